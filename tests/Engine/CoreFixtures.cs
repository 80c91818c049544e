/*
 * Supplies the components and the code-built template that the core tests attach, clone and load.
 * Recorder writes lifecycle calls to a static journal, Spawner and KeptManager act on the world
 * from inside a callback, Walker offers fields of many types to scene files and clones, and
 * RoutineHost logs how far its routines got. Static state here outlives a test, so test classes
 * reset it in their constructors.
 */
using System.Collections;
using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Tests.Engine;

/// <summary>Records every lifecycle call into a shared journal.</summary>
public class Recorder : Component
{
    /// <summary>
    /// Shared by all Recorders, so the order of calls between objects can be compared. Tests clear
    /// it before they start.
    /// </summary>
    public static readonly List<string> Journal = new();
    public string label = "r";
    public int number;
    public GameObject? target;
    public Recorder? buddy;
    public int[] values = Array.Empty<int>();

    /// <summary>Label for the next Recorder to wake (AddComponent wakes before a field can be set).</summary>
    public static string? NextLabel;
    public override void Awake()
    {
        // The label is used up at once so that the next Recorder to wake does not inherit it.
        if (NextLabel != null) { label = NextLabel; NextLabel = null; }
        Journal.Add(label + ".Awake");
    }
    /// <summary>
    /// Needs an active object in the world. On a detached or inactive one Awake comes later, and
    /// the label would go to whichever Recorder wakes first.
    /// </summary>
    public static Recorder AddTo(GameObject go, string label) { NextLabel = label; return go.AddComponent<Recorder>(); }
    public override void OnEnable() => Journal.Add(label + ".OnEnable");
    public override void Start() => Journal.Add(label + ".Start");
    public override void Update() => Journal.Add(label + ".Update");
    public override void OnDisable() => Journal.Add(label + ".OnDisable");
    public override void OnDestroy() => Journal.Add(label + ".OnDestroy");
}

/// <summary>Creates another object during its first Update.</summary>
public class Spawner : Component
{
    bool done;
    public override void Update()
    {
        if (done) return;
        // Set before the object is made, so later frames add no further entries to the journal.
        done = true;
        var go = new GameObject("spawned");
        Recorder.AddTo(go, "late");
    }
}

/// <summary>A manager kept across scenes; a second one arriving destroys itself at creation.</summary>
public class KeptManager : Component
{
    /// <summary>
    /// Stays set from one test to the next unless it is put back to null.
    /// </summary>
    public static KeptManager? instance;
    public int generation;
    public override void Awake()
    {
        // Alive makes a destroyed earlier manager count as none. The return keeps the newcomer
        // from taking over the instance or marking itself as kept.
        if (instance.Alive() && instance != this) { GameObject.Destroy(GameObject); return; }
        instance = this;
        GameObject.DontDestroyOnLoad(GameObject);
    }
}

/// <summary>
/// The fields cover a number, a vector, text, a colour, an object reference and a list, each a
/// different case for the scene parser and the cloner.
/// </summary>
public class Walker : Component
{
    public float speed = 1;
    public Vector3 direction = Vector3.UnitX;
    public string label = "";
    public Color tint = Color.White;
    public GameObject? other;
    public List<float> marks = new();
}

public class RoutineHost : Component
{
    public readonly List<string> log = new();

    /// <summary>
    /// A scaled wait followed by a real one, so a test can freeze the time scale and see which of
    /// the two still ends.
    /// </summary>
    public IEnumerator Steps()
    {
        log.Add("first");
        yield return Wait.Seconds(1);
        log.Add("after scaled 1s");
        yield return Wait.RealSeconds(1);
        log.Add("after real 1s");
    }

    public IEnumerator Counting()
    {
        // No end condition: the routine stops by its handle or with its owner.
        for (int i = 0; ; i++)
        {
            log.Add("tick " + i);
            yield return null;
        }
    }

    public IEnumerator HideSelfThenContinue()
    {
        log.Add("before hide");
        GameObject.SetActive(false);
        log.Add("same step goes on");
        // The routine is dropped at this yield, so the line after it must not run, even if the
        // object is activated again.
        yield return null;
        log.Add("never");
    }
}

public static class CodeTemplates
{
    [Template("CodeBuiltBlock")]
    public static GameObject Block()
    {
        // Built detached, so nothing wakes while the template is put together.
        var go = GameObject.CreateDetached("CodeBuiltBlock");
        go.AddComponent<Walker>().speed = 11;
        var child = GameObject.CreateDetached("Cap");
        child.Transform.SetParent(go.Transform, false);
        return go;
    }
}
