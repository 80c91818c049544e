/*
 * Puts the progress file through odd conditions on disk (a folder that takes no writes, a pipe, a
 * link or a directory in its place, lost cipher blocks) and tests the lock that lets one copy of
 * the game own a data folder. The progress tests place files in the callback of PartidaDePrueba,
 * which runs before the manager exists, and then compare what was loaded, what the log says and
 * what lies on disk. Saves are provoked with SendApplicationPause or SendApplicationQuit. File
 * layer, log file and game statics are shared by the whole process, so each test closes or
 * restores what it opened.
 */
using System.Diagnostics;
using Tindrel.Engine;
using Tindrel.Game;
using PN = Tindrel.Game.GestorPartida.PuntuacionNivel;

namespace Tindrel.Tests.State;

/// <summary>The progress file against a full disk, a fuller backup, files that are not files, and damage inside the blocks.</summary>
public class ProgresoArchivosRarosTests
{
    /// <summary>
    /// Looks up one text of the warning card, such as "Motivo" or "Titulo". The chain of ?. gives
    /// null when there is no notice, so a missing notice fails the Assert.Equal that expects a
    /// text, with no exception on the way.
    /// </summary>
    static string? TextoAviso(PartidaDePrueba p, string parte) => p.H.Find("/" + AvisoProgresoNoGuardado.NombreRaiz + "/Banda/Tarjeta/" + parte)?.GetComponent<Text>()?.text;

    [Theory]
    [InlineData(CarpetaQueFalla.Modo.DiscoLleno, "AvisoGuardado-SinEspacio")]
    [InlineData(CarpetaQueFalla.Modo.SoloLectura, "AvisoGuardado-SoloLectura")]
    public void A_first_win_in_a_folder_that_takes_nothing_goes_on_and_tells_the_player_at_once(CarpetaQueFalla.Modo modo, string clave)
    {
        // The world is built on a working folder and the failing layer comes afterwards, so the
        // load succeeds and only later writes fail.
        using var p = new PartidaDePrueba();
        using (FileLayer.Use(new CarpetaQueFalla(p.Carpeta, modo)))
        {
            // The log lives in the same folder: it fails first, and must not take the game with it.
            Log.OpenFile(p.Ruta("log.txt"));
            // The log file is static state: without the finally, a failed assertion would leave it
            // open for the tests that follow.
            try
            {
                for (int i = 0; i < 3; i++) Log.Error("*** ERROR *** una linea que no cabe " + i);
                p.Seleccionar(0, 0);
                // The first argument is the time of the win. The check below finds it as
                // mejorTiempo 4 in memory while NumGuardados is still 0, which shows that a failed
                // save doesn't undo the record.
                p.G.ActualizarPuntuacionNivelSel(4, 5, 7, 9, true, false);
                p.H.Step();
                Assert.Equal(Idioma.Texto(clave, false), TextoAviso(p, "Motivo"));
                Assert.Equal(0, p.G.NumGuardados);
                Assert.Equal(4f, p.Clasica(0)[0].mejorTiempo);
                if (modo == CarpetaQueFalla.Modo.DiscoLleno) Assert.Contains("No space left on device", Log.FileFailure);
                else Assert.NotNull(Log.FileFailure);
            }
            finally { Log.CloseFile(); }
        }
        // Room again: the next save writes the win.
        p.H.World.SendApplicationPause(true);
        // The failing layer was disposed above, so this pause saves on the real disk. Recargar
        // destroys the manager and builds a new one from the folder, so the 4 can only come from
        // the file.
        Assert.Equal(4f, p.Recargar().ObtenerPuntuacionNivelSel().mejorTiempo);
    }

