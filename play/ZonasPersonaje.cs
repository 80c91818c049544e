/*
 * Turns trigger contacts into pushes, speed changes or an explosion. The zones that act on the
 * character first pass the collider through ZonaPersonaje, which compares its name and hands back
 * the body, so other colliders are not moved. ForzarImpulsoSiChocaConExplotar works the other way
 * round: it reacts to explosion volumes and pushes its own body. ExplortarPersonajeSiCaeEncima
 * keeps state between frames: Start finds the parent's body, Update derives cayendo from its
 * speed, and OnTriggerEnter only reads that flag.
 */
using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>What the level's zones and mechanisms share: the character is recognised by its collider's name.</summary>
internal static class ZonaPersonaje
{
    public const string NombrePersonaje = "Personaje";

    /// <summary>
    /// The Alive() test must come first, because &amp;&amp; then skips reading the name of a
    /// collider that fails it.
    /// </summary>
    public static bool EsPersonaje(Collider? other) => other.Alive() && other!.Name == NombrePersonaje;

    /// <summary>The character's rigid body when <paramref name="other"/> is its collider.</summary>
    public static Rigidbody? Cuerpo(Collider? other) => EsPersonaje(other) ? other!.AttachedRigidbody : null;

    /// <summary>Plays a sound of "/Sonidos" when its object exists.</summary>
    public static void Sonar(string nombre) => GameObject.Find("/Sonidos/" + nombre)?.GetComponent<AudioSource>()?.Play();
}

/// <summary>Sets the character's reversal braking factor when it enters.</summary>
public class CambiarFactorFrenadaEnCambioDeSentido : Component
{
    public float nuevoFactorFrenadaEnCambioDeSentido = 1.05f;

    public override void OnTriggerEnter(Collider other)
    {
        if (!ZonaPersonaje.EsPersonaje(other)) return;
        var cp = other.GetComponent<ControlPersonaje>() ?? other.AttachedRigidbody?.GetComponent<ControlPersonaje>();
        // Leaving the zone does not restore the old factor; it lasts until something else writes
        // it, as ReiniciarPersonaje does when it sets zero.
        if (cp != null) cp.factorFrenadaEnCambioDeSentido = nuevoFactorFrenadaEnCambioDeSentido;
    }
}

/// <summary>Pulls a slowly sinking character down faster and damps its horizontal speed.</summary>
public class ForzarCaidaPersonaje : Component
{
    public float fuerzaHaciaAbajo = 500;
    public float factorVelocidadHorizontal = 0.925f;
    /// <summary>
    /// At zero, the default, a rising character gets no downward push.
    /// </summary>
    public float fartorAplicarAlSubir;
    /// <summary>
    /// Lower end of the speed window: a fall at -1 is pulled, one already at -2 is left alone.
    /// </summary>
    public float minVelocidadVerticalForzar = -1.5f;

    public override void OnTriggerEnter(Collider other) => Forzar(other);
    public override void OnTriggerStay(Collider other) => Forzar(other);

    void Forzar(Collider other)
    {
        var rb = ZonaPersonaje.Cuerpo(other);
        if (rb == null) return;
        float dt = Time.DeltaTime;
        var v = rb.Velocity;
        if (v.Y < -0.0001f && v.Y > minVelocidadVerticalForzar)
        {
            var padre = Transform.Parent;
            // Under a parent with this name prefix the pull is dropped while the body is within
            // 0.05 of the parent's height; without a parent there is no such exception.
            bool soloArriba = padre != null && padre.GameObject.Name.StartsWith("ImanAbajo (solo arriba", StringComparison.Ordinal)
                              && MathF.Abs(padre.Position.Y - rb.Position.Y) < 0.05f;
            if (!soloArriba)
            {
                // Vertical speed is kept, so only the force changes the fall. With the defaults,
                // (2, -1, 0) becomes (1.85, -1, 0), and a 0.02 s step adds a downward acceleration
                // of 10.
                rb.Velocity = new Vector3(v.X * factorVelocidadHorizontal, v.Y, v.Z * factorVelocidadHorizontal);
                rb.AddForce(new Vector3(0, -fuerzaHaciaAbajo * dt, 0), ForceMode.Acceleration);
            }
        }
        if (rb.Velocity.Y > 0.0001f && fartorAplicarAlSubir > 0)
            rb.AddForce(new Vector3(0, -fuerzaHaciaAbajo * dt * fartorAplicarAlSubir, 0), ForceMode.Acceleration);
    }
}

/// <summary>At a lift's exit, a slow sideways drift along world X is pushed on in its own direction.</summary>
public class SalirAscensor : Component
{
    public float fuerzaHaciaDerecha = 500;
    public float fuerzaHaciaIzquierda = 500;

    public override void OnTriggerEnter(Collider other) => Empujar(other, "OnTriggerEnter");
    public override void OnTriggerStay(Collider other) => Empujar(other, "OnTriggerStay");

    public override void OnTriggerExit(Collider other) =>
        Log.Debug("[ForzarCaidaPersonaje] SalirAscensor OnTriggerExit " + (other.Alive() ? other.Name : ""));

    void Empujar(Collider other, string evento)
    {
        var rb = ZonaPersonaje.Cuerpo(other);
        if (rb == null) return;
        Log.Debug("[ForzarCaidaPersonaje] SalirAscensor " + evento + " " + other.Name);
        float dt = Time.DeltaTime, vx = rb.Velocity.X;
        Log.Debug("[ForzarCaidaPersonaje] velocity.x=" + vx);
        // Only a drift from 0.0001 to 1 is pushed: 0.5 with a 0.02 s step gets +10, while a body
        // at rest or above 1 gets nothing. A force of zero or less switches this direction off.
        if (fuerzaHaciaDerecha > 0 && vx >= 0.0001f && vx <= 1)
            rb.AddForce(new Vector3(fuerzaHaciaDerecha * dt, 0, 0), ForceMode.Acceleration);
        if (fuerzaHaciaIzquierda > 0 && vx >= -1 && vx <= -0.0001f)
            rb.AddForce(new Vector3(-fuerzaHaciaIzquierda * dt, 0, 0), ForceMode.Acceleration);
    }
}

