/*
 * Builds two scenes in code, a small showcase and a heavier load for timing, without reading a
 * scene file. Register hands the two builder methods to SceneManager under their names, so it has
 * to run before either name is loaded. Each builder calls CameraAndLight, hangs its content under
 * a root object through Obj and Shape, and returns a list of top-level objects; the showcase adds
 * a screen overlay made with Widget and a music source. The class keeps no state between calls,
 * and the layouts come from constants and loop indices, with no random numbers, so repeated builds
 * place things identically.
 */
using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Desktop;

/// <summary>Scenes built in code: what the window shows when no scene is named or listed, and the benchmark's.</summary>
public static class DemoScenes
{
    public const string Demo = "desktop-demo";
    public const string Bench = "desktop-bench";

    /// <summary>
    /// Passes the builders as delegates, so registering creates no objects.
    /// </summary>
    public static void Register()
    {
        SceneManager.Register(Demo, BuildDemo);
        SceneManager.Register(Bench, BuildBench);
    }

    /// <summary>
    /// Makes an object whose pos is written to LocalPosition, so under a parent it is an offset
    /// from that parent. With no parent the object stays top-level, and the caller has to put it in
    /// the returned list itself.
    /// </summary>
    static GameObject Obj(string name, Vector3 pos, Transform? parent = null)
    {
        var go = GameObject.CreateDetached(name);
        go.Transform.LocalPosition = pos;
        if (parent != null) go.Transform.SetParent(parent, false);
        return go;
    }

    /// <summary>
    /// Objects given the same Material instance share it, so a later change to that material shows
    /// on all of them. Positions are centres: with a cube one unit a side, the floor at y -0.5 has
    /// its top at 0, and a block at y 0.5 stands exactly on it.
    /// </summary>
    static GameObject Shape(string name, PrimitiveType type, Vector3 pos, Vector3 scale, Material material, Transform parent)
    {
        var go = Obj(name, pos, parent);
        go.Transform.LocalScale = scale;
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = Mesh.Primitive(type);
        r.sharedMaterials = new[] { material };
        return go;
    }

    /// <summary>
    /// Each call makes a new Material, so keep the result in a variable to share it between shapes.
    /// Colours with alpha below 1 are paired here with the transparent shader.
    /// </summary>
    static Material Mat(string name, Color c, string shader = "Standard") => new(Shader.Find(shader), name) { color = c };

    static GameObject CameraAndLight(Vector3 camPos, Vector3 target)
    {
        var cam = Obj("Main Camera", camPos);
        cam.Tag = "MainCamera";
        // The view direction is target minus position, so the two must differ and must not lie on
        // one vertical line, where the up vector gives no roll. In the demo it is (0, -2.5, 13):
        // along +z and about 11 degrees down.
        cam.Transform.LocalRotation = MathEx.LookRotation(target - camPos, Vector3.UnitY);
        var c = cam.AddComponent<Camera>();
        c.fieldOfView = 45;
        c.clearFlags = CameraClearFlags.Skybox;
        var sun = Obj("Luz", Vector3.Zero, cam.Transform);
        sun.Transform.SetParent(null, false);
        sun.Transform.LocalRotation = MathEx.Euler(50, -30, 0);
        var l = sun.AddComponent<Light>();
        l.type = LightType.Directional;
        l.color = new Color(1, 0.97f, 0.9f);
        l.intensity = 0.9f;
        return cam;
    }

