/*
 * Checks the level list scene against progress records put in by hand: which tiles get a button,
 * what a button shows, which level is picked and how keys, stick and wheel act on the row. A test
 * first fills the record lists through r, then calls Abrir, which sets the static selection in
 * GestorPartida and enters the scene. That order matters, because the list is built from the
 * records and the selection on entry. Afterwards Lista and Fila read the built row, while the
 * input tests step frames and watch GestorPartida.nivelSel.
 */
using System.Globalization;
using Tindrel.Engine;
using Tindrel.Game;
using Tindrel.Tests.Integration;

namespace Tindrel.Tests.UI;

/// <summary>The level list built from the progress: which levels are open, what each button shows, the level it picks.</summary>
public class SeleccionNivelesTests : IDisposable
{
    readonly RecorridoMenus r = new();

    /// <summary>
    /// The home screen must be up before a test adds records or moves on; a failed start shows here
    /// and not as a puzzling error later.
    /// </summary>
    public SeleccionNivelesTests() => Assert.True(r.EsperarEscena("2-home"));

    public void Dispose() => r.Dispose();

    /// <summary>
    /// Looked up at each use, so it works only while the level list scene is open and throws
    /// elsewhere.
    /// </summary>
    GenerarBotonesNiveles Lista => r.H.Find("/Canvas")!.GetComponent<GenerarBotonesNiveles>()!;

    /// <summary>Per level of the row: its button, or none for a locked tile.</summary>
    List<InfoBotonNivel?> Fila() => Lista.contentPanel!.Children.Select(t => t.GameObject.GetComponent<InfoBotonNivel>()).ToList();

    /// <summary>
    /// A nivelSel of -1 leaves the pick to the list, while zero or more asks for that level. In
    /// tipoJuego, 0 is the classic mode and 1 the Pinyata mode.
    /// </summary>
    void Abrir(int mundo, int nivelSel = -1, int tipoJuego = 0)
    {
        GestorPartida.tipoJuegoSel = tipoJuego;
        GestorPartida.escenarioSel = mundo;
        GestorPartida.nivelSel = nivelSel;
        r.IrA("4-seleccion niveles");
    }

    /// <summary>
    /// Reads the object's own flag, and a missing object counts as not shown.
    /// </summary>
    static bool Ver(GameObject? go) => go != null && go.ActiveSelf;

    [Fact]
    public void A_fresh_progress_opens_only_the_first_level_and_picks_it()
    {
        Abrir(0);
        var fila = Fila();
        Assert.Equal(21, fila.Count);
        Assert.NotNull(fila[0]);
        // A locked tile is still in the row but carries no InfoBotonNivel, so null in Fila means
        // locked, not absent.
        Assert.All(fila.Skip(1), b => Assert.Null(b));
        Assert.Equal(0, GestorPartida.nivelSel);
        var b0 = fila[0]!;
        Assert.True(Ver(b0.nuevoNivel), "a new level keeps its marker");
        Assert.Equal("1-1", b0.numNivelVeUsuario!.text);
        Assert.Equal("", b0.mejorTiempo!.text);
        Assert.False(Ver(b0.iconoReloj));
        Assert.False(Ver(b0.medallaHonor) || Ver(b0.medallaHonorVacia) || Ver(b0.diamanteExtra));
        // Level 5 is locked and has no InfoBotonNivel to ask, so its number is reached by child
        // path. Index 5 reads "1-6" because the label counts from one.
        Assert.Equal("NumNivelVeUsuario", Lista.contentPanel!.Children[5].Find("NumNivelVeUsuario")!.GameObject.Name);
        Assert.Equal("1-6", Lista.contentPanel!.Children[5].Find("NumNivelVeUsuario")!.GameObject.GetComponent<Text>()!.text);
        // The next world is locked: no diamonds here, and the stars total takes the middle.
        Assert.False(Lista.progresoDiamentes!.ActiveSelf);
        Assert.Equal(0, Lista.progresoEstrellas!.anchoredPosition.X);
        // The total is 21 levels with three stars each, 63.
        Assert.Equal("0 / <color=#ffffff80>63</color>", Lista.textoTotalEstrellas!.text);
        Assert.Equal(1, BrankelBackHandler.Instance.Count);
    }

