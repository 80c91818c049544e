/*
 * Picks how an image's sprite is drawn; Image.FilledPart shortens the rectangle only for Filled.
 */
namespace Tindrel.Engine;

public enum ImageType { Simple, Sliced, Tiled, Filled }
