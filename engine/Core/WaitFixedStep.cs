/*
 * Marks a wait for the physics step by its type alone; it has no state, so Wait shares one
 * instance.
 */
namespace Tindrel.Engine;

public sealed class WaitFixedStep : WaitInstruction { }
