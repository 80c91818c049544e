/*
 * Builds, in code, the object trees for two cards and a firework rocket, with every text empty and
 * each set of alternative views stacked in one place with a default one on. PanelesUI calls the
 * two Construir methods through Panel, after it has put ControlPanelesUI and ControlFocoJuego on
 * the root. Each builder climbs to that controller with ControlDe, lays out widgets through the
 * small helpers, and binds buttons to controller methods by name. Once its buttons exist, it links
 * them for controller focus and hands the list to ControlFocoJuego. The locked diamond also gets
 * an animator whose poses are computed by PosarCandado. The class holds no changing state, only
 * constants and one tint.
 */
using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// The results card and the new-challenge card. The results card keeps its menu column on the left (repeat,
/// level list, achievements and leaderboards) and the score on the right, with the big continue button under it.
/// </summary>
public static partial class PlantillaPanelesUI
{
    /// <summary>
    /// Sprite paths are plain strings, so a wrong one is not caught at compile time. The
    /// leaderboard button spells out the honor medal path itself and does not follow a change made
    /// here.
    /// </summary>
    public const string SpriteMedallaBronce = "Menus/Medallas/MedallaBronce";
    public const string SpriteMedallaPlata = "Menus/Medallas/MedallaPlata";
    public const string SpriteMedallaHonor = "Menus/Medallas/MedallaHonor";
    public const string SpriteDiamante = "Menus/Diamante";
    public const string SpriteCandado = "Menus/Candado";
    public const string SpriteChispa = "Menus/Particula";
    /// <summary>
    /// Serves both as the key for AnimatorController.Find and as the name given to a newly built
    /// controller, so the two must stay the same.
    /// </summary>
    public const string ControladorCandado = "CandadoDiamanteExtra";
    public const string NombrePalmera = "PalmeraFuegosArtificiales";

    /// <summary>Anchored y of the repeat button; the three-button layout spaces the column by it.</summary>
    public const float AlturaBotonesMenu = 150f;
    /// <summary>
    /// Faded tint for the empty version of a medal, diamond or star. The earned version is a second
    /// image at the same spot, created later and switched off.
    /// </summary>
    static readonly Color Apagado = new(0.55f, 0.52f, 0.5f, 0.45f);

    /// <summary>
    /// Climbs from the panel's parent, so a controller on the panel itself is not considered. It
    /// relies on the panel being parented before its builder runs; with no controller above, the
    /// result is null and the buttons are built without click bindings.
    /// </summary>
    static ControlPanelesUI? ControlDe(GameObject panel)
    {
        for (var t = panel.Transform.Parent; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<ControlPanelesUI>() is { } c) return c;
        return null;
    }

    static GameObject Imagen(GameObject padre, string nombre, string sprite, float lado, Vector2 pos, Color? color = null, bool activo = true)
    {
        var go = EstiloUI.Widget(padre, nombre, new Vector2(lado, lado), pos);
        var img = go.AddComponent<Image>();
        img.sprite = sprite;
        img.color = color ?? Color.White;
        // Decorative images must not take touches, or an icon would cover the button it sits on.
        img.raycastTarget = false;
        go.SetActive(activo);
        return go;
    }

    /// <summary>
    /// A node with a size but no image: it draws nothing, and lets a whole view be moved or
    /// switched on and off together.
    /// </summary>
    static GameObject Grupo(GameObject padre, string nombre, Vector2 tamano, Vector2 pos)
    {
        var go = EstiloUI.Widget(padre, nombre, tamano, pos);
        return go;
    }