    [MontajeFact]
    public void On_a_real_full_disk_the_log_stops_the_win_stays_and_the_player_is_told()
    {
        // Declared outside the try so that the finally can unmount when an assertion fails
        // halfway. It goes back to null after the normal unmount, which keeps the finally from
        // unmounting twice.
        MontajeSoloLectura? montaje = null;
        try
        {
            using var p = new PartidaDePrueba(0, carpeta =>
            {
                // The mount has to come before the file is written: mounted afterwards, the empty
                // tmpfs would cover SlotA0.dat and the manager would find no progress.
                montaje = new MontajeSoloLectura(carpeta, "256k");
                File.WriteAllText(Path.Combine(carpeta, "SlotA0.dat"), ProgresoRobustezTests.ProgresoBueno());
            });
            Log.OpenFile(p.Ruta("log.txt"));
            try
            {
                // Filled only now, because the load and the opening of the log need a disk with
                // room.
                montaje!.Llenar();
                // 200 lines of 200 characters are at least 40,000 bytes, far beyond what may still
                // fit in a partly used 4096-byte block, so the log is sure to meet the full disk.
                for (int i = 0; i < 200; i++) Log.Info(new string('x', 200));
                // ProgresoBueno holds one record, for level 0, so a win on level 1 appends a
                // second one. That is the count of 2 expected below.
                p.Seleccionar(0, 1);
                p.G.ActualizarPuntuacionNivelSel(4, 5, 7, 9, true, false);
                p.H.Step();
                Assert.Equal(Idioma.Texto("AvisoGuardado-SinEspacio", false), TextoAviso(p, "Motivo"));
                Assert.NotNull(Log.FileFailure);
                Assert.Equal(2, p.Clasica(0).Count);
            }
            finally { Log.CloseFile(); }
            // Must be read before the unmount, since the file lives on the tmpfs and vanishes with
            // it. The unmount in turn comes before p is disposed, which happens when the try block
            // ends.
            Assert.Equal(ProgresoRobustezTests.ProgresoBueno(), File.ReadAllText(p.Ruta("SlotA0.dat")));
            montaje!.Dispose();
            montaje = null;
        }
        finally { montaje?.Dispose(); }
    }

    /// <summary>
    /// Undoes the steps of a save in reverse order: decrypt, restore the full tag names, parse.
    /// Reading the file this way checks what is on disk, independently of what the manager holds in
    /// memory.
    /// </summary>
    static GestorPartida.DatosPartida Leer(string ruta) =>
        GestorPartida.XmlADatosPartida(GestorPartida.DescomprimirEtiquetasXML(GestorPartida.Decrypt(File.ReadAllText(ruta))));

    static void Mkfifo(string ruta)
    {
        // Runs the mkfifo command and waits for it, so the pipe exists before anything tries to
        // open it. A non-zero exit code fails here and not later as a puzzling load.
        using var p = Process.Start("mkfifo", new[] { ruta })!;
        p.WaitForExit();
        Assert.Equal(0, p.ExitCode);
    }

    /// <summary>What takes the place of the current file.</summary>
    public static TheoryData<string> OtrasCosas => new() { "a link to /dev/zero", "a named pipe", "a directory" };

