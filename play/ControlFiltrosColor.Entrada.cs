/*
 * Turns controller buttons and touch presses into filter switches, and keeps track of which
 * filters the player owns. Update and onPress both check permisoAplicarFiltros and PanelAbierto,
 * then reach OnOff, which records player activity, flips the filter through Activar or Desactivar
 * and plays a sound. Ownership is stored in the preferences; ActualizarBotonesInventario copies it
 * into the EnInventario flags and shows or hides the buttons, so it has to run again after a key
 * or the selected mode changes. The right button's blink is started by Activar and stopped by
 * Desactivar.
 */
using System.Collections;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>The filter controller's toggles (controller buttons, touch buttons), the owned filters and the red button's blink.</summary>
public partial class ControlFiltrosColor
{
    Routine? parpadeo;
    /// <summary>
    /// Pairs each subscribed gesture with its filter, so onPress can tell which button fired and
    /// OnDestroy knows what to unsubscribe.
    /// </summary>
    readonly List<(PressGesture gesto, TipoFiltrosColor filtro)> suscritos = new();

    /// <summary>An on-screen filter button was pressed and switched its filter (the route recorder listens).</summary>
    public event Action<TipoFiltrosColor>? BotonPulsado;

    public override void Update()
    {
        if (!permisoAplicarFiltros) return;
        var jugador = JugadorEntrada.Actual;
        bool libre = !PanelAbierto();
        // Checked in this order, so with two buttons in one frame the later line wins: red with
        // yellow ends on yellow, red with no-filters ends with everything off.
        if (jugador.GetButtonDown(InputPlayer.GreenFilter) && filtroAbajoEnInventario && libre) FiltroAbajoOnOff();
        if (jugador.GetButtonDown(InputPlayer.RedFilter) && filtroDerechaEnInventario && libre) FiltroDerechaOnOff();
        // Needs no owned filter and does not go through OnOff: no sound, and no player activity
        // recorded, so it does not light the fuse.
        if (jugador.GetButtonDown(InputPlayer.NoFilters) && libre) DesactivarFiltros();
        if (jugador.GetButtonDown(InputPlayer.YellowFilter) && filtroArribaEnInventario && libre) FiltroArribaOnOff();
    }

    /// <summary>
    /// With no live focus controller the answer is false, so input stays open.
    /// </summary>
    bool PanelAbierto() => controlFocoJuego.Alive() && controlFocoJuego!.EvitarInteraccionConElJuego();

    public override void OnDestroy()
    {
        foreach (var (g, _) in suscritos) if (g.Alive()) g.Pressed -= onPress;
        suscritos.Clear();
    }

    void SuscribirBotones()
    {
        foreach (var t in Todos)
        {
            var b = Boton(t);
            var g = b.Alive() ? b!.GetComponent<PressGesture>() : null;
            // Skipping known gestures keeps a repeated call from adding a second handler, which
            // would toggle the filter twice per press.
            if (g == null || suscritos.Exists(s => s.gesto == g)) continue;
            g.Pressed += onPress;
            suscritos.Add((g, t));
        }
    }

    GameObject? Boton(TipoFiltrosColor t) => t switch
    {
        TipoFiltrosColor.Izquierda => botonFiltroIzquierdaOnOff,
        TipoFiltrosColor.Derecha => botonFiltroDerechaOnOff,
        TipoFiltrosColor.Arriba => botonFiltroArribaOnOff,
        _ => botonFiltroAbajoOnOff,
    };

    GameObject? BotonGlyph(TipoFiltrosColor t) => t switch
    {
        TipoFiltrosColor.Derecha => botonFiltroDerechaOnOffGlyph,
        TipoFiltrosColor.Arriba => botonFiltroArribaOnOffGlyph,
        TipoFiltrosColor.Abajo => botonFiltroAbajoOnOffGlyph,
        _ => null,
    };

    /// <summary>
    /// A touch button: gated like the controller, so a touch cannot light the fuse in the start sequence,
    /// change the layers after the win or in the ending, or act under a panel.
    /// </summary>
    void onPress(Gesture g)
    {
        if (g.State != GestureState.Recognized || !permisoAplicarFiltros || PanelAbierto()) return;
        // The event is raised after the switch, so a listener that reads FiltroOn sees the new
        // state.
        foreach (var (gesto, t) in suscritos)
            if (gesto == g) { OnOff(t); BotonPulsado?.Invoke(t); return; }
    }

    public void FiltroIzquierdaOnOff() => OnOff(TipoFiltrosColor.Izquierda);
    public void FiltroDerechaOnOff() => OnOff(TipoFiltrosColor.Derecha);
    public void FiltroArribaOnOff() => OnOff(TipoFiltrosColor.Arriba);
    public void FiltroAbajoOnOff() => OnOff(TipoFiltrosColor.Abajo);

    /// <summary>
    /// Activar puts out the other filters itself, so going from green to red plays only the red On
    /// sound. Sound names come from the enum name, as in "FiltroDerechaOff".
    /// </summary>
    void OnOff(TipoFiltrosColor t)
    {
        RegistrarActividadUsuario();
        if (FiltroOn(t))
        {
            Desactivar(t);
            SonidosUI.Reproducir("Filtro" + Nombre(t) + "Off");
        }
        else
        {
            Activar(t);
            SonidosUI.Reproducir("Filtro" + Nombre(t) + "On");
        }
    }

