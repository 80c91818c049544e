using System.Globalization;
using System.Text;

namespace Tindrel.Engine;

/// <summary>
/// A world's key-value preference store (ints, floats, strings). Kept in memory, written to one file
/// atomically at <see cref="Save"/>, and automatically at the end of a frame after a change.
/// </summary>
public sealed class PreferenceStore
{
    enum Kind { Int, Float, String }
    readonly Dictionary<string, (Kind kind, string value)> values = new();
    string? filePath;
    bool dirty;

    /// <summary>The file in use, or null when the store lives in memory only.</summary>
    public string? FilePath => filePath;
    public bool IsDirty => dirty;

    /// <summary>Uses the preference file in the config folder.</summary>
    /// <param name="readOnly">read, never written (another copy of the game writes it)</param>
    public void OpenDefault(bool readOnly = false) => Open(Path.Combine(AppPaths.ConfigFolder, "prefs.txt"), readOnly);

    /// <summary>The file is read but never written nor cleaned: another copy of the game owns it.</summary>
    public bool ReadOnly => readOnly;
    bool readOnly;

    /// <summary>
    /// Loads the store from a file. A line that cannot be read is dropped with a warning and the good ones are
    /// kept; the file as found is then copied aside (never over an earlier copy) and written again without it.
    /// </summary>
    public void Open(string path, bool readOnly = false)
    {
        values.Clear();
        dirty = false;
        filePath = path;
        this.readOnly = readOnly;
        if (!readOnly) AtomicFile.RemoveLeftovers(path);
        var kind = FileKind.Of(path);
        if (kind == FileKind.Kind.Missing) return;
        if (kind != FileKind.Kind.Regular)
        {
            // A device or a pipe is never opened (it would never end, or never answer); the next save puts a file there.
            Log.Warning("*** AVISO *** preferencias: " + path + " no es un archivo normal; se empieza sin preferencias");
            dirty = kind != FileKind.Kind.Directory;
            return;
        }
        byte[] bytes;
        bool tooBig;
        try { bytes = FileKind.ReadBounded(path, MaxFileBytes, out tooBig); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("*** ERROR *** no se pudieron leer las preferencias (" + e.Message + ")");
            return;
        }
        var bad = new List<string>();
        var lines = SplitLines(bytes, tooBig);
        if (tooBig) bad.Add("lo que pasa de " + MaxFileBytes.ToString(CultureInfo.InvariantCulture) + " bytes");
        if (lines.Count == 0 || lines[0] != Header) bad.Add("sin cabecera");
        for (int i = lines.Count > 0 && lines[0] == Header ? 1 : 0; i < lines.Count; i++)
        {
            var line = lines[i];
            if (line != null && line.Length == 0) continue;
            if (line != null && ReadLine(line) is { } entry) values[entry.key] = (entry.kind, entry.value);
            else bad.Add("línea " + (i + 1).ToString(CultureInfo.InvariantCulture));
        }
        if (bad.Count == 0) return;
        if (readOnly)
        {
            Log.Warning("*** AVISO *** preferencias: se descartan " + string.Join(", ", bad.Take(12)) + "; el archivo no se toca");
            return;
        }
        string aside;
        // The file as found is kept for whoever looks into it, but never more of it than the bound.
        try { aside = FileLayer.SetAside(bytes, path + ".damaged-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { aside = "(no se pudo copiar: " + e.Message + ")"; }
        if (bad.Count > 12) bad = bad.Take(12).Append("...").ToList();
        Log.Warning("*** AVISO *** preferencias: se descartan " + string.Join(", ", bad) + "; se conservan " +
                    values.Count.ToString(CultureInfo.InvariantCulture) + " valores; copia del archivo en " + aside);
        // The file is written again with the good lines only.
        dirty = true;
    }

    /// <summary>The real file is a few kilobytes and its longest value a few hundred characters.</summary>
    public const int MaxFileBytes = 256 * 1024, MaxLineBytes = 16 * 1024;

    static readonly UTF8Encoding strictUtf8 = new(false, true);

    /// <summary>
    /// The lines of the file, split on line feeds (a carriage return before one is dropped); null for a line that is
    /// too long or not UTF-8. A file cut at the bound loses its last, partial line.
    /// </summary>
    static List<string?> SplitLines(byte[] bytes, bool cut)
    {
        var lines = new List<string?>();
        int start = bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF ? 3 : 0;
        while (start < bytes.Length)
        {
            int end = Array.IndexOf(bytes, (byte)'\n', start);
            if (end < 0)
            {
                if (cut) break;
                end = bytes.Length;
            }
            int len = end - start;
            if (len > 0 && bytes[start + len - 1] == (byte)'\r') len--;
            string? line = null;
            if (len <= MaxLineBytes)
            {
                try { line = strictUtf8.GetString(bytes, start, len); }
                catch (DecoderFallbackException) { }
            }
            lines.Add(line);
            start = end + 1;
        }
        return lines;
    }

    /// <summary>One "kind TAB key TAB value" line, or null when it is not one.</summary>
    static (Kind kind, string key, string value)? ReadLine(string line)
    {
        var parts = line.Split('\t');
        if (parts.Length != 3) return null;
        Kind kind;
        switch (parts[0])
        {
            case "i": kind = Kind.Int; break;
            case "f": kind = Kind.Float; break;
            case "s": kind = Kind.String; break;
            default: return null;
        }
        var key = Unescape(parts[1]);
        var val = Unescape(parts[2]);
        if (kind == Kind.Int && !int.TryParse(val, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _)) return null;
        if (kind == Kind.Float && !float.TryParse(val, NumberStyles.Float, CultureInfo.InvariantCulture, out _)) return null;
        return (kind, key, val);
    }

    /// <summary>Keeps the store in memory only (tests).</summary>
    public void UseMemory()
    {
        values.Clear();
        filePath = null;
        readOnly = false;
        dirty = false;
    }

    const string Header = "# tindrel preferences v1";

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0)
    {
        if (!values.TryGetValue(key, out var v)) return defaultValue;
        return v.kind switch
        {
            Kind.Int => int.Parse(v.value, CultureInfo.InvariantCulture),
            Kind.Float => (int)float.Parse(v.value, CultureInfo.InvariantCulture),
            _ => defaultValue,
        };
    }

    public float GetFloat(string key, float defaultValue = 0)
    {
        if (!values.TryGetValue(key, out var v)) return defaultValue;
        return v.kind switch
        {
            Kind.Float => float.Parse(v.value, CultureInfo.InvariantCulture),
            Kind.Int => int.Parse(v.value, CultureInfo.InvariantCulture),
            _ => defaultValue,
        };
    }

    public string GetString(string key, string defaultValue = "")
    {
        if (!values.TryGetValue(key, out var v)) return defaultValue;
        return v.kind == Kind.String ? v.value : defaultValue;
    }

    public void SetInt(string key, int value) => Set(key, Kind.Int, value.ToString(CultureInfo.InvariantCulture));
    public void SetFloat(string key, float value) => Set(key, Kind.Float, value.ToString("R", CultureInfo.InvariantCulture));
    public void SetString(string key, string value) => Set(key, Kind.String, value ?? "");

    void Set(string key, Kind kind, string value)
    {
        // What could not be read back is never written.
        if (Encoding.UTF8.GetByteCount(key) + Encoding.UTF8.GetByteCount(value) > MaxLineBytes - 8)
        {
            Log.Error("*** ERROR *** preferencias: el valor de '" + (key.Length > 64 ? key[..64] + "..." : key) + "' es demasiado largo; no se guarda");
            return;
        }
        if (values.TryGetValue(key, out var old) && old.kind == kind && old.value == value) return;
        values[key] = (kind, value);
        dirty = true;
    }

    public void DeleteKey(string key) { if (values.Remove(key)) dirty = true; }
    public void DeleteAll() { if (values.Count > 0) dirty = true; values.Clear(); }

    public IEnumerable<string> Keys => values.Keys;

    /// <summary>Writes the file now (atomically: a temporary file replaces the old one).</summary>
    public void Save()
    {
        if (filePath == null || readOnly) { dirty = false; return; }
        try
        {
            var sb = new StringBuilder();
            sb.Append(Header).Append('\n');
            foreach (var (k, (kind, v)) in values.OrderBy(p => p.Key, StringComparer.Ordinal))
                sb.Append(kind switch { Kind.Int => "i", Kind.Float => "f", _ => "s" }).Append('\t')
                  .Append(Escape(k)).Append('\t').Append(Escape(v)).Append('\n');
            AtomicFile.WriteAllText(filePath, sb.ToString());
            dirty = false;
            saveFailing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot be written stays so: the values live on in memory, the next change tries again,
            // and the log says it once rather than every frame.
            dirty = false;
            if (!saveFailing) Log.Error("*** ERROR *** no se pudieron guardar las preferencias: " + e.Message);
            saveFailing = true;
        }
    }

    bool saveFailing;

    /// <summary>Saves when something changed (the main loop calls it once a frame).</summary>
    public void SaveIfDirty() { if (dirty) Save(); }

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
