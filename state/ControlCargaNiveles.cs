using System.Collections;
using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// The level loader on "/ControlCargaNiveles" of the game scene: brings the selected level scene in
/// additively, sets the game up from its <see cref="DatosNivel"/>, runs the start presentation and hands
/// control to the player. Its flags are the start protocol the character, filters, level elements,
/// story scripts and menus follow. Every wait runs on scaled game time, so the pause menu freezes it.
/// </summary>
public class ControlCargaNiveles : Component
{
    public bool utilizarMiniPanelNombrePetardo;
    public GestorPartida? gestorPartida;
    public ControlFiltrosColor? controlFiltrosColor;
    public ControlMenuEnergia? controlMenuEnergia;
    public ControlDiamanteExtra? controlDiamanteExtra;
    public ControlPanelesUI? controlPanelesUI;
    public IdentidadPetardo? identidadPetardo;
    public GameObject? camaraSet;
    public GameObject? fondoSkybox;
    public int nivelEnergiaInicial;
    public int nivelEnergiaExtraPorElementosDelNivel;
    public float segundosObtenerMedallaHonor, segundosObtenerMedallaPlata, segundosObtenerMedallaBronce;
    public bool nivelPrecargadoEnEscena;
    public bool reiniciarSiCargarNivelActualPorNivelPrecargadoEnEscena;
    public Transform? controlDireccion;
    public Vector3 posInicialControlDireccion;
    public Vector3 correccionOffsetObjetivoParaAnimacionInicial;
    public static bool renderSkin = true;
    public static bool renderCollidersParaSkin = false;
    public static bool renderAciones = false;
    public bool permisoNuevaCargaNivel = true;
    public bool permisoEncenderMecha = true;
    public bool actividadUsuario;
    public bool retardarEncenderMechaHastaActividadUsuario = true;
    public bool animacionInicialEstandard = true;
    public bool fadeEntradaEnElJuegoIniciado;
    public int numVezCargaMismoNivel;
    public int ultimoEscenarioCargado, ultimoNivelCargado;
    public int numNivelesInARow = 5;
    public int vecesCumplePrimeraParteRequisitosTiempoExtraNivelDificilInARow;
    public int rechazosAcumuladosInARowAlOfrecerTiempoExtraNivelDificil;
    public bool evitarResetTextoDebug;

    /// <summary>Scales every wait of the loader; tools and benchmarks set 0 to measure the work alone.</summary>
    public static float escalaEsperas = 1f;

    public const string EscenaSeleccionNiveles = "4-seleccion niveles";
    public const string EscenaHome = "2-home";
    public const string EscenaJuego = "5-juego";
    /// <summary>Where a level that cannot start sends the player: the first of these scenes that exists.</summary>
    public static string[] escenasTrasFalloCarga = { EscenaSeleccionNiveles, EscenaHome };
    const string EscenaTheEnd = "the-end";
    static readonly Vector3 CorreccionAnimacionInicial = new(-7f, 7f, -15f);

    // Held only while a start sequence runs.
    float t0;
    GameObject? personaje;
    ControlPersonaje? controlPersonaje;
    GameObject? nivelObsoleto;
    readonly List<GameObject> raicesNivelNuevo = new();

    // ----- creation and first frame -----

    public override void Awake()
    {
        controlDireccion = BuscarEnEscena("/Menu/MenuControles/Direccion")?.Transform;
        if (controlDireccion != null) posInicialControlDireccion = controlDireccion.Position;
        gestorPartida = BuscarEnEscena("/GestorPartida")?.GetComponent<GestorPartida>();
        controlFiltrosColor = BuscarEnEscena("/Menu/FiltrosColor")?.GetComponent<ControlFiltrosColor>();
        controlMenuEnergia = BuscarEnEscena("/Menu/MenuEnergia")?.GetComponent<ControlMenuEnergia>();
        controlDiamanteExtra = GetComponent<ControlDiamanteExtra>();
        controlPanelesUI = BuscarEnEscena("/Menu/PanelesUI")?.GetComponent<ControlPanelesUI>();
        identidadPetardo = BuscarEnEscena("/Personaje")?.GetComponent<IdentidadPetardo>();
        camaraSet = BuscarEnEscena("/PackCamara");
        fondoSkybox = BuscarEnEscena("/PackCamara/FondoSkyBox");
        if (BuscarEnEscena("/Nivel") != null)
        {
            Log.Warning("..$$.. ¡¡IMPORTANTE!! ..$$.. Hay un 'Nivel' precargado en el editor por lo que se elimina el proceso de carga para probar el del editor");
            nivelPrecargadoEnEscena = true;
        }
        AplicarTransicionesRapidasSegunSelecionConfiguracion();
        // A start straight into a level (command line) wins over the scene's forced values.
        InicioDirecto.AplicarPendiente();
    }

