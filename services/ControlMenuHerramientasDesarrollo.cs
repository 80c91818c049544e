/*
 * Reads and writes the game's stored preferences, and the selected level, from a panel inside a
 * running level. ActualizarControles copies preferences and game state into the widgets; the other
 * Actualizar methods mostly go the opposite way, reading a widget, checking it and storing the
 * result or passing it to a live object. Time.TimeScale is shared with the rest of the game, so
 * opening saves it and closing restores it. Entries that leave the level close the panel, set the
 * scale to 1 and start a coroutine that fades, waits and loads.
 */
using System.Collections;
using System.Globalization;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// The developer menu of the game scene (debug builds): a small button, or F1, pauses the game and opens a
/// panel that edits options, the lives, the filters owned, the selected level, its record and the unlocks.
/// </summary>
public class ControlMenuHerramientasDesarrollo : Component
{
    public GameObject? botonVerHerramientasDesarrollo;
    public GameObject? canvasPanelHerramientasDesarrollo;
    public GameObject? canvasModificarTimeScale, canvasModificarDuracionFiltroIn;
    public ControlCargaNiveles? controlCargaNiveles;
    public Text? numNivel;
    public Text? numerosNivelesValidos;
    public Text? nombreNivelEscenaMotor;
    public Toggle? controlDireccionConBotones;
    public GameObject? direccionConBotones, direccionConGestos;
    public ControlFiltrosColor? controlFiltrosColor;
    public Text? numVidas;
    /// <summary>The lives field takes typing only while the lives are not endless.</summary>
    public bool numVidasEditable = true;
    public Toggle? mostrarFPS;
    public GameObject? visorFPS;
    public Toggle? filtroArribaInventario, filtroAbajoInventario, filtroDerechaInventario;
    public Slider? volumenMusica;
    public Text? numVidasResetPartida;
    public Text? idHapticFeedbackExplosionType;
    public ControlPanelesUI? controlPanelesUI;
    public ControlMusicaGeneral? controlMusicaGeneral;

    // The time scale the menu found when it opened; closing puts it back, whoever had stopped time.
    float? timeScaleAlAbrir;
    /// <summary>
    /// Keeps the button's click from getting ActivarPanelConfig a second time should Start run
    /// again.
    /// </summary>
    bool suscrito;

    public const string EscenaSeleccionEscenario = "3-seleccion escenario";
    public const string EscenaHome = "2-home";

    /// <summary>
    /// Only a fallback for when no type is stored: the live controller's default, or 6 without a
    /// controller.
    /// </summary>
    static int TipoHapticoPorDefecto => HapticController.instance.Alive() ? HapticController.instance!.DefaultIdHapticFeedbackExplosionType : 6;

    /// <summary>
    /// Read from the panel itself, so there is no separate flag to keep in step; a missing panel
    /// counts as closed.
    /// </summary>
    public bool Abierto => canvasPanelHerramientasDesarrollo.Alive() && canvasPanelHerramientasDesarrollo!.ActiveSelf;

    public override void Awake()
    {
        // Both lookups may give null; the fade or the volume refresh is then skipped.
        controlPanelesUI = GameObject.Find("/Menu/PanelesUI")?.GetComponent<ControlPanelesUI>();
        controlMusicaGeneral = GameObject.Find("/Sonidos/MusicaGeneral")?.GetComponent<ControlMusicaGeneral>();
    }

    public override void Start()
    {
        // Done before the tools check, so the panel is also hidden when the tools are off.
        if (canvasPanelHerramientasDesarrollo.Alive()) canvasPanelHerramientasDesarrollo!.SetActive(false);
        bool boton = botonVerHerramientasDesarrollo.Alive() && botonVerHerramientasDesarrollo!.ActiveSelf;
        MostrarAjustes(boton);
        // Without the tools nothing listens and the object stays off.
        if (!GestorPartida.enableDevelopmentTools) { GameObject.SetActive(false); return; }
        // References already set are kept; the scene is searched only for the null ones.
        controlCargaNiveles ??= GameObject.Find("/ControlCargaNiveles")?.GetComponent<ControlCargaNiveles>();
        controlFiltrosColor ??= GameObject.Find("/Menu/FiltrosColor")?.GetComponent<ControlFiltrosColor>();
        direccionConBotones ??= ControlCargaNiveles.BuscarEnEscena("/Menu/MenuControles/Direccion/DireccionConBotones");
        direccionConGestos ??= ControlCargaNiveles.BuscarEnEscena("/Menu/MenuControles/Direccion/DireccionConGestos");
        // Must run before ActualizarControlDireccion and ActualizarMostrarFPS below. Those store
        // what their toggles show, so toggles not yet loaded would overwrite the saved choices.
        ActualizarControles();
        var tap = botonVerHerramientasDesarrollo?.GetComponent<Button>();
        if (tap != null && !suscrito) { tap.onClick.AddListener(ActivarPanelConfig); suscrito = true; }
        ActualizarControlDireccion();
        ActualizarMostrarFPS();
    }

