using System.Globalization;

namespace Tindrel.Desktop;

/// <summary>What the command line asked for. Unknown or malformed options are listed in <see cref="Problems"/> (English, for the terminal).</summary>
public sealed class LaunchOptions
{
    public bool? FullScreen;           // null: the window's default (windowed)
    public int Width = Engine.Screen.DefaultWidth, Height = Engine.Screen.DefaultHeight;
    /// <summary>The scene, or the level, world and mode, to start on; handed to the game once.</summary>
    public Game.StartRequest Start = Game.StartRequest.None;
    public string? ScreenshotPath;
    public int Frames;                 // frames before the screenshot; 0 = run until closed
    public bool Bench;
    /// <summary>Check the level extras' data files against the level scenes and exit (no window).</summary>
    public bool CheckExtras;
    /// <summary>A catalogue level to write the starting files of (no window).</summary>
    public string? NewLevel;
    /// <summary>With <see cref="CheckExtras"/>: every figure of the shipped set must also equal ours.</summary>
    public bool CheckComplete;
    /// <summary>Write each level attempt's input as a route line to this file (see content/levels/README.md).</summary>
    public string? RecordPath;
    /// <summary>Replay the routes of this routes file headless and exit (no window).</summary>
    public string? RoutePath;
    /// <summary>Search the cheap inputs that win this level ("all": every built level) and exit (no window).</summary>
    public string? SearchLevel;
    /// <summary>A worker of the level search: plays the routes read from stdin on this level (the search starts it).</summary>
    public string? SearchWorker;
    /// <summary>Play a route of this routes file in the window (see content/levels/README.md).</summary>
    public string? PlayRoutePath;
    /// <summary>The kind of route <see cref="PlayRoutePath"/> plays: the first route of the file of that kind.</summary>
    public Game.RutasNivel.Clase RouteKind = Game.RutasNivel.Clase.Clasica;
    /// <summary>Play this world (1 as on the map) from the home screen, level after level, each by its routes.</summary>
    public int? Playthrough;
    /// <summary>Where the playthrough's pictures go; none without it.</summary>
    public string? ShotsFolder;
    /// <summary>The playthrough stops after this level (a scene name of the world).</summary>
    public string? PlaythroughTo;
    /// <summary>A run the program steers goes as fast as the machine draws, not at the pace of play.</summary>
    public bool Fast;
    public bool NoAudio;
    /// <summary>No multisampling: jagged edges, less work for a slow graphics card.</summary>
    public bool NoMsaa;
    /// <summary>Every frame moves the game on by one 60th of a second, however long it took: scripted runs and
    /// screenshots then show the same moment on a slow or busy machine.</summary>
    public bool FixedStep;
    /// <summary>The terminal shows every log line, not only warnings and errors.</summary>
    public bool Verbose;
    /// <summary>Timed clicks, key taps and layout reports, for scripted runs.</summary>
    public ScriptedInput? Script;
    /// <summary>Where the layout reports go (at the script's layout steps and with the screenshot).</summary>
    public string? LayoutPath;
    /// <summary>Keys held down for the whole run (engine key names), for scripted runs.</summary>
    public readonly List<Engine.KeyCode> HeldKeys = new();
    /// <summary>Keys pressed at given frames ("--press 30:DownArrow,140:Enter"), for scripted runs: a tap of two frames,
    /// or held over a span ("40-400:RightArrow").</summary>
    public readonly List<(int frame, int until, Engine.KeyCode key)> Presses = new();
    /// <summary>Pictures saved at given frames without ending the run ("--shot 300:map.png").</summary>
    public readonly List<(int frame, string path)> Shots = new();

    public readonly List<string> Problems = new();

