using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Tindrel.Engine;

namespace Tindrel.Game;

public partial class GestorPartida
{
    /// <summary>How many times the progress was written in this run (read by the tests and the developer tools).</summary>
    public int NumGuardados { get; private set; }

    public static string NombreSlot() => prefijoNombreSlot + numSlotSeleccionado.ToString(CultureInfo.InvariantCulture);

    static string RutaArchivo(string nombreXML, string extension) => Path.Combine(AppPaths.DataFolder, nombreXML + extension);

    /// <summary>The previous good file, kept beside the current one by every save.</summary>
    public static string RutaCopiaSeguridad(string nombreXML) => RutaArchivo(nombreXML, ".dat") + ".bak";

    public void GuardarDatosPartida() => GuardarEstado();

    public string? ObtenerVersionDatosPartidaActual() => datosPartida.versionDatosPartida;

    void GuardarEstado()
    {
        if (datosPartida.versionDatosPartida == null)
        {
            Log.Error("*** ERROR [datosPartida.versionDatosPartida == null] *** GuardarEstado () => No se guarda el estado para no perder los posibles datos guardados anteriormente");
            if (motivoSinGuardar != null) AvisarProgresoNoGuardado(motivoSinGuardar);
            return;
        }
        if (OtraCopia() is { } otra)
        {
            AvisarProgresoNoGuardado(otra);
            return;
        }
        datosPartida.versionDatosPartida = versionDatosPartida;
        datosPartida.puntuacionesEscenarios = puntuacionesEscenarios;
        datosPartida.puntuacionesEscenariosPinyata = puntuacionesEscenariosPinyata;
        var fallo = SaveArchivoXML(NombreSlot(), DatosPartidaAXml(datosPartida), conservarCopiaSeguridad, ref datDanadoSinApartar);
        if (fallo == null) NumGuardados++;
        else AvisarProgresoNoGuardado(fallo);
    }

    // ----- what the load learnt about the files on disk, for the saves of this run -----

    /// <summary>The ".dat" on disk could not be read nor moved aside: it is never copied over the backup.</summary>
    bool datDanadoSinApartar;
    /// <summary>The ".dat" held less progress than the backup: this run never copies it over the backup.</summary>
    bool conservarCopiaSeguridad;
    /// <summary>Why saving is refused this run (a damaged file that could not be moved aside and nothing loaded).</summary>
    Exception? motivoSinGuardar;
    bool avisoNoGuardadoDado;

    /// <summary>
    /// Another running copy of the game holds the data folder: this one plays without saving (the last writer would
    /// erase the other's progress) and says so as a read-only folder does.
    /// </summary>
    static UnauthorizedAccessException? OtraCopia() =>
        World.Current.DataFolderHeldBy is { } pid
            ? new CarpetaEnUsoException("otra copia del juego (pid " + pid.ToString(CultureInfo.InvariantCulture) + ") usa la carpeta " + AppPaths.DataFolder)
            : null;

    /// <summary>Progress stays in memory and the game goes on; the player is told once per run.</summary>
    void AvisarProgresoNoGuardado(Exception motivo)
    {
        if (avisoNoGuardadoDado) return;
        avisoNoGuardadoDado = true;
        string clave = AvisoProgresoNoGuardado.ClaveMotivo(motivo);
        Log.Warning("*** AVISO *** el progreso no se puede guardar (" + clave + ": " + motivo.Message + "); se sigue jugando con el progreso en memoria");
        AvisoProgresoNoGuardado.Mostrar(clave);
    }

    /// <summary>The data folder is another running copy's: nothing of this run reaches the disk, not even at the quit.</summary>
    public sealed class CarpetaEnUsoException(string message) : UnauthorizedAccessException(message);

    /// <summary>
    /// Writes the file so that a crash or a full disk never loses the last good progress: the current
    /// file is first copied to the backup, then the new text goes to a temporary file that replaces it.
    /// The copy is left out when the current file must not replace the backup. Answers the failure, or null.
    /// </summary>
    static Exception? SaveArchivoXML(string nombreXML, string _data, bool conservarCopia, ref bool datDanado)
    {
        var ruta = RutaArchivo(nombreXML, ".dat");
        try
        {
            var texto = Encrypt(ComprimirEtiquetasXML(ConHuella(_data)));
            // A damaged file that could not go aside at the load gets another try before it is written over.
            if (datDanado && Path.Exists(ruta) && Apartar(ruta) != null) datDanado = false;
            if (FileKind.IsRegular(ruta) && !datDanado && !conservarCopia && !CopiaMasCompleta(ruta, RutaCopiaSeguridad(nombreXML)))
                RotarCopiaSeguridad(ruta, RutaCopiaSeguridad(nombreXML));
            AtomicFile.WriteAllText(ruta, texto);
            datDanado = false;
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or CryptographicException)
        {
            Log.Error("*** ERROR *** GuardarEstado () => no se pudo escribir " + ruta + " (" + e.GetType().Name + ": " + e.Message + "); el archivo anterior se conserva");
            return e;
        }
    }

