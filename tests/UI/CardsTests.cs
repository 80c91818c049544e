/*
 * Checks how long the act card, the firecracker name card and the mini name banner stay up, what
 * they write, and when a name counts as shown. Each test gets its own running game scene from
 * JuegoPaneles, opens a card by hand and steps the harness at 60 frames a second. The card's wait
 * routine is started through Esperar, whose result stays -1 until the routine ends and then gives
 * the frame it ended in. Durations are therefore checked as frame counts, so the order of showing,
 * waiting and stepping matters.
 */
using Tindrel.Engine;
using Tindrel.Game;

namespace Tindrel.Tests.UI;

public class CardsTests : IDisposable
{
    readonly JuegoPaneles e = new();
    public void Dispose() => e.Dispose();

    ControlPanelesUI P => e.P;

    /// <summary>
    /// The steps add up to framesHastaSalir: 60 + 119 + 1 = 180 without continue, and 60 + 0 + 1 =
    /// 61 with it. The wait must still be running one frame before the end, which pins the exit to
    /// a single frame.
    /// </summary>
    [Theory]
    [InlineData(false, 180)] // stays its 3 s
    [InlineData(true, 61)]   // continue at 1 s: leaves in the next frame
    public void ActCard_LeavesAtThreeSecondsOrOnContinue(bool continuar, int framesHastaSalir)
    {
        GestorPartida.escenarioSel = 0; GestorPartida.nivelSel = 0;
        P.MostrarPanelActo();
        var fin = e.Esperar(P.EsperarInicioAnimacionSalirPanelActo());
        // Taken in the same frame in which the wait starts, so the difference from fin() is the
        // card's full stay.
        int inicio = Time.FrameCount;
        Assert.Equal(Idioma.Texto("PanelActo[0,0]-Titulo", false), P.panelActo_titulo!.text);
        Assert.Equal(Idioma.Texto("PanelActo[0,0]-Texto", false), P.panelActo_texto!.text);
        Assert.True(e.H.Log.Contains("..$$.. "));
        Assert.Equal("PanelActo", e.Pila[^1]);
        e.H.Step(60);
        if (continuar) P.BotonContinuarPanelActo();
        e.H.Step(framesHastaSalir - 61);
        Assert.Equal(-1, fin());
        e.H.Step(1);
        Assert.Equal(inicio + framesHastaSalir, fin());
        // The card gives up its place on the panel stack as soon as it starts leaving, while its
        // object stays active until the exit animation is over, at most 37 frames later.
        Assert.NotEqual("PanelActo", e.Pila[^1]); // leaving
        e.H.Step(37);
        Assert.False(P.panelActo!.ActiveSelf);

        // Asked again after the card began to leave, the wait ends at once.
        var otra = e.Esperar(P.EsperarInicioAnimacionSalirPanelActo());
        Assert.Equal(Time.FrameCount, otra());
    }

    /// <summary>
    /// The title follows world and level in both modes. The subtitle is the world's name only for
    /// mode 1 on level 0; level 2 in that mode, and level 0 in mode 0, use the level's own text.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, "SeleccionEscenario-NombreEscenario-0")] // Pinyata, first level of a world: the world's name
    [InlineData(1, 0, 2, "PanelActo[0,2]-Texto")]
    [InlineData(0, 0, 0, "PanelActo[0,0]-Texto")]
    public void ActCard_Subtitle_ByModeAndLevel(int tipo, int w, int n, string claveTexto)
    {
        GestorPartida.tipoJuegoSel = tipo;
        GestorPartida.escenarioSel = w; GestorPartida.nivelSel = n;
        P.MostrarPanelActo();
        Assert.Equal(Idioma.Texto("PanelActo[" + w + "," + n + "]-Titulo", false), P.panelActo_titulo!.text);
        Assert.Equal(Idioma.Texto(claveTexto, false), P.panelActo_texto!.text);
        // Two missing texts would compare equal above, so the subtitle must also hold something.
        Assert.NotEqual("", P.panelActo_texto.text);
        GestorPartida.tipoJuegoSel = 0;
    }

