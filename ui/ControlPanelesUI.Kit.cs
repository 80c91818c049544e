using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// The in-level panel controller on "/Menu/PanelesUI": the panel kit (enter, slide-out, shrink-fade, the dimming
/// background, the input blocker, GUI sounds) and the controller's lifecycle. The panels' own flows live in
/// their own files of this class and plug into the hooks declared here.
/// </summary>
public partial class ControlPanelesUI : ControlPanelesComun
{
    public GameObject? panelBotonPause;
    public GameObject? panelActo;
    public GameObject? miniPanelNombrePetardo;
    public GameObject? panelNombrePetardo;
    public GameObject? panelFinNivel;
    public GameObject? panelNuevoRetoDisponible;
    public GameObject? panelMenuPause;
    public IdentidadPetardo? identidadPetardo;
    public ControlPersonaje? controlPersonaje;
    public ControlMenuFinPuzzle? controlMenuFinPuzzle;
    public GameObject? cuentaAtras;
    public ControlFocoJuego? controlFocoJuego;

    // Who opened the pause menu (the other origin markers are the home screen's too).
    public string panelMenuPause_OrigenMostrarPanel = "";

    public const string OrigenDesdePanelFinNivel = "DesdePanelFinNivel";

    private protected override IGestorFocoPaneles? GestorFoco => controlFocoJuego.Alive() ? controlFocoJuego : controlFocoJuego = GetComponent<ControlFocoJuego>();

    public override void Awake()
    {
        if (panelFondo.Alive()) panelFondo!.SetActive(panelFondoActivadoEnAwake);
        if (panelFondoPanelPregunta.Alive()) KitPaneles.Grupo(panelFondoPanelPregunta!).alpha = 0;
        controlMusicaGeneral = GameObject.Find("/Sonidos/MusicaGeneral")?.GetComponent<ControlMusicaGeneral>();
        if (privacyButton.Alive()) privacyButton!.SetActive(false);
        AlCrear();
    }

    public override void Start()
    {
        controlFocoJuego = GetComponent<ControlFocoJuego>();
        controlVerFocoOpcionSeleccionada = ControlVerFocoOpcionSeleccionada.Buscar();
        // During play the back key opens the pause menu.
        BrankelBackHandler.Instance.PushToBackStack(MostrarPanelMenuPause);
        ObtenerDatosInicialesEnElIdiomaSeleccionado();
        sonidoCartelaEntra = GameObject.Find("/Sonidos/CartelaEntra")?.GetComponent<AudioSource>();
        var personaje = GameObject.Find("/Personaje");
        identidadPetardo = personaje?.GetComponent<IdentidadPetardo>();
        controlPersonaje = personaje?.GetComponent<ControlPersonaje>();
        controlMenuFinPuzzle = GameObject.Find("/Menu/MenuFinPuzzle")?.GetComponent<ControlMenuFinPuzzle>();
        gestorPartida = GameObject.Find("/GestorPartida")?.GetComponent<GestorPartida>();
        cuentaAtras = GameObject.Find("/Menu/MenuEnergia/CuentaAtras");
        AlPrimerFrame();
    }

    public override void Update()
    {
        if (GestorPartida.modoDemoTindrel) LeerTeclaResetDemo();
        if (panelObtenerVidas.Alive() && panelObtenerVidas!.ActiveInHierarchy) ActualizarPanelObtenerVidasCadaFrame();
    }

    void LeerTeclaResetDemo()
    {
        var jugador = JugadorEntrada.Actual;
        if (!jugador.HasAction(BotonResetDemo) || !jugador.GetButtonDown(BotonResetDemo)) return;
        bool pausaActiva = panelMenuPause.Alive() && panelMenuPause!.ActiveInHierarchy;
        if (pausaActiva) { PulsarBotonResetPanelMenuPause(); return; }
        if (panelVidas.Alive() && panelVidas!.ActiveInHierarchy) PulsarBotonResetPanelVidas();
        else if (!Activo(panelFondo) && !Activo(panelEvitarInteraccionUsuario)) MostrarPanelMenuPause();
    }

    /// <summary>The engine input button of the demo builds that resets the game.</summary>
    public const string BotonResetDemo = "ModoDemoTindrel-ResetPartida";

    static bool Activo(GameObject? go) => go.Alive() && go!.ActiveInHierarchy;

    public override void OnApplicationPause(bool paused)
    {
        if (!paused) return;
        var energia = GameObject.Find("/Menu/MenuEnergia")?.GetComponent<ControlMenuEnergia>();
        if (energia != null && energia.menuEnergiaActivo) MostrarPanelMenuPause();
    }

    // ----- hooks the panels' own files fill in (each optional) -----

