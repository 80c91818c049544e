/*
 * Movement here is built from one shared number. The gesture handlers, hooked up in Start and
 * unhooked in OnDestroy, add to and subtract from movimientoHorizontalTouch, and FixedUpdate adds
 * the controller axis to it, scales and clamps the sum, and turns it into braking, drag, force and
 * facing. The step runs only while permisoMover is true and no restart is under way; a loss sets
 * reiniciandoPartida, and ReiniciarPersonaje clears it. PasoVuelo runs first in the step, because
 * its lift value decides whether the rest treats the character as grounded. Animation and sound
 * calls are skipped while their component is absent.
 */
using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// The player's firecracker on "/Personaje": turns the left/right input (touch buttons, drag strip or
/// the controller's "Horizontal" axis) into motion of its rigid body along the play axis, keeps it on
/// its lane, brakes and caps the speed, drives the animation flags and the facing turn, carries the
/// propeller flight and reports the first move to the loader. Everything but the touch handlers runs
/// in the physics step.
/// </summary>
public partial class ControlPersonaje : Component
{
    // ----- scene values -----
    public float avanceX = 1;
    /// <summary>
    /// With avanceX, this picks the play axis and its sign. Zero turns off push and cap on that
    /// axis and turns on lane centring across it. RotacionPersonaje compares with exactly 1 and -1,
    /// so other values would move the character without adjusting its facing.
    /// </summary>
    public float avanceZ;
    /// <summary>
    /// Share of the speed kept in each physics step while the input opposes the motion: 0 stops the
    /// character at once, 1 does not brake. It also sets the idle drag on the ground, and
    /// ReiniciarPersonaje puts it back to 0.
    /// </summary>
    public float factorFrenadaEnCambioDeSentido;
    public GameObject? derecha;
    public GameObject? izquierda;
    public GameObject? direccion;
    /// <summary>
    /// While false, FixedUpdate leaves at once, so flight, speed cap and the fall-out test stop
    /// too. The two buttons still keep their count meanwhile, but the drag strip zeroes it.
    /// </summary>
    public bool permisoMover;
    public GameObject? efectoSalpicar;
    public GameObject? efectoExplosion;

    // ----- own state (not set by scenes) -----
    internal GameObject? sombraPetardo;
    internal Light? lightEfectoExplosion;
    internal GameObject? spriteExplosion;
    internal GameObject? manchaPetardoExplotado;
    internal float movimientoHorizontal;
    internal float movimientoHorizontalAxisRaw;
    /// <summary>
    /// Shared by the buttons, which add or remove whole units, and the drag strip, which keeps it
    /// between -1 and 1. Whoever zeroes it while a button is held must clear the button flags too.
    /// </summary>
    internal float movimientoHorizontalTouch;
    internal GameObject? controladorVueloTipo1;
    internal Transform? anclajeEnPersonajeVueloTipo1;
    /// <summary>
    /// Lift of the propeller flight: 0 is no flight, 1 is full lift, and values between occur while
    /// the descent fades out. Anything but 0 makes EnSuelo false.
    /// </summary>
    internal float movimientoVerticalPorVueloTipo1;
    internal float velocidadVerticalInicialVueloTipo1;
    internal float segundosSuavizadoDescensoVueloTipo1;
    internal float fuerzaVerticalVueloVueloTipo1;
    internal float maxVelocidadVerticalPorVueloTipo1;
    /// <summary>
    /// For each button at most one of its two flags is true: Activo means it counts in its own
    /// direction, Girado that the finger slid across and it counts in the opposite one. Both false
    /// means it adds nothing.
    /// </summary>
    internal bool derechaTouchActivo;
    internal bool izquierdaTouchActivo;
    internal bool derechaTouchGiradoActivo;
    internal bool izquierdaTouchGiradoActivo;
    internal float xEmpiezaBotonDerecha;
    internal float xEmpiezaBotonIzquierda;
    internal float xNormalizedEmpiezaBotonDerecha;
    internal float xNormalizedEmpiezaBotonIzquierda;
    internal bool limitacionVelocidadHorizontalActiva = true;
    /// <summary>
    /// Limit for the play axis and also the divisor in HaciaElCarril, so it must stay above zero.
    /// </summary>
    internal float maxVelocidadHorizontal = 4;
    internal float factorReduccionMovimientoHorizontalAlSaltar = 0.5f;
    internal Animator? animator;

    /// <summary>
    /// The angle the last turn aims at, not the present one. RotacionPersonaje ignores a request
    /// for this same angle.
    /// </summary>
    public float rotacionObjetivoEjeYActual;

