namespace Tindrel.Engine;

/// <summary>
/// The options the program was started with, for game code that honours some of them
/// (a start world, level or mode). Headless runs and tests have none.
/// </summary>
public static class CommandLine
{
    static string[] args = Array.Empty<string>();

    public static IReadOnlyList<string> Args => args;
    public static void Set(IEnumerable<string> arguments) => args = arguments?.ToArray() ?? Array.Empty<string>();

    /// <summary>The value after <paramref name="option"/> ("--level 0x3" gives "0x3"); null when absent or without a value.</summary>
    public static string? Value(string option)
    {
        for (int i = 0; i + 1 < args.Length; i++)
            if (args[i] == option && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) return args[i + 1];
        return null;
    }

    public static bool Has(string option) => Array.IndexOf(args, option) >= 0;

    public static void ResetForTests() => args = Array.Empty<string>();
}
