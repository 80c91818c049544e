using System.Numerics;

namespace Tindrel.Engine;

/// <summary>
/// A shader with its values: a main colour, a main texture name and named floats, colours,
/// vectors and textures. A material is shared by every renderer that holds it; a renderer's
/// <see cref="Renderer.material"/> makes its own copy on first use.
/// </summary>
public sealed class Material
{
    public const string ColorProperty = "_Color";
    public const string MainTexProperty = "_MainTex";

    public string name;
    Shader shaderValue;
    readonly Dictionary<string, float> floats = new();
    readonly Dictionary<string, Color> colors = new();
    readonly Dictionary<string, Vector4> vectors = new();
    readonly Dictionary<string, string?> textures = new();

    /// <summary>Grows at every change; the window caches by it.</summary>
    public int Version { get; private set; }
    /// <summary>The renderer this copy was made for, or null for a shared material.</summary>
    public Renderer? Owner { get; internal set; }
    public bool IsInstance => Owner != null;

    public Material(Shader? shader, string name = "Material")
    {
        shaderValue = shader ?? Shader.Standard;
        this.name = name;
        colors[ColorProperty] = Color.White;
    }

    /// <summary>A copy with the same shader and values.</summary>
    public Material(Material source) : this(source.shaderValue, source.name)
    {
        CopyPropertiesFromMaterial(source);
    }

    public Shader shader
    {
        get => shaderValue;
        set { if (value == null) { Log.Warning("*** AVISO *** shader nulo en el material " + name); return; } shaderValue = value; Version++; }
    }

    public Color color
    {
        get => GetColor(ColorProperty);
        set => SetColor(ColorProperty, value);
    }

    /// <summary>The main colour's alpha (the fades drive it).</summary>
    public float Alpha
    {
        get => color.A;
        set { var c = color; c.A = value; color = c; }
    }

    public string? mainTexture
    {
        get => GetTexture(MainTexProperty);
        set => SetTexture(MainTexProperty, value);
    }

    public int renderQueue = -1;

    public bool HasProperty(string property) =>
        floats.ContainsKey(property) || colors.ContainsKey(property) || vectors.ContainsKey(property) || textures.ContainsKey(property);

    public void SetFloat(string property, float value) { floats[property] = value; Version++; }
    public float GetFloat(string property) => floats.TryGetValue(property, out var v) ? v : 0f;
    public void SetInt(string property, int value) => SetFloat(property, value);
    public int GetInt(string property) => (int)GetFloat(property);
    public void SetColor(string property, Color value) { colors[property] = value; Version++; }
    public Color GetColor(string property) => colors.TryGetValue(property, out var v) ? v : Color.Clear;
    public void SetVector(string property, Vector4 value) { vectors[property] = value; Version++; }
    public Vector4 GetVector(string property) => vectors.TryGetValue(property, out var v) ? v : Vector4.Zero;
    /// <summary>Textures are named; the window resolves the names.</summary>
    public void SetTexture(string property, string? textureName) { textures[property] = textureName; Version++; }
    public string? GetTexture(string property) => textures.TryGetValue(property, out var v) ? v : null;

    public IReadOnlyDictionary<string, float> Floats => floats;
    public IReadOnlyDictionary<string, Color> Colors => colors;
    public IReadOnlyDictionary<string, Vector4> Vectors => vectors;
    public IReadOnlyDictionary<string, string?> Textures => textures;

    /// <summary>Takes every value of <paramref name="source"/> (colour, textures, floats, vectors); keeps this shader and name.</summary>
    public void CopyPropertiesFromMaterial(Material source)
    {
        if (source == null) { Log.Warning("*** AVISO *** CopyPropertiesFromMaterial con material nulo en " + name); return; }
        if (ReferenceEquals(source, this)) return;
        floats.Clear(); colors.Clear(); vectors.Clear(); textures.Clear();
        foreach (var kv in source.floats) floats[kv.Key] = kv.Value;
        foreach (var kv in source.colors) colors[kv.Key] = kv.Value;
        foreach (var kv in source.vectors) vectors[kv.Key] = kv.Value;
        foreach (var kv in source.textures) textures[kv.Key] = kv.Value;
        renderQueue = source.renderQueue;
        Version++;
    }

    public override string ToString() => $"Material {name} ({shaderValue.Name})";

    static Material? defaultMaterial, defaultSprite;
    /// <summary>The material of renderers that were given none.</summary>
    public static Material Default => defaultMaterial ??= new Material(Shader.Standard, "Default-Material");
    public static Material DefaultSprite => defaultSprite ??= new Material(Shader.Find("Sprites/Default"), "Sprites-Default");
    internal static void ResetDefaults() { defaultMaterial = null; defaultSprite = null; }

    // ----- named shared materials -----

    static readonly Dictionary<string, Material> registry = new(StringComparer.Ordinal);

    /// <summary>Makes a shared material reachable by name (scene files name materials).</summary>
    public static void Register(Material m) { lock (registry) registry[m.name] = m; }

    public static Material? Find(string name) { lock (registry) return registry.TryGetValue(name, out var m) ? m : null; }

    /// <summary>
    /// The shared material of that name, created on first use with the "Standard" shader and the
    /// given colour, so every scene that names it shares one material.
    /// </summary>
    public static Material Named(string name, Color? color = null, string? shaderName = null)
    {
        lock (registry)
        {
            if (registry.TryGetValue(name, out var m)) return m;
            var sh = shaderName != null ? Shader.Find(shaderName) : null;
            m = new Material(sh ?? Shader.Standard, name);
            if (color.HasValue) m.color = color.Value;
            registry[name] = m;
            return m;
        }
    }

    /// <summary>Forgets the named materials (tests).</summary>
    public static void ResetRegistry() { lock (registry) registry.Clear(); }

    /// <summary>Scene text: "NAME", "NAME #RRGGBB[AA]" or "NAME #RRGGBB[AA] SHADER" (a new name is created).</summary>
    public static Material? FromSceneText(string text)
    {
        var t = text.Trim();
        if (t is "none" or "") return null;
        string nm = t; Color? c = null; string? sh = null;
        int hash = t.IndexOf(" #", StringComparison.Ordinal);
        if (hash > 0)
        {
            nm = t[..hash].Trim();
            var rest = t[(hash + 1)..].Trim();
            int sp = rest.IndexOf(' ');
            var hex = sp < 0 ? rest : rest[..sp];
            if (!Color.TryParseHex(hex, out var col)) throw new FormatException("bad material colour: " + hex);
            c = col;
            if (sp > 0) sh = SceneFile.Unquote(rest[(sp + 1)..].Trim());
        }
        nm = SceneFile.Unquote(nm);
        var existing = Find(nm);
        if (existing != null) return existing;
        if (sh != null && Shader.Find(sh) == null) throw new FormatException("unknown shader: " + sh);
        return Named(nm, c, sh);
    }
}
