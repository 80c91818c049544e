/*
 * Marks a wait for the end of the frame by its type alone; it has no state, so Wait shares one
 * instance.
 */
namespace Tindrel.Engine;

public sealed class WaitEndOfFrame : WaitInstruction { }
