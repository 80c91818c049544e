using System.Collections;
using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// The follow camera on "/PackCamara". In every physics step it aims at the target plus a look-at
/// offset and moves toward the target plus a position offset, both smoothed; corners hand it new
/// offsets to glide to, so the view swings round a bend of the path. It also shakes on demand.
/// </summary>
public class ControlCamara : Component
{
    public const string TipoNena = "nena";

    public Transform? personaje;
    public Vector3 offsetPosicionTargetRotacion = new(1.6f, 0.1f, 0f);
    public Vector3 offsetObjetivo = new(-4.5f, 6.5f, -18f);
    public bool aplicarNuevoOffset;
    public bool forzarRotacionSeguirPersonaje;
    public Vector3 nuevoOffsetPosicionTargetRotacion = new(0f, -1f, 0f);
    public Vector3 nuevoOffsetObjetivo = new(-6f, 1f, -8f);
    public float minPosicionTargetRotacionY;
    public float minPositionObjetivoY = 12f;
    public float suavizadoNuevoOffsetPosicionTargetRotacion = 4f;
    public float suavizadoNuevoOffsetOffsetObjetivo = 2f;
    public string tipoCamara = "";
    public Transform? target;
    public Transform? nenaTransform;
    public float suavizadoRotacion;
    public float suavizadoPosicion;
    public bool suavizado = true;
    public float xObjetivo, yObjetivo, zObjetivo;
    public Vector3 posicionTargetRotacion;
    public bool vibracionActiva;
    public float intensidadVibracion = 1f;
    public float segundosEsperaVibracionCamara = 0.3f;

    Routine? rutinaVibracion;
    bool avisadoSinTarget;

    // The pose of the last two follow steps, so the window can draw the camera between steps.
    Vector3 posicionPasoAnterior, posicionPaso;
    Quaternion rotacionPasoAnterior = Quaternion.Identity, rotacionPaso = Quaternion.Identity;
    bool hayPoseDePaso;

    public override void Start()
    {
        // The scene normally sets the character; a rig dropped into a scene without it still finds it.
        if (personaje == null) personaje = GameObject.Find("/Personaje")?.Transform;
        nenaTransform = personaje;
        if (aplicarNuevoOffset)
        {
            // A glide switched on in the scene ends at the first step without moving anything.
            nuevoOffsetPosicionTargetRotacion = offsetPosicionTargetRotacion;
            nuevoOffsetObjetivo = offsetObjetivo;
        }
    }

    public override void FixedUpdate()
    {
        if (tipoCamara == TipoNena) SeguirPersonaje();
    }

    public string TipoCamaraActiva() => tipoCamara;
    public Transform? TargetActivo() => target;

    public void CambiarTipoCamara(string nuevoTipoCamara, Transform? nuevoTarget, bool forzarPosicionCamara)
    {
        tipoCamara = nuevoTipoCamara ?? "";
        target = nuevoTarget;
        if (tipoCamara == TipoNena)
        {
            if (!target.Alive()) target = nenaTransform.Alive() ? nenaTransform : personaje;
            suavizadoRotacion = 2f;
            suavizadoPosicion = 2f;
            if (forzarPosicionCamara)
            {
                suavizado = false;
                SeguirPersonaje();
                suavizado = true;
                // A cut, not a sweep: the window must not draw the camera travelling from the old place.
                MarcarCorte();
            }
        }
        Log.Info("Cambiado tipoCamara a: " + tipoCamara + " " + (target.Alive() ? target!.Name : ""));
    }

