/*
 * Opens and closes the pause menu around three pieces of global state: Time.TimeScale,
 * Tween.DefaultIgnoreTimeScale and the back stack. MostrarPanelMenuPause changes them, and
 * ContinuarPartidaDesdePanelMenuPause or IrEscenaDesdePanelMenuPause sets time and tweens back
 * after its animations, so a new way out must do the same. panelMenuPause_OrigenMostrarPanel
 * records whether the results were underneath and picks the way back. The lives and options panels
 * take the menu's place while time stays stopped, which is why the waits here use real time: a
 * scaled wait would not end.
 */
using System.Collections;
using System.Globalization;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// The pause menu: the one panel that stops time in a level. From it the player goes on, leaves for the level list
/// or home, gets more lives or changes the options. It also opens over the results and then hands back to them.
/// </summary>
public partial class ControlPanelesUI
{
    /// <summary>
    /// Doubles as the sign that the menu has been looked up: while it is null,
    /// MostrarPanelMenuPause runs the lookup itself.
    /// </summary>
    public Text? panelMenuPause_titulo;
    public GameObject? panelMenuPause_BotonObtenerVidas;
    public Text? panelMenuPause_textoBotonContinuar;
    public Text? panelMenuPause_textoBotonSeleccionarNivel;
    public Text? panelMenuPause_textoBotonObtenerVidas;
    public Text? panelMenuPause_textoBotonCompartirTindrel;
    public Text? panelMenuPause_textoBotonOpcionesConfiguracion;
    public GameObject? panelMenuPause_BotonCompartirTindrel;
    public GameObject? panelMenuPause_BotonActivarDesactivarHerramientasDesarrollo;
    public GameObject? panelMenuPause_BotonReset;
    /// <summary>Set by the lives panel when it reloads the level under the pause: the loader covers the level then.</summary>
    public bool saltarFadeOutPanelFondoAlContinuarPartidaDesdePanelMenuPausePorCargarNivel;

    public const string EscenaSeleccionNivelesDesdeMenuPause = "4-seleccion niveles";
    public const string EscenaHomeDesdeMenuPause = "2-home";
    public const string EscenaSeleccionEscenarioDesdeMenuPause = "3-seleccion escenario";

    /// <summary>
    /// Ends in a slash so that a button name can be added directly; the slash is trimmed where the
    /// options container itself is wanted.
    /// </summary>
    const string OpcionesMenuPause = "MargenesSeguridad/PanelCentral/PanelOpciones/";
    readonly LugaresEntradas panelMenuPause_entradas = new();

