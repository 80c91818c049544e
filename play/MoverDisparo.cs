using System.Collections;
using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// The coordinated start of a level's time-driven machinery: it moves once the character may move
/// and the level no longer waits for the player's first input.
/// </summary>
public static class InicioCoordinado
{
    public const float SegundosComprobacion = 0.1f;

    public static ControlPersonaje? Personaje() => GameObject.Find("/Personaje")?.GetComponent<ControlPersonaje>();
    public static ControlCargaNiveles? Cargador() => GameObject.Find("/ControlCargaNiveles")?.GetComponent<ControlCargaNiveles>();

    public static bool Permitido(ControlPersonaje? cp, ControlCargaNiveles? ccn) =>
        cp.Alive() && cp!.permisoMover && !(ccn.Alive() && ccn!.EsperandoActividadUsuario());

    /// <summary>Tests the start every 0.1 s of game time (first test 0.1 s after the call) and ends when it holds.</summary>
    public static IEnumerator Esperar(Func<ControlPersonaje?> cp, Func<ControlCargaNiveles?> ccn)
    {
        do yield return Wait.Seconds(SegundosComprobacion);
        while (!Permitido(cp(), ccn()));
    }

    /// <summary>The cycle count of a mover's field: -1 stands for 999999.</summary>
    public static int Ciclos(int loops) => loops == -1 ? 999999 : loops;
}

/// <summary>What the four movers share: an outward offset, waits, an ease and a cycle count.</summary>
public abstract class MoverBase : Component
{
    public float ancho;
    public float alto;
    public bool ejeX = true;
    public float esperaInicial;
    public float tiempoMovimiento = 1;
    public float esperaInicioTween;
    public float esperaFinTween;
    public Ease easeTween = Ease.Linear;
    public int loopsTween = -1;
    public Sequence? sequenceTotalMovimiento;
    public Sequence? sequenceInternaMovimiento;
    public ControlPersonaje? controlPersonaje;
    public ControlCargaNiveles? controlCargaNiveles;

    protected const string ErrorEjeZ = "*** ERROR *** Falta implementar ejeZ (tipo como se hace con el ejeX)";

    /// <summary>The object that moves.</summary>
    protected virtual Transform Movido => Transform;

    protected Vector3 Desplazamiento => ejeX ? new Vector3(ancho, alto, 0) : new Vector3(0, alto, ancho);

    public override void Start()
    {
        controlPersonaje = InicioCoordinado.Personaje();
        controlCargaNiveles = InicioCoordinado.Cargador();
        loopsTween = InicioCoordinado.Ciclos(loopsTween);
    }

    protected bool PuedeEmpezar() => InicioCoordinado.Permitido(controlPersonaje, controlCargaNiveles);

    public IEnumerator ProgramarInicioCoordinadoConElPersonaje()
    {
        AntesDeEsperar();
        yield return InicioCoordinado.Esperar(() => controlPersonaje, () => controlCargaNiveles);
        MoverArribaAbajo();
    }

    protected virtual void AntesDeEsperar() { }

    protected static void Esperar(Sequence s, float segundos)
    {
        if (segundos > 0) s.AppendInterval(segundos);
    }

    protected Tween Mover(Vector3 offset) => Movido.Move(offset, tiempoMovimiento).SetRelative().SetEase(easeTween);

    /// <summary>Builds one cycle after its start wait.</summary>
    protected abstract void Ciclo(Sequence interna);

    public void MoverArribaAbajo()
    {
        var interna = Tween.Sequence();
        Esperar(interna, esperaInicioTween);
        Ciclo(interna);
        interna.SetLoops(loopsTween);
        sequenceInternaMovimiento = interna;
        var total = Tween.Sequence();
        Esperar(total, esperaInicial);
        total.Append(interna);
        sequenceTotalMovimiento = total;
    }
}

/// <summary>Movers that start from a timed routine testing the start every 0.1 s.</summary>
public abstract class MoverConRutina : MoverBase
{
    public override void Start()
    {
        base.Start();
        StartRoutine(ProgramarInicioCoordinadoConElPersonaje());
    }
}

/// <summary>Movers that test the start every frame.</summary>
public abstract class MoverCadaFotograma : MoverBase
{
    public bool iniciado;

    public override void Update()
    {
        if (iniciado || !PuedeEmpezar()) return;
        MoverArribaAbajo();
        iniciado = true;
    }
}

/// <summary>A shot that flies by its offset again and again, back at its start at once after each flight.</summary>
public class MoverDisparo : MoverConRutina
{
    public Transform? disparo;

    protected override Transform Movido => disparo ?? Transform;

    protected override void Ciclo(Sequence s)
    {
        if (ejeX) s.Append(Mover(new Vector3(ancho, alto, 0)));
        else Log.Error(ErrorEjeZ);
        Esperar(s, esperaFinTween);
    }
}

/// <summary>The same one-way flight for its own object, started in the first frame play is allowed.</summary>
public class MoverDisparoUnaDireccion : MoverCadaFotograma
{
    protected override void Ciclo(Sequence s)
    {
        if (ejeX) s.Append(Mover(new Vector3(ancho, alto, 0)));
        else Log.Error(ErrorEjeZ);
        Esperar(s, esperaFinTween);
    }
}

/// <summary>A platform that goes out by its offset and back.</summary>
public class MoverPlataforma : MoverCadaFotograma
{
    public float esperaMedioTween;

    protected override void Ciclo(Sequence s)
    {
        s.Append(Mover(Desplazamiento));
        Esperar(s, esperaMedioTween);
        s.Append(Mover(-Desplazamiento));
        Esperar(s, esperaFinTween);
    }
}

/// <summary>
/// A shot that goes out and back with its trails on, turning its model at each end; a hidden model
/// stops it at its next turn for good.
/// </summary>
public class MoverDisparoOscilante : MoverConRutina
{
    public float esperaMedioTween;
    public Transform? skin;
    public ParticleSystem? estela1, estela2;

    protected override void AntesDeEsperar() => EfectosPararMover();

    protected override void Ciclo(Sequence s)
    {
        s.AppendCallback(EfectosEmpezarMover);
        s.Append(Mover(Desplazamiento));
        if (esperaMedioTween > 0)
        {
            s.AppendCallback(EfectosPararMover);
            s.AppendInterval(esperaMedioTween);
        }
        s.AppendCallback(GirarSkin);
        if (esperaMedioTween > 0) s.AppendCallback(EfectosEmpezarMover);
        s.Append(Mover(-Desplazamiento));
        if (esperaFinTween > 0)
        {
            s.AppendCallback(EfectosPararMover);
            s.AppendInterval(esperaFinTween);
        }
        s.AppendCallback(GirarSkin);
    }

    public void EfectosEmpezarMover()
    {
        if (estela1.Alive()) estela1!.Play();
        if (estela2.Alive()) estela2!.Play();
    }

    public void EfectosPararMover()
    {
        if (estela1.Alive()) estela1!.Stop();
        if (estela2.Alive()) estela2!.Stop();
    }

    public void GirarSkin()
    {
        if (skin.Alive() && skin!.GameObject.ActiveInHierarchy) skin.Rotate(new Vector3(0, 180, 0));
        else sequenceTotalMovimiento?.Pause();
    }
}
