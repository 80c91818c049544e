using Tindrel.Engine;

namespace Tindrel.Game;

// Stand-in until the fuse timer lands: what the character and its identity call.
public partial class ControlMenuEnergia : Component
{
    public void ConectarConAspectoPersonaje(Transform nuevoAspectoPersonaje) { }

    public void FinNivelOk() => Log.Info("FinNivelOk ()");
}
