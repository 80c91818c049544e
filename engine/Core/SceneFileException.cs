/*
 * Carries the message of an unusable scene or template file; SceneManager turns it into a failed
 * load.
 */
namespace Tindrel.Engine;

public sealed class SceneFileException : Exception
{
    public SceneFileException(string message) : base(message) { }
}