    [Fact]
    public void The_honour_time_and_the_first_attempt_tick_sit_inside_the_cards_border()
    {
        // One card has one-digit times and the other two-digit times, so both the narrow and the
        // wide text are measured. Both records carry the first-attempt mark, without which the
        // tick would not be on.
        r.Clasicos(0).Add(RecorridoMenus.Registro(4.0f, honor: 4.4f, unIntento: 1));
        r.Clasicos(0).Add(RecorridoMenus.Registro(12.5f, honor: 10.4f, unIntento: 1));
        Abrir(0);
        r.H.Step(5);
        var ui = r.H.World.FindModule<UISystem>()!.Elements();
        // Single fails the test if a transform is not among the drawn elements exactly once, so a
        // hidden part cannot slip through unmeasured.
        Rect Marco(Transform t) => ui.Single(e => e.Transform == t).ScreenRect;
        // What the player sees of a text: its ink, not its box.
        Rect Tinta(Transform t)
        {
            var e = ui.Single(x => x.Transform == t);
            // The scale is passed without its sign, so a frame with a flipped vertical axis still
            // gives a positive text size.
            return t.GameObject.GetComponent<Text>()!.InkRect(e.ScreenRect, MathF.Abs(e.Frame.Scale.Y));
        }
        // Problems are gathered and reported together at the end, so one run names all the parts
        // that stick out. Touching the border is allowed, and an overlap with a medal counts only
        // when it is more than one unit both wide and high.
        var fallos = new List<string>();
        for (int n = 0; n < 2; n++)
        {
            var carta = Lista.contentPanel!.Children[n];
            // Makes sure that there is something to measure: with the tick off or the honour text
            // empty, the border checks below would say nothing.
            Assert.True(Ver(carta.Find("MedallaEnUnIntento")!.GameObject) && Carta(carta, "MinimoParaMedallaHonor").text.Length > 0);
            var interior = Marco(carta.Find("Interior")!);
            var honor = Tinta(carta.Find("MinimoParaMedallaHonor")!);
            foreach (var (nombre, r2) in new[] { ("honour time", honor), ("tick", Marco(carta.Find("MedallaEnUnIntento")!)),
                ("first-attempt label", Tinta(carta.Find("LiteralMedallaEnUnIntento")!)) })
                if (r2.XMin < interior.XMin || r2.XMax > interior.XMax || r2.YMin < interior.YMin || r2.YMax > interior.YMax)
                    fallos.Add($"level {n + 1}: the {nombre} {r2} runs out of the card's inside {interior}");
            // The honour time is apart from the medals above it.
            foreach (var m in carta.Find("Medallas")!.Children.Where(c => c.GameObject.ActiveSelf).Select(Marco))
                if (m.Intersect(honor) is { Width: > 1, Height: > 1 }) fallos.Add($"level {n + 1}: the honour time {honor} covers a medal {m}");
        }
        Assert.True(fallos.Count == 0, string.Join("\n", fallos));
    }

    static Text Carta(Transform carta, string hijo) => carta.Find(hijo)!.GameObject.GetComponent<Text>()!;

    /// <summary>
    /// In the first row the five levels were won in 20 s without diamonds and the next world is
    /// closed, so diamonds do not count yet: levels 0 to 4 are finished and 5 is both the last open
    /// level and the pick.
    /// </summary>
    public static IEnumerable<object[]> Eleccion()
    {
        // records (best time; diamond attempt), next world open, level picked by nivelSel -1, last open level
        yield return new object[] { new[] { 20f, 20, 20, 20, 20 }, new[] { -1, -1, -1, -1, -1 }, false, 5, 5 };
        // With the next world open a missing diamond makes a level unfinished, so level 2 is
        // picked although 5 is open. The row after it fills that gap and the pick moves on to 5.
        yield return new object[] { new[] { 8f, 8, 8, 8, 8 }, new[] { 1, 1, -1, 1, 1 }, true, 2, 5 };
        yield return new object[] { new[] { 8f, 8, 8, 8, 8 }, new[] { 1, 1, 1, 1, 1 }, true, 5, 5 };
        // The fifth record exists but has no time, so it opens nothing beyond itself: 0 to 3 are
        // timed, which leaves 4 as the last open level and the pick.
        yield return new object[] { new[] { 20f, 20, 20, 20, -1 }, new[] { -1, -1, -1, -1, -1 }, false, 4, 4 };
    }

