/*
 * Turns physics contacts into character commands by matching the touched object's name, whole or
 * by prefix, with the rest of the name choosing the launch strength. The trigger and collision
 * callbacks dispatch to the jump, the catapult, the brake, the spikes or the water win. Both
 * launches first ask CuerpoParaSaltar for the body and, once launched, stamp ultimoTimeSaltar,
 * which that method reads to refuse repeats. Catapults and spikes also start routines that suspend
 * movement settings and restore them later. The win paths set nivelGanadoEnEsteIntento before
 * calling the fuse menu, and IntentoTerminado reads it to block later endings.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// The named volumes and objects of a level that command the character: jumps, catapults, the brake
/// before a jump, ramps, spikes, the water win, the fog and the explosive volumes.
/// </summary>
public partial class ControlPersonaje
{
    /// <summary>The water already ended this attempt; reopened by the next level load.</summary>
    internal bool nivelGanadoEnEsteIntento;
    /// <summary>Wins handed to the fuse timer (one per attempt at most).</summary>
    internal int vecesFinNivelOk;

    /// <summary>
    /// Upward impulse for the text after "Salto". The match is exact, so "Saltox2" gives 6.8, while
    /// a bare "Salto" or an unlisted suffix falls back to 4.8.
    /// </summary>
    static float FuerzaSalto(string sufijo) => sufijo switch
    {
        "x0.9" => 4.6f,
        "x1.2" => 5.2f,
        "x1.5" => 5.8f,
        "x1.6" => 6.0f,
        "x2" => 6.8f,
        "x2.1" => 7.0f,
        "x2.2" => 7.2f,
        "x2.4" => 7.6f,
        _ => 4.8f,
    };

    /// <summary>
    /// Base impulse of a catapult: Catapultar applies it once along X and twice upwards, so "x4y5"
    /// pushes 5.2 sideways and 10.4 up.
    /// </summary>
    static float FuerzaCatapulta(string sufijo) => sufijo switch
    {
        "x4y5" => 5.2f,
        "x5y6" => 5.8f,
        "x6y8" => 6.8f,
        _ => 4.8f,
    };

    /// <summary>
    /// Ordinal, case-sensitive test; on a match sufijo holds what follows the key, otherwise it is
    /// empty.
    /// </summary>
    static bool Prefijo(string nombre, string clave, out string sufijo)
    {
        if (nombre.StartsWith(clave, StringComparison.Ordinal)) { sufijo = nombre.Substring(clave.Length); return true; }
        sufijo = "";
        return false;
    }

    /// <summary>The attempt is over (won or being restarted): no further win or loss from a volume.</summary>
    bool IntentoTerminado => reiniciandoPartida || nivelGanadoEnEsteIntento;

    // ----- contact events -----

    public override void OnTriggerEnter(Collider other)
    {
        string nombre = other.GameObject.Name;
        if (nombre == "agua") AguaAlcanzada();
        if (nombre == "inicio perdido en la niebla" && !IntentoTerminado) FinPorPerdidoEnLaCaida();
        if (Prefijo(nombre, "Salto", out var s)) Saltar(s, other.Transform);
        if (Prefijo(nombre, "Catapulta", out s)) Catapultar(s, other.Transform);
        // Brakes only while avanceX is non-zero.
        if (Prefijo(nombre, "FrenarHorizParaSalto", out _) && avanceX != 0) FrenarHorizParaSaltar();
        if (Prefijo(nombre, "rampa", out _)) bajandoRampa = true;
    }

    /// <summary>
    /// Runs repeatedly while the contact lasts, so a jump or launch refused on entry, because the
    /// body was rising or had just jumped, is tried again here until CuerpoParaSaltar accepts it.
    /// </summary>
    public override void OnTriggerStay(Collider other)
    {
        string nombre = other.GameObject.Name;
        if (Prefijo(nombre, "Explotar", out _) && !IntentoTerminado)
        {
            Log.Info("*Explotar* => reiniciandoPartida=" + (reiniciandoPartida ? "True" : "False"));
            EfectoFinalMechaAlMorir();
            OcultarPersonaje();
            ExplotarPersonaje();
        }
        if (Prefijo(nombre, "Salto", out var s)) Saltar(s, other.Transform);
        if (Prefijo(nombre, "Catapulta", out s)) Catapultar(s, other.Transform);
    }

    public override void OnTriggerExit(Collider other)
    {
        string nombre = other.GameObject.Name;
        if (Prefijo(nombre, "Explotar", out _))
        {
            var b = other.Bounds;
            Log.Debug("..$$.. Salida de '" + nombre + "' bounds=(" + V(b.Min) + ") - (" + V(b.Max) + ")");
        }
        if (Prefijo(nombre, "rampa", out _)) bajandoRampa = false;
    }

    static string V(Vector3 v) => string.Format(CultureInfo.InvariantCulture, "{0:0.##}, {1:0.##}, {2:0.##}", v.X, v.Y, v.Z);

    public override void OnCollisionEnter(Collision collision)
    {
        string nombre = collision.GameObject.Name;
        // Landing resets the animation only from one of the two jump states; touching the floor in
        // another state leaves it alone.
        if (nombre == "Suelo" && (Animacion("Saltar") || Animacion("Saltar2")))
        {
            FijarAnimacion("Parar");
            PararSonidoAndar();
        }
        if (Prefijo(nombre, "obj-salto", out _))
        {
            Log.Error("..$$.. ¿esto aun puede pasar?");
            // The empty suffix selects the default 4.8 impulse, and without a volume there is no
            // pad to bounce.
            Saltar("", null);
        }
        if (Prefijo(nombre, "obj-pinchos", out _)) RebotePinchos();
        if (Prefijo(nombre, "agua", out _))
        {
            // An active splash means the level handles water through the trigger volume, so this
            // solid contact must not count a win as well.
            if (efectoSalpicar != null && efectoSalpicar.ActiveInHierarchy)
                Log.Warning("Este nivel ya esta adaptado con el 'agua que salpica'");
            else
            {
                Log.Error("Este nivel no esta adaptado con el 'agua que salpica'");
                if (!IntentoTerminado)
                {
                    nivelGanadoEnEsteIntento = true;
                    vecesFinNivelOk++;
                    MenuEnergia()?.FinNivelOk();
                }
            }
        }
    }

    // ----- the water -----

    void AguaAlcanzada()
    {
        // One win per attempt, and none once the attempt was lost.
        if (IntentoTerminado) return;
        // Set before the rest so that another contact during this attempt finds IntentoTerminado
        // true.
        nivelGanadoEnEsteIntento = true;
        if (efectoSalpicar != null)
        {
            // The splash is moved to the character and lowered 0.4 along its own up axis before
            // being activated, so it first appears in place.
            var t = efectoSalpicar.Transform;
            t.Position = Transform.Position;
            t.Position -= t.Up * 0.4f;
            efectoSalpicar.SetActive(true);
        }
        permisoMover = false;
        FijarAnimacion("Parar");
        PararSonidoAndar();
        RotacionPersonaje(90, 2);
        vecesFinNivelOk++;
        // The count above tells how often the win was handed over, not recorded: FinNivelOk
        // ignores the call when the fuse is not burning.
        MenuEnergia()?.FinNivelOk();
        var filtros = GameObject.Find("/Menu/FiltrosColor")?.GetComponent<ControlFiltrosColor>();
        if (filtros != null) filtros.permisoAplicarFiltros = false;
        OcultarIndicador();
    }

    /// <summary>
    /// Looked up at each call; a missing menu is logged and returned as null, which callers skip
    /// with a null-conditional call.
    /// </summary>
    static ControlMenuEnergia? MenuEnergia()
    {
        var m = GameObject.Find("/Menu/MenuEnergia")?.GetComponent<ControlMenuEnergia>();
        if (m == null) Log.Error("*** ERROR *** no se encuentra '/Menu/MenuEnergia'");
        return m;
    }

    // ----- jumps -----

    internal void Saltar(string numCubosSalto, Transform? transformColliderSalto)
    {
        var rb = CuerpoParaSaltar("Evento de salto");
        if (rb == null) return;
        float a = FuerzaSalto(numCubosSalto);
        var v = rb.Velocity;
        // Vertical speed is cleared before the impulse so that a fast fall does not weaken the
        // jump; horizontal speed is only scaled.
        rb.Velocity = new Vector3(v.X * factorReduccionMovimientoHorizontalAlSaltar, 0, v.Z * factorReduccionMovimientoHorizontalAlSaltar);
        rb.AddForce(new Vector3(0, a, 0), ForceMode.Impulse);
        FlagsSalto();
        // The pad rises 0.4 and returns, 0.25 s each way, relative to where it stands.
        PlataformaQuieta(transformColliderSalto)?.LocalMoveY(0.4f, 0.25f).SetRelative().SetEase(Ease.OutQuad).SetLoops(2, LoopType.Yoyo);
        ultimoTimeSaltar = Time.GameTime;
    }

    internal void Catapultar(string numCubosSalto, Transform? transformColliderSalto)
    {
        var rb = CuerpoParaSaltar("Evento de salto (con caltupulta)");
        if (rb == null) return;
        float b = FuerzaCatapulta(numCubosSalto);
        rb.Velocity = Vector3.Zero;
        rb.drag = 0.1f;
        rb.AddForce(new Vector3(0, 2 * b, 0), ForceMode.Impulse);
        rb.AddForce(new Vector3(b, 0, 0), ForceMode.Impulse);
        FlagsSalto();
        PlataformaQuieta(transformColliderSalto)?.LocalRotate(new Vector3(0, 0, -45), 0.25f, RotateMode.Numeric).SetRelative().SetEase(Ease.OutQuad).SetLoops(2, LoopType.Yoyo);
        ultimoTimeSaltar = Time.GameTime;
        catapultado = true;
        // Stronger launches withhold control longer but return it faster: 4.8 gives 1.5 s with a
        // 0.5 s recovery, 6.8 gives about 2.13 s with 0.35 s.
        StartRoutine(ProgramarDesactivarCatapultado(b / 4.8f * 1.5f, 4.8f / b * 0.5f));
    }

    /// <summary>Jump flags: "Saltar" and "Saltar2" take turns so a jump in the air plays again; walking stops.</summary>
    void FlagsSalto()
    {
        FijarAnimacion(Animacion("Saltar") ? "Saltar2" : "Saltar");
        PararSonidoAndar();
    }

    /// <summary>
    /// The pad is sought from the volume's grandparent; a missing ancestor, a missing child or a
    /// destroyed pad gives null.
    /// </summary>
    static Transform? Plataforma(Transform? volumen)
    {
        var abuelo = volumen?.Parent?.Parent;
        var p = abuelo?.Find("Skin/salto-plataforma");
        return p != null && !p.GameObject.IsDestroyed ? p : null;
    }

    /// <summary>The pad of a jump volume with its last bounce finished, ready for the next one; none without a pad.</summary>
    static Transform? PlataformaQuieta(Transform? volumen)
    {
        var p = Plataforma(volumen);
        // The bounce is relative, so starting one from the middle of another would leave the pad
        // displaced afterwards.
        if (p != null) Tween.CompleteTarget(p);
        return p;
    }

    /// <summary>
    /// The body for a jump event, with the jump sound started; none for an event this soon after the last jump
    /// (the same jump again) or while the body is still rising.
    /// </summary>
    Rigidbody? CuerpoParaSaltar(string evento)
    {
        // The gap must exceed 0.2 s: after a jump at 10.0, an event at 10.1 is dropped.
        if (!(Time.GameTime > ultimoTimeSaltar + 0.2f))
        {
            Log.Warning("*** " + evento + " descartado por hacer demasiado poco tiempo del anterior evento (se considera que es el mismo salto)***");
            return null;
        }
        var rb = thisRigidbody;
        // Checked before the sound, so a refused event stays silent; a body at rest or falling may
        // jump.
        if (rb == null || rb.Velocity.Y > 0) return null;
        if (sonidoSaltar.Alive()) sonidoSaltar!.Play();
        return rb;
    }

    /// <summary>Running launches, newest last; only the newest one hands control back.</summary>
    int catapultaVigente;

    IEnumerator ProgramarDesactivarCatapultado(float tiempoDesconexion, float tiempoRecuperarMovimientoCompleto)
    {
        // Takes a new ticket, which makes routines of earlier launches stale.
        int esta = ++catapultaVigente;
        factorReduccionMovimientoHorizontalAlCatapultar = 0;
        yield return Wait.Seconds(tiempoDesconexion - tiempoRecuperarMovimientoCompleto);
        // Rounded up to whole 0.1 s steps whose increments add up to 1: a recovery of 0.35 s gives
        // four steps of 0.25.
        int n = (int)MathF.Ceiling(tiempoRecuperarMovimientoCompleto / 0.1f);
        float paso = 1f / n;
        for (int i = 0; i < n; i++)
        {
            yield return Wait.Seconds(0.1f);
            // An overlapping later launch owns the factor from its own start.
            if (esta != catapultaVigente) yield break;
            factorReduccionMovimientoHorizontalAlCatapultar += paso;
        }
        if (esta == catapultaVigente) catapultado = false;
    }

    void FrenarHorizParaSaltar()
    {
        Log.Info("FrenarHorizParaSaltar ()");
        var rb = thisRigidbody;
        if (rb == null) return;
        var v = rb.Velocity;
        // Only X is limited, to 1.8 either way: 3.5 becomes 1.8 and -1 stays. Height and depth
        // speeds are kept.
        if (v.X > 1.8f) v.X = 1.8f;
        if (v.X < -1.8f) v.X = -1.8f;
        rb.Velocity = v;
    }

    // ----- spikes -----

    void RebotePinchos()
    {
        // Unlike a jump, the spike push skips CuerpoParaSaltar, so it also acts on a rising body
        // or just after a jump, and it leaves ultimoTimeSaltar untouched.
        StartRoutine(ProgramarDesconexionLimitacionHorizontalVelocidad(0.5f));
        thisRigidbody?.AddForce(new Vector3(5.5f, 0, 0), ForceMode.Impulse);
        FlagsSalto();
    }

    IEnumerator ProgramarDesconexionLimitacionHorizontalVelocidad(float tiempoDesconexion)
    {
        // With the limit already off, an earlier routine will restore it, so a second hit 0.3 s
        // after the first does not extend the half second.
        if (!limitacionVelocidadHorizontalActiva) yield break;
        limitacionVelocidadHorizontalActiva = false;
        yield return Wait.Seconds(tiempoDesconexion);
        limitacionVelocidadHorizontalActiva = true;
    }
}
