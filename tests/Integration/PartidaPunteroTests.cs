using System.Numerics;
using Tindrel.Engine;
using Tindrel.Game;

namespace Tindrel.Tests.Integration;

/// <summary>A desktop player with the mouse: taps land on the buttons where the panels draw them.</summary>
public class PartidaPunteroTests
{
    static bool Activo(GameObject? go) => go.Alive() && go!.ActiveInHierarchy;

    static Vector2 Centro(GameObject go)
    {
        var r = ((RectTransform)go.Transform).ScreenRect;
        return new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
    }

    static JuegoReal GanadoConResultados(string escena, int ancho, int alto)
    {
        var j = new JuegoReal(escena, esperarInicio: false);
        Screen.Set(ancho, alto);
        Assert.True(j.EsperarInicioNivel());
        Assert.Equal(JuegoReal.Final.Agua, j.Jugar(JuegoReal.Ganar(escena)));
        j.Soltar();
        Assert.True(j.H.StepUntil(() => Activo(j.Paneles.panelFinNivel), 400));
        j.H.Step(250);
        return j;
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    [InlineData(1920, 800)]
    public void A_tap_on_next_in_the_results_loads_the_following_level(int ancho, int alto)
    {
        using var j = GanadoConResultados("0x3", ancho, alto);
        var boton = j.Paneles.panelFinNivel!.GetComponentsInChildren<Button>(false).Single(b => b.GameObject.Name == "BotonSiguienteNivel");
        j.H.World.GetModule<InputSystem>().Driver.Tap(j.H, Centro(boton.GameObject));
        Assert.True(j.H.StepUntil(() => !j.Cargador.permisoNuevaCargaNivel, 120), "the tap did not reach the next button");
        Assert.True(j.EsperarInicioNivel(900));
        Assert.Equal("0x4", GestorPartida.NombreEscenaEnMotorDelNivelSel());
    }

    // Where the results card reaches the screen corner, the pause button over it takes the tap.
    [Theory]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    public void A_tap_on_the_pause_button_over_the_results_reaches_it(int ancho, int alto)
    {
        using var j = GanadoConResultados("0x1", ancho, alto);
        var pausa = j.Paneles.panelBotonPause!.GetComponentsInChildren<Button>(false).Single();
        bool pulsado = false;
        pausa.onClick.AddListener(() => pulsado = true);
        j.H.World.GetModule<InputSystem>().Driver.Tap(j.H, Centro(pausa.GameObject));
        j.H.Step(2);
        Assert.True(pulsado, "the tap at " + Centro(pausa.GameObject) + " missed the pause button");
    }
}
