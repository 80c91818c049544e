/*
 * Stages of a pointer's contact; Up and Cancel both end it.
 */
namespace Tindrel.Engine;

public enum PointerPhase { Down, Move, Up, Cancel }
