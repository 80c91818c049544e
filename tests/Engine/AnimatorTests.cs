/*
 * Checks the Animator component by stepping a Harness and reading back state names, normalised
 * times and the transforms that poses write to. Petardo builds a two-layer controller, Make hangs
 * it on an object whose children bear the names the poses address, and SetFlag drives the body
 * layer. Each test creates its Harness first and then counts in steps of 1/60 s, so 30 steps make
 * the half second of the walking loop. Flag transitions are checked after a step; a new controller
 * or Rebind shows its first state without one.
 */
using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Tests.Engine;

public class AnimatorTests
{
    /// <summary>
    /// Each name serves both as a bool parameter and as a body state. The order matters too: it is
    /// the order in which Petardo adds the transitions, and so their priority when several flags
    /// are set.
    /// </summary>
    static readonly string[] Flags = { "Parar", "Andar", "Saltar", "Saltar2" };

    /// <summary>A firecracker-like controller: four body states switched by bools, a fuse layer posed by Play.</summary>
    static AnimatorController Petardo()
    {
        var c = new AnimatorController("Petardo");
        foreach (var f in Flags) c.AddBool(f);
        var body = c.AddLayer("Base")
            .State("Parar", 1f, loop: true, pose: Poses.Rotation("cuerpo", t => new Vector3(0, 0, 0)))
            .State("Andar", 0.5f, loop: true, pose: Poses.Rotation("cuerpo", t => new Vector3(0, 0, 10 * MathF.Sin(t * MathF.Tau))))
            .State("Saltar", 0.4f, pose: Poses.Position("cuerpo", t => new Vector3(0, t, 0)))
            .State("Saltar2", 0.4f);
        // Transitions are tried in the order added here, so "Parar" beats "Andar" when both flags
        // hold.
        foreach (var f in Flags) body.OnBool(f, f);
        // With speed 0 the clock of this state stands still, so the fuse shows the time given to
        // Play: at 0.25 the Y scale is 1 - 0.25 = 0.75.
        c.AddLayer("Mecha").State("Consumo mecha", 1f, speed: 0f, pose: Poses.Scale("mecha", t => new Vector3(1, 1 - t, 1)));
        return c;
    }

    static (GameObject go, Animator a) Make(AnimatorController? controller = null)
    {
        // The children must be called "cuerpo" and "mecha", the names the poses use to find what
        // they move.
        var go = new GameObject("personaje");
        new GameObject("cuerpo").Transform.SetParent(go.Transform);
        new GameObject("mecha").Transform.SetParent(go.Transform);
        var a = go.AddComponent<Animator>();
        a.runtimeAnimatorController = controller ?? Petardo();
        return (go, a);
    }

