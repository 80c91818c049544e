using System.Collections;
using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// The first level's tutorial, on "Nivel0x0ControlTutorial" of level 1-1: the story while the start is held, the
/// camera turning to the firecrackers behind the path, which light and burst as the story goes, and, unless a
/// controller is connected, a paused screen showing how to steer that the first steering input ends. The scene
/// firecrackers wait on its two permissions, which only the tutorial writes.
/// </summary>
public class Nivel0x0ControlTutorial : Component
{
    public const string Prefijo = "Nivel0x0Texto-";
    public static readonly Vector3 OffsetPanoramica = new(1.6f, 0.1f, 0f), OffsetObjetivoPanoramica = new(6.0f, 7.39f, -18.93f);

    public Canvas? canvasUI;
    public CanvasGroup? panelFondo;
    public Text? textoHistoria;
    public GameObject? panelTextoHistoria;
    public GameObject? botonTaparFiltros;
    public RectTransform? intruccionesMover;
    public GameObject? panelInstruccionesMoverDerecha;
    public float desplazamientoOcultarIntruccionesMover = 500f;
    public bool iniciado;
    public int numFraseActual = 1;
    internal GameObject? menuControles;
    public bool mostrandoInstruccionesMover, mostrandoInstruccionesMoverDerecha;
    internal float yInicialInstruccionesMover;
    internal GameObject? panelIndicadorTiempo;
    internal float yInicialPanelIndicadorTiempo;
    internal Transform? personaje;
    internal string nombrePetardo = "";
    internal bool generoNombreEsMasculino = true;
    internal int sortingOrderInicialCanvasUI;
    internal ControlCamara? controlCamara;
    internal DatosNivel? datosNivel;
    internal Vector3 offsetPosicionTargetRotacionInicial, offsetObjetivoInicial;
    internal ControlCargaNiveles? controlCargaNiveles;
    public bool permisoEncederMechas;
    public bool permisoProgramarExplosion;
    internal GestorPartida? gestorPartida;
    internal ControlVerFocoOpcionSeleccionada? controlVerFocoOpcionSeleccionada;

    /// <summary>From the end of the phrases until play resumes: time stands and the steering instructions show.</summary>
    public bool EnPausaInstrucciones { get; private set; }

    public bool PermisoEncederMechas() => permisoEncederMechas;
    public bool PermisoProgramarExplosion() => permisoProgramarExplosion;

    public override void Start()
    {
        var g = GameObject.Find("/GestorPartida");
        gestorPartida = g?.GetComponent<GestorPartida>();
        controlVerFocoOpcionSeleccionada = g?.GetComponent<ControlVerFocoOpcionSeleccionada>() ?? ControlVerFocoOpcionSeleccionada.Buscar();
        if (!PanelHistoria.HistoriaAbierta(gestorPartida))
        {
            foreach (var o in new[] { canvasUI?.GameObject, panelFondo?.GameObject, panelTextoHistoria, botonTaparFiltros,
                         intruccionesMover?.GameObject, panelInstruccionesMoverDerecha })
                o?.SetActive(false);
            GameObject.Find("/Nivel/DiamanteExtra/MarcaProximoDer")?.SetActive(false);
            GameObject.SetActive(false);
            return;
        }

        menuControles = GameObject.Find(PanelHistoria.RutaMenuControles);
        menuControles?.SetActive(false);
        panelIndicadorTiempo = GameObject.Find(PanelHistoria.RutaPanelIndicadorTiempo);
        if (panelIndicadorTiempo != null)
        {
            yInicialPanelIndicadorTiempo = PanelHistoria.LocalY(panelIndicadorTiempo.Transform);
            PanelHistoria.PonerY(panelIndicadorTiempo.Transform, yInicialPanelIndicadorTiempo + 700);
        }
        controlCargaNiveles = GameObject.Find("/ControlCargaNiveles")?.GetComponent<ControlCargaNiveles>();
        controlCargaNiveles?.RetardarPermisoEncenderMecha();
        if (panelFondo != null) panelFondo.alpha = 0;
        if (canvasUI != null) sortingOrderInicialCanvasUI = canvasUI.sortingOrder;
        if (intruccionesMover != null)
        {
            yInicialInstruccionesMover = intruccionesMover.anchoredPosition.Y;
            PanelHistoria.PonerY(intruccionesMover, yInicialInstruccionesMover - desplazamientoOcultarIntruccionesMover);
        }
        personaje = GameObject.Find("/Personaje")?.Transform;
        (nombrePetardo, generoNombreEsMasculino) = PanelHistoria.Identidad();
        MostrarFrase();
        if (panelTextoHistoria != null) PanelHistoria.CerrarAlInstante(panelTextoHistoria);
        controlCamara = GameObject.Find("/PackCamara")?.GetComponent<ControlCamara>();
        datosNivel = GameObject.Find("/Nivel")?.GetComponent<DatosNivel>();
        if (datosNivel != null)
            (offsetPosicionTargetRotacionInicial, offsetObjetivoInicial) = (datosNivel.offsetPosicionTargetRotacion, datosNivel.offsetObjetivo);
        StartRoutine(Esperar());
    }

