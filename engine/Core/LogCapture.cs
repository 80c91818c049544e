/*
 * Subscribes to Log.MessageLogged on construction and stores each line for queries by text or
 * level, even those below Log.MinimumLevel. Dispose must be called, or the static event keeps the
 * capture alive and growing.
 */
namespace Tindrel.Engine;

/// <summary>Collects log lines while alive; used by tests and tools.</summary>
public sealed class LogCapture : IDisposable
{
    public readonly List<(LogLevel Level, string Text)> Lines = new();

    public LogCapture() { Log.MessageLogged += OnLine; }
    void OnLine(LogLevel l, string t) => Lines.Add((l, t));
    public void Dispose() => Log.MessageLogged -= OnLine;

    public bool Contains(string fragment) => Lines.Any(l => l.Text.Contains(fragment, StringComparison.Ordinal));
    public int Count(string fragment) => Lines.Count(l => l.Text.Contains(fragment, StringComparison.Ordinal));
    public IEnumerable<string> Errors => Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text);
    public void Clear() => Lines.Clear();
}
