using System.Collections;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// The home screen's get-lives panel, opened from the get-lives button next to the lives counter: it stops the
/// home screen while it is open. The same three offers and error card as in a level.
/// </summary>
public partial class ControlPanelesUI_Intro
{
    private protected override string PrefijoErroresAnuncio => "..$$.. ";

    partial void ActualizarPanelObtenerVidasCadaFrame()
    {
        if (panelObtenerVidas.Alive() && panelObtenerVidas!.ActiveInHierarchy) KitObtenerVidas.CadaFrame(this);
    }

    /// <summary>Stops the home screen (time and new tweens) for a panel; false when another panel already has.</summary>
    bool PausarHome()
    {
        if (Time.TimeScale == 0) return false;
        SonidosGUI_In();
        Time.TimeScale = 0;
        Tween.DefaultIgnoreTimeScale = true;
        FadeInPanelFondo(1, 1);
        return true;
    }

    /// <summary>The home screen runs again 0.6 s of real time after a panel's close.</summary>
    static IEnumerator ReanudarHome()
    {
        yield return CoroutineUtilities.WaitForRealTime(0.6f);
        Time.TimeScale = 1;
        Tween.DefaultIgnoreTimeScale = false;
    }

    /// <summary>
    /// Opens a panel over the stopped home screen with its close on the back stack; nothing while another panel
    /// holds the home screen stopped. <paramref name="preparar"/> runs once the home screen has stopped.
    /// </summary>
    void AbrirPanelHome(GameObject? panel, BrankelBackHandler.BackDelegate cerrar, Action preparar)
    {
        if (!PausarHome()) return;
        preparar();
        AnimacionPanelEntra(panel, 0, 1);
        KitPaneles.ApilarAtras(cerrar);
    }

    /// <summary>The background goes at once and the panel slides out; the routine returned restarts the home screen.</summary>
    IEnumerator SalirPanelHome(GameObject? panel)
    {
        FadeOutPanelFondo(0, 0);
        AnimacionPanelSale(panel, 1);
        return ReanudarHome();
    }

    /// <summary>The home get-lives button: nothing while another panel holds the home screen stopped.</summary>
    public void BotonObtenerVidasHome() =>
        AbrirPanelHome(panelObtenerVidas, BotonCerrarPanelObtenerVidas, () => panelObtenerVidas_OrigenMostrarPanel = KitObtenerVidas.DesdeHome);

    /// <summary>The close button and the panel's back action.</summary>
    public void BotonCerrarPanelObtenerVidas()
    {
        if (!KitObtenerVidas.TomarPulsacion(panelObtenerVidas)) return;
        StartRoutine(CerrarPanelObtenerVidas());
    }

    public IEnumerator CerrarPanelObtenerVidas()
    {
        BrankelBackHandler.Instance.PopStack();
        ActualizarBotonObtenerVidasHome();
        yield return SalirPanelHome(panelObtenerVidas);
    }
}