    public const int BenchFrames = 600;
    public const int DefaultScreenshotFrames = 60;

    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        var o = new LaunchOptions();
        bool badLevel = false, kindGiven = false;
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            string? Value()
            {
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) return args[++i];
                o.Problems.Add($"{a} needs a value");
                return null;
            }
            switch (a)
            {
                case "--windowed": o.FullScreen = false; break;
                case "--fullscreen": o.FullScreen = true; break;
                case "--bench": o.Bench = true; break;
                case "--check-extras": o.CheckExtras = true; break;
                case "--new-level":
                    if (Value() is { } nl)
                    {
                        if (Desktop.NewLevel.NameProblem(nl) is { } mal) o.Problems.Add(mal);
                        else o.NewLevel = nl;
                    }
                    break;
                case "--complete": o.CheckComplete = true; break;
                case "--record":
                    if (Value() is { } rec) o.RecordPath = rec;
                    break;
                case "--route":
                    if (Value() is { } ro) o.RoutePath = ro;
                    break;
                case "--search-level":
                    if (Value() is { } sl) o.SearchLevel = sl;
                    break;
                case "--search-worker":
                    if (Value() is { } sw) o.SearchWorker = sw;
                    break;
                case "--play-route":
                    if (Value() is { } pr) o.PlayRoutePath = pr;
                    break;
                case "--kind":
                    if (Value() is { } kind)
                    {
                        if (Game.RutasNivel.Claves.TryGetValue(kind, out var c)) { o.RouteKind = c; kindGiven = true; }
                        else o.Problems.Add($"--kind {kind}: expected one of {string.Join(", ", Game.RutasNivel.Claves.Keys)}");
                    }
                    break;
                case "--playthrough":
                    if (Value() is { } pw)
                    {
                        if (int.TryParse(pw, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n >= 1 && n <= Game.GestorPartida.numEscenarios)
                            o.Playthrough = n;
                        else o.Problems.Add($"--playthrough {pw}: expected a world from 1 to {Game.GestorPartida.numEscenarios}, as numbered on the map");
                    }
                    break;
                case "--shots":
                    if (Value() is { } sd) o.ShotsFolder = sd;
                    break;
                case "--to":
                    if (Value() is { } to) o.PlaythroughTo = to;
                    break;
                case "--fast": o.Fast = true; break;
                case "--no-audio": o.NoAudio = true; break;
                case "--no-msaa": o.NoMsaa = true; break;
                case "--fixed-step": o.FixedStep = true; break;
                case "--verbose": o.Verbose = true; break;
                case "--scene":
                    if (Value() is { } s) o.Start = o.Start with { Scene = s };
                    break;
                case "--level":
                    if (Value() is { } l) o.Start = o.Start with { Level = l };
                    break;
                case "--world":
                case "--mode":
                    if (Value() is { } v)
                    {
                        if (!int.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out int n))
                        {
                            o.Problems.Add($"{a} {v}: expected a whole number");
                            badLevel = true;
                        }
                        else o.Start = a == "--world" ? o.Start with { World = n } : o.Start with { Mode = n };
                    }
                    break;
                case "--script":
                    if (Value() is { } sc) o.Script = ScriptedInput.Parse(sc, o.Problems);
                    break;
                case "--layout":
                    if (Value() is { } lp) o.LayoutPath = lp;
                    break;
                case "--screenshot":
                    if (Value() is { } p) o.ScreenshotPath = p;
                    break;
                case "--frames":
                    if (Value() is { } f)
                    {
                        if (int.TryParse(f, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0) o.Frames = n;
                        else o.Problems.Add($"--frames {f}: expected a whole number above 0");
                    }
                    break;
                case "--size":
                    if (Value() is { } sz)
                    {
                        if (TryParseSize(sz, out int w, out int h)) { o.Width = w; o.Height = h; }
                        else o.Problems.Add($"--size {sz}: expected WIDTHxHEIGHT, each side 64 to 16384 pixels");
                    }
                    break;
                case "--hold":
                    if (Value() is { } key)
                    {
                        if (Enum.TryParse<Engine.KeyCode>(key, true, out var k) && k != Engine.KeyCode.None && Enum.IsDefined(k)) o.HeldKeys.Add(k);
                        else o.Problems.Add($"--hold {key}: unknown key");
                    }
                    break;
                case "--press":
                    if (Value() is { } script)
                        foreach (var step in script.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
                        {
                            var parts = step.Split(':', 2);
                            var span = parts[0].Split('-', 2);
                            int until = 0;
                            if (parts.Length == 2 && int.TryParse(span[0], NumberStyles.None, CultureInfo.InvariantCulture, out int at) && at > 0
                                && (span.Length == 1 || (int.TryParse(span[1], NumberStyles.None, CultureInfo.InvariantCulture, out until) && until > at))
                                && Enum.TryParse<Engine.KeyCode>(parts[1], true, out var pk) && pk != Engine.KeyCode.None && Enum.IsDefined(pk))
                                o.Presses.Add((at, span.Length == 1 ? at + 2 : until, pk));
                            else o.Problems.Add($"--press {step}: expected FRAME:KEY");
                        }
                    break;
                case "--shot":
                    if (Value() is { } shot)
                    {
                        var parts = shot.Split(':', 2);
                        if (parts.Length == 2 && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int at) && at > 0 && parts[1].Length > 0)
                            o.Shots.Add((at, parts[1]));
                        else o.Problems.Add($"--shot {shot}: expected FRAME:PATH");
                    }
                    break;
                default:
                    o.Problems.Add($"unknown option: {a}");
                    break;
            }
        }
        bool piloted = o.PlayRoutePath != null || o.Playthrough != null;
        // A played route's picture is of its end, unless a frame is named.
        if (o.ScreenshotPath != null && o.Frames == 0 && o.PlayRoutePath == null) o.Frames = DefaultScreenshotFrames;
        if (o.PlayRoutePath != null && o.Playthrough != null) o.Problems.Add("--play-route and --playthrough: one at a time");
        if (piloted && (o.RoutePath != null || o.SearchLevel != null || o.Bench || o.RecordPath != null))
            o.Problems.Add("--play-route and --playthrough steer the window themselves: not with --route, --search-level, --bench or --record");
        if (piloted && o.Start.Scene != null) o.Problems.Add("--play-route and --playthrough choose their own scene: not with --scene");
        if (kindGiven && o.PlayRoutePath == null) o.Problems.Add("--kind goes with --play-route");
        if ((o.ShotsFolder != null || o.PlaythroughTo != null) && o.Playthrough == null) o.Problems.Add("--shots and --to go with --playthrough");
        if (o.Fast && !piloted) o.Problems.Add("--fast goes with --play-route or --playthrough");
        if (o.PlayRoutePath != null && o.RouteKind == Game.RutasNivel.Clase.Pinyata)
        {
            // A Pinyata route is played in the Pinyata mode.
            if (o.Start.Mode is { } m && m != 1) o.Problems.Add("--kind pinyata plays in the Pinyata mode: not with --mode " + m);
            else o.Start = o.Start with { Mode = 1 };
        }
        else if (o.PlayRoutePath != null && o.Start.Mode is { } m && m != 0)
            o.Problems.Add($"--kind {Game.RutasNivel.Clave(o.RouteKind)} plays in the classic mode: not with --mode {m}");
        if (o.Playthrough != null && o.Start.Level != null) o.Problems.Add("--playthrough starts from the home screen: not with --level");
        if (o.Playthrough != null && o.Start.Mode is not (null or 0 or 1)) o.Problems.Add($"--mode {o.Start.Mode}: 0 is the classic mode, 1 the Pinyata mode");
        if (o.CheckComplete && !o.CheckExtras) o.Problems.Add("--complete goes with --check-extras");
        if (o.RoutePath != null && o.SearchLevel != null) o.Problems.Add("--route and --search-level: one at a time");
        if ((o.RoutePath != null || o.SearchLevel != null) && o.RecordPath != null) o.Problems.Add("--record needs the window: not with --route or --search-level");
        // A level start with a bad world or mode would land on the wrong level: the game's own start stays.
        if (badLevel) o.Start = o.Start with { Level = null };
        return o;
    }

    /// <summary>"WxH" with both sides between 64 and 16384 pixels.</summary>
    public static bool TryParseSize(string s, out int width, out int height)
    {
        width = height = 0;
        var parts = s.Split('x', 'X');
        if (parts.Length != 2) return false;
        if (!int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)) return false;
        if (!int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)) return false;
        if (w < 64 || h < 64 || w > 16384 || h > 16384) return false;
        width = w; height = h;
        return true;
    }
}
