/*
 * Checks how the game picks its language and finds its texts: a stored choice comes before the
 * device language, and an id without texts shows English while keeping its own id. Tests set the
 * device language through a delegate, may force a choice or swap a section's data, and then read
 * texts, preferences and the log. A restart is imitated by resetting the statics and then reading
 * the preferences again. The language, the sections and the preferences are shared static state,
 * so the setup and Dispose both reset them, and the device delegate has to be set again after a
 * reset.
 */
using Tindrel.Engine;
using Tindrel.Game;

namespace Tindrel.Tests.Texts;

public sealed class IdiomaTests : IDisposable
{
    const string Pref = "IdiomaSeleccionadoPorElUsuario";
    readonly Harness h = new();

    public IdiomaTests() => GameStatics.Reset();
    public void Dispose() { GameStatics.Reset(); h.Dispose(); }

    /// <summary>
    /// Replaces the delegate that reports the device language. Call it before the first lookup and
    /// again after GameStatics.Reset, or the lookup takes the real system culture.
    /// </summary>
    static void Dispositivo(string idioma) => Idioma.IdiomaDispositivo = () => idioma;

    /// <summary>The language's own name as its texts say it: English when its section is not in the build.</summary>
    static string NombreMostrado(string id)
    {
        // Expected names come from the section list, so these tests hold whether or not a
        // language's texts are in the build. Dutch has no section, so the helper returns "English"
        // for it.
        var s = SeccionesIdioma.Buscar(id);
        return s != null && SeccionesIdioma.Existe(s) ? s.NombreIdioma : "English";
    }

    /// <summary>
    /// The first value is what the device reports and the second is the id in effect. They differ
    /// only for plain "Chinese", which becomes "ChineseTraditional"; Dutch and Unknown keep their
    /// id although they show English.
    /// </summary>
    [Theory]
    [InlineData("Spanish", "Spanish")]
    [InlineData("German", "German")]
    [InlineData("ChineseSimplified", "ChineseSimplified")]
    [InlineData("Chinese", "ChineseTraditional")]
    [InlineData("Dutch", "Dutch")]
    [InlineData("Unknown", "Unknown")]
    public void Sin_eleccion_guardada_manda_el_idioma_del_dispositivo(string dispositivo, string enVigor)
    {
        Dispositivo(dispositivo);
        // The text is asked for before IdiomaActual, so the lookup itself has to settle the
        // language on first use.
        Assert.Equal(NombreMostrado(enVigor), Idioma.Texto("NombreIdioma", true));
        Assert.Equal(enVigor, Idioma.IdiomaActual());
        Assert.False(Prefs.HasKey(Pref)); // only a forced choice is stored
        Assert.Empty(h.Log.Errors);
    }

    [Fact]
    public void Un_id_sin_seccion_muestra_ingles_y_conserva_su_id()
    {
        Dispositivo("Dutch");
        Assert.Equal("Press to start", Idioma.Texto("Home-TextoBotonPlay", true));
        Assert.Equal("Dutch", Idioma.IdiomaActual());

        Idioma.ForzarSystemLanguageActual("spanish"); // letter case counts
        Assert.Equal("English", Idioma.Texto("NombreIdioma", true));
        Assert.Equal("spanish", Idioma.IdiomaActual());
        Assert.Equal("spanish", Prefs.GetString(Pref));
    }

    [Fact]
    public void La_eleccion_forzada_sobrevive_a_un_reinicio()
    {
        // A fresh GUID in the name keeps parallel or repeated runs from sharing a preferences
        // file.
        string fichero = Path.Combine(Path.GetTempPath(), "tindrel-idioma-" + Guid.NewGuid().ToString("N") + ".txt");
        try
        {
            Prefs.Open(fichero);
            Dispositivo("German");
            Assert.Equal("German", Idioma.IdiomaActual());
            Idioma.ForzarSystemLanguageActual("EspañolAmericaLatina");
            Assert.Equal("EspañolAmericaLatina", Idioma.IdiomaActual());
            Assert.Equal(NombreMostrado("EspañolAmericaLatina"), Idioma.Texto("NombreIdioma", true));
            // The choice must be on disk before the reset, because the second half reads it back
            // from the file alone.
            Prefs.Save();

            // A new run: statics gone, preferences read back from the file.
            GameStatics.Reset();
            Prefs.Open(fichero);
            Dispositivo("German");
            // The device still says German, so this result can only come from the stored choice.
            Assert.Equal("EspañolAmericaLatina", Idioma.IdiomaActual());
            Assert.Equal(NombreMostrado("EspañolAmericaLatina"), Idioma.Texto("NombreIdioma", true));
        }
        finally
        {
            // Preferences go back to memory before the file is deleted, so later tests do not work
            // on a removed file. The finally block does this after a failed assertion too.
            Prefs.UseMemory();
            File.Delete(fichero);
        }
    }

