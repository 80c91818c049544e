/*
 * Builds the level selection screen and the two tiles its row is made of. CanvasSeleccionNiveles
 * lays out the totals and an empty scroll view, and gives GenerarBotonesNiveles the references and
 * both tile templates; it puts no tile in the row itself. BotonNivel is the playable card, whose
 * parts are stored in InfoBotonNivel, and NivelBloqueado is a plain picture of a locked level. The
 * card's zoom comes from an animator controller that is registered once under a fixed name and
 * then reused.
 */
using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Game;

// The level list's tree, "/Canvas": the world name and the totals on top, the row of levels in a scroll view in the
// middle, the back button, the row's focus stand-in at "/Canvas/MargenesSeguridad/BotonAuxFocoNiveles"; and the two
// templates the row is made of, the open-level button and the locked tile.
public static partial class PlantillasMenus
{
    /// <summary>
    /// Key under which the zoom controller is registered and found again.
    /// </summary>
    public const string ControladorZoomBotonNivel = "ZoomBotonNivel";
    /// <summary>
    /// Shared by both tiles, and the source of the scroll view's height, the separators and the
    /// inner card, so they follow when it changes.
    /// </summary>
    public static readonly Vector2 TamanoBotonNivel = new(250, 360);
    /// <summary>
    /// Faint tint for the unearned version of a medal, tick or diamond, which uses the same sprite
    /// as the earned one.
    /// </summary>
    static readonly Color Vacio = new(0.4f, 0.38f, 0.45f, 0.35f);

    [Template("CanvasSeleccionNiveles")]
    public static GameObject CanvasSeleccionNiveles()
    {
        var lienzo = EstiloUI.Lienzo(null, "Canvas", 0);
        var control = lienzo.AddComponent<GenerarBotonesNiveles>();
        Fondo(lienzo, EstiloUI.Noche);
        var margenes = EstiloUI.Widget(lienzo, "MargenesSeguridad");

        control.nombreEscenario = EstiloUI.Texto(margenes, "NombreEscenario", "", 56, new Vector2(700, 90), default, TextAnchor.MiddleCenter, EstiloUI.TextoClaro);
        EstiloUI.Anclar(control.nombreEscenario.GameObject, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -24));

        var estrellas = EstiloUI.Widget(margenes, "ProgresoEstrellas", new Vector2(220, 70));
        EstiloUI.Anclar(estrellas, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(-130, 40));
        EstiloUI.Icono(estrellas, "Icono", "Menus/Estrella", new Vector2(60, 60), new Vector2(-75, 0));
        control.textoTotalEstrellas = EstiloUI.Texto(estrellas, "Total", "", 40, new Vector2(160, 60), new Vector2(35, 0), TextAnchor.MiddleLeft, EstiloUI.TextoClaro);
        // Lets the total carry markup, such as a different colour for part of the text.
        control.textoTotalEstrellas.richText = true;
        control.progresoEstrellas = (RectTransform)estrellas.Transform;
        var diamantes = EstiloUI.Widget(margenes, "ProgresoDiamantes", new Vector2(220, 70));
        EstiloUI.Anclar(diamantes, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(130, 40));
        EstiloUI.Icono(diamantes, "Icono", "Menus/DiamanteExtra", new Vector2(60, 60), new Vector2(-75, 0));
        control.textoTotalDiamantes = EstiloUI.Texto(diamantes, "Total", "", 40, new Vector2(160, 60), new Vector2(35, 0), TextAnchor.MiddleLeft, EstiloUI.TextoClaro);
        control.textoTotalDiamantes.richText = true;
        control.progresoDiamentes = diamantes;