    /// <summary>The first toggle of a level is the player's first input: it lights the fuse.</summary>
    void RegistrarActividadUsuario()
    {
        controlCargaNiveles ??= GameObject.Find("/ControlCargaNiveles")?.GetComponent<ControlCargaNiveles>();
        if (controlCargaNiveles != null && controlCargaNiveles.EsperandoActividadUsuario()) controlCargaNiveles.RegistrarActividadUsuario();
    }

    // ----- owned filters -----

    /// <summary>The preference key of a filter's ownership in the selected mode.</summary>
    public static string ClaveInventario(TipoFiltrosColor t) =>
        "filtro" + t + (GestorPartida.tipoJuegoSel == 1 ? "PinyataEnInventario" : "EnInventario");

    public void ActualizarBotonesInventario()
    {
        // A missing key reads as 0, not owned. Mode 1 has its own keys:
        // filtroIzquierdaPinyataEnInventario there, filtroIzquierdaEnInventario otherwise. The
        // flags are set before the loop because EnInventario reads them.
        filtroIzquierdaEnInventario = Prefs.GetInt(ClaveInventario(TipoFiltrosColor.Izquierda), 0) == 1;
        filtroDerechaEnInventario = Prefs.GetInt(ClaveInventario(TipoFiltrosColor.Derecha), 0) == 1;
        filtroArribaEnInventario = Prefs.GetInt(ClaveInventario(TipoFiltrosColor.Arriba), 0) == 1;
        filtroAbajoEnInventario = Prefs.GetInt(ClaveInventario(TipoFiltrosColor.Abajo), 0) == 1;
        foreach (var t in Todos)
        {
            bool tiene = EnInventario(t);
            var b = Boton(t);
            if (b.Alive()) b!.SetActive(tiene);
            var g = BotonGlyph(t);
            if (g.Alive()) g!.SetActive(tiene);
        }
    }

    bool EnInventario(TipoFiltrosColor t) => t switch
    {
        TipoFiltrosColor.Izquierda => filtroIzquierdaEnInventario,
        TipoFiltrosColor.Derecha => filtroDerechaEnInventario,
        TipoFiltrosColor.Arriba => filtroArribaEnInventario,
        _ => filtroAbajoEnInventario,
    };

    public bool ComprobarFiltroEnElInventario(TipoFiltrosColor tipoFiltro)
    {
        // EnInventario would answer an undefined value with the Abajo flag, so such values are
        // refused first.
        if (!Enum.IsDefined(tipoFiltro))
        {
            Log.Error("*** ERROR *** Tipo filtro no contemplado:" + tipoFiltro);
            return false;
        }
        return EnInventario(tipoFiltro);
    }

    public void EliminarFiltroDelInventario(TipoFiltrosColor tipoFiltro) => EscribirInventario(tipoFiltro, 0);

    public void RecogerNuevoFiltro(TipoFiltrosColor tipoFiltro) => StartRoutine(ProgramarVisualizarNuevoBotonFiltro(tipoFiltro));

    IEnumerator ProgramarVisualizarNuevoBotonFiltro(TipoFiltrosColor tipoFiltro)
    {
        // Ownership is written only after this half second; until then the flags and buttons keep
        // their old state.
        yield return Wait.Seconds(0.5f);
        EscribirInventario(tipoFiltro, 1);
    }

    void EscribirInventario(TipoFiltrosColor t, int valor)
    {
        if (Enum.IsDefined(t)) Prefs.SetInt(ClaveInventario(t), valor);
        else Log.Error((GestorPartida.tipoJuegoSel == 1 ? "*** ERROR *** Tipo filtro no contemplado (Pinyata):" : "*** ERROR *** Tipo filtro no contemplado:") + t);
        Prefs.Save();
        ActualizarBotonesInventario();
    }

    // ----- the red button's blink -----

    void IniciarParpadeoBotonFiltroDerechaOnOff()
    {
        StopRoutine(parpadeo);
        parpadeo = StartRoutine(ParpadeoBotonFiltroDerechaOnOff());
    }

    void FinalizarParpadeoBotonFiltroDerechaOnOff()
    {
        StopRoutine(parpadeo);
        parpadeo = null;
        // The routine may have been stopped in its hidden quarter second, so the button is shown
        // again here.
        if (botonFiltroDerechaOnOffMeshRenderer.Alive()) botonFiltroDerechaOnOffMeshRenderer!.Enabled = true;
    }

    IEnumerator ParpadeoBotonFiltroDerechaOnOff()
    {
        // One cycle is 0.25 s hidden and 0.5 s shown. The permission is read once per cycle, so
        // withdrawing it ends the blink up to 0.75 s later, and only a new Activar starts it
        // again.
        while (permisoAplicarFiltros)
        {
            if (botonFiltroDerechaOnOffMeshRenderer.Alive()) botonFiltroDerechaOnOffMeshRenderer!.Enabled = false;
            yield return Wait.Seconds(0.25f);
            if (botonFiltroDerechaOnOffMeshRenderer.Alive()) botonFiltroDerechaOnOffMeshRenderer!.Enabled = true;
            yield return Wait.Seconds(0.5f);
        }
        if (botonFiltroDerechaOnOffMeshRenderer.Alive()) botonFiltroDerechaOnOffMeshRenderer!.Enabled = true;
    }
}
