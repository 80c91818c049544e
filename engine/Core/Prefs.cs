using System.Globalization;
using System.Text;

namespace Tindrel.Engine;

/// <summary>
/// The key-value preference store (ints, floats, strings). Kept in memory, written to one file
/// atomically at <see cref="Save"/>, and automatically at the end of a frame after a change.
/// </summary>
public static class Prefs
{
    enum Kind { Int, Float, String }
    static readonly Dictionary<string, (Kind kind, string value)> values = new();
    static string? filePath;
    static bool dirty;

    /// <summary>The file in use, or null when the store lives in memory only.</summary>
    public static string? FilePath => filePath;
    public static bool IsDirty => dirty;

    /// <summary>Uses the preference file in the config folder.</summary>
    public static void OpenDefault() => Open(Path.Combine(AppPaths.ConfigFolder, "prefs.txt"));

    /// <summary>Loads the store from a file; a damaged file is moved aside and the store starts empty.</summary>
    public static void Open(string path)
    {
        values.Clear();
        dirty = false;
        filePath = path;
        if (!File.Exists(path)) return;
        try
        {
            var lines = File.ReadAllLines(path, Encoding.UTF8);
            if (lines.Length == 0 || lines[0] != Header) throw new FormatException("missing header");
            for (int i = 1; i < lines.Length; i++)
            {
                if (lines[i].Length == 0) continue;
                var parts = lines[i].Split('\t');
                if (parts.Length != 3) throw new FormatException($"line {i + 1}");
                var kind = parts[0] switch { "i" => Kind.Int, "f" => Kind.Float, "s" => Kind.String, _ => throw new FormatException($"line {i + 1}") };
                var key = Unescape(parts[1]);
                var val = Unescape(parts[2]);
                if (kind == Kind.Int) int.Parse(val, CultureInfo.InvariantCulture);
                if (kind == Kind.Float) float.Parse(val, CultureInfo.InvariantCulture);
                values[key] = (kind, val);
            }
        }
        catch (Exception e) when (e is FormatException or IOException or OverflowException or UnauthorizedAccessException)
        {
            values.Clear();
            var aside = path + ".damaged-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
            try { File.Move(path, aside, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
            Log.Error($"*** ERROR *** preferencias dañadas ({e.Message}); se apartan en {aside}");
        }
    }

    /// <summary>Keeps the store in memory only (tests).</summary>
    public static void UseMemory()
    {
        values.Clear();
        filePath = null;
        dirty = false;
    }

    const string Header = "# tindrel preferences v1";

    public static bool HasKey(string key) => values.ContainsKey(key);

    public static int GetInt(string key, int defaultValue = 0)
    {
        if (!values.TryGetValue(key, out var v)) return defaultValue;
        return v.kind switch
        {
            Kind.Int => int.Parse(v.value, CultureInfo.InvariantCulture),
            Kind.Float => (int)float.Parse(v.value, CultureInfo.InvariantCulture),
            _ => defaultValue,
        };
    }

    public static float GetFloat(string key, float defaultValue = 0)
    {
        if (!values.TryGetValue(key, out var v)) return defaultValue;
        return v.kind switch
        {
            Kind.Float => float.Parse(v.value, CultureInfo.InvariantCulture),
            Kind.Int => int.Parse(v.value, CultureInfo.InvariantCulture),
            _ => defaultValue,
        };
    }

    public static string GetString(string key, string defaultValue = "")
    {
        if (!values.TryGetValue(key, out var v)) return defaultValue;
        return v.kind == Kind.String ? v.value : defaultValue;
    }

    public static void SetInt(string key, int value) => Set(key, Kind.Int, value.ToString(CultureInfo.InvariantCulture));
    public static void SetFloat(string key, float value) => Set(key, Kind.Float, value.ToString("R", CultureInfo.InvariantCulture));
    public static void SetString(string key, string value) => Set(key, Kind.String, value ?? "");

    static void Set(string key, Kind kind, string value)
    {
        if (values.TryGetValue(key, out var old) && old.kind == kind && old.value == value) return;
        values[key] = (kind, value);
        dirty = true;
    }

    public static void DeleteKey(string key) { if (values.Remove(key)) dirty = true; }
    public static void DeleteAll() { if (values.Count > 0) dirty = true; values.Clear(); }

    public static IEnumerable<string> Keys => values.Keys;

    /// <summary>Writes the file now (atomically: a temporary file replaces the old one).</summary>
    public static void Save()
    {
        if (filePath == null) { dirty = false; return; }
        try
        {
            var sb = new StringBuilder();
            sb.Append(Header).Append('\n');
            foreach (var (k, (kind, v)) in values.OrderBy(p => p.Key, StringComparer.Ordinal))
                sb.Append(kind switch { Kind.Int => "i", Kind.Float => "f", _ => "s" }).Append('\t')
                  .Append(Escape(k)).Append('\t').Append(Escape(v)).Append('\n');
            AtomicFile.WriteAllText(filePath, sb.ToString());
            dirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("*** ERROR *** no se pudieron guardar las preferencias: " + e.Message);
        }
    }

    /// <summary>Saves when something changed (the main loop calls it once a frame).</summary>
    public static void SaveIfDirty() { if (dirty) Save(); }

    static string Escape(string s) => s.Replace("\\", "\\\\").Replace("\t", "\\t").Replace("\n", "\\n").Replace("\r", "\\r");

    static string Unescape(string s)
    {
        if (!s.Contains('\\')) return s;
        var sb = new StringBuilder(s.Length);
        for (int i = 0; i < s.Length; i++)
        {
            if (s[i] == '\\' && i + 1 < s.Length)
            {
                char n = s[++i];
                sb.Append(n switch { 't' => '\t', 'n' => '\n', 'r' => '\r', _ => n });
            }
            else sb.Append(s[i]);
        }
        return sb.ToString();
    }
}

public static class AtomicFile
{
    /// <summary>Writes to a temporary file in the same folder, flushes it to disk, then renames it over the target.</summary>
    public static void WriteAllText(string path, string text) => WriteAllBytes(path, new UTF8Encoding(false).GetBytes(text));

    public static void WriteAllBytes(string path, byte[] data)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(dir);
        var tmp = Path.Combine(dir, "." + Path.GetFileName(path) + "." + Environment.ProcessId + ".tmp");
        try
        {
            using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                fs.Write(data);
                fs.Flush(true);
            }
            File.Move(tmp, path, true);
        }
        finally
        {
            if (File.Exists(tmp)) { try { File.Delete(tmp); } catch (IOException) { } }
        }
    }
}
