/*
 * Creates a level element on request from a template chosen by an enum value. Instanciar checks
 * the value, its template and its parent object in turn, and logs an error and makes nothing when
 * one of them is missing. The ending of the enum member's name decides both the parent under
 * "/Nivel" and the colour filter the copy is registered with, so the two must agree. Elements with
 * no filter ending hang straight from "/Nivel" and skip the registration.
 */
using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// Spawner on "/ControlCargaNiveles": makes level elements during play (the Pinyata flame tree) inside
/// the right colour-filter layer, so they vanish with it like the level's own objects.
/// </summary>
public class InstanciarPrefabEscenario : Component
{
    /// <summary>
    /// Member names act as data: the ending picks the layer and the filter, and the full name
    /// becomes the copy's name, so a rename changes behaviour. Puente_FiltroAbajo goes under
    /// "/Nivel/EscenarioFiltroAbajo"; PinchoHorizontal, with no such ending, goes under "/Nivel".
    /// </summary>
    public enum TipoPrefabEscenario
    {
        Puente_FiltroDerecha = 0,
        Puente_FiltroAbajo = 1,
        BaldosaSaltarx2_FiltroDerecha = 2,
        BaldosaSaltarx0_9_FiltroAbajo = 3,
        BaldosaCaeAlPisarDesierto = 4,
        BaldosaNoCaeAlPisarDesierto = 5,
        BaldosaNoCaeAlPisarHielo = 6,
        PinchoHorizontal = 7,
        PinchoVerticalCueva = 8,
    }

    /// <summary>
    /// Templates, one per enum member; for a type whose template is unset, Instanciar logs an error
    /// and makes nothing.
    /// </summary>
    public GameObject? puente_FiltroDerecha;
    public GameObject? puente_FiltroAbajo;
    public GameObject? baldosaSaltarx2_FiltroDerecha;
    public GameObject? baldosaSaltarx0_9_FiltroAbajo;
    public GameObject? baldosaCaeAlPisarDesierto;
    public GameObject? baldosaNoCaeAlPisarDesierto;
    public GameObject? baldosaNoCaeAlPisarHielo;
    public GameObject? pinchoHorizontal;
    public GameObject? pinchoVerticalCueva;

    public GameObject? PrefabInstanciarSegunTipoPrefabEscenario(TipoPrefabEscenario tipo) => tipo switch
    {
        TipoPrefabEscenario.Puente_FiltroDerecha => puente_FiltroDerecha,
        TipoPrefabEscenario.Puente_FiltroAbajo => puente_FiltroAbajo,
        TipoPrefabEscenario.BaldosaSaltarx2_FiltroDerecha => baldosaSaltarx2_FiltroDerecha,
        TipoPrefabEscenario.BaldosaSaltarx0_9_FiltroAbajo => baldosaSaltarx0_9_FiltroAbajo,
        TipoPrefabEscenario.BaldosaCaeAlPisarDesierto => baldosaCaeAlPisarDesierto,
        TipoPrefabEscenario.BaldosaNoCaeAlPisarDesierto => baldosaNoCaeAlPisarDesierto,
        TipoPrefabEscenario.BaldosaNoCaeAlPisarHielo => baldosaNoCaeAlPisarHielo,
        TipoPrefabEscenario.PinchoHorizontal => pinchoHorizontal,
        TipoPrefabEscenario.PinchoVerticalCueva => pinchoVerticalCueva,
        _ => null,
    };

    /// <summary>The layer a member belongs to follows from its name's ending.</summary>
    public static string RutaParent(TipoPrefabEscenario tipo)
    {
        var nombre = tipo.ToString();
        if (nombre.EndsWith("FiltroDerecha", StringComparison.Ordinal)) return "/Nivel/EscenarioFiltroDerecha";
        if (nombre.EndsWith("FiltroAbajo", StringComparison.Ordinal)) return "/Nivel/EscenarioFiltroAbajo";
        if (nombre.EndsWith("FiltroArriba", StringComparison.Ordinal)) return "/Nivel/EscenarioFiltroArriba";
        return "/Nivel";
    }

    public Transform? ParentPrefab(TipoPrefabEscenario tipo) => GameObject.Find(RutaParent(tipo))?.Transform;

    public void Instanciar(TipoPrefabEscenario tipoPrefabEscenario, Vector3 posicionPrefab)
    {
        // An integer cast to the enum, such as 9, stops here, so a null from the template lookup
        // below can only mean an unset field.
        if (!Enum.IsDefined(tipoPrefabEscenario))
        {
            Log.Error("*** ERROR *** InstanciarPrefabEscenario: tipo no contemplado " + (int)tipoPrefabEscenario);
            return;
        }
        var plantilla = PrefabInstanciarSegunTipoPrefabEscenario(tipoPrefabEscenario);
        if (plantilla == null)
        {
            Log.Error("*** ERROR *** InstanciarPrefabEscenario: falta la plantilla de " + tipoPrefabEscenario);
            return;
        }
        var parent = ParentPrefab(tipoPrefabEscenario);
        if (parent == null)
        {
            // Outside its level the element would outlive the level; better make nothing.
            Log.Error("*** ERROR *** InstanciarPrefabEscenario: no existe '" + RutaParent(tipoPrefabEscenario) + "' para " + tipoPrefabEscenario);
            return;
        }
        // From here on the copy exists: the error returns further down leave it in the level, just
        // not registered with a filter.
        var copia = GameObject.Instantiate(plantilla, parent);
        var nombre = tipoPrefabEscenario.ToString();
        copia.Name = nombre;
        copia.Transform.Position = posicionPrefab;

        // These are the same endings RutaParent tests; a new one has to be added in both places,
        // or the copy's layer and its filter registration no longer match.
        bool derecha = nombre.EndsWith("FiltroDerecha", StringComparison.Ordinal);
        bool abajo = nombre.EndsWith("FiltroAbajo", StringComparison.Ordinal);
        bool arriba = nombre.EndsWith("FiltroArriba", StringComparison.Ordinal);
        if (!derecha && !abajo && !arriba) return;

        var control = copia.GetComponentInChildren<ControlAparecerDesaparecer>(true);
        if (control == null)
        {
            Log.Error("*** ERROR *** InstanciarPrefabEscenario: " + nombre + " no tiene ControlAparecerDesaparecer; no se registra en su filtro");
            return;
        }
        var filtros = GameObject.Find("/Menu/FiltrosColor")?.GetComponent<ControlFiltrosColor>();
        if (filtros == null)
        {
            Log.Error("*** ERROR *** InstanciarPrefabEscenario: no se encuentra ControlFiltrosColor en '/Menu/FiltrosColor'");
            return;
        }
        // The return above for names without an ending leaves exactly one flag true, so the last
        // branch stands for FiltroArriba without a test.
        if (derecha) filtros.NuevoControlAparecerDesaparecerFiltroDerecha(control);
        else if (abajo) filtros.NuevoControlAparecerDesaparecerFiltroAbajo(control);
        else filtros.NuevoControlAparecerDesaparecerFiltroArriba(control);
    }
}
