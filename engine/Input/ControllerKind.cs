namespace Tindrel.Engine;

/// <summary>What kind of device a controller is.</summary>
public enum ControllerKind { Keyboard, Joystick, Pointer }
