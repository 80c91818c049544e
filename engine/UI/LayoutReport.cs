using System.Globalization;
using System.Text;

namespace Tindrel.Engine;

/// <summary>
/// What the player can see and press, from the layout the UI system computes: for checks that every control and
/// text lies inside the window and that none covers another, here and in a report file from the window program.
/// </summary>
public static class LayoutReport
{
    public const string Button = "button", TextKind = "text", Clear = "keepclear", ImageKind = "image";

    /// <summary>The shown controls (buttons, gesture areas), non-empty texts and pictures, in draw order.</summary>
    public static List<LaidOutWidget> Visible(World world, float minAlpha = 0.01f)
    {
        var list = new List<LaidOutWidget>();
        var ui = world.FindModule<UISystem>();
        if (ui == null) return list;
        foreach (var e in ui.Elements())
        {
            var go = e.Transform.GameObject;
            float scale = MathF.Abs(e.Frame.Scale.Y);
            bool clear = go.GetComponent<KeepClear>() is { IsActiveAndEnabled: true };
            bool control = false;
            foreach (var c in go.Components)
            {
                if (!c.IsActiveAndEnabled) continue;
                if (c is Text t && t.Visible && !string.IsNullOrWhiteSpace(t.PlainText))
                {
                    float a = e.Alpha * t.color.A;
                    if (a >= minAlpha) list.Add(new(e.Transform.Path, TextKind, t.InkRect(e.ScreenRect, scale), a));
                }
                else if (c is Selectable { interactable: true } or Gesture || clear)
                {
                    control = true;
                    var g = go.GetComponent<Graphic>();
                    float a = e.Alpha * (g is { IsActiveAndEnabled: true, Visible: true } ? g.color.A : 0f);
                    if (a >= minAlpha) list.Add(new(e.Transform.Path, clear ? Clear : Button, e.ScreenRect, a));
                    break;
                }
            }
            if (!control && go.GetComponent<Image>() is { IsActiveAndEnabled: true, Visible: true } img)
            {
                float a = e.Alpha * img.color.A;
                var r = e.ScreenRect;
                if (a >= minAlpha && (r.Width < Screen.Width - 1 || r.Height < Screen.Height - 1)) list.Add(new(e.Transform.Path, ImageKind, r, a));
            }
        }
        return list;
    }

    /// <summary>
    /// What is wrong with a set of widgets on a window of that size: a control or text outside the window (beyond a
    /// pixel), two controls or texts that cover each other by more than <paramref name="tolerance"/> pixels both ways,
    /// or a picture under a widget to keep clear; a widget and what it holds (a button's label) excepted, and a widget to
    /// keep clear that something drawn later covers (a panel over the HUD hides it). The list is in draw order.
    /// </summary>
    public static List<string> Problems(IReadOnlyList<LaidOutWidget> widgets, int width, int height, float tolerance = 1f)
    {
        var problems = new List<string>();
        foreach (var w in widgets)
        {
            var r = w.Rect;
            if (w.Kind == ImageKind) continue;
            if (r.XMin < -1 || r.YMin < -1 || r.XMax > width + 1 || r.YMax > height + 1)
                problems.Add($"{w.Kind} {w.Path} {r} leaves the {width}x{height} window");
        }
        for (int i = 0; i < widgets.Count; i++)
            for (int j = i + 1; j < widgets.Count; j++)
            {
                var a = widgets[i]; var b = widgets[j];
                if (Holds(a.Path, b.Path) || Holds(b.Path, a.Path)) continue;
                if (a.Kind == Clear) continue; // drawn first: what is drawn over it hides it
                bool images = a.Kind == ImageKind || b.Kind == ImageKind;
                if (images && a.Kind != Clear && b.Kind != Clear) continue;
                var o = a.Rect.Intersect(b.Rect);
                if (o.Width > tolerance && o.Height > tolerance)
                    problems.Add($"{a.Kind} {a.Path} {a.Rect} and {b.Kind} {b.Path} {b.Rect} overlap");
            }
        return problems;
    }

    static bool Holds(string outer, string inner) => inner.Length > outer.Length && inner.StartsWith(outer, StringComparison.Ordinal) && inner[outer.Length] == '/';

    /// <summary>One line a widget: kind, alpha, x, y, width, height (invariant culture), then the path.</summary>
    public static string Format(IEnumerable<LaidOutWidget> widgets)
    {
        var sb = new StringBuilder();
        foreach (var w in widgets)
            sb.Append(CultureInfo.InvariantCulture, $"{w.Kind}\t{w.Alpha:0.###}\t{w.Rect.X:0.#}\t{w.Rect.Y:0.#}\t{w.Rect.Width:0.#}\t{w.Rect.Height:0.#}\t{w.Path}\n");
        return sb.ToString();
    }

    /// <summary>Reads what <see cref="Format"/> wrote; malformed lines are skipped.</summary>
    public static List<LaidOutWidget> Parse(string text)
    {
        var list = new List<LaidOutWidget>();
        foreach (var line in text.Split('\n'))
        {
            var f = line.Split('\t');
            if (f.Length != 7) continue;
            var n = new float[5];
            bool ok = true;
            for (int i = 0; i < 5; i++) ok &= float.TryParse(f[i + 1], NumberStyles.Float, CultureInfo.InvariantCulture, out n[i]);
            if (ok) list.Add(new(f[6], f[0], new Rect(n[1], n[2], n[3], n[4]), n[0]));
        }
        return list;
    }
}
