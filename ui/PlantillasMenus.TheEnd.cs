/*
 * Builds the closing canvases in code. Each template method creates the root, adds its controller
 * to that root, then stores the widgets it makes in the controller's fields, so the controller
 * must exist before any panel is built. Both go through PantallaThisIsTheEnd for the shared lines
 * and home button, then link that button themselves. Texts are created empty, and PanelFade is
 * added last so that it lies over the rest.
 */
using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Game;

// The two closing screens' trees, "/Canvas": the true ending, the not-yet ending with its table of worlds (classic
// only) and the whole-screen fade "PanelFade" on top of everything.
public static partial class PlantillasMenus
{
    /// <summary>
    /// The Pinyata card in CanvasSeleccionTipoJuego repeats these three numbers as a literal;
    /// change both together to keep the colours matching.
    /// </summary>
    static readonly Color Pinyata = new(0.45f, 0.3f, 0.75f);
    static readonly Color FondoPinyata = new(0.16f, 0.1f, 0.3f);
    static readonly Color LilaClaro = new(0.78f, 0.66f, 1f);

    [Template("CanvasTheEnd")]
    public static GameObject CanvasTheEnd()
    {
        var lienzo = EstiloUI.Lienzo(null, "Canvas", 0);
        var control = lienzo.AddComponent<ControlPanelesUI_TheEnd>();
        Fondo(lienzo, EstiloUI.Noche);
        // Handlers are linked by "Class.Method" strings, which the compiler does not check, so
        // renaming the controller or a handler means editing these too.
        const string C = "ControlPanelesUI_TheEnd.";

        var fin = PantallaThisIsTheEnd(lienzo, control, EstiloUI.Petardo, EstiloUI.Mecha);
        control.thisIsTheEnd_Congratulations = EstiloUI.Texto(fin, "Congratulations", "", 64, new Vector2(900, 90), new Vector2(0, 280),
            TextAnchor.MiddleCenter, EstiloUI.Mecha);
        // Children are placed from this group's centre, not the screen's: YouGot at -60 inside a
        // group at 120 ends up at 60, clear of the Thanks line below the middle.
        var premio = EstiloUI.Widget(fin, "Premio", new Vector2(900, 230), new Vector2(0, 120));
        EstiloUI.Icono(premio, "Estrella", "Menus/Estrella", new Vector2(90, 90), new Vector2(-150, 55), EstiloUI.Mecha);
        EstiloUI.Icono(premio, "Medalla", "Menus/Medallas/MedallaHonor", new Vector2(120, 120), new Vector2(0, 55));
        EstiloUI.Icono(premio, "Diamante", "Menus/DiamanteExtra", new Vector2(90, 90), new Vector2(150, 55));
        control.thisIsTheEnd_YouGot = EstiloUI.Texto(premio, "YouGot", "", EstiloUI.TamanoTexto, new Vector2(860, 90), new Vector2(0, -60),
            TextAnchor.MiddleCenter, EstiloUI.TextoClaro);
        control.thisIsTheEnd_YouGot.wrap = true;
        // The shared method has already set thisIsTheEnd_Boton; the link is made here because the
        // handler's class differs between the two canvases.
        EstiloUI.Enlazar(control.thisIsTheEnd_Boton!, lienzo, C + "AccionesIrHome");

        var no = control.notTheEnd = EstiloUI.Panel(lienzo, "NotTheEnd");
        control.notTheEnd_Titulo1 = EstiloUI.Texto(no, "Titulo1", "", 52, new Vector2(940, 130), new Vector2(0, 300), TextAnchor.MiddleCenter, EstiloUI.Mecha);
        control.notTheEnd_Titulo2 = EstiloUI.Texto(no, "Titulo2", "", EstiloUI.TamanoTexto, new Vector2(900, 80), new Vector2(0, 190),
            TextAnchor.MiddleCenter, EstiloUI.TextoClaro);
        control.notTheEnd_Titulo2.wrap = true;
        // One scenario is left out of the table: 5 scenarios give 4 rows. The clamp turns 0
        // scenarios into 0 rows, since a length of -1 would make the array allocations throw.
        TablaMundos(no, control, Math.Max(0, GestorPartida.numEscenarios - 1));
        control.notTheEnd_Boton = EstiloUI.Boton(no, "BotonPlay", "", new Vector2(300, 96), new Vector2(0, -300));
        // The label belongs to the button's focus component, so it is fetched from there to let
        // the controller reach the empty text.
        control.notTheEnd_TextoBoton = control.notTheEnd_Boton.GameObject.GetComponent<ControlFocoBoton>()!.texto;
        control.notTheEnd_Boton.GameObject.GetComponent<ControlFocoBoton>()!.tieneElFocoEnAwake = true;
        EstiloUI.Enlazar(control.notTheEnd_Boton, lienzo, C + "AccionesPlay");

        control.panelFade = PanelFade(lienzo);
        return lienzo;
    }

