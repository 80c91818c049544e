/*
 * Runs the flame tree of a level and the colour sequence its balls must follow.
 * InicializarLlamaDiamante empties the state of the previous level, has ObtenerDatosNivel turn the
 * table rows into nodes, and hands the root to a RecogerLlamaDiamante under "/Nivel". Building a
 * ball node also appends its colour to secuenciaColor, so the sequence exists before the balls do.
 * Each ball registers itself from its Awake through ColocadaBolaSecuencia and reports being taken
 * through RecogidaBolaSecuencia, which drops the head and repaints the remaining balls and the
 * strip.
 */
using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// The Pinyata flame tree on "/ControlCargaNiveles": at a level start it builds the level's tree from the
/// flame table and stands the root diamond in the level; taking a node releases its children. The coloured
/// balls must be taken in the order of the colour sequence, which the strip on the screen shows.
/// </summary>
public class ControlLlamaDiamante : Component
{
    /// <summary>
    /// The numbers matter: 7 to 15 are the TipoPrefabEscenario values 0 to 8 plus 7, and
    /// EsEscenario tests that block as a range. A type inserted or renumbered there must keep the
    /// block contiguous and the offset in step.
    /// </summary>
    public enum TipoNodo
    {
        DiamanteInicial = 0,
        TrozoDiamante = 1,
        BolaFiltroDerecha = 2,
        BolaFiltroAbajo = 3,
        BolaFiltroArriba = 4,
        BolaSinFiltro = 5,
        AyudaOpcional = 6,
        Puente_FiltroDerecha = 7,
        Puente_FiltroAbajo = 8,
        BaldosaSaltarx2_FiltroDerecha = 9,
        BaldosaSaltarx0_9_FiltroAbajo = 10,
        BaldosaCaeAlPisarDesierto = 11,
        BaldosaNoCaeAlPisarDesierto = 12,
        BaldosaNoCaeAlPisarHielo = 13,
        PinchoHorizontal = 14,
        PinchoVerticalCueva = 15,
        DestruirEscenario = 16,
        TrozoFalso = 17,
        MasTiempo = 18,
    }

    /// <summary>A node of the tree. Copies share the children list, which is filled after the copy is made.</summary>
    public struct NodoLlamaDiamante
    {
        public Vector3 posicion;
        public TipoNodo tipoNodo;
        /// <summary>
        /// Set by CrearNodoMasTiempo; nodes from the other builders keep 0.
        /// </summary>
        public float valorNodo_float;
        /// <summary>
        /// The path of a DestruirEscenario node, taken from the row's value.
        /// </summary>
        public string valorNodo_string;
        /// <summary>
        /// Null for the types that PuedeTenerHijos refuses, so a row cannot name one of them as its
        /// parent.
        /// </summary>
        public List<NodoLlamaDiamante>? hijosNodo;
    }

    // Templates.
    public GameObject? prefabBolaFiltroDerecha, prefabBolaFiltroAbajo, prefabBolaFiltroArriba, prefabBolaSinFiltro;
    public GameObject? prefabNodoLlamaDiamante;
    public GameObject? prefabSkinDiamanteInicial, prefabSkinTrozoDiamante, prefabSkinAyudaOpcional, prefabEfectoDestruirEscenario,
        prefabSkinTrozoFalso, prefabSkinMasTiempo;
    public GameObject? prefabRastroBolaFiltroDerecha, prefabRastroBolaFiltroAbajo, prefabRastroBolaFiltroArriba, prefabRastroBolaSinFiltro,
        prefabRastroDestruirEscenario;

    // The colour strip.
    public GameObject? panelSecuenciaColores;
    /// <summary>
    /// Image i shows colour i of what is left of the sequence; the array's length limits how many
    /// colours can be seen.
    /// </summary>
    public Image[] imageSecuenciaColor = Array.Empty<Image>();
    public string spriteFiltroDerechaImageSecuenciaColor = "", spriteFiltroAbajoImageSecuenciaColor = "",
        spriteFiltroArribaImageSecuenciaColor = "", spriteSinFiltroImageSecuenciaColor = "";

    /// <summary>
    /// The colours still to be taken, next one at index 0. Null until a level start or a ball
    /// builder creates it.
    /// </summary>
    public List<ControlBolaSecuenciaColor.ColorBola>? secuenciaColor;
    /// <summary>
    /// Balls that have registered in this level. Taken ones stay listed: they ignore repaints
    /// because their bolaActiva is false.
    /// </summary>
    public List<ControlBolaSecuenciaColor> controlesBolaSecuenciaColor = new();
    public bool hayLlamaDiamante;
    public NodoLlamaDiamante posicionesCogerLlamaDiamante;

