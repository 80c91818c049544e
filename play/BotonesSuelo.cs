/*
 * Moves level blocks, platforms and bodies in answer to floor buttons, trigger volumes or the
 * start of play. Trigger callbacks filter or count what enters, then build a tween sequence or
 * switch a body's gravity on. Buttons that can be released count the colliders on them and act
 * only when the count leaves or returns to zero; their rest and pressed heights are read in Start,
 * so Start must run before the first press. Behaviours tied to the start of play look up the
 * character and the loader in Start, then wait in a routine on InicioCoordinado.Esperar before
 * they act.
 */
using System.Collections;
using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// A block that rises, falls and stretches through a list of steps, again and again, once play starts.
/// </summary>
public class BloqueEcualizado : Component
{
    public Transform? bloqueColor;
    public float esperaInicial;
    /// <summary>
    /// Relative moves in Y, one per step; the array's length sets the number of steps, and
    /// incrementoScaleYfinal must match it.
    /// </summary>
    public float[] incrementoPosYfinal = Array.Empty<float>();
    public float[] incrementoScaleYfinal = Array.Empty<float>();
    /// <summary>
    /// May be shorter than the step list, since Entrada goes round it again, but Start refuses to
    /// move the block when it is empty.
    /// </summary>
    public float[] tiempoMovimiento = { 1 };
    public float[] esperaInicioTween = { 0 };
    public float[] esperaFinTween = { 0 };
    public Ease easeTween = Ease.InBounce;
    public int loopsTween = 999999;
    public Sequence? sequenceTotalMovimiento;
    public Sequence? sequenceInternaMovimiento;
    public ControlPersonaje? controlPersonaje;
    public ControlCargaNiveles? controlCargaNiveles;

    public override void Start()
    {
        controlPersonaje = InicioCoordinado.Personaje();
        controlCargaNiveles = InicioCoordinado.Cargador();
        // Replaces the configured loop count before EcualizarBloque reads it, so the field no
        // longer holds the scene's value after Start.
        loopsTween = InicioCoordinado.Ciclos(loopsTween);
        // Both arrays are indexed with the same step number later, so unequal lengths stop here,
        // before any routine starts.
        if (incrementoPosYfinal.Length != incrementoScaleYfinal.Length)
        {
            Log.Error("*** ERROR *** como minimo incrementoPosYfinal y incrementoScaleYfinal han de tener el mismo numero de elementos");
            return;
        }
        if (tiempoMovimiento.Length == 0)
        {
            Log.Error("*** ERROR *** BloqueEcualizado '" + Transform.Path + "' sin tiempoMovimiento: el bloque no se mueve");
            return;
        }
        StartRoutine(ProgramarInicioCoordinadoConElPersonaje());
    }

    public IEnumerator ProgramarInicioCoordinadoConElPersonaje()
    {
        // The lambdas read the fields each time they are called, rather than handing over the
        // values they hold now.
        yield return InicioCoordinado.Esperar(() => controlPersonaje, () => controlCargaNiveles);
        EcualizarBloque();
    }

    /// <summary>Entry i of a timing array, or entry i modulo its length (logged under <paramref name="nombreLog"/>); 0 when it is empty.</summary>
    static float Entrada(float[] a, int i, int n, string? nombreLog)
    {
        // With one entry per step the index is used directly and nothing is logged. Otherwise it
        // wraps: for {1, 2} and three steps, step 2 reads entry 2 % 2 = 0, which is 1.
        if (a.Length == n) return a[i];
        if (a.Length == 0) return 0;
        float v = a[i % a.Length];
        if (nombreLog != null) Log.Info("*** " + nombreLog + "=" + v);
        return v;
    }

