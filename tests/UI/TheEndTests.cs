/*
 * Checks the two closing screens, the classic ending and the Pinyata thanks, by entering their
 * scenes with progress put in by hand. The classic screen counts stars and diamonds from the
 * records and shows either the true ending or the not-yet panel, so those tests fill the records
 * before r.IrA and then read the texts through Fin. The leaving tests press the button or Enter
 * and follow the sound, the fade, the reset of the selection and the scene that comes next. A
 * second class starts from the results panel instead and lets it hand over to these screens.
 */
using Tindrel.Engine;
using Tindrel.Game;
using Tindrel.Tests.Integration;
using static Tindrel.Tests.UI.EscenaFinNivel;

namespace Tindrel.Tests.UI;

/// <summary>The two closing screens on their real scenes, reached from the home screen with records put in by hand.</summary>
public class TheEndTests : IDisposable
{
    /// <summary>
    /// Constants, because the names are used as attribute arguments in the theories below.
    /// </summary>
    const string Clasico = ControlPanelesUI.EscenaTheEnd, Pinyata = ControlPanelesUI.EscenaTheEndPinyata;
    readonly RecorridoMenus r = new("2-home");
    readonly List<string> registradas = new();

    public TheEndTests()
    {
        Assert.True(r.EsperarEscena("2-home"));
        r.H.Step(2);
    }

    public void Dispose()
    {
        // Registrations live in the static SceneManager and outlast the test, so the names added
        // by Contar are taken out again here.
        foreach (var n in registradas) SceneManager.Unregister(n);
        r.Dispose();
    }

    /// <summary>
    /// Valid only while the classic ending is open; FinPinyata likewise needs the Pinyata screen.
    /// </summary>
    ControlPanelesUI_TheEnd Fin => r.H.Find("/Canvas")!.GetComponent<ControlPanelesUI_TheEnd>()!;
    ControlPanelesUI_TheEnd_Pinyata FinPinyata => r.H.Find("/Canvas")!.GetComponent<ControlPanelesUI_TheEnd_Pinyata>()!;
    InputDriver Driver => r.H.World.GetModule<InputSystem>().Driver;
    /// <summary>
    /// World 3 has 19 levels, of which 18 count towards the ending.
    /// </summary>
    static int Contados(int w) => GestorPartida.numNivelesEscenarios[w] - (w == 3 ? 1 : 0);

    /// <summary>Every counted level of worlds 0-3 won in 12 s (two stars) with its extra diamond, but the ones left out.</summary>
    void TodosLosDiamantes(params (int w, int l)[] sinDiamante)
    {
        // Appends in level order, so the record lists must be empty beforehand for the positions
        // to match the level numbers. A left-out pair is still won in 12 s and only lacks the
        // diamond, marked by -1.
        for (int w = 0; w < 4; w++)
            for (int l = 0; l < Contados(w); l++)
                r.Clasicos(w).Add(RecorridoMenus.Registro(12, diamante: sinDiamante.Contains((w, l)) ? -1 : 1));
    }

    void Nombre(string? nombre, string? masculino)
    {
        // Null removes the key, so a test can tell a value that was never handed over from a
        // stored text.
        if (nombre == null) Prefs.DeleteKey(ControlPanelesUI.PrefNombrePetardoTheEnd);
        else Prefs.SetString(ControlPanelesUI.PrefNombrePetardoTheEnd, nombre);
        if (masculino == null) Prefs.DeleteKey(ControlPanelesUI.PrefGeneroNombreEsMasculinoTheEnd);
        else Prefs.SetString(ControlPanelesUI.PrefGeneroNombreEsMasculinoTheEnd, masculino);
    }

    /// <summary>A stand-in destination that counts how often it was built.</summary>
    Func<int> Contar(string escena)
    {
        // The counter is shared by the builder and the returned function, so calling the latter
        // later gives the number of builds up to that moment.
        int n = 0;
        SceneManager.Register(escena, () => { n++; return new List<GameObject> { GameObject.CreateDetached("Raiz-" + escena) }; });
        registradas.Add(escena);
        return () => n;
    }

    string[] Fila(Text?[] textos) => textos.Select(t => t!.text).ToArray();

    bool Verdadero => Fin.thisIsTheEnd!.ActiveSelf;
    bool NoTodavia => Fin.notTheEnd!.ActiveSelf;

