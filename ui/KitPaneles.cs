using System.Collections;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>What the shared panel steps need of a panel controller (in-level or home).</summary>
internal interface IKitPaneles
{
    void EvitarInteraccionUsuario();
    void LiberarEvitarInteraccionUsuario();
    AudioSource? SonidoCartela { get; }
    IGestorFocoPaneles? GestorFoco { get; }
}

/// <summary>
/// The enter, slide-out and shrink-fade of a panel and the dimming background's fades, shared by both panel
/// controllers. Every wait is on real time; every tween takes the tween facility's time-scale default when it is
/// made (the slide-out's fade always runs on real time), so panels move while play is frozen.
/// </summary>
internal static class KitPaneles
{
    public const float YFueraDePantalla = -768f;

    /// <summary>A panel's back action goes on the back stack, with the back key off until the panel is in.</summary>
    public static void ApilarAtras(BrankelBackHandler.BackDelegate accion)
    {
        var back = BrankelBackHandler.Instance;
        back.PushToBackStack(accion);
        back.backEnabled = false;
    }

    /// <summary>The top back action goes; the back key stays off for what comes in next to turn it on.</summary>
    public static void SoltarAtras()
    {
        var back = BrankelBackHandler.Instance;
        back.PopStack();
        back.backEnabled = false;
    }
    public const float EscalaReducida = 0.85f;

    /// <summary>The panel's group alpha. A panel without one is given one, so the kit never works on nothing.</summary>
    public static CanvasGroup Grupo(GameObject panel)
    {
        var g = panel.GetComponent<CanvasGroup>();
        if (g != null) return g;
        Log.Error("*** ERROR *** El panel '" + panel.Name + "' no tiene CanvasGroup; se le añade uno");
        return panel.AddComponent<CanvasGroup>();
    }

    static float Velocidad(float v, string operacion, GameObject panel)
    {
        if (v > 0 && float.IsFinite(v)) return v;
        Log.Error("*** ERROR *** " + operacion + " (" + panel.Name + "): velocidadVisualizarPanel=" + v + " no valida; se usa 1");
        return 1f;
    }

    static bool Existe(GameObject? panel, string operacion)
    {
        if (panel.Alive()) return true;
        Log.Error("*** ERROR *** " + operacion + " () sin panel");
        return false;
    }

    public static void Entra(Component anfitrion, IKitPaneles kit, GameObject? panel, float esperaInicioAnimacion, float velocidadVisualizarPanel)
    {
        if (!Existe(panel, "AnimacionPanelEntra")) return;
        float v = Velocidad(velocidadVisualizarPanel, "AnimacionPanelEntra", panel!);
        var grupo = Grupo(panel!);
        grupo.alpha = 0;
        // A panel that left earlier was locked against taps while it slid away; it takes taps again now.
        grupo.interactable = true;
        panel!.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        panel.Transform.LocalScale = new System.Numerics.Vector3(EscalaReducida);
        panel.Transform.SetAsLastSibling();
        anfitrion.StartRoutine(LanzarAnimacionPanelEntra(kit, panel, grupo, esperaInicioAnimacion, v));
        kit.GestorFoco?.NuevoPanelEntra(panel.Name);
    }

    static IEnumerator LanzarAnimacionPanelEntra(IKitPaneles kit, GameObject panel, CanvasGroup grupo, float espera, float v)
    {
        float tAnim = 0.8f / v, tBloqueo = 0.3f / v;
        yield return CoroutineUtilities.WaitForRealTime(espera);
        if (!panel.Alive()) yield break;
        kit.EvitarInteraccionUsuario();
        panel.SetActive(true);
        var sonido = kit.SonidoCartela;
        if (sonido.Alive()) sonido!.Play();
        else Log.Error("*** ERROR *** Falta el sonido \"/Sonidos/CartelaEntra\" al entrar el panel '" + panel.Name + "'");
        panel.Transform.Scale(1f, tAnim).SetEase(Ease.OutQuad);
        grupo.Fade(1f, tAnim).SetEase(Ease.OutQuad);
        yield return CoroutineUtilities.WaitForRealTime(tBloqueo);
        kit.LiberarEvitarInteraccionUsuario();
        BrankelBackHandler.Instance.backEnabled = true;
    }

