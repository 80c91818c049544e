using System.Collections;
using Tindrel.Engine;

namespace Tindrel.Game;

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
