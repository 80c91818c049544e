using System.Numerics;
using Tindrel.Engine;
using Tindrel.Game;

namespace Tindrel.Tests.Integration;

/// <summary>The on-screen direction and filter buttons, pressed with the mouse on the desktop, drive the firecracker.</summary>
public class PartidaControlesTactilesTests
{
    [Fact]
    public void Holding_the_right_button_and_tapping_the_red_one_walks_the_level_to_the_water()
    {
        using var j = new JuegoReal("0x3");
        var boton = j.H.Find("/Menu/MenuControles/Direccion/DireccionConBotones/Derecha");
        Assert.NotNull(boton);
        var r = ((RectTransform)boton!.Transform).ScreenRect;
        var centro = new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
        var driver = j.H.World.GetModule<InputSystem>().Driver;
        float x0 = j.Pos.X;
        driver.PointerDown(centro);
        // Red is owned at 1-4: a second finger taps its button past the red bridge, before the red wall.
        Vector2 rojo = default;
        var final = j.Jugar("", 20, i =>
        {
            if (i == 105)
            {
                var b = j.H.Find("/Menu/MenuControles/Filtros/FiltrosConBotones/Derecha");
                Assert.NotNull(b);
                var rr = ((RectTransform)b!.Transform).ScreenRect;
                rojo = new Vector2(rr.X + rr.Width / 2, rr.Y + rr.Height / 2);
                driver.PointerDown(rojo, 1);
            }
            if (i == 107) driver.PointerUp(rojo, 1);
        });
        driver.PointerUp(centro);
        Assert.True(j.Pos.X > x0 + 5 || final == JuegoReal.Final.Agua, "at " + j.Pos);
        Assert.Equal(JuegoReal.Final.Agua, final);
        Assert.True(j.Energia.ObtenerSegundosTranscurridos() <= j.Datos.segundosObtenerMedallaHonor + 0.3f);
    }
}
