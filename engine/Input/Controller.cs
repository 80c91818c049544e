namespace Tindrel.Engine;

/// <summary>One input device as the game sees it.</summary>
public sealed class Controller
{
    public int Id { get; internal set; }
    public string Name { get; internal set; } = "";
    public ControllerKind Kind { get; internal set; }
    /// <summary>Identifies the hardware model (not the unit); empty when the device does not say.</summary>
    public Guid HardwareTypeGuid { get; internal set; }
    public bool IsConnected { get; internal set; } = true;

    public override string ToString() => $"{Kind} {Id} '{Name}'";
}
