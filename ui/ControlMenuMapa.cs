/*
 * Drives the world-choice screens: a map whose camera rig slides along local x, the tint of a
 * world's name on that map, and a plain picker with one button per world. They meet in the static
 * GestorPartida.escenarioSel, which the map and the picker write and the name reads each frame. On
 * the map, Awake must correct the rig centres before Start places the rig, finds the open worlds
 * and hooks the gestures. From then on drags set the rig directly, while flicks, controller steps
 * and the spring back glide it through IrPosXCamara. Leaving sets a saliendo flag, which turns
 * later exits away.
 */
using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// The world map "3-seleccion escenario": a 3D map seen by a camera rig that slides along its local x. Drag or
/// flick to slide it (the rig gives way past the ends and springs back), tap an open world to see its levels, or
/// step from world to world with the controller and confirm. Locked worlds show their padlock and ignore taps.
/// </summary>
public class ControlMenuMapa : Component
{
    public Button? botonPauseEnMenuMapa;
    public ControlFocoBoton? botonAuxFocoMapa;
    /// <summary>
    /// The index is the world number, the same one used for locks, name texts and escenarioSel, so
    /// the order matters. Null entries are passed over.
    /// </summary>
    public GameObject[] escenarios = Array.Empty<GameObject>();
    /// <summary>Rig x that centres each world; decreasing from world 0, so the first entry is the upper end.</summary>
    public float[] posXCamaraEscenariosCentrados = Array.Empty<float>();
    public GameObject? panelScroll;
    public Transform? transformCamaraDesplazar;
    public GestorPartida? gestorPartida;
    public float movimientoHorizontalTouch;
    /// <summary>
    /// Last position written by PonerRigX. Timed glides move the transform without touching it, so
    /// RigX is the value to read for where the rig is.
    /// </summary>
    public Vector3 nuevaPosicionCamara;
    public float velocidadFlick;
    public Sequence? sequenceIrEscenarioDestino;
    /// <summary>
    /// Turns screen movement into rig movement. It is 0 until Start works it out from the screen
    /// size.
    /// </summary>
    public float factorConversionEscala;
    public bool contabilizarSeleccionInputAxis = true;
    public float ultimaSeleccionInputAxis;
    public float esperaVolverContabilizarSeleccionInputAxis = 0.5f;
    /// <summary>
    /// Highest world Start found open and with a padlock to hide; 0 if there is none. The
    /// controller cannot step beyond it.
    /// </summary>
    public int ultimoEscenarioDesbloqueado;

    public static int anchoPantallaEditor = 1024;
    public static int altoPantallaEditor = 768;

    public const string EscenaSeleccionNiveles = "4-seleccion niveles";
    public const float MargenArrastre = 20f;

    // One way out per visit: Submit, a tap, the back button and the back key during the fade would each load again.
    bool saliendo;

    public override void Awake()
    {
        // The rig's offset and the centres change together, in place. This has to happen before
        // Start, which reads the centres to place the rig.
        if (AspectoPantalla.ObtenerTipoDispositivo() == AspectoPantalla.TipoDispositivo.Grande4_3 && transformCamaraDesplazar != null)
        {
            float k = CalcularFactorCorreccionSegunPulgadasDispositivo();
            transformCamaraDesplazar.LocalPosition += new Vector3(0, 6 * k, 10.7f * k);
            for (int i = 0; i < posXCamaraEscenariosCentrados.Length; i++) posXCamaraEscenariosCentrados[i] += 3 * k;
        }
        // May stay null when the scene has no such object; every world then counts as unlocked.
        gestorPartida = GameObject.Find("/GestorPartida")?.GetComponent<GestorPartida>();
        // Update ignores the controller unless this button holds the focus, so it is given here.
        botonAuxFocoMapa?.DarElFoco();
        for (int i = 0; i < escenarios.Length; i++)
        {
            var nombre = escenarios[i]?.Transform.Find("nombreEscenario");
            if (nombre == null)
            {
                Log.Error("*** ERROR *** No se encuentra 'nombreEscenario' en el escenario " + i);
                continue;
            }
            var texto = nombre.GameObject.GetComponent<TextMesh>();
            // The padding spaces count toward the touch box below: a name of 6 letters becomes 12
            // characters, which at a characterSize of 1 gives a box 6.6 wide.
            if (texto != null) texto.text = "   " + Idioma.Texto("SeleccionEscenario-NombreEscenario-" + i, true) + "   ";
            var caja = nombre.GameObject.GetComponent<BoxCollider>() ?? nombre.GameObject.AddComponent<BoxCollider>();
            // About half a line height per character: touches on the name hit it.
            if (texto != null) caja.size = new Vector3(MathF.Max(1, texto.text.Length) * texto.characterSize * 0.55f, texto.characterSize, 0.2f);
        }
    }

