namespace Tindrel.Game;

/// <summary>Marks the game assembly so the engine can find its components by name.</summary>
public static class GameAssembly
{
    public static System.Reflection.Assembly Assembly => typeof(GameAssembly).Assembly;
    public static void Register() => Tindrel.Engine.ComponentTypes.RegisterAssembly(Assembly);
}
