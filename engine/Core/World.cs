/*
 * Holds one tree of live objects and carries it through waking, updating and destruction. Objects
 * enter through Attach, AttachAll or InstantiateObject; Propagate wakes them, and RefreshEnabled
 * puts their components into the update lists that Step dispatches. Destruction is queued and
 * carried out by FlushDestroys, so callbacks do not pull objects out of the tree at once. Step,
 * Broadcast and the attaching methods make this world current and restore the previous one
 * afterwards. Component callbacks go through Guard, which logs or rethrows their exceptions.
 */
using System.Reflection;

namespace Tindrel.Engine;

/// <summary>
/// The live object tree and the main loop. One frame, in order:
/// modules' BeginFrame; pending Starts; each due physics step (FixedUpdate, modules' FixedStep
/// — physics and its contact callbacks —, routines waiting for the step); Update; routines;
/// modules' AfterUpdate (tweens); LateUpdate; modules' LateFrame; end of frame: due delayed
/// destroys, destroys, scene loads, then routines waiting for the end of the frame.
/// </summary>
public sealed class World
{
    /// <summary>
    /// One per thread, so making a world current on one thread does not affect another.
    /// </summary>
    [ThreadStatic] static World? current;
    /// <summary>The world the static lookups use.</summary>
    public static World Current { get => current ??= new World(); set => current = value; }

    public readonly GameClock Clock = new();
    public readonly RoutineRunner Routines;
    public readonly SceneManager SceneManager;
    /// <summary>Rethrow component exceptions instead of logging them (the test harness sets it).</summary>
    public bool RethrowExceptions;
    /// <summary>The window's size and DPI as this world sees it (<see cref="Engine.Screen"/> reads the current world's).</summary>
    public readonly ScreenState Screen = new();
    /// <summary>This world's preferences; in memory until the program opens its file.</summary>
    public readonly PreferenceStore Prefs = new();
    /// <summary>Where this world's file writes, moves, copies and deletes go (tests put failing layers here).</summary>
    public IFileLayer Files = FileLayer.Real;
    /// <summary>Another running copy of the game that holds the data folder (its process id): this one must not write the player's progress.</summary>
    public int? DataFolderHeldBy;
    public readonly SpriteStore Sprites = new();
    public readonly TweenDefaults TweenDefaults = new();
    /// <summary>Width of a string at a font size; the desktop installs the real font's measure.</summary>
    public Func<string, int, float> TextMeasure = Text.DefaultMeasure;
    /// <summary>Counts the changes of <see cref="TextMeasure"/>'s widths: labels laid out before a change lay out again.</summary>
    public int TextMeasureGeneration;
    /// <summary>
    /// The world is done with (a test's harness let it go). Its objects get no more frames; one that listens to
    /// something of the whole process (the log) lets go when it sees this, so the world is not kept alive.
    /// </summary>
    public bool Closed { get; private set; }
    /// <summary>
    /// Only sets the flag: no object is torn down and no OnDestroy runs.
    /// </summary>
    public void Close() => Closed = true;
    /// <summary>Templates built for this world, and the registration round they were built in.</summary>
    internal readonly Dictionary<string, GameObject> templates = new();
    internal int templatesRound;

    /// <summary>
    /// The order is the sibling order of parentless objects, and searches visit them in it.
    /// </summary>
    readonly List<GameObject> roots = new();
    /// <summary>
    /// A component leaves its list by having its slot set to null, which keeps the other indexes
    /// valid while Dispatch runs. Its updateSlot, fixedSlot and lateSlot hold its places, negative
    /// when it has none.
    /// </summary>
    readonly List<Component?> updaters = new(), fixedUpdaters = new(), lateUpdaters = new();
    /// <summary>
    /// Null slots in the three lists together; EndOfFrame compacts once there are more than 64.
    /// </summary>
    int holes;
    /// <summary>
    /// Negative infinity makes the first save due at once.
    /// </summary>
    double lastPrefsSave = double.NegativeInfinity;
    List<Component> pendingStart = new();
    readonly List<GameObject> destroyQueue = new();
    readonly List<Component> destroyComponentQueue = new();
    readonly List<(GameObject go, double at)> delayedDestroys = new();
    readonly List<EngineModule> modules = new();
    readonly Dictionary<Type, EngineModule> moduleByType = new();