    // Objects already destroyed by a node of this level: a second destroy of the same one only reports it.
    internal readonly HashSet<GameObject> destruidos = new();

    /// <summary>
    /// Components run from 0 to 1, hence the division of the 0 to 255 values: 235 becomes about
    /// 0.92.
    /// </summary>
    static readonly Color TintDerecha = new(1, 0, 0), TintArriba = new(1, 235f / 255f, 4f / 255f), TintAbajo = new(0, 1, 0), TintSinFiltro = new(0, 1, 1);
    /// <summary>
    /// The yellow that means FiltroArriba in the normal set means FiltroAbajo here. SinFiltro has
    /// no entry because Aspecto gives it the same tint in both modes.
    /// </summary>
    static readonly Color DaltonicoDerecha = new(1, 0, 1), DaltonicoArriba = new(0, 0, 0), DaltonicoAbajo = new(1, 235f / 255f, 4f / 255f);

    public override void Awake()
    {
        PlantillasLlamaDiamante.Completar(this);
        // This is only the state before a level starts: from the first InicializarLlamaDiamante
        // on, the number of colours left decides whether the panel shows.
        if (panelSecuenciaColores != null) panelSecuenciaColores.SetActive(GestorPartida.tipoJuegoSel == 1);
    }

    /// <summary>
    /// Must match the types that CrearNodoDeFila builds with a children list, since the others get
    /// null.
    /// </summary>
    public static bool PuedeTenerHijos(TipoNodo t) => t is TipoNodo.DiamanteInicial or TipoNodo.TrozoDiamante or TipoNodo.AyudaOpcional;

    public static bool EsBola(TipoNodo t) => t is TipoNodo.BolaFiltroDerecha or TipoNodo.BolaFiltroAbajo or TipoNodo.BolaFiltroArriba or TipoNodo.BolaSinFiltro;

    public static bool EsEscenario(TipoNodo t) => t >= TipoNodo.Puente_FiltroDerecha && t <= TipoNodo.PinchoVerticalCueva;

    // ----- level start -----

    public void InicializarLlamaDiamante()
    {
        // A fresh list is needed here because ObtenerDatosNivel only appends: without it, the
        // colours of the previous level would stay at the head.
        secuenciaColor = new List<ControlBolaSecuenciaColor.ColorBola>();
        controlesBolaSecuenciaColor = new List<ControlBolaSecuenciaColor>();
        destruidos.Clear();
        // With the sequence still empty this hides the strip, so a level without a tree, which
        // returns just below, does not show the last level's colours.
        ActualizarImagenesSecuenciaColor();
        ObtenerDatosNivel();
        if (!hayLlamaDiamante) return;
        var nivel = GameObject.Find("/Nivel");
        if (nivel == null || prefabNodoLlamaDiamante == null)
        {
            Log.Error("*** ERROR *** ControlLlamaDiamante sin '/Nivel' o sin la plantilla del nodo");
            return;
        }
        var nodo = GameObject.Instantiate(prefabNodoLlamaDiamante, nivel.Transform);
        nodo.Name = "NodoLlamaDiamante";
        // Local to "/Nivel", so the table's positions are relative to the level object and not to
        // the world.
        nodo.Transform.LocalPosition = posicionesCogerLlamaDiamante.posicion;
        nodo.GetComponent<RecogerLlamaDiamante>()?.Inicializar(0, posicionesCogerLlamaDiamante);
        // Second refresh, now that ObtenerDatosNivel has filled the sequence; the first one only
        // cleared the strip.
        ActualizarImagenesSecuenciaColor();
    }

    /// <summary>The selected level's tree from the flame table; its balls fill the sequence in pre-order.</summary>
    public void ObtenerDatosNivel()
    {
        hayLlamaDiamante = false;
        secuenciaColor ??= new List<ControlBolaSecuenciaColor.ColorBola>();
        var filas = TablaLlamaDiamante.Actual.Filas(GestorPartida.NombreEscenaEnMotorDelNivelSel());
        // A key without rows leaves no tree of an earlier level behind.
        posicionesCogerLlamaDiamante = default;
        if (filas.Count == 0) return;
        hayLlamaDiamante = true;
        var nodos = new NodoLlamaDiamante[filas.Count];
        // One pass is enough if each parent stands in an earlier row. A parent index pointing at a
        // later row would find an unset node with no children list, and the Add would throw. Row 0
        // is the root and its own padre is not read.
        for (int i = 0; i < filas.Count; i++)
        {
            var f = filas[i];
            nodos[i] = CrearNodoDeFila(f);
            // This adds a copy of the struct, yet later grandchildren still reach it through the
            // shared list. With row 1 under 0 and row 2 under 1, node 1 is copied into the root's
            // list first, and node 2 then goes into the list that both copies of node 1 hold.
            if (i > 0) nodos[f.padre].hijosNodo!.Add(nodos[i]);
        }
        posicionesCogerLlamaDiamante = nodos[0];
    }

