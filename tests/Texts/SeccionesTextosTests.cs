/*
 * Compares the texts of each language section in the build with the English ones: same keys, same
 * bracketed marks, same story lengths. SeccionesPresentes feeds the section ids to the theories,
 * and the helpers work out what a section should hold, with Catalan's different use of gender
 * variants written down as exceptions. Most checks read the raw pairs of a section; the story
 * check forces the language and goes through the same lookup the game uses. When an English key or
 * a Catalan exception changes, the lists at the top have to change with it.
 */
using System.Text.RegularExpressions;
using Tindrel.Engine;
using Tindrel.Game;

namespace Tindrel.Tests.Texts;

/// <summary>
/// Checks every language section that is part of the build against the English one, so a section
/// added later is covered the moment its file exists.
/// </summary>
public sealed class SeccionesTextosTests : IDisposable
{
    /// <summary>
    /// The leading space belongs to the suffix, since keys are built by plain joining:
    /// "The-EndTexto-3" + M gives "The-EndTexto-3 [masculino]".
    /// </summary>
    const string M = " [masculino]", F = " [femenino]";

    readonly Harness h = new();
    public SeccionesTextosTests() => GameStatics.Reset();
    public void Dispose() { GameStatics.Reset(); h.Dispose(); }

    /// <summary>
    /// Passes ids rather than section objects, so a test case shows its language by name and each
    /// test looks the section up again.
    /// </summary>
    public static IEnumerable<object[]> SeccionesPresentes() =>
        SeccionesIdioma.Todas.Where(SeccionesIdioma.Existe).Select(s => new object[] { s.Id });

    // Story sequences: prefix, phrases in English.
    static readonly (string Prefijo, int Frases)[] Secuencias =
    [
        ("Nivel0x0Texto-", 6), ("Nivel0x2Texto-", 4), ("Nivel0x70Texto-", 4), ("Final-0Texto-", 6),
        ("Final-1Texto-", 3), ("Final-2Texto-", 6), ("Final-3Texto-", 3), ("The-EndTexto-", 12),
    ];

    // Catalan words these phrases once for both genders where English has two variants, and the other way round.
    static readonly string[] CatalanPlanas =
    [
        "Nivel0x0Texto-2", "Nivel0x0Texto-3", "Nivel0x0Texto-6", "Final-1Texto-3", "Final-2Texto-2", "Final-2Texto-3",
        "Final-2Texto-4", "Final-2Texto-5", "Final-3Texto-3", "The-EndTexto-12", "NotTheEnd-Titulo2",
    ];
    /// <summary>
    /// The opposite case: English has one phrase here and Catalan has a variant for each gender.
    /// </summary>
    static readonly string[] CatalanConGenero = ["The-EndTexto-3"];
    static readonly string[] CatalanSin = ["Final-2Texto-6"];

    /// <summary>
    /// Returns the pairs as an array, repeats included, so the duplicate check can still see them.
    /// The section has to be in the build, because the result is taken as not null.
    /// </summary>
    static (string Key, string Texto)[] Pares(string id) => SeccionesIdioma.ParesDeSeccion(SeccionesIdioma.Buscar(id)!)!;
    static Dictionary<string, string> Ingles() => Pares("English").ToDictionary(p => p.Key, p => p.Texto);

    static HashSet<string> ClavesEsperadas(string id)
    {
        // Starts from the English keys and, for Catalan, applies the exceptions. The 11 plain
        // phrases each swap two keys for one, the gendered phrase swaps one for two and one phrase
        // is dropped, so Catalan should have 11 keys fewer. Each removal is asserted, so an
        // exception that no longer matches English fails here instead of passing unnoticed.
        var claves = new HashSet<string>(Pares("English").Select(p => p.Key), StringComparer.Ordinal);
        if (id == "Catalan")
        {
            foreach (var k in CatalanPlanas) { Assert.True(claves.Remove(k + M)); Assert.True(claves.Remove(k + F)); claves.Add(k); }
            foreach (var k in CatalanConGenero) { Assert.True(claves.Remove(k)); claves.Add(k + M); claves.Add(k + F); }
            foreach (var k in CatalanSin) Assert.True(claves.Remove(k));
        }
        return claves;
    }

    /// <summary>
    /// Only letters are allowed between the brackets, so "[NombrePetardo]" and "[NotReady]" are
    /// marks while "[0,0]" is not.
    /// </summary>
    static readonly Regex Marca = new(@"\[[A-Za-z]+\]", RegexOptions.CultureInvariant);
    /// <summary>
    /// Repeats are dropped and the rest sorted, so a translation may move a mark or use it more
    /// often, but may not lose one or bring in a new one.
    /// </summary>
    static string[] Marcas(string texto) => Marca.Matches(texto).Select(m => m.Value).Distinct().Order(StringComparer.Ordinal).ToArray();

