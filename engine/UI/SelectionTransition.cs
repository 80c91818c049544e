/*
 * Three choices, with None as the value of an unset field.
 */
namespace Tindrel.Engine;

public enum SelectionTransition { None, ColorTint, SpriteSwap }
