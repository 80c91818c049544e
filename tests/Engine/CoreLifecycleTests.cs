/*
 * Checks the object core: the order of lifecycle calls, lookups by path and tag, transforms and
 * rotations, and cloning. Lifecycle tests compare the exact contents of Recorder.Journal after a
 * known number of Harness steps, so one extra or missing callback fails them. Child and AssertNear
 * in CoreLookupTests are the shared helpers, the latter also used by the clone tests. Objects from
 * new GameObject are live at once, while those from CreateDetached wait to be attached, loaded or
 * instantiated.
 */
using Tindrel.Engine;

namespace Tindrel.Tests.Engine;

public class CoreLifecycleTests
{
    /// <summary>
    /// xUnit creates the class anew for each test, so each starts with an empty journal.
    /// </summary>
    public CoreLifecycleTests() => Recorder.Journal.Clear();

    [Fact]
    public void Awake_and_on_enable_at_creation_start_before_first_update()
    {
        using var h = new Harness();
        var go = new GameObject("a");
        Recorder.AddTo(go, "a");
        // Both calls have happened before any step, inside AddComponent. Start waits for the
        // frame.
        Assert.Equal(new[] { "a.Awake", "a.OnEnable" }, Recorder.Journal);
        h.Step();
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "a.Start", "a.Update" }, Recorder.Journal);
    }

    [Fact]
    public void First_frame_of_a_scene_runs_after_every_creation_in_it()
    {
        // The objects are detached, so setting the label after AddComponent is early enough: Awake
        // runs when the scene is loaded.
        SceneManager.Register("two-objects", () =>
        {
            var a = GameObject.CreateDetached("a"); a.AddComponent<Recorder>().label = "a";
            var b = GameObject.CreateDetached("b"); b.AddComponent<Recorder>().label = "b";
            return new List<GameObject> { a, b };
        });
        using var h = new Harness();
        h.LoadScene("two-objects");
        h.Step();
        // Awake and OnEnable go in pairs, object by object. In the frame all Starts come before
        // the first Update.
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable", "a.Start", "b.Start", "a.Update", "b.Update" }, Recorder.Journal);
    }

    [Fact]
    public void A_component_created_during_a_frame_starts_on_the_next()
    {
        using var h = new Harness();
        new GameObject("s").AddComponent<Spawner>();
        h.Step();
        // The object was created during Update, so it wakes right there, but its Start and first
        // Update wait for the second step.
        Assert.Equal(new[] { "late.Awake", "late.OnEnable" }, Recorder.Journal);
        h.Step();
        Assert.Equal(new[] { "late.Awake", "late.OnEnable", "late.Start", "late.Update" }, Recorder.Journal);
    }

    [Fact]
    public void Inactive_object_wakes_at_first_activation_and_disabled_component_gets_no_update()
    {
        using var h = new Harness();
        var go = GameObject.CreateDetached("hidden");
        go.SetActive(false);
        // No Awake has run yet, so the label can still be set directly without AddTo.
        go.AddComponent<Recorder>().label = "h";
        h.World.Attach(go);
        h.Step();
        // Attached and stepped but inactive: not even Awake is called.
        Assert.Empty(Recorder.Journal);
        go.SetActive(true);
        h.Step();
        Assert.Equal(new[] { "h.Awake", "h.OnEnable", "h.Start", "h.Update" }, Recorder.Journal);
        var rec = go.GetComponent<Recorder>()!;
        rec.Enabled = false;
        h.Step();
        // The last entry being OnDisable shows that the step after disabling added no Update.
        Assert.Equal("h.OnDisable", Recorder.Journal[^1]);
    }

    [Fact]
    public void Destroy_leaves_lookups_at_once_and_tears_down_at_end_of_frame()
    {
        using var h = new Harness();
        var root = new GameObject("Menu");
        var child = new GameObject("PanelesUI");
        child.Transform.SetParent(root.Transform);
        Recorder.AddTo(child, "p");
        h.Step();
        Assert.Same(child, GameObject.Find("/Menu/PanelesUI"));
        // Destroy marks the whole subtree: lookups fail and the child reads as destroyed before
        // any callback has run.
        GameObject.Destroy(root);
        Assert.Null(GameObject.Find("/Menu/PanelesUI"));
        Assert.Null(GameObject.Find("/Menu"));
        Assert.True(child.IsDestroyed);
        Assert.DoesNotContain("p.OnDestroy", Recorder.Journal);
        h.Step();
        // The five skipped entries are Awake, OnEnable, Start and two Updates. An object destroyed
        // between frames still gets the Update of the next one, and its teardown follows at the
        // end of that frame.
        Assert.Equal(new[] { "p.OnDisable", "p.OnDestroy" }, Recorder.Journal.Skip(5));
        Assert.DoesNotContain(root, h.World.Roots);
    }

    [Fact]
    public void Exceptions_in_a_component_are_logged_when_not_rethrown()
    {
        using var h = new Harness(rethrowExceptions: false);
        new GameObject("bad").AddComponent<Throwing>();
        h.Step(2);
        // Two steps give two errors: a component that throws is not switched off and is updated
        // again in the next frame.
        Assert.Equal(2, h.Log.Errors.Count(e => e.Contains("boom")));
    }

    class Throwing : Component { public override void Update() => throw new InvalidOperationException("boom"); }
}

