using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// The firecracker's contact shadow: a soft round patch laid on whatever ground is under it (found by a ray down,
/// past its own collider), tilted with that ground, smaller and fainter the higher the firecracker is, and gone
/// where nothing is under it within reach (over the fog).
/// </summary>
public class SombraContacto : Component
{
    public const string Sprite = "Sprites/SombraSuave";
    /// <summary>Height above the ground where the shadow has faded out.</summary>
    public float alturaMaxima = 8f;
    /// <summary>Distance from the firecracker's centre to its feet.</summary>
    public float alturaPies = 0.5f;
    public float lado = 1.05f;
    public float alfa = 0.6f;
    /// <summary>Lift off the ground, so the shadow never flickers into it.</summary>
    public float despegue = 0.02f;

    MeshRenderer? r;
    Material? m;
    static readonly Quaternion MiraArriba = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);

    public override void Start()
    {
        r = GameObject.GetComponent<MeshRenderer>();
        m = r?.material;
        LateUpdate();
    }

    public override void LateUpdate()
    {
        var personaje = Transform.Parent;
        if (personaje == null || r == null || m == null) return;
        if (!Physics.Raycast(personaje.Position, -Vector3.UnitY, out var hit, alturaMaxima + alturaPies, personaje.GameObject) || hit.Normal.Y < 0.3f)
        {
            r.Enabled = false;
            return;
        }
        float k = 1 - Math.Clamp((hit.Distance - alturaPies) / alturaMaxima, 0f, 1f);
        r.Enabled = k > 0.01f;
        var normal = Vector3.Normalize(hit.Normal);
        Transform.Position = hit.Point + normal * despegue;
        Transform.Rotation = MathEx.FromToRotation(Vector3.UnitY, normal) * MiraArriba;
        float s = lado * (0.55f + 0.45f * k);
        Transform.LocalScale = new Vector3(s, s, 1);
        m.color = m.color.WithAlpha(alfa * k);
    }
}
