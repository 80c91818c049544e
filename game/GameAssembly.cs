using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>Hands the game to the engine: its assembly (components found by name) and its template builders.</summary>
public static class GameAssembly
{
    public static System.Reflection.Assembly Assembly => typeof(GameAssembly).Assembly;

    /// <summary>Every class that builds templates in code; a new builder class is added here.</summary>
    static readonly Type[] TemplateBuilders =
    {
        typeof(PiezasNivel),
        typeof(ModelosPetardo),
        typeof(PlantillasPersonaje),
        typeof(PlantillaPackCamara),
        typeof(PlantillaMenuEnergia),
        typeof(PlantillasEscenaJuego),
        typeof(PlantillaPanelesUI),
        typeof(ControlMenuFinPuzzle),
        typeof(PlantillasServicios),
        typeof(PlantillaFondoHome),
        typeof(PlantillasIntro),
        typeof(PlantillasMenus),
        typeof(PlantillaFiltrosColor),
        typeof(PlantillaGestorColor),
    };

    public static void Register()
    {
        ComponentTypes.RegisterAssembly(Assembly);
        foreach (var t in TemplateBuilders) Templates.RegisterBuilders(t);
        EfectosAparecerDesaparecer.Registrar();
        EscenaGimnasio.Registrar();
        PlantillasLlamaDiamante.Registrar();
    }
}
