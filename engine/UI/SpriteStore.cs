namespace Tindrel.Engine;

/// <summary>
/// One world's sprites by resource path ("Menus/IconosNiveles/0x3"). The game and the desktop register them
/// (one by one or by a provider for a whole folder); an unknown path gives none.
/// </summary>
public sealed class SpriteStore
{
    readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);
    readonly List<Func<string, Sprite?>> providers = new();

    public Sprite Register(string path, int width, int height)
    {
        var s = new Sprite(path, width, height);
        sprites[path] = s;
        return s;
    }

    /// <summary>A provider answers for paths it knows and gives none for the rest.</summary>
    public void AddProvider(Func<string, Sprite?> provider) => providers.Add(provider);

    public Sprite? Load(string? path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        if (sprites.TryGetValue(path, out var s)) return s;
        foreach (var p in providers)
        {
            Sprite? hit;
            try { hit = p(path); } catch (Exception e) { Log.Error("*** ERROR *** SpriteRegistry: " + e.Message); hit = null; }
            if (hit != null) { sprites[path] = hit; return hit; }
        }
        return null;
    }

    public bool Exists(string? path) => Load(path) != null;

    public IReadOnlyCollection<string> KnownPaths => sprites.Keys.ToArray();
}