    public Scene ActiveScene { get; internal set; }
    public readonly Scene PersistentScene = new("DontDestroyOnLoad", -1);

    public World()
    {
        Routines = new RoutineRunner(this);
        SceneManager = new SceneManager(this);
        // Gives ActiveScene a value before the first load, so objects can be attached straight
        // away.
        ActiveScene = new Scene("Untitled", -1) { IsLoaded = true };
    }

    public IReadOnlyList<GameObject> Roots => roots;

    // ----- modules -----

    public T GetModule<T>() where T : EngineModule, new()
    {
        // Modules are created on first request and kept by exact type, so a world has at most one
        // of each.
        if (moduleByType.TryGetValue(typeof(T), out var m)) return (T)m;
        var t = new T { World = this };
        moduleByType[typeof(T)] = t;
        modules.Add(t);
        // List.Sort is not stable, so modules with equal Order have no promised sequence among
        // themselves.
        modules.Sort((a, b) => a.Order.CompareTo(b.Order));
        return t;
    }

    public T? FindModule<T>() where T : EngineModule =>
        moduleByType.TryGetValue(typeof(T), out var m) ? (T)m : null;

    // ----- main loop -----

    /// <summary>Runs one frame that lasted <paramref name="realDelta"/> seconds of real time.</summary>
    public void Step(float realDelta)
    {
        // Reads the field, because Current would create a world on a thread that has none. In that
        // case this world stays current after the step.
        var prev = current;
        current = this;
        try
        {
            if (realDelta < 0 || float.IsNaN(realDelta)) realDelta = 0;
            Clock.RealDeltaTime = realDelta;
            Clock.RealTime += realDelta;
            // RealTime takes the full delta but game time a limited one, so a long stall does not
            // set off a long run of physics steps. With a maximum of 0.1 and a time scale of 0.5,
            // a stall of 2 seconds adds 2 to RealTime and 0.05 to Time.
            float clamped = MathF.Min(realDelta, Clock.MaximumDeltaTime);
            float dt = clamped * Clock.TimeScale;
            Clock.DeltaTime = dt;
            Clock.Time += dt;
            Clock.FrameCount++;

            // An index loop, because a module may ask GetModule for a new one, and changing the
            // list would make foreach throw.
            for (int i = 0; i < modules.Count; i++) modules[i].BeginFrame();
            // Has to come before the dispatches, which skip components that have not started.
            RunPendingStarts();

            Clock.FixedAccumulator += dt;
            double fixedDt = Clock.FixedDeltaTime;
            // The remainder carries over: with a step of 0.02, a frame of 0.05 runs two steps and
            // leaves 0.01. The 1e-9 lets a sum that rounding left just under a full step still
            // count.
            while (Clock.FixedAccumulator >= fixedDt - 1e-9)
            {
                Clock.FixedAccumulator -= fixedDt;
                // While this is set, Time.DeltaTime returns the fixed step; the finally clears it
                // even when Guard rethrows.
                Clock.InFixedStep = true;
                Clock.FixedTime += fixedDt;
                try
                {
                    Dispatch(fixedUpdaters, static c => c.FixedUpdate());
                    for (int i = 0; i < modules.Count; i++) Guard(modules[i], static m => m.FixedStep(m.World.Clock.FixedDeltaTime));
                    Routines.AfterFixedStep();
                }
                finally { Clock.InFixedStep = false; }
            }

            Dispatch(updaters, static c => c.Update());
            Routines.AfterUpdate();
            for (int i = 0; i < modules.Count; i++) Guard(modules[i], static m => m.AfterUpdate());
            Dispatch(lateUpdaters, static c => c.LateUpdate());
            for (int i = 0; i < modules.Count; i++) Guard(modules[i], static m => m.LateFrame());
            EndOfFrame();
        }
        finally { current = prev ?? this; }
    }

