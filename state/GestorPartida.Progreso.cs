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
            return;
        }
        datosPartida.versionDatosPartida = versionDatosPartida;
        datosPartida.puntuacionesEscenarios = puntuacionesEscenarios;
        datosPartida.puntuacionesEscenariosPinyata = puntuacionesEscenariosPinyata;
        if (SaveArchivoXML(NombreSlot(), DatosPartidaAXml(datosPartida))) NumGuardados++;
    }

    /// <summary>
    /// Writes the file so that a crash or a full disk never loses the last good progress: the current
    /// file is first copied to the backup, then the new text goes to a temporary file that replaces it.
    /// </summary>
    static bool SaveArchivoXML(string nombreXML, string _data)
    {
        var ruta = RutaArchivo(nombreXML, ".dat");
        try
        {
            var texto = Encrypt(ComprimirEtiquetasXML(_data));
            if (File.Exists(ruta)) AtomicFile.WriteAllBytes(RutaCopiaSeguridad(nombreXML), File.ReadAllBytes(ruta));
            AtomicFile.WriteAllText(ruta, texto);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or CryptographicException)
        {
            Log.Error("*** ERROR *** GuardarEstado () => no se pudo escribir " + ruta + " (" + e.GetType().Name + ": " + e.Message + "); el archivo anterior se conserva");
            return false;
        }
    }

    /// <summary>The XML text of a progress file, its layers undone. Throws on a damaged file.</summary>
    public static string LoadArchivoXML(string nombreXML, string extensionXML)
    {
        var texto = File.ReadAllText(RutaArchivo(nombreXML, extensionXML), Encoding.UTF8);
        if (extensionXML == ".dat") texto = Decrypt(texto.Trim());
        return DescomprimirEtiquetasXML(texto);
    }

    /// <summary>Like <see cref="LoadArchivoXML"/> for any path: ".dat" and its backup are encrypted, ".xml" is plain.</summary>
    static string LeerCapas(string ruta, bool cifrado)
    {
        var texto = File.ReadAllText(ruta, Encoding.UTF8);
        if (cifrado) texto = Decrypt(texto.Trim());
        return DescomprimirEtiquetasXML(texto);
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
    /// stored is overwritten by a progress that was never loaded.
    /// </summary>
    void RecuperarEstado()
    {
        var nombre = NombreSlot();
        var candidatos = new (string ruta, bool cifrado, bool apartarSiFalla)[]
        {
            (RutaArchivo(nombre, ".dat"), true, true),
            (RutaCopiaSeguridad(nombre), true, true),
            (RutaArchivo(nombre, ".xml"), false, false),
        };
        foreach (var (ruta, cifrado, apartar) in candidatos)
        {
            if (!File.Exists(ruta)) continue;
            DatosPartida leidos;
            try
            {
                leidos = XmlADatosPartida(LeerCapas(ruta, cifrado));
            }
            catch (Exception e) when (e is ArchivoProgresoDanado or FormatException or CryptographicException or DecoderFallbackException
                                          or IOException or UnauthorizedAccessException)
            {
                string motivo = e is ArchivoProgresoDanado ? e.Message : e.GetType().Name;
                if (apartar)
                {
                    var apartado = Apartar(ruta);
                    Log.Error("*** ERROR *** RecuperarEstado () => no se puede leer " + ruta + " (" + motivo + "); se aparta como " + (apartado ?? "(no se pudo apartar)"));
                    if (apartado == null) { datosPartida.versionDatosPartida = null; break; }
                }
                else Log.Error("*** ERROR *** RecuperarEstado () => no se puede leer " + ruta + " (" + motivo + "); se deja como esta");
                continue;
            }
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
            return;
        }
        CrearDatosPartidaVacia();
    }

    /// <summary>Moves a damaged file to a timestamped name beside it; null when that failed too.</summary>
    static string? Apartar(string ruta)
    {
        var sello = WallClock.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var destino = ruta + ".danado-" + sello;
        for (int i = 2; File.Exists(destino); i++) destino = ruta + ".danado-" + sello + "-" + i;
        try
        {
            File.Move(ruta, destino);
            return destino;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("*** ERROR *** no se pudo apartar " + ruta + " (" + e.Message + ")");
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
