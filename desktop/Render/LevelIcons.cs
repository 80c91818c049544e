using System.Numerics;
using System.Security.Cryptography;
using System.Text;
using Tindrel.Engine;
using static Tindrel.Desktop.SpriteCanvas;

namespace Tindrel.Desktop;

/// <summary>
/// A level's icon: a small picture of the level drawn from its own scene (its blocks, water, walls and filter
/// layers in a three-quarter view), so every level, also one added later, is recognisable in the level list. Each
/// picture is kept in the user's cache folder under a hash of its scene text and of this drawing's version; a
/// changed scene gets a new picture and its old one goes.
/// </summary>
public static class LevelIcons
{
    /// <summary>Bump when the drawing changes: every kept picture is then drawn again.</summary>
    const int DrawingVersion = 1;
    /// <summary>How far the depth axis leans right and up in the picture, per unit of depth.</summary>
    const float Lean = 0.35f;

    /// <summary>Pictures drawn (not read from the cache) since start, for the tests.</summary>
    public static int Drawn { get; private set; }

    public static string Folder => Path.Combine(AppPaths.CacheFolder, "level-icons");

    /// <summary>The level's picture, from the cache or drawn now; null when the scene has no file or nothing to show.</summary>
    public static SpriteCanvas? For(string scene, int size)
    {
        var path = SceneManager.FilePath(scene);
        if (path == null) return null;
        string text;
        try { text = File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        string key = Key(text, size);
        string file = Path.Combine(Folder, $"{Safe(scene)}-{key}.rgba");
        var kept = Read(file, size);
        if (kept != null) return kept;
        var drawn = Draw(Game.FotoNivel.Piezas(text, scene), size);
        if (drawn == null) return null;
        Drawn++;
        Keep(scene, file, drawn);
        return drawn;
    }

    public static string Key(string sceneText, int size)
    {
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes($"{DrawingVersion}\n{size}\n{sceneText}"));
        return System.Convert.ToHexString(hash, 0, 8).ToLowerInvariant();
    }

    static string Safe(string scene) => string.Concat(scene.Select(ch => char.IsLetterOrDigit(ch) || ch is '-' or '_' ? ch : '_'));

