/*
 * Tests that damaged, poorer or unwritable progress files don't cost the player a good backup, and
 * supplies the tools to cause such trouble. CarpetaQueFalla simulates a read-only folder or a full
 * disk through FileLayer, while MontajeSoloLectura does it for real with a tmpfs where the machine
 * allows mounting. The tests write files before the manager loads, provoke saves with pause or
 * quit events, and then compare memory, log and disk. ProgresoBueno and ConGanados build encrypted
 * files with known lives and wins, so the values loaded reveal which file was used.
 */
using System.Diagnostics;
using Tindrel.Engine;
using Tindrel.Game;
using PN = Tindrel.Game.GestorPartida.PuntuacionNivel;

namespace Tindrel.Tests.State;

/// <summary>Writes, moves, copies and deletes inside one folder fail the way a read-only folder or a full disk makes them.</summary>
public sealed class CarpetaQueFalla : IFileLayer
{
    public enum Modo { SoloLectura, DiscoLleno }
    readonly string carpeta;
    public Modo modo;
    public int Fallos { get; private set; }

    public CarpetaQueFalla(string carpeta, Modo modo = Modo.SoloLectura)
    {
        // The trailing separator keeps sibling folders out: with "/tmp/a/" as prefix, "/tmp/ab/x"
        // doesn't count as inside.
        this.carpeta = Path.GetFullPath(carpeta) + Path.DirectorySeparatorChar;
        this.modo = modo;
    }

    bool Dentro(string ruta) => Path.GetFullPath(ruta).StartsWith(carpeta, StringComparison.Ordinal);

    Exception Fallo()
    {
        Fallos++;
        // 28 and 30 are Linux's error numbers for these two messages. They go into HResult, where
        // .NET on Unix also puts them, so the exception looks like one from the real disk.
        return modo == Modo.DiscoLleno ? new IOException("No space left on device", 28) : new IOException("Read-only file system", 30);
    }

    public Stream Create(string path)
    {
        // Paths outside the folder go to the real layer, so only the folder under test misbehaves.
        if (!Dentro(path)) return FileLayer.Real.Create(path);
        if (modo == Modo.SoloLectura) throw Fallo();
        // A full disk takes the file but not its bytes: the temporary file is left half-made.
        var real = FileLayer.Real.Create(path);
        return new FlujoLleno(real, this);
    }

    public void Move(string from, string to, bool overwrite)
    {
        // Fails when either end is inside, because a move changes both the folder it leaves and
        // the one it enters.
        if (Dentro(from) || Dentro(to)) throw Fallo();
        FileLayer.Real.Move(from, to, overwrite);
    }

    public void Copy(string from, string to)
    {
        // Only the destination counts: copying a file out of the folder merely reads from it.
        if (Dentro(to)) throw Fallo();
        FileLayer.Real.Copy(from, to);
    }

    public void Delete(string path)
    {
        // Deleting still works on a full disk, as it needs no space. The test that expects no
        // temporary file to remain depends on this.
        if (Dentro(path) && modo == Modo.SoloLectura) throw Fallo();
        FileLayer.Real.Delete(path);
    }

    /// <summary>
    /// A write-only stream over the real file that runs out of room at once. Stream's other write
    /// methods end up in the array overload, so they fail as well.
    /// </summary>
    sealed class FlujoLleno(Stream real, CarpetaQueFalla duena) : Stream
    {
        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => real.Length;
        public override long Position { get => real.Position; set => throw new NotSupportedException(); }
        public override void Flush() => real.Flush();
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count)
        {
            // Keeps at most 16 bytes and then throws: a write of 500 leaves a 16-byte stump, as a
            // disk that fills up midway would.
            real.Write(buffer, offset, Math.Min(count, 16));
            throw duena.Fallo();
        }
        /// <summary>
        /// Closes the real stream too, which releases the half-made file.
        /// </summary>
        protected override void Dispose(bool disposing) { if (disposing) real.Dispose(); base.Dispose(disposing); }
    }
}

