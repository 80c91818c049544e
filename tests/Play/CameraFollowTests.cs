/*
 * Checks how ControlCamara follows a target: forced snaps, gradual glides, height floors, offset
 * glides and the poses it keeps for drawing. Each test loads a scene, gives the rig a mode with
 * CambiarTipoCamara, advances the inherited harness h and compares the transform with a goal
 * worked out by hand. That goal is the target's position plus offsetObjetivo, and the look-at
 * point is the target's position plus offsetPosicionTargetRotacion, each held above a minimum
 * height. The mode has to be set before any following is expected, because a rig without one does
 * not move.
 */
using System.Numerics;
using Tindrel.Engine;
using Tindrel.Game;

namespace Tindrel.Tests.Play;

public class CameraFollowTests : CameraTest
{
    /// <summary>
    /// Builds the expected rotation from the two points alone, with world Y as up, so the check
    /// does not lean on the look-at point the camera stores.
    /// </summary>
    static Quaternion Mirando(Vector3 desde, Vector3 hacia) => MathEx.LookRotation(hacia - desde, Vector3.UnitY);

    [Fact]
    public void A_forced_mode_change_lands_exactly_on_the_goal_with_the_exact_look()
    {
        Cargar(posicionPersonaje: new Vector3(3, 20, 5));
        var c = Camara;
        Assert.Equal("", c.TipoCamaraActiva());
        // Both offsets go in before the mode change, since a forced change computes the pose at
        // once. The goal is (3, 20, 5) + (-2, 3, -11) = (1, 23, -6) and the look-at point (3, 20,
        // 5) + (0.5, 1, 0) = (3.5, 21, 5).
        c.offsetObjetivo = new Vector3(-2, 3, -11);
        c.offsetPosicionTargetRotacion = new Vector3(0.5f, 1, 0);

        c.CambiarTipoCamara("nena", null, true);

        // No target given: the character stands in.
        Assert.Same(Personaje.Transform, c.TargetActivo());
        var objetivo = new Vector3(1, 23, -6);
        var mirar = new Vector3(3.5f, 21, 5);
        Assert.Equal(objetivo, c.Transform.Position);
        Assert.Equal(objetivo, new Vector3(c.xObjetivo, c.yObjetivo, c.zObjetivo));
        Assert.Equal(mirar, c.posicionTargetRotacion);
        Cerca(Mirando(objetivo, mirar), c.Transform.Rotation);
        Assert.True(c.suavizado);
        Assert.Equal((2f, 2f), (c.suavizadoPosicion, c.suavizadoRotacion));
        Assert.True(h.Log.Contains("Cambiado tipoCamara a: nena Personaje"));

        // Standing on its goal, the smoothed follow keeps it there.
        h.Step(10);
        Cerca(objetivo, c.Transform.Position);
        Cerca(Mirando(objetivo, mirar), c.Transform.Rotation);
    }

    [Fact]
    public void A_forced_mode_change_during_a_shake_adds_only_the_shake_offset()
    {
        Cargar(posicionPersonaje: new Vector3(0, 20, 0));
        var c = Camara;
        c.VibracionCamara(4f);
        c.CambiarTipoCamara("nena", Personaje.Transform, true);
        // Without a shake the goal is (0, 20, 0) + (-4.5, 6.5, -18). At intensity 4 the upper
        // bounds come to 0.04 per unit on x and 0.08 on y; the lower bound of 1e-6 demands that
        // both axes really moved.
        var d = c.Transform.Position - new Vector3(-4.5f, 26.5f, -18f);
        Assert.InRange(MathF.Abs(d.X), 1e-6f, 0.16f);
        Assert.InRange(MathF.Abs(d.Y), 1e-6f, 0.32f);
        Assert.Equal(0f, d.Z);
    }

