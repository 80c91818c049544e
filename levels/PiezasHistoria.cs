using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>Pieces of the story levels: the firecrackers standing in the background.</summary>
public static partial class PiezasNivel
{
    /// <summary>A background firecracker (pose = its feet, on the ground top): a random model and colours.</summary>
    [Template("PetardoFondo")]
    public static GameObject TPetardoFondo()
    {
        var go = GameObject.CreateDetached("PetardoFondo");
        go.AddComponent<IdentidadPetardoAux>().prefabsTipoPetardo = ModelosPetardo.Plantillas();
        return go;
    }
}
