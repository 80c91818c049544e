/*
 * Checks scene files and loading, routines, saved preferences and random numbers. Scene tests
 * write small files through TempContent, which points AppPaths.ContentRoot at a temporary folder,
 * then load them by bare name in a Harness and look at the objects or the logged errors. Routine
 * tests step the Harness and compare what the routines logged. Preference tests work on real files
 * in temporary folders, mostly through the static Prefs, and return it to memory in a finally
 * block so that the next test does not write to a deleted folder.
 */
using Tindrel.Engine;

namespace Tindrel.Tests.Engine;

/// <summary>
/// Create it before the Harness: using declarations dispose in reverse order, so the world is gone
/// before the content folder is.
/// </summary>
public sealed class TempContent : IDisposable
{
    public readonly string Root;
    readonly string previous;
    public TempContent()
    {
        // Read before the root is replaced, since Dispose has to put it back.
        previous = AppPaths.ContentRoot;
        Root = Path.Combine(Path.GetTempPath(), "tindrel-content-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(Root, "scenes"));
        AppPaths.ContentRoot = Root;
        // Scenes and templates cached from the earlier root would otherwise be served in place of
        // this folder's files.
        SceneManager.ClearCache();
        Templates.ClearCache();
    }
    public void Write(string relPath, string text)
    {
        var p = Path.Combine(Root, relPath);
        Directory.CreateDirectory(Path.GetDirectoryName(p)!);
        File.WriteAllText(p, text);
        // Cleared after each write too, so a file can be rewritten within a test and its new text
        // is the one loaded.
        SceneManager.ClearCache();
        Templates.ClearCache();
    }
    public void Dispose()
    {
        AppPaths.ContentRoot = previous;
        SceneManager.ClearCache();
        Templates.ClearCache();
        // A folder that cannot be deleted is left behind; cleaning up must not fail a test that
        // passed.
        try { Directory.Delete(Root, true); } catch (IOException) { }
    }
}

public class CoreSceneTests
{
    /// <summary>
    /// The journal and the kept manager are static. A manager left from an earlier test could make
    /// the first one here destroy itself.
    /// </summary>
    public CoreSceneTests() { Recorder.Journal.Clear(); KeptManager.instance = null; }

    /// <summary>
    /// generation tells the managers of two scenes apart: the single-load test replaces this line
    /// to get a second version.
    /// </summary>
    const string GameScene = """
        object GestorPartida
          tag GestorPartida
          component KeptManager
            generation 1
        object Menu
          object PanelesUI
        """;

    const string Level = """
        object Nivel
          component Walker
            speed 2.5
            label "nivel uno"
          object Suelo
            position 0 -1 0
        """;

    [Fact]
    public void Additive_load_completes_on_a_later_frame_and_merges_into_the_active_scene()
    {
        using var c = new TempContent();
        c.Write("scenes/5-juego.scene", GameScene);
        c.Write("levels/0x1.scene", Level);
        using var h = new Harness();
        h.LoadScene("5-juego");
        var op = Scenes.LoadAdditiveAsync("0x1");
        // The load has merely been requested: nothing of the level can be found until a step has
        // run.
        Assert.False(op.IsDone);
        Assert.Null(GameObject.Find("/Nivel"));
        h.Step();
        Assert.True(op.IsDone);
        Assert.False(op.Failed);
        var nivel = GameObject.Find("/Nivel")!;
        Assert.Equal("0x1", nivel.Scene.Name);
        // Until the merge the objects belong to the scene they came from; afterwards they report
        // the active scene's name.
        Scenes.Merge(op.Scene!, Scenes.ActiveScene);
        Assert.Equal("5-juego", nivel.Scene.Name);
        Assert.Equal(2.5f, nivel.GetComponent<Walker>()!.speed);
        Assert.Equal("nivel uno", nivel.GetComponent<Walker>()!.label);
        Assert.NotNull(GameObject.Find("/Nivel/Suelo"));
    }

