using System.Collections;
using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// The last phrases of the story in "the-end" and the walk-off after them: the firecracker turns and walks
/// away while the camera stays, the music and then the screen fade, and the ending scene takes over with the
/// firecracker's name and gender.
/// </summary>
public class NivelTheEndControlTextosHistoria : Component
{
    public const string Prefijo = "The-EndTexto-";

    public Canvas? canvasUI;
    public Text? textoHistoria;
    public GameObject? panelTextoHistoria;
    public bool iniciado;
    public int numFraseActual = 1;
    internal GameObject? direccionConBotones;
    internal float yInicialDireccionConBotones;
    internal GameObject? filtrosConBotones;
    internal float xInicialFiltrosConBotones;
    internal GameObject? panelIndicadorTiempo;
    internal float yInicialPanelIndicadorTiempo;
    internal Transform? personaje;
    internal string nombrePetardo = "";
    internal bool generoNombreEsMasculino = true;
    internal ControlPanelesUI? controlPanelesUI;
    internal ControlCamara? controlCamara;

    bool textosIniciados;
    public bool FinJuegoEnCurso { get; private set; }

    public override void Start()
    {
        controlPanelesUI = GameObject.Find("/Menu/PanelesUI")?.GetComponent<ControlPanelesUI>();
        controlCamara = GameObject.Find("/PackCamara")?.GetComponent<ControlCamara>();
        personaje = GameObject.Find("/Personaje")?.Transform;
        (nombrePetardo, generoNombreEsMasculino) = PanelHistoria.Identidad();

        // The ending is walked with the direction controls alone: the filters and the time panel go at once.
        direccionConBotones = GameObject.Find(PanelHistoria.RutaDireccionConBotones);
        filtrosConBotones = GameObject.Find(PanelHistoria.RutaFiltrosConBotones);
        if (filtrosConBotones != null)
        {
            xInicialFiltrosConBotones = PanelHistoria.LocalX(filtrosConBotones.Transform);
            PanelHistoria.PonerX(filtrosConBotones.Transform, xInicialFiltrosConBotones + 450);
        }
        panelIndicadorTiempo = GameObject.Find(PanelHistoria.RutaPanelIndicadorTiempo);
        if (panelIndicadorTiempo != null)
        {
            yInicialPanelIndicadorTiempo = PanelHistoria.LocalY(panelIndicadorTiempo.Transform);
            PanelHistoria.PonerY(panelIndicadorTiempo.Transform, yInicialPanelIndicadorTiempo + 700);
        }

        if (textoHistoria != null) textoHistoria.text = PanelHistoria.Frase(Prefijo, numFraseActual, nombrePetardo, generoNombreEsMasculino);
        if (panelTextoHistoria != null) PanelHistoria.CerrarAlInstante(panelTextoHistoria);
    }

    /// <summary>The text trigger: the firecracker stands, the direction buttons leave, the phrases open 3 s later.</summary>
    public void IniciarTextosHistoriaFinal()
    {
        if (textosIniciados) return;
        textosIniciados = true;
        personaje?.GetComponent<ControlPersonaje>()?.PararPersonajeYNoPermitirMover();
        if (direccionConBotones != null)
        {
            yInicialDireccionConBotones = PanelHistoria.LocalY(direccionConBotones.Transform);
            PanelHistoria.IrY(direccionConBotones.Transform, yInicialDireccionConBotones - 700, 1).SetEase(Ease.InQuad);
        }
        StartRoutine(AbrirPanel());
    }

    IEnumerator AbrirPanel()
    {
        yield return Wait.Seconds(3);
        if (panelTextoHistoria != null) PanelHistoria.Abrir(panelTextoHistoria);
        iniciado = true;
    }

    public override void Update()
    {
        if (iniciado && !FinJuegoEnCurso && textoHistoria != null && textoHistoria.text != "" && PanelHistoria.SubmitParaLaHistoria())
            SiguienteFrase();
    }

    /// <summary>The advance control of the phrase panel.</summary>
    public void TextosAvanzar()
    {
        // Under the pause menu the ending must not go on: its back pop would take the menu's own entry.
        if (!iniciado || FinJuegoEnCurso || panelTextoHistoria == null || textoHistoria?.text == "" ||
            panelTextoHistoria.Transform.IsTweening() || PanelHistoria.HayPanelEncima()) return;
        PanelHistoria.Cerrar(panelTextoHistoria, SiguienteFrase);
    }

    void SiguienteFrase()
    {
        if (!PanelHistoria.SiguienteFrase(ref numFraseActual, textoHistoria, panelTextoHistoria, Prefijo, nombrePetardo, generoNombreEsMasculino))
            StartRoutine(FinJuego());
    }