    NodoLlamaDiamante CrearNodoDeFila(FilaLlamaDiamante f)
    {
        var (x, y, z) = (f.posicion.X, f.posicion.Y, f.posicion.Z);
        switch (f.tipo)
        {
            case TipoNodo.DiamanteInicial: return CrearNodoDiamanteInicial(x, y, z, new List<NodoLlamaDiamante>());
            case TipoNodo.TrozoDiamante: return CrearNodoTrozoDiamante(x, y, z, new List<NodoLlamaDiamante>());
            case TipoNodo.AyudaOpcional: return CrearNodoAyudaOpcional(x, y, z, new List<NodoLlamaDiamante>());
            case TipoNodo.BolaFiltroDerecha: return CrearNodoBolaFiltroDerecha(x, y, z);
            case TipoNodo.BolaFiltroAbajo: return CrearNodoBolaFiltroAbajo(x, y, z);
            case TipoNodo.BolaFiltroArriba: return CrearNodoBolaFiltroArriba(x, y, z);
            case TipoNodo.BolaSinFiltro: return CrearNodoBolaSinFiltro(x, y, z);
            case TipoNodo.DestruirEscenario: return CrearNodoDestruirEscenario(x, y, z, f.valor);
            case TipoNodo.MasTiempo:
                // Text that does not parse as a decimal leaves s at 0, and the node is still
                // built.
                DatosExtras.LeerDecimal(f.valor, out float s);
                return CrearNodoMasTiempo(x, y, z, s);
            case TipoNodo.TrozoFalso: return CrearNodoTrozoFalso(x, y, z);
            // Takes the level elements, shifting the type down by 7: PinchoHorizontal, 14, becomes
            // 7, and the builder adds 7 back. Any type without a case above also lands here and is
            // caught by the builder's range check.
            default: return CrearNodoInstanciarPrefabEscenario(x, y, z, (InstanciarPrefabEscenario.TipoPrefabEscenario)(f.tipo - 7));
        }
    }

    // ----- node builders -----

    static NodoLlamaDiamante Nodo(TipoNodo tipo, float x, float y, float z, List<NodoLlamaDiamante>? hijos = null) =>
        new() { posicion = new Vector3(x, y, z), tipoNodo = tipo, valorNodo_string = "", hijosNodo = hijos };

    public NodoLlamaDiamante CrearNodoDiamanteInicial(float x, float y, float z, List<NodoLlamaDiamante> hijos) => Nodo(TipoNodo.DiamanteInicial, x, y, z, hijos);
    public NodoLlamaDiamante CrearNodoTrozoDiamante(float x, float y, float z, List<NodoLlamaDiamante> hijos) => Nodo(TipoNodo.TrozoDiamante, x, y, z, hijos);
    public NodoLlamaDiamante CrearNodoAyudaOpcional(float x, float y, float z, List<NodoLlamaDiamante> hijos) => Nodo(TipoNodo.AyudaOpcional, x, y, z, hijos);

    /// <summary>
    /// Building a ball has a side effect: its colour joins the end of the sequence. The order in
    /// which ball nodes are built is therefore the order in which the player must take them.
    /// </summary>
    NodoLlamaDiamante Bola(TipoNodo tipo, float x, float y, float z)
    {
        (secuenciaColor ??= new()).Add(ControlBolaSecuenciaColor.ColorDeTipo(tipo));
        return Nodo(tipo, x, y, z);
    }

    public NodoLlamaDiamante CrearNodoBolaFiltroDerecha(float x, float y, float z) => Bola(TipoNodo.BolaFiltroDerecha, x, y, z);
    public NodoLlamaDiamante CrearNodoBolaFiltroAbajo(float x, float y, float z) => Bola(TipoNodo.BolaFiltroAbajo, x, y, z);
    public NodoLlamaDiamante CrearNodoBolaFiltroArriba(float x, float y, float z) => Bola(TipoNodo.BolaFiltroArriba, x, y, z);
    public NodoLlamaDiamante CrearNodoBolaSinFiltro(float x, float y, float z) => Bola(TipoNodo.BolaSinFiltro, x, y, z);