    /// <summary>
    /// The background image is at once the button's target graphic and the image given to its focus
    /// component, so both act on the same picture. The icon is a child, added last.
    /// </summary>
    static Button BotonIcono(GameObject padre, string nombre, string icono, Vector2 tamano, Vector2 pos, ControlPanelesUI? control,
        string metodo, Color? color = null)
    {
        var go = EstiloUI.Widget(padre, nombre, tamano, pos);
        var img = go.AddComponent<Image>();
        img.sprite = EstiloUI.SpriteRedondeado;
        img.color = color ?? EstiloUI.Mecha;
        var boton = go.AddComponent<Button>();
        boton.targetGraphic = img;
        if (control != null)
        {
            boton.clickTargets = new[] { control.GameObject };
            // The method is bound by name as text: renaming it in ControlPanelesUI breaks the
            // button without a compile error.
            boton.clickMethods = new[] { "ControlPanelesUI." + metodo };
        }
        var foco = go.AddComponent<ControlFocoBoton>();
        foco.image = img;
        // The icon takes 60% of the shorter side, so it stays square and inside wide buttons: 380
        // by 110 gives 66, 80 by 80 gives 48.
        float lado = MathF.Min(tamano.X, tamano.Y) * 0.6f;
        Imagen(go, "Icono", icono, lado, Vector2.Zero);
        return boton;
    }

    static GameObject Separador(GameObject padre, string nombre, Vector2 pos)
    {
        var go = EstiloUI.Widget(padre, nombre, new Vector2(150, 4), pos);
        var img = go.AddComponent<Image>();
        img.color = EstiloUI.BordeTarjeta.WithAlpha(0.35f);
        img.raycastTarget = false;
        return go;
    }

