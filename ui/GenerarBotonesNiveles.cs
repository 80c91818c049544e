/*
 * Builds the level row for the selected world, then handles scrolling, selection and leaving for
 * the game or the map. Start brings the world into range, sets the row's padding, and lets
 * GenerarClasico or GenerarPinyata create the tiles, settle the selection and place the scroll.
 * Update then reads the wheel and, while the auxiliary button has the focus, the controller. The
 * selection lives in the static GestorPartida.nivelSel, which Mover changes and level buttons set
 * when clicked. Level buttons and this screen's own exits share TomarSalida, so only one scene
 * change starts.
 */
using System.Globalization;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// The level list "4-seleccion niveles": one row of buttons for the selected world, open levels with their
/// record and locked levels as plain tiles, in a horizontal scroll view. A tap on an open level plays it; the
/// controller moves a highlight along the open levels and confirms. Back goes to the world map.
/// </summary>
public class GenerarBotonesNiveles : Component
{
    public Button? botonPauseEnMenuNiveles;
    public ControlFocoBoton? botonAuxFocoNiveles;
    public GameObject? prefabBotonNivel;
    public GameObject? prefabNivelBloqueado;
    public RectTransform? contentPanel;
    public ScrollRect? scrollRect;
    public Text? nombreEscenario;
    public RectTransform? progresoEstrellas;
    public Text? textoTotalEstrellas;
    public GameObject? progresoDiamentes;
    public Text? textoTotalDiamantes;
    public List<GestorPartida.PuntuacionNivel> puntuacionesNiveles = new();
    public List<GestorPartida.PuntuacionNivelPinyata> puntuacionesNivelesPinyata = new();
    /// <summary>
    /// Highest open level: BotonComun overwrites it for each open level in ascending order. It is
    /// the upper limit for Mover and MantenerNivelSelAbierto.
    /// </summary>
    public int ultimoNivelSinBloquear;
    /// <summary>
    /// First open level whose extra diamond is not collected, or -1 while none is found. Only the
    /// classic list fills it.
    /// </summary>
    public int primerNivelSinCompletarObjetivos = -1;
    /// <summary>
    /// This flag and the two values below are the controller axis state that Update hands by
    /// reference to PasoEjeMando.Paso, so they must persist between frames.
    /// </summary>
    public bool contabilizarSeleccionInputAxis = true;
    public float ultimaSeleccionInputAxis;
    public float esperaVolverContabilizarSeleccionInputAxis = 0.5f;
    /// <summary>
    /// Indexed by level number. Locked levels keep a null entry, which Zoom skips.
    /// </summary>
    public Animator?[] animatorZoomSeleccionBoton = Array.Empty<Animator?>();
    public Sequence? sequenceIrEscenarioDestino;
    public ControlMusicaGeneral? controlMusicaGeneral;
    public int numEstrellasConseguidas, numEstrellasTotales, numDiamantesConseguidos, numDiamantesTotales;
    public GestorPartida? gestorPartida;

    public const string EscenaJuego = "5-juego", EscenaMapa = "3-seleccion escenario";
    const string Gris = "<color=#ffffff80>";

    int numNiveles;
    // One way out per visit: a level tap, Submit, the back button and the back key share it.
    bool saliendo;

    public override void Awake()
    {
        // The exit routine uses this reference for this screen and does not search for the player
        // again; if it is null, the scene still changes, without music steps.
        controlMusicaGeneral = GameObject.Find("/Sonidos/MusicaGeneral")?.GetComponent<ControlMusicaGeneral>();
        if (textoTotalEstrellas.Alive()) textoTotalEstrellas!.text = "";
        if (textoTotalDiamantes.Alive()) textoTotalDiamantes!.text = "";
        // Update ignores Submit, Cancel and the axis until this button holds the focus.
        botonAuxFocoNiveles?.DarElFoco();
    }

