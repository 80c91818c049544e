/*
 * Decides whether ScrollRect pulls content back within its ends after each move; Unrestricted
 * skips that.
 */
namespace Tindrel.Engine;

public enum ScrollMovement { Clamped, Unrestricted }
