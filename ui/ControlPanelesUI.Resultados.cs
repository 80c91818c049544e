/*
 * Fills and drives the panel shown at the end of a level. ObtenerDatosInicialesPanelFinNivel runs
 * first: it finds the widgets by path, notes the starting positions and writes the fixed texts.
 * Each of the two MostrarPanelFinNivel methods then gathers score, time and world state, has
 * ResultadosFinNivel turn them into a DecisionFinNivel, and passes that to AplicarPanelFinNivel.
 * There the widgets are reset and set before the entry animation and any coroutines start, so
 * nothing is left over from an earlier display. The continue and menu buttons turn the back key
 * off, then hand over to ControlMenuFinPuzzle or load the level selection.
 */
using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// The results panel "PanelFinNivel": its widgets, the classic and Pinyata displays (decided by
/// <see cref="ResultadosFinNivel"/>, applied here), the button layouts and the buttons.
/// </summary>
public partial class ControlPanelesUI
{
    public GameObject? prefabPalmeraParaFuegosArtificiales;

    /// <summary>
    /// The widget fields from here on stay null when the scene lacks the object. Activar, Escribir,
    /// AlfaTexto and PonerPosAnclada accept that, so a missing widget costs a log line at lookup
    /// and not a failed display.
    /// </summary>
    public GameObject? panelFinNivel_FuegosArtificiales;
    public GameObject? panelFinNivel_tituloClassic;
    public Text? panelFinNivel_literalNivel;
    public GameObject? panelFinNivel_tituloPinyata;
    public Text? panelFinNivel_literalNivel_Pinyata;
    public GameObject? panelFinNivel_puntuacion3Estrellas;
    public Text? panelFinNivel_tiempoEmpleado;
    public Text? panelFinNivel_literalNuevoRecord;
    /// <summary>
    /// The running blink of a new-record label. It is kept so that the next display can kill it
    /// before touching the label's alpha; see PararParpadeoNuevoRecord.
    /// </summary>
    public Sequence? panelFinNivel_sequenceNuevoRecord;
    public GameObject? panelFinNivel_puntuacion3Estrellas_panelPuntuacionActual;
    public GameObject? panelFinNivel_medallas;
    /// <summary>
    /// In each medal pair a display starts with Vacia on and Ok off. The medals won in this attempt
    /// are passed on to the effects coroutine, not switched on directly.
    /// </summary>
    public GameObject? panelFinNivel_medallaBronceVacia, panelFinNivel_medallaBronceOk;
    public GameObject? panelFinNivel_medallaPlataVacia, panelFinNivel_medallaPlataOk;
    public GameObject? panelFinNivel_medallaHonorVacia, panelFinNivel_medallaHonorOk;
    public GameObject? panelFinNivel_diamanteExtra;
    public GameObject? panelFinNivel_diamanteVacio, panelFinNivel_diamanteOk, panelFinNivel_diamanteKo, panelFinNivel_diamanteBloqueado;
    public RectTransform? panelFinNivel_diamanteBloqueado_candado;
    /// <summary>
    /// Where the padlock sits while closed; it is put back here each time the diamond is shown as
    /// locked.
    /// </summary>
    public Vector2 panelFinNivel_diamanteBloqueado_candado_posicionInicial;
    public GameObject? panelFinNivel_panelRecordAnterior;
    public Text? panelFinNivel_literalRecordAnterior;
    public GameObject? panelFinNivel_medallaBronceOkPartidasAnteriores, panelFinNivel_medallaPlataOkPartidasAnteriores, panelFinNivel_medallaHonorOkPartidasAnteriores;
    public Text? panelFinNivel_tiempoMedallaBronce, panelFinNivel_tiempoMedallaPlata, panelFinNivel_tiempoMedallaHonor;
    public GameObject? panelFinNivel_puntuacionPinyata;
    public Text? panelFinNivel_tiempoEmpleado_Pinyata, panelFinNivel_literalNuevoRecord_Pinyata, panelFinNivel_literalRecordAnterior_Pinyata;
    public GameObject? panelFinNivel_primerIntentoVacia, panelFinNivel_primerIntentoOk, panelFinNivel_primerIntentoKo;
    public Text? panelFinNivel_literalPrimerIntento, panelFinNivel_literalPremioPrimerIntento;
    public GameObject? panelFinNivel_diamanteExtraConseguido;
    public Text? panelFinNivel_literalDiamanteExtraConseguido;
    public Button? panelFinNivel_botonSiguienteNivel, panelFinNivel_botonSiguienteSeleccionNivel, panelFinNivel_botonSiguienteRehacerNivel;
    public Button? panelFinNivel_botonRehacerNivel, panelFinNivel_botonSeleccionNivel, panelFinNivel_botonVerLogros, panelFinNivel_botonVerLeaderboard;
    /// <summary>
    /// Only the X of these is used when the menu is laid out again. The exception is the redo
    /// button, whose Y also sets the height of the whole column.
    /// </summary>
    public Vector2 panelFinNivel_botonRehacerNivel_posInicial, panelFinNivel_botonSeleccionNivel_posInicial,
        panelFinNivel_botonVerLogros_posInicial, panelFinNivel_botonVerLeaderboard_posInicial;
    public GameObject? panelFinNivel_separadorMenuIzq2botones, panelFinNivel_separadoresMenuIzq3botones;
    /// <summary>
    /// Both come from the redo button's starting Y: if that is 120, the three-button height is 120
    /// and the two-button height 60.
    /// </summary>
    public float panelFinNivel_posY_2botones, panelFinNivel_posY_3botones;