    [Template("CanvasTheEndPinyata")]
    public static GameObject CanvasTheEndPinyata()
    {
        var lienzo = EstiloUI.Lienzo(null, "Canvas", 0);
        var control = lienzo.AddComponent<ControlPanelesUI_TheEnd_Pinyata>();
        Fondo(lienzo, FondoPinyata);
        var fin = PantallaThisIsTheEnd(lienzo, control, LilaClaro, Pinyata);
        // Fills the upper half that PantallaThisIsTheEnd leaves free, where the classic canvas
        // puts its prize group.
        EstiloUI.Icono(fin, "Diamante", "Menus/DiamanteExtra", new Vector2(160, 160), new Vector2(0, 120));
        EstiloUI.Enlazar(control.thisIsTheEnd_Boton!, lienzo, "ControlPanelesUI_TheEnd_Pinyata.AccionesIrHome");
        control.panelFade = PanelFade(lienzo);
        return lienzo;
    }

    /// <summary>The true-ending screen's shared part: the three closing lines and the home button below them.</summary>
    static GameObject PantallaThisIsTheEnd(GameObject lienzo, ControlPanelesUI_TheEndComun control, Color acento, Color colorBoton)
    {
        // Everything added here sits below the centre, from y -40 down to -290, so callers can
        // place their own content above. The button comes back unlinked, and each caller must link
        // it.
        var fin = control.thisIsTheEnd = EstiloUI.Panel(lienzo, "ThisIsTheEnd");
        control.thisIsTheEnd_Thanks = EstiloUI.Texto(fin, "Thanks", "", 36, new Vector2(900, 60), new Vector2(0, -40), TextAnchor.MiddleCenter, EstiloUI.TextoClaro);
        control.thisIsTheEnd_AndRemember = EstiloUI.Texto(fin, "AndRemember", "", 36, new Vector2(900, 60), new Vector2(0, -100),
            TextAnchor.MiddleCenter, EstiloUI.TextoClaro);
        control.thisIsTheEnd_Run = EstiloUI.Texto(fin, "Run", "", 56, new Vector2(900, 80), new Vector2(0, -175), TextAnchor.MiddleCenter, acento);
        var boton = control.thisIsTheEnd_Boton = EstiloUI.BotonIcono(fin, "BotonHome", "Menus/BotonHome", new Vector2(110, 110), new Vector2(0, -290), colorBoton);
        boton.GameObject.GetComponent<ControlFocoBoton>()!.tieneElFocoEnAwake = true;
        return fin;
    }

    /// <summary>One row per counted world: its name, its stars and its extra diamonds, on a card.</summary>
    static void TablaMundos(GameObject pantalla, ControlPanelesUI_TheEnd control, int mundos)
    {
        const float Alto = 70;
        // The card grows both ways from y -40, at 70 per row plus 40 of padding. Four rows make it
        // 320 high, from 120 to -200, between Titulo2's lower edge at 150 and the button's upper
        // edge at -252. Zero rows still leave a card 110 high.
        var tarjeta = EstiloUI.TarjetaRedondeada(pantalla, "TablaMundos", new Vector2(760, Alto * Math.Max(1, mundos) + 40), new Vector2(0, -40));
        // The three arrays run in parallel: index w is the same row in each, and their length is
        // the number of rows built.
        control.notTheEnd_Mundos = new Text?[mundos];
        control.notTheEnd_EstrellasMundos = new Text?[mundos];
        control.notTheEnd_DiamantesMundos = new Text?[mundos];
        for (int w = 0; w < mundos; w++)
        {
            // Centres the rows on the card, with world 0 on top: three rows sit at 70, 0 and -70,
            // two at 35 and -35. Alto is a float, so the halving loses nothing.
            var fila = EstiloUI.Widget(tarjeta, "Mundo" + w, new Vector2(720, Alto), new Vector2(0, (mundos - 1) * Alto / 2 - w * Alto));
            // The columns share a 720 wide row, from -360 to 360: the name ends at -20, the stars
            // take 1 to 185 and the diamonds 191 to 360. Widening one means moving its neighbours.
            control.notTheEnd_Mundos[w] = EstiloUI.Texto(fila, "Nombre", "", 32, new Vector2(330, Alto), new Vector2(-185, 0), TextAnchor.MiddleLeft);
            EstiloUI.Icono(fila, "IconoEstrellas", "Menus/Estrella", new Vector2(48, 48), new Vector2(25, 0), EstiloUI.Mecha);
            control.notTheEnd_EstrellasMundos[w] = EstiloUI.Texto(fila, "Estrellas", "", 32, new Vector2(130, Alto), new Vector2(120, 0), TextAnchor.MiddleLeft);
            EstiloUI.Icono(fila, "IconoDiamantes", "Menus/DiamanteExtra", new Vector2(48, 48), new Vector2(215, 0));
            control.notTheEnd_DiamantesMundos[w] = EstiloUI.Texto(fila, "Diamantes", "", 32, new Vector2(110, Alto), new Vector2(305, 0), TextAnchor.MiddleLeft);
        }
    }

    /// <summary>The whole-screen fade of a closing screen; the controller hides it at creation and raises it to leave.</summary>
    static GameObject PanelFade(GameObject lienzo)
    {
        var panel = EstiloUI.Widget(lienzo, "PanelFade");
        // The group gives the panel an opacity of its own, separate from the Image's colour.
        panel.AddComponent<CanvasGroup>();
        panel.AddComponent<Image>().color = EstiloUI.Noche;
        return panel;
    }
}