    internal Tween? sequenceRotacionObjetivoEjeYActual;
    internal bool reiniciandoPartida;
    internal float ultimoTimeSaltar;
    internal bool bajandoRampa;
    internal bool catapultado;
    internal float factorReduccionMovimientoHorizontalAlCatapultar;
    internal AudioSource? sonidoAndar;
    internal AudioSource? sonidoSaltar;
    internal IdentidadPetardo? identidadPetardo;
    internal bool controlConseguidoEnElPrimerIntento = true;
    internal ControlCargaNiveles? controlCargaNiveles;

    public RectTransform? panelIndicadorMovimiento;
    public Slider? indicadorMovimientoHorizontal;

    internal float offsetYIndicadorMovimientoHorizontal;
    internal Rigidbody? thisRigidbody;

    /// <summary>How many times this character told the loader about the first input (once per level start).</summary>
    internal int avisosActividadUsuario;

    /// <summary>
    /// Marks the fade of the lift, so PasoVuelo can see that a descent is running, avoid starting a
    /// second one, and cancel it.
    /// </summary>
    const string IdDescensoSuave = "DescensoSuave";
    static readonly string[] FlagsAnimacion = { "Parar", "Andar", "Saltar", "Saltar2" };
    /// <summary>
    /// Limits the missing-animator warning to one until ConectarConAspectoPersonaje finds a new
    /// animator.
    /// </summary>
    bool avisoSinAnimator;

    // ----- creation and first frame -----

    public override void Awake()
    {
        sombraPetardo = Transform.Find("BlobShadowProjector")?.GameObject;
        thisRigidbody = GetComponent<Rigidbody>();
        // Only logged: the object stays alive, and FixedUpdate returns early while there is no
        // body.
        if (thisRigidbody == null) Log.Error("*** ERROR *** ControlPersonaje sin Rigidbody en " + Transform.Path);
    }

    public override void Start()
    {
        controlCargaNiveles = GameObject.Find("/ControlCargaNiveles")?.GetComponent<ControlCargaNiveles>();
        identidadPetardo = GetComponent<IdentidadPetardo>();

        if (efectoExplosion != null)
        {
            lightEfectoExplosion = efectoExplosion.Transform.Find("luz-explota")?.GameObject.GetComponent<Light>();
            spriteExplosion = efectoExplosion.Transform.Find("SpriteExplosion")?.GameObject;
            manchaPetardoExplotado = efectoExplosion.Transform.Find("ManchaPetardoExplotado")?.GameObject;
        }

        sonidoAndar = GameObject.Find("/Sonidos/Pasos")?.GetComponent<AudioSource>();
        sonidoSaltar = GameObject.Find("/Sonidos/Salto")?.GetComponent<AudioSource>();

        // The controls template may have come after this object; it tells its widgets again.
        GameObject.Find("/Menu/MenuControles")?.GetComponent<EnlaceControlesPersonaje>()?.Enlazar();
        ActualizarBordesBotones();
        // Added later to a normalised height, so it is a fraction of the screen: a result of 11.5
        // from CmAltoPantalla gives 0.1. It is worked out once here, unlike the button edges.
        offsetYIndicadorMovimientoHorizontal = 1.15f / AspectoPantalla.CmAltoPantalla();

        Suscribir(derecha, derechaHandleTransformed, derechaHandleTransformCompleted);
        Suscribir(izquierda, izquierdaHandleTransformed, izquierdaHandleTransformCompleted);
        var gestoDireccion = direccion?.GetComponent<TransformGesture>();
        if (gestoDireccion != null)
        {
            gestoDireccion.Transformed += direccionHandleTransformed;
            gestoDireccion.TransformCompleted += direccionHandleTransformCompleted;
        }
    }

    /// <summary>
    /// Each gesture is optional. Press and release share one handler for both buttons, which tells
    /// them apart by the gesture's object; the slide handlers differ by button.
    /// </summary>
    void Suscribir(GameObject? boton, Action<Gesture> movido, Action<Gesture> terminado)
    {
        if (boton == null) return;
        var press = boton.GetComponent<PressGesture>();
        if (press != null) press.StateChanged += onPress;
        var release = boton.GetComponent<ReleaseGesture>();
        if (release != null) release.StateChanged += onRelease;
        var tr = boton.GetComponent<TransformGesture>();
        if (tr != null) { tr.Transformed += movido; tr.TransformCompleted += terminado; }
    }