    public void EcualizarBloque()
    {
        // Checked here and not only in Start, because the block can be destroyed during the wait
        // for play to begin.
        if (!bloqueColor.Alive()) return;
        int n = incrementoPosYfinal.Length;
        if (esperaInicioTween.Length == 0 || esperaFinTween.Length == 0)
            Log.Warning("*** AVISO *** BloqueEcualizado '" + Transform.Path + "' sin esperas: se toman como 0");
        // Holds one full pass through the steps; it is the part that repeats.
        var interna = Tween.Sequence();
        for (int i = 0; i < n; i++)
        {
            // Unlike Entrada, a length that differs from the step count makes every step use the
            // first entry, with no wrapping; an empty array gives 0.
            float inicio = esperaInicioTween.Length == n ? esperaInicioTween[i] : esperaInicioTween.Length > 0 ? esperaInicioTween[0] : 0;
            if (inicio > 0) interna.AppendInterval(inicio);
            float d = Entrada(tiempoMovimiento, i, n, "tiempoMovimientoAux");
            interna.Append(bloqueColor!.MoveY(incrementoPosYfinal[i], d).SetRelative().SetEase(easeTween));
            // Starts the stretch together with the move just appended: CycleDuration already
            // includes that move, so taking d off gives its start. With a wait of 0.5 and d = 2
            // the cycle is 2.5 long and the stretch goes in at 0.5.
            interna.Insert((float)(interna.CycleDuration - d), bloqueColor!.ScaleY(incrementoScaleYfinal[i], d).SetRelative().SetEase(easeTween));
            float fin = Entrada(esperaFinTween, i, n, "esperaFinTweenAux");
            if (fin > 0) interna.AppendInterval(fin);
        }
        // Loops are set on the inner sequence only, so the initial wait added below is not
        // repeated with each pass.
        interna.SetLoops(loopsTween);
        sequenceInternaMovimiento = interna;
        var total = Tween.Sequence();
        // For a wait of 2 and a pass lasting 3, the passes begin at 2, 5, 8 and so on.
        if (esperaInicial > 0) total.AppendInterval(esperaInicial);
        total.Append(interna);
        sequenceTotalMovimiento = total;
    }
}

/// <summary>What the floor buttons share: the button's own travel down and back up.</summary>
public static class BotonSuelo
{
    /// <summary>
    /// Distance in world units that a pressed button sinks; the relative and the absolute button
    /// moves both use it.
    /// </summary>
    public const float Hundimiento = 0.18f;
    public const float SegundosPulsar = 0.3f;

    /// <summary>
    /// Gives an empty name for a missing or destroyed collider, so the log lines can call it
    /// without a check of their own.
    /// </summary>
    public static string Nombre(Collider? c) => c.Alive() ? c!.GameObject.Name : "";

    /// <summary>
    /// Switching the box off is how a one-shot button stops taking presses; without a BoxCollider
    /// it does nothing.
    /// </summary>
    public static void ApagarCaja(Component c)
    {
        var caja = c.GetComponent<BoxCollider>();
        if (caja != null) caja.Enabled = false;
    }
}

/// <summary>What the two colour-block buttons share: the block, its rise and stretch, and how it moves.</summary>
public abstract class BotonBloqueColor : Component
{
    public Transform? bloqueColor;
    public float incrementoPosYfinal = 0.4f;
    public float incrementoScaleYfinal = 0.8f;
    public float tiempoMovimiento = 1;
    public float esperaInicioTween;
    public Ease easeTween = Ease.OutQuad;
    public Sequence? sequenceMovimiento;

    /// <summary>A new sequence: the wait when above 0, then the block's world Y and local Y scale together, by or to the values.</summary>
    protected void MoverBloque(float y, float escala, float espera, bool relativo)
    {
        if (!bloqueColor.Alive()) return;
        var s = Tween.Sequence();
        if (espera > 0) s.AppendInterval(espera);
        // Read after the wait and before the move is appended, so it marks the move's start. With
        // a wait of 0.5 both tweens start at 0.5; read one line later it would put the stretch
        // after the move.
        float at = (float)s.CycleDuration;
        s.Append(bloqueColor!.MoveY(y, tiempoMovimiento).SetRelative(relativo).SetEase(easeTween));
        s.Insert(at, bloqueColor!.ScaleY(escala, tiempoMovimiento).SetRelative(relativo).SetEase(easeTween));
        sequenceMovimiento = s;
    }
}

/// <summary>A one-shot floor button: the first thing on it raises and stretches its coloured block.</summary>
public class HincharBloqueColor : BotonBloqueColor
{
    public override void OnTriggerEnter(Collider other)
    {
        // Spent: a second collider arriving in the same step as the first changes nothing.
        if (GetComponent<BoxCollider>() is { Enabled: false }) return;
        Log.Debug("[HincharBloqueColor] pulsado por " + BotonSuelo.Nombre(other));
        // The disabled box is the record that the button is spent, which the check at the top
        // reads, so this button needs a BoxCollider to be one-shot.
        BotonSuelo.ApagarCaja(this);
        HincharBloque();
        PulsarBoton();
    }