    /// <summary>One follow step toward the target: offset glide, goal and look-at point, floors, move.</summary>
    public void SeguirPersonaje()
    {
        if (!target.Alive())
        {
            // Nothing to follow: say so once and keep the camera where it is until a target is given.
            if (!avisadoSinTarget)
                Log.Error("*** ERROR *** ControlCamara: tipoCamara '" + tipoCamara + "' sin target que seguir; la cámara se queda quieta");
            avisadoSinTarget = true;
            return;
        }
        avisadoSinTarget = false;
        float dt = Time.FixedDeltaTime;

        if (aplicarNuevoOffset) AplicarPasoNuevoOffset(dt);

        var p = target!.Position;
        posicionTargetRotacion = p + offsetPosicionTargetRotacion;
        var objetivo = p + offsetObjetivo;
        if (posicionTargetRotacion.Y < minPosicionTargetRotacionY) posicionTargetRotacion.Y = minPosicionTargetRotacionY;
        if (objetivo.Y < minPositionObjetivoY) objetivo.Y = minPositionObjetivoY;
        xObjetivo = objetivo.X;
        yObjetivo = objetivo.Y;
        zObjetivo = objetivo.Z;

        actualizarPosicionCamara(dt);
    }

    void AplicarPasoNuevoOffset(float dt)
    {
        if (forzarRotacionSeguirPersonaje)
        {
            offsetPosicionTargetRotacion = nuevoOffsetPosicionTargetRotacion;
            if (Vector3.Distance(offsetObjetivo, nuevoOffsetObjetivo) < 1f) forzarRotacionSeguirPersonaje = false;
        }
        else if (!Iguales(offsetPosicionTargetRotacion, nuevoOffsetPosicionTargetRotacion))
        {
            offsetPosicionTargetRotacion = MathEx.Lerp(offsetPosicionTargetRotacion, nuevoOffsetPosicionTargetRotacion,
                dt * suavizadoNuevoOffsetPosicionTargetRotacion);
        }

        // Round the target, not across it: the direction turns while the length changes.
        if (!Iguales(offsetObjetivo, nuevoOffsetObjetivo))
            offsetObjetivo = Slerp(offsetObjetivo, nuevoOffsetObjetivo, dt * suavizadoNuevoOffsetOffsetObjetivo);

        if (Vector3.Distance(offsetPosicionTargetRotacion, nuevoOffsetPosicionTargetRotacion) < 0.01f &&
            Vector3.Distance(offsetObjetivo, nuevoOffsetObjetivo) < 0.01f)
        {
            aplicarNuevoOffset = false;
            forzarRotacionSeguirPersonaje = false;
        }
    }

    void actualizarPosicionCamara(float dt)
    {
        var t = Transform;
        var actual = t.Position;
        var objetivo = new Vector3(xObjetivo, yObjetivo, zObjetivo);
        Vector3 posicion;
        Quaternion rotacion;
        if (suavizado)
        {
            posicion = actual + (objetivo - actual) * MathEx.Clamp01(dt * suavizadoPosicion);
            var mirar = forzarRotacionSeguirPersonaje ? target!.Position : posicionTargetRotacion;
            var apunte = MathEx.LookRotation(mirar - posicion, Vector3.UnitY);
            float f = forzarRotacionSeguirPersonaje ? dt * 8f : dt * suavizadoRotacion;
            rotacion = Quaternion.Lerp(t.Rotation, apunte, MathEx.Clamp01(f));
        }
        else
        {
            posicion = objetivo;
            rotacion = MathEx.LookRotation(posicionTargetRotacion - objetivo, Vector3.UnitY);
        }

        if (vibracionActiva)
        {
            float r1 = Rng.Range(-0.04f, 0.04f);
            float r2 = Rng.Range(-0.08f, 0.08f);
            posicion += new Vector3(r1 * intensidadVibracion, r2 * intensidadVibracion, 0f);
        }

        t.SetPositionAndRotation(posicion, rotacion);
        ApuntarPoseDePaso(posicion, rotacion);
    }

    // ----- shake -----

    public void VibracionCamara(float intensidadVibracionInicial)
    {
        // A running shake only takes the new intensity. A shake whose routine was cut short (the rig
        // switched off mid-shake) would otherwise stay on for good, so it starts again.
        if (vibracionActiva && rutinaVibracion != null && rutinaVibracion.IsRunning)
        {
            intensidadVibracion = intensidadVibracionInicial;
            return;
        }
        vibracionActiva = false;
        rutinaVibracion = StartRoutine(ProgramarConexionDesconexionVibracionCamara(intensidadVibracionInicial));
    }

