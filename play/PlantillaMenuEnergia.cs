/*
 * Builds the fuse timer's interface as one detached object tree and hands its moving pieces to the
 * ControlMenuEnergia on the root. MenuEnergia is the template entry: it creates two canvases
 * through Lienzo, one for the countdown and one for the time panel, then has Marcador make the
 * medal marks on the bar. Nothing here reads the time or updates the display. The control works
 * through the references stored in its fields, so a piece added here stays out of its reach until
 * it is assigned too.
 */
using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// "/Menu/MenuEnergia": the fuse timer with its countdown "CuentaAtras" (a ticking sound and, while the time
/// panel is off, a red flash over the screen) and the time panel at the top: the bar, one marker per medal
/// along its first 180 units with the medal's star, and the time text.
/// </summary>
public static class PlantillaMenuEnergia
{
    /// <summary>
    /// The panel's width derives from this, so a bar of 180 gives a panel of 340; widening the bar
    /// widens both.
    /// </summary>
    public const int AnchoBarra = 180;
    /// <summary>The time panel's width, and the room kept between its edge and the time figure.</summary>
    public const int AnchoPanel = AnchoBarra + 160, MargenTexto = 20;
    const float AnchoTexto = 96;
    static readonly Color Oro = new(1f, 0.84f, 0.2f, 1f);
    static readonly Color PlataColor = new(0.8f, 0.82f, 0.86f, 1f);
    static readonly Color Bronce = new(0.8f, 0.5f, 0.25f, 1f);

    [Template("MenuEnergia")]
    public static GameObject MenuEnergia()
    {
        var raiz = GameObject.CreateDetached("MenuEnergia");
        var control = raiz.AddComponent<ControlMenuEnergia>();

        // The countdown: its own canvas, so the flash can cover the screen while it is shown.
        var cuenta = Lienzo(raiz, "CuentaAtras", 4);
        var sonido = cuenta.AddComponent<AudioSource>();
        sonido.clip = AudioClip.Named("CuentaAtras");
        sonido.playOnAwake = true;
        // The countdown starts inactive although its source plays on awake, so the ticking waits
        // until the object is switched on.
        cuenta.SetActive(false);
        var efecto = EstiloUI.Widget(cuenta, "EfectoVisualCuentaAtras");
        var destello = efecto.AddComponent<Image>();
        destello.color = new Color(0.84f, 0.19f, 0.19f, 0.18f);
        // A graphic this large would otherwise take the presses meant for controls beneath it.
        destello.raycastTarget = false;
        control.cuentaAtras = cuenta;
        control.efectoVisualCuentaAtras = efecto;

        var lienzo = Lienzo(raiz, "CanvasMarcadorEnergia", 5);
        var panel = EstiloUI.Widget(lienzo, "PanelIndicadorTiempo", new Vector2(AnchoPanel, 64));
        var rtPanel = (RectTransform)panel.Transform;
        // Anchor and pivot both sit at the top centre, so the offset of -12 is the gap above the
        // panel, which spans 12 to 76 units down.
        rtPanel.anchorMin = rtPanel.anchorMax = new Vector2(0.5f, 1);
        rtPanel.pivot = new Vector2(0.5f, 1);
        rtPanel.anchoredPosition = new Vector2(0, -12);
        var fondo = panel.AddComponent<Image>();
        fondo.sprite = EstiloUI.SpriteRedondeado;
        fondo.color = EstiloUI.FondoAtenuado;
        fondo.raycastTarget = false;
        control.panelIndicadorTiempo = panel;

        // The bar: its left end is x 0 of the markers.
        var barra = EstiloUI.Widget(panel, "IndicadorTiempo", new Vector2(AnchoBarra, 16), new Vector2(-40, 0));
        var fondoBarra = barra.AddComponent<Image>();
        fondoBarra.color = new Color(0, 0, 0, 0.5f);
        fondoBarra.raycastTarget = false;
        var zona = EstiloUI.Widget(barra, "Fill Area");
        var relleno = EstiloUI.Widget(zona, "Fill");
        var imgRelleno = relleno.AddComponent<Image>();
        imgRelleno.color = EstiloUI.Mecha;
        imgRelleno.raycastTarget = false;
        var slider = barra.AddComponent<Slider>();
        slider.fillRect = (RectTransform)relleno.Transform;
        slider.interactable = false;
        // The value is a fraction of the bar, starting full at 1; the slider only displays, as
        // interactable is off.
        slider.minValue = 0;
        slider.maxValue = 1;
        slider.value = 1;
        control.indicadorTiempo = slider;

        var marcadores = EstiloUI.Widget(barra, "Marcadores", Vector2.Zero);
        var rtMarcadores = (RectTransform)marcadores.Transform;
        // Pinned to the bar's left edge, so a marker's x is its distance along the bar: 90 is
        // halfway. Marcador sets no position, leaving all three together until they are moved
        // through their Transforms.
        rtMarcadores.anchorMin = rtMarcadores.anchorMax = new Vector2(0, 0.5f);
        control.marcadorMedallaHonor = Marcador(marcadores, "MarcadorMedallaHonor", "EstrellaMedallaHonor", Oro, out var estrellaHonor);
        control.marcadorMedallaPlata = Marcador(marcadores, "MarcadorMedallaPlata", "EstrellaMedallaPlata", PlataColor, out var estrellaPlata);
        control.marcadorMedallaBronce = Marcador(marcadores, "MarcadorMedallaBronce", "EstrellaMedallaBronce", Bronce, out var estrellaBronce);
        control.estrellaMedallaHonor = estrellaHonor;
        control.estrellaMedallaPlata = estrellaPlata;
        control.estrellaMedallaBronce = estrellaBronce;

        // The text's centre is 340 / 2 - 20 - 96 / 2 = 102, which puts its right edge at 150, 20
        // short of the panel's edge at 170.
        control.textoTiempoMarcador = EstiloUI.Texto(panel, "TextoTiempoMarcador", "0.0", EstiloUI.TamanoTexto,
            new Vector2(AnchoTexto, 44), new Vector2(AnchoPanel / 2f - MargenTexto - AnchoTexto / 2, 0), TextAnchor.MiddleRight, EstiloUI.TextoClaro);
        return raiz;
    }

    /// <summary>
    /// The star is a child of the mark, so it follows when the mark moves yet can be switched on or
    /// off by itself.
    /// </summary>
    static Transform Marcador(GameObject padre, string nombre, string nombreEstrella, Color color, out GameObject estrella)
    {
        var marca = EstiloUI.Widget(padre, nombre, new Vector2(4, 24));
        var img = marca.AddComponent<Image>();
        img.color = color;
        img.raycastTarget = false;
        estrella = EstiloUI.Widget(marca, nombreEstrella, new Vector2(18, 18), new Vector2(0, 20));
        var imgEstrella = estrella.AddComponent<Image>();
        imgEstrella.sprite = "Menus/Estrella";
        imgEstrella.color = color;
        imgEstrella.raycastTarget = false;
        return marca.Transform;
    }

    /// <summary>
    /// Parenting with false keeps the stretched rectangle's local values; a higher order draws in
    /// front, so the panel's 5 stays above the flash's 4.
    /// </summary>
    static GameObject Lienzo(GameObject padre, string nombre, int orden)
    {
        var go = GameObject.CreateDetached(nombre);
        go.AddComponent<Canvas>().sortingOrder = orden;
        go.AddComponent<RectTransform>().Stretch();
        go.Transform.SetParent(padre.Transform, false);
        return go;
    }
}