    /// <summary>
    /// With no time text for the level, the duration falls back to 3 seconds and the log names the
    /// key, here PanelActo[0,0].
    /// </summary>
    [Fact]
    public void Act_card_without_a_time_text_stays_three_seconds()
    {
        Assert.Equal(3f, ControlPanelesUI.TiempoMostrarPanelActo(0, 0));
        Assert.True(e.H.Log.Contains("..$$.. PanelActo[0,0]"));
    }

    /// <summary>
    /// Surrounding spaces are accepted and a point is the decimal sign. A comma, empty text, a
    /// negative number, NaN or an exponent gives null rather than a guessed number.
    /// </summary>
    [Theory]
    [InlineData("2.5", 2.5f)]
    [InlineData(" 4 ", 4f)]
    [InlineData("2,5", null)] // never read as 25 (or 2.5) by a device language
    [InlineData("", null)]
    [InlineData("-1", null)]
    [InlineData("NaN", null)]
    [InlineData("1e3", null)]
    public void ActCardTime_IsReadTheSameInEveryLanguage(string texto, float? segundos)
    {
        // The culture belongs to the running thread, so it is put back in the finally block even
        // when an assert throws; otherwise later tests on that thread would inherit it.
        var antes = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            foreach (var c in new[] { "de-DE", "fr-FR", "en-US", "ar-SA" })
            {
                System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo(c);
                Assert.Equal(segundos, ControlPanelesUI.LeerSegundos(texto));
            }
        }
        finally { System.Globalization.CultureInfo.CurrentCulture = antes; }
    }

    /// <summary>
    /// Same pattern as the act card, but with 2 seconds: 30 + 90 = 120 frames, or 30 + 1 = 31 when
    /// continue is pressed after half a second.
    /// </summary>
    [Theory]
    [InlineData(false, 120)]
    [InlineData(true, 31)]
    public void Name_card_writes_the_name_leaves_at_two_seconds_or_on_continue_then_counts_as_shown(bool continuar, int framesHastaSalir)
    {
        var nueva = NuevaIdentidad("Chispas");
        P.MostrarPanelNombrePetardo();
        var fin = e.Esperar(P.EsperarInicioAnimacionSalirPanelNombrePetardo());
        int inicio = Time.FrameCount;
        Assert.Equal(ControlPanelesUI.NombreConSufijo("Chispas"), P.panelNombrePetardo_nombre!.text);
        e.H.Step(30);
        if (continuar) P.BotonContinuarPanelNombrePetardo();
        e.H.Step(framesHastaSalir - 30);
        Assert.Equal(inicio + framesHastaSalir, fin());
        // The name is marked as shown once the card starts leaving, not when it opens.
        Assert.True(nueva.VerificarSeMostradoEnElPanelNombrePetardo());
        Assert.True(e.H.Log.Contains("[ControlPanelesUI] MostrarPanelNombrePetardo -- FOUR"));
    }

    //          language      big card's name, life word below it, the banner's line
    [Theory]
    [InlineData("English",    "Bob’s",  true,  "Bob’s life")]
    [InlineData("Spanish",    "Bob",    false, "vida de Bob")]
    [InlineData("German",     "Bob",    false, "Leben von Bob")]
    [InlineData("Russian",    "Bob",    false, "жизнь Bob")]
    [InlineData("Japanese",   "Bobの",   true,  "Bobのいのち")]
    [InlineData("Korean",     "Bob의",   true,  "Bob의 인생")]
    [InlineData("ChineseSimplified", "Bob的", true, "Bob的一生")]
    public void Name_cards_read_in_the_languages_order_with_its_possessive_ending(string idioma, string nombre, bool vidaDebajo, string linea)
    {
        Idioma.ForzarSystemLanguageActual(idioma);
        // The panels' fixed texts have to be read again after the language changes and before the
        // cards open, or they would still be in the previous language.
        P.ObtenerDatosInicialesEnElIdiomaSeleccionado();
        NuevaIdentidad("Bob");
        P.MostrarPanelNombrePetardo();
        P.MostrarMiniPanelNombrePetardo();

        Assert.Equal(nombre, P.panelNombrePetardo_nombre!.text);
        Assert.Equal(linea, P.miniPanelNombrePetardo_nombre!.text);
        var literal = P.panelNombrePetardo!.Transform.Find("PanelCentral/LiteralVida")!;
        Assert.Equal(Idioma.Texto("PanelNombrePetardo-LiteralVida", false), literal.GameObject.GetComponent<Text>()!.text);
        // Y grows upward, so the life word is below the name when its value is the smaller one.
        // Where the word order puts life first, as in Spanish, it must not be below.
        float yVida = ((RectTransform)literal).anchoredPosition.Y, yNombre = ((RectTransform)P.panelNombrePetardo_nombre.Transform).anchoredPosition.Y;
        Assert.Equal(vidaDebajo, yVida < yNombre);
    }

    /// <summary>
    /// The banner has slid to -20 by frame 31, is leaving at frame 121, just past its 2 seconds,
    /// and is back at 75 and inactive by frame 140.
    /// </summary>
    [Fact]
    public void Mini_card_slides_down_stays_two_seconds_and_goes_back_up()
    {
        var nueva = NuevaIdentidad("Mecha");
        var rt = (RectTransform)P.miniPanelNombrePetardo!.Transform;
        P.MostrarMiniPanelNombrePetardo();
        Assert.True(P.miniPanelNombrePetardo.ActiveSelf);
        Assert.Equal(ControlPanelesUI.LineaMiniPanelNombrePetardo("Mecha"), P.miniPanelNombrePetardo_nombre!.text);
        // The banner stays off the panel stack, unlike the full cards.
        Assert.DoesNotContain("MiniPanelNombrePetardo", e.Pila);
        e.H.Step(31);
        Assert.Equal(-20f, rt.anchoredPosition.Y, 2);
        e.H.Step(90); // 2 s: leaving, the name counts as shown
        Assert.True(P.iniciarSalirMiniPanelNombrePetardo);
        Assert.True(nueva.VerificarSeMostradoEnElPanelNombrePetardo());
        e.H.Step(19);
        Assert.False(P.miniPanelNombrePetardo.ActiveSelf);
        Assert.Equal(75f, rt.anchoredPosition.Y, 2);
    }

    /// <summary>
    /// Replaces the identity data on the scene's own component and returns that component, so a
    /// test can later change the name through it, as a lost firecracker would, while a banner is
    /// still up.
    /// </summary>
    IdentidadPetardo NuevaIdentidad(string nombre)
    {
        // A new firecracker, not shown yet.
        var id = e.Identidad;
        id.idPetardo = new IdentidadPetardo.IdPetardo { nombre = nombre };
        return id;
    }

    /// <summary>
    /// At frame 125 the first banner's 2 seconds have passed but the second is only 65 frames old,
    /// so nothing may leave or be marked. 56 frames later the second has had 121 and ends by its
    /// own time.
    /// </summary>
    [Fact]
    public void Mini_card_an_older_card_never_ends_a_newer_one_or_marks_the_new_firecracker()
    {
        var id = NuevaIdentidad("Primero");
        var rt = (RectTransform)P.miniPanelNombrePetardo!.Transform;
        P.MostrarMiniPanelNombrePetardo();
        e.H.Step(60);
        // A quick loss: a new firecracker and its own banner while the first is still up.
        id.idPetardo.nombre = "Segundo";
        P.MostrarMiniPanelNombrePetardo();
        e.H.Step(65); // past the first banner's 2 s
        Assert.False(P.iniciarSalirMiniPanelNombrePetardo);
        Assert.False(id.VerificarSeMostradoEnElPanelNombrePetardo());
        Assert.True(P.miniPanelNombrePetardo.ActiveSelf);
        Assert.Equal(-20f, rt.anchoredPosition.Y, 2);
        e.H.Step(56); // the second banner's 2 s
        Assert.True(P.iniciarSalirMiniPanelNombrePetardo);
        Assert.True(id.VerificarSeMostradoEnElPanelNombrePetardo());
    }

    [Fact]
    public void Mini_card_leaving_after_the_firecracker_changed_does_not_mark_the_new_one()
    {
        var id = NuevaIdentidad("Primero");
        P.MostrarMiniPanelNombrePetardo();
        e.H.Step(60);
        id.idPetardo.nombre = "Segundo"; // lost before the banner left; no banner of its own yet
        // 60 + 70 = 130 frames, so the banner is leaving, but the name it showed is no longer the
        // current one and the mark is withheld.
        e.H.Step(70);
        Assert.True(P.iniciarSalirMiniPanelNombrePetardo);
        Assert.False(id.VerificarSeMostradoEnElPanelNombrePetardo());
    }
}