public class CoreLookupTests
{
    /// <summary>
    /// A leading slash ties the path to a root, so "/PanelesUI" fails for a child. Without it the
    /// first name may match at any depth, as in "MenuEnergia/CuentaAtras". A trailing slash matches
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData("/Menu/PanelesUI", "PanelesUI")]
    [InlineData("/Menu/MenuEnergia/CuentaAtras", "CuentaAtras")]
    [InlineData("CuentaAtras", "CuentaAtras")]
    [InlineData("MenuEnergia/CuentaAtras", "CuentaAtras")]
    [InlineData("/Menu/Oculto", null)]
    [InlineData("/Menu/Oculto/Dentro", null)]
    [InlineData("Dentro", null)]
    [InlineData("/PanelesUI", null)]
    [InlineData("/Menu/", null)]
    [InlineData("", null)]
    public void Absolute_and_name_lookups_find_active_objects_only(string path, string? expected)
    {
        using var h = new Harness();
        var menu = new GameObject("Menu");
        Child(menu, "PanelesUI");
        var energia = Child(menu, "MenuEnergia");
        Child(energia, "CuentaAtras");
        var oculto = Child(menu, "Oculto");
        Child(oculto, "Dentro");
        // Switching off the parent is enough to hide "Dentro", which is itself still switched on.
        oculto.SetActive(false);
        Assert.Equal(expected, GameObject.Find(path)?.Name);
    }

    [Fact]
    public void Relative_child_lookup_includes_inactive_children()
    {
        using var h = new Harness();
        var menu = new GameObject("Menu");
        var oculto = Child(menu, "Oculto");
        Child(oculto, "Dentro");
        oculto.SetActive(false);
        // Transform.Find walks the children whether active or not, unlike GameObject.Find, so it
        // is the way to reach a hidden panel.
        Assert.Equal("Dentro", menu.Transform.Find("Oculto/Dentro")?.GameObject.Name);
        Assert.Equal("/Menu/Oculto/Dentro", menu.Transform.Find("Oculto/Dentro")!.Path);
    }

    [Fact]
    public void Tags_and_sibling_order()
    {
        using var h = new Harness();
        var a = new GameObject("A") { Tag = "GestorPartida" };
        var p = new GameObject("P");
        var c1 = Child(p, "c1"); var c2 = Child(p, "c2"); var c3 = Child(p, "c3");
        Assert.Same(a, GameObject.FindWithTag("GestorPartida"));
        c3.Transform.SetAsFirstSibling();
        Assert.Equal(new[] { "c3", "c1", "c2" }, p.Transform.Children.Select(t => t.GameObject.Name));
        // From c3, c1, c2 the move to index 2 puts c3 last again; the index is the place after the
        // move.
        c3.Transform.SetSiblingIndex(2);
        Assert.Equal(2, c3.Transform.GetSiblingIndex());
        a.SetActive(false);
        Assert.Null(GameObject.FindWithTag("GestorPartida"));
    }

    [Fact]
    public void Reparenting_keeps_world_pose_or_local_pose()
    {
        using var h = new Harness();
        var parent = new GameObject("P");
        parent.Transform.Position = new(10, 0, 0);
        parent.Transform.EulerAngles = new(0, 90, 0);
        var child = new GameObject("C");
        child.Transform.Position = new(1, 2, 3);
        // With true the world position stays and the local one is worked out anew, although the
        // parent is both moved and turned.
        child.Transform.SetParent(parent.Transform, true);
        AssertNear(new(1, 2, 3), child.Transform.Position);
        var other = new GameObject("O");
        other.Transform.LocalPosition = new(1, 0, 0);
        // With false the local (1, 0, 0) is kept and the parent's pose is applied to it: turned to
        // (0, 0, -1), then moved by 10 along x.
        other.Transform.SetParent(parent.Transform, false);
        // +90 around y turns local +x into world -z
        AssertNear(new(10, 0, -1), other.Transform.Position);
    }

    [Theory]
    [InlineData(0, 90, 0)]
    [InlineData(30, 45, 10)]
    [InlineData(0, 0, 270)]
    [InlineData(350, 180, 5)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        // Rotations are compared, not angles, because different triples can mean the same turn:
        // 270 and -90 around z, for example.
        var e = MathEx.ToEuler(MathEx.Euler(x, y, z));
        var q1 = MathEx.Euler(x, y, z);
        var q2 = MathEx.Euler(e);
        Assert.True(MathEx.Angle(q1, q2) < 0.01f, $"{e}");
    }

    /// <summary>
    /// Opposite directions are the hard case: their cross product is zero, so it gives no axis and
    /// another perpendicular one has to be found.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, 0, 1, 0)]     // already there
    [InlineData(0, 1, 0, 0, -1, 0)]    // turned right round
    [InlineData(1, 0, 0, 0, -1, 0)]    // back along y, from x
    [InlineData(0, 0, 2, 3, 0, 0)]     // lengths do not matter
    [InlineData(0, 1, 0, 0.3f, 0.9f, -0.2f)]
    public void From_to_rotation_takes_one_direction_onto_the_other(float ax, float ay, float az, float bx, float by, float bz)
    {
        var a = new System.Numerics.Vector3(ax, ay, az);
        var b = new System.Numerics.Vector3(bx, by, bz);
        // Both sides are normalised because a rotation keeps length: (0, 0, 2) cannot be turned
        // into (3, 0, 0), but their directions can match.
        var turned = System.Numerics.Vector3.Transform(System.Numerics.Vector3.Normalize(a), MathEx.FromToRotation(a, b));
        AssertNear(System.Numerics.Vector3.Normalize(b), turned);
    }

    [Fact]
    public void Rotate_around_a_point()
    {
        using var h = new Harness();
        var go = new GameObject("g");
        go.Transform.Position = new(1, 0, 0);
        // A quarter turn around y takes (1, 0, 0) to (0, 0, -1), the same sense of rotation as in
        // the reparenting test.
        go.Transform.RotateAround(System.Numerics.Vector3.Zero, System.Numerics.Vector3.UnitY, 90);
        AssertNear(new(0, 0, -1), go.Transform.Position);
    }

    internal static GameObject Child(GameObject parent, string name)
    {
        // The object is created as a root and then moved, with its local pose kept. It is live
        // from the start, so a Harness must exist.
        var c = new GameObject(name);
        c.Transform.SetParent(parent.Transform, false);
        return c;
    }

    /// <summary>
    /// Compares by distance, since rotation maths leaves small rounding errors that an exact
    /// comparison would reject.
    /// </summary>
    internal static void AssertNear(System.Numerics.Vector3 expected, System.Numerics.Vector3 actual, float tol = 1e-4f) =>
        Assert.True(System.Numerics.Vector3.Distance(expected, actual) < tol, $"expected {expected}, got {actual}");
}

