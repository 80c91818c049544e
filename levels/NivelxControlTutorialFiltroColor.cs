using System.Collections;
using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// The colour-filter instructions a filter pickup shows: they slide in from the right at their first frame
/// and leave at the continue button or at the controller button of the filter the level teaches.
/// </summary>
public class NivelxControlTutorialFiltroColor : Component
{
    public Canvas? canvasUI;
    public RectTransform? panelInstruccionesFiltro;
    public float desplazamientoOcultarInstruccionesFiltro = 350f;
    public float xInicialInstruccionesFiltro;

    /// <summary>The level scene and the button that dismisses its instructions (the same press toggles the filter in play).</summary>
    public static readonly IReadOnlyDictionary<string, string> BotonPorEscena = new Dictionary<string, string>
    {
        ["0x2"] = InputPlayer.RedFilter,
        ["0x9"] = InputPlayer.GreenFilter,
        ["0x8"] = InputPlayer.YellowFilter,
    };

    Tween? entrada;
    bool saliendo;

    public override void Start()
    {
        if (panelInstruccionesFiltro == null) return;
        xInicialInstruccionesFiltro = panelInstruccionesFiltro.anchoredPosition.X;
        var p = panelInstruccionesFiltro.anchoredPosition;
        panelInstruccionesFiltro.anchoredPosition = new Vector2(xInicialInstruccionesFiltro + desplazamientoOcultarInstruccionesFiltro, p.Y);
        StartRoutine(Entrar());
    }

    IEnumerator Entrar()
    {
        yield return Wait.Seconds(0f);
        if (saliendo || panelInstruccionesFiltro == null) yield break;
        entrada = panelInstruccionesFiltro.TweenAnchorPosX(xInicialInstruccionesFiltro, 0.5f).SetEase(Ease.OutQuad).SetUpdate(true);
    }

    public override void Update()
    {
        if (saliendo) return;
        if (BotonPorEscena.TryGetValue(GestorPartida.NombreEscenaEnMotorDelNivelSel(), out var boton) && JugadorEntrada.Actual.GetButtonDown(boton))
            Continuar();
    }

    public void Continuar()
    {
        if (saliendo) return;
        saliendo = true;
        entrada?.Kill();
        var grupo = GetComponent<CanvasGroup>();
        if (grupo != null) grupo.Fade(0f, 0.1f).SetEase(Ease.InQuad);
        StartRoutine(Apagar());
    }

    IEnumerator Apagar()
    {
        yield return Wait.Seconds(0.1f);
        GameObject.SetActive(false);
    }
}

/// <summary>The arrow of the filter instructions: sways 20 units to and fro on real time, over the filter's button.</summary>
public class NivelxMoverFlechaInstruccionesFiltro : Component
{
    public override void Start()
    {
        if (Transform is RectTransform rt)
            rt.TweenAnchorPosX(rt.anchoredPosition.X - 20f, 0.35f).SetEase(Ease.OutQuad).SetUpdate(true).SetLoops(-1, LoopType.Yoyo);
        else
            Transform.LocalMoveX(Transform.LocalPosition.X - 20f, 0.35f).SetEase(Ease.OutQuad).SetUpdate(true).SetLoops(-1, LoopType.Yoyo);
    }
}
