using System.Numerics;

namespace Tindrel.Engine;

/// <summary>
/// Lays a picture on the first surface ahead of it: a quad (its child "Decal") set where a ray along the
/// projector's forward axis meets a collider, flat on that surface and 2 × <see cref="orthographicSize"/> across
/// in the world, turned with the projector about its axis. Colliders on <see cref="ignoreLayers"/> are passed
/// through. Nothing is drawn with nothing in reach or a size of 0.
/// </summary>
public class Projector : Component
{
    public const string DecalName = "Decal";

    /// <summary>Half the picture's side, in world units.</summary>
    public float orthographicSize = 0.5f;
    public float farClipPlane = 10f;
    /// <summary>Layer mask of the colliders the picture does not fall on.</summary>
    public int ignoreLayers;
    public Material? material;
    /// <summary>Lift off the surface, so the picture never flickers into it.</summary>
    public float surfaceOffset = 0.02f;

    MeshRenderer? decal;
    bool cast, hit;
    Vector3 castFrom, hitPoint, hitNormal;
    Quaternion castRotation;
    int castMask;

    /// <summary>The quad that shows the picture (found or made on first use).</summary>
    public MeshRenderer Decal => decal.Alive() ? decal! : decal = FindOrMakeDecal();

    /// <summary>Whether the last projection found a surface.</summary>
    public bool HitsSurface => hit;

    public override void Awake() => _ = Decal;

    public override void Start() => Project();

    public override void LateUpdate() => Project();

    MeshRenderer FindOrMakeDecal()
    {
        var found = Transform.Find(DecalName)?.GameObject.GetComponent<MeshRenderer>();
        if (found != null) return found;
        var go = new GameObject(DecalName);
        go.Transform.SetParent(Transform, false);
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = Mesh.Quad;
        r.castShadows = false;
        r.receiveShadows = false;
        return r;
    }

    /// <summary>Places the picture now (it also follows by itself after every frame).</summary>
    public void Project()
    {
        var d = Decal;
        var from = Transform.Position;
        var rotation = Transform.Rotation;
        // Static ground does not move, so the ray is cast again only when the projector does.
        if (!cast || from != castFrom || rotation != castRotation || ignoreLayers != castMask)
        {
            hit = Physics.Raycast(from, Transform.Forward, out var h, farClipPlane, false, ~ignoreLayers);
            hitPoint = h.Point;
            hitNormal = h.Normal.LengthSquared() > 1e-12f ? Vector3.Normalize(h.Normal) : -Transform.Forward;
            castFrom = from;
            castRotation = rotation;
            castMask = ignoreLayers;
            cast = true;
        }
        if (material != null && d.sharedMaterial != material) d.sharedMaterial = material;
        d.Enabled = hit && orthographicSize > 0;
        if (!d.Enabled) return;

        var t = d.Transform;
        t.Position = hitPoint + hitNormal * surfaceOffset;
        // The quad faces back along the ray; tilt it from there onto the surface.
        t.Rotation = MathEx.FromToRotation(-Transform.Forward, hitNormal) * rotation;
        var s = Transform.LossyScale;
        float side = 2 * orthographicSize;
        t.LocalScale = new Vector3(Over(side, s.X), Over(side, s.Y), 1);
    }

    static float Over(float world, float parent) => MathF.Abs(parent) > 1e-6f ? world / parent : world;
}