    public override void OnDestroy()
    {
        // The buttons may outlive the character (another scene object); leave no handler behind.
        Desuscribir(derecha, derechaHandleTransformed, derechaHandleTransformCompleted);
        Desuscribir(izquierda, izquierdaHandleTransformed, izquierdaHandleTransformCompleted);
        var gestoDireccion = direccion.Alive() ? direccion!.GetComponent<TransformGesture>() : null;
        if (gestoDireccion != null)
        {
            gestoDireccion.Transformed -= direccionHandleTransformed;
            gestoDireccion.TransformCompleted -= direccionHandleTransformCompleted;
        }
    }

    /// <summary>
    /// Must mirror Suscribir, with the same methods passed in. Removal works although new delegates
    /// are created, because delegates with the same target and method compare equal.
    /// </summary>
    void Desuscribir(GameObject? boton, Action<Gesture> movido, Action<Gesture> terminado)
    {
        if (!boton.Alive()) return;
        var press = boton!.GetComponent<PressGesture>();
        if (press != null) press.StateChanged -= onPress;
        var release = boton.GetComponent<ReleaseGesture>();
        if (release != null) release.StateChanged -= onRelease;
        var tr = boton.GetComponent<TransformGesture>();
        if (tr != null) { tr.Transformed -= movido; tr.TransformCompleted -= terminado; }
    }

    /// <summary>
    /// The inner edges of the two buttons, in interface units from the screen centre and as fractions of
    /// the screen width. Widgets give them from their screen rectangle; plain objects from their scale.
    /// Read again at every press, so a window resized during play keeps the slide test right.
    /// </summary>
    void ActualizarBordesBotones()
    {
        // A missing button leaves its edges at their previous values, 0 at first.
        if (derecha != null) (xEmpiezaBotonDerecha, xNormalizedEmpiezaBotonDerecha) = Borde(derecha, true);
        if (izquierda != null) (xEmpiezaBotonIzquierda, xNormalizedEmpiezaBotonIzquierda) = Borde(izquierda, false);
    }

    static (float x, float normalizada) Borde(GameObject boton, bool bordeIzquierdo)
    {
        if (boton.Transform is RectTransform rt && rt.RootCanvas != null)
        {
            var r = rt.ScreenRect;
            float px = bordeIzquierdo ? r.XMin : r.XMax;
            // Pixels per interface unit. With a screen 1080 high and altoPantallaEditor at 540
            // this is 2, so pixel 300 lies 150 units from the left; the next line subtracts half
            // the width to count from the centre.
            float porUnidad = Math.Max(1, Screen.Height) / (float)AspectoPantalla.altoPantallaEditor;
            float x = px / porUnidad - AspectoPantalla.FactorConversionEscala() * AspectoPantalla.anchoPantallaEditor * 0.5f;
            return (x, px / Math.Max(1, Screen.Width));
        }
        var t = boton.Transform;
        float escalaPadre = t.Parent?.LocalScale.X ?? 1f;
        // Only the object's own scale and its direct parent's count. Scale 4 under a parent of 0.5
        // gives a half width of 1, so a right button at x = 6 has its inner edge at 5.
        float medio = 0.5f * t.LocalScale.X * escalaPadre;
        float borde = bordeIzquierdo ? t.Position.X - medio : t.Position.X + medio;
        return (borde, AspectoPantalla.NormalizedX(borde));
    }

    // ----- touch buttons -----

    void onPress(Gesture g)
    {
        if (g.State != GestureState.Recognized) return;
        ActualizarBordesBotones();
        if (g.GameObject == derecha)
        {
            // A repeated press on a button that already counts is ignored; otherwise one release
            // could not bring the total back to where it was.
            if (!derechaTouchActivo && !derechaTouchGiradoActivo) { derechaTouchActivo = true; movimientoHorizontalTouch += 1; }
        }
        else if (g.GameObject == izquierda)
        {
            if (!izquierdaTouchActivo && !izquierdaTouchGiradoActivo) { izquierdaTouchActivo = true; movimientoHorizontalTouch -= 1; }
        }
    }

    void onRelease(Gesture g)
    {
        if (g.State != GestureState.Recognized) return;
        if (g.GameObject == derecha) SoltarDerecha();
        else if (g.GameObject == izquierda) SoltarIzquierda();
    }

    /// <summary>
    /// Takes back exactly what the button adds at present: +1 when held, -1 when turned. Release
    /// and the end of the slide both call it, and whichever comes second finds both flags false and
    /// changes nothing.
    /// </summary>
    void SoltarDerecha()
    {
        if (derechaTouchActivo) { derechaTouchActivo = false; movimientoHorizontalTouch -= 1; }
        else if (derechaTouchGiradoActivo) { derechaTouchGiradoActivo = false; movimientoHorizontalTouch += 1; }
    }

