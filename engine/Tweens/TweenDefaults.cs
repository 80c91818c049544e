namespace Tindrel.Engine;

/// <summary>One world's defaults, read by each tween when it is made; changing them leaves running tweens alone.</summary>
public sealed class TweenDefaults
{
    /// <summary>New tweens run on real time (ignoring the time scale).</summary>
    public bool IgnoreTimeScale;
    /// <summary>Ease of new tweens that set none.</summary>
    public Ease Ease = Ease.OutQuad;
    /// <summary>Loop type of <c>SetLoops(n)</c> without a type.</summary>
    public LoopType LoopType = LoopType.Restart;
    /// <summary>Completed tweens are killed (set false to restart them later).</summary>
    public bool AutoKill = true;
}