    /// <summary>The English text a key of another section translates (a plain phrase answers to the masculine variant).</summary>
    static string OriginalIngles(Dictionary<string, string> en, string key)
    {
        // Tries the key as it is, then its masculine variant, then the key without its gender
        // suffix. Catalan "Nivel0x0Texto-2" is found at the second try as "Nivel0x0Texto-2
        // [masculino]", and "The-EndTexto-3 [femenino]" at the third as "The-EndTexto-3".
        if (en.TryGetValue(key, out var t)) return t;
        if (en.TryGetValue(key + M, out t)) return t;
        foreach (var suf in new[] { M, F })
            if (key.EndsWith(suf, StringComparison.Ordinal) && en.TryGetValue(key[..^suf.Length], out t)) return t;
        throw new Xunit.Sdk.XunitException("no English text for " + key);
    }

    [Theory]
    [MemberData(nameof(SeccionesPresentes))]
    public void Seccion_tiene_las_claves_y_el_numero_de_pares_de_su_idioma(string id)
    {
        var seccion = SeccionesIdioma.Buscar(id)!;
        var pares = Pares(id);

        // Repeats are looked for before the keys go into a set, which would hide them.
        var repetidas = pares.GroupBy(p => p.Key).Where(g => g.Count() > 1).Select(g => g.Key).ToArray();
        Assert.Empty(repetidas);
        // The section declares its own number of pairs, so adding or removing a text means
        // updating that number as well.
        Assert.Equal(seccion.NumPares, pares.Length);

        var claves = pares.Select(p => p.Key).ToHashSet(StringComparer.Ordinal);
        var esperadas = ClavesEsperadas(id);
        // The difference is taken both ways: first the keys the section lacks, then those it
        // should not have. A failure lists the keys themselves.
        Assert.Empty(esperadas.Except(claves).Order());
        Assert.Empty(claves.Except(esperadas).Order());

        // Keys that no section holds: their absence is what the callers look for.
        Assert.DoesNotContain("SeleccionEscenario-NombreEscenario-4", claves);
        Assert.DoesNotContain("PanelActo[0,1]-Titulo", claves);
        Assert.DoesNotContain(claves, k => k.EndsWith("-TiempoMostrarPanel", StringComparison.Ordinal));
    }

    [Theory]
    [MemberData(nameof(SeccionesPresentes))]
    public void Cada_texto_conserva_las_marcas_del_ingles_y_no_esta_vacio(string id)
    {
        var en = Ingles();
        // Failures are gathered and asserted at the end, so one run shows all the wrong texts of a
        // language.
        var fallos = new List<string>();
        foreach (var (key, texto) in Pares(id))
        {
            // Only the possessive joined to a name may be empty (languages without one).
            if (string.IsNullOrWhiteSpace(texto) && key != "PanelNombrePetardo-SufijoNombre") { fallos.Add(key + ": empty"); continue; }
            var esperadas = Marcas(OriginalIngles(en, key));
            var tiene = Marcas(texto);
            if (!esperadas.SequenceEqual(tiene))
                fallos.Add($"{key}: [{string.Join(",", tiene)}] instead of [{string.Join(",", esperadas)}]");
        }
        Assert.Empty(fallos);
    }

    [Theory]
    [MemberData(nameof(SeccionesPresentes))]
    public void Textos_fijos_de_cada_seccion(string id)
    {
        var t = Pares(id).ToDictionary(p => p.Key, p => p.Texto);
        Assert.Equal(SeccionesIdioma.Buscar(id)!.NombreIdioma, t["NombreIdioma"]);
        Assert.Equal(TextosComunes.EnlaceTienda, t["PanelCompartirTindrel-TextoCompartir"]);
        Assert.Contains(TextosComunes.CorreoErrores, t["BugsAhead-Texto"]);
        // The value is text that gives a position relative to the name, so only "1" or "2" will
        // do.
        Assert.Contains(t["PanelNombrePetardo-LiteralVida-orden [respecto al nombre]"], new[] { "1", "2" });
        Assert.EndsWith("[NotReady]", t["PanelErrorObtenerVidas-Texto [NotReady]"]);
        Assert.EndsWith("[Failed]", t["PanelErrorObtenerVidas-Texto [Failed]"]);
    }

