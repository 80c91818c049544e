using System.Diagnostics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Tindrel.Engine;

namespace Tindrel.Desktop;

/// <summary>The window and the main loop: devices into the engine, the engine into pixels and sound.</summary>
public sealed class DesktopApp
{
    readonly LaunchOptions options;
    readonly FocusTracker focus = new();
    readonly InputFeeder input = new();
    readonly AudioPlayer audio = new();
    readonly Tindrel.Game.GrabadorRuta? recorder;
    readonly Pilot? pilot;
    WorldRenderer renderer = null!;
    TextFonts fonts = null!;
    int targetFps = -1;

    /// <summary>Frames the benchmark times beside the game's, made once the window is open (the bench program adds its bare loop).</summary>
    public readonly List<Func<IBenchBaseline>> BenchBaselines = new();

    public DesktopApp(LaunchOptions options, Pilot? pilot = null)
    {
        this.options = options;
        this.pilot = pilot;
        foreach (var k in options.HeldKeys) input.Held.Add(k);
        if (options.RecordPath != null) recorder = new Tindrel.Game.GrabadorRuta();
    }

    /// <summary>"log.txt" for the copy that holds the data folder; "log-PID.txt" for another.</summary>
    public static string LogName(DataFolderLock folderLock) =>
        folderLock.HeldBy == null ? "log.txt" : DataFolderLock.OtherCopyLogName(Environment.ProcessId);

    public int Run()
    {
        // A second copy on the same folder plays without saving, and keeps its own log rather than truncating the first's.
        using var folderLock = DataFolderLock.Acquire(AppPaths.DataFolder);
        World.Current.DataFolderHeldBy = folderLock.HeldBy;
        Log.OpenFile(Path.Combine(AppPaths.DataFolder, LogName(folderLock)));
        if (folderLock.HeldBy is { } other)
            Log.Warning("*** AVISO *** otra copia del juego (pid " + other + ") usa " + AppPaths.DataFolder + "; esta no guarda el progreso");
        // The copy that holds the folder clears the logs second copies left behind once they are gone.
        if (folderLock.Owned)
            foreach (var name in DataFolderLock.RemoveGoneCopiesLogs(AppPaths.DataFolder))
                Log.Info("Borrado " + name + " de una copia que ya no existe");
        // The preferences hold counters and the filter inventory: the second copy reads them and leaves them alone.
        Prefs.OpenDefault(readOnly: folderLock.HeldBy != null);

        fonts = new TextFonts();
        fonts.BeginFind();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        NativeChatter.RouteRaylib();
        Raylib.SetConfigFlags(WindowFlags.For(vsync: !options.Bench && !options.Fast, multisample: !options.NoMsaa));
        Raylib.InitWindow(options.Width, options.Height, "Tindrel");
        StartChecks.ReleaseTestConnection();
        if (!Raylib.IsWindowReady())
        {
            Log.Error("*** ERROR *** no se pudo abrir la ventana");
            StartChecks.Tell("the window could not be opened");
            Log.CloseFile();
            return ExitStatus.Failure;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 200);
        SetIcon();
        if (options.FullScreen == true) ToggleFullScreen();
        Screen.MoveToBackgroundHandler = Raylib.MinimizeWindow;
        UpdateScreen();

        fonts.Load();
        renderer = new WorldRenderer(fonts);
        audio.Start(!options.NoAudio && !options.Bench);
        var world = World.Current;
        world.GetModule<PoseHistory>();
        // Pictures the painter draws exist for the widgets (level icons among them), at its resolution.
        SpriteRegistry.AddProvider(p => SpriteArt.Paints(p) ? new Sprite(p, SpritePainter.Resolution, SpritePainter.Resolution) : null);
        world.GetModule<UISystem>().AddWorldHitTester(new CameraHitTester(world));
        // A logout (SIGHUP) or a kill (SIGTERM) closes like the window's close button: the game saves first.
        using var onTerm = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnCloseSignal);
        using var onHup = PosixSignalRegistration.Create(PosixSignal.SIGHUP, OnCloseSignal);

        int rc;
        pilot?.BeforeLoad(world);
        if (!LoadStartScene(world))
        {
            StartChecks.Tell($"the scene '{StartScene(options)}' could not be loaded (the log says why: {Path.Combine(AppPaths.DataFolder, LogName(folderLock))})");
            rc = ExitStatus.Failure;
        }
        else rc = options.Bench ? RunBench(world) : RunLoop(world);

