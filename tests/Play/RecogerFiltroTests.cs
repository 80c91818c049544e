/*
 * Tests the pickup that gives the player a colour filter, and the instruction panel that it opens.
 * The pickup tests start a whole game through Arrancar, which places a pickup and its canvas in a
 * level, and then read the filter flag, its saved preference and the extra fuse time. The panel
 * tests use the lighter Panel fixture, which selects a level, finds the panel and leaves each test
 * to activate it. Both fixtures own a running scene and must be disposed.
 */
using System.Numerics;
using Tindrel.Engine;
using Tindrel.Game;
using Tindrel.Tests.State;
using T = Tindrel.Game.ControlFiltrosColor.TipoFiltrosColor;

namespace Tindrel.Tests.Play;

/// <summary>The filter pickup of a level and the instructions it shows.</summary>
public class RecogerFiltroTests
{
    /// <summary>
    /// Serves both as the pickup's place under the level root and as the world position the
    /// character is moved to, so the two must coincide.
    /// </summary>
    static readonly Vector3 PosRecoger = new(6, 1.5f, 0);

    /// <summary>Level 1-2 with a red pickup and its instructions; the game started in it.</summary>
    static JuegoDePrueba Arrancar(bool ganadoAntes = false, bool poseido = false, int energia = 300)
    {
        var j = new JuegoDePrueba();
        // "0x1" counts from zero: scenario 0, level 1, the same pair used below when a win is
        // recorded.
        j.Nivel("0x1", energia: energia, extra: raiz =>
        {
            var tutorial = Templates.Instantiate("CanvasTutorialFiltroDerecha", raiz.Transform)!;
            tutorial.Name = "CanvasTutorialFiltro";
            var pickup = GameObject.CreateDetached("FiltroRojo");
            pickup.Transform.SetParent(raiz.Transform, false);
            pickup.Transform.LocalPosition = PosRecoger;
            var r = Templates.Instantiate("RecogerFiltro", pickup.Transform)!.GetComponent<RecogerFiltro>()!;
            r.tipoFiltroRecoger = T.Derecha;
            // The tests expect this same 40 as the extra energy of the level while the pickup is
            // there.
            r.tiempoExtraDelNivelParaCogerElFiltro = 40;
            r.canvasTutorial = tutorial;
        });
        // Saved before the game starts, so that the game finds the filter in the inventory as if
        // from an earlier session.
        if (poseido) Prefs.SetInt("filtroDerechaEnInventario", 1);
        j.Arrancar();
        j.H.Step();
        if (ganadoAntes)
        {
            (GestorPartida.escenarioSel, GestorPartida.nivelSel) = (0, 1);
            // The win is recorded before loading ends, so the level already counts as won when the
            // pickup decides whether to stay.
            j.Gestor.ActualizarPuntuacionNivelSel(5f, 4, 6, 8, true, false);
        }
        Assert.True(j.HastaFinCarga());
        return j;
    }

    static GameObject? Pickup(JuegoDePrueba j) => j.H.Find("/Nivel/FiltroRojo");

    [Fact]
    public void In_a_level_never_won_the_filter_is_taken_back_and_the_fuse_carries_the_pickups_time()
    {
        using var j = Arrancar(poseido: true);
        Assert.False(j.Filtros.filtroDerechaEnInventario);
        // The filter is withdrawn from the saved preference as well as from memory, or it would
        // come back at the next start.
        Assert.Equal(0, Prefs.GetInt("filtroDerechaEnInventario"));
        Assert.NotNull(Pickup(j));
        Assert.Equal(40, j.Cargador.nivelEnergiaExtraPorElementosDelNivel);
    }

    [Fact]
    public void Once_won_with_the_filter_the_pickup_is_gone_from_the_start_and_adds_no_time()
    {
        // Both conditions are needed: the test above owns the filter without a win, and there the
        // pickup stays.
        using var j = Arrancar(ganadoAntes: true, poseido: true);
        Assert.True(j.Filtros.filtroDerechaEnInventario);
        Assert.Null(Pickup(j));
        Assert.Equal(0, j.Cargador.nivelEnergiaExtraPorElementosDelNivel);
    }

    [Fact]
    public void Touching_the_pickup_gives_the_filter_half_a_second_later_and_shows_the_instructions()
    {
        using var j = Arrancar();
        // Looked up before the touch, so that the same object can be checked hidden first and
        // shown later.
        var panel = j.H.Find("/Nivel/CanvasTutorialFiltro")!.Transform.Find(RecogerFiltro.PathPanelTutorial)!.GameObject;
        Assert.False(panel.ActiveSelf);
        j.Personaje.Transform.Position = PosRecoger;
        // 0.1 s is enough for the contact to remove the pickup and open the panel, but the filter
        // itself is not there yet. The 0.5 s below bring the total to 0.6 s, just past the half
        // second.
        j.H.StepSeconds(0.1f);
        Assert.Null(Pickup(j));
        Assert.True(panel.ActiveSelf);
        Assert.True(j.H.Log.Contains("[RecogerFiltro] Personaje => Derecha"));
        Assert.False(j.Filtros.filtroDerechaEnInventario);
        j.H.StepSeconds(0.5f);
        Assert.True(j.Filtros.filtroDerechaEnInventario);
        Assert.Equal(1, Prefs.GetInt("filtroDerechaEnInventario"));
    }

