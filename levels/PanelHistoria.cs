using System.Collections;
using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>What the told stories share: the gate, the phrase lookup, the phrase panel's tweens and the Submit rule.</summary>
public static class PanelHistoria
{
    public const string RutaMenuControles = "/Menu/MenuControles";
    public const string RutaDireccionConBotones = "/Menu/MenuControles/Direccion/DireccionConBotones";
    public const string RutaFiltrosConBotones = "/Menu/MenuControles/Filtros/FiltrosConBotones";
    public const string RutaPanelIndicadorTiempo = "/Menu/PanelesUI/CanvasUI-MarcadorTiempo/PanelSup/PanelIndicadorTiempo";

    /// <summary>Classic mode, and the next world still locked or this level's extra diamond taken.</summary>
    public static bool HistoriaAbierta(GestorPartida? gestor) =>
        gestor != null && GestorPartida.tipoJuegoSel == 0 &&
        (gestor.DiamantesExtraBloqueadosEnEscenarioSel() || gestor.DiamanteExtraRecogidoNivelSel());

    /// <summary>Phrase <paramref name="n"/> of a prefix that ends with its hyphen; empty past the last one.</summary>
    public static string Frase(string prefijo, int n, string nombre, bool masculino) =>
        Idioma.TextoHistoria(prefijo + n, nombre, masculino);

    /// <summary>
    /// On to the next phrase: its text set and the panel opened again when it was closed for the advance.
    /// False when that phrase is empty: the sequence is over.
    /// </summary>
    public static bool SiguienteFrase(ref int numFrase, Text? texto, GameObject? panel, string prefijo, string nombre, bool masculino)
    {
        numFrase++;
        if (texto != null) texto.text = Frase(prefijo, numFrase, nombre, masculino);
        if (texto == null || texto.text == "") return false;
        if (panel != null && panel.Transform.LocalScale.Y < 1) Abrir(panel);
        return true;
    }

    public static void CerrarAlInstante(GameObject panel)
    {
        panel.Transform.LocalScale = new Vector3(1, 0, 1);
        var g = panel.GetComponent<CanvasGroup>();
        if (g != null) g.alpha = 0;
    }

    public static void Abrir(GameObject panel)
    {
        panel.Transform.ScaleY(1, 0.1f).SetEase(Ease.InQuad);
        panel.GetComponent<CanvasGroup>()?.Fade(1, 0.1f).SetEase(Ease.InQuad);
    }

    public static void Cerrar(GameObject panel, Action alCerrar)
    {
        panel.Transform.ScaleY(0, 0.1f).SetEase(Ease.OutQuad).OnComplete(alCerrar);
        panel.GetComponent<CanvasGroup>()?.Fade(0, 0.1f).SetEase(Ease.OutQuad);
    }

    /// <summary>
    /// Submit counts only for the story itself: not while time stands (the pause menu) and not while a panel
    /// of the game holds the focus, or a Submit meant for the menu would turn the phrase beneath it. The press is
    /// looked at first: the panel look walks the scene, and only a press needs it.
    /// </summary>
    public static bool SubmitParaLaHistoria() => JugadorEntrada.Actual.GetButtonDown(InputPlayer.Submit) && !HayPanelEncima();

    /// <summary>Time stands (the pause menu) or a panel of the game holds the focus over the phrases.</summary>
    public static bool HayPanelEncima()
    {
        if (Time.TimeScale == 0) return true;
        var foco = GameObject.FindObjectOfType<ControlFocoEscena>();
        // The scene's own menu is always the first entry; anything above it holds the focus.
        return foco != null && foco.numPanelesAbiertos > 1;
    }

    /// <summary>Every 0.1 s (the first look 0.1 s after the start) until the level load is done, then opens the panel.</summary>
    public static IEnumerator AbrirAlTerminarCarga(ControlCargaNiveles? cargador, GameObject? panel, Action alAbrir)
    {
        do yield return Wait.Seconds(0.1f);
        while (cargador != null && !cargador.permisoNuevaCargaNivel);
        if (panel != null) Abrir(panel);
        alAbrir();
    }

    /// <summary>
    /// The on-screen controls out of the way of a story: the direction buttons 700 down, the filter buttons 450 to
    /// the right, the whole controls object off. Returns them with their places, to bring them back.
    /// </summary>
    public static (GameObject? menu, GameObject? direccion, float yDireccion, GameObject? filtros, float xFiltros) ApartarControles()
    {
        var menu = GameObject.Find(RutaMenuControles);
        var direccion = GameObject.Find(RutaDireccionConBotones);
        var filtros = GameObject.Find(RutaFiltrosConBotones);
        float y = 0, x = 0;
        if (direccion != null)
        {
            y = LocalY(direccion.Transform);
            PonerY(direccion.Transform, y - 700);
        }
        if (filtros != null)
        {
            x = LocalX(filtros.Transform);
            PonerX(filtros.Transform, x + 450);
        }
        menu?.SetActive(false);
        return (menu, direccion, y, filtros, x);
    }

    public static float LocalY(Transform t) => t is RectTransform rt ? rt.anchoredPosition.Y : t.LocalPosition.Y;
    public static float LocalX(Transform t) => t is RectTransform rt ? rt.anchoredPosition.X : t.LocalPosition.X;