    void EndOfFrame()
    {
        if (delayedDestroys.Count > 0)
        {
            // Runs backwards, so RemoveAt does not shift entries still to be visited.
            for (int i = delayedDestroys.Count - 1; i >= 0; i--)
                if (delayedDestroys[i].at <= Clock.Time)
                {
                    var go = delayedDestroys[i].go;
                    delayedDestroys.RemoveAt(i);
                    DestroyObject(go);
                }
        }
        FlushDestroys();
        SceneManager.CompletePending();
        // The first flush removes what the frame destroyed before a scene loads; this one removes
        // what the load's own callbacks destroyed.
        FlushDestroys();
        Routines.AtEndOfFrame();
        // Compacting moves the slot indexes, so it belongs here, where no Dispatch is running.
        if (holes > 64) Compact();
        // Preference changes reach the disk soon, but at most once a second.
        if (Prefs.IsDirty && Clock.RealTime - lastPrefsSave >= 1.0) { lastPrefsSave = Clock.RealTime; Prefs.Save(); }
    }

    void RunPendingStarts()
    {
        if (pendingStart.Count == 0) return;
        var batch = pendingStart;
        // A fresh list takes the components that a Start enables; they wait for the next call.
        pendingStart = new List<Component>();
        foreach (var c in batch)
        {
            // Cleared even when Start is skipped, so a component disabled before its Start can be
            // queued again when it is next enabled.
            c.startQueued = false;
            if (c.started || c.destroyed || !c.effectiveEnabled) continue;
            // Set before the call, so a Start that throws is not tried again.
            c.started = true;
            Guard(c, static x => x.Start());
        }
    }

    void Dispatch(List<Component?> list, Action<Component> call)
    {
        // The count is fixed first, so components registered during the loop wait for the next
        // dispatch, while those that leave become null and are skipped.
        int n = list.Count;
        for (int i = 0; i < n; i++)
        {
            var c = list[i];
            if (c == null || !c.started || !c.effectiveEnabled) continue;
            Guard(c, call);
        }
    }

    internal void Guard<T>(T target, Action<T> call)
    {
        // In this mode the exception leaves through Step, and the rest of that frame is skipped.
        if (RethrowExceptions) { call(target); return; }
        try { call(target); }
        catch (Exception e) { Log.Error($"*** ERROR *** excepción en {target}: {e}"); }
    }

    void Compact()
    {
        updaters.RemoveAll(c => c == null);
        fixedUpdaters.RemoveAll(c => c == null);
        lateUpdaters.RemoveAll(c => c == null);
        // The order stays but the indexes change; without new slot numbers, Unregister would clear
        // another component's entry.
        for (int i = 0; i < updaters.Count; i++) updaters[i]!.updateSlot = i;
        for (int i = 0; i < fixedUpdaters.Count; i++) fixedUpdaters[i]!.fixedSlot = i;
        for (int i = 0; i < lateUpdaters.Count; i++) lateUpdaters[i]!.lateSlot = i;
        holes = 0;
    }

    // ----- application events -----

    public void SendApplicationPause(bool paused) => Broadcast(c => c.OnApplicationPause(paused));
    public void SendApplicationFocus(bool focused) => Broadcast(c => c.OnApplicationFocus(focused));
    public void SendApplicationQuit() => Broadcast(c => c.OnApplicationQuit());

    void Broadcast(Action<Component> call)
    {
        var prev = current; current = this;
        try
        {
            // Works on a copy because callbacks may change the tree, and tests each component just
            // before its call since an earlier one may have destroyed or hidden it. Disabled
            // components are told too.
            foreach (var c in AllComponents(false).ToList())
                if (c.awoken && !c.destroyed && c.GameObject.ActiveInHierarchy) Guard(c, call);
        }
        finally { current = prev ?? this; }
    }

    // ----- registration -----

    internal void AttachNewRoot(GameObject go)
    {
        go.live = true;
        go.scene = ActiveScene;
        roots.Add(go);
        // Sets the flag without Propagate, so no Awake runs here; components added while the
        // object is active are woken by OnComponentAdded.
        go.activeInHierarchy = go.activeSelf;
    }

    /// <summary>Brings a detached tree into the world as a root of <paramref name="scene"/> (or under a parent) and wakes it.</summary>
    public void Attach(GameObject root, Scene? scene = null, Transform? parent = null)
    {
        if (root.live) return;
        var prev = current; current = this;
        try
        {
            MarkLive(root);
            if (parent != null)
            {
                root.Transform.parent = parent;
                parent.children.Add(root.Transform);
                // The cached world pose was worked out without this parent.
                root.Transform.MarkDirty();
            }
            else
            {
                root.scene = scene ?? ActiveScene;
                roots.Add(root);
            }
            RefreshActive(root);
        }
        finally { current = prev ?? this; }
    }