    IEnumerator ProgramarConexionDesconexionVibracionCamara(float intensidadVibracionInicial)
    {
        if (vibracionActiva)
        {
            intensidadVibracion = intensidadVibracionInicial;
            yield break;
        }
        vibracionActiva = true;
        intensidadVibracion = intensidadVibracionInicial;
        while (intensidadVibracion > 0f)
        {
            yield return Wait.Seconds(segundosEsperaVibracionCamara / 10f);
            if (intensidadVibracion > 0.1f) intensidadVibracion /= 1.1f;
            else intensidadVibracion -= 0.1f;
        }
        vibracionActiva = false;
    }

    // ----- pose between physics steps -----

    void ApuntarPoseDePaso(Vector3 posicion, Quaternion rotacion)
    {
        if (!hayPoseDePaso) { posicionPasoAnterior = posicion; rotacionPasoAnterior = rotacion; }
        else if (Time.InFixedStep) { posicionPasoAnterior = posicionPaso; rotacionPasoAnterior = rotacionPaso; }
        posicionPaso = posicion;
        rotacionPaso = rotacion;
        hayPoseDePaso = true;
    }

    void MarcarCorte()
    {
        var t = Transform;
        posicionPaso = posicionPasoAnterior = t.Position;
        rotacionPaso = rotacionPasoAnterior = t.Rotation;
        hayPoseDePaso = true;
    }

    /// <summary>Camera pose written by the previous follow step (equal to the last one after a cut).</summary>
    public Vector3 PosicionPasoAnterior => posicionPasoAnterior;
    public Quaternion RotacionPasoAnterior => rotacionPasoAnterior;
    /// <summary>Camera pose written by the last follow step.</summary>
    public Vector3 PosicionPaso => posicionPaso;
    public Quaternion RotacionPaso => rotacionPaso;

    /// <summary>
    /// The pose to draw the camera with, <paramref name="alpha"/> (0..1) of the way from the previous
    /// physics step to the last one. False when the rig has not followed yet or something else moved
    /// it since (a script, a disabled rig): draw it where it stands.
    /// </summary>
    public bool PoseInterpolada(float alpha, out Vector3 posicion, out Quaternion rotacion)
    {
        posicion = Transform.Position;
        rotacion = Transform.Rotation;
        if (!hayPoseDePaso || !IsActiveAndEnabled) return false;
        if (Vector3.DistanceSquared(posicion, posicionPaso) > 1e-8f || MathF.Abs(Quaternion.Dot(rotacion, rotacionPaso)) < 0.999999f)
            return false;
        float a = MathEx.Clamp01(alpha);
        posicion = Vector3.Lerp(posicionPasoAnterior, posicionPaso, a);
        rotacion = Quaternion.Slerp(rotacionPasoAnterior, rotacionPaso, a);
        return true;
    }

    // ----- helpers -----

    static bool Iguales(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < 1e-10f;

    /// <summary>Spherical interpolation of vectors: the direction turns along the shorter arc, the length is blended.</summary>
    public static Vector3 Slerp(Vector3 a, Vector3 b, float t)
    {
        t = MathEx.Clamp01(t);
        float la = a.Length(), lb = b.Length();
        if (la < 1e-6f || lb < 1e-6f) return Vector3.Lerp(a, b, t);
        var da = a / la;
        var db = b / lb;
        float cos = Math.Clamp(Vector3.Dot(da, db), -1f, 1f);
        float angulo = MathF.Acos(cos);
        float longitud = la + (lb - la) * t;
        if (angulo < 1e-5f) return Vector3.Normalize(Vector3.Lerp(da, db, t)) * longitud;
        Vector3 orto = db - da * cos;
        if (orto.LengthSquared() < 1e-12f)
        {
            // Opposite directions: any perpendicular gives a shortest arc; prefer turning about world up.
            orto = Vector3.Cross(Vector3.UnitY, da);
            if (orto.LengthSquared() < 1e-12f) orto = Vector3.Cross(Vector3.UnitX, da);
        }
        orto = Vector3.Normalize(orto);
        float g = angulo * t;
        return (da * MathF.Cos(g) + orto * MathF.Sin(g)) * longitud;
    }
}