    public override void Start()
    {
        Log.Info("Push X from Level Select");
        var back = BrankelBackHandler.Instance;
        back.PushToBackStack(IrHome);
        back.backEnabled = true;
        gestorPartida = GameObject.Find("/GestorPartida")?.GetComponent<GestorPartida>();

        // This menu handles worlds 0 to 3. A higher index falls back to the last level of world 3,
        // which MantenerNivelSelAbierto lowers later if that level is locked. A negative index
        // falls back to world 0 with nivelSel = -1, which asks for the default selection.
        if (GestorPartida.escenarioSel > 3)
        {
            Log.Error("*** ERROR *** El menu actual, para la seleccion de niveles, no permite acceder a GestorPartida.escenarioSel=" + GestorPartida.escenarioSel);
            GestorPartida.escenarioSel = 3;
            GestorPartida.nivelSel = GestorPartida.NumNivelesEscenario(3) - 1;
        }
        else if (GestorPartida.escenarioSel < 0)
        {
            Log.Error("*** ERROR *** El menu actual, para la seleccion de niveles, no permite acceder a GestorPartida.escenarioSel=" + GestorPartida.escenarioSel);
            GestorPartida.escenarioSel = 0;
            GestorPartida.nivelSel = -1;
        }
        int w = GestorPartida.escenarioSel;
        if (nombreEscenario.Alive()) nombreEscenario!.text = Idioma.Texto("SeleccionEscenario-NombreEscenario-" + w, true);
        numNiveles = GestorPartida.NumNivelesEscenario(w);
        animatorZoomSeleccionBoton = new Animator?[numNiveles];
        // The padding must be set before the lists are generated, because they place the scroll
        // position at their end.
        CentrarFila();

        if (GestorPartida.tipoJuegoSel == 1) GenerarPinyata(w);
        else GenerarClasico(w);
    }

    void GenerarClasico(int w)
    {
        // Without a GestorPartida the record list stays empty, so only level 0 opens.
        if (gestorPartida != null) puntuacionesNiveles = gestorPartida.PuntuacionesNivelesEscenarioSel();
        for (int n = 0; n < numNiveles; n++)
        {
            // With 4 records, levels 0 to 3 are open, level 4 is open only if record 3 has a time
            // of 0 or more, and level 5 onward is locked. The lambda is called only with the index
            // of the last record, so it stays within the list.
            if (Abierto(n, puntuacionesNiveles.Count, k => puntuacionesNiveles[k].mejorTiempo)) BotonClasico(n, w);
            else NivelBloqueado(n, w);
        }
        bool diamantesBloqueados = gestorPartida == null || gestorPartida.DiamantesExtraBloqueadosEnEscenarioSel();
        if (GestorPartida.nivelSel < 0)
        {
            // A negative selection means none was made: take the highest open level, or an earlier
            // one that still lacks its diamond when diamonds are unlocked. With level 6 as the
            // highest open and level 2 lacking its diamond, level 2 is selected.
            GestorPartida.nivelSel = ultimoNivelSinBloquear;
            if (!diamantesBloqueados && primerNivelSinCompletarObjetivos >= 0 && primerNivelSinCompletarObjetivos < ultimoNivelSinBloquear)
                GestorPartida.nivelSel = primerNivelSinCompletarObjetivos;
        }
        MantenerNivelSelAbierto();
        // The row's spacing first: the scroll position depends on the row's width.
        if (!diamantesBloqueados && contentPanel?.GameObject.GetComponent<HorizontalLayoutGroup>() is { } fila) fila.spacing = 35;
        PosicionarMenuEnNivelSel(0);

        numEstrellasTotales = 3 * numNiveles;
        numDiamantesTotales = numNiveles;
        // World 3 counts one level fewer in both totals: 10 levels there would give 27 stars and 9
        // diamonds.
        if (w == 3) { numEstrellasTotales -= 3; numDiamantesTotales -= 1; }
        if (textoTotalEstrellas.Alive()) textoTotalEstrellas!.text = numEstrellasConseguidas + " / " + Gris + numEstrellasTotales + "</color>";
        if (textoTotalDiamantes.Alive()) textoTotalDiamantes!.text = numDiamantesConseguidos + " / " + Gris + numDiamantesTotales + "</color>";
        if (diamantesBloqueados)
        {
            if (progresoDiamentes.Alive()) progresoDiamentes!.SetActive(false);
            // With the diamond counter hidden, the star counter moves to x = 0 and keeps its
            // height.
            if (progresoEstrellas != null) progresoEstrellas.anchoredPosition = new System.Numerics.Vector2(0, progresoEstrellas.anchoredPosition.Y);
        }
    }

