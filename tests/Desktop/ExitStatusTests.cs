using System.Diagnostics;
using System.Globalization;
using Tindrel.Desktop;
using Tindrel.Engine;
using Tindrel.Game;

namespace Tindrel.Tests.Desktop;

/// <summary>A theory that runs only where an X virtual frame buffer can be started.</summary>
public sealed class XvfbTheoryAttribute : TheoryAttribute
{
    public XvfbTheoryAttribute()
    {
        if (Xvfb.RunScript == null) Skip = "Xvfb is not installed (xvfb-run not found)";
    }
}

/// <summary>The program's exit statuses and its own messages, for failures found before any window opens.</summary>
[Collection(nameof(ExitStatusTests))] // starts the program only: runs beside the other tests
public class ExitStatusTests : IDisposable
{
    readonly string temp = Directory.CreateTempSubdirectory("tindrel-salida-").FullName;

    public void Dispose()
    {
        try { Directory.Delete(temp, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    (int rc, string output) Run(Dictionary<string, string?> env, params string[] args) =>
        Xvfb.RunProgram(Path.Combine(temp, "data"), Path.Combine(temp, "config"), 60, underXvfb: false, env, args);

    public static TheoryData<string, string[], int, string> Casos => new()
    {
        { "", new[] { "--bogus" }, 2, "tindrel: unknown option: --bogus" },
        { "", new[] { "--size", "huge", "--windowed" }, 2, "tindrel: --size huge: expected WIDTHxHEIGHT" },
        { "", new[] { "--frames", "0" }, 2, "tindrel: --frames 0: expected a whole number above 0" },
        { "", new[] { "--scene" }, 2, "tindrel: --scene needs a value" },
        { "", new[] { "--scene", "no-such-scene" }, 2, "tindrel: unknown scene 'no-such-scene'" },
        { "", new[] { "--level", "nope" }, 2, "tindrel: unknown level 'nope'; levels are named like 0x0, 0x1, 0x2 ... the-end" },
        { "", new[] { "--level", "final-3", "--mode", "1" }, 2, "tindrel: unknown level 'final-3'; levels are named like" },
        { "", new[] { "--world", "1", "--level", "18" }, 2, "tindrel: unknown level '18' in world 1" },
        { "", new[] { "--level", "0x1", "--mode", "3" }, 2, "tindrel: unknown mode 3 for --level" },
        { "", new[] { "--new-level", "../0x1" }, 2, "tindrel: --new-level ../0x1: not a level of the catalogue; the names are" },
        { "DISPLAY=", new[] { "--no-audio" }, 1, "tindrel: no display to open the window on: DISPLAY is not set" },
        { "DISPLAY=:4711", new[] { "--no-audio" }, 1, "tindrel: cannot connect to the X display ':4711'" },
        { "DISPLAY=nowhere.invalid:3", new[] { "--no-audio" }, 1, "tindrel: cannot connect to the X display 'nowhere.invalid:3'" },
        { "TINDREL_CONTENT=/no/such/content", new[] { "--no-audio" }, 1, "tindrel: the content folder named by TINDREL_CONTENT does not exist: /no/such/content" },
    };

    [Theory]
    [MemberData(nameof(Casos))]
    public void Failures_before_the_window_exit_with_their_status_and_say_why(string entorno, string[] args, int esperado, string mensaje)
    {
        var env = new Dictionary<string, string?>();
        if (entorno.Length > 0)
        {
            var (k, v) = (entorno[..entorno.IndexOf('=')], entorno[(entorno.IndexOf('=') + 1)..]);
            env[k] = v.Length == 0 ? null : v;
        }
        var (rc, output) = Run(env, args);
        Assert.True(rc == esperado, $"exit code {rc}:\n{output}");
        Assert.Contains(mensaje, output);
        // Nothing got as far as the game: no game log lines on the terminal, no window library talking.
        Assert.DoesNotContain("[E] ", output);
        Assert.DoesNotContain("GLFW", output);
    }

    /// <summary>The program copied where no content folder lies at or above it, started from a folder without one.</summary>
    string ProgramaSinContenido()
    {
        var origen = Path.GetDirectoryName(Xvfb.DesktopAssembly())!;
        var destino = Path.Combine(temp, "programa");
        Directory.CreateDirectory(destino);
        foreach (var f in Directory.EnumerateFiles(origen))
            if (f.EndsWith(".dll", StringComparison.Ordinal) || f.EndsWith(".json", StringComparison.Ordinal))
                File.Copy(f, Path.Combine(destino, Path.GetFileName(f)));
        return Path.Combine(destino, "Tindrel.dll");
    }

    [Fact]
    public void Without_content_the_folders_searched_are_named_and_only_the_demo_asked_by_name_may_start()
    {
        if (AppPaths.SearchContent(null, new[] { temp }, out _) != null) return; // a content folder above the temporary folder: nothing to show
        var programa = ProgramaSinContenido();
        var env = new Dictionary<string, string?> { [AppPaths.ContentVariable] = null, ["DISPLAY"] = null };
        var (rc, output) = Xvfb.RunProgram(Path.Combine(temp, "data"), Path.Combine(temp, "config"), 60, false, env, new[] { "--no-audio" }, programa, temp);
        Assert.True(rc == 1, $"exit code {rc}:\n{output}");
        Assert.Contains("tindrel: no content folder found; searched:", output);
        Assert.Contains(Path.Combine(Path.GetDirectoryName(programa)!, "content"), output);
        Assert.Contains(Path.Combine(temp, "content"), output);
        Assert.DoesNotContain("desktop-demo", output);

        // Asked for by name, the demo passes the content check (and stops at the missing display).
        (rc, output) = Xvfb.RunProgram(Path.Combine(temp, "data"), Path.Combine(temp, "config"), 60, false, env, new[] { "--scene", "desktop-demo" }, programa, temp);
        Assert.True(rc == 1, $"exit code {rc}:\n{output}");
        Assert.DoesNotContain("content", output);
        Assert.Contains("DISPLAY is not set", output);
    }

    [Theory]
    [InlineData(null, false, false, "DISPLAY is not set")]
    [InlineData("", false, false, "DISPLAY is not set")]
    [InlineData("nonsense", false, false, "is not a display name")]
    [InlineData(":x", false, false, "is not a display name")]
    [InlineData(":99", true, false, null)]
    [InlineData(":99.0", true, false, null)]
    [InlineData("unix:7", true, false, null)]
    [InlineData(":99", false, true, "/tmp/.X11-unix/X99")]
    [InlineData("host:2", false, true, null)]
    [InlineData("host:2", true, false, "host:6002")]
    public void The_display_is_tried_where_its_name_says(string? display, bool unix, bool tcp, string? problema)
    {
        string? pedido = null;
        var r = StartChecks.DisplayProblem(display, s => { pedido = s; return unix; }, (h, p) => { pedido = h + ":" + p; return tcp; });
        if (problema == null) Assert.Null(r);
        else Assert.Contains(problema, r);
        if (display is ":99" or ":99.0") Assert.Equal("/tmp/.X11-unix/X99", pedido);
        if (display == "host:2") Assert.Equal("host:6002", pedido);
    }

    [Fact]
    public void A_display_that_answers_but_refuses_the_connection_is_a_problem_and_says_why()
    {
        string? probado = null;
        Assert.Null(StartChecks.DisplayProblem(":99", _ => true, (_, _) => false, d => { probado = d; return null; }));
        Assert.Equal(":99", probado);
        Assert.Equal("the X display ':99.3' refused the game's connection: no authorization",
            StartChecks.DisplayProblem(":99.3", _ => true, (_, _) => false, _ => "no authorization"));
        // A server that does not answer at all is said first, without a test connection.
        probado = null;
        Assert.Contains("no server answers", StartChecks.DisplayProblem(":99", _ => false, (_, _) => false, d => probado = "asked"));
        Assert.Null(probado);
    }

    /// <summary>Under a real X server: a cookie the server does not know, and a screen it has not got.</summary>
    [XvfbTheory]
    [InlineData("XAUTHORITY=/no/such/cookie", "refused the game's connection: Xlib could not open it")]
    [InlineData("DISPLAY=$DISPLAY.7", "refused the game's connection: it has no screen 7")]
    public void A_refused_display_ends_the_program_with_one_and_an_english_reason(string cambio, string mensaje)
    {
        var (k, v) = (cambio[..cambio.IndexOf('=')], cambio[(cambio.IndexOf('=') + 1)..]);
        // The missing screen's run may lose its own server to a neighbouring xvfb-run: then it goes again.
        for (int intento = 1; ; intento++)
        {
            var (codigo, texto) = ConDisplayCambiado(k, v);
            if (intento < 3 && k == "DISPLAY" && texto.Contains(Xvfb.LostServer, StringComparison.Ordinal)) continue;
            Assert.True(codigo == 1, $"exit code {codigo}:\n{texto}");
            Assert.Contains("tindrel: the X display '", texto);
            Assert.Contains(mensaje, texto);
            Assert.DoesNotContain("GLFW", texto);
            return;
        }
    }

    (int codigo, string texto) ConDisplayCambiado(string k, string v)
    {
        var psi = Xvfb.StartInfo(Path.Combine(temp, "data"), Path.Combine(temp, "config"), true, null, null, new[] { "--no-audio" });
        // xvfb-run sets the display and its cookie for the command it runs: the change goes in after it, through a shell.
        int i = psi.ArgumentList.IndexOf("dotnet");
        psi.ArgumentList[i] = "sh";
        psi.ArgumentList.Insert(i + 1, "-c");
        psi.ArgumentList.Insert(i + 2, $"{k}={v} exec dotnet \"$@\"");
        psi.ArgumentList.Insert(i + 3, "tindrel");
        using var p = Process.Start(psi)!;
        var salida = p.StandardOutput.ReadToEndAsync();
        var errores = p.StandardError.ReadToEndAsync();
        Assert.True(p.WaitForExit(TimeSpan.FromSeconds(60)), "the program did not end");
        p.WaitForExit();
        return (p.ExitCode, salida.Result + errores.Result);
    }

    [Fact]
    public void Content_search_looks_at_each_folder_upwards_once_and_stops_at_the_first_with_scenes()
    {
        var arriba = Path.Combine(temp, "a");
        var abajo = Path.Combine(arriba, "b", "c");
        Directory.CreateDirectory(abajo);
        Assert.Null(AppPaths.SearchContent(null, new[] { abajo, Path.Combine(arriba, "b") }, out var buscadas));
        Assert.Equal(buscadas.Distinct().Count(), buscadas.Count);
        Assert.Equal(Path.Combine(abajo, "content"), buscadas[0]);
        Assert.Contains(Path.Combine(arriba, "content"), buscadas);

        Directory.CreateDirectory(Path.Combine(arriba, "content", "scenes"));
        Assert.Equal(Path.Combine(arriba, "content"), AppPaths.SearchContent(null, new[] { abajo }, out buscadas));
        Assert.Equal(3, buscadas.Count);
        // A folder named in the variable is the only one looked at.
        Assert.Null(AppPaths.SearchContent(Path.Combine(temp, "nada"), new[] { abajo }, out buscadas));
        Assert.Equal(new[] { Path.Combine(temp, "nada") }, buscadas);
        Assert.Contains(Path.Combine(temp, "nada"), StartChecks.ContentProblem(Path.Combine(temp, "nada"), null, buscadas));
    }
}

/// <summary>The real window, closed by a signal as a logout or a kill would.</summary>
[Collection(nameof(SignalSmokeTests))] // starts the program only: runs beside the other tests
public class SignalSmokeTests : IDisposable
{
    readonly string temp = Directory.CreateTempSubdirectory("tindrel-senal-").FullName;

    public void Dispose()
    {
        try { Directory.Delete(temp, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    /// <summary>Processes below <paramref name="root"/> whose command line holds the text.</summary>
    static int? Descendant(int root, string text)
    {
        var padres = new Dictionary<int, int>();
        foreach (var d in Directory.EnumerateDirectories("/proc"))
        {
            if (!int.TryParse(Path.GetFileName(d), NumberStyles.None, CultureInfo.InvariantCulture, out int pid)) continue;
            try
            {
                var stat = File.ReadAllText(Path.Combine(d, "stat"));
                var campos = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
                padres[pid] = int.Parse(campos[1], CultureInfo.InvariantCulture);
            }
            catch (IOException) { }
        }
        foreach (var (pid, _) in padres)
        {
            for (int p = pid, paso = 0; padres.TryGetValue(p, out int padre) && paso < 20; p = padre, paso++)
            {
                if (padre != root) continue;
                string cmd;
                try { cmd = File.ReadAllText($"/proc/{pid}/cmdline"); } catch (IOException) { break; }
                if (cmd.Contains(text, StringComparison.Ordinal)) return pid;
                break;
            }
        }
        return null;
    }

    /// <summary>Whether a process still runs and where its threads wait, for a failure's message.</summary>
    static string Estado(int pid)
    {
        try
        {
            var partes = new List<string> { File.ReadAllText($"/proc/{pid}/cmdline").Replace('\0', ' ').Trim() };
            foreach (var t in Directory.EnumerateDirectories($"/proc/{pid}/task"))
            {
                var estado = File.ReadAllLines(Path.Combine(t, "status")).FirstOrDefault(l => l.StartsWith("State:", StringComparison.Ordinal)) ?? "";
                partes.Add(File.ReadAllText(Path.Combine(t, "comm")).Trim() + " " + estado.Replace("State:", "").Trim() + " " + File.ReadAllText(Path.Combine(t, "wchan")));
            }
            return string.Join("; ", partes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return "process " + pid + " is gone (" + e.GetType().Name + ")"; }
    }

    [XvfbTheory]
    [InlineData("TERM")]
    [InlineData("HUP")]
    public void A_signal_closes_the_game_like_the_window_and_the_first_win_of_the_run_is_saved(string senal)
    {
        string datos = Path.Combine(temp, "data");
        // A 60th of a second a frame: right held for the first steps (play begins about frame 180), a stop while the
        // rock falls by, right again. Edge smoothing, half the cost of a software-drawn frame, is left to the tests
        // that look at the picture.
        var psi = Xvfb.StartInfo(datos, Path.Combine(temp, "config"), true, null, null,
            new[] { "--fixed-step", "--no-msaa", "--no-audio", "--size", "640x360", "--scene", "5-juego", "--level", "0x1", "--press", "1-198:RightArrow,288-9000:RightArrow" });
        using var p = Process.Start(psi)!;
        var salida = new System.Collections.Concurrent.ConcurrentQueue<string>();
        using var ganado = new ManualResetEventSlim();
        p.ErrorDataReceived += (_, e) => { if (e.Data == null) return; salida.Enqueue(e.Data); if (e.Data.Contains("[W] FinNivelOK")) ganado.Set(); };
        p.OutputDataReceived += (_, e) => { if (e.Data != null) salida.Enqueue(e.Data); };
        p.BeginErrorReadLine();
        p.BeginOutputReadLine();
        try
        {
            // A first win is kept in memory until the game pauses or quits.
            // Generous: the window tests run side by side, on a machine that may be busy with more.
            Assert.True(ganado.Wait(TimeSpan.FromSeconds(240)), "no win within 240 s:\n" + string.Join("\n", salida));
            var juego = Descendant(p.Id, "Tindrel.dll");
            Assert.True(juego != null, "the game's process was not found under xvfb-run");
            using (var kill = Process.Start("kill", new[] { "-s", senal, juego.Value.ToString(CultureInfo.InvariantCulture) })) kill.WaitForExit();
            Assert.True(p.WaitForExit(TimeSpan.FromSeconds(60)), "the game did not close after SIG" + senal + ": " + Estado(juego.Value) +
                "\n" + string.Join("\n", salida.TakeLast(30)));
            p.WaitForExit();
        }
        finally { if (!p.HasExited) p.Kill(entireProcessTree: true); }

        string todo = string.Join("\n", salida);
        Assert.True(p.ExitCode == 0, $"exit code {p.ExitCode}:\n{todo}");
        var archivo = Path.Combine(datos, "SlotA0.dat");
        Assert.True(File.Exists(archivo), "no progress saved:\n" + todo);
        string xml;
        lock (TestSetup.EnvironmentGate) xml = GestorPartida.DescomprimirEtiquetasXML(GestorPartida.Decrypt(File.ReadAllText(archivo)));
        var d = GestorPartida.XmlADatosPartida(xml);
        var registro = d.puntuacionesEscenarios[0].puntuacionesNiveles[1];
        Assert.True(registro.mejorTiempo > 0 && registro.numIntentoMejorTiempo == 1, "the win was not saved: " + registro);
        // The terminal shows warnings and errors only; the log file keeps every line.
        Assert.DoesNotContain(salida, l => l.StartsWith("[I] ", StringComparison.Ordinal));
        Assert.Contains("[I] ", File.ReadAllText(Path.Combine(datos, "log.txt")));
    }
}