/// <summary>One upward push as the character leaves a pulley.</summary>
public class ImpulsoVerticalSalirPolea : Component
{
    public float impulsoVertical = 500;

    public override void OnTriggerEnter(Collider other)
    {
        var rb = ZonaPersonaje.Cuerpo(other);
        if (rb == null) return;
        Log.Debug("[ForzarCaidaPersonaje] ImpulsoVerticalSalirPolea OnTriggerEnter " + other.Name);
        Log.Debug("[ForzarCaidaPersonaje] velocity.x=" + rb.Velocity.X);
        // Staying inside is not handled, so each entry gives one push: 500 over a 0.02 s step is
        // an acceleration of 10.
        rb.AddForce(new Vector3(0, impulsoVertical * Time.DeltaTime, 0), ForceMode.Acceleration);
    }
}

/// <summary>Scales the character's velocity on entry by a mask, then pushes it steadily while it stays.</summary>
public class RepelerPersonaje : Component
{
    /// <summary>
    /// Fraction of the entry speed added on each axis: -1 stops that axis, -0.5 halves it, 0 leaves
    /// it as it was.
    /// </summary>
    public Vector3 mascaraPrimeraFrenada;
    public Vector3 fuerzaRepeler;

    public override void OnTriggerEnter(Collider other)
    {
        var rb = ZonaPersonaje.Cuerpo(other);
        if (rb != null) rb.AddForce(rb.Velocity * mascaraPrimeraFrenada, ForceMode.VelocityChange);
    }

    public override void OnTriggerStay(Collider other)
    {
        var rb = ZonaPersonaje.Cuerpo(other);
        if (rb != null) rb.AddForce(fuerzaRepeler * Time.DeltaTime, ForceMode.Acceleration);
    }
}

/// <summary>
/// Under a falling object: the character explodes when it enters below the zone while the parent falls.
/// The fall is tracked each frame, with a two-frame tail after the parent stops.
/// </summary>
public class ExplortarPersonajeSiCaeEncima : Component
{
    public float correcionComprobacionAltura;
    public Rigidbody? parentRigidbody;
    public bool cayendo;
    /// <summary>
    /// Frames in a row without a fall: 1 and 2 keep cayendo as it is, 3 clears it, and one falling
    /// frame starts the count again.
    /// </summary>
    public int contadorDejarDeCaer;

    /// <summary>
    /// Without a parent the field is null and Update returns early, so it does not raise cayendo.
    /// </summary>
    public override void Start() => parentRigidbody = Transform.Parent?.GameObject.GetComponent<Rigidbody>();

    public override void Update()
    {
        if (!parentRigidbody.Alive()) return;
        if (parentRigidbody!.Velocity.Y < -0.003f)
        {
            cayendo = true;
            contadorDejarDeCaer = 0;
        }
        else if (++contadorDejarDeCaer > 2) cayendo = false;
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (!ZonaPersonaje.EsPersonaje(other) || !cayendo) return;
        // The correction shifts the limit: with the zone at 5 and a correction of 0.5, entering at
        // 5.4 explodes and at 5.5 does not.
        if (other.Transform.Position.Y >= Transform.Position.Y + correcionComprobacionAltura) return;
        var cp = other.GetComponent<ControlPersonaje>() ?? other.AttachedRigidbody?.GetComponent<ControlPersonaje>();
        cp?.ExplotarPersonaje();
    }
}

/// <summary>A body that explosions ("Explotar", "ControlRecoger" volumes) blow away from them.</summary>
public class ForzarImpulsoSiChocaConExplotar : Component
{
    public float fuerzaImpluso = 1.5f;
    public bool aplicarImpulsoVertical = true;
    public float correcionComprobacionAltura;
    public bool aplicarImpulsoHorizontal;
    public float correcionComprobacionAncho;
    public bool ejeX = true;
    public Rigidbody? thisRigidbody;

    public override void Start() => thisRigidbody = GetComponent<Rigidbody>();

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.Alive() || other.Name is not ("Explotar" or "ControlRecoger") || !thisRigidbody.Alive()) return;
        // In this one level, explosions whose parent is named BolaFiltro... do not push the body.
        if (GestorPartida.escenarioSel == 0 && GestorPartida.nivelSel == 5 &&
            other.Transform.Parent?.GameObject.Name.StartsWith("BolaFiltro", StringComparison.Ordinal) == true) return;
        var p = Transform.Position;
        var q = other.Transform.Position;
        if (aplicarImpulsoVertical)
        {
            // An explosion at or above the corrected height gives s = 1 and, by default, a
            // downward impulse of 1.5; one below it pushes up by the same amount.
            float s = q.Y >= p.Y + correcionComprobacionAltura ? 1 : -1;
            thisRigidbody!.AddForce(new Vector3(0, -fuerzaImpluso * s, 0), ForceMode.Impulse);
        }
        if (!aplicarImpulsoHorizontal) return;
        if (!ejeX)
        {
            Log.Error("*** ERROR *** Falta implementar ejeZ (tipo como se hace con el ejeX)");
            return;
        }
        // The same rule on X: an explosion level with the corrected point or to its right pushes
        // left.
        float sx = q.X >= p.X + correcionComprobacionAncho ? 1 : -1;
        thisRigidbody!.AddForce(new Vector3(-fuerzaImpluso * sx, 0, 0), ForceMode.Impulse);
    }
}