    void SoltarIzquierda()
    {
        if (izquierdaTouchActivo) { izquierdaTouchActivo = false; movimientoHorizontalTouch += 1; }
        else if (izquierdaTouchGiradoActivo) { izquierdaTouchGiradoActivo = false; movimientoHorizontalTouch -= 1; }
    }

    /// <summary>
    /// Sliding the right-hand finger past the left button's inner edge flips its share from +1 to
    /// -1, hence the step of 2. With edges at 0.3 and 0.7, a finger at 0.5 changes nothing, 0.29
    /// turns it left, and only beyond 0.7 does it count right again. The gap stops flicker between
    /// directions.
    /// </summary>
    void derechaHandleTransformed(Gesture g)
    {
        float x = g.NormalizedScreenPosition.X;
        if (derechaTouchActivo && !derechaTouchGiradoActivo && x < xNormalizedEmpiezaBotonIzquierda)
        {
            derechaTouchActivo = false; derechaTouchGiradoActivo = true; movimientoHorizontalTouch -= 2;
        }
        else if (!derechaTouchActivo && derechaTouchGiradoActivo && x > xNormalizedEmpiezaBotonDerecha)
        {
            derechaTouchActivo = true; derechaTouchGiradoActivo = false; movimientoHorizontalTouch += 2;
        }
    }

    /// <summary>
    /// Mirror of the right button: its share goes from -1 to +1 beyond the right button's edge, and
    /// back only beyond its own.
    /// </summary>
    void izquierdaHandleTransformed(Gesture g)
    {
        float x = g.NormalizedScreenPosition.X;
        if (izquierdaTouchActivo && !izquierdaTouchGiradoActivo && x > xNormalizedEmpiezaBotonDerecha)
        {
            izquierdaTouchActivo = false; izquierdaTouchGiradoActivo = true; movimientoHorizontalTouch += 2;
        }
        else if (!izquierdaTouchActivo && izquierdaTouchGiradoActivo && x < xNormalizedEmpiezaBotonIzquierda)
        {
            izquierdaTouchActivo = true; izquierdaTouchGiradoActivo = false; movimientoHorizontalTouch -= 2;
        }
    }

    void derechaHandleTransformCompleted(Gesture g) => SoltarDerecha();
    void izquierdaHandleTransformCompleted(Gesture g) => SoltarIzquierda();

    // ----- drag strip -----

    void direccionHandleTransformed(Gesture g)
    {
        if (!permisoMover)
        {
            // Drag made while movement is barred is dropped, so it cannot push the character once
            // permission returns.
            movimientoHorizontalTouch = 0;
            OcultarIndicador();
            return;
        }
        float desplazamiento = g is TransformGesture tg ? tg.DeltaPosition.X : 0f;
        // Fifteen units of drag make full input, and 6 units make 0.4. Since the total is clamped
        // at every event, overshoot is not stored: from full right, dragging back 15 units gives 0
        // however far the finger went.
        movimientoHorizontalTouch = Math.Clamp(movimientoHorizontalTouch + desplazamiento / 15f, -1f, 1f);
        if (panelIndicadorMovimiento.Alive())
        {
            panelIndicadorMovimiento!.GameObject.SetActive(true);
            var p = g.NormalizedScreenPosition;
            var ancla = new Vector2(Math.Clamp(p.X, 0.07f, 0.93f), MathF.Min(p.Y + offsetYIndicadorMovimientoHorizontal, 0.98f));
            // Equal minimum and maximum anchors pin the panel to one point. The clamps above keep
            // that point on the screen when the finger is near a border.
            panelIndicadorMovimiento.anchorMin = ancla;
            panelIndicadorMovimiento.anchorMax = ancla;
        }
        if (indicadorMovimientoHorizontal.Alive())
        {
            float t = movimientoHorizontalTouch;
            // The cube affects the display only: an input of 0.5 shows as 0.125 and the sign is
            // kept, while the movement uses the plain value.
            indicadorMovimientoHorizontal!.Value = t * t * t;
        }
    }

    void direccionHandleTransformCompleted(Gesture g)
    {
        movimientoHorizontalTouch = 0;
        OcultarIndicador();
    }

    void OcultarIndicador()
    {
        if (panelIndicadorMovimiento.Alive()) panelIndicadorMovimiento!.GameObject.SetActive(false);
    }

    // ----- touch reset -----

    void ResetMovimientoPorSalirDeLaAplicacion()
    {
        movimientoHorizontalTouch = 0;
        OcultarIndicador();
        // The flags go together with the total. If one stayed set, the late release of that button
        // would subtract its share from zero and leave the character walking by itself.
        derechaTouchActivo = izquierdaTouchActivo = false;
        derechaTouchGiradoActivo = izquierdaTouchGiradoActivo = false;
    }