    /// <summary>The character's rule: setting one flag clears the other three.</summary>
    static void SetFlag(Animator a, string flag)
    {
        // SetFlag(a, "Saltar") writes false, false, true, false in the order of Flags, so one
        // transition at most has its condition met.
        foreach (var f in Flags) a.SetBool(f, f == flag);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.25f, 0.75f)]
    [InlineData(0.8f, 0.2f)]
    [InlineData(1f, 0f)]
    public void Playing_a_named_state_of_a_layer_at_a_normalised_time_poses_that_time(float t, float scaleY)
    {
        using var h = new Harness();
        var (go, a) = Make();
        int mecha = a.GetLayerIndex("Mecha");
        // Layers are numbered in the order added: "Base" is 0, "Mecha" 1, and an unknown name
        // gives -1.
        Assert.Equal(1, mecha);
        Assert.Equal(-1, a.GetLayerIndex("Nada"));

        a.Play("Consumo mecha", mecha, t);
        // The pose is read after a step, and the time must still equal t, which shows that the
        // step itself adds nothing at speed 0.
        h.Step();
        Assert.Equal("Consumo mecha", a.GetCurrentAnimatorStateInfo(mecha).Name);
        Assert.Equal(t, a.GetCurrentAnimatorStateInfo(mecha).NormalizedTime, 4);
        Assert.Equal(scaleY, go.Transform.Find("mecha")!.LocalScale.Y, 4);
        h.Step(10);                                   // a held state stays where Play put it
        Assert.Equal(scaleY, go.Transform.Find("mecha")!.LocalScale.Y, 4);
        Assert.Equal("Parar", a.GetCurrentAnimatorStateInfo(0).Name);  // the other layer is untouched
    }

    [Fact]
    public void Switching_one_flag_and_clearing_the_others_moves_the_body_layer_each_time()
    {
        using var h = new Harness();
        var (go, a) = Make();
        Assert.Equal("Parar", a.GetCurrentAnimatorStateInfo(0).Name);

        SetFlag(a, "Andar");
        h.Step();
        Assert.True(a.IsInState(0, "Andar"));
        Assert.Equal(new[] { false, true, false, false }, Flags.Select(a.GetBool));
        // The step above plus these 29 make 30, or 30/60 s = 0.5 s. The time must read near 1 and
        // not fall back to 0, so NormalizedTime counts turns on past the end; a restart on the
        // held flag would leave it near 0.
        h.Step(29);                                    // 0.5 s of a 0.5 s loop: about one turn, and the flag does not restart it
        Assert.InRange(a.GetCurrentAnimatorStateInfo(0).NormalizedTime, 0.9f, 1.01f);

        SetFlag(a, "Saltar");
        // 12 steps are 0.2 s of the 0.4 s jump, so t and the Y position are 0.5. This needs all 12
        // to count, including the step that takes the transition.
        h.Step(12);
        Assert.True(a.IsInState(0, "Saltar"));
        Assert.Equal(0.5f, go.Transform.Find("cuerpo")!.LocalPosition.Y, 2);
        h.Step(60);                                    // a one-shot state holds its last pose
        Assert.Equal(1f, go.Transform.Find("cuerpo")!.LocalPosition.Y, 4);

        SetFlag(a, "Parar");
        h.Step();
        Assert.True(a.IsInState(0, "Parar"));
        // Without the clearing, the first transition that still holds wins: "Andar" left set stays in charge.
        a.SetBool("Andar", true);
        h.Step();
        Assert.True(a.IsInState(0, "Parar"));
        // With "Parar" cleared, the "Andar" flag left over from above is the first that holds, and
        // the next step moves there.
        a.SetBool("Parar", false);
        h.Step();
        Assert.True(a.IsInState(0, "Andar"));
    }

    [Fact]
    public void Replacing_the_controller_and_reset_start_from_the_first_state_even_when_disabled()
    {
        using var h = new Harness();
        var candado = new AnimatorController("Candado");
        // The lock runs without parameters: exitTime 0 lets "Cerrado" go at once, and exitTime 1
        // keeps "Abriendo" for its full 0.5 s before "Abierto".
        candado.AddLayer("Base")
            .State("Cerrado", 1f, pose: Poses.Rotation("", t => Vector3.Zero))
            .State("Abriendo", 0.5f, pose: Poses.Rotation("", t => new Vector3(0, 0, 90 * t)))
            .State("Abierto", 1f, pose: Poses.Rotation("", t => new Vector3(0, 0, 90)))
            .Transition("Cerrado", "Abriendo", exitTime: 0f)
            .Transition("Abriendo", "Abierto", exitTime: 1f);
        var (go, a) = Make();
        // Leaves the old controller away from its first state, so that the checks below would
        // notice a flag or state carried over.
        SetFlag(a, "Andar");
        h.Step(3);

        // Layers, parameters and current state are replaced by the assignment itself; no step
        // comes before the checks.
        a.runtimeAnimatorController = candado;
        Assert.Equal(0, a.GetLayerIndex("Base"));
        Assert.Equal(-1, a.GetLayerIndex("Mecha"));
        Assert.Equal(1, a.layerCount);
        Assert.False(a.HasParameter("Andar"));
        Assert.Equal("Cerrado", a.GetCurrentAnimatorStateInfo(0).Name);

        // 40 steps are 0.67 s, enough for the 0.5 s of opening and the two transitions.
        h.Step(40);                                    // opens on its own and stays open
        Assert.True(a.IsInState(0, "Abierto"));
        Assert.Equal(90f, go.Transform.LocalEulerAngles.Z, 2);

        a.Enabled = false;
        a.Rebind();                                    // disabled and reset: shows the closed pose at once
        Assert.True(a.IsInState(0, "Cerrado"));
        Assert.Equal(0f, go.Transform.LocalEulerAngles.Z, 2);
        // The same 40 steps that opened the lock before; staying closed therefore comes from the
        // disabled animator and not from too short a wait.
        h.Step(40);
        Assert.True(a.IsInState(0, "Cerrado"));       // a disabled animator does not run

        a.Enabled = true;
        h.Step(40);
        Assert.True(a.IsInState(0, "Abierto"));
    }

    [Fact]
    public void Unknown_names_are_warned_once_and_change_nothing_and_copies_carry_the_state()
    {
        using var h = new Harness();
        var (go, a) = Make();
        // The same unknown flag is set twice to show that the warning is logged once per name, not
        // once per call.
        a.SetBool("accion-3", true);
        a.SetBool("accion-3", true);
        a.Play("Bailar", 0, 0.5f);
        Assert.False(a.GetBool("accion-3"));
        Assert.Equal(1, h.Log.Count("'accion-3'"));
        Assert.Equal(1, h.Log.Count("'Bailar'"));
        Assert.True(a.IsInState(0, "Parar"));

        SetFlag(a, "Saltar");
        // 0.6 is unlike the starting time, so the copy's fuse can match it only by taking over the
        // running state.
        a.Play("Consumo mecha", 1, 0.6f);
        h.Step();
        var copy = GameObject.Instantiate(go).GetComponent<Animator>()!;
        Assert.True(copy.GetBool("Saltar"));
        Assert.Equal(0.6f, copy.GetCurrentAnimatorStateInfo(1).NormalizedTime, 4);
        // Clearing the flag on the copy must leave the source set: the two share no parameter
        // values.
        copy.SetBool("Saltar", false);
        Assert.True(a.GetBool("Saltar"));

        // Without a controller, Play, the layer lookup and a step must all pass without an
        // exception.
        var noController = new GameObject("vacío").AddComponent<Animator>();
        noController.Play("Parar");
        Assert.Equal(-1, noController.GetLayerIndex("Base"));
        h.Step();
    }

    [Fact]
    public void Scene_files_name_registered_controllers()
    {
        using var h = new Harness();
        // What is registered is the method, and Petardo returns a new controller per call.
        // Assert.Same below therefore holds only if the registry keeps the one it built.
        AnimatorController.Register("PetardoPrueba", Petardo);
        var roots = SceneFile.Build("object P\n  component Animator\n    controller PetardoPrueba\n    speed 2\n", "anim.scene", h.World);
        var a = roots[0].GetComponent<Animator>()!;
        Assert.Same(AnimatorController.Find("PetardoPrueba"), a.controller);
        Assert.Equal(1, a.GetLayerIndex("Mecha"));
        // SceneFile.Build throws to its caller for an unknown controller, so a misspelt name
        // cannot yield an animator without one.
        Assert.Throws<SceneFileException>(() => SceneFile.Build("object P\n  component Animator\n    controller NoHay\n", "anim.scene", h.World));
    }
}