    [Fact]
    public void A_single_load_replaces_everything_but_kept_objects_and_a_second_manager_destroys_itself()
    {
        using var c = new TempContent();
        c.Write("scenes/5-juego.scene", GameScene);
        // The same tree with generation 2, so the check below can tell which manager survived.
        c.Write("scenes/2-home.scene", GameScene.Replace("generation 1", "generation 2"));
        using var h = new Harness();
        h.LoadScene("5-juego");
        var first = GameObject.Find("/GestorPartida")!;
        var op = Scenes.Load("2-home");
        h.Step();
        Assert.True(op.IsDone);
        Assert.Equal("2-home", Scenes.ActiveSceneName);
        var found = GameObject.Find("/GestorPartida");
        Assert.Same(first, found);
        // 1 shows that the old manager was kept. The new one found it alive in its Awake and
        // destroyed its own object.
        Assert.Equal(1, found!.GetComponent<KeptManager>()!.generation);
        Assert.Single(GameObject.FindGameObjectsWithTag("GestorPartida"));
        Assert.NotNull(GameObject.Find("/Menu/PanelesUI"));
        // The duplicate has already left the lookups, but it stays among the roots until the end
        // of a frame, so one more step comes before counting them.
        h.Step();
        Assert.Single(h.World.Roots, r => r.Name == "GestorPartida");
    }

    [Fact]
    public void Unknown_scene_is_a_logged_failure_the_caller_sees_at_once()
    {
        using var c = new TempContent();
        using var h = new Harness();
        var op = Scenes.LoadAdditiveAsync("0x99");
        // No step is needed: a name without a file fails inside the call, and the reason goes to
        // the log instead of an exception.
        Assert.True(op.IsDone);
        Assert.True(op.Failed);
        Assert.Contains(h.Log.Errors, e => e.Contains("0x99"));
    }

    [Theory]
    [InlineData("object A\n  component NoSuchThing\n", "unknown component 'NoSuchThing' on /A")]
    [InlineData("object A\n  component Walker\n    nope 3\n", "unknown field 'nope' of Walker on /A")]
    [InlineData("object A\n  component Walker\n    speed fast\n", "bad value 'fast' for Walker.speed on /A")]
    [InlineData("object A\n  object B\n    component Walker\n      other /Missing\n", "no object at '/Missing'")]
    [InlineData("object A\n  position 1 2\n", "bad value '1 2' for position of /A")]
    [InlineData("object A\n  use NoTemplate\n", "unknown template 'NoTemplate'")]
    [InlineData("component Walker\n", "component outside an object")]
    public void Scene_file_errors_name_the_file_and_path_and_load_nothing(string text, string message)
    {
        using var c = new TempContent();
        // The valid object in front shows whether loading is all or nothing: if objects were
        // created line by line, "Antes" would exist in spite of the later error.
        c.Write("levels/roto.scene", "object Antes\n" + text);
        using var h = new Harness();
        var op = h.LoadScene("roto");
        Assert.True(op.Failed);
        Assert.Contains(h.Log.Errors, e => e.Contains("roto.scene:") && e.Contains(message));
        Assert.Null(GameObject.Find("/Antes"));
    }

    /// <summary>Numbers that would only break the physics: each is refused at its line, and nothing loads.</summary>
    [Theory]
    [InlineData("  position 1e30 0 0\n", 3, "bad value '1e30 0 0' for position of /A: '1e30' is beyond 1e6")]
    [InlineData("  position 0 NaN 0\n", 3, "bad value '0 NaN 0' for position of /A: 'NaN' is not a finite number")]
    [InlineData("  scale Infinity\n", 3, "bad value 'Infinity' for scale of /A")]
    [InlineData("  scale 1 -∞ 1\n", 3, "bad value '1 -∞ 1' for scale of /A")]
    [InlineData("  rotation 0 0 0 0\n", 3, "bad value '0 0 0 0' for rotation of /A: a rotation of zero length")]
    [InlineData("  rotation 1e7 0 0\n", 3, "for rotation of /A")]
    [InlineData("  component Walker\n    speed 1e39\n", 4, "bad value '1e39' for Walker.speed on /A")]
    [InlineData("  component Walker\n    speed -nan\n", 4, "for Walker.speed on /A")]
    [InlineData("  component Walker\n    direction 0 -2e6 0\n", 4, "for Walker.direction on /A")]
    [InlineData("  component Walker\n    tint NaN 0 0\n", 4, "for Walker.tint on /A")]
    public void Non_finite_and_absurd_numbers_are_refused_with_file_and_line(string cuerpo, int linea, string message)
    {
        using var c = new TempContent();
        c.Write("levels/roto.scene", "object Antes\nobject A\n" + cuerpo);
        using var h = new Harness();
        var op = h.LoadScene("roto");
        Assert.True(op.Failed);
        Assert.Contains(h.Log.Errors, e => e.Contains("roto.scene:" + linea + ": ") && e.Contains(message));
        Assert.Null(GameObject.Find("/Antes"));
    }

