/*
 * Checks the material behind each coloured lens, first in the running game and then in the palette
 * itself. The game tests load a real scene or change GestorPartida.escenarioSel and call
 * InicializarNivel again, then VerFondos compares every lens with the material
 * PlantillaFiltrosColor gives for that world. The palette tests need no level: they compare names,
 * colours and colour-blind replacements, and measure how far apart the three filters look in each
 * world.
 */
using Tindrel.Engine;
using Tindrel.Game;
using Tindrel.Tests.Integration;
using F = Tindrel.Game.ControlFiltrosColor.TipoFiltrosColor;

namespace Tindrel.Tests.Play;

/// <summary>The backgrounds behind the three coloured lenses: each world its own, and the filters still apart in every one.</summary>
public class FondoLentesTests
{
    static readonly F[] Coloreados = { F.Derecha, F.Arriba, F.Abajo };

    static MeshRenderer Fondo(JuegoReal j, F t)
    {
        var c = j.H.Find("/Menu/FiltrosColor")!.GetComponent<ControlFiltrosColor>()!;
        var m = t switch
        {
            F.Derecha => c.materialFitroDerechaFondoSegunEscenario,
            F.Arriba => c.materialFitroArribaFondoSegunEscenario,
            _ => c.materialFitroAbajoFondoSegunEscenario,
        };
        Assert.NotNull(m);
        return m!.GetComponent<MeshRenderer>()!;
    }

    static void VerFondos(JuegoReal j, int mundo)
    {
        foreach (var t in Coloreados)
        {
            var r = Fondo(j, t);
            // Compares references: the renderer must hold the very material the template hands out
            // for this world, not one that merely looks alike.
            Assert.Same(PlantillaFiltrosColor.MaterialFondo(t, mundo), r.sharedMaterial);
            // The background grows and shrinks with its lens: it is never seen on its own.
            Assert.Same(Lente(j, t).Transform, r.Transform.Parent);
        }
        Assert.DoesNotContain(j.H.Log.Errors, e => e.Contains("MaterialFitroFondoSegunEscenario"));
        Assert.True(j.H.Log.Contains("ActualizarMaterialSegunEscenarioSel() => GestorPartida.escenarioSel=" + mundo));
    }

    [Theory]
    [InlineData("0x1", 0)]
    [InlineData("final-3", 3)]
    [InlineData("the-end", 4)]
    public void A_level_puts_its_world_s_background_behind_every_coloured_lens(string escena, int mundo)
    {
        using var j = new JuegoReal(escena, esperarInicio: false);
        j.H.StepSeconds(1f);
        // The selected world is checked first, so a scene that loads as the wrong world fails here
        // and not as a wrong background.
        Assert.Equal(mundo, GestorPartida.escenarioSel);
        VerFondos(j, mundo);
    }

    [Fact]
    public void Setting_up_a_level_of_another_world_changes_every_background_to_that_world_s()
    {
        using var j = new JuegoReal("0x1");
        var c = j.H.Find("/Menu/FiltrosColor")!.GetComponent<ControlFiltrosColor>()!;
        // The scene 0x1 is world 0, so this order makes each set-up a real change, and ending on 0
        // covers the way back to the first world.
        foreach (int mundo in new[] { 1, 2, 3, 4, 0 })
        {
            GestorPartida.escenarioSel = mundo;
            c.InicializarNivel();
            VerFondos(j, mundo);
        }
    }

    static GameObject Lente(JuegoReal j, F t)
    {
        var c = j.H.Find("/Menu/FiltrosColor")!.GetComponent<ControlFiltrosColor>()!;
        return (t switch { F.Derecha => c.filtroDerecha, F.Arriba => c.filtroArriba, _ => c.filtroAbajo })!;
    }

    [Fact]
    public void No_two_worlds_share_a_background_and_the_colour_blind_mode_swaps_every_one()
    {
        using var h = new Harness();
        var g = Templates.Get("GestorColor")!.GetComponent<ControlGestorColor>()!;
        foreach (var t in Coloreados)
        {
            var materiales = Enumerable.Range(0, PlantillaFiltrosColor.NumMundosFondo).Select(w => PlantillaFiltrosColor.MaterialFondo(t, w)).ToList();
            Assert.Equal(materiales.Count, materiales.Select(m => m.name).Distinct().Count());
            // Alpha is left out of the key, so two worlds that differ in transparency alone count
            // as the same colour and fail.
            Assert.Equal(materiales.Count, materiales.Select(m => (m.color.R, m.color.G, m.color.B)).Distinct().Count());
            for (int w = 0; w < materiales.Count; w++)
            {
                // Single throws when a material has no entry or more than one, so each background
                // must be listed exactly once. The list index w is also the world number, which
                // ColorFondo needs.
                var cambio = g.materialesConCambioDeColor.Single(c => c.material == materiales[w]);
                Assert.Equal(PlantillaFiltrosColor.ColorFondo(t, w, true), cambio.colorCB);
            }
        }
    }

    // Through the world's tone the filters must stay as far apart as the lenses themselves need:
    // the normal look for normal sight, the colour-blind look for each colour blindness.
    [Theory]
    [InlineData("normal", false)]
    [InlineData("normal", true)]
    [InlineData("protanopia", true)]
    [InlineData("deuteranopia", true)]
    [InlineData("tritanopia", true)]
    public void In_every_world_the_backgrounds_keep_the_three_filters_apart(string vision, bool cb)
    {
        for (int w = 0; w < PlantillaFiltrosColor.NumMundosFondo; w++)
        {
            // The helper returns the closest pair and its distance as seen with the given vision,
            // so one comparison covers all three pairs of filters.
            var (par, d) = ColourBlindPaletteTests.MasCercanos(t => PlantillaFiltrosColor.ColorFondo(t, w, cb), ColourBlindPaletteTests.Visiones[vision], Coloreados);
            Assert.True(d >= ColourBlindPaletteTests.DistanciaMinima, $"world {w}: {par} only {d:0.0} apart for {vision}");
        }
    }
}
