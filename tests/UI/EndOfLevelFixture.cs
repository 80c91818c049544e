/*
 * Builds a loaded level with the end-of-level menu in place, for tests that open results, repeat
 * or move on. The constructor registers the scenes that can be reached, starts the level, waits
 * for the load to end and only then adds the menu. The properties look objects up by path on each
 * use, except those forwarded from the shared game fixture.
 */
using Tindrel.Engine;
using Tindrel.Game;
using Tindrel.Tests.State;

namespace Tindrel.Tests.UI;

/// <summary>
/// The game scene of the loader's tests, started on level "0x1" and loaded, with "/Menu/MenuFinPuzzle" from its
/// template and the ending scenes registered as plain destinations.
/// </summary>
public sealed class EscenaFinNivel : IDisposable
{
    public readonly JuegoDePrueba J;
    public Harness H => J.H;

    public EscenaFinNivel(int escenario = 0, int nivel = 1, int tipoJuego = 0)
    {
        J = new JuegoDePrueba();
        ResetEstaticos();
        string escena = GestorPartida.NombreEscenaEnMotorDel(nivel, escenario);
        J.Nivel(escena);
        // The next level must exist for the tests that advance; it is skipped when it is already
        // the starting scene, so as not to register it twice.
        if (escena != "0x2") J.Nivel("0x2");
        foreach (var d in new[] { ControlPanelesUI.EscenaTheEnd, ControlPanelesUI.EscenaTheEndPinyata, ControlCargaNiveles.EscenaSeleccionNiveles, ControlCargaNiveles.EscenaHome })
            J.Destino(d);
        J.Arrancar(escenario, nivel, tipoJuego);
        Assert.True(J.HastaFinCarga());
        var menu = H.Find("/Menu")!;
        var fin = GameObject.Instantiate(ControlMenuFinPuzzle.PlantillaMenuFinPuzzle(), menu.Transform);
        // Fin finds the menu by this exact path, whatever name the template gives its copy.
        fin.Name = "MenuFinPuzzle";
        H.Step();
        // Messages from the load are dropped, so log checks see only what the test causes.
        H.Log.Clear();
    }

    static void ResetEstaticos()
    {
        // A fixed seed makes the random draws repeat from run to run.
        Rng.Seed(7);
        GameStatics.Reset();
    }

    public ControlMenuFinPuzzle Fin => H.Find("/Menu/MenuFinPuzzle")!.GetComponent<ControlMenuFinPuzzle>()!;
    public ControlPanelesUI Paneles => H.Find("/Menu/PanelesUI")!.GetComponent<ControlPanelesUI>()!;
    public ControlCargaNiveles Cargador => J.Cargador;
    public BrankelBackHandler Atras => BrankelBackHandler.Instance;
    public bool BloqueoArriba => Paneles.panelEvitarInteraccionUsuario!.ActiveSelf;
    public GameObject PanelFinNivel => Paneles.panelFinNivel!;
    public bool Escena(string nombre) => H.World.Roots.Any(r => r.Name == "Raiz-" + nombre && !r.IsDestroyed);

    /// <summary>
    /// Builds a score record with short defaults. The three limits h, s and b come last here but
    /// are passed before the attempt numbers. Rec(1, 0, 15, 1) is one attempt, no deaths and a best
    /// time of 15 on attempt 1, between the limits 10 and 20.
    /// </summary>
    public static GestorPartida.PuntuacionNivel Rec(int intentos, int muertes, float mejor, int intentoMejor, int intentoHonor = -1,
        int intentoDiamante = -1, float h = 10, float s = 20, float b = 30, int primerIntento = -1) =>
        new(intentos, muertes, mejor, intentoMejor, h, s, b, intentoHonor, -1, -1, primerIntento, intentoDiamante);

    public void Dispose()
    {
        J.Dispose();
        ResetEstaticos();
    }
}
