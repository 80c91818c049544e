using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// On a world's backdrop: tints the level's fog ("Niebla", beside the backdrop under the level root) with the
/// world's haze, each layer keeping its own density, and the land under it ("Niebla/Suelo") with the world's ground,
/// so the mist belongs to the place; and gives the main camera the world's horizon colour behind everything, where
/// the land fades out.
/// </summary>
public class NieblaDelMundo : Component
{
    public Color color = Color.White;
    public Color fondoCamara = Color.White;
    public Color suelo = Color.White;

    public override void Start()
    {
        if (Camera.main is { } cam && cam.Alive()) cam.backgroundColor = fondoCamara;
        var niebla = Transform.Parent?.Find("Niebla");
        if (niebla == null) return;
        foreach (var r in niebla.GameObject.GetComponentsInChildren<MeshRenderer>(true))
        {
            var c = r.GameObject.Name == "Suelo" ? suelo : color;
            if (r.material is { } m) m.color = new Color(c.R, c.G, c.B, m.color.A);
        }
    }
}
