using System.Text;
using System.Web;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// The log panel of the developer tools: every log line of the app while it is enabled, shown on request
/// and sent by mail; emptied at each level start.
/// </summary>
public class ControlPanelDebug : Component
{
    public GameObject? contenidoPanelDebug;
    public ScrollRect? scrollRectDebug;
    public Text? textoDebug;

    /// <summary>The text keeps about this many characters; the oldest entries go first.</summary>
    public const int LongitudMaxima = 60_000;
    /// <summary>A mail body carries at most this many characters of the log (the newest), so the link stays openable.</summary>
    public const int LongitudMaximaCorreo = 6_000;

    public const string Separador = "\n - - - - - - - - - - - - - - - - - - - - -";

    readonly StringBuilder texto = new();
    readonly object cerrojo = new();
    bool cambiado;

    public string Texto { get { lock (cerrojo) return texto.ToString(); } }

    public override void Awake()
    {
        if (contenidoPanelDebug.Alive()) contenidoPanelDebug!.SetActive(false);
        ResetTextoDebug();
        if (!GestorPartida.enableDevelopmentTools) GameObject.SetActive(false);
    }

    public override void OnEnable() => Log.MessageLogged += Anotar;
    public override void OnDisable() => Log.MessageLogged -= Anotar;
    public override void OnDestroy() => Log.MessageLogged -= Anotar;

    static string Tipo(LogLevel nivel) => nivel switch
    {
        LogLevel.Error => "Error",
        LogLevel.Warning => "Warning",
        _ => "Log",
    };

    // Lines may come from any thread; the widget takes the text on the main thread.
    void Anotar(LogLevel nivel, string mensaje)
    {
        // A world that is done with (a finished test's) keeps no log: left listening, every world would live on.
        if (GameObject.World.Closed)
        {
            Log.MessageLogged -= Anotar;
            return;
        }
        lock (cerrojo)
        {
            texto.Append("\n\n").Append(Tipo(nivel)).Append(" - ").Append(mensaje).Append("\n\n").Append(Separador);
            // Trimmed in steps, so a busy log does not copy the whole text at every line.
            if (texto.Length > LongitudMaxima + LongitudMaxima / 4)
            {
                int sobra = texto.Length - LongitudMaxima;
                int corte = texto.ToString(sobra, Math.Min(2_000, texto.Length - sobra)).IndexOf(Separador, StringComparison.Ordinal);
                texto.Remove(0, corte < 0 ? sobra : sobra + corte + Separador.Length);
            }
            cambiado = true;
        }
    }

    // The widget is filled only while the content shows.
    public override void LateUpdate()
    {
        if (!contenidoPanelDebug.Alive() || !contenidoPanelDebug!.ActiveSelf) return;
        lock (cerrojo)
        {
            if (!cambiado) return;
            cambiado = false;
            if (textoDebug != null) textoDebug.text = texto.ToString();
        }
    }

    public void ResetTextoDebug()
    {
        lock (cerrojo) { texto.Clear(); cambiado = false; }
        if (textoDebug != null) textoDebug.text = "";
    }

    public void CambiarVisibilidadContenidoPanelDebug()
    {
        if (!contenidoPanelDebug.Alive()) return;
        bool ver = !contenidoPanelDebug!.ActiveSelf;
        contenidoPanelDebug.SetActive(ver);
        lock (cerrojo) cambiado = true;
        if (ver && scrollRectDebug != null) scrollRectDebug.verticalNormalizedPosition = 0f;
    }

    /// <summary>A "mailto:" link: the body escaped as form data, its spaces as "%20", at most the newest <see cref="LongitudMaximaCorreo"/> characters.</summary>
    public static string UrlCorreo(string asunto, string cuerpo)
    {
        if (cuerpo.Length > LongitudMaximaCorreo) cuerpo = cuerpo[^LongitudMaximaCorreo..];
        return "mailto:?subject=" + asunto + "&body=" + HttpUtility.UrlEncode(cuerpo, Encoding.UTF8).Replace("+", "%20");
    }

