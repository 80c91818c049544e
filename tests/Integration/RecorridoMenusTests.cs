using Tindrel.Engine;
using Tindrel.Game;

namespace Tindrel.Tests.Integration;

/// <summary>The road a player walks from the start-up to a level and back home, in both modes, by keys.</summary>
public class RecorridoMenusTests
{
    // The games service's Pinyata count is logged as an error line by design; anything else is a fault.
    static void SinErrores(RecorridoMenus r, string cuando)
    {
        var errores = r.H.Log.Errors.Where(e => !e.StartsWith("FinNivelPinyataOk ==>", StringComparison.Ordinal)).ToList();
        Assert.True(errores.Count == 0, cuando + ": " + string.Join(" | ", errores));
    }

    static void Llegar(RecorridoMenus r, string escena, int pila, int maxFrames = 300)
    {
        Assert.True(r.EsperarEscena(escena, maxFrames), "did not reach " + escena + " (at " + r.Escena + "): " + string.Join(" | ", r.H.Log.Errors));
        r.H.Step(2);
        Assert.Equal(pila, r.Pila);
        Assert.True(BrankelBackHandler.Instance.backEnabled, "the back key is off on " + escena);
    }

    static ControlPanelesUI Paneles(RecorridoMenus r) => r.H.Find("/Menu/PanelesUI")!.GetComponent<ControlPanelesUI>()!;

    /// <summary>Plays the level on screen to the water by its clean route (red owned, as after 1-3); false when it was not won in time.</summary>
    static bool GanarNivel(RecorridoMenus r)
    {
        var cargador = r.H.Find("/ControlCargaNiveles")!.GetComponent<ControlCargaNiveles>()!;
        Assert.True(r.H.StepUntil(() => cargador.permisoNuevaCargaNivel && r.H.Find("/Personaje")!.GetComponent<ControlPersonaje>()!.permisoMover, 900),
            "the level did not start");
        var energia = r.H.Find("/Menu/MenuEnergia")!.GetComponent<ControlMenuEnergia>()!;
        string escena = GestorPartida.NombreEscenaEnMotorDelNivelSel();
        if (escena != "0x1")
        {
            Prefs.SetInt(ControlFiltrosColor.ClaveInventario(ControlFiltrosColor.TipoFiltrosColor.Derecha), 1);
            r.H.Find("/Menu/FiltrosColor")!.GetComponent<ControlFiltrosColor>()!.ActualizarBotonesInventario();
        }
        var driver = r.H.World.GetModule<InputSystem>().Driver;
        // In the Pinyata mode the flame tree's balls must be taken in order: each level has its route.
        var ruta = RutaNivel.Leer(JuegoReal.Ruta(escena, GestorPartida.tipoJuegoSel == 1 ? RutasNivel.Clase.Pinyata : RutasNivel.Clase.Clasica));
        var personaje = r.H.Find("/Personaje")!.GetComponent<ControlPersonaje>()!;
        bool ganado = PartidaRuta.Seguir(r.H, personaje, energia, ruta, 1500 * r.H.FrameTime) == PartidaRuta.Final.Agua;
        ruta.Soltar(driver);
        r.Mantener(KeyCode.RightArrow, false);
        var p = Paneles(r);
        Assert.True(r.H.StepUntil(() => p.panelFinNivel.Alive() && p.panelFinNivel!.ActiveInHierarchy, 400), "the results did not open");
        r.H.Step(150);
        return ganado;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_road_from_the_start_up_to_a_level_and_back_home_keeps_the_back_stack_balanced(int tipoJuego)
    {
        using var r = new RecorridoMenus();
        Llegar(r, "2-home", 0);
        Assert.NotNull(r.H.Find("/BrankelBackHandler"));
        Assert.NotNull(r.H.Find("/GamepadManager"));
        r.JugadosEnMundo0(3, tipoJuego);

        // Home: a key makes the keyboard the controller in use; Play is taken once the screen has shown a moment.
        r.Tecla(KeyCode.DownArrow);
        r.H.StepSeconds(1.7f);
        r.Tecla(KeyCode.Enter);
        Llegar(r, "2.1-seleccion tipo juego", 1);

        if (tipoJuego == 1)
        {
            r.H.StepSeconds(0.6f);
            r.Tecla(KeyCode.RightArrow);
        }
        r.Tecla(KeyCode.Enter);
        Llegar(r, "3-seleccion escenario", 1);
        Assert.Equal(tipoJuego, GestorPartida.tipoJuegoSel);
        Assert.Equal(0, GestorPartida.escenarioSel);

        r.Tecla(KeyCode.Enter);
        Llegar(r, "4-seleccion niveles", 1);
        Assert.Equal(3, GestorPartida.nivelSel); // the last open level: 1-4

        r.Tecla(KeyCode.Enter);
        Llegar(r, "5-juego", 1, 400);
        Assert.Equal("0x3", GestorPartida.NombreEscenaEnMotorDelNivelSel());
        Assert.True(GanarNivel(r), "1-4 was not won");

        Paneles(r).PanelFinNivelBotonSiguienteNivel();
        r.H.Step(5);
        Assert.Equal("5-juego", r.Escena);
        Assert.True(GanarNivel(r), "1-5 was not won");
        Assert.Equal("0x4", GestorPartida.NombreEscenaEnMotorDelNivelSel());

        Paneles(r).BotonSeleccionarNivelPanelFinNivel();
        Llegar(r, "4-seleccion niveles", 1);
        Assert.Equal(4, GestorPartida.nivelSel);

        r.Tecla(KeyCode.Escape);
        Llegar(r, "3-seleccion escenario", 1);
        r.Tecla(KeyCode.Backspace);
        Llegar(r, "2-home", 0);
        Assert.Equal(1, r.H.World.Roots.Count(o => o.Name == "GestorPartida"));
        Assert.Equal(1, r.H.World.Roots.Count(o => o.Name == "Sonidos"));
        Assert.Equal(1, r.H.World.Roots.Count(o => o.Name == "BrankelBackHandler"));
        SinErrores(r, "after the road");
    }
}
