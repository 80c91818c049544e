using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// A button the controller can reach: holds the focus, shows a pulsing mark while a controller is in use,
/// clicks on "Submit" and hands the focus to a neighbour when the stick or pad is pushed.
/// </summary>
public class ControlFocoBoton : Component
{
    public Text? texto;
    public Image? image;
    public RawImage? rawImage;
    public GameObject? gameObjectFoco;
    public ControlFocoBoton? izquierda, derecha, arriba, abajo;
    public bool tieneElFocoEnAwake;
    public bool tieneElFoco;
    public bool estaMarcandoElFoco;
    public float timeObtenerFoco;
    public float esperaMoverFocoConGetAxis = 0.5f;
    public float minAlphaFoco = 0.5f;
    public ControlVerFocoOpcionSeleccionada? controlVerFocoOpcionSeleccionada;

    public const float UmbralEje = 0.3f;

    public override void Awake()
    {
        controlVerFocoOpcionSeleccionada = ControlVerFocoOpcionSeleccionada.Buscar();
        // Focus from creation keeps the focus time at 0, so the stick may move on at once.
        if (tieneElFocoEnAwake) tieneElFoco = true;
    }

    public override void Update()
    {
        if (tieneElFoco && estaMarcandoElFoco)
        {
            var jugador = JugadorEntrada.Actual;
            if (jugador.GetButtonDown(InputPlayer.Submit))
            {
                Log.Info("Submit -> " + Name);
                EjecutarOpcion();
            }
            if (tieneElFoco && Time.RealTime > timeObtenerFoco + esperaMoverFocoConGetAxis)
            {
                string? direccion = null;
                float h = jugador.GetAxisRaw(InputPlayer.Horizontal);
                if (MathF.Abs(h) > UmbralEje) direccion = h < 0 ? "izquierda" : "derecha";
                else
                {
                    float v = jugador.GetAxisRaw(InputPlayer.Vertical);
                    if (MathF.Abs(v) > UmbralEje) direccion = v < 0 ? "abajo" : "arriba";
                }
                if (direccion != null)
                {
                    var vecino = Vecino(this, direccion);
                    if (vecino != null) PasarElFocoA(vecino, direccion);
                }
            }
        }
        if (tieneElFoco)
        {
            // A button made before "/GestorPartida" came in looks for the poll again.
            if (!controlVerFocoOpcionSeleccionada.Alive()) controlVerFocoOpcionSeleccionada = ControlVerFocoOpcionSeleccionada.Buscar();
            bool debeMarcar = controlVerFocoOpcionSeleccionada.Alive() && controlVerFocoOpcionSeleccionada!.VerFoco();
            if (debeMarcar && !estaMarcandoElFoco) MarcarFoco();
            else if (!debeMarcar && estaMarcandoElFoco) DesMarcarFoco();
        }
        else if (estaMarcandoElFoco) DesMarcarFoco();
    }

    public void DarElFoco()
    {
        tieneElFoco = true;
        timeObtenerFoco = Time.RealTime;
    }

    public void QuitarElFoco() => tieneElFoco = false;

    public bool TieneElFoco() => tieneElFoco;

    /// <summary>Runs what a tap on the button runs. The button is checked again here: it may have been hidden or
    /// switched off since it got the focus, and a stale focus must not click it.</summary>
    public void EjecutarOpcion()
    {
        var boton = GetComponent<Button>();
        if (boton == null || !GameObject.ActiveInHierarchy || !boton.IsInteractable())
        {
            Log.Warning("*** AVISO *** Submit ignorado: '" + Name + "' no esta activo o habilitado");
            return;
        }
        boton.Click();
    }

    /// <summary>
    /// Walks from <paramref name="opcion"/> in <paramref name="direccion"/> to the first option that is shown and
    /// enabled and gives it the focus. The walk stops at the end of the links or when it comes back to an option
    /// it already tried (this one included): then the focus stays here.
    /// </summary>
    public void PasarElFocoA(ControlFocoBoton? opcion, string direccion)
    {
        var probadas = new HashSet<ControlFocoBoton> { this };
        for (var o = opcion; o.Alive(); o = Vecino(o!, direccion))
        {
            if (!probadas.Add(o!)) return;
            if (!EsEnfocable(o!, enJerarquia: true)) continue;
            tieneElFoco = false;
            o!.tieneElFoco = true;
            o.timeObtenerFoco = Time.RealTime;
            return;
        }
    }

