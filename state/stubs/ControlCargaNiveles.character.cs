using Tindrel.Engine;

namespace Tindrel.Game;

// Stand-in until the level loader lands: the first-input protocol the character reports to.
public partial class ControlCargaNiveles : Component
{
    public bool actividadUsuario;
    public bool retardarEncenderMechaHastaActividadUsuario = true;

    public bool EsperandoActividadUsuario() => retardarEncenderMechaHastaActividadUsuario && !actividadUsuario;

    public void RegistrarActividadUsuario() => actividadUsuario = true;
}
