namespace Tindrel.Engine;

/// <summary>The listener: one master volume for every sound of the current world.</summary>
public static class AudioListener
{
    public static float Volume
    {
        get => Presentation.Current.ListenerVolume;
        set => Presentation.Current.ListenerVolume = value;
    }

    /// <summary>Pauses every source's clock (the window pauses the sound).</summary>
    public static bool Pause
    {
        get => Presentation.Current.ListenerPaused;
        set => Presentation.Current.ListenerPaused = value;
    }
}
