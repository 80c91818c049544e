/*
 * Checks the runs the program steers by itself at two levels: how LaunchOptions reads their
 * command line, and what a real run in a window prints and pictures. The option cases only parse
 * and compare, so they start no program. The window tests start it through Xvfb with data and
 * config folders below a temporary folder, check the exit code, then read its log lines and PNG
 * files. The route test runs the headless replay first, because the line that prints is the
 * expected value for the window. Both window tests therefore depend on the exact form of the
 * printed lines.
 */
using Tindrel.Desktop;
using Tindrel.Game;

namespace Tindrel.Tests.Desktop;

/// <summary>The options of the runs the program steers itself in the window: a route watched, a world played through.</summary>
public class PilotOptionsTests
{
    /// <summary>
    /// The columns are the arguments, the expected route path, kind, mode and world, then a
    /// fragment of the reported problem, or null when there must be none. Misuse rows also state
    /// what is parsed: world 0 or 6 leaves null, and an unknown kind leaves Clasica. The mode
    /// follows the kind only when it is not given: pinyata alone yields 1, while pinyata with
    /// --mode 0 keeps 0 and is reported.
    /// </summary>
    public static TheoryData<string[], string?, RutasNivel.Clase, int?, int?, string?> Opciones => new()
    {
        { new[] { "--play-route", "a.routes", "--level", "0x3" }, "a.routes", RutasNivel.Clase.Clasica, null, null, null },
        // A Pinyata route is played in the Pinyata mode, asked for or not.
        { new[] { "--play-route", "a.routes", "--kind", "pinyata" }, "a.routes", RutasNivel.Clase.Pinyata, 1, null, null },
        { new[] { "--play-route", "a.routes", "--kind", "diamond", "--fast" }, "a.routes", RutasNivel.Clase.Diamante, null, null, null },
        { new[] { "--playthrough", "2", "--mode", "1", "--shots", "out", "--to", "0x23" }, null, RutasNivel.Clase.Clasica, 1, 2, null },
        { new[] { "--play-route", "a.routes", "--kind", "pinyata", "--mode", "0" }, "a.routes", RutasNivel.Clase.Pinyata, 0, null, "Pinyata mode" },
        { new[] { "--play-route", "a.routes", "--mode", "1" }, "a.routes", RutasNivel.Clase.Clasica, 1, null, "classic mode" },
        { new[] { "--play-route", "a.routes", "--kind", "sideways" }, "a.routes", RutasNivel.Clase.Clasica, null, null, "--kind sideways" },
        { new[] { "--kind", "classic" }, null, RutasNivel.Clase.Clasica, null, null, "--kind goes with --play-route" },
        { new[] { "--play-route", "a.routes", "--route", "a.routes" }, "a.routes", RutasNivel.Clase.Clasica, null, null, "not with --route" },
        { new[] { "--play-route", "a.routes", "--playthrough", "1" }, "a.routes", RutasNivel.Clase.Clasica, null, 1, "one at a time" },
        { new[] { "--playthrough", "0" }, null, RutasNivel.Clase.Clasica, null, null, "expected a world from 1" },
        { new[] { "--playthrough", "6" }, null, RutasNivel.Clase.Clasica, null, null, "expected a world from 1" },
        { new[] { "--playthrough", "1", "--level", "0x3" }, null, RutasNivel.Clase.Clasica, null, 1, "not with --level" },
        { new[] { "--playthrough", "1", "--scene", "2-home" }, null, RutasNivel.Clase.Clasica, null, 1, "not with --scene" },
        { new[] { "--shots", "out" }, null, RutasNivel.Clase.Clasica, null, null, "go with --playthrough" },
        { new[] { "--fast" }, null, RutasNivel.Clase.Clasica, null, null, "--fast goes with" },
    };

    [Theory]
    [MemberData(nameof(Opciones))]
    public void The_steered_run_options_are_read_and_their_misuse_is_reported(string[] args, string? route, RutasNivel.Clase kind,
        int? mode, int? world, string? problem)
    {
        // Misuse does not make Parse throw: it is collected in Problems, so the parsed values can
        // be compared in the misuse rows too.
        var o = LaunchOptions.Parse(args);
        Assert.Equal((route, kind, mode, world), (o.PlayRoutePath, o.RouteKind, o.Start.Mode, o.Playthrough));
        // A null row demands an empty list, so a needless complaint about a valid command line
        // fails here. The other rows look for a fragment, which leaves the rest of the message
        // free to change.
        if (problem == null) Assert.Empty(o.Problems);
        else Assert.Contains(o.Problems, p => p.Contains(problem));
    }

    [Fact]
    public void A_played_route_takes_its_picture_at_the_end_unless_a_frame_is_named()
    {
        // With a route and no --frames the count is 0, which names no frame. An explicit 90 is
        // kept, and a screenshot without a route gets the default count.
        Assert.Equal(0, LaunchOptions.Parse(new[] { "--play-route", "a.routes", "--screenshot", "x.png" }).Frames);
        Assert.Equal(90, LaunchOptions.Parse(new[] { "--play-route", "a.routes", "--screenshot", "x.png", "--frames", "90" }).Frames);
        Assert.Equal(LaunchOptions.DefaultScreenshotFrames, LaunchOptions.Parse(new[] { "--screenshot", "x.png" }).Frames);
    }
}

