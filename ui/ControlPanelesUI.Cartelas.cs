using System.Collections;
using System.Globalization;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// The level-start cards: the act card, the firecracker's name card and its small banner. The level loader
/// shows them and waits until each has begun to leave; the cards leave by themselves after their time or on
/// their continue button.
/// </summary>
public partial class ControlPanelesUI
{
    public Text? panelActo_titulo;
    public Text? panelActo_texto;
    public bool iniciarSalirPanelActo;
    public GameObject? panelActo_botonContinuar;
    public Text? miniPanelNombrePetardo_nombre;
    public bool iniciarSalirMiniPanelNombrePetardo;
    public Text? panelNombrePetardo_nombre;
    public bool iniciarSalirPanelNombrePetardo;
    public GameObject? panelNombrePetardo_botonContinuar;

    public const float TiempoPorDefectoPanelActo = 3f;
    public const float TiempoPanelNombrePetardo = 2f;
    public const float TiempoMiniPanelNombrePetardo = 2f;
    public const float MiniPanelYVisible = -20f, MiniPanelYOculto = 75f;

    // Each showing of a card gets its own number: the routine of an older showing never ends a newer one's
    // wait, hides the newer card, or marks a name as shown.
    int panelActo_vez, panelNombrePetardo_vez, miniPanelNombrePetardo_vez;

    partial void ObtenerDatosInicialesPanelActo()
    {
        if (!panelActo.Alive()) return;
        var t = panelActo!.Transform;
        panelActo_titulo = t.Find("PanelCentral/Titulo")?.GameObject.GetComponent<Text>();
        panelActo_texto = t.Find("PanelCentral/Texto")?.GameObject.GetComponent<Text>();
        panelActo_botonContinuar = t.Find("BotonContinuar")?.GameObject;
    }

    partial void ObtenerDatosInicialesMiniPanelNombrePetardo()
    {
        if (!miniPanelNombrePetardo.Alive()) return;
        miniPanelNombrePetardo_nombre = miniPanelNombrePetardo!.Transform.Find("PanelNombrePetardo/NombrePetardo")?.GameObject.GetComponent<Text>();
    }

    partial void ObtenerDatosInicialesPanelNombrePetardo()
    {
        if (!panelNombrePetardo.Alive()) return;
        var t = panelNombrePetardo!.Transform;
        panelNombrePetardo_nombre = t.Find("PanelCentral/NombrePetardo")?.GameObject.GetComponent<Text>();
        panelNombrePetardo_botonContinuar = t.Find("BotonContinuar")?.GameObject;
        // The word for "life" sits above or below the name as the language orders them: "vida de / Bob", "Bob’s / life".
        var literal = t.Find("PanelCentral/LiteralVida");
        if (literal?.GameObject.GetComponent<Text>() is { } texto)
        {
            texto.text = Idioma.Texto("PanelNombrePetardo-LiteralVida", true);
            bool despues = LiteralVidaDespuesDelNombre();
            if (literal is RectTransform rt) rt.anchoredPosition = new System.Numerics.Vector2(0, despues ? -60 : 80);
            if (panelNombrePetardo_nombre?.Transform is RectTransform rn) rn.anchoredPosition = new System.Numerics.Vector2(0, despues ? 40 : -20);
        }
    }

    /// <summary>The language puts its word for life after the name ("2"), not before it ("1").</summary>
    public static bool LiteralVidaDespuesDelNombre() => Idioma.Texto("PanelNombrePetardo-LiteralVida-orden [respecto al nombre]", false) == "2";

    /// <summary>The name as the cards write it, with the language's possessive ending ("Bob’s", "ボブの"; none in most).</summary>
    public static string NombreConSufijo(string nombre) =>
        string.IsNullOrEmpty(nombre) ? "" : nombre + Idioma.Texto("PanelNombrePetardo-SufijoNombre", false);

    /// <summary>The banner's one line, in the language's order: "Bob’s life", "vida de Bob", "ボブのいのち".</summary>
    public static string LineaMiniPanelNombrePetardo(string nombre)
    {
        string n = NombreConSufijo(nombre), vida = Idioma.Texto("PanelNombrePetardo-LiteralVida-MiniPanel", true);
        if (n.Length == 0) return "";
        return LiteralVidaDespuesDelNombre() ? Unir(n, vida) : Unir(vida, n);
    }

    // Chinese and Japanese write words together; the other languages (Korean too) put a space between them.
    static string Unir(string a, string b)
    {
        if (a.Length == 0) return b;
        if (b.Length == 0) return a;
        return SinEspacios(a[^1]) || SinEspacios(b[0]) ? a + b : a + " " + b;
    }

