using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// The object tree of "/Menu/PanelesUI": the controller and its focus manager, the time-marker canvas, the panel
/// canvas with every panel by name (hidden), the dimming background, the question backdrop and the input blocker,
/// and the auxiliary canvas. Each panel's own widgets come from its owner's builder below (a partial method each).
/// </summary>
public static partial class PlantillaPanelesUI
{
    public const string NombreCanvasPaneles = "CanvasUI";

    static partial void ConstruirPanelActo(GameObject panel);
    static partial void ConstruirMiniPanelNombrePetardo(GameObject panel);
    static partial void ConstruirPanelNombrePetardo(GameObject panel);
    static partial void ConstruirPanelVidas(GameObject panel);
    static partial void ConstruirPanelObtenerVidas(GameObject panel);
    static partial void ConstruirPanelErrorObtenerVidas(GameObject panel);
    static partial void ConstruirPanelFinNivel(GameObject panel);
    static partial void ConstruirPanelNuevoRetoDisponible(GameObject panel);
    static partial void ConstruirPanelFondoPanelPregunta(GameObject panel);
    static partial void ConstruirPanelPregunta(GameObject panel);
    static partial void ConstruirPanelIdiomas(GameObject panel);
    static partial void ConstruirPanelMenuPause(GameObject panel);
    static partial void ConstruirPanelOpcionesConfiguracion(GameObject panel);
    static partial void ConstruirPanelCompartirTindrel(GameObject panel);
    /// <summary>The level HUD's time panel ("CanvasUI-MarcadorTiempo/PanelSup/PanelIndicadorTiempo").</summary>
    static partial void ConstruirPanelIndicadorTiempo(GameObject panel);
    /// <summary>The auxiliary canvas "CanvasUIAux" (developer panel "PanelDebug").</summary>
    static partial void ConstruirCanvasUIAux(GameObject canvas);

    [Template("PanelesUI")]
    public static GameObject PanelesUI()
    {
        var raiz = GameObject.CreateDetached("PanelesUI");
        raiz.AddComponent<RectTransform>();
        var control = raiz.AddComponent<ControlPanelesUI>();
        raiz.AddComponent<ControlFocoJuego>();

        var marcador = Lienzo(raiz, "CanvasUI-MarcadorTiempo", 5);
        var sup = EstiloUI.Widget(marcador, "PanelSup");
        var rtSup = (RectTransform)sup.Transform;
        rtSup.anchorMin = new Vector2(0, 1); rtSup.anchorMax = new Vector2(1, 1); rtSup.pivot = new Vector2(0.5f, 1);
        rtSup.sizeDelta = new Vector2(0, 120);
        var indicador = EstiloUI.Widget(sup, "PanelIndicadorTiempo");
        indicador.AddComponent<CanvasGroup>();
        ConstruirPanelIndicadorTiempo(indicador);

        var lienzo = Lienzo(raiz, NombreCanvasPaneles, 10);
        control.panelBotonPause = PanelBotonPause(lienzo, control);
        control.panelFondo = PanelFondo(lienzo);

        control.panelActo = Panel(lienzo, "PanelActo", p => ConstruirPanelActo(p));
        control.miniPanelNombrePetardo = Panel(lienzo, "MiniPanelNombrePetardo", p => ConstruirMiniPanelNombrePetardo(p));
        control.panelNombrePetardo = Panel(lienzo, "PanelNombrePetardo", p => ConstruirPanelNombrePetardo(p));
        control.panelVidas = Panel(lienzo, "PanelVidas", p => ConstruirPanelVidas(p));
        control.panelObtenerVidas = Panel(lienzo, "PanelObtenerVidas", p => ConstruirPanelObtenerVidas(p));
        control.panelErrorObtenerVidas = Panel(lienzo, "PanelErrorObtenerVidas", p => ConstruirPanelErrorObtenerVidas(p));
        control.panelFinNivel = Panel(lienzo, "PanelFinNivel", p => ConstruirPanelFinNivel(p));
        control.panelNuevoRetoDisponible = Panel(lienzo, "PanelNuevoRetoDisponible", p => ConstruirPanelNuevoRetoDisponible(p));
        control.panelFondoPanelPregunta = PanelFondoPregunta(lienzo);
        ConstruirPanelFondoPanelPregunta(control.panelFondoPanelPregunta);
        control.panelPregunta = Panel(lienzo, "PanelPregunta", p => ConstruirPanelPregunta(p));
        control.panelIdiomas = Panel(lienzo, "PanelIdiomas", p => ConstruirPanelIdiomas(p));
        control.panelMenuPause = Panel(lienzo, "PanelMenuPause", p => ConstruirPanelMenuPause(p));
        control.panelOpcionesConfiguracion = Panel(lienzo, "PanelOpcionesConfiguracion", p => ConstruirPanelOpcionesConfiguracion(p));
        control.panelCompartirTindrel = Panel(lienzo, "PanelCompartirTindrel", p => ConstruirPanelCompartirTindrel(p));

        control.panelEvitarInteraccionUsuario = PanelBloqueo(lienzo);

        var aux = Lienzo(raiz, "CanvasUIAux", 20);
        ConstruirCanvasUIAux(aux);
        return raiz;
    }