    /// <summary>
    /// Looks the parts up, then writes their texts and visibility; it runs again on each language
    /// change. A part that is not found stays null, and Poner and Mostrar pass over it.
    /// </summary>
    partial void ObtenerDatosInicialesPanelMenuPause()
    {
        if (!panelMenuPause.Alive()) return;
        var t = panelMenuPause!.Transform;
        // For example, "BotonContinuar" gives
        // "MargenesSeguridad/PanelCentral/PanelOpciones/BotonContinuar/Text".
        Text? Label(string boton) => t.Find(OpcionesMenuPause + boton + "/Text")?.GameObject.GetComponent<Text>();
        panelMenuPause_titulo = t.Find("MargenesSeguridad/PanelCentral/Titulo")?.GameObject.GetComponent<Text>();
        panelMenuPause_BotonObtenerVidas = t.Find(OpcionesMenuPause + "BotonObtenerVidas")?.GameObject;
        panelMenuPause_BotonCompartirTindrel = t.Find(OpcionesMenuPause + "BotonCompartirTindrel")?.GameObject;
        panelMenuPause_textoBotonContinuar = Label("BotonContinuar");
        panelMenuPause_textoBotonSeleccionarNivel = Label("BotonSeleccionarNivel");
        panelMenuPause_textoBotonObtenerVidas = Label("BotonObtenerVidas");
        panelMenuPause_textoBotonCompartirTindrel = Label("BotonCompartirTindrel");
        panelMenuPause_textoBotonOpcionesConfiguracion = Label("BotonOpcionesConfiguracion");
        panelMenuPause_BotonActivarDesactivarHerramientasDesarrollo = t.Find("MargenesSeguridad/Activar-Desactivar Herramientas Desarrollo")?.GameObject;
        panelMenuPause_BotonReset = t.Find(OpcionesMenuPause + "BotonReset")?.GameObject;
        // Comes before the Mostrar calls, so the entries are captured before this pass changes
        // which of them are shown.
        panelMenuPause_entradas.Capturar(t.Find(OpcionesMenuPause.TrimEnd('/')), "BotonReset");

        Poner(panelMenuPause_textoBotonContinuar, "PanelMenuPause-TextoBotonContinuar");
        Poner(panelMenuPause_textoBotonSeleccionarNivel, "PanelMenuPause-TextoBotonSeleccionarNivel");
        Poner(panelMenuPause_textoBotonObtenerVidas, "PanelMenuPause-TextoBotonObtenerVidas");
        Poner(panelMenuPause_textoBotonCompartirTindrel, "PanelMenuPause-TextoBotonCompartirTindrel");
        Poner(panelMenuPause_textoBotonOpcionesConfiguracion, "PanelMenuPause-TextoBotonOpcionesConfiguracion");
        Mostrar(panelMenuPause_BotonActivarDesactivarHerramientasDesarrollo, GestorPartida.enableDevelopmentTools);
        Mostrar(panelMenuPause_BotonReset, GestorPartida.modoDemoTindrel);
        // No share sheet without a share service: the button would do nothing.
        Mostrar(panelMenuPause_BotonCompartirTindrel, Compartir.HayServicio);
        // Runs once the visibility is settled; ActualizarBotonObtenerVidasPanelMenuPause repeats
        // it because it can change one entry.
        panelMenuPause_entradas.Cerrar(centrar: true);
    }

    static void Poner(Text? t, string clave)
    {
        if (t != null) t.text = Idioma.Texto(clave, true);
    }

    static void Mostrar(GameObject? go, bool visible)
    {
        if (go.Alive()) go!.SetActive(visible);
    }

    /// <summary>"L e v e l  2 - 4  p a u s e d": the prefix, the world and level counted from 1, the suffix.</summary>
    public static string TituloMenuPause() =>
        Idioma.Texto("PanelMenuPause-PrefijoTitulo", true) + " " + (GestorPartida.escenarioSel + 1).ToString(CultureInfo.InvariantCulture)
        + " - " + (GestorPartida.nivelSel + 1).ToString(CultureInfo.InvariantCulture) + " " + Idioma.Texto("PanelMenuPause-SufijoTitulo", true);

    /// <summary>
    /// Looks the music up again when the kept reference is missing or destroyed. The result can
    /// still be null, so callers check it.
    /// </summary>
    ControlMusicaGeneral? MusicaMenuPause()
    {
        if (!controlMusicaGeneral.Alive()) controlMusicaGeneral = GameObject.Find("/Sonidos/MusicaGeneral")?.GetComponent<ControlMusicaGeneral>();
        return controlMusicaGeneral;
    }

    /// <summary>Opens the menu and stops time. Nothing while time is already stopped.</summary>
    public void MostrarPanelMenuPause()
    {
        // The back key, the demo key and the application going to the background can all lead
        // here. A second opening would swap the back stack again and restart the animations.
        if (Time.TimeScale == 0) return;
        if (panelMenuPause_titulo == null) ObtenerDatosInicialesPanelMenuPause();
        var back = BrankelBackHandler.Instance;
        back.backEnabled = false;
        Time.TimeScale = 0;
        PauseSonidoCuentaAtras();
        // Must come before any animation below is created: tweens that follow the time scale would
        // stand still at zero, and the menu would never slide in.
        Tween.DefaultIgnoreTimeScale = true;
        MusicaMenuPause()?.ActualizarVolumenMenuPause(0.5f);
        if (panelMenuPause_titulo != null) panelMenuPause_titulo.text = TituloMenuPause();
        // Checked at each opening, since the lives may have become infinite since the last one.
        ActualizarBotonObtenerVidasPanelMenuPause();
        FadeInPanelFondo(1, 1);
        float espera = 0;
        // Over the results, the marker is set so that continuing returns there, and the menu waits
        // half a second while the results slide out. Over the level it enters at once.
        if (panelFinNivel.Alive() && panelFinNivel!.ActiveSelf)
        {
            panelMenuPause_OrigenMostrarPanel = OrigenDesdePanelFinNivel;
            AnimacionPanelSale(panelFinNivel, 1);
            espera = 0.5f;
        }
        AnimacionPanelEntra(panelMenuPause, espera, 1);
        // Swaps the top entry instead of adding one. During play that entry is
        // MostrarPanelMenuPause, so back now continues the game and the stack keeps its depth;
        // continuing makes the opposite swap.
        back.PopStack();
        back.PushToBackStack(BotonContinuarPanelMenuPause);
    }