    public float CalcularFactorCorreccionSegunPulgadasDispositivo() => AspectoPantalla.FactorCorreccionPulgadasTableta();

    public override void Start()
    {
        BrankelBackHandler.Instance.PushToBackStack(IrHome);
        // Starts at 1: world 0 gets no lock test and no padlock handling. The indexes rise, so the
        // last write to ultimoEscenarioDesbloqueado is the highest open world.
        for (int i = 1; i < escenarios.Length; i++)
        {
            var e = escenarios[i];
            if (e == null) continue;
            if (gestorPartida != null && gestorPartida.EscenarioBloqueado(i))
            {
                var tap = e.GetComponent<TapGesture>();
                if (tap != null) tap.Enabled = false;
                continue;
            }
            var candado = e.Transform.Find("candado");
            if (candado == null)
            {
                Log.Error("*** ERROR *** No se encuentra 'candado' en el escenario " + i);
                continue;
            }
            candado.GameObject.SetActive(false);
            ultimoEscenarioDesbloqueado = i;
        }
        ColocarEnEscenarioSel();

        if (panelScroll != null)
        {
            var press = panelScroll.GetComponent<PressGesture>();
            if (press != null) press.StateChanged += onPress;
            var transform = panelScroll.GetComponent<TransformGesture>();
            if (transform != null)
            {
                transform.Transformed += panelScrollHandleTransformed;
                transform.TransformCompleted += panelScrollHandleTransformCompleted;
            }
            var flick = panelScroll.GetComponent<FlickGesture>();
            if (flick != null) flick.StateChanged += FlickHandler;
        }
        // Locked worlds are hooked too; their tap was disabled above, and IrEscenarioSel tests the
        // lock again.
        foreach (var e in escenarios)
        {
            var tap = e?.GetComponent<TapGesture>();
            if (tap != null) tap.Tapped += TappedHandler;
        }
        // Screen aspect relative to the reference size: 1920 x 1080 gives 1920 * 768 / 1024 /
        // 1080, about 1.33, and any 4:3 screen gives 1. The cast comes first so that no division
        // drops its fraction.
        factorConversionEscala = (float)Screen.Width * altoPantallaEditor / anchoPantallaEditor / Math.Max(1, Screen.Height);
    }

    void ColocarEnEscenarioSel()
    {
        if (posXCamaraEscenariosCentrados.Length == 0) return;
        int w = GestorPartida.escenarioSel;
        if (w >= 0 && w < posXCamaraEscenariosCentrados.Length)
        {
            IrPosXCamara(posXCamaraEscenariosCentrados[w], 0);
            return;
        }
        // A selection with no centre shows the last world instead; escenarioSel itself keeps its
        // value. With 5 centres and a selection of 5, the rig goes to centre 4.
        IrPosXCamara(posXCamaraEscenariosCentrados[^1], 0);
        Log.Info("GestorPartida.escenarioSel=" + w);
        // The range is tested first, so the lookups in the next branch only get a world number
        // that exists. A world whose scene is "the-end" is an expected case and logs no error.
        if (w >= GestorPartida.numEscenarios || w < 0)
            Log.Error("*** ERROR *** Se intenta acceder a un escenario inexistente GestorPartida.escenarioSel=" + w);
        else if (GestorPartida.NumNivelesEscenarioModo(w, false) == 0 || GestorPartida.NombreEscenaEnMotorDel(0, w) != "the-end")
            Log.Error("*** ERROR *** El menu actual, para la seleccion de escenarios, no permite acceder a GestorPartida.escenarioSel=" + w);
    }

