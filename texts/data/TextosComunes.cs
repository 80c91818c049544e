namespace Tindrel.Game;

/// <summary>Values that every language section shows the same.</summary>
public static class TextosComunes
{
    /// <summary>Where the share panel sends friends: the store's page for the game.</summary>
    public const string EnlaceTienda = "https://play.google.com/store/search?q=Tindrel&c=apps";

    /// <summary>Where players of an early version report faults.</summary>
    public const string CorreoErrores = "bugs@tindrel.game";
}