    static SpriteCanvas? Read(string file, int size)
    {
        try
        {
            if (!File.Exists(file)) return null;
            var bytes = File.ReadAllBytes(file);
            if (bytes.Length != size * size * 4) return null;
            var c = new SpriteCanvas(size);
            for (int i = 0; i < bytes.Length; i++) c.Pixels[i] = bytes[i] / 255f;
            return c;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }

    static void Keep(string scene, string file, SpriteCanvas c)
    {
        try
        {
            Directory.CreateDirectory(Folder);
            // The pictures of older versions of this scene go.
            foreach (var old in Directory.GetFiles(Folder, Safe(scene) + "-*.rgba"))
                if (old != file && Path.GetFileNameWithoutExtension(old).Length == Safe(scene).Length + 17) File.Delete(old);
            var tmp = file + ".tmp";
            File.WriteAllBytes(tmp, c.ToRgba8());
            File.Move(tmp, file, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Info("no se pudo guardar el icono del nivel " + scene + ": " + e.Message);
        }
    }

    /// <summary>The pieces in a three-quarter view, fitted to the square with a margin, on a sky, in a rounded frame.</summary>
    public static SpriteCanvas? Draw(IReadOnlyList<Game.FotoNivel.Pieza> pieces, int n)
    {
        if (pieces.Count == 0) return null;
        Vector2 Project(Vector3 p) => new(p.X + Lean * p.Z, p.Y + Lean * p.Z);
        float minU = float.MaxValue, minV = float.MaxValue, maxU = float.MinValue, maxV = float.MinValue;
        foreach (var pc in pieces)
            foreach (var corner in Corners(pc.Min, pc.Max))
            {
                var q = Project(corner);
                minU = MathF.Min(minU, q.X); maxU = MathF.Max(maxU, q.X);
                minV = MathF.Min(minV, q.Y); maxV = MathF.Max(maxV, q.Y);
            }
        float margin = n * 0.08f;
        float scale = (n - 2 * margin) / MathF.Max(MathF.Max(maxU - minU, maxV - minV), 1e-3f);
        float offU = (n - (maxU - minU) * scale) / 2, offV = (n - (maxV - minV) * scale) / 2;
        Vector2 Px(Vector3 p)
        {
            var q = Project(p);
            return new((q.X - minU) * scale + offU, n - ((q.Y - minV) * scale + offV));
        }

        var c = new SpriteCanvas(n);
        // Sky from pale at the bottom to blue at the top.
        for (int y = 0; y < n; y++)
        {
            float t = y / (float)(n - 1);
            var sky = new Rgba(0.55f + 0.35f * t, 0.75f + 0.2f * t, 0.95f + 0.04f * t);
            for (int x = 0; x < n; x++) Set(c, x, y, sky);
        }
        // Far pieces first; the nearer face of a piece over its top and side.
        foreach (var pc in pieces.OrderByDescending(p => p.Max.Z).ThenBy(p => p.Min.Y))
        {
            var (a, b) = (pc.Min, pc.Max);
            var col = new Rgba(pc.Color.R, pc.Color.G, pc.Color.B);
            Quad(c, Mix(col, 1.18f), Px(new(a.X, b.Y, a.Z)), Px(new(b.X, b.Y, a.Z)), Px(new(b.X, b.Y, b.Z)), Px(new(a.X, b.Y, b.Z)));
            Quad(c, col.Scale(0.72f), Px(new(b.X, a.Y, a.Z)), Px(new(b.X, a.Y, b.Z)), Px(new(b.X, b.Y, b.Z)), Px(new(b.X, b.Y, a.Z)));
            Quad(c, col, Px(new(a.X, a.Y, a.Z)), Px(new(b.X, a.Y, a.Z)), Px(new(b.X, b.Y, a.Z)), Px(new(a.X, b.Y, a.Z)));
        }
        // The rounded frame of every card picture.
        var frame = RoundRect(0, 0, n, n, n * 0.14f);
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                float cover = Math.Clamp(0.5f - frame(x + 0.5f, y + 0.5f), 0, 1);
                c.Pixels[(y * n + x) * 4 + 3] *= cover;
            }
        return c;
    }

    /// <summary>A face of a piece, filled only over the pixels around it.</summary>
    static void Quad(SpriteCanvas c, Rgba colour, params Vector2[] p)
    {
        float x0 = p.Min(v => v.X), x1 = p.Max(v => v.X), y0 = p.Min(v => v.Y), y1 = p.Max(v => v.Y);
        c.Fill(Polygon(p), colour, (int)MathF.Floor(x0) - 1, (int)MathF.Floor(y0) - 1, (int)MathF.Ceiling(x1) + 2, (int)MathF.Ceiling(y1) + 2);
    }

    static Rgba Mix(Rgba c, float k) => new(Math.Clamp(c.R * k + 0.05f, 0, 1), Math.Clamp(c.G * k + 0.05f, 0, 1), Math.Clamp(c.B * k + 0.05f, 0, 1), c.A);

    static void Set(SpriteCanvas c, int x, int y, Rgba v)
    {
        int i = (y * c.Size + x) * 4;
        c.Pixels[i] = v.R; c.Pixels[i + 1] = v.G; c.Pixels[i + 2] = v.B; c.Pixels[i + 3] = v.A;
    }

    static IEnumerable<Vector3> Corners(Vector3 a, Vector3 b)
    {
        for (int i = 0; i < 8; i++) yield return new((i & 1) == 0 ? a.X : b.X, (i & 2) == 0 ? a.Y : b.Y, (i & 4) == 0 ? a.Z : b.Z);
    }
}
