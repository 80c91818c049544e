using System.Globalization;

namespace Tindrel.Desktop;

/// <summary>What the command line asked for. Unknown or malformed options are reported, never fatal.</summary>
public sealed class LaunchOptions
{
    public bool? FullScreen;           // null: the window's default (windowed)
    public int Width = Engine.Screen.DefaultWidth, Height = Engine.Screen.DefaultHeight;
    /// <summary>The scene, or the level, world and mode, to start on; handed to the game once.</summary>
    public Game.StartRequest Start = Game.StartRequest.None;
    public string? ScreenshotPath;
    public int Frames;                 // frames before the screenshot; 0 = run until closed
    public bool Bench;
    public bool NoAudio;
    /// <summary>Keys held down for the whole run (engine key names), for scripted runs.</summary>
    public readonly List<Engine.KeyCode> HeldKeys = new();
    /// <summary>Keys pressed for one frame every so many frames (scripted runs: "--tap Alpha2:60").</summary>
    public readonly List<(Engine.KeyCode key, int every)> TappedKeys = new();

    public readonly List<string> Problems = new();

    public const int BenchFrames = 600;
    public const int DefaultScreenshotFrames = 60;

    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        var o = new LaunchOptions();
        bool badLevel = false;
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            string? Value()
            {
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) return args[++i];
                o.Problems.Add($"{a} necesita un valor");
                return null;
            }
            switch (a)
            {
                case "--windowed": o.FullScreen = false; break;
                case "--fullscreen": o.FullScreen = true; break;
                case "--bench": o.Bench = true; break;
                case "--no-audio": o.NoAudio = true; break;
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
                            o.Problems.Add($"{a} {v}: se espera un entero; no se empieza en un nivel");
                            badLevel = true;
                        }
                        else o.Start = a == "--world" ? o.Start with { World = n } : o.Start with { Mode = n };
                    }
                    break;
                case "--screenshot":
                    if (Value() is { } p) o.ScreenshotPath = p;
                    break;
                case "--frames":
                    if (Value() is { } f)
                    {
                        if (int.TryParse(f, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0) o.Frames = n;
                        else o.Problems.Add($"--frames {f}: se espera un entero positivo");
                    }
                    break;
                case "--size":
                    if (Value() is { } sz)
                    {
                        if (TryParseSize(sz, out int w, out int h)) { o.Width = w; o.Height = h; }
                        else o.Problems.Add($"--size {sz}: se espera ANCHOxALTO");
                    }
                    break;
                case "--hold":
                    if (Value() is { } key)
                    {
                        if (Enum.TryParse<Engine.KeyCode>(key, true, out var k) && k != Engine.KeyCode.None && Enum.IsDefined(k)) o.HeldKeys.Add(k);
                        else o.Problems.Add($"--hold {key}: tecla desconocida");
                    }
                    break;
                case "--tap":
                    if (Value() is { } tap)
                    {
                        var parts = tap.Split(':');
                        if (parts.Length == 2 && Enum.TryParse<Engine.KeyCode>(parts[0], true, out var tk) && tk != Engine.KeyCode.None && Enum.IsDefined(tk)
                            && int.TryParse(parts[1], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int every) && every >= 2)
                            o.TappedKeys.Add((tk, every));
                        else o.Problems.Add($"--tap {tap}: se espera TECLA:FOTOGRAMAS (al menos 2)");
                    }
                    break;
                default:
                    o.Problems.Add($"opción desconocida: {a}");
                    break;
            }
        }
        if (o.ScreenshotPath != null && o.Frames == 0) o.Frames = DefaultScreenshotFrames;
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