    [Fact]
    public void Every_counted_diamond_taken_shows_the_true_ending_whatever_the_stars_and_without_final_3()
    {
        TodosLosDiamantes();
        // Stars do not matter: one level with none at all, another without reaching the counted end.
        r.Clasicos(1)[4] = RecorridoMenus.Registro(40, diamante: 1);
        r.IrA(Clasico);
        Assert.True(Verdadero);
        Assert.False(NoTodavia);
        Assert.False(Fin.panelFade!.ActiveSelf);
        // World 1 shows 34 and not 36 stars: 17 levels give two each, and the one won in 40 s is
        // over the bronze limit and gives none. Its diamond still counts, so the ending is the
        // true one.
        Assert.Equal(new[] { "21/21", "18/18", "21/21", "18/18" }, Fila(Fin.notTheEnd_DiamantesMundos));
        Assert.Equal(new[] { "42/63", "34/54", "42/63", "36/54" }, Fila(Fin.notTheEnd_EstrellasMundos));
        Assert.Equal("Congratulations!", Fin.thisIsTheEnd_Congratulations!.text);
        Assert.Contains("Eternal Flame", Fin.thisIsTheEnd_YouGot!.text);
        Assert.Equal(("Thanks for playing our game.", "Run."), (Fin.thisIsTheEnd_Thanks!.text, Fin.thisIsTheEnd_Run!.text));
        Assert.Equal(ControlMusicaGeneral.TipoMusicaActiva.TheEnd, ControlMusicaGeneral.instance!.tipoMusicaActiva);
        Assert.Empty(r.H.Log.Errors);
    }

    /// <summary>
    /// The cases take the very first level, the last one of world 2 and level 17, the last counted
    /// one of world 3, so an off-by-one at either end of the count would show.
    /// </summary>
    public static IEnumerable<object[]> FaltaUnDiamante() => new[]
    {
        new object[] { 0, 0, new[] { "20/21", "18/18", "21/21", "18/18" } },
        new object[] { 2, 20, new[] { "21/21", "18/18", "20/21", "18/18" } },
        new object[] { 3, 17, new[] { "21/21", "18/18", "21/21", "17/18" } },
    };

    [Theory]
    [MemberData(nameof(FaltaUnDiamante))]
    public void One_missing_diamond_shows_the_not_yet_screen_with_that_world_one_short(int w, int l, string[] diamantes)
    {
        TodosLosDiamantes((w, l));
        r.IrA(Clasico);
        Assert.True(NoTodavia);
        Assert.False(Verdadero);
        Assert.Equal(diamantes, Fila(Fin.notTheEnd_DiamantesMundos));
        Assert.Equal(new[] { "The Suburbs", "The Desert", "The Cave", "The Great North" }, Fila(Fin.notTheEnd_Mundos));
        Assert.Equal("Go!", Fin.notTheEnd_TextoBoton!.text);
    }

    [Fact]
    public void Stars_follow_the_best_time_against_each_threshold_and_unplayed_worlds_count_nothing()
    {
        // Thresholds honour 10, silver 15, bronze 25.
        r.Clasicos(0).AddRange(new[]
        {
            RecorridoMenus.Registro(9), RecorridoMenus.Registro(10), RecorridoMenus.Registro(15), RecorridoMenus.Registro(25),
            RecorridoMenus.Registro(26), RecorridoMenus.Registro(-1, diamante: 1),
        });
        r.IrA(Clasico);
        Assert.True(NoTodavia);
        // The times 9 and 10 give three stars each, 15 gives two, 25 gives one, and 26 and the
        // record without a time give none: 9 in all. Reaching a limit exactly is enough.
        Assert.Equal(new[] { "9/63", "0/54", "0/63", "0/54" }, Fila(Fin.notTheEnd_EstrellasMundos));
        Assert.Equal(new[] { "0/21", "0/18", "0/21", "0/18" }, Fila(Fin.notTheEnd_DiamantesMundos));
    }

    [Fact]
    public void A_diamond_record_without_a_best_time_counts_no_diamond()
    {
        TodosLosDiamantes();
        // Replaces a full record with one that has a diamond attempt but no time. That single
        // level turns the true ending into the not-yet screen.
        r.Clasicos(1)[3] = RecorridoMenus.Registro(-1, diamante: 2);
        r.IrA(Clasico);
        Assert.True(NoTodavia);
        Assert.Equal("17/18", Fin.notTheEnd_DiamantesMundos[1]!.text);
    }

    [Fact]
    public void The_count_reads_the_classic_catalogue_in_any_mode_and_keeps_the_selection()
    {
        TodosLosDiamantes();
        // Picks the Pinyata mode, and a selection away from zero, so the check shows that the
        // count neither follows the mode nor moves the selection.
        GestorPartida.tipoJuegoSel = 1;
        (GestorPartida.escenarioSel, GestorPartida.nivelSel) = (2, 5);
        r.IrA(Clasico);
        Assert.True(Verdadero);
        // The Pinyata catalogue would count world 3 one level shorter.
        Assert.Equal("18/18", Fin.notTheEnd_DiamantesMundos[3]!.text);
        Assert.Equal((2, 5), (GestorPartida.escenarioSel, GestorPartida.nivelSel));
    }

