using Tindrel.Engine;

namespace Tindrel.Desktop;

public static class Program
{
    public static int Main(string[] args) => Run(args);

    /// <summary>The program; the bench program starts it with its own frames to time beside the game's.</summary>
    public static int Run(string[] args, params Func<IBenchBaseline>[] benchBaselines)
    {
        StartJitProfile();
        Tindrel.Game.GameAssembly.Register();
        DemoScenes.Register();
        var options = LaunchOptions.Parse(args);
        Tindrel.Game.InicioDirecto.PedirArranque(options.Start);
        try
        {
            var app = new DesktopApp(options);
            app.BenchBaselines.AddRange(benchBaselines);
            return app.Run();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Error("*** ERROR *** no se pudo cargar la biblioteca gráfica: " + e.Message);
            return 2;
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
}
