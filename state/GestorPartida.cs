using System.Globalization;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// The game-state manager on "/GestorPartida": the selection state and the level catalogue (class level),
/// the player's progress (instance). One manager lives for the whole run; a copy brought by a later
/// scene destroys itself at creation.
/// </summary>
public partial class GestorPartida : Component
{
    // ----- class-level state: build switches, selection, catalogue -----

    public static bool enableDevelopmentTools = BuildInfo.IsDebugBuild;
    public static bool modoOcultarDiamantes = false;
    public static bool modoDemoTindrel = false;
    public static string prefijoAnalytics = "";
    public static int tipoJuegoSel = 0;
    public static int numEscenarios = 5;
    public static int escenarioSel = 0;
    public static int nivelSel = 0;

    // Scene names and the medal times of format "1.0", per world and level.
    public static string[][] nombreEscenaEnMotorDelNivel = new string[][]
    {
        new string[]
        {
            "0x0", "0x1", "0x2", "0x3", "0x4", "0x5", "0x61",
            "0x62", "0x63", "0x64", "0x9", "0x75", "0x76", "0x68",
            "0x65", "0x70", "0x10", "0x73", "0x7", "0x59", "final-0",
        },
        new string[]
        {
            "0x15", "0x32", "0x8", "0x11", "0x51", "0x12", "0x16",
            "0x20", "0x27", "0x40", "0x49", "0x17", "0x43", "0x33",
            "0x23", "0x71", "0x74", "final-1",
        },
        new string[]
        {
            "0x21", "0x36", "0x25", "0x52", "0x6", "0x67", "0x44",
            "0x28", "0x19", "0x14", "0x29", "0x37", "0x22", "0x41",
            "0x24", "0x50", "0x31", "0x53", "0x26", "0x34", "final-2",
        },
        new string[]
        {
            "0x35", "0x46", "0x42", "0x38", "0x58", "0x56", "0x55",
            "0x30", "0x47", "0x39", "0x69", "0x57", "0x54", "0x66",
            "0x72", "0x48", "0x45", "0x60", "final-3",
        },
        new string[]
        {
            "the-end",
        },
    };

