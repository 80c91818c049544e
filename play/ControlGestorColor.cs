using System.Runtime.CompilerServices;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// The colour-blind look of the game scene, on "/GestorColor": the background colour, the sky backdrop,
/// shared materials (whole swaps, shader swaps, colour swaps, automatic grey), objects shown only in the
/// normal look, and the appliers on the level's particles and pictures. Play does not change.
/// </summary>
public class ControlGestorColor : Component
{
    public const string PrefModo = "mostrarModoDaltonico";
    public const string RutaFondoCamera = "/FondoColoreado/FondoCamera";
    public static readonly Color FondoNormal = new(186f / 255f, 1f, 249f / 255f, 1f);
    public static readonly Color FondoCB = new(241f / 255f, 241f / 255f, 241f / 255f, 1f);

    public sealed class MaterialConCambioCompleto { public Material? material, materialNormal, materialCB; }
    public sealed class MaterialConCambioDeColor { public Material? material; public Color colorNormal, colorCB; }
    public sealed class MaterialParaAutoBN { public Material? material; public Color colorNormal; }

    public MaterialConCambioCompleto[] materialesConCambioCompleto = Array.Empty<MaterialConCambioCompleto>();
    public Material[] materialesConCambioDeShader = Array.Empty<Material>();
    public Shader? shaderUnlitTexture_CB;
    public Shader? shaderUnlitTexture_Normal;
    public Material[] materialesConCambioDeShader2 = Array.Empty<Material>();
    public Shader? shader2_Standard_CB;
    public Shader? shader2_Standard_Normal;
    public MaterialConCambioDeColor[] materialesConCambioDeColor = Array.Empty<MaterialConCambioDeColor>();
    public MaterialParaAutoBN[] materialesParaAutoBN = Array.Empty<MaterialParaAutoBN>();
    public GameObject[] objetosDesactivarSiCB = Array.Empty<GameObject>();
    public GameObject? fondoSkybox;

    // The shader each swapped material had before its first colour-blind look, so normal brings back that one.
    // Kept with the materials themselves, which outlive the manager.
    static readonly ConditionalWeakTable<Material, Shader> shaderPropio = new();

    /// <summary>The colour-blind look is on exactly when the stored choice is 1.</summary>
    public static bool ModoCB => Prefs.GetInt(PrefModo, 0) == 1;

    CameraClearFlags? limpiezaPrincipal;

    public override void Awake()
    {
        shaderUnlitTexture_Normal = Shader.Find("Unlit/Texture");
        shader2_Standard_Normal = Shader.Find("Unlit/Texture");
        Recordar(materialesConCambioDeShader, shaderUnlitTexture_CB);
        Recordar(materialesConCambioDeShader2, shader2_Standard_CB);
    }

    static void Recordar(Material[] materiales, Shader? shaderCB)
    {
        foreach (var m in materiales)
            if (m != null && m.shader != shaderCB) shaderPropio.TryAdd(m, m.shader);
    }

    public override void Start()
    {
        fondoSkybox ??= ControlCargaNiveles.BuscarEnEscena("/PackCamara/FondoSkyBox");
        AplicarModoColorSeleccionado();
    }

    public void AplicarModoColorSeleccionado()
    {
        AplicarModoColorEnElementosDeLaEscenaJuego();
        AplicarModoColorEnElementosDelNivel();
        if (GestorPartida.tipoJuegoSel == 1) AplicarModoColorEnSecuenciaColor();
        AplicarModoColorEnMaterialesYObjetos();
    }

    void AplicarModoColorEnElementosDeLaEscenaJuego()
    {
        var camara = GameObject.Find(RutaFondoCamera)?.GetComponent<Camera>();
        // In the normal look each world's backdrop gives the main camera its own horizon colour; in the mode the
        // main camera stops clearing so the grey of the background camera shows, and gets its own clearing back after.
        var principal = Camera.main;
        if (ModoCB)
        {
            if (camara != null) camara.backgroundColor = FondoCB;
            if (principal != null && camara != null && principal != camara && principal.clearFlags != CameraClearFlags.Depth)
            {
                limpiezaPrincipal = principal.clearFlags;
                principal.clearFlags = CameraClearFlags.Depth;
            }
            if (fondoSkybox.Alive()) fondoSkybox!.SetActive(false);
            return;
        }
        if (camara != null) camara.backgroundColor = FondoNormal;
        if (principal != null && limpiezaPrincipal is { } limpieza) principal.clearFlags = limpieza;
        limpiezaPrincipal = null;
        int w = GestorPartida.escenarioSel;
        // Worlds 0 and 1 keep what the loader gave the sky at level start.
        bool cielo = w is 3 or 4 || (w == 2 && GestorPartida.NombreEscenaEnMotorDelNivelSel() == "final-2");
        if (cielo && fondoSkybox.Alive()) fondoSkybox!.SetActive(true);
    }

