namespace Tindrel.Engine;

/// <summary>Where the game's content and the player's files live.</summary>
public static class AppPaths
{
    static string? contentRoot, dataFolder, configFolder;

    /// <summary>The content folder: $TINDREL_CONTENT, else "content" beside the program, else the nearest one above.</summary>
    public static string ContentRoot
    {
        get => contentRoot ??= FindContent();
        set => contentRoot = value;
    }

    /// <summary>The persistent data folder (saved progress): $TINDREL_DATA_DIR, else $XDG_DATA_HOME/tindrel.</summary>
    public static string DataFolder
    {
        get => dataFolder ??= FromEnv("TINDREL_DATA_DIR", "XDG_DATA_HOME", Path.Combine(".local", "share"));
        set => dataFolder = value;
    }

    /// <summary>The folder of the preference file: $TINDREL_CONFIG_DIR, else $XDG_CONFIG_HOME/tindrel.</summary>
    public static string ConfigFolder
    {
        get => configFolder ??= FromEnv("TINDREL_CONFIG_DIR", "XDG_CONFIG_HOME", ".config");
        set => configFolder = value;
    }

    static string? cacheFolder;

    /// <summary>Where drawn things that can be made again are kept (level icons): $TINDREL_CACHE_DIR, else $XDG_CACHE_HOME/tindrel.</summary>
    public static string CacheFolder
    {
        get => cacheFolder ??= FromEnv("TINDREL_CACHE_DIR", "XDG_CACHE_HOME", ".cache");
        set => cacheFolder = value;
    }

    static string FromEnv(string own, string xdg, string homeRel)
    {
        var o = Environment.GetEnvironmentVariable(own);
        if (!string.IsNullOrWhiteSpace(o)) return o;
        var x = Environment.GetEnvironmentVariable(xdg);
        if (string.IsNullOrWhiteSpace(x))
            x = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), homeRel);
        return Path.Combine(x, "tindrel");
    }

    /// <summary>The variable that names the content folder, searched alone when set.</summary>
    public const string ContentVariable = "TINDREL_CONTENT";

    static string FindContent() =>
        SearchContent(Environment.GetEnvironmentVariable(ContentVariable), new[] { AppContext.BaseDirectory, Directory.GetCurrentDirectory() }, out _)
        ?? Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>
    /// The content folder: the one <paramref name="named"/> when given (and nothing else), else the first "content"
    /// folder with a "scenes" folder in it at or above each start folder. Null when none is found; <paramref name="searched"/>
    /// lists every folder looked at, in order.
    /// </summary>
    public static string? SearchContent(string? named, IEnumerable<string> starts, out List<string> searched)
    {
        searched = new List<string>();
        if (!string.IsNullOrWhiteSpace(named))
        {
            searched.Add(Path.GetFullPath(named));
            return Directory.Exists(named) ? named : null;
        }
        foreach (var start in starts)
        {
            for (var d = new DirectoryInfo(start); d != null; d = d.Parent)
            {
                var c = Path.Combine(d.FullName, "content");
                if (!searched.Contains(c)) searched.Add(c);
                if (Directory.Exists(Path.Combine(c, "scenes"))) return c;
            }
        }
        return null;
    }

    /// <summary>Like <see cref="SearchContent"/> for this program: its variable, its folder and the working folder.</summary>
    public static string? SearchContent(out List<string> searched) =>
        SearchContent(Environment.GetEnvironmentVariable(ContentVariable), new[] { AppContext.BaseDirectory, Directory.GetCurrentDirectory() }, out searched);

    /// <summary>Every content file with the extension (".scene"), by its name without it; none when there is no content folder.</summary>
    internal static Dictionary<string, string> ContentFilesByName(string extension)
    {
        var found = new Dictionary<string, string>();
        var root = ContentRoot;
        if (Directory.Exists(root))
            foreach (var f in Directory.EnumerateFiles(root, "*" + extension, SearchOption.AllDirectories))
                found[Path.GetFileNameWithoutExtension(f)] = f;
        return found;
    }

    /// <summary>Resets the cached folders (tests).</summary>
    public static void Reset() { contentRoot = dataFolder = configFolder = null; }
}