    public NodoLlamaDiamante CrearNodoInstanciarPrefabEscenario(float x, float y, float z, InstanciarPrefabEscenario.TipoPrefabEscenario tipo)
    {
        // Only 0 to 8 map onto the level element types 7 to 15. Anything else is logged and
        // becomes a TrozoFalso at the y given, without the 0.75 drop of CrearNodoTrozoFalso.
        if ((int)tipo < 0 || (int)tipo > 8)
        {
            Log.Error("..$$.. " + tipo + " no contemplado en CrearNodoInstanciarPrefabEscenario (de asigna TipoNodo.TrozoFalso)");
            return Nodo(TipoNodo.TrozoFalso, x, y, z);
        }
        return Nodo((TipoNodo)((int)tipo + 7), x, y, z);
    }

    public NodoLlamaDiamante CrearNodoDestruirEscenario(float x, float y, float z, string ruta)
    {
        var n = Nodo(TipoNodo.DestruirEscenario, x, y, z);
        n.valorNodo_string = ruta;
        return n;
    }

    /// <summary>
    /// Stands 0.75 below the given height: a row with y = 2 gives a node at 1.25.
    /// </summary>
    public NodoLlamaDiamante CrearNodoTrozoFalso(float x, float y, float z) => Nodo(TipoNodo.TrozoFalso, x, y - 0.75f, z);

    public NodoLlamaDiamante CrearNodoMasTiempo(float x, float y, float z, float segundos)
    {
        var n = Nodo(TipoNodo.MasTiempo, x, y, z);
        n.valorNodo_float = segundos;
        return n;
    }

    /// <summary>
    /// Picks among nodes already built, so every ball candidate made by the ball builders has added
    /// its colour to the sequence, chosen or not. The array must not be empty, as no index would be
    /// valid.
    /// </summary>
    public NodoLlamaDiamante CrearNodoRandom(NodoLlamaDiamante[] candidatos) => candidatos[Rng.Range(0, candidatos.Length)];

    // ----- skins -----

    public GameObject? PrefabSkinNodo(TipoNodo tipo)
    {
        // Ball types give their "rastro" prefab here; the ball object itself comes from
        // PrefabBola.
        switch (tipo)
        {
            case TipoNodo.DiamanteInicial: return prefabSkinDiamanteInicial;
            case TipoNodo.TrozoDiamante: return prefabSkinTrozoDiamante;
            case TipoNodo.BolaFiltroDerecha: return prefabRastroBolaFiltroDerecha;
            case TipoNodo.BolaFiltroAbajo: return prefabRastroBolaFiltroAbajo;
            case TipoNodo.BolaFiltroArriba: return prefabRastroBolaFiltroArriba;
            case TipoNodo.BolaSinFiltro: return prefabRastroBolaSinFiltro;
            case TipoNodo.AyudaOpcional: return prefabSkinAyudaOpcional;
            case TipoNodo.DestruirEscenario: return prefabRastroDestruirEscenario;
            case TipoNodo.MasTiempo: return prefabSkinMasTiempo;
            case TipoNodo.TrozoFalso: return prefabSkinTrozoFalso;
            default:
                // Level elements fly with the false-piece skin.
                Log.Error(">>" + tipo);
                return prefabSkinTrozoFalso;
        }
    }

    /// <summary>
    /// Null for a type that is not a ball, so it covers the same four types as EsBola.
    /// </summary>
    public GameObject? PrefabBola(TipoNodo tipo) => tipo switch
    {
        TipoNodo.BolaFiltroDerecha => prefabBolaFiltroDerecha,
        TipoNodo.BolaFiltroAbajo => prefabBolaFiltroAbajo,
        TipoNodo.BolaFiltroArriba => prefabBolaFiltroArriba,
        TipoNodo.BolaSinFiltro => prefabBolaSinFiltro,
        _ => null,
    };

    // ----- the sequence -----

    public void ColocadaBolaSecuencia(ControlBolaSecuenciaColor bola)
    {
        // The ball takes its collect or explode look at once, because the next repaint comes only
        // when another ball is taken. With no colours left it keeps the look it has.
        if (secuenciaColor is { Count: > 0 }) bola.ActualizarEstadoSegunColorBolaActivo(secuenciaColor[0]);
        controlesBolaSecuenciaColor.Add(bola);
        ActualizarImagenesSecuenciaColor();
    }

