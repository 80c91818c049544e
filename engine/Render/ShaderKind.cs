namespace Tindrel.Engine;

/// <summary>How the window draws a shader.</summary>
public enum ShaderKind
{
    /// <summary>Lit by the scene lights, opaque.</summary>
    Lit,
    /// <summary>Lit, blended by the main colour's alpha.</summary>
    LitTransparent,
    /// <summary>Texture times main colour, no lighting, opaque.</summary>
    Unlit,
    /// <summary>Unlit, blended by alpha.</summary>
    UnlitTransparent,
    /// <summary>Unlit, added to what is behind (glows, flames).</summary>
    Additive,
    /// <summary>Unlit texture in colour-blind-safe grey.</summary>
    UnlitGrayscale,
    /// <summary>Sprites: unlit, alpha blended, both sides.</summary>
    Sprite,
    /// <summary>Text glyphs.</summary>
    Text,
}
