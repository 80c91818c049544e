using System.Numerics;
using Tindrel.Engine;
using Tindrel.Game;
using Tindrel.Tests.State;

namespace Tindrel.Tests.Levels;

/// <summary>
/// The real game scene "5-juego" started straight into one level scene of content/levels, one
/// physics step a frame, with the keyboard to steer.
/// </summary>
public sealed class PartidaNivel : IDisposable
{
    public const float Dt = 0.02f;
    public readonly Harness H;
    public readonly string Escena;

    /// <param name="rojo">the red filter is owned before the start (the levels after its pickup)</param>
    public PartidaNivel(string escena, bool rojo = false)
    {
        JuegoDePrueba.ReiniciarEstaticos();
        GameStatics.Reset();
        Escena = escena;
        H = new Harness { FrameTime = Dt };
        Directory.CreateDirectory(H.DataFolder);
        if (rojo) Prefs.SetInt(ControlFiltrosColor.ClaveInventario(ControlFiltrosColor.TipoFiltrosColor.Derecha), 1);
        var (mundo, nivel) = PosicionEnCatalogo(escena);
        Assert.True(mundo >= 0, escena + " no esta en el catalogo");
        Assert.True(InicioDirecto.Pedir(mundo, nivel, 0));
        H.LoadScene("5-juego");
        H.Step();
        Assert.True(H.StepUntil(() => Cargador.permisoNuevaCargaNivel && Control.permisoMover, 600), "the level start did not finish");
    }

    public static (int mundo, int nivel) PosicionEnCatalogo(string escena)
    {
        var tabla = GestorPartida.nombreEscenaEnMotorDelNivel;
        for (int w = 0; w < tabla.Length; w++)
            for (int l = 0; l < tabla[w].Length; l++)
                if (tabla[w][l] == escena) return (w, l);
        return (-1, -1);
    }

    public ControlCargaNiveles Cargador => H.Find("/ControlCargaNiveles")!.GetComponent<ControlCargaNiveles>()!;
    public ControlPersonaje Control => H.Find("/Personaje")!.GetComponent<ControlPersonaje>()!;
    public ControlMenuEnergia Energia => H.Find("/Menu/MenuEnergia")!.GetComponent<ControlMenuEnergia>()!;
    public DatosNivel Datos => H.Find("/Nivel")!.GetComponent<DatosNivel>()!;
    public Vector3 Posicion => Control.Transform.Position;
    InputDriver Driver => H.World.GetModule<InputSystem>().Driver;

    public void Teclas(bool derecha, bool izquierda = false)
    {
        Driver.SetKey(KeyCode.RightArrow, derecha);
        Driver.SetKey(KeyCode.LeftArrow, izquierda);
    }

    public enum Final { Agua, Perdido, SinTerminar }

    /// <summary>
    /// Plays an input script (<see cref="GuionTeclas"/>: "0:R 1.2:- 1.5:R 2.1:2"), times from the first input.
    /// Ends at the win, a loss, or after <paramref name="maxSegundos"/>.
    /// </summary>
    public Final Jugar(string guion, float maxSegundos = 30)
    {
        var pasos = new GuionTeclas(guion);
        for (int i = 0; i * Dt < maxSegundos; i++)
        {
            pasos.Aplicar(Driver, i * Dt);
            H.Step();
            if (Energia.NivelGanadoConEstaMecha()) return Final.Agua;
            if (Control.reiniciandoPartida) return Final.Perdido;
        }
        return Final.SinTerminar;
    }

    public void Dispose()
    {
        Teclas(false);
        H.Dispose();
        GameStatics.Reset();
        JuegoDePrueba.ReiniciarEstaticos();
    }
}
