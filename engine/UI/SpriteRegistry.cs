namespace Tindrel.Engine;

/// <summary>The current world's <see cref="SpriteStore"/>.</summary>
public static class SpriteRegistry
{
    static SpriteStore S => World.Current.Sprites;

    public static Sprite Register(string path, int width, int height) => S.Register(path, width, height);
    /// <summary>A provider answers for paths it knows and gives none for the rest.</summary>
    public static void AddProvider(Func<string, Sprite?> provider) => S.AddProvider(provider);
    public static Sprite? Load(string? path) => S.Load(path);
    public static bool Exists(string? path) => S.Exists(path);
    public static IReadOnlyCollection<string> KnownPaths => S.KnownPaths;
}
