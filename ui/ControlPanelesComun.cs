using System.Collections;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// What the level's and the home screen's panel controllers carry under the same names: the get-lives panel's
/// operations and the options, language and share panels' buttons. Each controller keeps its own openers and
/// closes, and says what a switch does on its screen.
/// </summary>
public abstract partial class ControlPanelesComun : Component, IPanelObtenerVidas
{
    public readonly DatosObtenerVidas datosObtenerVidas = new();
    public int panelObtenerVidas_numVidasObtenerMasPetardosPropaganda = 10;
    public int panelObtenerVidas_numVidasObtenerMasPetardosIntersitialAds = 50;
    public readonly DatosOpciones datosOpciones = new();

    IPanelObtenerVidas C => this;

    DatosObtenerVidas IPanelObtenerVidas.ObtenerVidas => datosObtenerVidas;
    GameObject? IPanelObtenerVidas.PanelObtenerVidas => panelObtenerVidas;
    GameObject? IPanelObtenerVidas.PanelErrorObtenerVidas => panelErrorObtenerVidas;
    int IPanelObtenerVidas.VidasPorVideo => panelObtenerVidas_numVidasObtenerMasPetardosPropaganda;
    int IPanelObtenerVidas.VidasPorTrato => panelObtenerVidas_numVidasObtenerMasPetardosIntersitialAds;
    string IPanelObtenerVidas.PrefijoErroresAnuncio => PrefijoErroresAnuncio;
    bool IPanelObtenerVidas.PreguntaAbierta => panelPregunta_estado.Abierta;
    GestorPartida? IPanelObtenerVidas.Gestor() => GestorActual();

    /// <summary>"..$$.. " at home: its advert errors are developer notes there.</summary>
    private protected abstract string PrefijoErroresAnuncio { get; }

    /// <summary>Counts gained lives up on the lives panel; the level restarts after, the home screen runs on.</summary>
    public abstract void MostrarVidasObtenidasYReiniciarPartida(int numVidasAntes, int numVidasDespues);

    // ----- get lives -----

    private protected void ObtenerDatosInicialesPanelObtenerVidas() => KitObtenerVidas.ObtenerDatosIniciales(this);
    private protected void ObtenerDatosInicialesPanelErrorObtenerVidas() => KitObtenerVidas.ObtenerDatosInicialesError(this);

    public void ActualizarEstadoPetardosGratis() => KitObtenerVidas.ActualizarEstadoPetardosGratis(datosObtenerVidas);
    public void InicializarEstadoBloqueoIntersitialAdsPanelObtenerVidas() => KitObtenerVidas.InicializarEstadoBloqueoIntersitialAds(C);
    public void InicializarEstadoBloqueoAnunciosPanelObtenerVidas() => KitObtenerVidas.InicializarEstadoBloqueoAnuncios(C);
    public void ActualizarVisualizacionObtenerMasPetardosPropagandaPanelObtenerVidas() => KitObtenerVidas.ActualizarVisualizacionPropaganda(datosObtenerVidas);
    public void ActualizarVisualizacionObtenerMasPetardosGratisPanelObtenerVidas() => KitObtenerVidas.ActualizarVisualizacionGratis(datosObtenerVidas);
    public void ActualizarVisualizacionObtenerMasPetardosIntersitialAdsPanelObtenerVidas() => KitObtenerVidas.ActualizarVisualizacionIntersitialAds(datosObtenerVidas);
    public void ContabilizarAnuncioVistoParaBloqueoAnunciosPanelObtenerVidas() => KitObtenerVidas.ContabilizarAnuncioVistoParaBloqueoAnuncios(C);
    public double MinutosSobranDesdeUltimoFinBloqueoAnuncios() => KitObtenerVidas.MinutosSobranDesdeUltimoFinBloqueoAnuncios();