        world.SendApplicationQuit();
        Prefs.Save();
        renderer.Dispose();
        fonts.Dispose();
        audio.Dispose();
        Screen.MoveToBackgroundHandler = null;
        Raylib.CloseWindow();
        Log.CloseFile();
        return rc;
    }

    /// <summary>The scene asked for, else the first of the content's build list (the program checked there is one).</summary>
    public static string? StartScene(LaunchOptions options) => options.Start.Scene ?? SceneManager.BuildList.FirstOrDefault();

    bool LoadStartScene(World world)
    {
        var name = pilot?.StartScene ?? StartScene(options);
        return name != null && !world.SceneManager.LoadNow(name).Failed;
    }

    bool closeAsked;

    void OnCloseSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        Volatile.Write(ref closeAsked, true);
    }

    int RunLoop(World world)
    {
        var clock = Stopwatch.StartNew();
        double last = 0;
        int frame = 0;
        int rc = ExitStatus.Success;
        // Ctrl+C in the terminal closes like the window's close button: the game saves first.
        ConsoleCancelEventHandler onCancel = (_, e) => { e.Cancel = true; Volatile.Write(ref closeAsked, true); };
        Console.CancelKeyPress += onCancel;
        try
        {
            while (!Raylib.WindowShouldClose() && !Volatile.Read(ref closeAsked))
            {
                double now = clock.Elapsed.TotalSeconds;
                // The first frame has no duration yet; a fixed 60 Hz step starts the clocks.
                float dt = pilot != null ? Pilot.Step : frame == 0 || options.FixedStep ? 1f / 60f : (float)(now - last);
                last = now;
                PressScriptedKeys(frame + 1);
                FrameHousekeeping(world);
                options.Script?.Feed(world, frame + 1, Screen.Width, Screen.Height, options.HeldKeys);
                // A steered run that is over draws its last frame once more, for the picture, and closes.
                bool pilotDone = pilot != null && !pilot.Advance(world);
                if (!pilotDone) world.Step(dt);
                if (recorder?.Observar() is { } line) SaveRoute(line);
                audio.Sync(world);

                Raylib.BeginDrawing();
                DrawGuarded(world);
                frame++;
                foreach (var (at, path) in options.Shots) if (at == frame && !SaveScreenshot(path)) rc = ExitStatus.Failure;
                if (pilot?.Picture is { } picture && !SaveScreenshot(picture)) rc = ExitStatus.Failure;
                bool shoot = options.ScreenshotPath != null && options.Frames > 0 && frame >= options.Frames;
                if (shoot && !SaveScreenshot(options.ScreenshotPath!)) rc = ExitStatus.Failure;
                if (options.LayoutPath != null && (shoot || options.Script?.LayoutDue(frame) == true) && !SaveLayout(world, options.LayoutPath, frame))
                    rc = ExitStatus.Failure;
                Raylib.EndDrawing();
                fonts.EndFrame();
                if (pilotDone || shoot || (options.Frames > 0 && frame >= options.Frames))
                {
                    pilotFinished = pilotDone;
                    break;
                }
            }
        }
        finally
        {
            Console.CancelKeyPress -= onCancel;
            if (pilot != null && !pilotFinished) pilot.Interrupted();
            if (recorder?.Cerrar() is { } line) SaveRoute(line);
        }
        return pilot != null && rc == ExitStatus.Success ? pilot.ExitCode : rc;
    }

    bool pilotFinished;

    /// <summary>Adds a recorded attempt's route line to the --record file.</summary>
    void SaveRoute(string line)
    {
        try { File.AppendAllText(Path.GetFullPath(options.RecordPath!), line + "\n"); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error("*** ERROR *** no se pudo guardar la ruta grabada: " + e.Message);
            StartChecks.Tell("the recorded route could not be written to " + options.RecordPath + ": " + e.Message);
        }
    }

    /// <summary>A scripted key is down from its frame until its end (two frames for a tap), so the game sees it go down and come up.</summary>
    void PressScriptedKeys(int frame)
    {
        foreach (var (at, until, key) in options.Presses)
        {
            if (at == frame) input.Held.Add(key);
            else if (until == frame && !options.HeldKeys.Contains(key)) input.Held.Remove(key);
        }
    }

    int RunBench(World world)
    {
        Raylib.SetTargetFPS(0);
        const float dt = 1f / 60f;
        Raylib.BeginDrawing();
        renderer.Draw(world, Screen.Width, Screen.Height);
        Raylib.EndDrawing();
        double startup = ProcessFigures.MsSinceStart();
        // The level loads and its start settles (10 s of play, undrawn), then every mesh is on the GPU.
        for (int i = 0; i < 600; i++) world.Step(dt);
        for (int i = 0; i < 30; i++) { world.Step(dt); Raylib.BeginDrawing(); renderer.Draw(world, Screen.Width, Screen.Height); Raylib.EndDrawing(); fonts.EndFrame(); }

        var frame = new BareFrame();
        renderer.Scene.Recording = frame;
        Raylib.BeginDrawing();
        renderer.Draw(world, Screen.Width, Screen.Height);
        // The benched frame's picture: the same every run, so two builds can be compared pixel by pixel.
        if (options.ScreenshotPath != null && !SaveScreenshot(options.ScreenshotPath)) return ExitStatus.Failure;
        Raylib.EndDrawing();
        renderer.Scene.Recording = null;

        var bench = new FrameBench();
        bench.AddBaseline("bare meshes", () => frame.Replay(renderer.Scene));
        foreach (var make in BenchBaselines)
        {
            var b = make();
            bench.AddBaseline(b.Name, b.DrawFrame);
        }
        bench.Warm(30);
        bench.Run(s => { fonts.EndFrame(); world.Step(s); }, () => renderer.Draw(world, Screen.Width, Screen.Height), options.Frames > 0 ? options.Frames : LaunchOptions.BenchFrames);

        string level = options.Start.Level is { } l ? $" level {l}," : "";
        Console.WriteLine($"== desktop bench: scene {world.SceneManager.ActiveSceneName},{level} {Screen.Width}x{Screen.Height}, {frame.MeshCount} meshes");
        foreach (var line in bench.Report()) Console.WriteLine("   " + line);
        Console.WriteLine("   " + ProcessFigures.Line(startup));
        return 0;
    }

    readonly HashSet<string> drawErrors = new();

    /// <summary>A fault while drawing is logged once and the game goes on.</summary>
    void DrawGuarded(World world)
    {
        try { renderer.Draw(world, Screen.Width, Screen.Height); }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            if (drawErrors.Add(e.GetType().Name + e.Message)) Log.Error("*** ERROR *** al dibujar: " + e);
            Rlgl.DrawRenderBatchActive();
            Rlgl.Viewport(0, 0, Screen.Width, Screen.Height);
        }
    }

    void FrameHousekeeping(World world)
    {
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        bool enter = Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter);
        if (InputBindings.IsFullscreenChord(Raylib.IsKeyPressed(KeyboardKey.F11), enter, alt)) ToggleFullScreen();
        // A steered run is its own input, and a watcher looking at another window does not pause it.
        if (pilot != null)
        {
            UpdateScreen();
            int fps = options.Fast ? 0 : (int)MathF.Round(1 / Pilot.Step);
            if (targetFps != fps) Raylib.SetTargetFPS(targetFps = fps);
            return;
        }
        input.Feed(world, Screen.Height, swallowEnter: alt);

        switch (focus.Update(Raylib.IsWindowFocused(), Raylib.IsWindowMinimized()))
        {
            case AppTransition.Pause:
                world.SendApplicationFocus(false);
                world.SendApplicationPause(true);
                break;
            case AppTransition.Resume:
                world.SendApplicationPause(false);
                world.SendApplicationFocus(true);
                break;
        }
        UpdateScreen();
        if (Time.TargetFrameRate != targetFps)
        {
            targetFps = Time.TargetFrameRate;
            Raylib.SetTargetFPS(Math.Max(targetFps, 0));
        }
    }

    static unsafe void SetIcon()
    {
        var c = SpritePainter.Paint(SpriteKind.Firecracker, "", 64);
        var bytes = c.ToRgba8();
        fixed (byte* p = bytes)
            Raylib.SetWindowIcon(new Raylib_cs.Image { Data = p, Width = 64, Height = 64, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
    }

    static void ToggleFullScreen()
    {
        Raylib.ToggleBorderlessWindowed();
        Screen.FullScreen = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
    }

    static void UpdateScreen()
    {
        int m = Raylib.GetCurrentMonitor();
        Screen.Set(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), ScreenMetrics.Dpi(Raylib.GetMonitorWidth(m), Raylib.GetMonitorHeight(m),
            Raylib.GetMonitorPhysicalWidth(m), Raylib.GetMonitorPhysicalHeight(m)));
    }

    bool layoutFailed;

    /// <summary>Adds what the player sees and can press this frame to the layout report (one section a frame); false when
    /// the file cannot be written, which the terminal hears of once.</summary>
    bool SaveLayout(World world, string path, int frame)
    {
        try
        {
            var text = $"# frame {frame} {Screen.Width}x{Screen.Height}\n" + LayoutReport.Format(LayoutReport.Visible(world));
            File.AppendAllText(Path.GetFullPath(path), text);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error("*** ERROR *** no se pudo guardar el informe de la disposición: " + e.Message);
            if (!layoutFailed) StartChecks.Tell("the layout report could not be written: " + e.Message);
            layoutFailed = true;
            return false;
        }
    }

    static bool SaveScreenshot(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            // Draw calls are batched: send what is queued before reading the pixels back.
            Rlgl.DrawRenderBatchActive();
            var img = Raylib.LoadImageFromScreen();
            bool ok = Raylib.ExportImage(img, full);
            Raylib.UnloadImage(img);
            if (ok) return true;
            Log.Error("*** ERROR *** no se pudo guardar la captura en " + full);
            StartChecks.Tell("the screenshot could not be written to " + full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error("*** ERROR *** no se pudo guardar la captura: " + e.Message);
            StartChecks.Tell("the screenshot could not be written: " + e.Message);
        }
        return false;
    }
}
