/*
 * Carries one tree node from its flight to its effect. Inicializar stores the node's data, hangs a
 * skin on it and activates the root at once, while other kinds fly first and activate through the
 * callback given to Saltar. On activation balls, scenery and destroys act immediately; the
 * remaining kinds enable the collider and wait for "Personaje". A touch runs AccionesRecoger and
 * then GenerarHijosNodo, which instantiates a node per child and calls its Inicializar, so the
 * tree unfolds touch by touch. The ControlLlamaDiamante found in Awake supplies the prefabs and
 * the shared record of destroyed objects.
 */
using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// One node of the flame tree ("NodoLlamaDiamante"): it flies in an arc from its parent to its place and there
/// becomes what its kind says: a piece to take, a ball, a level element, or the end of a level object.
/// Taking a piece releases its children.
/// </summary>
public class RecogerLlamaDiamante : PiezaRecogible
{
    public ControlLlamaDiamante? controlLlamaDiamante;
    /// <summary>
    /// Only handed on, plus one, to the children; no decision here depends on it.
    /// </summary>
    public int profundidadNodoActual;
    public ControlLlamaDiamante.NodoLlamaDiamante nodoLlamaDiamante;

    public override void Awake()
    {
        base.Awake();
        controlLlamaDiamante = GameObject.Find("/ControlCargaNiveles")?.GetComponent<ControlLlamaDiamante>();
    }

    /// <summary>
    /// Awake must have run first, because the skin template comes from the controller it finds.
    /// Without a template the node still flies and activates, only without a skin.
    /// </summary>
    public void Inicializar(int profundidadNodo, ControlLlamaDiamante.NodoLlamaDiamante nuevoNodoLlamaDiamante)
    {
        profundidadNodoActual = profundidadNodo;
        nodoLlamaDiamante = nuevoNodoLlamaDiamante;
        var plantilla = controlLlamaDiamante?.PrefabSkinNodo(nodoLlamaDiamante.tipoNodo);
        if (plantilla != null)
        {
            skinVisible = GameObject.Instantiate(plantilla, Transform);
            skinVisible.Transform.LocalPosition = Vector3.Zero;
        }
        // The root does not fly: it is armed wherever its creator put it, and its posicion is not
        // applied here.
        if (nodoLlamaDiamante.tipoNodo == ControlLlamaDiamante.TipoNodo.DiamanteInicial) ActivarElementoActualARecoger();
        else MoverHastaPosicionRecogerEntoncesActivar();
    }

    /// <summary>Flight time for a distance: slow for short hops, growing with the log of the length.</summary>
    public static float DuracionVuelo(float distancia, float factor) => 0.6f * MathF.Log(MathF.Max(2f, 0.5f * distancia), 3f) * factor;

    public void MoverHastaPosicionRecogerEntoncesActivar()
    {
        var hasta = nodoLlamaDiamante.posicion;
        // A distance of 18 gives 0.6 * log3(9) = 1.2 s, which the random factor spreads from 1.08
        // to 1.32 s, so siblings released together do not move in step. Distances up to 4 share
        // the same base time.
        float duracion = DuracionVuelo(Vector3.Distance(Transform.LocalPosition, hasta), Rng.Range(0.9f, 1.1f));
        float retardo = nodoLlamaDiamante.tipoNodo == ControlLlamaDiamante.TipoNodo.BolaSinFiltro ? 0f : Rng.Range(0f, 0.1f);

        var particulas = skinVisible?.GetComponent<ControlParticulasMoverQuedarQuieto>();
        Saltar(hasta, duracion, retardo, ActivarElementoActualARecoger, () => particulas?.VerParticulasRastroMover(true));
    }

