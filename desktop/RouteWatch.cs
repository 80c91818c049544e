using Tindrel.Engine;
using Tindrel.Game;

namespace Tindrel.Desktop;

/// <summary>
/// --play-route FILE [--kind KIND] --level NAME: the first route of the kind (classic unless named) played in the
/// window. The level starts as the headless replay starts it, a route step a frame, the route's keys through the
/// engine's driver: the window sees the replay's run. At the end it prints the replay's report line; the exit
/// status says whether the route met its kind's condition.
/// </summary>
public sealed class RouteWatch : Pilot
{
    readonly string level;
    readonly RutasNivel.Ruta route;
    readonly int world, index;
    readonly bool shootAtEnd;
    readonly string? screenshot;
    LogCapture? log;
    bool reported;

    /// <summary>Frames the result stays on screen after the run, when no frame count was asked for.</summary>
    public const int LingerFrames = 100;

    RouteWatch(string level, RutasNivel.Ruta route, LaunchOptions options)
    {
        this.level = level;
        this.route = route;
        (world, index) = PartidaRuta.Posicion(level);
        shootAtEnd = options.Frames == 0 && options.ScreenshotPath != null;
        screenshot = options.ScreenshotPath;
    }

    /// <summary>The route asked for, read before the window opens; null with the exit status when it cannot be played.</summary>
    public static RouteWatch? Open(LaunchOptions options, out int exitCode)
    {
        exitCode = ExitStatus.Success;
        var path = options.PlayRoutePath!;
        string level = options.Start.Level ?? Path.GetFileNameWithoutExtension(path);
        if (PartidaRuta.Posicion(level).w < 0)
        {
            StartChecks.Tell($"--play-route: '{level}' is not a level of the catalogue (name it with --level NAME)");
            exitCode = ExitStatus.BadCommandLine;
            return null;
        }
        RutasNivel rutas;
        try { rutas = RutasNivel.Leer(File.ReadAllText(path), level, Path.GetFileName(path)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            StartChecks.Tell($"--play-route: {path}: {e.Message}");
            exitCode = ExitStatus.Failure;
            return null;
        }
        if (rutas.De(options.RouteKind).FirstOrDefault() is not { pasos: not null } route)
        {
            StartChecks.Tell($"--play-route: {path} has no {RutasNivel.Clave(options.RouteKind)} route");
            exitCode = ExitStatus.Failure;
            return null;
        }
        return new RouteWatch(level, route, options);
    }

    public override string StartScene => ControlCargaNiveles.EscenaJuego;

    int Mode => route.clase == RutasNivel.Clase.Pinyata ? 1 : 0;

    public override void BeforeLoad(World w)
    {
        log = new LogCapture();
        // The replay's world is seeded so; the flames and the fuse's sparks draw from the same numbers.
        Rng.Seed(12345);
        foreach (var filtro in PartidaRuta.FiltrosAlEmpezar(level))
            Prefs.SetInt("filtro" + filtro + (Mode == 1 ? "PinyataEnInventario" : "EnInventario"), 1);
        InicioDirecto.Pedir(world, index, Mode);
    }

    protected override IEnumerable<string?> Frames(World w)
    {
        yield return null;
        T Get<T>(string path) where T : Component => w.Find(path)!.GetComponent<T>()!;
        var gestor = Get<GestorPartida>("/GestorPartida");
        // A player who reached this level has a record for every level before it.
        gestor.DesbloquearNivelesAnterioresAlNivelSel();
        for (int i = 0; i < 600 && !PartidaRuta.Iniciado(w); i++) yield return null;
        if (!PartidaRuta.Iniciado(w))
        {
            Fail("the start of " + level + " did not finish");
            yield break;
        }
        var cargador = Get<ControlCargaNiveles>("/ControlCargaNiveles");
        var energia = Get<ControlMenuEnergia>("/Menu/MenuEnergia");
        int sinDiamante = energia.nivelEnergia;
        bool ofrecido = false;
        if (route.clase == RutasNivel.Clase.Diamante)
        {
            PartidaRuta.RegistroConHonor(w, world, index);
            cargador.CargarNivelActual();
            yield return null;
            for (int i = 0; i < 600 && !PartidaRuta.Iniciado(w); i++) yield return null;
            if (!PartidaRuta.Iniciado(w))
            {
                Fail("the start of " + level + " did not finish again");
                yield break;
            }
            ofrecido = w.Find("/Nivel/DiamanteExtra")?.GetComponent<RecogerDiamanteExtra>() != null;
        }
        var personaje = Get<ControlPersonaje>("/Personaje");
        foreach (var f in PasarHistoria(w, personaje)) yield return f;

        var ruta = route.pasos.Nueva();
        int mecha = energia.nivelEnergia;
        int energiaDiamante = cargador.GetComponent<ControlDiamanteExtra>()?.nivelEnergiaExtraParaRecogerDiamante ?? 0;
        var final = PartidaRuta.Final.SinTerminar;
        foreach (var f in PlayRoute(w, ruta, e => final = e)) yield return f;
        var r = PartidaRuta.ResultadoDe(w, final);
        var fallo = PruebaRutas.Fallo(route.clase, r, Get<DatosNivel>("/Nivel"), ofrecido, mecha - sinDiamante, energiaDiamante)
            ?? PruebaRutas.FalloEnLog(log!.Errors);
        Report(new PruebaRutas.Informe(RutasNivel.Clave(route.clase) + " " + ruta, r, fallo));
        log!.Dispose();
        // The watcher sees how it ended: the results card opening, or the loss.
        for (int i = 1; i < LingerFrames; i++) yield return null;
        yield return shootAtEnd ? screenshot : null;
    }

    /// <summary>A told story read through as the replay reads it: Enter every 0.2 s until play may begin.</summary>
    public static IEnumerable<string?> PasarHistoria(World w, ControlPersonaje personaje, float maxSegundos = 10)
    {
        for (float t = 0; t < maxSegundos && !personaje.permisoMover; t += 0.2f)
        {
            if (PartidaRuta.HistoriaEnCurso(w))
                foreach (var f in Tap(w, KeyCode.Enter)) yield return f;
            for (int i = 0; i < 8; i++) yield return null;
        }
    }

    void Report(PruebaRutas.Informe informe)
    {
        reported = true;
        Output.WriteLine($"{level} line {route.linea}: {informe.Linea()}");
        ExitCode = informe.Cumple ? ExitStatus.Success : ExitStatus.Failure;
    }

    void Fail(string why)
    {
        reported = true;
        Output.WriteLine($"{level} line {route.linea}: {RutasNivel.Clave(route.clase)} {route.pasos}: FAILS: {why}");
        ExitCode = ExitStatus.Failure;
    }

    public override void Interrupted()
    {
        if (!reported) Fail("the window closed before the run ended");
        log?.Dispose();
    }
}