    /// <summary>Every level load clears the touch input; it also opens the new attempt's single win.</summary>
    public void ResetMovimientoPorCargaNivel()
    {
        // This does not end a restart: reiniciandoPartida stays as it is until ReiniciarPersonaje
        // runs.
        ResetMovimientoPorSalirDeLaAplicacion();
        nivelGanadoEnEsteIntento = false;
    }

    public void ResetMovimientoPorMostrarAnuncio() => ResetMovimientoPorSalirDeLaAplicacion();

    public override void OnApplicationPause(bool paused)
    {
        Log.Info("OnApplicationPause (pauseStatus=" + (paused ? "True" : "False") + ")");
        if (paused) ResetMovimientoPorSalirDeLaAplicacion();
    }

    public override void OnApplicationQuit()
    {
        Log.Info("OnApplicationQuit ()");
        ResetMovimientoPorSalirDeLaAplicacion();
    }

    // ----- small operations -----

    public bool ReiniciandoPartida() => reiniciandoPartida;
    /// <summary>
    /// Turns false when ProgramarReiniciarPartida begins a restart, and stays false over later
    /// attempts until the reset below is called.
    /// </summary>
    public bool ConseguidoEnElPrimerIntento() => controlConseguidoEnElPrimerIntento;
    public void ResetConseguidoEnElPrimerIntento() => controlConseguidoEnElPrimerIntento = true;

    /// <summary>
    /// A loss destroys the model named "personaje", and an animator inside it goes too, so the next
    /// model has to be connected here. A null model or one without an animator leaves animator
    /// null, and animation calls are then ignored.
    /// </summary>
    public void ConectarConAspectoPersonaje(Transform nuevoAspectoPersonaje)
    {
        animator = nuevoAspectoPersonaje != null ? nuevoAspectoPersonaje.GameObject.GetComponentInChildren<Animator>() : null;
        if (animator == null) Log.Error("*** ERROR *** ConectarConAspectoPersonaje: el aspecto no tiene Animator activo");
        else avisoSinAnimator = false;
    }

    public void AsignarControladorVueloTipo1(GameObject nuevoControladorVueloTipo1, Transform anclajeEnPersonaje,
        float velocidadVerticalInicial, float segundosSuavizadoDescenso, float fuerzaVerticalVuelo, float maxVelocidadVertical)
    {
        if (controladorVueloTipo1.Alive())
        {
            var padre = controladorVueloTipo1!.Transform.Parent?.GameObject;
            padre?.SetActive(false);
            // A filter change must not bring the old propeller back.
            ApagarPropulsorRecogido(controladorVueloTipo1);
        }
        // The current lift is left alone. If the old propeller was still at full lift, the new one
        // gives no fresh starting kick; its force and speed limit simply apply from the next step.
        controladorVueloTipo1 = nuevoControladorVueloTipo1;
        anclajeEnPersonajeVueloTipo1 = anclajeEnPersonaje;
        velocidadVerticalInicialVueloTipo1 = velocidadVerticalInicial;
        segundosSuavizadoDescensoVueloTipo1 = segundosSuavizadoDescenso;
        fuerzaVerticalVueloVueloTipo1 = fuerzaVerticalVuelo;
        maxVelocidadVerticalPorVueloTipo1 = maxVelocidadVertical;
    }

    /// <summary>The pickup's vanishing-object controller of a propeller is switched off for good.</summary>
    static void ApagarPropulsorRecogido(GameObject propulsor)
    {
        // Uses the controller named by the pickup component, and searches the object and its
        // parents when that component or its reference is missing.
        var controlAparecer = propulsor.GetComponent<RecogerControladorVueloTipo1>()?.controlAparecerDesaparecer
                              ?? propulsor.GetComponentInParent<ControlAparecerDesaparecer>(true);
        if (controlAparecer != null) controlAparecer.activo = false;
    }

    /// <summary>Sets one of "Parar", "Andar", "Saltar", "Saltar2" and clears the other three.</summary>
    internal void FijarAnimacion(string flag)
    {
        if (!AnimatorDisponible()) return;
        // All four flags are written each time, so a name outside the list would clear them all.
        foreach (var f in FlagsAnimacion) animator!.SetBool(f, f == flag);
    }

    /// <summary>
    /// Also false without an animator, so "not in this animation" proves nothing alone; FixedUpdate
    /// therefore asks AnimatorDisponible as well.
    /// </summary>
    internal bool Animacion(string flag) => AnimatorDisponible() && animator!.GetBool(flag);