    /// <summary>The continue button and the menu's back action.</summary>
    public void BotonContinuarPanelMenuPause()
    {
        // Goes on only when the press is granted, because a second run of the coroutine would pop
        // and push the back stack twice.
        if (!KitObtenerVidas.TomarPulsacion(panelMenuPause)) return;
        StartRoutine(ContinuarPartidaDesdePanelMenuPause());
    }

    /// <summary>
    /// Both branches last one second of real time, 0.5 + 0.5 or a single 1, and only then let time
    /// run, so the level does not move while the menu is leaving.
    /// </summary>
    public IEnumerator ContinuarPartidaDesdePanelMenuPause()
    {
        var back = BrankelBackHandler.Instance;
        back.backEnabled = false;
        if (panelMenuPause_OrigenMostrarPanel == OrigenDesdePanelFinNivel)
        {
            AnimacionPanelSale(panelMenuPause, 1);
            AnimacionPanelEntra(panelFinNivel, 0.5f, 1);
            // Behind the results the background goes to 0.7 and stays active, while in the level
            // it goes to 0 at once and is switched off.
            FadeOutPanelFondo(0.7f, 0.75f, true);
            // Cleared only after AnimacionPanelEntra has been called for the results: while the
            // marker is set, that method leaves the pause button where it is, and the step half a
            // second later raises it instead.
            panelMenuPause_OrigenMostrarPanel = "";
            yield return CoroutineUtilities.WaitForRealTime(0.5f);
            if (panelBotonPause.Alive()) panelBotonPause!.Transform.SetAsLastSibling();
            yield return CoroutineUtilities.WaitForRealTime(0.5f);
            Time.TimeScale = 1;
            Tween.DefaultIgnoreTimeScale = false;
        }
        else
        {
            // Both flags are needed to skip the fade, and they are cleared together so that the
            // skip serves one continue only. With just one set, the background fades as usual and
            // that flag stays as it is.
            if (saltarFadeOutPanelFondoAlContinuarPartidaDesdePanelMenuPausePorCargarNivel && reiniciandoPartidaDesdePanelVidas)
            {
                saltarFadeOutPanelFondoAlContinuarPartidaDesdePanelMenuPausePorCargarNivel = false;
                reiniciandoPartidaDesdePanelVidas = false;
            }
            else FadeOutPanelFondo(0, 0, false);
            AnimacionPanelSale(panelMenuPause, 1);
            MusicaMenuPause()?.ActualizarVolumenSegunPreferenciasUsuario(0.75f);
            yield return CoroutineUtilities.WaitForRealTime(1);
            Time.TimeScale = 1;
            Tween.DefaultIgnoreTimeScale = false;
            ContinuarSonidoCuentaAtras();
        }
        // Puts the opening action back in place of the continue action. The key is enabled last,
        // so a press during the transition cannot open the menu again.
        back.PopStack();
        back.PushToBackStack(MostrarPanelMenuPause);
        back.backEnabled = true;
    }

    public void BotonSeleccionarNivelPanelMenuPause() => SalirDesdePanelMenuPause(EscenaSeleccionNivelesDesdeMenuPause);