/// <summary>A fact that runs only where this process may mount a file system (root on Linux, mount allowed).</summary>
public sealed class MontajeFactAttribute : FactAttribute
{
    public MontajeFactAttribute()
    {
        // A non-null Skip makes xUnit report the test as skipped with this reason, where it would
        // otherwise fail for lack of rights.
        if (!MontajeSoloLectura.Disponible) Skip = "this machine does not let the tests mount a file system";
    }
}

/// <summary>A small tmpfs over a folder, remounted read-only when asked; unmounted at dispose.</summary>
public sealed class MontajeSoloLectura : IDisposable
{
    readonly string carpeta;

    /// <summary>
    /// Worked out once per process, when the class is first used, so the trial mount isn't repeated
    /// for each attribute.
    /// </summary>
    public static readonly bool Disponible = Probar();

    static bool Probar()
    {
        // The cheap conditions come first, and no command is run unless all of them hold.
        if (!OperatingSystem.IsLinux() || Environment.UserName != "root" || Tindrel.Tests.Desktop.Xvfb.FindOnPath("mount") == null) return false;
        var d = Directory.CreateTempSubdirectory("tindrel-montaje-").FullName;
        try
        {
            // Being root isn't enough, for instance in a container without the right to mount, so
            // the check really mounts something. Unmounting must work as well, or the tests would
            // leave mounts behind.
            if (Ejecutar("mount", "-t", "tmpfs", "-o", "size=1m", "tmpfs", d) != 0) return false;
            return Ejecutar("umount", d) == 0;
        }
        finally { try { Directory.Delete(d); } catch (IOException) { } }
    }

    static int Ejecutar(string programa, params string[] args)
    {
        var psi = new ProcessStartInfo(programa) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        // ArgumentList hands over each argument as it is, so a folder name with spaces needs no
        // quoting.
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        p.WaitForExit();
        return p.ExitCode;
    }

    public MontajeSoloLectura(string carpeta, string tamano = "1m")
    {
        this.carpeta = carpeta;
        Directory.CreateDirectory(carpeta);
        // The new tmpfs hides whatever the folder held, so files have to be written after this. If
        // the mount fails, the constructor throws and there is nothing to unmount.
        Assert.Equal(0, Ejecutar("mount", "-t", "tmpfs", "-o", "size=" + tamano, "tmpfs", carpeta));
    }

    /// <summary>Takes every free byte with one file, so the next write meets a full disk.</summary>
    public void Llenar()
    {
        using var f = new FileStream(Path.Combine(carpeta, "relleno"), FileMode.Create);
        var trozo = new byte[4096];
        // The loop has no other exit than the IOException of the full disk. Flushing each
        // 4096-byte piece brings the error up here; a 256k mount is full after 64 pieces at most.
        try { while (true) { f.Write(trozo); f.Flush(); } }
        catch (IOException) { }
    }

    /// <summary>
    /// A remount changes the rights and keeps the contents, so files written before it remain
    /// readable.
    /// </summary>
    public void SoloLectura() => Assert.Equal(0, Ejecutar("mount", "-o", "remount,ro", carpeta));

    /// <summary>
    /// The exit code is ignored on purpose: an exception from here would hide the assertion that
    /// ended the test.
    /// </summary>
    public void Dispose() => Ejecutar("umount", carpeta);
}

public class ProgresoRobustezTests
{
    /// <summary>A progress with lives 4 and a won 1-1 (best time 3).</summary>
    internal static string ProgresoBueno(int vidas = 4)
    {
        // Both modes get five empty worlds, because the manager is expected to hold five of each
        // after a load. The XML comes from DatosPartidaAXml directly and so carries no digest.
        var d = new GestorPartida.DatosPartida
        {
            versionDatosPartida = "1.1", vidas = vidas,
            puntuacionesEscenarios = Enumerable.Range(0, 5).Select(w => new GestorPartida.PuntuacionesEscenario { escenario = w }).ToList(),
            puntuacionesEscenariosPinyata = Enumerable.Range(0, 5).Select(w => new GestorPartida.PuntuacionesEscenarioPinyata { escenario = w }).ToList(),
        };
        // The third argument is the best time, the 3 that the tests look for to recognise this
        // progress.
        d.puntuacionesEscenarios[0].puntuacionesNiveles.Add(new PN(1, 0, 3, 1, 4, 6, 8, 1, 1, 1, 1, -1));
        return GestorPartida.Encrypt(GestorPartida.ComprimirEtiquetasXML(GestorPartida.DatosPartidaAXml(d)));
    }