    [Fact]
    public void La_eleccion_vacia_olvida_la_guardada_y_vuelve_al_dispositivo()
    {
        Dispositivo("German");
        Idioma.ForzarSystemLanguageActual("Spanish");
        Assert.Equal("Spanish", Prefs.GetString(Pref));

        Idioma.ForzarSystemLanguageActual("");
        // The key is removed rather than stored without a value, and the language falls back to
        // the device at once, with no restart.
        Assert.False(Prefs.HasKey(Pref));
        Assert.Equal("German", Idioma.IdiomaActual());
        Assert.Equal(NombreMostrado("German"), Idioma.Texto("NombreIdioma", true));

        GameStatics.Reset();
        Dispositivo("French");
        // After a reset the new device language is followed, which shows that nothing of the
        // forced Spanish was left behind.
        Assert.Equal("French", Idioma.IdiomaActual());
    }

    [Fact]
    public void Los_ids_se_comparan_en_forma_compuesta()
    {
        // Here the ñ is written as n plus a combining tilde, giving 21 characters against 20 in
        // the composed form. The two look alike on screen but differ in an ordinal comparison.
        string descompuesto = "Espan\u0303olAmericaLatina";
        Assert.NotEqual("EspañolAmericaLatina", descompuesto);

        Idioma.ForzarSystemLanguageActual(descompuesto);
        Assert.Equal("EspañolAmericaLatina", Idioma.IdiomaActual());
        // The id is stored in composed form as well, so what is saved does not depend on how the
        // caller typed it.
        Assert.Equal("EspañolAmericaLatina", Prefs.GetString(Pref));
        Assert.Equal(NombreMostrado("EspañolAmericaLatina"), Idioma.Texto("NombreIdioma", true));
        Assert.Same(SeccionesIdioma.Buscar("EspañolAmericaLatina"), SeccionesIdioma.Buscar(descompuesto));

        // A stored id in the other form also finds its section at the next start.
        GameStatics.Reset();
        // Writing the preference directly goes around ForzarSystemLanguageActual, so the composing
        // has to happen on reading too.
        Prefs.SetString(Pref, descompuesto);
        Assert.Equal("EspañolAmericaLatina", Idioma.IdiomaActual());
        Assert.True(Idioma.MismoIdioma("EspañolAmericaLatina", descompuesto));
        // Only the Unicode form is evened out; letter case still separates two ids.
        Assert.False(Idioma.MismoIdioma("Spanish", "spanish"));
    }

    [Fact]
    public void Forzar_cambia_los_textos_al_momento()
    {
        Dispositivo("English");
        Assert.Equal("English", Idioma.Texto("NombreIdioma", true));
        Idioma.ForzarSystemLanguageActual("Spanish");
        Assert.Equal(NombreMostrado("Spanish"), Idioma.Texto("NombreIdioma", true));
        Idioma.ForzarSystemLanguageActual("English");
        Assert.Equal("English", Idioma.Texto("NombreIdioma", true));
        Assert.Equal("English", Prefs.GetString(Pref));
    }

    [Fact]
    public void Una_clave_que_falta_da_texto_vacio_y_el_error_solo_si_se_pide()
    {
        Dispositivo("Dutch");
        Assert.Equal("", Idioma.Texto("PanelActo[0,0]-TiempoMostrarPanel", true));
        // The message names Dutch, the id in effect, although the texts searched are the English
        // ones.
        Assert.Equal(new[] { "*** Idioma *** No existe key='PanelActo[0,0]-TiempoMostrarPanel' en el idioma='Dutch'" }, h.Log.Errors.ToArray());

        h.Log.Clear();
        Assert.Equal("", Idioma.Texto("PanelActo[0,1]-Titulo", false));
        Assert.Equal("", Idioma.Texto("SeleccionEscenario-NombreEscenario-4", false));
        // With logging off, a null key is treated like a missing one: no exception and no log
        // line.
        Assert.Equal("", Idioma.Texto(null!, false));
        Assert.Empty(h.Log.Lines);

        Assert.Equal("The Great North", Idioma.Texto("SeleccionEscenario-NombreEscenario-3", true));
        // The bracketed ending is part of the key and also of the text, so an ordinary lookup must
        // leave it alone.
        Assert.Equal("Verify your Internet connection and try again [NotReady]", Idioma.Texto("PanelErrorObtenerVidas-Texto [NotReady]", true));
    }

