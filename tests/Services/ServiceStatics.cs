using Tindrel.Engine;
using Tindrel.Game;

namespace Tindrel.Tests.Services;

/// <summary>A harness with every service static back at its start state, before and after the test.</summary>
public abstract class ServiceTest : IDisposable
{
    protected readonly Harness h;

    protected ServiceTest()
    {
        ResetAll();
        h = new Harness();
    }

    static void ResetAll()
    {
        BrankelBackHandler.ResetForTests();
        BrankelAdHandler.ResetForTests();
        BrankelFlurryHandler.ResetForTests();
        HapticController.ResetForTests();
        Compartir.ResetForTests();
        AbrirUrl.ResetForTests();
        Time.TimeScale = 1f;
    }

    public virtual void Dispose()
    {
        h.Dispose();
        ResetAll();
    }
}
