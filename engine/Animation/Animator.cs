namespace Tindrel.Engine;

/// <summary>
/// Runs an <see cref="AnimatorController"/> on its object: each layer plays one state, bool
/// parameters switch states through the controller's transitions, and every frame (after Update)
/// the states pose the objects below. A disabled animator holds its last pose.
/// </summary>
public class Animator : Component, IPresentationItem
{
    /// <summary>The controller; replace it through <see cref="runtimeAnimatorController"/> to reset at once.</summary>
    public AnimatorController? controller;
    public float speed = 1f;
    public AnimatorUpdateMode updateMode = AnimatorUpdateMode.Normal;

    sealed class LayerRun
    {
        public int state = -1;
        public float time;          // normalised, may exceed 1 on looping states
        public float weight = 1f;
        public bool holdThisFrame;  // set by Play: pose at the asked time before advancing
    }

    AnimatorController? bound;
    LayerRun[] layers = Array.Empty<LayerRun>();
    readonly Dictionary<string, bool> bools = new(StringComparer.Ordinal);
    HashSet<string>? warned;

    int IPresentationItem.PresentationSlot { get; set; } = -1;

    public override void Awake() => EnsureBound();
    public override void OnEnable() => Presentation.Of(GameObject.World).Animators.Add(this);
    public override void OnDisable() => Presentation.Of(GameObject.World).Animators.Remove(this);

    /// <summary>Replacing the controller starts it from its default states and parameters.</summary>
    public AnimatorController? runtimeAnimatorController
    {
        get => controller;
        set { controller = value; Rebind(); }
    }

    public bool HasController => controller != null;

    void EnsureBound()
    {
        if (!ReferenceEquals(bound, controller)) Rebind();
    }

    /// <summary>Back to the first (default) state of every layer at time 0, parameters at their defaults; poses at once.</summary>
    public void Rebind()
    {
        bound = controller;
        bools.Clear();
        if (controller == null) { layers = Array.Empty<LayerRun>(); return; }
        foreach (var kv in controller.Bools) bools[kv.Key] = kv.Value;
        layers = new LayerRun[controller.Layers.Count];
        for (int i = 0; i < layers.Length; i++)
        {
            var def = controller.Layers[i];
            layers[i] = new LayerRun { state = def.States.Count > 0 ? def.DefaultIndex : -1, weight = i == 0 ? 1f : def.DefaultWeight };
        }
        if (GameObject != null) ApplyPoses();
    }

    /// <summary>Same as <see cref="Rebind"/>.</summary>
    public void ResetToFirstState() => Rebind();

    // ----- parameters -----

    public void SetBool(string name, bool value)
    {
        EnsureBound();
        if (!bools.ContainsKey(name)) { WarnOnce("parámetro", name); return; }
        bools[name] = value;
    }

    public bool GetBool(string name)
    {
        EnsureBound();
        if (bools.TryGetValue(name, out var v)) return v;
        WarnOnce("parámetro", name);
        return false;
    }

    public bool HasParameter(string name) { EnsureBound(); return bools.ContainsKey(name); }

    void WarnOnce(string what, string name)
    {
        warned ??= new HashSet<string>();
        if (warned.Add(what + ":" + name))
            Log.Warning($"*** AVISO *** Animator de {GameObject?.Name}: {what} inexistente '{name}'");
    }

    // ----- layers and states -----

    public int layerCount { get { EnsureBound(); return layers.Length; } }

    /// <summary>Index of the layer of that name, -1 when there is none.</summary>
    public int GetLayerIndex(string layerName)
    {
        EnsureBound();
        if (controller == null) return -1;
        for (int i = 0; i < controller.Layers.Count; i++) if (controller.Layers[i].Name == layerName) return i;
        return -1;
    }

    public string? GetLayerName(int layer) { EnsureBound(); return ValidLayer(layer) ? controller!.Layers[layer].Name : null; }

    public float GetLayerWeight(int layer) { EnsureBound(); return ValidLayer(layer) ? layers[layer].weight : 0f; }

    public void SetLayerWeight(int layer, float weight)
    {
        EnsureBound();
        if (ValidLayer(layer) && layer > 0) layers[layer].weight = MathEx.Clamp01(weight);
    }

