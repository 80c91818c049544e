namespace Tindrel.Engine;

/// <summary>A group of bindings for one kind of device, switched on and off by category.</summary>
public sealed class ControllerMap
{
    public string Category = "Default";
    public ControllerKind Kind;
    public bool Enabled = true;
    public readonly List<InputBinding> Bindings = new();

    public ControllerMap(ControllerKind kind, string category = "Default") { Kind = kind; Category = category; }
}
