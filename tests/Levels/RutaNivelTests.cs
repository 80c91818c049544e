using System.Globalization;
using Tindrel.Engine;
using Tindrel.Game;

namespace Tindrel.Tests.Levels;

/// <summary>The route interpreter and the routes file, on an empty world: which keys each frame sees.</summary>
public class RutaNivelTests
{
    /// <summary>The keys down in each frame, one word a frame ("R", "L2", "-"), with the character at the given x, 0.1 s a frame.</summary>
    static string Teclas(string ruta, string xs)
    {
        using var h = new Harness { FrameTime = 0.1f };
        var r = RutaNivel.Leer(ruta);
        var input = h.World.GetModule<InputSystem>();
        var salida = new List<string>();
        var lugares = xs.Split(' ').Select(s => float.Parse(s, CultureInfo.InvariantCulture)).ToList();
        for (int i = 0; i < lugares.Count; i++)
        {
            r.Aplicar(input.Driver, i * 0.1f, lugares[i]);
            h.Step();
            var s = (input.GetKey(KeyCode.RightArrow) ? "R" : "") + (input.GetKey(KeyCode.LeftArrow) ? "L" : "");
            for (int k = 0; k <= 9; k++) if (input.GetKey(KeyCode.Alpha0 + k)) s += k;
            salida.Add(s == "" ? "-" : s);
        }
        return string.Join(" ", salida);
    }

    [Theory]
    // By time: held from its step, a tap for one frame without touching the arrows.
    [InlineData("0:R 0.1:2 0.3:- 0.4:L", "0 0 0 0 0 0", "R R2 R - L L")]
    // Two taps due together fall in two frames; a step after a tap waits for the next frame.
    [InlineData("0:1 0:3 0:R", "0 0 0 0", "1 3 R R")]
    // By place: held until the place is passed, then the next step in the same frame; taps wait for their place.
    [InlineData("R:1 L:0 R 2>1.5", "0 0.5 1 0.5 0 1 1.6 1.6", "R R L L R R R2 R")]
    [InlineData("2<0 R", "1 0 0", "- 2 R")]
    // Both ways in one route: a time, then a place.
    [InlineData("0.2:R L:-1 -", "0 0 0 -0.5 -1 -1", "- - L L - -")]
    public void A_route_presses_the_keys_of_its_steps_in_order_by_time_and_by_place(string ruta, string xs, string teclas)
    {
        Assert.Equal(teclas, Teclas(ruta, xs));
    }

    [Theory]
    [InlineData("0:X")]
    [InlineData("R:abc")]
    [InlineData("2>")]
    [InlineData("5")]
    [InlineData("-1:R")]
    [InlineData("1.5:22")]
    [InlineData("R:1,5")]
    public void A_step_that_cannot_be_read_is_refused_by_name(string paso)
    {
        var e = Assert.Throws<FormatException>(() => RutaNivel.Leer("0:R " + paso));
        Assert.Contains("'" + paso + "'", e.Message);
    }

    [Fact]
    public void A_routes_file_gives_each_route_its_kind_and_line_and_keeps_the_holds_and_the_search()
    {
        var r = RutasNivel.Leer("# a level\nclassic: 0:R 1.6:2   # red at the wall\n\nhesitant: 0:R 0.4:- 1.6:R\r\n" +
            "pinyata: R:1.2 L:-2.7 R 2>5.5\ndiamond: R:1.8\nsearch: hold right + red at 1.4..1.8 s\nholds-win: right\n", "0x9", "0x9.routes");
        Assert.Equal(new[] { (RutasNivel.Clase.Clasica, 2, "0:R 1.6:2"), (RutasNivel.Clase.Dudosa, 4, "0:R 0.4:- 1.6:R"),
            (RutasNivel.Clase.Pinyata, 5, "R:1.2 L:-2.7 R 2>5.5"), (RutasNivel.Clase.Diamante, 6, "R:1.8") },
            r.rutas.Select(x => (x.clase, x.linea, x.pasos.texto)));
        Assert.Equal("hold right + red at 1.4..1.8 s", r.busqueda);
        Assert.Equal(7, r.lineaBusqueda);
        Assert.Equal(new[] { 'R' }, r.ganaManteniendo);
    }

    [Theory]
    [InlineData("classic", 1, "expected 'KIND: steps'")]
    [InlineData("\nclasic: 0:R", 2, "unknown kind 'clasic'")]
    [InlineData("holds-win: up", 1, "holds-win takes")]
    [InlineData("search: hold right\nsearch: hold left", 2, "a second search line")]
    [InlineData("diamond:   # later", 1, "a route without steps")]
    [InlineData("classic: 0:R\npinyata: R:x", 2, "unknown route step 'R:x'")]
    public void A_faulty_line_of_a_routes_file_is_reported_with_its_file_and_line(string texto, int linea, string que)
    {
        var e = Assert.Throws<FormatException>(() => RutasNivel.Leer(texto, "0x1", "0x1.routes"));
        Assert.StartsWith("0x1.routes:" + linea + ": ", e.Message);
        Assert.Contains(que, e.Message);
    }
}
