/*
 * Choices for an Animator's updateMode field, which starts at Normal.
 */
namespace Tindrel.Engine;

public enum AnimatorUpdateMode { Normal, UnscaledTime }
