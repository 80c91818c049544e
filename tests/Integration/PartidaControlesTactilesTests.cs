using System.Numerics;
using Tindrel.Engine;
using Tindrel.Game;

namespace Tindrel.Tests.Integration;

/// <summary>The on-screen direction buttons, pressed with the mouse on the desktop, drive the firecracker.</summary>
public class PartidaControlesTactilesTests
{
    [Fact]
    public void Holding_the_right_button_walks_the_level_to_the_water()
    {
        using var j = new JuegoReal("0x1");
        var boton = j.H.Find("/Menu/MenuControles/Direccion/DireccionConBotones/Derecha");
        Assert.NotNull(boton);
        var r = ((RectTransform)boton!.Transform).ScreenRect;
        var centro = new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
        var driver = j.H.World.GetModule<InputSystem>().Driver;
        float x0 = j.Pos.X;
        driver.PointerDown(centro);
        var final = j.Jugar("", 20);
        driver.PointerUp(centro);
        Assert.True(j.Pos.X > x0 + 5 || final == JuegoReal.Final.Agua, "at " + j.Pos);
        Assert.Equal(JuegoReal.Final.Agua, final);
        Assert.True(j.Energia.ObtenerSegundosTranscurridos() <= j.Datos.segundosObtenerMedallaHonor + 0.3f);
    }
}
