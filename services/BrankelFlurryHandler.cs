using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>An analytics network: records one named event with its parameters.</summary>
public interface IAnalyticsService
{
    void RecordEvent(string name, IReadOnlyList<KeyValuePair<string, int>> parameters);
}

/// <summary>No analytics on the desktop: events only reach the debug log.</summary>
public sealed class NoAnalyticsService : IAnalyticsService
{
    public void RecordEvent(string name, IReadOnlyList<KeyValuePair<string, int>> parameters)
    {
        var text = parameters.Count == 0 ? name : name + " " + string.Join(" ", parameters.Select(p => p.Key + "=" + p.Value));
        Log.Debug("[Analytics] " + text);
    }
}

/// <summary>Analytics events of the game; world and level are selection indices counted from 0.</summary>
public static class BrankelFlurryHandler
{
    /// <summary>The analytics network; the one place a real one plugs in.</summary>
    public static IAnalyticsService Service = new NoAnalyticsService();

    static readonly KeyValuePair<string, int>[] none = Array.Empty<KeyValuePair<string, int>>();

    static void Record(string name) => Service.RecordEvent(name, none);
    static void Record(string name, int escenario, int nivel) =>
        Service.RecordEvent(name, new[] { new KeyValuePair<string, int>("escenario", escenario), new KeyValuePair<string, int>("nivel", nivel) });

    public static void freeLivesClaimed(int numPetardos) =>
        Service.RecordEvent(nameof(freeLivesClaimed), new[] { new KeyValuePair<string, int>("petardos", numPetardos) });
    public static void adsEnabled() => Record(nameof(adsEnabled));
    public static void incentivizedLivesButtonPressed() => Record(nameof(incentivizedLivesButtonPressed));
    public static void completeLevel(int escenario, int nivel) => Record(nameof(completeLevel), escenario, nivel);
    public static void completeLevelPinyata(int escenario, int nivel) => Record(nameof(completeLevelPinyata), escenario, nivel);
    public static void firstCompleteLevel(int escenario, int nivel) => Record(nameof(firstCompleteLevel), escenario, nivel);
    public static void firstCompleteLevelPinyata(int escenario, int nivel) => Record(nameof(firstCompleteLevelPinyata), escenario, nivel);
    public static void lostLife(int escenario, int nivel) => Record(nameof(lostLife), escenario, nivel);
    public static void lostLifePinyata(int escenario, int nivel) => Record(nameof(lostLifePinyata), escenario, nivel);
    public static void ShowRateGamePopup() => Record(nameof(ShowRateGamePopup));
}
