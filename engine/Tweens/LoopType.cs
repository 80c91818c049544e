namespace Tindrel.Engine;

/// <summary>How a tween with several loops runs each new cycle.</summary>
public enum LoopType
{
    /// <summary>Every cycle starts again from the start value.</summary>
    Restart,
    /// <summary>Odd cycles run backwards (out and back).</summary>
    Yoyo,
    /// <summary>Every cycle continues from where the last ended, by the same change.</summary>
    Incremental,
}
