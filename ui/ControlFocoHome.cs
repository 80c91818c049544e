using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// Focus manager of the home screen, on the home panel controller's object: the stack of open panels and
/// the controller's "Cancel", which presses the top panel's back button.
/// </summary>
public partial class ControlFocoHome : Component, IGestorFocoPaneles, IDatosFocoPaneles
{
    public Button? botonPauseEnMenuPrincipal;
    public ControlFocoBoton[]? opcionesMenuPrincipal;
    public Button? botonPauseEnPanelPopupNuevosPetardos;
    public ControlFocoBoton[]? opcionesPanelPopupNuevosPetardos;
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
            case "PanelPopupNuevosPetardos": opciones = opcionesPanelPopupNuevosPetardos; return true;
            case "PanelObtenerVidas": opciones = opcionesPanelObtenerVidas; return true;
            case "PanelPregunta": opciones = opcionesPanelPregunta; return true;
            case "PanelErrorObtenerVidas": opciones = opcionesPanelErrorObtenerVidas; return true;
            case "PanelVidas": opciones = opcionesPanelVidas; return true;
            case "PanelOpcionesConfiguracion": opciones = opcionesPanelOpcionesConfiguracion; return true;
            case "PanelCompartirTindrel": opciones = opcionesPanelCompartirTindrel; return true;
            case "PanelIdiomas": opciones = opcionesPanelIdiomas; return true;
            default: opciones = null; return false;
        }
    }

    /// <summary>The back button a panel name designates; none for a name this manager does not know.</summary>
    public Button? BotonPauseDe(string nombrePanel) => nombrePanel switch
    {
        "MenuPrincipal" => botonPauseEnMenuPrincipal,
        "PanelPopupNuevosPetardos" => botonPauseEnPanelPopupNuevosPetardos,
        "PanelObtenerVidas" => botonPauseEnPanelObtenerVidas,
        "PanelPregunta" => botonPauseEnPanelPregunta,
        "PanelErrorObtenerVidas" => botonPauseEnPanelErrorObtenerVidas,
        "PanelVidas" => botonPauseEnPanelVidas,
        "PanelOpcionesConfiguracion" => botonPauseEnPanelOpcionesConfiguracion,
        "PanelCompartirTindrel" => botonPauseEnPanelCompartirTindrel,
        "PanelIdiomas" => botonPauseEnPanelIdiomas,
        _ => null,
    };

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
        if (JugadorEntrada.Actual.GetButtonDown(InputPlayer.Cancel) && FocoPaneles.PuedePulsar(this))
        {
            string cima = FocoPaneles.Cima(this)!;
            Log.Info("Boton Pause en -> " + cima);
            FocoPaneles.PulsarBotonPause(cima, BotonPauseDe(cima));
        }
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
