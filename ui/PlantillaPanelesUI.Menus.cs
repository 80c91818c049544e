/*
 * Builds the pause, get-lives, error, options, language and share panels. Apart from the pause
 * menu, each has one builder that returns its focusable buttons and the one that leaves the panel,
 * and a matching assign method stores them in the focus component of the level or of the home
 * screen. So a layout change reaches both screens, and only the focus lookup differs. Buttons come
 * from BotonConTexto and find their controller through the panel's parents, so the panel must hang
 * in its tree before it is built. The links arriba, abajo, izquierda and derecha are one-way and
 * have to be set on both neighbours.
 */
using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// The pause menu, the get-lives panel with its error card, and the options, language and share panels, for the
/// level's and the home screen's panel trees alike (each button calls its own controller).
/// </summary>
public static partial class PlantillaPanelesUI
{
    /// <summary>
    /// Entries of the pause menu stand 85 apart, so a height of 70 leaves 15 between them.
    /// </summary>
    static readonly Vector2 TamanoEntrada = new(560, 70);
    static readonly Color AzulPrecio = new Color32(40, 120, 200, 255);

    /// <summary>A round icon button bound to a controller method.</summary>
    static ControlFocoBoton BotonIcono(GameObject padre, string nombre, string metodo, string sprite, Vector2 posicion, Color color, float tamano = 88)
    {
        // The button's text label is still created but stays empty and is dropped. The icon takes
        // 60% of the side: 52.8 for the usual 88.
        var foco = BotonConTexto(padre, nombre, metodo, new Vector2(tamano, tamano), posicion, color, out _);
        var icono = EstiloUI.Widget(foco.GameObject, "Icono", new Vector2(tamano * 0.6f, tamano * 0.6f));
        var i = icono.AddComponent<Image>();
        i.sprite = sprite;
        // The icon leaves taps to the button's image beneath it.
        i.raycastTarget = false;
        return foco;
    }

    /// <summary>A square holder in a corner of the screen (<paramref name="ancla"/> 0 or 1 on each axis), <paramref name="margen"/> in from both edges.</summary>
    static GameObject Esquina(GameObject margenes, string nombre, Vector2 ancla, float lado, float margen)
    {
        var esquina = EstiloUI.Widget(margenes, nombre, new Vector2(lado, lado));
        var rt = (RectTransform)esquina.Transform;
        // Using the same value for anchors and pivot lays the holder's own corner on the screen's
        // corner, whatever its size.
        rt.anchorMin = rt.anchorMax = rt.pivot = ancla;
        // The offset has to point into the screen: anchor (0, 1) with margin 20 gives (20, -20),
        // and (1, 1) gives (-20, -20).
        rt.anchoredPosition = new Vector2(ancla.X < 0.5f ? margen : -margen, ancla.Y < 0.5f ? margen : -margen);
        return esquina;
    }

    /// <summary>A close button at the top right of the screen.</summary>
    static ControlFocoBoton BotonCerrarEsquina(GameObject margenes, string metodo) =>
        BotonIcono(Esquina(margenes, "PanelSupDer", new Vector2(1, 1), 120, 20), "BotonCerrar", metodo, "Menus/BotonCerrar", default, EstiloUI.Petardo);

    /// <summary>
    /// Links each button with the next in both directions. The first one's arriba and the last
    /// one's abajo are left as they were, so the caller may set them; a list of none or one changes
    /// nothing.
    /// </summary>
    static void Encadenar(IReadOnlyList<ControlFocoBoton> columna)
    {
        for (int i = 0; i + 1 < columna.Count; i++)
        {
            columna[i].abajo = columna[i + 1];
            columna[i + 1].arriba = columna[i];
        }
    }

    /// <summary>
    /// titulo is the name of the title's child object, not the text shown, which starts empty.
    /// </summary>
    static (GameObject margenes, GameObject central) Tarjeta(GameObject panel, Vector2 tamano, string titulo = "Titulo")
    {
        var margenes = EstiloUI.Widget(panel, "MargenesSeguridad");
        var central = EstiloUI.TarjetaRedondeada(margenes, "PanelCentral", tamano);
        // The title keeps 30 free at each side, and its middle is 60 below the card's top. For a
        // height of 590 that is y = 235, so it covers 200 to 270 under a top edge at 295.
        EstiloUI.Texto(central, titulo, "", EstiloUI.TamanoTitulo, new Vector2(tamano.X - 60, 70), new Vector2(0, tamano.Y / 2 - 60),
            TextAnchor.MiddleCenter, EstiloUI.Petardo);
        return (margenes, central);
    }

