using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Desktop;

/// <summary>Scenes built in code: what the window shows when no scene is named or listed, and the benchmark's.</summary>
public static class DemoScenes
{
    public const string Demo = "desktop-demo";
    public const string Bench = "desktop-bench";

    public static void Register()
    {
        SceneManager.Register(Demo, BuildDemo);
        SceneManager.Register(Bench, BuildBench);
    }

    static GameObject Box(string name, Vector3 pos, Vector3 scale, Transform? parent = null)
    {
        var go = GameObject.CreateDetached(name);
        go.Transform.LocalPosition = pos;
        go.Transform.LocalScale = scale;
        if (parent != null) go.Transform.SetParent(parent, false);
        return go;
    }

    static List<GameObject> BuildDemo()
    {
        var root = Box("Nivel", Vector3.Zero, Vector3.One);
        Box("Suelo", new Vector3(0, -0.5f, 0), new Vector3(12, 1, 3), root.Transform);
        Box("Bloque1", new Vector3(-3, 0.5f, 0), Vector3.One, root.Transform);
        Box("Bloque2", new Vector3(0, 1f, 0), new Vector3(1, 2, 1), root.Transform);
        Box("Bloque3", new Vector3(3, 0.5f, 0), Vector3.One, root.Transform);
        Box("agua", new Vector3(7, -0.8f, 0), new Vector3(3, 0.4f, 3), root.Transform);
        return new List<GameObject> { root };
    }

    /// <summary>About the size of a long level: a few hundred blocks along two axes.</summary>
    static List<GameObject> BuildBench()
    {
        var root = Box("Nivel", Vector3.Zero, Vector3.One);
        for (int i = 0; i < 300; i++)
        {
            float x = (i % 60) * 1.5f - 45, z = (i / 60) * 3f;
            Box("Bloque" + i, new Vector3(x, (i * 7 % 5) * 0.5f, z), Vector3.One, root.Transform);
        }
        return new List<GameObject> { root };
    }
}