    [Fact]
    public void Scene_file_values_references_and_templates()
    {
        using var c = new TempContent();
        // A template with an inner reference: "Tapa" has to resolve to the child in each copy, not
        // to one shared object.
        c.Write("templates/Bloque.template", """
            object Bloque
              scale 2
              component Walker
                speed 7
                other Tapa
              object Tapa
                position 0 1 0
            """);
        // One scene covers comments, rotation, lists, quoted text with an escape, a reference to
        // an inactive object, a template with an override, a reference to a template, and a
        // template built in code.
        c.Write("levels/valores.scene", """
            # comment
            object Nivel
              rotation 0 90 0
              component Walker
                direction 1 0 -1
                tint #FF000080
                marks 1, 2.5, -3
                other /Nivel/Hijo
                label "  blancos\n  "
              object Hijo
                active false
              use Bloque as Suelo1
                position 3 0 0
                component Walker
                  speed 9
              object Fabrica
                component Walker
                  other @Bloque
              use CodeBuiltBlock as Hecho
            """);
        using var h = new Harness();
        var op = h.LoadScene("valores");
        Assert.False(op.Failed, op.Error);
        var nivel = GameObject.Find("/Nivel")!;
        var w = nivel.GetComponent<Walker>()!;
        Assert.Equal(new System.Numerics.Vector3(1, 0, -1), w.direction);
        // The last pair of hex digits is alpha: 80 is 128, so A is 128/255, about 0.502.
        Assert.Equal(128 / 255f, w.tint.A, 3);
        Assert.Equal(new[] { 1f, 2.5f, -3f }, w.marks);
        Assert.Same(nivel.Transform.Find("Hijo")!.GameObject, w.other);
        Assert.Equal("  blancos\n  ", w.label);
        // "Hijo" is inactive and GameObject.Find misses it, yet the reference above was set: scene
        // references resolve to inactive objects too.
        Assert.Null(GameObject.Find("/Nivel/Hijo"));
        var suelo = GameObject.Find("/Nivel/Suelo1")!;
        // The 9 written under "use" overrides the template's 7, while fields not mentioned keep
        // the template's values.
        Assert.Equal(9, suelo.GetComponent<Walker>()!.speed);
        Assert.Same(suelo.Transform.Find("Tapa")!.GameObject, suelo.GetComponent<Walker>()!.other);
        Assert.Equal(new System.Numerics.Vector3(2), suelo.Transform.LocalScale);
        Assert.Equal(11, GameObject.Find("/Nivel/Hecho")!.GetComponent<Walker>()!.speed);
        Assert.NotNull(GameObject.Find("/Nivel/Hecho/Cap"));
        var tpl = GameObject.Find("/Nivel/Fabrica")!.GetComponent<Walker>()!.other!;
        Assert.False(tpl.IsLive);
        var made = GameObject.Instantiate(tpl);
        Assert.Equal("Bloque(Clone)", made.Name);
        // The template still has 7: the override for Suelo1 went to that copy and did not leak
        // back.
        Assert.Equal(7, made.GetComponent<Walker>()!.speed);
    }
}

public class CoreRoutineTests
{
    [Fact]
    public void First_step_runs_inside_the_start_call()
    {
        using var h = new Harness();
        var host = new GameObject("h").AddComponent<RoutineHost>();
        host.StartRoutine(host.Steps());
        // No step has run, so the code up to the first yield was executed by StartRoutine itself.
        Assert.Equal(new[] { "first" }, host.log);
    }

    [Fact]
    public void Scaled_waits_stand_still_at_time_scale_zero_while_real_waits_go_on()
    {
        using var h = new Harness();
        var host = new GameObject("h").AddComponent<RoutineHost>();
        h.TimeScale = 0;
        host.StartRoutine(host.Steps());
        // Three real seconds pass, three times the wait, but with the time scale at 0 none of it
        // counts for Wait.Seconds.
        h.StepSeconds(3);
        Assert.Equal(new[] { "first" }, host.log);
        h.TimeScale = 1;
        // Slightly more than the 1 s wait, to leave room for rounding to whole steps.
        h.StepSeconds(1.05f);
        Assert.Equal(new[] { "first", "after scaled 1s" }, host.log);
        // Frozen again while the routine is in its real wait, which must end all the same.
        h.TimeScale = 0;
        h.StepSeconds(1.05f);
        Assert.Equal(new[] { "first", "after scaled 1s", "after real 1s" }, host.log);
    }

