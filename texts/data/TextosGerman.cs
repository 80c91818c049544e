/*
 * Supplies the German wording of the game as key and text pairs, under the same keys as the French
 * list, so a key added, renamed or removed here needs the same change there. The one static method
 * assembles the pairs from literals, plus the support address and the text to share taken from
 * TextosComunes, and holds nothing between calls. Texts may move a bracketed marker to wherever
 * German word order wants it, but its spelling has to stay the same as in the other language. Line
 * breaks are written into the texts as \n, so rewording a text also means choosing its breaks
 * again.
 */
namespace Tindrel.Game;

/// <summary>The German texts.</summary>
public static class TextosGerman
{
    /// <summary>
    /// Each call returns a fresh array, so changing one result does not alter the next. Quotations
    /// use the typographic pair „ and “, which can stand unescaped in a C# literal, whereas a
    /// straight double quote would end the string. Gendered keys come in pairs because pronouns
    /// change ("Bis er", "Bis sie"), so an edit to one usually needs its twin edited too.
    /// Letter-spaced titles carry their spacing in the text: act cards put two spaces between
    /// letters and six between words, while the pause title uses single spaces. "Die Vorstadt"
    /// appears both as NombreEscenario-0 and inside Descripcion-final-1, and the two must match.
    /// </summary>
    public static (string Key, string Texto)[] Pares() =>
    [
        // Language name, store-review prompt, early-version notices and name card
        ("NombreIdioma", "Deutsch"),
        ("review-Title", "Hast du Spaß?"),
        ("review-Text", "Bitte bewerte Tindrel!"),
        ("BugsAhead-Texto", "Das ist eine frühe Version von Tindrel, es können sich also noch ein paar Fehler darin verstecken.\nWenn du einen findest, schreib uns bitte an " + TextosComunes.CorreoErrores + ". Danke!"),
        ("FinalBeta-Titulo", "Fortsetzung folgt"),
        ("FinalBeta-Texto", "Wow! Du bist richtig gut und hast alles geschafft, was wir hatten...\nAber keine Sorge: Wir planen ein Update der Beta mit neuen Levels und schicken dir eine E-Mail, sobald es fertig ist."),
        ("FinalBeta-Gracias", "Danke fürs Spielen!"),
        ("PanelNombrePetardo-LiteralVida-orden [respecto al nombre]", "1"),
        ("PanelNombrePetardo-LiteralVida", "L  e  b  e  n      v  o  n"),
        ("PanelNombrePetardo-LiteralVida-MiniPanel", "Leben von"),
        ("PanelNombrePetardo-SufijoNombre", ""),

        // Home screen
        ("Home-TextoBotonMasPetardos", "Mehr holen"),
        ("Home-TextoBotonPlay", "Drück zum Starten"),
        ("Home-PanelPopupNuevosPetardos-descripcion", "20 Gratis-Knaller warten auf dich!"),
        ("Home-PanelPopupNuevosPetardos-botonClaim", "ABHOLEN"),

        // Mode screen
        ("SeleccionTipoJuego-Classic-Titulo", "Klassisch"),
        ("SeleccionTipoJuego-Classic-Subtitulo", "Jede Sekunde zählt!"),
        ("SeleccionTipoJuego-Classic-Descripcion", "Leb wie ein Knaller. Die Lunte brennt! Lauf!"),
        ("SeleccionTipoJuego-Pinyata-Titulo", "Piñata"),
        ("SeleccionTipoJuego-Pinyata-Subtitulo", "Lass dir Zeit!"),
        ("SeleccionTipoJuego-Pinyata-Descripcion", "Ewige Lunte. Sammle Süßigkeiten, das Leben ist eine „Fiesta“!"),

        // World names
        ("SeleccionEscenario-NombreEscenario-0", "Die Vorstadt"),
        ("SeleccionEscenario-NombreEscenario-1", "Die Wüste"),
        ("SeleccionEscenario-NombreEscenario-2", "Die Höhle"),
        ("SeleccionEscenario-NombreEscenario-3", "Der Hohe Norden"),

        // End-of-level panel
        ("PanelFinNivel-PrefijoLiteralNivel", "Level "),
        ("PanelFinNivel-SufijoLiteralNivel", " geschafft"),
        ("PanelFinNivel-SufijoSegundosTiempoEmpleado", "s"),
        ("PanelFinNivel-NuevoRecord", "Neue Bestzeit!"),
        ("PanelFinNivel-TuMejorTiempo", "Deine Bestzeit"),
        ("PanelFinNivel-LiteralPrimerIntento", "beim ersten Versuch"),
        ("PanelFinNivel-LiteralPremioMedallaHonor", "+1 Knaller"),
        ("PanelFinNivel-LiteralPremioPrimerIntento", "+1 Knaller"),
        ("PanelFinNivel-LiteralDiamanteExtraConseguido", "Geschnappt!"),

        // Notice when progress cannot be saved
        ("AvisoGuardado-Titulo", "Fortschritt kann nicht gespeichert werden"),
        ("AvisoGuardado-SoloLectura", "Der Speicherordner ist schreibgeschützt."),
        ("AvisoGuardado-SinEspacio", "Der Datenträger ist voll."),
        ("AvisoGuardado-Error", "Die Speicherdatei kann nicht geschrieben werden."),
        ("AvisoGuardado-SeguirJugando", "Spiel weiter: Der Fortschritt bleibt bis zum Beenden erhalten."),
        ("AvisoGuardado-OtraCopia", "Eine andere Kopie des Spiels verwendet den Speicherordner."),
        ("AvisoGuardado-SeguirJugandoSinGuardar", "Spiel weiter: Diese Kopie speichert beim Beenden nichts."),

        // New-challenge panel
        ("PanelNuevoRetoDisponible-Titulo", "NEUE BELOHNUNG VERFÜGBAR"),
        ("PanelNuevoRetoDisponible-Descripcion-final-1", "Hol dir drei Sterne in den Levels von „Die Vorstadt“, um den Spielmodus „Hüpfende Diamanten“ freizuschalten"),
        ("PanelNuevoRetoDisponible-Descripcion-final-2", "Hol dir drei Sterne in den Levels von „Die Wüste“, um den Spielmodus „Hüpfende Diamanten“ freizuschalten"),
        ("PanelNuevoRetoDisponible-Descripcion-final-3", "Hol dir drei Sterne in den Levels von „Die Höhle“, um den Spielmodus „Hüpfende Diamanten“ freizuschalten"),
        ("PanelNuevoRetoDisponible-TextoBotonRejugar", "Los geht’s!"),
        ("PanelNuevoRetoDisponible-TextoBotonContinuar", "Vielleicht später"),

        // Question dialog
        ("PanelPregunta-TextoPregunta-TiempoExtraNivelDificil-Premium", "Schweres Level, oder?\nMöchtest du eine Lunte, die langsamer brennt?"),
        ("PanelPregunta-TextoPregunta-TiempoExtraNivelDificil-Freemium", "Das ist ein schweres Level, oder?\nSieh dir ein kurzes Video an und hol dir eine Lunte, die langsamer brennt!"),
        ("PanelPregunta-TextoBotonAceptar-TiempoExtraNivelDificil-Premium", "Ja!"),
        ("PanelPregunta-TextoPregunta-ConfirmarIntersitialAds", "Pop-up-Werbung für die nächsten [numPetardos] Knaller einschalten?"),
        ("PanelPregunta-TextoBotonAceptar-ConfirmarIntersitialAds", "Werbung an"),
        ("PanelPregunta-TextoPregunta-ConfirmarVideoObtenerPetardos", "Ein kurzes Video ansehen und [numPetardos] Knaller bekommen?"),
        ("PanelPregunta-TextoPregunta-TextoBotonCancelar", "Abbrechen"),
        ("PanelPregunta-TextoPregunta-ConfirmarPermisoNotificaciones", "Sollen wir dir Bescheid sagen, wenn Gratis-Knaller auf dich warten?"),
        ("PanelPregunta-TextoBotonAceptar-ConfirmarPermisoNotificaciones", "Ja!"),

        // Reminder notifications
        ("GestorNotificaciones-PetardosGratis", "Deine Gratis-Knaller sind startklar!"),
        ("GestorNotificaciones-PetardosPopUp", "Du hast noch Knaller. Lauf!"),

        // Lives panel
        ("PanelVidas-Titulo", "Knaller"),
        ("PanelVidas-TextoBotonMasPetardos", "+   mehr holen "),
        ("PanelVidas-TextoBotonContinuarSinObtenerMasPertardos", "zum Überspringen tippen"),

        // Level list
        ("PanelNiveles-segundos", "s"),
        ("PanelNiveles-PrevioMinimoTiempoObtenerMedallaHonor", "Schlag das!"),
        ("PanelNiveles-EnUnIntento", "beim ersten\nVersuch"),

        // Get-more-lives panel
        ("PanelObtenerVidas-LiteralPetardos", "Knaller"),
        ("PanelObtenerVidas-BotonMasPetardosGratis-Precio", "GRATIS"),
        ("PanelObtenerVidas-BotonMasPetardosPropaganda-Precio", "Werbung ansehen"),
        ("PanelObtenerVidas-BotonMasPetardosIntersitialAds-Precio", "Werbung an"),
        ("PanelObtenerVidas-LiteralNumPetardosInfinitos", "unendlich"),
        ("PanelObtenerVidas-LiteralLabelLocked", "um mehr zu bekommen"),
        ("PanelObtenerVidas-LiteralLabelLocked-IntersitialAds", "Noch [PetardosFaltan] Knaller mit Pop-up-Werbung"),

        // Error panel
        ("PanelErrorObtenerVidas-Titulo", "EIN FEHLER IST AUFGETRETEN"),
        ("PanelErrorObtenerVidas-Texto [NotReady]", "Prüf deine Internetverbindung und versuch es noch einmal [NotReady]"),
        ("PanelErrorObtenerVidas-Texto [Failed]", "Prüf deine Internetverbindung und versuch es noch einmal [Failed]"),
        ("PanelErrorObtenerVidas-Texto [Skipped]", "Die Werbung wurde nicht vollständig angezeigt"),
        ("PanelErrorObtenerVidas-Titulo [no disponible en BETA]", "NOCH NICHT VERFÜGBAR"),
        ("PanelErrorObtenerVidas-Texto [no disponible en BETA]", "Trotzdem hast du dir ein Geschenk verdient,\neinfach fürs Ausprobieren:\n100 Gratis-Knaller!"),

        // Pause menu
        ("PanelMenuPause-PrefijoTitulo", "L e v e l "),
        ("PanelMenuPause-SufijoTitulo", " p a u s i e r t"),
        ("PanelMenuPause-TextoBotonContinuar", "Weiter"),
        ("PanelMenuPause-TextoBotonSeleccionarNivel", "Level wählen"),
        ("PanelMenuPause-TextoBotonObtenerVidas", "Mehr Knaller holen"),
        ("PanelMenuPause-TextoBotonCompartirTindrel", "Tindrel teilen"),
        ("PanelMenuPause-TextoBotonOpcionesConfiguracion", "Einstellungen"),

        // Options panel
        ("PanelOpcionesConfiguracion-Titulo", "Einstellungen"),
        ("PanelOpcionesConfiguracion-TextoBotonTipoControl", "Steuerung: "),
        ("PanelOpcionesConfiguracion-TextoBotonTipoControl-Stick", "virtueller Joystick"),
        ("PanelOpcionesConfiguracion-TextoBotonTipoControl-Botones", "Buttons"),
        ("PanelOpcionesConfiguracion-TextoBotonMusica", "Musik: "),
        ("PanelOpcionesConfiguracion-TextoBotonMusica-On", "an"),
        ("PanelOpcionesConfiguracion-TextoBotonMusica-Off", "aus"),
        ("PanelOpcionesConfiguracion-TextoBotonMarcadorTiempo", "Timer: "),
        ("PanelOpcionesConfiguracion-TextoBotonMarcadorTiempo-On", "an"),
        ("PanelOpcionesConfiguracion-TextoBotonMarcadorTiempo-Off", "aus"),
        ("PanelOpcionesConfiguracion-TextoBotonModoDaltonico", "Farbenblind-Modus: "),
        ("PanelOpcionesConfiguracion-TextoBotonModoDaltonico-On", "an"),
        ("PanelOpcionesConfiguracion-TextoBotonModoDaltonico-Off", "aus"),
        ("PanelOpcionesConfiguracion-TextoBotonTransicionesRapidas", "Schnelle Übergänge: "),
        ("PanelOpcionesConfiguracion-TextoBotonTransicionesRapidas-On", "an"),
        ("PanelOpcionesConfiguracion-TextoBotonTransicionesRapidas-Off", "aus"),
        ("PanelOpcionesConfiguracion-TextoBotonHapticFeedback", "Vibration: "),
        ("PanelOpcionesConfiguracion-TextoBotonHapticFeedback-On", "an"),
        ("PanelOpcionesConfiguracion-TextoBotonHapticFeedback-Off", "aus"),
        ("PanelOpcionesConfiguracion-TextoBotonIdioma", "Sprache: "),
        ("PanelOpcionesConfiguracion-textGDPR", "Datenschutz"),

        // Language and share panels
        ("PanelIdiomas-Titulo", "Sprache"),
        ("PanelCompartirTindrel-Titulo", "Tindrel teilen"),
        ("PanelCompartirTindrel-TextoCompartir", TextosComunes.EnlaceTienda),
        ("PanelCompartirTindrel-CabeceraNativeSharing", "Teilen mit"),

        // Ending screens
        ("NotTheEnd-TextoBoton", "Los!"),
        ("ThisIsTheEnd-Congratulations", "Glückwunsch!"),
        ("ThisIsTheEnd-YouGot", "Alle Sterne und Diamanten gesammelt!\nDu hast die „Ewige Flamme“ bekommen"),
        ("ThisIsTheEnd-Thanks", "Danke, dass du unser Spiel gespielt hast."),
        ("ThisIsTheEnd-AndRemember", "Und denk dran: Die Lunte brennt."),
        ("ThisIsTheEnd-Run", "Lauf."),

        // Act cards: title (letter-spaced) and motto
        ("PanelActo[0,0]-Titulo", "E  R  S  T  E  R      A  K  T"),
        ("PanelActo[0,0]-Texto", "„Die Lunte brennt“"),
        ("PanelActo[0,2]-Titulo", "Z  W  E  I  T  E  R      A  K  T"),
        ("PanelActo[0,2]-Texto", "„Sieh die Welt in neuen Farben“"),
        ("PanelActo[1,0]-Titulo", "D  R  I  T  T  E  R      A  K  T"),
        ("PanelActo[1,0]-Texto", "„Heißer Sand, kurze Lunte“"),
        ("PanelActo[2,0]-Titulo", "V  I  E  R  T  E  R      A  K  T"),
        ("PanelActo[2,0]-Texto", "„Selbst im Dunkeln findet ein Funke seinen Weg“"),
        ("PanelActo[3,0]-Titulo", "F  Ü  N  F  T  E  R      A  K  T"),
        ("PanelActo[3,0]-Texto", "„Der Uralte wartet in der Kälte“"),

        // Story: first level
        ("Nivel0x0Texto-1", "[NombrePetardo] war ein glücklicher Knaller."),
        ("Nivel0x0Texto-2 [masculino]", "Sein Leben war einfach. Leicht."),
        ("Nivel0x0Texto-2 [femenino]", "Ihr Leben war einfach. Leicht."),
        ("Nivel0x0Texto-3 [masculino]", "Bis er eines Tages begriff:"),
        ("Nivel0x0Texto-3 [femenino]", "Bis sie eines Tages begriff:"),
        ("Nivel0x0Texto-4", "früher oder später\nwürde ihre Lunte abbrennen."),
        ("Nivel0x0Texto-5 [masculino]", "Und das wollte er nicht. Er wollte nicht explodieren."),
        ("Nivel0x0Texto-5 [femenino]", "Und das wollte sie nicht. Sie wollte nicht explodieren."),
        ("Nivel0x0Texto-6 [masculino]", "Also rannte er los."),
        ("Nivel0x0Texto-6 [femenino]", "Also rannte sie los."),
        ("Nivel0x2Texto-1 [masculino]", "Als [NombrePetardo] klein war, erzählte Opa ihm Geschichten von magischen Artefakten."),
        ("Nivel0x2Texto-1 [femenino]", "Als [NombrePetardo] klein war, erzählte Opa ihr Geschichten von magischen Artefakten."),
        ("Nivel0x2Texto-2", "Farbige Linsen, durch die man die Welt mit anderen Augen sah."),
        ("Nivel0x2Texto-3", "Ein Blick durch eine davon und – puff! – manche Probleme verschwanden einfach!"),
        ("Nivel0x2Texto-4", "Vielleicht waren die alten Geschichten ja doch wahr..."),

        // Story: the two sheep
        ("Nivel0x70Texto-1", "„Mäh! Guckt mal, da rennt wer mit brennender Lunte durch die Gegend!“"),
        ("Nivel0x70Texto-2", "„Du suchst den Uralten? Mäh-hä-hä! Der Uralte ist doch nur ein Märchen für kleine Funken!“"),
        ("Nivel0x70Texto-3", "[NombrePetardo] hörte gar nicht mehr hin. Der Uralte musste irgendwo da draußen sein."),
        ("Nivel0x70Texto-4", "„Lacht nur, so viel ihr wollt. Ich werde ihn finden!“"),

        // Story: end of the suburbs
        ("Final-0Texto-1", "[NombrePetardo] erstarrte. Etwas Riesiges, Wolliges versperrte den Weg."),
        ("Final-0Texto-2", "„MÄÄÄH! Wer wagt es, mit brennender Lunte über meine Wiese zu laufen?“"),
        ("Final-0Texto-3", "„Ich bin [NombrePetardo] und ich suche den Uralten.“"),
        ("Final-0Texto-4", "„Den Uralten? Den Uralten findet niemand.“"),
        ("Final-0Texto-5", "„Der Weg ist lang und heiß, und deine Lunte ist kurz.“"),
        ("Final-0Texto-6", "„Geh nach Hause, kleiner Knaller. Geh, solange du noch kannst!“"),
        ("Final-1Texto-1 [masculino]", "[NombrePetardo] war erschöpft. Er hatte die ganze Wüste durchquert, Düne um Düne."),
        ("Final-1Texto-1 [femenino]", "[NombrePetardo] war erschöpft. Sie hatte die ganze Wüste durchquert, Düne um Düne."),
        ("Final-1Texto-2", "Und noch immer keine Spur vom Uralten. Nur Sand, Sonne und Stille."),
        ("Final-1Texto-3 [masculino]", "Doch vor dieser Tür spürte er einen kleinen Funken Hoffnung..."),
        ("Final-1Texto-3 [femenino]", "Doch vor dieser Tür spürte sie einen kleinen Funken Hoffnung..."),

        // Story: end of the cave
        ("Final-2Texto-1", "Tief in der Höhle begann [NombrePetardo] zu zweifeln."),
        ("Final-2Texto-2 [masculino]", "Was, wenn er nur einer Legende hinterherjagte? Was, wenn die Schafe recht hatten?"),
        ("Final-2Texto-2 [femenino]", "Was, wenn sie nur einer Legende hinterherjagte? Was, wenn die Schafe recht hatten?"),
        ("Final-2Texto-3 [masculino]", "Er vermisste die Sonne, seine Freunde und die ruhigen Straßen daheim..."),
        ("Final-2Texto-3 [femenino]", "Sie vermisste die Sonne, ihre Freunde und die ruhigen Straßen daheim..."),
        ("Final-2Texto-4 [masculino]", "Aber hierbleiben konnte er nicht. Im Dunkeln stillzustehen ist keine Art, abzubrennen."),
        ("Final-2Texto-4 [femenino]", "Aber hierbleiben konnte sie nicht. Im Dunkeln stillzustehen ist keine Art, abzubrennen."),
        ("Final-2Texto-5 [masculino]", "Er musste hier raus, und zwar schnell!"),
        ("Final-2Texto-5 [femenino]", "Sie musste hier raus, und zwar schnell!"),
        ("Final-2Texto-6", "Und der einzige Ausweg führte noch tiefer in die Höhle hinein..."),

        // Story: end of the north
        ("Final-3Texto-1", "Endlich stand [NombrePetardo] vor einer riesigen alten Tür, ganz mit Raureif bedeckt."),
        ("Final-3Texto-2", "Dahinter leuchtete etwas Warmes. Jemand wartete."),
        ("Final-3Texto-3 [masculino]", "Er holte tief Luft. Der Uralte war dort, da war er sich sicher."),
        ("Final-3Texto-3 [femenino]", "Sie holte tief Luft. Der Uralte war dort, da war sie sich sicher."),

        // Story: the Old One
        ("The-EndTexto-1", "„Du bist also [NombrePetardo]. Ich habe auf dich gewartet, kleiner Funke.“"),
        ("The-EndTexto-2 [masculino]", "„Du hast einen weiten Weg hinter dir, mein Junge. Setz dich und ruh dich ein wenig aus.“"),
        ("The-EndTexto-2 [femenino]", "„Du hast einen weiten Weg hinter dir, mein Mädchen. Setz dich und ruh dich ein wenig aus.“"),
        ("The-EndTexto-3", "„Ja, ich bin der Uralte. Meine Lunte brennt schon länger als jede andere.“"),
        ("The-EndTexto-4 [masculino]", "[NombrePetardo] stellte die Frage, die er den ganzen Weg mit sich getragen hatte: „Wie halte ich meine Lunte auf?“"),
        ("The-EndTexto-4 [femenino]", "[NombrePetardo] stellte die Frage, die sie den ganzen Weg mit sich getragen hatte: „Wie halte ich meine Lunte auf?“"),
        ("The-EndTexto-5 [masculino]", "Der Uralte lächelte. „Ach, mein Junge. Niemand kann eine Lunte aufhalten.“"),
        ("The-EndTexto-5 [femenino]", "Der Uralte lächelte. „Ach, mein Mädchen. Niemand kann eine Lunte aufhalten.“"),
        ("The-EndTexto-6", "„Jede Lunte brennt ab, früher oder später. Meine auch.“"),
        ("The-EndTexto-7", "„Aber ein Leben misst man nicht daran, wie lange seine Lunte hält.“"),
        ("The-EndTexto-8", "„Es sind die Freunde, die du triffst, die Orte, die du siehst, und die Funken, die du unterwegs teilst.“"),
        ("The-EndTexto-9", "„Das ist es, was ein Leben lebenswert macht.“"),
        ("The-EndTexto-10", "„Also verschwende deine Lunte nicht damit, sie ewig halten zu wollen.“"),
        ("The-EndTexto-11", "„Na los. Lauf, und genieß jeden einzelnen Schritt.“"),
        ("The-EndTexto-12 [masculino]", "[NombrePetardo] lächelte, drehte sich um und lief weiter, glücklicher als je zuvor, und genoss jeden Schritt seines Weges."),
        ("The-EndTexto-12 [femenino]", "[NombrePetardo] lächelte, drehte sich um und lief weiter, glücklicher als je zuvor, und genoss jeden Schritt ihres Weges."),

        // Ending screen when something is still to collect
        ("NotTheEnd-Titulo1", "Das ist nicht das Ende, [NombrePetardo]!"),
        ("NotTheEnd-Titulo2 [masculino]", "Da draußen warten noch Sterne und Diamanten auf ihn."),
        ("NotTheEnd-Titulo2 [femenino]", "Da draußen warten noch Sterne und Diamanten auf sie."),
    ];
}
