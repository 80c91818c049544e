using System.Collections;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// An advert network as the wrapper sees it. A connected service answers the two availability tests,
/// starts adverts, and reports back through <see cref="BrankelAdHandler"/>'s event reactions
/// (<c>OnInterstitialShown</c>, <c>OnInterstitialClosed</c>, <c>OnRewardedVideoOpened</c>,
/// <c>OnRewardGranted</c>, <c>OnRewardedVideoClosed</c>) on the main thread.
/// </summary>
public interface IAdService
{
    bool IsVideoAdAvailable();
    bool IsInterstitialAdAvailable();
    /// <summary>Starts a rewarded video; false when none could be started (nothing will be reported then).</summary>
    bool ShowVideoAd();
    void ShowInterstitialAd();
    void Test();
}

/// <summary>No advert network on the desktop: nothing is ever available.</summary>
public sealed class NoAdService : IAdService
{
    public bool IsVideoAdAvailable() => false;
    public bool IsInterstitialAdAvailable() => false;
    public bool ShowVideoAd() => false;
    public void ShowInterstitialAd() { }
    public void Test() { }
}

/// <summary>
/// Rewarded videos and interstitial adverts behind one entry point, with the game paused (time and
/// volume at 0) while an advert is open.
/// </summary>
public class BrankelAdHandler : Component
{
    public delegate void IncentivizedWatched(bool watched);
    public delegate void IncentivizedShown(bool shown);

    public static IncentivizedWatched? onWatched;
    public static IncentivizedShown? onShown;
    public static BrankelAdHandler? instance;
    public bool timeScalePausedInBrankelAdHandler;
    public float timeScaleWhenPausedInBrankelAdHandler;
    public float volumeWhenPausedInBrankelAdHandler;
    public static bool wasRewarded;

    // The volume is remembered once per advert: a second pause must not save the muted 0,
    // and a resume without a pause must not restore a value nobody saved.
    bool volumeSavedInBrankelAdHandler;

    /// <summary>The advert network; the one place a real one plugs in.</summary>
    public static IAdService Service = new NoAdService();

    /// <summary>The activity indicator shown while a video is being fetched; the interface may draw it.</summary>
    public static bool SpinnerVisible { get; internal set; }

    public override void Start() => instance = this;

    public override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    // ----- what the game calls -----

    public static bool isVideoAdAvailable() => Service.IsVideoAdAvailable();
    public static bool isInterstitialAdAvailable() => Service.IsInterstitialAdAvailable();

    public static void showVideoAd()
    {
        if (!instance.Alive())
        {
            Log.Error("*** ERROR *** showVideoAd () sin BrankelAdHandler activo");
            ReportVideoNotShown();
            return;
        }
        showSpinner();
        instance!.StartRoutine(instance.ShowVideoAdRoutine());
    }

    IEnumerator ShowVideoAdRoutine()
    {
        // Real time: the panels that ask for videos may have the game clock stopped.
        yield return Wait.RealSeconds(0f);
        if (!Service.ShowVideoAd()) ReportVideoNotShown();
    }

    // Whoever asked for a video is waiting behind a spinner and an input blocker: always answer.
    static void ReportVideoNotShown()
    {
        hideSpinner();
        Log.Warning("*** AVISO *** showVideoAd (): no hay anuncio que mostrar");
        onShown?.Invoke(false);
    }

    public static void showInterstitialAd()
    {
        if (!Service.IsInterstitialAdAvailable()) return;
        Service.ShowInterstitialAd();
    }

    public static void setWatchedListener(IncentivizedWatched listener) => onWatched = listener;
    public static void setShownListener(IncentivizedShown listener) => onShown = listener;

    public static void showSpinner()
    {
        SpinnerVisible = true;
        Log.Debug("showSpinner ()");
    }

    public static void hideSpinner()
    {
        if (SpinnerVisible) Log.Debug("hideSpinner ()");
        SpinnerVisible = false;
    }

    public static void test() => Service.Test();

    // ----- what an advert network reports -----

    public static void OnInterstitialShown() => Current()?.PauseGame();
    public static void OnInterstitialClosed() => Current()?.UnPauseGame();

    public static void OnRewardedVideoOpened()
    {
        Current()?.PauseGame();
        hideSpinner();
        onShown?.Invoke(true);
    }

    /// <summary>The network grants the reward; it does so before the video closes.</summary>
    public static void OnRewardGranted()
    {
        if (wasRewarded) return; // one answer per video
        wasRewarded = true;
        onWatched?.Invoke(true);
    }

    public static void OnRewardedVideoClosed()
    {
        if (!wasRewarded) onWatched?.Invoke(false);
        Current()?.UnPauseGame();
        wasRewarded = false;
    }

    static BrankelAdHandler? Current()
    {
        if (instance.Alive()) return instance;
        Log.Error("*** ERROR *** BrankelAdHandler: evento de anuncio sin instancia activa");
        return null;
    }

    // ----- pause around an advert -----

    public void PauseGame()
    {
        Log.Info("PauseGame ()");
        if (Time.TimeScale != 0f)
        {
            timeScaleWhenPausedInBrankelAdHandler = Time.TimeScale;
            Time.TimeScale = 0f;
            timeScalePausedInBrankelAdHandler = true;
        }
        if (!volumeSavedInBrankelAdHandler)
        {
            volumeWhenPausedInBrankelAdHandler = AudioListener.Volume;
            volumeSavedInBrankelAdHandler = true;
        }
        AudioListener.Volume = 0f;
        ResetCharacterSteering();
    }

    public void UnPauseGame()
    {
        Log.Info("UnPauseGame ()");
        if (timeScalePausedInBrankelAdHandler)
        {
            Time.TimeScale = timeScaleWhenPausedInBrankelAdHandler;
            timeScalePausedInBrankelAdHandler = false;
        }
        if (volumeSavedInBrankelAdHandler)
        {
            AudioListener.Volume = volumeWhenPausedInBrankelAdHandler;
            volumeSavedInBrankelAdHandler = false;
        }
    }

    // A finger held when the advert opened must not keep steering once it closes.
    static void ResetCharacterSteering() =>
        GameObject.Find("/Personaje")?.GetComponent<ControlPersonaje>()?.ResetMovimientoPorMostrarAnuncio();
}