    // ----- pause menu (level only) -----

    static partial void ConstruirPanelMenuPause(GameObject panel)
    {
        var (margenes, central) = Tarjeta(panel, new Vector2(700, 590));
        // The area spans -275 to 175 in the card, which keeps it below the title's lower edge at
        // 200.
        var opciones = EstiloUI.Widget(central, "PanelOpciones", new Vector2(640, 450), new Vector2(0, -50));
        ControlFocoBoton Entrada(string nombre, string metodo, float y, Color color) => BotonConTexto(opciones, nombre, metodo, TamanoEntrada, new Vector2(0, y), color, out _);
        var continuar = Entrada("BotonContinuar", "BotonContinuarPanelMenuPause", 170, EstiloUI.Mecha);
        var nivel = Entrada("BotonSeleccionarNivel", "BotonSeleccionarNivelPanelMenuPause", 85, EstiloUI.Noche);
        var vidas = Entrada("BotonObtenerVidas", "BotonObtenerVidasPanelMenuPause", 0, EstiloUI.Petardo);
        var opcionesConf = Entrada("BotonOpcionesConfiguracion", "BotonOpcionesConfiguracionPanelMenuPause", -85, EstiloUI.Noche);
        var compartir = Entrada("BotonCompartirTindrel", "BotonCompartirTindrelPanelMenuPause", -170, EstiloUI.Agua);
        var reset = BotonIcono(opciones, "BotonReset", "BotonResetPanelMenuPause", "Menus/BotonReiniciar", new Vector2(300, -170), EstiloUI.Noche, 64);
        // Hidden until something activates it. It is still registered with the focus component
        // below, but has no links to its neighbours.
        reset.GameObject.SetActive(false);

        var supIzq = Esquina(margenes, "PanelSupIzq", new Vector2(0, 1), 120, 20);
        var home = BotonIcono(supIzq, "BotonHome", "BotonIrHomePanelMenuPause", "Menus/BotonHome", default, EstiloUI.Petardo);

        Encadenar(new[] { continuar, nivel, vidas, opcionesConf, compartir });
        // Home stands in the screen's corner and not in the column, so it is linked above the
        // first entry by hand. This has to use the end that Encadenar leaves free.
        home.abajo = continuar;
        continuar.arriba = home;
        var foco = FocoDe(panel);
        // Without a focus component the menu is complete all the same; only the registration is
        // skipped.
        if (foco == null) return;
        foco.opcionesPanelMenuPause = new[] { continuar, nivel, vidas, opcionesConf, compartir, home, reset };
        // Continue takes the place that the close or back button has in the other panels.
        foco.botonPauseEnPanelMenuPause = continuar.GetComponent<Button>();
    }

    // ----- get-lives panel and its error card -----

    static partial void ConstruirPanelObtenerVidas(GameObject panel) => Asignar(FocoDe(panel), ConstruirObtenerVidas(panel));
    /// <summary>
    /// The arguments are evaluated before Asignar is entered, so the panel is built even when no
    /// focus component is found and there is nothing to assign.
    /// </summary>
    static partial void ConstruirPanelObtenerVidasHome(GameObject panel) => Asignar(FocoHomeDe(panel), ConstruirObtenerVidas(panel));
    static partial void ConstruirPanelErrorObtenerVidas(GameObject panel) => AsignarError(FocoDe(panel), ConstruirErrorObtenerVidas(panel));
    static partial void ConstruirPanelErrorObtenerVidasHome(GameObject panel) => AsignarError(FocoHomeDe(panel), ConstruirErrorObtenerVidas(panel));

    /// <summary>
    /// The close button arrives twice: as the last of the options, for the focus, and alone,
    /// because the focus component also wants its Button.
    /// </summary>
    static void Asignar(ControlFocoEscena? foco, (ControlFocoBoton[] opciones, ControlFocoBoton cerrar) r)
    {
        if (foco == null) return;
        foco.opcionesPanelObtenerVidas = r.opciones;
        foco.botonPauseEnPanelObtenerVidas = r.cerrar.GetComponent<Button>();
    }

    /// <summary>
    /// The error card has a single control, which is therefore both its only option and its way
    /// out.
    /// </summary>
    static void AsignarError(ControlFocoEscena? foco, ControlFocoBoton volver)
    {
        if (foco == null) return;
        foco.opcionesPanelErrorObtenerVidas = new[] { volver };
        foco.botonPauseEnPanelErrorObtenerVidas = volver.GetComponent<Button>();
    }