    /// <summary>The head of the sequence, if any is left.</summary>
    public ControlBolaSecuenciaColor.ColorBola? Cabeza => secuenciaColor is { Count: > 0 } s ? s[0] : null;

    /// <summary>
    /// Any ball of the head's colour may be taken, not one particular ball. From FiltroDerecha,
    /// FiltroArriba, FiltroDerecha, taking a FiltroDerecha ball leaves FiltroArriba at the head:
    /// FiltroArriba balls become collectable and the other FiltroDerecha ball turns to its explode
    /// skin until its colour leads again.
    /// </summary>
    public void RecogidaBolaSecuencia(ControlBolaSecuenciaColor.ColorBola color)
    {
        // A colour that is not the head is logged and changes nothing, which keeps the sequence in
        // step with the balls still in play.
        if (secuenciaColor == null || secuenciaColor.Count == 0 || secuenciaColor[0] != color)
        {
            Log.Error("*** ERROR *** RecogidaBolaSecuencia(" + color + ") no coincide con secuenciaColor [0]=" +
                (secuenciaColor is { Count: > 0 } ? secuenciaColor[0].ToString() : "(vacía)"));
            return;
        }
        // Removed before the strip and the balls are refreshed, since both read the new head at
        // index 0.
        secuenciaColor.RemoveAt(0);
        ActualizarImagenesSecuenciaColor();
        // Without a head there is no colour to compare with, so balls still in play keep their
        // last look.
        if (secuenciaColor.Count == 0) return;
        // Balls can be destroyed while still listed, so each is checked before it is repainted.
        // The ball just taken cleared bolaActiva before calling, and so keeps its taken state.
        foreach (var b in controlesBolaSecuenciaColor)
            if (b.Alive()) b.ActualizarEstadoSegunColorBolaActivo(secuenciaColor[0]);
    }

    // ----- the strip -----

    public void ActualizarImagenesSecuenciaColor()
    {
        // A null sequence counts as empty, which switches off the images and hides the panel.
        int n = secuenciaColor?.Count ?? 0;
        bool daltonico = Prefs.GetInt("mostrarModoDaltonico", 0) == 1;
        for (int i = 0; i < imageSecuenciaColor.Length; i++)
        {
            var img = imageSecuenciaColor[i];
            if (img == null) continue;
            // Images past the end of the sequence go dark: with 3 colours left, images 0 to 2 show
            // and image 3 onwards is disabled.
            if (i >= n) { img.Enabled = false; continue; }
            img.Enabled = true;
            var (sprite, tinte) = Aspecto(secuenciaColor![i], daltonico);
            // Null comes only from a colour outside the four named ones; the image then keeps its
            // sprite and turns white.
            if (sprite != null) img.sprite = sprite;
            img.color = tinte;
        }
        if (panelSecuenciaColores != null)
        {
            // The strip is fitted to the number of colours left, so it is adjusted again after
            // each ball taken.
            if (panelSecuenciaColores.Transform is RectTransform rt) PlantillasLlamaDiamante.AjustarFranja(rt, n);
            panelSecuenciaColores.SetActive(n > 0);
        }
    }

    (string? sprite, Color tinte) Aspecto(ControlBolaSecuenciaColor.ColorBola c, bool daltonico) => c switch
    {
        ControlBolaSecuenciaColor.ColorBola.FiltroDerecha => (spriteFiltroDerechaImageSecuenciaColor, daltonico ? DaltonicoDerecha : TintDerecha),
        ControlBolaSecuenciaColor.ColorBola.FiltroArriba => (spriteFiltroArribaImageSecuenciaColor, daltonico ? DaltonicoArriba : TintArriba),
        ControlBolaSecuenciaColor.ColorBola.FiltroAbajo => (spriteFiltroAbajoImageSecuenciaColor, daltonico ? DaltonicoAbajo : TintAbajo),
        ControlBolaSecuenciaColor.ColorBola.SinFiltro => (spriteSinFiltroImageSecuenciaColor, TintSinFiltro),
        _ => (null, Color.White),
    };

    /// <summary>After a change of the colour-blind option; nothing before a level made a sequence.</summary>
    public void AplicarModoColorEnSecuenciaColor()
    {
        // Refreshing with no sequence would count zero colours and hide the panel, undoing what
        // Awake set.
        if (secuenciaColor == null) return;
        ActualizarImagenesSecuenciaColor();
    }
}
