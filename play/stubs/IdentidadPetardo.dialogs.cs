namespace Tindrel.Game;

// Stand-in until the firecracker identity lands: the name the cards show.
public partial class IdentidadPetardo
{
    public string nombrePetardoProvisional = "";
    public string NombrePetardo() => nombrePetardoProvisional;
}