    static GestorPartida.DatosPartida Leer(string ruta) =>
        GestorPartida.XmlADatosPartida(GestorPartida.DescomprimirEtiquetasXML(GestorPartida.Decrypt(File.ReadAllText(ruta))));

    static string? TextoAviso(PartidaDePrueba p, string parte) => p.H.Find("/" + AvisoProgresoNoGuardado.NombreRaiz + "/Banda/Tarjeta/" + parte)?.GetComponent<Text>()?.text;

    /// <summary>
    /// The exclamation marks aren't Base64 characters, so the file fails at the first step of
    /// reading.
    /// </summary>
    const string Danado = "esto no es base64 !!!";

    [Theory]
    [InlineData(".dat.bak")]
    [InlineData(".xml")]
    public void In_a_read_only_folder_a_damaged_file_that_cannot_move_still_lets_the_backup_load(string otro)
    {
        // Assigned inside the callback because the layer must start after the files are written
        // and before the manager loads them. The using below restores the previous layer.
        CarpetaQueFalla? capa = null;
        IDisposable? uso = null;
        using var p = new PartidaDePrueba(0, carpeta =>
        {
            File.WriteAllText(Path.Combine(carpeta, "SlotA0.dat"), Danado);
            var bueno = ProgresoBueno();
            // The two fallbacks differ in form: the .bak is encrypted like the main file, the .xml
            // is plain text with its full tag names.
            File.WriteAllText(Path.Combine(carpeta, "SlotA0" + otro), otro == ".xml" ? GestorPartida.DescomprimirEtiquetasXML(GestorPartida.Decrypt(bueno)) : bueno);
            capa = new CarpetaQueFalla(carpeta);
            uso = FileLayer.Use(capa);
        });
        using (uso)
        {
            Assert.Equal(4, p.G.VidasActuales());
            Assert.Equal(3f, p.Clasica(0)[0].mejorTiempo);
            Assert.Contains(p.H.Log.Errors, e => e.Contains("SlotA0.dat (") && e.EndsWith("(no se pudo apartar)"));

            // Saving fails; the player is told once, why, and the run goes on with the progress in memory.
            Assert.Null(p.H.Find("/" + AvisoProgresoNoGuardado.NombreRaiz));
            p.Seleccionar(0, 0);
            // 2.5 beats the stored 3, so the record changes in memory and there is something to
            // lose if the run doesn't go on.
            p.G.ActualizarPuntuacionNivelSel(2.5f, 4, 6, 8, false, false);
            p.H.World.SendApplicationPause(true);
            p.H.Step();
            Assert.Equal(0, p.G.NumGuardados);
            Assert.Equal(Idioma.Texto("AvisoGuardado-SoloLectura", false), TextoAviso(p, "Motivo"));
            Assert.Equal(Idioma.Texto("AvisoGuardado-Titulo", false), TextoAviso(p, "Titulo"));
            // The win and the pause both try to save, yet only one notice may be on screen.
            Assert.Single(p.H.World.Roots, r => r.Name == AvisoProgresoNoGuardado.NombreRaiz && !r.IsDestroyed);
            Assert.Equal(2.5f, p.Clasica(0)[0].mejorTiempo);
            p.H.StepSeconds(AvisoProgresoNoGuardado.TiempoVisible + 2);
            Assert.Null(p.H.Find("/" + AvisoProgresoNoGuardado.NombreRaiz));
            // Once the notice has timed out, another failed save must not bring it back, and the
            // log line must also stay at one.
            p.H.World.SendApplicationPause(true);
            p.H.Step();
            Assert.Null(p.H.Find("/" + AvisoProgresoNoGuardado.NombreRaiz));
            Assert.Equal(1, p.H.Log.Count("el progreso no se puede guardar"));
            Assert.Equal(Danado, File.ReadAllText(p.Ruta("SlotA0.dat")));
        }

        // Writable again: the damaged file goes aside at last, and the good backup is never written over by it.
        p.H.World.SendApplicationPause(true);
        Assert.Equal(1, p.G.NumGuardados);
        Assert.Single(Directory.GetFiles(p.Carpeta, "SlotA0.dat.danado-*"));
        // The time of 2.5 was won while nothing could be written, so it was kept in memory until
        // this first successful save.
        Assert.Equal(2.5f, Leer(p.Ruta("SlotA0.dat")).puntuacionesEscenarios[0].puntuacionesNiveles[0].mejorTiempo);
        // Checked only for the .bak case, because the .xml case starts without a backup.
        if (otro == ".dat.bak") Assert.Equal(ProgresoBueno(), File.ReadAllText(p.Ruta("SlotA0.dat.bak")));
    }