    [Fact]
    public void A_real_wait_already_due_ends_without_a_frame_and_nested_routines_run_inline()
    {
        using var h = new Harness();
        var host = new GameObject("h").AddComponent<RoutineHost>();
        var log = new List<string>();
        System.Collections.IEnumerator Inner() { log.Add("inner"); yield return Wait.RealSeconds(0); log.Add("inner done"); }
        // Inner is yielded as a plain enumerator and runs inside the outer routine. Waits of 0 and
        // -1 seconds are already over, so the whole chain ends within StartRoutine.
        System.Collections.IEnumerator Outer() { log.Add("outer"); yield return Inner(); log.Add("outer done"); yield return Wait.RealSeconds(-1); log.Add("end"); }
        var r = host.StartRoutine(Outer());
        Assert.Equal(new[] { "outer", "inner", "inner done", "outer done", "end" }, log);
        Assert.True(r.IsFinished);
    }

    [Fact]
    public void Deactivation_ends_routines_at_their_next_wait_not_mid_step()
    {
        using var h = new Harness();
        var host = new GameObject("h").AddComponent<RoutineHost>();
        var r = host.StartRoutine(host.HideSelfThenContinue());
        Assert.Equal(new[] { "before hide", "same step goes on" }, host.log);
        // Activating the object again does not bring the routine back; deactivation ended it for
        // good.
        host.GameObject.SetActive(true);
        h.Step(3);
        Assert.DoesNotContain("never", host.log);
        Assert.True(r.IsFinished);
    }

    [Fact]
    public void Stop_by_handle_waiting_on_another_routine_and_conditions()
    {
        using var h = new Harness();
        var host = new GameObject("h").AddComponent<RoutineHost>();
        var ticking = host.StartRoutine(host.Counting());
        h.Step(2);
        // Tick 0 came from the start and ticks 1 and 2 from the two steps. The two steps after the
        // stop add nothing.
        host.StopRoutine(ticking);
        h.Step(2);
        Assert.Equal(new[] { "tick 0", "tick 1", "tick 2" }, host.log);

        bool flag = false;
        var order = new List<string>();
        System.Collections.IEnumerator Child() { yield return Wait.Until(() => flag); order.Add("child"); }
        // Yielding a Routine handle waits for that routine to end, so "parent" has to come after
        // "child".
        System.Collections.IEnumerator Parent(Routine c) { yield return c; order.Add("parent"); }
        var child = host.StartRoutine(Child());
        host.StartRoutine(Parent(child));
        h.Step(3);
        Assert.Empty(order);
        flag = true;
        // Two steps leave room for the parent to notice in a later frame that the child has ended.
        h.Step(2);
        Assert.Equal(new[] { "child", "parent" }, order);
    }

    [Fact]
    public void Destroyed_owner_stops_its_routines()
    {
        using var h = new Harness();
        var host = new GameObject("h").AddComponent<RoutineHost>();
        var r = host.StartRoutine(host.Counting());
        // Destroyed before any step: tick 0 was logged by the start, and the next frames must not
        // reach tick 1.
        GameObject.Destroy(host.GameObject);
        h.Step(2);
        Assert.True(r.IsFinished);
        Assert.Equal(new[] { "tick 0" }, host.log);
    }

    [Fact]
    public void Fixed_steps_follow_scaled_time_at_fifty_per_second()
    {
        using var h = new Harness();
        var counter = new GameObject("c").AddComponent<FixedCounter>();
        // This step lets the new component start, so the count begins from a settled state.
        h.Step(); // Start
        int before = counter.steps;
        h.StepSeconds(1);
        // One second at fifty per second should give 50. One either way is allowed, as fixed steps
        // need not line up with the frames.
        Assert.InRange(counter.steps - before, 49, 51);
        h.TimeScale = 0;
        before = counter.steps;
        h.StepSeconds(1);
        Assert.Equal(before, counter.steps);
    }

