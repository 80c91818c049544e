using System.Collections;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// The home screen's options, language and share panels. The options panel stops the home screen while it is
/// open; a switch is stored at once (the level reads it when it starts), the music follows at once.
/// </summary>
public partial class ControlPanelesUI_Intro
{
    /// <summary>The home options and share buttons; the share button is shown only with a share service.</summary>
    public GameObject? botonOpcionesHome, botonCompartirHome;

    partial void ObtenerDatosInicialesPanelOpcionesConfiguracion()
    {
        KitOpciones.ObtenerDatosInicialesOpciones(datosOpciones, panelOpcionesConfiguracion);
        EtiquetaBotonHome(botonOpcionesHome, "PanelOpcionesConfiguracion-Titulo");
        EtiquetaBotonHome(botonCompartirHome, "PanelMenuPause-TextoBotonCompartirTindrel");
        // No share sheet without a share service: the button would do nothing.
        if (botonCompartirHome.Alive()) botonCompartirHome!.SetActive(Compartir.HayServicio);
    }

    static void EtiquetaBotonHome(GameObject? boton, string clave)
    {
        var t = boton.Alive() ? boton!.Transform.Find("Text")?.GameObject.GetComponent<Text>() : null;
        if (t != null) t.text = Idioma.Texto(clave, true);
    }

    /// <summary>The home options button: nothing while another panel holds the home screen stopped.</summary>
    public void MostrarPanelOpcionesConfiguracion() =>
        AbrirPanelHome(panelOpcionesConfiguracion, BotonCerrarPanelOpcionesConfiguracion, ActualizarDatosPanelOpcionesConfiguracion);

    public void BotonCerrarPanelOpcionesConfiguracion()
    {
        if (!KitObtenerVidas.TomarPulsacion(panelOpcionesConfiguracion)) return;
        StartRoutine(CerrarPanelOpcionesConfiguracion());
    }

    public IEnumerator CerrarPanelOpcionesConfiguracion()
    {
        BrankelBackHandler.Instance.PopStack();
        yield return SalirPanelHome(panelOpcionesConfiguracion);
    }

    protected override void PulsarOpcion(OpcionConfiguracion o)
    {
        if (!KitObtenerVidas.Disponible(panelOpcionesConfiguracion)) return;
        KitOpciones.Pulsar(o);
        if (o == OpcionConfiguracion.Musica)
        {
            if (!controlMusicaGeneral.Alive()) controlMusicaGeneral = GameObject.Find("/Sonidos/MusicaGeneral")?.GetComponent<ControlMusicaGeneral>();
            controlMusicaGeneral?.ActualizarVolumenSegunPreferenciasUsuario(0.5f);
        }
        KitOpciones.ActualizarTextoBoton(datosOpciones, o);
    }

    /// <summary>The home share button: an acoustic answer only, at most once every two seconds of real time.</summary>
    public void MostrarPanelCompartirTindrel() => ResponderCompartir();

    protected override void BotonPanelCompartirTindrel(string? log)
    {
        if (!KitOpciones.PulsarBotonCompartir(panelCompartirTindrel, ref panelCompartirTindrel_enPila, log)) return;
        StartRoutine(CerrarPanelCompartirTindrel());
    }

    public IEnumerator CerrarPanelCompartirTindrel()
    {
        yield return SalirPanelHome(panelCompartirTindrel);
        BrankelBackHandler.Instance.backEnabled = true;
    }
}