    [Fact]
    public void The_world_table_has_a_row_per_counted_world_and_a_shorter_one_is_filled_as_far_as_it_goes()
    {
        // The missing diamond is in world 3, whose row is cut away further down. The not-yet panel
        // must still appear then, which shows that the decision does not depend on the rows.
        TodosLosDiamantes((3, 0));
        r.IrA(Clasico);
        // One world has no row because it is not part of the count.
        Assert.Equal(GestorPartida.numEscenarios - 1, Fin.notTheEnd_Mundos.Length);
        Assert.Equal(Fin.notTheEnd_Mundos.Length, Fin.notTheEnd_EstrellasMundos.Length);
        Assert.Equal(Fin.notTheEnd_Mundos.Length, Fin.notTheEnd_DiamantesMundos.Length);

        // A scene that holds fewer rows than worlds: no throw, the rows it has are filled, and the unseen world still counts.
        var c = Fin;
        // Names keep two rows, diamonds one and stars all four, so the three tables differ in
        // length and each has to be bounded by itself.
        c.notTheEnd_Mundos = c.notTheEnd_Mundos[..2];
        c.notTheEnd_DiamantesMundos = c.notTheEnd_DiamantesMundos[..1];
        // Hides the panel, empties the text and clears the log, so what is checked next can only
        // come from the second call.
        c.notTheEnd!.SetActive(false);
        c.notTheEnd_DiamantesMundos[0]!.text = "";
        r.H.Log.Clear();
        c.MostrarFinalSegunElProgreso();
        Assert.True(c.notTheEnd.ActiveSelf);
        Assert.False(c.thisIsTheEnd!.ActiveSelf);
        Assert.Equal("21/21", c.notTheEnd_DiamantesMundos[0]!.text);
        Assert.Contains(r.H.Log.Errors, e => e.Contains("ControlPanelesUI_TheEnd", StringComparison.Ordinal));
    }

