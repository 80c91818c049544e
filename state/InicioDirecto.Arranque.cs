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
        if (Resolver(peticion) is { } r)
        {
            Pedir(r.escenario, r.nivel, r.tipoJuego);
            DarFiltrosDeTutorialesAnteriores(GestorPartida.nombreEscenaEnMotorDelNivel[r.escenario][r.nivel], r.tipoJuego);
        }
        else Log.Error("*** ERROR *** InicioDirecto: el nivel '" + nivel + "' no es una escena del catalogo");
    }

    /// <summary>
    /// A level started from the command line is played as by a player coming from the level before: the filters the
    /// tutorials before it hand out are in the inventory (a tutorial's own filter still comes from its pickup).
    /// </summary>
    static void DarFiltrosDeTutorialesAnteriores(string escena, int tipoJuego)
    {
        var propio = BusquedaNivel.Tutoriales.Where(t => t.escena == escena).Select(t => t.filtro).ToList();
        foreach (var (tecla, filtro) in BusquedaNivel.FiltrosPropios(escena).Zip(PartidaRuta.FiltrosAlEmpezar(escena)))
        {
            string clave = "filtro" + filtro + (tipoJuego == 1 ? "PinyataEnInventario" : "EnInventario");
            if (!propio.Contains(tecla) && Prefs.GetInt(clave, 0) == 0) Prefs.SetInt(clave, 1);
        }
    }

    /// <summary>The world, level and mode a request's level names in the catalogue, or null when it names none (no level asked: null too).</summary>
    public static (int escenario, int nivel, int tipoJuego)? Resolver(StartRequest peticion)
    {
        if (peticion.Level is not { } nivel) return null;
        int modo = peticion.Mode ?? 0;
        if (modo is not (0 or 1)) return null;
        bool pinyata = modo == 1;
        if (Entero(nivel, out int numero))
        {
            int w = peticion.World ?? 0;
            return w >= 0 && w < GestorPartida.numEscenarios && numero < GestorPartida.NumNivelesEscenarioModo(w, pinyata) ? (w, numero, modo) : null;
        }
        // A scene name stands once in the catalogue; it must be one of the mode's levels.
        var (we, le) = GestorPartida.PosicionEnCatalogo(nivel);
        return we >= 0 && we < GestorPartida.numEscenarios && le < GestorPartida.NumNivelesEscenarioModo(we, pinyata) ? (we, le, modo) : null;
    }

    /// <summary>The scene names of the levels of a mode, in catalogue order.</summary>
    public static IEnumerable<string> NivelesDelCatalogo(int tipoJuego)
    {
        var tabla = GestorPartida.nombreEscenaEnMotorDelNivel;
        for (int w = 0; w < tabla.Length && w < GestorPartida.numEscenarios; w++)
            for (int l = 0; l < tabla[w].Length && l < GestorPartida.NumNivelesEscenarioModo(w, tipoJuego == 1); l++)
                yield return tabla[w][l];
    }
}
