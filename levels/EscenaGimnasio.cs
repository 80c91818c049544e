using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// The mechanism gym "gym": the game scene with the gym level already placed in it, so the loader plays
/// it as a hand-placed level. Built from the two scene files, so it follows the game scene as it grows.
/// </summary>
public static class EscenaGimnasio
{
    public const string Nombre = "gym";
    public const string EscenaJuego = "5-juego";
    public const string EscenaNivel = "gym-nivel";

    public static void Registrar() => SceneManager.Register(Nombre, Construir);

    static List<GameObject> Construir()
    {
        var world = World.Current;
        var raices = SceneFile.BuildFile(Ruta(EscenaJuego), world);
        raices.AddRange(SceneFile.BuildFile(Ruta(EscenaNivel), world));
        return raices;
    }

    static string Ruta(string escena) => Path.Combine(AppPaths.ContentRoot, "scenes", escena + ".scene");
}
