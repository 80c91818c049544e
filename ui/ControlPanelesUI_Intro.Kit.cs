using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// The home screen's panel controller on "/Menu/PanelesUI_Intro": the same panel kit as the level's, for the
/// home panels. The home screen's own flows live in their own files of this class and plug into the hooks here.
/// </summary>
public partial class ControlPanelesUI_Intro : ControlPanelesComun
{
    public GameObject? panelPopupNuevosPetardos;
    public ControlFocoHome? controlFocoHome;

    // Home-screen fields.
    public Text? textoBotonPlay;
    public Button? botonObtenerVidasHome;
    public Text? numPetardos;
    public Text? textoBotonObtenerMasPetardos;
    public GameObject? botonPlaySpanish, botonPlayEnglish;
    public bool pulsadoBotonPlay;
    public float timeAwake;
    public float esperaPermitirBotonPlay = 1.5f;

    private protected override IGestorFocoPaneles? GestorFoco => controlFocoHome.Alive() ? controlFocoHome : controlFocoHome = GetComponent<ControlFocoHome>();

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
    partial void ObtenerDatosInicialesPanelOpcionesConfiguracion();
    partial void ObtenerDatosInicialesBotonObtenerVidasHome();
    partial void ObtenerDatosInicialesPanelVidas();
    partial void ObtenerDatosInicialesPanelPopupNuevosPetardos();
    /// <summary>Sets the home texts in the current language, skipping the panels this scene does not have.</summary>
    public override void ObtenerDatosInicialesEnElIdiomaSeleccionado()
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

    // ----- the background -----

    public void FadeInPanelFondo(float alphaPanel, float duracionFade) => KitPaneles.FadeInFondo(panelFondo, alphaPanel, duracionFade);

    /// <summary>The home form: the background always ends inactive.</summary>
    public void FadeOutPanelFondo(float alphaPanel, float duracionFade) => KitPaneles.FadeOutFondo(panelFondo, alphaPanel, duracionFade, false);
}
