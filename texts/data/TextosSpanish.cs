/*
 * Supplies the Spanish wording of the game under the same keys as TextosRussian, so one key leads
 * to the matching text in either language. The table is a single expression with no stored state,
 * and it can be requested at any time and in any order relative to the other language. Two entries
 * draw on TextosComunes, the error-report contact inside a longer sentence and the share text as a
 * whole, which keeps those values out of the translations. Gender variants and bracketed markers
 * are returned as written, so selection and substitution fall to the code that consumes the pairs.
 */
namespace Tindrel.Game;

/// <summary>The Spanish (Spain) texts.</summary>
public static class TextosSpanish
{
    /// <summary>
    /// Creates the array afresh per call, in the order written, without sorting or looking for
    /// duplicates. A key added, renamed or removed here needs the same change in TextosRussian, or
    /// the two tables stop matching. Both halves of a [masculino] and [femenino] pair must stay,
    /// even when equal: Nivel0x0Texto-6 reads the same twice, while Nivel0x0Texto-5 switches "él"
    /// to "ella". Brackets within a text are not all markers for a value: the [NotReady] entry
    /// repeats its own key's tag at the end of the message. Spaces at the edges separate joined
    /// pieces: "Nivel " and " superado" around 7 give "Nivel 7 superado".
    /// </summary>
    public static (string Key, string Texto)[] Pares() =>
    [
        // Language name, store-review prompt, early-version notices and name card
        ("NombreIdioma", "Español"),
        ("review-Title", "¿Te lo estás pasando bien?"),
        ("review-Text", "¡Por favor, valora Tindrel!"),
        ("BugsAhead-Texto", "Esta es una versión temprana de Tindrel y puede que aún se esconda algún fallo.\nSi encuentras uno, cuéntanoslo en " + TextosComunes.CorreoErrores + ". ¡Gracias!"),
        ("FinalBeta-Titulo", "Continuará"),
        ("FinalBeta-Texto", "¡Vaya! Eres un crack: te has pasado todo lo que teníamos...\nPero no te preocupes, estamos preparando una actualización de la beta con más niveles y te enviaremos un correo en cuanto esté lista."),
        ("FinalBeta-Gracias", "¡Gracias por jugar!"),
        ("PanelNombrePetardo-LiteralVida-orden [respecto al nombre]", "1"),
        ("PanelNombrePetardo-LiteralVida", "v  i  d  a      d  e"),
        ("PanelNombrePetardo-LiteralVida-MiniPanel", "vida de"),
        ("PanelNombrePetardo-SufijoNombre", ""),

        // Home screen
        ("Home-TextoBotonMasPetardos", "Consigue más"),
        ("Home-TextoBotonPlay", "Pulsa para empezar"),
        ("Home-PanelPopupNuevosPetardos-descripcion", "¡Te esperan 20 petardos gratis!"),
        ("Home-PanelPopupNuevosPetardos-botonClaim", "RECOGER"),

        // Mode screen
        ("SeleccionTipoJuego-Classic-Titulo", "Clásico"),
        ("SeleccionTipoJuego-Classic-Subtitulo", "¡Cada segundo cuenta!"),
        ("SeleccionTipoJuego-Classic-Descripcion", "Vive la vida como un petardo. ¡La mecha está encendida! ¡Corre!"),
        ("SeleccionTipoJuego-Pinyata-Titulo", "Piñata"),
        ("SeleccionTipoJuego-Pinyata-Subtitulo", "¡Tómatelo con calma!"),
        ("SeleccionTipoJuego-Pinyata-Descripcion", "Mecha eterna. Recoge caramelos: ¡la vida es una fiesta!"),

        // World names
        ("SeleccionEscenario-NombreEscenario-0", "Las Afueras"),
        ("SeleccionEscenario-NombreEscenario-1", "El Desierto"),
        ("SeleccionEscenario-NombreEscenario-2", "La Cueva"),
        ("SeleccionEscenario-NombreEscenario-3", "El Gran Norte"),

        // End-of-level panel
        ("PanelFinNivel-PrefijoLiteralNivel", "Nivel "),
        ("PanelFinNivel-SufijoLiteralNivel", " superado"),
        ("PanelFinNivel-SufijoSegundosTiempoEmpleado", "s"),
        ("PanelFinNivel-NuevoRecord", "¡Nuevo récord!"),
        ("PanelFinNivel-TuMejorTiempo", "Tu mejor tiempo"),
        ("PanelFinNivel-LiteralPrimerIntento", "a la primera"),
        ("PanelFinNivel-LiteralPremioMedallaHonor", "+1 petardo"),
        ("PanelFinNivel-LiteralPremioPrimerIntento", "+1 petardo"),
        ("PanelFinNivel-LiteralDiamanteExtraConseguido", "¡Conseguido!"),

        // Notice when progress cannot be saved
        ("AvisoGuardado-Titulo", "No se puede guardar el progreso"),
        ("AvisoGuardado-SoloLectura", "La carpeta de guardado es de solo lectura."),
        ("AvisoGuardado-SinEspacio", "El disco está lleno."),
        ("AvisoGuardado-Error", "No se puede escribir el archivo de guardado."),
        ("AvisoGuardado-SeguirJugando", "Sigue jugando: el progreso se conserva hasta que salgas."),
        ("AvisoGuardado-OtraCopia", "Otra copia del juego está usando la carpeta de guardado."),
        ("AvisoGuardado-SeguirJugandoSinGuardar", "Sigue jugando: esta copia no guarda nada al salir."),

        // New-challenge panel
        ("PanelNuevoRetoDisponible-Titulo", "NUEVO PREMIO DISPONIBLE"),
        ("PanelNuevoRetoDisponible-Descripcion-final-1", "Consigue las tres estrellas en los niveles de «Las Afueras» para desbloquear el modo de juego «Diamantes Saltarines»"),
        ("PanelNuevoRetoDisponible-Descripcion-final-2", "Consigue las tres estrellas en los niveles de «El Desierto» para desbloquear el modo de juego «Diamantes Saltarines»"),
        ("PanelNuevoRetoDisponible-Descripcion-final-3", "Consigue las tres estrellas en los niveles de «La Cueva» para desbloquear el modo de juego «Diamantes Saltarines»"),
        ("PanelNuevoRetoDisponible-TextoBotonRejugar", "¡A por ellas!"),
        ("PanelNuevoRetoDisponible-TextoBotonContinuar", "Quizá luego"),

        // Question dialog
        ("PanelPregunta-TextoPregunta-TiempoExtraNivelDificil-Premium", "Nivel difícil, ¿eh?\n¿Quieres una mecha que arda más despacio?"),
        ("PanelPregunta-TextoPregunta-TiempoExtraNivelDificil-Freemium", "Este nivel es difícil, ¿verdad?\n¡Mira un vídeo corto y consigue una mecha que arda más despacio!"),
        ("PanelPregunta-TextoBotonAceptar-TiempoExtraNivelDificil-Premium", "¡Sí!"),
        ("PanelPregunta-TextoPregunta-ConfirmarIntersitialAds", "¿Activar anuncios emergentes durante los próximos [numPetardos] petardos?"),
        ("PanelPregunta-TextoBotonAceptar-ConfirmarIntersitialAds", "Activar anuncios"),
        ("PanelPregunta-TextoPregunta-ConfirmarVideoObtenerPetardos", "¿Ver un vídeo corto a cambio de [numPetardos] petardos?"),
        ("PanelPregunta-TextoPregunta-TextoBotonCancelar", "Cancelar"),
        ("PanelPregunta-TextoPregunta-ConfirmarPermisoNotificaciones", "¿Quieres que te avisemos cuando tengas petardos gratis?"),
        ("PanelPregunta-TextoBotonAceptar-ConfirmarPermisoNotificaciones", "¡Sí!"),

        // Reminder notifications
        ("GestorNotificaciones-PetardosGratis", "¡Tus petardos gratis ya están listos!"),
        ("GestorNotificaciones-PetardosPopUp", "Todavía te quedan petardos. ¡Corre!"),

        // Lives panel
        ("PanelVidas-Titulo", "Petardos"),
        ("PanelVidas-TextoBotonMasPetardos", "+   consigue más "),
        ("PanelVidas-TextoBotonContinuarSinObtenerMasPertardos", "toca para continuar"),

        // Level list
        ("PanelNiveles-segundos", "s"),
        ("PanelNiveles-PrevioMinimoTiempoObtenerMedallaHonor", "¡A batir!"),
        ("PanelNiveles-EnUnIntento", "a la\nprimera"),

        // Get-more-lives panel
        ("PanelObtenerVidas-LiteralPetardos", "petardos"),
        ("PanelObtenerVidas-BotonMasPetardosGratis-Precio", "GRATIS"),
        ("PanelObtenerVidas-BotonMasPetardosPropaganda-Precio", "ver un anuncio"),
        ("PanelObtenerVidas-BotonMasPetardosIntersitialAds-Precio", "Activar anuncios"),
        ("PanelObtenerVidas-LiteralNumPetardosInfinitos", "infinitos"),
        ("PanelObtenerVidas-LiteralLabelLocked", "para conseguir más"),
        ("PanelObtenerVidas-LiteralLabelLocked-IntersitialAds", "Te quedan [PetardosFaltan] petardos con anuncios emergentes"),

        // Error panel
        ("PanelErrorObtenerVidas-Titulo", "SE HA PRODUCIDO UN ERROR"),
        ("PanelErrorObtenerVidas-Texto [NotReady]", "Comprueba tu conexión a Internet y vuelve a intentarlo [NotReady]"),
        ("PanelErrorObtenerVidas-Texto [Failed]", "Comprueba tu conexión a Internet y vuelve a intentarlo [Failed]"),
        ("PanelErrorObtenerVidas-Texto [Skipped]", "El anuncio no se ha mostrado completo"),
        ("PanelErrorObtenerVidas-Titulo [no disponible en BETA]", "TODAVÍA NO DISPONIBLE"),
        ("PanelErrorObtenerVidas-Texto [no disponible en BETA]", "Aun así, te mereces un regalo\nsolo por intentarlo:\n¡100 petardos gratis!"),

        // Pause menu
        ("PanelMenuPause-PrefijoTitulo", "N i v e l "),
        ("PanelMenuPause-SufijoTitulo", " e n   p a u s a"),
        ("PanelMenuPause-TextoBotonContinuar", "Continuar"),
        ("PanelMenuPause-TextoBotonSeleccionarNivel", "Elegir nivel"),
        ("PanelMenuPause-TextoBotonObtenerVidas", "Conseguir más petardos"),
        ("PanelMenuPause-TextoBotonCompartirTindrel", "Compartir Tindrel"),
        ("PanelMenuPause-TextoBotonOpcionesConfiguracion", "Ajustes"),

        // Options panel
        ("PanelOpcionesConfiguracion-Titulo", "Ajustes"),
        ("PanelOpcionesConfiguracion-TextoBotonTipoControl", "Tipo de control: "),
        ("PanelOpcionesConfiguracion-TextoBotonTipoControl-Stick", "joystick virtual"),
        ("PanelOpcionesConfiguracion-TextoBotonTipoControl-Botones", "botones"),
        ("PanelOpcionesConfiguracion-TextoBotonMusica", "Música: "),
        ("PanelOpcionesConfiguracion-TextoBotonMusica-On", "activada"),
        ("PanelOpcionesConfiguracion-TextoBotonMusica-Off", "desactivada"),
        ("PanelOpcionesConfiguracion-TextoBotonMarcadorTiempo", "Cronómetro: "),
        ("PanelOpcionesConfiguracion-TextoBotonMarcadorTiempo-On", "activado"),
        ("PanelOpcionesConfiguracion-TextoBotonMarcadorTiempo-Off", "desactivado"),
        ("PanelOpcionesConfiguracion-TextoBotonModoDaltonico", "Modo daltónico: "),
        ("PanelOpcionesConfiguracion-TextoBotonModoDaltonico-On", "activado"),
        ("PanelOpcionesConfiguracion-TextoBotonModoDaltonico-Off", "desactivado"),
        ("PanelOpcionesConfiguracion-TextoBotonTransicionesRapidas", "Transiciones rápidas: "),
        ("PanelOpcionesConfiguracion-TextoBotonTransicionesRapidas-On", "activadas"),
        ("PanelOpcionesConfiguracion-TextoBotonTransicionesRapidas-Off", "desactivadas"),
        ("PanelOpcionesConfiguracion-TextoBotonHapticFeedback", "Vibración: "),
        ("PanelOpcionesConfiguracion-TextoBotonHapticFeedback-On", "activada"),
        ("PanelOpcionesConfiguracion-TextoBotonHapticFeedback-Off", "desactivada"),
        ("PanelOpcionesConfiguracion-TextoBotonIdioma", "Idioma: "),
        ("PanelOpcionesConfiguracion-textGDPR", "Privacidad"),

        // Language and share panels
        ("PanelIdiomas-Titulo", "Idioma"),
        ("PanelCompartirTindrel-Titulo", "Compartir Tindrel"),
        ("PanelCompartirTindrel-TextoCompartir", TextosComunes.EnlaceTienda),
        ("PanelCompartirTindrel-CabeceraNativeSharing", "Compartir con"),

        // Ending screens
        ("NotTheEnd-TextoBoton", "¡Vamos!"),
        ("ThisIsTheEnd-Congratulations", "¡Enhorabuena!"),
        ("ThisIsTheEnd-YouGot", "¡Todas las estrellas y diamantes conseguidos!\nHas obtenido la «Llama Eterna»"),
        ("ThisIsTheEnd-Thanks", "Gracias por jugar a nuestro juego."),
        ("ThisIsTheEnd-AndRemember", "Y recuerda: la mecha está encendida."),
        ("ThisIsTheEnd-Run", "Corre."),

        // Act cards: title (letter-spaced) and motto
        ("PanelActo[0,0]-Titulo", "A  C  T  O      U  N  O"),
        ("PanelActo[0,0]-Texto", "«La mecha está encendida»"),
        ("PanelActo[0,2]-Titulo", "A  C  T  O      D  O  S"),
        ("PanelActo[0,2]-Texto", "«Mira el mundo con otros colores»"),
        ("PanelActo[1,0]-Titulo", "A  C  T  O      T  R  E  S"),
        ("PanelActo[1,0]-Texto", "«Arena ardiente, mecha corta»"),
        ("PanelActo[2,0]-Titulo", "A  C  T  O      C  U  A  T  R  O"),
        ("PanelActo[2,0]-Texto", "«Hasta en la oscuridad, una chispa encuentra su camino»"),
        ("PanelActo[3,0]-Titulo", "A  C  T  O      C  I  N  C  O"),
        ("PanelActo[3,0]-Texto", "«El Anciano espera en el frío»"),

        // Story: first level
        ("Nivel0x0Texto-1", "[NombrePetardo] era un petardo feliz."),
        ("Nivel0x0Texto-2 [masculino]", "Su vida era sencilla. Fácil."),
        ("Nivel0x0Texto-2 [femenino]", "Su vida era sencilla. Fácil."),
        ("Nivel0x0Texto-3 [masculino]", "Hasta que un día se dio cuenta:"),
        ("Nivel0x0Texto-3 [femenino]", "Hasta que un día se dio cuenta:"),
        ("Nivel0x0Texto-4", "tarde o temprano\nsu mecha se acabaría."),
        ("Nivel0x0Texto-5 [masculino]", "Y él no quería eso. No quería explotar."),
        ("Nivel0x0Texto-5 [femenino]", "Y ella no quería eso. No quería explotar."),
        ("Nivel0x0Texto-6 [masculino]", "Así que echó a correr."),
        ("Nivel0x0Texto-6 [femenino]", "Así que echó a correr."),
        ("Nivel0x2Texto-1 [masculino]", "Cuando [NombrePetardo] era pequeño, el abuelo le contaba historias de artefactos mágicos."),
        ("Nivel0x2Texto-1 [femenino]", "Cuando [NombrePetardo] era pequeña, el abuelo le contaba historias de artefactos mágicos."),
        ("Nivel0x2Texto-2", "Lentes de colores que cambiaban tu forma de ver el mundo."),
        ("Nivel0x2Texto-3", "Mirabas a través de una y, ¡puf!, algunos problemas desaparecían sin más."),
        ("Nivel0x2Texto-4", "Quizá aquellas viejas historias eran ciertas, después de todo..."),

        // Story: the two sheep
        ("Nivel0x70Texto-1", "«¡Beee! ¡Mira, un petardo corriendo por ahí con la mecha encendida!»"),
        ("Nivel0x70Texto-2", "«¿Buscas al Anciano? ¡Beee-je-je! ¡El Anciano no es más que un cuento para chispitas!»"),
        ("Nivel0x70Texto-3", "[NombrePetardo] dejó de escucharlas. El Anciano tenía que estar en alguna parte."),
        ("Nivel0x70Texto-4", "«Reíos todo lo que queráis. ¡Pienso encontrarlo!»"),

        // Story: end of the suburbs
        ("Final-0Texto-1", "[NombrePetardo] se detuvo en seco. Algo enorme y lanudo le cortaba el paso."),
        ("Final-0Texto-2", "«¡BEEEE! ¿Quién se atreve a cruzar mi prado con la mecha encendida?»"),
        ("Final-0Texto-3", "«Soy [NombrePetardo] y estoy buscando al Anciano.»"),
        ("Final-0Texto-4", "«¿El Anciano? Nadie encuentra nunca al Anciano.»"),
        ("Final-0Texto-5", "«El camino es largo y caluroso, y tu mecha es corta.»"),
        ("Final-0Texto-6", "«Vuelve a casa, petardito. ¡Vuelve mientras puedas!»"),
        ("Final-1Texto-1 [masculino]", "[NombrePetardo] estaba agotado. Había cruzado el desierto entero, duna tras duna."),
        ("Final-1Texto-1 [femenino]", "[NombrePetardo] estaba agotada. Había cruzado el desierto entero, duna tras duna."),
        ("Final-1Texto-2", "Y ni rastro del Anciano. Solo arena, sol y silencio."),
        ("Final-1Texto-3 [masculino]", "Pero ante aquella puerta, por primera vez en mucho tiempo, se sintió esperanzado..."),
        ("Final-1Texto-3 [femenino]", "Pero ante aquella puerta, por primera vez en mucho tiempo, se sintió esperanzada..."),

        // Story: end of the cave
        ("Final-2Texto-1", "En lo más hondo de la cueva, a [NombrePetardo] empezaron a asaltarle las dudas."),
        ("Final-2Texto-2 [masculino]", "¿Habría sido un ingenuo? ¿Y si las ovejas tenían razón?"),
        ("Final-2Texto-2 [femenino]", "¿Habría sido una ingenua? ¿Y si las ovejas tenían razón?"),
        ("Final-2Texto-3 [masculino]", "Se sentía solo. Echaba de menos el sol, a sus amigos y las tranquilas calles de casa..."),
        ("Final-2Texto-3 [femenino]", "Se sentía sola. Echaba de menos el sol, a sus amigos y las tranquilas calles de casa..."),
        ("Final-2Texto-4 [masculino]", "Pero no podía quedarse allí. Quedarse quieto en la oscuridad no es forma de consumirse."),
        ("Final-2Texto-4 [femenino]", "Pero no podía quedarse allí. Quedarse quieta en la oscuridad no es forma de consumirse."),
        ("Final-2Texto-5 [masculino]", "Estaba decidido: ¡tenía que escapar, y rápido!"),
        ("Final-2Texto-5 [femenino]", "Estaba decidida: ¡tenía que escapar, y rápido!"),
        ("Final-2Texto-6", "Y la única salida llevaba aún más adentro de la cueva..."),

        // Story: end of the north
        ("Final-3Texto-1", "Por fin, [NombrePetardo] se encontró ante una enorme y vieja puerta cubierta de escarcha."),
        ("Final-3Texto-2", "Al otro lado brillaba algo cálido. Alguien estaba esperando."),
        ("Final-3Texto-3 [masculino]", "Respiró hondo. El Anciano estaba allí, estaba seguro."),
        ("Final-3Texto-3 [femenino]", "Respiró hondo. El Anciano estaba allí, estaba segura."),

        // Story: the Old One
        ("The-EndTexto-1", "«Así que tú eres [NombrePetardo]. Te estaba esperando, pequeña chispa.»"),
        ("The-EndTexto-2 [masculino]", "«Has recorrido un largo camino, muchacho. Siéntate y descansa un rato.»"),
        ("The-EndTexto-2 [femenino]", "«Has recorrido un largo camino, muchacha. Siéntate y descansa un rato.»"),
        ("The-EndTexto-3", "«Sí, soy el Anciano. Mi mecha lleva ardiendo más tiempo que ninguna otra.»"),
        ("The-EndTexto-4 [masculino]", "[NombrePetardo], nervioso, le hizo la pregunta que llevaba guardando todo el camino: «¿Cómo puedo detener mi mecha?»"),
        ("The-EndTexto-4 [femenino]", "[NombrePetardo], nerviosa, le hizo la pregunta que llevaba guardando todo el camino: «¿Cómo puedo detener mi mecha?»"),
        ("The-EndTexto-5 [masculino]", "El Anciano sonrió. «Ay, muchacho. Nadie puede detener una mecha.»"),
        ("The-EndTexto-5 [femenino]", "El Anciano sonrió. «Ay, muchacha. Nadie puede detener una mecha.»"),
        ("The-EndTexto-6", "«Todas las mechas se consumen, tarde o temprano. La mía también.»"),
        ("The-EndTexto-7", "«Pero una vida no se mide por lo que dura su mecha.»"),
        ("The-EndTexto-8", "«Son los amigos que conoces, los lugares que ves y las chispas que compartes por el camino.»"),
        ("The-EndTexto-9", "«Eso es lo que hace que una vida merezca la pena.»"),
        ("The-EndTexto-10", "«Así que no malgastes tu mecha intentando que dure para siempre.»"),
        ("The-EndTexto-11", "«Anda, ve. Corre y disfruta de cada paso.»"),
        ("The-EndTexto-12 [masculino]", "[NombrePetardo] sonrió, dio media vuelta y siguió corriendo, más feliz que nunca, dispuesto a disfrutar de cada paso del camino."),
        ("The-EndTexto-12 [femenino]", "[NombrePetardo] sonrió, dio media vuelta y siguió corriendo, más feliz que nunca, dispuesta a disfrutar de cada paso del camino."),

        // Ending screen when something is still to collect
        ("NotTheEnd-Titulo1", "¡Esto no es el final, [NombrePetardo]!"),
        ("NotTheEnd-Titulo2 [masculino]", "Todavía quedan estrellas y diamantes esperándolo ahí fuera."),
        ("NotTheEnd-Titulo2 [femenino]", "Todavía quedan estrellas y diamantes esperándola ahí fuera."),
    ];
}
