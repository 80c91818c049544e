using Tindrel.Engine;
using Tindrel.Game;
using Tindrel.Tests.State;

namespace Tindrel.Tests.UI;

/// <summary>
/// The game scene of the loader's tests, started on a plain level and run until the player has control, so the
/// panels can be opened by hand. Resets the statics the dialogs, cards, lives panel and lives sources keep.
/// </summary>
public sealed class JuegoPaneles : IDisposable
{
    public readonly JuegoDePrueba J = new();
    public Harness H => J.H;

    public JuegoPaneles(bool vidasInfinitas = false, int vidas = 10, Action<GestorPartida>? antesDeCargar = null)
    {
        Reiniciar();
        J.Nivel("0x1");
        J.Nivel("0x0");
        J.Nivel("0x2");
        J.Arrancar(0, 1, ajustar: c => c.utilizarMiniPanelNombrePetardo = false);
        H.Step(); // creation and first frame: the loader starts its load
        Gestor.ActualizarOpcionVidasInfinitas(vidasInfinitas);
        Gestor.ActualizarNumVidas(vidas);
        antesDeCargar?.Invoke(Gestor);
        Assert.True(H.StepUntil(() => J.Cargador.permisoNuevaCargaNivel, 900), "the level start did not end");
        H.Step(120); // the name card and the background fade are over
        J.pulsarTarjetas = false; // from here the tests answer the cards themselves
    }

    public static void Reiniciar()
    {
        GameStatics.Reset();
        WallClock.Source = new SystemWallClock();
    }

    public ControlPanelesUI P => H.Find("/Menu/PanelesUI")!.GetComponent<ControlPanelesUI>()!;
    public ControlFocoJuego Foco => H.Find("/Menu/PanelesUI")!.GetComponent<ControlFocoJuego>()!;
    public GestorPartida Gestor => J.Gestor;
    public ControlMenuEnergia Energia => J.Energia;
    public ControlCargaNiveles Cargador => J.Cargador;
    public IdentidadPetardo Identidad => H.Find("/Personaje")!.GetComponent<IdentidadPetardo>()!;
    public BrankelBackHandler Back => BrankelBackHandler.Instance;
    /// <summary>The name of the back action on top of the back stack.</summary>
    public string Cima => Back.PeekBackStack()?.Method.Name ?? "";
    public bool Bloqueo => P.panelEvitarInteraccionUsuario!.ActiveSelf;
    public string[] Pila => Foco.panelesAbiertos.Take(Foco.numPanelesAbiertos).ToArray();
    public static float Alpha(GameObject go) => go.GetComponent<CanvasGroup>()!.alpha;

    /// <summary>Opens a panel through its pause-menu button and waits until it is in, its close on the back stack.</summary>
    public void AbrirDesdePausa(Action boton, Func<GameObject?> panel, string cierre)
    {
        P.MostrarPanelMenuPause();
        H.Step(60);
        boton();
        H.Step(60);
        Assert.True(panel()!.ActiveSelf);
        Assert.Equal(2, Back.Count);
        Assert.Equal(cierre, Cima);
    }

    /// <summary>Runs a routine on the panel controller and tells the frame it ended in (-1 while running).</summary>
    public Func<int> Esperar(System.Collections.IEnumerator espera)
    {
        int fin = -1;
        P.StartRoutine(Envolver(espera, () => fin = Time.FrameCount));
        return () => fin;
    }

    static System.Collections.IEnumerator Envolver(System.Collections.IEnumerator e, Action alFinal)
    {
        yield return e;
        alFinal();
    }

    public void Dispose()
    {
        J.Dispose();
        Reiniciar();
    }
}
