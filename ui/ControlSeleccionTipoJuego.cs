using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// The mode screen "2.1-seleccion tipo juego": the classic and the Pinyata cards, and the way back home.
/// A choice sets the mode, selects the highest open world and goes on to the world map.
/// </summary>
public class ControlSeleccionTipoJuego : Component
{
    public Text? classic_titulo, classic_subtitulo, classic_descripcion;
    public Text? pinyata_titulo, pinyata_subtitulo, pinyata_descripcion;
    public Button? IrHomeButton;
    public GestorPartida? gestorPartida;

    public const string EscenaMapa = "3-seleccion escenario";

    // One way out per visit: a second press, or back during the fade, would pop a foreign entry and load twice.
    bool saliendo;

    public override void Start()
    {
        BrankelBackHandler.Instance.PushToBackStack(IrHome);
        gestorPartida = GameObject.Find("/GestorPartida")?.GetComponent<GestorPartida>();
        ObtenerLiteralesSeleccionTipoJuego();
    }

    public void ObtenerLiteralesSeleccionTipoJuego()
    {
        static void Poner(Text? t, string key) { if (t.Alive()) t!.text = Idioma.Texto(key, true); }
        Poner(classic_titulo, "SeleccionTipoJuego-Classic-Titulo");
        Poner(classic_subtitulo, "SeleccionTipoJuego-Classic-Subtitulo");
        Poner(classic_descripcion, "SeleccionTipoJuego-Classic-Descripcion");
        Poner(pinyata_titulo, "SeleccionTipoJuego-Pinyata-Titulo");
        Poner(pinyata_subtitulo, "SeleccionTipoJuego-Pinyata-Subtitulo");
        Poner(pinyata_descripcion, "SeleccionTipoJuego-Pinyata-Descripcion");
    }

    public override void Update()
    {
        if (JugadorEntrada.Actual.GetButtonDown(InputPlayer.Cancel) && IrHomeButton.Alive()) IrHomeButton!.Click();
    }

    public void SeleccionarTipoJuegoHistoria()
    {
        if (saliendo) return;
        GestorPartida.tipoJuegoSel = 0;
        AccionesPlay();
    }

    public void SeleccionarTipoJuegoPinyata()
    {
        if (saliendo) return;
        GestorPartida.tipoJuegoSel = 1;
        AccionesPlay();
    }

    void AccionesPlay()
    {
        Log.Info("AccionesPlay ()");
        if (!FadeIrEscena.TomarSalida(ref saliendo)) return;
        SeleccionarUltimoEscenarioDesbloqueado();
        SonidosUI.Reproducir("GUI_In");
        StartRoutine(FadeIrEscena.ProgramarIrEscena(PantallaIrEscena.ControlSeleccionTipoJuego, EscenaMapa));
    }

    /// <summary>The highest open world of the chosen mode (the map shows worlds 1 to 4), with its first level.</summary>
    public void SeleccionarUltimoEscenarioDesbloqueado()
    {
        var gestor = gestorPartida.Alive() ? gestorPartida : GameObject.Find("/GestorPartida")?.GetComponent<GestorPartida>();
        if (gestor != null)
            for (int i = 0; i < GestorPartida.numEscenarios; i++)
                if (!gestor.EscenarioBloqueado(i)) GestorPartida.escenarioSel = i;
        if (GestorPartida.escenarioSel > 3) GestorPartida.escenarioSel = 3;
        GestorPartida.nivelSel = 0;
    }

    public void IrHome()
    {
        if (!FadeIrEscena.TomarSalida(ref saliendo)) return;
        SonidosUI.Reproducir("GUI_Out");
        StartRoutine(FadeIrEscena.ProgramarIrEscena(PantallaIrEscena.ControlSeleccionTipoJuego, FadeIrEscena.Home));
    }
}
