/*
 * Sorts input actions into two kinds; an unset value is Button.
 */
namespace Tindrel.Engine;

public enum ActionKind { Button, Axis }
