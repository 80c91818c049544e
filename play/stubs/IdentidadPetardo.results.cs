using Tindrel.Engine;

namespace Tindrel.Game;

// Stand-in until the firecracker identity lands: what the ending hand-over writes.
public partial class IdentidadPetardo
{
    public string nombrePetardoProvisional = "";
    public bool generoNombreEsMasculinoProvisional = true;
    public string NombrePetardo() => nombrePetardoProvisional;
    public bool GeneroNombreEsMasculino() => generoNombreEsMasculinoProvisional;
}