    /// <summary>
    /// The gender is stored as text, and only "true" in any letter case gives "him"; other words
    /// and a missing key give "her". The last row has tags in the name, which must appear as typed
    /// instead of styling the line.
    /// </summary>
    [Theory]
    [InlineData("Chispa", "True", "This is not the end, Chispa!", "him")]
    [InlineData("Chispa", "TRUE", "This is not the end, Chispa!", "him")]
    [InlineData("Chispa", "False", "This is not the end, Chispa!", "her")]
    [InlineData("Chispa", "yes", "This is not the end, Chispa!", "her")]
    [InlineData(null, null, "This is not the end, !", "her")]
    [InlineData("<b>Bo</b> <color=red>", "True", "This is not the end, <b>Bo</b> <color=red>!", "him")]
    public void The_not_yet_lines_take_the_handed_over_name_as_typed_and_its_gender(string? nombre, string? masculino, string linea1, string pronombre)
    {
        Nombre(nombre, masculino);
        r.IrA(Clasico);
        Assert.Equal(linea1, Fin.notTheEnd_Titulo1!.PlainText);
        // The width is large enough to keep the title from wrapping, so a single piece means that
        // the tags in the name did not split it into styled runs.
        var trozos = Fin.notTheEnd_Titulo1.Lines(10000).SelectMany(l => l).ToList();
        Assert.Single(trozos);
        Assert.False(trozos[0].Bold);
        Assert.EndsWith("waiting for " + pronombre + ".", Fin.notTheEnd_Titulo2!.text);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Leaving_the_not_yet_screen_fades_for_1_5_s_and_opens_the_world_map_with_the_menus_music(bool porSubmit)
    {
        (GestorPartida.escenarioSel, GestorPartida.nivelSel) = (2, 5);
        r.IrA(Clasico);
        var sonido = r.H.Find("/Sonidos/GUI_In")!.GetComponent<AudioSource>()!;
        int sonidos = sonido.PlayCount;
        var fade = Fin.panelFade!;
        if (porSubmit) r.Tecla(KeyCode.Enter);
        else Fin.notTheEnd_Boton!.Click();
        // The selection is reset at the press itself, before the fade has run, while the scene
        // changes only after it.
        Assert.Equal((0, 0), (GestorPartida.escenarioSel, GestorPartida.nivelSel));
        Assert.Equal(sonidos + 1, sonido.PlayCount);
        Assert.True(fade.ActiveSelf);
        // Just short of the 1.5 s: the ending must still be the open scene, with the fade almost
        // opaque.
        r.H.StepSeconds(1.4f);
        Assert.Equal(Clasico, r.Escena);
        Assert.InRange(fade.GetComponent<CanvasGroup>()!.alpha, 0.95f, 1f);
        Assert.True(r.EsperarEscena("3-seleccion escenario", 10));
        r.H.Step(2);
        Assert.Equal(ControlMusicaGeneral.TipoMusicaActiva.Menus, ControlMusicaGeneral.instance!.tipoMusicaActiva);
        Assert.Equal(1, r.Pila);
    }

    [Fact]
    public void Leaving_the_true_ending_goes_home_without_the_menus_music()
    {
        TodosLosDiamantes();
        r.IrA(Clasico);
        int sonidos = r.H.Find("/Sonidos/GUI_Out")!.GetComponent<AudioSource>()!.PlayCount;
        Fin.thisIsTheEnd_Boton!.Click();
        Assert.Equal(sonidos + 1, r.H.Find("/Sonidos/GUI_Out")!.GetComponent<AudioSource>()!.PlayCount);
        // Stops at the first scene that is not the ending and then checks its name, so a detour
        // through another screen would be caught.
        Assert.True(r.H.StepUntil(() => r.Escena != Clasico, 200));
        Assert.Equal("2-home", r.Escena);
        Assert.NotEqual(ControlMusicaGeneral.TipoMusicaActiva.Menus, ControlMusicaGeneral.instance!.tipoMusicaActiva);
        Assert.Equal(0, r.Pila);
    }

    /// <summary>
    /// In the press texts a comma separates presses with frames in between, and a plus puts the
    /// click and the key into the same frame.
    /// </summary>
    [Theory]
    [InlineData(Clasico, "clic,clic")]
    [InlineData(Clasico, "clic+submit")]
    [InlineData(Clasico, "submit,clic")]
    [InlineData(Pinyata, "clic+submit")]
    [InlineData(Pinyata, "submit,submit")]
    public void However_the_leave_is_pressed_again_it_happens_once(string escena, string pulsaciones)
    {
        // One missing diamond brings up the not-yet panel, whose button the classic cases press.
        if (escena == Clasico) TodosLosDiamantes((0, 0));
        // Counting starts after the constructor has already been through the home screen, so that
        // first visit is not included in the result.
        var mapa = Contar("3-seleccion escenario");
        var home = Contar("2-home");
        r.IrA(escena);
        var boton = escena == Clasico ? Fin.notTheEnd_Boton! : FinPinyata.thisIsTheEnd_Boton!;
        var sonido = r.H.Find(escena == Clasico ? "/Sonidos/GUI_In" : "/Sonidos/GUI_Out")!.GetComponent<AudioSource>()!;
        int sonidos = sonido.PlayCount;
        foreach (var paso in pulsaciones.Split(','))
        {
            if (paso.Contains("submit")) Driver.PressKey(KeyCode.Enter);
            // The key is already down when the click comes and no frame has passed, so both reach
            // the screen together in the combined case.
            if (paso.Contains("clic")) boton.Click();
            r.H.Step();
            Driver.ReleaseKey(KeyCode.Enter);
            r.H.Step();
        }
        Assert.Equal(sonidos + 1, sonido.PlayCount);
        // Longer than the 1.5 s fade, which gives a second leave time to show up as a second
        // build.
        r.H.StepSeconds(2f);
        Assert.Equal(escena == Clasico ? (1, 0) : (0, 1), (mapa(), home()));
    }

    [Fact]
    public void The_pinyata_thanks_ignore_the_records_and_the_name_and_go_home()
    {
        TodosLosDiamantes();
        Nombre("Chispa", "True");
        GestorPartida.tipoJuegoSel = 1;
        (GestorPartida.escenarioSel, GestorPartida.nivelSel) = (3, 2);
        r.IrA(Pinyata);
        var c = FinPinyata;
        Assert.True(c.thisIsTheEnd!.ActiveSelf);
        Assert.False(c.panelFade!.ActiveSelf);
        Assert.Equal(("Thanks for playing our game.", "And remember, the fuse is lit.", "Run."),
            (c.thisIsTheEnd_Thanks!.text, c.thisIsTheEnd_AndRemember!.text, c.thisIsTheEnd_Run!.text));
        // Inactive objects are searched too, so the name may not even sit in a hidden text.
        Assert.DoesNotContain(r.H.World.Roots.SelectMany(o => o.GetComponentsInChildren<Text>(true)), t => t.text.Contains("Chispa"));
        Assert.Equal(ControlMusicaGeneral.TipoMusicaActiva.TheEnd, ControlMusicaGeneral.instance!.tipoMusicaActiva);
        // Showing the thanks leaves the selection alone; it goes back to (0, 0) only when the
        // player leaves, as checked below.
        Assert.Equal((3, 2), (GestorPartida.escenarioSel, GestorPartida.nivelSel));
        r.Tecla(KeyCode.Enter);
        Assert.Equal((0, 0), (GestorPartida.escenarioSel, GestorPartida.nivelSel));
        Assert.True(r.H.StepUntil(() => r.Escena == "2-home", 200));
        Assert.Empty(r.H.Log.Errors);
    }

    [Theory]
    [InlineData(Clasico)]
    [InlineData(Pinyata)]
    public void Without_a_music_player_the_screens_show_and_leave_all_the_same(string escena)
    {
        // Removed before the scene is entered, so both showing and leaving run without a player;
        // the check after IrA makes sure that the screen did not bring one back.
        GameObject.Destroy(r.H.Find("/Sonidos/MusicaGeneral")!);
        r.H.Step();
        r.IrA(escena);
        Assert.Null(r.H.Find("/Sonidos/MusicaGeneral"));
        var c = r.H.Find("/Canvas")!.GetComponent<ControlPanelesUI_TheEndComun>()!;
        // With no records the classic scene shows its not-yet panel, while the Pinyata one has
        // only the thanks, so the panel to look at depends on the type.
        Assert.True((c is ControlPanelesUI_TheEnd f ? f.notTheEnd : c.thisIsTheEnd)!.ActiveSelf);
        r.Tecla(KeyCode.Enter);
        Assert.True(r.H.StepUntil(() => r.Escena != escena, 200));
        Assert.Equal(escena == Clasico ? "3-seleccion escenario" : "2-home", r.Escena);
    }
}

/// <summary>The results panel's ending hand-over, landing on the real closing screens.</summary>
public class TheEndHandOverTests : IDisposable
{
    readonly EscenaFinNivel e = new();
    public void Dispose() => e.Dispose();

