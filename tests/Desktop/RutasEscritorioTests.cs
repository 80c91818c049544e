using System.Text.RegularExpressions;
using Tindrel.Desktop;
using Tindrel.Engine;
using Tindrel.Game;

namespace Tindrel.Tests.Desktop;

/// <summary>The route options of the program: the recorder, the headless replay, the level search.</summary>
public class RutasEscritorioTests
{
    public static TheoryData<string[], string?, string?, string?, string?> Opciones => new()
    {
        { new[] { "--level", "0x3", "--fixed-step", "--record", "r.route" }, "r.route", null, null, null },
        { new[] { "--route", "content/levels/0x3.routes" }, null, "content/levels/0x3.routes", null, null },
        { new[] { "--route", "mine.routes", "--level", "0x4" }, null, "mine.routes", null, null },
        { new[] { "--search-level", "all" }, null, null, "all", null },
        { new[] { "--search-worker", "0x1" }, null, null, null, null },
        { new[] { "--record" }, null, null, null, "--record needs a value" },
        { new[] { "--route", "--level", "0x1" }, null, null, null, "--route needs a value" },
        { new[] { "--route", "a.routes", "--search-level", "0x1" }, null, "a.routes", "0x1", "one at a time" },
        { new[] { "--search-level", "0x1", "--record", "r" }, "r", null, "0x1", "--record needs the window" },
    };

    [Theory]
    [MemberData(nameof(Opciones))]
    public void The_route_options_are_read_and_their_misuse_is_reported(string[] args, string? record, string? route, string? search, string? problema)
    {
        var o = LaunchOptions.Parse(args);
        Assert.Equal((record, route, search), (o.RecordPath, o.RoutePath, o.SearchLevel));
        if (problema == null) Assert.Empty(o.Problems);
        else Assert.Contains(o.Problems, p => p.Contains(problema));
    }

    // The recorder reads the game's input after each frame; its line, played again from a fresh start, is the same run.
    [Theory]
    [InlineData("0x3", 0, "0:R 0.3:- 1.8:R 3.6:2")]
    [InlineData("0x4", 0, "0:R 0.9:2 2.1:2")]
    [InlineData("0x3", 1, "R:1.2 L:-2.3 R 2>7.8")]    // by places, in the Pinyata mode: written back by time
    [InlineData("0x1", 0, "0:R 0.5:L")]               // back off the start into the fog: a loss is recorded as well
    public void A_recorded_attempt_replays_as_the_same_run(string escena, int tipoJuego, string ruta)
    {
        string? linea = null;
        PartidaRuta.Resultado jugado;
        using (var p = new PartidaRuta(escena, tipoJuego))
        {
            var grabador = new GrabadorRuta();
            jugado = p.Jugar(RutaNivel.Leer(ruta), 20, _ => linea ??= grabador.Observar());
        }
        Assert.NotNull(linea);
        var rutas = RutasNivel.Leer(linea!, escena, "grabada.routes");
        var r = Assert.Single(rutas.rutas);
        Assert.Equal(tipoJuego == 1 ? RutasNivel.Clase.Pinyata : RutasNivel.Clase.Clasica, r.clase);
        Assert.All(r.pasos.pasos, s => Assert.Equal(RutaNivel.Tipo.Tiempo, s.tipo));
        Assert.Contains("# " + escena + ", " + (jugado.final == PartidaRuta.Final.Agua ? "water" : "lost"), linea);
        using var q = new PartidaRuta(escena, tipoJuego);
        var otra = q.Jugar(r.pasos, 20);
        Assert.Equal(jugado, otra);
    }

    // The on-screen arrows and filter buttons, pressed with the mouse, are recorded as the keys that do the same.
    [Fact]
    public void A_run_on_the_on_screen_buttons_is_recorded_as_the_keys_and_replays_the_same()
    {
        string? linea = null;
        PartidaRuta.Resultado jugado;
        using (var p = new PartidaRuta("0x3"))
        {
            var grabador = new GrabadorRuta();
            var driver = p.H.World.GetModule<InputSystem>().Driver;
            static System.Numerics.Vector2 Centro(GameObject b)
            {
                var r = ((RectTransform)b.Transform).ScreenRect;
                return new(r.X + r.Width / 2, r.Y + r.Height / 2);
            }
            var derecha = Centro(p.H.Find("/Menu/MenuControles/Direccion/DireccionConBotones/Derecha")!);
            driver.PointerDown(derecha);
            System.Numerics.Vector2 rojo = default;
            jugado = p.Jugar(RutaNivel.Leer("-"), 20, i =>
            {
                if (i == 100) driver.PointerDown(rojo = Centro(p.H.Find("/Menu/MenuControles/Filtros/FiltrosConBotones/Derecha")!), 1);
                if (i == 102) driver.PointerUp(rojo, 1);
                linea ??= grabador.Observar();
            });
            driver.PointerUp(derecha);
        }
        Assert.Equal(PartidaRuta.Final.Agua, jugado.final);
        Assert.NotNull(linea);
        var r = Assert.Single(RutasNivel.Leer(linea!, "0x3", "grabada.routes").rutas);
        Assert.Equal(new[] { 'R', '2' }, r.pasos.pasos.Select(s => s.orden));
        using var q = new PartidaRuta("0x3");
        Assert.Equal(jugado, q.Jugar(r.pasos, 20));
    }