    [Theory]
    [MemberData(nameof(OtrasCosas))]
    public void Something_that_is_not_a_file_in_place_of_the_progress_goes_aside_and_the_backup_loads(string caso)
    {
        // Used by the pipe case only. The thread is a background one, so it can't keep the test
        // process alive if its own open never finds a reader.
        Thread? desbloqueo = null;
        var reloj = Stopwatch.StartNew();
        using var p = new PartidaDePrueba(0, carpeta =>
        {
            var dat = Path.Combine(carpeta, "SlotA0.dat");
            File.WriteAllText(dat + ".bak", ProgresoRobustezTests.ProgresoBueno());
            switch (caso)
            {
                // Each case punishes a plain read in its own way: /dev/zero has no end, a pipe
                // without a writer blocks whoever opens it for reading, and a directory can't be
                // read as a file. The directory has a child, so it isn't empty either.
                case "a link to /dev/zero": File.CreateSymbolicLink(dat, "/dev/zero"); break;
                case "a directory": Directory.CreateDirectory(Path.Combine(dat, "dentro")); break;
                default:
                    Mkfifo(dat);
                    // Should the game open the pipe, a writer comes along after a while so the test ends (and fails on time).
                    desbloqueo = new Thread(() =>
                    {
                        // Four seconds is past the limit of two asserted below, so a load that
                        // opened the pipe is released but still fails on time. If the pipe has
                        // been moved by then, FileMode.Open creates nothing and the resulting
                        // IOException is swallowed.
                        Thread.Sleep(4000);
                        try { using var w = new FileStream(dat, FileMode.Open, FileAccess.Write); } catch (IOException) { }
                    }) { IsBackground = true };
                    desbloqueo.Start();
                    break;
            }
            // Restarted as the last step of the callback, so the time spent preparing files and
            // running mkfifo isn't charged to the load.
            reloj.Restart();
        });
        Assert.True(reloj.Elapsed < TimeSpan.FromSeconds(2), $"{caso}: the load took {reloj.Elapsed.TotalSeconds:0.0} s");
        Assert.Equal(4, p.G.VidasActuales());
        Assert.Equal(3f, p.Clasica(0)[0].mejorTiempo);
        // Asks for file system entries and not just files, because in one case the thing set aside
        // is a directory.
        var apartado = Assert.Single(Directory.GetFileSystemEntries(p.Carpeta, "SlotA0.dat.danado-*"));
        Assert.Contains(p.H.Log.Errors, e => e.Contains("SlotA0.dat (") && e.Contains("se aparta como"));

        // The next save writes a plain file in its place, and the good backup is kept.
        p.G.ActualizarNumVidas(6);
        p.H.World.SendApplicationPause(true);
        Assert.Equal(FileKind.Kind.Regular, FileKind.Of(p.Ruta("SlotA0.dat")));
        // A separate check from the kind: LinkTarget is null only if the path itself is no
        // symbolic link, whatever it would lead to.
        Assert.Null(new FileInfo(p.Ruta("SlotA0.dat")).LinkTarget);
        Assert.Equal(6, Leer(p.Ruta("SlotA0.dat")).vidas);
        // The comparison with a fresh ProgresoBueno works because the same progress encrypts to
        // the same text each time. Equality therefore means the backup was not rewritten, not
        // merely that it is still readable.
        Assert.Equal(ProgresoRobustezTests.ProgresoBueno(), File.ReadAllText(p.Ruta("SlotA0.dat.bak")));
        Assert.True(Path.Exists(apartado));
    }

    [Fact]
    public void A_directory_in_the_backup_slot_never_stops_the_save()
    {
        // A directory at the backup's path makes the copy step fail while the save itself can go
        // on. The test expects the failure in the log, one completed save and no notice, since the
        // player lost nothing.
        using var p = new PartidaDePrueba(0, carpeta =>
        {
            File.WriteAllText(Path.Combine(carpeta, "SlotA0.dat"), ProgresoRobustezTests.ProgresoBueno());
            Directory.CreateDirectory(Path.Combine(carpeta, "SlotA0.dat.bak"));
        });
        Assert.Equal(4, p.G.VidasActuales());
        p.G.ActualizarNumVidas(2);
        p.H.World.SendApplicationPause(true);
        Assert.Equal(1, p.G.NumGuardados);
        Assert.Equal(2, Leer(p.Ruta("SlotA0.dat")).vidas);
        Assert.Contains(p.H.Log.Errors, e => e.Contains("no se pudo copiar") && e.EndsWith("se guarda sin copia"));
        Assert.Null(p.H.Find("/" + AvisoProgresoNoGuardado.NombreRaiz));
    }

    [Fact]
    public void A_linked_progress_file_is_followed_and_stays_a_link()
    {
        // The target sits in a second folder, outside the one p owns, so this test has to delete
        // it itself.
        string otra = Directory.CreateTempSubdirectory("tindrel-enlace-").FullName;
        try
        {
            var destino = Path.Combine(otra, "partida.dat");
            using var p = new PartidaDePrueba(0, carpeta =>
            {
                File.WriteAllText(destino, ProgresoRobustezTests.ProgresoBueno());
                File.CreateSymbolicLink(Path.Combine(carpeta, "SlotA0.dat"), destino);
            });
            Assert.Equal(4, p.G.VidasActuales());
            p.G.ActualizarNumVidas(8);
            p.H.World.SendApplicationPause(true);
            // The second save runs on what the first one left. A save that swapped the link for a
            // plain file would leave LinkTarget null and the old lives in destino.
            p.H.World.SendApplicationPause(true);
            Assert.Equal(destino, new FileInfo(p.Ruta("SlotA0.dat")).LinkTarget);
            Assert.Equal(8, Leer(destino).vidas);
            Assert.Equal(8, p.Recargar().VidasActuales());
        }
        finally { Directory.Delete(otra, true); }
    }