    class FixedCounter : Component { public int steps; public override void FixedUpdate() => steps++; }
}

public class CorePrefsTests
{
    [Fact]
    public void Preference_file_round_trip_keeps_types_and_awkward_text()
    {
        // The folder is not created here, so the store has to create it before it can save.
        var dir = Path.Combine(Path.GetTempPath(), "tindrel-prefs-" + Guid.NewGuid().ToString("N"));
        try
        {
            var file = Path.Combine(dir, "prefs.txt");
            Prefs.Open(file);
            Prefs.SetInt("volumenMusica", 7);
            Prefs.SetFloat("f", 0.1f);
            // Line breaks, tabs and backslashes would clash with a format of tab-separated lines,
            // so this value comes back whole only if they are escaped.
            Prefs.SetString("ultimaIdPetardo", "<IdPetardo>\n\t<a>ñ</a>\\</IdPetardo>");
            Prefs.SetString("10-resultados The End-nombrePetardo", "Ana");
            Prefs.Save();
            // Drops the loaded values, so the reads after the next Open must come from the file.
            Prefs.UseMemory();
            Assert.False(Prefs.HasKey("volumenMusica"));
            Prefs.Open(file);
            Assert.Equal(7, Prefs.GetInt("volumenMusica"));
            Assert.Equal(0.1f, Prefs.GetFloat("f"));
            Assert.Equal("<IdPetardo>\n\t<a>ñ</a>\\</IdPetardo>", Prefs.GetString("ultimaIdPetardo"));
            Assert.Equal("Ana", Prefs.GetString("10-resultados The End-nombrePetardo"));
            Assert.Equal(5, Prefs.GetInt("missing", 5));
            Prefs.DeleteKey("f");
            Assert.False(Prefs.HasKey("f"));
            Prefs.DeleteAll();
            Prefs.Save();
            Prefs.Open(file);
            Assert.Empty(Prefs.Keys);
            // Saving goes through a temporary file; none may be left once it has finished.
            Assert.Empty(Directory.GetFiles(dir, "*.tmp"));
        }
        finally { Prefs.UseMemory(); try { Directory.Delete(dir, true); } catch (IOException) { } }
    }

    /// <summary>
    /// First line of a well-formed file. Each line after it holds a type letter (s, i or f), a key
    /// and a value, separated by tabs.
    /// </summary>
    const string PrefsHeader = "# tindrel preferences v1\n";

    /// <summary>
    /// Dropped are a number that does not parse, an unknown type letter, a line cut short and a
    /// line with a tab too many. A missing header causes a warning, but the good line after it is
    /// kept.
    /// </summary>
    [Theory]
    [InlineData("garbage without header", "")]
    [InlineData(PrefsHeader + "i\tvolumen\tnot-a-number\ns\tidioma\tFrench\n", "idioma=French")]
    [InlineData(PrefsHeader + "x\tkey\t1\ns\tidioma\tFrench\ni\tvolumen\t7\n", "idioma=French;volumen=7")]
    [InlineData(PrefsHeader + "s\tidioma\tFrench\ni\tvolu", "idioma=French")]
    [InlineData(PrefsHeader + "s\tidioma\tFrench\tde más\nf\tescala\t1.5\n", "escala=1.5")]
    [InlineData("s\tidioma\tFrench\n", "idioma=French")]
    public void A_bad_preference_line_is_dropped_and_the_good_ones_are_kept(string body, string kept)
    {
        var dir = Path.Combine(Path.GetTempPath(), "tindrel-prefs-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            var file = Path.Combine(dir, "prefs.txt");
            File.WriteAllText(file, body);
            using var log = new LogCapture();
            Prefs.Open(file);
            // Keys are sorted so that the order in the store does not matter, and each is read
            // with the getter of its type. Two kept values give "idioma=French;volumen=7".
            Assert.Equal(kept, string.Join(";", Prefs.Keys.Order(StringComparer.Ordinal).Select(k => k + "=" + (k == "volumen" ? Prefs.GetInt(k).ToString() : k == "escala" ? Prefs.GetFloat(k).ToString(System.Globalization.CultureInfo.InvariantCulture) : Prefs.GetString(k)))));
            Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("preferencias"));
            // The file as found stays beside it; the store writes itself again without the bad lines.
            var copies = Directory.GetFiles(dir, "prefs.txt.damaged-*");
            Assert.Single(copies);
            Assert.Equal(body, File.ReadAllText(copies[0]));
            // Dropping lines marks the store as changed, so the next SaveIfDirty writes the
            // repaired file without any Set call.
            Assert.True(Prefs.IsDirty);
            Prefs.SaveIfDirty();
            log.Clear();
            // The second opening must be silent, which shows that the repaired file has its header
            // and no bad line.
            Prefs.Open(file);
            Assert.DoesNotContain(log.Lines, l => l.Level >= LogLevel.Warning);
            // Split gives one piece even for an empty text, so a case that keeps nothing needs its
            // own branch to count 0.
            Assert.Equal(kept.Length == 0 ? 0 : kept.Split(';').Length, Prefs.Keys.Count());

            // A second damaged file in the same second gets a name of its own.
            File.WriteAllText(file, body);
            Prefs.Open(file);
            Assert.Equal(2, Directory.GetFiles(dir, "prefs.txt.damaged-*").Length);
            // The first copy must be untouched: a name clash would have overwritten what it saved.
            Assert.Equal(body, File.ReadAllText(copies[0]));
        }
        finally { Prefs.UseMemory(); try { Directory.Delete(dir, true); } catch (IOException) { } }
    }

