using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// The back key's one meaning at a time: the action on top of a stack that screens and panels push
/// when they open and pop when they close. With nothing on the stack, back sends the app to the background.
/// </summary>
public class BrankelBackHandler : Component
{
    public delegate void BackDelegate();

    /// <summary>The back actions; the key runs the top one without popping it.</summary>
    [NonSerialized] public Stack<BackDelegate?> backStack = null!;
    public static BrankelBackHandler? backHandlerInstance;
    /// <summary>False while a panel animates or a scene changes: the key is ignored.</summary>
    public bool backEnabled = true;

    /// <summary>Whether the back key (Escape) was released this frame; holding it does nothing until then.</summary>
    public static Func<bool> BackKeyReleased = BackKeyUpThisFrame;

    internal static bool BackKeyUpThisFrame()
    {
        var input = Input.System;
        foreach (var k in input.BackKeys) if (input.GetKeyUp(k)) return true;
        return false;
    }

    /// <summary>What back does with an empty stack; the window minimises.</summary>
    public static Action SendToBackground = Screen.MoveToBackground;

    public int Count => backStack?.Count ?? 0;

    /// <summary>The live handler; when no scene brought one yet, a persistent one is made so pushes are never lost.</summary>
    public static BrankelBackHandler Instance
    {
        get
        {
            if (backHandlerInstance.Alive()) return backHandlerInstance!;
            var go = new GameObject("BrankelBackHandler");
            return go.GetComponent<BrankelBackHandler>() ?? go.AddComponent<BrankelBackHandler>();
        }
    }

    public override void Awake()
    {
        _ = Input.System; // sampling starts with the next frame
        if (GameObject.Transform.Parent == null) GameObject.DontDestroyOnLoad(GameObject);
        if (!backHandlerInstance.Alive())
            InitBackHandler();
        else if (backHandlerInstance != this)
            Destroy(GameObject);
    }

    void InitBackHandler()
    {
        backHandlerInstance = this;
        backStack = new Stack<BackDelegate?>();
    }

    // The scene seen at the last frame: a different one means a scene change happened in between.
    Scene? escenaVista;

    public override void Update()
    {
        if (Scenes.ActiveScene != escenaVista)
        {
            escenaVista = Scenes.ActiveScene;
            DescartarEntradasHuerfanas();
        }
        if (!BackKeyReleased() || !backEnabled) return;
        if (Count > 0) BackPressed();
        else SendToBackground();
    }

    public void PushToBackStack(BackDelegate newDelegate)
    {
        backStack.Push(newDelegate);
        Log.Info("PUSH back stack: " + backStack.Count);
    }

    public void PopStack()
    {
        backStack.TryPop(out _);
        Log.Info("POP back stack: " + backStack.Count);
    }

    public BackDelegate? PeekBackStack() => backStack.TryPeek(out var top) ? top : null;

    public void ClearStack() => backStack.Clear();

    void BackPressed()
    {
        Log.Info("BackPressed: " + backStack.Count);
        // An entry whose controller is gone was never popped; calling it would act on a dead object.
        while (backStack.TryPeek(out var top) && top != null && TargetIsDestroyed(top))
        {
            backStack.Pop();
            Log.Error("*** ERROR *** BackPressed: la acción " + top.Method.Name + " pertenece a un objeto destruido; se descarta (quedan " + backStack.Count + ")");
        }
        if (backStack.TryPeek(out var action) && action != null) action();
    }

    /// <summary>
    /// Drops every entry, wherever it lies in the stack, whose owner went with the last scene: one left behind by a
    /// missed pop would otherwise surface under a later entry and call into a destroyed screen.
    /// </summary>
    public void DescartarEntradasHuerfanas()
    {
        if (backStack == null || backStack.Count == 0) return;
        var vivas = backStack.Reverse().ToList(); // bottom first
        int antes = vivas.Count;
        foreach (var d in vivas.Where(d => d != null && TargetIsDestroyed(d)))
            Log.Warning("*** AVISO *** cambio de escena: la acción " + d!.Method.Name + " del back stack pertenece a un objeto destruido; se descarta");
        vivas.RemoveAll(d => d != null && TargetIsDestroyed(d));
        if (vivas.Count == antes) return;
        backStack.Clear();
        foreach (var d in vivas) backStack.Push(d);
        Log.Info("Back stack tras el cambio de escena: " + backStack.Count);
    }

    static bool TargetIsDestroyed(BackDelegate d) => d.Target switch
    {
        Component c => c.IsDestroyed,
        GameObject go => go.IsDestroyed,
        _ => false,
    };

    public override void OnDestroy()
    {
        if (backHandlerInstance == this) backHandlerInstance = null;
    }
}