    bool AnimatorDisponible()
    {
        if (animator.Alive()) return true;
        if (!avisoSinAnimator)
        {
            avisoSinAnimator = true;
            Log.Warning("*** AVISO *** ControlPersonaje sin Animator conectado: se ignoran las animaciones");
        }
        return false;
    }

    internal void PararSonidoAndar() { if (sonidoAndar.Alive()) sonidoAndar!.Stop(); }
    /// <summary>
    /// Called at every grounded step with input; without the isPlaying test the sound would start
    /// over each time.
    /// </summary>
    void IniciarSonidoAndar() { if (sonidoAndar.Alive() && !sonidoAndar!.isPlaying) sonidoAndar.Play(); }

    // ----- facing turn -----

    public void RotacionPersonaje(float rotacionEjeY, float duracion)
    {
        // The caller's 0 means facing positive input and 180 negative input. With avanceX = -1
        // they become 180 and 360; with avanceZ = 1 and avanceX = 0 they become -90 and 90.
        float objetivo = rotacionEjeY;
        if (avanceX == -1) objetivo += 180;
        if (avanceZ == 1) objetivo -= 90;
        if (avanceZ == -1) objetivo += 90;
        // FixedUpdate repeats the same request at every step while input is held. Without this
        // return the turn would restart each time and hardly advance.
        if (objetivo == rotacionObjetivoEjeYActual) return;
        rotacionObjetivoEjeYActual = objetivo;
        // The old turn has to end first, or two tweens would write the same rotation.
        sequenceRotacionObjetivoEjeYActual?.Kill();
        sequenceRotacionObjetivoEjeYActual = null;
        if (duracion <= 0)
        {
            Transform.LocalEulerAngles = new Vector3(0, objetivo, 0);
            return;
        }
        var giro = Transform.LocalRotate(new Vector3(0, objetivo, 0), duracion, RotateMode.Numeric).SetEase(Ease.OutQuad);
        var secuencia = Tween.Sequence().Append(giro).SetTarget(Transform);
        sequenceRotacionObjetivoEjeYActual = secuencia;
    }

    // ----- physics step -----

