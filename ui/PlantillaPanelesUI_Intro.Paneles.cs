/*
 * Adds the panel-opening buttons to the home menu and fills the free-lives popup. The buttons go
 * on the same layer as the ones from ConstruirMenuPrincipalHome and extend the focus list that
 * method stored in ControlFocoHome. The popup is filled separately, through the callback that
 * PanelesUI_Intro passes when it creates the panel.
 */
using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Game;

// The home buttons that open panels (get lives beside the lives counter, options and share at the top right) and
// the new-free-lives popup.
public static partial class PlantillaPanelesUI
{
    /// <summary>
    /// Anchors and pivot share one corner, so the position is the distance between that corner of
    /// the parent and the same corner of the button. Offsets must point inwards: with (1, 1), (-28,
    /// -28) leaves 28 free at the top and the right.
    /// </summary>
    static void AnclarEsquina(ControlFocoBoton boton, Vector2 ancla, Vector2 posicion)
    {
        var rt = (RectTransform)boton.Transform;
        rt.anchorMin = rt.anchorMax = rt.pivot = ancla;
        rt.anchoredPosition = posicion;
    }

    static partial void ConstruirBotonesPanelesHome(GameObject lienzo, ControlPanelesUI_Intro control)
    {
        var vidas = BotonConTexto(lienzo, "BotonObtenerVidasHome", "BotonObtenerVidasHome", new Vector2(220, 80), default, EstiloUI.Mecha, out var textoVidas);
        // Under the lives counter, clear of the title.
        AnclarEsquina(vidas, new Vector2(0, 1), new Vector2(28, -136));
        control.botonObtenerVidasHome = vidas.GetComponent<Button>();
        control.textoBotonObtenerMasPetardos = textoVidas;

        var opciones = BotonConTexto(lienzo, "BotonOpcionesHome", "MostrarPanelOpcionesConfiguracion", new Vector2(220, 80), default, EstiloUI.Noche, out _);
        AnclarEsquina(opciones, new Vector2(1, 1), new Vector2(-28, -28));
        control.botonOpcionesHome = opciones.GameObject;

        var compartir = BotonConTexto(lienzo, "BotonCompartirHome", "MostrarPanelCompartirTindrel", new Vector2(220, 80), default, EstiloUI.Agua, out _);
        AnclarEsquina(compartir, new Vector2(1, 1), new Vector2(-28, -120));
        // Starts hidden; the reference stored in the controller is the handle for showing it.
        compartir.GameObject.SetActive(false);
        control.botonCompartirHome = compartir.GameObject;

        vidas.derecha = opciones; opciones.izquierda = vidas;
        foreach (var b in new[] { vidas, opciones, compartir }) b.texto!.fontSize = EstiloUI.TamanoTexto;
        opciones.abajo = compartir; compartir.arriba = opciones;
        var foco = control.GameObject.GetComponent<ControlFocoHome>();
        // Appends to the list already stored there, so the order becomes Play, ES, EN,
        // achievements, ranking, then these three. A null list counts as empty.
        if (foco != null) foco.opcionesMenuPrincipal = (foco.opcionesMenuPrincipal ?? Array.Empty<ControlFocoBoton>()).Concat(new[] { vidas, opciones, compartir }).ToArray();
    }

    static partial void ConstruirPanelPopupNuevosPetardosHome(GameObject panel)
    {
        var central = EstiloUI.TarjetaRedondeada(panel, "PanelCentral", new Vector2(760, 420));
        var icono = EstiloUI.Widget(central, "IconoPetardo", new Vector2(120, 120), new Vector2(0, 110));
        var ii = icono.AddComponent<Image>();
        ii.sprite = "Menus/IconoPetardo";
        ii.raycastTarget = false;
        var texto = EstiloUI.Texto(central, "Description", "", EstiloUI.TamanoTexto + 4, new Vector2(680, 120), new Vector2(0, -10));
        texto.wrap = true;
        var reclamar = BotonConTexto(central, "Button CTA", "BotonClaimPanelPopupNuevosPetardos", new Vector2(360, 90), new Vector2(0, -140), EstiloUI.Mecha, out _);
        var cerrar = BotonIcono(central, "BotonCerrar", "BotonCerrarPanelPopupNuevosPetardos", "Menus/BotonCerrar", new Vector2(340, 170), EstiloUI.Petardo, 64);
        reclamar.arriba = cerrar;
        cerrar.abajo = reclamar;
        var foco = FocoHomeDe(panel);
        // Only focus setup may follow this return, since a panel without a ControlFocoHome skips
        // the rest.
        if (foco == null) return;
        foco.opcionesPanelPopupNuevosPetardos = new[] { reclamar, cerrar };
        foco.botonPauseEnPanelPopupNuevosPetardos = cerrar.GetComponent<Button>();
    }
}
