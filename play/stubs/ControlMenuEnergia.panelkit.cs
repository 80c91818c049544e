using Tindrel.Engine;

namespace Tindrel.Game;

// Stand-in until the fuse timer lands: the panels ask whether the fuse runs when the app is paused.
public partial class ControlMenuEnergia : Component
{
    public bool menuEnergiaActivo;
}