    /// <summary>The last display's decision (tests and the developer tools read it).</summary>
    public DecisionFinNivel? panelFinNivel_ultimaDecision;

    // Positions are taken from the scene once: after a language change the padlock may already have opened and
    // the buttons may have moved, and those are not starting points.
    bool posicionesInicialesFinNivelTomadas;
    /// <summary>Set while the results leave for another scene; nothing may turn the back key on after it.</summary>
    bool saliendoDeEscenaDesdeFinNivel;

    /// <summary>
    /// Paths relative to the panel, each built on the one before where they nest. Renaming an
    /// object in the scene means changing it here, or the lookup logs an error and leaves its field
    /// null.
    /// </summary>
    const string M = "PanelCentral/Puntuacion3Estrellas";
    const string A = M + "/PanelPuntuacionActual";
    const string D = A + "/DiamanteExtra";
    const string R = M + "/PanelRecordAnterior";
    const string Y = "PanelCentral/PuntuacionPinyata";

    /// <summary>
    /// Searches below panelFinNivel, which must exist already: the caller checks it once before the
    /// whole run of lookups. A wrong path is logged with its full text and gives null.
    /// </summary>
    GameObject? HijoFinNivel(string ruta)
    {
        var t = panelFinNivel!.Transform.Find(ruta);
        if (t == null) Log.Error("*** ERROR *** PanelFinNivel: no existe el objeto '" + ruta + "'");
        return t?.GameObject;
    }

    /// <summary>
    /// An object that is missing is logged by the other overload; an object that is there without
    /// the component is not logged here.
    /// </summary>
    T? HijoFinNivel<T>(string ruta) where T : Component => HijoFinNivel(ruta)?.GetComponent<T>();

    /// <summary>
    /// Gives (0, 0) for a null component or one without a RectTransform, so a missing widget
    /// records zero as its starting point.
    /// </summary>
    static Vector2 PosAnclada(Component? c) => c?.GameObject.Transform is RectTransform rt ? rt.anchoredPosition : Vector2.Zero;

    /// <summary>
    /// Does nothing for a missing object or one whose transform is not a RectTransform.
    /// </summary>
    static void PonerPosAnclada(GameObject? go, Vector2 pos)
    {
        if (go.Alive() && go!.Transform is RectTransform rt) rt.anchoredPosition = pos;
    }

    static void Activar(GameObject? go, bool activo)
    {
        if (go.Alive()) go!.SetActive(activo);
    }

    /// <summary>
    /// Switches the whole GameObject that carries the component, not the component alone, so its
    /// children go with it.
    /// </summary>
    static void Activar(Component? c, bool activo)
    {
        if (c.Alive()) c!.GameObject.SetActive(activo);
    }

    static void Escribir(Text? t, string texto)
    {
        if (t.Alive()) t!.text = texto;
    }

    static string T(string key) => Idioma.Texto(key, true);