    static (ControlFocoBoton[] opciones, ControlFocoBoton cerrar) ConstruirObtenerVidas(GameObject panel)
    {
        var margenes = EstiloUI.Widget(panel, "MargenesSeguridad");
        // The title above the offers: with the advert offers hidden (a desktop) the free card still says what it is for.
        EstiloUI.Texto(margenes, "Titulo", "", EstiloUI.TamanoTitulo, new Vector2(640, 76), new Vector2(0, 320), TextAnchor.MiddleCenter, EstiloUI.TextoClaro);
        var central = EstiloUI.Widget(margenes, "PanelCentral", new Vector2(1040, 460), new Vector2(0, 40));
        // Offers that are not shown leave no gap: the row closes up around the ones there are.
        var fila = central.AddComponent<HorizontalLayoutGroup>();
        // Three offers of 300 with two gaps of 30 take 960 of the row's 1040; with one hidden, the
        // other two take 630 and are centred again.
        fila.spacing = 30;
        fila.childAlignment = TextAnchor.MiddleCenter;
        var gratis = Oferta(central, "BotonMasPetardosGratis", "ObtenerMasPetardosGratis", EstiloUI.Mecha, conProgreso: true);
        var video = Oferta(central, "BotonMasPetardosPropaganda", "ObtenerMasPetardosPropaganda", EstiloUI.Agua, conProgreso: false);
        var trato = Oferta(central, "BotonMasPetardosIntersitialAds", "ObtenerMasPetardosIntersitialAds", EstiloUI.Petardo, conProgreso: false);
        // The links are made once for the full row and do not change when an offer is hidden.
        gratis.derecha = video; video.izquierda = gratis; video.derecha = trato; trato.izquierda = video;

        // The two lock strips lie at 8 to 72 and -68 to -4 inside this area, so both can be shown
        // at once without overlapping.
        var central2 = EstiloUI.Widget(margenes, "PanelCentral-2", new Vector2(1040, 150), new Vector2(0, -260));
        var bloqueoVideo = EstiloUI.TarjetaRedondeada(central2, "PanelBloqueoAnuncios", new Vector2(700, 64), new Vector2(0, 40));
        NoCapturaToques(bloqueoVideo);
        EstiloUI.Texto(bloqueoVideo, "LiteralTiempoHastaDesbloqueo", "", EstiloUI.TamanoTexto, new Vector2(180, 56), new Vector2(-240, 0));
        EstiloUI.Texto(bloqueoVideo, "Label-locked", "", EstiloUI.TamanoTexto, new Vector2(460, 56), new Vector2(90, 0));
        bloqueoVideo.SetActive(false);
        var bloqueoTrato = EstiloUI.TarjetaRedondeada(central2, "PanelBloqueoIntersitialAds", new Vector2(840, 64), new Vector2(0, -36));
        NoCapturaToques(bloqueoTrato);
        // Both strips have a child named "Label-locked", so it has to be looked up from its own
        // strip and not by that name alone.
        EstiloUI.Texto(bloqueoTrato, "Label-locked", "", EstiloUI.TamanoTexto, new Vector2(800, 56));
        bloqueoTrato.SetActive(false);

        var cerrar = BotonCerrarEsquina(margenes, "BotonCerrarPanelObtenerVidas");
        // All three offers lead up to the close button, but from there down goes to the free offer
        // only.
        gratis.arriba = video.arriba = trato.arriba = cerrar;
        cerrar.abajo = gratis;
        return (new[] { gratis, video, trato, cerrar }, cerrar);
    }

