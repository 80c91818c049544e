using System.Collections;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// The home popup that says the free lives have reached their maximum: it checks once, a second after the screen
/// came in, and its claim button leads to the get-lives panel, where the lives are collected.
/// </summary>
public partial class ControlPanelesUI_Intro
{
    public Text? panelPopupNuevosPetardos_descripcion;
    public Text? panelPopupNuevosPetardos_botonClaim;

    partial void ObtenerDatosInicialesPanelPopupNuevosPetardos()
    {
        if (!panelPopupNuevosPetardos.Alive()) return;
        var t = panelPopupNuevosPetardos!.Transform;
        panelPopupNuevosPetardos_descripcion = t.Find("PanelCentral/Description")?.GameObject.GetComponent<Text>();
        panelPopupNuevosPetardos_botonClaim = t.Find("PanelCentral/Button CTA/Text")?.GameObject.GetComponent<Text>();
        if (panelPopupNuevosPetardos_descripcion != null)
            panelPopupNuevosPetardos_descripcion.text = Idioma.Texto("Home-PanelPopupNuevosPetardos-descripcion", true);
        if (panelPopupNuevosPetardos_botonClaim != null)
            panelPopupNuevosPetardos_botonClaim.text = Idioma.Texto("Home-PanelPopupNuevosPetardos-botonClaim", true);
    }

    partial void IniciarComprobarPopupNuevosPetardos() => StartRoutine(ProgramarComprobarMostrarPanelPopupNuevosPetardos());

    public IEnumerator ProgramarComprobarMostrarPanelPopupNuevosPetardos()
    {
        yield return Wait.Seconds(1);
        ComprobarMostrarPanelPopupNuevosPetardos();
    }

    /// <summary>Opens the popup when the free-lives clock runs and has reached its maximum.</summary>
    public void ComprobarMostrarPanelPopupNuevosPetardos()
    {
        if (pulsadoBotonPlay) return;
        if (GestorActual()?.HayVidasInfinitas() ?? false) return;
        if (!ControlPetardosGratis.PermitirPanelPopupNuevosPetardos()) return;
        if (datosObtenerVidas.panelObtenerVidas_petardosIntersitialAdsBloqueados) return;
        ActualizarEstadoPetardosGratis();
        var proximo = datosObtenerVidas.panelObtenerVidas_proximoPetardo;
        if (proximo.Alive() && !proximo!.ActiveSelf) MostrarPanelPopupNuevosPetardos();
    }

    public void MostrarPanelPopupNuevosPetardos()
    {
        if (Time.TimeScale == 0) return;
        KitPaneles.ApilarAtras(BotonCerrarPanelPopupNuevosPetardos);
        Time.TimeScale = 0;
        Tween.DefaultIgnoreTimeScale = true;
        FadeInPanelFondo(0.7f, 1);
        AnimacionPanelEntra(panelPopupNuevosPetardos, 0, 1);
    }

    /// <summary>The close button and the popup's back action.</summary>
    public void BotonCerrarPanelPopupNuevosPetardos()
    {
        if (!KitObtenerVidas.TomarPulsacion(panelPopupNuevosPetardos)) return;
        KitPaneles.SoltarAtras();
        StartRoutine(CerrarPanelPopupNuevosPetardos());
    }

    public IEnumerator CerrarPanelPopupNuevosPetardos()
    {
        FadeOutPanelFondo(0, 0.6f);
        AnimacionPanelFunde(panelPopupNuevosPetardos, 1);
        yield return ReanudarHome();
        BrankelBackHandler.Instance.backEnabled = true;
    }

    /// <summary>The claim button: the popup closes and the get-lives panel opens once the home screen runs again.</summary>
    public void BotonClaimPanelPopupNuevosPetardos()
    {
        if (!KitObtenerVidas.TomarPulsacion(panelPopupNuevosPetardos)) return;
        KitPaneles.SoltarAtras();
        StartRoutine(CerrarPanelPopupNuevosPetardos());
        StartRoutine(ProgramarBotonObtenerVidasHomeTrasCerrarPanelPopupNuevosPetardos());
    }

    public IEnumerator ProgramarBotonObtenerVidasHomeTrasCerrarPanelPopupNuevosPetardos()
    {
        yield return CoroutineUtilities.WaitForRealTime(0.7f);
        BotonObtenerVidasHome();
    }
}
