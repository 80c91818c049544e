using Tindrel.Engine;
using Tindrel.Game;

namespace Tindrel.Tests.UI;

/// <summary>
/// A one-off scene built in code, loaded into a fresh harness and stepped through its first frame. Game statics
/// are reset before it and after it.
/// </summary>
public sealed class EscenaEnCodigo : IDisposable
{
    readonly string nombre;
    public readonly Harness H;

    public EscenaEnCodigo(string nombre, Func<List<GameObject>> raices)
    {
        this.nombre = nombre;
        GameStatics.Reset();
        H = new Harness();
        SceneManager.Register(nombre, raices);
        H.LoadScene(nombre);
        H.Step();
    }

    /// <summary>A "Sonidos" root with one player per name, each holding the clip of that name.</summary>
    public static GameObject Sonidos(params string[] nombres)
    {
        var sonidos = GameObject.CreateDetached("Sonidos");
        foreach (var n in nombres)
        {
            var s = GameObject.CreateDetached(n);
            s.AddComponent<AudioSource>().clip = AudioClip.Named(n);
            s.Transform.SetParent(sonidos.Transform, false);
        }
        return sonidos;
    }

    public void Dispose()
    {
        SceneManager.Unregister(nombre);
        H.Dispose();
        GameStatics.Reset();
    }
}