    /// <summary>
    /// The default state is the classic title, the medal view with empty medals and diamond, and
    /// the next-level button. Everything that depends on the result starts inactive.
    /// </summary>
    static partial void ConstruirPanelFinNivel(GameObject panel)
    {
        var control = ControlDe(panel);
        var fondo = panel.AddComponent<Image>();
        // The panel's own image neither paints nor takes touches.
        fondo.color = Color.Clear;
        fondo.raycastTarget = false;

        // Behind the card, so the rockets rise along its sides. They are not the panel's content: the card's fit to
        // the window must not follow them as they fly.
        EstiloUI.Widget(panel, "FuegosArtificiales").AddComponent<FitIgnore>();

        var central = EstiloUI.TarjetaRedondeada(panel, "PanelCentral", new Vector2(940, 660));
        const float xd = 100f; // centre of the score side

        // Both titles share this place, shifted 60 left of the score centre to clear the badge:
        // 460 wide around x = 40, they end at 270, and the badge's caption starts at 290.
        var tituloC = Grupo(central, "TituloClassic", new Vector2(460, 80), new Vector2(xd - 60, 260));
        EstiloUI.Texto(tituloC, "LiteralNivel", "", EstiloUI.TamanoTitulo, new Vector2(460, 80));
        var tituloP = Grupo(central, "TituloPinyata", new Vector2(460, 80), new Vector2(xd - 60, 260));
        EstiloUI.Texto(tituloP, "LiteralNivel", "", EstiloUI.TamanoTitulo, new Vector2(460, 80), default, TextAnchor.MiddleCenter, EstiloUI.Petardo);
        tituloP.SetActive(false);

        // The medal view.
        var m = Grupo(central, "Puntuacion3Estrellas", new Vector2(620, 440), new Vector2(xd, 0));
        EstiloUI.Texto(m, "TiempoEmpleado", "", 64, new Vector2(400, 80), new Vector2(0, 165));
        EstiloUI.Texto(m, "LiteralNuevoRecord", "", EstiloUI.TamanoTexto, new Vector2(400, 44), new Vector2(0, 110), TextAnchor.MiddleCenter, EstiloUI.Petardo)
            .GameObject.SetActive(false);
        var a = Grupo(m, "PanelPuntuacionActual", new Vector2(620, 200), new Vector2(0, -20));
        var medallas = Grupo(a, "Medallas", new Vector2(420, 180), Vector2.Zero);
        (string nombre, string sprite, float x)[] filas =
            { ("MedallaBronce", SpriteMedallaBronce, -140), ("MedallaPlata", SpriteMedallaPlata, 0), ("MedallaHonor", SpriteMedallaHonor, 140) };
        // Each medal gets three siblings, for example "RawImage (MedallaBronce) (vacia)", the same
        // with "(ok)", and "TiempoMedallaBronce". The previous-record row below reuses the "(ok)"
        // names, so a lookup by name has to start from the right parent.
        foreach (var (nombre, sprite, x) in filas)
        {
            Imagen(medallas, "RawImage (" + nombre + ") (vacia)", sprite, 110, new Vector2(x, 25), Apagado);
            Imagen(medallas, "RawImage (" + nombre + ") (ok)", sprite, 110, new Vector2(x, 25), activo: false);
            EstiloUI.Texto(medallas, "Tiempo" + nombre, "", EstiloUI.TamanoTexto, new Vector2(130, 40), new Vector2(x, -60));
        }
        // The slot is anchored at the right edge: the medals row, centred, takes its anchored position and sits left of it.
        var d = EstiloUI.Widget(a, "DiamanteExtra", new Vector2(120, 120), new Vector2(-70, 25));
        var rtD = (RectTransform)d.Transform;
        // With both anchors on one point the slot keeps its 120 by 120 size, and its x of -70 is
        // measured from the group's right edge instead of its centre.
        rtD.anchorMin = rtD.anchorMax = new Vector2(1, 0.5f);
        Imagen(d, "diamante (vacio)", SpriteDiamante, 100, Vector2.Zero, Apagado);
        Imagen(d, "diamante (ok)", SpriteDiamante, 100, Vector2.Zero, activo: false);
        // A smaller cross, offset to the lower right, so it marks a diamond drawn beneath it
        // without hiding it.
        Imagen(d, "diamante (ko)", "Menus/Cerrar", 70, new Vector2(30, -30), EstiloUI.Petardo, activo: false);
        // The padlock has to be a direct child named "candado" of the object that carries the
        // Animator, because PosarCandado looks it up by that name from the animated root.
        var bloqueado = Imagen(d, "diamante (bloqueado)", SpriteDiamante, 100, Vector2.Zero, Apagado, activo: false);
        Imagen(bloqueado, "candado", SpriteCandado, 64, new Vector2(0, -10));
        var anim = bloqueado.AddComponent<Animator>();
        anim.controller = AnimatorController.Find(ControladorCandado) ?? ControladorAbrirCandado();
        // The controller's transition has an exit time of 0 and no condition, so the closed state
        // would not hold by itself. Keeping the Animator off is what leaves the padlock shut until
        // it is enabled.
        anim.Enabled = false;

        // The text is right-aligned and ends at x = 140, just before the first small medal, whose
        // left edge is at 155. The medals are active inside a hidden row, so showing the row shows
        // all three unless some are switched off.
        var r = Grupo(m, "PanelRecordAnterior", new Vector2(620, 60), new Vector2(0, -160));
        r.AddComponent<CanvasGroup>();
        EstiloUI.Texto(r, "LiteralRecordAnterior", "", EstiloUI.TamanoTexto, new Vector2(420, 50), new Vector2(-70, 0), TextAnchor.MiddleRight);
        Imagen(r, "RawImage (MedallaBronce) (ok)", SpriteMedallaBronce, 40, new Vector2(175, 0));
        Imagen(r, "RawImage (MedallaPlata) (ok)", SpriteMedallaPlata, 40, new Vector2(220, 0));
        Imagen(r, "RawImage (MedallaHonor) (ok)", SpriteMedallaHonor, 40, new Vector2(265, 0));
        r.SetActive(false);

        // The Pinyata view.
        var y = Grupo(central, "PuntuacionPinyata", new Vector2(620, 440), new Vector2(xd, 0));
        EstiloUI.Texto(y, "TiempoEmpleado", "", 80, new Vector2(420, 100), new Vector2(0, 110));
        EstiloUI.Texto(y, "LiteralNuevoRecord", "", EstiloUI.TamanoTexto, new Vector2(420, 44), new Vector2(0, 30), TextAnchor.MiddleCenter, EstiloUI.Petardo)
            .GameObject.SetActive(false);
        EstiloUI.Texto(y, "LiteralRecordAnterior", "", EstiloUI.TamanoTexto, new Vector2(420, 44), new Vector2(0, -30)).GameObject.SetActive(false);
        y.SetActive(false);

        // The first-attempt badge at the top right.
        Imagen(central, "RawImage (PrimerIntento) (vacia)", "Menus/Estrella", 70, new Vector2(375, 265), Apagado);
        Imagen(central, "RawImage (PrimerIntento) (ok)", "Menus/Estrella", 70, new Vector2(375, 265), EstiloUI.Mecha, activo: false);
        Imagen(central, "RawImage (PrimerIntento) (ko)", "Menus/Cerrar", 44, new Vector2(395, 245), EstiloUI.Petardo, activo: false);
        // Room for two lines under the star: several languages need them.
        EstiloUI.Texto(central, "LiteralPrimerIntento", "", 20, new Vector2(170, 52), new Vector2(375, 202), TextAnchor.UpperCenter);
        EstiloUI.Texto(central, "LiteralPremioPrimerIntento", "", 20, new Vector2(170, 26), new Vector2(375, 163), TextAnchor.MiddleCenter, EstiloUI.Petardo);

        // The diamond-got view.
        var conseguido = Grupo(central, "DiamanteExtraConseguido", new Vector2(620, 440), new Vector2(xd, 0));
        Imagen(conseguido, "Diamante", SpriteDiamante, 220, new Vector2(0, 40));
        EstiloUI.Texto(conseguido, "Text", "", EstiloUI.TamanoTitulo, new Vector2(500, 70), new Vector2(0, -120), TextAnchor.MiddleCenter, EstiloUI.Agua);
        conseguido.SetActive(false);

        // Continue: exactly one of the three is on.
        var continuar = Grupo(central, "BotonesContinuar", new Vector2(380, 110), new Vector2(xd, -255));
        var tam = new Vector2(380, 110);
        var sig = BotonIcono(continuar, "BotonSiguienteNivel", "Menus/Siguiente", tam, Vector2.Zero, control, "PanelFinNivelBotonSiguienteNivel");
        // This button and the repeat one below call the same controller methods as their twins in
        // the menu column, so a change to either method affects both places.
        var sigLista = BotonIcono(continuar, "BotonSiguienteSeleccionNivel", "Menus/Casa", tam, Vector2.Zero, control, "BotonSeleccionarNivelPanelFinNivel");
        sigLista.GameObject.SetActive(false);
        var sigRep = BotonIcono(continuar, "BotonSiguienteRehacerNivel", "Menus/Repetir", tam, Vector2.Zero, control, "PanelFinNivelBotonRehacerNivel");
        sigRep.GameObject.SetActive(false);

        // The menu column.
        const float xm = -350f, h = AlturaBotonesMenu;
        var chico = new Vector2(170, 110);
        var claro = EstiloUI.Agua;
        var rep = BotonIcono(central, "BotonRehacerNivel", "Menus/Repetir", chico, new Vector2(xm, h), control, "PanelFinNivelBotonRehacerNivel", claro);
        var lista = BotonIcono(central, "BotonSeleccionNivel", "Menus/Casa", chico, new Vector2(xm, 0), control, "BotonSeleccionarNivelPanelFinNivel", claro);
        var logros = BotonIcono(central, "BotonVerLogros", "Menus/Estrella", new Vector2(80, 80), new Vector2(xm - 45, -h), control, "PanelFinNivelBotonLogros", claro);
        var ranking = BotonIcono(central, "BotonVerLeaderboard", "Menus/Medallas/MedallaHonor", new Vector2(80, 80), new Vector2(xm + 45, -h), control, "PanelFinNivelBotonLeaderboard", claro);
        EnlazarFocoFinNivel(control, sig, sigLista, sigRep, rep, lista, logros, ranking);
        // Drawn at y = 0, where the level-list button stands in the three-button layout, so it is
        // only usable when that spot is free.
        Separador(central, "SeparadorMenuIzq-2 botones", new Vector2(xm, 0)).SetActive(false);
        var tres = Grupo(central, "SeparadoresMenuIzq-3 botones", new Vector2(150, 2 * h), new Vector2(xm, 0));
        // Half a step from the middle, 75, is the centre of the 40-unit gap between a button
        // ending at 55 and the next starting at 95.
        Separador(tres, "Separador1", new Vector2(0, h / 2));
        Separador(tres, "Separador2", new Vector2(0, -h / 2));
    }