    /// <summary>The file the game itself writes for a won 1-1 (best time 3) and lives 4, with its digest.</summary>
    static string ArchivoDelJuego()
    {
        // Goes through a real manager because its save adds the digest, which ProgresoBueno leaves
        // out. Call it before building the test's own PartidaDePrueba: both reset the same game
        // statics.
        using var p = new PartidaDePrueba();
        p.Clasica(0).Add(new PN(1, 0, 3, 1, 4, 6, 8, 1, 1, 1, 1, -1));
        p.G.ActualizarNumVidas(4);
        p.G.GuardarDatosPartida();
        return File.ReadAllText(p.Ruta("SlotA0.dat"));
    }

    /// <summary>
    /// Encrypts the XML as given and adds no digest, so the reader treats the result as an older
    /// file.
    /// </summary>
    static string Cifrar(string xml) => GestorPartida.Encrypt(GestorPartida.ComprimirEtiquetasXML(xml));

    static string SinCampo(string xml, string campo)
    {
        // Cuts from the opening tag to the end of the closing one. The 3 counts the characters of
        // "</" and ">", so for vidas the closing tag is 5 + 3 = 8 long. Only the first occurrence
        // goes, and a field that isn't there makes the second IndexOf throw.
        int i = xml.IndexOf("<" + campo + ">", StringComparison.Ordinal), f = xml.IndexOf("</" + campo + ">", i, StringComparison.Ordinal) + campo.Length + 3;
        return xml.Remove(i, f - i);
    }

    /// <summary>An older file (no digest) missing one field: the fields every version wrote are damage, newer ones read as 0.</summary>
    [Theory]
    [InlineData("numIntentos", true)]
    [InlineData("numMuertes", true)]
    [InlineData("mejorTiempo", true)]
    [InlineData("numIntentoMejorTiempo", true)]
    [InlineData("minimoTiempoObtenerMedallaHonor", true)]
    [InlineData("escenario", true)]
    [InlineData("numIntentoPrimeraMedallaHonor", false)]
    [InlineData("numIntentoDiamanteExtraRecogido", false)]
    [InlineData("vidasConsumidasPinyata", false)]
    public void An_older_file_missing_a_field_every_version_wrote_is_damage(string campo, bool danado)
    {
        // Lives tell the two files apart: 7 in the altered file, 4 in the backup.
        var xml = GestorPartida.DescomprimirEtiquetasXML(GestorPartida.Decrypt(ProgresoRobustezTests.ProgresoBueno(7)));
        // Guards the premise. With a digest in the text, the cut would be caught as a changed file
        // and the rule for older files would not be tested.
        Assert.DoesNotContain("<!--", xml);
        using var p = new PartidaDePrueba(0, carpeta =>
        {
            File.WriteAllText(Path.Combine(carpeta, "SlotA0.dat"), Cifrar(SinCampo(xml, campo)));
            File.WriteAllText(Path.Combine(carpeta, "SlotA0.dat.bak"), ProgresoRobustezTests.ProgresoBueno(4));
        });
        Assert.Equal(danado ? 4 : 7, p.G.VidasActuales());
        if (danado) Assert.Contains(p.H.Log.Errors, e => e.Contains("falta '" + campo + "'"));
        else Assert.Equal(3f, p.Clasica(0)[0].mejorTiempo);
    }

