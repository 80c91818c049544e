using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>Scales an object by the screen's extra width and keeps its top against the screen's top.</summary>
public class ZoomRelativoAnchoConAjusteVerticalSuperior : Component
{
    public float altoReferenciaPantallaCompletaSegunLaCamara;
    public override void Start() =>
        AspectoPantalla.ZoomRelativoAnchoPantallaEditorConAjusteVerticalSuperior(Transform, altoReferenciaPantallaCompletaSegunLaCamara);
}
