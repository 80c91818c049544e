using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>Gives a widget a box collider the size of its rectangle, so the touch gestures can hit it.</summary>
public class AddBoxColliderParaUIConGestos : Component
{
    public Rect rect;
    public BoxCollider? boxCollider;

    public override void Start()
    {
        if (Transform is not RectTransform rt)
        {
            Log.Error("*** ERROR *** AddBoxColliderParaUIConGestos en '" + Name + "' sin RectTransform");
            return;
        }
        rect = rt.rect;
        boxCollider = GameObject.AddComponent<BoxCollider>();
        boxCollider.size = new Vector3(rect.Width, rect.Height, 1);
    }
}
