/*
 * Runs rigid bodies, colliders, contact callbacks and raycasts in a small world and compares them
 * with values worked out by hand. Box and FloatingBody build the objects, a test steps the harness
 * from NewHarness, and ContactRecorder components hold the callbacks that arrived. One frame is
 * one physics step of 0.02 s, so 50 steps make a second and expected speeds can be written as
 * multiples of Dt. A Box without a body is static; with one it is dynamic until a test makes it
 * kinematic. Objects are made after the harness and read before it is disposed.
 */
using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Tests.Engine;

/// <summary>Counts and keeps every contact callback it gets.</summary>
public sealed class ContactRecorder : Component
{
    public int triggerEnter, triggerStay, triggerExit, collisionEnter, collisionStay, collisionExit;
    /// <summary>
    /// Holds enters and exits in arrival order, each with the name of the other side: "TE Zona" is
    /// a trigger enter with Zona. Stays are only counted, since they come every step and would
    /// drown the order.
    /// </summary>
    public readonly List<string> log = new();
    public readonly List<Collision> enters = new();

    public override void OnTriggerEnter(Collider other) { triggerEnter++; log.Add("TE " + other.Name); }
    public override void OnTriggerStay(Collider other) { triggerStay++; }
    public override void OnTriggerExit(Collider other) { triggerExit++; log.Add("TX " + other.Name); }
    public override void OnCollisionEnter(Collision c) { collisionEnter++; enters.Add(c); log.Add("CE " + c.GameObject.Name); }
    public override void OnCollisionStay(Collision c) { collisionStay++; }
    public override void OnCollisionExit(Collision c) { collisionExit++; log.Add("CX " + c.GameObject.Name); }
}

public class PhysicsTests
{
    const float Dt = 0.02f;

    /// <summary>
    /// With FrameTime equal to the physics step, Step(n) is exactly n physics steps. The checks on
    /// the velocity after a single step depend on this.
    /// </summary>
    static Harness NewHarness() => new() { FrameTime = Dt }; // one physics step per frame

