using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// Keeps its root object across scene loads ("/GestorPartida", "/Sonidos"). A later scene that brings
/// a root of the same name as a kept one loses its copy, so managers and music never double.
/// </summary>
public class ObjetoPersistenteEntreEscenas : Component
{
    public override void Awake()
    {
        var go = GameObject;
        var padre = go.Transform.Parent;
        if (padre != null)
        {
            // Only roots survive a load; a child would be torn down with its parent anyway.
            Log.Error("*** Error: ObjetoPersistenteEntreEscenas no esta en la raiz de la jerarquia *** => escena=" + Scenes.ActiveSceneName +
                      " => transform.name=" + go.Name + " => transform.parent.name=" + padre.GameObject.Name);
            return;
        }
        var mundo = go.World;
        foreach (var raiz in mundo.Roots)
        {
            if (raiz == go || raiz.IsDestroyed || raiz.Scene != mundo.PersistentScene || raiz.Name != go.Name) continue;
            // Like a second manager, a second copy is not an error: it goes without a log line.
            GameObject.Destroy(go);
            return;
        }
        GameObject.DontDestroyOnLoad(go);
    }
}