    /// <summary>One offer: the number of lives, the word under it, the price line and (free lives) the progress to the next.</summary>
    static ControlFocoBoton Oferta(GameObject fila, string nombre, string metodo, Color color, bool conProgreso)
    {
        // The position is left at default because the row's layout group places the offers.
        var foco = BotonConTexto(fila, nombre, metodo, new Vector2(300, 420), default, color, out var sinUso);
        // The button's standard label is hidden; the offer shows its own named texts instead.
        sinUso.GameObject.SetActive(false);
        var go = foco.GameObject;
        // A CanvasGroup lets the whole offer, with its texts and icon, be faded or disabled as
        // one.
        go.AddComponent<CanvasGroup>();
        var icono = EstiloUI.Widget(go, "Icono", new Vector2(90, 90), new Vector2(0, 145));
        var ii = icono.AddComponent<Image>();
        ii.sprite = "Menus/IconoPetardo";
        ii.raycastTarget = false;
        EstiloUI.Texto(go, "NumPetardos", "", 84, new Vector2(280, 100), new Vector2(0, 45), TextAnchor.MiddleCenter, EstiloUI.TextoClaro);
        EstiloUI.Texto(go, "LiteralPetardos", "", EstiloUI.TamanoTexto - 4, new Vector2(280, 40), new Vector2(0, -25), TextAnchor.MiddleCenter, EstiloUI.TextoClaro);
        var caja = EstiloUI.Widget(go, "blue-box", new Vector2(240, 60), new Vector2(0, -160));
        var ci = caja.AddComponent<Image>();
        ci.sprite = EstiloUI.SpriteRedondeado;
        ci.color = AzulPrecio;
        ci.raycastTarget = false;
        EstiloUI.Texto(caja, "Precio", "", EstiloUI.TamanoTexto, new Vector2(230, 56), default, TextAnchor.MiddleCenter, EstiloUI.TextoClaro);
        // Only the free offer gets this part, so a lookup of "ProximoPetardo" in the other two
        // finds nothing.
        if (conProgreso)
        {
            // The bar to the next free life, and under it the time that is left.
            var proximo = EstiloUI.Widget(go, "ProximoPetardo", new Vector2(220, 16), new Vector2(0, -68));
            var pf = proximo.AddComponent<Image>();
            pf.color = new Color(0, 0, 0, 0.3f);
            pf.raycastTarget = false;
            var progreso = EstiloUI.Widget(proximo, "Progreso");
            var pi = progreso.AddComponent<Image>();
            pi.color = EstiloUI.TextoClaro;
            // fillAmount has an effect only on a filled image. It runs from 0 to 1 across the bar:
            // 0.25 would cover 55 of the 220 units. It starts empty.
            pi.type = ImageType.Filled;
            pi.fillMethod = FillMethod.Horizontal;
            pi.fillAmount = 0;
            pi.raycastTarget = false;
            EstiloUI.Texto(proximo, "Tiempo", "", EstiloUI.TamanoTexto - 4, new Vector2(220, 36), new Vector2(0, -32), TextAnchor.MiddleCenter, EstiloUI.TextoClaro);
        }
        return foco;
    }

    /// <summary>
    /// The tap area covers the whole panel and leads back to the get-lives panel. It is created
    /// before the card, which then gives up its own taps.
    /// </summary>
    static ControlFocoBoton ConstruirErrorObtenerVidas(GameObject panel)
    {
        var volver = BotonContinuarTarjeta(panel, "MostrarPanelObtenerVidasDesdePanelErrorObtenerVidas");
        var central = EstiloUI.TarjetaRedondeada(panel, "PanelCentral", new Vector2(820, 340), new Vector2(0, 30));
        NoCapturaToques(central);
        EstiloUI.Texto(central, "Titulo", "", EstiloUI.TamanoTitulo, new Vector2(760, 80), new Vector2(0, 100), TextAnchor.MiddleCenter, EstiloUI.Petardo);
        var texto = EstiloUI.Texto(central, "Texto", "", EstiloUI.TamanoTexto, new Vector2(740, 190), new Vector2(0, -50));
        texto.wrap = true;
        return volver;
    }

    // ----- options, language and share panels -----

    static partial void ConstruirPanelOpcionesConfiguracion(GameObject panel) => AsignarOpciones(FocoDe(panel), ConstruirOpciones(panel));
    static partial void ConstruirPanelOpcionesConfiguracionHome(GameObject panel) => AsignarOpciones(FocoHomeDe(panel), ConstruirOpciones(panel));
    static partial void ConstruirPanelIdiomas(GameObject panel) => AsignarIdiomas(FocoDe(panel), ConstruirIdiomas(panel));
    static partial void ConstruirPanelIdiomasHome(GameObject panel) => AsignarIdiomas(FocoHomeDe(panel), ConstruirIdiomas(panel));
    static partial void ConstruirPanelCompartirTindrel(GameObject panel) => AsignarCompartir(FocoDe(panel), ConstruirCompartir(panel));
    static partial void ConstruirPanelCompartirTindrelHome(GameObject panel) => AsignarCompartir(FocoHomeDe(panel), ConstruirCompartir(panel));

