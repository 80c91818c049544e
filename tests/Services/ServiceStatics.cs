using Tindrel.Engine;
using Tindrel.Game;

namespace Tindrel.Tests.Services;

/// <summary>A harness with the game's statics back at their start state, before and after the test.</summary>
public abstract class ServiceTest : IDisposable
{
    protected readonly Harness h;

    protected ServiceTest()
    {
        GameStatics.Reset();
        h = new Harness();
    }

    public virtual void Dispose()
    {
        h.Dispose();
        GameStatics.Reset();
    }
}
