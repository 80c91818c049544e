namespace Tindrel.Game;

// Stand-in until the filters' lock lands: the water win and the losses clear it.
public partial class ControlFiltrosColor
{
    public bool permisoAplicarFiltros;
}