    /// <summary>
    /// Can be run again, for instance after a language change: references and texts are refreshed
    /// each time, while positions are taken on the first complete run only.
    /// </summary>
    partial void ObtenerDatosInicialesPanelFinNivel()
    {
        // Leaves before the positions flag is set, so a later run with the panel present can still
        // record them.
        if (!panelFinNivel.Alive())
        {
            Log.Error("*** ERROR *** ObtenerDatosInicialesPanelFinNivel () sin panelFinNivel");
            return;
        }
        panelFinNivel_FuegosArtificiales = HijoFinNivel("FuegosArtificiales");
        panelFinNivel_tituloClassic = HijoFinNivel("PanelCentral/TituloClassic");
        panelFinNivel_literalNivel = HijoFinNivel<Text>("PanelCentral/TituloClassic/LiteralNivel");
        panelFinNivel_tituloPinyata = HijoFinNivel("PanelCentral/TituloPinyata");
        panelFinNivel_literalNivel_Pinyata = HijoFinNivel<Text>("PanelCentral/TituloPinyata/LiteralNivel");
        panelFinNivel_puntuacion3Estrellas = HijoFinNivel(M);
        panelFinNivel_tiempoEmpleado = HijoFinNivel<Text>(M + "/TiempoEmpleado");
        panelFinNivel_literalNuevoRecord = HijoFinNivel<Text>(M + "/LiteralNuevoRecord");
        panelFinNivel_puntuacion3Estrellas_panelPuntuacionActual = HijoFinNivel(A);
        panelFinNivel_medallas = HijoFinNivel(A + "/Medallas");
        panelFinNivel_medallaBronceVacia = HijoFinNivel(A + "/Medallas/RawImage (MedallaBronce) (vacia)");
        panelFinNivel_medallaBronceOk = HijoFinNivel(A + "/Medallas/RawImage (MedallaBronce) (ok)");
        panelFinNivel_medallaPlataVacia = HijoFinNivel(A + "/Medallas/RawImage (MedallaPlata) (vacia)");
        panelFinNivel_medallaPlataOk = HijoFinNivel(A + "/Medallas/RawImage (MedallaPlata) (ok)");
        panelFinNivel_medallaHonorVacia = HijoFinNivel(A + "/Medallas/RawImage (MedallaHonor) (vacia)");
        panelFinNivel_medallaHonorOk = HijoFinNivel(A + "/Medallas/RawImage (MedallaHonor) (ok)");
        panelFinNivel_diamanteExtra = HijoFinNivel(D);
        panelFinNivel_diamanteVacio = HijoFinNivel(D + "/diamante (vacio)");
        panelFinNivel_diamanteOk = HijoFinNivel(D + "/diamante (ok)");
        panelFinNivel_diamanteKo = HijoFinNivel(D + "/diamante (ko)");
        panelFinNivel_diamanteBloqueado = HijoFinNivel(D + "/diamante (bloqueado)");
        // Null if the padlock is missing or is not a RectTransform; its starting position is then
        // recorded as zero and the reset in AplicarMedallas is skipped.
        panelFinNivel_diamanteBloqueado_candado = HijoFinNivel(D + "/diamante (bloqueado)/candado")?.Transform as RectTransform;
        panelFinNivel_panelRecordAnterior = HijoFinNivel(R);
        panelFinNivel_literalRecordAnterior = HijoFinNivel<Text>(R + "/LiteralRecordAnterior");
        panelFinNivel_medallaBronceOkPartidasAnteriores = HijoFinNivel(R + "/RawImage (MedallaBronce) (ok)");
        panelFinNivel_medallaPlataOkPartidasAnteriores = HijoFinNivel(R + "/RawImage (MedallaPlata) (ok)");
        panelFinNivel_medallaHonorOkPartidasAnteriores = HijoFinNivel(R + "/RawImage (MedallaHonor) (ok)");
        panelFinNivel_tiempoMedallaBronce = HijoFinNivel<Text>(A + "/Medallas/TiempoMedallaBronce");
        panelFinNivel_tiempoMedallaPlata = HijoFinNivel<Text>(A + "/Medallas/TiempoMedallaPlata");
        panelFinNivel_tiempoMedallaHonor = HijoFinNivel<Text>(A + "/Medallas/TiempoMedallaHonor");
        panelFinNivel_puntuacionPinyata = HijoFinNivel(Y);
        panelFinNivel_tiempoEmpleado_Pinyata = HijoFinNivel<Text>(Y + "/TiempoEmpleado");
        panelFinNivel_literalNuevoRecord_Pinyata = HijoFinNivel<Text>(Y + "/LiteralNuevoRecord");
        panelFinNivel_literalRecordAnterior_Pinyata = HijoFinNivel<Text>(Y + "/LiteralRecordAnterior");
        panelFinNivel_primerIntentoVacia = HijoFinNivel("PanelCentral/RawImage (PrimerIntento) (vacia)");
        panelFinNivel_primerIntentoOk = HijoFinNivel("PanelCentral/RawImage (PrimerIntento) (ok)");
        panelFinNivel_primerIntentoKo = HijoFinNivel("PanelCentral/RawImage (PrimerIntento) (ko)");
        panelFinNivel_literalPrimerIntento = HijoFinNivel<Text>("PanelCentral/LiteralPrimerIntento");
        panelFinNivel_literalPremioPrimerIntento = HijoFinNivel<Text>("PanelCentral/LiteralPremioPrimerIntento");
        panelFinNivel_diamanteExtraConseguido = HijoFinNivel("PanelCentral/DiamanteExtraConseguido");
        panelFinNivel_literalDiamanteExtraConseguido = HijoFinNivel<Text>("PanelCentral/DiamanteExtraConseguido/Text");
        panelFinNivel_botonSiguienteNivel = HijoFinNivel<Button>("PanelCentral/BotonesContinuar/BotonSiguienteNivel");
        panelFinNivel_botonSiguienteSeleccionNivel = HijoFinNivel<Button>("PanelCentral/BotonesContinuar/BotonSiguienteSeleccionNivel");
        panelFinNivel_botonSiguienteRehacerNivel = HijoFinNivel<Button>("PanelCentral/BotonesContinuar/BotonSiguienteRehacerNivel");
        panelFinNivel_botonRehacerNivel = HijoFinNivel<Button>("PanelCentral/BotonRehacerNivel");
        panelFinNivel_botonSeleccionNivel = HijoFinNivel<Button>("PanelCentral/BotonSeleccionNivel");
        panelFinNivel_botonVerLogros = HijoFinNivel<Button>("PanelCentral/BotonVerLogros");
        panelFinNivel_botonVerLeaderboard = HijoFinNivel<Button>("PanelCentral/BotonVerLeaderboard");
        panelFinNivel_separadorMenuIzq2botones = HijoFinNivel("PanelCentral/SeparadorMenuIzq-2 botones");
        panelFinNivel_separadoresMenuIzq3botones = HijoFinNivel("PanelCentral/SeparadoresMenuIzq-3 botones");

        // Has to come after the lookups, because it reads the fields they fill.
        if (!posicionesInicialesFinNivelTomadas)
        {
            posicionesInicialesFinNivelTomadas = true;
            panelFinNivel_diamanteBloqueado_candado_posicionInicial = PosAnclada(panelFinNivel_diamanteBloqueado_candado);
            panelFinNivel_botonRehacerNivel_posInicial = PosAnclada(panelFinNivel_botonRehacerNivel);
            panelFinNivel_botonSeleccionNivel_posInicial = PosAnclada(panelFinNivel_botonSeleccionNivel);
            panelFinNivel_botonVerLogros_posInicial = PosAnclada(panelFinNivel_botonVerLogros);
            panelFinNivel_botonVerLeaderboard_posInicial = PosAnclada(panelFinNivel_botonVerLeaderboard);
            // The column is laid out around Y = 0, so this one height is enough to place the
            // buttons at h, 0 and -h, or at h/2 and -h/2.
            panelFinNivel_posY_3botones = panelFinNivel_botonRehacerNivel_posInicial.Y;
            panelFinNivel_posY_2botones = panelFinNivel_posY_3botones / 2f;
        }

        // Only texts that do not depend on the result are written here; times, records and the
        // level label are written at each display.
        Escribir(panelFinNivel_literalNuevoRecord, T("PanelFinNivel-NuevoRecord"));
        Escribir(panelFinNivel_literalNuevoRecord_Pinyata, T("PanelFinNivel-NuevoRecord"));
        Escribir(panelFinNivel_literalPrimerIntento, T("PanelFinNivel-LiteralPrimerIntento"));
        Escribir(panelFinNivel_literalPremioPrimerIntento, T("PanelFinNivel-LiteralPremioPrimerIntento"));
        Escribir(panelFinNivel_literalDiamanteExtraConseguido, T("PanelFinNivel-LiteralDiamanteExtraConseguido"));
    }