    static List<GameObject> BuildDemo()
    {
        var cam = CameraAndLight(new Vector3(0, 3.5f, -13), new Vector3(0, 1f, 0));
        var sun = cam.Transform.Find("Luz")?.GameObject;
        var root = Obj("Nivel", Vector3.Zero);
        var stone = Mat("Piedra", new Color(0.78f, 0.74f, 0.66f));
        Shape("Suelo", PrimitiveType.Cube, new Vector3(0, -0.5f, 0), new Vector3(14, 1, 3), stone, root.Transform);
        Shape("BloqueRojo", PrimitiveType.Cube, new Vector3(-4, 0.5f, 0), Vector3.One, Mat("FiltroDerecha", new Color(0.84f, 0.37f, 0)), root.Transform);
        Shape("BloqueAmarillo", PrimitiveType.Cube, new Vector3(-2, 0.5f, 0), Vector3.One, Mat("FiltroArriba", new Color(0.94f, 0.89f, 0.26f)), root.Transform);
        Shape("BloqueVerde", PrimitiveType.Cube, new Vector3(0, 0.5f, 0), Vector3.One, Mat("FiltroAbajo", new Color(0, 0.62f, 0.45f)), root.Transform);
        Shape("Esfera", PrimitiveType.Sphere, new Vector3(2, 0.5f, 0), Vector3.One, Mat("Bola", new Color(0.35f, 0.5f, 0.9f)), root.Transform);
        Shape("Cilindro", PrimitiveType.Cylinder, new Vector3(4, 0.5f, 0), new Vector3(0.6f, 0.5f, 0.6f), Mat("Petardo", new Color(0.84f, 0.19f, 0.19f)), root.Transform);
        Shape("Capsula", PrimitiveType.Capsule, new Vector3(5.5f, 1f, 0), new Vector3(0.6f, 0.5f, 0.6f), Mat("Capsula", new Color(0.6f, 0.4f, 0.8f)), root.Transform);
        // Begins at x 7, where the 14-wide floor ends, and its top is at y -0.4, a little below
        // the floor's surface.
        Shape("agua", PrimitiveType.Cube, new Vector3(8.5f, -0.7f, 0), new Vector3(3, 0.6f, 3), Mat("Agua", new Color(0.2f, 0.55f, 0.95f, 0.6f), "Standard (Transparent)"), root.Transform);

        // The painted sprites in a row above the blocks.
        string[] sprites = { "Sprites/MedallaHonor", "Sprites/MedallaPlata", "Sprites/MedallaBronce", "Sprites/Diamante", "Sprites/Candado",
            "Sprites/PetardoVidas", "Sprites/FiltroDerecha", "Sprites/FiltroArriba", "Sprites/FiltroAbajo", "Sprites/FiltroIzquierda", "Generic_a", "Ps_up" };
        for (int i = 0; i < sprites.Length; i++)
        {
            // Twelve sprites 1.2 apart run from x -6.6 to 6.6, centred on the scene; adding names
            // to the array extends the row to the right only.
            var s = Obj("Sprite" + i, new Vector3(-6.6f + i * 1.2f, 3.4f, 0), root.Transform);
            var sr = s.AddComponent<SpriteRenderer>();
            sr.sprite = sprites[i];
        }

        var sign = Mat("Cartel", Color.White, "Unlit/Texture");
        sign.mainTexture = "Sprites/MedallaHonor";
        // The z of -0.5 brings the sign nearer the camera, which sits at z -13, than the row of
        // blocks at z 0.
        Shape("Cartel", PrimitiveType.Quad, new Vector3(-6, 1.2f, -0.5f), new Vector3(1.4f, 1.4f, 1), sign, root.Transform);

        var label = Obj("Titulo", new Vector3(0, 2.2f, 0), root.Transform);
        var tm = label.AddComponent<TextMesh>();
        tm.text = "Tindrel · Привет · 你好 · こんにちは · 안녕";
        tm.characterSize = 0.5f;
        tm.color = new Color(0.15f, 0.17f, 0.22f);

        var sparks = Obj("Chispas", new Vector3(4, 1.2f, 0), root.Transform);
        var ps = sparks.AddComponent<ParticleSystem>();
        ps.main.startLifetime = 1.2f;
        ps.main.startSpeed = 1.5f;
        ps.main.startSize = 0.25f;
        ps.main.startColor = new Color(1f, 0.75f, 0.2f);
        ps.main.gravityModifier = 0.3f;
        // At 40 a second and a lifetime of 1.2 s, about 48 particles are alive once the emission
        // settles.
        ps.emission.rateOverTime = 40;
        ps.material = Mat("Chispa", Color.White, "Particles/Alpha Blended");

        var sonidos = Obj("Sonidos", Vector3.Zero);
        var musica = Obj("MusicaGeneral", Vector3.Zero, sonidos.Transform).AddComponent<AudioSource>();
        musica.clip = AudioClip.Named("MusicaHome");
        musica.loop = true;
        musica.playOnAwake = true;
        musica.volume = 0.6f;

        // Only top-level objects are listed; shapes, sprites, widgets and the music source hang
        // from these.
        var list = new List<GameObject> { cam, root, BuildHud(), sonidos };
        if (sun != null) list.Insert(1, sun);
        return list;
    }

    /// <summary>
    /// Anchors are fractions of the parent's rectangle. Where they coincide, size is the widget's
    /// own size; where they differ, it is added to the stretched span, so the top bar's -40 makes
    /// it 40 narrower than the canvas while its height is 56.
    /// </summary>
    static GameObject Widget(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pos, Vector2 size)
    {
        var go = GameObject.CreateDetached(name);
        var rt = go.AddComponent<RectTransform>();
        rt.anchorMin = anchorMin; rt.anchorMax = anchorMax;
        rt.sizeDelta = size;
        rt.anchoredPosition = pos;
        go.Transform.SetParent(parent, false);
        return go;
    }