    public override void Start()
    {
        if (gestorPartida == null)
        {
            // Without the manager the lives cannot be checked; the level still loads so the scene can be tried.
            Log.Error("*** ERROR *** ControlCargaNiveles no encuentra '/GestorPartida'");
            CargarNivelActual();
            return;
        }
        if (gestorPartida.HayVidasInfinitas() || gestorPartida.VidasActuales() > 0)
        {
            CargarNivelActual();
            return;
        }
        int v = gestorPartida.VidasActuales();
        if (controlPanelesUI != null) controlPanelesUI.MostrarVidasObtenidasYReiniciarPartida(v, v);
        else Log.Error("*** ERROR *** ControlCargaNiveles sin vidas y sin '/Menu/PanelesUI' para conseguirlas");
    }

    /// <summary>
    /// An object of the scenes by absolute path. Objects of the same scene wake one root after another,
    /// so at creation a later root is not active yet; it is found all the same (inactive ones too).
    /// </summary>
    internal static GameObject? BuscarEnEscena(string ruta)
    {
        var activo = GameObject.Find(ruta);
        if (activo != null) return activo;
        var partes = ruta.TrimStart('/').Split('/', 2);
        foreach (var raiz in World.Current.Roots)
        {
            if (raiz.IsDestroyed || raiz.Name != partes[0]) continue;
            if (partes.Length == 1) return raiz;
            var hijo = raiz.Transform.Find(partes[1]);
            if (hijo != null && !hijo.GameObject.IsDestroyed) return hijo.GameObject;
        }
        return null;
    }

    // ----- operations -----

    public bool PermisoCargarNivel() => permisoNuevaCargaNivel;
    public bool FadeEntradaEnElJuegoIniciado() => fadeEntradaEnElJuegoIniciado;
    public int NumVecesSeguidasCargadoNivelActual() => numVezCargaMismoNivel;
    public bool EsperandoActividadUsuario() => retardarEncenderMechaHastaActividadUsuario && !actividadUsuario;

    public void CargarNivelActual()
    {
        if (!permisoNuevaCargaNivel)
        {
            Log.Error("*** ERROR *** Se intenta 'CargarNivelActual ()' cuando no se terminado de cargar un nivel pedido anteriormente.");
            return;
        }
        if (reiniciarSiCargarNivelActualPorNivelPrecargadoEnEscena)
        {
            // The hand-placed level was used once; the whole game scene comes back without it.
            if (Scenes.ActiveSceneIndex >= 0) Scenes.Load(Scenes.ActiveSceneIndex);
            else Scenes.Reload();
            return;
        }
        if (!nivelPrecargadoEnEscena) nivelEnergiaExtraPorElementosDelNivel = 0;
        StartRoutine(CargaAsincronaMasInicioNivel());
    }

    public bool CargarSiguienteNivel()
    {
        if (!permisoNuevaCargaNivel)
        {
            Log.Error("*** ERROR *** Se intenta 'CargarSiguienteNivel()' cuando no se terminado de cargar un nivel pedido anteriormente.");
            return false;
        }
        Log.Info("CargarSiguienteNivel ()");
        if (gestorPartida != null && gestorPartida.SiguienteEscenarioNivel(out int sigEscenario, out int sigNivel))
        {
            GestorPartida.escenarioSel = sigEscenario;
            GestorPartida.nivelSel = sigNivel;
            CargarNivelActual();
            return true;
        }
        Log.Error("*** ERROR *** En la version final esto no debe pasar nunca. No hay siguiente nivel por haber hecho el ultimo de un escenario y haber acabado los de los otros escenarios. Si pasa, se dirije a la escena '2-home'");
        GestorPartida.escenarioSel = GestorPartida.escenarioSel + 1 >= GestorPartida.numEscenarios ? 0 : GestorPartida.escenarioSel + 1;
        StartRoutine(ProgramarIrEscena(EscenaHome));
        return false;
    }