    [Theory]
    [MemberData(nameof(SeccionesPresentes))]
    public void Las_secuencias_de_la_historia_acaban_donde_deben_para_los_dos_generos(string id)
    {
        // TextoHistoria takes no language argument; it reads the one in effect, so the section has
        // to be forced first.
        Idioma.ForzarSystemLanguageActual(id);
        foreach (var masculino in new[] { true, false })
        {
            foreach (var (prefijo, frases) in Secuencias)
            {
                // Catalan leaves out Final-2Texto-6, so that sequence ends after five phrases
                // instead of six.
                int esperadas = id == "Catalan" && prefijo == "Final-2Texto-" ? 5 : frases;
                // Counts phrases from 1 until one comes back without text. For "Nivel0x2Texto-"
                // phrases 1 to 4 are found and the fifth is not, so n is 4. A gap in the middle
                // would also end the count early and fail the test. The limit of 50 keeps the loop
                // finite.
                int n = 0;
                while (n < 50 && Idioma.TextoHistoria(prefijo + (n + 1), "Chispa", masculino).Length > 0) n++;
                Assert.True(esperadas == n, $"{id} {prefijo} {(masculino ? "m" : "f")}: {n} phrases, expected {esperadas}");
                for (int i = 1; i <= n; i++)
                    Assert.DoesNotContain("[NombrePetardo]", Idioma.TextoHistoria(prefijo + i, "Chispa", masculino));
            }
            Assert.Contains("Chispa", Idioma.TextoHistoria("NotTheEnd-Titulo1", "Chispa", masculino));
            Assert.NotEqual("", Idioma.TextoHistoria("NotTheEnd-Titulo2", "Chispa", masculino));
        }
    }

    [Fact]
    public void Cada_clase_de_textos_esta_en_la_lista_de_secciones()
    {
        // The class name is taken from the method behind each delegate, so a section has to be
        // registered with the Pares method of its class itself; a lambda around it would report
        // another type.
        var registradas = SeccionesIdioma.Todas.Select(s => s.Pares.Method.DeclaringType!.Name).ToHashSet();
        var clases = typeof(SeccionesIdioma).Assembly.GetTypes()
            .Where(t => t.Namespace == "Tindrel.Game" && t.Name.StartsWith("Textos", StringComparison.Ordinal) && t.GetMethod("Pares") != null)
            .Select(t => t.Name);
        // This goes one way only: a class with texts must be registered, but a registered language
        // may still have no texts in the build.
        Assert.All(clases, c => Assert.Contains(c, registradas));
        Assert.Equal(13, SeccionesIdioma.Todas.Count);
        Assert.Equal(13, SeccionesIdioma.Todas.Select(s => s.Id).Distinct().Count());
        Assert.True(SeccionesIdioma.Existe(SeccionesIdioma.Buscar("English")!));
    }

    [Fact]
    public void El_ingles_guarda_blancos_saltos_y_comillas_tal_cual()
    {
        // Leading and trailing blanks, line breaks and curly quotes are part of these texts.
        // Several are prefixes or suffixes joined to something else, so trimming "Level " would
        // run it into what follows.
        var en = Ingles();
        Assert.Equal("Level ", en["PanelFinNivel-PrefijoLiteralNivel"]);
        Assert.Equal(" completed", en["PanelFinNivel-SufijoLiteralNivel"]);
        Assert.Equal("L e v e l ", en["PanelMenuPause-PrefijoTitulo"]);
        Assert.Equal(" p a u s e d", en["PanelMenuPause-SufijoTitulo"]);
        Assert.Equal("+   get more ", en["PanelVidas-TextoBotonMasPetardos"]);
        Assert.Equal("at first\nattempt", en["PanelNiveles-EnUnIntento"]);
        Assert.Equal("All the Stars and Diamonds acquired!\nYou Got The \"Eternal Flame\"", en["ThisIsTheEnd-YouGot"]);
        Assert.Equal("Everlasting fuse. Collect candies, life is a “Fiesta”!", en["SeleccionTipoJuego-Pinyata-Descripcion"]);
        Assert.Equal("’s", en["PanelNombrePetardo-SufijoNombre"]);
        Assert.Equal("Verify your Internet connection and try again [NotReady]", en["PanelErrorObtenerVidas-Texto [NotReady]"]);
        Assert.Equal("A  C  T      O  N  E", en["PanelActo[0,0]-Titulo"]);
        Assert.Equal("A  C  T      F  I  V  E", en["PanelActo[3,0]-Titulo"]);
        Assert.All(new[] { "[0,0]", "[0,2]", "[1,0]", "[2,0]", "[3,0]" }, a =>
        {
            var motto = en["PanelActo" + a + "-Texto"];
            Assert.StartsWith("“", motto);
            Assert.EndsWith("”", motto);
        });
    }
}