    public static void Sale(IKitPaneles kit, GameObject? panel, float velocidadVisualizarPanel)
    {
        if (!Existe(panel, "AnimacionPanelSale")) return;
        float t = 0.6f / Velocidad(velocidadVisualizarPanel, "AnimacionPanelSale", panel!);
        var grupo = Grupo(panel!);
        panel!.Transform.MoveY(YFueraDePantalla, t).SetEase(Ease.InQuad).OnComplete(() => { if (panel.Alive()) panel.SetActive(false); });
        grupo.Fade(0f, t).SetEase(Ease.InQuad).SetUpdate(true);
        // A second tap while it slides away must not run its button again.
        grupo.interactable = false;
        kit.GestorFoco?.PanelSale(panel.Name);
    }

    public static void Funde(IKitPaneles kit, GameObject? panel, float velocidadVisualizarPanel, Action? antesDeFundir = null)
    {
        if (!Existe(panel, "AnimacionPanelFunde")) return;
        float t = 0.5f / Velocidad(velocidadVisualizarPanel, "AnimacionPanelFunde", panel!);
        kit.EvitarInteraccionUsuario();
        antesDeFundir?.Invoke();
        var grupo = Grupo(panel!);
        panel!.Transform.Scale(EscalaReducida, t).SetEase(Ease.InQuad).OnComplete(() => { if (panel.Alive()) panel.SetActive(false); });
        grupo.Fade(0f, t).SetEase(Ease.InQuad).OnComplete(kit.LiberarEvitarInteraccionUsuario);
        grupo.interactable = false;
        kit.GestorFoco?.PanelSale(panel.Name);
    }

    public static void FadeInFondo(GameObject? panelFondo, float alphaPanel, float duracionFade)
    {
        if (!Existe(panelFondo, "FadeInPanelFondo")) return;
        var grupo = Grupo(panelFondo!);
        // Killed, not completed: the deactivation an earlier fade-out promised must not happen.
        grupo.KillTweens(false);
        panelFondo!.SetActive(true);
        grupo.Fade(alphaPanel, duracionFade).SetEase(Ease.OutQuad);
    }

    public static void FadeOutFondo(GameObject? panelFondo, float alphaPanel, float duracionFade, bool panelActivoAlfinalDelFade)
    {
        if (!Existe(panelFondo, "FadeOutPanelFondo")) return;
        var grupo = Grupo(panelFondo!);
        grupo.KillTweens(false);
        grupo.Fade(alphaPanel, duracionFade).SetEase(Ease.InQuad)
            .OnComplete(() => { if (panelFondo.Alive()) panelFondo!.SetActive(panelActivoAlfinalDelFade); });
    }

    /// <summary>Switches the touch catching of a whole-screen panel: its colliders, or its graphics when it has none.</summary>
    public static void CapturarToques(GameObject? panel, bool capturar, string operacion)
    {
        if (!Existe(panel, operacion)) return;
        var colliders = panel!.GetComponents<Collider>();
        if (colliders.Length > 0) { foreach (var c in colliders) c.Enabled = capturar; return; }
        foreach (var g in panel.GetComponents<Graphic>()) g.raycastTarget = capturar;
    }

    public static void SubirBloqueo(GameObject? bloqueo, ControlVerFocoOpcionSeleccionada? verFoco)
    {
        if (bloqueo.Alive())
        {
            bloqueo!.Transform.SetAsLastSibling();
            bloqueo.SetActive(true);
        }
        else Log.Error("*** ERROR *** EvitarInteraccionUsuario () sin panelEvitarInteraccionUsuario");
        if (verFoco.Alive()) verFoco!.EvitarInteraccionUsuario();
    }

    public static void BajarBloqueo(GameObject? bloqueo, ControlVerFocoOpcionSeleccionada? verFoco)
    {
        if (bloqueo.Alive()) bloqueo!.SetActive(false);
        if (verFoco.Alive()) verFoco!.LiberarEvitarInteraccionUsuario();
    }

    /// <summary>Plays "/Sonidos/NAME" when that object and its source exist.</summary>
    public static void Sonar(string nombre)
    {
        var s = GameObject.Find("/Sonidos/" + nombre)?.GetComponent<AudioSource>();
        if (s != null) s.Play();
    }
}