    /// <summary>
    /// Expects a button made by BotonIcono or BotonTexto, which add the focus component. The null
    /// check is silenced, so another button would fail only when its links are used.
    /// </summary>
    static ControlFocoBoton F(Button b) => b.GetComponent<ControlFocoBoton>()!;

    /// <summary>
    /// Controller focus over the results: the menu column walks up and down, right goes to whichever continue button
    /// is on (the walk passes the hidden ones), left comes back to the column.
    /// </summary>
    static void EnlazarFocoFinNivel(ControlPanelesUI? control, Button sig, Button sigLista, Button sigRep, Button rep, Button lista, Button logros, Button ranking)
    {
        ControlFocoBoton fSig = F(sig), fSigLista = F(sigLista), fSigRep = F(sigRep), fRep = F(rep), fLista = F(lista), fLogros = F(logros), fRanking = F(ranking);
        // The links run one way through the three continue buttons. If only the repeat one is on,
        // moving right from the column enters at the first, passes the second and stops at the
        // third.
        fSig.derecha = fSigLista;
        fSigLista.derecha = fSigRep;
        foreach (var c in new[] { fSig, fSigLista, fSigRep }) c.izquierda = fLista;
        fLista.izquierda = fLogros;
        fRep.abajo = fLista; fLista.arriba = fRep;
        // Down from the level list lands on achievements; the leaderboard is reached from there by
        // moving right, and a further right goes to the continue button. Up from either returns to
        // the list.
        fLista.abajo = fLogros; fLogros.arriba = fLista; fRanking.arriba = fLista;
        fLogros.derecha = fRanking; fRanking.izquierda = fLogros;
        fRep.derecha = fSig; fLista.derecha = fSig; fRanking.derecha = fSig;
        // The links between buttons are already set at this point; without a controller or focus
        // manager only the registration is skipped.
        var foco = control?.GameObject.GetComponent<ControlFocoJuego>();
        if (foco != null) foco.opcionesPanelFinNivel = new[] { fSig, fSigLista, fSigRep, fRep, fLista, fLogros, fRanking };
    }