    [Fact]
    public void Nothing_readable_and_nothing_movable_refuses_to_save_and_says_so()
    {
        IDisposable? uso = null;
        using var p = new PartidaDePrueba(0, carpeta =>
        {
            File.WriteAllText(Path.Combine(carpeta, "SlotA0.dat"), Danado);
            // The added 2 makes the two damaged texts differ, so the final checks would notice one
            // being copied over the other.
            File.WriteAllText(Path.Combine(carpeta, "SlotA0.dat.bak"), Danado + "2");
            uso = FileLayer.Use(new CarpetaQueFalla(carpeta));
        });
        using (uso)
        {
            // With no readable file the manager starts a new game of 10 lives and five worlds.
            // That fresh state must not be saved over files that might still be rescued.
            Assert.Equal(10, p.G.VidasActuales());
            Assert.Equal(5, p.G.puntuacionesEscenarios.Count);
            p.H.World.SendApplicationQuit();
            p.H.Step();
            Assert.Contains(p.H.Log.Errors, e => e.StartsWith("*** ERROR [datosPartida.versionDatosPartida == null]"));
            Assert.Equal(Idioma.Texto("AvisoGuardado-SoloLectura", false), TextoAviso(p, "Motivo"));
        }
        Assert.Equal(Danado, File.ReadAllText(p.Ruta("SlotA0.dat")));
        Assert.Equal(Danado + "2", File.ReadAllText(p.Ruta("SlotA0.dat.bak")));
    }

    [Fact]
    public void A_full_disk_keeps_the_previous_file_and_leaves_no_temporary_file()
    {
        using var p = new PartidaDePrueba(0, carpeta => File.WriteAllText(Path.Combine(carpeta, "SlotA0.dat"), ProgresoBueno()));
        // The load has already run on a working disk, so the manager holds good progress when the
        // space ends.
        using (FileLayer.Use(new CarpetaQueFalla(p.Carpeta, CarpetaQueFalla.Modo.DiscoLleno)))
        {
            p.G.ActualizarNumVidas(9);
            p.G.GuardarDatosPartida();
            p.H.Step();
            Assert.Equal(0, p.G.NumGuardados);
            Assert.Equal(Idioma.Texto("AvisoGuardado-SinEspacio", false), TextoAviso(p, "Motivo"));
            Assert.Equal(9, p.G.VidasActuales());
        }
        Assert.Equal(ProgresoBueno(), File.ReadAllText(p.Ruta("SlotA0.dat")));
        // AttributesToSkip is 0 because the temporary names begin with a dot. Unix treats those as
        // hidden, and EnumerationOptions skips hidden files by default, so leftovers would go
        // unseen.
        Assert.Empty(Directory.GetFiles(p.Carpeta, "*.tmp", new EnumerationOptions { AttributesToSkip = 0 }));
    }