    [Fact]
    public void Without_forcing_the_rig_glides_at_rate_two()
    {
        var marca = Marca("Oveja", new Vector3(10, 0, 0));
        Cargar(extra: () => new[] { marca });
        var c = Camara;
        // Lowers the goal's floor, so that a target at y 0 gives a goal height of 6.5 instead of
        // being held higher.
        c.minPositionObjetivoY = 0;
        var inicio = c.Transform.Position;
        c.CambiarTipoCamara("nena", h.Find("/Oveja")!.Transform, false);
        Assert.Equal(inicio, c.Transform.Position);

        h.Step();
        var objetivo = new Vector3(5.5f, 6.5f, -18f);
        // Rate 2 over a 0.02 s physics step covers 2 * 0.02 = 0.04 of the way.
        Cerca(inicio + (objetivo - inicio) * 0.04f, c.Transform.Position);
        // With 96 % of the distance left after each step, 300 steps leave about 0.000005 of it,
        // well inside the tolerance.
        h.StepSeconds(6f);
        Cerca(objetivo, c.Transform.Position, 1e-3f);
    }

    [Fact]
    public void The_goal_floor_holds_the_height_while_x_and_z_follow_a_fall()
    {
        var marca = Marca("Cayendo", new Vector3(0, 5, 0));
        Cargar(extra: () => new[] { marca });
        var c = Camara;
        // This sets the look-at floor. The goal's own floor is already at work: 5 + 6.5 would give
        // 11.5, yet the rig lands at 12.
        c.minPosicionTargetRotacionY = 2;
        var t = h.Find("/Cayendo")!.Transform;
        c.CambiarTipoCamara("nena", t, true);
        Assert.Equal(new Vector3(-4.5f, 12f, -18f), c.Transform.Position);

        // The target walks on and falls far below the floor: the camera keeps its height.
        for (int i = 0; i < 240; i++)
        {
            // 240 steps of -0.15 take the target from y 5 down to -31.
            t.Position += new Vector3(0.05f, -0.15f, 0.02f);
            h.Step();
            Assert.Equal(12f, c.Transform.Position.Y, 4);
            Assert.True(c.posicionTargetRotacion.Y >= 2f);
            Assert.True(c.yObjetivo >= 12f);
        }
        Assert.True(t.Position.Y < -25f);
        Assert.Equal(12f, c.Transform.Position.Y, 3);
        // Exact only now that the target is far below; during the fall the look-at height could
        // still be above its floor, so the loop checks just the bound.
        Assert.Equal(2f, c.posicionTargetRotacion.Y);

        // The smoothed rig trails a walking target, so x and z are compared after the target has
        // stood still for 6 s.
        h.StepSeconds(6f);
        Cerca(new Vector3(t.Position.X - 4.5f, 12f, t.Position.Z - 18f), c.Transform.Position, 1e-3f);
    }

    [Fact]
    public void Only_mode_nena_follows_and_a_disabled_rig_stays_where_it_is()
    {
        Cargar(posicionPersonaje: new Vector3(0, 20, 0));
        var c = Camara;
        var inicio = c.Transform.Position;
        h.Step(10);
        Assert.Equal(inicio, c.Transform.Position);

        // A forced change to another mode is logged with its target, yet it must not even snap the
        // rig.
        c.CambiarTipoCamara("fija", Personaje.Transform, true);
        h.Step(10);
        Assert.Equal(inicio, c.Transform.Position);
        Assert.True(h.Log.Contains("Cambiado tipoCamara a: fija Personaje"));

        c.CambiarTipoCamara("nena", Personaje.Transform, true);
        var puesta = c.Transform.Position;
        // Disabled before the character jumps 30 units, so a follow that still ran would show as
        // movement.
        c.Enabled = false;
        Personaje.Transform.Position = new Vector3(30, 20, 0);
        h.Step(30);
        Assert.Equal(puesta, c.Transform.Position);
    }

    [Fact]
    public void Mode_nena_with_nothing_to_follow_logs_once_and_keeps_the_rig_still()
    {
        Cargar(conPersonaje: false);
        var c = Camara;
        var inicio = c.Transform.Position;
        // With no character in the scene the null target has nothing to fall back on. Even a
        // forced change must leave the pose alone, and 60 steps must log one error, not 60.
        c.CambiarTipoCamara("nena", null, true);
        h.Step(60);
        Assert.Equal(inicio, c.Transform.Position);
        Assert.Single(h.Log.Errors, e => e.Contains("ControlCamara") && e.Contains("sin target"));

        // A target destroyed under it counts as none; a new one is followed again.
        var oveja = new GameObject("Oveja");
        c.CambiarTipoCamara("nena", oveja.Transform, false);
        h.Step(5);
        Assert.NotEqual(inicio, c.Transform.Position);
        // Having followed a real target re-arms the error, so losing it logs once more: 1 + 1 = 2,
        // although five steps pass.
        GameObject.Destroy(oveja);
        h.Step(5);
        Assert.Equal(2, h.Log.Errors.Count(e => e.Contains("sin target")));
    }