    static GameObject Lienzo(GameObject padre, string nombre, int orden) => EstiloUI.Lienzo(padre, nombre, orden);

    static GameObject Panel(GameObject lienzo, string nombre, Action<GameObject> construir)
    {
        var p = EstiloUI.Panel(lienzo, nombre);
        construir(p);
        return p;
    }

    /// <summary>The whole-screen dimming background: drawn at once when shown, it swallows every touch.</summary>
    static GameObject PanelFondo(GameObject lienzo)
    {
        var fondo = EstiloUI.Panel(lienzo, "PanelFondo", activo: true);
        var img = fondo.AddComponent<Image>();
        img.color = EstiloUI.Noche;
        img.raycastTarget = false; // the box does the catching, so the loader can switch it off alone
        fondo.AddComponent<BoxCollider>();
        return fondo;
    }

    /// <summary>The question's own backdrop: active, transparent until the dialog fades it in.</summary>
    static GameObject PanelFondoPregunta(GameObject lienzo) => Panel(lienzo, "PanelFondoPanelPregunta", p =>
    {
        p.SetActive(true);
        var img = p.AddComponent<Image>();
        img.color = EstiloUI.FondoAtenuado;
        img.raycastTarget = false;
    });

    /// <summary>The input blocker: an invisible whole-screen catcher, inactive when idle.</summary>
    static GameObject PanelBloqueo(GameObject lienzo)
    {
        var b = EstiloUI.Widget(lienzo, "PanelEvitarInteraccionUsuario");
        var img = b.AddComponent<Image>();
        img.color = Color.Clear;
        b.SetActive(false);
        return b;
    }

    /// <summary>The HUD group with the round pause button at the top right; it opens the pause menu.</summary>
    static GameObject PanelBotonPause(GameObject lienzo, ControlPanelesUI control)
    {
        var panel = EstiloUI.Panel(lienzo, "PanelBotonPause", activo: true);
        var go = EstiloUI.Widget(panel, "BotonPause", new Vector2(96, 96));
        var rt = (RectTransform)go.Transform;
        rt.anchorMin = rt.anchorMax = new Vector2(1, 1);
        rt.pivot = new Vector2(1, 1);
        rt.anchoredPosition = new Vector2(-24, -24);
        var img = go.AddComponent<Image>();
        img.sprite = EstiloUI.SpriteRedondeado;
        img.color = EstiloUI.Petardo;
        var boton = go.AddComponent<Button>();
        boton.targetGraphic = img;
        boton.clickTargets = new[] { control.GameObject };
        boton.clickMethods = new[] { "ControlPanelesUI.MostrarPanelMenuPause" };
        // It stays over the results: the cards make room for it.
        go.AddComponent<KeepClear>();
        var icono = EstiloUI.Widget(go, "Icono", new Vector2(56, 56));
        var i = icono.AddComponent<Image>();
        i.sprite = "Menus/BotonPausa";
        i.raycastTarget = false;
        var foco = control.GameObject.GetComponent<ControlFocoJuego>();
        if (foco != null)
        {
            foco.botonPauseEnMenuPrincipal = boton;
            // Over the results the same button opens the pause menu.
            foco.botonPauseEnPanelFinNivel = boton;
        }
        return panel;
    }
}
