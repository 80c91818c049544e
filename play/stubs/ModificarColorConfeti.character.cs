using Tindrel.Engine;

namespace Tindrel.Game;

// Stand-in until the level helpers land: the confetti colours a firecracker forces on its explosion.
public partial class ModificarColorConfeti : Component
{
    public bool forzarSetColores;
    public Color[] setColoresForzados = Array.Empty<Color>();
}