    public override void Update()
    {
        if (Input.GetKeyDown(KeyCode.F1))
        {
            if (Abierto) DesactivarPanelConfig();
            else ActivarPanelConfig();
        }
    }

    void MostrarAjustes(bool visibles)
    {
        if (canvasModificarTimeScale.Alive()) canvasModificarTimeScale!.SetActive(visibles);
        if (canvasModificarDuracionFiltroIn.Alive()) canvasModificarDuracionFiltroIn!.SetActive(visibles);
    }

    static GestorPartida? Gestor() => GameObject.Find("/GestorPartida")?.GetComponent<GestorPartida>();

    /// <summary>
    /// Each game type has its own filter inventory: "Arriba" gives "filtroArribaEnInventario", or
    /// "filtroArribaPinyataEnInventario" when tipoJuegoSel is 1.
    /// </summary>
    static string ClaveFiltro(string filtro) => "filtro" + filtro + (GestorPartida.tipoJuegoSel == 1 ? "Pinyata" : "") + "EnInventario";

    /// <summary>
    /// Sets the toggle without raising its change event, so loading a stored value does not run the
    /// handler that stores it again.
    /// </summary>
    static void Poner(Toggle? t, bool on) => t?.SetIsOnWithoutNotify(on);
    static void Poner(Text? t, string texto) { if (t != null) t.text = texto; }

    public void ActualizarControles()
    {
        var gestor = Gestor();
        Poner(controlDireccionConBotones, Prefs.GetInt("controlDireccionConBotones", 1) == 1);
        // Without a GestorPartida the lives field and numVidasEditable keep their previous values.
        if (gestor != null)
        {
            Poner(numVidas, gestor.VidasActuales().ToString(CultureInfo.InvariantCulture));
            numVidasEditable = !gestor.HayVidasInfinitas();
        }
        Poner(mostrarFPS, Prefs.GetInt("mostrarFPS", 0) == 1);
        Poner(filtroArribaInventario, Prefs.GetInt(ClaveFiltro("Arriba"), 0) == 1);
        Poner(filtroAbajoInventario, Prefs.GetInt(ClaveFiltro("Abajo"), 0) == 1);
        Poner(filtroDerechaInventario, Prefs.GetInt(ClaveFiltro("Derecha"), 0) == 1);
        Poner(numNivel, GestorPartida.nivelSel.ToString(CultureInfo.InvariantCulture));
        // Levels count from 0, so a scenario with 20 levels shows "[0-19]".
        Poner(numerosNivelesValidos, "[0-" + (GestorPartida.NumNivelesEscenarioSel() - 1) + "]");
        if (volumenMusica != null) volumenMusica.SetValueWithoutNotify(Prefs.GetInt("volumenMusica", 100));
        Poner(numVidasResetPartida, Prefs.GetInt("numVidasResetPartida", 30).ToString(CultureInfo.InvariantCulture));
        Poner(idHapticFeedbackExplosionType, Prefs.GetInt("idHapticFeedbackExplosionType", TipoHapticoPorDefecto)
            .ToString(CultureInfo.InvariantCulture));
    }

    public void ActivarPanelConfig()
    {
        // A second opening would save the paused 0 as the scale to restore, and closing would
        // leave the game stopped.
        if (Abierto) return;
        ActualizarControles();
        timeScaleAlAbrir = Time.TimeScale;
        Time.TimeScale = 0f;
        if (canvasPanelHerramientasDesarrollo.Alive()) canvasPanelHerramientasDesarrollo!.SetActive(true);
    }

