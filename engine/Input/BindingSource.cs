namespace Tindrel.Engine;

/// <summary>Where a binding reads its value.</summary>
public enum BindingSource { Key, GamepadButton, GamepadAxis }
