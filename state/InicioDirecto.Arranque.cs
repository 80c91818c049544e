using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// The program's start request: a level by scene name ("0x1"), or by world and level numbers (from 0),
/// in a mode (0 classic, 1 Pinyata). It is taken once per run, by the first level loader: a later
/// reload of the game scene keeps the level the player has reached since.
/// </summary>
public static partial class InicioDirecto
{
    internal static StartRequest? arranque;

    /// <summary>Hands over what the program was started with; the first level loader takes it.</summary>
    public static void PedirArranque(StartRequest peticion) => arranque = peticion;

    internal static void PedirDesdeArranque()
    {
        if (arranque is not { } peticion) return;
        arranque = null;
        if (peticion.Level is not { } nivel) return;
        int modo = peticion.Mode ?? 0;
        if (Entero(nivel, out int numero))
        {
            Pedir(peticion.World ?? 0, numero, modo);
            return;
        }
        var tabla = GestorPartida.nombreEscenaEnMotorDelNivel;
        for (int w = 0; w < tabla.Length; w++)
            for (int l = 0; l < tabla[w].Length; l++)
                if (tabla[w][l] == nivel)
                {
                    Pedir(w, l, modo);
                    return;
                }
        Log.Error("*** ERROR *** InicioDirecto: el nivel '" + nivel + "' no es una escena del catalogo");
    }
}
