namespace Tindrel.Engine;

public static class BuildInfo
{
    // Read at run time rather than folded in, so either build compiles both paths of a check.
#if DEBUG
    public static readonly bool IsDebugBuild = true;
#else
    public static readonly bool IsDebugBuild = false;
#endif
}