    /// <summary>A small heads-up display: a top bar with a time bar and a label, and the filter buttons.</summary>
    static GameObject BuildHud()
    {
        var canvasGo = GameObject.CreateDetached("Menu");
        canvasGo.AddComponent<RectTransform>();
        canvasGo.AddComponent<Canvas>();
        var bar = Widget("PanelSup", canvasGo.Transform, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, -36), new Vector2(-40, 56));
        var barImg = bar.AddComponent<Image>();
        barImg.color = new Color(0.1f, 0.11f, 0.15f, 0.75f);
        barImg.sprite = "Sprites/Panel";
        var fuse = Widget("BarraTiempo", bar.Transform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(190, 0), new Vector2(340, 18));
        var back = fuse.AddComponent<Image>(); back.color = new Color(1, 1, 1, 0.2f);
        // Anchors from zero to one with no extra size cover the whole time bar, so a fill of 0.65
        // shows 221 of its 340 units.
        var fill = Widget("Relleno", fuse.Transform, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        var fi = fill.AddComponent<Image>();
        fi.color = new Color(1f, 0.6f, 0.1f);
        fi.type = ImageType.Filled; fi.fillMethod = FillMethod.Horizontal; fi.fillAmount = 0.65f;
        var label = Widget("Texto", bar.Transform, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-190, 0), new Vector2(360, 40));
        var t = label.AddComponent<Text>();
        t.text = "Nivel 1-1  <color=#FFD040>★ 12.3 s</color>";
        t.fontSize = 26; t.alignment = TextAnchor.MiddleRight; t.color = Color.White;
        string[] filters = { "Sprites/FiltroIzquierda", "Sprites/FiltroDerecha", "Sprites/FiltroArriba", "Sprites/FiltroAbajo" };
        for (int i = 0; i < filters.Length; i++)
        {
            // Buttons go leftwards from the bottom right corner, at x -60, -144, -228 and -312, so
            // the first name is the rightmost; 72 wide on a step of 84 leaves gaps of 12.
            var b = Widget("BotonFiltro" + i, canvasGo.Transform, new Vector2(1, 0), new Vector2(1, 0), new Vector2(-60 - i * 84, 60), new Vector2(72, 72));
            b.AddComponent<Image>().sprite = filters[i];
        }
        var life = Widget("Vidas", canvasGo.Transform, new Vector2(0, 0), new Vector2(0, 0), new Vector2(60, 60), new Vector2(72, 72));
        var li = life.AddComponent<Image>(); li.sprite = "Sprites/PetardoVidas";
        var clock = Widget("Reloj", canvasGo.Transform, new Vector2(0, 0), new Vector2(0, 0), new Vector2(150, 60), new Vector2(64, 64));
        var ci = clock.AddComponent<Image>(); ci.color = new Color(0.3f, 0.8f, 1f, 0.9f);
        ci.type = ImageType.Filled; ci.fillMethod = FillMethod.Radial360; ci.fillAmount = 0.7f;
        return canvasGo;
    }

    /// <summary>About the size of a long level: a few hundred lit blocks along two axes, sprites and particles.</summary>
    static List<GameObject> BuildBench()
    {
        var cam = CameraAndLight(new Vector3(0, 8, -30), new Vector3(0, 0, 6));
        var sun = cam.Transform.Find("Luz")?.GameObject;
        var root = Obj("Nivel", Vector3.Zero);
        var mats = new[]
        {
            Mat("A", new Color(0.78f, 0.74f, 0.66f)), Mat("B", new Color(0.84f, 0.37f, 0)),
            Mat("C", new Color(0.94f, 0.89f, 0.26f)), Mat("D", new Color(0, 0.62f, 0.45f, 0.7f), "Standard (Transparent)"),
        };
        for (int i = 0; i < 400; i++)
        {
            // Fifty columns by eight rows. The integer division keeps a row at one depth; as a
            // float it would slant the rows. Block 53 is column 3 of row 1: x -32.5, z 2.
            float x = (i % 50) * 1.5f - 37, z = (i / 50) * 2f;
            // The heights cycle through 0, 1, 2, 0.5 and 1.5, and the materials through four, so a
            // quarter of the blocks, 100, use the transparent one.
            Shape("Bloque" + i, PrimitiveType.Cube, new Vector3(x, (i * 7 % 5) * 0.5f, z), Vector3.One, mats[i % mats.Length], root.Transform);
        }
        for (int i = 0; i < 30; i++)
        {
            // The row spans x -37 to 35.5, nearly the width of the blocks, and at y 4 it clears
            // the tallest of them, centred at y 2.
            var s = Obj("Diamante" + i, new Vector3(i * 2.5f - 37, 4, 0), root.Transform);
            s.AddComponent<SpriteRenderer>().sprite = "Sprites/Diamante";
        }
        for (int i = 0; i < 4; i++)
        {
            var p = Obj("Chispas" + i, new Vector3(i * 10 - 15, 2, 0), root.Transform).AddComponent<ParticleSystem>();
            // Each emitter settles at about 200 live particles, 100 a second for 2 s, so the four
            // add some 800 to the load.
            p.main.startLifetime = 2; p.main.startSize = 0.3f; p.emission.rateOverTime = 100;
        }
        var list = new List<GameObject> { cam, root };
        if (sun != null) list.Insert(1, sun);
        return list;
    }
}
