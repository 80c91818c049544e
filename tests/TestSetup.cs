using System.Runtime.CompilerServices;

// The game keeps class-level state (selection, texts, services), so tests run one at a time.
[assembly: Xunit.CollectionBehavior(DisableTestParallelization = true)]

namespace Tindrel.Tests;

static class TestSetup
{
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
