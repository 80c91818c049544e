using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Game;

// Stand-in until the follow camera lands: the fields the loader writes and the mode change, which only
// remembers its target.
public partial class ControlCamara : Component
{
    public Vector3 offsetPosicionTargetRotacion = new(1.6f, 0.1f, 0f);
    public Vector3 offsetObjetivo = new(-4.5f, 6.5f, -18f);
    public bool aplicarNuevoOffset;
    public float minPosicionTargetRotacionY;
    public float minPositionObjetivoY = 12;
    public string tipoCamara = "";
    public Transform? target;

    public void CambiarTipoCamara(string nuevoTipoCamara, Transform? nuevoTarget, bool forzarPosicionCamara)
    {
        tipoCamara = nuevoTipoCamara;
        target = nuevoTarget;
    }
}