    float RigX => transformCamaraDesplazar?.LocalPosition.X ?? 0;

    void PonerRigX(float x)
    {
        // Drags add to the current x, so a single NaN or infinity let in here would spoil every
        // later step.
        if (transformCamaraDesplazar == null || !float.IsFinite(x)) return;
        var p = transformCamaraDesplazar.LocalPosition;
        nuevaPosicionCamara = new Vector3(x, p.Y, p.Z);
        transformCamaraDesplazar.LocalPosition = nuevaPosicionCamara;
    }

    /// <summary>Glides the rig to <paramref name="xDestinoCamara"/>; every glide replaces the one before.</summary>
    public void IrPosXCamara(float xDestinoCamara, float duracionTween)
    {
        // Runs before the checks, so even a refused destination stops the glide in progress.
        sequenceIrEscenarioDestino?.Kill();
        sequenceIrEscenarioDestino = null;
        if (transformCamaraDesplazar == null || !float.IsFinite(xDestinoCamara)) return;
        if (duracionTween <= 0)
        {
            PonerRigX(xDestinoCamara);
            return;
        }
        sequenceIrEscenarioDestino = Tween.Sequence()
            .Append(transformCamaraDesplazar.LocalMoveX(xDestinoCamara, duracionTween).SetEase(Ease.OutQuad))
            .SetLoops(1)
            .SetTarget(this);
    }

    /// <summary>
    /// Upper limit of the rig, as the centres decrease; Ultima is the lower one. Without centres
    /// both are 0.
    /// </summary>
    float Primera => posXCamaraEscenariosCentrados.Length > 0 ? posXCamaraEscenariosCentrados[0] : 0;
    float Ultima => posXCamaraEscenariosCentrados.Length > 0 ? posXCamaraEscenariosCentrados[^1] : 0;

    /// <summary>
    /// Clamps x to the span of the centres widened by the margin on both sides. With ends at 10 and
    /// -30 and a margin of 20, the range is -50 to 30, so 35 becomes 30.
    /// </summary>
    public float PosicionXCamaraValidada(float posicionX, float margenDesplazamiento) =>
        MathF.Max(MathF.Min(posicionX, Primera + margenDesplazamiento), Ultima - margenDesplazamiento);

    /// <summary>
    /// Past an end the rig glides back to it in half a second; between the ends it rests where it
    /// was left.
    /// </summary>
    public void RevisarLimitesEscenario()
    {
        float x = RigX;
        if (x > Primera) IrPosXCamara(Primera, 0.5f);
        else if (x < Ultima) IrPosXCamara(Ultima, 0.5f);
    }

    /// <summary>
    /// A touch halts the glide where it is; otherwise the tween would keep moving the rig under the
    /// finger.
    /// </summary>
    public void onPress(Gesture g)
    {
        if (g.State != GestureState.Recognized) return;
        sequenceIrEscenarioDestino?.Kill();
        sequenceIrEscenarioDestino = null;
    }

    public void panelScrollHandleTransformed(Gesture g)
    {
        if (saliendo) return;
        float d = factorConversionEscala * ((g.NormalizedScreenPosition.X - g.PreviousNormalizedScreenPosition.X) * 37f);
        if (!float.IsFinite(d)) return;
        movimientoHorizontalTouch = d;
        float x = RigX;
        // Worked case for the upper end: with Primera at 10, x at 18 and d at 2, the candidate is
        // 20, the overrun 10 and the divisor 5 * 1.01, so the rig moves only about 0.4. Up to an
        // overrun of 2 the divisor stays at 1.01. Movement back inward is not slowed.
        float candidata = x + d;
        // Past an end the rig gives way less and less, and never more than the margin.
        if (d > 0 && candidata > Primera) candidata = x + d / (MathF.Max(1, (candidata - Primera) * 0.5f) * 1.01f);
        if (candidata < Ultima && d < 0) candidata = x + d / (MathF.Max(1, (Ultima - candidata) * 0.5f) * 1.01f);
        PonerRigX(PosicionXCamaraValidada(candidata, MargenArrastre));
    }

