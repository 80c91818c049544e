using System.Globalization;

namespace Tindrel.Game;

/// <summary>
/// Names the device language the way the table's language ids do (English language names).
/// Chinese without a known script stays "Chinese"; the language choice decides what it means.
/// </summary>
public static class IdiomaSistema
{
    public const string Desconocido = "Unknown";

    static readonly Dictionary<string, string> nombres = new(StringComparer.OrdinalIgnoreCase)
    {
        ["af"] = "Afrikaans", ["ar"] = "Arabic", ["eu"] = "Basque", ["be"] = "Belarusian", ["bg"] = "Bulgarian",
        ["ca"] = "Catalan", ["cs"] = "Czech", ["da"] = "Danish", ["nl"] = "Dutch", ["en"] = "English",
        ["et"] = "Estonian", ["fo"] = "Faroese", ["fi"] = "Finnish", ["fr"] = "French", ["de"] = "German",
        ["el"] = "Greek", ["he"] = "Hebrew", ["hi"] = "Hindi", ["hu"] = "Hungarian", ["is"] = "Icelandic",
        ["id"] = "Indonesian", ["it"] = "Italian", ["ja"] = "Japanese", ["ko"] = "Korean", ["lv"] = "Latvian",
        ["lt"] = "Lithuanian", ["nb"] = "Norwegian", ["nn"] = "Norwegian", ["no"] = "Norwegian", ["pl"] = "Polish",
        ["pt"] = "Portuguese", ["ro"] = "Romanian", ["ru"] = "Russian", ["sh"] = "SerboCroatian", ["sr"] = "SerboCroatian",
        ["hr"] = "SerboCroatian", ["bs"] = "SerboCroatian", ["sk"] = "Slovak", ["sl"] = "Slovenian", ["es"] = "Spanish",
        ["sv"] = "Swedish", ["th"] = "Thai", ["tr"] = "Turkish", ["uk"] = "Ukrainian", ["vi"] = "Vietnamese",
    };

    /// <summary>The language of the user interface culture of this process.</summary>
    public static string IdiomaDelSistema() => Nombre(CultureInfo.CurrentUICulture);

    /// <summary>The English language name of a culture name such as "es-ES", "zh-Hant-TW" or "pt_BR".</summary>
    public static string Nombre(string? nombreCultura)
    {
        if (string.IsNullOrWhiteSpace(nombreCultura)) return Desconocido;
        string n = nombreCultura.Trim();
        int corte = n.IndexOfAny(['.', '@']); // POSIX forms: "es_ES.UTF-8", "ca_ES@valencia"
        if (corte >= 0) n = n[..corte];
        n = n.Replace('_', '-');
        if (n.Length == 0 || n == "C" || n.Equals("POSIX", StringComparison.OrdinalIgnoreCase)) return Desconocido;
        try { return Nombre(CultureInfo.GetCultureInfo(n)); }
        catch (CultureNotFoundException) { return NombrePorCodigo(n.Split('-')[0]); }
    }

    public static string Nombre(CultureInfo cultura)
    {
        if (cultura == null || cultura.Name.Length == 0) return Desconocido;
        string codigo = cultura.TwoLetterISOLanguageName;
        if (codigo.Equals("zh", StringComparison.OrdinalIgnoreCase)) return NombreChino(cultura);
        return NombrePorCodigo(codigo);
    }

    static string NombrePorCodigo(string codigo) => nombres.TryGetValue(codigo, out var nombre) ? nombre : Desconocido;

    // The script decides; a region only tells it when the name carries none (zh-TW, zh-CN).
    static string NombreChino(CultureInfo cultura)
    {
        for (var c = cultura; c.Name.Length > 0; c = c.Parent)
        {
            if (c.Name.Contains("Hant", StringComparison.OrdinalIgnoreCase)) return "ChineseTraditional";
            if (c.Name.Contains("Hans", StringComparison.OrdinalIgnoreCase)) return "ChineseSimplified";
            if (c.Parent == c) break;
        }
        return "Chinese";
    }
}
