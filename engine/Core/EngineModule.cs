namespace Tindrel.Engine;

/// <summary>An engine subsystem driven by the main loop (physics, tweens, input...).</summary>
public abstract class EngineModule
{
    public World World { get; internal set; } = null!;
    /// <summary>Lower runs first within a phase.</summary>
    public virtual int Order => 0;
    /// <summary>Before any component callback of the frame (input sampling).</summary>
    public virtual void BeginFrame() { }
    /// <summary>After the FixedUpdate of all components, inside each physics step.</summary>
    public virtual void FixedStep(float dt) { }
    /// <summary>After Update and the routines.</summary>
    public virtual void AfterUpdate() { }
    /// <summary>After LateUpdate.</summary>
    public virtual void LateFrame() { }
    /// <summary>Objects were destroyed at the end of the frame.</summary>
    public virtual void OnDestroyed(GameObject go) { }
}