    static byte[] Bytes(string s) => System.Text.Encoding.UTF8.GetBytes(s);

    /// <summary>Files far beyond the real one, or not UTF-8: read up to the bound, bad lines dropped, the copy aside capped.</summary>
    public static TheoryData<string, byte[], string> PreferenciasDesmedidas => new()
    {
        { "a file of megabytes", Bytes(PrefsHeader + "s\tidioma\tes\ns\tbasura\t" + new string('x', 3 << 20) + "\ni\tvolumen\t7\n"), "idioma=es" },
        { "one value over the line bound", Bytes(PrefsHeader + "s\tidioma\tes\ns\tlargo\t" + new string('y', PreferenceStore.MaxLineBytes) + "\ni\tvolumen\t7\n"), "idioma=es;volumen=7" },
        { "bytes that are not UTF-8 in a value", [.. Bytes(PrefsHeader + "i\tvolumen\t7\ns\tidioma\tFr"), 0xFF, 0xC3, .. Bytes("ench\ns\tnombre\tAna\n")], "nombre=Ana;volumen=7" },
        { "a lone continuation byte in a key", [.. Bytes(PrefsHeader + "s\tidi"), 0x80, .. Bytes("oma\tes\ni\tvolumen\t7\n")], "volumen=7" },
    };