    [Fact]
    public void Texto_historia_elige_la_variante_del_genero_y_pone_el_nombre()
    {
        Dispositivo("English");
        var en = TextosEnglish.Pares().ToDictionary(p => p.Key, p => p.Texto);

        // The gender flag picks the key's suffix: true reads "[masculino]" and false reads
        // "[femenino]". This phrase comes back exactly as stored, so it holds no name mark.
        Assert.Equal(en["Nivel0x0Texto-2 [masculino]"], Idioma.TextoHistoria("Nivel0x0Texto-2", "Chispa", true));
        Assert.Equal(en["Nivel0x0Texto-2 [femenino]"], Idioma.TextoHistoria("Nivel0x0Texto-2", "Chispa", false));
        Assert.NotEqual(Idioma.TextoHistoria("Nivel0x0Texto-2", "Chispa", true), Idioma.TextoHistoria("Nivel0x0Texto-2", "Chispa", false));

        // This phrase has one plain key for both genders, so the flag changes nothing and only the
        // name is put in.
        string plana = en["Nivel0x0Texto-1"].Replace("[NombrePetardo]", "Chispa");
        Assert.Equal(plana, Idioma.TextoHistoria("Nivel0x0Texto-1", "Chispa", true));
        Assert.Equal(plana, Idioma.TextoHistoria("Nivel0x0Texto-1", "Chispa", false));
        Assert.Contains("Chispa", plana);

        // Asking past the last phrase gives no text. Counting up until that happens is how the
        // length of a sequence can be found.
        Assert.Equal("", Idioma.TextoHistoria("Nivel0x0Texto-7", "Chispa", true));
        Assert.Equal("", Idioma.TextoHistoria("Final-2Texto-7", "Chispa", false));
        Assert.Empty(h.Log.Lines); // the story lookup never logs
    }

    [Fact]
    public void Texto_historia_la_clave_plana_gana_y_el_nombre_va_en_cada_marca()
    {
        // The small replacement section covers the cases one by one: Frase-1 has a plain key and
        // both variants, while Frase-2 has only the feminine one.
        SeccionesIdioma.SustituirParaPruebas("English", () =>
        [
            ("Frase-1", "[NombrePetardo], [NombrePetardo]!"),
            ("Frase-1 [masculino]", "variant m"),
            ("Frase-1 [femenino]", "variant f"),
            ("Frase-2 [femenino]", "only f, [NombrePetardo]"),
        ]);
        Dispositivo("English");

        Assert.Equal("Bum, Bum!", Idioma.TextoHistoria("Frase-1", "Bum", true));
        Assert.Equal("Bum, Bum!", Idioma.TextoHistoria("Frase-1", "Bum", false));
        Assert.Equal("only f, Bum", Idioma.TextoHistoria("Frase-2", "Bum", false));
        // There is no fallback to the other gender: the feminine text exists, yet the masculine
        // request gets nothing.
        Assert.Equal("", Idioma.TextoHistoria("Frase-2", "Bum", true));
        Assert.Equal(", !", Idioma.TextoHistoria("Frase-1", null!, true)); // no name: the marks go
    }

    [Fact]
    public void Catalan_dice_las_frases_planas_igual_para_los_dos_generos()
    {
        var catalan = SeccionesIdioma.Buscar("Catalan")!;
        if (!SeccionesIdioma.Existe(catalan)) return; // covered once the Catalan texts are in
        Idioma.ForzarSystemLanguageActual("Catalan");
        string m = Idioma.TextoHistoria("Nivel0x0Texto-2", "Xispa", true);
        Assert.NotEqual("", m);
        Assert.Equal(m, Idioma.TextoHistoria("Nivel0x0Texto-2", "Xispa", false));
        // Catalan has no sixth phrase here while English does. A key missing from a section that
        // is present is not filled in from English.
        Assert.Equal("", Idioma.TextoHistoria("Final-2Texto-6", "Xispa", true));
    }