    public static float[][][] estrellasPorNivel = new float[][][]
    {
        new float[][]
        {
            new float[] { 4.4f, 9f, 15f }, // "0x0"
            new float[] { 3.7f, 6f, 8f }, // "0x1"
            new float[] { 2f, 4f, 6f }, // "0x2"
            new float[] { 3.3f, 5.5f, 7.5f }, // "0x3"
            new float[] { 3.8f, 7f, 10.5f }, // "0x4"
            new float[] { 7.6f, 9f, 11f }, // "0x5"
            new float[] { 4.3f, 5.5f, 7f }, // "0x61"
            new float[] { 7.5f, 9f, 13.5f }, // "0x62"
            new float[] { 5f, 6.5f, 8f }, // "0x63"
            new float[] { 5.2f, 7f, 9.5f }, // "0x64"
            new float[] { 3.5f, 5f, 6.5f }, // "0x9"
            new float[] { 5f, 6.5f, 8f }, // "0x75"
            new float[] { 4.1f, 5.5f, 6.5f }, // "0x76"
            new float[] { 5.9f, 6.5f, 8f }, // "0x68"
            new float[] { 4.1f, 5.5f, 6.5f }, // "0x65"
            new float[] { 5.9f, 6.5f, 7.5f }, // "0x70"
            new float[] { 4.3f, 5.5f, 6.5f }, // "0x10"
            new float[] { 5f, 6f, 7.5f }, // "0x73"
            new float[] { 2.1f, 5f, 10f }, // "0x7"
            new float[] { 5f, 7f, 8.5f }, // "0x59"
            new float[] { 15f, 16.5f, 18f }, // "final-0"
        },
        new float[][]
        {
            new float[] { 6.8f, 8.5f, 10f }, // "0x15"
            new float[] { 7f, 8f, 9f }, // "0x32"
            new float[] { 3f, 3.6f, 4.2f }, // "0x8"
            new float[] { 4.4f, 5.5f, 7.6f }, // "0x11"
            new float[] { 9.8f, 11.5f, 13f }, // "0x51"
            new float[] { 4.6f, 6.5f, 9f }, // "0x12"
            new float[] { 8.6f, 10.5f, 12f }, // "0x16"
            new float[] { 4f, 7f, 9.5f }, // "0x20"
            new float[] { 9.1f, 12f, 15f }, // "0x27"
            new float[] { 6f, 7.5f, 9f }, // "0x40"
            new float[] { 4.9f, 7f, 9f }, // "0x49"
            new float[] { 3.8f, 6f, 8f }, // "0x17"
            new float[] { 12.5f, 15f, 17f }, // "0x43"
            new float[] { 9f, 12f, 14f }, // "0x33"
            new float[] { 5.1f, 6f, 7f }, // "0x23"
            new float[] { 6f, 7.5f, 9f }, // "0x71"
            new float[] { 16f, 18.5f, 20.5f }, // "0x74"
            new float[] { 13.2f, 14.5f, 16f }, // "final-1"
        },
        new float[][]
        {
            new float[] { 5.5f, 8f, 10f }, // "0x21"
            new float[] { 6.7f, 7.5f, 8.5f }, // "0x36"
            new float[] { 9.9f, 10.7f, 11.5f }, // "0x25"
            new float[] { 11.3f, 15f, 18f }, // "0x52"
            new float[] { 11.7f, 17f, 21f }, // "0x6"
            new float[] { 5.3f, 5.8f, 6.3f }, // "0x67"
            new float[] { 11.5f, 13f, 15f }, // "0x44"
            new float[] { 9.4f, 10.5f, 13f }, // "0x28"
            new float[] { 7.9f, 11.5f, 15f }, // "0x19"
            new float[] { 12.5f, 13.5f, 15f }, // "0x14"
            new float[] { 9f, 10f, 11.5f }, // "0x29"
            new float[] { 15.2f, 15.6f, 16f }, // "0x37"
            new float[] { 4.3f, 6f, 7.5f }, // "0x22"
            new float[] { 10.2f, 12f, 14f }, // "0x41"
            new float[] { 12.6f, 20.2f, 20.6f }, // "0x24"
            new float[] { 9.1f, 9.5f, 9.9f }, // "0x50"
            new float[] { 6.7f, 8f, 9.5f }, // "0x31"
            new float[] { 9.5f, 20.6f, 22.4f }, // "0x53"
            new float[] { 14.8f, 15.2f, 15.6f }, // "0x26"
            new float[] { 7.4f, 8f, 9.5f }, // "0x34"
            new float[] { 11.5f, 12f, 13f }, // "final-2"
        },
        new float[][]
        {
            new float[] { 7.1f, 8f, 9.5f }, // "0x35"
            new float[] { 5.8f, 6.2f, 6.6f }, // "0x46"
            new float[] { 12.5f, 13.2f, 14f }, // "0x42"
            new float[] { 5.3f, 5.7f, 6.1f }, // "0x38"
            new float[] { 7f, 7.5f, 8.5f }, // "0x58"
            new float[] { 7.5f, 8.5f, 9.5f }, // "0x56"
            new float[] { 5.5f, 6.2f, 7f }, // "0x55"
            new float[] { 10.4f, 11.5f, 13f }, // "0x30"
            new float[] { 10.1f, 10.5f, 10.9f }, // "0x47"
            new float[] { 14f, 14.5f, 15.5f }, // "0x39"
            new float[] { 6f, 6.5f, 7f }, // "0x69"
            new float[] { 6.1f, 6.5f, 6.9f }, // "0x57"
            new float[] { 4.8f, 5.2f, 5.6f }, // "0x54"
            new float[] { 7.3f, 8f, 10f }, // "0x66"
            new float[] { 6.2f, 6.9f, 7.7f }, // "0x72"
            new float[] { 5f, 6.5f, 8f }, // "0x48"
            new float[] { 10.8f, 11.4f, 12f }, // "0x45"
            new float[] { 14.1f, 14.5f, 14.9f }, // "0x60"
            new float[] { -1f, -1f, -1f }, // "final-3"
        },
        new float[][]
        {
            new float[] { -1f, -1f, -1f }, // "the-end"
        },
    };

    public static int[] numNivelesEscenarios = nombreEscenaEnMotorDelNivel.Select(r => r.Length).ToArray();
    public static int numSlotSeleccionado = 0;
    public static string prefijoNombreSlot = "SlotA";

    // ----- instance state -----

    public int escenarioFORZADO, nivelFORZADO, tipoJuegoFORZADO;
    public DatosPartida datosPartida;
    public string versionDatosPartida = "1.1";
    public List<PuntuacionesEscenario> puntuacionesEscenarios = new();
    public List<PuntuacionesEscenarioPinyata> puntuacionesEscenariosPinyata = new();
    public GestorGameCenter? gestorGameCenter;

    static bool ModoPinyata => tipoJuegoSel == 1;

    internal static string N(float f) => f.ToString(CultureInfo.InvariantCulture);

    static bool EscenarioEnCatalogo(int w) => w >= 0 && w < numEscenarios && w < nombreEscenaEnMotorDelNivel.Length;

    // ----- catalogue queries -----

    public static string NombreEscenaEnMotorDelNivelSel() => NombreEscenaEnMotorDel(nivelSel, escenarioSel);

    /// <summary>Scene name of a level; note the order: level first, world second.</summary>
    public static string NombreEscenaEnMotorDel(int nivel, int escenario)
    {
        if (!EscenarioEnCatalogo(escenario) || nivel < 0 || nivel >= nombreEscenaEnMotorDelNivel[escenario].Length)
        {
            Log.Error("*** ERROR *** Valor no esperado en NombreEscenaEnMotorDel, escenario=" + escenario + " nivel=" + nivel);
            return "";
        }
        return nombreEscenaEnMotorDelNivel[escenario][nivel];
    }