    /// <summary>
    /// This method and the two after it have the same shape and differ only in the fields they
    /// fill, so a new panel of this kind needs its own pair of fields in the focus component.
    /// </summary>
    static void AsignarOpciones(ControlFocoEscena? foco, (ControlFocoBoton[] opciones, ControlFocoBoton cerrar) r)
    {
        if (foco == null) return;
        foco.opcionesPanelOpcionesConfiguracion = r.opciones;
        foco.botonPauseEnPanelOpcionesConfiguracion = r.cerrar.GetComponent<Button>();
    }

    static void AsignarIdiomas(ControlFocoEscena? foco, (ControlFocoBoton[] opciones, ControlFocoBoton cerrar) r)
    {
        if (foco == null) return;
        foco.opcionesPanelIdiomas = r.opciones;
        foco.botonPauseEnPanelIdiomas = r.cerrar.GetComponent<Button>();
    }

    static void AsignarCompartir(ControlFocoEscena? foco, (ControlFocoBoton[] opciones, ControlFocoBoton cerrar) r)
    {
        if (foco == null) return;
        foco.opcionesPanelCompartirTindrel = r.opciones;
        foco.botonPauseEnPanelCompartirTindrel = r.cerrar.GetComponent<Button>();
    }

    /// <summary>
    /// The order here is the order on screen, two to a row from the top left; the first string is
    /// the button's object name, the second its handler. Eight entries fill four rows. A ninth
    /// would land at y = -275, outside the area, which ends at -240.
    /// </summary>
    static readonly (string boton, string metodo)[] EntradasOpciones =
    [
        ("BotonTipoControl", "BotonTipoControlPanelOpcionesConfiguracion"),
        ("BotonMusica", "BotonMusicaPanelOpcionesConfiguracion"),
        ("BotonMarcadorTiempo", "BotonMarcadorTiempoPanelOpcionesConfiguracion"),
        ("BotonModoDaltonico", "BotonModoDaltonicoPanelOpcionesConfiguracion"),
        ("BotonTransicionesRapidas", "BotonTransicionesRapidasPanelOpcionesConfiguracion"),
        ("BotonHapticFeedback", "BotonHapticFeedbackPanelOpcionesConfiguracion"),
        ("BotonIdioma", "BotonIdiomaPanelOpcionesConfiguracion"),
        ("GDPR", "GdprPopUp"),
    ];

    static (ControlFocoBoton[] opciones, ControlFocoBoton cerrar) ConstruirOpciones(GameObject panel)
    {
        var (margenes, central) = Tarjeta(panel, new Vector2(1000, 620));
        var opciones = EstiloUI.Widget(central, "PanelOpciones", new Vector2(940, 480), new Vector2(0, -50));
        var botones = new List<ControlFocoBoton>();
        for (int i = 0; i < EntradasOpciones.Length; i++)
        {
            var (boton, metodo) = EntradasOpciones[i];
            // Even indexes go left and odd ones right, and the integer division i / 2 gives the
            // row. Index 5 is on the right in row 2, at y = 165 - 220 = -55.
            var posicion = new Vector2(i % 2 == 0 ? -235 : 235, 165 - i / 2 * 110);
            // The colour is chosen by the button's name, so renaming an entry in the table also
            // changes its colour.
            var color = boton == "BotonIdioma" ? EstiloUI.Petardo : boton == "GDPR" ? EstiloUI.Noche : EstiloUI.Mecha;
            var b = BotonConTexto(opciones, boton, metodo, new Vector2(450, 84), posicion, color, out var label);
            label.fontSize = EstiloUI.TamanoTexto - 2;
            // Wrapping lets a long label go on to a second line inside the 450-wide button.
            label.wrap = true;
            botones.Add(b);
        }
        for (int i = 0; i < botones.Count; i++)
        {
            // Sideways links join the two buttons of a row, and the count check leaves a single
            // last button without a neighbour. Index 2, for example, gets 3 to its right and, from
            // the next line, 4 below it.
            if (i % 2 == 0 && i + 1 < botones.Count) { botones[i].derecha = botones[i + 1]; botones[i + 1].izquierda = botones[i]; }
            if (i + 2 < botones.Count) { botones[i].abajo = botones[i + 2]; botones[i + 2].arriba = botones[i]; }
        }
        var cerrar = BotonCerrarEsquina(margenes, "BotonCerrarPanelOpcionesConfiguracion");
        // Added after the links are made. Added earlier it would count as index 8 and become the
        // button below index 6, although it stands in the screen's corner.
        botones.Add(cerrar);
        return (botones.ToArray(), cerrar);
    }

