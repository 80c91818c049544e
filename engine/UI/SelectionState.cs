/*
 * Three states, with Normal as the value of an unset field.
 */
namespace Tindrel.Engine;

public enum SelectionState { Normal, Pressed, Disabled }
