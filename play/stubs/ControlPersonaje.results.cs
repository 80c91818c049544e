using Tindrel.Engine;

namespace Tindrel.Game;

// Stand-in until the character lands: the results buttons make the next attempt a first attempt again.
public partial class ControlPersonaje
{
    public bool controlConseguidoEnElPrimerIntento = true;
    public void ResetConseguidoEnElPrimerIntento() => controlConseguidoEnElPrimerIntento = true;
}
