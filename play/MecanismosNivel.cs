using System.Collections;
using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// A carrier on a moving object: the character (or a loose body) inside its volume travels with it.
/// </summary>
public class ArrastrarPersonaje : Component
{
    public Transform? objetoArrastrar;
    public Vector3 ultimaPosicion;
    public float distanciaEnganche;

    /// <summary>The carrier's motion over the last frame, per second.</summary>
    Vector3 velocidad;
    /// <summary>
    /// The body last let go ahead of the moving carrier, and the carrier's horizontal motion then: it keeps
    /// that motion until it stands or runs into something. Losing it at once, it would drop just ahead of a
    /// platform faster than its own walk, whose edge would catch it and wedge it against the landing,
    /// throwing it high. Left behind, the carrier moves away from it, and it keeps nothing.
    /// </summary>
    Transform? soltado;
    Vector3 velocidadSoltado;

    internal Transform? Soltado => soltado;

    public override void Start() => ultimaPosicion = Transform.Position;

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.Alive()) return;
        if (!ZonaPersonaje.EsPersonaje(other))
        {
            if (objetoArrastrar.Alive() || other.GameObject.GetComponent<Rigidbody>() == null) return;
            Log.Debug("[ArrastrarPersonaje] engancha " + other.Name);
        }
        objetoArrastrar = other.Transform;
        distanciaEnganche = Vector3.Distance(Transform.Position, objetoArrastrar.Position);
        if (soltado == objetoArrastrar) soltado = null;
    }

    public override void OnTriggerExit(Collider other)
    {
        if (other.Alive() && other.Transform == objetoArrastrar) Soltar();
    }

    void Soltar()
    {
        var v = new Vector3(velocidad.X, 0, velocidad.Z);
        if (objetoArrastrar.Alive() && Vector3.Dot(v, objetoArrastrar!.Position - Transform.Position) > 0)
        {
            soltado = objetoArrastrar;
            velocidadSoltado = v;
        }
        objetoArrastrar = null;
    }

    public override void Update()
    {
        var p = Transform.Position;
        float dt = Time.DeltaTime;
        if (dt > 0) velocidad = (p - ultimaPosicion) / dt;
        // A hooked object that was destroyed is simply no longer hooked.
        if (objetoArrastrar != null && !objetoArrastrar.Alive()) objetoArrastrar = null;
        if (objetoArrastrar != null)
        {
            if (Vector3.Distance(p, objetoArrastrar.Position) < distanciaEnganche + 0.25f)
            {
                // Set, not pushed: a move into a solid would let the physics throw the body out of it.
                var d = p - ultimaPosicion;
                if (!Choca(objetoArrastrar, new Vector3(d.X, 0, d.Z))) objetoArrastrar.Position += d;
            }
            else Soltar();
        }
        else if (soltado != null)
        {
            if (!soltado.Alive() || Apoyado(soltado)) soltado = null;
            else soltado.Position += velocidadSoltado * dt;
        }
        ultimaPosicion = p;
    }

    /// <summary>Whether the body stands on something.</summary>
    static bool Apoyado(Transform t)
    {
        Caja(t, out var centro, out var ext);
        return Physics.Raycast(centro, -Vector3.UnitY, out _, ext.Y + 0.05f, t.GameObject);
    }

    /// <summary>Whether this horizontal move would take the body into something, at its middle or just over its feet.</summary>
    static bool Choca(Transform t, Vector3 paso)
    {
        float d = paso.Length();
        if (d < 1e-6f) return false;
        Caja(t, out var centro, out var ext);
        float alcance = MathF.Max(ext.X, ext.Z) + d;
        var pies = centro - new Vector3(0, ext.Y - 0.05f, 0);
        return Physics.Raycast(centro, paso, out _, alcance, t.GameObject) || Physics.Raycast(pies, paso, out _, alcance, t.GameObject);
    }

    static void Caja(Transform t, out Vector3 centro, out Vector3 ext)
    {
        var c = t.GameObject.GetComponent<Collider>();
        centro = c != null ? c.Bounds.Center : t.Position;
        ext = c != null ? c.Bounds.Extents : Vector3.Zero;
    }
}

/// <summary>A kinematic block that trembles when the character steps on it and falls shortly after.</summary>
public class CaerAlPisar : Component
{
    public float segundosRetardoCaer = 0.45f;
    public bool temblar;
    public Vector3 puntoContacto;
    public Vector3 ejeTemblar;
    /// <summary>Set once the block has let go: a fallen block does not tremble again.</summary>
    public bool caido;

