using System.Globalization;
using Tindrel.Engine;
using Tindrel.Game;

namespace Tindrel.Desktop;

/// <summary>
/// --playthrough WORLD [--mode 0|1] [--shots DIR] [--to NAME]: a world (numbered from 1, as on the map) played in
/// order in the window from the home screen, through the real menus: the mode, the world on the map, its first
/// level, then each next level by the results card's continue button, each level steered by its routes file's
/// classic (or Pinyata) route. A line a level; at the world's end the new-challenge card and the next world's
/// opening on the map are checked. The progress is a player's who won the worlds before, in both modes.
/// </summary>
public sealed class Playthrough : Pilot
{
    readonly int world, mode;
    readonly string? shots, to;
    readonly string levelsFolder;
    int failures;

    public const string Home = "2-home", Modes = "2.1-seleccion tipo juego", Map = "3-seleccion escenario", Levels = "4-seleccion niveles";

    public Playthrough(LaunchOptions options)
    {
        world = options.Playthrough!.Value - 1;
        mode = options.Start.Mode ?? 0;
        shots = options.ShotsFolder;
        to = options.PlaythroughTo;
        levelsFolder = Path.Combine(AppPaths.ContentRoot, "levels");
    }

    public override string StartScene => SceneManager.BuildList.FirstOrDefault() ?? "1-inicio";

    /// <summary>A picture's path in the shots folder, or null without one.</summary>
    string? Shot(string name) => shots == null ? null : Path.Combine(shots, name);

    protected override IEnumerable<string?> Frames(World w)
    {
        IEnumerable<string?> Tap(KeyCode k) => Pilot.Tap(w, k);
        IEnumerable<string?> Wait(int frames) { for (int i = 0; i < frames; i++) yield return null; }
        IEnumerable<string?> Reach(string scene, int max = 600) => this.Reach(w, scene, max);

        foreach (var f in Reach(Home, 1500)) yield return f;
        if (!reached) yield break;
        var gestor = w.Find("/GestorPartida")!.GetComponent<GestorPartida>()!;
        SeedWorldsBefore(gestor);

        // Home: a key makes the keyboard the controller in use; Play is taken once the screen has shown a moment.
        foreach (var f in Tap(KeyCode.DownArrow)) yield return f;
        foreach (var f in Wait(85)) yield return f;
        foreach (var f in Tap(KeyCode.Enter)) yield return f;
        foreach (var f in Reach(Modes)) yield return f;
        if (!reached) yield break;
        if (mode == 1)
        {
            foreach (var f in Wait(30)) yield return f;
            foreach (var f in Tap(KeyCode.RightArrow)) yield return f;
        }
        foreach (var f in Tap(KeyCode.Enter)) yield return f;
        foreach (var f in Reach(Map)) yield return f;
        if (!reached) yield break;
        if (GestorPartida.tipoJuegoSel != mode)
        {
            Fail($"the mode chosen is {GestorPartida.tipoJuegoSel}, not {mode}");
            yield break;
        }
        for (int i = 0; i < 8 && GestorPartida.escenarioSel != world; i++)
        {
            foreach (var f in Tap(GestorPartida.escenarioSel < world ? KeyCode.RightArrow : KeyCode.LeftArrow)) yield return f;
            foreach (var f in Wait(40)) yield return f;
        }
        if (GestorPartida.escenarioSel != world)
        {
            Fail($"world {world + 1} could not be chosen on the map (on world {GestorPartida.escenarioSel + 1})");
            yield break;
        }
        // The map has faded in and come to rest on the world.
        foreach (var f in Wait(100)) yield return f;
        yield return Shot("00-map.png");
        foreach (var f in Tap(KeyCode.Enter)) yield return f;
        foreach (var f in Reach(Levels)) yield return f;
        if (!reached) yield break;
        foreach (var f in Wait(100)) yield return f;
        yield return Shot("00-levels.png");
        // The level list stands on the last open level: the world's first, for a player who has not played it.
        foreach (var f in Tap(KeyCode.Enter)) yield return f;
        foreach (var f in Reach(ControlCargaNiveles.EscenaJuego)) yield return f;
        if (!reached) yield break;

        int count = GestorPartida.NumNivelesEscenario(world);
        for (int l = 0; l < count; l++)
        {
            bool last = l == count - 1;
            string expected = GestorPartida.nombreEscenaEnMotorDelNivel[world][l];
            bool ok = false;
            foreach (var f in PlayLevel(w, l, expected, r => ok = r)) yield return f;
            if (!ok) yield break;
            if (to == expected) yield break;
            if (last) break;
            // The results card's continue button, with the keyboard.
            foreach (var f in Tap(KeyCode.Enter)) yield return f;
            var cargador = w.Find("/ControlCargaNiveles")!.GetComponent<ControlCargaNiveles>()!;
            for (int i = 0; i < 150 && cargador.permisoNuevaCargaNivel; i++) yield return null;
            if (cargador.permisoNuevaCargaNivel)
            {
                Fail($"Enter on the results of {expected} did not go on to the next level");
                yield break;
            }
        }
        foreach (var f in WorldEnd(w, count)) yield return f;
    }