    [MontajeFact]
    public void On_a_real_read_only_mount_the_backup_loads_and_the_player_is_told()
    {
        MontajeSoloLectura? montaje = null;
        try
        {
            using var p = new PartidaDePrueba(0, carpeta =>
            {
                // The order is fixed: mount, write the files, then make it read-only. After the
                // remount nothing can be placed there.
                montaje = new MontajeSoloLectura(carpeta);
                File.WriteAllText(Path.Combine(carpeta, "SlotA0.dat"), Danado);
                File.WriteAllText(Path.Combine(carpeta, "SlotA0.dat.bak"), ProgresoBueno());
                montaje.SoloLectura();
            });
            Assert.Equal(4, p.G.VidasActuales());
            p.H.World.SendApplicationPause(true);
            p.H.Step();
            Assert.Equal(0, p.G.NumGuardados);
            Assert.Equal(Idioma.Texto("AvisoGuardado-SoloLectura", false), TextoAviso(p, "Motivo"));
            Assert.Equal(Danado, File.ReadAllText(p.Ruta("SlotA0.dat")));
            Assert.Equal(ProgresoBueno(), File.ReadAllText(p.Ruta("SlotA0.dat.bak")));
            // Unmounted before p is disposed at the end of the block, so p is left with an
            // ordinary folder and not a read-only mount.
            montaje!.Dispose();
            montaje = null;
        }
        finally { montaje?.Dispose(); }
    }

    /// <summary>A progress with the given lives and, in world 0, that many won levels followed by that many only tried.</summary>
    internal static string ConGanados(int vidas, int ganados, int probados = 0)
    {
        var d = new GestorPartida.DatosPartida
        {
            versionDatosPartida = "1.1", vidas = vidas,
            puntuacionesEscenarios = Enumerable.Range(0, 5).Select(w => new GestorPartida.PuntuacionesEscenario { escenario = w }).ToList(),
            puntuacionesEscenariosPinyata = Enumerable.Range(0, 5).Select(w => new GestorPartida.PuntuacionesEscenarioPinyata { escenario = w }).ToList(),
        };
        // Best times rise by one per level (3, 4, 5 and so on), so the records can be told apart.
        for (int l = 0; l < ganados; l++) d.puntuacionesEscenarios[0].puntuacionesNiveles.Add(new PN(1, 0, 3 + l, 1, 4, 6, 8, 1, 1, 1, 1, -1));
        // The -1 as best time marks a level that was played but not won.
        for (int l = 0; l < probados; l++) d.puntuacionesEscenarios[0].puntuacionesNiveles.Add(new PN(2, 2, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1));
        return GestorPartida.Encrypt(GestorPartida.ComprimirEtiquetasXML(GestorPartida.DatosPartidaAXml(d)));
    }

    [Theory]
    [InlineData("no records", 0, 0)]
    [InlineData("fewer won levels", 2, 0)]
    [InlineData("more records, fewer of them won", 2, 8)]
    public void A_file_with_less_progress_than_the_backup_loads_the_backup_and_never_replaces_it(string caso, int ganados, int probados)
    {
        // Six wins and 4 lives in the backup against 7 lives in the current file. In the last case
        // the current file has 2 + 8 = 10 records but only 2 wins, so counting records alone would
        // choose the wrong file.
        var seis = ConGanados(4, 6);
        using var p = new PartidaDePrueba(0, carpeta =>
        {
            File.WriteAllText(Path.Combine(carpeta, "SlotA0.dat"), ConGanados(7, ganados, probados));
            File.WriteAllText(Path.Combine(carpeta, "SlotA0.dat.bak"), seis);
        });
        Assert.True(6 == p.Clasica(0).Count, caso);
        Assert.Equal(4, p.G.VidasActuales());
        Assert.Contains(p.H.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("menos progreso que la copia"));

        // One win and two quits: the backup keeps its six wins through every save of the run.
        p.Seleccionar(0, 6);
        p.G.ActualizarPuntuacionNivelSel(5, 4, 6, 8, false, false);
        p.H.World.SendApplicationQuit();
        p.H.World.SendApplicationQuit();
        // The win saves by itself and each quit saves again, which makes three.
        Assert.Equal(3, p.G.NumGuardados);
        Assert.Equal(seis, File.ReadAllText(p.Ruta("SlotA0.dat.bak")));
        Assert.Equal(7, Leer(p.Ruta("SlotA0.dat")).puntuacionesEscenarios[0].puntuacionesNiveles.Count);

        // The next run loads the fuller current file; the backup is one save behind it again.
        Assert.Equal(7, p.Recargar().puntuacionesEscenarios[0].puntuacionesNiveles.Count);
        // After a new start the usual rotation applies again: this save first copies the current
        // file, with seven records, over the backup that had six.
        p.H.World.SendApplicationPause(true);
        Assert.Equal(7, Leer(p.Ruta("SlotA0.dat.bak")).puntuacionesEscenarios[0].puntuacionesNiveles.Count);
    }

