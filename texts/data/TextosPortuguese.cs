/*
 * Supplies the Portuguese wording under the same keys as the Korean table, so a key added, renamed
 * or removed in one needs the same change in the other; nothing here enforces that. A single
 * static method returns the pairs in written order and holds no state. Two values depend on
 * TextosComunes: the address is joined into the early-version notice, and the share text is taken
 * over whole. Placeholders like [numPetardos] leave here unreplaced, so a translation must keep
 * their exact spelling and case while moving them wherever the sentence needs.
 */
namespace Tindrel.Game;

/// <summary>The Portuguese texts.</summary>
public static class TextosPortuguese
{
    /// <summary>
    /// Creates the array afresh on each call, so changing a returned copy does not affect later
    /// ones. Portuguese agreement decides many entries: the -On words are "ligada" for Música,
    /// "ligado" for Cronômetro and "ligadas" for Transições, so one shared word would be wrong.
    /// Story pairs likewise differ by gender, as in "pequeno" and "pequena", though Nivel0x0Texto-2
    /// reads the same in both. Order "1" fits "vida de", which comes before the name, unlike the
    /// Korean "2". Labels such as "Música: " end in a space so that a value can follow directly,
    /// giving "Música: ligada"; trimming it would run them together.
    /// </summary>
    public static (string Key, string Texto)[] Pares() =>
    [
        // Language name, store-review prompt, early-version notices and name card
        ("NombreIdioma", "Português"),
        ("review-Title", "Está se divertindo?"),
        ("review-Text", "Avalie o Tindrel, por favor!"),
        ("BugsAhead-Texto", "Esta é uma versão inicial do Tindrel, então ainda pode ter alguns bugs escondidos por aí.\nSe encontrar algum, avise a gente em " + TextosComunes.CorreoErrores + ". Obrigado!"),
        ("FinalBeta-Titulo", "Continua..."),
        ("FinalBeta-Texto", "Uau! Você é fera e já terminou tudo o que tínhamos...\nMas não se preocupe: estamos preparando uma atualização da beta com mais níveis e vamos mandar um e-mail assim que estiver pronta."),
        ("FinalBeta-Gracias", "Obrigado por jogar!"),
        ("PanelNombrePetardo-LiteralVida-orden [respecto al nombre]", "1"),
        ("PanelNombrePetardo-LiteralVida", "v  i  d  a      d  e"),
        ("PanelNombrePetardo-LiteralVida-MiniPanel", "vida de"),
        ("PanelNombrePetardo-SufijoNombre", ""),

        // Home screen
        ("Home-TextoBotonMasPetardos", "Pegar mais"),
        ("Home-TextoBotonPlay", "Pressione para começar"),
        ("Home-PanelPopupNuevosPetardos-descripcion", "20 bombinhas grátis estão esperando por você!"),
        ("Home-PanelPopupNuevosPetardos-botonClaim", "RESGATAR"),

        // Mode screen
        ("SeleccionTipoJuego-Classic-Titulo", "Clássico"),
        ("SeleccionTipoJuego-Classic-Subtitulo", "Cada segundo conta!"),
        ("SeleccionTipoJuego-Classic-Descripcion", "Viva a vida como uma bombinha. O pavio está aceso! Corra!"),
        ("SeleccionTipoJuego-Pinyata-Titulo", "Piñata"),
        ("SeleccionTipoJuego-Pinyata-Subtitulo", "Sem pressa!"),
        ("SeleccionTipoJuego-Pinyata-Descripcion", "Pavio eterno. Junte doces: a vida é uma “Fiesta”!"),

        // World names
        ("SeleccionEscenario-NombreEscenario-0", "Os Subúrbios"),
        ("SeleccionEscenario-NombreEscenario-1", "O Deserto"),
        ("SeleccionEscenario-NombreEscenario-2", "A Caverna"),
        ("SeleccionEscenario-NombreEscenario-3", "O Grande Norte"),

        // End-of-level panel
        ("PanelFinNivel-PrefijoLiteralNivel", "Nível "),
        ("PanelFinNivel-SufijoLiteralNivel", " concluído"),
        ("PanelFinNivel-SufijoSegundosTiempoEmpleado", "s"),
        ("PanelFinNivel-NuevoRecord", "Novo recorde!"),
        ("PanelFinNivel-TuMejorTiempo", "Seu melhor tempo"),
        ("PanelFinNivel-LiteralPrimerIntento", "na primeira tentativa"),
        ("PanelFinNivel-LiteralPremioMedallaHonor", "+1 bombinha"),
        ("PanelFinNivel-LiteralPremioPrimerIntento", "+1 bombinha"),
        ("PanelFinNivel-LiteralDiamanteExtraConseguido", "Conseguiu!"),

        // Notice when progress cannot be saved
        ("AvisoGuardado-Titulo", "Não é possível guardar o progresso"),
        ("AvisoGuardado-SoloLectura", "A pasta de gravação é só de leitura."),
        ("AvisoGuardado-SinEspacio", "O disco está cheio."),
        ("AvisoGuardado-Error", "Não é possível escrever o ficheiro de gravação."),
        ("AvisoGuardado-SeguirJugando", "Continua a jogar: o progresso fica guardado até saíres."),
        ("AvisoGuardado-OtraCopia", "Outra cópia do jogo está a usar a pasta de gravação."),
        ("AvisoGuardado-SeguirJugandoSinGuardar", "Continua a jogar: esta cópia não guarda nada ao sair."),

        // New-challenge panel
        ("PanelNuevoRetoDisponible-Titulo", "NOVO PRÊMIO DISPONÍVEL"),
        ("PanelNuevoRetoDisponible-Descripcion-final-1", "Ganhe três estrelas nos níveis do mundo “Os Subúrbios” para desbloquear o modo de jogo “Diamantes Saltitantes”"),
        ("PanelNuevoRetoDisponible-Descripcion-final-2", "Ganhe três estrelas nos níveis do mundo “O Deserto” para desbloquear o modo de jogo “Diamantes Saltitantes”"),
        ("PanelNuevoRetoDisponible-Descripcion-final-3", "Ganhe três estrelas nos níveis do mundo “A Caverna” para desbloquear o modo de jogo “Diamantes Saltitantes”"),
        ("PanelNuevoRetoDisponible-TextoBotonRejugar", "Vamos nessa!"),
        ("PanelNuevoRetoDisponible-TextoBotonContinuar", "Talvez depois"),

        // Question dialog
        ("PanelPregunta-TextoPregunta-TiempoExtraNivelDificil-Premium", "Nível difícil, né?\nQuer um pavio que queime mais devagar?"),
        ("PanelPregunta-TextoPregunta-TiempoExtraNivelDificil-Freemium", "Este nível é difícil, não é?\nAssista a um vídeo curto e ganhe um pavio que queima mais devagar!"),
        ("PanelPregunta-TextoBotonAceptar-TiempoExtraNivelDificil-Premium", "Sim!"),
        ("PanelPregunta-TextoPregunta-ConfirmarIntersitialAds", "Ativar anúncios pop-up durante as próximas [numPetardos] bombinhas?"),
        ("PanelPregunta-TextoBotonAceptar-ConfirmarIntersitialAds", "Ativar anúncios"),
        ("PanelPregunta-TextoPregunta-ConfirmarVideoObtenerPetardos", "Assistir a um vídeo curto em troca de [numPetardos] bombinhas?"),
        ("PanelPregunta-TextoPregunta-TextoBotonCancelar", "Cancelar"),
        ("PanelPregunta-TextoPregunta-ConfirmarPermisoNotificaciones", "Quer que a gente avise quando você tiver bombinhas grátis disponíveis?"),
        ("PanelPregunta-TextoBotonAceptar-ConfirmarPermisoNotificaciones", "Sim!"),

        // Reminder notifications
        ("GestorNotificaciones-PetardosGratis", "Suas bombinhas grátis estão prontas!"),
        ("GestorNotificaciones-PetardosPopUp", "Você ainda tem bombinhas. Corra!"),

        // Lives panel
        ("PanelVidas-Titulo", "Bombinhas"),
        ("PanelVidas-TextoBotonMasPetardos", "+   pegar mais "),
        ("PanelVidas-TextoBotonContinuarSinObtenerMasPertardos", "toque para pular"),

        // Level list
        ("PanelNiveles-segundos", "s"),
        ("PanelNiveles-PrevioMinimoTiempoObtenerMedallaHonor", "Supere!"),
        ("PanelNiveles-EnUnIntento", "na primeira\ntentativa"),

        // Get-more-lives panel
        ("PanelObtenerVidas-LiteralPetardos", "bombinhas"),
        ("PanelObtenerVidas-BotonMasPetardosGratis-Precio", "GRÁTIS"),
        ("PanelObtenerVidas-BotonMasPetardosPropaganda-Precio", "ver um anúncio"),
        ("PanelObtenerVidas-BotonMasPetardosIntersitialAds-Precio", "Ativar anúncios"),
        ("PanelObtenerVidas-LiteralNumPetardosInfinitos", "infinitas"),
        ("PanelObtenerVidas-LiteralLabelLocked", "para ganhar mais"),
        ("PanelObtenerVidas-LiteralLabelLocked-IntersitialAds", "Restam [PetardosFaltan] bombinhas com anúncios pop-up"),

        // Error panel
        ("PanelErrorObtenerVidas-Titulo", "OCORREU UM ERRO"),
        ("PanelErrorObtenerVidas-Texto [NotReady]", "Verifique sua conexão com a Internet e tente de novo [NotReady]"),
        ("PanelErrorObtenerVidas-Texto [Failed]", "Verifique sua conexão com a Internet e tente de novo [Failed]"),
        ("PanelErrorObtenerVidas-Texto [Skipped]", "O anúncio não foi exibido até o fim"),
        ("PanelErrorObtenerVidas-Titulo [no disponible en BETA]", "AINDA NÃO DISPONÍVEL"),
        ("PanelErrorObtenerVidas-Texto [no disponible en BETA]", "Mesmo assim, você merece um presente\nsó por tentar:\n100 bombinhas grátis!"),

        // Pause menu
        ("PanelMenuPause-PrefijoTitulo", "N í v e l "),
        ("PanelMenuPause-SufijoTitulo", " e m   p a u s a"),
        ("PanelMenuPause-TextoBotonContinuar", "Continuar"),
        ("PanelMenuPause-TextoBotonSeleccionarNivel", "Escolher nível"),
        ("PanelMenuPause-TextoBotonObtenerVidas", "Pegar mais bombinhas"),
        ("PanelMenuPause-TextoBotonCompartirTindrel", "Compartilhar Tindrel"),
        ("PanelMenuPause-TextoBotonOpcionesConfiguracion", "Configurações"),

        // Options panel
        ("PanelOpcionesConfiguracion-Titulo", "Configurações"),
        ("PanelOpcionesConfiguracion-TextoBotonTipoControl", "Tipo de controle: "),
        ("PanelOpcionesConfiguracion-TextoBotonTipoControl-Stick", "joystick virtual"),
        ("PanelOpcionesConfiguracion-TextoBotonTipoControl-Botones", "botões"),
        ("PanelOpcionesConfiguracion-TextoBotonMusica", "Música: "),
        ("PanelOpcionesConfiguracion-TextoBotonMusica-On", "ligada"),
        ("PanelOpcionesConfiguracion-TextoBotonMusica-Off", "desligada"),
        ("PanelOpcionesConfiguracion-TextoBotonMarcadorTiempo", "Cronômetro: "),
        ("PanelOpcionesConfiguracion-TextoBotonMarcadorTiempo-On", "ligado"),
        ("PanelOpcionesConfiguracion-TextoBotonMarcadorTiempo-Off", "desligado"),
        ("PanelOpcionesConfiguracion-TextoBotonModoDaltonico", "Modo daltônico: "),
        ("PanelOpcionesConfiguracion-TextoBotonModoDaltonico-On", "ligado"),
        ("PanelOpcionesConfiguracion-TextoBotonModoDaltonico-Off", "desligado"),
        ("PanelOpcionesConfiguracion-TextoBotonTransicionesRapidas", "Transições rápidas: "),
        ("PanelOpcionesConfiguracion-TextoBotonTransicionesRapidas-On", "ligadas"),
        ("PanelOpcionesConfiguracion-TextoBotonTransicionesRapidas-Off", "desligadas"),
        ("PanelOpcionesConfiguracion-TextoBotonHapticFeedback", "Vibração: "),
        ("PanelOpcionesConfiguracion-TextoBotonHapticFeedback-On", "ligada"),
        ("PanelOpcionesConfiguracion-TextoBotonHapticFeedback-Off", "desligada"),
        ("PanelOpcionesConfiguracion-TextoBotonIdioma", "Idioma: "),
        ("PanelOpcionesConfiguracion-textGDPR", "Privacidade"),

        // Language and share panels
        ("PanelIdiomas-Titulo", "Idioma"),
        ("PanelCompartirTindrel-Titulo", "Compartilhar Tindrel"),
        ("PanelCompartirTindrel-TextoCompartir", TextosComunes.EnlaceTienda),
        ("PanelCompartirTindrel-CabeceraNativeSharing", "Compartilhar com"),

        // Ending screens
        ("NotTheEnd-TextoBoton", "Vai!"),
        ("ThisIsTheEnd-Congratulations", "Parabéns!"),
        ("ThisIsTheEnd-YouGot", "Todas as estrelas e diamantes conquistados!\nVocê ganhou a “Chama Eterna”"),
        ("ThisIsTheEnd-Thanks", "Obrigado por jogar o nosso jogo."),
        ("ThisIsTheEnd-AndRemember", "E lembre-se: o pavio está aceso."),
        ("ThisIsTheEnd-Run", "Corra."),

        // Act cards: title (letter-spaced) and motto
        ("PanelActo[0,0]-Titulo", "A  T  O      U  M"),
        ("PanelActo[0,0]-Texto", "“O pavio está aceso”"),
        ("PanelActo[0,2]-Titulo", "A  T  O      D  O  I  S"),
        ("PanelActo[0,2]-Texto", "“Veja o mundo com outras cores”"),
        ("PanelActo[1,0]-Titulo", "A  T  O      T  R  Ê  S"),
        ("PanelActo[1,0]-Texto", "“Areia quente, pavio curto”"),
        ("PanelActo[2,0]-Titulo", "A  T  O      Q  U  A  T  R  O"),
        ("PanelActo[2,0]-Texto", "“Até no escuro, uma faísca encontra o seu caminho”"),
        ("PanelActo[3,0]-Titulo", "A  T  O      C  I  N  C  O"),
        ("PanelActo[3,0]-Texto", "“O Ancião espera no frio”"),

        // Story: first level
        ("Nivel0x0Texto-1", "[NombrePetardo] era uma bombinha feliz."),
        ("Nivel0x0Texto-2 [masculino]", "Sua vida era simples. Fácil."),
        ("Nivel0x0Texto-2 [femenino]", "Sua vida era simples. Fácil."),
        ("Nivel0x0Texto-3 [masculino]", "Até que um dia ele percebeu:"),
        ("Nivel0x0Texto-3 [femenino]", "Até que um dia ela percebeu:"),
        ("Nivel0x0Texto-4", "mais cedo ou mais tarde\no pavio delas ia acabar."),
        ("Nivel0x0Texto-5 [masculino]", "E ele não queria isso. Não queria explodir."),
        ("Nivel0x0Texto-5 [femenino]", "E ela não queria isso. Não queria explodir."),
        ("Nivel0x0Texto-6 [masculino]", "Então ele correu."),
        ("Nivel0x0Texto-6 [femenino]", "Então ela correu."),
        ("Nivel0x2Texto-1 [masculino]", "Quando [NombrePetardo] era pequeno, o vovô contava para ele histórias de artefatos mágicos."),
        ("Nivel0x2Texto-1 [femenino]", "Quando [NombrePetardo] era pequena, o vovô contava para ela histórias de artefatos mágicos."),
        ("Nivel0x2Texto-2", "Lentes coloridas que mudavam o jeito de ver o mundo."),
        ("Nivel0x2Texto-3", "Era só olhar através de uma delas e, puf, alguns problemas simplesmente sumiam!"),
        ("Nivel0x2Texto-4", "Talvez aquelas velhas histórias fossem verdade, afinal..."),

        // Story: the two sheep
        ("Nivel0x70Texto-1", "“Mééé! Olha só essa aí, correndo de um lado para o outro com o pavio aceso!”"),
        ("Nivel0x70Texto-2", "“Procurando o Ancião? Mééé-ré-ré! O Ancião é só historinha para faisquinhas!”"),
        ("Nivel0x70Texto-3", "[NombrePetardo] parou de ouvir. O Ancião tinha que estar em algum lugar por aí."),
        ("Nivel0x70Texto-4", "“Podem rir à vontade. Eu vou encontrá-lo!”"),

        // Story: end of the suburbs
        ("Final-0Texto-1", "[NombrePetardo] parou na hora. Algo enorme e felpudo bloqueava o caminho."),
        ("Final-0Texto-2", "“MÉÉÉÉ! Quem se atreve a atravessar o meu pasto com o pavio aceso?”"),
        ("Final-0Texto-3", "“Eu sou [NombrePetardo] e estou procurando o Ancião.”"),
        ("Final-0Texto-4", "“O Ancião? Ninguém nunca encontra o Ancião.”"),
        ("Final-0Texto-5", "“O caminho é longo e quente, e o seu pavio é curto.”"),
        ("Final-0Texto-6", "“Volte para casa, bombinha. Volte enquanto ainda dá tempo!”"),
        ("Final-1Texto-1 [masculino]", "[NombrePetardo] estava exausto. Tinha atravessado o deserto inteiro, duna após duna."),
        ("Final-1Texto-1 [femenino]", "[NombrePetardo] estava exausta. Tinha atravessado o deserto inteiro, duna após duna."),
        ("Final-1Texto-2", "E nem sinal do Ancião. Só areia, sol e silêncio."),
        ("Final-1Texto-3 [masculino]", "Mas, diante daquela porta, ele sentiu uma pequena faísca de esperança..."),
        ("Final-1Texto-3 [femenino]", "Mas, diante daquela porta, ela sentiu uma pequena faísca de esperança..."),

        // Story: end of the cave
        ("Final-2Texto-1", "No fundo da caverna, [NombrePetardo] começou a ter dúvidas."),
        ("Final-2Texto-2 [masculino]", "E se ele estivesse correndo atrás de uma lenda? E se as ovelhas tivessem razão?"),
        ("Final-2Texto-2 [femenino]", "E se ela estivesse correndo atrás de uma lenda? E se as ovelhas tivessem razão?"),
        ("Final-2Texto-3 [masculino]", "Ele sentia falta do sol, dos amigos e das ruas tranquilas de casa..."),
        ("Final-2Texto-3 [femenino]", "Ela sentia falta do sol, dos amigos e das ruas tranquilas de casa..."),
        ("Final-2Texto-4 [masculino]", "Mas ele não podia ficar ali. Ficar parado no escuro não é jeito de se consumir."),
        ("Final-2Texto-4 [femenino]", "Mas ela não podia ficar ali. Ficar parada no escuro não é jeito de se consumir."),
        ("Final-2Texto-5 [masculino]", "Ele precisava sair dali, e rápido!"),
        ("Final-2Texto-5 [femenino]", "Ela precisava sair dali, e rápido!"),
        ("Final-2Texto-6", "E a única saída levava ainda mais para dentro da caverna..."),

        // Story: end of the north
        ("Final-3Texto-1", "Finalmente, [NombrePetardo] chegou diante de uma porta enorme e antiga, coberta de geada."),
        ("Final-3Texto-2", "Do outro lado, algo quentinho brilhava. Alguém estava esperando."),
        ("Final-3Texto-3 [masculino]", "Respirou fundo. O Ancião estava ali, ele tinha certeza."),
        ("Final-3Texto-3 [femenino]", "Respirou fundo. O Ancião estava ali, ela tinha certeza."),

        // Story: the Old One
        ("The-EndTexto-1", "“Então você é [NombrePetardo]. Eu estava esperando por você, pequena faísca.”"),
        ("The-EndTexto-2 [masculino]", "“Você veio de muito longe, meu menino. Sente-se e descanse um pouco.”"),
        ("The-EndTexto-2 [femenino]", "“Você veio de muito longe, minha menina. Sente-se e descanse um pouco.”"),
        ("The-EndTexto-3", "“Sim, eu sou o Ancião. O meu pavio queima há mais tempo que qualquer outro.”"),
        ("The-EndTexto-4 [masculino]", "[NombrePetardo] fez a pergunta que ele tinha carregado por todo o caminho: “Como eu faço para parar o meu pavio?”"),
        ("The-EndTexto-4 [femenino]", "[NombrePetardo] fez a pergunta que ela tinha carregado por todo o caminho: “Como eu faço para parar o meu pavio?”"),
        ("The-EndTexto-5 [masculino]", "O Ancião sorriu. “Ah, meu menino. Ninguém consegue parar um pavio.”"),
        ("The-EndTexto-5 [femenino]", "O Ancião sorriu. “Ah, minha menina. Ninguém consegue parar um pavio.”"),
        ("The-EndTexto-6", "“Todo pavio se consome, mais cedo ou mais tarde. O meu também.”"),
        ("The-EndTexto-7", "“Mas uma vida não se mede pelo tempo que o pavio dura.”"),
        ("The-EndTexto-8", "“São os amigos que você conhece, os lugares que você vê e as faíscas que você compartilha pelo caminho.”"),
        ("The-EndTexto-9", "“É isso que faz uma vida valer a pena.”"),
        ("The-EndTexto-10", "“Então não desperdice o seu pavio tentando fazer com que ele dure para sempre.”"),
        ("The-EndTexto-11", "“Vá em frente. Corra, e aproveite cada passo.”"),
        ("The-EndTexto-12 [masculino]", "[NombrePetardo] sorriu, deu meia-volta e seguiu correndo, mais feliz do que nunca, disposto a aproveitar cada passo do seu caminho."),
        ("The-EndTexto-12 [femenino]", "[NombrePetardo] sorriu, deu meia-volta e seguiu correndo, mais feliz do que nunca, disposta a aproveitar cada passo do seu caminho."),

        // Ending screen when something is still to collect
        ("NotTheEnd-Titulo1", "Este não é o fim, [NombrePetardo]!"),
        ("NotTheEnd-Titulo2 [masculino]", "Ainda há estrelas e diamantes esperando por ele por aí."),
        ("NotTheEnd-Titulo2 [femenino]", "Ainda há estrelas e diamantes esperando por ela por aí."),
    ];
}
