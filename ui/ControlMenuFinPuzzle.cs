using System.Collections;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// The end-of-level sequencer on "/Menu/MenuFinPuzzle": after a win it dims, splashes, lowers the music and opens
/// the results; it also runs the repeat and next-level loads. Its waits are scaled game time, so the timeline
/// halts while the game is paused.
/// </summary>
public class ControlMenuFinPuzzle : Component
{
    public ControlCargaNiveles? controlCargaNiveles;
    public ControlPanelesUI? controlPanelesUI;
    public ControlMusicaGeneral? controlMusicaGeneral;

    public override void Awake()
    {
        controlMusicaGeneral = ControlCargaNiveles.BuscarEnEscena("/Sonidos/MusicaGeneral")?.GetComponent<ControlMusicaGeneral>();
    }

    public override void Start()
    {
        // The sounds may come later in the scene than this menu; take them at the first frame then.
        if (!controlMusicaGeneral.Alive()) controlMusicaGeneral = GameObject.Find("/Sonidos/MusicaGeneral")?.GetComponent<ControlMusicaGeneral>();
        if (!controlCargaNiveles.Alive()) controlCargaNiveles = GameObject.Find("/ControlCargaNiveles")?.GetComponent<ControlCargaNiveles>();
        if (!controlPanelesUI.Alive()) controlPanelesUI = GameObject.Find("/Menu/PanelesUI")?.GetComponent<ControlPanelesUI>();
    }

    ControlMusicaGeneral? Musica => controlMusicaGeneral.Alive() ? controlMusicaGeneral : null;

    ControlPanelesUI? Paneles()
    {
        if (!controlPanelesUI.Alive()) controlPanelesUI = GameObject.Find("/Menu/PanelesUI")?.GetComponent<ControlPanelesUI>();
        if (controlPanelesUI == null) Log.Error("*** ERROR *** ControlMenuFinPuzzle sin controlPanelesUI");
        return controlPanelesUI;
    }

    ControlCargaNiveles? Cargador()
    {
        if (!controlCargaNiveles.Alive()) controlCargaNiveles = GameObject.Find("/ControlCargaNiveles")?.GetComponent<ControlCargaNiveles>();
        if (controlCargaNiveles == null) Log.Error("*** ERROR *** ControlMenuFinPuzzle sin controlCargaNiveles");
        return controlCargaNiveles;
    }

    // ----- the end of a won level -----

    public void IniciarMenuFinPuzzle(GestorPartida.PuntuacionNivel puntuacionNivel, GestorPartida.PuntuacionNivel puntuacionNivelPartidasAnteriores)
    {
        Log.Info("IniciarMenuFinPuzzle ()");
        Paneles()?.FadeInPanelFondo(0.01f, 0.1f);
        StartRoutine(ProgramarSonidoChapuzon());
        StartRoutine(ProgramarVerPuntuacion(puntuacionNivel, puntuacionNivelPartidasAnteriores));
    }

    public void IniciarMenuFinPuzzlePinyata(GestorPartida.PuntuacionNivelPinyata puntuacionNivelPinyata,
        GestorPartida.PuntuacionNivelPinyata puntuacionNivelPinyataPartidasAnteriores)
    {
        Log.Info("IniciarMenuFinPuzzlePinyata ()");
        Paneles()?.FadeInPanelFondo(0.01f, 0.1f);
        StartRoutine(ProgramarSonidoChapuzon());
        StartRoutine(ProgramarVerPuntuacionPinyata(puntuacionNivelPinyata, puntuacionNivelPinyataPartidasAnteriores));
    }

    IEnumerator ProgramarSonidoChapuzon()
    {
        yield return Wait.Seconds(0.1f);
        var chapuzon = GameObject.Find("/Sonidos/Chapuzon")?.GetComponent<AudioSource>();
        if (chapuzon != null) chapuzon.Play();
    }

    IEnumerator BajarMusicaYEsperarPanel()
    {
        yield return Wait.Seconds(0.7f);
        Musica?.ActualizarVolumenMenuFinPuzzle(1.0f);
        yield return Wait.Seconds(0.8f);
        Paneles()?.FadeInPanelFondo(0.7f, 1.0f);
    }

    IEnumerator ProgramarVerPuntuacion(GestorPartida.PuntuacionNivel actual, GestorPartida.PuntuacionNivel anterior)
    {
        yield return BajarMusicaYEsperarPanel();
        Paneles()?.MostrarPanelFinNivel(actual, anterior);
    }

    IEnumerator ProgramarVerPuntuacionPinyata(GestorPartida.PuntuacionNivelPinyata actual, GestorPartida.PuntuacionNivelPinyata anterior)
    {
        yield return BajarMusicaYEsperarPanel();
        Paneles()?.MostrarPanelFinNivelPinyata(actual, anterior);
    }

    // ----- repeat and next level -----

    bool PuedeCargar()
    {
        var c = Cargador();
        return c != null && c.permisoNuevaCargaNivel;
    }

    public void IniciarProgramarRepetirNivelActual(bool cambioMusica)
    {
        if (!PuedeCargar()) return;
        StartRoutine(ProgramarRepetirNivelActual(cambioMusica));
    }

    public void IniciarProgramarIrNivelSiguiente()
    {
        if (!PuedeCargar()) return;
        StartRoutine(ProgramarIrNivelSiguiente());
    }

    IEnumerator ProgramarRepetirNivelActual(bool cambioMusica)
    {
        bool atrasApagado = !BrankelBackHandler.Instance.backEnabled;
        Paneles()?.FadeInPanelFondo(1.0f, 0.5f);
        yield return Wait.Seconds(0.5f);
        var c = Cargador();
        if (c == null) yield break;
        c.CargarNivelActual();
        if (cambioMusica) Musica?.PlayMusicaJuego();
        yield return VolverAtrasTrasCarga(c, atrasApagado);
    }

    IEnumerator ProgramarIrNivelSiguiente()
    {
        bool atrasApagado = !BrankelBackHandler.Instance.backEnabled;
        Paneles()?.FadeInPanelFondo(1.0f, 0.5f);
        yield return Wait.Seconds(0.5f);
        var c = Cargador();
        if (c == null) yield break;
        if (!c.CargarSiguienteNivel()) yield break; // the loader leads home itself; the key stays off for that
        Musica?.PlayMusicaJuego();
        yield return VolverAtrasTrasCarga(c, atrasApagado);
    }

    /// <summary>The results buttons turned the back key off for the load; it comes back once the level is in.</summary>
    static IEnumerator VolverAtrasTrasCarga(ControlCargaNiveles c, bool atrasApagado)
    {
        if (!atrasApagado) yield break;
        yield return Wait.Until(() => !c.Alive() || c.permisoNuevaCargaNivel);
        if (c.Alive()) BrankelBackHandler.Instance.backEnabled = true;
    }

    /// <summary>"/Menu/MenuFinPuzzle" of the game scene; the loader and the panels are found at the first frame.</summary>
    [Template("MenuFinPuzzle")]
    public static GameObject PlantillaMenuFinPuzzle()
    {
        var go = GameObject.CreateDetached("MenuFinPuzzle");
        go.AddComponent<ControlMenuFinPuzzle>();
        return go;
    }
}