    public void HincharBloque() => MoverBloque(incrementoPosYfinal, incrementoScaleYfinal, esperaInicioTween, true);

    /// <summary>
    /// A relative move can be used here because the press happens once; repeated presses would sink
    /// the button further each time.
    /// </summary>
    public void PulsarBoton() => Transform.MoveY(-BotonSuelo.Hundimiento, BotonSuelo.SegundosPulsar).SetRelative();
}

/// <summary>A floor button that holds its coloured block up while anything stands on it.</summary>
public class HincharBloqueColorOnOff : BotonBloqueColor
{
    /// <summary>
    /// Colliders now on the button; only the changes 0 to 1 and 1 to 0 move anything.
    /// </summary>
    public int contadorObjetosEncimaDelBoton;
    public float yPosInicialBloqueColor;
    public float yScaleInicialBloqueColor;
    public float yPosFinalBloqueColor;
    public float yScaleFinalBloqueColor;
    public float botonPosInicialBloqueColor;
    public float botonPosFinalBloqueColor;

    public override void Start()
    {
        if (bloqueColor.Alive())
        {
            // Rest values are taken before any press and kept as absolute targets. A block at rest
            // at 1 with a rise of 0.4 always heads for 1.4 or 1, even when reversed halfway, so
            // interrupted moves add no drift.
            yPosInicialBloqueColor = bloqueColor!.Position.Y;
            yScaleInicialBloqueColor = bloqueColor.LocalScale.Y;
        }
        yPosFinalBloqueColor = yPosInicialBloqueColor + incrementoPosYfinal;
        yScaleFinalBloqueColor = yScaleInicialBloqueColor + incrementoScaleYfinal;
        botonPosInicialBloqueColor = Transform.Position.Y;
        botonPosFinalBloqueColor = botonPosInicialBloqueColor - BotonSuelo.Hundimiento;
    }

    public override void OnTriggerEnter(Collider other)
    {
        // The count goes up even when the method returns, so a second object is remembered and its
        // exit can be matched.
        if (contadorObjetosEncimaDelBoton++ != 0) return;
        Log.Debug("[HincharBloqueColorOnOff] pulsado por " + BotonSuelo.Nombre(other));
        HincharBloque();
        PulsarBoton();
    }

    public override void OnTriggerExit(Collider other)
    {
        // The engine reports every leaving collider, also one switched off or destroyed on the button.
        if (contadorObjetosEncimaDelBoton <= 0) return;
        // With two objects on the button the first exit takes 2 to 1 and returns; the second takes
        // 1 to 0 and lets the block down.
        if (contadorObjetosEncimaDelBoton-- != 1) return;
        Log.Debug("[HincharBloqueColorOnOff] soltado por " + BotonSuelo.Nombre(other));
        DeshincharBloque();
        SoltarBoton();
    }

    void Relevar(float y, float escala, float espera)
    {
        // The running sequence must end first, or the old and new tweens would both drive the
        // block's height and scale. The field is cleared because MoverBloque leaves it untouched
        // when the block is gone.
        sequenceMovimiento?.Kill();
        sequenceMovimiento = null;
        MoverBloque(y, escala, espera, false);
    }

    public void HincharBloque() => Relevar(yPosFinalBloqueColor, yScaleFinalBloqueColor, esperaInicioTween);
    /// <summary>
    /// Passes no wait, so esperaInicioTween delays only the rise.
    /// </summary>
    public void DeshincharBloque() => Relevar(yPosInicialBloqueColor, yScaleInicialBloqueColor, 0);
    public void PulsarBoton() => Transform.MoveY(botonPosFinalBloqueColor, BotonSuelo.SegundosPulsar);
    public void SoltarBoton() => Transform.MoveY(botonPosInicialBloqueColor, BotonSuelo.SegundosPulsar);
}

/// <summary>A platform that its floor buttons send to numbered positions along X.</summary>
public class MoverPlataformaControlRemoto : Component
{
    public Transform? plataforma;
    public float[] ancho = { 0, 0 };
    public float[] alto = { 0, 0 };
    public bool ejeX = true;
    public float[] tiempoMovimiento = { 1 };
    public float[] esperaInicioTween = { 0 };
    public Ease easeTween = Ease.OutQuad;
    public Sequence? sequenceMovimiento;
    /// <summary>
    /// Position last asked for, set on departure and not on arrival; -1 means none yet, so a first
    /// request for position 0 still moves the platform.
    /// </summary>
    public int posActual = -1;
    /// <summary>
    /// Stays empty when Start returns early, which makes IrPos reject the buttons' numbers through
    /// its range check.
    /// </summary>
    public Vector3[] posPlataforma = Array.Empty<Vector3>();

