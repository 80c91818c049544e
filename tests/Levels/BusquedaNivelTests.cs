using Tindrel.Engine;
using Tindrel.Game;

namespace Tindrel.Tests.Levels;

/// <summary>The level search: its rungs as written in the routes files, a search on a level held to the water, and the recorded answers.</summary>
public class BusquedaNivelTests
{
    [Theory]
    [InlineData("hold right", "0:R", 0)]
    [InlineData("hold left", "0:L", 0)]
    [InlineData("hold right + red at 1.4..1.8 s", "0:R 1.4:2", 1)]
    [InlineData("hold right + green at 2 s", "0:R 2:3", 1)]
    [InlineData("hold right + red at 0.9 s + yellow at 2.1..2.3 s", "0:R 0.9:2 2.1:1", 2)]
    [InlineData("hold right + stop at 1.2..1.5 s for 0.4 s", "0:R 1.2:- 1.6:R", 0)]
    [InlineData("hold right + back at 3 s for 1.5 s", "0:R 3:L 4.5:R", 0)]
    public void A_rung_reads_back_as_printed_and_plays_its_window_start(string texto, string ruta, int pulsaciones)
    {
        var p = PeldanoBusqueda.Leer(texto)!;
        Assert.Equal(texto, p.ToString());
        Assert.Equal(ruta, p.Ruta().texto);
        Assert.Equal(pulsaciones, p.Pulsaciones);
    }

    [Theory]
    [InlineData("walk right")]
    [InlineData("hold right + blue at 1 s")]
    [InlineData("hold right + stop at 1 s")]
    [InlineData("hold right + red at 1 s for 2 s")]
    [InlineData("hold right + stop at 1 s for 1 s + red at 2 s")]
    public void A_rung_that_is_not_one_the_search_prints_is_refused(string texto)
    {
        Assert.Throws<FormatException>(() => PeldanoBusqueda.Leer(texto));
        Assert.Null(PeldanoBusqueda.Leer("no cheap win"));
    }

    [Theory]
    [InlineData("0x0", "")]
    [InlineData("0x1", "")]
    [InlineData("0x2", "2")]
    [InlineData("0x9", "23")]
    [InlineData("final-3", "231")]
    public void The_search_tries_the_filters_a_player_owns_on_the_level(string escena, string filtros)
    {
        Assert.Equal(filtros, string.Concat(BusquedaNivel.FiltrosPropios(escena)));
    }

    // The ladder on a made-up level whose winning routes are known: the first winner in the ladder's order, its
    // window, and no timing past the moment the shorter run ended (every run here ends at 2 s).
    [Theory]
    [InlineData(@"^0:L$", "hold left")]
    [InlineData(@"^0:R 1\.[2-5]:2$", "hold right + red at 1.2..1.5 s")]
    [InlineData(@"^0:R 0\.3:2 (0\.9|1|1\.1):2$|^0:R 0\.4:2 0\.9:2$", "hold right + red at 0.3 s + red at 0.9..1.1 s")]
    [InlineData(@"^0:R 0\.[56]:- 1\.[23]:R$", "hold right + stop at 0.5..0.6 s for 0.7 s")]
    [InlineData(@"^0:R 1\.8:L 3\.3:R$", "hold right + back at 1.8 s for 1.5 s")]
    [InlineData(@"^0:R 2\.1:2$", "no cheap win")]
    public void The_search_answers_the_first_winning_rung_in_the_ladders_order(string ganan, string peldano)
    {
        var gana = new System.Text.RegularExpressions.Regex(ganan);
        var jugadas = new List<string>();
        // Played backwards, as workers side by side may finish them: the answer must not depend on it.
        var b = new BusquedaNivel("0x3", rutas =>
        {
            jugadas.AddRange(rutas);
            return rutas.Reverse().Select(r => (gana.IsMatch(r), 2f)).Reverse().ToArray();
        });
        Assert.Equal(peldano, b.Buscar()?.ToString() ?? PeldanoBusqueda.SinGanar);
        Assert.Equal(b.partidas, jugadas.Count);
        Assert.Equal(jugadas.Count, jugadas.Distinct().Count());
        Assert.DoesNotContain(jugadas, r => r.Split(' ').Skip(1).Any(p => float.Parse(p.Split(':')[0], System.Globalization.CultureInfo.InvariantCulture) > 2.0001f && !p.EndsWith(":R")));
    }