    public void RegistrarActividadUsuario()
    {
        if (actividadUsuario || !permisoEncenderMecha) return;
        controlMenuEnergia?.IniciarMenuEnergia();
        actividadUsuario = true;
    }

    public void RetardarPermisoEncenderMecha() => permisoEncenderMecha = false;

    public void FinRetardarPermisoEncenderMecha()
    {
        if (permisoEncenderMecha) return;
        permisoEncenderMecha = true;
        if (GestorPartida.NombreEscenaEnMotorDelNivelSel() != EscenaTheEnd) PermitirFiltros(true);
        var cp = BuscarEnEscena("/Personaje")?.GetComponent<ControlPersonaje>();
        if (cp != null) cp.permisoMover = true;
        DevolverControlDireccion();
        if (!retardarEncenderMechaHastaActividadUsuario) controlMenuEnergia?.IniciarMenuEnergia();
    }

    public void AnularAnimacionInicialEstandard() => animacionInicialEstandard = false;

    public void RechazarTiempoExtraNivelDificil() => rechazosAcumuladosInARowAlOfrecerTiempoExtraNivelDificil++;

    public void sumaEnegiaExtraAlNivel(int nivelEnergiaExtra)
    {
        nivelEnergiaExtraPorElementosDelNivel += nivelEnergiaExtra;
        controlMenuEnergia?.ActualizarValoresMenuEnergiaDelNivel(nivelEnergiaInicial + nivelEnergiaExtraPorElementosDelNivel,
            segundosObtenerMedallaHonor, segundosObtenerMedallaPlata, segundosObtenerMedallaBronce);
    }

    public void AplicarTransicionesRapidasSegunSelecionConfiguracion() =>
        utilizarMiniPanelNombrePetardo = Prefs.GetInt("mostrarTransicionesRapidas", 0) == 1;

    public void EvitarResetTextoDebug() => evitarResetTextoDebug = true;

    /// <summary>
    /// The hard-level extra time: only every <see cref="numNivelesInARow"/>-th load in a row of a level not
    /// yet won, after enough burnt-out fuses, and less often once the player has declined it.
    /// Counts one qualifying load as a side effect.
    /// </summary>
    public bool CondicionesTiempoExtraNivelDificil()
    {
        int n = numVezCargaMismoNivel;
        if (n <= 0 || numNivelesInARow <= 0 || n % numNivelesInARow != 0) return false;
        if (gestorPartida != null && gestorPartida.CompletadoNivelSel()) return false;
        int necesarias = (int)MathF.Ceiling(MathF.Max(n / 10f, 1f));
        int muertes = controlMenuEnergia?.numMuertesPorTiempoParaTramoNivelDificil ?? 0;
        if (muertes < necesarias) return false;
        int c = ++vecesCumplePrimeraParteRequisitosTiempoExtraNivelDificilInARow;
        int r = rechazosAcumuladosInARowAlOfrecerTiempoExtraNivelDificil;
        if (r > 1) return false;
        if (r == 1)
        {
            if (c == 2) return false;
            if (Rng.Range(0, c) < 2) return false;
        }
        if (gestorPartida != null && gestorPartida.HayVidasInfinitas()) return true;
        return BrankelAdHandler.isVideoAdAvailable();
    }

    // ----- start sequence -----

    static IEnumerator Nada() { yield break; }

    /// <summary>A scaled wait; with the waits scaled to 0 it takes no frame at all.</summary>
    static object Esperar(float segundos)
    {
        float s = segundos * escalaEsperas;
        return s > 0 ? Wait.Seconds(s) : Nada();
    }

