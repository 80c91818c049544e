/*
 * Keeps the colour filters of a level so that at most one is on, and drives what each does to the
 * screen and its layer. InicializarNivel must run once a level's objects exist: it finds the layer
 * roots, clears the old lists, puts the filters out and gathers the ControlAparecerDesaparecer
 * holders; Registrar adds later ones. Activar puts out the others, moves and grows the lens, then
 * schedules each holder's vanishing by its distance from viewPosPersonaje; Desactivar undoes this.
 * Per-filter state sits in parallel fields, reached through small switches on the enum whose last
 * arm serves Abajo.
 */
using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// The colour filters of the game scene ("/Menu/FiltrosColor"): at most one filter is on; its lens grows
/// from the character's screen point and its layer's objects vanish, later the farther they are on the screen.
/// </summary>
public partial class ControlFiltrosColor : Component
{
    /// <summary>
    /// The member names are data: scene paths, preference keys and sound names are built from them,
    /// so renaming one breaks those lookups.
    /// </summary>
    public enum TipoFiltrosColor { Izquierda = 0, Derecha = 1, Arriba = 2, Abajo = 3 }

    public GameObject? filtroIzquierda, filtroDerecha, filtroArriba, filtroAbajo;
    public GameObject? botonFiltroIzquierdaOnOff, botonFiltroDerechaOnOff, botonFiltroArribaOnOff, botonFiltroAbajoOnOff;
    public GameObject? botonFiltroDerechaOnOffGlyph, botonFiltroArribaOnOffGlyph, botonFiltroAbajoOnOffGlyph;
    /// <summary>Controller and touch toggles are allowed (the loader and the character write it).</summary>
    public bool permisoAplicarFiltros;
    public Transform? personaje;
    public Camera? camaraPersonaje;
    public Camera? camaraPrincipalFiltro;
    public MaterialFitroFondoSegunEscenario? materialFitroDerechaFondoSegunEscenario, materialFitroArribaFondoSegunEscenario, materialFitroAbajoFondoSegunEscenario;
    /// <summary>
    /// Character's viewport point clamped to 0..1, refreshed when a lens is placed;
    /// EfectosActivarFiltro measures distances from it.
    /// </summary>
    public Vector3 viewPosPersonaje;
    public ControlCargaNiveles? controlCargaNiveles;
    public float zoomFiltroActivo = 2700f;
    /// <summary>
    /// Used twice: for how long the lens grows and as the time base of the vanishing waits, so
    /// changing it moves both together.
    /// </summary>
    public float duracionMoverFiltroIn = 0.45f;
    public GameObject? nivelFiltroDerecha, nivelFiltroIzquierda, nivelFiltroArriba, nivelFiltroAbajo;
    public GameObject? contenedorEfectosFiltroDerecha, contenedorEfectosFiltroIzquierda, contenedorEfectosFiltroArriba, contenedorEfectosFiltroAbajo;

    /// <summary>
    /// Holders per filter. An entry may be destroyed during play, so the loops test Alive;
    /// Registrar replaces the array rather than lengthening it in place.
    /// </summary>
    public ControlAparecerDesaparecer[] controlesAparecerDesaparecerFiltroDerecha = Array.Empty<ControlAparecerDesaparecer>();
    public ControlAparecerDesaparecer[] controlesAparecerDesaparecerFiltroIzquierda = Array.Empty<ControlAparecerDesaparecer>();
    public ControlAparecerDesaparecer[] controlesAparecerDesaparecerFiltroArriba = Array.Empty<ControlAparecerDesaparecer>();
    public ControlAparecerDesaparecer[] controlesAparecerDesaparecerFiltroAbajo = Array.Empty<ControlAparecerDesaparecer>();

    /// <summary>
    /// Activar and Desactivar write these through PonerFiltroOn; Activar clears the other three
    /// first, so at most one is true.
    /// </summary>
    public bool filtroDerechaOn, filtroIzquierdaOn, filtroArribaOn, filtroAbajoOn;
    public bool filtroIzquierdaEnInventario, filtroDerechaEnInventario, filtroArribaEnInventario, filtroAbajoEnInventario;
    /// <summary>
    /// Set per level by InicializarNivel and read by both Activar and Desactivar, so it must not
    /// turn false while the right filter is on, or Desactivar would not stop the blink.
    /// </summary>
    public bool permisoParpadeoBotonFiltroDerecha;
    public Graphic? botonFiltroDerechaOnOffMeshRenderer;
    public ControlFocoJuego? controlFocoJuego;