    bool reached;

    /// <summary>Steps until the scene is in and past its first frames; <see cref="reached"/> false (and said) when it did not come.</summary>
    IEnumerable<string?> Reach(World w, string scene, int max = 600, int settle = 3, string? what = null, string after = "")
    {
        reached = false;
        for (int i = 0; i < max && w.SceneManager.ActiveSceneName != scene; i++) yield return null;
        if (w.SceneManager.ActiveSceneName != scene)
        {
            Fail($"{what ?? scene} did not show{after} (the window is on {w.SceneManager.ActiveSceneName})");
            yield break;
        }
        for (int i = 0; i < settle; i++) yield return null;
        reached = true;
    }

    /// <summary>One level from its load to its results card: the line, and its pictures.</summary>
    IEnumerable<string?> PlayLevel(World w, int l, string expected, Action<bool> done)
    {
        string label = $"{world + 1}-{l + 1}";
        string nn = (l + 1).ToString("00", CultureInfo.InvariantCulture);
        // An act card on the way is pictured once it has come in.
        int actFrames = 0;
        for (int i = 0; i < 900 && !(w.SceneManager.ActiveSceneName == ControlCargaNiveles.EscenaJuego && w.Find("/ControlCargaNiveles") != null
            && w.Find("/Personaje") != null && PartidaRuta.Iniciado(w)); i++)
        {
            var acto = w.Find("/Menu/PanelesUI")?.GetComponent<ControlPanelesUI>()?.panelActo;
            if (acto.Alive() && acto!.ActiveInHierarchy) actFrames++;
            yield return actFrames == 30 ? Shot($"{nn}-{expected}-act.png") : null;
        }
        if (w.SceneManager.ActiveSceneName != ControlCargaNiveles.EscenaJuego || !PartidaRuta.Iniciado(w))
        {
            Line(label, expected, "?", $"the level did not start (the window is on {w.SceneManager.ActiveSceneName})");
            done(false);
            yield break;
        }
        string loaded = GestorPartida.NombreEscenaEnMotorDelNivelSel();
        if (loaded != expected)
        {
            Line(label, expected, loaded, "not the catalogue's next level");
            done(false);
            yield break;
        }
        T Get<T>(string path) where T : Component => w.Find(path)!.GetComponent<T>()!;
        var personaje = Get<ControlPersonaje>("/Personaje");
        var paneles = Get<ControlPanelesUI>("/Menu/PanelesUI");
        // The pictures go with frames the run steps anyway: the level plays as the headless replay plays it.
        // The story's picture waits for the phrase after the first Enter to be written out.
        string? story = PartidaRuta.HistoriaEnCurso(w) ? Shot($"{nn}-{loaded}-story.png") : null;
        int k = 0;
        foreach (var f in RouteWatch.PasarHistoria(w, personaje))
            yield return k++ == 9 ? story : f;
        string? start = Shot($"{nn}-{loaded}-start.png");

        var clase = mode == 1 ? RutasNivel.Clase.Pinyata : RutasNivel.Clase.Clasica;
        RutaNivel? ruta = null;
        string? problem = null;
        try
        {
            var file = RutasNivel.Archivo(levelsFolder, loaded);
            ruta = file == null ? null : RutasNivel.LeerArchivo(file).De(clase).FirstOrDefault().pasos;
            if (ruta == null) problem = $"no {RutasNivel.Clave(clase)} route in {loaded}{RutasNivel.Extension}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException) { problem = e.Message; }
        if (ruta == null)
        {
            Line(label, expected, loaded, problem!);
            done(false);
            yield break;
        }

        var datos = Get<DatosNivel>("/Nivel");
        var final = PartidaRuta.Final.SinTerminar;
        // A picture every second; the one nearest the run's middle is kept.
        var middles = new List<(float t, string path)>();
        string? Picture(int i)
        {
            string? mid = null;
            if (shots != null && i % 50 == 25)
            {
                mid = Path.Combine(shots, $"{nn}-{loaded}-mid-{i}.png");
                middles.Add((i * Step, mid));
            }
            return i == 0 ? start ?? mid : mid;
        }
        foreach (var f in PlayRoute(w, ruta.Nueva(), e => final = e, Picture)) yield return f;
        var r = PartidaRuta.ResultadoDe(w, final);
        KeepMiddle(middles, r.segundos, Path.Combine(shots ?? "", $"{nn}-{loaded}-mid.png"));

        bool water = datos.segundosObtenerMedallaHonor > 0;
        bool won = r.final == (water ? PartidaRuta.Final.Agua : PartidaRuta.Final.Salida);
        // The results card, a story told at the end read through on the way.
        bool open = false;
        var d = Driver(w);
        for (int i = 0; i < 900 && !open; i++)
        {
            if (i % 10 == 0 && PartidaRuta.HistoriaEnCurso(w))
            {
                d.SetKey(KeyCode.Enter, true);
                yield return null;
                d.SetKey(KeyCode.Enter, false);
            }
            yield return null;
            open = paneles.panelFinNivel.Alive() && paneles.panelFinNivel!.ActiveInHierarchy;
        }
        // The medals and the record are revealed.
        if (open) for (int i = 0; i < 250; i++) yield return null;
        yield return Shot($"{nn}-{loaded}-results.png");
        string medal = mode == 1 || !water ? "no medal" : Medal(r.segundos, datos);
        var route = PruebaRutas.Fallo(clase, r, datos, false, 0, 0);
        string what = string.Create(CultureInfo.InvariantCulture,
            $"{PruebaRutas.Palabra(r.final)} at {r.segundos:0.0} s, {medal}, balls {r.bolas} of {r.bolasNivel}");
        if (!won) what += " - NOT WON";
        else if (!open) what += " - the results card did not open";
        else if (route != null) what += " - won, but the route " + route;
        else what += " - ok";
        Line(label, expected, loaded, what, won && open);
        done(won && open);
    }

    static string Medal(float t, DatosNivel d) =>
        ResultadosFinNivel.Medalla(t, d.segundosObtenerMedallaHonor) ? "honour medal"
        : ResultadosFinNivel.Medalla(t, d.segundosObtenerMedallaPlata) ? "silver medal"
        : ResultadosFinNivel.Medalla(t, d.segundosObtenerMedallaBronce) ? "bronze medal" : "no medal";

    static void KeepMiddle(List<(float t, string path)> pictures, float seconds, string keep)
    {
        if (pictures.Count == 0) return;
        var best = pictures.MinBy(p => MathF.Abs(p.t - seconds / 2));
        foreach (var (_, path) in pictures)
        {
            try
            {
                if (path == best.path) File.Move(path, keep, true);
                else File.Delete(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
    }

    /// <summary>After the world's last level: the new-challenge card of a first classic win, then the map with the next world open.</summary>
    IEnumerable<string?> WorldEnd(World w, int count)
    {
        IEnumerable<string?> Tap(KeyCode k) => Pilot.Tap(w, k);
        var paneles = w.Find("/Menu/PanelesUI")!.GetComponent<ControlPanelesUI>()!;
        string last = GestorPartida.nombreEscenaEnMotorDelNivel[world][count - 1];
        string nn = count.ToString("00", CultureInfo.InvariantCulture);
        bool challengeExpected = mode == 0 && last is "final-0" or "final-1";
        bool Showing() => paneles.panelNuevoRetoDisponible.Alive() && paneles.panelNuevoRetoDisponible!.ActiveInHierarchy;
        for (int i = 0; i < 300 && !Showing(); i++) yield return null;
        bool shown = Showing();
        if (shown)
        {
            for (int i = 0; i < 60; i++) yield return null;
            yield return Shot($"{nn}-{last}-challenge.png");
        }
        Output.WriteLine($"world {world + 1} end: new-challenge card {(shown ? "shown" : "not shown")}" +
            (shown == challengeExpected ? " - ok" : challengeExpected ? " - FAILS: expected after the first win of " + last : " - FAILS: not expected"));
        if (shown != challengeExpected) failures++;
        if (shown)
        {
            // Its continue button: the second of the card's two.
            foreach (var f in Tap(KeyCode.RightArrow)) yield return f;
            foreach (var f in Tap(KeyCode.Enter)) yield return f;
            for (int i = 0; i < 60; i++) yield return null;
        }
        if (w.SceneManager.ActiveSceneName == ControlCargaNiveles.EscenaJuego)
        {
            // The results card's level-list button, left of its continue button.
            foreach (var f in Tap(KeyCode.LeftArrow)) yield return f;
            foreach (var f in Tap(KeyCode.Enter)) yield return f;
        }
        foreach (var f in Reach(w, Levels, 300, 30, "the level list", $" after world {world + 1}'s end")) yield return f;
        if (!reached) yield break;
        foreach (var f in Tap(KeyCode.Escape)) yield return f;
        foreach (var f in Reach(w, Map, 300, 100, "the map", $" after world {world + 1}'s level list")) yield return f;
        if (!reached) yield break;
        yield return Shot("99-map.png");
        int next = world + 1;
        if (next < GestorPartida.numEscenarios)
        {
            var gestor = w.Find("/GestorPartida")!.GetComponent<GestorPartida>()!;
            var mapa = w.FindObjectsOfType<ControlMenuMapa>(false).FirstOrDefault();
            bool open = !gestor.EscenarioBloqueado(next) && mapa is { } m && m.ultimoEscenarioDesbloqueado >= next;
            Output.WriteLine($"world {next + 1} on the map: {(open ? "open - ok" : "LOCKED - FAILS")}");
            if (!open) failures++;
        }
        ExitCode = failures == 0 ? ExitStatus.Success : ExitStatus.Failure;
    }

    /// <summary>A player who won every level of the worlds before, in both modes, with the filters their tutorials gave.</summary>
    void SeedWorldsBefore(GestorPartida g)
    {
        for (int w = 0; w < world; w++)
        {
            var clasica = g.puntuacionesEscenarios[w].puntuacionesNiveles;
            clasica.Clear();
            for (int l = 0; l < GestorPartida.numNivelesEscenarios[w]; l++)
                clasica.Add(new GestorPartida.PuntuacionNivel(1, 0, 20, 1, 10, 15, 25, -1, -1, -1, -1, -1));
            if (w >= g.puntuacionesEscenariosPinyata.Count) continue;
            var pinyata = g.puntuacionesEscenariosPinyata[w].puntuacionesNivelesPinyata;
            pinyata.Clear();
            for (int l = 0; l < GestorPartida.nombreEscenaEnMotorDelNivel[w].Length - (w == GestorPartida.numEscenarios - 2 ? 1 : 0); l++)
                pinyata.Add(new GestorPartida.PuntuacionNivelPinyata(1, 0, 20, 1));
        }
        if (world > 0)
        {
            string first = GestorPartida.nombreEscenaEnMotorDelNivel[world][0];
            foreach (var filtro in PartidaRuta.FiltrosAlEmpezar(first))
                foreach (var modo in new[] { "EnInventario", "PinyataEnInventario" })
                    Prefs.SetInt("filtro" + filtro + modo, 1);
            Prefs.Save();
        }
        g.GuardarDatosPartida();
    }

    void Line(string label, string expected, string loaded, string what, bool ok = false)
    {
        Output.WriteLine($"{label} {expected}: loaded {loaded}, {what}");
        Output.Flush();
        if (!ok)
        {
            failures++;
            ExitCode = ExitStatus.Failure;
        }
    }

    void Fail(string why)
    {
        Output.WriteLine("playthrough FAILS: " + why);
        failures++;
        ExitCode = ExitStatus.Failure;
    }

    public override void Interrupted()
    {
        if (failures == 0) Fail("the window closed before the world was played");
    }
}
