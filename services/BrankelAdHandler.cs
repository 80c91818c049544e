namespace Tindrel.Game;

/// <summary>Adverts; the desktop has no advert service, so nothing is ever available.</summary>
public static class BrankelAdHandler
{
    public static bool isVideoAdAvailable() => false;
    public static void showInterstitialAd() { }
}
