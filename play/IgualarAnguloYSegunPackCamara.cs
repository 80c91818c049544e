/*
 * Start finds the camera rig and stores the yaw difference, and Update reapplies it to the rig's
 * current yaw, leaving the object's own X and Z angles as they are.
 */
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>Turns its object about the vertical axis together with the camera rig, keeping the yaw difference it started with.</summary>
public class IgualarAnguloYSegunPackCamara : Component
{
    public GameObject? camaraSet;
    public float offsetY;

    bool avisado;

    public override void Start()
    {
        camaraSet = GameObject.World.Find("/PackCamara");
        if (camaraSet == null)
        {
            Log.Error("*** ERROR *** IgualarAnguloYSegunPackCamara '" + Transform.Path + "': no se encuentra /PackCamara");
            avisado = true;
            return;
        }
        // With the object at 90 and the rig at 30 the offset is 60, so a rig turned to 45 puts the
        // object at 105.
        offsetY = Transform.EulerAngles.Y - camaraSet.Transform.EulerAngles.Y;
    }

    public override void Update()
    {
        if (!camaraSet.Alive())
        {
            // The flag limits the error to one message instead of one per frame.
            if (!avisado) Log.Error("*** ERROR *** IgualarAnguloYSegunPackCamara '" + Transform.Path + "': /PackCamara ya no existe");
            avisado = true;
            return;
        }
        var propios = Transform.EulerAngles;
        Transform.EulerAngles = new System.Numerics.Vector3(propios.X, camaraSet!.Transform.EulerAngles.Y + offsetY, propios.Z);
    }
}
