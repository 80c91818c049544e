using Tindrel.Engine;

namespace Tindrel.Game;

// Stand-in until the reminders' consent lands: the question dialog's accept grants it.
public static partial class GestorNotificaciones
{
    public static void EnableUserPermission()
    {
        Prefs.SetInt(PrefPermiso, 1);
        UpdateNotificationsScheduling();
    }
}