    /// <summary>Appliers on active objects under "/Nivel"; hidden ones apply themselves when they are shown.</summary>
    static void AplicarModoColorEnElementosDelNivel()
    {
        var nivel = GameObject.Find("/Nivel");
        if (nivel == null) return;
        foreach (var a in nivel.GetComponentsInChildren<ColorOverLifeTimeCB>()) a.AplicarColorOverLifeTime();
        foreach (var a in nivel.GetComponentsInChildren<StartColorCB>()) a.AplicarStartColor();
        foreach (var a in nivel.GetComponentsInChildren<RawImageTextureCB>()) a.AplicarRawImageTexture();
        foreach (var a in nivel.GetComponentsInChildren<StartRandomColorCB>()) a.AplicarStartRandomColor();
    }

    static void AplicarModoColorEnSecuenciaColor()
    {
    }

    void AplicarModoColorEnMaterialesYObjetos()
    {
        bool cb = ModoCB;
        foreach (var c in materialesConCambioCompleto)
        {
            var origen = cb ? c.materialCB : c.materialNormal;
            if (c.material == null || origen == null) continue;
            c.material.shader = origen.shader;
            c.material.CopyPropertiesFromMaterial(origen);
        }
        CambiarShaders(materialesConCambioDeShader, cb, shaderUnlitTexture_CB, shaderUnlitTexture_Normal);
        CambiarShaders(materialesConCambioDeShader2, cb, shader2_Standard_CB, shader2_Standard_Normal);
        foreach (var c in materialesConCambioDeColor)
            if (c.material != null) c.material.color = cb ? c.colorCB : c.colorNormal;
        foreach (var c in materialesParaAutoBN)
            if (c.material != null) c.material.color = cb ? Gris(c.colorNormal) : c.colorNormal;
        foreach (var o in objetosDesactivarSiCB)
            if (o.Alive()) o.SetActive(!cb);
    }

    void CambiarShaders(Material[] materiales, bool cb, Shader? shaderCB, Shader? shaderNormal)
    {
        foreach (var m in materiales)
        {
            if (m == null) continue;
            if (cb)
            {
                if (shaderCB == null) continue;
                if (m.shader != shaderCB) shaderPropio.TryAdd(m, m.shader);
                m.shader = shaderCB;
            }
            else
            {
                var s = shaderPropio.TryGetValue(m, out var propio) ? propio : shaderNormal;
                if (s != null) m.shader = s;
            }
        }
    }

    /// <summary>The grey of a colour by its luma, alpha kept.</summary>
    public static Color Gris(Color c)
    {
        float v = 0.299f * c.R + 0.587f * c.G + 0.114f * c.B;
        return new Color(v, v, v, c.A);
    }
}

/// <summary>The colour over lifetime of its particle system, by the look in use; applied again each time it is shown.</summary>
public class ColorOverLifeTimeCB : Component
{
    public Gradient? gradientNormal, gradientNormal2, gradientCB, gradientCB2;

    public override void OnEnable() => AplicarColorOverLifeTime();

    public void AplicarColorOverLifeTime()
    {
        var ps = GetComponent<ParticleSystem>();
        if (ps == null) return;
        bool cb = ControlGestorColor.ModoCB;
        ref var color = ref ps.colorOverLifetime.color;
        switch (color.mode)
        {
            case ParticleSystemGradientMode.TwoGradients:
                color.gradientMax = cb ? gradientCB : gradientNormal;
                color.gradientMin = cb ? gradientCB2 : gradientNormal2;
                break;
            case ParticleSystemGradientMode.Gradient:
                color.gradient = cb ? gradientCB : gradientNormal;
                break;
            default:
                Log.Error("*** ERROR caso no contemplado *** " + color.mode);
                break;
        }
    }
}

/// <summary>The start colour of its particle system as one colour, by the look in use.</summary>
public class StartColorCB : Component
{
    public Color colorNormal = Color.White, colorCB = Color.White;
    public ParticleSystem? ps;

    public override void Awake() => ps = GetComponent<ParticleSystem>();
    public override void OnEnable() => AplicarStartColor();

    public void AplicarStartColor()
    {
        if (ps != null) ps.main.startColor = new MinMaxGradient(ControlGestorColor.ModoCB ? colorCB : colorNormal);
    }
}

/// <summary>The picture of its raw image, by the look in use.</summary>
public class RawImageTextureCB : Component
{
    public string textureNormal = "", textureCB = "";

    public override void OnEnable() => AplicarRawImageTexture();

    public void AplicarRawImageTexture()
    {
        var img = GetComponent<RawImage>();
        if (img != null) img.texture = ControlGestorColor.ModoCB ? textureCB : textureNormal;
    }
}

/// <summary>The start colour of its particle system as a random colour of a gradient, by the look in use.</summary>
public class StartRandomColorCB : Component
{
    public Gradient? randomColorNormal, randomColorCB;
    public ParticleSystem? ps;

    public override void Awake() => ps = GetComponent<ParticleSystem>();
    public override void OnEnable() => AplicarStartRandomColor();

    public void AplicarStartRandomColor()
    {
        var g = ControlGestorColor.ModoCB ? randomColorCB : randomColorNormal;
        if (ps != null && g != null) ps.main.startColor = MinMaxGradient.RandomColor(g);
    }
}