    [Theory]
    [MemberData(nameof(Eleccion))]
    public void A_half_played_world_opens_one_level_past_the_last_timed_one_and_picks_the_first_unfinished(
        float[] tiempos, int[] diamantes, bool siguienteAbierto, int elegido, int ultimoAbierto)
    {
        // Records are added in level order because the position in the list is the level number.
        for (int i = 0; i < tiempos.Length; i++) r.Clasicos(0).Add(RecorridoMenus.Registro(tiempos[i], diamante: diamantes[i]));
        // A record without a time is enough to make the next world count as open.
        if (siguienteAbierto) r.Clasicos(1).Add(RecorridoMenus.Registro(-1));
        Abrir(0);
        var fila = Fila();
        // Compares both ways: a locked tile up to the last open level fails, and so does a button
        // past it.
        for (int n = 0; n < fila.Count; n++) Assert.True((fila[n] != null) == (n <= ultimoAbierto), "level " + n);
        Assert.Equal(ultimoAbierto, Lista.ultimoNivelSinBloquear);
        Assert.Equal(elegido, GestorPartida.nivelSel);
        Assert.Equal(siguienteAbierto, Lista.progresoDiamentes!.ActiveSelf);
        // The row scrolls over 21 tiles, so the position is the level divided by 20; a pick of 5
        // gives 0.25.
        Assert.InRange(Lista.scrollRect!.horizontalNormalizedPosition, elegido / 20f - 0.01f, elegido / 20f + 0.01f);
    }

    [Fact]
    public void Each_button_shows_its_medals_diamond_badge_and_time()
    {
        var g = r.Clasicos(0);
        g.Add(RecorridoMenus.Registro(10f, diamante: 3, unIntento: 1)); // on the honour threshold: all three, diamond taken
        g.Add(RecorridoMenus.Registro(12.3f));                          // silver and bronze
        g.Add(RecorridoMenus.Registro(9.9f, honor: -1));                // no honour medal exists; the diamond stays locked
        g.Add(RecorridoMenus.Registro(-1, intentos: 2, muertes: 2));     // deaths only
        // Opens the next world, without which the cards would show no diamonds to check.
        r.Clasicos(1).Add(RecorridoMenus.Registro(-1));
        Abrir(0);
        var f = Fila();
        var (b0, b1, b2, b3) = (f[0]!, f[1]!, f[2]!, f[3]!);

        // The time of 10.0 equals the honour limit, so this also fixes that reaching the limit
        // exactly is enough.
        Assert.True(Ver(b0.medallaBronce) && Ver(b0.medallaPlata) && Ver(b0.medallaHonor));
        Assert.False(Ver(b0.medallaHonorVacia));
        Assert.True(Ver(b0.diamanteLleno) && !Ver(b0.diamanteVacio) && !Ver(b0.diamanteBloqueado));
        Assert.True(Ver(b0.medallaEnUnIntento) && !Ver(b0.medallaEnUnIntentoVacia));
        Assert.False(Ver(b0.nuevoNivel));

        Assert.True(Ver(b1.medallaBronce) && Ver(b1.medallaPlata) && !Ver(b1.medallaHonor) && Ver(b1.medallaHonorVacia));
        // An untaken diamond shows the empty slot and the padlock together, not one instead of the
        // other.
        Assert.True(!Ver(b1.diamanteLleno) && Ver(b1.diamanteVacio) && Ver(b1.diamanteBloqueado));
        Assert.True(!Ver(b1.medallaEnUnIntento) && Ver(b1.medallaEnUnIntentoVacia));

        // An honour limit of -1 means that the level has no such medal, so even 9.9 earns none and
        // the limit text stays empty.
        Assert.False(Ver(b2.medallaHonor));
        Assert.Equal("", b2.minimoParaMedallaHonor!.text);
        Assert.Contains("10.0", b1.minimoParaMedallaHonor!.text);

        // Without a best time neither won nor empty medals appear. The attempts made are still
        // enough to drop the new-level marker, as the last check on this card shows.
        Assert.False(Ver(b3.medallaBronce) || Ver(b3.medallaBronceVacia) || Ver(b3.diamanteExtra) || Ver(b3.medallaEnUnIntento));
        Assert.Equal("", b3.mejorTiempo!.text);
        Assert.Equal("Intentos:2", b3.numIntentos!.text);
        Assert.Equal("Muertes:2", b3.numMuertes!.text);
        Assert.False(Ver(b3.nuevoNivel));

        // Stars: 3 + 2 + 2 shown; one diamond taken.
        Assert.Equal(7, Lista.numEstrellasConseguidas);
        Assert.Equal(1, Lista.numDiamantesConseguidos);
        Assert.Equal("1 / <color=#ffffff80>21</color>", Lista.textoTotalDiamantes!.text);

        // Two-digit times make room: 10.0 and 12.3 move 10 units left, 9.9 does not.
        float x0 = b0.mejorTiempo!.Transform.LocalPosition.X, x2 = b2.mejorTiempo!.Transform.LocalPosition.X;
        // The third card serves as the reference, since its one-digit time stays where the layout
        // put it. The clock icon is compared in the same way because it has to move along with the
        // text.
        Assert.Equal(x2 - 10, x0, 3);
        Assert.Equal(b2.iconoReloj!.Transform.LocalPosition.X - 10, b1.iconoReloj!.Transform.LocalPosition.X, 3);
    }