    /// <summary>The padlock: its first state holds it closed; the second lifts and turns it away.</summary>
    static AnimatorController ControladorAbrirCandado()
    {
        // The opening time is capped at 1 because the easing in PosarCandado turns back beyond it:
        // t = 1.5 would give 0.75, and the padlock would start to close again.
        var c = new AnimatorController(ControladorCandado);
        c.AddLayer("Base")
            .State("Cerrado", 1f, loop: true, pose: (raiz, t, w) => PosarCandado(raiz, 0f))
            .State("Abrir", 0.6f, pose: (raiz, t, w) => PosarCandado(raiz, MathF.Min(1f, t)))
            .Transition("Cerrado", "Abrir", exitTime: 0f);
        return c;
    }

    /// <summary>
    /// Sets the whole pose from t alone, with nothing accumulated, so any t from 0 to 1 can be
    /// applied in any order.
    /// </summary>
    static void PosarCandado(Transform raiz, float t)
    {
        var candado = raiz.Find("candado");
        if (candado == null) return;
        // Fast start, slow finish: t = 0.5 already gives e = 0.75, which puts the padlock at y =
        // 27.5, turned -26.25 degrees, with alpha 0.25.
        float e = 1f - (1f - t) * (1f - t);
        // Relative to where the results put it back, so a reset always shows it closed in place.
        var rt = (RectTransform)candado;
        // The base of -10 repeats the position the padlock is built with. Change both together, or
        // it will jump when the animation starts.
        rt.anchoredPosition = new Vector2(0, -10 + 50 * e);
        candado.LocalEulerAngles = new Vector3(0, 0, -35 * e);
        var img = candado.GameObject.GetComponent<Image>();
        // At the end the padlock is fully transparent but still active; posing it at t = 0 brings
        // it back opaque.
        if (img != null) img.color = Color.White.WithAlpha(1f - e);
    }

