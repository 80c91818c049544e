/*
 * Supplies the Italian wording of the game as a flat list of key and text pairs, running from
 * menus, panels and notices through to the story and ending screens. One static method builds the
 * whole list and keeps no state, so there is no set-up call to make first. Two values come from
 * TextosComunes: the error-report address, joined into the early-version notice, and the store
 * link used as the share text. Keys are identifiers and stay untranslated; the second item of each
 * pair is what a translator edits. TextosJapanese offers the same keys through a method of the
 * same shape.
 */
namespace Tindrel.Game;

/// <summary>The Italian texts.</summary>
public static class TextosItalian
{
    /// <summary>
    /// Each call builds a new array, so a caller that reads often should keep the result. Nothing
    /// here checks for duplicate or missing keys. Copy bracketed marks such as [NombrePetardo],
    /// [numPetardos] and [PetardosFaltan] exactly, since they stand where a name or count belongs.
    /// Keys ending in [masculino] and [femenino] come in pairs, kept even when both texts match, as
    /// in Nivel0x0Texto-2; elsewhere agreement differs, as in "piccolo" and "piccola". Edge spaces
    /// matter in fragments: "Livello " and " completato" around 3 give "Livello 3 completato". The
    /// act titles and "v  i  t  a" carry their letter spacing inside the text.
    /// </summary>
    public static (string Key, string Texto)[] Pares() =>
    [
        // Language name, store-review prompt, early-version notices and name card
        ("NombreIdioma", "Italiano"),
        ("review-Title", "Ti stai divertendo?"),
        ("review-Text", "Dai un voto a Tindrel!"),
        ("BugsAhead-Texto", "Questa è una versione preliminare di Tindrel, quindi potrebbe nascondersi ancora qualche bug.\nSe ne trovi uno, scrivici a " + TextosComunes.CorreoErrores + ". Grazie!"),
        ("FinalBeta-Titulo", "Continua..."),
        ("FinalBeta-Texto", "Wow! Sei un asso e hai già finito tutto quello che avevamo...\nMa non preoccuparti, stiamo preparando un aggiornamento della beta con nuovi livelli e ti manderemo un’email appena sarà pronto."),
        ("FinalBeta-Gracias", "Grazie per aver giocato!"),
        ("PanelNombrePetardo-LiteralVida-orden [respecto al nombre]", "1"),
        ("PanelNombrePetardo-LiteralVida", "v  i  t  a      d  i"),
        ("PanelNombrePetardo-LiteralVida-MiniPanel", "vita di"),
        ("PanelNombrePetardo-SufijoNombre", ""),

        // Home screen
        ("Home-TextoBotonMasPetardos", "Prendine altri"),
        ("Home-TextoBotonPlay", "Premi per iniziare"),
        ("Home-PanelPopupNuevosPetardos-descripcion", "Ti aspettano 20 petardi gratis!"),
        ("Home-PanelPopupNuevosPetardos-botonClaim", "RISCATTA"),

        // Mode screen
        ("SeleccionTipoJuego-Classic-Titulo", "Classica"),
        ("SeleccionTipoJuego-Classic-Subtitulo", "Ogni secondo conta!"),
        ("SeleccionTipoJuego-Classic-Descripcion", "Vivi la vita come un petardo. La miccia è accesa! Corri!"),
        ("SeleccionTipoJuego-Pinyata-Titulo", "Piñata"),
        ("SeleccionTipoJuego-Pinyata-Subtitulo", "Prenditela comoda!"),
        ("SeleccionTipoJuego-Pinyata-Descripcion", "Miccia eterna. Raccogli caramelle: la vita è una «Fiesta»!"),

        // World names
        ("SeleccionEscenario-NombreEscenario-0", "La Periferia"),
        ("SeleccionEscenario-NombreEscenario-1", "Il Deserto"),
        ("SeleccionEscenario-NombreEscenario-2", "La Caverna"),
        ("SeleccionEscenario-NombreEscenario-3", "Il Grande Nord"),

        // End-of-level panel
        ("PanelFinNivel-PrefijoLiteralNivel", "Livello "),
        ("PanelFinNivel-SufijoLiteralNivel", " completato"),
        ("PanelFinNivel-SufijoSegundosTiempoEmpleado", "s"),
        ("PanelFinNivel-NuevoRecord", "Nuovo record!"),
        ("PanelFinNivel-TuMejorTiempo", "Il tuo miglior tempo"),
        ("PanelFinNivel-LiteralPrimerIntento", "al primo tentativo"),
        ("PanelFinNivel-LiteralPremioMedallaHonor", "+1 petardo"),
        ("PanelFinNivel-LiteralPremioPrimerIntento", "+1 petardo"),
        ("PanelFinNivel-LiteralDiamanteExtraConseguido", "Ce l’hai fatta!"),

        // Notice when progress cannot be saved
        ("AvisoGuardado-Titulo", "Impossibile salvare i progressi"),
        ("AvisoGuardado-SoloLectura", "La cartella di salvataggio è di sola lettura."),
        ("AvisoGuardado-SinEspacio", "Il disco è pieno."),
        ("AvisoGuardado-Error", "Impossibile scrivere il file di salvataggio."),
        ("AvisoGuardado-SeguirJugando", "Continua a giocare: i progressi restano finché non esci."),
        ("AvisoGuardado-OtraCopia", "Un'altra copia del gioco sta usando la cartella di salvataggio."),
        ("AvisoGuardado-SeguirJugandoSinGuardar", "Continua a giocare: questa copia non salva nulla all'uscita."),

        // New-challenge panel
        ("PanelNuevoRetoDisponible-Titulo", "NUOVO PREMIO DISPONIBILE"),
        ("PanelNuevoRetoDisponible-Descripcion-final-1", "Ottieni tre stelle nei livelli del mondo «La Periferia» per sbloccare la modalità di gioco «Diamanti Saltellanti»"),
        ("PanelNuevoRetoDisponible-Descripcion-final-2", "Ottieni tre stelle nei livelli del mondo «Il Deserto» per sbloccare la modalità di gioco «Diamanti Saltellanti»"),
        ("PanelNuevoRetoDisponible-Descripcion-final-3", "Ottieni tre stelle nei livelli del mondo «La Caverna» per sbloccare la modalità di gioco «Diamanti Saltellanti»"),
        ("PanelNuevoRetoDisponible-TextoBotonRejugar", "Prendile!"),
        ("PanelNuevoRetoDisponible-TextoBotonContinuar", "Magari dopo"),

        // Question dialog
        ("PanelPregunta-TextoPregunta-TiempoExtraNivelDificil-Premium", "Livello difficile, eh?\nVuoi una miccia che bruci più lentamente?"),
        ("PanelPregunta-TextoPregunta-TiempoExtraNivelDificil-Freemium", "Questo livello è difficile, vero?\nGuarda un breve video e avrai una miccia che brucia più lentamente!"),
        ("PanelPregunta-TextoBotonAceptar-TiempoExtraNivelDificil-Premium", "Sì!"),
        ("PanelPregunta-TextoPregunta-ConfirmarIntersitialAds", "Attivare la pubblicità pop-up per i prossimi [numPetardos] petardi?"),
        ("PanelPregunta-TextoBotonAceptar-ConfirmarIntersitialAds", "Attiva pubblicità"),
        ("PanelPregunta-TextoPregunta-ConfirmarVideoObtenerPetardos", "Guardare un breve video in cambio di [numPetardos] petardi?"),
        ("PanelPregunta-TextoPregunta-TextoBotonCancelar", "Annulla"),
        ("PanelPregunta-TextoPregunta-ConfirmarPermisoNotificaciones", "Vuoi che ti avvisiamo quando avrai petardi gratis disponibili?"),
        ("PanelPregunta-TextoBotonAceptar-ConfirmarPermisoNotificaciones", "Sì!"),

        // Reminder notifications
        ("GestorNotificaciones-PetardosGratis", "I tuoi petardi gratis sono pronti!"),
        ("GestorNotificaciones-PetardosPopUp", "Hai ancora dei petardi. Corri!"),

        // Lives panel
        ("PanelVidas-Titulo", "Petardi"),
        ("PanelVidas-TextoBotonMasPetardos", "+   prendine altri "),
        ("PanelVidas-TextoBotonContinuarSinObtenerMasPertardos", "tocca per saltare"),

        // Level list
        ("PanelNiveles-segundos", "s"),
        ("PanelNiveles-PrevioMinimoTiempoObtenerMedallaHonor", "Battilo!"),
        ("PanelNiveles-EnUnIntento", "al primo\ntentativo"),

        // Get-more-lives panel
        ("PanelObtenerVidas-LiteralPetardos", "petardi"),
        ("PanelObtenerVidas-BotonMasPetardosGratis-Precio", "GRATIS"),
        ("PanelObtenerVidas-BotonMasPetardosPropaganda-Precio", "guarda una pubblicità"),
        ("PanelObtenerVidas-BotonMasPetardosIntersitialAds-Precio", "Attiva pubblicità"),
        ("PanelObtenerVidas-LiteralNumPetardosInfinitos", "infiniti"),
        ("PanelObtenerVidas-LiteralLabelLocked", "per averne altri"),
        ("PanelObtenerVidas-LiteralLabelLocked-IntersitialAds", "Ancora [PetardosFaltan] petardi con pubblicità pop-up"),

        // Error panel
        ("PanelErrorObtenerVidas-Titulo", "SI È VERIFICATO UN ERRORE"),
        ("PanelErrorObtenerVidas-Texto [NotReady]", "Controlla la connessione a Internet e riprova [NotReady]"),
        ("PanelErrorObtenerVidas-Texto [Failed]", "Controlla la connessione a Internet e riprova [Failed]"),
        ("PanelErrorObtenerVidas-Texto [Skipped]", "La pubblicità non è stata mostrata per intero"),
        ("PanelErrorObtenerVidas-Titulo [no disponible en BETA]", "NON ANCORA DISPONIBILE"),
        ("PanelErrorObtenerVidas-Texto [no disponible en BETA]", "Però ti meriti un regalo\nsolo per averci provato:\n100 petardi gratis!"),

        // Pause menu
        ("PanelMenuPause-PrefijoTitulo", "L i v e l l o "),
        ("PanelMenuPause-SufijoTitulo", " i n   p a u s a"),
        ("PanelMenuPause-TextoBotonContinuar", "Continua"),
        ("PanelMenuPause-TextoBotonSeleccionarNivel", "Scegli livello"),
        ("PanelMenuPause-TextoBotonObtenerVidas", "Ottieni altri petardi"),
        ("PanelMenuPause-TextoBotonCompartirTindrel", "Condividi Tindrel"),
        ("PanelMenuPause-TextoBotonOpcionesConfiguracion", "Impostazioni"),

        // Options panel
        ("PanelOpcionesConfiguracion-Titulo", "Impostazioni"),
        ("PanelOpcionesConfiguracion-TextoBotonTipoControl", "Tipo di controllo: "),
        ("PanelOpcionesConfiguracion-TextoBotonTipoControl-Stick", "joystick virtuale"),
        ("PanelOpcionesConfiguracion-TextoBotonTipoControl-Botones", "pulsanti"),
        ("PanelOpcionesConfiguracion-TextoBotonMusica", "Musica: "),
        ("PanelOpcionesConfiguracion-TextoBotonMusica-On", "attivata"),
        ("PanelOpcionesConfiguracion-TextoBotonMusica-Off", "disattivata"),
        ("PanelOpcionesConfiguracion-TextoBotonMarcadorTiempo", "Cronometro: "),
        ("PanelOpcionesConfiguracion-TextoBotonMarcadorTiempo-On", "attivato"),
        ("PanelOpcionesConfiguracion-TextoBotonMarcadorTiempo-Off", "disattivato"),
        ("PanelOpcionesConfiguracion-TextoBotonModoDaltonico", "Modalità daltonici: "),
        ("PanelOpcionesConfiguracion-TextoBotonModoDaltonico-On", "attivata"),
        ("PanelOpcionesConfiguracion-TextoBotonModoDaltonico-Off", "disattivata"),
        ("PanelOpcionesConfiguracion-TextoBotonTransicionesRapidas", "Transizioni rapide: "),
        ("PanelOpcionesConfiguracion-TextoBotonTransicionesRapidas-On", "attivate"),
        ("PanelOpcionesConfiguracion-TextoBotonTransicionesRapidas-Off", "disattivate"),
        ("PanelOpcionesConfiguracion-TextoBotonHapticFeedback", "Vibrazione: "),
        ("PanelOpcionesConfiguracion-TextoBotonHapticFeedback-On", "attivata"),
        ("PanelOpcionesConfiguracion-TextoBotonHapticFeedback-Off", "disattivata"),
        ("PanelOpcionesConfiguracion-TextoBotonIdioma", "Lingua: "),
        ("PanelOpcionesConfiguracion-textGDPR", "Privacy"),

        // Language and share panels
        ("PanelIdiomas-Titulo", "Lingua"),
        ("PanelCompartirTindrel-Titulo", "Condividi Tindrel"),
        ("PanelCompartirTindrel-TextoCompartir", TextosComunes.EnlaceTienda),
        ("PanelCompartirTindrel-CabeceraNativeSharing", "Condividi con"),

        // Ending screens
        ("NotTheEnd-TextoBoton", "Vai!"),
        ("ThisIsTheEnd-Congratulations", "Congratulazioni!"),
        ("ThisIsTheEnd-YouGot", "Tutte le stelle e tutti i diamanti conquistati!\nHai ottenuto la «Fiamma Eterna»"),
        ("ThisIsTheEnd-Thanks", "Grazie per aver giocato al nostro gioco."),
        ("ThisIsTheEnd-AndRemember", "E ricorda: la miccia è accesa."),
        ("ThisIsTheEnd-Run", "Corri."),

        // Act cards: title (letter-spaced) and motto
        ("PanelActo[0,0]-Titulo", "A  T  T  O      P  R  I  M  O"),
        ("PanelActo[0,0]-Texto", "«La miccia è accesa»"),
        ("PanelActo[0,2]-Titulo", "A  T  T  O      S  E  C  O  N  D  O"),
        ("PanelActo[0,2]-Texto", "«Guarda il mondo con altri colori»"),
        ("PanelActo[1,0]-Titulo", "A  T  T  O      T  E  R  Z  O"),
        ("PanelActo[1,0]-Texto", "«Sabbia rovente, miccia corta»"),
        ("PanelActo[2,0]-Titulo", "A  T  T  O      Q  U  A  R  T  O"),
        ("PanelActo[2,0]-Texto", "«Anche nel buio, una scintilla trova la sua strada»"),
        ("PanelActo[3,0]-Titulo", "A  T  T  O      Q  U  I  N  T  O"),
        ("PanelActo[3,0]-Texto", "«Il Vecchio aspetta nel gelo»"),

        // Story: first level
        ("Nivel0x0Texto-1", "[NombrePetardo] era un petardo felice."),
        ("Nivel0x0Texto-2 [masculino]", "La sua vita era semplice. Facile."),
        ("Nivel0x0Texto-2 [femenino]", "La sua vita era semplice. Facile."),
        ("Nivel0x0Texto-3 [masculino]", "Finché un giorno capì:"),
        ("Nivel0x0Texto-3 [femenino]", "Finché un giorno capì:"),
        ("Nivel0x0Texto-4", "prima o poi\nla loro miccia si sarebbe esaurita."),
        ("Nivel0x0Texto-5 [masculino]", "E lui non lo voleva. Non voleva esplodere."),
        ("Nivel0x0Texto-5 [femenino]", "E lei non lo voleva. Non voleva esplodere."),
        ("Nivel0x0Texto-6 [masculino]", "Così si mise a correre."),
        ("Nivel0x0Texto-6 [femenino]", "Così si mise a correre."),
        ("Nivel0x2Texto-1 [masculino]", "Quando [NombrePetardo] era piccolo, il nonno gli raccontava storie di artefatti magici."),
        ("Nivel0x2Texto-1 [femenino]", "Quando [NombrePetardo] era piccola, il nonno le raccontava storie di artefatti magici."),
        ("Nivel0x2Texto-2", "Lenti colorate che cambiavano il modo di vedere il mondo."),
        ("Nivel0x2Texto-3", "Ci guardavi attraverso e, puf, certi problemi sparivano e basta!"),
        ("Nivel0x2Texto-4", "Forse quelle vecchie storie erano vere, dopotutto..."),

        // Story: the two sheep
        ("Nivel0x70Texto-1", "«Beee! Guarda questo qui, che corre in giro con la miccia accesa!»"),
        ("Nivel0x70Texto-2", "«Cerchi il Vecchio? Beee-eh-eh! Il Vecchio è solo una favola per scintilline!»"),
        ("Nivel0x70Texto-3", "[NombrePetardo] smise di ascoltarle. Il Vecchio doveva essere là fuori, da qualche parte."),
        ("Nivel0x70Texto-4", "«Ridete pure quanto volete. Io lo troverò!»"),

        // Story: end of the suburbs
        ("Final-0Texto-1", "[NombrePetardo] si bloccò di colpo. Qualcosa di enorme e lanoso sbarrava la strada."),
        ("Final-0Texto-2", "«BEEEE! Chi osa attraversare il mio prato con la miccia accesa?»"),
        ("Final-0Texto-3", "«Sono [NombrePetardo] e sto cercando il Vecchio.»"),
        ("Final-0Texto-4", "«Il Vecchio? Nessuno trova mai il Vecchio.»"),
        ("Final-0Texto-5", "«La strada è lunga e calda, e la tua miccia è corta.»"),
        ("Final-0Texto-6", "«Torna a casa, petardino. Torna finché sei in tempo!»"),
        ("Final-1Texto-1 [masculino]", "[NombrePetardo] era esausto. Aveva attraversato tutto il deserto, duna dopo duna."),
        ("Final-1Texto-1 [femenino]", "[NombrePetardo] era esausta. Aveva attraversato tutto il deserto, duna dopo duna."),
        ("Final-1Texto-2", "E ancora nessuna traccia del Vecchio. Solo sabbia, sole e silenzio."),
        ("Final-1Texto-3 [masculino]", "Ma davanti a quella porta, si sentì di nuovo pieno di speranza..."),
        ("Final-1Texto-3 [femenino]", "Ma davanti a quella porta, si sentì di nuovo piena di speranza..."),

        // Story: end of the cave
        ("Final-2Texto-1", "Nel profondo della caverna, [NombrePetardo] cominciò ad avere dei dubbi."),
        ("Final-2Texto-2 [masculino]", "E se fosse solo un illuso a caccia di una leggenda? E se le pecore avessero ragione?"),
        ("Final-2Texto-2 [femenino]", "E se fosse solo un’illusa a caccia di una leggenda? E se le pecore avessero ragione?"),
        ("Final-2Texto-3 [masculino]", "Gli mancavano il sole, gli amici e le strade tranquille di casa..."),
        ("Final-2Texto-3 [femenino]", "Le mancavano il sole, gli amici e le strade tranquille di casa..."),
        ("Final-2Texto-4 [masculino]", "Ma non poteva restare lì. Starsene fermo al buio non è il modo giusto di consumarsi."),
        ("Final-2Texto-4 [femenino]", "Ma non poteva restare lì. Starsene ferma al buio non è il modo giusto di consumarsi."),
        ("Final-2Texto-5 [masculino]", "Era deciso: doveva andarsene, e in fretta!"),
        ("Final-2Texto-5 [femenino]", "Era decisa: doveva andarsene, e in fretta!"),
        ("Final-2Texto-6", "E l’unica via d’uscita portava ancora più in fondo alla caverna..."),

        // Story: end of the north
        ("Final-3Texto-1", "Finalmente, [NombrePetardo] si trovò davanti a un’enorme porta antica, coperta di brina."),
        ("Final-3Texto-2", "Dall’altra parte brillava qualcosa di caldo. Qualcuno stava aspettando."),
        ("Final-3Texto-3 [masculino]", "Fece un respiro profondo. Il Vecchio era lì, ne era sicuro."),
        ("Final-3Texto-3 [femenino]", "Fece un respiro profondo. Il Vecchio era lì, ne era sicura."),

        // Story: the Old One
        ("The-EndTexto-1", "«Dunque tu sei [NombrePetardo]. Ti stavo aspettando, piccola scintilla.»"),
        ("The-EndTexto-2 [masculino]", "«Hai fatto tanta strada, ragazzo mio. Siediti e riposati un po’.»"),
        ("The-EndTexto-2 [femenino]", "«Hai fatto tanta strada, ragazza mia. Siediti e riposati un po’.»"),
        ("The-EndTexto-3", "«Sì, sono il Vecchio. La mia miccia brucia da più tempo di qualunque altra.»"),
        ("The-EndTexto-4 [masculino]", "[NombrePetardo], un po’ nervoso, fece la domanda che aveva custodito per tutto il viaggio: «Come faccio a fermare la mia miccia?»"),
        ("The-EndTexto-4 [femenino]", "[NombrePetardo], un po’ nervosa, fece la domanda che aveva custodito per tutto il viaggio: «Come faccio a fermare la mia miccia?»"),
        ("The-EndTexto-5 [masculino]", "Il Vecchio sorrise. «Oh, ragazzo mio. Nessuno può fermare una miccia.»"),
        ("The-EndTexto-5 [femenino]", "Il Vecchio sorrise. «Oh, ragazza mia. Nessuno può fermare una miccia.»"),
        ("The-EndTexto-6", "«Ogni miccia si consuma, prima o poi. Anche la mia.»"),
        ("The-EndTexto-7", "«Ma una vita non si misura da quanto dura la sua miccia.»"),
        ("The-EndTexto-8", "«Sono gli amici che incontri, i posti che vedi e le scintille che condividi lungo la strada.»"),
        ("The-EndTexto-9", "«È questo che rende una vita degna di essere vissuta.»"),
        ("The-EndTexto-10", "«Quindi non sprecare la tua miccia cercando di farla durare per sempre.»"),
        ("The-EndTexto-11", "«Su, vai. Corri, e goditi ogni singolo passo.»"),
        ("The-EndTexto-12 [masculino]", "[NombrePetardo] sorrise, si voltò e riprese a correre, più felice che mai, deciso a godersi ogni passo del suo cammino."),
        ("The-EndTexto-12 [femenino]", "[NombrePetardo] sorrise, si voltò e riprese a correre, più felice che mai, decisa a godersi ogni passo del suo cammino."),

        // Ending screen when something is still to collect
        ("NotTheEnd-Titulo1", "Non è ancora finita, [NombrePetardo]!"),
        ("NotTheEnd-Titulo2 [masculino]", "Là fuori ci sono ancora stelle e diamanti che lo aspettano."),
        ("NotTheEnd-Titulo2 [femenino]", "Là fuori ci sono ancora stelle e diamanti che la aspettano."),
    ];
}