    [Fact]
    public void A_save_never_rotates_away_a_backup_fuller_than_the_file_it_would_copy()
    {
        var seis = ConGanados(4, 6);
        using var p = new PartidaDePrueba(0, carpeta => File.WriteAllText(Path.Combine(carpeta, "SlotA0.dat"), ConGanados(4, 6)));
        // There is no backup yet. This first save makes one from the current file, with its six
        // wins.
        p.H.World.SendApplicationPause(true);
        Assert.Equal(seis, File.ReadAllText(p.Ruta("SlotA0.dat.bak")));
        // Something else put a poorer file in place during the run: it is written over, never copied over the backup.
        File.WriteAllText(p.Ruta("SlotA0.dat"), ConGanados(9, 1));
        p.H.World.SendApplicationPause(true);
        Assert.Equal(seis, File.ReadAllText(p.Ruta("SlotA0.dat.bak")));
        // Six again, because the save writes the progress held in memory and doesn't read the
        // poorer file back in.
        Assert.Equal(6, Leer(p.Ruta("SlotA0.dat")).puntuacionesEscenarios[0].puntuacionesNiveles.Count);
    }

    [Fact]
    public void Temporary_files_of_killed_saves_are_removed_at_start()
    {
        // 99999999 is above the highest process id Linux hands out, so no running process can own
        // those two. The third carries this process's own id, as a reused id would produce, and
        // must go too.
        string[] restos = { ".SlotA0.dat.99999999.tmp", ".SlotA0.dat.bak.99999998.tmp", ".SlotA0.dat." + Environment.ProcessId + ".tmp" };
        using var p = new PartidaDePrueba(0, carpeta =>
        {
            File.WriteAllText(Path.Combine(carpeta, "SlotA0.dat"), ProgresoBueno());
            foreach (var r in restos) File.WriteAllText(Path.Combine(carpeta, r), "a medias");
            // Belongs to another file name, so the cleanup has to leave it alone.
            File.WriteAllText(Path.Combine(carpeta, ".otro.dat.99999999.tmp"), "ajeno");
        });
        Assert.Equal(4, p.G.VidasActuales());
        foreach (var r in restos) Assert.False(File.Exists(p.Ruta(r)), r);
        Assert.True(File.Exists(p.Ruta(".otro.dat.99999999.tmp")));
    }

    /// <summary>A well-played progress: every classic level of the first two worlds, Pinyata records, counters.</summary>
    static string ProgresoReal()
    {
        // Returns plain XML, neither shortened nor encrypted, because the mutations need the text
        // inside.
        var d = new GestorPartida.DatosPartida
        {
            versionDatosPartida = "1.1", vidas = 23, vidasConsumidas = 41, vidasConsumidasPinyata = 7, anunciosVistos = 3, comprasDeVidas = 1, vidasInfinitas = false,
            puntuacionesEscenarios = Enumerable.Range(0, 5).Select(w => new GestorPartida.PuntuacionesEscenario { escenario = w }).ToList(),
            puntuacionesEscenariosPinyata = Enumerable.Range(0, 5).Select(w => new GestorPartida.PuntuacionesEscenarioPinyata { escenario = w }).ToList(),
        };
        // The remainders vary the records so that present values and -1 both occur. Level 3, for
        // example, gets 3 + 3 = 6 as first value, a time of 4.8, -1 where the level must be even
        // and 1 where it must divide by 3.
        for (int w = 0; w < 2; w++)
            for (int l = 0; l < GestorPartida.numNivelesEscenarios[w]; l++)
                d.puntuacionesEscenarios[w].puntuacionesNiveles.Add(new PN(3 + l % 4, l % 3, 4.5f + l * 0.1f, 2, 5, 7, 9.5f, l % 2 == 0 ? 2 : -1, 2, 1, l % 3 == 0 ? 1 : -1, -1));
        for (int l = 0; l < 6; l++) d.puntuacionesEscenariosPinyata[0].puntuacionesNivelesPinyata.Add(new GestorPartida.PuntuacionNivelPinyata(2, 1, 10.5f + l, 2));
        return GestorPartida.DatosPartidaAXml(d);
    }

