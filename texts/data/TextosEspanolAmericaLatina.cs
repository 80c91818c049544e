/*
 * Supplies the Latin-American Spanish wording under the same keys as the English table, through
 * one static method that builds the pairs from literals and two shared constants of TextosComunes.
 * Only the texts are translated: keys, their bracketed endings and the slots [NombrePetardo],
 * [numPetardos] and [PetardosFaltan] must stay letter for letter, since a translated slot would no
 * longer match its replacement. Word order can differ between languages, so the name card carries
 * its order as data: "1" here, where "vida de" comes before the name, against "2" in English,
 * where "life" follows it.
 */
namespace Tindrel.Game;

/// <summary>The Latin-American Spanish texts.</summary>
public static class TextosEspanolAmericaLatina
{
    /// <summary>
    /// Returns a fresh array on each call, in the same order as the English table, which makes the
    /// two easy to compare side by side. Some gendered pairs hold identical text, such as
    /// Nivel0x0Texto-2, because Spanish needs no pronoun there; both keys stay so that either
    /// gender finds its line. Others differ by an ending, as in "agotado" and "agotada". Each
    /// option has its own On and Off text because the word agrees with its label: "Música: " takes
    /// "activada", "Cronómetro: " takes "activado" and "Transiciones rápidas: " takes "activadas".
    /// Renaming a world also means editing the PanelNuevoRetoDisponible descriptions that quote it.
    /// </summary>
    public static (string Key, string Texto)[] Pares() =>
    [
        // Language name, store-review prompt, early-version notices and name card
        ("NombreIdioma", "Español - América Latina"),
        ("review-Title", "¿Te estás divirtiendo?"),
        ("review-Text", "¡Por favor, califica Tindrel!"),
        ("BugsAhead-Texto", "Esta es una versión preliminar de Tindrel, así que todavía podría haber algún error escondido.\nSi encuentras uno, avísanos en " + TextosComunes.CorreoErrores + ". ¡Gracias!"),
        ("FinalBeta-Titulo", "Continuará"),
        ("FinalBeta-Texto", "¡Increíble! Eres muy hábil y ya terminaste todo lo que teníamos...\nPero no te preocupes, estamos preparando una actualización de la beta con más niveles y te enviaremos un correo en cuanto esté lista."),
        ("FinalBeta-Gracias", "¡Gracias por jugar!"),
        ("PanelNombrePetardo-LiteralVida-orden [respecto al nombre]", "1"),
        ("PanelNombrePetardo-LiteralVida", "v  i  d  a      d  e"),
        ("PanelNombrePetardo-LiteralVida-MiniPanel", "vida de"),
        ("PanelNombrePetardo-SufijoNombre", ""),

        // Home screen
        ("Home-TextoBotonMasPetardos", "Obtén más"),
        ("Home-TextoBotonPlay", "Presiona para comenzar"),
        ("Home-PanelPopupNuevosPetardos-descripcion", "¡Te esperan 20 petardos gratis!"),
        ("Home-PanelPopupNuevosPetardos-botonClaim", "RECLAMAR"),

        // Mode screen
        ("SeleccionTipoJuego-Classic-Titulo", "Clásico"),
        ("SeleccionTipoJuego-Classic-Subtitulo", "¡Cada segundo cuenta!"),
        ("SeleccionTipoJuego-Classic-Descripcion", "Vive la vida como un petardo. ¡La mecha está encendida! ¡Corre!"),
        ("SeleccionTipoJuego-Pinyata-Titulo", "Piñata"),
        ("SeleccionTipoJuego-Pinyata-Subtitulo", "¡Tómatelo con calma!"),
        ("SeleccionTipoJuego-Pinyata-Descripcion", "Mecha eterna. Recolecta dulces: ¡la vida es una fiesta!"),

        // World names
        ("SeleccionEscenario-NombreEscenario-0", "Las Afueras"),
        ("SeleccionEscenario-NombreEscenario-1", "El Desierto"),
        ("SeleccionEscenario-NombreEscenario-2", "La Cueva"),
        ("SeleccionEscenario-NombreEscenario-3", "El Gran Norte"),

        // End-of-level panel
        ("PanelFinNivel-PrefijoLiteralNivel", "Nivel "),
        ("PanelFinNivel-SufijoLiteralNivel", " completado"),
        ("PanelFinNivel-SufijoSegundosTiempoEmpleado", "s"),
        ("PanelFinNivel-NuevoRecord", "¡Nuevo récord!"),
        ("PanelFinNivel-TuMejorTiempo", "Tu mejor tiempo"),
        ("PanelFinNivel-LiteralPrimerIntento", "al primer intento"),
        ("PanelFinNivel-LiteralPremioMedallaHonor", "+1 petardo"),
        ("PanelFinNivel-LiteralPremioPrimerIntento", "+1 petardo"),
        ("PanelFinNivel-LiteralDiamanteExtraConseguido", "¡Lo lograste!"),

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
        ("PanelNuevoRetoDisponible-Descripcion-final-1", "Consigue las tres estrellas en los niveles de “Las Afueras” para desbloquear el modo de juego “Diamantes Saltarines”"),
        ("PanelNuevoRetoDisponible-Descripcion-final-2", "Consigue las tres estrellas en los niveles de “El Desierto” para desbloquear el modo de juego “Diamantes Saltarines”"),
        ("PanelNuevoRetoDisponible-Descripcion-final-3", "Consigue las tres estrellas en los niveles de “La Cueva” para desbloquear el modo de juego “Diamantes Saltarines”"),
        ("PanelNuevoRetoDisponible-TextoBotonRejugar", "¡Vamos por ellas!"),
        ("PanelNuevoRetoDisponible-TextoBotonContinuar", "Quizás después"),

        // Question dialog
        ("PanelPregunta-TextoPregunta-TiempoExtraNivelDificil-Premium", "Nivel difícil, ¿no?\n¿Quieres una mecha que se queme más lento?"),
        ("PanelPregunta-TextoPregunta-TiempoExtraNivelDificil-Freemium", "Este nivel es difícil, ¿verdad?\n¡Mira un video corto y consigue una mecha que se queme más lento!"),
        ("PanelPregunta-TextoBotonAceptar-TiempoExtraNivelDificil-Premium", "¡Sí!"),
        ("PanelPregunta-TextoPregunta-ConfirmarIntersitialAds", "¿Activar anuncios emergentes durante los próximos [numPetardos] petardos?"),
        ("PanelPregunta-TextoBotonAceptar-ConfirmarIntersitialAds", "Activar anuncios"),
        ("PanelPregunta-TextoPregunta-ConfirmarVideoObtenerPetardos", "¿Ver un video corto a cambio de [numPetardos] petardos?"),
        ("PanelPregunta-TextoPregunta-TextoBotonCancelar", "Cancelar"),
        ("PanelPregunta-TextoPregunta-ConfirmarPermisoNotificaciones", "¿Quieres que te avisemos cuando tengas petardos gratis?"),
        ("PanelPregunta-TextoBotonAceptar-ConfirmarPermisoNotificaciones", "¡Sí!"),

        // Reminder notifications
        ("GestorNotificaciones-PetardosGratis", "¡Tus petardos gratis ya están listos!"),
        ("GestorNotificaciones-PetardosPopUp", "Todavía te quedan petardos. ¡Corre!"),

        // Lives panel
        ("PanelVidas-Titulo", "Petardos"),
        ("PanelVidas-TextoBotonMasPetardos", "+   obtén más "),
        ("PanelVidas-TextoBotonContinuarSinObtenerMasPertardos", "toca para omitir"),

        // Level list
        ("PanelNiveles-segundos", "s"),
        ("PanelNiveles-PrevioMinimoTiempoObtenerMedallaHonor", "¡Supéralo!"),
        ("PanelNiveles-EnUnIntento", "al primer\nintento"),

        // Get-more-lives panel
        ("PanelObtenerVidas-LiteralPetardos", "petardos"),
        ("PanelObtenerVidas-BotonMasPetardosGratis-Precio", "GRATIS"),
        ("PanelObtenerVidas-BotonMasPetardosPropaganda-Precio", "ver un anuncio"),
        ("PanelObtenerVidas-BotonMasPetardosIntersitialAds-Precio", "Activar anuncios"),
        ("PanelObtenerVidas-LiteralNumPetardosInfinitos", "infinitos"),
        ("PanelObtenerVidas-LiteralLabelLocked", "para obtener más"),
        ("PanelObtenerVidas-LiteralLabelLocked-IntersitialAds", "Te quedan [PetardosFaltan] petardos con anuncios emergentes"),

        // Error panel
        ("PanelErrorObtenerVidas-Titulo", "OCURRIÓ UN ERROR"),
        ("PanelErrorObtenerVidas-Texto [NotReady]", "Verifica tu conexión a Internet e inténtalo de nuevo [NotReady]"),
        ("PanelErrorObtenerVidas-Texto [Failed]", "Verifica tu conexión a Internet e inténtalo de nuevo [Failed]"),
        ("PanelErrorObtenerVidas-Texto [Skipped]", "El anuncio no se mostró completo"),
        ("PanelErrorObtenerVidas-Titulo [no disponible en BETA]", "AÚN NO DISPONIBLE"),
        ("PanelErrorObtenerVidas-Texto [no disponible en BETA]", "De todos modos, mereces un regalo\nsolo por intentarlo:\n¡100 petardos gratis!"),

        // Pause menu
        ("PanelMenuPause-PrefijoTitulo", "N i v e l "),
        ("PanelMenuPause-SufijoTitulo", " e n   p a u s a"),
        ("PanelMenuPause-TextoBotonContinuar", "Continuar"),
        ("PanelMenuPause-TextoBotonSeleccionarNivel", "Seleccionar nivel"),
        ("PanelMenuPause-TextoBotonObtenerVidas", "Obtener más petardos"),
        ("PanelMenuPause-TextoBotonCompartirTindrel", "Compartir Tindrel"),
        ("PanelMenuPause-TextoBotonOpcionesConfiguracion", "Configuración"),

        // Options panel
        ("PanelOpcionesConfiguracion-Titulo", "Configuración"),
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
        ("ThisIsTheEnd-Congratulations", "¡Felicidades!"),
        ("ThisIsTheEnd-YouGot", "¡Todas las estrellas y diamantes conseguidos!\nObtuviste la “Llama Eterna”"),
        ("ThisIsTheEnd-Thanks", "Gracias por jugar nuestro juego."),
        ("ThisIsTheEnd-AndRemember", "Y recuerda: la mecha está encendida."),
        ("ThisIsTheEnd-Run", "Corre."),

        // Act cards: title (letter-spaced) and motto
        ("PanelActo[0,0]-Titulo", "A  C  T  O      U  N  O"),
        ("PanelActo[0,0]-Texto", "“La mecha está encendida”"),
        ("PanelActo[0,2]-Titulo", "A  C  T  O      D  O  S"),
        ("PanelActo[0,2]-Texto", "“Mira el mundo con otros colores”"),
        ("PanelActo[1,0]-Titulo", "A  C  T  O      T  R  E  S"),
        ("PanelActo[1,0]-Texto", "“Arena ardiente, mecha corta”"),
        ("PanelActo[2,0]-Titulo", "A  C  T  O      C  U  A  T  R  O"),
        ("PanelActo[2,0]-Texto", "“Hasta en la oscuridad, una chispa encuentra su camino”"),
        ("PanelActo[3,0]-Titulo", "A  C  T  O      C  I  N  C  O"),
        ("PanelActo[3,0]-Texto", "“El Anciano espera en el frío”"),

        // Story: first level
        ("Nivel0x0Texto-1", "[NombrePetardo] era un petardo feliz."),
        ("Nivel0x0Texto-2 [masculino]", "Su vida era sencilla. Fácil."),
        ("Nivel0x0Texto-2 [femenino]", "Su vida era sencilla. Fácil."),
        ("Nivel0x0Texto-3 [masculino]", "Hasta que un día se dio cuenta:"),
        ("Nivel0x0Texto-3 [femenino]", "Hasta que un día se dio cuenta:"),
        ("Nivel0x0Texto-4", "tarde o temprano\nsu mecha se acabaría."),
        ("Nivel0x0Texto-5 [masculino]", "Y él no quería eso. No quería explotar."),
        ("Nivel0x0Texto-5 [femenino]", "Y ella no quería eso. No quería explotar."),
        ("Nivel0x0Texto-6 [masculino]", "Así que salió corriendo."),
        ("Nivel0x0Texto-6 [femenino]", "Así que salió corriendo."),
        ("Nivel0x2Texto-1 [masculino]", "Cuando [NombrePetardo] era pequeño, el abuelo le contaba historias de artefactos mágicos."),
        ("Nivel0x2Texto-1 [femenino]", "Cuando [NombrePetardo] era pequeña, el abuelo le contaba historias de artefactos mágicos."),
        ("Nivel0x2Texto-2", "Lentes de colores que cambiaban tu forma de ver el mundo."),
        ("Nivel0x2Texto-3", "Mirabas a través de uno y, ¡puf!, algunos problemas simplemente desaparecían."),
        ("Nivel0x2Texto-4", "Quizás aquellas viejas historias eran ciertas, después de todo..."),

        // Story: the two sheep
        ("Nivel0x70Texto-1", "“¡Beee! ¡Miren nada más, un petardo corriendo por ahí con la mecha encendida!”"),
        ("Nivel0x70Texto-2", "“¿Buscas al Anciano? ¡Beee-je-je! ¡El Anciano no es más que un cuento para chispitas!”"),
        ("Nivel0x70Texto-3", "[NombrePetardo] dejó de escucharlas. El Anciano tenía que estar en alguna parte."),
        ("Nivel0x70Texto-4", "“Ríanse todo lo que quieran. ¡Voy a encontrarlo!”"),

        // Story: end of the suburbs
        ("Final-0Texto-1", "[NombrePetardo] se detuvo en seco. Algo enorme y lanudo le bloqueaba el paso."),
        ("Final-0Texto-2", "“¡BEEEE! ¿Quién se atreve a cruzar mi pradera con la mecha encendida?”"),
        ("Final-0Texto-3", "“Soy [NombrePetardo] y estoy buscando al Anciano.”"),
        ("Final-0Texto-4", "“¿El Anciano? Nadie encuentra nunca al Anciano.”"),
        ("Final-0Texto-5", "“El camino es largo y caluroso, y tu mecha es corta.”"),
        ("Final-0Texto-6", "“Regresa a casa, petardito. ¡Regresa mientras puedas!”"),
        ("Final-1Texto-1 [masculino]", "[NombrePetardo] estaba agotado. Había cruzado el desierto entero, duna tras duna."),
        ("Final-1Texto-1 [femenino]", "[NombrePetardo] estaba agotada. Había cruzado el desierto entero, duna tras duna."),
        ("Final-1Texto-2", "Y ni rastro del Anciano. Solo arena, sol y silencio."),
        ("Final-1Texto-3 [masculino]", "Pero frente a aquella puerta, por primera vez en mucho tiempo, se sintió esperanzado..."),
        ("Final-1Texto-3 [femenino]", "Pero frente a aquella puerta, por primera vez en mucho tiempo, se sintió esperanzada..."),

        // Story: end of the cave
        ("Final-2Texto-1", "En lo más profundo de la cueva, a [NombrePetardo] empezaron a asaltarle las dudas."),
        ("Final-2Texto-2 [masculino]", "¿Estaría persiguiendo una leyenda como un ingenuo? ¿Y si las ovejas tenían razón?"),
        ("Final-2Texto-2 [femenino]", "¿Estaría persiguiendo una leyenda como una ingenua? ¿Y si las ovejas tenían razón?"),
        ("Final-2Texto-3 [masculino]", "Se sentía solo. Extrañaba el sol, a sus amigos y las tranquilas calles de su casa..."),
        ("Final-2Texto-3 [femenino]", "Se sentía sola. Extrañaba el sol, a sus amigos y las tranquilas calles de su casa..."),
        ("Final-2Texto-4 [masculino]", "Pero no podía quedarse ahí. Quedarse quieto en la oscuridad no es manera de consumirse."),
        ("Final-2Texto-4 [femenino]", "Pero no podía quedarse ahí. Quedarse quieta en la oscuridad no es manera de consumirse."),
        ("Final-2Texto-5 [masculino]", "Estaba decidido: ¡tenía que escapar, y rápido!"),
        ("Final-2Texto-5 [femenino]", "Estaba decidida: ¡tenía que escapar, y rápido!"),
        ("Final-2Texto-6", "Y la única salida llevaba todavía más adentro de la cueva..."),

        // Story: end of the north
        ("Final-3Texto-1", "Por fin, [NombrePetardo] llegó frente a una enorme y vieja puerta cubierta de escarcha."),
        ("Final-3Texto-2", "Del otro lado brillaba algo cálido. Alguien estaba esperando."),
        ("Final-3Texto-3 [masculino]", "Respiró hondo. El Anciano estaba ahí, estaba seguro."),
        ("Final-3Texto-3 [femenino]", "Respiró hondo. El Anciano estaba ahí, estaba segura."),

        // Story: the Old One
        ("The-EndTexto-1", "“Así que tú eres [NombrePetardo]. Te estaba esperando, pequeña chispa.”"),
        ("The-EndTexto-2 [masculino]", "“Recorriste un largo camino, muchacho. Siéntate y descansa un rato.”"),
        ("The-EndTexto-2 [femenino]", "“Recorriste un largo camino, muchacha. Siéntate y descansa un rato.”"),
        ("The-EndTexto-3", "“Sí, soy el Anciano. Mi mecha lleva ardiendo más tiempo que ninguna otra.”"),
        ("The-EndTexto-4 [masculino]", "[NombrePetardo], nervioso, le hizo la pregunta que había guardado durante todo el camino: “¿Cómo puedo detener mi mecha?”"),
        ("The-EndTexto-4 [femenino]", "[NombrePetardo], nerviosa, le hizo la pregunta que había guardado durante todo el camino: “¿Cómo puedo detener mi mecha?”"),
        ("The-EndTexto-5 [masculino]", "El Anciano sonrió. “Ay, muchacho. Nadie puede detener una mecha.”"),
        ("The-EndTexto-5 [femenino]", "El Anciano sonrió. “Ay, muchacha. Nadie puede detener una mecha.”"),
        ("The-EndTexto-6", "“Todas las mechas se consumen, tarde o temprano. La mía también.”"),
        ("The-EndTexto-7", "“Pero una vida no se mide por lo que dura su mecha.”"),
        ("The-EndTexto-8", "“Son los amigos que conoces, los lugares que ves y las chispas que compartes en el camino.”"),
        ("The-EndTexto-9", "“Eso es lo que hace que una vida valga la pena.”"),
        ("The-EndTexto-10", "“Así que no desperdicies tu mecha intentando que dure para siempre.”"),
        ("The-EndTexto-11", "“Anda, ve. Corre y disfruta cada paso.”"),
        ("The-EndTexto-12 [masculino]", "[NombrePetardo] sonrió, se dio la vuelta y siguió corriendo, más feliz que nunca, dispuesto a disfrutar cada paso del camino."),
        ("The-EndTexto-12 [femenino]", "[NombrePetardo] sonrió, se dio la vuelta y siguió corriendo, más feliz que nunca, dispuesta a disfrutar cada paso del camino."),

        // Ending screen when something is still to collect
        ("NotTheEnd-Titulo1", "¡Este no es el final, [NombrePetardo]!"),
        ("NotTheEnd-Titulo2 [masculino]", "Todavía hay estrellas y diamantes esperándolo allá afuera."),
        ("NotTheEnd-Titulo2 [femenino]", "Todavía hay estrellas y diamantes esperándola allá afuera."),
    ];
}
