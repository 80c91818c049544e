using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// What the home and game focus managers have in common: the panels both scenes show, the stack of open
/// panels with "MenuPrincipal" at the bottom, and the controller's "Cancel", which presses the top panel's
/// back button. Each scene adds its own panels through <see cref="OpcionesPropias"/> and <see cref="BotonPausePropio"/>.
/// </summary>
public abstract class ControlFocoEscena : Component, IGestorFocoPaneles, IDatosFocoPaneles
{
    public Button? botonPauseEnMenuPrincipal;
    public ControlFocoBoton[]? opcionesMenuPrincipal;
    public Button? botonPauseEnPanelObtenerVidas;
    public ControlFocoBoton[]? opcionesPanelObtenerVidas;
    public Button? botonPauseEnPanelPregunta;
    public ControlFocoBoton[]? opcionesPanelPregunta;
    public Button? botonPauseEnPanelErrorObtenerVidas;
    public ControlFocoBoton[]? opcionesPanelErrorObtenerVidas;
    public Button? botonPauseEnPanelVidas;
    public ControlFocoBoton[]? opcionesPanelVidas;
    public Button? botonPauseEnPanelOpcionesConfiguracion;
    public ControlFocoBoton[]? opcionesPanelOpcionesConfiguracion;
    public Button? botonPauseEnPanelCompartirTindrel;
    public ControlFocoBoton[]? opcionesPanelCompartirTindrel;
    public Button? botonPauseEnPanelIdiomas;
    public ControlFocoBoton[]? opcionesPanelIdiomas;
    public string[] panelesAbiertos = new string[FocoPaneles.CapacidadInicial];
    public int numPanelesAbiertos;
    public ControlVerFocoOpcionSeleccionada? controlVerFocoOpcionSeleccionada;

    string[] IDatosFocoPaneles.PanelesAbiertos { get => panelesAbiertos; set => panelesAbiertos = value; }
    int IDatosFocoPaneles.NumPanelesAbiertos { get => numPanelesAbiertos; set => numPanelesAbiertos = value; }
    ControlVerFocoOpcionSeleccionada? IDatosFocoPaneles.VerFoco => controlVerFocoOpcionSeleccionada;

    bool IDatosFocoPaneles.Opciones(string nombrePanel, out ControlFocoBoton[]? opciones)
    {
        switch (nombrePanel)
        {
            case "MenuPrincipal": opciones = opcionesMenuPrincipal; return true;
            case "PanelObtenerVidas": opciones = opcionesPanelObtenerVidas; return true;
            case "PanelPregunta": opciones = opcionesPanelPregunta; return true;
            case "PanelErrorObtenerVidas": opciones = opcionesPanelErrorObtenerVidas; return true;
            case "PanelVidas": opciones = opcionesPanelVidas; return true;
            case "PanelOpcionesConfiguracion": opciones = opcionesPanelOpcionesConfiguracion; return true;
            case "PanelCompartirTindrel": opciones = opcionesPanelCompartirTindrel; return true;
            case "PanelIdiomas": opciones = opcionesPanelIdiomas; return true;
            default: return OpcionesPropias(nombrePanel, out opciones);
        }
    }

    /// <summary>The options of a panel only this scene shows; false for a name it does not know.</summary>
    protected abstract bool OpcionesPropias(string nombrePanel, out ControlFocoBoton[]? opciones);

    /// <summary>The back button a panel name designates; none for a name this manager does not know.</summary>
    public Button? BotonPauseDe(string nombrePanel) => nombrePanel switch
    {
        "MenuPrincipal" => botonPauseEnMenuPrincipal,
        "PanelObtenerVidas" => botonPauseEnPanelObtenerVidas,
        "PanelPregunta" => botonPauseEnPanelPregunta,
        "PanelErrorObtenerVidas" => botonPauseEnPanelErrorObtenerVidas,
        "PanelVidas" => botonPauseEnPanelVidas,
        "PanelOpcionesConfiguracion" => botonPauseEnPanelOpcionesConfiguracion,
        "PanelCompartirTindrel" => botonPauseEnPanelCompartirTindrel,
        "PanelIdiomas" => botonPauseEnPanelIdiomas,
        _ => BotonPausePropio(nombrePanel),
    };

    /// <summary>The back button of a panel only this scene shows; none for a name it does not know.</summary>
    protected abstract Button? BotonPausePropio(string nombrePanel);

    /// <summary>The button the controller's "Cancel" presses on the top panel; none leaves the press unanswered.</summary>
    protected virtual Button? BotonCancelDe(string cima) => BotonPauseDe(cima);

    bool menuPrincipalEnPila;

    public override void Start()
    {
        controlVerFocoOpcionSeleccionada = ControlVerFocoOpcionSeleccionada.Buscar();
        AsegurarMenuPrincipal();
    }

    /// <summary>"MenuPrincipal" stays at the bottom even when a panel enters before this manager's first frame.</summary>
    void AsegurarMenuPrincipal()
    {
        if (menuPrincipalEnPila) return;
        menuPrincipalEnPila = true;
        FocoPaneles.NuevoPanelEntra(this, "MenuPrincipal");
    }

    public override void Update()
    {
        if (Pulsado(InputPlayer.Cancel, out var cima)) FocoPaneles.PulsarBotonPause(cima, BotonCancelDe(cima));
    }

    /// <summary>A press of <paramref name="accion"/> this frame that the top panel may answer; logs the top panel's name.</summary>
    protected bool Pulsado(string accion, out string cima)
    {
        cima = "";
        if (!JugadorEntrada.Actual.GetButtonDown(accion) || !FocoPaneles.PuedePulsar(this)) return false;
        cima = FocoPaneles.Cima(this)!;
        Log.Info("Boton Pause en -> " + cima);
        return true;
    }

    public void NuevoPanelEntra(string nombrePanel)
    {
        if (!menuPrincipalEnPila && nombrePanel == "MenuPrincipal") { AsegurarMenuPrincipal(); return; }
        AsegurarMenuPrincipal();
        FocoPaneles.NuevoPanelEntra(this, nombrePanel);
    }
    public void PanelSale(string nombrePanel) => FocoPaneles.PanelSale(this, nombrePanel);
    public void ActivarPanel(string nombrePanel) => FocoPaneles.ActivarPanel(this, nombrePanel);
    public void DeseleccionarOpcionesPanel(string nombrePanel) => FocoPaneles.DeseleccionarOpcionesPanel(this, nombrePanel);
    public void PosicionarFocoPanel(ControlFocoBoton[]? opciones) => FocoPaneles.PosicionarFocoPanel(opciones);
    public void QuitarFocoPanel(ControlFocoBoton[]? opciones) => FocoPaneles.QuitarFocoPanel(opciones);

    /// <summary>The name on top of the stack; none when it is empty.</summary>
    public string? PanelSuperior => FocoPaneles.Cima(this);
}
