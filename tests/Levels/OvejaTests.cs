/*
 * Checks the sheep template from the outside, through renderer bounds, material colours and the
 * rotation of its parts, with no level or character around it. One test measures the figure at
 * rest; the other moves the root up and down and watches the animator's hanging flag, its state
 * and the real swing of body and legs. Both set a frame of 0.02 s, which the motion helper relies
 * on when it counts 50 steps as one second. The second test is a sequence: standing, lifted, set
 * down, each phase starting from the pose the last one left.
 */
using System.Numerics;
using Tindrel.Engine;
using Tindrel.Game;

namespace Tindrel.Tests.Levels;

/// <summary>The sheep template of the story levels: its figure, and its hanging pose while something lifts it.</summary>
public class OvejaTests
{
    /// <summary>
    /// Starts from an inverted box, so the first renderer replaces both corners. An empty list
    /// would leave that inverted box, hence the check for at least one renderer before it.
    /// </summary>
    static Bounds Caja(IEnumerable<MeshRenderer> rs)
    {
        var lista = rs.ToList();
        Assert.NotEmpty(lista);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var r in lista) { min = Vector3.Min(min, r.bounds.Min); max = Vector3.Max(max, r.bounds.Max); }
        return new Bounds(min, max);
    }

    /// <summary>
    /// Plain mean of the three channels of the first material, alpha left out, so it compares light
    /// with dark and ignores hue.
    /// </summary>
    static float Luz(MeshRenderer r) { var c = r.sharedMaterials[0].color; return (c.R + c.G + c.B) / 3; }

    [Fact]
    public void The_sheep_stands_on_its_pose_woolly_above_dark_legs_with_its_dark_face_toward_minus_X()
    {
        using var h = new Harness { FrameTime = 0.02f };
        var oveja = Templates.Instantiate("Oveja")!;
        oveja.Transform.Position = new Vector3(10, 5.5f, 0);
        h.Step();
        Assert.NotNull(oveja.GetComponent<Final0ControlAnimatorOveja>());
        Assert.True(oveja.GetComponentInChildren<Animator>()!.HasParameter(PiezasNivel.BoolColgando));

        var todos = oveja.GetComponentsInChildren<MeshRenderer>().ToList();
        var figura = Caja(todos);
        // Hooves on the ground top, a sheep's size beside the firecracker (about 1 tall), longer than tall.
        Assert.InRange(figura.Min.Y, 5.45f, 5.52f);
        Assert.InRange(figura.Max.Y - figura.Min.Y, 0.9f, 1.6f);
        Assert.InRange(figura.Max.X - figura.Min.X, 1.2f, 2f);
        Assert.True(figura.Max.X - figura.Min.X > figura.Max.Y - figura.Min.Y - 0.2f);

        // The fleece box joins the tufts with the part named Lana, as legs and face are measured
        // against the whole outline; the brightness check further down reads the tufts alone.
        var lana = Caja(todos.Where(r => r.GameObject.Name.StartsWith("Bulto", StringComparison.Ordinal) || r.GameObject.Name == "Lana"));
        var piernas = todos.Where(r => r.GameObject.Name == "Pierna").ToList();
        var cara = todos.Single(r => r.GameObject.Name == "Cara");
        Assert.Equal(4, piernas.Count);
        // Light wool, dark legs and face: the outline reads at a distance.
        Assert.All(todos.Where(r => r.GameObject.Name.StartsWith("Bulto", StringComparison.Ordinal)), r => Assert.True(Luz(r) > 0.7f, r.GameObject.Name));
        Assert.All(piernas.Append(cara), r => Assert.True(Luz(r) < 0.3f, r.GameObject.Name));
        // The legs show below the fleece and reach the ground; the face sticks out ahead of it.
        Assert.All(piernas, p => Assert.True(p.bounds.Min.Y < lana.Min.Y - 0.2f && p.bounds.Min.Y < 5.55f, "leg " + p.bounds));
        Assert.True(cara.bounds.Min.X < lana.Min.X, "face " + cara.bounds + " fleece " + lana);
        // The root stands at x = 10, so the face's centre must lie below 9.5, over half a unit
        // toward minus X.
        Assert.True(cara.bounds.Center.X < 10 - 0.5f);
    }

    /// <summary>The largest turn, in degrees, of each named part over a second of frames.</summary>
    static Dictionary<string, float> Movimiento(Harness h, GameObject oveja, params string[] partes)
    {
        // Part paths are relative to Modelo. A renamed or moved part gives a null here and breaks
        // the test before any angle is compared.
        var modelo = oveja.Transform.Find("Modelo")!;
        var maximo = partes.ToDictionary(p => p, _ => 0f);
        for (int i = 0; i < 50; i++)
        {
            h.Step();
            foreach (var p in partes)
            {
                var q = modelo.Find(p)!.LocalRotation;
                // For a unit quaternion |W| is the cosine of half the turn: W = 0.9962 gives about
                // 5 degrees, doubled to 10. The absolute value makes q and -q, the same rotation,
                // read alike, and the cap at 1 keeps rounding from turning Acos into NaN.
                float grados = 2 * MathF.Acos(MathF.Min(1, MathF.Abs(q.W))) * 180 / MathF.PI;
                // The turn is measured from no rotation at all, not from the previous frame, so a
                // part held still at a slant would count as moved.
                maximo[p] = MathF.Max(maximo[p], grados);
            }
        }
        return maximo;
    }

    [Fact]
    public void A_lift_switches_the_sheep_to_hanging_legs_dangling_and_swaying_and_setting_it_down_stands_it_again()
    {
        using var h = new Harness { FrameTime = 0.02f };
        var oveja = Templates.Instantiate("Oveja")!;
        oveja.Transform.Position = new Vector3(0, 5.5f, 0);
        var animator = oveja.GetComponentInChildren<Animator>()!;
        const string pata = "Balanceo/Cuerpo/PataDelanteraCerca", trasera = "Balanceo/Cuerpo/PataTraseraLejos";
        string[] partes = { "Balanceo", pata, trasera };

        var dePie = Movimiento(h, oveja, partes);
        Assert.False(animator.GetBool(PiezasNivel.BoolColgando));
        Assert.True(animator.IsInState(0, "DePie"));
        Assert.All(dePie.Values, g => Assert.True(g < 0.5f, "standing still moved " + g));

        // Lifted as a rope or a counterweight would: the legs dangle and the body sways.
        oveja.Transform.MoveY(7.5f, 0.5f);
        // Reads the flag 0.2 s into the 0.5 s lift. The second of frames measured next runs past
        // the end of the lift, so the hanging state must also last while the sheep stays up.
        h.StepSeconds(0.2f);
        Assert.True(animator.GetBool(PiezasNivel.BoolColgando));
        var colgando = Movimiento(h, oveja, partes);
        Assert.True(animator.IsInState(0, "Colgando"));
        Assert.True(colgando["Balanceo"] > 5, "sway " + colgando["Balanceo"]);
        Assert.True(colgando[pata] > 12 && colgando[trasera] > 12, $"legs {colgando[pata]} {colgando[trasera]}");

        oveja.Transform.MoveY(5.5f, 0.5f);
        // Waits 0.6 s, longer than the 0.5 s descent, so the flag is read once the sheep is back
        // at 5.5.
        h.StepSeconds(0.6f);
        Assert.False(animator.GetBool(PiezasNivel.BoolColgando));
        var otraVez = Movimiento(h, oveja, partes);
        Assert.True(animator.IsInState(0, "DePie"));
        Assert.All(otraVez.Values, g => Assert.True(g < 0.5f, "set down still moved " + g));
    }
}