    public override void FixedUpdate()
    {
        if (!permisoMover || reiniciandoPartida) return;
        var rb = thisRigidbody;
        if (rb == null || rb.IsDestroyed) return;
        float dt = Time.FixedDeltaTime;

        // Flight
        if (controladorVueloTipo1 != null)
        {
            // A destroyed object may still be a non-null reference, so it is tested separately and
            // then dropped.
            if (!controladorVueloTipo1.IsDestroyed) PasoVuelo(rb, dt);
            else controladorVueloTipo1 = null;
        }

        // Lane centring
        var v = rb.Velocity;
        // Walking along Z centres X, and the block below does the reverse. A character that is not
        // moving along its lane is not shifted, and the position is written directly, so its speed
        // does not change.
        if (avanceX == 0 && v.Z != 0)
        {
            var p = Transform.Position;
            p.X = HaciaElCarril(p.X, v.Z, dt);
            Transform.Position = p;
        }
        if (avanceZ == 0 && v.X != 0)
        {
            var p = Transform.Position;
            p.Z = HaciaElCarril(p.Z, v.X, dt);
            Transform.Position = p;
        }

        // Input
        float eje = LeerEjeHorizontal();
        movimientoHorizontalAxisRaw = eje;
        // Axis and touch together may reach 2 or more; opposite inputs cancel out to 0 and count
        // as no input. The clamp comes only after the catapult factor, so a sum of 2 with a factor
        // of 0.5 still gives full input.
        movimientoHorizontal = eje + movimientoHorizontalTouch;
        if (catapultado && movimientoVerticalPorVueloTipo1 == 0)
            movimientoHorizontal *= factorReduccionMovimientoHorizontalAlCatapultar;

        bool enSuelo = EnSuelo(rb);
        if (movimientoHorizontal == 0)
        {
            // On the ground a braking factor of 0 gives drag 3, 0.5 gives 2 and 1 gives 1. In the
            // air or after a catapult the low drag lets the character glide on.
            rb.drag = catapultado || !enSuelo ? 0.1f : 3 - 2 * factorFrenadaEnCambioDeSentido;
        }
        else
        {
            if (controlCargaNiveles.Alive() && controlCargaNiveles!.EsperandoActividadUsuario())
            {
                avisosActividadUsuario++;
                controlCargaNiveles.RegistrarActividadUsuario();
            }
            movimientoHorizontal = Math.Clamp(movimientoHorizontal, -1f, 1f);
            if (enSuelo)
            {
                FijarAnimacion("Andar");
                IniciarSonidoAndar();
                rb.drag = catapultado ? 0.1f : 0.5f;
            }
            else
            {
                rb.drag = 0.1f;
                // Vertical speed sets three bands: below 0.2 counts as ground, up to 0.5 has air
                // drag but full input, and above that the input is reduced too.
                if (MathF.Abs(rb.Velocity.Y) > 0.5f) movimientoHorizontal *= factorReduccionMovimientoHorizontalAlSaltar;
            }

            if (avanceX != 0)
            {
                v = rb.Velocity;
                // Zero counts as positive on both sides. At rest a left input is therefore taken
                // as a reversal, which does no harm because the speed being scaled is 0.
                float sIn = avanceX * movimientoHorizontal >= 0 ? 1 : -1;
                float sV = v.X >= 0 ? 1 : -1;
                if (sIn != sV)
                {
                    // On level ground or a ramp, speed -3 against right input with factor 0.5
                    // becomes -1.5, then -0.75 if nothing else acts. With more vertical speed and
                    // no ramp, the reversal drops it to 0 at once.
                    v.X = MathF.Abs(v.Y) < 0.2f || bajandoRampa ? v.X * factorFrenadaEnCambioDeSentido : 0;
                    rb.Velocity = v;
                }
                if (!(limitacionVelocidadHorizontalActiva && MathF.Abs(rb.Velocity.X) > maxVelocidadHorizontal))
                {
                    // With a step of 0.02 s, full input gives 11, or 13.2 on the ground. No push
                    // is added above the speed limit while that limit is active.
                    float a = movimientoHorizontal * avanceX * dt * 500 * 1.1f;
                    if (enSuelo) a *= 1.2f;
                    rb.AddForce(new Vector3(a, 0, 0), ForceMode.Acceleration);
                }
            }
            if (avanceZ != 0)
            {
                v = rb.Velocity;
                float sIn = avanceZ * movimientoHorizontal >= 0 ? 1 : -1;
                float sV = v.Z >= 0 ? 1 : -1;
                // Unlike on X, a reversal in the air leaves the Z speed untouched, and the push
                // below has no extra factors: 10 for full input at 0.02 s.
                if (sIn != sV && MathF.Abs(v.Y) < 0.2f)
                {
                    v.Z *= factorFrenadaEnCambioDeSentido;
                    rb.Velocity = v;
                }
                if (!(limitacionVelocidadHorizontalActiva && MathF.Abs(rb.Velocity.Z) > maxVelocidadHorizontal))
                    rb.AddForce(new Vector3(0, 0, movimientoHorizontal * avanceZ * dt * 500), ForceMode.Acceleration);
            }
        }

        // Speed cap
        if (limitacionVelocidadHorizontalActiva)
        {
            // Covers speed from other sources as well as the push: with a limit of 4, -6 becomes
            // -4. The vertical speed and the axis across the lane are not capped.
            v = rb.Velocity;
            bool cambia = false;
            if (avanceX != 0 && MathF.Abs(v.X) > maxVelocidadHorizontal) { v.X = Math.Clamp(v.X, -maxVelocidadHorizontal, maxVelocidadHorizontal); cambia = true; }
            if (avanceZ != 0 && MathF.Abs(v.Z) > maxVelocidadHorizontal) { v.Z = Math.Clamp(v.Z, -maxVelocidadHorizontal, maxVelocidadHorizontal); cambia = true; }
            if (cambia) rb.Velocity = v;
        }

        // Fall-out
        if (Transform.Position.Y < -25)
        {
            // The call is ignored when the level is already won, and the step then carries on. If
            // the loss is accepted, reiniciandoPartida is already true on return, and the step
            // ends before it can turn or animate a lost character.
            FinPorPerdidoEnLaCaida();
            if (reiniciandoPartida) return;
        }

        // Facing
        if (movimientoHorizontal > 0) RotacionPersonaje(0, 0.75f);
        else if (movimientoHorizontal < 0) RotacionPersonaje(180, 0.75f);
        else if (MathF.Abs(rb.Velocity.Y) < 0.01f && movimientoVerticalPorVueloTipo1 == 0 && AnimatorDisponible() && !Animacion("Parar"))
        {
            // Reached only without input, with almost no vertical speed and no lift. Testing for
            // "Parar" first makes this happen once and not at every idle step.
            FijarAnimacion("Parar");
            PararSonidoAndar();
        }

        // Airborne
        if (MathF.Abs(rb.Velocity.Y) > 0.8f && AnimatorDisponible() && !Animacion("Saltar") && !Animacion("Saltar2"))
        {
            // The threshold of 0.8 is well above the 0.2 of EnSuelo, so small bumps keep the
            // present animation. On a ramp the jump pose may appear, but the footsteps go on.
            FijarAnimacion("Saltar");
            if (!bajandoRampa) PararSonidoAndar();
        }
    }