    void MostrarFrase()
    {
        if (textoHistoria != null) textoHistoria.text = PanelHistoria.Frase(Prefijo, numFraseActual, nombrePetardo, generoNombreEsMasculino);
    }

    IEnumerator Esperar() => PanelHistoria.AbrirAlTerminarCarga(controlCargaNiveles, panelTextoHistoria, () => iniciado = true);

    public override void Update()
    {
        if (iniciado && textoHistoria != null && textoHistoria.text != "" && PanelHistoria.SubmitParaLaHistoria()) TutorialAvanzar();
        if (!EnPausaInstrucciones) return;
        if (Time.TimeScale != 0)
        {
            // Something else let time run again (the pause menu's resume): the instructions go with it.
            Despedir();
            return;
        }
        if (JugadorEntrada.Actual.GetAxisRaw(InputPlayer.Horizontal) == 0) return;
        if (mostrandoInstruccionesMover) TutorialBeginDrag();
        else if (mostrandoInstruccionesMoverDerecha) TutorialBeginPressDerecha();
    }

    /// <summary>
    /// A game controller steers: no instruction pause. The keyboard also marks the focus as "connected", but a
    /// player on the keyboard still needs the pause that names the keys.
    /// </summary>
    bool MandoConectado() =>
        controlVerFocoOpcionSeleccionada is { connected: true } && JugadorEntrada.Actual.LastActiveController is { Kind: ControllerKind.Joystick };

    /// <summary>The phrase panel's advance button (and Submit).</summary>
    public void TutorialAvanzar()
    {
        if (mostrandoInstruccionesMover || mostrandoInstruccionesMoverDerecha) return;
        if (!iniciado || panelTextoHistoria == null || textoHistoria == null || textoHistoria.text == "") return;
        if (panelTextoHistoria.Transform.IsTweening()) return;
        PanelHistoria.Cerrar(panelTextoHistoria, SiguienteFrase);
    }

    void SiguienteFrase()
    {
        numFraseActual++;
        if (numFraseActual == 3)
        {
            StartRoutine(PanoramicaTrasEspera());
            permisoEncederMechas = true;
        }
        if (numFraseActual == 4) permisoProgramarExplosion = true;
        MostrarFrase();
        if (textoHistoria != null && textoHistoria.text != "")
        {
            if (panelTextoHistoria != null) PanelHistoria.Abrir(panelTextoHistoria);
            return;
        }
        panelTextoHistoria?.SetActive(false);
        controlCargaNiveles?.FinRetardarPermisoEncenderMecha();
        if (MandoConectado())
        {
            menuControles?.SetActive(true);
            botonTaparFiltros?.SetActive(false);
        }
        else
        {
            EnPausaInstrucciones = true;
            Time.TimeScale = 0;
            if (canvasUI != null) canvasUI.sortingOrder = 999;
            panelFondo?.Fade(1, 0.5f).SetEase(Ease.OutQuad).SetUpdate(true);
            Tween.Float(0, 1, 0.35f, _ => { }).SetUpdate(true).SetTarget(this).OnComplete(MostrarInstrucciones);
        }
        if (panelIndicadorTiempo != null) PanelHistoria.PonerY(panelIndicadorTiempo.Transform, yInicialPanelIndicadorTiempo);
    }

    IEnumerator PanoramicaTrasEspera()
    {
        yield return Wait.Seconds(0.5f);
        MoverlaCamaraVerRestoPetardos();
    }

