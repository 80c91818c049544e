/*
 * Assembles the home screen as one detached tree: a root with its controller and focus components,
 * and a canvas holding the menu buttons, the backdrops and the panels. Each panel is created by
 * name, filled by its own partial method and stored in the controller. Creation order is also
 * drawing order, so moving a line changes what covers what.
 */
using Tindrel.Engine;

namespace Tindrel.Game;

// The home screen's panel tree, "/Menu/PanelesUI_Intro": the same kit as the level's, with the home panels.
public static partial class PlantillaPanelesUI
{
    /// <summary>The home buttons themselves (play, get lives, options...), drawn under the panels.</summary>
    static partial void ConstruirMenuPrincipalHome(GameObject lienzo, ControlPanelesUI_Intro control);
    /// <summary>The home buttons that open the panels (get lives, options, share), over the home buttons.</summary>
    static partial void ConstruirBotonesPanelesHome(GameObject lienzo, ControlPanelesUI_Intro control);
    static partial void ConstruirPanelVidasHome(GameObject panel);
    static partial void ConstruirPanelObtenerVidasHome(GameObject panel);
    static partial void ConstruirPanelErrorObtenerVidasHome(GameObject panel);
    static partial void ConstruirPanelPreguntaHome(GameObject panel);
    static partial void ConstruirPanelIdiomasHome(GameObject panel);
    static partial void ConstruirPanelOpcionesConfiguracionHome(GameObject panel);
    static partial void ConstruirPanelCompartirTindrelHome(GameObject panel);
    static partial void ConstruirPanelPopupNuevosPetardosHome(GameObject panel);

    [Template("PanelesUI_Intro")]
    public static GameObject PanelesUI_Intro()
    {
        var raiz = GameObject.CreateDetached("PanelesUI_Intro");
        raiz.AddComponent<RectTransform>();
        var control = raiz.AddComponent<ControlPanelesUI_Intro>();
        // Must be on the root before the menu is built, because the builders look it up there and
        // skip the focus lists when it is absent.
        raiz.AddComponent<ControlFocoHome>();

        var lienzo = Lienzo(raiz, NombreCanvasPaneles, 10);
        var menu = EstiloUI.Widget(lienzo, "MenuPrincipal");
        ConstruirMenuPrincipalHome(menu, control);
        // Runs after the main menu, whose focus list it extends.
        ConstruirBotonesPanelesHome(menu, control);
        control.panelFondo = PanelFondo(lienzo);
        // The builder is wrapped in a lambda because C# drops a direct call to a partial method
        // that has no body, but refuses to make a delegate from one.
        control.panelVidas = Panel(lienzo, "PanelVidas", p => ConstruirPanelVidasHome(p));
        control.panelObtenerVidas = Panel(lienzo, "PanelObtenerVidas", p => ConstruirPanelObtenerVidasHome(p));
        control.panelErrorObtenerVidas = Panel(lienzo, "PanelErrorObtenerVidas", p => ConstruirPanelErrorObtenerVidasHome(p));
        // This second backdrop lies over the three lives panels and under the question, so a
        // question can be asked on top of them.
        control.panelFondoPanelPregunta = PanelFondoPregunta(lienzo);
        control.panelPregunta = Panel(lienzo, "PanelPregunta", p => ConstruirPanelPreguntaHome(p));
        control.panelIdiomas = Panel(lienzo, "PanelIdiomas", p => ConstruirPanelIdiomasHome(p));
        control.panelOpcionesConfiguracion = Panel(lienzo, "PanelOpcionesConfiguracion", p => ConstruirPanelOpcionesConfiguracionHome(p));
        control.panelCompartirTindrel = Panel(lienzo, "PanelCompartirTindrel", p => ConstruirPanelCompartirTindrelHome(p));
        control.panelPopupNuevosPetardos = Panel(lienzo, "PanelPopupNuevosPetardos", p => ConstruirPanelPopupNuevosPetardosHome(p));
        // Created last so that it lies over the menu and the panels alike.
        control.panelEvitarInteraccionUsuario = PanelBloqueo(lienzo);
        return raiz;
    }
}
