/*
 * Sets TextMesh line alignment; TextMesh starts at Center, not the zero value Left.
 */
namespace Tindrel.Engine;

public enum TextAlignment { Left, Center, Right }
