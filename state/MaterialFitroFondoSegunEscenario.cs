/*
 * Uses the selected world's number as an index into its materials and puts the result on the
 * renderer found on its own object, at Start and at each later call of
 * ActualizarMaterialSegunEscenarioSel.
 */
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>Gives its renderer the filter background material of the selected world.</summary>
public class MaterialFitroFondoSegunEscenario : Component
{
    public Material[] materialEscenarioSel = Array.Empty<Material>();

    public override void Start() => ActualizarMaterialSegunEscenarioSel();

    public void ActualizarMaterialSegunEscenarioSel()
    {
        int w = GestorPartida.escenarioSel;
        Log.Info("ActualizarMaterialSegunEscenarioSel() => GestorPartida.escenarioSel=" + w);
        var renderer = GetComponent<Renderer>();
        // With an index outside the array or an empty slot, the renderer keeps the material it
        // had.
        if (renderer == null || w < 0 || w >= materialEscenarioSel.Length || materialEscenarioSel[w] == null)
        {
            Log.Error("*** ERROR *** MaterialFitroFondoSegunEscenario en " + GameObject.Name + ": no hay renderer o material para escenarioSel=" + w);
            return;
        }
        renderer.sharedMaterial = materialEscenarioSel[w];
    }
}
