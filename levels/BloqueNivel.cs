using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>The looks of level blocks; each one is a pair of shared materials (body and top).</summary>
public enum AspectoBloque { Cesped, Tierra, Piedra, Madera, Ladrillo, Arena, Hielo, Roca, FiltroRojo, FiltroAmarillo, FiltroVerde }

/// <summary>
/// A solid block of a level, any size. Its pose is its top-left corner: it spans x from the object's
/// x to x + width, y from its y down to y − height, and z centred on its z. At creation it builds one
/// child carrying the collider (named "Suelo" unless told otherwise: the character lands on that name)
/// and the meshes of its look.
/// </summary>
public class BloqueNivel : Component
{
    /// <summary>Width (x), height (y) and depth (z) in world units.</summary>
    public Vector3 tamano = new(1, 1, 2);
    public AspectoBloque aspecto = AspectoBloque.Cesped;
    /// <summary>Name of the solid child; a name the character reacts to ("obj-pinchos...") makes it a hazard.</summary>
    public string nombreColision = "Suelo";

    public override void Awake() => Construir();

    internal void Construir()
    {
        if (Transform.Find(nombreColision) != null) return;
        var t = tamano;
        if (!(t.X > 0 && t.Y > 0 && t.Z > 0) || !float.IsFinite(t.X + t.Y + t.Z))
        {
            Log.Error("*** ERROR *** BloqueNivel '" + Transform.Path + "' con tamano no valido " + t + "; se usa 1 1 2");
            t = tamano = new Vector3(1, 1, 2);
        }
        var solido = PiezasNivel.Hijo(GameObject, nombreColision, new Vector3(t.X / 2, -t.Y / 2, 0), vivo: true);
        var caja = solido.AddComponent<BoxCollider>();
        caja.size = t;
        // The firecracker's own collider has no friction either: it must not stick to walls it walks into.
        caja.friction = 0f;

        var (cuerpo, cima) = PiezasNivel.MaterialesAspecto(aspecto);
        float grosorCima = aspecto is AspectoBloque.Cesped or AspectoBloque.Arena or AspectoBloque.Hielo
            ? MathF.Min(0.3f, t.Y * 0.4f) : 0f;
        if (grosorCima > 0)
        {
            // The top slab overhangs a little: it gives the block a clear outline against the body.
            PiezasNivel.Caja(solido, "Cuerpo", new Vector3(0, -grosorCima / 2, 0), new Vector3(t.X - 0.04f, t.Y - grosorCima, t.Z - 0.04f), cuerpo, vivo: true);
            PiezasNivel.Caja(solido, "Cima", new Vector3(0, t.Y / 2 - grosorCima / 2, 0), new Vector3(t.X + 0.08f, grosorCima, t.Z + 0.08f), cima, vivo: true);
        }
        else
        {
            PiezasNivel.Caja(solido, "Cuerpo", Vector3.Zero, t, cuerpo, vivo: true);
            // A thin lighter band along the top edge on the camera side.
            PiezasNivel.Caja(solido, "Borde", new Vector3(0, t.Y / 2 - 0.06f, -t.Z / 2 - 0.005f), new Vector3(t.X, 0.12f, 0.02f), cima, vivo: true);
        }
    }
}

/// <summary>
/// Keeps a background layer with the camera: it follows the camera's x and y by its factors
/// (1 = fixed to the view, 0 = fixed to the world), so far layers drift slowly past.
/// </summary>
public class FondoParalaje : Component
{
    public float factorX = 0.9f;
    public float factorY = 0.8f;
    Vector3 inicial;
    bool iniciado;

    public override void Start()
    {
        inicial = Transform.LocalPosition;
        iniciado = true;
        Seguir();
    }

    public override void LateUpdate() => Seguir();

    void Seguir()
    {
        if (!iniciado) return;
        var cam = Camera.main;
        if (cam == null || !cam.Alive()) return;
        var p = cam.Transform.Position;
        Transform.LocalPosition = new Vector3(inicial.X + p.X * factorX, inicial.Y + p.Y * factorY, inicial.Z);
    }
}

/// <summary>Plays the water's own splash once when the character drops in.</summary>
public class SalpicarAlEntrar : Component
{
    public ParticleSystem? salpicadura;

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.Alive() || other.Name != "Personaje" || salpicadura == null || !salpicadura.Alive()) return;
        var t = salpicadura.Transform;
        var p = other.Transform.Position;
        t.Position = new Vector3(p.X, t.Position.Y, t.Position.Z);
        salpicadura.Play(true);
    }
}