    public static TheoryData<string, Func<byte[], byte[]>> DanosDeBloque()
    {
        // Works on whole 16-byte AES blocks, so the length stays a multiple of 16 and the
        // decryption isn't stopped by a bad size. With k = 1 and 64 bytes it keeps bytes 0 to 15
        // and 32 to 63.
        static byte[] Sin(byte[] b, int k) => b.Take(k * 16).Concat(b.Skip(k * 16 + 16)).ToArray();
        static byte[] Doble(byte[] b, int k) => b.Take(k * 16 + 16).Concat(b.Skip(k * 16)).ToArray();
        // Writes block j over block k in a clone, so the array passed in stays as it was.
        static byte[] Cambio(byte[] b, int k, int j) { var c = (byte[])b.Clone(); Array.Copy(b, j * 16, c, k * 16, 16); return c; }
        // Index of the last block, 9 for 160 bytes. It is worked out inside each damage function
        // because the length is known only once the file has been made.
        int Ultimo(byte[] b) => b.Length / 16 - 1;
        var t = new TheoryData<string, Func<byte[], byte[]>>();
        foreach (var (nombre, k) in new[] { ("first", 0), ("second", 1), ("tenth", 9), ("twentieth", 19) })
        {
            t.Add("the " + nombre + " block dropped", b => Sin(b, k));
            t.Add("the " + nombre + " block repeated", b => Doble(b, k));
        }
        t.Add("the last but one block dropped", b => Sin(b, Ultimo(b) - 1));
        t.Add("the last block repeated", b => Doble(b, Ultimo(b)));
        t.Add("two blocks swapped", b => Cambio(Cambio(b, 5, 12), 12, 5));
        // Reaches block 30, so the file must have at least 31 blocks, 496 bytes; Array.Copy throws
        // on a shorter one.
        t.Add("a block copied over another", b => Cambio(b, 8, 30));
        return t;
    }

    [Theory]
    [MemberData(nameof(DanosDeBloque))]
    public void Block_damage_in_a_file_the_game_wrote_is_caught_and_the_backup_loads(string caso, Func<byte[], byte[]> danar)
    {
        var bueno = ArchivoDelJuego();
        var danado = Convert.ToBase64String(danar(Convert.FromBase64String(bueno)));
        // Makes sure the damage changed something: an untouched file would load normally and say
        // nothing about detection.
        Assert.NotEqual(bueno, danado);
        using var p = new PartidaDePrueba(0, carpeta =>
        {
            File.WriteAllText(Path.Combine(carpeta, "SlotA0.dat"), danado);
            // Nine lives, against the four in the damaged file, prove that the backup was the one
            // loaded.
            File.WriteAllText(Path.Combine(carpeta, "SlotA0.dat.bak"), ProgresoRobustezTests.ConGanados(9, 2));
        });
        Assert.True(9 == p.G.VidasActuales(), caso);
        Assert.Single(Directory.GetFiles(p.Carpeta, "SlotA0.dat.danado-*"));
    }

    [Fact]
    public void The_digest_sits_where_an_older_reader_ignores_it_and_a_changed_text_fails_it()
    {
        var xml = GestorPartida.DescomprimirEtiquetasXML(GestorPartida.Decrypt(ArchivoDelJuego()));
        // Splits after the line break that follows the closing root tag. The body before it is
        // what the digest covers; the rest must be exactly one comment line. A SHA-256 is 32
        // bytes, which Base64 writes in 44 characters.
        int i = xml.IndexOf("</DatosPartida>\n", StringComparison.Ordinal) + "</DatosPartida>\n".Length;
        var (cuerpo, huella) = (xml[..i], xml[i..]);
        Assert.Matches(@"^<!--sha256:[A-Za-z0-9+/=]{44}-->\n$", huella);

        // The reader before the digest: comments ignored, elements looked up by name.
        var ajustes = new System.Xml.XmlReaderSettings { DtdProcessing = System.Xml.DtdProcessing.Prohibit, IgnoreComments = true };
        using (var lector = System.Xml.XmlReader.Create(new StringReader(xml), ajustes))
            Assert.Equal(System.Xml.Linq.XDocument.Parse(cuerpo).Root!.ToString(), System.Xml.Linq.XDocument.Load(lector).Root!.ToString());
        Assert.Equal(4, GestorPartida.XmlADatosPartida(xml).vidas);
        // The body alone is accepted too: a file without a digest is read as an older one, not
        // refused.
        Assert.Equal(4, GestorPartida.XmlADatosPartida(cuerpo).vidas);

        // Lives go from 4 to 5 under the old digest, so the text is still well formed and only the
        // digest can betray it.
        var cambiado = Assert.Throws<GestorPartida.ArchivoProgresoDanado>(() => GestorPartida.XmlADatosPartida(cuerpo.Replace("<vidas>4<", "<vidas>5<") + huella));
        Assert.Contains("huella", cambiado.Message);
        // ConHuella computes a new digest for the shortened text, so the digest fits and the
        // missing field itself is reported. The same field missing from a file without a digest is
        // tolerated, as the older-file cases above show.
        var incompleto = Assert.Throws<GestorPartida.ArchivoProgresoDanado>(() => GestorPartida.XmlADatosPartida(GestorPartida.ConHuella(SinCampo(cuerpo, "numIntentoDiamanteExtraRecogido"))));
        Assert.Contains("numIntentoDiamanteExtraRecogido", incompleto.Message);
    }
}