    public IEnumerator CargaAsincronaMasInicioNivel()
    {
        // 1. Guard
        if (!permisoNuevaCargaNivel)
        {
            Log.Error("*** ERROR *** Se intenta cargar un nivel cuando no se terminado de cargar el anterior.");
            yield break;
        }
        // 2. Protocol reset
        actividadUsuario = false;
        permisoNuevaCargaNivel = false;
        permisoEncenderMecha = true;
        animacionInicialEstandard = true;
        fadeEntradaEnElJuegoIniciado = false;
        t0 = Time.GameTime;

        // 3. Repeat count
        int escenario = GestorPartida.escenarioSel, nivel = GestorPartida.nivelSel;
        if (escenario == ultimoEscenarioCargado && nivel == ultimoNivelCargado) numVezCargaMismoNivel++;
        else
        {
            numVezCargaMismoNivel = 1;
            ultimoEscenarioCargado = escenario;
            ultimoNivelCargado = nivel;
            controlMenuEnergia?.ResetNumMuertesPorTiempoParaTramoNivelDificil();
            vecesCumplePrimeraParteRequisitosTiempoExtraNivelDificilInARow = 0;
            rechazosAcumuladosInARowAlOfrecerTiempoExtraNivelDificil = 0;
        }

        // 4. Freeze
        personaje = BuscarEnEscena("/Personaje");
        controlPersonaje = personaje?.GetComponent<ControlPersonaje>();
        if (controlPersonaje != null)
        {
            controlPersonaje.permisoMover = false;
            controlPersonaje.ResetMovimientoPorCargaNivel();
        }
        PermitirFiltros(false);
        if (controlDireccion != null && !controlDireccion.GameObject.IsDestroyed)
            controlDireccion.Position = new Vector3(posInicialControlDireccion.X, posInicialControlDireccion.Y, -198f);

        // 5. Load and merge
        string nombreEscena = GestorPartida.NombreEscenaEnMotorDelNivelSel();
        raicesNivelNuevo.Clear();
        if (!nivelPrecargadoEnEscena)
        {
            var viejo = GameObject.Find("/Nivel");
            if (viejo != null)
            {
                viejo.Name = "NivelObsoleto";
                viejo.SetActive(false);
                nivelObsoleto = viejo;
            }
            SceneLoadOperation? op = nombreEscena.Length > 0 ? Scenes.LoadAdditiveAsync(nombreEscena) : null;
            // Resumed at the end of the frame that brings the level in: the set-up below then comes after
            // the level's creation and before its components' first frame, which story scripts rely on.
            while (op != null && !op.IsDone) yield return Wait.EndOfFrame;
            if (op == null || op.Failed || op.Scene == null)
            {
                yield return FalloCargaNivel(nombreEscena);
                yield break;
            }
            foreach (var r in GameObject.World.Roots)
                if (!r.IsDestroyed && r.Scene == op.Scene) raicesNivelNuevo.Add(r);
            Scenes.Merge(op.Scene, Scenes.ActiveScene);
        }

        // 6. Set-up from the level's data
        var datos = GameObject.Find("/Nivel")?.GetComponent<DatosNivel>();
        if (datos == null)
        {
            Log.Error("*** ERROR *** el nivel " + escenario + "x" + nivel + " no tiene componente <DatosNivel>.  (OBLIGATORIO)");
            correccionOffsetObjetivoParaAnimacionInicial = Vector3.Zero;
            // Going on would keep the previous level's fuse and medal times and write them into the records.
            yield return FalloCargaNivel(nombreEscena);
            yield break;
        }
        PrepararNivel(datos, escenario, nivel, nombreEscena);
        escenarioUltimoNivelJugable = escenario;
        nivelUltimoNivelJugable = nivel;

        // 7. Preloaded level used up, or the old level root goes
        if (nivelPrecargadoEnEscena)
        {
            Log.Warning("..$$.. ¡¡IMPORTANTE!! ..$$.. Ha finalizado la carga del 'Nivel' precargado en el editor (tener en cuenta que solo se puede utilizar una vez por lo que se fuerza 'nivelPrecargadoEnEscena = false;' para no reutilizarlo si no se para el juego y se vuelve a empezar");
            nivelPrecargadoEnEscena = false;
            reiniciarSiCargarNivelActualPorNivelPrecargadoEnEscena = true;
        }
        else if (nivelObsoleto != null)
        {
            GameObject.Destroy(nivelObsoleto);
            nivelObsoleto = null;
        }

        // 8. Rest
        float transcurrido = Time.GameTime - t0;
        if (transcurrido < 0.5f) yield return Esperar(0.5f - transcurrido);

        // 9. Act card
        string claveActo = "PanelActo[" + escenario + "," + nivel + "]-Titulo";
        Log.Info(claveActo);
        float d = 0;
        if (numVezCargaMismoNivel < 2 && Idioma.Texto(claveActo, false).Length > 0 && controlPanelesUI != null)
        {
            Log.Debug("[ControlCargaNiveles] MostrarPanelActo ()");
            controlPanelesUI.MostrarPanelActo();
            yield return controlPanelesUI.EsperarInicioAnimacionSalirPanelActo();
            d = 0.5f;
        }

        // 10. Name card
        if (!utilizarMiniPanelNombrePetardo && NombrePendienteDeMostrar() && controlPanelesUI != null)
        {
            if (d > 0) yield return Esperar(d);
            else yield return null;
            Log.Debug("[ControlCargaNiveles] MostrarPanelNombrePetardo ()");
            controlPanelesUI.MostrarPanelNombrePetardo();
            yield return controlPanelesUI.EsperarInicioAnimacionSalirPanelNombrePetardo();
        }
        else if (d > 0) yield return Esperar(d);

        // 11. Fade into the level
        controlPanelesUI?.FadeOutPanelFondo(0, 1, false);
        fadeEntradaEnElJuegoIniciado = true;
        if (animacionInicialEstandard)
        {
            var camara = camaraSet?.GetComponent<ControlCamara>();
            if (camara != null)
            {
                camara.offsetObjetivo -= correccionOffsetObjetivoParaAnimacionInicial;
                camara.CambiarTipoCamara("nena", personaje?.Transform, false);
            }
        }

        // 12. Extra time on a hard level
        if (GestorPartida.tipoJuegoSel == 0 && CondicionesTiempoExtraNivelDificil() && controlPanelesUI != null)
        {
            yield return Esperar(0.5f);
            Log.Debug("[ControlCargaNiveles] MostrarPanelPregunta (TiempoExtraNivelDificil)");
            controlPanelesUI.MostrarPanelPregunta("TiempoExtraNivelDificil", 1.5f);
            yield return controlPanelesUI.EsperarInicioAnimacionSalirPanelPregunta();
            yield return Esperar(0.5f);
        }

        // 13.
        Log.Info("CargaAsincronaMasInicioNivel () => Espera FadeOutPanelFondo");
        yield return Esperar(0.35f);

        // 14. Small name card
        if (utilizarMiniPanelNombrePetardo && NombrePendienteDeMostrar() && controlPanelesUI != null)
        {
            Log.Debug("[ControlCargaNiveles] MostrarMiniPanelNombrePetardo ()");
            controlPanelesUI.MostrarMiniPanelNombrePetardo();
        }
        yield return Esperar(0.15f);

        // 15. Developer text (its panel is active only with developer tools)
        if (evitarResetTextoDebug) evitarResetTextoDebug = false;
        else GameObject.Find("/Menu/PanelesUI/CanvasUIAux/PanelDebug")?.GetComponent<ControlPanelDebug>()?.ResetTextoDebug();

        bool theEnd = nombreEscena == EscenaTheEnd;
        if (retardarEncenderMechaHastaActividadUsuario)
        {
            // 16. Hand-over; the fuse waits for the first input
            Log.Info("CargaAsincronaMasInicioNivel () => Fin espera FadeOutPanelFondo (Nota: no esta completado al 100% pero se permite que el jugador empiece)");
            if (permisoEncenderMecha)
            {
                controlPanelesUI?.DesactivarBoxColliderPanelFondo();
                if (!theEnd) PermitirFiltros(true);
                if (controlPersonaje.Alive()) controlPersonaje!.permisoMover = true;
                DevolverControlDireccion();
                yield return Esperar(0.55f);
                controlPanelesUI?.ActivarBoxColliderPanelFondo();
            }
        }
        else
        {
            // 17. Hand-over; the fuse is lit without waiting
            yield return Esperar(0.5f);
            Log.Info("CargaAsincronaMasInicioNivel () => Fin espera FadeOutPanelFondo");
            if (permisoEncenderMecha && !theEnd) PermitirFiltros(true);
            yield return Esperar(0.4f);
            if (permisoEncenderMecha)
            {
                controlMenuEnergia?.IniciarMenuEnergia();
                if (controlPersonaje.Alive()) controlPersonaje!.permisoMover = true;
            }
            DevolverControlDireccion();
        }

        // 18. Finish
        TerminarSecuencia();
    }