    public void DesactivarPanelConfig()
    {
        if (canvasPanelHerramientasDesarrollo.Alive()) canvasPanelHerramientasDesarrollo!.SetActive(false);
        // Closing with nothing saved leaves the current scale as it is. Clearing the saved value
        // afterwards keeps a later close from restoring an old one.
        Time.TimeScale = timeScaleAlAbrir ?? Time.TimeScale;
        timeScaleAlAbrir = null;
    }

    /// <summary>Closing for an entry that leaves the level: play resumes at normal speed.</summary>
    void CerrarParaSalir()
    {
        if (canvasPanelHerramientasDesarrollo.Alive()) canvasPanelHerramientasDesarrollo!.SetActive(false);
        timeScaleAlAbrir = null;
        // Recargar and IrEscena wait in game time, which would never elapse with the scale still
        // at 0.
        Time.TimeScale = 1f;
    }

    /// <summary>
    /// Accepts surrounding spaces and a leading sign: " 12 " gives 12, and "-3" parses so that the
    /// caller's range check can refuse it. Empty text, letters or a number too large for int return
    /// false, as does a missing field.
    /// </summary>
    static bool Numero(Text? campo, out int n)
    {
        n = 0;
        return campo != null && int.TryParse(campo.text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out n);
    }

    public void ActualizarControlDireccion()
    {
        // Without a toggle the stored choice is used and simply written back; buttons are the
        // default.
        bool on = controlDireccionConBotones?.isOn ?? Prefs.GetInt("controlDireccionConBotones", 1) == 1;
        Prefs.SetInt("controlDireccionConBotones", on ? 1 : 0);
        if (direccionConBotones.Alive()) direccionConBotones!.SetActive(on);
        if (direccionConGestos.Alive()) direccionConGestos!.SetActive(!on);
    }

    public void ActualizarMostrarFPS()
    {
        bool on = mostrarFPS?.isOn ?? Prefs.GetInt("mostrarFPS", 0) == 1;
        Prefs.SetInt("mostrarFPS", on ? 1 : 0);
        // The choice is stored either way, but the counter shows only with the development tools
        // enabled.
        if (visorFPS.Alive()) visorFPS!.SetActive(on && GestorPartida.enableDevelopmentTools);
    }

    public void ActualizarNumeroVidas()
    {
        Log.Info("ControlMenuHerramientasDesarrollo => ActualizarNumeroVidas ()");
        // Endless lives or unreadable text change nothing, and the field stays as typed. A
        // negative number is refused below by putting the current lives back.
        if (!numVidasEditable || !Numero(numVidas, out int n)) return;
        var gestor = Gestor();
        if (gestor == null) return;
        if (n >= 0) gestor.ActualizarNumVidas(n);
        else Poner(numVidas, gestor.VidasActuales().ToString(CultureInfo.InvariantCulture));
    }

    public void ActualizarNumeroVidasResetPartida()
    {
        if (!Numero(numVidasResetPartida, out int n)) return;
        if (n >= 0) Prefs.SetInt("numVidasResetPartida", n);
        else Poner(numVidasResetPartida, Prefs.GetInt("numVidasResetPartida", 30).ToString(CultureInfo.InvariantCulture));
    }

    public void ActualizarIdHapticFeedbackExplosionType()
    {
        if (!Numero(idHapticFeedbackExplosionType, out int n)) return;
        if (n < 7) Prefs.SetInt("idHapticFeedbackExplosionType", n);
        else Poner(idHapticFeedbackExplosionType, Prefs.GetInt("idHapticFeedbackExplosionType", TipoHapticoPorDefecto)
            .ToString(CultureInfo.InvariantCulture));
    }

    void ActualizarFiltro(string filtro, Toggle? t)
    {
        // A missing toggle stores 0, the same as one switched off. The filter buttons are
        // refreshed after the write.
        Prefs.SetInt(ClaveFiltro(filtro), t != null && t.isOn ? 1 : 0);
        (controlFiltrosColor ?? GameObject.Find("/Menu/FiltrosColor")?.GetComponent<ControlFiltrosColor>())?.ActualizarBotonesInventario();
    }

    public void ActualizarFiltroArribaInventario() => ActualizarFiltro("Arriba", filtroArribaInventario);
    public void ActualizarFiltroAbajoInventario() => ActualizarFiltro("Abajo", filtroAbajoInventario);
    public void ActualizarFiltroDerechaInventario() => ActualizarFiltro("Derecha", filtroDerechaInventario);