    partial void AlCrear();
    partial void AlPrimerFrame();
    /// <summary>Each frame while the get-lives panel is shown: free-lives display and the video lock.</summary>
    partial void ActualizarPanelObtenerVidasCadaFrame();
    partial void PulsarBotonResetPanelVidas();
    partial void PulsarBotonResetPanelMenuPause();

    partial void ObtenerDatosInicialesPanelActo();
    partial void ObtenerDatosInicialesMiniPanelNombrePetardo();
    partial void ObtenerDatosInicialesPanelNombrePetardo();
    partial void ObtenerDatosInicialesPanelVidas();
    partial void ObtenerDatosInicialesPanelFinNivel();
    partial void ObtenerDatosInicialesPanelNuevoRetoDisponible();
    partial void ObtenerDatosInicialesPanelMenuPause();
    partial void ObtenerDatosInicialesPanelOpcionesConfiguracion();
    /// <summary>Sets every panel's texts in the current language; again after a language change.</summary>
    public override void ObtenerDatosInicialesEnElIdiomaSeleccionado()
    {
        ObtenerDatosInicialesPanelActo();
        ObtenerDatosInicialesMiniPanelNombrePetardo();
        ObtenerDatosInicialesPanelNombrePetardo();
        ObtenerDatosInicialesPanelVidas();
        ObtenerDatosInicialesPanelObtenerVidas();
        ObtenerDatosInicialesPanelErrorObtenerVidas();
        ObtenerDatosInicialesPanelFinNivel();
        ObtenerDatosInicialesPanelNuevoRetoDisponible();
        ObtenerDatosInicialesPanelPregunta();
        ObtenerDatosInicialesPanelMenuPause();
        ObtenerDatosInicialesPanelOpcionesConfiguracion();
        ObtenerDatosInicialesPanelCompartirTindrel();
        ObtenerDatosInicialesPanelIdiomas();
    }

    // ----- the kit -----

    public override void AnimacionPanelEntra(GameObject? panel, float esperaInicioAnimacion, float velocidadVisualizarPanel)
    {
        base.AnimacionPanelEntra(panel, esperaInicioAnimacion, velocidadVisualizarPanel);
        // Once the results have gone to the top, the pause button goes just over them: reachable where the card
        // reaches its corner, and still under the input blocker.
        if (panel != null && panel == panelFinNivel && panelMenuPause_OrigenMostrarPanel != OrigenDesdePanelFinNivel && panelBotonPause.Alive())
        {
            var pausa = panelBotonPause!.Transform;
            if (pausa.Parent == panel.Transform.Parent)
            {
                int r = panel.Transform.GetSiblingIndex();
                pausa.SetSiblingIndex(pausa.GetSiblingIndex() < r ? r : r + 1);
            }
            else pausa.SetAsLastSibling();
        }
    }

    public override void AnimacionPanelSale(GameObject? panel, float velocidadVisualizarPanel)
    {
        if (panel != null && panel == panelFinNivel && panelBotonPause.Alive()) panelBotonPause!.Transform.SetAsFirstSibling();
        base.AnimacionPanelSale(panel, velocidadVisualizarPanel);
    }

    public override void AnimacionPanelFunde(GameObject? panel, float velocidadVisualizarPanel)
    {
        KitPaneles.Funde(this, panel, velocidadVisualizarPanel, () =>
        {
            if (panel != null && panel == panelFinNivel && panelBotonPause.Alive()) panelBotonPause!.Transform.SetAsFirstSibling();
        });
    }

    public void FadeInPanelFondo(float alphaPanel, float duracionFade)
    {
        Log.Debug("[ControlPanelesUI] FadeInPanelFondo (" + alphaPanel + ", " + duracionFade + ")");
        KitPaneles.FadeInFondo(panelFondo, alphaPanel, duracionFade);
    }

    public void FadeOutPanelFondo(float alphaPanel, float duracionFade, bool panelActivoAlfinalDelFade)
    {
        Log.Debug("[ControlPanelesUI] FadeOutPanelFondo (" + alphaPanel + ", " + duracionFade + ", " + panelActivoAlfinalDelFade + ")");
        KitPaneles.FadeOutFondo(panelFondo, alphaPanel, duracionFade, panelActivoAlfinalDelFade);
    }

    /// <summary>Touches reach the level again although the background still shows.</summary>
    public void DesactivarBoxColliderPanelFondo() => KitPaneles.CapturarToques(panelFondo, false, "DesactivarBoxColliderPanelFondo");

    public void ActivarBoxColliderPanelFondo() => KitPaneles.CapturarToques(panelFondo, true, "ActivarBoxColliderPanelFondo");

}
