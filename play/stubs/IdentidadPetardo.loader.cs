using Tindrel.Engine;

namespace Tindrel.Game;

// Stand-in until the firecracker identity lands: the name card is shown once per run.
public partial class IdentidadPetardo : Component
{
    bool mostradoEnElPanel;
    public bool VerificarSeMostradoEnElPanelNombrePetardo() => mostradoEnElPanel;
    public void ApuntarMostradoEnElPanelNombrePetardo() => mostradoEnElPanel = true;
}
