namespace Tindrel.Engine;

/// <summary>The current world's <see cref="PreferenceStore"/>, for code that does not hold its world.</summary>
public static class Prefs
{
    static PreferenceStore S => World.Current.Prefs;

    /// <summary>The file in use, or null when the store lives in memory only.</summary>
    public static string? FilePath => S.FilePath;
    public static bool IsDirty => S.IsDirty;
    /// <summary>Uses the preference file in the config folder.</summary>
    public static void OpenDefault(bool readOnly = false) => S.OpenDefault(readOnly);
    public static void Open(string path) => S.Open(path);
    /// <summary>Keeps the store in memory only.</summary>
    public static void UseMemory() => S.UseMemory();
    public static bool HasKey(string key) => S.HasKey(key);
    public static int GetInt(string key, int defaultValue = 0) => S.GetInt(key, defaultValue);
    public static float GetFloat(string key, float defaultValue = 0) => S.GetFloat(key, defaultValue);
    public static string GetString(string key, string defaultValue = "") => S.GetString(key, defaultValue);
    public static void SetInt(string key, int value) => S.SetInt(key, value);
    public static void SetFloat(string key, float value) => S.SetFloat(key, value);
    public static void SetString(string key, string value) => S.SetString(key, value);
    public static void DeleteKey(string key) => S.DeleteKey(key);
    public static void DeleteAll() => S.DeleteAll();
    public static IEnumerable<string> Keys => S.Keys;
    /// <summary>Writes the file now (atomically: a temporary file replaces the old one).</summary>
    public static void Save() => S.Save();
    public static void SaveIfDirty() => S.SaveIfDirty();
}
