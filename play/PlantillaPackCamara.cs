using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>The camera rig of the game scene: the follow camera itself and the sky backdrop that travels with it.</summary>
public static class PlantillaPackCamara
{
    [Template("PackCamara")]
    public static GameObject PackCamara()
    {
        var rig = GameObject.CreateDetached("PackCamara");
        rig.Tag = "MainCamera";
        // The camera sits on the rig itself, so the rig's pose (and its yaw, which others copy) is the view.
        var camara = rig.AddComponent<Camera>();
        camara.fieldOfView = 40f;
        // Levels are framed for a 4:3 screen: a narrower (portrait) window opens the view upward and downward
        // rather than cropping the sides of the play band away.
        camara.minimumAspectWidth = 4f / 3f;
        camara.nearClipPlane = 0.3f;
        camara.farClipPlane = 500f;
        camara.depth = 0f;
        camara.clearFlags = CameraClearFlags.SolidColor;
        camara.backgroundColor = new Color(186f / 255f, 1f, 249f / 255f, 1f);
        rig.AddComponent<ControlCamara>();

        // Shown only in the worlds with a sky (the loader decides); it turns with the rig.
        var cielo = GameObject.CreateDetached("FondoSkyBox");
        cielo.Transform.SetParent(rig.Transform, false);
        cielo.SetActive(false);
        return rig;
    }
}
