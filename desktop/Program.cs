using Tindrel.Engine;

namespace Tindrel.Desktop;

public static class Program
{
    public static int Main(string[] args) => Run(args);

    /// <summary>
    /// The program; the bench program starts it with its own frames to time beside the game's. Exits 0 on success,
    /// 1 on a failure, 2 on a bad command line; what went wrong is said on stderr, in English.
    /// </summary>
    public static int Run(string[] args, params Func<IBenchBaseline>[] benchBaselines)
    {
        Tindrel.Game.GameAssembly.Register();
        DemoScenes.Register();
        var options = LaunchOptions.Parse(args);
        if (options.Problems.Count > 0)
        {
            foreach (var p in options.Problems) StartChecks.Tell(p);
            return ExitStatus.BadCommandLine;
        }
        if (StartChecks.LevelProblem(options.Start) is { } nivel)
        {
            StartChecks.Tell(nivel);
            return ExitStatus.BadCommandLine;
        }
        if (options.NewLevel is { } nuevo) return NewLevel.Run(nuevo);
        if (options.CheckExtras)
        {
            // Level scenes loaded on their own miss the game scene's objects and say so; the report says what counts.
            Log.StderrMinimumLevel = (LogLevel)int.MaxValue;
            var informe = Tindrel.Game.ValidadorExtras.Validar(Tindrel.Game.TablaLlamaDiamante.Actual, Tindrel.Game.TablaDiamanteExtra.Actual,
                Tindrel.Game.ValidadorExtras.GeometriaDeContenido, Tindrel.Game.PresupuestoExtras.Embebido(), options.CheckComplete);
            Console.Write(informe.Informe());
            return informe.errores.Count == 0 ? ExitStatus.Success : ExitStatus.Failure;
        }
        if (options.RoutePath != null) return RouteReplay.Run(options, Console.Out);
        if (options.SearchLevel != null) return LevelSearch.Run(options, Console.Out);
        if (options.SearchWorker != null) return LevelSearch.Worker(options.SearchWorker, Console.In, Console.Out);
        // The terminal shows warnings and errors; the log file keeps every line.
        Log.MinimumLevel = LogLevel.Debug;
        Log.StderrMinimumLevel = options.Verbose ? LogLevel.Debug : LogLevel.Warning;
        if (CheckStart(options) is { } rc) return rc;
        Pilot? pilot = null;
        if (options.PlayRoutePath != null && (pilot = RouteWatch.Open(options, out int bad)) == null) return bad;
        if (options.Playthrough != null) pilot = new Playthrough(options);
        // A steered run plays on data folders of its own: the player's progress and preferences are left alone.
        using var folders = pilot != null ? PilotFolders.Make() : null;
        StartJitProfile();
        Tindrel.Game.InicioDirecto.PedirArranque(options.Start);
        try
        {
            var app = new DesktopApp(options, pilot);
            app.BenchBaselines.AddRange(benchBaselines);
            int exit = app.Run();
            if (folders != null) folders.Keep = exit != ExitStatus.Success;
            return exit;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Error("*** ERROR *** no se pudo cargar la biblioteca gráfica: " + e.Message);
            StartChecks.Tell("the graphics library could not be loaded: " + e.Message);
            return ExitStatus.Failure;
        }
    }

    /// <summary>
    /// The runtime remembers which methods the start-up compiled and, on the next start, compiles
    /// them on other cores ahead of need, while the window opens.
    /// </summary>
    static void StartJitProfile()
    {
        try
        {
            Directory.CreateDirectory(AppPaths.DataFolder);
            System.Runtime.ProfileOptimization.SetProfileRoot(AppPaths.DataFolder);
            System.Runtime.ProfileOptimization.StartProfile("arranque.jit");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>Content, the start scene and a display, before any window: the exit status when one is missing.</summary>
    static int? CheckStart(LaunchOptions options)
    {
        var found = AppPaths.SearchContent(out var searched);
        bool demo = options.Start.Scene == DemoScenes.Demo;
        // The developers' demo is built in code: it opens without content, but only when asked for by name.
        if (StartChecks.ContentProblem(Environment.GetEnvironmentVariable(AppPaths.ContentVariable), found, searched) is { } falta && !demo)
        {
            StartChecks.Tell(falta);
            return ExitStatus.Failure;
        }
        if (found != null) AppPaths.ContentRoot = found;
        if (options.Start.Scene is { } asked && !SceneManager.Exists(asked))
        {
            StartChecks.Tell($"unknown scene '{asked}' (the content folder {AppPaths.ContentRoot} has no such scene)");
            return ExitStatus.BadCommandLine;
        }
        if (DesktopApp.StartScene(options) == null)
        {
            StartChecks.Tell("no scene to start: " + Path.Combine(AppPaths.ContentRoot, "scenes", "build.txt") + " lists none; ask for one with --scene NAME");
            return ExitStatus.Failure;
        }
        if (StartChecks.DisplayProblem() is { } sinPantalla)
        {
            StartChecks.Tell(sinPantalla);
            return ExitStatus.Failure;
        }
        return null;
    }

    /// <summary>Fresh data and config folders for a steered run; removed after it, kept (and named on stderr) after a failure, for its log.</summary>
    sealed class PilotFolders : IDisposable
    {
        readonly string root;
        string previousData = "", previousConfig = "";
        public bool Keep;

        PilotFolders(string root) => this.root = root;

        public static PilotFolders Make()
        {
            var f = new PilotFolders(Path.Combine(Path.GetTempPath(), "tindrel-run-" + Guid.NewGuid().ToString("N")[..12]));
            f.previousData = AppPaths.DataFolder;
            f.previousConfig = AppPaths.ConfigFolder;
            AppPaths.DataFolder = Path.Combine(f.root, "data");
            AppPaths.ConfigFolder = Path.Combine(f.root, "config");
            Directory.CreateDirectory(AppPaths.DataFolder);
            Directory.CreateDirectory(AppPaths.ConfigFolder);
            return f;
        }

        public void Dispose()
        {
            AppPaths.DataFolder = previousData;
            AppPaths.ConfigFolder = previousConfig;
            if (Keep)
            {
                StartChecks.Tell("the run's data folder and log are kept in " + root);
                return;
            }
            try { Directory.Delete(root, true); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
    }
}
