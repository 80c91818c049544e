using Tindrel.Engine;

namespace Tindrel.Game;

// Stand-in until the first-level tutorial lands: the two permissions the scene firecrackers wait for.
public partial class Nivel0x0ControlTutorial : Component
{
    public bool permisoEncederMechas;
    public bool permisoProgramarExplosion;
}