public class CoreCloneTests
{
    [Fact]
    public void Instantiate_copies_public_fields_names_the_clone_and_remaps_inner_references()
    {
        using var h = new Harness();
        var outside = new GameObject("Outside");
        var tpl = GameObject.CreateDetached("Block");
        var w = tpl.AddComponent<Walker>();
        w.speed = 3; w.label = "x"; w.direction = new(0, 0, 1); w.tint = Color.Red; w.marks.Add(1.5f);
        var inner = GameObject.CreateDetached("Inner");
        inner.Transform.SetParent(tpl.Transform, false);
        inner.Transform.LocalPosition = new(0, 2, 0);
        var iw = inner.AddComponent<Walker>();
        // One reference points inside the template and one outside it. The clone must redirect the
        // first to its own child and keep the second as it is.
        w.other = inner;
        iw.other = outside;

        var copy = GameObject.Instantiate(tpl);
        var cw = copy.GetComponent<Walker>()!;
        Assert.Equal("Block(Clone)", copy.Name);
        Assert.Equal("Inner", copy.Transform.GetChild(0).GameObject.Name);
        Assert.Equal((3f, "x", new System.Numerics.Vector3(0, 0, 1), Color.Red), (cw.speed, cw.label, cw.direction, cw.tint));
        Assert.Same(copy.Transform.GetChild(0).GameObject, cw.other);
        Assert.Same(outside, copy.Transform.GetChild(0).GetComponent<Walker>()!.other);
        // The list is copied, not shared, so marks added to a clone do not reach the template.
        Assert.NotSame(w.marks, cw.marks);
        Assert.Equal(new[] { 1.5f }, cw.marks);
        Assert.Equal(new System.Numerics.Vector3(0, 2, 0), copy.Transform.GetChild(0).LocalPosition);
        // Cloning leaves the template detached, so the scene contains the clone alone.
        Assert.False(tpl.IsLive);
        Assert.Null(GameObject.Find("Block"));
        Assert.NotNull(GameObject.Find("Block(Clone)"));
    }

    [Fact]
    public void Instantiate_at_a_pose_wakes_with_that_pose()
    {
        using var h = new Harness();
        var tpl = GameObject.CreateDetached("T");
        tpl.AddComponent<PoseProbe>();
        var parent = new GameObject("P");
        parent.Transform.Position = new(5, 0, 0);
        var copy = GameObject.Instantiate(tpl, new System.Numerics.Vector3(1, 2, 3), System.Numerics.Quaternion.Identity, parent.Transform);
        // The world position is already final when Awake runs; had the pose been set afterwards,
        // the probe would have seen another value.
        CoreLookupTests.AssertNear(new(1, 2, 3), copy.GetComponent<PoseProbe>()!.seenAtAwake);
        // The position passed in is a world position: under a parent at x = 5 the local x is 1 - 5
        // = -4.
        CoreLookupTests.AssertNear(new(-4, 2, 3), copy.Transform.LocalPosition);
    }

    class PoseProbe : Component
    {
        public System.Numerics.Vector3 seenAtAwake;
        public override void Awake() => seenAtAwake = Transform.Position;
    }
}