    /// <summary>
    /// Judged by vertical speed and lift, with no contact test, so the top of a jump also counts as
    /// ground for as long as the speed stays under 0.2.
    /// </summary>
    bool EnSuelo(Rigidbody rb) => MathF.Abs(rb.Velocity.Y) < 0.2f && movimientoVerticalPorVueloTipo1 == 0;

    /// <summary>
    /// One step of a coordinate across the walk toward the nearest whole unit (the lane), the faster the more
    /// the character walks along it: <paramref name="velocidadAvance"/> is the speed along the lane.
    /// </summary>
    float HaciaElCarril(float coordenada, float velocidadAvance, float dt)
    {
        // Exact halves go to the even lane: 2.5 to 2 and 3.5 to 4.
        float carril = MathF.Round(coordenada, MidpointRounding.ToEven);
        // Comes down to 10 * dt * speed / limit. With dt 0.02, speed 2 and limit 4 it is 0.1, so
        // 3.4 moves to 3.36. The clamp at 1 prevents stepping past the lane.
        float t = Math.Clamp(10 * dt * (1 - (maxVelocidadHorizontal - MathF.Abs(velocidadAvance)) / maxVelocidadHorizontal), 0, 1);
        return coordenada + (carril - coordenada) * t;
    }

    static float LeerEjeHorizontal()
    {
        float a = JugadorEntrada.Actual.GetAxisRaw(InputPlayer.Horizontal);
        // Math.Clamp lets NaN through, and it would then reach the body's forces, so a non-finite
        // reading counts as no input.
        return float.IsFinite(a) ? Math.Clamp(a, -1f, 1f) : 0f;
    }

    void PasoVuelo(Rigidbody rb, float dt)
    {
        var helice = controladorVueloTipo1!;
        bool descendiendo = Tween.IsTweeningId(IdDescensoSuave);
        // Starts a flight from rest, or again when the propeller comes back during the descent. At
        // full lift neither case holds, so the kick is given once per flight.
        if (helice.ActiveInHierarchy && (descendiendo || movimientoVerticalPorVueloTipo1 == 0))
        {
            // Must come before the lift is set to 1, or the running fade would go on pulling it to
            // 0.
            Tween.KillId(IdDescensoSuave);
            var v = rb.Velocity;
            // Replaces the vertical speed instead of adding to it, so a falling character rises
            // just as fast as a standing one.
            v.Y = velocidadVerticalInicialVueloTipo1;
            rb.Velocity = v;
            movimientoVerticalPorVueloTipo1 = 1;
            if (!Animacion("Saltar") && !Animacion("Saltar2"))
            {
                FijarAnimacion("Saltar");
                if (!bajandoRampa) PararSonidoAndar();
            }
        }
        if (!helice.ActiveInHierarchy && movimientoVerticalPorVueloTipo1 != 0 && !Tween.IsTweeningId(IdDescensoSuave))
        {
            // Once the propeller is hidden, the lift fades to 0 over the set seconds. Until it
            // gets there the character does not count as grounded and still receives the reduced
            // force below.
            Tween.Float(movimientoVerticalPorVueloTipo1, 0, segundosSuavizadoDescensoVueloTipo1, x => movimientoVerticalPorVueloTipo1 = x)
                .SetId(IdDescensoSuave).SetTarget(this);
        }
        if (movimientoVerticalPorVueloTipo1 > 0)
        {
            // With lift 1, a step of 0.02 s and a force of 500 this adds 10; halfway through the
            // lift's fade it adds 5. Only upward speed is limited afterwards, never the fall.
            rb.AddForce(new Vector3(0, movimientoVerticalPorVueloTipo1 * dt * fuerzaVerticalVueloVueloTipo1, 0), ForceMode.Acceleration);
            var v = rb.Velocity;
            if (v.Y > maxVelocidadVerticalPorVueloTipo1) { v.Y = maxVelocidadVerticalPorVueloTipo1; rb.Velocity = v; }
        }
        if (anclajeEnPersonajeVueloTipo1.Alive())
        {
            var t = helice.Transform;
            // Placed anew at each step, 0.4 from the anchor along the propeller's own up
            // direction, so it follows the character even when hidden.
            t.Position = anclajeEnPersonajeVueloTipo1!.Position + t.Up * 0.4f;
        }
    }
}