    public void EnviarMail() => AbrirUrl.Abrir(UrlCorreo("TindrelLog", Texto));

    public void EnviarMailTiemposNiveles()
    {
        var gestor = GameObject.Find("/GestorPartida")?.GetComponent<GestorPartida>();
        if (gestor == null) return;
        AbrirUrl.Abrir(UrlCorreo("TindrelBestScores", gestor.PuntuacionesEscenariosToString()));
        AbrirUrl.Abrir(UrlCorreo("TindrelBestScores", gestor.PuntuacionesEscenariosToStringHojaCalculo()));
    }
}

/// <summary>A tuner's label: shows the value after each change and empties itself 2 s of real time after the last.</summary>
public abstract class AjusteDesarrollo : Component
{
    Routine? ocultar;

    protected abstract Text? Etiqueta { get; }

    public override void Start() { if (Etiqueta != null) Etiqueta.text = ""; }

    protected void Mostrar(string valor)
    {
        if (Etiqueta != null) Etiqueta.text = valor;
        StopRoutine(ocultar);
        ocultar = StartRoutine(Ocultar());
    }

    System.Collections.IEnumerator Ocultar()
    {
        yield return Wait.RealSeconds(2f);
        if (Etiqueta != null) Etiqueta.text = "";
    }

    protected static string F(float v, string formato) => v.ToString(formato, System.Globalization.CultureInfo.InvariantCulture);
}

/// <summary>Tunes the game's time scale.</summary>
public class ModificarTimeScale : AjusteDesarrollo
{
    public Text? textoValorTimeScale;
    protected override Text? Etiqueta => textoValorTimeScale;

    void Poner(float v) { Time.TimeScale = v; Mostrar(F(Time.TimeScale, "0.00")); }

    public void ResetTimeScale() => Poner(1f);

    public void TimeScaleMasLento()
    {
        float t = Time.TimeScale;
        if (t > 0.01f) Poner(t > 0.1f ? t - 0.1f : t - 0.01f);
    }

    public void TimeScaleMasRapido()
    {
        float t = Time.TimeScale;
        if (t < 99.9f) Poner(t < 0.1f ? t + 0.01f : t + 0.1f);
    }
}

/// <summary>Tunes how long a filter lens takes to open; the next filter toggle uses the new value.</summary>
public class ModificarDuracionFiltroIn : AjusteDesarrollo
{
    public ControlFiltrosColor? controlFiltrosColor;
    public Text? textoValorDuracionFiltroIn;
    protected override Text? Etiqueta => textoValorDuracionFiltroIn;

    ControlFiltrosColor? Filtros => controlFiltrosColor ??= GameObject.Find("/Menu/FiltrosColor")?.GetComponent<ControlFiltrosColor>();

    void Poner(float v)
    {
        var f = Filtros;
        if (f == null) return;
        f.duracionMoverFiltroIn = v;
        Mostrar(F(v, "0.000"));
    }

    public void ResetDuracionFiltroIn() => Poner(0.3f);

    public void DuracionFiltroInMasLento()
    {
        var f = Filtros;
        if (f != null && f.duracionMoverFiltroIn > 0.01f) Poner(f.duracionMoverFiltroIn > 0.5f ? f.duracionMoverFiltroIn - 0.1f : f.duracionMoverFiltroIn - 0.005f);
    }

    public void DuracionFiltroInMasRapido()
    {
        var f = Filtros;
        if (f != null && f.duracionMoverFiltroIn < 5f) Poner(f.duracionMoverFiltroIn < 0.5f ? f.duracionMoverFiltroIn + 0.005f : f.duracionMoverFiltroIn + 0.1f);
    }
}

/// <summary>The control-layout panel: two sliders choose gestures (1) or buttons for steering and for the filters.</summary>
public class ControlPanelConfig : Component
{
    public GameObject? botonConfig, panelConfig;
    public GameObject? controlesDireccionGestos, controlesDireccionBotones, controlesFiltrosGestos, controlesFiltrosBotones;
    public Slider? sliderDireccion, sliderFiltros;