/// <summary>Two copies of the game on one data folder.</summary>
public class CarpetaCompartidaTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so every case begins with an empty folder of
    /// its own.
    /// </summary>
    readonly string carpeta = Directory.CreateTempSubdirectory("tindrel-cerrojo-").FullName;
    readonly List<Process> procesos = new();

    public void Dispose()
    {
        // Kills the whole process tree, since xvfb-run has the game as a child. This comes before
        // the folder is deleted, so nothing is still writing there.
        foreach (var p in procesos) { try { p.Kill(true); } catch (InvalidOperationException) { } p.Dispose(); }
        try { Directory.Delete(carpeta, true); } catch (IOException) { }
    }

    /// <summary>A live process that is not this one.</summary>
    Process Otro()
    {
        var p = Process.Start(new ProcessStartInfo("sleep", "60") { UseShellExecute = false })!;
        procesos.Add(p);
        return p;
    }

    string Cerrojo => Path.Combine(carpeta, DataFolderLock.FileName);

    public static TheoryData<string> Cerrojos => new() { "none", "a running copy", "a dead process", "a reused process id", "not a lock", "this process" };

    [Theory]
    [MemberData(nameof(Cerrojos))]
    public void The_lock_is_taken_unless_a_running_copy_holds_it(string caso)
    {
        // Stays null in every case but "a running copy". The expected HeldBy, Owned and final
        // state of the lock file all follow from it.
        int? duena = null;
        switch (caso)
        {
            case "a running copy":
                var otro = Otro();
                duena = otro.Id;
                // The lock holds the process id on the first line and its start time in UTC ticks
                // on the second. Here both match a live process, so the lock counts as held.
                File.WriteAllText(Cerrojo, otro.Id + "\n" + otro.StartTime.ToUniversalTime().Ticks + "\n");
                break;
            case "a dead process":
                var muerto = Process.Start(new ProcessStartInfo("true") { UseShellExecute = false })!;
                muerto.WaitForExit();
                File.WriteAllText(Cerrojo, muerto.Id + "\n");
                break;
            // The id belongs to a live process but 12345 isn't its start time, so the lock was
            // written by an earlier owner of that id and may be taken.
            case "a reused process id": File.WriteAllText(Cerrojo, Otro().Id + "\n12345\n"); break;
            case "not a lock": File.WriteAllText(Cerrojo, "\0\0garbage"); break;
            case "this process": File.WriteAllText(Cerrojo, Environment.ProcessId + "\n"); break;
        }
        var antes = File.Exists(Cerrojo) ? File.ReadAllText(Cerrojo) : null;
        using (var cerrojo = DataFolderLock.Acquire(carpeta))
        {
            Assert.Equal(duena, cerrojo.HeldBy);
            Assert.Equal(duena == null, cerrojo.Owned);
            // A lock that was taken must now name this process; one held by another copy must keep
            // its text unchanged.
            if (duena == null) Assert.Equal(Environment.ProcessId, DataFolderLock.LiveOwner(File.ReadAllText(Cerrojo)));
            else Assert.Equal(antes, File.ReadAllText(Cerrojo));
        }
        // Let go: only this process's own lock goes with it.
        Assert.Equal(duena != null, File.Exists(Cerrojo));
    }

    [Fact]
    public void The_holder_clears_the_logs_of_gone_second_copies_and_keeps_live_ones_and_every_other_file()
    {
        var muerto = Process.Start(new ProcessStartInfo("true") { UseShellExecute = false })!;
        muerto.WaitForExit();
        var vivo = Otro();
        string Log(int pid) => DataFolderLock.OtherCopyLogName(pid);
        // Names that must survive: logs of live processes, names whose middle part isn't made of
        // digits only, and other files. "+7" is there because a plain int.Parse would accept it.
        var quedan = new[] { "log.txt", Log(vivo.Id), Log(Environment.ProcessId), "log-12ab.txt", "log-+7.txt", "log-.txt", "SlotA0.dat" };
        var borrados = new[] { Log(muerto.Id), "log-1.txt" };
        foreach (var f in quedan.Concat(borrados)) File.WriteAllText(Path.Combine(carpeta, f), "x");
        // Process 1 runs, but started long after this log was written: its id names another, gone copy.
        File.SetLastWriteTimeUtc(Path.Combine(carpeta, "log-1.txt"), new DateTime(2001, 1, 1, 0, 0, 0, DateTimeKind.Utc));

        Assert.Equal(borrados.Order(), DataFolderLock.RemoveGoneCopiesLogs(carpeta).Order());
        Assert.Equal(quedan.Order(), Directory.GetFiles(carpeta).Select(Path.GetFileName).Order()!);
        // A folder that doesn't exist gives an empty list, not an exception.
        Assert.Empty(DataFolderLock.RemoveGoneCopiesLogs(Path.Combine(carpeta, "no-such-folder")));
    }

    static string? TextoAviso(PartidaDePrueba p) => p.H.Find("/" + AvisoProgresoNoGuardado.NombreRaiz + "/Banda/Tarjeta/Motivo")?.GetComponent<Text>()?.text;

    [Fact]
    public void A_second_copy_plays_without_saving_touches_none_of_the_files_and_says_so_at_once()
    {
        const string danado = "no es base64 !!";
        string[] antes = Array.Empty<string>();
        using var p = new PartidaDePrueba(0, c =>
        {
            File.WriteAllText(Path.Combine(c, "SlotA0.dat"), danado);
            File.WriteAllText(Path.Combine(c, "SlotA0.dat.bak"), ProgresoRobustezTests.ProgresoBueno());
            File.WriteAllText(Path.Combine(c, ".SlotA0.dat.99999999.tmp"), "a medias");
            // Taken after the last file is in place and before the manager exists, so it holds the
            // folder exactly as the second copy finds it.
            antes = Directory.GetFiles(c).Order().Select(File.ReadAllText).ToArray();
            // Stands for a lock held elsewhere without needing a second process. World.Current is
            // available here because the harness is created before the callback runs.
            World.Current.DataFolderHeldBy = 4242;
        });
        p.H.Step();
        // The notice names the other copy, and does not promise that the quit keeps the progress.
        Assert.Equal(Idioma.Texto("AvisoGuardado-OtraCopia", false), TextoAviso(p));
        Assert.Equal(Idioma.Texto("AvisoGuardado-SeguirJugandoSinGuardar", false),
            p.H.Find("/" + AvisoProgresoNoGuardado.NombreRaiz + "/Banda/Tarjeta/SeguirJugando")?.GetComponent<Text>()?.text);
        Assert.Contains(p.H.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("otra copia del juego (pid 4242)"));
        Assert.Equal(4, p.G.VidasActuales());
        p.Seleccionar(0, 1);
        p.G.ActualizarPuntuacionNivelSel(4, 5, 7, 9, true, false);
        p.H.World.SendApplicationPause(true);
        p.H.World.SendApplicationQuit();
        Assert.Equal(0, p.G.NumGuardados);
        // Compares the contents of all files in path order. Even the damaged file and the
        // half-made temporary one must stay, though a copy that owns the folder would move or
        // remove them.
        Assert.Equal(antes, Directory.GetFiles(p.Carpeta).Order().Select(File.ReadAllText).ToArray());
        Assert.Equal(1, p.H.Log.Count("el progreso no se puede guardar"));
    }

    /// <summary>Two real copies of the program under one X server: the second neither saves nor truncates the first's log.</summary>
    [Tindrel.Tests.Desktop.XvfbFact]
    public void Two_running_copies_keep_their_own_logs_and_only_the_first_saves()
    {
        string datos = Path.Combine(carpeta, "datos"), config = Path.Combine(carpeta, "config");
        var psiA = Tindrel.Tests.Desktop.Xvfb.StartInfo(datos, config, true, null, null,
            new[] { "--fixed-step", "--no-audio", "--size", "320x200", "--level", "0x1", "--frames", "100000" });
        var a = Process.Start(psiA)!;
        procesos.Add(a);
        // Both outputs are drained in the background; otherwise a full pipe could block the first
        // copy.
        _ = a.StandardOutput.ReadToEndAsync();
        _ = a.StandardError.ReadToEndAsync();
        var reloj = Stopwatch.StartNew();
        string logA = Path.Combine(datos, "log.txt");
        // Waits up to 120 seconds for both the lock and a log with text in it. The second copy
        // must start after the first owns the folder, or the roles could be reversed.
        while (!(File.Exists(Path.Combine(datos, DataFolderLock.FileName)) && File.Exists(logA) && new FileInfo(logA).Length > 0) && reloj.Elapsed < TimeSpan.FromSeconds(120))
            Thread.Sleep(200);
        Assert.True(File.Exists(Path.Combine(datos, DataFolderLock.FileName)), "the first copy took no lock");
        Thread.Sleep(1000);
        long largoA = new FileInfo(logA).Length;

        var (rc, salida) = Tindrel.Tests.Desktop.Xvfb.RunDesktop(datos, config, 180, "--no-audio", "--size", "320x200", "--level", "0x1", "--frames", "30");
        Assert.True(rc == 0, $"exit code {rc}:\n{salida}");
        Assert.Contains("otra copia del juego (pid ", salida);
        Assert.Contains("el progreso no se puede guardar", salida);
        // Its own log, the first's untouched, and no progress written by it.
        var propio = Assert.Single(Directory.GetFiles(datos, "log-*.txt"));
        Assert.Contains("esta no guarda el progreso", File.ReadAllText(propio));
        Assert.True(new FileInfo(logA).Length >= largoA, "the first copy's log was truncated");
        // The first copy hasn't saved yet either, so the mere existence of the file would give the
        // second one away. It also makes the later check prove that closing is what saved.
        Assert.False(File.Exists(Path.Combine(datos, "SlotA0.dat")), "the second copy wrote the progress file");
        Assert.True(File.Exists(Path.Combine(datos, DataFolderLock.FileName)), "the second copy took the first's lock away");

        // The first copy, asked to close, saves and lets the folder go.
        Process.Start("kill", new[] { "-TERM", ProcesoJuego(a) })!.WaitForExit();
        Assert.True(a.WaitForExit(TimeSpan.FromSeconds(60)), "the first copy did not close");
        Assert.True(File.Exists(Path.Combine(datos, "SlotA0.dat")), "the first copy did not save");
        Assert.False(File.Exists(Path.Combine(datos, DataFolderLock.FileName)));

        // The next copy to hold the folder clears the gone second copy's log.
        (rc, salida) = Tindrel.Tests.Desktop.Xvfb.RunDesktop(datos, config, 180, "--no-audio", "--size", "320x200", "--level", "0x1", "--frames", "5");
        Assert.True(rc == 0, $"exit code {rc}:\n{salida}");
        Assert.False(File.Exists(propio), "the gone second copy's log was left behind");
    }

    /// <summary>The game's own process below xvfb-run: the one whose id the lock holds.</summary>
    string ProcesoJuego(Process xvfbRun)
    {
        var texto = File.ReadAllText(Path.Combine(carpeta, "datos", DataFolderLock.FileName));
        return texto.Split('\n')[0];
    }
}
