using Tindrel.Tests.Integration;
using System.Numerics;
using Tindrel.Engine;
using Tindrel.Game;

namespace Tindrel.Tests.Levels;

/// <summary>Every level scene shipped in content/: it loads into the game scene and keeps the level contract.</summary>
public class EscenasNivelTests
{
    public static IEnumerable<object[]> Escenas()
    {
        var carpeta = Path.Combine(AppPaths.ContentRoot, "levels");
        return Directory.EnumerateFiles(carpeta, "*.scene", SearchOption.AllDirectories)
            .Select(f => Path.GetFileNameWithoutExtension(f)).OrderBy(n => n, StringComparer.Ordinal)
            .Select(n => new object[] { n });
    }

    static readonly string[] Capas = { "EscenarioFiltroDerecha", "EscenarioFiltroArriba", "EscenarioFiltroAbajo", "EscenarioFiltroIzquierda" };
    static readonly string[] SufijosSalto = { "", "x0.9", "x1.2", "x1.5", "x1.6", "x2", "x2.1", "x2.2", "x2.4" };
    static readonly string[] SufijosCatapulta = { "", "x4y5", "x5y6", "x6y8" };

    [Fact]
    public void The_first_levels_of_world_one_are_shipped()
    {
        var nombres = Escenas().Select(o => (string)o[0]).ToList();
        foreach (var n in new[] { "0x0", "0x1", "0x2", "0x3", "0x4", "0x5" }) Assert.Contains(n, nombres);
    }

    [Theory]
    [MemberData(nameof(Escenas))]
    public void A_level_scene_loads_without_errors_and_keeps_the_level_contract(string escena) => CumpleElContrato(escena);

    /// <summary>The level scene of that catalogue name, from the content folder in use, loads and keeps the contract.</summary>
    internal static void CumpleElContrato(string escena)
    {
        using var p = new JuegoReal(escena);
        Assert.Empty(p.H.Log.Errors);
        var nivel = p.H.Find("/Nivel")!;
        var d = nivel.GetComponent<DatosNivel>();
        Assert.NotNull(d);
        Assert.Equal(Vector3.Zero, nivel.Transform.Position);
        Assert.Equal(Vector3.One, nivel.Transform.LocalScale);
        Assert.Equal(Quaternion.Identity, nivel.Transform.LocalRotation);

        // The medal times of the catalogue, a fuse well past bronze; the loader took them.
        var (mundo, l) = JuegoReal.Posicion(escena);
        var medallas = GestorPartida.estrellasPorNivel[mundo][l];
        Assert.Equal(medallas, new[] { d!.segundosObtenerMedallaHonor, d.segundosObtenerMedallaPlata, d.segundosObtenerMedallaBronce });
        Assert.True(d.nivelEnergiaInicial / 10f >= d.segundosObtenerMedallaBronce + 3f, "fuse " + d.nivelEnergiaInicial);
        Assert.Equal(d.nivelEnergiaInicial, p.Cargador.nivelEnergiaInicial);
        Assert.Equal(1, MathF.Abs(d.avanceX) + MathF.Abs(d.avanceZ));

        // Everything of the level under "/Nivel": its filter layers, one water (none in the levels without
        // medal times, which end elsewhere), named volumes the character knows.
        foreach (var c in Capas) Assert.NotNull(nivel.Transform.Find(c));
        var todos = Descendientes(nivel.Transform).ToList();
        if (medallas.All(m => m < 0)) Assert.DoesNotContain(todos, t => t.GameObject.Name == "agua");
        else Assert.Single(todos, t => t.GameObject.Name == "agua" && t.GameObject.GetComponent<BoxCollider>() is { isTrigger: true });
        Assert.Contains(todos, t => t.GameObject.Name == "inicio perdido en la niebla");
        foreach (var t in todos)
        {
            string n = t.GameObject.Name;
            if (n.StartsWith("Salto", StringComparison.Ordinal)) Assert.Contains(n["Salto".Length..], SufijosSalto);
            if (n.StartsWith("Catapulta", StringComparison.Ordinal) && t.GameObject.GetComponent<Collider>() != null)
                Assert.Contains(n["Catapulta".Length..], SufijosCatapulta);
        }

        // The start stands on ground: a few idle frames later the character is still there, on its lane.
        var inicio = p.Pos;
        Assert.True(Vector3.Distance(d.posicionInicialPersonaje, inicio) < 0.05f, "start " + inicio);
        p.H.Step(50);
        Assert.True(Vector3.Distance(inicio, p.Pos) < 0.05f, "moved to " + p.Pos);
        Assert.False(p.Personaje.reiniciandoPartida);
        if (d.avanceX != 0) Assert.Equal(MathF.Round(inicio.Z), inicio.Z, 3);
        else Assert.Equal(MathF.Round(inicio.X), inicio.X, 3);
    }

    static IEnumerable<Transform> Descendientes(Transform t)
    {
        foreach (var h in t.Children)
        {
            yield return h;
            foreach (var n in Descendientes(h)) yield return n;
        }
    }
}