    public override void OnCollisionEnter(Collision c)
    {
        if (caido || c.Collider.Name != ZonaPersonaje.NombrePersonaje) return;
        temblar = true;
        var cp = c.GameObject.GetComponent<ControlPersonaje>() ?? c.Rigidbody?.GetComponent<ControlPersonaje>();
        if (cp != null) ejeTemblar = new Vector3(cp.avanceX, 0, cp.avanceZ);
        if (c.ContactCount > 0) puntoContacto = c.Contacts[0].Point;
        StartRoutine(ProgramarCaida());
    }

    public override void OnCollisionStay(Collision c)
    {
        if (temblar && c.Collider.Name == ZonaPersonaje.NombrePersonaje && c.ContactCount > 0) puntoContacto = c.Contacts[0].Point;
    }

    public override void Update()
    {
        if (!temblar || ejeTemblar == Vector3.Zero) return;
        int a = Rng.Range(-1, 1);
        Transform.RotateAround(puntoContacto, ejeTemblar, 10f * a * Time.DeltaTime);
    }

    IEnumerator ProgramarCaida()
    {
        yield return Wait.Seconds(segundosRetardoCaer);
        temblar = false;
        caido = true;
        var rb = GetComponentInParent<Rigidbody>();
        if (rb != null) rb.isKinematic = false;
    }
}

/// <summary>The propeller pickup: spins in place, gives the character flight, and bursts on an explosion.</summary>
public class RecogerControladorVueloTipo1 : Component
{
    public const string RutaAnclaje = "personaje/" + ModelosPetardo.RutaCabeza;

    public float velocidadVerticalInicialVueloTipo1 = 0.6f;
    public float segundosSuavizadoDescensoVueloTipo1 = 0.1f;
    public float fuerzaVerticalVueloVueloTipo1 = 650;
    public float maxVelocidadVerticalPorVueloTipo1 = 2;
    public GameObject? explosion;
    public ControlAparecerDesaparecer? controlAparecerDesaparecer;
    public bool activoEnPersonaje;
    public Transform? anclajeEnPersonaje;

    public override void Start() =>
        Transform.LocalRotate(new Vector3(0, 360, 0), 1f, RotateMode.Numeric).SetRelative().SetEase(Ease.Linear).SetLoops(-1);

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.Alive()) return;
        if (other.Name is "Explotar" or "HeliceExplotar")
        {
            Explotar(other);
            return;
        }
        if (!ZonaPersonaje.EsPersonaje(other) || activoEnPersonaje) return;
        var cp = other.GetComponent<ControlPersonaje>() ?? other.AttachedRigidbody?.GetComponent<ControlPersonaje>();
        if (cp == null) return;
        Log.Debug("[RecogerControladorVueloTipo1] OnTriggerEnter " + other.Name);
        ZonaPersonaje.Sonar("RecogerHelice");
        anclajeEnPersonaje = cp.Transform.Find(RutaAnclaje);
        cp.AsignarControladorVueloTipo1(GameObject, anclajeEnPersonaje!, velocidadVerticalInicialVueloTipo1,
            segundosSuavizadoDescensoVueloTipo1, fuerzaVerticalVueloVueloTipo1, maxVelocidadVerticalPorVueloTipo1);
        activoEnPersonaje = true;
    }

    void Explotar(Collider other)
    {
        Log.Debug("[RecogerControladorVueloTipo1] OnTriggerEnter " + other.Name);
        ZonaPersonaje.Sonar("RecogerFiltro");
        if (explosion.Alive())
        {
            explosion!.Transform.Position = Transform.Position;
            var nivel = GameObject.Find("/Nivel");
            if (nivel != null) explosion.Transform.SetParent(nivel.Transform, true);
            explosion.SetActive(true);
        }
        if (controlAparecerDesaparecer.Alive()) controlAparecerDesaparecer!.activo = false;
        GameObject.SetActive(false);
    }
}

/// <summary>
/// A balance that turns itself back to level while it is not spinning. The turn is a rate per second
/// of game time, so it levels out alike at any frame rate.
/// </summary>
public class BalanzaBuscaPosHorizontal : Component
{
    /// <summary>The per-turn figures are given for this many turns a second.</summary>
    public const float PasosReferencia = 60f;

    public Rigidbody? thisRigidbody;

    public override void Start() => thisRigidbody = GetComponent<Rigidbody>();

    public override void FixedUpdate()
    {
        if (thisRigidbody.Alive())
        {
            float w = thisRigidbody!.AngularVelocity.Z;
            if (MathF.Abs(w) > 0.001f)
            {
                Log.Debug("angularVelocity.z=" + w);
                return;
            }
        }
        float k = Time.DeltaTime * PasosReferencia;
        float z = Transform.LocalRotation.Z;
        if (z > 0)
        {
            Transform.Rotate(new Vector3(0, 0, -MathF.Min(38 * MathF.Abs(z), 1.15f) * k));
            if (Transform.LocalRotation.Z < 0.01f) Transform.LocalRotation = Quaternion.Identity;
        }
        z = Transform.LocalRotation.Z;
        if (z < 0)
        {
            Transform.Rotate(new Vector3(0, 0, MathF.Min(38 * MathF.Abs(z), 1.15f) * k));
            if (Transform.LocalRotation.Z > -0.01f) Transform.LocalRotation = Quaternion.Identity;
        }
    }
}