    /// <summary>Brings several detached roots in: all of them are in the tree before any wakes.</summary>
    public void AttachAll(IReadOnlyList<GameObject> newRoots, Scene scene)
    {
        var prev = current; current = this;
        try
        {
            foreach (var r in newRoots)
            {
                MarkLive(r);
                r.scene = scene;
                roots.Add(r);
            }
            // An Awake in an earlier root may already have destroyed this one; it then never wakes
            // and goes with the next flush.
            foreach (var r in newRoots) if (!r.destroyRequested) RefreshActive(r);
        }
        finally { current = prev ?? this; }
    }

    void MarkLive(GameObject go)
    {
        go.live = true;
        go.World = this;
        // Starting from inactive lets Propagate see a change to active, which is what triggers
        // Awake.
        go.activeInHierarchy = false;
        foreach (var ch in go.Transform.children) MarkLive(ch.GameObject);
    }

    internal void AddRoot(GameObject go, Scene scene)
    {
        if (!go.live) return;
        go.scene = scene;
        if (!roots.Contains(go)) roots.Add(go);
    }

    internal void RemoveRoot(GameObject go)
    {
        if (!go.live) return;
        roots.Remove(go);
    }

    internal int RootIndex(GameObject go) => roots.IndexOf(go);

    internal void SetRootIndex(GameObject go, int index)
    {
        // An object that is not a root is left alone. The clamp uses the count after the removal,
        // so a huge index means last.
        if (!roots.Remove(go)) return;
        roots.Insert(Math.Clamp(index, 0, roots.Count), go);
    }

    internal void RefreshActive(GameObject go)
    {
        bool parentActive = go.Transform.parent == null || go.Transform.parent.GameObject.ActiveInHierarchy;
        // A parent outside the world counts as inactive, so nothing wakes inside a detached tree.
        if (go.Transform.parent != null && !go.Transform.parent.GameObject.live) parentActive = false;
        Propagate(go, parentActive);
    }

    void Propagate(GameObject go, bool parentActive)
    {
        if (!go.live) return;
        bool now = parentActive && go.activeSelf && !go.destroyRequested;
        // Callbacks run only when the state changes; an object that keeps its state just passes
        // the walk on to its children.
        bool was = go.activeInHierarchy;
        go.activeInHierarchy = now;
        if (now && !was)
        {
            // Awake and OnEnable in component order; a component may destroy or hide its object.
            for (int i = 0; i < go.components.Count; i++)
            {
                var c = go.components[i];
                if (!go.ActiveInHierarchy) break;
                if (!c.awoken && !c.destroyed)
                {
                    // Set before the call, so Awake runs once even if it hides and shows its own
                    // object.
                    c.awoken = true;
                    Guard(c, static x => x.Awake());
                }
                // Tested again after Awake, so a component whose object was hidden there gets no
                // OnEnable.
                if (!go.ActiveInHierarchy) break;
                RefreshEnabled(c);
            }
        }
        else if (!now && was)
        {
            for (int i = 0; i < go.components.Count; i++)
            {
                var c = go.components[i];
                RefreshEnabled(c);
                // Hiding the object ends its components' routines, whereas disabling one component
                // through RefreshEnabled leaves them running.
                Routines.StopAll(c);
            }
        }
        if (go.activeInHierarchy != now) return; // changed again inside a callback
        var kids = go.Transform.children;
        // An index loop, because a callback may add or remove children, which would make foreach
        // throw.
        for (int i = 0; i < kids.Count; i++) Propagate(kids[i].GameObject, go.ActiveInHierarchy);
    }

    internal void OnComponentAdded(Component c)
    {
        // On an inactive object the component stays asleep until Propagate finds the object
        // active.
        if (!c.GameObject.ActiveInHierarchy) return;
        c.awoken = true;
        Guard(c, static x => x.Awake());
        RefreshEnabled(c);
    }

