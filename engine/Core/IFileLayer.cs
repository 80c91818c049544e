namespace Tindrel.Engine;

/// <summary>
/// The writes, moves, copies and deletes of the player's files. Everything that changes a saved file goes
/// through <see cref="FileLayer.Current"/>, so a test can make them fail as a read-only folder or a full disk would.
/// </summary>
public interface IFileLayer
{
    Stream Create(string path);
    /// <summary>Like <see cref="Create"/>, but others may read the file while it is written (a log followed in a terminal).</summary>
    Stream CreateShared(string path) => Create(path);
    /// <summary>Throws <see cref="IOException"/> when <paramref name="to"/> exists and <paramref name="overwrite"/> is false.</summary>
    void Move(string from, string to, bool overwrite);
    /// <summary>Never overwrites: throws <see cref="IOException"/> when <paramref name="to"/> exists.</summary>
    void Copy(string from, string to);
    void Delete(string path);
}
