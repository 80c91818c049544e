using System.Collections;
using System.Globalization;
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
        panelVidas_titulo = t.Find("MargenesSeguridad/PanelCentral/Titulo")?.GameObject.GetComponent<Text>();
        panelVidas_numPetardosAnterior = t.Find("MargenesSeguridad/PanelCentral/NumPetardosAnterior")?.GameObject.GetComponent<Text>();
        panelVidas_numPetardosActual = t.Find("MargenesSeguridad/PanelCentral/NumPetardosActual")?.GameObject.GetComponent<Text>();
        panelVidas_botonContinuar = t.Find("MargenesSeguridad/BotonContinuar")?.GameObject;
        panelVidas_textoBotonContinuar = t.Find("MargenesSeguridad/BotonContinuar/Text")?.GameObject.GetComponent<Text>();
        if (panelVidas_numPetardosActual != null)
        {
            var c = panelVidas_numPetardosActual.color;
            panelVidas_colorTextoConAlpha = c.WithAlpha(c.A <= 0 ? 1 : c.A);
            panelVidas_colorTextoSinAlpha = c.WithAlpha(0);
        }
        if (panelVidas_titulo != null) panelVidas_titulo.text = Idioma.Texto("PanelVidas-Titulo", true);
        if (panelVidas_textoBotonContinuar != null)
            panelVidas_textoBotonContinuar.text = Idioma.Texto("PanelVidas-TextoBotonContinuarSinObtenerMasPertardos", true);
    }

    GestorPartida? GestorHomeVidas() => gestorPartida.Alive() ? gestorPartida : GameObject.Find("/GestorPartida")?.GetComponent<GestorPartida>();

    void TextosVidasHome(string anterior, string actual)
    {
        if (panelVidas_numPetardosAnterior != null) panelVidas_numPetardosAnterior.text = anterior;
        if (panelVidas_numPetardosActual != null) panelVidas_numPetardosActual.text = actual;
    }

    /// <summary>Counts the gained lives up, then closes the panel and lets the home screen run again.</summary>
    public void MostrarVidasObtenidasYReiniciarPartida(int numVidasAntes, int numVidasDespues)
    {
        if (panelVidas_numPetardosActual == null) ObtenerDatosInicialesPanelVidas();
        panelVidas_numVidasActuales = GestorHomeVidas()?.VidasActuales() ?? 0;
        string antes = numVidasAntes.ToString(CultureInfo.InvariantCulture);
        TextosVidasHome(antes, antes);
        if (panelVidas_numPetardosAnterior != null && panelVidas_numPetardosActual != null)
        {
            panelVidas_numPetardosAnterior.Transform.LocalPosition = panelVidas_numPetardosActual.Transform.LocalPosition;
            panelVidas_numPetardosAnterior.GameObject.SetActive(true);
            panelVidas_numPetardosAnterior.color = panelVidas_colorTextoSinAlpha;
            panelVidas_numPetardosActual.color = panelVidas_colorTextoConAlpha;
        }
        if (panelVidas_botonContinuar.Alive()) panelVidas_botonContinuar!.SetActive(true);
        coroutineAnimacionPanelVidas = StartRoutine(AnimacionVidasObtenidasYReiniciarPartida(numVidasAntes, numVidasDespues));
    }

    IEnumerator AnimacionVidasObtenidasYReiniciarPartida(int antes, int despues)
    {
        var back = BrankelBackHandler.Instance;
        back.backEnabled = false;
        yield return CoroutineUtilities.WaitForRealTime(0.5f);
        AnimacionPanelEntra(panelVidas, 0, 1);
        back.backEnabled = false;
        bool infinitas = GestorHomeVidas()?.HayVidasInfinitas() ?? false;
        yield return CuentaVidas.Pasos(antes, despues, infinitas, MostrarPasoCuentaHome, () =>
        {
            string inf = Idioma.Texto("PanelObtenerVidas-LiteralNumPetardosInfinitos", true);
            TextosVidasHome(inf, inf);
        });
        coroutineAnimacionPanelVidas = StartRoutine(CerrarAnimacionVidasObtenidas());
    }

    void MostrarPasoCuentaHome(int n, float espera)
    {
        TextosVidasHome((n - 1).ToString(CultureInfo.InvariantCulture), n.ToString(CultureInfo.InvariantCulture));
        if (panelVidas_numPetardosAnterior == null) return;
        panelVidas_numPetardosAnterior.KillTweens(false);
        panelVidas_numPetardosAnterior.color = panelVidas_colorTextoConAlpha;
        panelVidas_numPetardosAnterior.Fade(0, espera / 2);
    }

    public void MostrarVidasActualesEnPanelVidas()
    {
        var g = GestorHomeVidas();
        string s = g?.HayVidasInfinitas() == true
            ? Idioma.Texto("PanelObtenerVidas-LiteralNumPetardosInfinitos", true)
            : (g?.VidasActuales() ?? 0).ToString(CultureInfo.InvariantCulture);
        TextosVidasHome(s, s);
    }

    /// <summary>The continue button: skips the count and closes.</summary>
    public void CerrarAnimacionVidasObtenidasDesdeBotonContinuarPanelVidas()
    {
        StopRoutine(coroutineAnimacionPanelVidas);
        if (panelVidas_botonContinuar.Alive()) panelVidas_botonContinuar!.SetActive(false);
        MostrarVidasActualesEnPanelVidas();
        coroutineAnimacionPanelVidas = StartRoutine(CerrarAnimacionVidasObtenidas());
    }

    public IEnumerator CerrarAnimacionVidasObtenidas()
    {
        ActualizarBotonObtenerVidasHome();
        FadeOutPanelFondo(0, 0);
        AnimacionPanelSale(panelVidas, 1);
        yield return CoroutineUtilities.WaitForRealTime(0.6f);
        // The get-lives panel paused the home screen; it runs again now.
        Time.TimeScale = 1;
        Tween.DefaultIgnoreTimeScale = false;
    }
}
