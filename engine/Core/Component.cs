using System.Collections;

namespace Tindrel.Engine;

/// <summary>
/// Base of every behaviour on an object. Lifecycle: Awake at creation (or first activation),
/// OnEnable, Start before the first Update, then Update / FixedUpdate / LateUpdate each frame,
/// OnDisable, OnDestroy. Physics and application events arrive through the other virtuals.
/// </summary>
public abstract class Component
{
    internal bool enabledSelf = true;
    internal bool awoken, started, startQueued, destroyed, effectiveEnabled;
    internal int updateSlot = -1, fixedSlot = -1, lateSlot = -1;

    public GameObject GameObject { get; internal set; } = null!;
    public Transform Transform => GameObject.Transform;
    public string Name { get => GameObject.Name; set => GameObject.Name = value; }
    public string Tag { get => GameObject.Tag; set => GameObject.Tag = value; }

    /// <summary>True once destroyed (or asked to be): treat as gone.</summary>
    public bool IsDestroyed => destroyed || GameObject == null || GameObject.IsDestroyed;

    public bool Enabled
    {
        get => enabledSelf;
        set
        {
            if (enabledSelf == value) return;
            enabledSelf = value;
            GameObject?.World.RefreshEnabled(this);
        }
    }

    public bool IsActiveAndEnabled => effectiveEnabled;

    // ----- lifecycle, all optional -----
    public virtual void Awake() { }
    public virtual void OnEnable() { }
    public virtual void Start() { }
    public virtual void Update() { }
    public virtual void FixedUpdate() { }
    public virtual void LateUpdate() { }
    public virtual void OnDisable() { }
    public virtual void OnDestroy() { }
    public virtual void OnApplicationPause(bool paused) { }
    public virtual void OnApplicationFocus(bool focused) { }
    public virtual void OnApplicationQuit() { }
    public virtual void OnTriggerEnter(Collider other) { }
    public virtual void OnTriggerStay(Collider other) { }
    public virtual void OnTriggerExit(Collider other) { }
    public virtual void OnCollisionEnter(Collision collision) { }
    public virtual void OnCollisionStay(Collision collision) { }
    public virtual void OnCollisionExit(Collision collision) { }

    /// <summary>Called on a fresh copy after its public fields were copied from <paramref name="source"/>.</summary>
    protected internal virtual void OnCloned(Component source, CloneMap map) { }

    // ----- lookups -----
    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T[] GetComponents<T>() where T : class => GameObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInParent<T>(includeInactive);

    // ----- routines -----
    public Routine StartRoutine(IEnumerator steps) => GameObject.World.Routines.Start(this, steps);
    public void StopRoutine(Routine? routine) { if (routine != null) routine.Stop(); }
    public void StopAllRoutines() => GameObject.World.Routines.StopAll(this);

    // ----- conveniences -----
    public static void Destroy(Component c) => c?.GameObject?.World.DestroyComponent(c);
    public static void Destroy(GameObject go, float delaySeconds = 0) => GameObject.Destroy(go, delaySeconds);

    public override string ToString() => $"{GetType().Name} on {GameObject?.Transform.Path}";
}