    /// <summary>World and level of a scene name of the catalogue, compared as a whole name; (-1, -1) when it is none.</summary>
    public static (int escenario, int nivel) PosicionEnCatalogo(string escena)
    {
        var tabla = nombreEscenaEnMotorDelNivel;
        for (int w = 0; w < tabla.Length; w++)
            for (int l = 0; l < tabla[w].Length; l++)
                if (string.Equals(tabla[w][l], escena, StringComparison.Ordinal)) return (w, l);
        return (-1, -1);
    }

    public static int NumEscenarios() => numEscenarios;

    /// <summary>Levels of a world in the current mode: Pinyata leaves out "final-3" and the last world.</summary>
    public static int NumNivelesEscenario(int indiceEscenario) => NumNivelesEscenarioModo(indiceEscenario, ModoPinyata);

    internal static int NumNivelesEscenarioModo(int w, bool pinyata)
    {
        if (!EscenarioEnCatalogo(w) || w >= numNivelesEscenarios.Length)
        {
            Log.Error("*** ERROR *** Valor no esperado en NumNivelesEscenario, indiceEscenario=" + w);
            return 0;
        }
        int n = numNivelesEscenarios[w];
        if (!pinyata) return n;
        if (w == numEscenarios - 1) return 0;
        if (w == numEscenarios - 2) return n - 1;
        return n;
    }

    public static int NumNivelesEscenarioSel() => NumNivelesEscenario(escenarioSel);

    /// <summary>Levels of a world in the classic catalogue, whatever the mode.</summary>
    public static int NumNivelesEscenarioClasico(int indiceEscenario) => NumNivelesEscenarioModo(indiceEscenario, false);

    public static string NombreEscenarioSel()
    {
        switch (escenarioSel)
        {
            case 0: return "Habitacion";
            case 1: return "Cocina";
            case 2: return "Comedor";
            default:
                Log.Warning("*** ERROR *** Valor no esperado, escenarioSel=" + escenarioSel);
                return "";
        }
    }

    /// <summary>The level after the selected one in catalogue order, in the current mode; reads counts only.</summary>
    public bool SiguienteEscenarioNivel(out int sigEscenario, out int sigNivel)
    {
        sigEscenario = escenarioSel;
        sigNivel = nivelSel + 1;
        if (!EscenarioEnCatalogo(escenarioSel))
        {
            Log.Error("*** ERROR *** Valor no esperado en SiguienteEscenarioNivel, escenarioSel=" + escenarioSel);
            return false;
        }
        if (sigNivel < NumNivelesEscenarioSel()) return true;
        sigEscenario = escenarioSel + 1;
        if (sigEscenario >= numEscenarios) return false;
        sigNivel = 0;
        return NumNivelesEscenario(sigEscenario) > 0;
    }

    // ----- lifecycle -----

    public override void Awake()
    {
        if (GameObject.FindGameObjectsWithTag("GestorPartida").Length > 1)
        {
            // The manager of an earlier scene survives; this copy goes without a trace.
            GameObject.Destroy(GameObject);
            return;
        }
        Time.TargetFrameRate = 60;
        if (!string.IsNullOrEmpty(prefijoAnalytics))
        {
            var asteriscos = new string('*', 68);
            Log.Warning(asteriscos);
            Log.Warning("**********       ANALYTICS con prefijoAnalytics='" + prefijoAnalytics + "'       **********");
            Log.Warning(asteriscos);
        }
        Log.Info("..$$.. se fuerza el inicio de GestorPartida con escenarioSel=" + escenarioFORZADO + " nivelSel=" + nivelFORZADO);
        escenarioSel = escenarioFORZADO;
        nivelSel = nivelFORZADO;
        tipoJuegoSel = tipoJuegoFORZADO;
        var escena = Scenes.ActiveSceneName;
        // Silence is for developers starting a level by hand; the desktop build always starts in the game scene.
        if (BuildInfo.IsDebugBuild && escena.StartsWith("5-juego", StringComparison.Ordinal))
        {
            Log.Info("..$$.. Como se ha empezado directamente en " + escena + ", se desactiva el sonido (se supone que se hacen pruebas en el editor).");
            AudioListener.Volume = 0;
        }
    }

    public override void Start()
    {
        Log.Debug("[GestorPartida] Start ()");
        if (BuildInfo.IsDebugBuild) enableDevelopmentTools = true;
        gestorGameCenter = GameObject.Find("/GestorGameCenter")?.GetComponent<GestorGameCenter>();
        if (gestorGameCenter == null) Log.Error("*** ERROR *** No se encuentra '/GestorGameCenter'");
        datosPartida = new DatosPartida
        {
            versionDatosPartida = versionDatosPartida,
            vidasInfinitas = false,
            anunciosVistos = 0,
            comprasDeVidas = 0,
            vidas = 10,
            vidasConsumidas = 0,
            vidasConsumidasPinyata = 0,
        };
        RecuperarEstado();
        GestorNotificaciones.UpdateNotificationsScheduling();
    }
}