    /// <summary>The camera turns to the firecrackers behind the path, unless something moved it since the start.</summary>
    public void MoverlaCamaraVerRestoPetardos()
    {
        var c = controlCamara;
        if (c == null) return;
        if ((c.offsetPosicionTargetRotacion - offsetPosicionTargetRotacionInicial).LengthSquared() >= 9.9999994e-11f) return;
        if ((c.offsetObjetivo - offsetObjetivoInicial).LengthSquared() >= 9.9999994e-11f) return;
        c.nuevoOffsetPosicionTargetRotacion = OffsetPanoramica;
        c.nuevoOffsetObjetivo = OffsetObjetivoPanoramica;
        c.suavizadoNuevoOffsetPosicionTargetRotacion = 1;
        c.suavizadoNuevoOffsetOffsetObjetivo = 0.5f;
        c.aplicarNuevoOffset = true;
    }

    void MostrarInstrucciones()
    {
        if (!EnPausaInstrucciones) return;
        menuControles?.SetActive(true);
        if (Prefs.GetInt("controlDireccionConBotones", 1) == 1)
        {
            panelInstruccionesMoverDerecha?.SetActive(true);
            mostrandoInstruccionesMoverDerecha = true;
        }
        else
        {
            intruccionesMover?.TweenAnchorPosY(yInicialInstruccionesMover, 0.5f).SetDelay(0.15f).SetEase(Ease.OutQuad).SetUpdate(true);
            mostrandoInstruccionesMover = true;
        }
    }

    /// <summary>A steering drag began (the drag hint shows).</summary>
    public void TutorialBeginDrag()
    {
        if (!mostrandoInstruccionesMover || Time.TimeScale != 0) return;
        Time.TimeScale = 1;
        Despedir();
    }

    /// <summary>The right steering button was pressed (the right-button panel shows).</summary>
    public void TutorialBeginPressDerecha()
    {
        if (!mostrandoInstruccionesMoverDerecha || Time.TimeScale != 0) return;
        Time.TimeScale = 1;
        Despedir();
    }

    /// <summary>Play resumes: the instructions and the dimming leave, whichever of them showed.</summary>
    void Despedir()
    {
        EnPausaInstrucciones = false;
        Tween.KillTarget(this);
        menuControles?.SetActive(true);
        if (mostrandoInstruccionesMover && intruccionesMover != null)
        {
            intruccionesMover.KillTweens();
            intruccionesMover.TweenAnchorPosY(yInicialInstruccionesMover - desplazamientoOcultarIntruccionesMover, 0.5f).SetEase(Ease.InQuad);
        }
        mostrandoInstruccionesMover = false;
        mostrandoInstruccionesMoverDerecha = false;
        panelInstruccionesMoverDerecha?.SetActive(false);
        panelFondo?.Fade(0, 0.5f).SetEase(Ease.InQuad);
        if (canvasUI != null) canvasUI.sortingOrder = sortingOrderInicialCanvasUI;
        botonTaparFiltros?.SetActive(false);
    }

    /// <summary>The buttons' click sound.</summary>
    public void SonidosGUI_In() => GameObject.Find("/Sonidos/GUI_In")?.GetComponent<AudioSource>()?.Play();
}

/// <summary>The arrow of the steering instructions: bobs on real time, so it moves while time stands.</summary>
public class Nivel0x0MoverFlecha : Component
{
    public override void Start()
    {
        if (Transform is RectTransform rt)
            rt.TweenAnchorPosY(rt.anchoredPosition.Y + 20f, 0.35f).SetEase(Ease.OutQuad).SetUpdate(true).SetLoops(-1, LoopType.Yoyo);
        else
            Transform.LocalMoveY(Transform.LocalPosition.Y + 20f, 0.35f).SetEase(Ease.OutQuad).SetUpdate(true).SetLoops(-1, LoopType.Yoyo);
    }
}

/// <summary>
/// A firecracker of the first level's tutorial, its model placed in the scene: it lights and bursts as the story
/// allows, and without the tutorial it stands unlit.
/// </summary>
public class Nivel0x0ExplotarPetardoAux : IdentidadPetardoAux
{
    public override void Start()
    {
        nivel0x0ControlTutorial = GameObject.Find("Nivel0x0ControlTutorial")?.GetComponent<Nivel0x0ControlTutorial>();
        // The lit fuse goes off before anything else, so a firecracker left without its tutorial does not burn.
        Transform.Find("personaje/" + ModelosPetardo.RutaMechaEncendida)?.GameObject.SetActive(false);
        if (nivel0x0ControlTutorial == null) return;
        InicializarListaColoresLegales();
        coloresCuerpo = GenerarColoresPetardo();
        PrepararExplosion();
        StartRoutine(ProgramarEncenderMecha(Rng.Range(minTiempoEncenderMecha, maxTiempoEncenderMecha)));
    }
}
