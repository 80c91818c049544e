namespace Tindrel.Game;

/// <summary>
/// What the program was asked to start on: a scene, or a level with its world and mode.
/// <see cref="Level"/> is a level's scene name from the catalogue ("0x3") or its number in
/// <see cref="World"/> (both counted from 0); <see cref="Mode"/> is 0 classic or 1 Pinyata.
/// </summary>
public sealed record StartRequest(string? Scene = null, int? World = null, string? Level = null, int? Mode = null)
{
    public static readonly StartRequest None = new();
}
