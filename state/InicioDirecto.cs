using System.Globalization;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// A start straight into one level (start request, tools): the world, level and mode asked for are
/// taken by the next level loader at its creation, after the manager has applied its forced values.
/// </summary>
public static partial class InicioDirecto
{
    internal static (int escenario, int nivel, int tipoJuego)? pendiente;

    public static bool HayPendiente => pendiente.HasValue;

    /// <summary>Whether a level was asked for, by code or in the program's start request.</summary>
    public static bool HayPeticion()
    {
        if (pendiente == null) PedirDesdeArranque();
        return pendiente.HasValue;
    }

    /// <summary>World and level counted from 0, mode 0 classic or 1 Pinyata; false (and logged) when the catalogue has no such level.</summary>
    public static bool Pedir(int escenario, int nivel, int tipoJuego)
    {
        if (tipoJuego is not (0 or 1) || escenario < 0 || escenario >= GestorPartida.numEscenarios ||
            nivel < 0 || nivel >= GestorPartida.NumNivelesEscenarioModo(escenario, tipoJuego == 1))
        {
            Log.Error("*** ERROR *** InicioDirecto: no existe el nivel escenario=" + escenario + " nivel=" + nivel + " tipoJuego=" + tipoJuego);
            return false;
        }
        pendiente = (escenario, nivel, tipoJuego);
        return true;
    }

    /// <summary>"W-L" or "W-L-M" as the player reads it (world and level from 1), M 0 classic or 1 Pinyata.</summary>
    public static bool PedirTexto(string? texto)
    {
        var partes = (texto ?? "").Split('-');
        if (partes.Length is < 2 or > 3 || !Entero(partes[0], out int w) || !Entero(partes[1], out int l))
        {
            Log.Error("*** ERROR *** InicioDirecto: se espera MUNDO-NIVEL[-MODO] y se ha recibido '" + texto + "'");
            return false;
        }
        int modo = 0;
        if (partes.Length == 3 && !Entero(partes[2], out modo))
        {
            Log.Error("*** ERROR *** InicioDirecto: modo no valido en '" + texto + "'");
            return false;
        }
        return Pedir(w - 1, l - 1, modo);
    }

    static bool Entero(string s, out int v) => int.TryParse(s.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out v);

    internal static void AplicarPendiente()
    {
        if (pendiente == null) PedirDesdeArranque();
        if (pendiente is not { } p) return;
        pendiente = null;
        Log.Info("..$$.. inicio directo en escenarioSel=" + p.escenario + " nivelSel=" + p.nivel + " tipoJuegoSel=" + p.tipoJuego);
        GestorPartida.escenarioSel = p.escenario;
        GestorPartida.nivelSel = p.nivel;
        GestorPartida.tipoJuegoSel = p.tipoJuego;
    }
}
