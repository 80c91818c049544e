using System.Collections;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>The menu screens that change scene through the fade-then-load; each has its own row of music and back-key steps.</summary>
public enum PantallaIrEscena
{
    GenerarBotonesNiveles,
    InfoBotonNivel,
    ControlMenuMapa,
    ControlSeleccionTipoJuego,
    GenerarBotonesEscenarios,
    ControlPanelesUI_Intro,
}

/// <summary>
/// The menu scenes' fade-then-load (<c>ProgramarIrEscena</c> of each screen controller): the scene's fade panel goes
/// opaque, the music fades or switches, and after 0.5 s of game time the next scene replaces this one.
/// </summary>
public static class FadeIrEscena
{
    public const string Juego = "5-juego", SeleccionEscenario = "3-seleccion escenario", Home = "2-home";
    public const float Duracion = 0.5f;

    /// <summary>A screen leaves once: false when it already is; else its back action goes and the back key stays off.</summary>
    public static bool TomarSalida(ref bool saliendo)
    {
        if (saliendo) return false;
        saliendo = true;
        // The next scene turns the back key on again.
        KitPaneles.SoltarAtras();
        return true;
    }

    /// <summary>
    /// The routine a screen controller starts with <c>StartRoutine</c>. <paramref name="musicaAlCrear"/> is the music
    /// player the level list and the level button took at their creation; the other screens look it up now.
    /// <paramref name="home"/> is the home panel kit, whose background fade stands in for the fade panel.
    /// </summary>
    public static IEnumerator ProgramarIrEscena(PantallaIrEscena pantalla, string nombreEscena,
        ControlMusicaGeneral? musicaAlCrear = null, ControlPanelesUI_Intro? home = null)
    {
        bool tomaMusicaAlCrear = pantalla is PantallaIrEscena.GenerarBotonesNiveles or PantallaIrEscena.InfoBotonNivel;
        ControlMusicaGeneral? Musica() => tomaMusicaAlCrear
            ? (musicaAlCrear.Alive() ? musicaAlCrear : null)
            : GameObject.Find("/Sonidos/MusicaGeneral")?.GetComponent<ControlMusicaGeneral>();

        if (pantalla == PantallaIrEscena.ControlPanelesUI_Intro)
        {
            if (home.Alive()) home!.FadeInPanelFondo(1f, Duracion);
            else Log.Error("*** ERROR *** ProgramarIrEscena (" + nombreEscena + ") sin ControlPanelesUI_Intro");
        }
        else MostrarPanelFadeInOut(pantalla == PantallaIrEscena.ControlMenuMapa ? "/Menu/Canvas" : "/Canvas", nombreEscena);

        if (FundirMusica(pantalla, nombreEscena)) Musica()?.FadeOut(Duracion);

        yield return Wait.Seconds(Duracion);

        bool tipoNoClasico = GestorPartida.tipoJuegoSel != 0;
        switch (pantalla)
        {
            case PantallaIrEscena.GenerarBotonesNiveles:
                if (nombreEscena == Juego) Musica()?.PlayMusicaJuego();
                BackOn();
                break;
            case PantallaIrEscena.InfoBotonNivel:
                Musica()?.PlayMusicaJuego();
                BackOn();
                break;
            case PantallaIrEscena.ControlMenuMapa:
                BackOn();
                break;
            case PantallaIrEscena.ControlSeleccionTipoJuego:
                BackOn();
                if (nombreEscena == SeleccionEscenario && tipoNoClasico) Musica()?.PlayMusicaMenus();
                break;
            case PantallaIrEscena.ControlPanelesUI_Intro:
                Musica()?.PlayMusicaMenus();
                break;
        }
        Scenes.Load(nombreEscena);
    }

    /// <summary>Whether the music fades out with the screen, by the screen's row.</summary>
    public static bool FundirMusica(PantallaIrEscena pantalla, string nombreEscena) => pantalla switch
    {
        PantallaIrEscena.GenerarBotonesNiveles => nombreEscena == Juego,
        PantallaIrEscena.InfoBotonNivel => true,
        PantallaIrEscena.ControlMenuMapa => nombreEscena == Home,
        PantallaIrEscena.ControlSeleccionTipoJuego => nombreEscena == Home || (nombreEscena == SeleccionEscenario && GestorPartida.tipoJuegoSel != 0),
        PantallaIrEscena.GenerarBotonesEscenarios => nombreEscena == Home,
        PantallaIrEscena.ControlPanelesUI_Intro => true,
        _ => false,
    };

    static void BackOn() => BrankelBackHandler.Instance.backEnabled = true;

    /// <summary>Shows the scene's fade panel and takes it to opaque. A scene without it is logged; the load goes on.</summary>
    static void MostrarPanelFadeInOut(string rutaCanvas, string nombreEscena)
    {
        var canvas = GameObject.Find(rutaCanvas);
        if (canvas == null)
        {
            Log.Error("*** ERROR *** ProgramarIrEscena (" + nombreEscena + "): no existe '" + rutaCanvas + "'");
            return;
        }
        var panel = canvas.Transform.Find(ControlPanelFadeInOut.NombrePanel)?.GameObject;
        if (panel == null)
        {
            Log.Error("*** ERROR *** ProgramarIrEscena (" + nombreEscena + "): '" + rutaCanvas + "' no tiene el hijo '" + ControlPanelFadeInOut.NombrePanel + "'");
            return;
        }
        panel.SetActive(true);
        var grupo = panel.GetComponent<CanvasGroup>();
        if (grupo == null)
        {
            Log.Error("*** ERROR *** ProgramarIrEscena (" + nombreEscena + "): '" + ControlPanelFadeInOut.NombrePanel + "' no tiene CanvasGroup");
            return;
        }
        grupo.Fade(1f, Duracion).SetEase(Ease.OutQuad);
    }
}

/// <summary>
/// The scene-entry fade on "PanelFadeInOut" (a child of the scene's canvas): opaque when the scene is first shown,
/// it fades out at the first frame on game time and hides itself.
/// </summary>
public class ControlPanelFadeInOut : Component
{
    public const string NombrePanel = "PanelFadeInOut";

    public bool fadeOutInicial = true;
    public float esperaFadeOutInicial = 0.2f;
    public float duracionFadeOutInicial = 0.8f;

    CanvasGroup? grupo;

    public override void Awake()
    {
        grupo = GetComponent<CanvasGroup>();
        if (grupo == null) Log.Error("*** ERROR *** " + Name + ": ControlPanelFadeInOut sin CanvasGroup");
        if (fadeOutInicial) { if (grupo != null) grupo.alpha = 1; }
        else
        {
            if (grupo != null) grupo.alpha = 0;
            GameObject.SetActive(false);
        }
    }

    public override void Start()
    {
        if (!fadeOutInicial || grupo == null) return;
        grupo.Fade(0f, duracionFadeOutInicial).SetDelay(esperaFadeOutInicial).SetEase(Ease.InQuad).SetUpdate(false)
            .OnComplete(() => { if (GameObject.Alive()) GameObject.SetActive(false); });
    }
}
