using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>Keeps the "Auto Sign-In" preference in step with the games service's sign-in state.</summary>
public class BrankelGPGSHandler : Component
{
    public const string autoSignInPref = "Auto Sign-In";
    public static bool authenticationChange;
    public static BrankelGPGSHandler? i;

    public override void Start() => i = this;

    public override void OnDestroy()
    {
        if (i == this) i = null;
    }

    /// <summary>Starts the mirror: every second of game time a change of the sign-in state flips the preference.</summary>
    public static void init()
    {
        authenticationChange = ShouldAutoLogin();
        if (i.Alive()) i!.StartRoutine(Espejo());
    }

    static System.Collections.IEnumerator Espejo()
    {
        while (true)
        {
            yield return Wait.Seconds(1f);
            bool dentro = isLoggedIn();
            if (dentro == authenticationChange) continue;
            authenticationChange = dentro;
            if (ShouldAutoLogin()) DontAutoSignIn();
            else DoAutoSignIn();
        }
    }

    public static bool ShouldAutoLogin()
    {
        bool si = Prefs.GetInt(autoSignInPref, 0) == 0;
        Log.Info("ShouldAutoLogin: " + si);
        return si;
    }

    public static bool isLoggedIn() => GestorGameCenter.Service.IsAuthenticated;

    public static void DontAutoSignIn()
    {
        Prefs.SetInt(autoSignInPref, 1);
        Log.Info("DontAutoSignIn");
    }

    public static void DoAutoSignIn()
    {
        Prefs.DeleteKey(autoSignInPref);
        Log.Info("DoAutoSignIn");
    }
}