    [Fact]
    public void Una_clave_repetida_en_los_datos_se_registra_y_queda_la_primera()
    {
        // The repeated key must not stop the loading: "uno" stays, "dos" is dropped, and B, which
        // comes after the repeat, is still read.
        SeccionesIdioma.SustituirParaPruebas("Spanish", () => [("A", "uno"), ("A", "dos"), ("B", "tres")]);
        Idioma.ForzarSystemLanguageActual("Spanish");
        Assert.Equal("uno", Idioma.Texto("A", true));
        Assert.Equal("tres", Idioma.Texto("B", true));
        Assert.Single(h.Log.Errors, e => e.Contains("key='A'", StringComparison.Ordinal));
    }

    [Fact]
    public void Una_seccion_que_falta_muestra_ingles_y_avisa_una_vez()
    {
        // Passing null makes the Korean section count as absent, whatever the build holds.
        SeccionesIdioma.SustituirParaPruebas("Korean", null);
        Idioma.ForzarSystemLanguageActual("Korean");
        Assert.Equal("English", Idioma.Texto("NombreIdioma", true));
        Assert.Equal("Korean", Idioma.IdiomaActual());
        // Forcing the same language again goes through the lookup a second time, yet the warning
        // count stays at 1.
        Idioma.ForzarSystemLanguageActual("Korean");
        Assert.Equal(1, h.Log.Count("faltan los textos de 'Korean'"));
    }

    [Fact]
    public void Un_fallo_al_leer_el_idioma_del_sistema_no_para_el_juego()
    {
        // The exception is caught and becomes the id "Unknown", which shows English. Two calls
        // follow but only one error is logged, so the failing read is not reported again.
        Idioma.IdiomaDispositivo = () => throw new InvalidOperationException("sin cultura");
        Assert.Equal("Press to start", Idioma.Texto("Home-TextoBotonPlay", true));
        Assert.Equal("Unknown", Idioma.IdiomaActual());
        Assert.Single(h.Log.Errors);
    }

    /// <summary>
    /// The names come from the language part of the culture, whether the region follows "-" or "_",
    /// and an encoding or "@" ending is ignored. Chinese alone also looks at what follows: CN, SG
    /// and Hans give the simplified form, TW, HK and Hant the traditional one, and a bare "zh"
    /// stays "Chinese". Codes it does not know give "Unknown".
    /// </summary>
    [Theory]
    [InlineData("es-ES", "Spanish")]
    [InlineData("es-MX", "Spanish")] // Latin-American Spanish is only ever picked by hand
    [InlineData("es_ES.UTF-8", "Spanish")]
    [InlineData("ca-ES", "Catalan")]
    [InlineData("ca_ES@valencia", "Catalan")]
    [InlineData("zh", "Chinese")]
    [InlineData("zh-CN", "ChineseSimplified")]
    [InlineData("zh-SG", "ChineseSimplified")]
    [InlineData("zh-Hans", "ChineseSimplified")]
    [InlineData("zh-TW", "ChineseTraditional")]
    [InlineData("zh-HK", "ChineseTraditional")]
    [InlineData("zh-Hant-TW", "ChineseTraditional")]
    [InlineData("fr-CA", "French")]
    [InlineData("de-AT", "German")]
    [InlineData("it-IT", "Italian")]
    [InlineData("ja-JP", "Japanese")]
    [InlineData("ko-KR", "Korean")]
    [InlineData("pt-BR", "Portuguese")]
    [InlineData("ru-RU", "Russian")]
    [InlineData("en-GB", "English")]
    [InlineData("nl-NL", "Dutch")]
    [InlineData("hu-HU", "Hungarian")]
    [InlineData("C", "Unknown")]
    [InlineData("", "Unknown")]
    [InlineData("xx-YY", "Unknown")]
    public void El_idioma_del_sistema_se_nombra_en_ingles(string cultura, string nombre)
    {
        Assert.Equal(nombre, IdiomaSistema.Nombre(cultura));
    }

    [Fact]
    public void El_idioma_del_sistema_sale_de_la_cultura_de_la_interfaz()
    {
        // The culture is state of the running thread and outlives the test, so it is put back in
        // the finally block. No device delegate is set here, because the default one is what is
        // being tested.
        var antes = System.Globalization.CultureInfo.CurrentUICulture;
        try
        {
            System.Globalization.CultureInfo.CurrentUICulture = new System.Globalization.CultureInfo("ja-JP");
            Assert.Equal("Japanese", Idioma.IdiomaActual());
        }
        finally { System.Globalization.CultureInfo.CurrentUICulture = antes; }
    }
}
