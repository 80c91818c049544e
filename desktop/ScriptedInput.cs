using System.Globalization;
using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Desktop;

/// <summary>
/// Timed steps for scripted runs (--script "150:click 0.5 0.3;210:key LeftShift;260:layout"): a mouse click at a
/// point given as fractions of the window from its top-left corner, a key tapped, or the layout report written.
/// Steps go in through the same engine input the devices feed.
/// </summary>
public sealed class ScriptedInput
{
    public enum Kind { Click, Key, Layout }
    public readonly record struct Step(int Frame, Kind What, Vector2 Point, KeyCode Key);

    public readonly List<Step> Steps = new();
    // A tap lasts two frames, so the press and the release land in different frames as a real one does.
    const int TapFrames = 2;
    readonly List<(int until, Step step)> down = new();

    /// <summary>Reads the steps; what cannot be read is reported and skipped.</summary>
    public static ScriptedInput Parse(string text, List<string> problems)
    {
        var s = new ScriptedInput();
        s.Read(text, problems);
        return s;
    }

    /// <summary>Adds the steps of a script to these.</summary>
    public void Read(string text, List<string> problems)
    {
        var s = this;
        foreach (var raw in text.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            int colon = raw.IndexOf(':');
            var words = colon < 0 ? Array.Empty<string>() : raw[(colon + 1)..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (colon < 0 || !int.TryParse(raw[..colon], NumberStyles.None, CultureInfo.InvariantCulture, out int frame) || frame < 1 || words.Length == 0)
            {
                problems.Add($"--script {raw}: expected FRAME:click X Y, FRAME:key KEY or FRAME:layout");
                continue;
            }
            switch (words[0])
            {
                case "click" when words.Length == 3 && Fraction(words[1], out float x) && Fraction(words[2], out float y):
                    s.Steps.Add(new(frame, Kind.Click, new Vector2(x, y), KeyCode.None));
                    break;
                case "key" when words.Length == 2 && TryKey(words[1], out var k):
                    s.Steps.Add(new(frame, Kind.Key, default, k));
                    break;
                case "layout" when words.Length == 1:
                    s.Steps.Add(new(frame, Kind.Layout, default, KeyCode.None));
                    break;
                default:
                    problems.Add($"--script {raw}: unknown step");
                    break;
            }
        }
    }

    /// <summary>An engine key by name (any case), not None.</summary>
    public static bool TryKey(string name, out KeyCode key) =>
        Enum.TryParse(name, true, out key) && key != KeyCode.None && Enum.IsDefined(key);

    static bool Fraction(string w, out float v) =>
        float.TryParse(w, NumberStyles.Float, CultureInfo.InvariantCulture, out v) && v >= 0 && v <= 1;

    /// <summary>Feeds this frame's presses and releases, after the devices; a key held for the whole run stays down.</summary>
    public void Feed(World world, int frame, int width, int height, IReadOnlyCollection<KeyCode>? held = null)
    {
        var d = world.GetModule<InputSystem>().Driver;
        for (int i = down.Count - 1; i >= 0; i--)
        {
            var (until, st) = down[i];
            if (frame < until) { if (st.What == Kind.Key) d.SetKey(st.Key, true); continue; }
            if (st.What == Kind.Key) { if (held?.Contains(st.Key) != true) d.SetKey(st.Key, false); }
            else d.PointerUp(ToScreen(st.Point, width, height), PointerId);
            down.RemoveAt(i);
        }
        foreach (var st in Steps)
        {
            if (st.Frame != frame) continue;
            if (st.What == Kind.Key) d.SetKey(st.Key, true);
            else if (st.What == Kind.Click) d.PointerDown(ToScreen(st.Point, width, height), PointerId);
            else continue;
            down.Add((frame + TapFrames, st));
        }
    }

    /// <summary>Whether a layout report is due after this frame is drawn.</summary>
    public bool LayoutDue(int frame) => Steps.Any(s => s.What == Kind.Layout && s.Frame == frame);

    // Apart from the real mouse's pointer, so the two never cancel each other.
    const int PointerId = 7;

    static Vector2 ToScreen(Vector2 fraction, int width, int height) => new(fraction.X * width, (1 - fraction.Y) * height);
}