    /// <summary>The neighbour in a direction ("izquierda", "derecha", "arriba", "abajo"); none for another word.</summary>
    public static ControlFocoBoton? Vecino(ControlFocoBoton o, string direccion) => direccion switch
    {
        "izquierda" => o.izquierda,
        "derecha" => o.derecha,
        "arriba" => o.arriba,
        "abajo" => o.abajo,
        _ => null,
    };

    /// <summary>Shown (in the hierarchy, or by its own flag while its panel still waits to appear) with an enabled button.</summary>
    public static bool EsEnfocable(ControlFocoBoton o, bool enJerarquia)
    {
        if (!o.Alive()) return false;
        bool activo = enJerarquia ? o.GameObject.ActiveInHierarchy : o.GameObject.ActiveSelf;
        if (!activo) return false;
        var boton = o.GetComponent<Button>();
        return boton != null && boton.Enabled && boton.interactable;
    }

    IEnumerable<Graphic> Fondos()
    {
        if (image.Alive()) yield return image!;
        if (rawImage.Alive()) yield return rawImage!;
    }

    /// <summary>How far toward black or white the marked button's colour swings at the pulse's far end.</summary>
    public const float ProfundidadPulso = 0.4f;

    // The colours the marked graphics had before the mark, to put back when it goes.
    readonly Dictionary<Graphic, Color> coloresSinMarca = new();

    /// <summary>
    /// The mark pulses the button, never its label. A labelled button swings its colour away from the label's
    /// brightness (darker under a light label, lighter under a dark one), so the label reads at least as well at
    /// every phase as at rest; fading it toward the card behind (or fading the label) would wash the text out.
    /// A button without a label fades to <see cref="minAlphaFoco"/> and back.
    /// </summary>
    public void MarcarFoco()
    {
        RestaurarColores();
        bool conEtiqueta = texto.Alive() && texto!.Enabled;
        foreach (var g in Fondos())
        {
            g.KillTweens();
            coloresSinMarca[g] = g.color;
            if (conEtiqueta) g.TweenColor(ColorPulso(g.color, texto!.color), 0.3f).SetLoops(-1, LoopType.Yoyo);
            else g.Fade(minAlphaFoco, 0.3f).SetLoops(-1, LoopType.Yoyo);
        }
        if (gameObjectFoco.Alive()) gameObjectFoco!.SetActive(true);
        estaMarcandoElFoco = true;
    }

    public void DesMarcarFoco()
    {
        RestaurarColores();
        if (gameObjectFoco.Alive()) gameObjectFoco!.SetActive(false);
        estaMarcandoElFoco = false;
    }

    void RestaurarColores()
    {
        foreach (var g in Fondos())
        {
            g.KillTweens();
            if (coloresSinMarca.TryGetValue(g, out var c)) g.color = c;
        }
        coloresSinMarca.Clear();
    }

    /// <summary>
    /// The far end of the pulse of a button of colour <paramref name="boton"/> under a label of colour
    /// <paramref name="etiqueta"/>: away from the label's brightness, which only helps the label; or, when the
    /// button is already near that end (a dark button under a light label), toward the label only as far as its
    /// contrast stays at least what it was at rest (4.5 at most), whichever swings the colour more.
    /// </summary>
    public static Color ColorPulso(Color boton, Color etiqueta)
    {
        bool etiquetaClara = Luminancia(etiqueta) > Luminancia(boton);
        var lejos = Color.Lerp(boton, etiquetaClara ? Color.Black : Color.White, ProfundidadPulso);
        float minimo = MathF.Min(Contraste(etiqueta, boton), 4.5f);
        var hacia = etiquetaClara ? Color.White : Color.Black;
        float t0 = 0, t1 = ProfundidadPulso;
        for (int i = 0; i < 20; i++)
        {
            float t = (t0 + t1) * 0.5f;
            if (Contraste(etiqueta, Color.Lerp(boton, hacia, t)) >= minimo) t0 = t; else t1 = t;
        }
        var cerca = Color.Lerp(boton, hacia, t0);
        var c = Diferencia(cerca, boton) > Diferencia(lejos, boton) ? cerca : lejos;
        c.A = boton.A;
        return c;
    }

    static float Diferencia(Color a, Color b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B);

    /// <summary>The contrast ratio of two colours (1 to 21).</summary>
    public static float Contraste(Color a, Color b)
    {
        float la = Luminancia(a), lb = Luminancia(b);
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    /// <summary>Relative luminance of a colour (sRGB channels), as contrast ratios use it.</summary>
    public static float Luminancia(Color c)
    {
        static float Lineal(float v) => v <= 0.04045f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
        return 0.2126f * Lineal(c.R) + 0.7152f * Lineal(c.G) + 0.0722f * Lineal(c.B);
    }
}
