namespace Tindrel.Engine;

/// <summary>Text resources by path without extension ("json/names/male"), read from the content folder.</summary>
public static class Resources
{
    static readonly Dictionary<string, string> registered = new();

    /// <summary>Registers a text in code (tests, generated content); it wins over a file.</summary>
    public static void RegisterText(string path, string text) => registered[path] = text;
    public static void UnregisterText(string path) => registered.Remove(path);

    public static string? LoadText(string path)
    {
        if (registered.TryGetValue(path, out var t)) return t;
        if (path.Contains("..")) { Log.Error("*** ERROR *** ruta de recurso no válida: " + path); return null; }
        var basePath = Path.Combine(AppPaths.ContentRoot, path.Replace('/', Path.DirectorySeparatorChar));
        foreach (var ext in new[] { "", ".json", ".txt", ".xml", ".tsv" })
        {
            var f = basePath + ext;
            if (File.Exists(f)) return File.ReadAllText(f);
        }
        return null;
    }
}
