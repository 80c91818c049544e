using Tindrel.Engine;
using Tindrel.Game;

namespace Tindrel.Desktop;

/// <summary>
/// A run the program steers itself in the window (--play-route, --playthrough): before each frame is stepped it
/// sets the game's input through the engine's driver, as the headless replays do, and after the frame is drawn it
/// may want a picture. The devices are not read meanwhile, so a watcher's keys and mouse cannot change the run.
/// </summary>
public abstract class Pilot
{
    IEnumerator<string?>? frames;

    /// <summary>The seconds of play of one frame: the route replays' step, so the window sees their runs.</summary>
    public const float Step = PartidaRuta.Dt;

    /// <summary>A picture to save once this frame is drawn, or null.</summary>
    public string? Picture { get; private set; }

    /// <summary>The program's exit status once the run is over.</summary>
    public int ExitCode { get; protected set; } = ExitStatus.Success;

    /// <summary>What the run says on the terminal (stdout).</summary>
    public TextWriter Output = Console.Out;

    /// <summary>The scene the window opens on.</summary>
    public abstract string StartScene { get; }

    /// <summary>Runs on the world just before the start scene loads.</summary>
    public virtual void BeforeLoad(World world) { }

    /// <summary>Sets this frame's input; false when the run is over and the window should close.</summary>
    public bool Advance(World world)
    {
        frames ??= Frames(world).GetEnumerator();
        if (!frames.MoveNext())
        {
            Picture = null;
            return false;
        }
        Picture = frames.Current;
        return true;
    }

    /// <summary>The run, a frame for each item: null steps a frame, a path also saves the picture of that frame.</summary>
    protected abstract IEnumerable<string?> Frames(World world);

    /// <summary>Ends the run early (the window was closed): what it says about itself, if anything.</summary>
    public virtual void Interrupted() { }

    protected static InputDriver Driver(World world) => world.GetModule<InputSystem>().Driver;

    /// <summary>A key pressed for a frame and let go for the next.</summary>
    protected static IEnumerable<string?> Tap(World world, KeyCode key)
    {
        var d = Driver(world);
        d.SetKey(key, true);
        yield return null;
        d.SetKey(key, false);
        yield return null;
    }

    /// <summary>
    /// The route played from the level's start as the headless replay plays it, a route step a frame, until the run
    /// ends or the fuse's time and a second are up; <paramref name="picture"/> names a step's picture, or null.
    /// </summary>
    protected static IEnumerable<string?> PlayRoute(World world, RutaNivel ruta, Action<PartidaRuta.Final> ended, Func<int, string?>? picture = null)
    {
        var personaje = world.Find("/Personaje")!.GetComponent<ControlPersonaje>()!;
        var energia = world.Find("/Menu/MenuEnergia")!.GetComponent<ControlMenuEnergia>()!;
        foreach (int i in PartidaRuta.Pasos(world, personaje, energia, ruta, Step, energia.nivelEnergia / 10f + 1, finTexto: true, ended))
            yield return picture?.Invoke(i);
        ruta.Soltar(Driver(world));
    }
}