    // ----- displays -----

    static string LiteralNivel() =>
        T("PanelFinNivel-PrefijoLiteralNivel") + (GestorPartida.escenarioSel + 1) + "-" + (GestorPartida.nivelSel + 1) + T("PanelFinNivel-SufijoLiteralNivel");

    /// <summary>The level time as the results show it, from the fuse timer on "/Menu/MenuEnergia".</summary>
    static float TiempoEmpleado()
    {
        // Read when the panel is about to show, so the timer's object must still be in the scene.
        // Without it the error is logged and the results go on with a time of 0.
        var energia = GameObject.Find("/Menu/MenuEnergia")?.GetComponent<ControlMenuEnergia>();
        if (energia == null)
        {
            Log.Error("*** ERROR *** No existe \"/Menu/MenuEnergia\" para leer el tiempo empleado");
            return 0f;
        }
        return ResultadosFinNivel.TiempoMostrado(energia.segundosTranscurridos);
    }

    /// <summary>
    /// Keeps the reference and searches again once the held object is no longer alive. It can still
    /// return null, and the callers handle that case.
    /// </summary>
    GestorPartida? Gestor()
    {
        if (!gestorPartida.Alive()) gestorPartida = GameObject.Find("/GestorPartida")?.GetComponent<GestorPartida>();
        return gestorPartida;
    }

    /// <summary>The classic situation read from the scene: time, extra diamond and the world's state.</summary>
    public SituacionClasica SituacionClasicaActual()
    {
        var gestor = Gestor();
        var diamante = GameObject.Find("/ControlCargaNiveles")?.GetComponent<ControlDiamanteExtra>();
        // No ControlDiamanteExtra in the scene counts as a diamond not collected.
        bool recogido = diamante != null && diamante.diamanteRecogido;
        bool todos = false, bloqueados = true;
        if (gestor != null)
        {
            // One question per case: after collecting, whether that completes the set; otherwise,
            // whether the diamonds of the selected world are still locked.
            if (recogido) todos = gestor.TodosLosDiamantesExtraRecogidos();
            else bloqueados = gestor.DiamantesExtraBloqueadosEnEscenarioSel();
        }
        else Log.Error("*** ERROR *** No existe \"/GestorPartida\" para los resultados");
        // The scene name and the hide-diamonds mode are static, so they are filled in even when
        // the manager was not found.
        return new SituacionClasica(TiempoEmpleado(), recogido, todos, bloqueados, GestorPartida.NombreEscenaEnMotorDelNivelSel(),
            GestorPartida.modoOcultarDiamantes);
    }

    /// <summary>
    /// Takes this attempt's score and that of earlier attempts, which the decision compares. The
    /// rest of the situation is read from the scene at this moment.
    /// </summary>
    public void MostrarPanelFinNivel(GestorPartida.PuntuacionNivel puntuacionNivel, GestorPartida.PuntuacionNivel puntuacionNivelPartidasAnteriores)
    {
        var d = ResultadosFinNivel.Clasico(puntuacionNivel, puntuacionNivelPartidasAnteriores, SituacionClasicaActual());
        AplicarPanelFinNivel(d);
    }