    /// <summary>From the advance past the last phrase to the ending scene: 2 + 1.5 + 1.5 s.</summary>
    IEnumerator FinJuego()
    {
        FinJuegoEnCurso = true;
        var back = BrankelBackHandler.backHandlerInstance;
        if (back != null)
        {
            back.backEnabled = false;
            back.PopStack();
        }
        // The pause button would open a menu over the walk-off that nothing closes before the scene goes.
        var foco = ControlVerFocoOpcionSeleccionada.Buscar();
        foco?.EvitarInteraccionUsuario();
        panelTextoHistoria?.SetActive(false);
        if (controlCamara != null) controlCamara.Enabled = false;
        personaje?.GetComponent<ControlPersonaje>()?.GirarYMarcharEnTheEnd();
        yield return Wait.Seconds(2);

        GameObject.Find("/Sonidos/MusicaGeneral")?.GetComponent<ControlMusicaGeneral>()?.FadeOut(1.5f);
        yield return Wait.Seconds(1.5f);

        controlPanelesUI?.FadeInPanelFondo(1, 1.5f);
        yield return Wait.Seconds(1.5f);

        if (back != null) back.backEnabled = true;
        foco?.LiberarEvitarInteraccionUsuario();
        Prefs.SetString(ControlPanelesUI.PrefNombrePetardoTheEnd, nombrePetardo);
        Prefs.SetString(ControlPanelesUI.PrefGeneroNombreEsMasculinoTheEnd, generoNombreEsMasculino ? "True" : "False");
        Scenes.Load(ControlPanelesUI.EscenaTheEnd);
    }
}

/// <summary>The text trigger of "the-end": the phrases start and the level counts as ended, once per load.</summary>
public class NivelTheEndIniciarTextosHistoriaFinal : Component
{
    public NivelTheEndControlTextosHistoria? nivelTheEndControlTextosHistoria;
    bool activado;
    /// <summary>The firecracker reached the trigger: the level has ended.</summary>
    public bool Activado => activado;

    public override void OnTriggerEnter(Collider other)
    {
        // A step back out and in again would add another attempt to the record and restart the phrases.
        if (other.GameObject.Name != "Personaje" || activado) return;
        activado = true;
        nivelTheEndControlTextosHistoria?.IniciarTextosHistoriaFinal();
        GameObject.Find("/GestorPartida")?.GetComponent<GestorPartida>()?.ActualizarFinDeNivelSelOkSinAgua();
    }
}

/// <summary>What the two put-out triggers share: the lit fuse found by its path and its blink-out.</summary>
public static class MechaTheEnd
{
    public const string RutaMechaEncendida = "/Personaje/" + ControlMenuEnergia.RutaMechaEncendida;
    public const string RutaHumoMecha = RutaMechaEncendida + "/humo-mecha";
    public const int CiclosParpadeo = 6;
    public const float DuracionCiclo = 0.5f;

    /// <summary>The lit fuse switched on and emitting, so it burns visibly before any input.</summary>
    public static (GameObject? mecha, ParticleSystem? particulas) EncenderMecha()
    {
        var mecha = ControlCargaNiveles.BuscarEnEscena(RutaMechaEncendida);
        mecha?.SetActive(true);
        var ps = mecha?.GetComponent<ParticleSystem>();
        if (ps != null)
        {
            ps.emission.enabled = true;
            if (!ps.isPlaying) ps.Play();
        }
        return (mecha, ps);
    }

    /// <summary>
    /// Six cycles of 0.5 s, each dark for 0.5 − o and lit for o; o starts at 0.25 and loses a sixth of itself
    /// after each cycle. Timed from the start, so frame rounding does not add up over the cycles.
    /// </summary>
    public static IEnumerator Parpadeo(EmissionModule? emision)
    {
        double inicio = Time.GameTimeAsDouble;
        float o = 0.25f, t = 0;
        for (int ciclo = 0; ciclo < CiclosParpadeo; ciclo++)
        {
            if (emision != null) emision.enabled = false;
            yield return ControlPersonaje.EsperarDesde(inicio, t + DuracionCiclo - o);
            if (emision != null) emision.enabled = true;
            t += DuracionCiclo;
            yield return ControlPersonaje.EsperarDesde(inicio, t);
            o -= o / 6;
        }
    }

    /// <summary>Every 0.1 s (the first look 0.1 s after the start) until the character may move.</summary>
    public static IEnumerator EsperarPermisoMover(ControlPersonaje? personaje)
    {
        do yield return Wait.Seconds(0.1f);
        while (personaje == null || !personaje.permisoMover);
    }

    public static ControlMenuEnergia? Energia() => GameObject.Find("/Menu/MenuEnergia")?.GetComponent<ControlMenuEnergia>();

    public static ControlPersonaje? BuscarPersonaje()
    {
        var c = GameObject.Find("/Personaje")?.GetComponent<ControlPersonaje>();
        if (c == null) Log.Error("*** error *** No se encuentra el componente 'ControlPersonaje'");
        return c;
    }
}

