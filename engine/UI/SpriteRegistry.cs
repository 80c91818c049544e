namespace Tindrel.Engine;

/// <summary>
/// Sprites by resource path ("Menus/IconosNiveles/0x3"). The game and the desktop register them
/// (one by one or by a provider for a whole folder); an unknown path gives none.
/// </summary>
public static class SpriteRegistry
{
    static readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);
    static readonly List<Func<string, Sprite?>> providers = new();
    static readonly object gate = new();

    public static Sprite Register(string path, int width, int height)
    {
        var s = new Sprite(path, width, height);
        lock (gate) sprites[path] = s;
        return s;
    }

    /// <summary>A provider answers for paths it knows and gives none for the rest.</summary>
    public static void AddProvider(Func<string, Sprite?> provider) { lock (gate) providers.Add(provider); }

    public static Sprite? Load(string? path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        lock (gate)
        {
            if (sprites.TryGetValue(path, out var s)) return s;
            foreach (var p in providers)
            {
                Sprite? hit;
                try { hit = p(path); } catch (Exception e) { Log.Error("*** ERROR *** SpriteRegistry: " + e.Message); hit = null; }
                if (hit != null) { sprites[path] = hit; return hit; }
            }
        }
        return null;
    }

    public static bool Exists(string? path) => Load(path) != null;

    public static IReadOnlyCollection<string> KnownPaths { get { lock (gate) return sprites.Keys.ToArray(); } }

    public static void ResetForTests() { lock (gate) { sprites.Clear(); providers.Clear(); } }
}
