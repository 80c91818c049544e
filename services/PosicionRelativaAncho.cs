using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>Places an object against its screen side on screens wider than 4:3.</summary>
public class PosicionRelativaAncho : Component
{
    public float localScaleXForzado;
    public override void Start() => AspectoPantalla.ReposicionarRelativoAnchoPantallaEditor(Transform, localScaleXForzado);
}