    void PrepararNivel(DatosNivel datos, int escenario, int nivel, string nombreEscena)
    {
        renderSkin = datos.renderSkin;
        renderCollidersParaSkin = datos.renderCollidersParaSkin;
        renderAciones = datos.renderAciones;

        nivelEnergiaInicial = datos.nivelEnergiaInicial;
        segundosObtenerMedallaHonor = datos.segundosObtenerMedallaHonor;
        segundosObtenerMedallaPlata = datos.segundosObtenerMedallaPlata;
        segundosObtenerMedallaBronce = datos.segundosObtenerMedallaBronce;
        controlMenuEnergia?.ActualizarValoresMenuEnergiaDelNivel(nivelEnergiaInicial + nivelEnergiaExtraPorElementosDelNivel,
            segundosObtenerMedallaHonor, segundosObtenerMedallaPlata, segundosObtenerMedallaBronce);

        if (GestorPartida.tipoJuegoSel == 1) GetComponent<ControlLlamaDiamante>()?.InicializarLlamaDiamante();
        else controlDiamanteExtra?.InicializarDiamanteExtra();

        controlFiltrosColor?.InicializarNivel();

        if (personaje.Alive())
        {
            personaje!.Transform.Position = datos.posicionInicialPersonaje;
            if (controlPersonaje != null)
            {
                controlPersonaje.ReiniciarPersonaje();
                controlPersonaje.avanceX = datos.avanceX;
                controlPersonaje.avanceZ = datos.avanceZ;
            }
        }

        var camara = camaraSet.Alive() ? camaraSet!.GetComponent<ControlCamara>() : null;
        if (animacionInicialEstandard)
        {
            correccionOffsetObjetivoParaAnimacionInicial = escenario == 0 && nivel == 0 ? Vector3.Zero : CorreccionAnimacionInicial;
            if (camara != null)
            {
                camara.offsetPosicionTargetRotacion = datos.offsetPosicionTargetRotacion;
                camara.offsetObjetivo = datos.offsetObjetivo + correccionOffsetObjetivoParaAnimacionInicial;
                camara.CambiarTipoCamara("nena", personaje?.Transform, true);
            }
        }
        if (camara != null)
        {
            camara.aplicarNuevoOffset = false;
            camara.minPosicionTargetRotacionY = datos.yMinPosicionTargetRotacionControlCamara;
            camara.minPositionObjetivoY = datos.yMinPositionObjetivoControlCamara;
        }

        if (fondoSkybox.Alive())
        {
            bool cielo = Prefs.GetInt("mostrarModoDaltonico", 0) != 1 &&
                         (escenario == 3 || escenario == 4 || (escenario == 2 && nombreEscena == "final-2"));
            fondoSkybox!.SetActive(cielo);
            if (cielo) fondoSkybox.Transform.LocalEulerAngles = new Vector3(Rng.Range(275f, 360f), Rng.Range(318f, 380f), 0f);
        }
    }

