using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// The home screen's panel controller on "/Menu/PanelesUI_Intro": the same panel kit as the level's, for the
/// home panels. The home screen's own flows live in their own files of this class and plug into the hooks here.
/// </summary>
public partial class ControlPanelesUI_Intro : ControlPanelesComun, IKitPaneles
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
    public GameObject? panelPopupNuevosPetardos;
    public string panelCompartirTindrel_imagenCompartir = "";
    public GameObject? direccionConBotones, direccionConGestos;
    public AudioSource? sonidoCartelaEntra;
    public GestorPartida? gestorPartida;
    public ControlMusicaGeneral? controlMusicaGeneral;
    public ControlFocoHome? controlFocoHome;
    public ControlVerFocoOpcionSeleccionada? controlVerFocoOpcionSeleccionada;
    public GameObject? privacyButton;

    // Home-screen fields.
    public Text? textoBotonPlay;
    public Button? botonObtenerVidasHome;
    public Text? numPetardos;
    public Text? textoBotonObtenerMasPetardos;
    public GameObject? botonPlaySpanish, botonPlayEnglish;
    public bool pulsadoBotonPlay;
    public float timeAwake;
    public float esperaPermitirBotonPlay = 1.5f;

    public string panelObtenerVidas_OrigenMostrarPanel = "";
    public string panelOpcionesConfiguracion_OrigenMostrarPanel = "";
    public string panelCompartirTindrel_OrigenMostrarPanel = "";

    // Looked up on first use too: the loader may open a panel before this controller's first frame.
    AudioSource? IKitPaneles.SonidoCartela => sonidoCartelaEntra.Alive() ? sonidoCartelaEntra
        : sonidoCartelaEntra = GameObject.Find("/Sonidos/CartelaEntra")?.GetComponent<AudioSource>();
    IGestorFocoPaneles? IKitPaneles.GestorFoco => controlFocoHome.Alive() ? controlFocoHome : controlFocoHome = GetComponent<ControlFocoHome>();
    ControlVerFocoOpcionSeleccionada? VerFocoActual => controlVerFocoOpcionSeleccionada.Alive() ? controlVerFocoOpcionSeleccionada
        : controlVerFocoOpcionSeleccionada = ControlVerFocoOpcionSeleccionada.Buscar();

    public override void Awake()
    {
        timeAwake = Time.GameTime;
        if (panelFondo.Alive()) panelFondo!.SetActive(panelFondoActivadoEnAwake);
        if (panelFondoPanelPregunta.Alive()) KitPaneles.Grupo(panelFondoPanelPregunta!).alpha = 0;
        controlMusicaGeneral = GameObject.Find("/Sonidos/MusicaGeneral")?.GetComponent<ControlMusicaGeneral>();
        controlMusicaGeneral?.PlayMusicaHome();
        if (!GestorPartida.modoDemoTindrel)
        {
            if (botonPlaySpanish.Alive()) botonPlaySpanish!.SetActive(false);
            if (botonPlayEnglish.Alive()) botonPlayEnglish!.SetActive(false);
        }
        if (privacyButton.Alive()) privacyButton!.SetActive(false);
        AlCrear();
    }

    public override void Start()
    {
        gestorPartida = GameObject.Find("/GestorPartida")?.GetComponent<GestorPartida>();
        sonidoCartelaEntra = GameObject.Find("/Sonidos/CartelaEntra")?.GetComponent<AudioSource>();
        controlFocoHome = GetComponent<ControlFocoHome>();
        controlVerFocoOpcionSeleccionada = ControlVerFocoOpcionSeleccionada.Buscar();
        ObtenerDatosInicialesEnElIdiomaSeleccionado();
        IniciarAnimacionTextoBotonPlay();
        if (panelObtenerVidas.Alive()) IniciarComprobarPopupNuevosPetardos();
        if (panelFondoActivadoEnAwake) IniciarProgramarFadeOutPanelFondo();
        AlPrimerFrame();
    }

    // ----- hooks the home screen's own files fill in (each optional) -----

    partial void AlCrear();
    partial void AlPrimerFrame();
    partial void IniciarAnimacionTextoBotonPlay();
    partial void IniciarComprobarPopupNuevosPetardos();
    partial void IniciarProgramarFadeOutPanelFondo();

    partial void ObtenerDatosInicialesBotonPlay();
    partial void ObtenerDatosInicialesPanelCompartirTindrel();
    partial void ObtenerDatosInicialesPanelPregunta();
    partial void ObtenerDatosInicialesPanelOpcionesConfiguracion();
    partial void ObtenerDatosInicialesBotonObtenerVidasHome();
    partial void ObtenerDatosInicialesPanelVidas();
    partial void ObtenerDatosInicialesPanelObtenerVidas();
    partial void ObtenerDatosInicialesPanelErrorObtenerVidas();
    partial void ObtenerDatosInicialesPanelPopupNuevosPetardos();
    partial void ObtenerDatosInicialesPanelIdiomas();

    /// <summary>Sets the home texts in the current language, skipping the panels this scene does not have.</summary>
    public void ObtenerDatosInicialesEnElIdiomaSeleccionado()
    {
        ObtenerDatosInicialesBotonPlay();
        ObtenerDatosInicialesPanelCompartirTindrel();
        if (panelPregunta.Alive()) ObtenerDatosInicialesPanelPregunta();
        if (panelOpcionesConfiguracion.Alive()) ObtenerDatosInicialesPanelOpcionesConfiguracion();
        if (panelObtenerVidas.Alive())
        {
            ObtenerDatosInicialesBotonObtenerVidasHome();
            ObtenerDatosInicialesPanelVidas();
            ObtenerDatosInicialesPanelObtenerVidas();
            ObtenerDatosInicialesPanelErrorObtenerVidas();
            ObtenerDatosInicialesPanelPopupNuevosPetardos();
        }
        if (panelIdiomas.Alive()) ObtenerDatosInicialesPanelIdiomas();
    }

    // ----- the kit -----

    public void AnimacionPanelEntra(GameObject? panel, float esperaInicioAnimacion, float velocidadVisualizarPanel) =>
        KitPaneles.Entra(this, this, panel, esperaInicioAnimacion, velocidadVisualizarPanel);

    public void AnimacionPanelSale(GameObject? panel, float velocidadVisualizarPanel) => KitPaneles.Sale(this, panel, velocidadVisualizarPanel);

    public void AnimacionPanelFunde(GameObject? panel, float velocidadVisualizarPanel) => KitPaneles.Funde(this, panel, velocidadVisualizarPanel);

    public void FadeInPanelFondo(float alphaPanel, float duracionFade) => KitPaneles.FadeInFondo(panelFondo, alphaPanel, duracionFade);

    /// <summary>The home form: the background always ends inactive.</summary>
    public void FadeOutPanelFondo(float alphaPanel, float duracionFade) => KitPaneles.FadeOutFondo(panelFondo, alphaPanel, duracionFade, false);

    public void EvitarInteraccionUsuario() => KitPaneles.SubirBloqueo(panelEvitarInteraccionUsuario, VerFocoActual);

    public void LiberarEvitarInteraccionUsuario() => KitPaneles.BajarBloqueo(panelEvitarInteraccionUsuario, VerFocoActual);

    public void SonidosGUI_In() => KitPaneles.Sonar("GUI_In");

    public void SonidosGUI_Out() => KitPaneles.Sonar("GUI_Out");
}