    [Theory]
    [InlineData("English", "de-DE")]
    [InlineData("Spanish", "fr-FR")]
    public void Record_times_use_a_dot_and_the_players_language_whatever_the_machine_culture(string idioma, string cultura)
    {
        var antes = CultureInfo.CurrentCulture;
        try
        {
            // Both cultures write decimals with a comma, so formatting by the machine culture
            // would give "12,3" and fail. Culture and language are set before Abrir because the
            // texts are made while the list is built.
            CultureInfo.CurrentCulture = new CultureInfo(cultura);
            Idioma.ForzarSystemLanguageActual(idioma);
            r.Clasicos(0).Add(RecorridoMenus.Registro(12.34f));
            Abrir(0);
            var b = Fila()[0]!;
            Assert.Equal("12.3" + Idioma.Texto("PanelNiveles-segundos", false), b.mejorTiempo!.text);
            Assert.EndsWith("10.0 " + Idioma.Texto("PanelNiveles-segundos", false), b.minimoParaMedallaHonor!.text);
            Assert.StartsWith(Idioma.Texto("PanelNiveles-PrevioMinimoTiempoObtenerMedallaHonor", false), b.minimoParaMedallaHonor.text);
        }
        finally { CultureInfo.CurrentCulture = antes; }
    }

    [Fact]
    public void The_last_classic_world_counts_one_level_less_for_stars_and_diamonds()
    {
        Abrir(3);
        // The world has 19 levels and one is left out of the totals, which gives 18 diamonds and
        // 18 times 3 = 54 stars.
        Assert.Equal(54, Lista.numEstrellasTotales);
        Assert.Equal(18, Lista.numDiamantesTotales);
    }

    [Fact]
    public void Pinyata_buttons_show_times_without_medals_and_the_totals_are_hidden()
    {
        r.Pinyatas(0).Add(new GestorPartida.PuntuacionNivelPinyata(3, 2, 41.2f, 3));
        Abrir(0, tipoJuego: 1);
        var f = Fila();
        // The Pinyata row opens by the same rule as the classic one: one timed level opens the
        // next, so 0 and 1 have buttons, 2 is locked and 1 is picked.
        Assert.NotNull(f[1]);
        Assert.Null(f[2]);
        Assert.Equal(1, GestorPartida.nivelSel);
        var b = f[0]!;
        Assert.Equal("41.2" + Idioma.Texto("PanelNiveles-segundos", false), b.mejorTiempo!.text);
        Assert.False(Ver(b.medallaHonor) || Ver(b.medallaHonorVacia) || Ver(b.diamanteExtra) || Ver(b.nuevoNivel));
        Assert.False(Lista.progresoEstrellas!.GameObject.ActiveSelf || Lista.progresoDiamentes!.ActiveSelf);
    }

