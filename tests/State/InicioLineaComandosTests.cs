using Tindrel.Desktop;
using Tindrel.Engine;
using Tindrel.Game;

namespace Tindrel.Tests.State;

/// <summary>The program's "--level", "--world" and "--mode" options choose the first level of the run.</summary>
public class InicioLineaComandosTests : IDisposable
{
    readonly LogCapture log = new();

    public InicioLineaComandosTests()
    {
        JuegoDePrueba.ReiniciarEstaticos();
        GameStatics.Reset();
    }

    /// <summary>What the program does at start: the options parsed once, their start request handed to the game.</summary>
    static LaunchOptions Arrancar(string args)
    {
        var o = LaunchOptions.Parse(args.Split(' '));
        InicioDirecto.PedirArranque(o.Start);
        return o;
    }

    public void Dispose()
    {
        log.Dispose();
        GameStatics.Reset();
        JuegoDePrueba.ReiniciarEstaticos();
    }

    [Theory]
    [InlineData("--scene 5-juego --level 0x1", 0, 1, 0)]
    [InlineData("--level 0x32 --mode 1", 1, 1, 1)]
    [InlineData("--world 2 --level 3", 2, 3, 0)]
    [InlineData("--level 5", 0, 5, 0)]
    [InlineData("--level final-3", 3, 18, 0)]
    public void A_level_given_by_scene_name_or_by_numbers_is_selected(string args, int mundo, int nivel, int modo)
    {
        Assert.Empty(Arrancar(args).Problems);
        InicioDirecto.AplicarPendiente();
        Assert.Equal((mundo, nivel, modo), (GestorPartida.escenarioSel, GestorPartida.nivelSel, GestorPartida.tipoJuegoSel));
        Assert.Empty(log.Errors);
    }

    [Theory]
    [InlineData("--level 0x99", false)]
    [InlineData("--level 0x1 --mode dos", true)]
    [InlineData("--world x --level 1", true)]
    [InlineData("--level final-3 --mode 1", false)]   // Pinyata leaves it out
    [InlineData("--world 0 --level 21", false)]
    public void A_bad_level_option_is_reported_and_the_forced_level_stays(string args, bool malformed)
    {
        GestorPartida.escenarioSel = 0;
        GestorPartida.nivelSel = 4;
        var o = Arrancar(args);
        InicioDirecto.AplicarPendiente();
        Assert.Equal((0, 4), (GestorPartida.escenarioSel, GestorPartida.nivelSel));
        // A malformed number is the command line's complaint; a level the catalogue lacks is the game's.
        if (malformed) { Assert.Single(o.Problems); Assert.Null(o.Start.Level); Assert.Empty(log.Errors); }
        else { Assert.Empty(o.Problems); Assert.Single(log.Errors, e => e.Contains("InicioDirecto")); }
    }

    // A level started from the command line is played as by a player coming from the level before it.
    [Theory]
    [InlineData("--level 0x1", "")]
    [InlineData("--level 0x2", "")]                      // the red tutorial hands red out itself
    [InlineData("--level 0x64", "Derecha")]
    [InlineData("--level 0x9", "Derecha")]               // the green one hands green out itself
    [InlineData("--level 0x75", "Derecha Abajo")]
    [InlineData("--level 0x11 --mode 1", "Derecha Abajo Arriba")]
    public void A_level_started_from_the_command_line_holds_the_filters_of_the_tutorials_before_it(string args, string filtros)
    {
        using var h = new Harness();
        var o = Arrancar(args);
        InicioDirecto.AplicarPendiente();
        string sufijo = o.Start.Mode == 1 ? "PinyataEnInventario" : "EnInventario";
        var propios = new[] { "Derecha", "Abajo", "Arriba" }.Where(f => Prefs.GetInt("filtro" + f + sufijo) == 1);
        Assert.Equal(filtros, string.Join(" ", propios));
    }

    [Fact]
    public void The_options_are_taken_once_a_run_so_a_reload_keeps_the_level_reached_since()
    {
        Arrancar("--level 0x3");
        InicioDirecto.AplicarPendiente();
        Assert.Equal(3, GestorPartida.nivelSel);
        GestorPartida.nivelSel = 4;     // the player went on
        InicioDirecto.AplicarPendiente();
        Assert.Equal(4, GestorPartida.nivelSel);
        // A request made in code still wins at the next loader.
        Assert.True(InicioDirecto.Pedir(0, 5, 0));
        InicioDirecto.AplicarPendiente();
        Assert.Equal(5, GestorPartida.nivelSel);
    }

    [Fact]
    public void Without_the_options_nothing_changes()
    {
        GestorPartida.escenarioSel = 1;
        GestorPartida.nivelSel = 2;
        Assert.Equal("5-juego", Arrancar("--scene 5-juego --world 3").Start.Scene);
        InicioDirecto.AplicarPendiente();
        Assert.Equal((1, 2), (GestorPartida.escenarioSel, GestorPartida.nivelSel));
        Assert.Empty(log.Errors);
    }
}
