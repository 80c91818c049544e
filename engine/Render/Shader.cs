/*
 * Maps shader names to immutable Shader objects, each pairing a name with the ShaderKind that says
 * how to draw it. The static constructor seeds one process-wide registry, Register adds to it, and
 * Find and FromSceneText look names up. The constructor is private, so instances come only from
 * the seeding and Register.
 */
namespace Tindrel.Engine;

/// <summary>A named way of drawing. The registry holds the shader names content and code use.</summary>
public sealed class Shader
{
    public string Name { get; }
    public ShaderKind Kind { get; }
    /// <summary>
    /// Derived from Kind alone; Lit, Unlit and UnlitGrayscale count as opaque.
    /// </summary>
    public bool IsTransparent => Kind is ShaderKind.LitTransparent or ShaderKind.UnlitTransparent or ShaderKind.Additive or ShaderKind.Sprite or ShaderKind.Text;

    Shader(string name, ShaderKind kind) { Name = name; Kind = kind; }

    /// <summary>
    /// Ordinal comparison makes names case-sensitive: "standard" does not match "Standard".
    /// </summary>
    static readonly Dictionary<string, Shader> registry = new(StringComparer.Ordinal);

    static Shader()
    {
        foreach (var (n, k) in new (string, ShaderKind)[]
        {
            ("Standard", ShaderKind.Lit),
            ("Standard (Transparent)", ShaderKind.LitTransparent),
            ("Diffuse", ShaderKind.Lit),
            ("Legacy Shaders/Diffuse", ShaderKind.Lit),
            ("Legacy Shaders/Transparent/Diffuse", ShaderKind.LitTransparent),
            ("Mobile/Diffuse", ShaderKind.Lit),
            ("Unlit/Texture", ShaderKind.Unlit),
            ("Unlit/Color", ShaderKind.Unlit),
            ("Unlit/Transparent", ShaderKind.UnlitTransparent),
            ("Unlit/Texture CB", ShaderKind.UnlitGrayscale),
            ("Standard CB", ShaderKind.UnlitGrayscale),
            ("Unlit/Grayscale", ShaderKind.UnlitGrayscale),
            ("Particles/Additive", ShaderKind.Additive),
            ("Particles/Alpha Blended", ShaderKind.UnlitTransparent),
            ("Particles/Standard Unlit", ShaderKind.UnlitTransparent),
            ("Sprites/Default", ShaderKind.Sprite),
            ("GUI/Text Shader", ShaderKind.Text),
        })
            registry[n] = new Shader(n, k);
    }

    /// <summary>Adds (or returns) a shader of that name.</summary>
    public static Shader Register(string name, ShaderKind kind)
    {
        lock (registry)
        {
            // The first registration wins: Register("Standard", ShaderKind.Unlit) returns the
            // seeded Lit shader and ignores the kind passed.
            if (registry.TryGetValue(name, out var s)) return s;
            s = new Shader(name, kind);
            registry[name] = s;
            return s;
        }
    }

    /// <summary>The shader of that name, or null (with a warning) when none is registered.</summary>
    public static Shader? Find(string name)
    {
        // A null name skips the lookup and ends in the same warning and null as an unknown one.
        lock (registry)
            if (name != null && registry.TryGetValue(name, out var s)) return s;
        Log.Warning("*** AVISO *** shader no encontrado: " + name);
        return null;
    }

    public static Shader Standard => registry["Standard"];
    /// <summary>
    /// Copies the keys under the lock, so later registrations do not alter a list already handed
    /// out.
    /// </summary>
    public static IReadOnlyCollection<string> Names { get { lock (registry) return registry.Keys.ToArray(); } }

    /// <summary>
    /// Blank text and none mean no shader and give null without a warning. The test runs before
    /// Unquote, so a quoted none is looked up as a name.
    /// </summary>
    public static Shader? FromSceneText(string text) => text.Trim() is "none" or "" ? null : Find(SceneFile.Unquote(text.Trim()));

    public override string ToString() => $"Shader {Name} ({Kind})";
}
