using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>One language section of the text table: its id, its own name, where its texts come from.</summary>
public sealed record SeccionIdioma(string Id, string NombreIdioma, Func<(string Key, string Texto)[]> Pares, int NumPares);

/// <summary>
/// The thirteen language sections. Each section's texts live in their own class
/// <c>Textos…</c> with one method <c>public static (string Key, string Texto)[] Pares()</c>, listed here;
/// adding a language means adding its file and its line. A section without texts (a test can take
/// them away) shows the English texts, and says so once in the log.
/// </summary>
public static class SeccionesIdioma
{
    public const string IdPorDefecto = "English";

    public static readonly IReadOnlyList<SeccionIdioma> Todas =
    [
        new("English", "English", TextosEnglish.Pares, 188),
        new("Spanish", "Español", TextosSpanish.Pares, 188),
        new("EspañolAmericaLatina", "Español - América Latina", TextosEspanolAmericaLatina.Pares, 188),
        new("Catalan", "Català", TextosCatalan.Pares, 177),
        new("French", "Français", TextosFrench.Pares, 188),
        new("German", "Deutsch", TextosGerman.Pares, 188),
        new("Italian", "Italiano", TextosItalian.Pares, 188),
        new("Portuguese", "Português", TextosPortuguese.Pares, 188),
        new("Russian", "Pусский", TextosRussian.Pares, 188), // the first letter is a Latin P, as the game has always shown it
        new("ChineseSimplified", "中文 (简体中文)", TextosChineseSimplified.Pares, 188),
        new("ChineseTraditional", "中文 (繁體中文)", TextosChineseTraditional.Pares, 188),
        new("Japanese", "日本語", TextosJapanese.Pares, 188),
        new("Korean", "한국어", TextosKorean.Pares, 188),
    ];

    internal static readonly HashSet<string> avisadas = new(StringComparer.Ordinal);
    internal static readonly Dictionary<string, Func<(string Key, string Texto)[]>?> sustitutas = new(StringComparer.Ordinal);

    /// <summary>The section of a language id (ids compare exactly, after NFC), or null when the id has none.</summary>
    public static SeccionIdioma? Buscar(string? id)
    {
        foreach (var s in Todas)
            if (Idioma.MismoIdioma(s.Id, id)) return s;
        return null;
    }

    /// <summary>True when the section's texts are part of this build.</summary>
    public static bool Existe(SeccionIdioma seccion) => Fuente(seccion) != null;

    /// <summary>The pairs of a section in their order, or null when it has none.</summary>
    public static (string Key, string Texto)[]? ParesDeSeccion(SeccionIdioma seccion) => Fuente(seccion)?.Invoke();

    /// <summary>The pairs to build the table with for a language id: its own section, else English.</summary>
    public static (string Key, string Texto)[] ParesDe(string? id)
    {
        var seccion = Buscar(id) ?? Todas[0];
        var pares = ParesDeSeccion(seccion);
        if (pares != null) return pares;
        if (avisadas.Add(seccion.Id))
            Log.Warning("*** AVISO *** Idioma: faltan los textos de '" + seccion.Id + "'; se muestran los de '" + IdPorDefecto + "'");
        return ParesDeSeccion(Todas[0]) ?? [];
    }

    static Func<(string Key, string Texto)[]>? Fuente(SeccionIdioma seccion) =>
        sustitutas.TryGetValue(seccion.Id, out var sustituta) ? sustituta : seccion.Pares;

    /// <summary>Tests: serve a language's pairs from a fixture instead of its class (null: as if the class were missing).</summary>
    public static void SustituirParaPruebas(string id, Func<(string Key, string Texto)[]>? pares) => sustitutas[id] = pares;
}
