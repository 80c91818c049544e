using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// The colour filters of the game scene ("/Menu/FiltrosColor"). For now only the layer lists and the
/// registration of objects made during play; lenses, buttons, inventory and level set-up come later.
/// </summary>
public partial class ControlFiltrosColor : Component
{
    public enum TipoFiltrosColor { Izquierda = 0, Derecha = 1, Arriba = 2, Abajo = 3 }

    public GameObject? contenedorEfectosFiltroDerecha, contenedorEfectosFiltroIzquierda, contenedorEfectosFiltroArriba, contenedorEfectosFiltroAbajo;

    public ControlAparecerDesaparecer[] controlesAparecerDesaparecerFiltroDerecha = Array.Empty<ControlAparecerDesaparecer>();
    public ControlAparecerDesaparecer[] controlesAparecerDesaparecerFiltroIzquierda = Array.Empty<ControlAparecerDesaparecer>();
    public ControlAparecerDesaparecer[] controlesAparecerDesaparecerFiltroArriba = Array.Empty<ControlAparecerDesaparecer>();
    public ControlAparecerDesaparecer[] controlesAparecerDesaparecerFiltroAbajo = Array.Empty<ControlAparecerDesaparecer>();

    public bool filtroDerechaOn, filtroIzquierdaOn, filtroArribaOn, filtroAbajoOn;

    public void NuevoControlAparecerDesaparecerFiltroDerecha(ControlAparecerDesaparecer nuevoControlAparecerDesaparecer) =>
        Registrar(nuevoControlAparecerDesaparecer, contenedorEfectosFiltroDerecha, ref controlesAparecerDesaparecerFiltroDerecha, filtroDerechaOn);

    public void NuevoControlAparecerDesaparecerFiltroAbajo(ControlAparecerDesaparecer nuevoControlAparecerDesaparecer) =>
        Registrar(nuevoControlAparecerDesaparecer, contenedorEfectosFiltroAbajo, ref controlesAparecerDesaparecerFiltroAbajo, filtroAbajoOn);

    public void NuevoControlAparecerDesaparecerFiltroArriba(ControlAparecerDesaparecer nuevoControlAparecerDesaparecer) =>
        Registrar(nuevoControlAparecerDesaparecer, contenedorEfectosFiltroArriba, ref controlesAparecerDesaparecerFiltroArriba, filtroArribaOn);

    static void Registrar(ControlAparecerDesaparecer c, GameObject? contenedor, ref ControlAparecerDesaparecer[] lista, bool filtroOn)
    {
        if (c == null) return;
        // The effect holder leaves its layer, so hiding the layer object leaves its effects visible.
        if (contenedor.Alive()) c.Transform.SetParent(contenedor!.Transform, true);
        Array.Resize(ref lista, lista.Length + 1);
        lista[^1] = c;
        if (filtroOn) c.ProgramarActivarEfectoDesaparecer(0.01f);
    }
}
