using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>Scales an object by the screen's extra width.</summary>
public class ZoomRelativoAncho : Component
{
    public float altoReposicionarArriba;
    public override void Start() => AspectoPantalla.ZoomRelativoAnchoPantallaEditor(Transform, altoReposicionarArriba);
}