    public void BotonIrHomePanelMenuPause() => SalirDesdePanelMenuPause(EscenaHomeDesdeMenuPause);

    void SalirDesdePanelMenuPause(string escena)
    {
        if (!KitObtenerVidas.TomarPulsacion(panelMenuPause)) return;
        KitPaneles.SoltarAtras();
        StartRoutine(ProgramarIrEscenaDesdePanelMenuPause(escena));
    }

    /// <summary>
    /// Only the level list starts the menus music this way; "2-home" gives false. The demo reset
    /// also goes home but calls the inner method with true.
    /// </summary>
    public IEnumerator ProgramarIrEscenaDesdePanelMenuPause(string nombreEscena) =>
        IrEscenaDesdePanelMenuPause(nombreEscena, nombreEscena == EscenaSeleccionNivelesDesdeMenuPause);

    /// <summary>The same way out, to the world map; the menus music always starts.</summary>
    public IEnumerator ProgramarIrSeleccionEscenario() => IrEscenaDesdePanelMenuPause(EscenaSeleccionEscenarioDesdeMenuPause, true);

    /// <summary>
    /// Waits 0.5 s for the slide-out, plus another 0.5 s for the music's fade if there is music, so
    /// the load comes after half a second or a whole one.
    /// </summary>
    IEnumerator IrEscenaDesdePanelMenuPause(string nombreEscena, bool musicaMenus)
    {
        AnimacionPanelSale(panelMenuPause, 1);
        yield return CoroutineUtilities.WaitForRealTime(0.5f);
        var musica = MusicaMenuPause();
        if (musica.Alive())
        {
            musica!.FadeOut(0.5f);
            yield return CoroutineUtilities.WaitForRealTime(0.5f);
        }
        // Both values are global and outlive the scene, so without this the next scene would start
        // with time stopped.
        Time.TimeScale = 1;
        Tween.DefaultIgnoreTimeScale = false;
        // Tested again because the music may have been destroyed during the wait. Its volume is
        // restored after the fade, or the next music would start faded out.
        if (musica.Alive())
        {
            musica!.ActualizarVolumenSegunPreferenciasUsuario(0);
            if (musicaMenus) musica.PlayMusicaMenus();
        }
        // The next screen owns the back key from its first frame; a home screen with no panel must still answer it.
        BrankelBackHandler.Instance.backEnabled = true;
        // The dimming background already covers the screen: no fade panel.
        Scenes.Load(nombreEscena);
    }

    /// <summary>
    /// The close action is stacked above the menu's own, so closing the lives panel can uncover it.
    /// Time is not restarted, and the origin marker tells that panel it was opened from the pause
    /// menu.
    /// </summary>
    public void BotonObtenerVidasPanelMenuPause()
    {
        if (!KitObtenerVidas.Disponible(panelMenuPause)) return;
        KitPaneles.ApilarAtras(BotonCerrarPanelObtenerVidas);
        panelObtenerVidas_OrigenMostrarPanel = KitObtenerVidas.DesdePanelMenuPause;
        AnimacionPanelSale(panelMenuPause, 1);
        // Set up before the panel enters, so that it does not appear with the state of an earlier
        // visit.
        InicializarEstadoBloqueoIntersitialAdsPanelObtenerVidas();
        AnimacionPanelEntra(panelObtenerVidas, 0.5f, 1);
    }

    /// <summary>
    /// Follows the same steps as the lives button: stack the close action, mark the origin, refresh
    /// the data, then let the panel in half a second after the menu starts to leave.
    /// </summary>
    public void BotonOpcionesConfiguracionPanelMenuPause()
    {
        if (!KitObtenerVidas.Disponible(panelMenuPause)) return;
        KitPaneles.ApilarAtras(BotonCerrarPanelOpcionesConfiguracion);
        panelOpcionesConfiguracion_OrigenMostrarPanel = KitObtenerVidas.DesdePanelMenuPause;
        ActualizarDatosPanelOpcionesConfiguracion();
        AnimacionPanelSale(panelMenuPause, 1);
        AnimacionPanelEntra(panelOpcionesConfiguracion, 0.5f, 1);
    }