    public override void Start()
    {
        if (ancho.Length != alto.Length)
        {
            Log.Error("*** ERROR *** como minimo ancho y alto han de tener el mismo numero de elementos");
            return;
        }
        if (!ejeX)
        {
            Log.Error("*** ERROR *** Falta implementar ejeZ (tipo como se hace con el ejeX)");
            return;
        }
        if (!plataforma.Alive()) return;
        var p0 = plataforma!.Position;
        posPlataforma = new Vector3[ancho.Length];
        for (int i = 0; i < ancho.Length; i++)
        {
            // Offsets add up from one position to the next. Starting at X = 0 with ancho {2, 3},
            // the positions are X = 2 and X = 5; Z keeps the platform's starting value.
            var previa = i == 0 ? p0 : posPlataforma[i - 1];
            posPlataforma[i] = new Vector3(previa.X + ancho[i], previa.Y + alto[i], p0.Z);
        }
    }

    public void IrPos(int numBoton)
    {
        // Also ignores a repeated request while the platform is still on its way there, so the
        // wait and the move do not start over.
        if (numBoton == posActual) return;
        if (numBoton < 0 || numBoton >= posPlataforma.Length || tiempoMovimiento.Length == 0 || !plataforma.Alive())
        {
            Log.Error("*** ERROR *** MoverPlataformaControlRemoto '" + Transform.Path + "': no hay posicion " + numBoton +
                      " (posiciones=" + posPlataforma.Length + ", tiempos=" + tiempoMovimiento.Length + ")");
            return;
        }
        posActual = numBoton;
        // A new request overrides a journey under way; the next move sets off from wherever the
        // platform then is.
        sequenceMovimiento?.Kill();
        var s = Tween.Sequence();
        if (esperaInicioTween.Length > 0)
        {
            // Waits and times wrap round by button number: with two entries, button 2 uses entry
            // 0.
            float espera = esperaInicioTween[numBoton % esperaInicioTween.Length];
            if (espera > 0) s.AppendInterval(espera);
        }
        s.Append(plataforma!.Move(posPlataforma[numBoton], tiempoMovimiento[numBoton % tiempoMovimiento.Length]).SetEase(easeTween));
        sequenceMovimiento = s;
    }
}

/// <summary>A floor button of a remote-controlled platform: asks for its position when pressed.</summary>
public class MoverPlataformaControlRemotoBoton : Component
{
    public MoverPlataformaControlRemoto? moverPlataformaControlRemoto;
    public int numBoton;
    public bool pulsarSoloUnaVez = true;
    public int contadorObjetosEncimaDelBoton;
    public float botonPosInicialBloqueColor;
    public float botonPosFinalBloqueColor;
    /// <summary>
    /// Set once a one-shot button has been pressed; keeps the exit handler from raising it again.
    /// </summary>
    bool gastado;

    public override void Start()
    {
        botonPosInicialBloqueColor = Transform.Position.Y;
        botonPosFinalBloqueColor = botonPosInicialBloqueColor - BotonSuelo.Hundimiento;
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (contadorObjetosEncimaDelBoton++ != 0) return;
        Log.Debug("[MoverPlataformaControlRemotoBoton] pulsado por " + BotonSuelo.Nombre(other));
        if (pulsarSoloUnaVez)
        {
            // Set before the box goes off, since switching it off brings exit reports that must
            // already find the button spent.
            gastado = true;
            BotonSuelo.ApagarCaja(this);
        }
        // The button still sinks when there is no platform to call or the platform is already at
        // this position.
        if (moverPlataformaControlRemoto.Alive()) moverPlataformaControlRemoto!.IrPos(numBoton);
        PulsarBoton();
    }

    public override void OnTriggerExit(Collider other)
    {
        if (contadorObjetosEncimaDelBoton <= 0) return;
        // A spent one-shot button stays down: its exits come from switching its own box off.
        if (contadorObjetosEncimaDelBoton-- != 1 || gastado) return;
        Log.Debug("[MoverPlataformaControlRemotoBoton] soltado por " + BotonSuelo.Nombre(other));
        SoltarBoton();
    }