    /// <summary>
    /// Growth tween by lens. A finished tween stays here until the next PararCrecimiento for that
    /// lens.
    /// </summary>
    readonly Dictionary<GameObject, Tween> crecimientoLente = new();

    public const string PathNivel = "/Nivel";

    /// <summary>Everything that hangs on a filter's name.</summary>
    static string Nombre(TipoFiltrosColor t) => t.ToString();

    public override void Awake()
    {
        // The buttons must be found before ActualizarBotonesInventario can show or hide them.
        BuscarPartesEscena();
        ActualizarBotonesInventario();
    }

    public override void Start()
    {
        // A second search for parts still null after Awake; ??= leaves those already set alone.
        BuscarPartesEscena();
        controlCargaNiveles ??= GameObject.Find("/ControlCargaNiveles")?.GetComponent<ControlCargaNiveles>();
        if (botonFiltroDerechaOnOff.Alive()) botonFiltroDerechaOnOffMeshRenderer ??= botonFiltroDerechaOnOff!.GetComponent<Graphic>();
        controlFocoJuego ??= GameObject.Find("/Menu/PanelesUI")?.GetComponent<ControlFocoJuego>();
        ActualizarBotonesInventario();
        InicializarFiltros();
        SuscribirBotones();
    }

    /// <summary>The controls and the cameras are other templates of the game scene: found by path when the scene did not set them.</summary>
    void BuscarPartesEscena()
    {
        const string botones = "/Menu/MenuControles/Filtros/FiltrosConBotones/";
        GameObject? B(string n) => GameObject.Find(botones + n);
        botonFiltroIzquierdaOnOff ??= B("Izquierda");
        botonFiltroDerechaOnOff ??= B("Derecha");
        botonFiltroArribaOnOff ??= B("Arriba");
        botonFiltroAbajoOnOff ??= B("Abajo");
        botonFiltroDerechaOnOffGlyph ??= B("Derecha/DerechaGlyph");
        botonFiltroArribaOnOffGlyph ??= B("Arriba/ArribaGlyph");
        botonFiltroAbajoOnOffGlyph ??= B("Abajo/AbajoGlyph");
        personaje ??= GameObject.Find("/Personaje")?.Transform;
        camaraPersonaje ??= GameObject.Find("/PackCamara")?.GetComponentInChildren<Camera>(true);
        camaraPrincipalFiltro ??= GameObject.Find("/Menu/MenuCamera")?.GetComponent<Camera>();
    }

    GameObject? Lente(TipoFiltrosColor t) => t switch
    {
        TipoFiltrosColor.Izquierda => filtroIzquierda,
        TipoFiltrosColor.Derecha => filtroDerecha,
        TipoFiltrosColor.Arriba => filtroArriba,
        _ => filtroAbajo,
    };

    public bool FiltroOn(TipoFiltrosColor t) => t switch
    {
        TipoFiltrosColor.Izquierda => filtroIzquierdaOn,
        TipoFiltrosColor.Derecha => filtroDerechaOn,
        TipoFiltrosColor.Arriba => filtroArribaOn,
        _ => filtroAbajoOn,
    };

    void PonerFiltroOn(TipoFiltrosColor t, bool on)
    {
        switch (t)
        {
            case TipoFiltrosColor.Izquierda: filtroIzquierdaOn = on; break;
            case TipoFiltrosColor.Derecha: filtroDerechaOn = on; break;
            case TipoFiltrosColor.Arriba: filtroArribaOn = on; break;
            default: filtroAbajoOn = on; break;
        }
    }

    public ControlAparecerDesaparecer[] Lista(TipoFiltrosColor t) => t switch
    {
        TipoFiltrosColor.Izquierda => controlesAparecerDesaparecerFiltroIzquierda,
        TipoFiltrosColor.Derecha => controlesAparecerDesaparecerFiltroDerecha,
        TipoFiltrosColor.Arriba => controlesAparecerDesaparecerFiltroArriba,
        _ => controlesAparecerDesaparecerFiltroAbajo,
    };

    void PonerLista(TipoFiltrosColor t, ControlAparecerDesaparecer[] lista)
    {
        switch (t)
        {
            case TipoFiltrosColor.Izquierda: controlesAparecerDesaparecerFiltroIzquierda = lista; break;
            case TipoFiltrosColor.Derecha: controlesAparecerDesaparecerFiltroDerecha = lista; break;
            case TipoFiltrosColor.Arriba: controlesAparecerDesaparecerFiltroArriba = lista; break;
            default: controlesAparecerDesaparecerFiltroAbajo = lista; break;
        }
    }