    internal void RefreshEnabled(Component c)
    {
        if (c is Transform) return;
        var go = c.GameObject;
        // Worked out from the current flags each time, so extra calls do no harm: an unchanged
        // result returns without a callback.
        bool now = c.enabledSelf && go.live && go.ActiveInHierarchy && c.awoken && !c.destroyed;
        if (now == c.effectiveEnabled) return;
        // Stored before the callback, so a nested call from OnEnable or OnDisable compares with
        // the new state and does not repeat it.
        c.effectiveEnabled = now;
        if (now)
        {
            Register(c);
            Guard(c, static x => x.OnEnable());
            // OnEnable may have disabled the component again, hence the last test. startQueued
            // keeps it from entering the list twice when it is switched off and on before its
            // Start.
            if (!c.started && !c.startQueued && c.effectiveEnabled) { c.startQueued = true; pendingStart.Add(c); }
        }
        else
        {
            Unregister(c);
            Guard(c, static x => x.OnDisable());
        }
    }

    /// <summary>
    /// Saves repeating the reflection each time a component of a known type is enabled.
    /// </summary>
    static readonly Dictionary<Type, (bool u, bool f, bool l)> overrides = new();

    static (bool u, bool f, bool l) Overrides(Type t)
    {
        if (overrides.TryGetValue(t, out var o)) return o;
        static bool Has(Type t, string name)
        {
            // Only a public method without parameters counts. If Component itself still declares
            // it, there is no override and the component takes no slot in that list.
            var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public, Type.EmptyTypes);
            return m != null && m.DeclaringType != typeof(Component);
        }
        o = (Has(t, "Update"), Has(t, "FixedUpdate"), Has(t, "LateUpdate"));
        overrides[t] = o;
        return o;
    }

    void Register(Component c)
    {
        var o = Overrides(c.GetType());
        // A component that is enabled again goes to the end of its list, so it may update later
        // than it did before.
        if (o.u && c.updateSlot < 0) { c.updateSlot = updaters.Count; updaters.Add(c); }
        if (o.f && c.fixedSlot < 0) { c.fixedSlot = fixedUpdaters.Count; fixedUpdaters.Add(c); }
        if (o.l && c.lateSlot < 0) { c.lateSlot = lateUpdaters.Count; lateUpdaters.Add(c); }
    }

    void Unregister(Component c)
    {
        if (c.updateSlot >= 0) { updaters[c.updateSlot] = null; c.updateSlot = -1; holes++; }
        if (c.fixedSlot >= 0) { fixedUpdaters[c.fixedSlot] = null; c.fixedSlot = -1; holes++; }
        if (c.lateSlot >= 0) { lateUpdaters[c.lateSlot] = null; c.lateSlot = -1; holes++; }
    }

    // ----- destruction -----

    internal void DestroyObject(GameObject go)
    {
        // An object already marked through its parent is not queued again; it goes when the parent
        // is torn down.
        if (go.destroyRequested) return;
        // The whole subtree is marked now, so AllObjects passes over it at once, while OnDisable
        // and OnDestroy wait for the flush.
        MarkDestroyRequested(go);
        destroyQueue.Add(go);
    }

    static void MarkDestroyRequested(GameObject go)
    {
        go.destroyRequested = true;
        foreach (var ch in go.Transform.children) MarkDestroyRequested(ch.GameObject);
    }

    /// <summary>
    /// The delay runs on scaled time and stands still at time scale 0. Asked at 10 with 0.5
    /// seconds, the object goes at the end of the first frame whose Time is 10.5 or more.
    /// </summary>
    internal void DestroyLater(GameObject go, float seconds) => delayedDestroys.Add((go, Clock.Time + seconds));

    internal void DestroyComponent(Component c)
    {
        // A Transform cannot be destroyed on its own, because the tree is built on it.
        if (c.destroyed || c is Transform) return;
        c.destroyed = true;
        destroyComponentQueue.Add(c);
    }

    internal void FlushDestroys()
    {
        // Repeats until both queues are empty, since OnDisable and OnDestroy may destroy more.
        while (destroyQueue.Count > 0 || destroyComponentQueue.Count > 0)
        {
            if (destroyComponentQueue.Count > 0)
            {
                // Copied and cleared before the callbacks, so their new requests are kept for the
                // next round.
                var cs = destroyComponentQueue.ToArray();
                destroyComponentQueue.Clear();
                foreach (var c in cs)
                {
                    if (c.effectiveEnabled) { c.effectiveEnabled = false; Unregister(c); Guard(c, static x => x.OnDisable()); }
                    Routines.StopAll(c);
                    // A component that never woke gets no OnDestroy.
                    if (c.awoken) Guard(c, static x => x.OnDestroy());
                    c.GameObject.components.Remove(c);
                }
            }
            if (destroyQueue.Count > 0)
            {
                var gos = destroyQueue.ToArray();
                destroyQueue.Clear();
                foreach (var go in gos) TearDown(go, true);
            }
        }
    }

    void TearDown(GameObject go, bool top)
    {
        // Two passes: all components of the object are disabled before the first OnDestroy runs.
        foreach (var c in go.components)
        {
            if (c is Transform) continue;
            if (c.effectiveEnabled) { c.effectiveEnabled = false; Unregister(c); Guard(c, static x => x.OnDisable()); }
            Routines.StopAll(c);
        }
        foreach (var c in go.components)
        {
            // A component destroyed on its own gets its OnDestroy from the component queue, so it
            // is passed over here.
            if (c is Transform || c.destroyed) continue;
            c.destroyed = true;
            if (c.awoken) Guard(c, static x => x.OnDestroy());
        }
        foreach (var ch in go.Transform.children.ToArray()) TearDown(ch.GameObject, false);
        // Only the top object is unlinked; those below keep their links inside the dead tree.
        if (top)
        {
            var p = go.Transform.parent;
            if (p != null) p.children.Remove(go.Transform);
            else roots.Remove(go);
        }
        go.activeInHierarchy = false;
        // The recursion finishes first, so modules hear of the children before their parent.
        for (int i = 0; i < modules.Count; i++) modules[i].OnDestroyed(go);
    }

    // ----- persistence -----

    internal void DontDestroyOnLoad(GameObject go)
    {
        if (go.Transform.parent != null) { Log.Warning("DontDestroyOnLoad solo funciona con objetos raíz: " + go.Transform.Path); return; }
        // SceneManager.Perform spares the roots of this scene when it clears the world.
        go.scene = PersistentScene;
    }

    // ----- lookups -----

    public GameObject? Find(string path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        // A leading slash ties the first name to a root: "/A/B" needs a root A with a child B,
        // while "A/B" accepts an A at any depth. Either way only active objects are found.
        if (path[0] == '/')
        {
            var rest = path.AsSpan(1);
            int slash = rest.IndexOf('/');
            var first = slash < 0 ? rest : rest[..slash];
            foreach (var r in roots)
            {
                if (!r.ActiveInHierarchy || !first.SequenceEqual(r.Name)) continue;
                if (slash < 0) return r;
                // If the rest of the path fails here, the search goes on with the next root of the
                // same name.
                var hit = FindActiveBelow(r, rest[(slash + 1)..]);
                if (hit != null) return hit;
            }
            return null;
        }
        else
        {
            int slash = path.IndexOf('/');
            string first = slash < 0 ? path : path[..slash];
            foreach (var r in roots)
            {
                var hit = FindByNameThenPath(r, first, slash < 0 ? null : path[(slash + 1)..]);
                if (hit != null) return hit;
            }
            return null;
        }
    }

    /// <summary>
    /// Takes the first active child of each name and does not go back: with two children named A,
    /// only the first is searched for B. Unlike Transform.Find, it gives ".." and empty parts no
    /// special meaning.
    /// </summary>
    static GameObject? FindActiveBelow(GameObject from, ReadOnlySpan<char> rel)
    {
        var t = from;
        while (true)
        {
            int slash = rel.IndexOf('/');
            var part = slash < 0 ? rel : rel[..slash];
            GameObject? next = null;
            foreach (var ch in t.Transform.children)
            {
                var g = ch.GameObject;
                if (g.ActiveInHierarchy && part.SequenceEqual(g.Name)) { next = g; break; }
            }
            if (next == null) return null;
            if (slash < 0) return next;
            t = next;
            rel = rel[(slash + 1)..];
        }
    }

    static GameObject? FindByNameThenPath(GameObject go, string name, string? rest)
    {
        if (!go.ActiveInHierarchy) return null;
        if (go.Name == name)
        {
            if (rest == null) return go;
            var hit = FindActiveBelow(go, rest);
            if (hit != null) return hit;
        }
        // Also reached when the name matched but the rest of the path did not, so a deeper object
        // of that name can still be found.
        foreach (var ch in go.Transform.children)
        {
            var h = FindByNameThenPath(ch.GameObject, name, rest);
            if (h != null) return h;
        }
        return null;
    }

    public IEnumerable<GameObject> AllObjects(bool includeInactive)
    {
        var stack = new Stack<GameObject>();
        // Pushed in reverse so that they pop in tree order: roots A and B, with C under A, come
        // out as A, C, B.
        for (int i = roots.Count - 1; i >= 0; i--) stack.Push(roots[i]);
        while (stack.Count > 0)
        {
            var g = stack.Pop();
            if (g.destroyRequested) continue;
            // Skipping an inactive object skips its whole subtree, as its children are never
            // pushed.
            if (!includeInactive && !g.ActiveInHierarchy) continue;
            yield return g;
            // Read only after the caller is done with g, so children it added meanwhile are
            // visited too.
            var kids = g.Transform.children;
            for (int i = kids.Count - 1; i >= 0; i--) stack.Push(kids[i].GameObject);
        }
    }

    public IEnumerable<Component> AllComponents(bool includeInactive)
    {
        // The component list is copied per object, so the caller may add or remove components
        // between items.
        foreach (var g in AllObjects(includeInactive))
            foreach (var c in g.components.ToArray())
                if (!c.destroyed) yield return c;
    }

    public GameObject? FindWithTag(string tag)
    {
        foreach (var g in AllObjects(false)) if (g.Tag == tag) return g;
        return null;
    }

    public GameObject[] FindAllWithTag(string tag) => AllObjects(false).Where(g => g.Tag == tag).ToArray();

    public T? FindObjectOfType<T>(bool includeInactive) where T : class
    {
        foreach (var g in AllObjects(includeInactive))
        {
            var c = g.GetComponent<T>();
            // A disabled component is passed over unless inactive ones are wanted; a match that is
            // not a Component has no such switch.
            if (c != null && (includeInactive || c is not Component cc || cc.Enabled)) return c;
        }
        return null;
    }

    public T[] FindObjectsOfType<T>(bool includeInactive) where T : class
    {
        var list = new List<T>();
        foreach (var g in AllObjects(includeInactive))
            foreach (var c in g.components)
                if (!c.destroyed && c is T t && (includeInactive || c.Enabled)) list.Add(t);
        return list.ToArray();
    }

    // ----- instantiation -----

    internal GameObject InstantiateObject(GameObject original, Transform? parent, bool worldPositionStays,
        System.Numerics.Vector3? position, System.Numerics.Quaternion? rotation)
    {
        var prev = current; current = this;
        try
        {
            var map = new CloneMap();
            var copy = Cloner.CloneTree(original, map, this);
            copy.Name = original.Name + "(Clone)";
            Cloner.CopyFields(map);
            // With a destroyed parent the copy becomes a root of the active scene.
            if (parent != null && parent.GameObject.IsDestroyed) parent = null;
            // The pose is set before the copy wakes, so Awake already sees it.
            System.Numerics.Vector3? wp = position;
            // A position given without a rotation means no rotation, not the original's; with
            // neither, wr stays null.
            System.Numerics.Quaternion? wr = position.HasValue || rotation.HasValue ? (rotation ?? System.Numerics.Quaternion.Identity) : null;
            // Without a position, a live original hands over its world pose in two cases: the copy
            // becomes a root although the original has a parent, or a parent is given and
            // worldPositionStays is set.
            if (!wp.HasValue && original.live && (parent == null ? original.Transform.parent != null : worldPositionStays))
            {
                wp = original.Transform.Position;
                wr = original.Transform.Rotation;
            }
            if (wp.HasValue || wr.HasValue)
            {
                var p = wp ?? copy.Transform.LocalPosition;
                var r = wr ?? copy.Transform.LocalRotation;
                if (parent != null)
                {
                    // Only a world value is converted into the parent's space; one taken from the
                    // copy itself is already local.
                    p = wp.HasValue ? parent.InverseTransformPoint(p) : p;
                    r = wr.HasValue ? System.Numerics.Quaternion.Inverse(parent.Rotation) * r : r;
                }
                copy.Transform.SetLocalPoseSilently(p, r);
            }
            if (parent != null) Attach(copy, null, parent);
            else Attach(copy, ActiveScene, null);
            return copy;
        }
        finally { current = prev ?? this; }
    }
}
