/*
 * Checks the blob shadow by placing a character at chosen points over a flat box and a tilted one,
 * stepping a frame and reading the disc's position, scale, alpha and rotation. Escena builds the
 * scene and A does the moving. The placement high in the air is judged against alpha and size kept
 * from the one on the ground, so their order matters.
 */
using System.Numerics;
using Tindrel.Engine;
using Tindrel.Game;

namespace Tindrel.Tests.Play;

/// <summary>The firecracker's shadow lies on the ground under it, whatever its height, and goes where there is none.</summary>
public class ContactShadowTests
{
    static (GameObject personaje, GameObject sombra) Escena(Harness h)
    {
        var suelo = new GameObject("Suelo");
        suelo.AddComponent<BoxCollider>().size = new Vector3(10, 1, 10); // top at y 0.5
        var rampa = new GameObject("Rampa");
        rampa.Transform.Position = new Vector3(30, 0, 0);
        rampa.Transform.LocalEulerAngles = new Vector3(0, 0, 20);
        rampa.AddComponent<BoxCollider>().size = new Vector3(10, 1, 10);

        var personaje = PlantillasPersonaje.Personaje();
        // With the body frozen and the control disabled, neither gravity nor movement code can
        // shift the character between its placement and the measurement.
        personaje.GetComponent<Rigidbody>()!.constraints = RigidbodyConstraints.FreezeAll;
        personaje.GetComponent<ControlPersonaje>()!.Enabled = false;
        var vivo = GameObject.Instantiate(personaje);
        vivo.Name = "Personaje";
        vivo.Transform.Position = new Vector3(0, 1, 0);
        h.Step(2);
        return (vivo, vivo.Transform.Find("BlobShadowProjector")!.GameObject);
    }

    static void A(Harness h, GameObject p, Vector3 pos) { p.Transform.Position = pos; h.Step(); }

    [Fact]
    public void The_shadow_lies_on_the_ground_fading_and_shrinking_with_height_and_goes_over_the_void()
    {
        using var h = new Harness { FrameTime = 0.02f };
        var (p, sombra) = Escena(h);
        var r = sombra.GetComponent<MeshRenderer>()!;
        Assert.Equal(SombraContacto.Sprite, r.DrawMaterial().mainTexture);

        A(h, p, new Vector3(1, 1, 0)); // standing on the ground
        Assert.True(r.Enabled);
        // The floor's top is at 0.5, so the disc floats 0.02 above it.
        Assert.Equal(0.52f, sombra.Transform.Position.Y, 2);
        float alfaPie = r.DrawMaterial().color.A, ladoPie = sombra.Transform.LocalScale.X;
        Assert.True(Vector3.Dot(Vector3.Transform(-Vector3.UnitZ, sombra.Transform.Rotation), Vector3.UnitY) > 0.99f, "the disc faces up");

        A(h, p, new Vector3(1, 4, 0)); // high in a jump: still on the ground, fainter and smaller
        Assert.True(r.Enabled);
        Assert.Equal(0.52f, sombra.Transform.Position.Y, 2);
        Assert.InRange(r.DrawMaterial().color.A, 0.05f, alfaPie * 0.8f);
        Assert.True(sombra.Transform.LocalScale.X < ladoPie);

        A(h, p, new Vector3(30, 4, 0)); // over the slope: the disc tilts with it
        // The disc's visible face is its local -Z, so turning -UnitZ by its rotation gives the way
        // it faces.
        var cara = Vector3.Transform(-Vector3.UnitZ, sombra.Transform.Rotation);
        var normal = Vector3.Transform(Vector3.UnitY, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 20 * MathF.PI / 180));
        Assert.True(Vector3.Dot(cara, normal) > 0.99f, $"faces {cara}, the slope {normal}");

        // The floor ends at x 5 and the ramp begins just past x 25, so x 15 is empty.
        A(h, p, new Vector3(15, 1, 0)); // nothing under it
        Assert.False(r.Enabled);
    }
}