    /// <summary>
    /// Chosen to upset different layers: 99999999999 overflows an int, 1E+39 exceeds a float, a
    /// zero character isn't legal in XML even when escaped, and the loose tags and CDATA marks
    /// break the structure.
    /// </summary>
    static readonly string[] Ruido = { "-", "+", " ", "-2", "99999999999", "<a>", "</pN>", "<![CDATA[", "]]>", "&amp;", "&#0;", "\u00e9", "#V#", "#F#]]></dV>", "1E+39", "NaN", "\0" };

    static (int i, int n) Trozo(Random r, string t)
    {
        int i = r.Next(t.Length);
        // Between 1 and 40 characters, cut off at the end of the text: from position 90 of 100 at
        // most 10 remain. The text must not be empty.
        return (i, Math.Min(t.Length - i, 1 + r.Next(40)));
    }

    /// <summary>Bytes that are not UTF-8, or not text at all, under a valid encryption.</summary>
    static string BytesCifrados(Random r)
    {
        // One to 64 random bytes, encrypted with the game's own key and proper padding. Decryption
        // therefore succeeds and the nonsense reaches the code behind it. The key is a private
        // constant read by reflection, so renaming that field breaks this helper.
        var b = new byte[1 + r.Next(64)];
        r.NextBytes(b);
        using var aes = System.Security.Cryptography.Aes.Create();
        aes.Key = System.Text.Encoding.UTF8.GetBytes((string)typeof(GestorPartida).GetField("ClavePorDefecto",
            System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!.GetRawConstantValue()!);
        return Convert.ToBase64String(aes.EncryptEcb(b, System.Security.Cryptography.PaddingMode.PKCS7));
    }

    /// <summary>
    /// The mutations, each given the random source, the file's shortened XML and its Base64 text: damage on disk
    /// changes the Base64 text; the rest change the XML inside and encrypt it again, so only the reader can catch them.
    /// </summary>
    static readonly (string nombre, Func<Random, string, string, string> mutar)[] Mutaciones =
    {
        ("a Base64 character changed", (r, _, c) => { var a = c.ToCharArray(); a[r.Next(a.Length)] = "ABCxyz019+/=!"[r.Next(13)]; return new string(a); }),
        ("cut short", (r, _, c) => c[..r.Next(c.Length)]),
        ("Base64 text inserted", (r, _, c) => c.Insert(r.Next(c.Length), new string('Q', 1 + r.Next(7)))),
        ("a piece of XML removed", (r, x, _) => { var (i, n) = Trozo(r, x); return GestorPartida.Encrypt(x.Remove(i, n)); }),
        ("a piece of XML repeated", (r, x, _) => { var (i, n) = Trozo(r, x); return GestorPartida.Encrypt(x.Insert(i, x.Substring(i, n))); }),
        ("a digit becomes noise", (r, x, _) =>
        {
            // Collects the positions of all ASCII digits, so each is equally likely to be hit. The
            // text must contain at least one.
            var digitos = Enumerable.Range(0, x.Length).Where(k => char.IsAsciiDigit(x[k])).ToList();
            int k = digitos[r.Next(digitos.Count)];
            return GestorPartida.Encrypt(x.Remove(k, 1).Insert(k, Ruido[r.Next(Ruido.Length)]));
        }),
        ("noise inserted", (r, x, _) => GestorPartida.Encrypt(x.Insert(r.Next(x.Length), Ruido[r.Next(Ruido.Length)]))),
        ("a deep or wide growth", (r, x, _) =>
        {
            int n = r.Next(2) == 0 ? 3_000 : 200;
            int k = x.IndexOf("</pNs>", r.Next(x.Length / 2), StringComparison.Ordinal);
            if (k < 0) k = x.Length / 2;
            // All opening tags come before all closing ones, so the elements nest 3,000 or 200
            // deep. Without a "</pNs>" after the starting point they go into the middle of the
            // text.
            return GestorPartida.Encrypt(x.Insert(k, string.Concat(Enumerable.Repeat("<PN>", n)) + string.Concat(Enumerable.Repeat("</PN>", n))));
        }),
        ("a record repeated", (r, x, _) =>
        {
            int k = x.IndexOf("<PN>", r.Next(x.Length / 2), StringComparison.Ordinal);
            int f = k < 0 ? -1 : x.IndexOf("</PN>", k, StringComparison.Ordinal);
            // The 5 is the length of "</PN>", so the whole record is copied in right behind
            // itself. If none is found, an unclosed tag is added at the end, so the text is
            // changed either way.
            return GestorPartida.Encrypt(k < 0 || f < 0 ? x + "<PN>" : x.Insert(f + 5, x[k..(f + 5)]));
        }),
        ("random bytes encrypted", (r, _, _) => BytesCifrados(r)),
    };

    [Fact]
    public void Mutated_files_never_throw_never_stall_and_never_cost_the_good_backup()
    {
        var xmlCorto = GestorPartida.ComprimirEtiquetasXML(ProgresoReal());
        var cifrado = GestorPartida.Encrypt(xmlCorto);
        var bueno = ProgresoBueno(4);
        // A fixed seed repeats the same 300 cases on each run, so the case number in a failure
        // message is enough to find it again.
        var r = new Random(31);
        var lento = TimeSpan.FromSeconds(1);
        int danados = 0;
        using var p = new PartidaDePrueba();
        for (int caso = 0; caso < 300; caso++)
        {
            // Takes the ten mutations in turn, 30 cases each.
            var (nombre, mutar) = Mutaciones[caso % Mutaciones.Length];
            string mutante = mutar(r, xmlCorto, cifrado);
            // Everything from the previous case goes, including files set aside, so each load sees
            // just the mutant and the good backup.
            foreach (var f in Directory.GetFiles(p.Carpeta)) File.Delete(f);
            File.WriteAllText(p.Ruta("SlotA0.dat"), mutante);
            File.WriteAllText(p.Ruta("SlotA0.dat.bak"), bueno);
            // Cleared because the log is searched below to find out which file was loaded; an
            // older line would give the wrong answer.
            p.H.Log.Clear();
            var reloj = Stopwatch.StartNew();
            p.Recargar();
            reloj.Stop();
            Assert.True(reloj.Elapsed < lento, $"case {caso} ({nombre}): the load took {reloj.Elapsed.TotalMilliseconds:0} ms");
            Assert.Equal(5, p.G.puntuacionesEscenarios.Count);
            Assert.Equal(5, p.G.puntuacionesEscenariosPinyata.Count);

            bool cargoElMutante = !p.H.Log.Contains("SlotA0.dat.bak\n");
            bool mutanteConProgreso = cargoElMutante && GestorPartida.TieneProgreso(p.G.datosPartida);
            if (!cargoElMutante)
            {
                danados++;
                // Only the backup is known to have 4 lives, so this confirms what the log says.
                Assert.Equal(4, p.G.VidasActuales());
            }
            // A mutant that loaded with progress is this run's progress; any other leaves the good one on disk.
            if (mutanteConProgreso) continue;
            p.H.World.SendApplicationPause(true);
            Assert.True(File.ReadAllText(p.Ruta("SlotA0.dat.bak")) == bueno, $"case {caso} ({nombre}): the good backup was replaced");
        }
        // The table is worth something only if it damages most files and lets some through.
        Assert.InRange(danados, 150, 299);
    }
}