    [Fact]
    public void An_offset_glide_turns_round_the_target_and_ends_on_its_goals()
    {
        Cargar(posicionPersonaje: new Vector3(0, 20, 0));
        var c = Camara;
        c.CambiarTipoCamara("nena", null, true);
        var desde = c.offsetObjetivo;
        // As long as the starting offset (-4.5, 6.5, -18), about 19.66, but 58 degrees round the
        // target. A straight blend would cut the corner and shrink to about 17.2 halfway, which
        // the length check below guards against.
        var hacia = new Vector3(-18f, 6.5f, -4.5f);
        c.nuevoOffsetPosicionTargetRotacion = new Vector3(0, 0.1f, 1.6f);
        c.nuevoOffsetObjetivo = hacia;
        c.aplicarNuevoOffset = true;

        h.Step();
        // One step at rate 2: 4 % of the arc, length blended; the look-at offset 8 % of the line.
        float angulo(Vector3 a, Vector3 b) => MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b)), -1f, 1f));
        Assert.Equal(0.04f * angulo(desde, hacia), angulo(desde, c.offsetObjetivo), 4);
        Assert.Equal(desde.Length() + 0.04f * (hacia.Length() - desde.Length()), c.offsetObjetivo.Length(), 3);
        // Rate 4 gives 4 * 0.02 = 0.08, which takes the look-at offset from (1.6, 0.1, 0) to
        // (1.472, 0.1, 0.128).
        Cerca(Vector3.Lerp(new Vector3(1.6f, 0.1f, 0), new Vector3(0, 0.1f, 1.6f), 0.08f), c.offsetPosicionTargetRotacion);

        Assert.True(h.StepUntil(() => !c.aplicarNuevoOffset, 1000));
        Assert.True(Vector3.Distance(hacia, c.offsetObjetivo) < 0.01f);
        Assert.True(Vector3.Distance(new Vector3(0, 0.1f, 1.6f), c.offsetPosicionTargetRotacion) < 0.01f);
        Assert.False(c.forzarRotacionSeguirPersonaje);
    }

    [Fact]
    public void A_forced_aim_glide_jumps_the_look_at_offset_and_lets_go_within_one_unit()
    {
        Cargar(posicionPersonaje: new Vector3(0, 20, 0));
        var c = Camara;
        c.CambiarTipoCamara("nena", null, true);
        c.nuevoOffsetPosicionTargetRotacion = new Vector3(0, 0.1f, 1.6f);
        c.nuevoOffsetObjetivo = new Vector3(-18f, 6.5f, -4.5f);
        c.aplicarNuevoOffset = true;
        c.forzarRotacionSeguirPersonaje = true;

        h.Step(2);
        // Forcing skips the gradual blend for the look-at offset, while offsetObjetivo goes on
        // gliding.
        Assert.Equal(new Vector3(0, 0.1f, 1.6f), c.offsetPosicionTargetRotacion);
        Assert.True(c.forzarRotacionSeguirPersonaje);
        while (c.forzarRotacionSeguirPersonaje)
        {
            // The gap before the step that may release the flag. A step covers about 4 %, so a gap
            // that ends at 1 began near 1 / 0.96 = 1.04; 1.2 leaves some room and still catches an
            // early release.
            float antes = Vector3.Distance(c.offsetObjetivo, c.nuevoOffsetObjetivo);
            h.Step();
            if (!c.forzarRotacionSeguirPersonaje) Assert.True(antes < 1.2f);
        }
        Assert.True(c.aplicarNuevoOffset);
        Assert.True(h.StepUntil(() => !c.aplicarNuevoOffset, 1000));
    }

    [Fact]
    public void A_glide_switched_on_in_the_scene_ends_at_the_first_step_without_moving()
    {
        var rig = PlantillaPackCamara.PackCamara();
        var cc = rig.GetComponent<ControlCamara>()!;
        // Set on the rig before the scene loads, so the camera starts up with the flag already on.
        cc.aplicarNuevoOffset = true;
        Registrar("camara-glide", () => new List<GameObject> { NuevoPersonaje(new Vector3(0, 20, 0)), rig });
        h.LoadScene("camara-glide");
        h.Step();
        var c = Camara;
        var (mirar, objetivo) = (c.offsetPosicionTargetRotacion, c.offsetObjetivo);
        // The glide's goals now equal the current offsets, so there is no distance to cover and
        // the glide ends once mode nena runs.
        Assert.Equal(mirar, c.nuevoOffsetPosicionTargetRotacion);
        Assert.Equal(objetivo, c.nuevoOffsetObjetivo);
        c.CambiarTipoCamara("nena", null, false);
        h.Step(2);
        Assert.False(c.aplicarNuevoOffset);
        Assert.Equal((mirar, objetivo), (c.offsetPosicionTargetRotacion, c.offsetObjetivo));
    }

    [Fact]
    public void The_pose_of_the_last_two_steps_is_kept_for_drawing_and_a_snap_is_a_cut()
    {
        var marca = Marca("Oveja", new Vector3(0, 20, 0));
        Cargar(extra: () => new[] { marca });
        var c = Camara;
        var t = h.Find("/Oveja")!.Transform;
        Assert.False(c.PoseInterpolada(0.5f, out _, out _));

        c.CambiarTipoCamara("nena", t, true);
        // A snap puts the same pose in both slots, so a blend at 0.5 gives the new place and
        // nothing is drawn on the way there.
        Assert.Equal(c.PosicionPasoAnterior, c.PosicionPaso);
        Assert.True(c.PoseInterpolada(0.5f, out var p, out _));
        Assert.Equal(c.Transform.Position, p);

        t.Position = new Vector3(10, 20, 0);
        h.Step(4);
        Assert.NotEqual(c.PosicionPasoAnterior, c.PosicionPaso);
        Assert.Equal(c.Transform.Position, c.PosicionPaso);
        Assert.True(c.PoseInterpolada(0.25f, out p, out var r));
        Cerca(Vector3.Lerp(c.PosicionPasoAnterior, c.PosicionPaso, 0.25f), p);
        Cerca(Quaternion.Slerp(c.RotacionPasoAnterior, c.RotacionPaso, 0.25f), r);

        // Moved by something else since the step: drawn where it stands.
        c.Transform.Position += Vector3.UnitY;
        // False says that the stored steps no longer match the transform, while p still carries
        // its current position.
        Assert.False(c.PoseInterpolada(0.5f, out p, out _));
        Assert.Equal(c.Transform.Position, p);
    }

    [Fact]
    public void The_window_draws_the_following_rig_between_its_physics_steps()
    {
        var marca = Marca("Oveja", new Vector3(0, 20, 0));
        Cargar(extra: () => new[] { marca });
        var poses = h.World.GetModule<Tindrel.Desktop.PoseHistory>();
        var c = Camara;
        var t = h.Find("/Oveja")!.Transform;
        c.CambiarTipoCamara("nena", t, true);
        h.FrameTime = 0.013f; // frames fall between physics steps
        for (int i = 0; i < 60; i++)
        {
            t.Position += new Vector3(0.1f, 0, 0);
            h.Step();
            float alpha = poses.Alpha;
            // Five frames of 0.013 s make 0.065 s, about three physics steps, so both histories
            // have poses to blend before they are compared.
            if (i < 5) continue;
            // The follow writes its pose inside the step, so the window's history takes it; both agree.
            Assert.True(poses.TryPose(c.Transform, alpha, out var p, out var r), "frame " + i);
            Assert.True(c.PoseInterpolada(alpha, out var p2, out var r2));
            Cerca(p2, p);
            Cerca(r2, r);
        }
    }
}
