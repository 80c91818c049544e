using System.Globalization;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>One reminder as the notification service gets it.</summary>
public readonly record struct Recordatorio(string Canal, string Titulo, string Texto, string IconoPequeno, string IconoGrande, DateTime HoraUtc);

/// <summary>A local-notification facility: one channel, reminders at a UTC time, and cancel all.</summary>
public interface INotificationService
{
    /// <summary>Whether this platform can show notifications at all.</summary>
    bool PlatformPermission();
    void RegisterChannel(string id, string nombre, string descripcion, int importancia);
    void CancelAll();
    void Schedule(Recordatorio recordatorio);
}

/// <summary>No notifications on the desktop: the schedule is worked out and logged, and nothing is shown.</summary>
public sealed class NoNotificationService : INotificationService
{
    public bool PlatformPermission() => false;
    public void RegisterChannel(string id, string nombre, string descripcion, int importancia) { }
    public void CancelAll() { }
    public void Schedule(Recordatorio recordatorio) { }
}

/// <summary>
/// Reminders that bring the player back: one when the free lives should be ready again, then after a day and
/// after a week. The whole schedule is replaced at every start, pause and resume, so it counts from the last visit.
/// Acts only with the player's consent, never with infinite lives.
/// </summary>
public static class GestorNotificaciones
{
    public const string GameReminderChannelId = "gameReminder";
    public const string PrefPermiso = "GestorNotificaciones_UserPermission";
    public const string TextoPetardosGratis = "GestorNotificaciones-PetardosGratis";
    public const string TextoPetardosPopUp = "GestorNotificaciones-PetardosPopUp";

    /// <summary>The notification facility; the one place a real one plugs in.</summary>
    public static INotificationService Service = new NoNotificationService();

    /// <summary>Debug builds fire every reminder a minute after it is made, so they can be seen at once.</summary>
    public static bool recordatoriosDeDepuracion = BuildInfo.IsDebugBuild;

    /// <summary>Lives lost in this run of the app.</summary>
    public static int lostLives { get; internal set; }
    /// <summary>Free lives collected in this run of the app.</summary>
    public static int freeLives { get; internal set; }

    public static bool PlatformPermission() => Service.PlatformPermission();

    public static bool UserPermission() => Prefs.GetInt(PrefPermiso, 0) == 1;

    public static void EnableUserPermission()
    {
        Log.Info("EnableUserPermission");
        Prefs.SetInt(PrefPermiso, 1);
        Prefs.Save();
        RegisterChannel();
    }

    public static void AddLostLife()
    {
        lostLives++;
        Log.Info("lostLives=" + lostLives);
    }

    public static void FreeLives(int newFreeLives)
    {
        freeLives += newFreeLives;
        Log.Info("freeLives=" + freeLives);
    }

    /// <summary>
    /// Cancels every reminder and makes the schedule again. Where the platform has no notifications there is
    /// nobody to ask, so the schedule is still worked out (and logged) for a notifier plugged in later.
    /// </summary>
    public static void UpdateNotificationsScheduling()
    {
        if (!Consentido()) return;
        Log.Info("UpdateNotificationsScheduling");
        RemoveAllNotifications();
        ScheduleNotifications();
    }

    static bool Consentido() => UserPermission() || !PlatformPermission();

    static void RegisterChannel() =>
        Service.RegisterChannel(GameReminderChannelId, "Game Reminder Channel", "Notifications about game reminders.", 4);

    static void RemoveAllNotifications()
    {
        Log.Info("RemoveAllNotifications");
        Service.CancelAll();
    }

    static void ScheduleNotifications()
    {
        var gestor = GameObject.Find("/GestorPartida")?.GetComponent<GestorPartida>();
        if (gestor != null && gestor.HayVidasInfinitas()) return;
        if (!Consentido()) return;
        Log.Info("ScheduleNotifications");
        string clave;
        if (ControlIntersitialAds.NumPetardosIntersitialAdsActivo() <= 0)
        {
            if (lostLives >= freeLives) ScheduleNotification(TextoPetardosGratis, WallClock.UtcNow.AddHours(5));
            clave = TextoPetardosGratis;
        }
        else clave = TextoPetardosPopUp;
        ScheduleNotification(clave, WallClock.UtcNow.AddHours(24));
        ScheduleNotification(clave, WallClock.UtcNow.AddDays(7));
    }

    static void ScheduleNotification(string claveTexto, DateTime horaUtc)
    {
        if (recordatoriosDeDepuracion) horaUtc = WallClock.UtcNow.AddMinutes(1);
        var r = new Recordatorio(GameReminderChannelId, Idioma.Texto("PanelVidas-Titulo", true), Idioma.Texto(claveTexto, true),
            "notif_small_icon", "icon_1", horaUtc);
        Log.Info("Recordatorio '" + claveTexto + "' para " + horaUtc.ToString("o", CultureInfo.InvariantCulture));
        Service.Schedule(r);
    }
}
