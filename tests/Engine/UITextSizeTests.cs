using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Tests.Engine;

/// <summary>Letters keep a readable size when a small window shrinks the layout, and animations still scale them.</summary>
public class UITextSizeTests
{
    [Theory]
    // window, font size, own scale (an animation), minimum: letters in pixels, lines, and the ink box's height
    [InlineData(1024, 768, 20, 1f, 12f, 20f)]   // full size: as laid out
    [InlineData(640, 360, 20, 1f, 12f, 12f)]    // 20 x 0.47 = 9.4 px: held at 12
    [InlineData(640, 360, 40, 1f, 12f, 18.75f)] // big enough already
    [InlineData(640, 360, 20, 0.5f, 12f, 6f)]   // half way through a grow-in: half the held size, no pop
    [InlineData(640, 360, 20, 1f, 0f, 9.375f)]  // the minimum off
    public void Letters_stop_shrinking_at_the_minimum_at_rest_and_follow_animations(int ancho, int alto, int fuente, float escalaPropia, float minimo, float pixeles)
    {
        using var h = new Harness();
        Screen.Set(ancho, alto);
        var ui = h.World.GetModule<UISystem>();
        ui.MinimumTextPixels = minimo;
        var canvas = UI.Canvas();
        var caja = UI.Box("Etiqueta", canvas, 100, 100, 400, 60);
        caja.LocalScale = new Vector3(escalaPropia, escalaPropia, 1);
        var t = caja.GameObject.AddComponent<Text>();
        t.text = "at first attempt";
        t.fontSize = fuente;
        t.wrap = true;
        h.Step();
        var item = ui.DrawList().Single(i => i.Graphic == t);
        float letras = (item.LetterScale > 0 ? item.LetterScale : item.Scale) * fuente;
        Assert.Equal(pixeles, letras, 2);
        // The report measures what is drawn, on the lines the box breaks.
        var ink = LayoutReport.Visible(h.World).Single(w => w.Path == caja.Path).Rect;
        Assert.Equal(pixeles, ink.Height, 2);
    }
}
