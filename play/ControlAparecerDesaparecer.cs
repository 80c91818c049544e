using System.Collections;
using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// Hides and shows one object of a filter layer (<see cref="objetoSeguir"/>, by default the parent),
/// following it and playing its appear and vanish effects, which are children of this holder.
/// </summary>
public class ControlAparecerDesaparecer : Component
{
    public enum TipoEfecto { Cubo = 0, Horizontal = 1, Vertical = 2, Helice = 3, Disparo = 4 }
    public enum TipoFiltro { FiltroDerecha = 0, FiltroArriba = 1, FiltroAbajo = 2 }

    public TipoEfecto tipoEfecto;
    public TipoFiltro tipoFiltro;
    public Transform? objetoSeguir;
    /// <summary>False on an object gone for good: no effects, and it never comes back.</summary>
    public bool activo = true;
    public GameObject? efectoAparecer, efectoDesaparecer;
    public Vector3 offsetObjetoSeguir;

    Routine? desaparecer;

    /// <summary>A vanish is scheduled and has not hidden the object yet.</summary>
    public bool DesaparicionPendiente => desaparecer != null && desaparecer.IsRunning;

    public override void Awake()
    {
        efectoAparecer ??= Instanciar(true);
        efectoDesaparecer ??= Instanciar(false);
        objetoSeguir ??= Transform.Parent;
        if (objetoSeguir != null) offsetObjetoSeguir = Transform.Position - objetoSeguir.Position;
    }

    GameObject? Instanciar(bool aparecer)
    {
        EfectosAparecerDesaparecer.Registrar();
        var plantilla = Templates.Get(EfectosAparecerDesaparecer.Nombre(aparecer, tipoEfecto, tipoFiltro));
        if (plantilla == null) return null;
        var go = GameObject.Instantiate(plantilla, Transform);
        go.Transform.LocalPosition = Vector3.Zero;
        return go;
    }

    public void PosicionarAparecerDesaparecer()
    {
        if (objetoSeguir.Alive()) Transform.Position = objetoSeguir!.Position + offsetObjetoSeguir;
    }

    /// <summary>
    /// Vanishes after <paramref name="esperaDesaparecer"/> seconds of game time; the object hides 0.025 s after
    /// its effect. A vanish still waiting is dropped, so it cannot hide the object after a later switch-off.
    /// </summary>
    public void ProgramarActivarEfectoDesaparecer(float esperaDesaparecer)
    {
        StopRoutine(desaparecer);
        desaparecer = StartRoutine(Desaparecer(esperaDesaparecer));
    }

    IEnumerator Desaparecer(float espera)
    {
        if (espera > 0) yield return Wait.Seconds(espera);
        ActivarEfectoDesaparecer();
        if (espera > 0) yield return Wait.Seconds(0.025f);
        if (objetoSeguir.Alive()) objetoSeguir!.GameObject.SetActive(false);
        desaparecer = null;
    }

    public void ActivarEfectoDesaparecer()
    {
        if (!activo) return;
        PosicionarAparecerDesaparecer();
        Efecto(efectoAparecer, false);
        Efecto(efectoDesaparecer, true);
    }

    public void ActivarEfectoAparecer()
    {
        if (!activo) return;
        StopRoutine(desaparecer);
        desaparecer = null;
        if (objetoSeguir.Alive()) objetoSeguir!.GameObject.SetActive(true);
        PosicionarAparecerDesaparecer();
        Efecto(efectoDesaparecer, false);
        Efecto(efectoAparecer, true);
    }

    static void Efecto(GameObject? efecto, bool play)
    {
        if (!efecto.Alive()) return;
        var a = efecto!.GetComponent<EfectoAparecerEjecutar>();
        var d = efecto.GetComponent<EfectoDesaparecerEjecutar>();
        if (play) { a?.Play(); d?.Play(); }
        else { a?.Stop(); d?.Stop(); }
    }
}
