using System.Collections;
using Tindrel.Engine;

namespace Tindrel.Game;

// The home screen's own flows: the Play button and its blinking label, the reveal of the screen, the lives counter,
// the demo language shortcuts, the games-service buttons and the way out to the mode screen. The home panels
// (get lives, options, language, share, new-free-lives popup) plug into the hooks of the kit file.
public partial class ControlPanelesUI_Intro
{
    public const string EscenaSeleccionTipoJuego = "2.1-seleccion tipo juego";

    /// <summary>The achievements and leaderboards buttons; shown only while a games service answers.</summary>
    public GameObject? botonLogros, botonLeaderboard;

    partial void ObtenerDatosInicialesBotonPlay()
    {
        if (textoBotonPlay.Alive()) textoBotonPlay!.text = Idioma.Texto("Home-TextoBotonPlay", true);
    }

    partial void ObtenerDatosInicialesBotonObtenerVidasHome() => ActualizarBotonObtenerVidasHome();

    partial void AlPrimerFrame() => MostrarBotonesServicioJuegos();

    /// <summary>Without a games service the two buttons would open nothing, so they are not shown.</summary>
    void MostrarBotonesServicioJuegos()
    {
        bool hay = GestorGameCenter.Service.IsAvailable();
        if (botonLogros.Alive()) botonLogros!.SetActive(hay);
        if (botonLeaderboard.Alive()) botonLeaderboard!.SetActive(hay);
    }

    partial void IniciarAnimacionTextoBotonPlay()
    {
        var ver = VerFocoActual;
        if (ver.Alive() && ver!.VerFoco()) return;
        if (!textoBotonPlay.Alive()) return;
        var t = textoBotonPlay!;
        Tween.Sequence()
            .AppendInterval(0.5f)
            .Append(t.Fade(0f, 1.25f).SetEase(Ease.OutQuad))
            .Append(t.Fade(1f, 1.25f).SetEase(Ease.InQuad))
            .SetLoops(-1)
            .SetTarget(t);
    }

    partial void IniciarProgramarFadeOutPanelFondo() => StartRoutine(ProgramarFadeOutPanelFondo());

    /// <summary>Reveals the screen half a second before Play is allowed.</summary>
    public IEnumerator ProgramarFadeOutPanelFondo()
    {
        yield return Wait.Seconds(MathF.Max(esperaPermitirBotonPlay - 1f, 0f));
        FadeOutPanelFondo(0, 1);
    }

    /// <summary>The lives counter and the get-more-lives button beside it (shown only without infinite lives).</summary>
    public void ActualizarBotonObtenerVidasHome()
    {
        var gestor = Gestor();
        if (numPetardos.Alive()) numPetardos!.text = gestor != null ? gestor.VidasActuales().ToString(System.Globalization.CultureInfo.InvariantCulture) : "";
        if (textoBotonObtenerMasPetardos.Alive()) textoBotonObtenerMasPetardos!.text = Idioma.Texto("Home-TextoBotonMasPetardos", true);
        MostrarBotonObtenerVidasHome(gestor);
    }

    void MostrarBotonObtenerVidasHome(GestorPartida? gestor)
    {
        if (botonObtenerVidasHome.Alive() && gestor != null) botonObtenerVidasHome!.GameObject.SetActive(!gestor.HayVidasInfinitas());
    }

    GestorPartida? Gestor() => gestorPartida.Alive() ? gestorPartida : gestorPartida = GameObject.Find("/GestorPartida")?.GetComponent<GestorPartida>();

    /// <summary>The get-lives panel's each-frame step (free-lives clock, video lock), while that panel is shown.</summary>
    partial void ActualizarPanelObtenerVidasCadaFrame();

    public override void Update()
    {
        MostrarBotonObtenerVidasHome(Gestor());
        ActualizarPanelObtenerVidasCadaFrame();
    }

    /// <summary>Play: to the mode screen, once, and only after the screen has been shown for a moment.</summary>
    public void AccionesPlay()
    {
        Log.Info("AccionesPlay ()");
        if (pulsadoBotonPlay) return;
        if (!(Time.GameTime > timeAwake + esperaPermitirBotonPlay)) return;
        Log.Info("Ir a la seleccion del escenario");
        pulsadoBotonPlay = true;
        SonidosGUI_In();
        GestorPartida.tipoJuegoSel = 0;
        StartRoutine(ProgramarIrEscena(EscenaSeleccionTipoJuego));
    }

    public IEnumerator ProgramarIrEscena(string nombreEscena) =>
        FadeIrEscena.ProgramarIrEscena(PantallaIrEscena.ControlPanelesUI_Intro, nombreEscena, home: this);

    public void ForzarIdiomaSpanish() => ForzarIdioma("Spanish");

    public void ForzarIdiomaEnglish() => ForzarIdioma("English");

    // Every home text follows the new language, not only the Play label.
    void ForzarIdioma(string idioma)
    {
        Idioma.ForzarSystemLanguageActual(idioma);
        ObtenerDatosInicialesEnElIdiomaSeleccionado();
    }

    public void BotonLogros() => VerLogros();

    public void BotonLeaderboard() => VerLeaderboard();
}
