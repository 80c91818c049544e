using Tindrel.Engine;
using Tindrel.Game;
using Tindrel.Tests.Integration;
using Tindrel.Tests.State;
using Color_ = Tindrel.Game.ControlBolaSecuenciaColor.ColorBola;

namespace Tindrel.Tests.Extras;

/// <summary>Which extra a level start sets up, and a start that goes on without one when its rows are broken.</summary>
public class ExtrasArranqueTests
{
    // A broken row drops its scene: the Pinyata level starts and plays on without a tree or a strip.
    [Fact]
    public void A_level_whose_rows_are_broken_starts_without_its_tree_and_says_where()
    {
        using var j = new JuegoReal("0x1", esperarInicio: false, tipoJuego: 1);
        TablaLlamaDiamante.Actual = TablaLlamaDiamante.Leer("scene\tnode\tparent\tkind\tx\ty\tz\tvalue\n0x1\t0\t-1\tDiamanteInicial\t1.5\t6\t0\t\n0x1\t1\t0\tBolaRosa\t2\t6\t0\t\n", "flame_trees.tsv");
        j.Cargador.CargarNivelActual();
        Assert.True(j.H.StepUntil(() => !j.Cargador.permisoNuevaCargaNivel, 600));
        Assert.True(j.EsperarInicioNivel());
        var llama = j.Cargador.GetComponent<ControlLlamaDiamante>()!;
        Assert.False(llama.hayLlamaDiamante);
        Assert.Null(j.H.Find("/Nivel/NodoLlamaDiamante"));
        Assert.False(llama.panelSecuenciaColores!.ActiveSelf);
        Assert.Contains("*** ERROR *** flame_trees.tsv:3: kind 'BolaRosa' unknown", j.H.Log.Errors);
        Assert.Equal(JuegoReal.Final.Agua, j.Jugar(JuegoReal.Ganar("0x1")));
    }

    // The Pinyata mode has no extra diamond, and the classic mode no tree, whatever the records hold.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Each_mode_sets_up_only_its_own_extra(int modo)
    {
        using var j = new JuegoReal("0x1", tipoJuego: modo);
        Assert.Null(j.H.Find("/Nivel/DiamanteExtra"));
        Assert.Equal(modo == 1, j.H.Find("/Nivel/NodoLlamaDiamante") != null);
        Assert.Equal(modo == 1, j.Cargador.GetComponent<ControlLlamaDiamante>()!.panelSecuenciaColores!.ActiveSelf);
        Assert.Equal(0, j.Cargador.nivelEnergiaExtraPorElementosDelNivel);
    }

    // Switching the colour-blind option in a Pinyata level redraws the strip at once, every colour of the level's sequence.
    [Fact]
    public void The_colour_blind_switch_recolours_the_strip_during_a_Pinyata_level()
    {
        using var j = new JuegoReal("0x1", tipoJuego: 1);
        var llama = j.Cargador.GetComponent<ControlLlamaDiamante>()!;
        var tintes = new Dictionary<Color_, ((float, float, float) normal, (float, float, float) daltonico)>
        {
            [Color_.FiltroDerecha] = ((1f, 0f, 0f), (1f, 0f, 1f)),
            [Color_.FiltroArriba] = ((1f, 235f / 255f, 4f / 255f), (0f, 0f, 0f)),
            [Color_.FiltroAbajo] = ((0f, 1f, 0f), (1f, 235f / 255f, 4f / 255f)),
            [Color_.SinFiltro] = ((0f, 1f, 1f), (0f, 1f, 1f)),
        };
        var secuencia = llama.secuenciaColor!.ToList();
        Assert.Contains(secuencia, c => c != Color_.SinFiltro);
        (float, float, float) Tinte(int i) => (llama.imageSecuenciaColor[i].color.R, llama.imageSecuenciaColor[i].color.G, llama.imageSecuenciaColor[i].color.B);
        for (int i = 0; i < secuencia.Count; i++) Assert.Equal(tintes[secuencia[i]].normal, Tinte(i));
        Prefs.SetInt("mostrarModoDaltonico", 1);
        j.H.Find("/GestorColor")!.GetComponent<ControlGestorColor>()!.AplicarModoColorSeleccionado();
        for (int i = 0; i < secuencia.Count; i++) Assert.Equal(tintes[secuencia[i]].daltonico, Tinte(i));
    }
}
