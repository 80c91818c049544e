namespace Tindrel.Game;

/// <summary>Analytics events; no analytics service on the desktop, so every event does nothing.</summary>
public static class BrankelFlurryHandler
{
    public static void firstCompleteLevel(int escenario, int nivel) { }
    public static void completeLevel(int escenario, int nivel) { }
    public static void firstCompleteLevelPinyata(int escenario, int nivel) { }
    public static void completeLevelPinyata(int escenario, int nivel) { }
    public static void lostLife(int escenario, int nivel) { }
    public static void lostLifePinyata(int escenario, int nivel) { }
}
