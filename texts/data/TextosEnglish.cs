/*
 * Supplies the English wording of the game as one flat table of key and text pairs, built by a
 * single static method that reads no state and takes no input. Two entries draw on the constants
 * in TextosComunes, so the report address and the store link are edited there and not here. The
 * keys match those of the Latin-American Spanish table one for one, so a key added, renamed or
 * removed here needs the same change there. Square brackets in a key are part of the key, while
 * marks such as [NombrePetardo] or [numPetardos] inside a text are slots to be replaced before
 * display.
 */
namespace Tindrel.Game;

/// <summary>The English texts, also shown for every language without texts of its own.</summary>
public static class TextosEnglish
{
    /// <summary>
    /// Builds a new array on each call, so a caller that changes it does not affect later calls.
    /// Keys are unique, but an array of tuples would accept a repeat without complaint. Lines with
    /// a gendered pronoun come as a [masculino] and [femenino] pair; keep both. Numbering differs
    /// by group: Final-0 to Final-3 follow the world numbers, but PanelNuevoRetoDisponible final-1
    /// names world 0, final-2 world 1 and final-3 world 2, repeating the world names as plain text.
    /// Spaces at the ends of "Level " and " completed" separate the joined pieces. The gifts of 20
    /// and 100 are fixed in their texts.
    /// </summary>
    public static (string Key, string Texto)[] Pares() =>
    [
        // Language name, store-review prompt, early-version notices and name card
        ("NombreIdioma", "English"),
        ("review-Title", "Having Fun?"),
        ("review-Text", "Please rate Tindrel!"),
        ("BugsAhead-Texto", "This is an early version of Tindrel, so a few bugs may still be hiding in it.\nIf you find one, please tell us at " + TextosComunes.CorreoErrores + ". Thank you!"),
        ("FinalBeta-Titulo", "To be continued"),
        ("FinalBeta-Texto", "Wow! you're good and you've finished everything we had...\nBut don’t worry, we are planning to update the beta with more levels and we will send you an email as soon as we are ready."),
        ("FinalBeta-Gracias", "Thanks for playing!"),
        ("PanelNombrePetardo-LiteralVida-orden [respecto al nombre]", "2"),
        ("PanelNombrePetardo-LiteralVida", "l  i  f  e"),
        ("PanelNombrePetardo-LiteralVida-MiniPanel", "life"),
        ("PanelNombrePetardo-SufijoNombre", "’s"),

        // Home screen
        ("Home-TextoBotonMasPetardos", "Get more"),
        ("Home-TextoBotonPlay", "Press to start"),
        ("Home-PanelPopupNuevosPetardos-descripcion", "20 free firecrackers are waiting for you!"),
        ("Home-PanelPopupNuevosPetardos-botonClaim", "CLAIM"),

        // Mode screen
        ("SeleccionTipoJuego-Classic-Titulo", "Classic"),
        ("SeleccionTipoJuego-Classic-Subtitulo", "Time matters!"),
        ("SeleccionTipoJuego-Classic-Descripcion", "Live life like a firecracker. The fuse is lighted! Run!"),
        ("SeleccionTipoJuego-Pinyata-Titulo", "Piñata"),
        ("SeleccionTipoJuego-Pinyata-Subtitulo", "Take your time!"),
        ("SeleccionTipoJuego-Pinyata-Descripcion", "Everlasting fuse. Collect candies, life is a “Fiesta”!"),

        // World names
        ("SeleccionEscenario-NombreEscenario-0", "The Suburbs"),
        ("SeleccionEscenario-NombreEscenario-1", "The Desert"),
        ("SeleccionEscenario-NombreEscenario-2", "The Cave"),
        ("SeleccionEscenario-NombreEscenario-3", "The Great North"),

        // End-of-level panel
        ("PanelFinNivel-PrefijoLiteralNivel", "Level "),
        ("PanelFinNivel-SufijoLiteralNivel", " completed"),
        ("PanelFinNivel-SufijoSegundosTiempoEmpleado", "s"),
        ("PanelFinNivel-NuevoRecord", "New Best Time!"),
        ("PanelFinNivel-TuMejorTiempo", "Your Best Time"),
        ("PanelFinNivel-LiteralPrimerIntento", "at first attempt"),
        ("PanelFinNivel-LiteralPremioMedallaHonor", "+1 firecracker"),
        ("PanelFinNivel-LiteralPremioPrimerIntento", "+1 firecracker"),
        ("PanelFinNivel-LiteralDiamanteExtraConseguido", "You Got it!"),

        // Notice when progress cannot be saved
        ("AvisoGuardado-Titulo", "Progress cannot be saved"),
        ("AvisoGuardado-SoloLectura", "The save folder is read-only."),
        ("AvisoGuardado-SinEspacio", "The disk is full."),
        ("AvisoGuardado-Error", "The save file cannot be written."),
        ("AvisoGuardado-SeguirJugando", "Play on: your progress is kept until you quit."),
        ("AvisoGuardado-OtraCopia", "Another copy of the game is using the save folder."),
        ("AvisoGuardado-SeguirJugandoSinGuardar", "Play on: this copy keeps nothing when you quit."),

        // New-challenge panel
        ("PanelNuevoRetoDisponible-Titulo", "NEW AWARD AVAILABLE"),
        ("PanelNuevoRetoDisponible-Descripcion-final-1", "Get three stars from 'The Suburbs' levels to unlock 'Jumping Diamonds' game mode"),
        ("PanelNuevoRetoDisponible-Descripcion-final-2", "Get three stars from 'The Desert' levels to unlock 'Jumping Diamonds' game mode"),
        ("PanelNuevoRetoDisponible-Descripcion-final-3", "Get three stars from 'The Cave' levels to unlock 'Jumping Diamonds' game mode"),
        ("PanelNuevoRetoDisponible-TextoBotonRejugar", "Get Them!"),
        ("PanelNuevoRetoDisponible-TextoBotonContinuar", "Maybe Later"),

        // Question dialog
        ("PanelPregunta-TextoPregunta-TiempoExtraNivelDificil-Premium", "Hard level, isn't it?\nDo you want a slower burning fuse?"),
        ("PanelPregunta-TextoPregunta-TiempoExtraNivelDificil-Freemium", "This is a hard level, isn't it?\nWatch a short video to get a slower burning fuse!"),
        ("PanelPregunta-TextoBotonAceptar-TiempoExtraNivelDificil-Premium", "Yes!"),
        ("PanelPregunta-TextoPregunta-ConfirmarIntersitialAds", "Enable pop-up ads for the next [numPetardos] firecrackers?"),
        ("PanelPregunta-TextoBotonAceptar-ConfirmarIntersitialAds", "Enable ads"),
        ("PanelPregunta-TextoPregunta-ConfirmarVideoObtenerPetardos", "Watch a short video for [numPetardos] firecrackers?"),
        ("PanelPregunta-TextoPregunta-TextoBotonCancelar", "Cancel"),
        ("PanelPregunta-TextoPregunta-ConfirmarPermisoNotificaciones", "Do you want us to let you know when you have free firecrackers available?"),
        ("PanelPregunta-TextoBotonAceptar-ConfirmarPermisoNotificaciones", "Yes!"),

        // Reminder notifications
        ("GestorNotificaciones-PetardosGratis", "Your free firecrackers are ready to go!"),
        ("GestorNotificaciones-PetardosPopUp", "You still have firecrackers. Run!"),

        // Lives panel
        ("PanelVidas-Titulo", "Firecrackers"),
        ("PanelVidas-TextoBotonMasPetardos", "+   get more "),
        ("PanelVidas-TextoBotonContinuarSinObtenerMasPertardos", "tap to skip"),

        // Level list
        ("PanelNiveles-segundos", "s"),
        ("PanelNiveles-PrevioMinimoTiempoObtenerMedallaHonor", "Beat!"),
        ("PanelNiveles-EnUnIntento", "at first\nattempt"),

        // Get-more-lives panel
        ("PanelObtenerVidas-LiteralPetardos", "firecrackers"),
        ("PanelObtenerVidas-BotonMasPetardosGratis-Precio", "FREE"),
        ("PanelObtenerVidas-BotonMasPetardosPropaganda-Precio", "see an Ad"),
        ("PanelObtenerVidas-BotonMasPetardosIntersitialAds-Precio", "Enable ads"),
        ("PanelObtenerVidas-LiteralNumPetardosInfinitos", "infinite"),
        ("PanelObtenerVidas-LiteralLabelLocked", "to get more"),
        ("PanelObtenerVidas-LiteralLabelLocked-IntersitialAds", "[PetardosFaltan] firecrackers left with pop-up ads"),

        // Error panel
        ("PanelErrorObtenerVidas-Titulo", "AN ERROR HAS OCCURRED"),
        ("PanelErrorObtenerVidas-Texto [NotReady]", "Verify your Internet connection and try again [NotReady]"),
        ("PanelErrorObtenerVidas-Texto [Failed]", "Verify your Internet connection and try again [Failed]"),
        ("PanelErrorObtenerVidas-Texto [Skipped]", "The advertisement was not completely displayed"),
        ("PanelErrorObtenerVidas-Titulo [no disponible en BETA]", "NOT AVAILABLE YET"),
        ("PanelErrorObtenerVidas-Texto [no disponible en BETA]", "However you deserve a present\njust for trying:\n100 free firecrackers!"),

        // Pause menu
        ("PanelMenuPause-PrefijoTitulo", "L e v e l "),
        ("PanelMenuPause-SufijoTitulo", " p a u s e d"),
        ("PanelMenuPause-TextoBotonContinuar", "Continue"),
        ("PanelMenuPause-TextoBotonSeleccionarNivel", "Select level"),
        ("PanelMenuPause-TextoBotonObtenerVidas", "Get more firecrackers"),
        ("PanelMenuPause-TextoBotonCompartirTindrel", "Share Tindrel"),
        ("PanelMenuPause-TextoBotonOpcionesConfiguracion", "Settings"),

        // Options panel
        ("PanelOpcionesConfiguracion-Titulo", "Settings"),
        ("PanelOpcionesConfiguracion-TextoBotonTipoControl", "Control type: "),
        ("PanelOpcionesConfiguracion-TextoBotonTipoControl-Stick", "virtual joystick"),
        ("PanelOpcionesConfiguracion-TextoBotonTipoControl-Botones", "buttons"),
        ("PanelOpcionesConfiguracion-TextoBotonMusica", "Music: "),
        ("PanelOpcionesConfiguracion-TextoBotonMusica-On", "switched on"),
        ("PanelOpcionesConfiguracion-TextoBotonMusica-Off", "switched off"),
        ("PanelOpcionesConfiguracion-TextoBotonMarcadorTiempo", "Timer: "),
        ("PanelOpcionesConfiguracion-TextoBotonMarcadorTiempo-On", "switched on"),
        ("PanelOpcionesConfiguracion-TextoBotonMarcadorTiempo-Off", "switched off"),
        ("PanelOpcionesConfiguracion-TextoBotonModoDaltonico", "Colorblind mode: "),
        ("PanelOpcionesConfiguracion-TextoBotonModoDaltonico-On", "switched on"),
        ("PanelOpcionesConfiguracion-TextoBotonModoDaltonico-Off", "switched off"),
        ("PanelOpcionesConfiguracion-TextoBotonTransicionesRapidas", "Fast transitions: "),
        ("PanelOpcionesConfiguracion-TextoBotonTransicionesRapidas-On", "switched on"),
        ("PanelOpcionesConfiguracion-TextoBotonTransicionesRapidas-Off", "switched off"),
        ("PanelOpcionesConfiguracion-TextoBotonHapticFeedback", "Haptic feedback: "),
        ("PanelOpcionesConfiguracion-TextoBotonHapticFeedback-On", "switched on"),
        ("PanelOpcionesConfiguracion-TextoBotonHapticFeedback-Off", "switched off"),
        ("PanelOpcionesConfiguracion-TextoBotonIdioma", "Language: "),
        ("PanelOpcionesConfiguracion-textGDPR", "Privacy"),

        // Language and share panels
        ("PanelIdiomas-Titulo", "Language"),
        ("PanelCompartirTindrel-Titulo", "Share Tindrel"),
        ("PanelCompartirTindrel-TextoCompartir", TextosComunes.EnlaceTienda),
        ("PanelCompartirTindrel-CabeceraNativeSharing", "Share with"),

        // Ending screens
        ("NotTheEnd-TextoBoton", "Go!"),
        ("ThisIsTheEnd-Congratulations", "Congratulations!"),
        ("ThisIsTheEnd-YouGot", "All the Stars and Diamonds acquired!\nYou Got The \"Eternal Flame\""),
        ("ThisIsTheEnd-Thanks", "Thanks for playing our game."),
        ("ThisIsTheEnd-AndRemember", "And remember, the fuse is lit."),
        ("ThisIsTheEnd-Run", "Run."),

        // Act cards: title (letter-spaced) and motto
        ("PanelActo[0,0]-Titulo", "A  C  T      O  N  E"),
        ("PanelActo[0,0]-Texto", "“The fuse is lit”"),
        ("PanelActo[0,2]-Titulo", "A  C  T      T  W  O"),
        ("PanelActo[0,2]-Texto", "“See the world in a new color”"),
        ("PanelActo[1,0]-Titulo", "A  C  T      T  H  R  E  E"),
        ("PanelActo[1,0]-Texto", "“Hot sand, short fuse”"),
        ("PanelActo[2,0]-Titulo", "A  C  T      F  O  U  R"),
        ("PanelActo[2,0]-Texto", "“Even in the dark, a spark finds its way”"),
        ("PanelActo[3,0]-Titulo", "A  C  T      F  I  V  E"),
        ("PanelActo[3,0]-Texto", "“The Old One waits in the cold”"),

        // Story: first level
        ("Nivel0x0Texto-1", "[NombrePetardo] was a happy firecracker."),
        ("Nivel0x0Texto-2 [masculino]", "His life was simple. Easy."),
        ("Nivel0x0Texto-2 [femenino]", "Her life was simple. Easy."),
        ("Nivel0x0Texto-3 [masculino]", "Until one day he realized:"),
        ("Nivel0x0Texto-3 [femenino]", "Until one day she realized:"),
        ("Nivel0x0Texto-4", "sooner or later\ntheir fuse would run out."),
        ("Nivel0x0Texto-5 [masculino]", "And he didn’t want that. He didn’t want to explode."),
        ("Nivel0x0Texto-5 [femenino]", "And she didn’t want that. She didn’t want to explode."),
        ("Nivel0x0Texto-6 [masculino]", "So he ran."),
        ("Nivel0x0Texto-6 [femenino]", "So she ran."),
        ("Nivel0x2Texto-1 [masculino]", "When [NombrePetardo] was small, Grandpa told him tales of magic artifacts."),
        ("Nivel0x2Texto-1 [femenino]", "When [NombrePetardo] was small, Grandpa told her tales of magic artifacts."),
        ("Nivel0x2Texto-2", "Colored lenses that changed the way you see the world."),
        ("Nivel0x2Texto-3", "Look through one of them and, poof, some problems simply vanish!"),
        ("Nivel0x2Texto-4", "Maybe those old tales were true after all..."),

        // Story: the two sheep
        ("Nivel0x70Texto-1", "“Baa! Look at this one, running around with a lit fuse!”"),
        ("Nivel0x70Texto-2", "“Looking for the Old One? Baa-ha-ha! The Old One is just a tale for little sparks!”"),
        ("Nivel0x70Texto-3", "[NombrePetardo] stopped listening. The Old One had to be out there, somewhere."),
        ("Nivel0x70Texto-4", "“Laugh all you like. I’m going to find him!”"),

        // Story: end of the suburbs
        ("Final-0Texto-1", "[NombrePetardo] froze. Something huge and woolly was blocking the way."),
        ("Final-0Texto-2", "“BAAA! Who dares to cross my meadow with a lit fuse?”"),
        ("Final-0Texto-3", "“I’m [NombrePetardo], and I’m looking for the Old One.”"),
        ("Final-0Texto-4", "“The Old One? Nobody ever finds the Old One.”"),
        ("Final-0Texto-5", "“The road is long and hot, and your fuse is short.”"),
        ("Final-0Texto-6", "“Go home, little firecracker. Go home while you still can!”"),
        ("Final-1Texto-1 [masculino]", "[NombrePetardo] was exhausted. He had crossed the whole desert, dune after dune."),
        ("Final-1Texto-1 [femenino]", "[NombrePetardo] was exhausted. She had crossed the whole desert, dune after dune."),
        ("Final-1Texto-2", "And still no sign of the Old One. Only sand, sun and silence."),
        ("Final-1Texto-3 [masculino]", "But behind that door, he felt a little spark of hope..."),
        ("Final-1Texto-3 [femenino]", "But behind that door, she felt a little spark of hope..."),

        // Story: end of the cave
        ("Final-2Texto-1", "Deep in the cave, [NombrePetardo] began to have doubts."),
        ("Final-2Texto-2 [masculino]", "What if he was chasing a legend? What if the sheep were right?"),
        ("Final-2Texto-2 [femenino]", "What if she was chasing a legend? What if the sheep were right?"),
        ("Final-2Texto-3 [masculino]", "He missed the sun, his friends and the quiet streets of home..."),
        ("Final-2Texto-3 [femenino]", "She missed the sun, her friends and the quiet streets of home..."),
        ("Final-2Texto-4 [masculino]", "But he couldn’t stay here. Standing still in the dark is no way to burn out."),
        ("Final-2Texto-4 [femenino]", "But she couldn’t stay here. Standing still in the dark is no way to burn out."),
        ("Final-2Texto-5 [masculino]", "He had to get away, and fast!"),
        ("Final-2Texto-5 [femenino]", "She had to get away, and fast!"),
        ("Final-2Texto-6", "And the only way out led deeper into the cave..."),

        // Story: end of the north
        ("Final-3Texto-1", "At last, [NombrePetardo] stood before a huge old door, covered in frost."),
        ("Final-3Texto-2", "Behind it, something warm was glowing. Someone was waiting."),
        ("Final-3Texto-3 [masculino]", "He took a deep breath. The Old One was there, he was sure of it."),
        ("Final-3Texto-3 [femenino]", "She took a deep breath. The Old One was there, she was sure of it."),

        // Story: the Old One
        ("The-EndTexto-1", "“So you are [NombrePetardo]. I’ve been waiting for you, little spark.”"),
        ("The-EndTexto-2 [masculino]", "“You’ve come a long way, my boy. Sit down and rest a while.”"),
        ("The-EndTexto-2 [femenino]", "“You’ve come a long way, my girl. Sit down and rest a while.”"),
        ("The-EndTexto-3", "“Yes, I am the Old One. My fuse has burned longer than any other.”"),
        ("The-EndTexto-4 [masculino]", "[NombrePetardo] asked the question he had carried all the way: “How do I stop my fuse?”"),
        ("The-EndTexto-4 [femenino]", "[NombrePetardo] asked the question she had carried all the way: “How do I stop my fuse?”"),
        ("The-EndTexto-5 [masculino]", "The Old One smiled. “Oh, my boy. Nobody can stop a fuse.”"),
        ("The-EndTexto-5 [femenino]", "The Old One smiled. “Oh, my girl. Nobody can stop a fuse.”"),
        ("The-EndTexto-6", "“Every fuse burns out, sooner or later. Mine too.”"),
        ("The-EndTexto-7", "“But a life isn’t measured by how long its fuse lasts.”"),
        ("The-EndTexto-8", "“It’s the friends you meet, the places you see and the sparks you share along the way.”"),
        ("The-EndTexto-9", "“That is what makes a life worth living.”"),
        ("The-EndTexto-10", "“So don’t waste your fuse trying to make it last forever.”"),
        ("The-EndTexto-11", "“Go on. Run, and enjoy every single step.”"),
        ("The-EndTexto-12 [masculino]", "[NombrePetardo] smiled, turned around and ran on, happier than ever, enjoying every step of his way."),
        ("The-EndTexto-12 [femenino]", "[NombrePetardo] smiled, turned around and ran on, happier than ever, enjoying every step of her way."),

        // Ending screen when something is still to collect
        ("NotTheEnd-Titulo1", "This is not the end, [NombrePetardo]!"),
        ("NotTheEnd-Titulo2 [masculino]", "There are still stars and diamonds out there waiting for him."),
        ("NotTheEnd-Titulo2 [femenino]", "There are still stars and diamonds out there waiting for her."),
    ];
}
