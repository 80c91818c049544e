using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// The panels, helpers and kit steps both panel controllers have under the same names. The level's controller
/// adds its own panels and moves its pause button with the results card; the home one stops the home screen.
/// </summary>
public abstract partial class ControlPanelesComun : IKitPaneles
{
    public GameObject? panelEvitarInteraccionUsuario;
    public GameObject? panelFondo;
    public bool panelFondoActivadoEnAwake = true;
    public GameObject? panelVidas;
    public GameObject? panelObtenerVidas;
    public GameObject? panelErrorObtenerVidas;
    public GameObject? panelPregunta;
    public GameObject? panelFondoPanelPregunta;
    public GameObject? panelIdiomas;
    public GameObject? panelOpcionesConfiguracion;
    public GameObject? panelCompartirTindrel;
    public string panelCompartirTindrel_imagenCompartir = "";
    public GameObject? direccionConBotones, direccionConGestos;
    public AudioSource? sonidoCartelaEntra;
    public GestorPartida? gestorPartida;
    public ControlMusicaGeneral? controlMusicaGeneral;
    public ControlVerFocoOpcionSeleccionada? controlVerFocoOpcionSeleccionada;
    public GameObject? privacyButton;

    // Origin markers: who opened a panel that can be opened from several places.
    public string panelObtenerVidas_OrigenMostrarPanel = "";
    public string panelOpcionesConfiguracion_OrigenMostrarPanel = "";
    public string panelCompartirTindrel_OrigenMostrarPanel = "";

    // Looked up on first use too: the loader may open a panel before this controller's first frame.
    AudioSource? IKitPaneles.SonidoCartela => sonidoCartelaEntra.Alive() ? sonidoCartelaEntra
        : sonidoCartelaEntra = GameObject.Find("/Sonidos/CartelaEntra")?.GetComponent<AudioSource>();
    IGestorFocoPaneles? IKitPaneles.GestorFoco => GestorFoco;
    /// <summary>The focus manager beside this controller, looked up on first use too.</summary>
    private protected abstract IGestorFocoPaneles? GestorFoco { get; }

    private protected ControlVerFocoOpcionSeleccionada? VerFocoActual => controlVerFocoOpcionSeleccionada.Alive() ? controlVerFocoOpcionSeleccionada
        : controlVerFocoOpcionSeleccionada = ControlVerFocoOpcionSeleccionada.Buscar();

    private protected GestorPartida? GestorActual() =>
        gestorPartida.Alive() ? gestorPartida : GameObject.Find("/GestorPartida")?.GetComponent<GestorPartida>();

    /// <summary>Sets this screen's texts in the current language; again after a language change.</summary>
    public abstract void ObtenerDatosInicialesEnElIdiomaSeleccionado();

    // ----- the kit -----

    /// <summary>Shows a panel after a real-time wait; it is on the focus stack at once.</summary>
    public virtual void AnimacionPanelEntra(GameObject? panel, float esperaInicioAnimacion, float velocidadVisualizarPanel) =>
        KitPaneles.Entra(this, this, panel, esperaInicioAnimacion, velocidadVisualizarPanel);

    /// <summary>Slides a panel down and fades it out, then deactivates it.</summary>
    public virtual void AnimacionPanelSale(GameObject? panel, float velocidadVisualizarPanel) => KitPaneles.Sale(this, panel, velocidadVisualizarPanel);

    /// <summary>Shrinks and fades a panel out with the input blocker up, then deactivates it.</summary>
    public virtual void AnimacionPanelFunde(GameObject? panel, float velocidadVisualizarPanel) => KitPaneles.Funde(this, panel, velocidadVisualizarPanel);

    public void EvitarInteraccionUsuario() => KitPaneles.SubirBloqueo(panelEvitarInteraccionUsuario, VerFocoActual);

    public void LiberarEvitarInteraccionUsuario() => KitPaneles.BajarBloqueo(panelEvitarInteraccionUsuario, VerFocoActual);

    public void SonidosGUI_In() => KitPaneles.Sonar("GUI_In");

    public void SonidosGUI_Out() => KitPaneles.Sonar("GUI_Out");

    // ----- the games service -----

    private protected void VerLogros()
    {
        SonidosGUI_In();
        GestorServicioJuegos()?.VerLogros();
    }

    private protected void VerLeaderboard()
    {
        SonidosGUI_In();
        GestorServicioJuegos()?.VerLeaderboard();
    }

    static GestorGameCenter? GestorServicioJuegos()
    {
        var g = GameObject.Find("/GestorGameCenter")?.GetComponent<GestorGameCenter>();
        if (g == null) Log.Error("*** ERROR *** No existe \"/GestorGameCenter\"");
        return g;
    }

    // ----- language -----

    public void BotonIdiomaPanelOpcionesConfiguracion() => KitOpciones.AbrirIdiomas(this, panelOpcionesConfiguracion, panelIdiomas, BotonCerrarPanelIdiomas);

    /// <summary>A language button: every text of this screen in that language at once; the panel stays open.</summary>
    public void BotonSeleccionIdiomaPanelIdiomas(string nuevoIdioma)
    {
        if (!KitObtenerVidas.Disponible(panelIdiomas)) return;
        Idioma.ForzarSystemLanguageActual(nuevoIdioma);
        ObtenerDatosInicialesEnElIdiomaSeleccionado();
        ActualizarDatosPanelOpcionesConfiguracion();
        AlCambiarIdioma();
    }

    /// <summary>After a language change: the texts this screen makes beyond the panels' own.</summary>
    private protected virtual void AlCambiarIdioma() { }

    public void BotonCerrarPanelIdiomas() => KitOpciones.CerrarIdiomas(this, panelOpcionesConfiguracion, panelIdiomas);
}