        var vista = EstiloUI.Widget(margenes, "ScrollNiveles");
        var rtVista = (RectTransform)vista.Transform;
        // The anchors span the parent's full width at mid-height, so a width of 0 in sizeDelta
        // means exactly as wide as the parent.
        rtVista.anchorMin = new Vector2(0, 0.5f); rtVista.anchorMax = new Vector2(1, 0.5f);
        // 360 * 1.2 = 432. The highlighted card grows to 360 * 1.1 = 396, so the mask leaves it 18
        // free above and below; a larger zoom needs a larger factor here.
        rtVista.sizeDelta = new Vector2(0, TamanoBotonNivel.Y * 1.2f);
        rtVista.anchoredPosition = new Vector2(0, 10);
        var fondoVista = vista.AddComponent<Image>();
        // Invisible, but unlike the decorative images its raycastTarget is not turned off, so a
        // drag that starts between two tiles still has something to land on.
        fondoVista.color = Color.Clear;
        vista.AddComponent<RectMask>();
        var scroll = vista.AddComponent<ScrollRect>();
        scroll.vertical = false;
        var contenido = EstiloUI.Widget(vista, "Content");
        var rtContenido = (RectTransform)contenido.Transform;
        // Anchors and pivot are on the left edge, so the row grows to the right as tiles are added
        // and the first level stays at the start.
        rtContenido.anchorMin = new Vector2(0, 0); rtContenido.anchorMax = new Vector2(0, 1);
        rtContenido.pivot = new Vector2(0, 0.5f);
        rtContenido.sizeDelta = new Vector2(TamanoBotonNivel.X, 0);
        var fila = contenido.AddComponent<HorizontalLayoutGroup>();
        fila.spacing = 20;
        fila.childAlignment = TextAnchor.MiddleLeft;
        // The content's width follows its tiles; the width of one tile set above is only the
        // starting value.
        fila.fitContentWidth = true;
        scroll.content = rtContenido;
        scroll.viewport = rtVista;
        control.scrollRect = scroll;
        control.contentPanel = rtContenido;

