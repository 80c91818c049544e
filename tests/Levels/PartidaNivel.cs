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

    public PartidaNivel(string escena, int modo = 0)
    {
        JuegoDePrueba.ReiniciarEstaticos();
        GameStatics.Reset();
        Escena = escena;
        H = new Harness { FrameTime = Dt };
        Directory.CreateDirectory(H.DataFolder);
        var (mundo, nivel) = PosicionEnCatalogo(escena);
        Assert.True(mundo >= 0, escena + " no esta en el catalogo");
        Assert.True(InicioDirecto.Pedir(mundo, nivel, modo));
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
    /// Plays an input script: "R" hold right, "-" let go, "L" hold left, each from a time in seconds
    /// after the first input ("0:R 1.2:- 1.5:R"). Ends at the win, a loss, or after <paramref name="maxSegundos"/>.
    /// </summary>
    public Final Jugar(string guion, float maxSegundos = 30)
    {
        var pasos = guion.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(s => s.Split(':'))
            .Select(a => (t: float.Parse(a[0], System.Globalization.CultureInfo.InvariantCulture), tecla: a[1]))
            .ToList();
        int k = 0;
        for (int i = 0; i * Dt < maxSegundos; i++)
        {
            float t = i * Dt;
            while (k < pasos.Count && pasos[k].t <= t + 1e-4f)
            {
                Teclas(pasos[k].tecla == "R", pasos[k].tecla == "L");
                k++;
            }
            H.Step();
            if (Energia.NivelGanadoConEstaMecha()) return Final.Agua;
            if (Control.reiniciandoPartida) return Final.Perdido;
        }
        return Final.SinTerminar;
    }

    /// <summary>Plays a route by places (see <see cref="Tindrel.Tests.Extras.RutasPinyata"/>); ends like <see cref="Jugar"/>.</summary>
    public Final Recorrer(string ruta, float maxSegundos = 30)
    {
        Tindrel.Tests.Extras.RutasPinyata.Seguir(H, Control.Transform, Driver.SetKey, ruta,
            () => Energia.NivelGanadoConEstaMecha() || Control.reiniciandoPartida, (int)(maxSegundos / Dt));
        return Energia.NivelGanadoConEstaMecha() ? Final.Agua : Control.reiniciandoPartida ? Final.Perdido : Final.SinTerminar;
    }

    public void Dispose()
    {
        Teclas(false);
        H.Dispose();
        GameStatics.Reset();
        JuegoDePrueba.ReiniciarEstaticos();
    }
}