    /// <summary>An acoustic answer only, at most once every two seconds of real time.</summary>
    public void BotonCompartirTindrelPanelMenuPause() => ResponderCompartir();

    /// <summary>The demo builds' reset: clears the progress and goes home. Outside a demo build it does nothing.</summary>
    public void BotonResetPanelMenuPause()
    {
        if (!KitObtenerVidas.Disponible(panelMenuPause)) return;
        Log.Info("BotonResetPanelMenuPause ()");
        // A refusal returns before the menu is locked or the back key released, so the menu stays
        // usable.
        if (!ResetValoresPartidaEnModoDemoTindrel()) return;
        // Disponible only asked whether the menu could be used, so the buttons are locked here,
        // once the reset is done, to keep a second press from starting another exit.
        KitPaneles.Grupo(panelMenuPause!).interactable = false;
        KitPaneles.SoltarAtras();
        StartRoutine(IrEscenaDesdePanelMenuPause(EscenaHomeDesdeMenuPause, true));
    }

    /// <summary>
    /// LeerTeclaResetDemo comes here when the demo key is pressed with the menu open. The key acts
    /// only while the reset button is visible.
    /// </summary>
    partial void PulsarBotonResetPanelMenuPause()
    {
        if (panelMenuPause_BotonReset.Alive() && panelMenuPause_BotonReset!.ActiveInHierarchy) BotonResetPanelMenuPause();
    }

    /// <summary>The get-lives button is offered only with finite lives.</summary>
    public void ActualizarBotonObtenerVidasPanelMenuPause()
    {
        // Without a GestorPartida the lives count as finite, so the button is shown.
        var g = gestorPartida.Alive() ? gestorPartida : GameObject.Find("/GestorPartida")?.GetComponent<GestorPartida>();
        Mostrar(panelMenuPause_BotonObtenerVidas, !(g?.HayVidasInfinitas() ?? false));
        panelMenuPause_entradas.Cerrar(centrar: true);
    }

    /// <summary>
    /// Gives null while the countdown object is missing or inactive, so pausing and resuming then
    /// do nothing.
    /// </summary>
    AudioSource? SonidoCuentaAtras()
    {
        if (!cuentaAtras.Alive()) cuentaAtras = GameObject.Find("/Menu/MenuEnergia/CuentaAtras");
        return cuentaAtras.Alive() && cuentaAtras!.ActiveInHierarchy ? cuentaAtras.GetComponent<AudioSource>() : null;
    }

    public void PauseSonidoCuentaAtras() => SonidoCuentaAtras()?.Pause();

    public void ContinuarSonidoCuentaAtras() => SonidoCuentaAtras()?.UnPause();

    /// <summary>The demo reset of the progress; false (with an error) outside a demo build.</summary>
    public bool ResetValoresPartidaEnModoDemoTindrel()
    {
        if (!GestorPartida.modoDemoTindrel)
        {
            Log.Error("*** ERROR *** se ha hecho ResetValoresPartida() sin estar en 'modoDemoTindrel'");
            return false;
        }
        var g = gestorPartida.Alive() ? gestorPartida : GameObject.Find("/GestorPartida")?.GetComponent<GestorPartida>();
        // Without a GestorPartida this and the lives step are skipped, but the filters are still
        // cleared and the method returns true.
        g?.ResetPartida();
        foreach (var clave in new[] { "filtroArribaEnInventario", "filtroAbajoEnInventario", "filtroDerechaEnInventario",
                     "filtroArribaPinyataEnInventario", "filtroAbajoPinyataEnInventario", "filtroDerechaPinyataEnInventario" })
            Prefs.SetInt(clave, 0);
        // Comes after ResetPartida so that this count is the one that stands: the stored
        // "numVidasResetPartida", or 30 when none is stored. Infinite lives are left alone.
        if (g != null && !g.HayVidasInfinitas()) g.ActualizarNumVidas(Prefs.GetInt("numVidasResetPartida", 30));
        return true;
    }
}
