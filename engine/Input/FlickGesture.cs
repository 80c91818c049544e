using System.Numerics;

namespace Tindrel.Engine;

/// <summary>
/// A quick swipe: at release, the finger's movement over the last <see cref="flickTime"/> seconds
/// must reach <see cref="minDistance"/> reference units (along <see cref="direction"/>). Gives that
/// movement in pixels and its duration.
/// </summary>
public sealed class FlickGesture : Gesture
{
    public float flickTime = 0.1f;
    public float minDistance = 30f;
    public FlickDirection direction = FlickDirection.Any;
    public event Action<Gesture>? Flicked;

    /// <summary>The swipe in screen pixels.</summary>
    public Vector2 ScreenFlickVector { get; private set; }
    /// <summary>Seconds the swipe took.</summary>
    public float ScreenFlickTime { get; private set; }

    readonly List<(double t, Vector2 p)> samples = new();

    protected override void HandlePress()
    {
        samples.Clear();
        samples.Add((GameObject.World.Clock.RealTime, ScreenPosition));
        SetState(GestureState.Possible);
    }

    protected override void HandleMove()
    {
        double now = GameObject.World.Clock.RealTime;
        samples.Add((now, ScreenPosition));
        // Keep one sample older than the window as the swipe's start.
        while (samples.Count > 2 && samples[1].t < now - flickTime) samples.RemoveAt(0);
    }

    protected override void HandleRelease()
    {
        if (State != GestureState.Possible) return;
        double now = GameObject.World.Clock.RealTime;
        samples.Add((now, ScreenPosition));
        int from = 0;
        for (int i = 0; i < samples.Count; i++) if (samples[i].t >= now - flickTime - 1e-9) { from = Math.Max(0, i - 1); break; }
        // When the finger rested before lifting, the window holds no movement: no flick.
        var start = samples[from];
        var v = ScreenPosition - start.p;
        float dt = (float)(now - start.t);
        float along = direction switch { FlickDirection.Horizontal => MathF.Abs(v.X), FlickDirection.Vertical => MathF.Abs(v.Y), _ => v.Length() };
        if (dt <= 0 || along < minDistance * PixelsPerUnit || now - start.t > flickTime * 2 + 1e-6)
        {
            SetState(GestureState.Failed);
            return;
        }
        ScreenFlickVector = direction switch { FlickDirection.Horizontal => new Vector2(v.X, 0), FlickDirection.Vertical => new Vector2(0, v.Y), _ => v };
        ScreenFlickTime = dt;
        SetState(GestureState.Recognized);
        RunSceneCalls();
        Raise(Flicked);
    }
}