    public void PulsarBoton() => Transform.MoveY(botonPosFinalBloqueColor, BotonSuelo.SegundosPulsar);
    public void SoltarBoton() => Transform.MoveY(botonPosInicialBloqueColor, BotonSuelo.SegundosPulsar);
}

/// <summary>Lets its own body fall at a chosen moment: at the first frame, some seconds after play starts, or never.</summary>
public class ProgramarMomentoInicioGravedad : Component
{
    /// <summary>
    /// Below 0 the body falls at the first frame; from 0 up to but not including 999 it falls that
    /// many seconds after play starts; from 999 on this component never releases it. So -1, 3 and
    /// 999 give the three cases.
    /// </summary>
    public float segundosEsperaIniciarGravedad;
    public ControlPersonaje? controlPersonaje;
    public ControlCargaNiveles? controlCargaNiveles;
    public Rigidbody? rigidbodyDelGameObject;

    public override void Start()
    {
        controlPersonaje = InicioCoordinado.Personaje();
        controlCargaNiveles = InicioCoordinado.Cargador();
        rigidbodyDelGameObject = GetComponent<Rigidbody>();
        float s = segundosEsperaIniciarGravedad;
        if (s < 0) AplicarGravedad();
        else if (s < 999) StartRoutine(ProgramarInicioCoordinadoConElPersonaje());
    }

    public IEnumerator ProgramarInicioCoordinadoConElPersonaje()
    {
        yield return InicioCoordinado.Esperar(() => controlPersonaje, () => controlCargaNiveles);
        // At exactly 0 the body falls as soon as the coordinated start is over, with no extra
        // wait.
        if (segundosEsperaIniciarGravedad > 0) yield return Wait.Seconds(segundosEsperaIniciarGravedad);
        AplicarGravedad();
    }

    public void AplicarGravedad() => Gravedad.Activar(rigidbodyDelGameObject);
}

internal static class Gravedad
{
    public static void Activar(Rigidbody? rb)
    {
        // Covers an unassigned body and, for delayed calls, one destroyed while the delay ran.
        if (!rb.Alive()) return;
        rb!.useGravity = true;
        // A body asleep in the physics step could stay hanging although gravity is now on, so it
        // is woken explicitly.
        rb.WakeUp();
    }

    public static IEnumerator ProgramarActivacionGravedad(Rigidbody? rb, float segundos)
    {
        yield return Wait.Seconds(segundos);
        Activar(rb);
    }

    /// <summary>
    /// Zero or a negative delay acts within the trigger call itself; a positive one runs as a
    /// routine started on the component passed in. A repeated pass only sets gravity on again.
    /// </summary>
    public static void AlPasar(Component c, Rigidbody? rb, float segundos)
    {
        if (segundos <= 0) Activar(rb);
        else c.StartRoutine(ProgramarActivacionGravedad(rb, segundos));
    }
}

/// <summary>Lets a body fall when the character passes through this volume.</summary>
public class ActivarInicioGravedadPorPasoPersonaje : Component
{
    public Rigidbody? rigidbodyActivarGravedad;
    public float segundosRetardoActivacion;

    public override void OnTriggerEnter(Collider other)
    {
        // Recognises the character by object name, so a child collider on an object with another
        // name does not count.
        if (!other.Alive() || other.GameObject.Name != ZonaPersonaje.NombrePersonaje) return;
        Gravedad.AlPasar(this, rigidbodyActivarGravedad, segundosRetardoActivacion);
    }
}

/// <summary>Lets a body fall when one given level object passes through this volume.</summary>
public class ActivarInicioGravedadPorPasoOtroObjetoDelNivel : Component
{
    public GameObject? objetoProvocaInicioGravedad;
    public Rigidbody? rigidbodyActivarGravedad;
    public float segundosRetardoActivacion;

    public override void OnTriggerEnter(Collider other)
    {
        // Compares the object itself, not its name, so copies with the same name do not set it
        // off; with no object assigned nothing does.
        if (!other.Alive() || objetoProvocaInicioGravedad == null || other.GameObject != objetoProvocaInicioGravedad) return;
        Gravedad.AlPasar(this, rigidbodyActivarGravedad, segundosRetardoActivacion);
    }
}