    GameObject? Contenedor(TipoFiltrosColor t) => t switch
    {
        TipoFiltrosColor.Izquierda => contenedorEfectosFiltroIzquierda,
        TipoFiltrosColor.Derecha => contenedorEfectosFiltroDerecha,
        TipoFiltrosColor.Arriba => contenedorEfectosFiltroArriba,
        _ => contenedorEfectosFiltroAbajo,
    };

    void PonerContenedor(TipoFiltrosColor t, GameObject? c)
    {
        switch (t)
        {
            case TipoFiltrosColor.Izquierda: contenedorEfectosFiltroIzquierda = c; break;
            case TipoFiltrosColor.Derecha: contenedorEfectosFiltroDerecha = c; break;
            case TipoFiltrosColor.Arriba: contenedorEfectosFiltroArriba = c; break;
            default: contenedorEfectosFiltroAbajo = c; break;
        }
    }

    void PonerNivelFiltro(TipoFiltrosColor t, GameObject? raiz)
    {
        switch (t)
        {
            case TipoFiltrosColor.Izquierda: nivelFiltroIzquierda = raiz; break;
            case TipoFiltrosColor.Derecha: nivelFiltroDerecha = raiz; break;
            case TipoFiltrosColor.Arriba: nivelFiltroArriba = raiz; break;
            default: nivelFiltroAbajo = raiz; break;
        }
    }

    /// <summary>Every lens shown at scale 0.</summary>
    void InicializarFiltros()
    {
        foreach (var t in Todos)
        {
            var lente = Lente(t);
            if (!lente.Alive()) continue;
            // Lenses stay active and are hidden by scale alone, so switching only has to change
            // the scale.
            lente!.SetActive(true);
            lente.Transform.LocalScale = Vector3.Zero;
        }
    }

    static readonly TipoFiltrosColor[] Todos = { TipoFiltrosColor.Izquierda, TipoFiltrosColor.Derecha, TipoFiltrosColor.Arriba, TipoFiltrosColor.Abajo };
    static readonly TipoFiltrosColor[] OrdenNivel = { TipoFiltrosColor.Derecha, TipoFiltrosColor.Izquierda, TipoFiltrosColor.Arriba, TipoFiltrosColor.Abajo };

    // ----- level set-up -----

    public void InicializarNivel()
    {
        Log.Info("ControlFiltrosColor.InicializarNivel ()");
        Log.Info("GestorPartida.escenarioSel=" + GestorPartida.escenarioSel);
        materialFitroDerechaFondoSegunEscenario?.ActualizarMaterialSegunEscenarioSel();
        materialFitroArribaFondoSegunEscenario?.ActualizarMaterialSegunEscenarioSel();
        materialFitroAbajoFondoSegunEscenario?.ActualizarMaterialSegunEscenarioSel();

        foreach (var t in OrdenNivel)
        {
            var raiz = GameObject.Find(PathNivel + "/EscenarioFiltro" + Nombre(t));
            // A missing layer is logged and set-up goes on; its list then stays empty.
            if (raiz == null) Log.Error("*** error *** nivelFiltro" + Nombre(t) + "==null");
            PonerNivelFiltro(t, raiz);
        }
        // The lists are emptied before the filters go out, so Desactivar sends no reappear effect
        // to holders of the previous level.
        foreach (var t in Todos) PonerLista(t, Array.Empty<ControlAparecerDesaparecer>());
        // Has to come before permisoParpadeoBotonFiltroDerecha is written below: Desactivar stops
        // a running blink only while the old value is still true.
        DesactivarFiltros();

        var nivel = GameObject.Find(PathNivel);
        foreach (var t in OrdenNivel)
        {
            var contenedor = nivel != null ? PiezasNivel.Hijo(nivel, "ContenedorEfectosFiltro" + Nombre(t), default, vivo: true) : null;
            PonerContenedor(t, contenedor);
            var raiz = t switch
            {
                TipoFiltrosColor.Derecha => nivelFiltroDerecha,
                TipoFiltrosColor.Izquierda => nivelFiltroIzquierda,
                TipoFiltrosColor.Arriba => nivelFiltroArriba,
                _ => nivelFiltroAbajo,
            };
            if (raiz == null) continue;
            // Collected before the move below; once reparented, the holders are no longer found
            // under the layer root.
            var lista = raiz.GetComponentsInChildren<ControlAparecerDesaparecer>();
            // The holders leave the layer: hiding a vanishing object leaves its effects showing.
            if (contenedor != null)
                foreach (var c in lista) c.Transform.SetParent(contenedor.Transform, true);
            PonerLista(t, lista);
        }
        // The pattern binds as nivelSel is (3 or 4), so both levels need world 0: world 1, level 4
        // gives false.
        permisoParpadeoBotonFiltroDerecha = GestorPartida.escenarioSel == 0 && GestorPartida.nivelSel is 3 or 4;
    }

