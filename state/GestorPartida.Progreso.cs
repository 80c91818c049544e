using Tindrel.Engine;

namespace Tindrel.Game;

public partial class GestorPartida
{
    /// <summary>How many times the progress was written in this run (read by the tests and the developer tools).</summary>
    public int NumGuardados { get; private set; }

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
        NumGuardados++;
        EscribirArchivo();
    }

    void RecuperarEstado()
    {
        if (!LeerArchivo()) CrearDatosPartidaVacia();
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

    // The file itself comes with the saved-progress work; until then progress lives in memory.
    void EscribirArchivo() { }
    bool LeerArchivo() => false;
}
