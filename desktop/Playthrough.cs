using Tindrel.Engine;

namespace Tindrel.Desktop;

public sealed class Playthrough : Pilot
{
    public Playthrough(LaunchOptions options) { _ = options; }
    public override string StartScene => "1-inicio";
    protected override IEnumerable<string?> Frames(World world) { yield break; }
}
