/*
 * Measures the real game scene at each window in Ventanas and collects layout faults as lines of
 * text, so one run names the failing windows together. A test starts a JuegoReal, brings up the
 * panel or HUD it is about and waits; Problemas then resizes the window, steps a frame and hands
 * what shows to LayoutReport. Checks that need more, such as the time figure's margin or the
 * overlap of the debug buttons, loop over the windows themselves. An empty list is a pass.
 */
using Tindrel.Engine;
using Tindrel.Game;
using Tindrel.Tests.Integration;

namespace Tindrel.Tests.UI;

/// <summary>
/// On the real game scene: the HUD and every panel keep their controls and texts inside the window, none over
/// another nor under the pause button drawn over the panels, at window shapes from 640 x 480 to 3840 x 2160,
/// portrait ones included.
/// </summary>
public class PanelLayoutTests
{
    public static readonly (int w, int h)[] Ventanas =
    {
        (640, 480), (800, 600), (1024, 768), (1280, 720), (1920, 1080), (2560, 1080), (3840, 2160),
        (640, 960), (720, 1280), (1080, 1920), (768, 1024),
    };

    const string Lienzo = "/Menu/PanelesUI/" + PlantillaPanelesUI.NombreCanvasPaneles + "/";
    const string Pausa = Lienzo + "PanelBotonPause/BotonPause";

    /// <summary>The problems of what shows under the paths given (the pause button always included), at every window.</summary>
    static List<string> Problemas(Harness h, params string[] raices)
    {
        var fallos = new List<string>();
        foreach (var (w, hgt) in Ventanas)
        {
            Screen.Set(w, hgt);
            // One frame lets the layout follow the new size before it is measured.
            h.Step();
            // The callers' roots end in a slash, so "PanelVidas/" cannot match a sibling whose
            // name merely begins the same.
            var vistos = LayoutReport.Visible(h.World).Where(x => x.Path == Pausa || raices.Any(r => x.Path.StartsWith(r, StringComparison.Ordinal))).ToList();
            // A panel that failed to open would have no problems to report, so an empty view is a
            // fault in itself. The pause button and plain images do not count as showing.
            if (!vistos.Any(x => x.Path != Pausa && x.Kind != LayoutReport.ImageKind)) fallos.Add($"{w}x{hgt}: nothing of {string.Join(", ", raices)} shows");
            fallos.AddRange(LayoutReport.Problems(vistos, w, hgt).Select(p => $"{w}x{hgt}: {p}"));
        }
        return fallos;
    }

    [Fact]
    public void The_hud_fuse_bar_pause_and_steering_buttons_fit_every_window_the_figure_a_margin_inside_its_panel()
    {
        using var j = new JuegoReal("0x1");
        var e = j.Energia;
        e.panelIndicadorTiempo!.SetActive(true);
        e.textoTiempoMarcador!.GameObject.SetActive(true);
        e.textoTiempoMarcador.text = "999.9"; // the longest the clock shows
        // A tap off the buttons shows them, as for a mouse player.
        j.H.World.GetModule<InputSystem>().Driver.Tap(j.H, new System.Numerics.Vector2(Screen.Width / 2f, Screen.Height / 2f));
        j.H.StepSeconds(0.5f);

        var fallos = Problemas(j.H, "/Menu/MenuEnergia/CanvasMarcadorEnergia/", "/Menu/MenuControles/");
        foreach (var (w, h) in Ventanas)
        {
            Screen.Set(w, h);
            j.H.Step();
            var panel = ((RectTransform)e.panelIndicadorTiempo.Transform).ScreenRect;
            var texto = e.textoTiempoMarcador.InkRect(((RectTransform)e.textoTiempoMarcador.Transform).ScreenRect, e.textoTiempoMarcador.RectTransform!.RootCanvas!.ScaleFactor);
            // Dividing by the scale factor turns pixels into canvas units: a gap of 20 pixels at a
            // scale of 2 is 10 units. The check below tolerates half a unit less than the margin.
            float margen = (panel.XMax - texto.XMax) / e.textoTiempoMarcador.RectTransform.RootCanvas.ScaleFactor;
            if (margen < PlantillaMenuEnergia.MargenTexto - 0.5f) fallos.Add($"{w}x{h}: the time figure is {margen:0.#} units from the panel's edge");
            if (texto.XMin < panel.XMin) fallos.Add($"{w}x{h}: the time figure leaves its panel");
        }
        Assert.True(fallos.Count == 0, string.Join("\n", fallos));
        // Problemas is content when either of its two roots shows something, so this makes sure
        // that the tap did bring up the steering buttons.
        Assert.Contains(LayoutReport.Visible(j.H.World), x => x.Path == "/Menu/MenuControles/Direccion/DireccionConBotones/Derecha");
    }