    float? timeScaleAlAbrir;

    public override void Awake()
    {
        if (panelConfig.Alive()) panelConfig!.SetActive(false);
        if (botonConfig.Alive()) botonConfig!.SetActive(true);
        Time.TimeScale = 1f;
        sliderDireccion?.SetValueWithoutNotify(Prefs.GetFloat("direccionConGestos", 1f));
        sliderFiltros?.SetValueWithoutNotify(Prefs.GetFloat("filtrosConGestos", 1f));
        Aplicar();
    }

    static void Elegir(Slider? s, GameObject? gestos, GameObject? botones)
    {
        if (s == null) return;
        bool conGestos = s.value == 1f;
        if (gestos.Alive()) gestos!.SetActive(conGestos);
        if (botones.Alive()) botones!.SetActive(!conGestos);
    }

    void Aplicar()
    {
        Elegir(sliderDireccion, controlesDireccionGestos, controlesDireccionBotones);
        Elegir(sliderFiltros, controlesFiltrosGestos, controlesFiltrosBotones);
    }

    public void ActivarPanelConfig()
    {
        if (panelConfig.Alive() && panelConfig!.ActiveSelf) return;
        timeScaleAlAbrir = Time.TimeScale;
        Time.TimeScale = 0f;
        if (panelConfig.Alive()) panelConfig!.SetActive(true);
        if (botonConfig.Alive()) botonConfig!.SetActive(false);
    }

    public void DesactivarPanelConfig()
    {
        if (panelConfig.Alive()) panelConfig!.SetActive(false);
        if (botonConfig.Alive()) botonConfig!.SetActive(true);
        Time.TimeScale = timeScaleAlAbrir ?? Time.TimeScale;
        timeScaleAlAbrir = null;
    }

    public void CambioControlesDireccion()
    {
        if (sliderDireccion != null) Prefs.SetFloat("direccionConGestos", sliderDireccion.value);
        Aplicar();
    }

    public void CambioControlesFiltros()
    {
        if (sliderFiltros != null) Prefs.SetFloat("filtrosConGestos", sliderFiltros.value);
        Aplicar();
    }
}

/// <summary>The frame-rate display of the developer tools, smoothed over about half a second.</summary>
public class VisorFPS : Component
{
    public Text? texto;
    float media;

    public override void Update()
    {
        float dt = Time.RealDeltaTime;
        if (dt <= 0) return;
        media = media <= 0 ? dt : media + (dt - media) * 0.1f;
        if (texto != null) texto.text = (1f / media).ToString("0", System.Globalization.CultureInfo.InvariantCulture) + " FPS";
    }
}

/// <summary>
/// A number field of the developer menu: a click gives it the keyboard, digits and minus type into its text,
/// Backspace takes the last one off, Enter hands the text to its entry.
/// </summary>
public class CampoNumeroDesarrollo : Component, IPointerClickHandler
{
    public Text? texto;
    public GameObject? destino;
    public string metodo = "";

    internal static CampoNumeroDesarrollo? conTeclado;

    public bool TieneTeclado => conTeclado == this;

    public void OnPointerClick(PointerData p) => conTeclado = this;

    public override void OnDisable()
    {
        if (conTeclado == this) conTeclado = null;
    }

    public override void Update()
    {
        if (conTeclado != this || texto == null) return;
        for (int d = 0; d <= 9; d++)
            if (Input.GetKeyDown(KeyCode.Alpha0 + d) || Input.GetKeyDown(KeyCode.Keypad0 + d)) texto.text += (char)('0' + d);
        if (Input.GetKeyDown(KeyCode.Minus)) texto.text += "-";
        if (Input.GetKeyDown(KeyCode.Backspace) && texto.text.Length > 0) texto.text = texto.text[..^1];
        if (Input.GetKeyDown(KeyCode.Enter) || Input.GetKeyDown(KeyCode.KeypadEnter))
        {
            conTeclado = null;
            if (destino != null && metodo.Length > 0) SceneCalls.Run(destino, metodo, "CampoNumeroDesarrollo");
        }
    }
}
