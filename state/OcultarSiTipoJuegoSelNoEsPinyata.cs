using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>Hides its object unless the Pinyata mode is selected.</summary>
public class OcultarSiTipoJuegoSelNoEsPinyata : Component
{
    public override void Awake()
    {
        if (GestorPartida.tipoJuegoSel != 1) GameObject.SetActive(false);
    }
}
