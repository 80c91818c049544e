/*
 * Plays the count-up after a gain of lives and then restarts the stopped home screen.
 * MostrarVidasObtenidasYReiniciarPartida sets the labels up and starts a routine that brings the
 * panel in, steps through the numbers and hands over to CerrarAnimacionVidasObtenidas. The
 * continue button cuts in at any point and goes to that same close. Both paths share
 * coroutineAnimacionPanelVidas, which must hold the routine now running so that the button can
 * stop it.
 */
using System.Collections;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>The home screen's lives panel: the count-up after lives were gained, with a continue button.</summary>
public partial class ControlPanelesUI_Intro
{
    public Text? panelVidas_titulo;
    public Text? panelVidas_numPetardosAnterior;
    public Text? panelVidas_numPetardosActual;
    public GameObject? panelVidas_botonContinuar;
    public Text? panelVidas_textoBotonContinuar;
    public Color panelVidas_colorTextoSinAlpha;
    public Color panelVidas_colorTextoConAlpha;
    public int panelVidas_numVidasActuales;
    public Routine? coroutineAnimacionPanelVidas;
    public bool reiniciandoPartidaDesdePanelVidas;

    partial void ObtenerDatosInicialesPanelVidas()
    {
        if (!panelVidas.Alive()) return;
        var t = panelVidas!.Transform;
        (panelVidas_titulo, panelVidas_numPetardosAnterior, panelVidas_numPetardosActual,
            panelVidas_botonContinuar, panelVidas_textoBotonContinuar) = CuentaVidas.Buscar(t);
        CuentaVidas.Colores(panelVidas_numPetardosActual, ref panelVidas_colorTextoConAlpha, ref panelVidas_colorTextoSinAlpha);
        if (panelVidas_titulo != null) panelVidas_titulo.text = Idioma.Texto("PanelVidas-Titulo", true);
        if (panelVidas_textoBotonContinuar != null)
            panelVidas_textoBotonContinuar.text = Idioma.Texto("PanelVidas-TextoBotonContinuarSinObtenerMasPertardos", true);
    }

    /// <summary>Counts the gained lives up, then closes the panel and lets the home screen run again.</summary>
    public override void MostrarVidasObtenidasYReiniciarPartida(int numVidasAntes, int numVidasDespues)
    {
        // The lookup otherwise runs with the home texts, which skip it when there is no get-lives
        // panel; a null counter label means it has not succeeded yet.
        if (panelVidas_numPetardosActual == null) ObtenerDatosInicialesPanelVidas();
        panelVidas_numVidasActuales = GestorActual()?.VidasActuales() ?? 0;
        CuentaVidas.Preparar(panelVidas_numPetardosAnterior, panelVidas_numPetardosActual, numVidasAntes,
            panelVidas_colorTextoSinAlpha, panelVidas_colorTextoConAlpha);
        // The continue button hides itself when pressed, so each new count has to show it again.
        if (panelVidas_botonContinuar.Alive()) panelVidas_botonContinuar!.SetActive(true);
        coroutineAnimacionPanelVidas = StartRoutine(AnimacionVidasObtenidasYReiniciarPartida(numVidasAntes, numVidasDespues));
    }

    IEnumerator AnimacionVidasObtenidasYReiniciarPartida(int antes, int despues)
    {
        yield return CuentaVidas.Entrada(() => AnimacionPanelEntra(panelVidas, 0, 1));
        bool infinitas = GestorActual()?.HayVidasInfinitas() ?? false;
        yield return CuentaVidas.Pasos(antes, despues, infinitas, MostrarPasoCuentaHome,
            () => CuentaVidas.MostrarInfinito(panelVidas_numPetardosAnterior, panelVidas_numPetardosActual));
        // From here the field holds the close, so a press on continue stops it and begins another,
        // with a fresh 0.6 s wait.
        coroutineAnimacionPanelVidas = StartRoutine(CerrarAnimacionVidasObtenidas());
    }

    void MostrarPasoCuentaHome(int n, float espera) =>
        CuentaVidas.MostrarPaso(panelVidas_numPetardosAnterior, panelVidas_numPetardosActual, panelVidas_colorTextoConAlpha, n, espera);

    public void MostrarVidasActualesEnPanelVidas()
    {
        string s = CuentaVidas.TextoVidasActuales(GestorActual());
        CuentaVidas.Textos(panelVidas_numPetardosAnterior, panelVidas_numPetardosActual, s, s);
    }

    /// <summary>The continue button: skips the count and closes.</summary>
    public void CerrarAnimacionVidasObtenidasDesdeBotonContinuarPanelVidas()
    {
        // Stopped before the labels are written, or a later step of the count could overwrite the
        // final number.
        StopRoutine(coroutineAnimacionPanelVidas);
        if (panelVidas_botonContinuar.Alive()) panelVidas_botonContinuar!.SetActive(false);
        // A count from 3 to 6 cut off at 4 would leave 4 on show; both labels take the current
        // lives instead.
        MostrarVidasActualesEnPanelVidas();
        coroutineAnimacionPanelVidas = StartRoutine(CerrarAnimacionVidasObtenidas());
    }

    public IEnumerator CerrarAnimacionVidasObtenidas()
    {
        ActualizarBotonObtenerVidasHome();
        FadeOutPanelFondo(0, 0);
        AnimacionPanelSale(panelVidas, 1);
        // Real time, because a scaled wait would not end while the time scale is 0. Until it is 1
        // again, PausarHome refuses to open another panel.
        yield return CoroutineUtilities.WaitForRealTime(0.6f);
        // The get-lives panel paused the home screen; it runs again now.
        Time.TimeScale = 1;
        Tween.DefaultIgnoreTimeScale = false;
    }
}