/// <summary>
/// The put-out of "the-end": the fuse burns from the start but its timer stops as play begins; at the trigger
/// the flame blinks out and its smoke dies away. Acts once per load.
/// </summary>
public class ApagarMechaTheEnd : Component
{
    internal ControlPersonaje? controlPersonaje;
    internal GameObject? mechaEncendida;
    internal EmissionModule? emisionMechaEncendida;
    internal GameObject? humoMechaEncendida;
    internal EmissionModule? emisionHumoMechaEncendida;
    public bool apagada;
    ParticleSystem? particulasMecha;

    public override void Start()
    {
        controlPersonaje = MechaTheEnd.BuscarPersonaje();
        StartRoutine(PararTemporizador());
        (mechaEncendida, particulasMecha) = MechaTheEnd.EncenderMecha();
        emisionMechaEncendida = particulasMecha?.emission;
        humoMechaEncendida = mechaEncendida?.Transform.Find("humo-mecha")?.GameObject;
        emisionHumoMechaEncendida = humoMechaEncendida?.GetComponent<ParticleSystem>()?.emission;
    }

    IEnumerator PararTemporizador()
    {
        yield return MechaTheEnd.EsperarPermisoMover(controlPersonaje);
        MechaTheEnd.Energia()?.ActivarEstadoNivelFinal();
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Name != "Personaje" || apagada) return;
        apagada = true;
        StartRoutine(Apagar());
    }

    IEnumerator Apagar()
    {
        // A fuse lit by an early first move must not burn on past the put-out.
        MechaTheEnd.Energia()?.ActivarEstadoNivelFinal();
        double inicio = Time.GameTimeAsDouble;
        yield return MechaTheEnd.Parpadeo(emisionMechaEncendida);
        if (emisionMechaEncendida != null) emisionMechaEncendida.enabled = false;
        yield return ControlPersonaje.EsperarDesde(inicio, 3.25f);
        if (emisionHumoMechaEncendida != null) emisionHumoMechaEncendida.rateOverTime = 10;
        yield return ControlPersonaje.EsperarDesde(inicio, 3.75f);
        if (emisionHumoMechaEncendida != null) emisionHumoMechaEncendida.rateOverTime = 5;
        yield return ControlPersonaje.EsperarDesde(inicio, 4.75f);
        particulasMecha?.Stop();
        yield return ControlPersonaje.EsperarDesde(inicio, 5f);
    }
}

/// <summary>
/// The other put-out: at every entry, once play is allowed, the flame blinks out, the fuse timer stops without a
/// result and the camera glides in closer to the firecracker.
/// </summary>
public class ApagarMechaTheEndConZoom : Component
{
    internal ControlCamara? controlCamara;
    internal ControlPersonaje? controlPersonaje;
    internal GameObject? mechaEncendida;
    internal EmissionModule? emisionMechaEncendida;
    public Vector3 offsetPosicionTargetRotacion = new(1.25f, 2.71f, 0);
    public Vector3 offsetObjetivo = new(-1.66f, 2.24f, -18);
    public float suavizadoNuevoOffsetPosicionTargetRotacion = 0.5f;
    public float suavizadoNuevoOffsetOffsetObjetivo = 1;

    public override void Start()
    {
        controlCamara = GameObject.Find("/PackCamara")?.GetComponent<ControlCamara>();
        if (controlCamara == null) Log.Error("*** error *** No se encuentra el componente 'ControlCamara'");
        controlPersonaje = MechaTheEnd.BuscarPersonaje();
        (mechaEncendida, var ps) = MechaTheEnd.EncenderMecha();
        emisionMechaEncendida = ps?.emission;
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Name == "Personaje") StartRoutine(Apagar());
    }

    IEnumerator Apagar()
    {
        yield return MechaTheEnd.EsperarPermisoMover(controlPersonaje);
        // Stopped at once, so the fuse cannot run out during the blink-out.
        var energia = MechaTheEnd.Energia();
        energia?.ActivarEstadoNivelFinal();
        yield return MechaTheEnd.Parpadeo(emisionMechaEncendida);
        energia?.PararMenuEnergiaSinContabilizarResultado();
        MoverCamara();
    }

    public void MoverCamara()
    {
        if (controlCamara == null) return;
        controlCamara.nuevoOffsetPosicionTargetRotacion = offsetPosicionTargetRotacion;
        controlCamara.nuevoOffsetObjetivo = offsetObjetivo;
        controlCamara.aplicarNuevoOffset = true;
        controlCamara.suavizadoNuevoOffsetPosicionTargetRotacion = suavizadoNuevoOffsetPosicionTargetRotacion;
        controlCamara.suavizadoNuevoOffsetOffsetObjetivo = suavizadoNuevoOffsetOffsetObjetivo;
    }
}
