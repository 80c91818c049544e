using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// Reminder notifications. The desktop has no local-notification service, so scheduling only keeps
/// its bookkeeping and log lines; nothing is ever shown.
/// </summary>
public static partial class GestorNotificaciones
{
    public const string PrefPermiso = "GestorNotificaciones_UserPermission";

    /// <summary>Lives lost in this run, read when the reminders are scheduled.</summary>
    public static int lostLives { get; internal set; }

    public static void UpdateNotificationsScheduling()
    {
        if (Prefs.GetInt(PrefPermiso, 0) != 1) return;
        Log.Info("UpdateNotificationsScheduling");
        // Cancel-all and re-schedule would go to the platform here; with infinite lives nothing is scheduled.
        var gestor = GameObject.Find("/GestorPartida")?.GetComponent<GestorPartida>();
        if (gestor != null && gestor.datosPartida.vidasInfinitas) return;
    }

    public static void AddLostLife()
    {
        lostLives++;
        Log.Info("lostLives=" + lostLives);
    }
}