    public void panelScrollHandleTransformCompleted(Gesture g) => RevisarLimitesEscenario();

    public void FlickHandler(Gesture g)
    {
        if (g.State != GestureState.Recognized || g is not FlickGesture f || saliendo) return;
        // A flick with no duration has no speed: dividing by it would put an endless x on the rig.
        if (!(f.ScreenFlickTime > 0)) return;
        float v = f.ScreenFlickVector.X / f.ScreenFlickTime * factorConversionEscala;
        if (!float.IsFinite(v) || v == 0) return;
        velocidadFlick = v;
        // The margin of 0 keeps a flick from gliding past an end. A v of 2000 aims 20 units away
        // and takes 0.85 seconds; a v of 1000 aims 10 units away and takes the longest time, 1.2.
        float destino = PosicionXCamaraValidada(RigX + v / 100f, 0);
        IrPosXCamara(destino, DuracionFlick(v));
    }

    /// <summary>A faster flick glides for a shorter time: 1700 / |v| seconds, between 0.4 and 1.2.</summary>
    public static float DuracionFlick(float v) => MathF.Min(1.2f, MathF.Max(0.4f, 1700f / MathF.Abs(v)));

    public void TappedHandler(Gesture g)
    {
        // Matches the object that carries the gesture, so the tap must sit on the world object
        // itself, not on a child.
        int i = Array.IndexOf(escenarios, g.GameObject);
        if (i < 0) return;
        GestorPartida.escenarioSel = i;
        IrEscenarioSel();
    }

    bool Bloqueado(int w) => gestorPartida != null && gestorPartida.EscenarioBloqueado(w);

    /// <summary>Opens the level list of the selected world, once, and never for a locked world.</summary>
    public void IrEscenarioSel()
    {
        if (saliendo) return;
        int w = GestorPartida.escenarioSel;
        // The range test comes first so that the lock is only asked about a world on this map.
        if (w < 0 || w >= escenarios.Length || Bloqueado(w))
        {
            Log.Warning("*** AVISO *** IrEscenarioSel: el escenario " + w + " no se puede abrir");
            return;
        }
        // On false the exit is already taken, and nothing is played, written or loaded.
        if (!FadeIrEscena.TomarSalida(ref saliendo)) return;
        SonidosUI.Reproducir("GUI_In");
        GestorPartida.nivelSel = -1;
        StartRoutine(FadeIrEscena.ProgramarIrEscena(PantallaIrEscena.ControlMenuMapa, EscenaSeleccionNiveles));
    }

    public void IrHome()
    {
        // Uses the same flag as IrEscenarioSel, so going home and opening a world exclude each
        // other. The back key arrives here through the entry pushed in Start.
        if (!FadeIrEscena.TomarSalida(ref saliendo)) return;
        SonidosUI.Reproducir("GUI_Out");
        StartRoutine(FadeIrEscena.ProgramarIrEscena(PantallaIrEscena.ControlMenuMapa, FadeIrEscena.Home));
    }

    /// <summary>Puts every gesture button under the drag area back to its first-frame look.</summary>
    public void RestaurarEstadoInicialDeLosBotonesDeLasPaginas()
    {
        if (panelScroll == null) return;
        foreach (var b in panelScroll.GetComponentsInChildren<BotonComportamientoPressReleaseTap>(true)) b.RestaurarEstadoInicial();
    }

    public override void Update()
    {
        // One action per frame at most: Submit wins over Cancel, and Cancel over a step.
        if (saliendo || botonAuxFocoMapa == null || !botonAuxFocoMapa.tieneElFoco) return;
        var jugador = JugadorEntrada.Actual;
        if (jugador.GetButtonDown(InputPlayer.Submit))
        {
            IrEscenarioSel();
            return;
        }
        if (jugador.GetButtonDown(InputPlayer.Cancel) && botonPauseEnMenuMapa != null)
        {
            botonPauseEnMenuMapa.Click();
            return;
        }
        // The three ref fields carry the stick's repeat state from one frame to the next, so
        // nothing else should reset them.
        int paso = PasoEjeMando.Paso(jugador, ref contabilizarSeleccionInputAxis, ref ultimaSeleccionInputAxis,
            ref esperaVolverContabilizarSeleccionInputAxis, Time.GameTime);
        if (paso == 0) return;
        int destino = SiguienteAbierto(GestorPartida.escenarioSel, paso);
        if (destino < 0) return;
        GestorPartida.escenarioSel = destino;
        // A world without a centre is still selected, but the rig stays put.
        if (destino < posXCamaraEscenariosCentrados.Length) IrPosXCamara(posXCamaraEscenariosCentrados[destino], 0.5f);
    }

