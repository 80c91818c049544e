using System.Collections;
using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// Hides and shows one object of a filter layer (<see cref="objetoSeguir"/>). For now without the
/// appear and vanish effects; only the timing of the vanish and the show.
/// </summary>
public class ControlAparecerDesaparecer : Component
{
    public enum TipoEfecto { Cubo = 0, Horizontal = 1, Vertical = 2, Helice = 3, Disparo = 4 }
    public enum TipoFiltro { FiltroDerecha = 0, FiltroArriba = 1, FiltroAbajo = 2 }

    public TipoEfecto tipoEfecto;
    public TipoFiltro tipoFiltro;
    public Transform? objetoSeguir;
    public bool activo = true;
    public Vector3 offsetObjetoSeguir;

    Routine? desaparecer;

    public override void Awake()
    {
        objetoSeguir ??= Transform.Parent;
        if (objetoSeguir != null) offsetObjetoSeguir = Transform.Position - objetoSeguir.Position;
    }

    public void PosicionarAparecerDesaparecer()
    {
        if (objetoSeguir.Alive()) Transform.Position = objetoSeguir!.Position + offsetObjetoSeguir;
    }

    /// <summary>Vanishes after <paramref name="espera"/> seconds of game time; the object hides 0.025 s after its effect.</summary>
    public void ProgramarActivarEfectoDesaparecer(float espera)
    {
        StopRoutine(desaparecer);
        desaparecer = StartRoutine(Desaparecer(espera));
    }

    IEnumerator Desaparecer(float espera)
    {
        yield return Wait.Seconds(espera);
        ActivarEfectoDesaparecer();
        if (espera > 0) yield return Wait.Seconds(0.025f);
        if (objetoSeguir.Alive()) objetoSeguir!.GameObject.SetActive(false);
    }

    public void ActivarEfectoDesaparecer()
    {
        if (!activo) return;
        PosicionarAparecerDesaparecer();
    }

    public void ActivarEfectoAparecer()
    {
        if (!activo) return;
        StopRoutine(desaparecer);
        desaparecer = null;
        if (objetoSeguir.Alive()) objetoSeguir!.GameObject.SetActive(true);
        PosicionarAparecerDesaparecer();
    }
}