/// <summary>A level's route watched in the window: the same run as the headless replay.</summary>
[Collection(nameof(PlayRouteWindowTests))] // starts the program only: runs beside the other tests
public sealed class PlayRouteWindowTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for a test, so the folder exists before the test
    /// body runs and is not shared with another test.
    /// </summary>
    readonly string temp = Directory.CreateTempSubdirectory("tindrel-ruta-").FullName;

    public void Dispose()
    {
        // A file still held or protected must not turn a passed test into a failed one, so these
        // two exceptions are swallowed and the folder may stay behind.
        try { Directory.Delete(temp, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    public static string LevelsFolder()
    {
        // Climbs from the folder of the test binaries to the first one holding the solution file,
        // so the result does not depend on the working directory or build configuration. The loop
        // ends with null above the root, and then the method throws instead of returning a wrong
        // path.
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Tindrel.sln"))) return Path.Combine(d.FullName, "content", "levels");
        throw new DirectoryNotFoundException("no Tindrel.sln above " + AppContext.BaseDirectory);
    }

    [XvfbFact]
    public void A_classic_route_of_a_short_level_wins_in_the_window_with_the_headless_replays_end_and_time()
    {
        var routes = Path.Combine(LevelsFolder(), "0x1.routes");
        // The headless run gets folders hd and hc, apart from d and c of the window run, so
        // neither can read what the other saved.
        var (hrc, headless) = Xvfb.RunProgram(Path.Combine(temp, "hd"), Path.Combine(temp, "hc"), 120, underXvfb: false, null,
            new[] { "--route", routes });
        Assert.True(hrc == 0, headless);
        // The window plays the file's first classic route: the replay's line for it.
        var expected = headless.Split('\n').Select(l => l.Trim()).First(l => l.StartsWith("0x1 line ") && l.Contains(": classic "));

        var shot = Path.Combine(temp, "end.png");
        // No --frames is passed, so the picture belongs to the end of the route and not to a fixed
        // frame.
        var (rc, output) = Xvfb.RunDesktop(Path.Combine(temp, "d"), Path.Combine(temp, "c"), 240,
            "--size", "640x360", "--no-audio", "--fast", "--play-route", routes, "--screenshot", shot);
        Assert.True(rc == 0, $"exit code {rc}:\n{output}");
        var lines = output.Split('\n').Select(l => l.Trim()).Where(l => l.StartsWith("0x1 line ")).ToList();
        // Exactly one result line may appear, and comparing its whole text covers the way the run
        // ended and its time together. Any change to the format has to reach both the headless and
        // the window output.
        Assert.Equal(expected, Assert.Single(lines));
        // Two runs that failed alike would also print equal lines, so the expected line itself
        // must report the water and end in ok.
        Assert.Contains(": water at ", expected);
        Assert.EndsWith("- ok", expected);
        var (w, h, _) = PngReader.Read(shot);
        Assert.Equal((640, 360), (w, h));
        // The run played on folders of its own: the player's are left as they were.
        Assert.False(Directory.Exists(Path.Combine(temp, "d")) && Directory.EnumerateFiles(Path.Combine(temp, "d"), "SlotA0*").Any());
    }
}

/// <summary>A stretch of a world played in order in the window from the home screen.</summary>
[Collection(nameof(PlaythroughWindowTests))] // starts the program only: runs beside the other tests
public sealed class PlaythroughWindowTests : IDisposable
{
    readonly string temp = Directory.CreateTempSubdirectory("tindrel-mundo-").FullName;

    public void Dispose()
    {
        try { Directory.Delete(temp, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    [XvfbFact]
    public void The_first_two_levels_of_world_1_load_in_order_from_the_map_and_are_won_each_with_its_pictures()
    {
        var shots = Path.Combine(temp, "shots");
        // Starts at world 1 in mode 0 and ends with level 0x1, the second level, so two result
        // lines are expected.
        var (rc, output) = Xvfb.RunDesktop(Path.Combine(temp, "d"), Path.Combine(temp, "c"), 300,
            "--size", "640x360", "--no-msaa", "--no-audio", "--fast", "--playthrough", "1", "--mode", "0", "--to", "0x1", "--shots", shots);
        Assert.True(rc == 0, $"exit code {rc}:\n{output}");
        var lines = output.Split('\n').Select(l => l.Trim()).Where(l => l.StartsWith("1-")).ToList();
        Assert.Equal(2, lines.Count);
        // Time and medal are left open because they depend on the run, while the order, the loaded
        // level, the ball count and the final ok are fixed.
        Assert.Matches(@"^1-1 0x0: loaded 0x0, water at \d+\.\d s, \w+ medal, balls 0 of 0 - ok$", lines[0]);
        Assert.Matches(@"^1-2 0x1: loaded 0x1, water at \d+\.\d s, \w+ medal, balls 0 of 0 - ok$", lines[1]);
        // Level 1-1 opens the first act and tells its story: both are pictured too.
        var pictures = Directory.GetFiles(shots).Select(Path.GetFileName).Order().ToArray();
        // The whole sorted list is compared, so an extra picture fails as surely as a missing one.
        // The number in front groups the pictures: 00 for the menus, 01 and 02 for the levels in
        // playing order.
        Assert.Equal(new[] { "00-levels.png", "00-map.png", "01-0x0-act.png", "01-0x0-mid.png", "01-0x0-results.png", "01-0x0-start.png", "01-0x0-story.png",
            "02-0x1-mid.png", "02-0x1-results.png", "02-0x1-start.png" }, pictures);
    }
}