    public void MostrarPanelFinNivelPinyata(GestorPartida.PuntuacionNivelPinyata puntuacionNivelPinyata,
        GestorPartida.PuntuacionNivelPinyata puntuacionNivelPinyataPartidasAnteriores)
    {
        var gestor = Gestor();
        // Only the yes or no matters here, so the out values are dropped. Without a manager the
        // answer is no, as on the last level.
        bool haySiguiente = gestor != null && gestor.SiguienteEscenarioNivel(out _, out _);
        var d = ResultadosFinNivel.Pinyata(puntuacionNivelPinyata, puntuacionNivelPinyataPartidasAnteriores, TiempoEmpleado(), haySiguiente);
        AplicarPanelFinNivel(d);
    }

    /// <summary>Puts a decided display on the panel, in the order the player sees it happen.</summary>
    public void AplicarPanelFinNivel(DecisionFinNivel d)
    {
        panelFinNivel_ultimaDecision = d;
        // The panel is in use again, so a flag left by an earlier exit to the level selection must
        // not carry over.
        saliendoDeEscenaDesdeFinNivel = false;
        bool pinyata = d.vista == VistaFinNivel.Pinyata;
        Activar(panelFinNivel_tituloClassic, !pinyata);
        Activar(panelFinNivel_tituloPinyata, pinyata);
        // Only the title that is showing gets its label. A language change writes both, so the
        // hidden one may hold an old text until then.
        Escribir(pinyata ? panelFinNivel_literalNivel_Pinyata : panelFinNivel_literalNivel, LiteralNivel());
        MostrarInsigniaPrimerIntento(d.primerIntento);

        // The collected-diamond view stands alone: no medals, fireworks or effects, and the time
        // goes only to the log. The early return also skips the rating popup.
        if (d.vista == VistaFinNivel.DiamanteConseguido)
        {
            Log.Info("tiempoEmpleado = " + GestorPartida.N(d.tiempo));
            Activar(panelFinNivel_puntuacion3Estrellas, false);
            Activar(panelFinNivel_diamanteExtraConseguido, true);
            Activar(panelFinNivel_puntuacionPinyata, false);
            ActualizarEstadoBotones(d.estadoBotones);
            AnimacionPanelEntra(panelFinNivel, 0, 1);
            // The hand-over to the ending starts once the panel is on its way in, and only if the
            // decision asks for it.
            if (d.traspaso == TraspasoFinal.Clasico) StartRoutine(ProgramarIrThisIsTheEnd());
            return;
        }
        if (pinyata) AplicarPinyata(d);
        else AplicarMedallas(d);
        // Comes last, after the chosen view has been filled and its entry started.
        if (d.valorarJuego) BrankelFlurryHandler.ShowRateGamePopup();
    }

    /// <summary>The first-attempt badge follows the record: the star when the level was once won without a loss
    /// before it, the empty star crossed out otherwise; the views without a badge hide it.</summary>
    void MostrarInsigniaPrimerIntento(bool? conseguido)
    {
        // Three cases come out of the nullable: null hides all five widgets; true shows the star,
        // its label and the prize text; false shows the empty star, the cross and the label,
        // without the prize.
        bool visible = conseguido.HasValue, ok = conseguido == true;
        Activar(panelFinNivel_primerIntentoOk, visible && ok);
        Activar(panelFinNivel_primerIntentoVacia, visible && !ok);
        Activar(panelFinNivel_primerIntentoKo, visible && !ok);
        Activar(panelFinNivel_literalPrimerIntento, visible);
        Activar(panelFinNivel_literalPremioPrimerIntento, visible && ok);
    }

    /// <summary>
    /// Must run before the label's alpha is reset, because a live blink would go on changing it.
    /// The reference is dropped as well, so a killed sequence is not killed again.
    /// </summary>
    void PararParpadeoNuevoRecord()
    {
        if (panelFinNivel_sequenceNuevoRecord != null && panelFinNivel_sequenceNuevoRecord.IsActive) panelFinNivel_sequenceNuevoRecord.Kill();
        panelFinNivel_sequenceNuevoRecord = null;
    }

    /// <summary>
    /// Changes the alpha alone and keeps the label's colour.
    /// </summary>
    static void AlfaTexto(Text? t, float alfa)
    {
        if (t.Alive()) t!.color = t.color.WithAlpha(alfa);
    }

