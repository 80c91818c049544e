/*
 * Ties a name, flags, a component list and one Transform into a node of the scene tree. Parent and
 * child links live in the Transforms, so searches walk those and come back to each GameObject for
 * its components. This class keeps the flags and the list; the World does the work that reaches
 * further, such as registering roots, refreshing activity, cloning and destroying. Activity
 * changes and new components are reported to the World only while live is true, so a detached
 * object can be put together without touching it.
 */
using System.Numerics;

namespace Tindrel.Engine;

/// <summary>An object of the scene tree: a name, a tag, an active flag, a transform and components.</summary>
public sealed class GameObject
{
    /// <summary>
    /// The constructor puts the Transform first and ReplaceTransform reuses its slot. Order
    /// matters: Instantiate finds a clone's component by its index here.
    /// </summary>
    internal readonly List<Component> components = new();
    internal bool activeSelf = true;
    internal bool activeInHierarchy;
    internal bool destroyRequested;
    internal bool live;            // registered with a world (not a detached template)
    internal Scene? scene;         // only meaningful on roots

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }
    public Transform Transform { get; private set; }
    public World World { get; internal set; }

    /// <summary>Creates a live root object in the active scene.</summary>
    public GameObject(string name = "GameObject") : this(name, World.Current, true) { }

    /// <summary>Creates a live root object with the given components.</summary>
    public GameObject(string name, params Type[] componentTypes) : this(name)
    {
        // The chained constructor has already attached the object, so each component is reported
        // to the World before the next one is made.
        foreach (var t in componentTypes) AddComponent(t);
    }

    internal GameObject(string name, World world, bool makeLive)
    {
        Name = name;
        World = world;
        Transform = new Transform();
        Transform.GameObject = this;
        // Set by hand because this Transform goes straight into the list, without the
        // World.OnComponentAdded call that AddComponent makes.
        Transform.awoken = true;
        components.Add(Transform);
        // Attached last, so the World receives an object that already has its Transform.
        if (makeLive) world.AttachNewRoot(this);
    }

    /// <summary>Creates an object outside the world (template or scene under construction).</summary>
    public static GameObject CreateDetached(string name) => new(name, World.Current, false);

    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy => activeInHierarchy && !destroyRequested;
    public bool IsDestroyed => destroyRequested;
    public bool IsLive => live;
    /// <summary>
    /// Only a root's scene field counts, hence the climb; a root without one answers the active
    /// scene.
    /// </summary>
    public Scene Scene => Transform.Root.GameObject.scene ?? World.ActiveScene;

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        activeSelf = value;
        if (live) World.RefreshActive(this);
    }

    internal void OnHierarchyChanged()
    {
        if (live) World.RefreshActive(this);
    }

    // ----- components -----

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(typeof(T));

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException("not a component type: " + type);
        // An object has one Transform: asking for the exact type it holds returns that one, and
        // another Transform type takes its place.
        if (typeof(Transform).IsAssignableFrom(type))
        {
            if (Transform.GetType() == type) return Transform;
            return ReplaceTransform(type);
        }
        var c = (Component)Activator.CreateInstance(type)!;
        // The owner is set before the World hears of the component, so code run from
        // OnComponentAdded can already reach its GameObject.
        c.GameObject = this;
        components.Add(c);
        if (live) World.OnComponentAdded(c);
        return c;
    }

    /// <summary>
    /// Swaps in a Transform of another type while keeping pose, parent, sibling position, children
    /// and list slot. A reference to the old Transform is out of the tree afterwards, so read the
    /// Transform property again.
    /// </summary>
    Transform ReplaceTransform(Type type)
    {
        var old = Transform;
        var t = (Transform)Activator.CreateInstance(type)!;
        t.GameObject = this;
        t.awoken = true;
        t.CopyPoseFrom(old);
        t.parent = old.parent;
        // Written into the old one's index rather than appended, which keeps the order of the
        // siblings.
        if (old.parent != null) old.parent.children[old.parent.children.IndexOf(old)] = t;
        foreach (var ch in old.children) { ch.parent = t; t.children.Add(ch); }
        old.children.Clear();
        components[components.IndexOf(old)] = t;
        Transform = t;
        t.MarkDirty();
        return t;
    }

    /// <summary>
    /// Answers the first match in list order, skipping destroyed components. T may be an interface,
    /// as the constraint is only class.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components) if (!c.destroyed && c is T t) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in components) if (!c.destroyed && type.IsInstanceOfType(c)) return c;
        return null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components) if (!c.destroyed && c is T t) list.Add(t);
        return list.ToArray();
    }

    /// <summary>
    /// The out value is null when the answer is false, despite its non-nullable type.
    /// </summary>
    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // A live object that is inactive ends the search here. A detached one is searched anyway,
        // whatever its own flag says.
        if (!includeInactive && !ActiveInHierarchy && live) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var ch in Transform.children)
        {
            if (ch.GameObject.destroyRequested) continue;
            if (!includeInactive && !ch.GameObject.activeSelf) continue;
            var r = ch.GameObject.GetComponentInChildren<T>(includeInactive);
            if (r != null) return r;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive, true);
        return list.ToArray();
    }

    /// <summary>
    /// Adds matches to one shared list, an object before its children. The starting object is
    /// judged by its activity in the hierarchy, and only if live; those below need just activeSelf,
    /// because an inactive ancestor has already ended the descent. With an inactive child holding
    /// an active grandchild, both are left out.
    /// </summary>
    void CollectInChildren<T>(List<T> list, bool includeInactive, bool top) where T : class
    {
        if (destroyRequested) return;
        if (!includeInactive && (top ? (live && !ActiveInHierarchy) : !activeSelf)) return;
        foreach (var c in components) if (!c.destroyed && c is T t) list.Add(t);
        foreach (var ch in Transform.children) ch.GameObject.CollectInChildren(list, includeInactive, false);
    }

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = Transform; t != null; t = t.parent)
        {
            // An inactive object is passed over but the climb goes on, so an active ancestor can
            // still answer. The search begins at this object itself.
            if (!includeInactive && live && !t.GameObject.ActiveInHierarchy) continue;
            var c = t.GameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>
    /// Hands out the list itself, not a copy: adding a component during a foreach over it makes the
    /// enumeration throw.
    /// </summary>
    public IReadOnlyList<Component> Components => components;

    // ----- lookups -----

    /// <summary>
    /// "/A/B": absolute path from a root; "A/B" or "A": the first active object anywhere whose
    /// name (and children) match. Active, not destroyed objects only.
    /// </summary>
    public static GameObject? Find(string path) => World.Current.Find(path);
    /// <summary>
    /// The static lookups search World.Current, whereas Instantiate and Destroy go through the
    /// World of the object they are given.
    /// </summary>
    public static GameObject? FindWithTag(string tag) => World.Current.FindWithTag(tag);
    public static GameObject[] FindGameObjectsWithTag(string tag) => World.Current.FindAllWithTag(tag);
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class => World.Current.FindObjectOfType<T>(includeInactive);
    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class => World.Current.FindObjectsOfType<T>(includeInactive);

    // ----- creation and destruction -----

    public static GameObject Instantiate(GameObject original, Transform? parent = null, bool worldPositionStays = false) =>
        original.World.InstantiateObject(original, parent, worldPositionStays, null, null);

    public static GameObject Instantiate(GameObject original, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        original.World.InstantiateObject(original, parent, false, position, rotation);

    public static T Instantiate<T>(T original, Transform? parent = null) where T : Component
    {
        var go = Instantiate(original.GameObject, parent);
        // The whole object is cloned and the matching component picked by position: for the
        // original at index 2, the clone's index 2 is returned. This relies on the clone having
        // the same component order.
        int idx = original.GameObject.components.IndexOf(original);
        return (T)go.components[idx];
    }

    public static void Destroy(GameObject? go, float delaySeconds = 0)
    {
        if (go == null || go.destroyRequested) return;
        // Only a positive delay is scheduled; zero or a negative one goes to DestroyObject at
        // once.
        if (delaySeconds > 0) { go.World.DestroyLater(go, delaySeconds); return; }
        go.World.DestroyObject(go);
    }

    /// <summary>
    /// Has no early return for an object already marked for destruction, so calling it after
    /// Destroy still reaches the flush.
    /// </summary>
    public static void DestroyImmediate(GameObject? go)
    {
        if (go == null) return;
        go.World.DestroyObject(go);
        go.World.FlushDestroys();
    }

    public static void DontDestroyOnLoad(GameObject go) => go.World.DontDestroyOnLoad(go);

    public override string ToString() => Transform.Path;
}