    // A recorder with no input has nothing to write; a window closed during play writes the attempt so far.
    [Fact]
    public void Closing_writes_the_attempt_under_way_and_nothing_without_input()
    {
        using var p = new PartidaRuta("0x1");
        var grabador = new GrabadorRuta();
        p.H.Step(5);
        Assert.Null(grabador.Observar());
        Assert.Null(grabador.Cerrar());
        p.Jugar(RutaNivel.Leer("0:R 0.5:-"), 1, _ => Assert.Null(grabador.Observar()));
        Assert.Equal("classic: 0:R 0.5:-   # 0x1, unfinished", grabador.Cerrar());
        Assert.False(grabador.Empezado);
    }
}

/// <summary>The headless replay of the program, started as a child: it shares nothing with the tests here.</summary>
[Collection(nameof(RutasProgramaTests))] // starts the program only: runs beside the other tests
public class RutasProgramaTests : IDisposable
{
    readonly string temp = Directory.CreateTempSubdirectory("tindrel-rutas-").FullName;

    public void Dispose()
    {
        try { Directory.Delete(temp, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    (int rc, string output) Route(params string[] args) =>
        Xvfb.RunProgram(Path.Combine(temp, "data"), Path.Combine(temp, "config"), 120, underXvfb: false,
            new Dictionary<string, string?> { ["DISPLAY"] = null }, args);

    // Headless (no display at all): every route of the file with its end, time, balls and diamond; 1 when one fails.
    [Fact]
    public void The_replay_prints_each_route_and_fails_when_one_misses_its_condition()
    {
        // The winning lines are the level's own, so the level may change under the test.
        var propias = RutasNivel.LeerArchivo(Path.Combine(PlayRouteWindowTests.LevelsFolder(), "0x3.routes"));
        string De(RutasNivel.Clase c) => propias.De(c).First().pasos.texto;
        string clasica = De(RutasNivel.Clase.Clasica), pinyata = De(RutasNivel.Clase.Pinyata), diamante = De(RutasNivel.Clase.Diamante);
        var archivo = Path.Combine(temp, "prueba.routes");
        File.WriteAllText(archivo, $"classic: {clasica}\n# no red: the wall holds\nclassic: 0:R\npinyata: {pinyata}\n");
        var (rc, output) = Route("--route", archivo, "--level", "0x3");
        Assert.True(rc == 1, $"exit {rc}:\n{output}");
        Assert.Contains($"0x3 line 1: classic {clasica}: water at ", output);
        Assert.Matches(@"0x3 line 3: classic 0:R: (lost|unfinished) at [0-9.]+ s, balls taken 0 of 0, diamond not taken - FAILS: did not reach the water", output);
        Assert.Matches($@"0x3 line 4: pinyata {Regex.Escape(pinyata)}: water at [0-9.]+ s, balls taken ([1-9]) of \1, diamond not taken - ok", output);
        Assert.DoesNotContain("[E] ", output);

        // The level from the file's name; every route met: 0.
        var buena = Path.Combine(temp, "0x3.routes");
        File.WriteAllText(buena, $"diamond: {diamante}\n");
        (rc, output) = Route("--route", buena);
        Assert.True(rc == 0, $"exit {rc}:\n{output}");
        Assert.Contains("diamond taken - ok", output);
    }

    // The search plays its runs in worker processes of the program, headless.
    [Fact]
    public void The_search_prints_the_rung_of_a_level_held_to_the_water()
    {
        var (rc, output) = Route("--search-level", "0x0");
        Assert.True(rc == 0, $"exit {rc}:\n{output}");
        Assert.StartsWith("0x0: search: hold right   # 1 runs, ", output.Trim());
        (rc, output) = Route("--search-level", "nonesuch");
        Assert.Equal(2, rc);
        Assert.Contains("'nonesuch' is not a level of the catalogue", output);
    }

    [Theory]
    [InlineData("nonesuch.routes", "", 2, "'nonesuch' is not a level of the catalogue")]
    [InlineData("0x1.routes", "classic: 0:Q\n", 1, "0x1.routes:1: unknown route step '0:Q'")]
    [InlineData("0x1.routes", "# nothing\n", 1, "has no route lines")]
    public void A_routes_file_that_cannot_be_played_is_refused_with_its_reason(string nombre, string texto, int esperado, string mensaje)
    {
        var archivo = Path.Combine(temp, nombre);
        File.WriteAllText(archivo, texto);
        var (rc, output) = Route("--route", archivo);
        Assert.True(rc == esperado, $"exit {rc}:\n{output}");
        Assert.Contains(mensaje, output);
    }
}
