using System.Collections;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// Launch scene: goes on to the home screen at its first frame, or straight to the game scene when the run was
/// started on a level (command line, tools).
/// </summary>
public class CargarEscenaHome : Component
{
    public override void Start() => Scenes.Load(InicioDirecto.HayPeticion() ? ControlCargaNiveles.EscenaJuego : "2-home");
}

/// <summary>Launch scene: goes on to the next scene of the build after a wait.</summary>
public class IrProximaEscenaAuto : Component
{
    public float espera;

    public override void Start() => StartRoutine(ProgramarIrEscena());

    public IEnumerator ProgramarIrEscena()
    {
        yield return Wait.Seconds(espera);
        Scenes.Load(Scenes.ActiveSceneIndex + 1);
    }
}

/// <summary>Hides its object unless the Pinyata mode is selected.</summary>
public class OcultarSiTipoJuegoSelNoEsPinyata : Component
{
    public override void Awake()
    {
        if (GestorPartida.tipoJuegoSel != 1) GameObject.SetActive(false);
    }
}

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
        if (renderer == null || w < 0 || w >= materialEscenarioSel.Length || materialEscenarioSel[w] == null)
        {
            Log.Error("*** ERROR *** MaterialFitroFondoSegunEscenario en " + GameObject.Name + ": no hay renderer o material para escenarioSel=" + w);
            return;
        }
        renderer.sharedMaterial = materialEscenarioSel[w];
    }
}