    [Fact]
    public void Without_the_filter_controller_the_pickup_logs_and_does_nothing()
    {
        // A bare world without the menu, so the search for the filter controller fails and the
        // pickup must stay in place.
        using var h = new Harness();
        var pickup = new GameObject("Filtro");
        var r = Templates.Instantiate("RecogerFiltro", pickup.Transform)!.GetComponent<RecogerFiltro>()!;
        r.tiempoExtraDelNivelParaCogerElFiltro = 40;
        h.Step();
        Assert.Contains("*** ERROR *** no se ha encontrado '/Menu/FiltrosColor' en el escenario actual", h.Log.Errors);
        Assert.True(pickup.ActiveSelf);
    }

    // ----- the instructions -----

    sealed class Panel : IDisposable
    {
        public readonly FiltrosEscena E;
        public readonly GameObject Objeto;
        public readonly RectTransform Instrucciones;
        public readonly float X0;

        public Panel(string escena)
        {
            // The scene must exist first, because the canvas is created under its level object.
            E = new FiltrosEscena();
            (GestorPartida.escenarioSel, GestorPartida.nivelSel) = Tindrel.Tests.Integration.JuegoReal.Posicion(escena);
            var canvas = Templates.Instantiate("CanvasTutorialFiltroDerecha", E.Nivel.Transform)!;
            Objeto = canvas.Transform.Find(RecogerFiltro.PathPanelTutorial)!.GameObject;
            Instrucciones = (RectTransform)Objeto.Transform.Find("InstruccionesFiltro")!;
            // Read while the panel is still inactive, before the slide moves it; this is the
            // resting place that the tests measure from.
            X0 = Instrucciones.anchoredPosition.X;
        }

        public void Dispose() => E.Dispose();
    }

    [Fact]
    public void The_instructions_slide_in_on_real_time_from_the_right_once_shown()
    {
        using var p = new Panel("0x2");
        // Game time stands still, so any movement seen below runs on real time.
        p.E.H.TimeScale = 0;
        p.Objeto.SetActive(true);
        p.E.H.Step();
        // The slide starts up to 350 units to the right of the resting place, is on its way after
        // 0.25 s and has arrived by about 0.6 s.
        Assert.InRange(p.Instrucciones.anchoredPosition.X, p.X0 + 300, p.X0 + 350);
        p.E.H.StepSeconds(0.25f);
        Assert.InRange(p.Instrucciones.anchoredPosition.X, p.X0 + 1, p.X0 + 349);
        p.E.H.StepSeconds(0.35f);
        Assert.Equal(p.X0, p.Instrucciones.anchoredPosition.X, 1);
    }

    /// <summary>
    /// The level decides which key counts: 2 in "0x2", 3 in "0x9" and 1 in "0x8". In "0x3" the key
    /// 2 does nothing.
    /// </summary>
    [Theory]
    [InlineData("0x2", KeyCode.Alpha2, true)]
    [InlineData("0x2", KeyCode.Alpha3, false)]
    [InlineData("0x2", KeyCode.Alpha1, false)]
    [InlineData("0x9", KeyCode.Alpha3, true)]
    [InlineData("0x9", KeyCode.Alpha2, false)]
    [InlineData("0x8", KeyCode.Alpha1, true)]
    [InlineData("0x3", KeyCode.Alpha2, false)]
    public void Only_the_button_of_the_levels_filter_dismisses_the_instructions(string escena, KeyCode tecla, bool sale)
    {
        using var p = new Panel(escena);
        p.Objeto.SetActive(true);
        // Waits for the slide-in to end, so that the key meets a panel at rest.
        p.E.H.StepSeconds(0.6f);
        p.E.Driver.TapKey(p.E.H, tecla);
        var grupo = p.Objeto.GetComponent<CanvasGroup>()!;
        p.E.H.StepSeconds(0.2f);
        Assert.Equal(!sale, p.Objeto.ActiveSelf);
        Assert.Equal(sale ? 0f : 1f, grupo.alpha, 2);
    }

    [Fact]
    public void The_continue_button_fades_the_instructions_out_in_a_tenth_and_hides_them()
    {
        using var p = new Panel("0x2");
        p.Objeto.SetActive(true);
        p.E.H.Step();
        var boton = p.Objeto.Transform.Find("InstruccionesFiltro/BotonContinuar")!.GameObject.GetComponent<Button>()!;
        boton.Click();
        p.E.H.StepSeconds(0.06f);
        // 0.06 s is partway through the fade of 0.1 s, so the panel is half transparent but still
        // active. After 0.12 s it must be hidden.
        Assert.InRange(p.Objeto.GetComponent<CanvasGroup>()!.alpha, 0.01f, 0.99f);
        Assert.True(p.Objeto.ActiveSelf);
        p.E.H.StepSeconds(0.06f);
        Assert.False(p.Objeto.ActiveSelf);
    }

    [Fact]
    public void The_arrow_bobs_twenty_units_toward_the_buttons_on_real_time()
    {
        using var p = new Panel("0x2");
        p.E.H.TimeScale = 0;
        p.Objeto.SetActive(true);
        var flecha = (RectTransform)p.Instrucciones.Transform.Find("Flecha")!;
        float x0 = flecha.anchoredPosition.X;
        // Both extremes begin at the resting place and are widened on each of the 60 frames.
        float min = x0, max = x0;
        for (int i = 0; i < 60; i++)
        {
            p.E.H.Step();
            min = MathF.Min(min, flecha.anchoredPosition.X);
            max = MathF.Max(max, flecha.anchoredPosition.X);
        }
        // Compared in whole units, since the frames may not land exactly on the turning point. The
        // maximum stays at x0, so the arrow only moves to the left of its resting place.
        Assert.Equal(x0 - 20, min, 0);
        Assert.Equal(x0, max, 0);
    }
}