    static partial void ConstruirPanelNuevoRetoDisponible(GameObject panel)
    {
        var control = ControlDe(panel);
        var fondo = panel.AddComponent<Image>();
        // Unlike the results panel, this image is tinted and its raycastTarget is left at the
        // default, as in the input blocker, so it catches touches around the card.
        fondo.color = EstiloUI.FondoAtenuado.WithAlpha(0.4f);
        var central = EstiloUI.TarjetaRedondeada(panel, "PanelCentral", new Vector2(760, 480));
        Imagen(central, "Diamante", SpriteDiamante, 120, new Vector2(0, 150));
        EstiloUI.Texto(central, "Titulo", "", EstiloUI.TamanoTitulo, new Vector2(680, 60), new Vector2(0, 60), TextAnchor.MiddleCenter, EstiloUI.Petardo);
        var desc = EstiloUI.Texto(central, "Descripcion", "", EstiloUI.TamanoTexto, new Vector2(660, 130), new Vector2(0, -40));
        // The description gets a 660 by 130 box and wraps, since its text may run to several
        // lines.
        desc.wrap = true;
        var aceptar = BotonTexto(central, "BTN-replay", new Vector2(300, 90), new Vector2(-165, -175), control, "BotonRejugarConDiamanteExtraPanelNuevoRetoDisponible", EstiloUI.Mecha);
        var cerrar = BotonTexto(central, "BTN-next", new Vector2(300, 90), new Vector2(165, -175), control, "BotonCerrarPanelNuevoRetoDisponible", EstiloUI.Agua);
        // Only left and right are linked, as the two buttons stand side by side: 300 wide at x =
        // -165 and 165, with a gap of 30.
        F(aceptar).derecha = F(cerrar);
        F(cerrar).izquierda = F(aceptar);
        var foco = control?.GameObject.GetComponent<ControlFocoJuego>();
        if (foco != null)
        {
            foco.opcionesPanelNuevoRetoDisponible = new[] { F(aceptar), F(cerrar) };
            foco.botonPauseEnPanelNuevoRetoDisponible = cerrar; // the controller's back dismisses the card
        }
    }

    /// <summary>
    /// Same binding by method name as BotonIcono, but with a centred label filling the button in
    /// place of an icon.
    /// </summary>
    static Button BotonTexto(GameObject padre, string nombre, Vector2 tamano, Vector2 pos, ControlPanelesUI? control, string metodo, Color color)
    {
        var go = EstiloUI.Widget(padre, nombre, tamano, pos);
        var img = go.AddComponent<Image>();
        img.sprite = EstiloUI.SpriteRedondeado;
        img.color = color;
        var boton = go.AddComponent<Button>();
        boton.targetGraphic = img;
        if (control != null)
        {
            boton.clickTargets = new[] { control.GameObject };
            boton.clickMethods = new[] { "ControlPanelesUI." + metodo };
        }
        var label = EstiloUI.Texto(go, "Text", "", EstiloUI.TamanoBoton, tamano, default, TextAnchor.MiddleCenter, EstiloUI.TextoClaro);
        var foco = go.AddComponent<ControlFocoBoton>();
        // The focus component gets the label as well as the background; icon buttons leave this
        // field unset.
        foco.texto = label;
        foco.image = img;
        return boton;
    }

    /// <summary>One firework rocket: a spark that climbs beside the card and bursts into a palm.</summary>
    [Template(NombrePalmera)]
    public static GameObject PalmeraFuegosArtificiales()
    {
        // Created without a parent, so whoever instantiates the template decides where it goes.
        // The RectTransform is added first to give it a size.
        var go = GameObject.CreateDetached(NombrePalmera);
        go.AddComponent<RectTransform>().sizeDelta = new Vector2(24, 24);
        var img = go.AddComponent<Image>();
        img.sprite = SpriteChispa;
        img.color = EstiloUI.Mecha;
        img.raycastTarget = false;
        // The type argument is the component class, not this method of the same name.
        go.AddComponent<PalmeraFuegosArtificiales>();
        return go;
    }
}