    /// <summary>
    /// Runs as the flight's callback, or directly for the root. Only the last branch enables the
    /// node's own collider, so the other kinds do not become touchable here.
    /// </summary>
    public void ActivarElementoActualARecoger()
    {
        var particulas = skinVisible?.GetComponent<ControlParticulasMoverQuedarQuieto>();
        particulas?.VerParticulasRastroMover(false);
        particulas?.VerParticulasQuieto(true);
        var tipo = nodoLlamaDiamante.tipoNodo;
        var pos = nodoLlamaDiamante.posicion;
        switch (tipo)
        {
            case ControlLlamaDiamante.TipoNodo.BolaFiltroDerecha:
            case ControlLlamaDiamante.TipoNodo.BolaFiltroAbajo:
            case ControlLlamaDiamante.TipoNodo.BolaFiltroArriba:
            case ControlLlamaDiamante.TipoNodo.BolaSinFiltro:
                ColocarBola(tipo, pos);
                break;
            case ControlLlamaDiamante.TipoNodo.DestruirEscenario:
                Destruir(nodoLlamaDiamante.valorNodo_string, pos);
                break;
            default:
                if (ControlLlamaDiamante.EsEscenario(tipo))
                {
                    // The scenery kinds map to TipoPrefabEscenario by a fixed offset: value 7
                    // becomes 0, value 9 becomes 2. Both enums must keep the same order, or
                    // another prefab appears.
                    GameObject.Find("/ControlCargaNiveles")?.GetComponent<InstanciarPrefabEscenario>()
                        ?.Instanciar((InstanciarPrefabEscenario.TipoPrefabEscenario)(tipo - 7), pos);
                    break;
                }
                if (thisCollider != null) thisCollider.Enabled = true;
                if (skinVisible != null) giro = AnimarSkin(skinVisible.Transform, true);
                break;
        }
    }

    void ColocarBola(ControlLlamaDiamante.TipoNodo tipo, Vector3 pos)
    {
        var plantilla = controlLlamaDiamante?.PrefabBola(tipo);
        string capa = tipo switch
        {
            ControlLlamaDiamante.TipoNodo.BolaFiltroDerecha => "/Nivel/EscenarioFiltroDerecha",
            ControlLlamaDiamante.TipoNodo.BolaFiltroAbajo => "/Nivel/EscenarioFiltroAbajo",
            ControlLlamaDiamante.TipoNodo.BolaFiltroArriba => "/Nivel/EscenarioFiltroArriba",
            _ => "/Nivel",
        };
        // BuscarEnEscena also finds a layer that its filter is hiding at this moment, so a ball
        // can be placed under it.
        var padre = ControlCargaNiveles.BuscarEnEscena(capa);
        if (plantilla == null || padre == null)
        {
            Log.Error("*** ERROR *** RecogerLlamaDiamante: sin plantilla de " + tipo + " o sin '" + capa + "'");
            return;
        }
        var bola = GameObject.Instantiate(plantilla, padre.Transform);
        bola.Name = tipo.ToString();
        // World position, set after parenting, so an offset of the layer does not shift the ball.
        bola.Transform.Position = pos;
        if (tipo != ControlLlamaDiamante.TipoNodo.BolaSinFiltro)
        {
            // The search includes inactive children. The control is then registered with the
            // filter of the ball's own colour; if either object is missing, the ball stays but is
            // not registered.
            var control = bola.GetComponentInChildren<ControlAparecerDesaparecer>(true);
            var filtros = GameObject.Find("/Menu/FiltrosColor")?.GetComponent<ControlFiltrosColor>();
            if (control != null && filtros != null)
            {
                if (tipo == ControlLlamaDiamante.TipoNodo.BolaFiltroDerecha) filtros.NuevoControlAparecerDesaparecerFiltroDerecha(control);
                else if (tipo == ControlLlamaDiamante.TipoNodo.BolaFiltroAbajo) filtros.NuevoControlAparecerDesaparecerFiltroAbajo(control);
                else filtros.NuevoControlAparecerDesaparecerFiltroArriba(control);
            }
        }
        // The spin is not kept in giro, so this node's PararGiro does not end it.
        AnimarSkin(bola.Transform, true);
    }

