namespace Tindrel.Engine;

/// <summary>A light: directional lights shine along the object's forward axis.</summary>
public class Light : Component, IPresentationItem
{
    public LightType type = LightType.Point;
    public Color color = Color.White;
    /// <summary>Brightness; tweens drive it.</summary>
    public float intensity = 1f;
    /// <summary>Reach of point and spot lights, world units.</summary>
    public float range = 10f;
    /// <summary>Full cone angle of a spot light, degrees.</summary>
    public float spotAngle = 30f;
    public bool shadows;

    int IPresentationItem.PresentationSlot { get; set; } = -1;

    public override void OnEnable() => Presentation.Of(GameObject.World).Lights.Add(this);
    public override void OnDisable() => Presentation.Of(GameObject.World).Lights.Remove(this);
}