    /// <summary>
    /// Same order as the classic list, but with the Pinyata records, no diamond rule in the default
    /// selection, and both progress counters hidden.
    /// </summary>
    void GenerarPinyata(int w)
    {
        if (gestorPartida != null) puntuacionesNivelesPinyata = gestorPartida.PuntuacionesNivelesPinyataEscenarioSel();
        for (int n = 0; n < numNiveles; n++)
        {
            if (Abierto(n, puntuacionesNivelesPinyata.Count, k => puntuacionesNivelesPinyata[k].mejorTiempo)) BotonPinyata(n, w);
            else NivelBloqueado(n, w);
        }
        if (GestorPartida.nivelSel < 0) GestorPartida.nivelSel = ultimoNivelSinBloquear;
        MantenerNivelSelAbierto();
        PosicionarMenuEnNivelSel(0);
        if (progresoEstrellas != null) progresoEstrellas.GameObject.SetActive(false);
        if (progresoDiamentes.Alive()) progresoDiamentes!.SetActive(false);
    }

    /// <summary>A level is open with a record, or as the first without one after a level that has a time.</summary>
    static bool Abierto(int n, int registros, Func<int, float> mejorTiempo) =>
        n < registros || (n == registros && (n == 0 || mejorTiempo(n - 1) >= 0));

    // The selection must name an open level: a level picked for a clamped world, or carried over from elsewhere,
    // may be locked or past the end, and Submit would play it.
    void MantenerNivelSelAbierto()
    {
        // With level 4 as the highest open, a selection of 9 becomes 4. This has to run after the
        // tiles are created, since they set the upper limit.
        int n = Math.Clamp(GestorPartida.nivelSel, 0, Math.Max(0, ultimoNivelSinBloquear));
        if (n != GestorPartida.nivelSel) Log.Warning("*** AVISO *** nivelSel=" + GestorPartida.nivelSel + " no es un nivel abierto; se selecciona " + n);
        GestorPartida.nivelSel = n;
    }

    void CentrarFila()
    {
        // Side padding of half the view less half a button: the selected level's button then sits in the middle.
        if (scrollRect == null || contentPanel == null || prefabBotonNivel == null) return;
        var fila = contentPanel.GameObject.GetComponent<HorizontalLayoutGroup>();
        var vista = scrollRect.viewport ?? scrollRect.Transform as RectTransform;
        // If any piece is missing, the row keeps the padding it already has.
        if (fila == null || vista == null || prefabBotonNivel.Transform is not RectTransform boton) return;
        // A view 1000 wide and a button 200 wide give 400 on each side. The lower bound of 0
        // covers a button wider than the view.
        int pad = (int)MathF.Max(0, vista.Size.X / 2 - boton.sizeDelta.X / 2);
        fila.paddingLeft = fila.paddingRight = pad;
    }

    GameObject? Crear(GameObject? plantilla)
    {
        if (plantilla == null || contentPanel == null) return null;
        return GameObject.Instantiate(plantilla, contentPanel.Transform, false);
    }

    /// <summary>
    /// Shared part of an open level's button in both game types. Returns null when the button or
    /// its InfoBotonNivel is missing, and callers then skip the record.
    /// </summary>
    InfoBotonNivel? BotonComun(int n, int w)
    {
        // Set before the button is created, so the level counts as open even if its template is
        // missing.
        ultimoNivelSinBloquear = n;
        var go = Crear(prefabBotonNivel);
        var info = go?.GetComponent<InfoBotonNivel>();
        if (info == null) return null;
        // Gives the button access to this screen's single exit, so a tap cannot start a second
        // scene change.
        info.generador = this;
        animatorZoomSeleccionBoton[n] = go!.GetComponentInChildren<Animator>();
        info.numNivelSelBoton = n;
        string escena = GestorPartida.NombreEscenaEnMotorDel(n, w);
        var img = info.imagenNivel?.GetComponent<Image>();
        string ruta = "Menus/IconosNiveles/" + escena;
        if (img != null && SpriteRegistry.Exists(ruta)) img.sprite = ruta;
        else
        {
            // With no icon, the image is cleared and the scene name is shown so the level can
            // still be identified.
            if (img != null) img.sprite = "";
            if (info.nombreEscenaMotor.Alive()) info.nombreEscenaMotor!.GameObject.SetActive(true);
            Log.Error("*** Error *** No se encuentra el icono en Resources/Menus/IconosNiveles/" + escena);
        }
        // Both indices count from 0, so world 0, level 4 reads "1-5".
        if (info.numNivelVeUsuario.Alive()) info.numNivelVeUsuario!.text = (w + 1) + "-" + (n + 1);
        if (info.nombreEscenaMotor.Alive()) info.nombreEscenaMotor!.text = "[ " + escena + " ]";
        return info;
    }