    bool NombrePendienteDeMostrar() =>
        identidadPetardo.Alive() && !identidadPetardo!.VerificarSeMostradoEnElPanelNombrePetardo();

    void PermitirFiltros(bool permitir)
    {
        if (controlFiltrosColor.Alive()) controlFiltrosColor!.permisoAplicarFiltros = permitir;
    }

    void DevolverControlDireccion()
    {
        if (controlDireccion != null && !controlDireccion.GameObject.IsDestroyed) controlDireccion.Position = posInicialControlDireccion;
    }

    void TerminarSecuencia()
    {
        permisoNuevaCargaNivel = true;
        personaje = null;
        controlPersonaje = null;
        nivelObsoleto = null;
        raicesNivelNuevo.Clear();
    }

    /// <summary>
    /// A level that cannot be played (missing scene, broken file, no <see cref="DatosNivel"/>): rather than
    /// leave the player behind the opaque panel, go back to the level selection, or home when it is missing.
    /// With neither scene the last playable level is loaded again (or, before any level played, the panel fades away).
    /// </summary>
    // The last level that loaded and set up; a failed load with nowhere to go starts it again.
    int escenarioUltimoNivelJugable = -1, nivelUltimoNivelJugable = -1;

    IEnumerator FalloCargaNivel(string nombreEscena)
    {
        string? destino = escenasTrasFalloCarga.FirstOrDefault(e => !string.IsNullOrEmpty(e) && Scenes.Exists(e));
        Log.Error("*** ERROR *** no se ha podido iniciar el nivel '" + nombreEscena + "' (escenarioSel=" + GestorPartida.escenarioSel +
                  " nivelSel=" + GestorPartida.nivelSel + "); se vuelve a '" + (destino ?? "el nivel anterior") + "'");
        if (destino != null)
        {
            // The loader goes with this scene; the protocol stays closed so nothing starts another load meanwhile.
            yield return ProgramarIrEscena(destino);
            yield break;
        }
        foreach (var r in raicesNivelNuevo) if (!r.IsDestroyed) GameObject.Destroy(r);
        if (nivelObsoleto.Alive())
        {
            nivelObsoleto!.Name = "Nivel";
            nivelObsoleto.SetActive(true);
        }
        if (escenarioUltimoNivelJugable >= 0 &&
            (escenarioUltimoNivelJugable != GestorPartida.escenarioSel || nivelUltimoNivelJugable != GestorPartida.nivelSel))
        {
            // Left as it was, the selection would point at the missing level and the firecracker would stay frozen.
            Log.Warning("*** AVISO *** se vuelve a cargar el ultimo nivel jugable: escenarioSel=" + escenarioUltimoNivelJugable +
                        " nivelSel=" + nivelUltimoNivelJugable);
            GestorPartida.escenarioSel = escenarioUltimoNivelJugable;
            GestorPartida.nivelSel = nivelUltimoNivelJugable;
            TerminarSecuencia();
            CargarNivelActual();
            yield break;
        }
        nivelesFallidos.Add((GestorPartida.escenarioSel, GestorPartida.nivelSel));
        if (escenarioUltimoNivelJugable < 0 && NivelCercanoQueExiste() is var (w, l))
        {
            // Nothing played yet (a start on a missing level): the level before it that exists, else the next one.
            Log.Warning("*** AVISO *** se carga el nivel anterior que existe: escenarioSel=" + w + " nivelSel=" + l);
            GestorPartida.escenarioSel = w;
            GestorPartida.nivelSel = l;
            TerminarSecuencia();
            CargarNivelActual();
            yield break;
        }
        Log.Error("*** ERROR *** no queda ningun nivel que cargar");
        controlPanelesUI?.FadeOutPanelFondo(0, 1, false);
        TerminarSecuencia();
    }

