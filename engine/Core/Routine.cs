using System.Collections;

namespace Tindrel.Engine;

/// <summary>A running timed routine.</summary>
public sealed class Routine
{
    internal readonly Component? Owner;
    internal readonly Stack<IEnumerator> stack = new();
    internal object? waitingOn;
    internal double until;
    internal int waitFrame;
    internal bool stopRequested;
    internal bool inStep;

    public bool IsFinished { get; internal set; }
    public bool IsRunning => !IsFinished;

    internal Routine(Component? owner) { Owner = owner; }

    /// <summary>Stops the routine; a running step finishes up to its next wait.</summary>
    public void Stop()
    {
        stopRequested = true;
        if (!inStep) IsFinished = true;
    }
}
