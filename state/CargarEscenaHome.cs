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