    // ----- registrations during play -----

    public void NuevoControlAparecerDesaparecerFiltroDerecha(ControlAparecerDesaparecer nuevoControlAparecerDesaparecer) =>
        Registrar(TipoFiltrosColor.Derecha, nuevoControlAparecerDesaparecer);

    public void NuevoControlAparecerDesaparecerFiltroAbajo(ControlAparecerDesaparecer nuevoControlAparecerDesaparecer) =>
        Registrar(TipoFiltrosColor.Abajo, nuevoControlAparecerDesaparecer);

    public void NuevoControlAparecerDesaparecerFiltroArriba(ControlAparecerDesaparecer nuevoControlAparecerDesaparecer) =>
        Registrar(TipoFiltrosColor.Arriba, nuevoControlAparecerDesaparecer);

    void Registrar(TipoFiltrosColor t, ControlAparecerDesaparecer c)
    {
        if (c == null) return;
        var contenedor = Contenedor(t);
        // Before the first level set-up there is no container: make it under the level, when there is one.
        if (!contenedor.Alive())
        {
            var nivel = GameObject.Find(PathNivel);
            // An existing container is looked up first, so that one is reused. With no level the
            // container stays null, and the holder keeps its parent but is still listed.
            contenedor = nivel != null ? (nivel.Transform.Find("ContenedorEfectosFiltro" + Nombre(t))?.GameObject ?? PiezasNivel.Hijo(nivel, "ContenedorEfectosFiltro" + Nombre(t), default, vivo: true)) : null;
            PonerContenedor(t, contenedor);
        }
        if (contenedor.Alive()) c.Transform.SetParent(contenedor!.Transform, true);
        var lista = Lista(t);
        // Array.Resize puts a longer copy in the local lista only, so PonerLista must store it; a
        // loop over the old array is not disturbed. From length 0 the new holder lands at index 0.
        Array.Resize(ref lista, lista.Length + 1);
        lista[^1] = c;
        PonerLista(t, lista);
        // The filter's own effect pass has already gone by, so a late holder gets its vanishing
        // here, after 0.01 s whatever its distance.
        if (FiltroOn(t)) c.ProgramarActivarEfectoDesaparecer(0.01f);
    }

    // ----- switching -----

    public void ActivarFiltroIzquierda() => Activar(TipoFiltrosColor.Izquierda);
    public void ActivarFiltroDerecha() => Activar(TipoFiltrosColor.Derecha);
    public void ActivarFiltroArriba() => Activar(TipoFiltrosColor.Arriba);
    public void ActivarFiltroAbajo() => Activar(TipoFiltrosColor.Abajo);
    public void DesactivarFiltroIzquierda() => Desactivar(TipoFiltrosColor.Izquierda);
    public void DesactivarFiltroDerecha() => Desactivar(TipoFiltrosColor.Derecha);
    public void DesactivarFiltroArriba() => Desactivar(TipoFiltrosColor.Arriba);
    public void DesactivarFiltroAbajo() => Desactivar(TipoFiltrosColor.Abajo);

    /// <summary>Right, left, up, down: every filter off.</summary>
    public void DesactivarFiltros()
    {
        foreach (var t in OrdenNivel) Desactivar(t);
    }

    public bool HayAlgunFiltroActivo() => filtroDerechaOn || filtroIzquierdaOn || filtroArribaOn || filtroAbajoOn;

    /// <summary>
    /// Plays no sound and checks neither permission nor ownership. There is no test for a filter
    /// already on: calling again restarts the lens tween and schedules the vanishing again.
    /// </summary>
    public void Activar(TipoFiltrosColor t)
    {
        foreach (var otro in Todos)
            if (otro != t) Desactivar(otro);
        var lente = Lente(t);
        // Comes before EfectosActivarFiltro because it refreshes viewPosPersonaje, from which the
        // waits are computed. Without a lens the filter still turns on and uses the last stored
        // point.
        if (lente.Alive()) ActivarFiltroEnElCentroDelPersonaje(lente!);
        PonerFiltroOn(t, true);
        if (t == TipoFiltrosColor.Derecha && permisoParpadeoBotonFiltroDerecha) IniciarParpadeoBotonFiltroDerechaOnOff();
        EfectosActivarFiltro(Lista(t));
    }

