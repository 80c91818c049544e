/*
 * Builds the mode selection canvas and holds the backdrop and back button helpers for menu
 * canvases. The canvas method adds the controller first, then makes two cards through Tarjeta,
 * which hands their texts back through out parameters straight into the controller's fields. Focus
 * links between the cards come after both exist, and the fade goes in last.
 */
using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>The menu screens' object trees: the mode screen's canvas, and the parts every menu canvas has.</summary>
public static partial class PlantillasMenus
{
    /// <summary>A whole-screen backdrop colour behind a menu canvas.</summary>
    internal static Image Fondo(GameObject lienzo, Color color)
    {
        // Call this before adding other widgets, as the canvas methods do, so that the backdrop
        // stays behind them.
        var img = EstiloUI.Widget(lienzo, "Fondo").AddComponent<Image>();
        img.color = color;
        // The backdrop is decoration only, so it must not catch pointer input.
        img.raycastTarget = false;
        return img;
    }

    /// <summary>The round back button at the top left; it calls <paramref name="metodo"/> on <paramref name="destino"/>.</summary>
    internal static Button BotonAtras(GameObject padre, GameObject destino, string metodo)
    {
        var b = EstiloUI.BotonIcono(padre, "BotonPause", "Menus/BotonHome", new Vector2(96, 96), default, EstiloUI.Petardo);
        // Replaces the default position given above: the button hangs from the top left corner,
        // (0, 1), moved 24 right and 24 down.
        EstiloUI.Anclar(b.GameObject, new Vector2(0, 1), new Vector2(0, 1), new Vector2(24, -24));
        return EstiloUI.Enlazar(b, destino, metodo);
    }

    [Template("CanvasSeleccionTipoJuego")]
    public static GameObject CanvasSeleccionTipoJuego()
    {
        var lienzo = EstiloUI.Lienzo(null, "Canvas", 0);
        var control = lienzo.AddComponent<ControlSeleccionTipoJuego>();
        Fondo(lienzo, EstiloUI.Noche);
        const string C = "ControlSeleccionTipoJuego.";

        // Cards are 420 wide and centred at -225 and 225, which leaves a gap of 30 between them.
        var clasico = Tarjeta(lienzo, "BotonClassic", new Vector2(-225, -30), EstiloUI.Petardo, "Menus/Medallas/MedallaHonor",
            out control.classic_titulo, out control.classic_subtitulo, out control.classic_descripcion);
        EstiloUI.Enlazar(clasico, lienzo, C + "SeleccionarTipoJuegoHistoria");
        var pinyata = Tarjeta(lienzo, "BotonPinyata", new Vector2(225, -30), new Color(0.45f, 0.3f, 0.75f), "Menus/DiamanteExtra",
            out control.pinyata_titulo, out control.pinyata_subtitulo, out control.pinyata_descripcion);
        EstiloUI.Enlazar(pinyata, lienzo, C + "SeleccionarTipoJuegoPinyata");
        // Tarjeta puts a ControlFocoBoton on each card, so these lookups find one; without it the
        // lines below would fail on null.
        var fc = clasico.GameObject.GetComponent<ControlFocoBoton>()!;
        var fp = pinyata.GameObject.GetComponent<ControlFocoBoton>()!;
        // Each direction is set separately: right from classic reaches Pinyata, and left goes
        // back.
        fc.derecha = fp; fp.izquierda = fc;
        fc.tieneElFocoEnAwake = true;

        control.IrHomeButton = BotonAtras(lienzo, lienzo, C + "IrHome");
        EstiloUI.PanelFadeInOut(lienzo);
        return lienzo;
    }

    /// <summary>One mode card: an icon, the title, the subtitle and the description; the whole card is the button.</summary>
    static Button Tarjeta(GameObject padre, string nombre, Vector2 pos, Color color, string icono, out Text? titulo, out Text? subtitulo, out Text? descripcion)
    {
        var go = EstiloUI.Widget(padre, nombre, new Vector2(420, 520), pos);
        var borde = go.AddComponent<Image>();
        borde.sprite = EstiloUI.SpriteRedondeado;
        borde.color = color;
        var boton = go.AddComponent<Button>();
        // The frame is the button's graphic, so state changes show on the border and not on the
        // inner panel.
        boton.targetGraphic = borde;
        // 28 smaller than the card in both directions, so a 14 wide frame of the mode's colour
        // stays visible around it.
        var interior = EstiloUI.Widget(go, "Interior", new Vector2(392, 492));
        var i = interior.AddComponent<Image>();
        i.sprite = EstiloUI.SpriteRedondeado;
        i.color = EstiloUI.Tarjeta;
        // The inner panel covers most of the card; ignoring raycasts lets a press reach the frame,
        // which belongs to the button.
        i.raycastTarget = false;
        EstiloUI.Icono(go, "Icono", icono, new Vector2(130, 130), new Vector2(0, 170));
        titulo = EstiloUI.Texto(go, "Titulo", "", EstiloUI.TamanoTitulo, new Vector2(380, 60), new Vector2(0, 70), TextAnchor.MiddleCenter, color);
        subtitulo = EstiloUI.Texto(go, "Subtitulo", "", EstiloUI.TamanoTexto, new Vector2(380, 50), new Vector2(0, 15));
        // Text starts at the top of its box, y -25, and the play disc begins at -140, so about 115
        // units are free before the two meet.
        descripcion = EstiloUI.Texto(go, "Descripcion", "", 26, new Vector2(350, 200), new Vector2(0, -125), TextAnchor.UpperCenter);
        descripcion.wrap = true;
        // Only looks like a button: it has no Button of its own and its disc ignores raycasts, so
        // pressing it presses the card.
        var jugar = EstiloUI.Widget(go, "Jugar", new Vector2(200, 90), new Vector2(0, -185));
        var disco = jugar.AddComponent<Image>();
        disco.sprite = EstiloUI.SpriteRedondeado;
        disco.color = color;
        disco.raycastTarget = false;
        EstiloUI.Icono(jugar, "Icono", "Menus/BotonPlay", new Vector2(70, 70));
        var foco = go.AddComponent<ControlFocoBoton>();
        foco.image = borde;
        return boton;
    }
}
