using Tindrel.Engine;

namespace Tindrel.Game;

// Stand-in until the filters' level set-up lands.
public partial class ControlFiltrosColor
{
    public bool permisoAplicarFiltros;
    public void InicializarNivel() { }
}
