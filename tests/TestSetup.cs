using System.Runtime.CompilerServices;

// The game keeps class-level state (selection, texts, services): every test class without a collection of its own
// is in the assembly's one collection, whose tests run one at a time. A class whose tests only start the game
// program as a child (and touch none of that state here) names its own collection and runs beside it.
[assembly: Xunit.CollectionBehavior(Xunit.CollectionBehavior.CollectionPerAssembly)]

namespace Tindrel.Tests;

static class TestSetup
{
    /// <summary>
    /// Held while a test changes this process's environment, and while a child's environment is taken from it or a
    /// file a child wrote is read with a key the environment may name: the tests that start programs run beside the rest.
    /// </summary>
    internal static readonly object EnvironmentGate = new();

    // The game's components and templates, and the tests' own components, are known before the first test,
    // as the desktop program makes the game's known at start.
#pragma warning disable CA2255 // a test assembly's own start-up
    [ModuleInitializer]
    internal static void RegisterGame()
    {
        Tindrel.Game.GameAssembly.Register();
        // Pictures the desktop keeps (level icons) go to a folder of this run, never the user's cache.
        Tindrel.Engine.AppPaths.CacheFolder = Path.Combine(Path.GetTempPath(), "tindrel-tests-cache-" + Environment.ProcessId);
        Tindrel.Engine.ComponentTypes.RegisterAssembly(typeof(TestSetup).Assembly);
        Tindrel.Engine.Templates.RegisterBuilders(typeof(Tindrel.Tests.Engine.CodeTemplates));
    }
#pragma warning restore CA2255
}