    /// <summary>
    /// Works in three stages: every widget is put in its resting state, the panel starts to come
    /// in, and then the coroutines run. The Ok medals and the new-record label are off when this
    /// method ends; what was won goes to the effects coroutine as arguments.
    /// </summary>
    void AplicarMedallas(DecisionFinNivel d)
    {
        Activar(panelFinNivel_puntuacion3Estrellas, true);
        Activar(panelFinNivel_puntuacion3Estrellas_panelPuntuacionActual, true);
        Activar(panelFinNivel_diamanteExtraConseguido, false);
        Activar(panelFinNivel_puntuacionPinyata, false);

        Escribir(panelFinNivel_tiempoEmpleado, ResultadosFinNivel.Formato(d.tiempo));
        Escribir(panelFinNivel_tiempoMedallaBronce, ResultadosFinNivel.Formato(d.umbralBronce));
        Escribir(panelFinNivel_tiempoMedallaPlata, ResultadosFinNivel.Formato(d.umbralPlata));
        Escribir(panelFinNivel_tiempoMedallaHonor, ResultadosFinNivel.Formato(d.umbralHonor));

        // The empty medals stay on in every medal display, whatever was won, and the won ones
        // start hidden.
        foreach (var go in new[] { panelFinNivel_medallaBronceVacia, panelFinNivel_medallaPlataVacia, panelFinNivel_medallaHonorVacia }) Activar(go, true);
        foreach (var go in new[] { panelFinNivel_medallaBronceOk, panelFinNivel_medallaPlataOk, panelFinNivel_medallaHonorOk }) Activar(go, false);
        // A punch cut short by the last display must not leave a medal or a label half-sized.
        foreach (var c in new Component?[] { panelFinNivel_medallaBronceOk?.Transform, panelFinNivel_medallaPlataOk?.Transform, panelFinNivel_medallaHonorOk?.Transform,
                     panelFinNivel_tiempoMedallaBronce, panelFinNivel_tiempoMedallaPlata, panelFinNivel_tiempoMedallaHonor, panelFinNivel_diamanteKo?.Transform })
            if (c.Alive()) { c!.GameObject.Transform.KillTweens(); c.GameObject.Transform.LocalScale = Vector3.One; }

        Escribir(panelFinNivel_literalRecordAnterior, T("PanelFinNivel-TuMejorTiempo") + " " + ResultadosFinNivel.Formato(d.mejorTiempoAnterior));
        // The marks of earlier attempts are set while their container is about to be hidden, so
        // they are already right when it is turned on.
        Activar(panelFinNivel_medallaBronceOkPartidasAnteriores, d.bronceAnterior);
        Activar(panelFinNivel_medallaPlataOkPartidasAnteriores, d.plataAnterior);
        Activar(panelFinNivel_medallaHonorOkPartidasAnteriores, d.honorAnterior);
        Activar(panelFinNivel_panelRecordAnterior, false);

        PararParpadeoNuevoRecord();
        // A blink killed halfway can leave the label partly transparent, so full alpha is restored
        // before it is hidden.
        AlfaTexto(panelFinNivel_literalNuevoRecord, 1f);
        Activar(panelFinNivel_literalNuevoRecord, false);
        Activar(panelFinNivel_diamanteKo, false);

        // The medals' place depends on the diamond: with it hidden they go to X = 0 and keep their
        // Y; with it shown they take the anchored position of the diamond group, for example (80,
        // -20) if the group is there.
        var rtMedallas = panelFinNivel_medallas?.Transform as RectTransform;
        if (d.diamante == EstadoDiamanteExtra.Oculto)
        {
            Activar(panelFinNivel_diamanteExtra, false);
            Activar(panelFinNivel_diamanteOk, false);
            if (rtMedallas != null) rtMedallas.anchoredPosition = new Vector2(0, rtMedallas.anchoredPosition.Y);
        }
        else
        {
            Activar(panelFinNivel_diamanteExtra, true);
            if (rtMedallas != null) rtMedallas.anchoredPosition = PosAnclada(panelFinNivel_diamanteExtra?.Transform);
            // Locked shows only the locked diamond. Collected shows the empty one and the Ok one
            // together. Any other visible state shows the empty one alone.
            bool bloqueado = d.diamante == EstadoDiamanteExtra.Bloqueado;
            if (bloqueado)
            {
                var anim = panelFinNivel_diamanteBloqueado?.GetComponent<Animator>();
                if (anim != null)
                {
                    // The animator is switched off and rewound before the padlock is put back,
                    // since a running animation could write its own pose over the position set
                    // here.
                    anim.Enabled = false;
                    anim.ResetToFirstState();
                }
                if (panelFinNivel_diamanteBloqueado_candado.Alive())
                    panelFinNivel_diamanteBloqueado_candado!.anchoredPosition = panelFinNivel_diamanteBloqueado_candado_posicionInicial;
            }
            Activar(panelFinNivel_diamanteBloqueado, bloqueado);
            Activar(panelFinNivel_diamanteVacio, !bloqueado);
            Activar(panelFinNivel_diamanteOk, d.diamante == EstadoDiamanteExtra.Recogido);
        }

        // A null key means no new challenge text for this result; the description then keeps
        // whatever it had.
        if (d.claveDescripcionNuevoReto != null) Escribir(panelNuevoRetoDisponible_Descripcion, T(d.claveDescripcionNuevoReto));
        if (d.avisoModoOcultarDiamantes) Log.Error("..$$.. modoOcultarDiamantes activado");
        ActualizarEstadoBotones(d.estadoBotones);

        // Everything above is settled by now, so the player does not see widgets change while the
        // panel enters.
        AnimacionPanelEntra(panelFinNivel, 0, 1);
        if (d.fuegos.lanzar) StartRoutine(ProgramarFuegosArtificiales(d.fuegos.espera, d.fuegos.maxPalmeras));
        // With efectos null no coroutine starts, and the medals, record label and cross stay in
        // the resting state set above.
        if (d.efectos is { } e)
            StartRoutine(NuevosEfectosPanelFinNivelPuntuacion3Estrellas(e.medallaBronce, e.medallaPlata, e.medallaHonor, e.newRecord,
                e.desbloquearDiamante, e.marcaDiamanteKo, e.nuevoRetoDisponible));
    }