    [Theory]
    [InlineData(4, 3)]   // the ending world is past the list's end: its world 3, and an open level there
    [InlineData(-1, 0)]  // no world at all
    public void A_world_outside_the_list_is_brought_back_and_the_pick_stays_on_an_open_level(int mundo, int mundoFinal)
    {
        Abrir(mundo, nivelSel: -1);
        Assert.Equal(mundoFinal, GestorPartida.escenarioSel);
        Assert.Equal(0, GestorPartida.nivelSel); // a fresh world: its last level is locked, level 0 is not
        // The logged error carries the world that was asked for, not the one it was corrected to.
        Assert.Contains(r.H.Log.Errors, e => e.Contains("no permite acceder a GestorPartida.escenarioSel=" + mundo));
        // Submit plays the picked level, never a locked one.
        r.Tecla(KeyCode.Enter);
        Assert.True(r.EsperarEscena("5-juego", 60));
        Assert.Equal(0, GestorPartida.nivelSel);
    }

    [Fact]
    public void A_selection_past_the_open_levels_comes_back_to_the_last_open_one()
    {
        r.Clasicos(0).Add(RecorridoMenus.Registro(20));
        // One timed level opens 0 and 1, so a selection of 9 falls back to 1. Stepping left then
        // goes to 0 and stays there; the row does not wrap round.
        Abrir(0, nivelSel: 9);
        Assert.Equal(1, GestorPartida.nivelSel);
        // And a left step from there lands on an open button.
        Lista.Mover(-1);
        Assert.Equal(0, GestorPartida.nivelSel);
        Lista.Mover(-1);
        Assert.Equal(0, GestorPartida.nivelSel);
    }

    /// <summary>
    /// The fraction is the level over the number of levels less one: level 3 of 21 gives 3 / 20 =
    /// 0.15. Rows of one or zero levels give 0, where that division would have no usable divisor.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(3, 21, 0.15f)]
    [InlineData(20, 21, 1)]
    [InlineData(5, 0, 0)]
    public void The_row_position_of_a_level_is_a_fraction_of_the_row(int nivel, int niveles, float esperado) =>
        Assert.Equal(esperado, GenerarBotonesNiveles.PosicionNormalizada(nivel, niveles), 4);

    [Fact]
    public void Submit_and_back_during_the_fade_leave_once()
    {
        Abrir(0);
        // Counted from here because entries logged on the way to this scene must not be mistaken
        // for the leave under test.
        int pops = r.H.Log.Lines.Count(l => l.Text.StartsWith("POP back stack", StringComparison.Ordinal));
        // Only the first press may act. The back keys that follow would otherwise pop the stack
        // again or send the player back, and the last Enter would start the level a second time.
        r.Tecla(KeyCode.Enter);
        r.Tecla(KeyCode.Escape);
        r.Tecla(KeyCode.Backspace);
        r.Tecla(KeyCode.Enter);
        Assert.Equal(pops + 1, r.H.Log.Lines.Count(l => l.Text.StartsWith("POP back stack", StringComparison.Ordinal)));
        Assert.Equal(0, BrankelBackHandler.Instance.Count);
        Assert.True(r.EsperarEscena("5-juego", 60));
    }

    [Fact]
    public void A_held_stick_steps_along_the_open_levels_with_shrinking_waits_and_stops_at_the_ends()
    {
        // Eight timed levels open 0 to 8, which leaves room for exactly eight steps from level 0.
        for (int i = 0; i < 8; i++) r.Clasicos(0).Add(RecorridoMenus.Registro(20));
        Abrir(0, nivelSel: 0);
        var pad = r.H.World.GetModule<InputSystem>().Driver.ConnectGamepad();
        var driver = r.H.World.GetModule<InputSystem>().Driver;
        var lista = Lista;
        var momentos = new List<float>();
        driver.SetAxis(GamepadAxis.LeftX, 1f, pad);
        // The frame limit ends the loop if the stick stops moving the pick; the count after it
        // then fails instead of the test hanging.
        for (int i = 0; i < 200 && momentos.Count < 8; i++)
        {
            int antes = GestorPartida.nivelSel;
            r.H.Step();
            if (GestorPartida.nivelSel != antes) momentos.Add(Time.GameTime);
        }
        Assert.Equal(8, momentos.Count);
        var esperas = momentos.Zip(momentos.Skip(1), (a, b) => b - a).ToArray();
        // Eight moves leave seven gaps. The wait starts at 0.5 s and drops by 0.075 s per step
        // until it reaches 0.125 s, where it stays.
        float[] previstas = { 0.5f, 0.425f, 0.35f, 0.275f, 0.2f, 0.125f, 0.125f };
        // Moves happen on frame steps, so a gap may run slightly over its planned wait but must
        // not be shorter.
        for (int i = 0; i < previstas.Length; i++) Assert.InRange(esperas[i], previstas[i], previstas[i] + 0.021f);

        // At the last open level a push right does not move, but the wait starts again.
        Assert.Equal(8, GestorPartida.nivelSel);
        r.H.StepSeconds(0.3f);
        Assert.Equal(8, GestorPartida.nivelSel);
        Assert.InRange(Time.GameTime - lista.ultimaSeleccionInputAxis, 0, 0.13f);

        // The stick up blocks row moves, even with a sideways part.
        driver.SetAxis(GamepadAxis.LeftX, -1f, pad);
        driver.SetAxis(GamepadAxis.LeftY, 1f, pad);
        r.H.StepSeconds(1f);
        Assert.Equal(8, GestorPartida.nivelSel);
        driver.SetAxis(GamepadAxis.LeftY, 0f, pad);
        // The stick is still held left, so centring the vertical axis is enough for the move that
        // was held back to happen within two frames.
        r.H.Step(2);
        Assert.Equal(7, GestorPartida.nivelSel);
    }

