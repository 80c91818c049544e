/*
 * Supplies the Catalan wording as key and text pairs, which the language table loads when Catalan
 * is the language in force. SeccionesIdioma lists Pares as the source of the "Catalan" section,
 * and Idioma calls it through ParesDe and copies the pairs into its dictionary, so no text is
 * looked up here directly. The keys are shared with the lookups made by the rest of the game and
 * must stay untranslated; only the second item of a pair is wording. A key left out here is not
 * filled in from English, because that fallback replaces a whole section: Idioma.Texto then
 * returns an empty text.
 */
namespace Tindrel.Game;

/// <summary>The Catalan texts.</summary>
public static class TextosCatalan
{
    /// <summary>
    /// Builds a new array on each call, so the caller keeps what it needs. Keys match ordinally,
    /// spaces and brackets included; on a repeated key the first pair stays and an error is logged.
    /// TextoHistoria tries the plain key before the gendered ones: "Nivel0x0Texto-5" has no plain
    /// pair, so a feminine name gets "Nivel0x0Texto-5 [femenino]", and adding a non-empty plain
    /// pair would hide both variants. Keep [NombrePetardo] exactly as spelled within texts, since
    /// it is replaced by literal match. After adding or removing pairs, revisit the count beside
    /// Pares in SeccionesIdioma.
    /// </summary>
    public static (string Key, string Texto)[] Pares() =>
    [
        // Language name, store-review prompt, early-version notices and name card
        ("NombreIdioma", "Català"),
        ("review-Title", "T’ho estàs passant bé?"),
        ("review-Text", "Si us plau, valora Tindrel!"),
        ("BugsAhead-Texto", "Aquesta és una versió preliminar de Tindrel, i potser encara s’hi amaga algun error.\nSi en trobes cap, fes-nos-ho saber a " + TextosComunes.CorreoErrores + ". Gràcies!"),
        ("FinalBeta-Titulo", "Continuarà"),
        ("FinalBeta-Texto", "Uau! Ets un crac i ja t’has acabat tot el que teníem...\nPerò no pateixis, estem preparant una actualització de la beta amb més nivells i t’enviarem un correu tan aviat com estigui enllestida."),
        ("FinalBeta-Gracias", "Gràcies per jugar!"),
        ("PanelNombrePetardo-LiteralVida-orden [respecto al nombre]", "1"),
        ("PanelNombrePetardo-LiteralVida", "v  i  d  a      d  e"),
        ("PanelNombrePetardo-LiteralVida-MiniPanel", "vida de"),
        ("PanelNombrePetardo-SufijoNombre", ""),

        // Home screen
        ("Home-TextoBotonMasPetardos", "Aconsegueix-ne més"),
        ("Home-TextoBotonPlay", "Prem per començar"),
        ("Home-PanelPopupNuevosPetardos-descripcion", "T’esperen 20 petards gratis!"),
        ("Home-PanelPopupNuevosPetardos-botonClaim", "RECULL"),

        // Mode screen
        ("SeleccionTipoJuego-Classic-Titulo", "Clàssic"),
        ("SeleccionTipoJuego-Classic-Subtitulo", "Cada segon compta!"),
        ("SeleccionTipoJuego-Classic-Descripcion", "Viu la vida com un petard. La metxa és encesa! Corre!"),
        ("SeleccionTipoJuego-Pinyata-Titulo", "Piñata"),
        ("SeleccionTipoJuego-Pinyata-Subtitulo", "Pren-t’ho amb calma!"),
        ("SeleccionTipoJuego-Pinyata-Descripcion", "Metxa eterna. Recull caramels: la vida és una festa!"),

        // World names
        ("SeleccionEscenario-NombreEscenario-0", "Els Afores"),
        ("SeleccionEscenario-NombreEscenario-1", "El Desert"),
        ("SeleccionEscenario-NombreEscenario-2", "La Cova"),
        ("SeleccionEscenario-NombreEscenario-3", "El Gran Nord"),

        // End-of-level panel
        ("PanelFinNivel-PrefijoLiteralNivel", "Nivell "),
        ("PanelFinNivel-SufijoLiteralNivel", " superat"),
        ("PanelFinNivel-SufijoSegundosTiempoEmpleado", "s"),
        ("PanelFinNivel-NuevoRecord", "Nou rècord!"),
        ("PanelFinNivel-TuMejorTiempo", "El teu millor temps"),
        ("PanelFinNivel-LiteralPrimerIntento", "a la primera"),
        ("PanelFinNivel-LiteralPremioMedallaHonor", "+1 petard"),
        ("PanelFinNivel-LiteralPremioPrimerIntento", "+1 petard"),
        ("PanelFinNivel-LiteralDiamanteExtraConseguido", "Aconseguit!"),

        // Notice when progress cannot be saved
        ("AvisoGuardado-Titulo", "No es pot desar el progrés"),
        ("AvisoGuardado-SoloLectura", "La carpeta de desat és només de lectura."),
        ("AvisoGuardado-SinEspacio", "El disc és ple."),
        ("AvisoGuardado-Error", "No es pot escriure el fitxer de desat."),
        ("AvisoGuardado-SeguirJugando", "Continua jugant: el progrés es conserva fins que surtis."),
        ("AvisoGuardado-OtraCopia", "Una altra còpia del joc fa servir la carpeta de desat."),
        ("AvisoGuardado-SeguirJugandoSinGuardar", "Continua jugant: aquesta còpia no desa res en sortir."),

        // New-challenge panel
        ("PanelNuevoRetoDisponible-Titulo", "NOU PREMI DISPONIBLE"),
        ("PanelNuevoRetoDisponible-Descripcion-final-1", "Aconsegueix les tres estrelles als nivells del món «Els Afores» per desbloquejar el mode de joc «Diamants Saltarins»"),
        ("PanelNuevoRetoDisponible-Descripcion-final-2", "Aconsegueix les tres estrelles als nivells del món «El Desert» per desbloquejar el mode de joc «Diamants Saltarins»"),
        ("PanelNuevoRetoDisponible-Descripcion-final-3", "Aconsegueix les tres estrelles als nivells del món «La Cova» per desbloquejar el mode de joc «Diamants Saltarins»"),
        ("PanelNuevoRetoDisponible-TextoBotonRejugar", "A per elles!"),
        ("PanelNuevoRetoDisponible-TextoBotonContinuar", "Potser després"),

        // Question dialog
        ("PanelPregunta-TextoPregunta-TiempoExtraNivelDificil-Premium", "Nivell difícil, oi?\nVols una metxa que cremi més a poc a poc?"),
        ("PanelPregunta-TextoPregunta-TiempoExtraNivelDificil-Freemium", "Aquest nivell és difícil, oi?\nMira un vídeo curt i aconsegueix una metxa que cremi més a poc a poc!"),
        ("PanelPregunta-TextoBotonAceptar-TiempoExtraNivelDificil-Premium", "Sí!"),
        ("PanelPregunta-TextoPregunta-ConfirmarIntersitialAds", "Vols activar els anuncis emergents durant els pròxims [numPetardos] petards?"),
        ("PanelPregunta-TextoBotonAceptar-ConfirmarIntersitialAds", "Activar anuncis"),
        ("PanelPregunta-TextoPregunta-ConfirmarVideoObtenerPetardos", "Vols veure un vídeo curt a canvi de [numPetardos] petards?"),
        ("PanelPregunta-TextoPregunta-TextoBotonCancelar", "Cancel·lar"),
        ("PanelPregunta-TextoPregunta-ConfirmarPermisoNotificaciones", "Vols que t’avisem quan tinguis petards gratis?"),
        ("PanelPregunta-TextoBotonAceptar-ConfirmarPermisoNotificaciones", "Sí!"),

        // Reminder notifications
        ("GestorNotificaciones-PetardosGratis", "Els teus petards gratis ja són a punt!"),
        ("GestorNotificaciones-PetardosPopUp", "Encara et queden petards. Corre!"),

        // Lives panel
        ("PanelVidas-Titulo", "Petards"),
        ("PanelVidas-TextoBotonMasPetardos", "+   aconsegueix-ne més "),
        ("PanelVidas-TextoBotonContinuarSinObtenerMasPertardos", "toca per ometre"),

        // Level list
        ("PanelNiveles-segundos", "s"),
        ("PanelNiveles-PrevioMinimoTiempoObtenerMedallaHonor", "Supera’l!"),
        ("PanelNiveles-EnUnIntento", "a la\nprimera"),

        // Get-more-lives panel
        ("PanelObtenerVidas-LiteralPetardos", "petards"),
        ("PanelObtenerVidas-BotonMasPetardosGratis-Precio", "GRATIS"),
        ("PanelObtenerVidas-BotonMasPetardosPropaganda-Precio", "mira un anunci"),
        ("PanelObtenerVidas-BotonMasPetardosIntersitialAds-Precio", "Activar anuncis"),
        ("PanelObtenerVidas-LiteralNumPetardosInfinitos", "infinits"),
        ("PanelObtenerVidas-LiteralLabelLocked", "per aconseguir-ne més"),
        ("PanelObtenerVidas-LiteralLabelLocked-IntersitialAds", "Et queden [PetardosFaltan] petards amb anuncis emergents"),

        // Error panel
        ("PanelErrorObtenerVidas-Titulo", "S’HA PRODUÏT UN ERROR"),
        ("PanelErrorObtenerVidas-Texto [NotReady]", "Comprova la connexió a Internet i torna-ho a provar [NotReady]"),
        ("PanelErrorObtenerVidas-Texto [Failed]", "Comprova la connexió a Internet i torna-ho a provar [Failed]"),
        ("PanelErrorObtenerVidas-Texto [Skipped]", "L’anunci no s’ha mostrat sencer"),
        ("PanelErrorObtenerVidas-Titulo [no disponible en BETA]", "ENCARA NO DISPONIBLE"),
        ("PanelErrorObtenerVidas-Texto [no disponible en BETA]", "Tot i així, et mereixes un regal\nnomés per intentar-ho:\n100 petards gratis!"),

        // Pause menu
        ("PanelMenuPause-PrefijoTitulo", "N i v e l l "),
        ("PanelMenuPause-SufijoTitulo", " e n   p a u s a"),
        ("PanelMenuPause-TextoBotonContinuar", "Continuar"),
        ("PanelMenuPause-TextoBotonSeleccionarNivel", "Triar nivell"),
        ("PanelMenuPause-TextoBotonObtenerVidas", "Aconseguir més petards"),
        ("PanelMenuPause-TextoBotonCompartirTindrel", "Compartir Tindrel"),
        ("PanelMenuPause-TextoBotonOpcionesConfiguracion", "Configuració"),

        // Options panel
        ("PanelOpcionesConfiguracion-Titulo", "Configuració"),
        ("PanelOpcionesConfiguracion-TextoBotonTipoControl", "Tipus de control: "),
        ("PanelOpcionesConfiguracion-TextoBotonTipoControl-Stick", "joystick virtual"),
        ("PanelOpcionesConfiguracion-TextoBotonTipoControl-Botones", "botons"),
        ("PanelOpcionesConfiguracion-TextoBotonMusica", "Música: "),
        ("PanelOpcionesConfiguracion-TextoBotonMusica-On", "activada"),
        ("PanelOpcionesConfiguracion-TextoBotonMusica-Off", "desactivada"),
        ("PanelOpcionesConfiguracion-TextoBotonMarcadorTiempo", "Cronòmetre: "),
        ("PanelOpcionesConfiguracion-TextoBotonMarcadorTiempo-On", "activat"),
        ("PanelOpcionesConfiguracion-TextoBotonMarcadorTiempo-Off", "desactivat"),
        ("PanelOpcionesConfiguracion-TextoBotonModoDaltonico", "Mode daltònic: "),
        ("PanelOpcionesConfiguracion-TextoBotonModoDaltonico-On", "activat"),
        ("PanelOpcionesConfiguracion-TextoBotonModoDaltonico-Off", "desactivat"),
        ("PanelOpcionesConfiguracion-TextoBotonTransicionesRapidas", "Transicions ràpides: "),
        ("PanelOpcionesConfiguracion-TextoBotonTransicionesRapidas-On", "activades"),
        ("PanelOpcionesConfiguracion-TextoBotonTransicionesRapidas-Off", "desactivades"),
        ("PanelOpcionesConfiguracion-TextoBotonHapticFeedback", "Vibració: "),
        ("PanelOpcionesConfiguracion-TextoBotonHapticFeedback-On", "activada"),
        ("PanelOpcionesConfiguracion-TextoBotonHapticFeedback-Off", "desactivada"),
        ("PanelOpcionesConfiguracion-TextoBotonIdioma", "Idioma: "),
        ("PanelOpcionesConfiguracion-textGDPR", "Privadesa"),

        // Language and share panels
        ("PanelIdiomas-Titulo", "Idioma"),
        ("PanelCompartirTindrel-Titulo", "Compartir Tindrel"),
        ("PanelCompartirTindrel-TextoCompartir", TextosComunes.EnlaceTienda),
        ("PanelCompartirTindrel-CabeceraNativeSharing", "Compartir amb"),

        // Ending screens
        ("NotTheEnd-TextoBoton", "Som-hi!"),
        ("ThisIsTheEnd-Congratulations", "Felicitats!"),
        ("ThisIsTheEnd-YouGot", "Totes les estrelles i tots els diamants aconseguits!\nHas obtingut la «Flama Eterna»"),
        ("ThisIsTheEnd-Thanks", "Gràcies per jugar al nostre joc."),
        ("ThisIsTheEnd-AndRemember", "I recorda: la metxa és encesa."),
        ("ThisIsTheEnd-Run", "Corre."),

        // Act cards: title (letter-spaced) and motto
        ("PanelActo[0,0]-Titulo", "A  C  T  E      U  N"),
        ("PanelActo[0,0]-Texto", "«La metxa és encesa»"),
        ("PanelActo[0,2]-Titulo", "A  C  T  E      D  O  S"),
        ("PanelActo[0,2]-Texto", "«Mira el món amb uns altres colors»"),
        ("PanelActo[1,0]-Titulo", "A  C  T  E      T  R  E  S"),
        ("PanelActo[1,0]-Texto", "«Sorra ardent, metxa curta»"),
        ("PanelActo[2,0]-Titulo", "A  C  T  E      Q  U  A  T  R  E"),
        ("PanelActo[2,0]-Texto", "«Fins i tot a les fosques, una espurna troba el seu camí»"),
        ("PanelActo[3,0]-Titulo", "A  C  T  E      C  I  N  C"),
        ("PanelActo[3,0]-Texto", "«L’Ancià espera en el fred»"),

        // Story: first level
        ("Nivel0x0Texto-1", "[NombrePetardo] era un petard feliç."),
        ("Nivel0x0Texto-2", "La seva vida era senzilla. Fàcil."),
        ("Nivel0x0Texto-3", "Fins que un dia se’n va adonar:"),
        ("Nivel0x0Texto-4", "tard o d’hora\nla seva metxa s’acabaria."),
        ("Nivel0x0Texto-5 [masculino]", "I ell no ho volia. No volia explotar."),
        ("Nivel0x0Texto-5 [femenino]", "I ella no ho volia. No volia explotar."),
        ("Nivel0x0Texto-6", "Així que va arrencar a córrer."),
        ("Nivel0x2Texto-1 [masculino]", "Quan [NombrePetardo] era petit, l’avi li explicava històries d’artefactes màgics."),
        ("Nivel0x2Texto-1 [femenino]", "Quan [NombrePetardo] era petita, l’avi li explicava històries d’artefactes màgics."),
        ("Nivel0x2Texto-2", "Lents de colors que canviaven la manera de veure el món."),
        ("Nivel0x2Texto-3", "Miraves a través d’una i, puf!, alguns problemes simplement desapareixien."),
        ("Nivel0x2Texto-4", "Potser aquelles velles històries eren certes, al capdavall..."),

        // Story: the two sheep
        ("Nivel0x70Texto-1", "«Bee! Mira aquest, corrent amunt i avall amb la metxa encesa!»"),
        ("Nivel0x70Texto-2", "«Busques l’Ancià? Bee-je-je! L’Ancià només és un conte per a espurnetes!»"),
        ("Nivel0x70Texto-3", "[NombrePetardo] va deixar d’escoltar-les. L’Ancià havia de ser en algun lloc."),
        ("Nivel0x70Texto-4", "«Rieu tant com vulgueu. Jo el trobaré!»"),

        // Story: end of the suburbs
        ("Final-0Texto-1", "[NombrePetardo] es va aturar en sec. Una cosa enorme i llanuda li barrava el pas."),
        ("Final-0Texto-2", "«BEEEE! Qui gosa travessar el meu prat amb la metxa encesa?»"),
        ("Final-0Texto-3", "«Soc [NombrePetardo] i busco l’Ancià.»"),
        ("Final-0Texto-4", "«L’Ancià? Ningú no troba mai l’Ancià.»"),
        ("Final-0Texto-5", "«El camí és llarg i calorós, i la teva metxa és curta.»"),
        ("Final-0Texto-6", "«Torna a casa, petardet. Torna-hi mentre encara puguis!»"),
        ("Final-1Texto-1 [masculino]", "[NombrePetardo] estava esgotat. Havia travessat tot el desert, duna rere duna."),
        ("Final-1Texto-1 [femenino]", "[NombrePetardo] estava esgotada. Havia travessat tot el desert, duna rere duna."),
        ("Final-1Texto-2", "I ni rastre de l’Ancià. Només sorra, sol i silenci."),
        ("Final-1Texto-3", "Però davant d’aquella porta, va sentir una petita espurna d’esperança..."),

        // Story: end of the cave
        ("Final-2Texto-1", "Al fons de la cova, [NombrePetardo] va començar a dubtar."),
        ("Final-2Texto-2", "I si perseguia una llegenda? I si les ovelles tenien raó?"),
        ("Final-2Texto-3", "Enyorava el sol, els amics i els carrers tranquils de casa..."),
        ("Final-2Texto-4", "Però no s’hi podia quedar. Aturar-se a les fosques no és manera de consumir-se."),
        ("Final-2Texto-5", "Havia de fugir, i de pressa! I l’única sortida portava encara més endins de la cova..."),

        // Story: end of the north
        ("Final-3Texto-1", "Per fi, [NombrePetardo] es va trobar davant d’una porta enorme i vella, coberta de gebre."),
        ("Final-3Texto-2", "A l’altra banda brillava alguna cosa càlida. Algú hi esperava."),
        ("Final-3Texto-3", "Va respirar fondo. L’Ancià era allà, no en tenia cap dubte."),

        // Story: the Old One
        ("The-EndTexto-1", "«Així que tu ets [NombrePetardo]. T’estava esperant, petita espurna.»"),
        ("The-EndTexto-2 [masculino]", "«Has fet un camí molt llarg, noi. Seu i descansa una estona.»"),
        ("The-EndTexto-2 [femenino]", "«Has fet un camí molt llarg, noia. Seu i descansa una estona.»"),
        ("The-EndTexto-3 [masculino]", "«Sí, petit, soc l’Ancià. La meva metxa fa més temps que crema que cap altra.»"),
        ("The-EndTexto-3 [femenino]", "«Sí, petita, soc l’Ancià. La meva metxa fa més temps que crema que cap altra.»"),
        ("The-EndTexto-4 [masculino]", "[NombrePetardo], nerviós, li va fer la pregunta que havia dut amb si tot el camí: «Com puc aturar la meva metxa?»"),
        ("The-EndTexto-4 [femenino]", "[NombrePetardo], nerviosa, li va fer la pregunta que havia dut amb si tot el camí: «Com puc aturar la meva metxa?»"),
        ("The-EndTexto-5 [masculino]", "L’Ancià va somriure. «Ai, noi. Ningú no pot aturar una metxa.»"),
        ("The-EndTexto-5 [femenino]", "L’Ancià va somriure. «Ai, noia. Ningú no pot aturar una metxa.»"),
        ("The-EndTexto-6", "«Totes les metxes s’acaben consumint, tard o d’hora. La meva també.»"),
        ("The-EndTexto-7", "«Però una vida no es mesura pel que li dura la metxa.»"),
        ("The-EndTexto-8", "«Són els amics que coneixes, els llocs que veus i les espurnes que comparteixes pel camí.»"),
        ("The-EndTexto-9", "«Això és el que fa que una vida valgui la pena.»"),
        ("The-EndTexto-10", "«Així que no malbaratis la teva metxa intentant que duri per sempre.»"),
        ("The-EndTexto-11", "«Au, vés. Corre i gaudeix de cada pas.»"),
        ("The-EndTexto-12", "[NombrePetardo] va somriure, va fer mitja volta i va continuar corrent, més feliç que mai, gaudint de cada pas del camí."),

        // Ending screen when something is still to collect
        ("NotTheEnd-Titulo1", "Això no és el final, [NombrePetardo]!"),
        ("NotTheEnd-Titulo2", "Encara queden estrelles i diamants que t’esperen."),
    ];
}
