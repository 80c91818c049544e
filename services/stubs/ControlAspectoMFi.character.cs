using Tindrel.Engine;

namespace Tindrel.Game;

// Stand-in until the controller aspect lands: the option "controlDireccionConBotones" (1 by default)
// shows the direction buttons, anything else the drag strip.
public partial class ControlAspectoMFi : Component
{
    public GameObject? direccionConBotones;
    public GameObject? direccionConGestos;

    public override void Start() => AplicarAspecto();

    public void AplicarAspecto()
    {
        bool botones = Prefs.GetInt("controlDireccionConBotones", 1) == 1;
        direccionConBotones?.SetActive(botones);
        direccionConGestos?.SetActive(!botones);
    }
}