    [Fact]
    public void The_classic_hand_over_opens_the_ending_with_the_firecracker_s_name()
    {
        // Drops whatever is registered under this name, so that the hand-over opens the real
        // ending screen.
        SceneManager.Unregister(ControlPanelesUI.EscenaTheEnd);
        // Fetched while the level is still open, because the character belongs to the scene that
        // is about to be left.
        var id = e.H.Find("/Personaje")!.GetComponent<IdentidadPetardo>()!;
        e.PanelFinNivel.SetActive(false);
        // Differs from the plain diamond display tested in ResultsPanelTests in the third argument
        // being true, and here the panel goes on to the ending.
        e.Paneles.AplicarPanelFinNivel(ResultadosFinNivel.Clasico(Rec(2, 0, 9, 2, intentoDiamante: 2), Rec(1, 0, 9, 1),
            new SituacionClasica(9, true, true, false, "0x1", false)));
        // Allows 420 frames for the hand-over and goes on as soon as the ending is the active
        // scene.
        Assert.True(e.H.StepUntil(() => e.H.World.SceneManager.ActiveSceneName == ControlPanelesUI.EscenaTheEnd, 60 * 7));
        e.H.Step(2);
        var fin = e.H.Find("/Canvas")!.GetComponent<ControlPanelesUI_TheEnd>()!;
        Assert.Equal(id.NombrePetardo(), fin.nombrePetardo);
        Assert.Equal(id.GeneroNombreEsMasculino(), fin.generoNombreEsMasculino);
        Assert.Contains(id.NombrePetardo(), fin.notTheEnd_Titulo1!.PlainText);
    }

    [Fact]
    public void The_pinyata_hand_over_opens_the_thanks()
    {
        SceneManager.Unregister(ControlPanelesUI.EscenaTheEndPinyata);
        // The last argument is false here, unlike in the other Pinyata displays, and the panel
        // leaves for the thanks without a button being pressed.
        e.Paneles.AplicarPanelFinNivel(ResultadosFinNivel.Pinyata(new(1, 0, 20, 1), GestorPartida.PuntuacionNivelPinyata.Vacio, 20, false));
        Assert.True(e.H.StepUntil(() => e.H.World.SceneManager.ActiveSceneName == ControlPanelesUI.EscenaTheEndPinyata, 60 * 7));
        e.H.Step(2);
        Assert.True(e.H.Find("/Canvas")!.GetComponent<ControlPanelesUI_TheEnd_Pinyata>()!.thisIsTheEnd!.ActiveSelf);
    }
}
