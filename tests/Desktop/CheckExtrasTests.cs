namespace Tindrel.Tests.Desktop;

/// <summary>The program's level-extras check: its report, its exit status, and --complete.</summary>
[Collection(nameof(CheckExtrasTests))] // starts the program only: runs beside the other tests
public class CheckExtrasTests : IDisposable
{
    readonly string temp = Directory.CreateTempSubdirectory("tindrel-extras-").FullName;

    public void Dispose()
    {
        try { Directory.Delete(temp, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    [Theory]
    [InlineData(new[] { "--check-extras" }, 0, new[] { "extras: ok", "shipped set", "budget (ours / share)", "extremes (ok: reached" })]
    [InlineData(new[] { "--check-extras", "--complete" }, 1, new[] { "error: --complete: flame: scenes: ", " instead of 78", "error(s)" })]
    [InlineData(new[] { "--complete" }, 2, new[] { "tindrel: --complete goes with --check-extras" })]
    public void The_check_reports_and_exits_with_its_status(string[] args, int esperado, string[] dice)
    {
        // No display: the check opens no window.
        var (rc, output) = Xvfb.RunProgram(Path.Combine(temp, "data"), Path.Combine(temp, "config"), 120, underXvfb: false,
            new Dictionary<string, string?> { ["DISPLAY"] = null }, args);
        Assert.True(rc == esperado, $"exit code {rc}:\n{output}");
        foreach (var d in dice) Assert.Contains(d, output);
    }
}
