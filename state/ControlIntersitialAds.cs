using System.Globalization;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// The interstitial deal: the player takes a batch of lives at once and, while the batch lasts, an interstitial
/// advert may be shown after each lost life (at most one every <see cref="segundosminimaEsperaEntreInterstitialAds"/>
/// seconds of game time). The counter lives in the preference store; the free-lives clock is frozen meanwhile.
/// </summary>
public static class ControlIntersitialAds
{
    public static float timeUltimaInterstitialAd;
    public static float segundosminimaEsperaEntreInterstitialAds = 25;

    public const string PrefNumPetardos = "numPetardosIntersitialAdsActivo";
    public const string ClaveRemotaSegundos = "seconds-between-interstitials-android";

    public static void IniciarIntersitialAds(int numPetardosIntersitialAdsActivo)
    {
        Prefs.SetInt(PrefNumPetardos, numPetardosIntersitialAdsActivo);
        timeUltimaInterstitialAd = 0;
        // One subscription however many deals are taken in a run.
        AjustesRemotos.Actualizado -= HandleRemoteUpdate;
        AjustesRemotos.Actualizado += HandleRemoteUpdate;
        AjustesRemotos.ForzarActualizacion();
    }

    public static void HandleRemoteUpdate()
    {
        float v = AjustesRemotos.GetFloat(ClaveRemotaSegundos, segundosminimaEsperaEntreInterstitialAds);
        // A broken remote value must not turn the gap off or make it endless.
        if (float.IsFinite(v) && v >= 0) segundosminimaEsperaEntreInterstitialAds = v;
        Log.Info("RemoteUpdate: seconds-between-interstitials = " + segundosminimaEsperaEntreInterstitialAds.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The deal counter, never above the player's current lives (a higher stored value is lowered).</summary>
    public static int NumPetardosIntersitialAdsActivo()
    {
        int c = Prefs.GetInt(PrefNumPetardos, 0);
        var gestor = GameObject.Find("/GestorPartida")?.GetComponent<GestorPartida>();
        if (gestor == null) return c;
        int v = gestor.VidasActuales();
        if (v >= c) return c;
        Log.Error("*** ERROR *** numPetardosIntersitialAdsActivo>vidasActualesGestorPartida [" + c + ">" + v + "]");
        Prefs.SetInt(PrefNumPetardos, v);
        return v;
    }

    /// <summary>Uses one life of the deal and says whether an interstitial may be shown now.</summary>
    public static bool PermisoMostrarInterstitialAd(bool descontarPetardo)
    {
        int c = Prefs.GetInt(PrefNumPetardos, 0);
        if (c <= 0)
        {
            Log.Warning("IntersitialAds no activos");
            return false;
        }
        Prefs.SetInt(PrefNumPetardos, c - 1);
        float ahora = Time.GameTime;
        float siguiente = timeUltimaInterstitialAd + segundosminimaEsperaEntreInterstitialAds;
        bool permiso = !(ahora < siguiente);
        Log.Warning(ahora.ToString(CultureInfo.InvariantCulture) + " < " + siguiente.ToString(CultureInfo.InvariantCulture) +
                    " ==> " + (permiso ? "True" : "False"));
        return permiso;
    }

    public static void MostrarInterstitialAd()
    {
        Log.Info("--- antes de 'BrankelAdHandler.showInterstitialAd ()'");
        BrankelAdHandler.showInterstitialAd();
        Log.Info("--- despues de 'BrankelAdHandler.showInterstitialAd ()'");
        timeUltimaInterstitialAd = Time.GameTime;
    }

    public static void FinalizarIntersitialAdsPorFinVidas()
    {
        int c = Prefs.GetInt(PrefNumPetardos, 0);
        if (c >= 2)
        {
            Log.Error("*** ERROR *** se ha llamado a 'FinalizarIntersitialAdsPorFinVidas ()' con 'numPetardosIntersitialAdsActivo=" + c + "'");
            return;
        }
        Log.Error("FinalizarIntersitialAdsPorFinVidas ()");
        Prefs.SetInt(PrefNumPetardos, 0);
    }
}

/// <summary>
/// Remote settings as the game sees them. No remote service on this platform: every value is its default,
/// and a forced update answers at once with those defaults.
/// </summary>
public static class AjustesRemotos
{
    internal static Action? actualizado;
    public static event Action? Actualizado { add => actualizado += value; remove => actualizado -= value; }

    /// <summary>Where remote values come from; none here.</summary>
    public static Func<string, float?> Fuente = _ => null;

    public static float GetFloat(string clave, float porDefecto) => Fuente(clave) ?? porDefecto;

    public static void ForzarActualizacion() => actualizado?.Invoke();
}
