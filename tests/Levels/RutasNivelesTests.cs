using Tindrel.Engine;
using Tindrel.Game;
using Clase = Tindrel.Game.RutasNivel.Clase;

namespace Tindrel.Tests.Levels;

/// <summary>
/// Every route of every level in content/levels/*.routes played on the real game scene, each against what its
/// kind must prove, and the two holds of every level, which must lose unless the file says the level is won so.
/// </summary>
public class RutasNivelesTests
{
    static string Carpeta => Path.Combine(AppPaths.ContentRoot, "levels");

    static IEnumerable<string> Niveles() =>
        Directory.EnumerateFiles(Carpeta, "*.scene").Select(f => Path.GetFileNameWithoutExtension(f)!)
            .Where(n => PartidaRuta.Posicion(n).w >= 0).OrderBy(n => n, StringComparer.Ordinal);

    static RutasNivel Archivo(string escena) => RutasNivel.LeerArchivo(RutasNivel.Archivo(Carpeta, escena)!);

    public static IEnumerable<object[]> Rutas() =>
        Directory.EnumerateFiles(Carpeta, "*" + RutasNivel.Extension).OrderBy(f => f, StringComparer.Ordinal)
            .SelectMany(f => RutasNivel.LeerArchivo(f).rutas.Select(r => new object[] { Path.GetFileNameWithoutExtension(f), r.linea }));

    public static IEnumerable<object[]> Mantener() =>
        Niveles().SelectMany(n => new[] { new object[] { n, "right" }, new object[] { n, "left" } });

    [Theory]
    [MemberData(nameof(Rutas))]
    public void A_route_of_a_level_meets_what_its_kind_must_prove(string escena, int linea)
    {
        var ruta = Archivo(escena).rutas.Single(r => r.linea == linea);
        var informe = PruebaRutas.Probar(escena, ruta.clase, ruta.pasos);
        Assert.True(informe.Cumple, escena + ".routes:" + linea + ": " + informe.Linea());
    }

    [Theory]
    [MemberData(nameof(Mantener))]
    public void Holding_one_direction_until_the_fuse_is_out_loses_unless_the_level_is_meant_to_be_won_so(string escena, string direccion)
    {
        char d = direccion == "right" ? 'R' : 'L';
        var informe = PruebaRutas.Mantener(escena, d, Archivo(escena).ganaManteniendo.Contains(d));
        Assert.True(informe.Cumple, escena + ": " + informe.Linea());
    }

    // A built level carries the routes that prove it: a clean run, a hesitant one where it has water, a Pinyata
    // run where it has a flame tree and a diamond run where it has a diamond row.
    [Theory]
    [MemberData(nameof(NivelesConstruidos))]
    public void A_built_level_has_a_route_of_every_kind_its_data_asks_for(string escena)
    {
        var f = RutasNivel.Archivo(Carpeta, escena);
        Assert.True(f != null, escena + " has no routes file");
        var r = RutasNivel.LeerArchivo(f!);
        var (w, l) = PartidaRuta.Posicion(escena);
        bool conAgua = GestorPartida.estrellasPorNivel[w][l][0] > 0;
        var faltan = new List<string>();
        void Pedir(Clase c, bool pedida) { if (pedida && !r.De(c).Any()) faltan.Add(RutasNivel.Clave(c)); }
        Pedir(Clase.Clasica, true);
        Pedir(Clase.Dudosa, conAgua);
        Pedir(Clase.Pinyata, TablaLlamaDiamante.Actual.Filas(escena).Count > 0);
        Pedir(Clase.Diamante, TablaDiamanteExtra.Actual.Fila(escena) != null);
        Assert.True(faltan.Count == 0, escena + ".routes lacks " + string.Join(", ", faltan));
    }

    public static IEnumerable<object[]> NivelesConstruidos() => Niveles().Select(n => new object[] { n });
}