    public void Desactivar(TipoFiltrosColor t)
    {
        // Leaving here when the filter is off keeps the reappear effect from running on a layer
        // that was not hidden.
        if (!FiltroOn(t)) return;
        var lente = Lente(t);
        if (lente.Alive())
        {
            // A tween left running would go on writing the scale, and the lens would grow back
            // after the zero below.
            PararCrecimiento(lente!);
            lente!.Transform.LocalScale = Vector3.Zero;
        }
        PonerFiltroOn(t, false);
        if (t == TipoFiltrosColor.Derecha && permisoParpadeoBotonFiltroDerecha) FinalizarParpadeoBotonFiltroDerechaOnOff();
        EfectosDesactivarFiltro(Lista(t));
    }

    void PararCrecimiento(GameObject lente)
    {
        if (crecimientoLente.Remove(lente, out var tw)) tw.Kill();
    }

    /// <summary>The lens moves to the character's (clamped) screen point in the lens camera and grows.</summary>
    void ActivarFiltroEnElCentroDelPersonaje(GameObject lente)
    {
        var v = ViewportPersonaje();
        // A character off the screen puts the lens at the nearest edge: X 1.3 becomes 1, Y -0.2
        // becomes 0.
        viewPosPersonaje = new Vector3(Math.Clamp(v.X, 0f, 1f), Math.Clamp(v.Y, 0f, 1f), 0f);
        if (camaraPrincipalFiltro.Alive())
        {
            // Depth from the camera to the lens plane: camera Z -10 and lens Z 0 give 10, so with
            // a camera looking along Z only the lens's X and Y change.
            float profundidad = lente.Transform.Position.Z - camaraPrincipalFiltro!.Transform.Position.Z;
            lente.Transform.Position = camaraPrincipalFiltro.ViewportToWorldPoint(new Vector3(viewPosPersonaje.X, viewPosPersonaje.Y, profundidad));
        }
        PararCrecimiento(lente);
        crecimientoLente[lente] = lente.Transform.Scale(zoomFiltroActivo, duracionMoverFiltroIn).SetEase(Ease.OutQuad);
    }

    Vector3 ViewportPersonaje()
    {
        if (!personaje.Alive() || !camaraPersonaje.Alive()) return new Vector3(0.5f, 0.5f, 0f);
        return camaraPersonaje!.WorldToViewportPoint(personaje!.Position);
    }

    /// <summary>The wait before an object vanishes, by its viewport distance from the character.</summary>
    public static float EsperaDesaparecer(float distancia, float duracion, float factorEscala)
    {
        // Within 0.1 there is no wait. Beyond it m grows with distance up to 0.75 / 1.7 = 0.441,
        // or duracion if that is less, so 2 - m stays above 1.5. With duracion 0.45 and factor 1,
        // distance 0.5 gives m 0.294 and a wait of 0.078 s; distance 0.75 or more gives m 0.441
        // and the longest wait, 0.127 s.
        if (distancia <= 0.1f) return 0f;
        float m = MathF.Min(duracion, MathF.Min(0.75f / 1.7f, distancia * factorEscala / 1.7f));
        return m * duracion / (2f - m);
    }

    void EfectosActivarFiltro(ControlAparecerDesaparecer[] lista)
    {
        float f = AspectoPantalla.FactorConversionEscala();
        foreach (var c in lista)
        {
            if (!c.Alive()) continue;
            // Runs before the holder's position is read below, so the distance is taken from where
            // this call leaves it.
            c.PosicionarAparecerDesaparecer();
            // Without a camera d stays 0 and the holders get no wait.
            float d = 0f;
            if (camaraPersonaje.Alive())
            {
                var w = camaraPersonaje!.WorldToViewportPoint(c.Transform.Position);
                // Character at (0.5, 0.5) and object at (0.8, 0.9) give sqrt(0.09 + 0.16) = 0.5.
                // The object's point is not clamped, so one off the screen counts with its full
                // distance.
                d = MathF.Sqrt((viewPosPersonaje.X - w.X) * (viewPosPersonaje.X - w.X) + (viewPosPersonaje.Y - w.Y) * (viewPosPersonaje.Y - w.Y));
            }
            c.ProgramarActivarEfectoDesaparecer(EsperaDesaparecer(d, duracionMoverFiltroIn, f));
        }
    }

    static void EfectosDesactivarFiltro(ControlAparecerDesaparecer[] lista)
    {
        // Live holders are told to reappear in one pass; distance plays no part in turning off.
        foreach (var c in lista)
            if (c.Alive()) c.ActivarEfectoAparecer();
    }
}