    /// <summary>The next open world in a direction, skipping locked ones; -1 at an end.</summary>
    int SiguienteAbierto(int desde, int paso)
    {
        // With world 2 locked and 3 the last open one, a step of 1 from world 1 gives 3, and from
        // 3 it gives -1. The step must not be 0, or a locked start would loop forever; Update
        // filters that out.
        for (int w = desde + paso; w >= 0 && w <= ultimoEscenarioDesbloqueado; w += paso)
            if (!Bloqueado(w)) return w;
        return -1;
    }

    /// <summary>
    /// Stops a running glide so that it does not outlive the map and its rig.
    /// </summary>
    public override void OnDestroy() => sequenceIrEscenarioDestino?.Kill();
}

/// <summary>A world's name on the map takes the focus colour while the controller is on that world.</summary>
public class ControlFocoEscenarioEnMapaSeleccionEscenario : Component
{
    /// <summary>
    /// Compared with escenarioSel, so it must equal this world's index in the map's escenarios.
    /// </summary>
    public int numEscenario;
    public TextMesh? texto;
    public ControlFocoBoton? botonAuxFocoMapa;
    public Color colorInicialTexto;
    public ControlVerFocoOpcionSeleccionada? controlVerFocoOpcionSeleccionada;

    public override void Awake()
    {
        controlVerFocoOpcionSeleccionada = ControlVerFocoOpcionSeleccionada.Buscar();
        // Taken before Update first tints the text, as this is the colour put back when the focus
        // leaves.
        if (texto != null) colorInicialTexto = texto.color;
    }

    public override void Update()
    {
        if (texto == null) return;
        var ver = controlVerFocoOpcionSeleccionada;
        bool enfocado = numEscenario == GestorPartida.escenarioSel && botonAuxFocoMapa != null && botonAuxFocoMapa.tieneElFoco
                        && ver.Alive() && ver!.connected && !ver.evitarInteraccionUsuario && botonAuxFocoMapa.image != null;
        // Reads the button's colour each frame, so the pulse that MarcarFoco runs on that image
        // shows in the name too.
        texto.color = enfocado ? botonAuxFocoMapa!.image!.color : colorInicialTexto;
    }
}

/// <summary>The simple world picker: one button per world, straight to its level list.</summary>
public class GenerarBotonesEscenarios : Component
{
    bool saliendo;

    /// <summary>
    /// The numbers are world indexes stored in escenarioSel, so they must follow the game's world
    /// order.
    /// </summary>
    public void IrCiudad() => IrEscenario(0);
    public void IrDesierto() => IrEscenario(1);
    public void IrCueva() => IrEscenario(2);
    public void IrNieve() => IrEscenario(3);
    public void IrOtros() => IrEscenario(4);

    void IrEscenario(int w)
    {
        if (saliendo) return;
        // Set before the routine starts and not cleared here, so a second click while the scene
        // change runs does nothing. IrHome shares the flag.
        saliendo = true;
        GestorPartida.escenarioSel = w;
        Log.Info("Ir al escenario: " + w);
        StartRoutine(FadeIrEscena.ProgramarIrEscena(PantallaIrEscena.GenerarBotonesEscenarios, ControlMenuMapa.EscenaSeleccionNiveles));
    }

    public void IrHome()
    {
        if (saliendo) return;
        saliendo = true;
        StartRoutine(FadeIrEscena.ProgramarIrEscena(PantallaIrEscena.GenerarBotonesEscenarios, FadeIrEscena.Home));
    }
}
