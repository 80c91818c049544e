using Tindrel.Engine;

namespace Tindrel.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Tindrel.Game.GameAssembly.Register();
        Console.WriteLine("Tindrel");
        return 0;
    }
}