    /// <summary>
    /// The Pinyata view has no medals or diamond. It shows either the blinking new-record label or
    /// the earlier best time, not both.
    /// </summary>
    void AplicarPinyata(DecisionFinNivel d)
    {
        Activar(panelFinNivel_puntuacionPinyata, true);
        Activar(panelFinNivel_puntuacion3Estrellas, false);
        Activar(panelFinNivel_diamanteExtraConseguido, false);
        ActualizarEstadoBotones(d.estadoBotones);

        Escribir(panelFinNivel_tiempoEmpleado_Pinyata, ResultadosFinNivel.Formato(d.tiempo));
        Escribir(panelFinNivel_literalRecordAnterior_Pinyata, T("PanelFinNivel-TuMejorTiempo") + " " + ResultadosFinNivel.Formato(d.mejorTiempoAnterior));
        // Hidden first in both cases; only the branch without a new record brings it back.
        Activar(panelFinNivel_literalRecordAnterior_Pinyata, false);

        PararParpadeoNuevoRecord();
        AlfaTexto(panelFinNivel_literalNuevoRecord_Pinyata, 1f);
        Activar(panelFinNivel_literalNuevoRecord_Pinyata, false);

        if (d.nuevoRecord)
        {
            Activar(panelFinNivel_literalNuevoRecord_Pinyata, true);
            // Kept in the field shared with PararParpadeoNuevoRecord, so that the next display can
            // stop this blink.
            panelFinNivel_sequenceNuevoRecord = ParpadeoNuevoRecord(panelFinNivel_literalNuevoRecord_Pinyata);
            AnimacionPanelEntra(panelFinNivel, 0, 1);
        }
        else
        {
            var t = panelFinNivel_literalRecordAnterior_Pinyata;
            if (t.Alive())
            {
                // Earlier tweens go first: a fade from the last display still waiting out its
                // delay would otherwise act on the text again.
                t!.KillTweens();
                // Made transparent before it is activated, so it does not flash. The second fade
                // waits 1 second and lasts 0.1, which leaves the best time fully visible after
                // about 1.1 seconds.
                t.Fade(0f, 0f);
                t.GameObject.SetActive(true);
                t.Fade(1f, 0.1f).SetEase(Ease.InQuad).SetDelay(1f);
            }
            AnimacionPanelEntra(panelFinNivel, 0, 1);
        }
        if (d.fuegos.lanzar) StartRoutine(ProgramarFuegosArtificiales(d.fuegos.espera, d.fuegos.maxPalmeras));
        // Only the result that ends the Pinyata levels carries this hand-over; otherwise the panel
        // waits for a button.
        if (d.traspaso == TraspasoFinal.Pinyata) StartRoutine(ProgramarIrThisIsTheEndPinyata());
    }

    /// <summary>Which of the continue buttons and menu buttons show, and where the menu column puts them.</summary>
    public void ActualizarEstadoBotones(string estado)
    {
        // With h = 120, the full menu puts redo at 120, level selection at 0 and the service
        // buttons at -120. The two-row menu puts selection at 60 and the service buttons at -60.
        // With the diamond collected only the service buttons remain, at 0.
        float h = panelFinNivel_posY_3botones;
        bool recogido = estado == ResultadosFinNivel.EstadoDiamanteExtraRecogido;
        bool dos = estado == ResultadosFinNivel.EstadoDiamanteExtraPendienteRecoger || estado == ResultadosFinNivel.EstadoUltimoNivelPinyata;
        // Whatever is neither of the other two layouts, so an unknown state string gets the full
        // menu with the next-level button.
        bool tres = !recogido && !dos;
        Activar(panelFinNivel_botonSiguienteNivel, tres);
        Activar(panelFinNivel_botonSiguienteSeleccionNivel, recogido);
        Activar(panelFinNivel_botonSiguienteRehacerNivel, dos);
        Activar(panelFinNivel_botonRehacerNivel, tres);
        // Hidden when the diamond is collected, because the continue button then leads to the
        // level selection itself.
        Activar(panelFinNivel_botonSeleccionNivel, !recogido);
        Activar(panelFinNivel_separadorMenuIzq2botones, dos);
        Activar(panelFinNivel_separadoresMenuIzq3botones, tres);
        // Without a games service its screens cannot open: the buttons are not shown.
        bool servicio = GestorGameCenter.Service.IsAvailable();
        Activar(panelFinNivel_botonVerLogros, servicio);
        Activar(panelFinNivel_botonVerLeaderboard, servicio);

        // Lowest row of the column. Both service buttons share this height and differ only in X;
        // they are moved even while hidden.
        float yMenu = recogido ? 0 : dos ? -h / 2 : -h;
        PonerPosAnclada(panelFinNivel_botonVerLogros?.GameObject, new Vector2(panelFinNivel_botonVerLogros_posInicial.X, yMenu));
        PonerPosAnclada(panelFinNivel_botonVerLeaderboard?.GameObject, new Vector2(panelFinNivel_botonVerLeaderboard_posInicial.X, yMenu));
        // The selection button changes row between layouts, so its Y is written again here and
        // below and cannot stay from an earlier display.
        if (dos) PonerPosAnclada(panelFinNivel_botonSeleccionNivel?.GameObject, new Vector2(panelFinNivel_botonSeleccionNivel_posInicial.X, h / 2));
        if (tres)
        {
            PonerPosAnclada(panelFinNivel_botonRehacerNivel?.GameObject, new Vector2(panelFinNivel_botonRehacerNivel_posInicial.X, h));
            PonerPosAnclada(panelFinNivel_botonSeleccionNivel?.GameObject, new Vector2(panelFinNivel_botonSeleccionNivel_posInicial.X, 0));
        }
    }

