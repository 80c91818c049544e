namespace Tindrel.Desktop;

public enum AppTransition { None, Pause, Resume }

/// <summary>
/// Turns the window's focus and minimised flags into the app pause and resume. Focus counts as
/// lost only after the window had it once: a window manager-less display (Xvfb) never gives it.
/// </summary>
public sealed class FocusTracker
{
    bool hadFocus;
    public bool Paused { get; private set; }

    public AppTransition Update(bool focused, bool minimized)
    {
        if (focused) hadFocus = true;
        bool pausedNow = minimized || (hadFocus && !focused);
        if (pausedNow == Paused) return AppTransition.None;
        Paused = pausedNow;
        return pausedNow ? AppTransition.Pause : AppTransition.Resume;
    }
}