    /// <summary>
    /// Without a body the box is a static collider; with one, the collider is already sized and
    /// marked as trigger before the Rigidbody is added. At size one the half extent is 0.5, so a
    /// box resting on a floor whose top is at y = 0 has its centre at 0.5.
    /// </summary>
    static GameObject Box(string name, Vector3 position, Vector3 size, bool body = false, bool trigger = false)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var c = go.AddComponent<BoxCollider>();
        c.size = size;
        c.isTrigger = trigger;
        if (body) go.AddComponent<Rigidbody>();
        return go;
    }

    /// <summary>
    /// Gravity and angular drag are off, so the velocity and spin a test reads come only from what
    /// it applied.
    /// </summary>
    static Rigidbody FloatingBody(Vector3 position, float mass = 1)
    {
        var go = Box("Cuerpo", position, Vector3.One, body: true);
        var rb = go.GetComponent<Rigidbody>()!;
        rb.mass = mass;
        rb.useGravity = false;
        rb.angularDrag = 0;
        return rb;
    }

    /// <summary>
    /// The expected speed is F / m * Dt for Force, a * Dt for Acceleration, J / m for Impulse and
    /// the vector itself for VelocityChange. With 10 on mass 2 that gives 0.1, 0.2, 5 and 10.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 1f, 10f * Dt)]
    [InlineData(ForceMode.Force, 2f, 5f * Dt)]
    [InlineData(ForceMode.Acceleration, 1f, 10f * Dt)]
    [InlineData(ForceMode.Acceleration, 2f, 10f * Dt)]
    [InlineData(ForceMode.Impulse, 1f, 10f)]
    [InlineData(ForceMode.Impulse, 2f, 5f)]
    [InlineData(ForceMode.VelocityChange, 1f, 10f)]
    [InlineData(ForceMode.VelocityChange, 2f, 10f)]
    public void Force_modes_give_the_velocity_of_one_step(ForceMode mode, float mass, float expected)
    {
        using var h = NewHarness();
        var rb = FloatingBody(new Vector3(0, 5, 0), mass);
        h.Step(2);
        rb.AddForce(new Vector3(10, 0, 0), mode);
        // only a velocity change is there before the step
        Assert.Equal(mode == ForceMode.VelocityChange ? 10f : 0f, rb.Velocity.X, 4);
        h.Step();
        Assert.Equal(expected, rb.Velocity.X, 4);
        h.Step();
        Assert.Equal(expected, rb.Velocity.X, 4); // nothing carries over to the following step
        // Two steps of travel at the full new speed show that velocity is updated before position
        // in the step that applies the force. An impulse on mass 1 gives 10 * 0.02 * 2 = 0.4.
        Assert.Equal(expected * Dt * 2, rb.Transform.Position.X, 3);
    }

    /// <summary>
    /// These modes ignore mass and inertia: an acceleration of 4 gives a spin of 0.08 after one
    /// step for mass 1 and mass 2 alike, and a velocity change of 4 gives 4.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Acceleration, 1f, 4f * Dt)]
    [InlineData(ForceMode.Acceleration, 2f, 4f * Dt)]
    [InlineData(ForceMode.VelocityChange, 2f, 4f)]
    public void Mass_free_torque_modes_set_the_spin(ForceMode mode, float mass, float expected)
    {
        using var h = NewHarness();
        var rb = FloatingBody(new Vector3(0, 5, 0), mass);
        h.Step();
        rb.AddTorque(new Vector3(0, 0, 4), mode);
        h.Step();
        Assert.Equal(expected, rb.AngularVelocity.Z, 3);
    }

    [Fact]
    public void Relative_torque_turns_about_the_bodys_own_axis()
    {
        using var h = NewHarness();
        var rb = FloatingBody(new Vector3(0, 5, 0));
        rb.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2); // local Z is world X
        h.Step();
        // No step follows, because a velocity change shows at once. The local z torque is turned
        // by the body's rotation, so the spin appears on world x and not on z.
        rb.AddRelativeTorque(new Vector3(0, 0, 2), ForceMode.VelocityChange);
        Assert.Equal(2f, rb.AngularVelocity.X, 3);
        Assert.Equal(0f, rb.AngularVelocity.Z, 3);
    }

    [Fact]
    public void A_falling_body_comes_to_rest_on_a_static_box()
    {
        using var h = NewHarness();
        Box("Suelo", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10));
        var go = Box("Caja", new Vector3(0, 3, 0), Vector3.One, body: true);
        var rb = go.GetComponent<Rigidbody>()!;
        h.Step(10);
        Assert.True(rb.Velocity.Y < -1f, "falls under gravity");
        // The floor's top is at y = 0 and the box is one unit high, so it rests near 0.5. The
        // range allows a slight sinking into the floor but no hovering.
        h.StepSeconds(3);
        Assert.InRange(go.Transform.Position.Y, 0.47f, 0.52f);
        Assert.InRange(rb.Velocity.Length(), 0f, 0.05f);
        Assert.Equal(0f, go.Transform.Position.X, 2);
    }

    /// <summary>
    /// One step must already give -9.81 * 0.02 = -0.1962. Gravity is read again at each step, so
    /// the second adds -0.4 for a total of -0.5962.
    /// </summary>
    [Fact]
    public void Gravity_falls_from_the_first_step_and_follows_the_setting()
    {
        using var h = NewHarness();
        var rb = Box("Caja", new Vector3(0, 10, 0), Vector3.One, body: true).GetComponent<Rigidbody>()!;
        h.Step();
        Assert.Equal(-9.81f * Dt, rb.Velocity.Y, 4);
        Physics.Gravity = new Vector3(0, -20, 0);
        h.Step();
        Assert.Equal(-9.81f * Dt - 20f * Dt, rb.Velocity.Y, 4);
    }

    [Fact]
    public void Use_gravity_off_stops_falling_and_on_again_falls_even_after_sleeping()
    {
        using var h = NewHarness();
        var rb = Box("Caja", new Vector3(0, 10, 0), Vector3.One, body: true).GetComponent<Rigidbody>()!;
        rb.useGravity = false;
        h.StepSeconds(3);
        Assert.Equal(10f, rb.Transform.Position.Y, 4);
        Assert.True(rb.IsSleeping, "a still body goes to sleep");
        // Turning gravity on has to wake the body as well; if it stayed asleep, the velocity after
        // one step would still be zero.
        rb.useGravity = true;
        h.Step();
        Assert.Equal(-9.81f * Dt, rb.Velocity.Y, 3);
        // With the step before, this makes 26 steps of falling, about 1.38 units, which takes the
        // body from 10 to roughly 8.6.
        h.StepSeconds(0.5f);
        Assert.True(rb.Transform.Position.Y < 9f);
        // switching it off keeps the speed it has but adds no more
        rb.useGravity = false;
        h.Step();
        float vy = rb.Velocity.Y;
        h.Step(10);
        Assert.Equal(vy, rb.Velocity.Y, 4);
    }

    /// <summary>
    /// Friction is zero on both surfaces so that the pushes show undiminished. The first gives only
    /// 0.01 * 0.02 = 0.0002 u/s, far below what a resting body may have, so it is lost unless
    /// adding a force wakes the body.
    /// </summary>
    [Fact]
    public void A_sleeping_body_never_swallows_a_force()
    {
        using var h = NewHarness();
        Box("Suelo", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10)).GetComponent<BoxCollider>()!.friction = 0;
        var go = Box("Caja", new Vector3(0, 0.5f, 0), Vector3.One, body: true);
        go.GetComponent<BoxCollider>()!.friction = 0;
        var rb = go.GetComponent<Rigidbody>()!;
        Assert.True(h.StepUntil(() => rb.IsSleeping, 500), "the box falls asleep on the floor");
        rb.AddForce(new Vector3(0.01f, 0, 0), ForceMode.Acceleration); // a tiny push
        h.Step();
        Assert.Equal(0.01f * Dt, rb.Velocity.X, 6);
        // The box may fall asleep again although nothing rubs against it, because 0.0002 u/s
        // counts as still. That sets up the second case, an impulse on a sleeping body.
        Assert.True(h.StepUntil(() => rb.IsSleeping, 500));
        rb.AddForce(new Vector3(0, 0, 3), ForceMode.Impulse);
        h.Step();
        Assert.Equal(3f, rb.Velocity.Z, 2);
    }

    /// <summary>
    /// Each mode is tried because they reach the velocity by different ways, some at once and some
    /// in the step, and the freeze must hold on all of them. Spin must be exactly zero, while Z,
    /// which is not frozen, has to move so that a body stuck altogether cannot pass.
    /// </summary>
    [Fact]
    public void Frozen_rotation_stays_frozen_under_torque_and_frozen_axes_do_not_move()
    {
        using var h = NewHarness();
        var rb = FloatingBody(new Vector3(0, 5, 0));
        rb.constraints = RigidbodyConstraints.FreezeRotation | RigidbodyConstraints.FreezePositionX;
        h.Step();
        foreach (var mode in new[] { ForceMode.Force, ForceMode.Acceleration, ForceMode.Impulse, ForceMode.VelocityChange })
        {
            rb.AddTorque(new Vector3(3, 5, 7), mode);
            rb.AddRelativeTorque(new Vector3(1, 1, 1), mode);
            rb.AddForce(new Vector3(4, 0, 2), mode);
            h.Step(5);
        }
        Assert.Equal(Vector3.Zero, rb.AngularVelocity);
        Assert.True(Quaternion.Dot(rb.Transform.Rotation, Quaternion.Identity) > 0.99999f);
        Assert.Equal(0f, rb.Transform.Position.X, 5);
        Assert.True(rb.Transform.Position.Z > 0.1f, "free axes still move");
    }

    [Fact]
    public void Trigger_counts_enter_stay_exit_as_a_body_passes_through()
    {
        using var h = NewHarness();
        var zone = Box("Zona", new Vector3(0, 0, 0), new Vector3(2, 2, 2), trigger: true);
        var zoneRec = zone.AddComponent<ContactRecorder>();
        var rb = FloatingBody(new Vector3(-3, 0, 0));
        rb.Name = "Personaje";
        var bodyRec = rb.GameObject.AddComponent<ContactRecorder>();
        rb.Velocity = new Vector3(5, 0, 0);
        // The body starts at x = -3 and touches the zone when its front edge reaches -1, that is
        // at x = -1.5 after 0.3 s. At 0.4 s it is inside; it leaves at x = 1.5 after 0.9 s, well
        // before the 1.6 s total.
        h.StepSeconds(0.4f);
        Assert.Equal(1, zoneRec.triggerEnter);
        Assert.Equal(0, zoneRec.triggerExit);
        h.StepSeconds(1.2f);
        // the unit box overlaps the 2-unit zone over 3 units of travel: 0.6 s at 5 u/s
        Assert.Equal((1, 1), (zoneRec.triggerEnter, zoneRec.triggerExit));
        Assert.Equal((1, 1), (bodyRec.triggerEnter, bodyRec.triggerExit));
        // 0.6 s of overlap is 30 steps, and the entering step counts as enter rather than stay.
        // The range leaves a few steps of slack at either edge.
        Assert.InRange(zoneRec.triggerStay, 26, 31);
        Assert.Equal(new[] { "TE Personaje", "TX Personaje" }, zoneRec.log);
        Assert.Equal(new[] { "TE Zona", "TX Zona" }, bodyRec.log);
        Assert.Equal(0, zoneRec.collisionEnter);
        Assert.Equal(5f, rb.Velocity.X, 4); // a trigger does not push
    }

    /// <summary>
    /// The collider sits on the child and the Rigidbody on the parent. One trigger contact must
    /// reach both objects, so that a script beside the body hears what its child colliders touch.
    /// </summary>
    [Fact]
    public void Events_reach_the_rigid_body_object_of_a_child_collider()
    {
        using var h = NewHarness();
        var zone = Box("Zona", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        var parent = new GameObject("Padre");
        parent.Transform.Position = new Vector3(0, 5, 0);
        var rb = parent.AddComponent<Rigidbody>();
        rb.useGravity = false;
        var parentRec = parent.AddComponent<ContactRecorder>();
        var child = new GameObject("Hijo");
        child.Transform.SetParent(parent.Transform, false);
        child.Transform.LocalPosition = new Vector3(0, -1, 0);
        child.AddComponent<BoxCollider>();
        var childRec = child.AddComponent<ContactRecorder>();
        h.Step();
        Assert.Same(rb, child.GetComponent<BoxCollider>()!.AttachedRigidbody);
        rb.Velocity = new Vector3(0, -5, 0);
        // The parent falls 3.5 units to y = 1.5, which puts the child's centre at 0.5, inside the
        // zone whose top is at 1. It does not come out again, so one enter is expected on each
        // object.
        h.StepSeconds(0.7f);
        Assert.Equal(1, childRec.triggerEnter);
        Assert.Equal(1, parentRec.triggerEnter);
        Assert.Equal(0, zone.GetComponent<BoxCollider>()!.AttachedRigidbody == null ? 0 : 1);
    }

    /// <summary>
    /// Each name is a way for an overlap to end without the two moving apart. The names must match
    /// the cases in the test's switches, which have no default: an unknown name would change
    /// nothing, and the exit count would fail.
    /// </summary>
    public static IEnumerable<object[]> Removals() => new[]
    {
        new object[] { "deactivate body" }, new object[] { "deactivate zone" }, new object[] { "disable collider" },
        new object[] { "destroy body" }, new object[] { "disable zone collider" }, new object[] { "destroy zone" },
    };

    [Theory]
    [MemberData(nameof(Removals))]
    public void Leaving_the_simulation_sends_exit_so_counters_never_stick(string how)
    {
        using var h = NewHarness();
        var zone = Box("Boton", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        var zoneRec = zone.AddComponent<ContactRecorder>();
        var rb = FloatingBody(Vector3.Zero);
        var bodyRec = rb.GameObject.AddComponent<ContactRecorder>();
        h.Step(3);
        Assert.Equal(1, zoneRec.triggerEnter);
        switch (how)
        {
            case "deactivate body": rb.GameObject.SetActive(false); break;
            case "deactivate zone": zone.SetActive(false); break;
            case "disable collider": rb.GetComponent<BoxCollider>()!.Enabled = false; break;
            case "destroy body": GameObject.Destroy(rb.GameObject); break;
            case "destroy zone": GameObject.Destroy(zone); break;
            case "disable zone collider": zone.GetComponent<BoxCollider>()!.Enabled = false; break;
        }
        h.Step(3);
        // Both sides get their exit, including the one that was switched off or destroyed. A
        // counter raised on enter and lowered on exit therefore returns to zero whichever side
        // goes.
        Assert.Equal((1, 1), (zoneRec.triggerEnter, zoneRec.triggerExit));
        Assert.Equal((1, 1), (bodyRec.triggerEnter, bodyRec.triggerExit));
        if (how is "destroy body" or "destroy zone") return;
        switch (how)
        {
            case "deactivate body": rb.GameObject.SetActive(true); break;
            case "deactivate zone": zone.SetActive(true); break;
            case "disable collider": rb.GetComponent<BoxCollider>()!.Enabled = true; break;
            case "disable zone collider": zone.GetComponent<BoxCollider>()!.Enabled = true; break;
        }
        h.Step(3);
        Assert.Equal((2, 1), (zoneRec.triggerEnter, zoneRec.triggerExit)); // back in: counted once more
    }

    /// <summary>
    /// The box's underside falls 1.5 units, so it lands at sqrt(2 * 9.81 * 1.5) = 5.4 u/s after
    /// about 0.55 s. The rest of the 1.5 s lets it settle with stays and without a second enter.
    /// </summary>
    [Fact]
    public void A_box_landing_on_a_floor_reports_contacts_normals_and_impact_speed()
    {
        using var h = NewHarness();
        var floor = Box("Suelo", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10));
        var floorRec = floor.AddComponent<ContactRecorder>();
        var box = Box("Caja", new Vector3(0, 2, 0), Vector3.One, body: true);
        var boxRec = box.AddComponent<ContactRecorder>();
        h.StepSeconds(1.5f);
        Assert.Equal(1, boxRec.collisionEnter);
        Assert.Equal(1, floorRec.collisionEnter);
        var c = boxRec.enters[0];
        Assert.Equal("Suelo", c.GameObject.Name);
        Assert.Null(c.Rigidbody);
        Assert.InRange(c.ContactCount, 1, 4);
        // Contacts are told from the side of the object that gets the callback: ThisCollider is
        // its own collider and the normal points the way it is pushed. Separation is negative when
        // the two overlap, so a small sinking is accepted.
        foreach (var p in c.Contacts)
        {
            Assert.True(Vector3.Dot(p.Normal, Vector3.UnitY) > 0.99f, "the box is pushed up");
            Assert.InRange(p.Point.Y, -0.1f, 0.1f);
            Assert.InRange(p.Separation, -0.1f, 0.001f);
            Assert.Same(box.GetComponent<BoxCollider>(), p.ThisCollider);
        }
        Assert.True(c.RelativeVelocity.Y > 4f, "hit at about 5.4 u/s: " + c.RelativeVelocity);
        // The floor sees the same hit mirrored. Relative velocity is the other side's minus its
        // own, hence about +5.4 for the box and -5.4 for the floor, and the normal turns down.
        // Rigidbody is that of the other side, which is why the box got null for the static floor.
        var f = floorRec.enters[0];
        Assert.Equal("Caja", f.GameObject.Name);
        Assert.Same(box.GetComponent<Rigidbody>(), f.Rigidbody);
        Assert.True(Vector3.Dot(f.GetContact(0).Normal, -Vector3.UnitY) > 0.99f);
        Assert.True(f.RelativeVelocity.Y < -4f);
        Assert.True(boxRec.collisionStay > 0);
        // lifted off: the contact ends once
        box.Transform.Position = new Vector3(0, 5, 0);
        h.Step(2);
        Assert.Equal(1, boxRec.collisionExit);
        Assert.Equal(1, floorRec.collisionExit);
    }

    /// <summary>
    /// The platform's top is at 0.25, so a unit box centred at 0.75 stands on it. Only friction can
    /// carry the box, so the platform's move must count as a velocity even though code writes the
    /// transform. In 100 steps it travels 2 units, and the range allows for some slip.
    /// </summary>
    [Fact]
    public void A_kinematic_platform_moving_sideways_carries_a_box_standing_on_it()
    {
        using var h = NewHarness();
        var platform = Box("Plataforma", new Vector3(0, 0, 0), new Vector3(6, 0.5f, 3), body: true);
        platform.GetComponent<Rigidbody>()!.isKinematic = true;
        var box = Box("Caja", new Vector3(0, 0.75f, 0), Vector3.One, body: true);
        // The box is left asleep on purpose: the moving platform must also wake what stands on it.
        h.StepSeconds(1.5f); // settles and sleeps
        var start = box.Transform.Position;
        // moved by its transform each frame, as a tween does
        for (int i = 0; i < 100; i++)
        {
            platform.Transform.Position += new Vector3(1f * Dt, 0, 0);
            h.Step();
        }
        float carried = box.Transform.Position.X - start.X;
        Assert.InRange(carried, 1.6f, 2.05f);
        Assert.InRange(box.Transform.Position.Y, 0.7f, 0.8f);
        Assert.Equal(2f, platform.Transform.Position.X, 4); // a kinematic body stays where code puts it
    }

    [Fact]
    public void A_moving_kinematic_body_pushes_a_dynamic_one_and_a_jump_does_not()
    {
        using var h = NewHarness();
        Box("Suelo", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 10));
        var pusher = Box("Empujador", new Vector3(-2, 0.5f, 0), new Vector3(1, 1, 3), body: true);
        var prb = pusher.GetComponent<Rigidbody>()!;
        prb.isKinematic = true;
        var box = Box("Caja", new Vector3(0, 0.5f, 0), Vector3.One, body: true);
        h.Step(20);
        // The pusher goes 60 * 0.04 = 2.4 units, from -2 to 0.4, so its front face ends at 0.9.
        // The box starts with its near face at -0.5 and must end with its centre at about 1.4 or
        // beyond.
        for (int i = 0; i < 60; i++) { prb.MovePosition(pusher.Transform.Position + new Vector3(2f * Dt, 0, 0)); h.Step(); }
        Assert.True(box.Transform.Position.X > 1.2f, "pushed ahead: " + box.Transform.Position.X);
        Assert.True(box.Transform.Position.X > pusher.Transform.Position.X);
        // a jump far away places the body without sweeping the box along
        float before = box.Transform.Position.X;
        // Read as motion, this move of some 14.6 units in one 0.02 s step would be 730 u/s,
        // straight through the box. A large jump is taken as a placement, unlike the small steps
        // of the platform, which do carry.
        pusher.Transform.Position = new Vector3(15, 0.5f, 0);
        h.Step(5);
        Assert.InRange(box.Transform.Position.X, before - 0.2f, before + 0.2f);
    }

    [Fact]
    public void Kinematic_and_static_solids_do_not_report_touching_each_other()
    {
        using var h = NewHarness();
        var wall = Box("Pared", Vector3.Zero, Vector3.One);
        var wallRec = wall.AddComponent<ContactRecorder>();
        var k = Box("Cinematico", new Vector3(3, 0, 0), Vector3.One, body: true);
        k.GetComponent<Rigidbody>()!.isKinematic = true;
        var other = Box("Movido", new Vector3(0, 3, 0), Vector3.One); // a static that code moves
        h.Step();
        // 60 moves of 0.05 are 3 units, so both boxes end right inside the wall. They overlap it
        // from about the fortieth step on, and still no callback may come, since neither side of
        // the pair is dynamic.
        for (int i = 0; i < 60; i++)
        {
            k.Transform.Position += new Vector3(-0.05f, 0, 0);
            other.Transform.Position += new Vector3(0, -0.05f, 0);
            h.Step();
        }
        Assert.Equal(0, wallRec.collisionEnter);
        Assert.Equal(0, wallRec.triggerEnter);
    }

    /// <summary>
    /// The written position takes effect first and the step then moves on from it: 10 + 1 * 0.02 =
    /// 10.02. Placing a body does not clear its velocity.
    /// </summary>
    [Fact]
    public void Moving_a_dynamic_transform_places_the_body_and_keeps_its_velocity()
    {
        using var h = NewHarness();
        var rb = FloatingBody(Vector3.Zero);
        rb.Velocity = new Vector3(1, 0, 0);
        h.Step();
        rb.Transform.Position = new Vector3(10, 0, 0);
        h.Step();
        Assert.Equal(10f + Dt, rb.Transform.Position.X, 4);
        Assert.Equal(1f, rb.Velocity.X, 4);
    }

    [Fact]
    public void Box_size_and_centre_edited_at_run_time_take_effect()
    {
        using var h = NewHarness();
        var zone = Box("Zona", Vector3.Zero, Vector3.One, trigger: true);
        var rec = zone.AddComponent<ContactRecorder>();
        var rb = FloatingBody(new Vector3(3, 0, 0));
        // The zone ends at x = 0.5 and the body begins at 2.5, so nothing touches yet. After the
        // edit the zone spans 1 to 3 and overlaps the body by half a unit.
        h.Step(2);
        Assert.Equal(0, rec.triggerEnter);
        var col = zone.GetComponent<BoxCollider>()!;
        col.size = new Vector3(2, 1, 1);
        col.center = new Vector3(2, 0, 0); // now spans x 1..3
        h.Step();
        Assert.Equal(1, rec.triggerEnter);
        col.isTrigger = false; // a solid now: the trigger contact ends
        h.Step();
        Assert.Equal(1, rec.triggerExit);
        zone.Transform.LocalScale = new Vector3(0.1f, 0.1f, 0.1f);
        h.Step(3);
        // The now solid zone may or may not have touched the body before shrinking to x 0.1..0.3.
        // The difference holds in both cases: any collision enter must have its exit.
        Assert.Equal(0, rec.collisionExit - rec.collisionEnter);
        Assert.NotNull(rb);
    }

    [Fact]
    public void In_a_large_static_world_a_moved_collider_is_placed_at_once_and_a_field_edit_within_a_round_of_checks()
    {
        using var h = NewHarness();
        // More tiles than two steps can check, so an edited field is found only when its turn
        // comes. Deriving the number from the constant keeps the test meaningful if the constant
        // changes.
        int tiles = 2 * PhysicsModule.StaticFieldChecksPerStep + 100;
        var all = new List<GameObject>();
        for (int i = 0; i < tiles; i++) all.Add(Box("Suelo" + i, new Vector3(i, -0.5f, 0), Vector3.One));
        h.Step(2);
        var moved = all[tiles / 2];
        moved.Transform.Position = new Vector3(5, 40, 0);
        h.Step();
        Assert.Equal(new Vector3(5, 40, 0), Center(moved));

        var edited = all[tiles / 3].GetComponent<BoxCollider>()!;
        edited.size = new Vector3(1, 9, 1);
        int steps = 0;
        // A changed size is noticed by checks spread over the steps, whereas the moved transform
        // above was placed after one step. The upper limit is the number of tiles divided by the
        // checks per step, rounded up; with 1000 checks it would be 2100 / 1000, so 3 steps. The
        // lower limit says that the edit is not seen before a step runs.
        while (Height(edited) < 8.9f && steps < 10) { h.Step(); steps++; }
        Assert.InRange(steps, 1, (tiles + PhysicsModule.StaticFieldChecksPerStep - 1) / PhysicsModule.StaticFieldChecksPerStep);

        static Vector3 Center(GameObject go) { var b = go.GetComponent<BoxCollider>()!.Bounds; return (b.Min + b.Max) / 2; }
        static float Height(BoxCollider c) => c.Bounds.Max.Y - c.Bounds.Min.Y;
    }

    /// <summary>
    /// The panel's collider would fill 50 units each way from the origin, with the box starting
    /// inside it. A RectTransform on the object keeps the collider out of the world, both for
    /// bodies and for rays.
    /// </summary>
    [Fact]
    public void A_box_on_an_interface_rect_is_no_solid()
    {
        using var h = NewHarness();
        var panel = new GameObject("PanelFondo");
        panel.AddComponent<RectTransform>();
        panel.AddComponent<BoxCollider>().size = new Vector3(100, 100, 100);
        var rb = Box("Caja", new Vector3(0, 5, 0), Vector3.One, body: true).GetComponent<Rigidbody>()!;
        // 50 steps of falling add up to 9.81 * 0.0004 * 1275 = 5.003 units, only just more than
        // the 5 to y = 0. A higher start needs a longer run.
        h.StepSeconds(1);
        Assert.True(rb.Transform.Position.Y < 0, "falls through the panel");
        Assert.False(Physics.Raycast(new Vector3(0, 20, -200), Vector3.UnitZ));
    }

    /// <summary>
    /// The size is broken before the first step, the position after it, and the good body is given
    /// an infinite force and a NaN velocity. Bad values must not spread: the good body keeps
    /// falling, and the two objects with broken geometry are named in the log by their path.
    /// </summary>
    [Fact]
    public void Broken_values_are_logged_and_the_rest_goes_on()
    {
        using var h = NewHarness();
        var bad = Box("Rota", new Vector3(0, 5, 0), new Vector3(float.NaN, 1, 1), body: true);
        var lost = Box("Perdida", new Vector3(5, 5, 0), Vector3.One, body: true);
        var good = Box("Buena", new Vector3(10, 5, 0), Vector3.One, body: true).GetComponent<Rigidbody>()!;
        h.Step();
        lost.Transform.Position = new Vector3(float.NaN, 0, 0);
        good.AddForce(new Vector3(float.PositiveInfinity, 0, 0));
        good.Velocity = new Vector3(float.NaN, 0, 0);
        h.Step(10);
        Assert.True(good.Velocity.Y < -1f && float.IsFinite(good.Transform.Position.Y), "the good body still falls");
        Assert.Contains(h.Log.Errors, l => l.StartsWith("*** ERROR ***") && l.Contains("/Rota"));
        Assert.Contains(h.Log.Errors, l => l.StartsWith("*** ERROR ***") && l.Contains("/Perdida"));
        Assert.True(float.IsFinite(lost.GetComponent<Rigidbody>()!.Velocity.Y));
        Assert.NotNull(bad);
    }

    /// <summary>
    /// No step is run at all, so a raycast must see colliders as soon as they are made, moved or
    /// given another layer.
    /// </summary>
    [Fact]
    public void Raycast_finds_the_nearest_collider_and_skips_triggers_unless_asked()
    {
        using var h = NewHarness();
        Box("Lejos", new Vector3(0, 0, 10), Vector3.One);
        Box("Cerca", new Vector3(0, 0, 5), Vector3.One);
        Box("Volumen", new Vector3(0, 0, 2), Vector3.One, trigger: true);
        // The direction has length 3, yet the distance is in world units: 5 minus the half extent
        // gives 4.5. The trigger at z = 2 lies nearer and is passed over by default.
        Assert.True(Physics.Raycast(Vector3.Zero, new Vector3(0, 0, 3), out var hit));
        Assert.Equal("Cerca", hit.GameObject.Name);
        Assert.Equal(4.5f, hit.Distance, 3);
        Assert.Equal(4.5f, hit.Point.Z, 3);
        Assert.True(Vector3.Dot(hit.Normal, -Vector3.UnitZ) > 0.99f);
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit, includeTriggers: true));
        Assert.Equal("Volumen", hit.GameObject.Name);
        // The limit of 4 ends before the near face at 4.5. The next two find nothing either: no
        // box lies along x, and a zero direction gives false instead of an error.
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 4f));
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitX, out _));
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.Zero, out _));
        // a layer mask passes over the other layers
        GameObject.Find("Cerca")!.Layer = 5;
        // The mask has every bit set except bit 5, so the box on layer 5 is skipped and the one
        // behind it is hit. The layer is put back afterwards so that the next case depends on the
        // ignored object alone.
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit, layerMask: ~(1 << 5)));
        Assert.Equal("Lejos", hit.GameObject.Name);
        GameObject.Find("Cerca")!.Layer = 0;
        // one object (and what hangs below it) can be passed over: a character looking at the ground under it
        var cerca = GameObject.Find("Cerca")!;
        // The child keeps its world position, which puts its face at 6.5, ahead of Lejos at 9.5.
        // Hitting Lejos therefore proves that the ignored object's children are skipped too.
        Box("Hijo", new Vector3(0, 0, 7), Vector3.One).Transform.SetParent(cerca.Transform, true);
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit, 100f, cerca));
        Assert.Equal("Lejos", hit.GameObject.Name);
        // a collider placed by code after it was made is found where it now is
        var moved = Box("Movida", new Vector3(0, 0, 30), Vector3.One);
        moved.Transform.Position = new Vector3(3, 0, 0);
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitX, out hit));
        Assert.Equal("Movida", hit.GameObject.Name);
    }

    /// <summary>
    /// The platform has no Rigidbody, yet moving it in small steps must drag the box along as a
    /// kinematic one does. The trigger hangs below it and has no body either, so it has to find a
    /// body that is asleep and cannot be relied on to look for contacts itself.
    /// </summary>
    [Fact]
    public void A_static_collider_moved_by_a_tween_carries_a_box_and_its_trigger_finds_a_sleeping_body()
    {
        using var h = NewHarness();
        var platform = Box("Plataforma", new Vector3(0, 0, 0), new Vector3(6, 0.5f, 3));
        var zoneObj = new GameObject("Arrastre");
        zoneObj.Transform.SetParent(platform.Transform, false);
        zoneObj.Transform.LocalPosition = new Vector3(0, 1, 0);
        var zone = zoneObj.AddComponent<BoxCollider>();
        zone.isTrigger = true;
        zone.size = new Vector3(1, 1, 3);
        var zoneRec = zoneObj.AddComponent<ContactRecorder>();
        var box = Box("Caja", new Vector3(0, 0.75f, 0), Vector3.One, body: true);
        // The sleeper spans x 2..3 and z 0.7..1.7. The zone reaches z = 1.5 and its front edge,
        // starting at x = 0.5, gets there after 75 of the 100 steps. The box is only 0.5 deep to
        // each side, so it slides past.
        var sleeper = FloatingBody(new Vector3(2.5f, 1, 1.2f)); // ahead of the zone, beside the box's path
        sleeper.Name = "Dormido";
        h.StepSeconds(1.5f);
        Assert.True(sleeper.IsSleeping);
        Assert.Equal(new[] { "TE Caja" }, zoneRec.log);
        var start = box.Transform.Position;
        for (int i = 0; i < 100; i++)
        {
            platform.Transform.Position += new Vector3(1f * Dt, 0, 0);
            h.Step();
        }
        Assert.InRange(box.Transform.Position.X - start.X, 1.6f, 2.05f);
        Assert.Contains("TE Dormido", zoneRec.log);
        Assert.Null(zone.AttachedRigidbody);
    }

    /// <summary>
    /// The first three take the floor from under a sleeping box; the last two release a box that
    /// hung in the air without a floor. Each must wake the body, since no contact or force does it.
    /// </summary>
    public static IEnumerable<object[]> Releases() => new[]
    {
        new object[] { "floor off" }, new object[] { "floor collider off" }, new object[] { "floor destroyed" },
        new object[] { "kinematic off" }, new object[] { "gravity on" },
    };

    [Theory]
    [MemberData(nameof(Releases))]
    public void A_sleeping_box_falls_once_what_held_it_goes(string how)
    {
        using var h = NewHarness();
        var floor = Box("Suelo", new Vector3(0, -0.5f, 0), new Vector3(4, 1, 4));
        var rb = Box("Caja", new Vector3(0, 0.5f, 0), Vector3.One, body: true).GetComponent<Rigidbody>()!;
        if (how == "kinematic off") rb.isKinematic = true;
        if (how == "gravity on") rb.useGravity = false;
        // With the floor gone, only the kinematic flag or the missing gravity holds the box at
        // 0.5, so the release is tested on its own.
        if (how is "kinematic off" or "gravity on") floor.SetActive(false);
        h.StepSeconds(2.5f);
        Assert.True(rb.IsSleeping || rb.isKinematic, "still and asleep");
        Assert.InRange(rb.Transform.Position.Y, 0.45f, 0.52f);
        switch (how)
        {
            case "floor off": floor.SetActive(false); break;
            case "floor collider off": floor.GetComponent<BoxCollider>()!.Enabled = false; break;
            case "floor destroyed": GameObject.Destroy(floor); break;
            case "kinematic off": rb.isKinematic = false; break;
            case "gravity on": rb.useGravity = true; break;
        }
        // 25 steps of falling are about 1.28 units, from 0.5 to -0.78, so -0.5 is passed only if
        // the fall begins almost at once.
        h.StepSeconds(0.5f);
        Assert.True(rb.Transform.Position.Y < -0.5f, "falls: y = " + rb.Transform.Position.Y);
    }

    /// <summary>Switches its own object off on the first trigger entry.</summary>
    public sealed class HideOnEnter : Component
    {
        public int enters, exits, stays;
        public override void OnTriggerEnter(Collider other) { enters++; GameObject.SetActive(false); }
        public override void OnTriggerStay(Collider other) => stays++;
        public override void OnTriggerExit(Collider other) => exits++;
    }

    /// <summary>
    /// The object goes inactive in the middle of handing out the enters. Whether the zone and the
    /// later recorder still hear of the enter is left open, but whoever got one must get its exit,
    /// and no stay may follow. Making the body before or after the zone tries both orders of the
    /// pair.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_callback_that_hides_its_object_leaves_both_sides_balanced(bool bodyFirst)
    {
        using var h = NewHarness();
        Rigidbody? rb = bodyFirst ? FloatingBody(Vector3.Zero) : null;
        var zone = Box("Explotar", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        var zoneRec = zone.AddComponent<ContactRecorder>();
        rb ??= FloatingBody(Vector3.Zero);
        var hider = rb.GameObject.AddComponent<HideOnEnter>();
        var after = rb.GameObject.AddComponent<ContactRecorder>(); // after the hider on the same object
        h.Step(5);
        Assert.Equal((1, 1, 0), (hider.enters, hider.exits, hider.stays));
        Assert.Equal(zoneRec.triggerEnter, zoneRec.triggerExit);
        Assert.InRange(zoneRec.triggerEnter, 0, 1);
        Assert.Equal(0, zoneRec.triggerStay);
        Assert.Equal(after.triggerEnter, after.triggerExit);
    }

    /// <summary>
    /// The ball rests at its scaled radius, 0.25 * 2 = 0.5. Capsule height includes the round ends,
    /// so the upright one rests at half of 2, and the one lying along x (direction 0) at its radius
    /// of 0.3. Rotation is frozen so that the upright one cannot topple.
    /// </summary>
    [Fact]
    public void Sphere_and_capsule_rest_at_their_size_and_a_capsule_lies_along_its_axis()
    {
        using var h = NewHarness();
        Box("Suelo", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        var ball = new GameObject("Bola");
        ball.Transform.Position = new Vector3(-3, 2, 0);
        ball.AddComponent<SphereCollider>().radius = 0.25f;
        ball.Transform.LocalScale = new Vector3(2); // radius 0.5 in the world
        ball.AddComponent<Rigidbody>().constraints = RigidbodyConstraints.FreezeRotation;
        var stand = new GameObject("Capsula");
        stand.Transform.Position = new Vector3(0, 2, 0);
        var cap = stand.AddComponent<CapsuleCollider>();
        cap.height = 2; cap.radius = 0.3f;
        stand.AddComponent<Rigidbody>().constraints = RigidbodyConstraints.FreezeRotation;
        var lying = new GameObject("Tumbada");
        lying.Transform.Position = new Vector3(3, 2, 0);
        var cap2 = lying.AddComponent<CapsuleCollider>();
        cap2.height = 2; cap2.radius = 0.3f; cap2.direction = 0;
        lying.AddComponent<Rigidbody>().constraints = RigidbodyConstraints.FreezeRotation;
        h.StepSeconds(2.5f);
        Assert.InRange(ball.Transform.Position.Y, 0.46f, 0.52f);
        Assert.InRange(stand.Transform.Position.Y, 0.96f, 1.02f);
        Assert.InRange(lying.Transform.Position.Y, 0.26f, 0.32f);
        // Lying down, the capsule measures its full height along x and twice the radius, 0.6,
        // along y.
        var b = cap2.Bounds;
        Assert.InRange(b.Size.X, 1.99f, 2.01f);
        Assert.InRange(b.Size.Y, 0.59f, 0.61f);
    }

    [Theory]
    [InlineData(0f, 0.05f)]
    [InlineData(0.9f, 0.9f)]
    public void Bounciness_makes_a_ball_come_back_up(float bounciness, float minRatio)
    {
        using var h = NewHarness();
        var floor = Box("Suelo", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10));
        floor.GetComponent<BoxCollider>()!.material = new PhysicMaterial(0.6f, bounciness);
        var ball = new GameObject("Bola");
        ball.Transform.Position = new Vector3(0, 3, 0);
        var col = ball.AddComponent<SphereCollider>();
        col.material = new PhysicMaterial(0.6f, bounciness);
        var rb = ball.AddComponent<Rigidbody>();
        float bestUp = 0;
        float impact = 0;
        // The ball falls 2.5 units and hits at about 7 u/s near step 36 of 100. Impact keeps the
        // most negative speed and bestUp the highest upward one: without bounce it must stay under
        // 5% of the impact, about 0.35, and with 0.9 it must pass 60%, about 4.2.
        for (int i = 0; i < 100; i++)
        {
            h.Step();
            impact = MathF.Min(impact, rb.Velocity.Y);
            if (i > 20) bestUp = MathF.Max(bestUp, rb.Velocity.Y);
        }
        if (bounciness == 0) Assert.True(bestUp < -impact * minRatio, $"no bounce: {bestUp} after {impact}");
        else Assert.True(bestUp > -impact * 0.6f, $"bounces back: {bestUp} after {impact}");
    }

    /// <summary>
    /// Both surfaces of a pair get the same friction, so the outcome does not hang on whether two
    /// values are averaged or multiplied. The lanes are 10 apart in z and cannot disturb each
    /// other. At friction 1 the box slows by about 9.81 u/s each second, so 3 u/s is gone in 0.31
    /// s.
    /// </summary>
    [Fact]
    public void Without_friction_a_pushed_box_slides_and_with_friction_it_stops()
    {
        using var h = NewHarness();
        var ice = Box("Hielo", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 4));
        ice.GetComponent<BoxCollider>()!.friction = 0;
        var glide = Box("Desliza", new Vector3(-10, 0.5f, 0), Vector3.One, body: true);
        glide.GetComponent<BoxCollider>()!.friction = 0;
        var rough = Box("Suelo", new Vector3(0, -0.5f, 10), new Vector3(40, 1, 4));
        rough.GetComponent<BoxCollider>()!.friction = 1;
        var stop = Box("Frena", new Vector3(-10, 0.5f, 10), Vector3.One, body: true);
        stop.GetComponent<BoxCollider>()!.friction = 1;
        h.Step(10);
        glide.GetComponent<Rigidbody>()!.AddForce(new Vector3(3, 0, 0), ForceMode.VelocityChange);
        stop.GetComponent<Rigidbody>()!.AddForce(new Vector3(3, 0, 0), ForceMode.VelocityChange);
        h.StepSeconds(1);
        Assert.InRange(glide.GetComponent<Rigidbody>()!.Velocity.X, 2.8f, 3.01f);
        Assert.InRange(stop.GetComponent<Rigidbody>()!.Velocity.X, -0.01f, 0.05f);
    }

    /// <summary>
    /// One step divides the speed by 1 + drag * Dt: 4 / 1.06 = 3.774. With drag back at 0 the speed
    /// must stay there.
    /// </summary>
    [Fact]
    public void Linear_drag_divides_the_speed_each_step()
    {
        using var h = NewHarness();
        var rb = FloatingBody(Vector3.Zero);
        rb.drag = 3;
        rb.Velocity = new Vector3(4, 0, 0);
        h.Step();
        Assert.Equal(4f / (1 + 3 * Dt), rb.Velocity.X, 4);
        rb.drag = 0;
        h.Step();
        Assert.Equal(4f / (1 + 3 * Dt), rb.Velocity.X, 4);
    }

    /// <summary>Nudges its object's x toward a lane every step, as the character's lane centring does.</summary>
    public sealed class LaneNudge : Component
    {
        public override void FixedUpdate()
        {
            // Closes a fifth of the gap to x = 0 each step: 0.5, 0.4, 0.32 and so on, practically
            // zero after the 100 steps of the test. Y and z are written back as read, so only x is
            // meant to change.
            var p = Transform.Position;
            Transform.Position = new Vector3(p.X + (0f - p.X) * 0.2f, p.Y, p.Z);
        }
    }

    /// <summary>
    /// Writing the transform each step must not be treated as taking the body away and placing it
    /// anew: that would end the floor contact and start another, or stop the slide. One enter, no
    /// exit and 2 units along z in 2 s show that neither happens.
    /// </summary>
    [Fact]
    public void A_body_nudged_by_code_every_step_keeps_resting_and_keeps_its_contact()
    {
        using var h = NewHarness();
        Box("Suelo", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10)).GetComponent<BoxCollider>()!.friction = 0;
        var box = Box("Caja", new Vector3(0.5f, 0.5f, 0), Vector3.One, body: true);
        box.GetComponent<BoxCollider>()!.friction = 0;
        var rec = box.AddComponent<ContactRecorder>();
        h.Step(30);
        box.AddComponent<LaneNudge>();
        var rb = box.GetComponent<Rigidbody>()!;
        rb.Velocity = new Vector3(0, 0, 1);
        h.StepSeconds(2);
        Assert.Equal(1, rec.collisionEnter);
        Assert.Equal(0, rec.collisionExit);
        Assert.InRange(box.Transform.Position.Y, 0.45f, 0.52f);
        Assert.InRange(box.Transform.Position.X, -0.01f, 0.01f);
        Assert.InRange(box.Transform.Position.Z, 1.9f, 2.05f); // slides on at 1 u/s
    }

    /// <summary>
    /// The boxes are staggered by 0.7 in x and 0.3 in z and start with different spins, so they
    /// fall onto each other and tumble; tiny differences would grow in such a pile. ToList reads
    /// the positions before the harness is disposed.
    /// </summary>
    static List<Vector3> Run()
    {
        using var h = NewHarness();
        Box("Suelo", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        var bodies = new List<Rigidbody>();
        for (int i = 0; i < 8; i++)
        {
            var go = Box("Caja" + i, new Vector3((i % 3) * 0.7f, 1 + i * 1.1f, (i % 2) * 0.3f), Vector3.One, body: true);
            var rb = go.GetComponent<Rigidbody>()!;
            rb.AddTorque(new Vector3(i, 1, -i), ForceMode.Impulse);
            bodies.Add(rb);
        }
        h.StepSeconds(3);
        return bodies.Select(b => b.Transform.Position).ToList();
    }

    /// <summary>
    /// Positions are compared exactly, without tolerance. Both runs share one process, so the
    /// second also shows that nothing left over from the first world affects the result.
    /// </summary>
    [Fact]
    public void The_same_inputs_give_the_same_trajectory()
    {
        var a = Run();
        var b = Run();
        Assert.Equal(a, b);
    }
}