    static bool SinEspacios(char c) => c is >= '\u3040' and <= '\u30FF' or >= '\u3400' and <= '\u9FFF' or >= '\uF900' and <= '\uFAFF';

    // ----- what the level loader calls -----

    public void MostrarPanelActo()
    {
        iniciarSalirPanelActo = false;
        StartRoutine(RutinaPanelActo(++panelActo_vez));
    }

    public IEnumerator EsperarInicioAnimacionSalirPanelActo()
    {
        while (!iniciarSalirPanelActo) yield return null;
    }

    public void MostrarPanelNombrePetardo()
    {
        iniciarSalirPanelNombrePetardo = false;
        if (panelNombrePetardo_nombre != null) panelNombrePetardo_nombre.text = NombreConSufijo(NombrePetardoActual());
        StartRoutine(RutinaPanelNombrePetardo(++panelNombrePetardo_vez, FirmaPetardoActual()));
    }

    public IEnumerator EsperarInicioAnimacionSalirPanelNombrePetardo()
    {
        while (!iniciarSalirPanelNombrePetardo) yield return null;
    }

    public void MostrarMiniPanelNombrePetardo()
    {
        iniciarSalirMiniPanelNombrePetardo = false;
        if (miniPanelNombrePetardo_nombre != null) miniPanelNombrePetardo_nombre.text = LineaMiniPanelNombrePetardo(NombrePetardoActual());
        StartRoutine(RutinaMiniPanelNombrePetardo(++miniPanelNombrePetardo_vez, FirmaPetardoActual()));
    }

    // ----- the cards' continue buttons -----

    public void BotonContinuarPanelActo() => iniciarSalirPanelActo = true;
    public void BotonContinuarPanelNombrePetardo() => iniciarSalirPanelNombrePetardo = true;

    // ----- routines -----

    /// <summary>The act card's stay: the text of its time key read as seconds, else 3 s.</summary>
    public static float TiempoMostrarPanelActo(int escenario, int nivel)
    {
        string texto = Idioma.Texto("PanelActo[" + escenario + "," + nivel + "]-TiempoMostrarPanel", false);
        if (LeerSegundos(texto) is { } t) return t;
        Log.Debug("..$$.. PanelActo[" + escenario + "," + nivel + "]: tiempo por defecto del panel de acto = 3 s");
        return TiempoPorDefectoPanelActo;
    }

    /// <summary>Seconds written with a point in every language; null for anything else (empty, a comma, negative).</summary>
    public static float? LeerSegundos(string? texto) =>
        float.TryParse(texto, NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite | NumberStyles.AllowDecimalPoint,
            CultureInfo.InvariantCulture, out float t) && float.IsFinite(t) ? t : null;

    IEnumerator RutinaPanelActo(int vez)
    {
        int w = GestorPartida.escenarioSel, n = GestorPartida.nivelSel;
        string clave = "PanelActo[" + w + "," + n + "]";
        if (panelActo_titulo != null) panelActo_titulo.text = Idioma.Texto(clave + "-Titulo", true);
        string claveTexto = GestorPartida.tipoJuegoSel != 0 && n == 0 ? "SeleccionEscenario-NombreEscenario-" + w : clave + "-Texto";
        if (panelActo_texto != null) panelActo_texto.text = Idioma.Texto(claveTexto, true);
        float tiempo = TiempoMostrarPanelActo(w, n);
        AnimacionPanelEntra(panelActo, 0, 1);
        yield return EsperaSalir(tiempo, () => vez == panelActo_vez, () => iniciarSalirPanelActo, () => iniciarSalirPanelActo = true);
        if (vez != panelActo_vez) yield break;
        AnimacionPanelSale(panelActo, 1);
    }

    IEnumerator RutinaPanelNombrePetardo(int vez, string firma)
    {
        Log.Debug("[ControlPanelesUI] MostrarPanelNombrePetardo -- ONE");
        AnimacionPanelEntra(panelNombrePetardo, 0, 1);
        Log.Debug("[ControlPanelesUI] MostrarPanelNombrePetardo -- TWO");
        yield return EsperaSalir(TiempoPanelNombrePetardo, () => vez == panelNombrePetardo_vez,
            () => iniciarSalirPanelNombrePetardo, () => iniciarSalirPanelNombrePetardo = true);
        if (vez != panelNombrePetardo_vez) yield break;
        Log.Debug("[ControlPanelesUI] MostrarPanelNombrePetardo -- THREE");
        AnimacionPanelSale(panelNombrePetardo, 1);
        ApuntarNombreMostrado(firma);
        Log.Debug("[ControlPanelesUI] MostrarPanelNombrePetardo -- FOUR");
    }