    void BotonClasico(int n, int w)
    {
        // Levels arrive in ascending order, so the first one without its diamond is kept and later
        // ones do not replace it.
        if (primerNivelSinCompletarObjetivos < 0 && gestorPartida != null && !gestorPartida.DiamanteExtraRecogidoNivelEscenario(n, w))
            primerNivelSinCompletarObjetivos = n;
        var info = BotonComun(n, w);
        if (info == null) return;
        // An open level past the end of the records is the newly opened one; reading the list at n
        // would go out of range.
        if (n >= puntuacionesNiveles.Count)
        {
            info.SinRegistro();
            return;
        }
        var p = puntuacionesNiveles[n];
        info.MostrarRegistro(p.mejorTiempo, p.numIntentos, p.numMuertes);
        // A negative time marks a record without a best time: attempts and deaths are shown, but
        // it adds nothing to the star and diamond totals.
        if (p.mejorTiempo < 0)
        {
            info.SinMedallas();
            return;
        }
        bool diamantesBloqueados = gestorPartida == null || gestorPartida.DiamantesExtraBloqueadosEnEscenarioSel();
        var (estrellas, diamante) = info.MostrarMedallas(p, diamantesBloqueados);
        numEstrellasConseguidas += estrellas;
        numDiamantesConseguidos += diamante;
    }

    void BotonPinyata(int n, int w)
    {
        var info = BotonComun(n, w);
        if (info == null) return;
        if (n >= puntuacionesNivelesPinyata.Count)
        {
            info.SinRegistro();
            return;
        }
        var p = puntuacionesNivelesPinyata[n];
        info.MostrarRegistro(p.mejorTiempo, p.numIntentos, p.numMuertes);
        info.SinMedallas();
    }

    /// <summary>
    /// Only labels the tile. ultimoNivelSinBloquear and the animator entry stay untouched, which
    /// keeps the level out of the controller's reach.
    /// </summary>
    void NivelBloqueado(int n, int w)
    {
        var go = Crear(prefabNivelBloqueado);
        if (go == null) return;
        string escena = GestorPartida.NombreEscenaEnMotorDel(n, w);
        var num = go.Transform.Find("NumNivelVeUsuario")?.GameObject.GetComponent<Text>();
        if (num != null) num.text = (w + 1) + "-" + (n + 1);
        var nombre = go.Transform.Find("NombreEscenaMotor")?.GameObject.GetComponent<Text>();
        if (nombre != null) nombre.text = "[ " + escena + " ]";
    }

    /// <summary>The row's scroll position that shows level <paramref name="nivel"/> (0 for a one-level world).</summary>
    public static float PosicionNormalizada(int nivel, int numNiveles) =>
        numNiveles <= 1 ? 0f : Math.Clamp((float)nivel / (numNiveles - 1), 0f, 1f);

    public void PosicionarMenuEnNivelSel(float duracionTween)
    {
        // A tween still running would keep writing the scroll position and fight the new target.
        sequenceIrEscenarioDestino?.Kill();
        sequenceIrEscenarioDestino = null;
        if (scrollRect == null) return;
        // Level 3 of 10 gives 3 / 9, about 0.33. A duration of 0 or less jumps there at once, as
        // the first placement does.
        float destino = PosicionNormalizada(GestorPartida.nivelSel, numNiveles);
        if (duracionTween <= 0)
        {
            scrollRect.horizontalNormalizedPosition = destino;
            return;
        }
        sequenceIrEscenarioDestino = Tween.Sequence()
            .Append(scrollRect.TweenHorizontalNormalizedPosition(destino, duracionTween).SetEase(Ease.OutQuad))
            .SetLoops(1)
            .SetTarget(this);
    }

    /// <summary>Takes the screen's one exit; false when another exit has already started.</summary>
    internal bool TomarSalida() => FadeIrEscena.TomarSalida(ref saliendo);