    [Fact]
    public void The_debug_log_and_dev_buttons_cover_nothing_of_the_pinyata_hud_in_any_window()
    {
        const string Aux = "/Menu/PanelesUI/CanvasUIAux/";
        string[] botones = { Aux + "PanelDebug/BotonVerLog", Aux + PlantillaPanelesUI.NombreMenuDesarrollo + "/BotonVerHerramientasDesarrollo" };
        using var j = new JuegoReal("0x23", tipoJuego: 1);
        Prefs.SetInt("mostrarMarcadorEnergia", 1);
        j.Energia.EvaluarSiSeMuestraElMarcadorDeEnergia();
        // The longest strip of balls, and both steering modes at once, shown as for a mouse player.
        PlantillasLlamaDiamante.AjustarFranja((RectTransform)j.H.Find("/ControlCargaNiveles/CanvasSecuenciaColores/PanelSecuenciaColores")!.Transform,
            PlantillasLlamaDiamante.ImagenesFranja);
        j.H.Find("/Menu/MenuControles")!.GetComponent<ControlAspectoMFi>()!.direccionConGestos!.SetActive(true);
        j.H.World.GetModule<InputSystem>().Driver.Tap(j.H, new System.Numerics.Vector2(Screen.Width / 2f, Screen.Height / 2f));
        j.H.StepSeconds(0.5f);

        var fallos = new List<string>();
        foreach (var (w, h) in Ventanas)
        {
            Screen.Set(w, h);
            j.H.Step();
            var vistos = LayoutReport.Visible(j.H.World);
            var hud = vistos.Where(x => !x.Path.StartsWith(Aux, StringComparison.Ordinal)).ToList();
            // Without the strip, the overlap check could pass for lack of anything to cover.
            if (!hud.Any(x => x.Path.EndsWith("/PanelSecuenciaColores", StringComparison.Ordinal))) fallos.Add($"{w}x{h}: no strip shows");
            foreach (var ruta in botones)
            {
                var b = vistos.Where(x => x.Path == ruta).ToList();
                // A release build must not show the buttons, which leaves nothing to measure; a
                // debug build must show each exactly once.
                if (!BuildInfo.IsDebugBuild)
                {
                    if (b.Count > 0) fallos.Add($"{w}x{h}: {ruta} shows in a release build");
                    continue;
                }
                if (b.Count != 1) { fallos.Add($"{w}x{h}: {ruta} does not show"); continue; }
                var r = b[0].Rect;
                if (r.XMin < 0 || r.YMin < 0 || r.XMax > w || r.YMax > h) fallos.Add($"{w}x{h}: {ruta} {r} leaves the window");
                foreach (var o in hud)
                {
                    var x = r.Intersect(o.Rect);
                    // An overlap needs both width and height, so rectangles that only share an
                    // edge pass.
                    if (x.Width > 0 && x.Height > 0) fallos.Add($"{w}x{h}: {ruta} {r} covers {o.Path} {o.Rect}");
                }
            }
        }
        Assert.True(fallos.Count == 0, string.Join("\n", fallos));
    }

    [Fact]
    public void The_results_fit_every_window_beside_the_pause_button()
    {
        using var j = new JuegoReal("0x1");
        // The level is played through to its Agua ending to bring up the results. The panel has up
        // to 400 steps to appear, and another 250 pass before measuring, so it is not caught on
        // its first active frame.
        Assert.Equal(JuegoReal.Final.Agua, j.Jugar(JuegoReal.Ganar("0x1")));
        j.Soltar();
        Assert.True(j.H.StepUntil(() => j.Paneles.panelFinNivel!.ActiveInHierarchy, 400));
        j.H.Step(250);
        var fallos = Problemas(j.H, Lienzo + "PanelFinNivel/");
        Assert.True(fallos.Count == 0, string.Join("\n", fallos));
    }

    /// <summary>
    /// PanelNombrePetardo runs in two languages and the other panels in one each, so a new panel or
    /// pairing needs its own row.
    /// </summary>
    public static IEnumerable<object[]> Tarjetas() => new[]
    {
        new object[] { "PanelNombrePetardo", "English" },
        new object[] { "PanelNombrePetardo", "Japanese" },
        new object[] { "PanelActo", "German" },
        new object[] { "PanelPregunta", "Russian" },
        new object[] { "PanelVidas", "Portuguese" },
        new object[] { "PanelMenuPause", "French" },
        new object[] { "PanelOpcionesConfiguracion", "German" },
        new object[] { "PanelObtenerVidas", "Spanish" },
        new object[] { "PanelNuevoRetoDisponible", "Italian" },
    };

    [Theory]
    [MemberData(nameof(Tarjetas))]
    public void The_cards_and_dialogs_fit_every_window(string panel, string idioma)
    {
        using var j = new JuegoReal("0x1", idioma: idioma);
        var p = j.Paneles;
        // There is no default: a name without a case opens nothing, and Problemas then reports
        // that nothing shows, so a misspelt row fails instead of passing.
        switch (panel)
        {
            case "PanelNombrePetardo": p.MostrarPanelNombrePetardo(); break;
            case "PanelActo":
                GestorPartida.escenarioSel = 0; GestorPartida.nivelSel = 0;
                p.MostrarPanelActo();
                break;
            case "PanelPregunta": p.MostrarPanelPregunta(ControlPanelesUI.PreguntaConfirmarIntersitialAds, 1f); break;
            case "PanelVidas": p.MostrarVidaPerdidaYReiniciarPartida(null); break;
            case "PanelMenuPause": p.MostrarPanelMenuPause(); break;
            // The options are reached from the pause menu, so that opens first and gets a second
            // to come in before the button is pressed.
            case "PanelOpcionesConfiguracion": p.MostrarPanelMenuPause(); j.H.StepSeconds(1f); p.BotonOpcionesConfiguracionPanelMenuPause(); break;
            case "PanelObtenerVidas": p.MostrarVidaPerdidaYReiniciarPartida(null); j.H.StepSeconds(1f); p.MostrarPanelObtenerVidasDesdePanelVidas(); break;
            case "PanelNuevoRetoDisponible": p.MostrarPanelNuevoRetoDisponible(); break;
        }
        // Another second lets the panel under test come in before it is measured.
        j.H.StepSeconds(1f);
        var fallos = Problemas(j.H, Lienzo + panel + "/");
        Assert.True(fallos.Count == 0, string.Join("\n", fallos));
    }
}
