/*
 * Runs the fuse through the real level loader and looks at its length, elapsed time and lit state.
 * Jugando loads a level, reports user activity, which lights the fuse, and lets it burn for five
 * seconds; each test then acts on that burning fuse.
 */
using Tindrel.Engine;
using Tindrel.Game;
using Tindrel.Tests.State;
using Xunit;

namespace Tindrel.Tests.Play;

/// <summary>The fuse's set-ups as the real loader sends them.</summary>
public class FuseEnJuegoTests
{
    static JuegoDePrueba Jugando(int energia = 300)
    {
        var j = new JuegoDePrueba();
        j.Nivel("0x1", energia: energia, honor: 20, plata: 25, bronce: 28);
        j.Arrancar(escenario: 0, nivel: 1);
        Assert.True(j.HastaFinCarga());
        j.Cargador.RegistrarActividadUsuario();
        j.H.StepSeconds(5);
        Assert.True(j.Energia.menuEnergiaActivo);
        return j;
    }

    [Fact]
    public void Energy_from_a_level_element_while_burning_lengthens_the_running_fuse()
    {
        using var j = Jugando();
        float antes = j.Energia.segundosTranscurridos;
        j.Cargador.sumaEnegiaExtraAlNivel(50);
        Assert.True(j.Energia.menuEnergiaActivo);
        // Ten units of energy last one second: 300 gives 30 s, and the extra 50 adds 5 s without
        // touching the elapsed time.
        Assert.Equal(35f, j.Energia.segundosDuraMecha, 4);
        Assert.Equal(antes, j.Energia.segundosTranscurridos);
        j.H.Step();
        Assert.InRange(j.Energia.segundosTranscurridos, antes, antes + 0.1f);
        Assert.False(j.H.Log.Contains("*** ERROR *** IniciarMenuEnergia con menuEnergiaActivo=True"));
    }

    [Fact]
    public void A_level_reloaded_while_burning_starts_unlit_from_its_full_fuse()
    {
        using var j = Jugando();
        j.Cargador.CargarNivelActual();
        Assert.True(j.HastaFinCarga());
        // The error is expected here: the old fuse is still lit when the reload sets it up again.
        Assert.True(j.H.Log.Contains("*** ERROR *** IniciarMenuEnergia con menuEnergiaActivo=True"));
        Assert.False(j.Energia.menuEnergiaActivo);
        Assert.Equal(0f, j.Energia.segundosTranscurridos);
        Assert.Equal(30f, j.Energia.segundosDuraMecha, 4);
        Assert.Equal(300, j.Energia.nivelEnergia);
    }
}