    /// <summary>
    /// Plays the level already in GestorPartida.nivelSel. The exit is taken before the sound and
    /// the routine, so a repeated Submit does nothing.
    /// </summary>
    public void IrNivelSel()
    {
        if (!TomarSalida()) return;
        SonidosUI.Reproducir("GUI_In");
        StartRoutine(FadeIrEscena.ProgramarIrEscena(PantallaIrEscena.GenerarBotonesNiveles, EscenaJuego, controlMusicaGeneral));
    }

    /// <summary>
    /// Leads to the world map scene, not to the home scene. For that destination the exit routine
    /// leaves the music playing.
    /// </summary>
    public void IrHome()
    {
        if (!TomarSalida()) return;
        SonidosUI.Reproducir("GUI_Out");
        StartRoutine(FadeIrEscena.ProgramarIrEscena(PantallaIrEscena.GenerarBotonesNiveles, EscenaMapa, controlMusicaGeneral));
    }

    public override void Update()
    {
        if (saliendo) return;
        float rueda = Input.System.ScrollWheel;
        // The wheel works without the focus check below. The sign is reversed, so a positive wheel
        // value scrolls toward the first level.
        if (rueda != 0) Desplazar(-rueda);
        if (botonAuxFocoNiveles == null || !botonAuxFocoNiveles.tieneElFoco) return;
        var jugador = JugadorEntrada.Actual;
        if (jugador.GetButtonDown(InputPlayer.Submit))
        {
            Log.Info("Submit => IrNivelSel ()");
            IrNivelSel();
            return;
        }
        if (jugador.GetButtonDown(InputPlayer.Cancel) && botonPauseEnMenuNiveles != null)
        {
            botonPauseEnMenuNiveles.Click();
            return;
        }
        // Reached only when neither Submit nor Cancel acted in this frame, so a confirm or back
        // press cannot also move the selection.
        int paso = PasoEjeMando.Paso(jugador, ref contabilizarSeleccionInputAxis, ref ultimaSeleccionInputAxis,
            ref esperaVolverContabilizarSeleccionInputAxis, Time.GameTime);
        if (paso != 0) Mover(paso);
    }

    /// <summary>Scrolls the row by <paramref name="niveles"/> buttons (the mouse wheel) without moving the selection.</summary>
    public void Desplazar(float niveles)
    {
        // A row of one level has nothing to scroll and would make the division below divide by
        // zero.
        if (scrollRect == null || numNiveles <= 1 || !float.IsFinite(niveles)) return;
        sequenceIrEscenarioDestino?.Kill();
        // In a row of 10, one step is 1 / 9 of the range. It starts from the current position, so
        // a step taken during a tween adds to what has been scrolled so far, not to the earlier
        // target.
        float destino = Math.Clamp(scrollRect.horizontalNormalizedPosition + niveles / (numNiveles - 1), 0f, 1f);
        sequenceIrEscenarioDestino = Tween.Sequence()
            .Append(scrollRect.TweenHorizontalNormalizedPosition(destino, 0.2f).SetEase(Ease.OutQuad))
            .SetTarget(this);
    }

    /// <summary>Moves the selection one open level left or right; nothing at the ends.</summary>
    public void Mover(int paso)
    {
        int actual = GestorPartida.nivelSel;
        int nuevo = actual + paso;
        // Locked levels all lie above ultimoNivelSinBloquear, so this one check covers both the
        // row's end and the locked tiles.
        if (nuevo < 0 || nuevo > ultimoNivelSinBloquear) return;
        Zoom(actual, "Normal");
        GestorPartida.nivelSel = nuevo;
        Zoom(nuevo, "Pressed");
        PosicionarMenuEnNivelSel(0.75f);
    }

    void Zoom(int nivel, string estado)
    {
        if (nivel < 0 || nivel >= animatorZoomSeleccionBoton.Length) return;
        var a = animatorZoomSeleccionBoton[nivel];
        if (!a.Alive()) return;
        // The two flags are written as a pair so that exactly one is true for "Normal" or
        // "Pressed"; setting only one could leave both on.
        a!.SetBool("Normal", estado == "Normal");
        a.SetBool("Pressed", estado == "Pressed");
    }

    /// <summary>
    /// Stops a scroll tween that is still running when the screen is destroyed, so it does not go
    /// on driving the scroll view.
    /// </summary>
    public override void OnDestroy() => sequenceIrEscenarioDestino?.Kill();
}