    // ----- buttons -----

    ControlMenuFinPuzzle? MenuFinPuzzle()
    {
        // Searches again when the held reference is no longer alive. If nothing is found it logs
        // and returns null, which the buttons pass over with a null-conditional call.
        if (!controlMenuFinPuzzle.Alive()) controlMenuFinPuzzle = GameObject.Find("/Menu/MenuFinPuzzle")?.GetComponent<ControlMenuFinPuzzle>();
        if (controlMenuFinPuzzle == null) Log.Error("*** ERROR *** No existe \"/Menu/MenuFinPuzzle\"");
        return controlMenuFinPuzzle;
    }

    /// <summary>
    /// Clears the first-attempt mark on the character before the level is left or repeated. A
    /// missing character is passed over without a log line.
    /// </summary>
    void ResetPrimerIntento()
    {
        if (!controlPersonaje.Alive()) controlPersonaje = GameObject.Find("/Personaje")?.GetComponent<ControlPersonaje>();
        controlPersonaje?.ResetConseguidoEnElPrimerIntento();
    }

    public void PanelFinNivelBotonSiguienteNivel()
    {
        // Off until the next level is in: back would open the pause menu over the load.
        BrankelBackHandler.Instance.backEnabled = false;
        SonidosGUI_In();
        AnimacionPanelFunde(panelFinNivel, 1);
        ResetPrimerIntento();
        MenuFinPuzzle()?.IniciarProgramarIrNivelSiguiente();
    }

    /// <summary>
    /// Same steps as the next-level button, with the back key off before the panel fades; only the
    /// last call differs, as it repeats the current level.
    /// </summary>
    public void PanelFinNivelBotonRehacerNivel()
    {
        BrankelBackHandler.Instance.backEnabled = false;
        SonidosGUI_In();
        AnimacionPanelFunde(panelFinNivel, 1);
        ResetPrimerIntento();
        MenuFinPuzzle()?.IniciarProgramarRepetirNivelActual(true);
    }

    /// <summary>
    /// Leaves the level for another scene, so unlike the two buttons above it also takes an entry
    /// off the back stack. The back key goes off and the exit flag is set before anything else
    /// happens.
    /// </summary>
    public void BotonSeleccionarNivelPanelFinNivel()
    {
        var atras = BrankelBackHandler.Instance;
        atras.backEnabled = false;
        saliendoDeEscenaDesdeFinNivel = true;
        atras.PopStack();
        SonidosGUI_In();
        StartRoutine(IrSeleccionNivelesDesdeFinNivel());
    }

    /// <summary>
    /// Takes one second: the background and the panel's exit start at 0, the music fades from 0.5,
    /// and at 1.0 the menu music starts and the scene is loaded.
    /// </summary>
    System.Collections.IEnumerator IrSeleccionNivelesDesdeFinNivel()
    {
        FadeInPanelFondo(1, 1);
        AnimacionPanelSale(panelFinNivel, 1);
        // Real time, so the wait does not depend on the game's time scale.
        yield return CoroutineUtilities.WaitForRealTime(0.5f);
        var musica = Musica();
        if (musica != null) musica.FadeOut(0.5f);
        yield return CoroutineUtilities.WaitForRealTime(0.5f);
        // Checked again because the player could have been destroyed during the half-second wait.
        // The volume is set before the menu music starts, since the fade has just taken it down.
        if (musica.Alive())
        {
            musica!.ActualizarVolumenSegunPreferenciasUsuario(0);
            musica.PlayMusicaMenus();
        }
        Scenes.Load(ControlCargaNiveles.EscenaSeleccionNiveles);
    }

    /// <summary>The music player; the sounds root may come after the menu in the scene, so it is looked for again.</summary>
    ControlMusicaGeneral? Musica()
    {
        // May still be null after the search, so the caller has to check the result.
        if (!controlMusicaGeneral.Alive()) controlMusicaGeneral = GameObject.Find("/Sonidos/MusicaGeneral")?.GetComponent<ControlMusicaGeneral>();
        return controlMusicaGeneral;
    }

    public void PanelFinNivelBotonLogros() => VerLogros();

    public void PanelFinNivelBotonLeaderboard() => VerLeaderboard();
}
