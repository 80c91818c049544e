using System.Globalization;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// The program's start options "--level", "--world" and "--mode": "--level 0x1" (a scene of the
/// catalogue), or "--world 0 --level 1" (counted from 0), with "--mode 0" classic or "--mode 1" Pinyata.
/// They are taken once per run, by the first level loader: a later reload of the game scene keeps the
/// level the player has reached since.
/// </summary>
public static partial class InicioDirecto
{
    static bool lineaDeComandosLeida;

    internal static void PedirDesdeLineaDeComandos()
    {
        if (lineaDeComandosLeida) return;
        lineaDeComandosLeida = true;
        string? nivel = CommandLine.Value("--level");
        if (nivel == null) return;
        int modo = 0;
        string? textoModo = CommandLine.Value("--mode");
        if (textoModo != null && !Entero(textoModo, out modo))
        {
            Log.Error("*** ERROR *** InicioDirecto: --mode no valido '" + textoModo + "'");
            return;
        }
        if (Entero(nivel, out int numero))
        {
            int mundo = 0;
            string? textoMundo = CommandLine.Value("--world");
            if (textoMundo != null && !Entero(textoMundo, out mundo))
            {
                Log.Error("*** ERROR *** InicioDirecto: --world no valido '" + textoMundo + "'");
                return;
            }
            Pedir(mundo, numero, modo);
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
        Log.Error("*** ERROR *** InicioDirecto: --level '" + nivel + "' no es una escena del catalogo");
    }

    /// <summary>Lets the next loader read the command line again (tests).</summary>
    internal static void OlvidarLineaDeComandos() => lineaDeComandosLeida = false;
}
