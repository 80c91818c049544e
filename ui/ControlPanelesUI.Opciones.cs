using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// The in-level options, language and share panels, reached from the pause menu with time stopped. A switch
/// takes effect in the level at once; a language change sets every text of the level again.
/// </summary>
public partial class ControlPanelesUI
{
    partial void ObtenerDatosInicialesPanelOpcionesConfiguracion() => KitOpciones.ObtenerDatosInicialesOpciones(datosOpciones, panelOpcionesConfiguracion);

    protected override void PulsarOpcion(OpcionConfiguracion o)
    {
        if (!KitObtenerVidas.Disponible(panelOpcionesConfiguracion)) return;
        int valor = KitOpciones.Pulsar(o);
        KitOpciones.ActualizarTextoBoton(datosOpciones, o);
        switch (o)
        {
            case OpcionConfiguracion.TipoControl:
                AplicarTipoControl(valor);
                break;
            case OpcionConfiguracion.Musica:
                // The pause menu is still open underneath: half the new volume.
                MusicaMenuPause()?.ActualizarVolumenMenuPause(0.5f);
                break;
            case OpcionConfiguracion.MarcadorTiempo:
                GameObject.Find("/Menu/MenuEnergia")?.GetComponent<ControlMenuEnergia>()?.EvaluarSiSeMuestraElMarcadorDeEnergia();
                break;
            case OpcionConfiguracion.ModoDaltonico:
                KitOpciones.AplicarModoDaltonico();
                break;
            case OpcionConfiguracion.TransicionesRapidas:
                GameObject.Find("/ControlCargaNiveles")?.GetComponent<ControlCargaNiveles>()?.AplicarTransicionesRapidasSegunSelecionConfiguracion();
                break;
            // The haptic kind is read at the next explosion.
        }
    }

    public const string RutaDireccion = "/Menu/MenuControles/Direccion";
    public const string RutaDireccionConBotones = RutaDireccion + "/DireccionConBotones";
    public const string RutaDireccionConGestos = RutaDireccion + "/DireccionConGestos";

    // The two steering modes inside the HUD's direction group; the group itself (shown for touch and mouse
    // players) is not the option's to switch. The hidden mode is not found by its path, so both are taken
    // from the group.
    void AplicarTipoControl(int valor)
    {
        var grupo = GameObject.Find(RutaDireccion)?.Transform;
        if (!direccionConBotones.Alive()) direccionConBotones = grupo?.Find("DireccionConBotones")?.GameObject;
        if (!direccionConGestos.Alive()) direccionConGestos = grupo?.Find("DireccionConGestos")?.GameObject;
        if (!direccionConBotones.Alive() || !direccionConGestos.Alive())
            Log.Error("*** ERROR *** no se encuentran los controles de dirección en " + RutaDireccion);
        Mostrar(direccionConBotones, valor == 1);
        Mostrar(direccionConGestos, valor == 0);
    }

    /// <summary>The options panel's close and back action: back to the pause menu.</summary>
    public void BotonCerrarPanelOpcionesConfiguracion()
    {
        if (!KitObtenerVidas.Disponible(panelOpcionesConfiguracion)) return;
        KitPaneles.SoltarAtras();
        AnimacionPanelSale(panelOpcionesConfiguracion, 1);
        VolverAMenuPause(panelOpcionesConfiguracion_OrigenMostrarPanel, "BotonCerrarPanelOpcionesConfiguracion");
    }

    /// <summary>
    /// After a pause-menu panel's close: the menu comes back in. From any other origin there is nothing to go
    /// back to; the back key comes on again so the level is not left without one.
    /// </summary>
    void VolverAMenuPause(string origen, string operacion)
    {
        if (origen != KitObtenerVidas.DesdePanelMenuPause)
        {
            Log.Error("*** ERROR **** " + operacion + " () desde origen no contemplado [" + origen + "]");
            BrankelBackHandler.Instance.backEnabled = true;
            return;
        }
        AnimacionPanelEntra(panelMenuPause, 0.5f, 1);
    }

    private protected override void AlCambiarIdioma() => ActualizarDatosAdicionalesCambioIdiomaPanelIdiomas();

    /// <summary>The texts made from the level's number: the pause title and the results' level label.</summary>
    public void ActualizarDatosAdicionalesCambioIdiomaPanelIdiomas()
    {
        if (panelMenuPause_titulo != null) panelMenuPause_titulo.text = TituloMenuPause();
        string nivel = LiteralNivel();
        if (panelFinNivel_literalNivel != null) panelFinNivel_literalNivel.text = nivel;
        if (panelFinNivel_literalNivel_Pinyata != null) panelFinNivel_literalNivel_Pinyata.text = nivel;
    }

    protected override void BotonPanelCompartirTindrel(string? log)
    {
        if (KitOpciones.PulsarBotonCompartir(panelCompartirTindrel, ref panelCompartirTindrel_enPila, log)) CerrarPanelCompartirTindrel();
    }

    public void CerrarPanelCompartirTindrel()
    {
        AnimacionPanelSale(panelCompartirTindrel, 1);
        VolverAMenuPause(panelCompartirTindrel_OrigenMostrarPanel, "CerrarPanelCompartirTindrel");
    }
}
