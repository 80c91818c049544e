using Tindrel.Engine;

namespace Tindrel.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Tindrel.Game.GameAssembly.Register();
        DemoScenes.Register();
        var options = LaunchOptions.Parse(args);
        Tindrel.Game.InicioDirecto.PedirArranque(options.Start);
        try
        {
            return new DesktopApp(options).Run();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Error("*** ERROR *** no se pudo cargar la biblioteca gráfica: " + e.Message);
            return 2;
        }
    }
}