    public void ActualizarVolumenMusica()
    {
        if (volumenMusica == null) return;
        // The cast drops the fraction: 62.7 is stored as 62.
        Prefs.SetInt("volumenMusica", (int)volumenMusica.value);
        if (controlMusicaGeneral.Alive()) controlMusicaGeneral!.ActualizarVolumenSegunPreferenciasUsuario(0);
    }

    /// <summary>
    /// With 20 levels, 0 to 19 pass while -1 and 20 fail.
    /// </summary>
    bool NivelValido(out int n) => Numero(numNivel, out n) && n >= 0 && n < GestorPartida.NumNivelesEscenarioSel();

    public void ActualizarNombreNivelEscenaMotor()
    {
        // Cleared first, so an invalid number leaves no name from an earlier one.
        Poner(nombreNivelEscenaMotor, "");
        if (NivelValido(out int n)) Poner(nombreNivelEscenaMotor, "\"" + GestorPartida.NombreEscenaEnMotorDel(n, GestorPartida.escenarioSel) + "\"");
    }

    /// <summary>
    /// Only the field changes; the selected level stays until IrNivel. The check is on the result,
    /// not the start: with 20 levels, a typed 20 can step down to 19, but 0 cannot step down.
    /// </summary>
    void MoverNivel(int paso)
    {
        if (!Numero(numNivel, out int n)) return;
        int m = n + paso;
        if (m >= 0 && m < GestorPartida.NumNivelesEscenarioSel()) Poner(numNivel, m.ToString(CultureInfo.InvariantCulture));
    }

    public void IncrementarNivel() => MoverNivel(1);
    public void DecrementarNivel() => MoverNivel(-1);

    static void PararMecha() => GameObject.Find("/Menu/MenuEnergia")?.GetComponent<ControlMenuEnergia>()?.ForzarParadaMenuEnergia();

    /// <summary>
    /// An invalid number does nothing and leaves the panel open. The selection is set before
    /// Recargar because CargarNivelActual receives no level number.
    /// </summary>
    public void IrNivel()
    {
        if (!NivelValido(out int n)) return;
        PararMecha();
        CerrarParaSalir();
        GestorPartida.nivelSel = n;
        StartRoutine(Recargar());
    }

    /// <summary>
    /// Acts on the selected level and ignores any other number typed in the level field.
    /// </summary>
    public void BorrarDatosNivelActual()
    {
        PararMecha();
        Gestor()?.BorrarDatosNivelSel();
        CerrarParaSalir();
        StartRoutine(Recargar());
    }

    /// <summary>
    /// Runs on this component, so the object must stay active through the half second or the level
    /// would never load.
    /// </summary>
    IEnumerator Recargar()
    {
        controlPanelesUI?.FadeInPanelFondo(1, 0.5f);
        yield return Wait.Seconds(0.5f);
        (controlCargaNiveles ?? GameObject.Find("/ControlCargaNiveles")?.GetComponent<ControlCargaNiveles>())?.CargarNivelActual();
    }

    public void DesbloquearTodosLosNiveles()
    {
        // Without a GestorPartida nothing is unlocked, yet the scene still changes.
        Gestor()?.DesbloquearTodosLosNiveles();
        CerrarParaSalir();
        StartRoutine(IrEscena(EscenaSeleccionEscenario));
    }

    public void IrHome()
    {
        CerrarParaSalir();
        StartRoutine(IrEscena(EscenaHome));
    }

    IEnumerator IrEscena(string escena)
    {
        controlPanelesUI?.FadeInPanelFondo(1, 0.5f);
        yield return Wait.Seconds(0.5f);
        Scenes.Load(escena);
    }

    public void TestAds() => BrankelAdHandler.test();

    /// <summary>
    /// Flips the button and makes the two adjusters follow it, as Start does. The panel is left
    /// alone, and F1 does not depend on the button.
    /// </summary>
    public void CambiarVisibilidadBotonHerramientasDesarrollo()
    {
        Log.Info("*********************si****************");
        if (!botonVerHerramientasDesarrollo.Alive()) return;
        bool on = !botonVerHerramientasDesarrollo!.ActiveSelf;
        botonVerHerramientasDesarrollo.SetActive(on);
        MostrarAjustes(on);
    }
}
