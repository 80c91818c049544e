/*
 * Builds the title, buttons and lives counter of the home menu on the layer it is given, and
 * stores several of them in the ControlPanelesUI_Intro component. Clicks reach that component
 * through "Component.Method" strings bound to its own GameObject. At the end the buttons are
 * joined into a focus graph and listed in ControlFocoHome. That list is assigned, not extended, so
 * this step has to run before ConstruirBotonesPanelesHome, which appends its own buttons to it.
 */
using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Game;

// The home buttons under the panels: the title, the Play button with its blinking label, the lives counter, the
// games-service buttons and the demo language shortcuts. The get-lives, options and share buttons come with
// their panels.
public static partial class PlantillaPanelesUI
{
    static partial void ConstruirMenuPrincipalHome(GameObject lienzo, ControlPanelesUI_Intro control)
    {
        var destino = control.GameObject;
        // Handler names are plain strings, so the compiler does not notice when a controller
        // method is renamed; the text here must change with it.
        const string C = "ControlPanelesUI_Intro.";

        var titulo = EstiloUI.Texto(lienzo, "Titulo", "Tindrel", 132, new Vector2(900, 170), default, TextAnchor.MiddleCenter, EstiloUI.TextoClaro);
        EstiloUI.Anclar(titulo.GameObject, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -60));
        var sombra = EstiloUI.Texto(lienzo, "TituloSombra", "Tindrel", 132, new Vector2(900, 170), default, TextAnchor.MiddleCenter, EstiloUI.Petardo);
        EstiloUI.Anclar(sombra.GameObject, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(5, -66));
        // Later siblings draw over earlier ones, so the shadow, made after the title, moves to the
        // back; otherwise it would cover the letters.
        sombra.Transform.SetAsFirstSibling();

        var play = EstiloUI.Boton(lienzo, "BotonPlay", "", new Vector2(420, 130), default, EstiloUI.Petardo);
        EstiloUI.Anclar(play.GameObject, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 150));
        EstiloUI.Enlazar(play, destino, C + "AccionesPlay");
        // The label is looked up by its child name, "Texto"; if the button kit named it otherwise,
        // this line would throw.
        control.textoBotonPlay = play.GameObject.Transform.Find("Texto")!.GameObject.GetComponent<Text>();
        control.textoBotonPlay!.fontSize = 56;

        // The lives counter, top left: a firecracker and the number.
        var vidas = EstiloUI.Widget(lienzo, "MarcadorVidas", new Vector2(220, 96));
        EstiloUI.Anclar(vidas, new Vector2(0, 1), new Vector2(0, 1), new Vector2(28, -28));
        var fondoVidas = vidas.AddComponent<Image>();
        fondoVidas.sprite = EstiloUI.SpriteRedondeado;
        fondoVidas.color = EstiloUI.FondoAtenuado;
        fondoVidas.raycastTarget = false;
        EstiloUI.Icono(vidas, "IconoPetardo", "Menus/IconoPetardo", new Vector2(70, 70), new Vector2(-60, 0));
        control.numPetardos = EstiloUI.Texto(vidas, "NumPetardos", "", 52, new Vector2(120, 90), new Vector2(40, 0), TextAnchor.MiddleCenter, EstiloUI.TextoClaro);

        // Games service, bottom right: hidden while no service answers.
        var logros = EstiloUI.BotonIcono(lienzo, "BotonLogros", "Menus/Estrella", new Vector2(96, 96), default, EstiloUI.Agua);
        // The two icons are 96 wide and their offsets differ by 112, which leaves a gap of 16
        // between them.
        EstiloUI.Anclar(logros.GameObject, new Vector2(1, 0), new Vector2(1, 0), new Vector2(-140, 28));
        EstiloUI.Enlazar(logros, destino, C + "BotonLogros");
        var ranking = EstiloUI.BotonIcono(lienzo, "BotonLeaderboard", "Menus/Medallas/MedallaHonor", new Vector2(96, 96), default, EstiloUI.Agua);
        EstiloUI.Anclar(ranking.GameObject, new Vector2(1, 0), new Vector2(1, 0), new Vector2(-28, 28));
        EstiloUI.Enlazar(ranking, destino, C + "BotonLeaderboard");
        control.botonLogros = logros.GameObject;
        control.botonLeaderboard = ranking.GameObject;

        // Demo mode: two shortcuts under Play that switch the language.
        var es = EstiloUI.Boton(lienzo, "BotonPlaySpanish", "ES", new Vector2(110, 70), default, EstiloUI.Agua);
        EstiloUI.Anclar(es.GameObject, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(-70, 50));
        EstiloUI.Enlazar(es, destino, C + "ForzarIdiomaSpanish");
        var en = EstiloUI.Boton(lienzo, "BotonPlayEnglish", "EN", new Vector2(110, 70), default, EstiloUI.Agua);
        EstiloUI.Anclar(en.GameObject, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(70, 50));
        EstiloUI.Enlazar(en, destino, C + "ForzarIdiomaEnglish");
        control.botonPlaySpanish = es.GameObject;
        control.botonPlayEnglish = en.GameObject;

        ControlFocoBoton F(Button b) => b.GameObject.GetComponent<ControlFocoBoton>()!;
        var fPlay = F(play);
        // Each link goes one way, so both directions are set by hand. Down from Play lands on ES,
        // while ES and EN both go up to Play; to the right the chain is Play, achievements,
        // ranking.
        fPlay.abajo = F(es); F(es).arriba = fPlay; F(en).arriba = fPlay;
        F(es).derecha = F(en); F(en).izquierda = F(es);
        fPlay.derecha = F(logros); F(logros).izquierda = fPlay; F(logros).derecha = F(ranking); F(ranking).izquierda = F(logros);
        var foco = control.GameObject.GetComponent<ControlFocoHome>();
        // The null test lets the menu be built under a root without ControlFocoHome; the links
        // between buttons are set either way.
        if (foco != null) foco.opcionesMenuPrincipal = new[] { fPlay, F(es), F(en), F(logros), F(ranking) };
    }
}
