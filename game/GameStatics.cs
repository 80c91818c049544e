using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// The game's class-level state back at its start values, as a new run of the program has it.
/// Every static the game keeps between scenes is reset here and nowhere else: a new one gets its line.
/// Tests call <see cref="Reset"/> before and after a run of the game.
/// </summary>
public static class GameStatics
{
    public static void Reset()
    {
        // Selection, slot and build modes.
        GestorPartida.enableDevelopmentTools = BuildInfo.IsDebugBuild;
        GestorPartida.modoOcultarDiamantes = false;
        GestorPartida.modoDemoTindrel = false;
        GestorPartida.prefijoAnalytics = "";
        GestorPartida.tipoJuegoSel = 0;
        GestorPartida.numEscenarios = 5;
        GestorPartida.escenarioSel = 0;
        GestorPartida.nivelSel = 0;
        GestorPartida.numSlotSeleccionado = 0;
        GestorPartida.prefijoNombreSlot = "SlotA";
        InicioDirecto.pendiente = null;
        InicioDirecto.arranque = null;

        // Level loading.
        ControlCargaNiveles.renderSkin = true;
        ControlCargaNiveles.renderCollidersParaSkin = false;
        ControlCargaNiveles.renderAciones = false;
        ControlCargaNiveles.escalaEsperas = 1f;
        ControlCargaNiveles.escenasTrasFalloCarga = new[] { ControlCargaNiveles.EscenaSeleccionNiveles, ControlCargaNiveles.EscenaHome };
        ControlMusicaGeneral.instance = null;

        // Lives, deals and remote settings.
        ControlPetardosGratis.controlPetardosGratisIniciado = false;
        ControlPetardosGratis.segundosGenetarPetardo = 300;
        ControlPetardosGratis.maxPetardosAcumulados = 20;
        ControlPetardosGratis.petardosAcumulados = 0;
        ControlPetardosGratis.progresoProximoPetardo = 0;
        ControlPetardosGratis.horaInicioPetardosGratis = default;
        ControlPetardosGratis.petardosGratisBloqueados = false;
        ControlIntersitialAds.timeUltimaInterstitialAd = 0;
        ControlIntersitialAds.segundosminimaEsperaEntreInterstitialAds = 25;
        AjustesRemotos.actualizado = null;
        AjustesRemotos.Fuente = _ => null;

        // Texts.
        Idioma.textos = null;
        Idioma.idiomaActual = null;
        Idioma.IdiomaDispositivo = IdiomaSistema.IdiomaDelSistema;
        SeccionesIdioma.avisadas.Clear();
        SeccionesIdioma.sustitutas.Clear();

        // Services: back key, adverts, analytics, haptics, sharing, links, games service, reminders, gamepads.
        BrankelBackHandler.backHandlerInstance = null;
        BrankelBackHandler.BackKeyReleased = BrankelBackHandler.BackKeyUpThisFrame;
        BrankelBackHandler.SendToBackground = Screen.MoveToBackground;
        BrankelAdHandler.onWatched = null;
        BrankelAdHandler.onShown = null;
        BrankelAdHandler.instance = null;
        BrankelAdHandler.wasRewarded = false;
        BrankelAdHandler.Service = new NoAdService();
        BrankelAdHandler.SpinnerVisible = false;
        BrankelFlurryHandler.Service = new NoAnalyticsService();
        HapticController.instance = null;
        HapticController.HapticDevice = false;
        HapticController.Service = new NoHapticService();
        Compartir.Service = new NoShareService();
        AbrirUrl.Launcher = new DirectProcessLauncher();
        GestorGameCenter.instance = null;
        GestorGameCenter.Service = new NoGamesService();
        BrankelGPGSHandler.authenticationChange = false;
        BrankelGPGSHandler.i = null;
        GestorNotificaciones.lostLives = 0;
        GestorNotificaciones.freeLives = 0;
        GestorNotificaciones.Service = new NoNotificationService();
        GestorNotificaciones.recordatoriosDeDepuracion = BuildInfo.IsDebugBuild;
        GamepadManager.instance = null;

        // Developer tools.
        CampoNumeroDesarrollo.conTeclado = null;
    }
}
