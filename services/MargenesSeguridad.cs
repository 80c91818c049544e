using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>Safe margins for notched screens; a desktop window has none, so it applies nothing.</summary>
public class MargenesSeguridad : Component
{
    public enum TipoElementoAplicarMargen { Panel, HorizontalLayoutGroup, PanelInstrucionesMoverDerecha, PanelTutorialFiltroColor }

    public TipoElementoAplicarMargen tipoElementoAplicarMargen;
    public bool aplicarExpandiendo;
    public float LeftMargin = 70f;
    public float TopMargin = 0f;
    public float RightMargin = 70f;
    public float BottomMargin = 23f;
}