    public void ObtenerMasPetardosGratis() => KitObtenerVidas.ObtenerMasPetardosGratis(C);
    public void ObtenerMasPetardosPropaganda() => KitObtenerVidas.ObtenerMasPetardosPropaganda(C);
    public void ObtenerMasPetardosIntersitialAds() => KitObtenerVidas.ObtenerMasPetardosIntersitialAds(C);
    public IEnumerator ProgramarConfirmarObtenerMasPetardosGratis(float espera) => KitObtenerVidas.ProgramarConfirmarObtenerMasPetardosGratis(C, espera);
    public IEnumerator ProgramarConfirmarObtenerMasPetardosPropaganda(float espera) => KitObtenerVidas.ProgramarConfirmarObtenerMasPetardosPropaganda(C, espera);
    public IEnumerator ProgramarConfirmarObtenerMasPetardosIntersitialAds(float espera) => KitObtenerVidas.ProgramarConfirmarObtenerMasPetardosIntersitialAds(C, espera);
    public void MaterializarObtenerMasPetardosGratis() => KitObtenerVidas.MaterializarObtenerMasPetardosGratis(C);
    public void MostrarErrorObtenerVidas(string tipoError) => KitObtenerVidas.MostrarErrorObtenerVidas(C, tipoError);
    /// <summary>The error card's button and back action: back to the get-lives panel, whose origin is kept.</summary>
    public void MostrarPanelObtenerVidasDesdePanelErrorObtenerVidas() => KitObtenerVidas.MostrarPanelObtenerVidasDesdePanelErrorObtenerVidas(C, true);
    public void MasPetardosModoDemoTindrel() => KitObtenerVidas.MasPetardosModoDemoTindrel(C);
    public void MasPetardosSinMotorAds() => KitObtenerVidas.MasPetardosSinMotorAds(C);

    // ----- options -----

    private protected void ObtenerDatosInicialesPanelIdiomas() => KitOpciones.ObtenerDatosInicialesIdiomas(datosOpciones, panelIdiomas);
    private protected void ObtenerDatosInicialesPanelCompartirTindrel() => KitOpciones.ObtenerDatosInicialesCompartir(datosOpciones, panelCompartirTindrel);

    public void ActualizarDatosPanelOpcionesConfiguracion() => KitOpciones.ActualizarDatos(datosOpciones);

    public void BotonTipoControlPanelOpcionesConfiguracion() => PulsarOpcion(OpcionConfiguracion.TipoControl);
    public void BotonMusicaPanelOpcionesConfiguracion() => PulsarOpcion(OpcionConfiguracion.Musica);
    public void BotonMarcadorTiempoPanelOpcionesConfiguracion() => PulsarOpcion(OpcionConfiguracion.MarcadorTiempo);
    public void BotonModoDaltonicoPanelOpcionesConfiguracion() => PulsarOpcion(OpcionConfiguracion.ModoDaltonico);
    public void BotonTransicionesRapidasPanelOpcionesConfiguracion() => PulsarOpcion(OpcionConfiguracion.TransicionesRapidas);
    public void BotonHapticFeedbackPanelOpcionesConfiguracion() => PulsarOpcion(OpcionConfiguracion.HapticFeedback);

    /// <summary>A switch pressed on this screen: stored, applied where this screen applies it, relabelled.</summary>
    protected abstract void PulsarOpcion(OpcionConfiguracion o);

    public void GdprPopUp() => KitOpciones.GdprPopUp(datosOpciones);

    // ----- share -----

    public float timeUltimoMostrarPanelCompartirTindrel;
    public float segundosminimaEsperaEntreDistintosMostrarPanelCompartirTindrel = 2;
    // Whether the share card put its way back on the back stack; nothing opens it, so its buttons pop nothing.
    protected bool panelCompartirTindrel_enPila;

    /// <summary>A share button's acoustic answer, at most once every two seconds of real time.</summary>
    protected void ResponderCompartir() =>
        KitOpciones.PulsarCompartir(ref timeUltimoMostrarPanelCompartirTindrel, segundosminimaEsperaEntreDistintosMostrarPanelCompartirTindrel);

    // The share card's buttons only log and close it.

    public void BotonCerrarPanelCompartirTindrel() => BotonPanelCompartirTindrel(null);
    public void BotonTwitterPanelCompartirTindrel() => BotonPanelCompartirTindrel("BotonTwitterPanelCompartirTindrel ()");
    public void BotonFacebookPanelCompartirTindrel() => BotonPanelCompartirTindrel("BotonFacebookPanelCompartirTindrel ()");
    public void BotonCompartirNativoPanelCompartirTindrel() => BotonPanelCompartirTindrel("BotonCompartirNativoPanelCompartirTindrel ()");

    protected abstract void BotonPanelCompartirTindrel(string? log);
}