    // A route starts as a player coming from the level before: a filter handed out on an earlier level is in hand.
    [Theory]
    [InlineData("0x1", "")]
    [InlineData("0x2", "Derecha")]
    [InlineData("0x64", "Derecha")]
    [InlineData("0x9", "Derecha Abajo")]
    [InlineData("0x75", "Derecha Abajo")]
    [InlineData("0x32", "Derecha Abajo")]
    [InlineData("0x8", "Derecha Abajo Arriba")]
    [InlineData("0x35", "Derecha Abajo Arriba")]
    public void A_route_starts_with_the_filters_of_the_tutorials_up_to_its_level(string escena, string filtros)
    {
        Assert.Equal(filtros, string.Join(" ", PartidaRuta.FiltrosAlEmpezar(escena)));
    }

    [Fact]
    public void The_first_level_falls_to_holding_right_in_one_run()
    {
        var b = new BusquedaNivel("0x0");
        Assert.Equal("hold right", b.Buscar()?.ToString());
        Assert.Equal(1, b.partidas);
    }

    static string Carpeta => Path.Combine(AppPaths.ContentRoot, "levels");

    static IEnumerable<(string escena, RutasNivel rutas)> Construidos() =>
        Directory.EnumerateFiles(Carpeta, "*.scene").Select(f => Path.GetFileNameWithoutExtension(f)!)
            .Where(n => PartidaRuta.Posicion(n).w >= 0).Order(StringComparer.Ordinal)
            .Select(n => (n, RutasNivel.Archivo(Carpeta, n) is { } a ? RutasNivel.LeerArchivo(a) : null!));

    public static IEnumerable<object[]> ConBusqueda() =>
        Construidos().Where(c => c.rutas?.busqueda is { } b && b != PeldanoBusqueda.SinGanar).Select(c => new object[] { c.escena });

    // The recorded rung wins as written, from its window's start.
    [Theory]
    [MemberData(nameof(ConBusqueda))]
    public void The_recorded_search_rung_of_a_level_wins(string escena)
    {
        var r = RutasNivel.LeerArchivo(RutasNivel.Archivo(Carpeta, escena)!);
        var ruta = PeldanoBusqueda.Leer(r.busqueda!)!.Ruta();
        using var p = new PartidaRuta(escena);
        var fin = p.Jugar(ruta, p.Energia.nivelEnergia / 10f + 1).final;
        Assert.True(fin is PartidaRuta.Final.Agua or PartidaRuta.Final.Salida, $"{escena}.routes:{r.lineaBusqueda}: {r.busqueda} ({ruta}) ended {fin}");
    }

    // Every built level keeps its search answer; a filter is no puzzle where one press at any moment wins, so past
    // each filter tutorial at most two levels of a world may fall to it.
    [Fact]
    public void Past_each_filter_tutorial_at_most_two_levels_a_world_fall_to_one_press_of_one_filter()
    {
        var faltan = Construidos().Where(c => c.rutas?.busqueda == null).Select(c => c.escena).ToList();
        Assert.True(faltan.Count == 0, "no search line in " + string.Join(", ", faltan));
        var tutoriales = BusquedaNivel.Tutoriales.Select(t => PartidaRuta.Posicion(t.escena)).ToList();
        var porMundo = Construidos()
            .Where(c => PeldanoBusqueda.Leer(c.rutas.busqueda!) is { Pulsaciones: 1, pausa: null, direccion: 'R' })
            .Select(c => (c.escena, pos: PartidaRuta.Posicion(c.escena)))
            .Where(c => tutoriales.Any(t => t.w == c.pos.w && c.pos.l > t.l))
            .GroupBy(c => c.pos.w);
        foreach (var g in porMundo)
            Assert.True(g.Count() <= 2, $"world {g.Key + 1}: {string.Join(", ", g.Select(c => c.escena))} fall to one press of one filter");
    }
}
