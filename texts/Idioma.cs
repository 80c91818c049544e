using System.Text;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// The text table of the current language and the choice of that language.
/// Only the current language's texts are kept; the table is built on first use and on every forced change.
/// </summary>
public static class Idioma
{
    /// <summary>Preference holding the last language the player picked by hand.</summary>
    public const string PrefIdiomaSeleccionado = "IdiomaSeleccionadoPorElUsuario";

    const string SufijoMasculino = " [masculino]";
    const string SufijoFemenino = " [femenino]";
    const string MarcaNombrePetardo = "[NombrePetardo]";

    internal static string? idiomaActual;
    internal static Dictionary<string, string>? textos;

    /// <summary>Where the device language comes from (an English language name). Tests replace it.</summary>
    public static Func<string> IdiomaDispositivo { get; set; } = IdiomaSistema.IdiomaDelSistema;

    /// <summary>The text of <paramref name="key"/> in the current language; the empty text when it has none.</summary>
    public static string Texto(string key, bool debugErrorSiNoExiste)
    {
        if (textos == null) InicializarTextosEnElIdiomaSeleccionado("");
        if (key != null && textos!.TryGetValue(key, out var texto)) return texto;
        if (debugErrorSiNoExiste)
            Log.Error("*** Idioma *** No existe key='" + key + "' en el idioma='" + idiomaActual + "'");
        return "";
    }

    /// <summary>
    /// A story phrase: the plain key wins, else the variant of the firecracker's gender;
    /// every name mark is replaced by the firecracker's name. Never logs.
    /// </summary>
    public static string TextoHistoria(string key, string nombrePetardo, bool generoNombreEsMasculino)
    {
        string t = Texto(key, false);
        if (t.Length == 0 && key != null)
            t = Texto(key + (generoNombreEsMasculino ? SufijoMasculino : SufijoFemenino), false);
        return t.Replace(MarcaNombrePetardo, nombrePetardo ?? "");
    }

    /// <summary>The language id in force, exactly as chosen (it may be one without texts of its own).</summary>
    public static string IdiomaActual()
    {
        if (textos == null) InicializarTextosEnElIdiomaSeleccionado("");
        return idiomaActual!;
    }

    /// <summary>
    /// Makes a language the one in force and remembers it for later starts. The empty choice forgets the
    /// remembered one, so the game follows the device language again. Callers set their texts again afterwards.
    /// </summary>
    public static void ForzarSystemLanguageActual(string idiomaForzado)
    {
        if (string.IsNullOrEmpty(idiomaForzado))
        {
            // A choice stored by mistake would otherwise stick for ever.
            Prefs.DeleteKey(PrefIdiomaSeleccionado);
            InicializarTextosEnElIdiomaSeleccionado("");
            return;
        }
        InicializarTextosEnElIdiomaSeleccionado(idiomaForzado);
    }

    /// <summary>True when two language ids name the same language (ids from other sources may be decomposed).</summary>
    public static bool MismoIdioma(string? a, string? b) => string.Equals(Normalizar(a), Normalizar(b), StringComparison.Ordinal);

    static void InicializarTextosEnElIdiomaSeleccionado(string idiomaForzado)
    {
        var tabla = new Dictionary<string, string>(StringComparer.Ordinal);
        textos = tabla;

        if (!string.IsNullOrEmpty(idiomaForzado))
        {
            idiomaActual = Normalizar(idiomaForzado);
            Prefs.SetString(PrefIdiomaSeleccionado, idiomaActual);
        }
        else
        {
            // An empty stored choice counts as none: the device decides.
            string guardado = Prefs.GetString(PrefIdiomaSeleccionado);
            string id = guardado.Length > 0 ? guardado : LeerIdiomaDispositivo();
            idiomaActual = SystemLanguageDetectionWorkArounds(Normalizar(id));
        }

        foreach (var (key, texto) in SeccionesIdioma.ParesDe(idiomaActual))
        {
            if (!tabla.TryAdd(key, texto))
                Log.Error("*** ERROR *** Idioma: key='" + key + "' repetida en los textos de '" + idiomaActual + "'; se queda la primera");
        }
    }

    static string SystemLanguageDetectionWorkArounds(string id) => id == "Chinese" ? "ChineseTraditional" : id;

    static string LeerIdiomaDispositivo()
    {
        try { return IdiomaDispositivo() ?? IdiomaSistema.Desconocido; }
        catch (Exception e)
        {
            Log.Error("*** ERROR *** Idioma: no se pudo leer el idioma del sistema: " + e.Message);
            return IdiomaSistema.Desconocido;
        }
    }

    static string Normalizar(string? id)
    {
        if (string.IsNullOrEmpty(id)) return "";
        try { return id.IsNormalized(NormalizationForm.FormC) ? id : id.Normalize(NormalizationForm.FormC); }
        catch (ArgumentException) { return id; } // ill-formed text: compared as it stands
    }
}
