using Tindrel.Engine;

namespace Tindrel.Game;

// Stand-in until the level helpers land: an effect object that hides itself when created.
public partial class DesactivarEnAwake : Component
{
    public bool desactivar = true;

    public override void Awake()
    {
        if (desactivar) GameObject.SetActive(false);
    }
}
