/*
 * Tests where things are drawn and what a screen point hits, in small worlds built by Harness.
 * PoseHistory blends a body's last two physics steps by alpha for drawing, and leaves objects it
 * does not track, or that code has moved, at their current place. CameraHitTester turns a screen
 * point into the object and world point under it. The tests step the world before they ask, since
 * poses come from steps.
 */
using System.Numerics;
using Tindrel.Desktop;
using Tindrel.Engine;

namespace Tindrel.Tests.Desktop;

public class PoseHistoryTests
{
    [Fact]
    public void A_falling_body_is_drawn_between_its_last_two_steps_and_its_child_follows()
    {
        using var h = new Harness();
        var poses = h.World.GetModule<PoseHistory>();
        var body = new GameObject("Personaje");
        body.Transform.Position = new Vector3(0, 10, 0);
        body.AddComponent<Rigidbody>();
        var child = new GameObject("modelo");
        child.Transform.SetParent(body.Transform, false);
        child.Transform.LocalPosition = new Vector3(0, 1, 0);
        h.FrameTime = 0.013f; // frames fall between physics steps
        h.Step(40);

        float alpha = poses.Alpha;
        Assert.InRange(alpha, 0f, 1f);
        Assert.True(poses.TryPose(body.Transform, alpha, out var p, out _));
        float now = body.Transform.Position.Y;
        // While falling, the earlier step is the higher one, so a blend of the two cannot lie
        // below the current position.
        Assert.True(p.Y >= now - 1e-4f, "a falling body is drawn at or above where it stands now");
        Assert.True(p.Y - now < 0.2f, "but no further back than one step");
        var m = poses.DrawMatrix(child.Transform, alpha);
        // The child has no Rigidbody; its matrix is built on the parent's blended pose, one unit
        // higher.
        Assert.Equal(p.Y + 1, m.Translation.Y, 3);
        // Only the body is tracked, not its child.
        Assert.Equal(1, poses.Count);
    }

    [Fact]
    public void A_body_moved_by_code_is_drawn_where_it_is()
    {
        using var h = new Harness();
        var poses = h.World.GetModule<PoseHistory>();
        var body = new GameObject("Personaje");
        body.AddComponent<Rigidbody>();
        h.Step(10);
        body.Transform.Position = new Vector3(30, 0, 0); // a restart puts it back at the start
        // No step runs between the move and this call. Blending here would draw the body sliding
        // between its old place and x = 30.
        Assert.False(poses.TryPose(body.Transform, 0.5f, out _, out _));
        Assert.Equal(new Vector3(30, 0, 0), poses.DrawMatrix(body.Transform, 0.5f).Translation);
    }

    [Fact]
    public void Untracked_objects_keep_their_own_matrix()
    {
        using var h = new Harness();
        var poses = h.World.GetModule<PoseHistory>();
        var box = new GameObject("Bloque");
        box.Transform.Position = new Vector3(1, 2, 3);
        h.Step(5);
        Assert.Equal(box.Transform.WorldMatrix, poses.DrawMatrix(box.Transform, 0.3f));
    }
}

public class CameraHitTesterTests
{
    [Fact]
    public void A_screen_point_hits_the_collider_seen_there_and_misses_beside()
    {
        using var h = new Harness();
        var camGo = new GameObject("Main Camera");
        camGo.Transform.Position = new Vector3(0, 0, -10);
        camGo.AddComponent<Camera>().fieldOfView = 60;
        var box = new GameObject("Boton");
        box.Transform.Position = new Vector3(2, 0, 0);
        box.AddComponent<BoxCollider>().isTrigger = true;
        h.Step(2);
        var tester = new CameraHitTester(h.World);
        var cam = camGo.GetComponent<Camera>()!;
        // Projecting the box's centre gives the point to test, so the test holds for whatever size
        // Screen has.
        var at = cam.WorldToScreenPoint(box.Transform.Position, new Vector2(Screen.Width, Screen.Height));
        Assert.True(tester.TryHit(new Vector2(at.X, at.Y), out var target, out var point));
        Assert.Same(box, target);
        // The hit lies on the box's near face, half a unit before its centre at z = 0, and being a
        // trigger does not hide it.
        Assert.Equal(-0.5f, point.Z, 2);
        Assert.False(tester.TryHit(new Vector2(10, 10), out _, out _));
    }
}