        // The handler's target is the canvas object because GenerarBotonesNiveles lives there, not
        // on the margins.
        control.botonPauseEnMenuNiveles = BotonAtras(margenes, lienzo, "GenerarBotonesNiveles.IrHome");
        control.botonAuxFocoNiveles = BotonAuxFoco(margenes, "BotonAuxFocoNiveles");
        // The names must match the Template attributes on the two methods below.
        control.prefabBotonNivel = Templates.Get("BotonNivel");
        control.prefabNivelBloqueado = Templates.Get("NivelBloqueado");
        EstiloUI.PanelFadeInOut(lienzo);
        return lienzo;
    }

    /// <summary>
    /// Square icon of the given side, returned as a GameObject because InfoBotonNivel keeps its
    /// pictures that way.
    /// </summary>
    static GameObject Imagen(GameObject padre, string nombre, string sprite, float lado, Vector2 pos, Color? color = null) =>
        EstiloUI.Icono(padre, nombre, sprite, new Vector2(lado, lado), pos, color).GameObject;

    /// <summary>A clock face with its two hands, beside the best time.</summary>
    static GameObject Reloj(GameObject padre, Vector2 pos)
    {
        var reloj = Imagen(padre, "IconoReloj", "Menus/Circulo", 34, pos, EstiloUI.TextoOscuro);
        // A lighter disc of 26 over the dark one of 34 leaves a rim of 4 all round.
        Imagen(reloj, "Esfera", "Menus/Circulo", 26, default, EstiloUI.Tarjeta);
        // Each hand is shifted by about half its length so that it starts at the centre: this one
        // points up and the next one right, showing three o'clock.
        var minutero = EstiloUI.Icono(reloj, "Minutero", "", new Vector2(3, 11), new Vector2(0, 5), EstiloUI.TextoOscuro);
        var horario = EstiloUI.Icono(reloj, "Horario", "", new Vector2(8, 3), new Vector2(4, 0), EstiloUI.TextoOscuro);
        return reloj;
    }

    static GameObject Filete(GameObject padre, string nombre, float x)
    {
        // Thin upright line, 360 * 0.8 = 288 high, with x measured from the middle of the card.
        var go = EstiloUI.Widget(padre, nombre, new Vector2(4, TamanoBotonNivel.Y * 0.8f), new Vector2(x, 0));
        var img = go.AddComponent<Image>();
        img.color = new Color(1, 1, 1, 0.25f);
        img.raycastTarget = false;
        return go;
    }

    [Template("BotonNivel")]
    public static GameObject BotonNivel()
    {
        var go = GameObject.CreateDetached("BotonNivel");
        go.AddComponent<RectTransform>().sizeDelta = TamanoBotonNivel;
        var info = go.AddComponent<InfoBotonNivel>();
        var borde = go.AddComponent<Image>();
        borde.sprite = EstiloUI.SpriteRedondeado;
        borde.color = EstiloUI.Mecha;
        var boton = go.AddComponent<Button>();
        boton.targetGraphic = borde;
        // The click goes to the InfoBotonNivel on this same object, so the card needs no reference
        // to the list it belongs to.
        EstiloUI.Enlazar(boton, go, "InfoBotonNivel.IrNivel");
        info.button = boton;
        // 12 less in each direction leaves 6 of the coloured background showing on every side,
        // which forms the border.
        var interior = EstiloUI.Widget(go, "Interior", TamanoBotonNivel - new Vector2(12, 12));
        var fondo = interior.AddComponent<Image>();
        fondo.sprite = EstiloUI.SpriteRedondeado;
        fondo.color = EstiloUI.Tarjeta;
        fondo.raycastTarget = false;

        info.numNivelVeUsuario = EstiloUI.Texto(go, "NumNivelVeUsuario", "", 40, new Vector2(200, 50), new Vector2(0, 148));
        var foco = go.AddComponent<ControlFocoNivelEnSeleccionNiveles>();
        foco.texto = info.numNivelVeUsuario;

        // Imagen makes squares only, so the size is replaced at once by 210 by 140.
        info.imagenNivel = Imagen(go, "ImagenNivel", "", 190, new Vector2(0, 25));
        ((RectTransform)info.imagenNivel.Transform).sizeDelta = new Vector2(210, 140);
        info.nombreEscenaMotor = EstiloUI.Texto(go, "NombreEscenaMotor", "", 24, new Vector2(210, 40), new Vector2(0, 30));
        // Hidden from the player; the text can still be set and read through info.
        info.nombreEscenaMotor.GameObject.SetActive(false);
        info.nuevoNivel = Imagen(go, "NuevoNivel", "Menus/Estrella", 64, new Vector2(95, 160), EstiloUI.Mecha);

        info.iconoReloj = Reloj(go, new Vector2(-62, -62));
        info.mejorTiempo = EstiloUI.Texto(go, "MejorTiempo", "", 32, new Vector2(150, 44), new Vector2(37, -62), TextAnchor.MiddleLeft);
        info.numIntentos = EstiloUI.Texto(go, "NumIntentos", "", 18, new Vector2(200, 24), new Vector2(0, -62));
        info.numMuertes = EstiloUI.Texto(go, "NumMuertes", "", 18, new Vector2(200, 24), new Vector2(0, -62));
        // These two counters occupy the same spot as each other and overlap the clock row, so they
        // start hidden; showing one means clearing that spot first.
        info.numIntentos.GameObject.SetActive(false);
        info.numMuertes.GameObject.SetActive(false);

        // Medals, diamond and the honour time below them keep clear of the card's border.
        var medallas = EstiloUI.Widget(go, "Medallas", new Vector2(230, 60), new Vector2(-30, -106));
        info.medallas = (RectTransform)medallas.Transform;
        // Each medal is a pair in one place: the faint picture first and the full one after it, so
        // the full one covers the other when both are active. The centres are 60 apart and the
        // icons 52 wide, leaving 8 between medals.
        info.medallaBronceVacia = Imagen(medallas, "MedallaBronceVacia", "Menus/Medallas/MedallaBronce", 52, new Vector2(-60, 0), Vacio);
        info.medallaBronce = Imagen(medallas, "MedallaBronce", "Menus/Medallas/MedallaBronce", 52, new Vector2(-60, 0));
        info.medallaPlataVacia = Imagen(medallas, "MedallaPlataVacia", "Menus/Medallas/MedallaPlata", 52, new Vector2(0, 0), Vacio);
        info.medallaPlata = Imagen(medallas, "MedallaPlata", "Menus/Medallas/MedallaPlata", 52, new Vector2(0, 0));
        info.medallaHonorVacia = Imagen(medallas, "MedallaHonorVacia", "Menus/Medallas/MedallaHonor", 52, new Vector2(60, 0), Vacio);
        info.medallaHonor = Imagen(medallas, "MedallaHonor", "Menus/Medallas/MedallaHonor", 52, new Vector2(60, 0));
        // Centred at 90 and with icons 50 wide, the diamond starts at 65; the last medal ends at
        // -30 + 60 + 26 = 56, so the two do not touch.
        var diamante = EstiloUI.Widget(go, "DiamanteExtra", new Vector2(60, 60), new Vector2(90, -106));
        info.diamanteExtra = diamante;
        info.diamanteVacio = Imagen(diamante, "DiamanteVacio", "Menus/DiamanteExtra", 50, default, Vacio);
        info.diamanteLleno = Imagen(diamante, "DiamanteLleno", "Menus/DiamanteExtra", 50, default);
        info.diamanteBloqueado = Imagen(diamante, "DiamanteBloqueado", "Menus/Candado", 30, new Vector2(14, -14), EstiloUI.TextoOscuro);

        info.minimoParaMedallaHonor = EstiloUI.Texto(go, "MinimoParaMedallaHonor", "", 15, new Vector2(220, 38), new Vector2(0, -152));
        // The first-attempt tick and its words in the top corner, inside the border and above the picture.
        info.medallaEnUnIntentoVacia = Imagen(go, "MedallaEnUnIntentoVacia", "Menus/Check", 36, new Vector2(-88, 150), Vacio);
        // Same place as the faint tick and drawn over it, like the medals.
        info.medallaEnUnIntento = Imagen(go, "MedallaEnUnIntento", "Menus/Check", 36, new Vector2(-88, 150), EstiloUI.Agua);
        info.literalMedallaEnUnIntento = EstiloUI.Texto(go, "LiteralMedallaEnUnIntento", "", 13, new Vector2(90, 30), new Vector2(-88, 114));

        var filetes = go.AddComponent<AutoOcultarFiletesSeparadores>();
        // The lines stand 125 + 12 = 137 from the card's centre, outside its edge. With 20 between
        // cards, the right line of one and the left line of the next lie side by side in the gap.
        filetes.fileteSeparadorIzq = Filete(go, "FileteIzq", -TamanoBotonNivel.X / 2 - 12);
        filetes.fileteSeparadorDer = Filete(go, "FileteDer", TamanoBotonNivel.X / 2 + 12);

        // The animator sits on a tiny child, and the poses of ControladorZoom scale that child's
        // parent, the card itself.
        var zoom = EstiloUI.Widget(go, "Zoom", new Vector2(1, 1));
        var anim = zoom.AddComponent<Animator>();
        anim.runtimeAnimatorController = ControladorZoom();
        return go;
    }

    /// <summary>"Normal" and "Pressed": the button at its size, or grown while the controller's highlight is on it.</summary>
    static AnimatorController ControladorZoom()
    {
        // The controller is shared by name: the first call builds it and later calls get the
        // registered one.
        var existente = AnimatorController.Find(ControladorZoomBotonNivel);
        if (existente != null) return existente;
        var c = new AnimatorController(ControladorZoomBotonNivel);
        c.AddBool("Normal").AddBool("Pressed");
        // Makes a pose that scales from one size to the other as t goes to 1 and then holds. From
        // 1 to 1.1, t = 0.5 gives 1.05. It acts on the parent of the animated object, or on the
        // object itself when it has no parent.
        static StatePose Escala(float desde, float hasta) => (raiz, t, peso) =>
        {
            var boton = raiz.Parent ?? raiz;
            float s = desde + (hasta - desde) * MathF.Min(1, t);
            boton.LocalScale = new Vector3(s, s, 1);
        };
        // The bools share their names with the states they lead to. "Normal" runs from 1 to 1, so
        // it returns the card to full size at once, while "Pressed" grows it.
        c.AddLayer("Base")
            .State("Normal", 0.15f, false, Escala(1f, 1f))
            .State("Pressed", 0.15f, false, Escala(1f, 1.1f))
            .OnBool("Pressed", "Pressed")
            .OnBool("Normal", "Normal");
        // Without this the lookup at the top would find nothing and each call would build another
        // controller.
        AnimatorController.Register(c);
        return c;
    }

    /// <summary>
    /// Has no Button and no InfoBotonNivel, so it cannot be pressed and keeps no references to its
    /// parts. Its two labels carry the same child names as those of BotonNivel and can be found by
    /// them.
    /// </summary>
    [Template("NivelBloqueado")]
    public static GameObject NivelBloqueado()
    {
        var go = GameObject.CreateDetached("NivelBloqueado");
        go.AddComponent<RectTransform>().sizeDelta = TamanoBotonNivel;
        var img = go.AddComponent<Image>();
        img.sprite = EstiloUI.SpriteRedondeado;
        img.color = EstiloUI.Bloqueado;
        // Lets touches pass through the tile to the scroll view behind it.
        img.raycastTarget = false;
        EstiloUI.Texto(go, "NumNivelVeUsuario", "", 40, new Vector2(200, 50), new Vector2(0, 148), TextAnchor.MiddleCenter, EstiloUI.TextoClaro);
        Imagen(go, "Candado", "Menus/Candado", 120, new Vector2(0, 10), EstiloUI.TextoClaro);
        EstiloUI.Texto(go, "NombreEscenaMotor", "", 22, new Vector2(210, 40), new Vector2(0, -130), TextAnchor.MiddleCenter, EstiloUI.TextoClaro)
            .GameObject.SetActive(false);
        return go;
    }
}