    [Fact]
    public void The_mouse_wheel_scrolls_the_row_without_moving_the_pick()
    {
        for (int i = 0; i < 10; i++) r.Clasicos(0).Add(RecorridoMenus.Registro(20));
        Abrir(0, nivelSel: 0);
        var driver = r.H.World.GetModule<InputSystem>().Driver;
        driver.Scroll(-4);
        r.H.StepSeconds(0.4f);
        // Four notches move the row by four levels, 4 / 20 = 0.2, while the pick stays at 0. The
        // 30 notches back are far more than needed, so they also check that the row stops at its
        // start.
        Assert.InRange(Lista.scrollRect!.horizontalNormalizedPosition, 4 / 20f - 0.01f, 4 / 20f + 0.01f);
        Assert.Equal(0, GestorPartida.nivelSel);
        driver.Scroll(30);
        r.H.StepSeconds(0.4f);
        Assert.Equal(0, Lista.scrollRect!.horizontalNormalizedPosition, 3);
    }

    [Fact]
    public void A_step_zooms_the_new_pick_hides_its_separators_and_tints_its_number()
    {
        for (int i = 0; i < 3; i++) r.Clasicos(0).Add(RecorridoMenus.Registro(20));
        Abrir(0, nivelSel: 0);
        r.Tecla(KeyCode.RightArrow); // the keyboard is the controller in use from now on
        r.H.StepSeconds(1.1f);
        var f = Fila();
        Assert.Equal(1, GestorPartida.nivelSel);
        var nuevo = f[1]!;
        var viejo = f[0]!;
        Assert.True(nuevo.Transform.LocalScale.X > 1.05f, "the pick did not zoom");
        Assert.Equal(1f, viejo.Transform.LocalScale.X, 3);
        var filetesNuevo = nuevo.GetComponent<AutoOcultarFiletesSeparadores>()!;
        var filetesViejo = viejo.GetComponent<AutoOcultarFiletesSeparadores>()!;
        Assert.False(filetesNuevo.fileteSeparadorIzq!.ActiveSelf || filetesNuevo.fileteSeparadorDer!.ActiveSelf);
        Assert.True(filetesViejo.fileteSeparadorIzq!.ActiveSelf && filetesViejo.fileteSeparadorDer!.ActiveSelf);
        var foco = Lista.botonAuxFocoNiveles!;
        // The focus mark blinks; the number follows it a frame behind.
        var (marca, numero) = (foco.image!.color, nuevo.numNivelVeUsuario!.color);
        Assert.Equal((marca.R, marca.G, marca.B), (numero.R, numero.G, numero.B));
        Assert.InRange(numero.A, marca.A - 0.05f, marca.A + 0.05f);
        // The button that lost the focus must return to the untinted colour; the start colour
        // remembered by the new pick's component is used as the reference.
        Assert.Equal(nuevo.GetComponent<ControlFocoNivelEnSeleccionNiveles>()!.colorInicialTexto, viejo.numNivelVeUsuario!.color);
    }
}