    /// <summary>
    /// A line that is too long or undecodable is lost alone, and "volumen" after it survives. In
    /// the case of megabytes the file bound falls inside the long line, so what follows is not read
    /// at all.
    /// </summary>
    [Theory]
    [MemberData(nameof(PreferenciasDesmedidas))]
    public void Oversized_or_undecodable_preferences_are_bad_lines_and_the_copy_aside_is_capped(string caso, byte[] contenido, string kept)
    {
        var dir = Directory.CreateTempSubdirectory("tindrel-prefs-").FullName;
        try
        {
            var file = Path.Combine(dir, "prefs.txt");
            File.WriteAllBytes(file, contenido);
            using var log = new LogCapture();
            Prefs.Open(file);
            // Assert.True is used so that the name of the case appears when it fails.
            Assert.True(kept == string.Join(";", Prefs.Keys.Order(StringComparer.Ordinal).Select(k => k + "=" + (k == "volumen" ? Prefs.GetInt(k).ToString() : Prefs.GetString(k)))), caso);
            Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("preferencias: se descartan"));
            var copia = Assert.Single(Directory.GetFiles(dir, "prefs.txt.damaged-*"));
            Assert.InRange(new FileInfo(copia).Length, 1, PreferenceStore.MaxFileBytes);
            // The copy is the start of the damaged file, byte for byte, cut at the bound. Smaller
            // files are copied whole.
            Assert.Equal(contenido.Take(PreferenceStore.MaxFileBytes), File.ReadAllBytes(copia));
            // Written again at its real size: later saves are cheap.
            Prefs.SaveIfDirty();
            Assert.InRange(new FileInfo(file).Length, 1, 1024);
        }
        finally { Prefs.UseMemory(); try { Directory.Delete(dir, true); } catch (IOException) { } }
    }

    [Fact]
    public void A_store_opened_read_only_reads_the_file_and_never_writes_nor_cleans_it()
    {
        var dir = Directory.CreateTempSubdirectory("tindrel-prefs-").FullName;
        try
        {
            var file = Path.Combine(dir, "prefs.txt");
            // The bad last line would normally lead to a damaged copy and a rewrite, so it tests
            // that a read-only store does neither.
            var cuerpo = PrefsHeader + "i\tvolumen\t7\nbasura\n";
            File.WriteAllText(file, cuerpo);
            // A leftover under a process number that is not running, which a normal Open removes.
            // Here it must stay.
            var resto = Path.Combine(dir, ".prefs.txt.99999999.tmp");
            File.WriteAllText(resto, "de otra copia");
            var store = new PreferenceStore();
            store.Open(file, readOnly: true);
            Assert.Equal(7, store.GetInt("volumen"));
            // The change holds in memory, as the later GetInt shows, but neither form of saving
            // carries it to disk.
            store.SetInt("volumen", 3);
            store.SaveIfDirty();
            store.Save();
            Assert.Equal(3, store.GetInt("volumen"));
            Assert.Equal(cuerpo, File.ReadAllText(file));
            Assert.True(File.Exists(resto));
            Assert.Empty(Directory.GetFiles(dir, "prefs.txt.damaged-*"));
        }
        finally { try { Directory.Delete(dir, true); } catch (IOException) { } }
    }

    [Fact]
    public void A_value_too_long_to_read_back_is_never_stored()
    {
        using var h = new Harness();
        Prefs.SetString("idioma", "es");
        // The value alone fills the line bound, so with its type and key the line would be too
        // long to load again. The Set is refused with an error, and "es" stays.
        Prefs.SetString("idioma", new string('z', PreferenceStore.MaxLineBytes));
        Assert.Equal("es", Prefs.GetString("idioma"));
        Assert.Contains(h.Log.Errors, e => e.Contains("'idioma' es demasiado largo"));
    }

    /// <summary>
    /// Both would trap a plain read: /dev/zero has no end, and opening a pipe blocks until a writer
    /// arrives. The test needs a Unix system with mkfifo.
    /// </summary>
    [Theory]
    [InlineData("a link to /dev/zero")]
    [InlineData("a named pipe")]
    public void A_preference_file_that_is_no_file_is_never_opened_and_a_file_takes_its_place(string caso)
    {
        var dir = Directory.CreateTempSubdirectory("tindrel-prefs-").FullName;
        try
        {
            var file = Path.Combine(dir, "prefs.txt");
            if (caso == "a named pipe")
            {
                using var mk = System.Diagnostics.Process.Start("mkfifo", new[] { file })!;
                mk.WaitForExit();
                // Should the store open the pipe, a writer comes along after a while so the test ends (and fails on time).
                new Thread(() => { Thread.Sleep(4000); try { using var w = new FileStream(file, FileMode.Open, FileAccess.Write); } catch (IOException) { } }) { IsBackground = true }.Start();
            }
            else File.CreateSymbolicLink(file, "/dev/zero");
            using var log = new LogCapture();
            var reloj = System.Diagnostics.Stopwatch.StartNew();
            Prefs.Open(file);
            // The limit of 2 s lies below the 4 s after which the helper thread opens the pipe, so
            // a store that waited for a writer is caught.
            Assert.True(reloj.Elapsed < TimeSpan.FromSeconds(2), $"{caso}: opening took {reloj.Elapsed.TotalSeconds:0.0} s");
            Assert.Empty(Prefs.Keys);
            Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("no es un archivo normal"));
            Prefs.SetInt("volumen", 3);
            Prefs.Save();
            // Saving puts a regular file in place of the link or pipe and does not write through
            // it.
            Assert.Equal(FileKind.Kind.Regular, FileKind.Of(file));
            Assert.Null(new FileInfo(file).LinkTarget);
            Prefs.Open(file);
            Assert.Equal(3, Prefs.GetInt("volumen"));
        }
        finally { Prefs.UseMemory(); try { Directory.Delete(dir, true); } catch (IOException) { } }
    }

    /// <summary>A kernel file states a length of 0 and holds more than a first buffer: all of it is read, up to the bound.</summary>
    [Theory]
    [InlineData(1 << 24, false)]
    [InlineData(100, true)]
    public void A_bounded_read_does_not_trust_the_stated_length(long max, bool tooBig)
    {
        const string maps = "/proc/self/maps";
        // Without /proc the test ends here and counts as passed.
        if (!File.Exists(maps)) return;
        Assert.Equal(0, new FileInfo(maps).Length);
        var bytes = FileKind.ReadBounded(maps, max, out bool grande);
        Assert.Equal(tooBig, grande);
        // When the file is longer than allowed, the result is cut to exactly max bytes, and the
        // flag tells the caller that something is missing.
        if (tooBig) Assert.Equal(max, bytes.Length);
        else
        {
            // This process maps far more than one first buffer's worth of libraries.
            Assert.True(bytes.Length > 8192, $"only {bytes.Length} bytes read");
            // The listing ends with a line break, so this last byte shows that the read did not
            // stop in the middle of a line.
            Assert.Equal((byte)'\n', bytes[^1]);
        }
    }

    [Fact]
    public void A_preference_folder_that_cannot_be_written_is_logged_once_and_the_values_stay_in_memory()
    {
        var dir = Directory.CreateTempSubdirectory("tindrel-prefs-").FullName;
        using var h = new Harness();
        try
        {
            var file = Path.Combine(dir, "prefs.txt");
            Prefs.Open(file);
            // Writes to the folder fail within this block; when it ends, the earlier file layer is
            // back.
            using (FileLayer.Use(new Tindrel.Tests.State.CarpetaQueFalla(dir)))
            {
                Prefs.SetInt("volumen", 3);
                // SaveIfDirty may be called in each frame, so five failed calls stand for a run of
                // frames. A message per call would flood the log.
                for (int frame = 0; frame < 5; frame++) Prefs.SaveIfDirty();
                Prefs.SetInt("volumen", 4);
                Prefs.SaveIfDirty();
                Prefs.Save();
                // Still one error after a second change and an explicit Save: the message is tied
                // to the failing state, not to each attempt.
                Assert.Single(h.Log.Errors, e => e.Contains("no se pudieron guardar las preferencias"));
                Assert.Equal(4, Prefs.GetInt("volumen"));
                Assert.False(File.Exists(file));
            }
            // Writable again: the next change is written.
            Prefs.SetInt("volumen", 5);
            Prefs.SaveIfDirty();
            Prefs.Open(file);
            Assert.Equal(5, Prefs.GetInt("volumen"));
        }
        finally { Prefs.UseMemory(); try { Directory.Delete(dir, true); } catch (IOException) { } }
    }

    [Fact]
    public void Temporary_files_left_by_a_killed_write_are_removed_when_the_store_opens()
    {
        var dir = Directory.CreateTempSubdirectory("tindrel-prefs-").FullName;
        try
        {
            var file = Path.Combine(dir, "prefs.txt");
            // A process number that cannot run (above the kernel's limit), this process's own, and a running one's.
            var dead = Path.Combine(dir, ".prefs.txt.99999999.tmp");
            // A file under this process's own number is a leftover too: nothing is being written
            // while the store opens.
            var mine = Path.Combine(dir, ".prefs.txt." + Environment.ProcessId + ".tmp");
            // A real process supplies a number that is in use. Its temporary file may belong to a
            // write in progress, so Open must leave it.
            using var other = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo("sleep", "30") { UseShellExecute = false })!;
            var running = Path.Combine(dir, ".prefs.txt." + other.Id + ".tmp");
            // Same dead number but another base name: the cleaning keeps to the store's own files.
            var unrelated = Path.Combine(dir, ".other.txt.99999999.tmp");
            foreach (var f in new[] { dead, mine, running, unrelated }) File.WriteAllText(f, "half");
            try
            {
                Prefs.Open(file);
                Assert.False(File.Exists(dead));
                Assert.False(File.Exists(mine));
                Assert.True(File.Exists(running));
                Assert.True(File.Exists(unrelated));
            }
            finally { other.Kill(); }
        }
        finally { Prefs.UseMemory(); try { Directory.Delete(dir, true); } catch (IOException) { } }
    }

    [Fact]
    public void Random_ranges_follow_the_convention()
    {
        Rng.Seed(1);
        // The upper bound of whole numbers is excluded: Range(0, 3) gives 0, 1 or 2. Over 2000
        // draws a missing value is as good as impossible.
        var ints = Enumerable.Range(0, 2000).Select(_ => Rng.Range(0, 3)).ToHashSet();
        Assert.Equal(new HashSet<int> { 0, 1, 2 }, ints);
        // An empty range returns its lower bound instead of failing.
        Assert.Equal(4, Rng.Range(4, 4));
        var floats = Enumerable.Range(0, 2000).Select(_ => Rng.Range(-1f, 1f)).ToList();
        Assert.All(floats, f => Assert.InRange(f, -1f, 1f));
        // The same seed must give the same first number, so a run can be repeated.
        Rng.Seed(7); var a = Rng.Range(0, 1000);
        Rng.Seed(7); Assert.Equal(a, Rng.Range(0, 1000));
    }
}
