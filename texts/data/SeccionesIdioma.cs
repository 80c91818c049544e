using System.Reflection;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>One language section of the text table: its id, its own name, the class that holds its texts.</summary>
public sealed record SeccionIdioma(string Id, string NombreIdioma, string Clase, int NumPares);

/// <summary>
/// The thirteen language sections. Each section's texts live in their own class
/// <c>Tindrel.Game.Textos…</c> with one method <c>public static (string Key, string Texto)[] Pares()</c>;
/// the class is found by name, so adding a language means adding its file and nothing else.
/// A section whose class is missing shows the English texts (and says so once in the log).
/// </summary>
public static class SeccionesIdioma
{
    public const string IdPorDefecto = "English";

    public static readonly IReadOnlyList<SeccionIdioma> Todas =
    [
        new("English", "English", "TextosEnglish", 186),
        new("Spanish", "Español", "TextosSpanish", 186),
        new("EspañolAmericaLatina", "Español - América Latina", "TextosEspanolAmericaLatina", 186),
        new("Catalan", "Català", "TextosCatalan", 175),
        new("French", "Français", "TextosFrench", 186),
        new("German", "Deutsch", "TextosGerman", 186),
        new("Italian", "Italiano", "TextosItalian", 186),
        new("Portuguese", "Português", "TextosPortuguese", 186),
        new("Russian", "Pусский", "TextosRussian", 186), // the first letter is a Latin P, as the game has always shown it
        new("ChineseSimplified", "中文 (简体中文)", "TextosChineseSimplified", 186),
        new("ChineseTraditional", "中文 (繁體中文)", "TextosChineseTraditional", 185),
        new("Japanese", "日本語", "TextosJapanese", 186),
        new("Korean", "한국어", "TextosKorean", 186),
    ];

    static readonly Dictionary<string, Func<(string Key, string Texto)[]>?> fuentes = new(StringComparer.Ordinal);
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

    /// <summary>The pairs of a section in their order, or null when its class is missing.</summary>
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

    static Func<(string Key, string Texto)[]>? Fuente(SeccionIdioma seccion)
    {
        if (sustitutas.TryGetValue(seccion.Id, out var sustituta)) return sustituta;
        if (fuentes.TryGetValue(seccion.Clase, out var f)) return f;
        f = null;
        var tipo = typeof(SeccionesIdioma).Assembly.GetType("Tindrel.Game." + seccion.Clase, throwOnError: false);
        var metodo = tipo?.GetMethod("Pares", BindingFlags.Public | BindingFlags.Static, Type.EmptyTypes);
        if (metodo != null && metodo.ReturnType == typeof((string, string)[]))
            f = metodo.CreateDelegate<Func<(string Key, string Texto)[]>>();
        else if (tipo != null)
            Log.Error("*** ERROR *** Idioma: " + seccion.Clase + " no tiene 'public static (string, string)[] Pares()'");
        fuentes[seccion.Clase] = f;
        return f;
    }

    /// <summary>Tests: serve a language's pairs from a fixture instead of its class (null: as if the class were missing).</summary>
    public static void SustituirParaPruebas(string id, Func<(string Key, string Texto)[]>? pares) => sustitutas[id] = pares;
}