    IEnumerator RutinaMiniPanelNombrePetardo(int vez, string firma)
    {
        AnimacionMiniPanelNombreEntra();
        yield return EsperaSalir(TiempoMiniPanelNombrePetardo, () => vez == miniPanelNombrePetardo_vez,
            () => iniciarSalirMiniPanelNombrePetardo, () => iniciarSalirMiniPanelNombrePetardo = true);
        if (vez != miniPanelNombrePetardo_vez) yield break;
        AnimacionMiniPanelNombrelSale();
        ApuntarNombreMostrado(firma);
    }

    /// <summary>
    /// Waits until the card's flag is set or its time is up (real time, fixed at the first step), then sets the
    /// flag. A showing that a newer one replaced stops watching and leaves the flag to the newer one.
    /// </summary>
    static IEnumerator EsperaSalir(float maxEspera, Func<bool> vigente, Func<bool> bandera, Action marcar)
    {
        double fin = Time.RealTimeAsDouble + maxEspera;
        while (true)
        {
            if (!vigente()) yield break;
            if (Time.RealTimeAsDouble >= fin - 1e-7 || bandera()) { marcar(); yield break; }
            yield return null;
        }
    }

    public IEnumerator EsperaSalirPanelActo(float maxEspera) =>
        EsperaSalir(maxEspera, () => true, () => iniciarSalirPanelActo, () => iniciarSalirPanelActo = true);
    public IEnumerator EsperaSalirPanelNombrePetardo(float maxEspera) =>
        EsperaSalir(maxEspera, () => true, () => iniciarSalirPanelNombrePetardo, () => iniciarSalirPanelNombrePetardo = true);
    public IEnumerator EsperaSalirMiniPanelNombrePetardo(float maxEspera) =>
        EsperaSalir(maxEspera, () => true, () => iniciarSalirMiniPanelNombrePetardo, () => iniciarSalirMiniPanelNombrePetardo = true);

    void AnimacionMiniPanelNombreEntra()
    {
        if (!miniPanelNombrePetardo.Alive()) { Log.Error("*** ERROR *** AnimacionMiniPanelNombreEntra () sin miniPanelNombrePetardo"); return; }
        var rt = miniPanelNombrePetardo!.Transform as RectTransform;
        miniPanelNombrePetardo.Transform.SetAsLastSibling();
        miniPanelNombrePetardo.SetActive(true);
        if (sonidoCartelaEntra.Alive()) sonidoCartelaEntra!.Play();
        if (rt == null) return;
        // An older banner still sliding must not finish its way up (and hide this one) after this one came in.
        rt.KillTweens(false);
        rt.TweenAnchorPosY(MiniPanelYVisible, 0.5f).SetEase(Ease.OutQuad);
    }

    void AnimacionMiniPanelNombrelSale()
    {
        if (!miniPanelNombrePetardo.Alive()) return;
        var panel = miniPanelNombrePetardo!;
        if (panel.Transform is not RectTransform rt) { panel.SetActive(false); return; }
        rt.KillTweens(false);
        rt.TweenAnchorPosY(MiniPanelYOculto, 0.3f).SetEase(Ease.InQuad).OnComplete(() => { if (panel.Alive()) panel.SetActive(false); });
    }

    IdentidadPetardo? IdentidadPanelNombrePetardo() =>
        identidadPetardo.Alive() ? identidadPetardo : GameObject.Find("/Personaje")?.GetComponent<IdentidadPetardo>();

    string NombrePetardoActual() => IdentidadPanelNombrePetardo()?.NombrePetardo() ?? "";

    // What tells one firecracker from the next one: its name with its gender (a new identity is drawn after every loss).
    string FirmaPetardoActual() => IdentidadPanelNombrePetardo() is { } id ? id.NombrePetardo() + (id.GeneroNombreEsMasculino() ? "|m" : "|f") : "";

    /// <summary>Marks the name as shown, unless a new firecracker has taken over since the card was shown.</summary>
    void ApuntarNombreMostrado(string firmaMostrada)
    {
        var id = IdentidadPanelNombrePetardo();
        if (id == null) return;
        if (FirmaPetardoActual() != firmaMostrada)
        {
            Log.Debug("[ControlPanelesUI] el petardo ha cambiado mientras se mostraba su nombre; no se apunta como mostrado");
            return;
        }
        id.ApuntarMostradoEnElPanelNombrePetardo();
    }
}