/// <summary>
/// A wheel turned by the character's weight, with a limited travel, a counterweight on ropes and wheels
/// that turn with it. The turn is integrated in the physics step, so the travel is the same at any frame rate.
/// </summary>
public class ControlPoleaGiratoria : Component
{
    /// <summary>The nudge back inside the travel, rad/s, while the wheel rests beyond an end.</summary>
    public const float Retorno = 0.04f;

    public Transform? poleaReferencia;
    public Transform[] poleasGiranComoPoleaReferencia = Array.Empty<Transform>();
    public Transform[] cuerdasContrapeso = Array.Empty<Transform>();
    public Transform? contrapeso;
    public float yMinCuerdasContrapeso = 2;
    public float yScaleMinCuerdasContrapeso = 2.5f;
    public float yMaxCuerdasContrapeso = 2.62f;
    public float yScaleMaxCuerdasContrapeso = 1.25f;
    public float yMinContrapeso = 0.75f;
    public float yMaxContrapeso = 2;
    public float vueltasRecorrido = 2;
    public float giroAcumuladoRecorridoCompleto;
    public float yActualCuerdasContrapeso, yScaleActualCuerdasContrapeso, yActualContrapeso;
    public Rigidbody? thisRigidbody;
    public float giroAcumulado;

    public override void Start()
    {
        thisRigidbody = GetComponent<Rigidbody>();
        if (GestorPartida.tipoJuegoSel == 1 && GestorPartida.NombreEscenaEnMotorDelNivelSel() == "final-0") vueltasRecorrido /= 2.3f;
        giroAcumuladoRecorridoCompleto = vueltasRecorrido * 6.2831855f;
        Colocar();
    }

    public override void FixedUpdate()
    {
        if (!thisRigidbody.Alive()) return;
        var rb = thisRigidbody!;
        float dt = Time.DeltaTime;
        // An asleep wheel keeps the last small spin it had in its velocity, but does not turn: counting it would
        // let the counterweight creep down while nothing moves.
        float w = rb.IsSleeping ? 0f : rb.AngularVelocity.Z;
        giroAcumulado += w * dt;
        float fin = giroAcumuladoRecorridoCompleto;
        if ((giroAcumulado <= 0 && w < 0) || (giroAcumulado >= fin && w > 0))
        {
            Log.Debug("FRENAR");
            rb.AddRelativeTorque(new Vector3(0, 0, -w), ForceMode.VelocityChange);
        }
        else
        {
            const float retorno = Retorno;
            if (giroAcumulado < 0 && w < 0.01f)
            {
                Log.Debug("RETORNO");
                rb.AddRelativeTorque(new Vector3(0, 0, retorno), ForceMode.VelocityChange);
            }
            else if (giroAcumulado > fin && w > -0.01f)
            {
                Log.Debug("RETORNO");
                rb.AddRelativeTorque(new Vector3(0, 0, -retorno), ForceMode.VelocityChange);
            }
        }
        Colocar();
    }

    void Colocar()
    {
        if (poleaReferencia.Alive())
            foreach (var t in poleasGiranComoPoleaReferencia)
                if (t.Alive()) t.Rotation = poleaReferencia!.Rotation;
        float f = giroAcumuladoRecorridoCompleto > 0 ? Math.Clamp(giroAcumulado / giroAcumuladoRecorridoCompleto, 0, 1) : 0;
        yActualCuerdasContrapeso = yMinCuerdasContrapeso + f * (yMaxCuerdasContrapeso - yMinCuerdasContrapeso);
        yScaleActualCuerdasContrapeso = yScaleMinCuerdasContrapeso + f * (yScaleMaxCuerdasContrapeso - yScaleMinCuerdasContrapeso);
        yActualContrapeso = yMinContrapeso + f * (yMaxContrapeso - yMinContrapeso);
        foreach (var c in cuerdasContrapeso)
        {
            if (!c.Alive()) continue;
            var p = c.LocalPosition;
            c.LocalPosition = new Vector3(p.X, yActualCuerdasContrapeso, p.Z);
            var s = c.LocalScale;
            c.LocalScale = new Vector3(s.X, yScaleActualCuerdasContrapeso, s.Z);
        }
        if (contrapeso.Alive())
        {
            var p = contrapeso!.LocalPosition;
            contrapeso.LocalPosition = new Vector3(p.X, yActualContrapeso, p.Z);
        }
    }
}
