/*
 * Exercises the results panel at several window sizes, mostly by tapping at screen positions
 * computed from the drawn rectangles instead of calling panel methods. GanadoConResultados
 * prepares the common state: a won level with its results open and settled. The tests then check
 * that taps on the next and pause buttons arrive, that the card does not move during the
 * fireworks, and that its texts stay large enough and apart in small windows.
 */
using System.Numerics;
using Tindrel.Engine;
using Tindrel.Game;

namespace Tindrel.Tests.Integration;

/// <summary>A desktop player with the mouse: taps land on the buttons where the panels draw them.</summary>
public class PartidaPunteroTests
{
    static bool Activo(GameObject? go) => go.Alive() && go!.ActiveInHierarchy;

    /// <summary>
    /// The tap point is the middle of the rectangle on screen: X 100 with width 40 gives 120.
    /// </summary>
    static Vector2 Centro(GameObject go)
    {
        var r = ((RectTransform)go.Transform).ScreenRect;
        return new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
    }

    /// <summary>
    /// Returns a running game that the caller owns and must dispose, hence the using in each test.
    /// </summary>
    static JuegoReal GanadoConResultados(string escena, int ancho, int alto)
    {
        // The constructor is told not to wait, so that the window size is set before the level
        // start is awaited.
        var j = new JuegoReal(escena, esperarInicio: false);
        Screen.Set(ancho, alto);
        Assert.True(j.EsperarInicioNivel());
        Assert.Equal(JuegoReal.Final.Agua, j.Jugar(JuegoReal.Ganar(escena)));
        j.Soltar();
        Assert.True(j.H.StepUntil(() => Activo(j.Paneles.panelFinNivel), 400));
        // Extra frames after the panel becomes active let its opening sequence advance before
        // anything is tapped or measured.
        j.H.Step(250);
        return j;
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    [InlineData(1920, 800)]
    public void A_tap_on_next_in_the_results_loads_the_following_level(int ancho, int alto)
    {
        using var j = GanadoConResultados("0x3", ancho, alto);
        var boton = j.Paneles.panelFinNivel!.GetComponentsInChildren<Button>(false).Single(b => b.GameObject.Name == "BotonSiguienteNivel");
        j.H.World.GetModule<InputSystem>().Driver.Tap(j.H, Centro(boton.GameObject));
        // The loader withdrawing its permission for a new load is the sign that one has begun;
        // waiting for it first keeps EsperarInicioNivel from being satisfied by the level just
        // won.
        Assert.True(j.H.StepUntil(() => !j.Cargador.permisoNuevaCargaNivel, 120), "the tap did not reach the next button");
        Assert.True(j.EsperarInicioNivel(900));
        Assert.Equal("0x4", GestorPartida.NombreEscenaEnMotorDelNivelSel());
    }

    // Where the results card reaches the screen corner, the pause button over it takes the tap.
    [Theory]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    public void A_tap_on_the_pause_button_over_the_results_reaches_it(int ancho, int alto)
    {
        using var j = GanadoConResultados("0x1", ancho, alto);
        var pausa = j.Paneles.panelBotonPause!.GetComponentsInChildren<Button>(false).Single();
        bool pulsado = false;
        // An added listener records the click itself, so the test does not depend on what the
        // pause button does over the results.
        pausa.onClick.AddListener(() => pulsado = true);
        j.H.World.GetModule<InputSystem>().Driver.Tap(j.H, Centro(pausa.GameObject));
        j.H.Step(2);
        Assert.True(pulsado, "the tap at " + Centro(pausa.GameObject) + " missed the pause button");
    }

    // The rockets rise beside the card and burst over it; the card stays put, so a tap aimed at it lands.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    [InlineData(640, 360)]
    public void The_results_card_keeps_its_place_while_the_rockets_fly(int ancho, int alto)
    {
        using var j = GanadoConResultados("0x1", ancho, alto);
        var panel = j.Paneles.panelFinNivel!;
        var tarjeta = (RectTransform)panel.Transform.Find("PanelCentral")!;
        var fuegos = panel.Transform.Find("FuegosArtificiales")!;
        // The reference position is taken after the settling frames, and later samples are
        // compared with it, not with each other, so a slow drift would show up too.
        var reposo = tarjeta.ScreenRect;
        int conCohetes = 0;
        var movida = new List<string>();
        // Samples 80 times at 5-frame intervals, covering 400 frames; the index times 5 in a
        // failure message is therefore the approximate frame offset.
        for (int i = 0; i < 80; i++)
        {
            j.H.Step(5);
            if (fuegos.ChildCount > 0) conCohetes++;
            var r = tarjeta.ScreenRect;
            if (MathF.Abs(r.X - reposo.X) > 0.5f || MathF.Abs(r.Y - reposo.Y) > 0.5f || MathF.Abs(r.Width - reposo.Width) > 0.5f)
                movida.Add($"{i * 5}: {r}");
        }
        // Without enough samples with rockets present, an unmoved card would prove nothing.
        Assert.True(conCohetes > 10, "no rockets flew");
        Assert.True(movida.Count == 0, $"rests at {reposo}, then " + string.Join("; ", movida.Take(8)));
    }

    // A small window shrinks the results card; its letters stop shrinking at a readable size and still keep apart.
    [Theory]
    [InlineData(640, 360)]
    [InlineData(854, 480)]
    public void At_a_small_window_the_results_texts_keep_a_readable_size_and_stay_apart(int ancho, int alto)
    {
        using var j = GanadoConResultados("0x1", ancho, alto);
        j.H.Step(100); // the medals' punches are over
        const string Panel = "/Menu/PanelesUI/CanvasUI/PanelFinNivel/";
        var vistos = LayoutReport.Visible(j.H.World).Where(w => w.Path.StartsWith(Panel, StringComparison.Ordinal)).ToList();
        var textos = vistos.Where(w => w.Kind == LayoutReport.TextKind).ToList();
        // Requiring these texts by name first keeps the size check below from passing merely
        // because they were not visible.
        foreach (var nombre in new[] { "LiteralPrimerIntento", "LiteralPremioPrimerIntento", "TiempoMedallaHonor", "TiempoMedallaPlata", "TiempoMedallaBronce" })
            Assert.Contains(textos, w => w.Path.EndsWith("/" + nombre, StringComparison.Ordinal));
        // Heights are in screen pixels after scaling, with 0.01 of slack for rounding: 11.995
        // passes and 11.9 fails.
        var fallos = textos.Where(w => w.Rect.Height < 12f - 0.01f).Select(w => $"{w.Path} is {w.Rect.Height:0.0} px high").ToList();
        // The layout check gets all visible widgets under the panel, not only the texts, and its
        // findings join the size failures in one message.
        fallos.AddRange(LayoutReport.Problems(vistos, ancho, alto));
        Assert.True(fallos.Count == 0, string.Join("\n", fallos));
    }
}