    /// <summary>One button per language, each named in its own language and script.</summary>
    static (ControlFocoBoton[] opciones, ControlFocoBoton cerrar) ConstruirIdiomas(GameObject panel)
    {
        var (margenes, central) = Tarjeta(panel, new Vector2(1100, 640));
        var lista = EstiloUI.Widget(central, "PanelOpciones", new Vector2(1040, 500), new Vector2(0, -50));
        var botones = new List<ControlFocoBoton>();
        var todas = SeccionesIdioma.Todas;
        const int columnas = 3;
        for (int i = 0; i < todas.Count; i++)
        {
            var s = todas[i];
            // The column i % 3 - 1 is -1, 0 or 1, and i / 3 is the row: index 7 lands at (0, 8).
            // Five rows fit the 500-high list, so it holds 15 languages; a sixteenth would be at y
            // = -280, below the edge at -250.
            var posicion = new Vector2((i % columnas - 1) * 345, 200 - i / columnas * 96);
            // The language's Id serves as the button's object name and also goes in parentheses
            // after the method name, so a single handler serves all the languages.
            var b = BotonConTexto(lista, s.Id, "BotonSeleccionIdiomaPanelIdiomas(" + s.Id + ")", new Vector2(330, 80), posicion, EstiloUI.Noche, out var label);
            // The label is filled here from the language's own entry, while the other panels'
            // labels are left empty by their builders.
            label.text = s.NombreIdioma;
            label.fontSize = EstiloUI.TamanoTexto;
            b.GameObject.AddComponent<MarcarIdiomaSeleccionado>();
            botones.Add(b);
        }
        for (int i = 0; i < botones.Count; i++)
        {
            // The first test stops the last column from linking to the start of the next row: for
            // index 2, 2 + 1 < 3 is false. The second covers a last row that is not full.
            if (i % columnas + 1 < columnas && i + 1 < botones.Count) { botones[i].derecha = botones[i + 1]; botones[i + 1].izquierda = botones[i]; }
            // A button with nothing straight below it gets no abajo: with 8 languages, index 5
            // would need index 8, which does not exist.
            if (i + columnas < botones.Count) { botones[i].abajo = botones[i + columnas]; botones[i + columnas].arriba = botones[i]; }
        }
        var cerrar = BotonCerrarEsquina(margenes, "BotonCerrarPanelIdiomas");
        // Added once the grid is linked, so that it does not count as one more language.
        botones.Add(cerrar);
        return (botones.ToArray(), cerrar);
    }

    static (ControlFocoBoton[] opciones, ControlFocoBoton cerrar) ConstruirCompartir(GameObject panel)
    {
        // This card hangs straight from the panel, without the margins holder of the other cards,
        // and has its close button inside.
        var central = EstiloUI.TarjetaRedondeada(panel, "PanelCentral", new Vector2(760, 360));
        EstiloUI.Texto(central, "Titulo", "", EstiloUI.TamanoTitulo, new Vector2(700, 70), new Vector2(0, 110), TextAnchor.MiddleCenter, EstiloUI.Petardo);
        var twitter = BotonIcono(central, "BotonTwitter", "BotonTwitterPanelCompartirTindrel", "Menus/IconoCompartir", new Vector2(-200, -30), EstiloUI.Agua);
        var facebook = BotonIcono(central, "BotonFacebook", "BotonFacebookPanelCompartirTindrel", "Menus/IconoCompartir", new Vector2(0, -30), EstiloUI.Noche);
        var nativo = BotonIcono(central, "BotonCompartirNativo", "BotonCompartirNativoPanelCompartirTindrel", "Menus/IconoCompartir", new Vector2(200, -30), EstiloUI.Mecha);
        // At 64 wide and centred on (340, 140), it stays 8 units inside the top and right edges of
        // the 760 by 360 card.
        var cerrar = BotonIcono(central, "BotonCerrar", "BotonCerrarPanelCompartirTindrel", "Menus/BotonCerrar", new Vector2(340, 140), EstiloUI.Petardo, 64);
        twitter.derecha = facebook; facebook.izquierda = twitter; facebook.derecha = nativo; nativo.izquierda = facebook;
        // The list does not follow the screen order: nativo is first although it stands on the
        // right. The sideways links above give the order for moving between them.
        return (new[] { nativo, twitter, facebook, cerrar }, cerrar);
    }
}