    // Levels that failed to start in this run: never tried again as a way out.
    readonly HashSet<(int, int)> nivelesFallidos = new();

    /// <summary>The nearest level of the current mode before the selected one whose scene exists, else the nearest after it.</summary>
    (int escenario, int nivel)? NivelCercanoQueExiste()
    {
        var orden = new List<(int, int)>();
        for (int w = 0; w < GestorPartida.NumEscenarios(); w++)
            for (int l = 0; l < GestorPartida.NumNivelesEscenario(w); l++) orden.Add((w, l));
        int aqui = orden.IndexOf((GestorPartida.escenarioSel, GestorPartida.nivelSel));
        if (aqui < 0) aqui = orden.Count;
        var candidatos = Enumerable.Range(0, aqui).Reverse().Concat(Enumerable.Range(aqui + 1, Math.Max(0, orden.Count - aqui - 1)));
        foreach (int i in candidatos)
        {
            var (w, l) = orden[i];
            if (nivelesFallidos.Contains((w, l))) continue;
            var nombre = GestorPartida.nombreEscenaEnMotorDelNivel[w][l];
            if (Scenes.Exists(nombre)) return (w, l);
        }
        return null;
    }

    public IEnumerator ProgramarIrEscena(string nombreEscena)
    {
        controlPanelesUI?.FadeInPanelFondo(1, 0.5f);
        yield return Esperar(0.5f);
        Scenes.Load(nombreEscena);
    }
}