    void Destruir(string ruta, Vector3 pos)
    {
        // Found also when its filter layer hides it right now; once destroyed it is not found again.
        var objetivo = ControlCargaNiveles.BuscarEnEscena("/" + ruta);
        // A destroyed object is only deactivated, so the search can still return it; the
        // destruidos check is what turns a second destroy of the same object into an error.
        if (objetivo == null || controlLlamaDiamante == null || controlLlamaDiamante.destruidos.Contains(objetivo))
        {
            Log.Error("*** Error *** ControlLlamaDiamante.TipoNodo.DestruirEscenario no ha enconrado:'" + ruta + "'");
            return;
        }
        controlLlamaDiamante.destruidos.Add(objetivo);
        var nivel = GameObject.Find("/Nivel");
        if (controlLlamaDiamante.prefabEfectoDestruirEscenario != null && nivel != null)
        {
            // Hung from the level rather than from the target, so hiding the target does not hide
            // the effect. It appears at the node's position, not the target's.
            var efecto = GameObject.Instantiate(controlLlamaDiamante.prefabEfectoDestruirEscenario, nivel.Transform);
            efecto.Name = "DestruirEscenario";
            efecto.Transform.Position = pos;
        }
        // The vanishing controls are looked up before the object goes, hidden ones too, so no filter brings it back.
        if (nivel != null)
            foreach (var c in nivel.GetComponentsInChildren<ControlAparecerDesaparecer>(true))
                if (c.objetoSeguir != null && c.objetoSeguir.GameObject == objetivo) c.activo = false;
        objetivo.SetActive(false);
        GameObject.Find("/PackCamara")?.GetComponent<ControlCamara>()?.VibracionCamara(1);
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Name != "Personaje" || thisCollider == null || !thisCollider.Enabled) return;
        // Goes first because it disables the collider: a further contact then fails the guard and
        // cannot release the children twice.
        AccionesRecoger();
        GenerarHijosNodo();
    }

    void AccionesRecoger()
    {
        if (thisCollider != null) thisCollider.Enabled = false;
        PararGiro();
        if (skinVisible != null)
        {
            skinVisible.GetComponent<ControlParticulasMoverQuedarQuieto>()?.VerParticulasQuieto(false);
            var tipo = nodoLlamaDiamante.tipoNodo;
            if (tipo is ControlLlamaDiamante.TipoNodo.DiamanteInicial or ControlLlamaDiamante.TipoNodo.TrozoDiamante)
                skinVisible.GetComponent<ControlEfectoAlCoger>()?.VerEfecto();
            skinVisible.SetActive(false);
        }
        // Outside the skin test, so the extra time is given even to a node without a skin.
        if (nodoLlamaDiamante.tipoNodo == ControlLlamaDiamante.TipoNodo.MasTiempo)
            GameObject.Find("/Menu/MenuEnergia")?.GetComponent<ControlMenuEnergia>()?.TiempoExtraSiMenuEnergiaActivo(nodoLlamaDiamante.valorNodo_float);
        SonidosUI.Reproducir("RecogerTrozoDiamante");
    }

    /// <summary>
    /// Ends quietly for a leaf whose child list is null, and also when the level or the node prefab
    /// is missing.
    /// </summary>
    void GenerarHijosNodo()
    {
        var hijos = nodoLlamaDiamante.hijosNodo;
        var nivel = GameObject.Find("/Nivel");
        if (hijos == null || nivel == null || controlLlamaDiamante?.prefabNodoLlamaDiamante == null) return;
        foreach (var hijo in hijos)
        {
            var go = GameObject.Instantiate(controlLlamaDiamante.prefabNodoLlamaDiamante, nivel.Transform);
            go.Name = "NodoLlamaDiamante";
            // Set before Inicializar, which measures the flight from here. Copying the local
            // position is right as long as this node hangs from "/Nivel" too, as the nodes created
            // here do.
            go.Transform.LocalPosition = Transform.LocalPosition;
            go.GetComponent<RecogerLlamaDiamante>()?.Inicializar(profundidadNodoActual + 1, hijo);
        }
    }
}