    bool ValidLayer(int layer) => layer >= 0 && layer < layers.Length;

    /// <summary>
    /// Plays a state. Layer -1 takes the first layer that has it. Without a time the state starts
    /// from 0, or goes on where it is when already playing; a time 0..1 sets where it is.
    /// </summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        EnsureBound();
        if (controller == null) { WarnOnce("controlador", "(ninguno)"); return; }
        int li = layer, si = -1;
        if (layer < 0)
        {
            for (int i = 0; i < controller.Layers.Count && si < 0; i++) { si = controller.Layers[i].IndexOf(stateName); li = i; }
        }
        else if (layer < controller.Layers.Count) si = controller.Layers[layer].IndexOf(stateName);
        if (si < 0 || li >= layers.Length) { WarnOnce("estado", stateName); return; }
        var run = layers[li];
        if (float.IsNegativeInfinity(normalizedTime)) { if (run.state != si) { run.state = si; run.time = 0; } }
        else { run.state = si; run.time = float.IsNaN(normalizedTime) ? 0 : normalizedTime; }
        run.holdThisFrame = true;
    }

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer)
    {
        EnsureBound();
        if (!ValidLayer(layer) || layers[layer].state < 0) return new AnimatorStateInfo("", 0, 0, false);
        var s = controller!.Layers[layer].States[layers[layer].state];
        return new AnimatorStateInfo(s.Name, layers[layer].time, s.Length, s.Loop);
    }

    public bool IsInState(int layer, string stateName) => GetCurrentAnimatorStateInfo(layer).Name == stateName;

    // ----- running -----

    /// <summary>Advances by <paramref name="deltaTime"/> seconds and poses (the frame does it for enabled animators).</summary>
    public void Evaluate(float deltaTime) => Advance(deltaTime);

    internal void Advance(float dt)
    {
        EnsureBound();
        if (controller == null) return;
        for (int li = 0; li < layers.Length; li++)
        {
            var run = layers[li];
            var def = controller.Layers[li];
            if (run.state < 0) continue;
            if (!run.holdThisFrame) TakeTransition(def, run);
            if (run.holdThisFrame) { run.holdThisFrame = false; continue; }
            var st = def.States[run.state];
            if (st.Length > 0) run.time += dt * speed * st.Speed / st.Length;
        }
        ApplyPoses();
    }

    void TakeTransition(AnimatorLayer def, LayerRun run)
    {
        var current = def.States[run.state].Name;
        foreach (var tr in def.Transitions)
        {
            if (tr.From != null && tr.From != current) continue;
            if (tr.Parameter != null)
            {
                if (!bools.TryGetValue(tr.Parameter, out var v) || v != tr.Value) continue;
            }
            else if (tr.ExitTime < 0 || run.time < tr.ExitTime) continue;
            // The first transition that holds wins; one into the state already playing keeps it
            // (so two flags left set do not make the layer flicker between their states).
            if (tr.To == current) return;
            int to = def.IndexOf(tr.To);
            if (to < 0) continue;
            run.state = to;
            run.time = 0;
            return;
        }
    }

    void ApplyPoses()
    {
        if (controller == null) return;
        var root = Transform;
        for (int li = 0; li < layers.Length; li++)
        {
            var run = layers[li];
            if (run.state < 0 || (li > 0 && run.weight <= 0)) continue;
            var st = controller.Layers[li].States[run.state];
            if (st.Pose == null) continue;
            float t = run.time;
            t = st.Loop ? t - MathF.Floor(t) : MathEx.Clamp01(t);
            st.Pose(root, t, li == 0 ? 1f : run.weight);
        }
    }

    protected internal override void OnCloned(Component source, CloneMap map)
    {
        // The copy carries on from the same states, times and parameters.
        if (source is not Animator a) return;
        bound = a.bound;
        bools.Clear();
        foreach (var kv in a.bools) bools[kv.Key] = kv.Value;
        layers = a.layers.Select(r => new LayerRun { state = r.state, time = r.time, weight = r.weight, holdThisFrame = r.holdThisFrame }).ToArray();
    }
}