    public static void PonerY(Transform t, float y)
    {
        if (t is RectTransform rt) rt.anchoredPosition = new Vector2(rt.anchoredPosition.X, y);
        else t.LocalPosition = new Vector3(t.LocalPosition.X, y, t.LocalPosition.Z);
    }

    public static void PonerX(Transform t, float x)
    {
        if (t is RectTransform rt) rt.anchoredPosition = new Vector2(x, rt.anchoredPosition.Y);
        else t.LocalPosition = new Vector3(x, t.LocalPosition.Y, t.LocalPosition.Z);
    }

    public static Tween IrY(Transform t, float y, float s) => t is RectTransform rt ? rt.TweenAnchorPosY(y, s) : t.LocalMoveY(y, s);
    public static Tween IrX(Transform t, float x, float s) => t is RectTransform rt ? rt.TweenAnchorPosX(x, s) : t.LocalMoveX(x, s);

    /// <summary>The player firecracker's name and gender, from "/Personaje".</summary>
    public static (string nombre, bool masculino) Identidad()
    {
        var id = GameObject.Find("/Personaje")?.GetComponent<IdentidadPetardo>();
        return id == null ? (IdentidadPetardo.NombrePorDefecto, true) : (id.NombrePetardo(), id.GeneroNombreEsMasculino());
    }
}

/// <summary>
/// A told story at a level's start (its phrases "idTextosNivel-1", "-2"...): the start is held and the controls
/// are away while the phrases show; the standard camera intro of the level start stays.
/// </summary>
public class ControlTextosHistoria : Component
{
    public Canvas? canvasUI;
    public Text? textoHistoria;
    public GameObject? panelTextoHistoria;
    public string idTextosNivel = "";
    public bool iniciado;
    public int numFraseActual = 1;
    internal GameObject? menuControles, direccionConBotones, filtrosConBotones;
    internal float yInicialDireccionConBotones, xInicialFiltrosConBotones;
    internal Transform? personaje;
    internal string nombrePetardo = "";
    internal bool generoNombreEsMasculino = true;
    internal ControlCargaNiveles? controlCargaNiveles;
    internal GestorPartida? gestorPartida;

    public override void Start()
    {
        gestorPartida = GameObject.Find("/GestorPartida")?.GetComponent<GestorPartida>();
        if (GestorPartida.tipoJuegoSel != 0 || gestorPartida == null ||
            (!gestorPartida.DiamantesExtraBloqueadosEnEscenarioSel() && gestorPartida.ObtenerPuntuacionNivelSel().numIntentoDiamanteExtraRecogido <= 0))
        {
            Apagar();
            return;
        }
        personaje = GameObject.Find("/Personaje")?.Transform;
        controlCargaNiveles = GameObject.Find("/ControlCargaNiveles")?.GetComponent<ControlCargaNiveles>();
        if (controlCargaNiveles == null || controlCargaNiveles.numVezCargaMismoNivel > 1)
        {
            Apagar();
            return;
        }
        controlCargaNiveles.RetardarPermisoEncenderMecha();
        (nombrePetardo, generoNombreEsMasculino) = PanelHistoria.Identidad();

        (menuControles, direccionConBotones, yInicialDireccionConBotones, filtrosConBotones, xInicialFiltrosConBotones) =
            PanelHistoria.ApartarControles();

        MostrarFrase();
        if (panelTextoHistoria != null) PanelHistoria.CerrarAlInstante(panelTextoHistoria);
        StartRoutine(Esperar());
    }

    void Apagar()
    {
        panelTextoHistoria?.SetActive(false);
        GameObject.SetActive(false);
    }

    string Prefijo => idTextosNivel + "-";

    void MostrarFrase()
    {
        if (textoHistoria != null) textoHistoria.text = PanelHistoria.Frase(Prefijo, numFraseActual, nombrePetardo, generoNombreEsMasculino);
    }

    IEnumerator Esperar() => PanelHistoria.AbrirAlTerminarCarga(controlCargaNiveles, panelTextoHistoria, () => iniciado = true);

    public override void Update()
    {
        if (iniciado && textoHistoria != null && textoHistoria.text != "" && PanelHistoria.SubmitParaLaHistoria())
            SiguienteFrase();
    }

    /// <summary>The advance control of the phrase panel.</summary>
    public void TextosAvanzar()
    {
        if (!iniciado || panelTextoHistoria == null || textoHistoria?.text == "") return;
        PanelHistoria.Cerrar(panelTextoHistoria, SiguienteFrase);
    }

    void SiguienteFrase()
    {
        numFraseActual++;
        MostrarFrase();
        if (textoHistoria != null && textoHistoria.text != "")
        {
            if (panelTextoHistoria != null) PanelHistoria.Abrir(panelTextoHistoria);
            return;
        }
        panelTextoHistoria?.SetActive(false);
        menuControles?.SetActive(true);
        if (direccionConBotones != null)
            PanelHistoria.IrY(direccionConBotones.Transform, yInicialDireccionConBotones, 0.15f).SetEase(Ease.OutQuad);
        if (filtrosConBotones != null)
            PanelHistoria.IrX(filtrosConBotones.Transform, xInicialFiltrosConBotones, 0.15f).SetEase(Ease.OutQuad)
                .OnComplete(() => controlCargaNiveles?.FinRetardarPermisoEncenderMecha());
        else controlCargaNiveles?.FinRetardarPermisoEncenderMecha();
    }
}
