/*
 * Checks where a Projector puts its decal, which way it faces, how large it is and when it is
 * hidden. Every test opens a Harness before creating objects, builds box colliders with Slab and a
 * projector with Down, then steps the harness and reads the projector's Decal. The step matters: a
 * change to position, reach or size is only checked after the next one has run.
 */
using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Tests.Engine;

public class ProjectorTests
{
    /// <summary>
    /// The size goes to the collider and not to the transform's scale, so the top face is at
    /// centre.Y + size.Y / 2: a centre at -0.5 with height 1 gives ground at y = 0.
    /// </summary>
    static GameObject Slab(string name, Vector3 centre, Vector3 size, int layer = 0, Vector3 euler = default)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = centre;
        go.Transform.EulerAngles = euler;
        go.AddComponent<BoxCollider>().size = size;
        return go;
    }

    /// <summary>A projector pointing straight down from <paramref name="at"/>, under a parent scaled by <paramref name="parentScale"/>.</summary>
    static Projector Down(Vector3 at, float size = 0.5f, float reach = 10, float parentScale = 1)
    {
        var parent = new GameObject("Padre");
        parent.Transform.LocalScale = new Vector3(parentScale);
        var go = new GameObject("Proyector");
        go.Transform.SetParent(parent.Transform, false);
        // Set in world space after parenting, so the parent's scale cannot move the projector away
        // from the requested point.
        go.Transform.Position = at;
        go.Transform.EulerAngles = new Vector3(90, 30, 0);
        var p = go.AddComponent<Projector>();
        p.orthographicSize = size;
        p.farClipPlane = reach;
        p.material = new Material(Shader.Standard, "mancha");
        return p;
    }

    /// <summary>
    /// The visible side of a quad is its local -z, the direction of Mesh.Quad's normals.
    /// </summary>
    static Vector3 Facing(Transform t) => Vector3.Transform(-Vector3.UnitZ, t.Rotation);

    [Theory]
    [InlineData(0, 1.02f)]        // lands on the near slab
    [InlineData(1 << 11, 0.02f)]  // passes through the ignored layer to the ground
    public void The_picture_lies_on_the_first_surface_not_ignored_at_its_world_size(int ignore, float height)
    {
        using var h = new Harness { FrameTime = 0.02f };
        Slab("Suelo", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        Slab("Losa", new Vector3(0, 0.5f, 0), new Vector3(4, 1, 4), layer: 11);
        // The size is a half-extent, so 0.4 must give 0.8 across. Under the 1.5 parent, a decal
        // that ignored the scale would come out at 1.2.
        var p = Down(new Vector3(1, 3, 1), size: 0.4f, parentScale: 1.5f);
        p.ignoreLayers = ignore;
        h.Step(1);

        var d = p.Decal;
        Assert.True(d.Enabled);
        Assert.Same(p.material, d.sharedMaterial);
        var at = d.Transform.Position;
        Assert.Equal(height, at.Y, 3);
        Assert.Equal(1f, at.X, 3);
        Assert.Equal(1f, at.Z, 3);
        Assert.True(Vector3.Dot(Facing(d.Transform), Vector3.UnitY) > 0.999f);
        // 0.8 across in the world, whatever the parents' scale.
        Assert.Equal(0.8f, d.Transform.LossyScale.X, 3);
        Assert.Equal(0.8f, d.Transform.LossyScale.Y, 3);
    }

    [Fact]
    public void On_a_slope_the_picture_tilts_with_the_surface()
    {
        using var h = new Harness { FrameTime = 0.02f };
        Slab("Rampa", Vector3.Zero, new Vector3(10, 1, 10), euler: new Vector3(0, 0, 20));
        var p = Down(new Vector3(0, 4, 0));
        h.Step(1);

        // The box's top normal is world up turned by the same 20 degrees. A decal left level would
        // score only cos 20° = 0.94.
        var normal = Vector3.Transform(Vector3.UnitY, MathEx.Euler(new Vector3(0, 0, 20)));
        Assert.True(p.Decal.Enabled);
        Assert.True(Vector3.Dot(Facing(p.Decal.Transform), normal) > 0.999f);
    }

    [Fact]
    public void Nothing_shows_out_of_reach_or_at_size_zero_and_the_picture_follows_its_projector()
    {
        using var h = new Harness { FrameTime = 0.02f };
        Slab("Suelo", new Vector3(0, -0.5f, 0), new Vector3(4, 1, 4));
        // From y = 3 a reach of 2 ends at y = 1, short of the ground at 0.
        var p = Down(new Vector3(0, 3, 0), reach: 2);
        h.Step(1);
        Assert.False(p.Decal.Enabled);

        p.farClipPlane = 10;
        p.Transform.Position = new Vector3(1, 3, 0);
        h.Step(1);
        Assert.True(p.Decal.Enabled);
        Assert.Equal(1f, p.Decal.Transform.Position.X, 3);

        p.orthographicSize = 0;
        h.Step(1);
        Assert.False(p.Decal.Enabled);

        // Off the edge of the ground.
        p.orthographicSize = 0.5f;
        // The ground spans x from -2 to 2, so the ray at 5 misses it. The size was restored first,
        // leaving the miss as the only reason to hide.
        p.Transform.Position = new Vector3(5, 3, 0);
        h.Step(1);
        Assert.False(p.HitsSurface);
        Assert.False(p.Decal.Enabled);
    }

    [Fact]
    public void A_copy_keeps_one_picture_and_its_size_tweens()
    {
        using var h = new Harness { FrameTime = 0.02f };
        Slab("Suelo", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        var p = Down(new Vector3(0, 3, 0), size: 1);
        // Stepped before copying, so the original's decal is in place when it is cloned. The copy
        // must then reuse the cloned child instead of adding a second.
        h.Step(1);
        var copia = GameObject.Instantiate(p.GameObject).GetComponent<Projector>()!;
        h.Step(1);
        Assert.Single(copia.Transform.Children, c => c.GameObject.Name == Projector.DecalName);

        // Linear from 1 to 0 over one second: halfway the size is about 0.5 and the decal about 1
        // across. The ranges leave room for whole 0.02 s frames.
        copia.TweenOrthographicSize(0, 1).SetEase(Ease.Linear);
        h.StepSeconds(0.5f);
        Assert.InRange(copia.orthographicSize, 0.45f, 0.55f);
        Assert.InRange(copia.Decal.Transform.LossyScale.X, 0.9f, 1.1f);
        h.StepSeconds(0.6f);
        Assert.Equal(0f, copia.orthographicSize);
        Assert.False(copia.Decal.Enabled);
    }
}