    /// <summary>The current file becomes the backup; a backup slot that cannot take it (a directory in its place...) never stops the save.</summary>
    static void RotarCopiaSeguridad(string ruta, string rutaCopia)
    {
        try
        {
            var bytes = LeerAcotado(ruta);
            if (bytes != null) AtomicFile.WriteAllBytes(rutaCopia, bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("*** ERROR *** GuardarEstado () => no se pudo copiar " + ruta + " a " + rutaCopia + " (" + e.Message + "); se guarda sin copia");
        }
    }

    /// <summary>At most the size bound of a regular file; null when it is bigger (nothing of ours is).</summary>
    static byte[]? LeerAcotado(string ruta)
    {
        var bytes = FileKind.ReadBounded(ruta, MaxBytesArchivo, out bool grande);
        return grande ? null : bytes;
    }

    /// <summary>True when the backup holds more progress than the current file: it is never rotated away.</summary>
    static bool CopiaMasCompleta(string rutaDat, string rutaCopia)
    {
        if (!File.Exists(rutaCopia) || Leer(rutaCopia, true, out _) is not { } copia) return false;
        return Leer(rutaDat, true, out _) is { } actual && MenosAvance(actual, copia);
    }

    /// <summary>Levels won in either mode, and level records: how far a progress has come.</summary>
    static (int ganados, int registros) Avance(DatosPartida d) =>
        (d.puntuacionesEscenarios.Sum(e => e.puntuacionesNiveles.Count(p => p.numIntentoMejorTiempo > 0)) +
         d.puntuacionesEscenariosPinyata.Sum(e => e.puntuacionesNivelesPinyata.Count(p => p.numIntentoMejorTiempo > 0)),
         d.puntuacionesEscenarios.Sum(e => e.puntuacionesNiveles.Count) + d.puntuacionesEscenariosPinyata.Sum(e => e.puntuacionesNivelesPinyata.Count));

    /// <summary>True when <paramref name="a"/> holds less progress than <paramref name="b"/>: no records where b has some, or fewer won levels.</summary>
    public static bool MenosAvance(DatosPartida a, DatosPartida b)
    {
        var (ga, ra) = Avance(a);
        var (gb, rb) = Avance(b);
        return (ra == 0 && rb > 0) || ga < gb;
    }

    /// <summary>The XML text of a progress file, its layers undone. Throws on a damaged file.</summary>
    public static string LoadArchivoXML(string nombreXML, string extensionXML)
    {
        return LeerCapas(RutaArchivo(nombreXML, extensionXML), extensionXML == ".dat");
    }

    /// <summary>No progress file comes near this; a bigger one is not read at all.</summary>
    public const long MaxBytesArchivo = 4L << 20;

    /// <summary>Like <see cref="LoadArchivoXML"/> for any path: ".dat" and its backup are encrypted, ".xml" is plain.</summary>
    static string LeerCapas(string ruta, bool cifrado)
    {
        // A device or a pipe in place of the file would never end, or never answer: it is never opened.
        var tipo = FileKind.Of(ruta);
        if (tipo != FileKind.Kind.Regular) throw new ArchivoProgresoDanado(tipo == FileKind.Kind.Directory ? "es una carpeta" : "no es un archivo normal");
        var bytes = LeerAcotado(ruta) ?? throw new ArchivoProgresoDanado("archivo demasiado grande (mas de " + MaxBytesArchivo + " bytes)");
        var texto = Encoding.UTF8.GetString(bytes);
        if (texto.Length > 0 && texto[0] == '\uFEFF') texto = texto[1..];
        if (cifrado) texto = Decrypt(texto.Trim());
        return DescomprimirEtiquetasXML(texto);
    }

    /// <summary>The record of a file, or null (with the reason) when it cannot be read.</summary>
    static DatosPartida? Leer(string ruta, bool cifrado, out string motivo)
    {
        motivo = "";
        try { return XmlADatosPartida(LeerCapas(ruta, cifrado)); }
        catch (Exception e) when (e is ArchivoProgresoDanado or FormatException or CryptographicException or DecoderFallbackException
                                      or IOException or UnauthorizedAccessException)
        {
            motivo = e is ArchivoProgresoDanado ? e.Message : e.GetType().Name;
            return null;
        }
    }

    public static void BorrarArchivoXML(string nombreXML)
    {
        var ruta = RutaArchivo(nombreXML, ".dat");
        try { if (File.Exists(ruta)) File.Delete(ruta); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("*** ERROR *** BorrarArchivoXML () => no se pudo borrar " + ruta + " (" + e.Message + ")");
        }
    }

    /// <summary>
    /// Loads the progress: the ".dat" file, else its backup, else the older ".xml", else a fresh start.
    /// A file that cannot be read is moved aside (the ".xml" is only ever read), so nothing that was
    /// stored is overwritten by a progress that was never loaded; when it cannot be moved, the next file
    /// is tried all the same. Temporary files of killed saves are removed first.
    /// </summary>
    void RecuperarEstado()
    {
        var otra = OtraCopia();
        RecuperarArchivos(tocar: otra == null);
        // Told at once: the player learns before playing that nothing will be kept.
        if (otra != null) AvisarProgresoNoGuardado(otra);
    }

    /// <param name="tocar">false when the folder is another copy's: its files are read, never moved nor cleaned</param>
    void RecuperarArchivos(bool tocar)
    {
        var nombre = NombreSlot();
        string rutaDat = RutaArchivo(nombre, ".dat"), rutaCopia = RutaCopiaSeguridad(nombre);
        if (tocar)
        {
            AtomicFile.RemoveLeftovers(rutaDat);
            AtomicFile.RemoveLeftovers(rutaCopia);
        }
        datDanadoSinApartar = conservarCopiaSeguridad = false;
        motivoSinGuardar = null;
        var candidatos = new (string ruta, bool cifrado, bool apartarSiFalla)[]
        {
            (rutaDat, true, tocar),
            (rutaCopia, true, tocar),
            (RutaArchivo(nombre, ".xml"), false, false),
        };
        foreach (var (ruta, cifrado, apartar) in candidatos)
        {
            if (FileKind.Of(ruta) == FileKind.Kind.Missing) continue;
            if (Leer(ruta, cifrado, out var motivo) is not { } leidos)
            {
                if (apartar)
                {
                    var apartado = Apartar(ruta, out var falloApartar);
                    Log.Error("*** ERROR *** RecuperarEstado () => no se puede leer " + ruta + " (" + motivo + "); se aparta como " + (apartado ?? "(no se pudo apartar)"));
                    if (apartado == null)
                    {
                        motivoSinGuardar ??= falloApartar;
                        if (ruta == rutaDat) datDanadoSinApartar = true;
                    }
                }
                else Log.Error("*** ERROR *** RecuperarEstado () => no se puede leer " + ruta + " (" + motivo + "); se deja como esta");
                continue;
            }
            if (ruta == rutaDat && File.Exists(rutaCopia) && Leer(rutaCopia, true, out _) is { } copia && MenosAvance(leidos, copia))
            {
                // An emptied or older file beside a fuller backup: the backup is the player's progress, and no save of this
                // run copies the poorer file over it.
                Log.Warning("*** AVISO *** RecuperarEstado () => " + ruta + " tiene menos progreso que la copia " + rutaCopia + "; se carga la copia");
                conservarCopiaSeguridad = true;
                motivoSinGuardar = null;
                CargarDatosLeidos(copia, rutaCopia);
                return;
            }
            // Something loaded: the saves may go on (a damaged file left in place is never copied over the backup).
            motivoSinGuardar = null;
            CargarDatosLeidos(leidos, ruta);
            return;
        }
        // Nothing could be read and a damaged file is still in place: no save may replace it this run.
        if (motivoSinGuardar != null) datosPartida.versionDatosPartida = null;
        CrearDatosPartidaVacia();
    }

    void CargarDatosLeidos(DatosPartida leidos, string ruta)
    {
        datosPartida = leidos;
        Log.Info("RecuperarEstado () \n" + AppPaths.DataFolder + "/" + Path.GetFileName(ruta) +
                 "\n  datosPartida.puntuacionesEscenarios.Count:" + datosPartida.puntuacionesEscenarios.Count +
                 "\n  datosPartida.puntuacionesEscenariosPinyata.Count:" + datosPartida.puntuacionesEscenariosPinyata.Count);
        if (datosPartida.puntuacionesEscenarios.Count == 0)
        {
            Log.Warning("*** AVISO *** No hay registros en 'datosPartida.puntuacionesEscenarios' revisar si es debido a pruebas realizadas en el editor de Motor");
            puntuacionesEscenarios = new();
            CrearPuntuacionesEscenariosVacio();
        }
        if (datosPartida.puntuacionesEscenariosPinyata.Count == 0)
        {
            Log.Warning("*** AVISO *** No hay registros en 'datosPartida.puntuacionesEscenariosPinyata' revisar si es debido a pruebas realizadas en el editor de Motor");
            puntuacionesEscenariosPinyata = new();
            CrearPuntuacionesEscenariosPinyataVacio();
        }
        MaterializarDatosPartida();
    }

    /// <summary>Moves a damaged file to a timestamped name beside it (never over an earlier one); null when that failed too.</summary>
    static string? Apartar(string ruta) => Apartar(ruta, out _);

    static string? Apartar(string ruta, out Exception? fallo)
    {
        fallo = null;
        var sello = WallClock.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        try
        {
            // A folder in place of the file goes aside whole: it holds nothing the game wrote.
            if (Directory.Exists(ruta))
            {
                var destino = ruta + ".danado-" + sello;
                for (int i = 2; Path.Exists(destino); i++) destino = ruta + ".danado-" + sello + "-" + i.ToString(CultureInfo.InvariantCulture);
                Directory.Move(ruta, destino);
                return destino;
            }
            return FileLayer.SetAside(ruta, ruta + ".danado-" + sello, copy: false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("*** ERROR *** no se pudo apartar " + ruta + " (" + e.Message + ")");
            fallo = e;
            return null;
        }
    }

    void MaterializarDatosPartida()
    {
        if (datosPartida.versionDatosPartida == "1.0")
        {
            for (int w = 0; w < numEscenarios; w++)
            {
                var lista = datosPartida.puntuacionesEscenarios.Count > w ? datosPartida.puntuacionesEscenarios[w].puntuacionesNiveles : null;
                for (int l = 0; l < numNivelesEscenarios[w]; l++)
                {
                    Log.Info("nEscenario=" + w + " nNivel=" + l);
                    if (lista == null || l >= lista.Count) continue;
                    var p = lista[l];
                    var tiempos = estrellasPorNivel[w][l];
                    Log.Info("MH: " + N(p.minimoTiempoObtenerMedallaHonor) + " vs. " + N(tiempos[0]));
                    Log.Info("MP: " + N(p.minimoTiempoObtenerMedallaPlata) + " vs. " + N(tiempos[1]));
                    Log.Info("MB: " + N(p.minimoTiempoObtenerMedallaBronce) + " vs. " + N(tiempos[2]));
                    p.minimoTiempoObtenerMedallaHonor = tiempos[0];
                    p.minimoTiempoObtenerMedallaPlata = tiempos[1];
                    p.minimoTiempoObtenerMedallaBronce = tiempos[2];
                    lista[l] = p;
                }
            }
            datosPartida.versionDatosPartida = "1.1";
        }
        puntuacionesEscenarios = datosPartida.puntuacionesEscenarios;
        puntuacionesEscenariosPinyata = datosPartida.puntuacionesEscenariosPinyata;
    }

    void CrearDatosPartidaVacia()
    {
        CrearPuntuacionesEscenariosVacio();
        CrearPuntuacionesEscenariosPinyataVacio();
    }

    void CrearPuntuacionesEscenariosVacio()
    {
        for (int w = 0; w < numEscenarios; w++)
            puntuacionesEscenarios.Add(new PuntuacionesEscenario { escenario = w });
        datosPartida.puntuacionesEscenarios = puntuacionesEscenarios;
    }

    void CrearPuntuacionesEscenariosPinyataVacio()
    {
        for (int w = 0; w < numEscenarios; w++)
            puntuacionesEscenariosPinyata.Add(new PuntuacionesEscenarioPinyata { escenario = w });
        Log.Info("puntuacionesEscenariosPinyata.Count:" + puntuacionesEscenariosPinyata.Count);
        datosPartida.puntuacionesEscenariosPinyata = puntuacionesEscenariosPinyata;
    }

    public override void OnApplicationPause(bool paused)
    {
        if (paused) GuardarEstado();
        if (datosPartida.versionDatosPartida != null) GestorNotificaciones.UpdateNotificationsScheduling();
    }

    public override void OnApplicationQuit() => GuardarEstado();
}
