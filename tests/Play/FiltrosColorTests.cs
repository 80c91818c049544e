/*
 * Checks how ControlFiltrosColor hides and shows the four filter layers of a FiltrosEscena, each
 * with a near and a far block. Switching a filter on grows its lens from the character's screen
 * point, while the objects vanish after a delay that depends on distance; switching it off zeroes
 * the lens and shows them at once. Each object's ControlAparecerDesaparecer carries the waiting
 * and the effects. The tests step to just before or just after a known delay, so their times
 * depend on the 0.45 s lens and on where the blocks stand.
 */
using System.Numerics;
using Tindrel.Engine;
using Tindrel.Game;
using T = Tindrel.Game.ControlFiltrosColor.TipoFiltrosColor;

namespace Tindrel.Tests.Play;

/// <summary>The filter layers: one filter at a time hides exactly its layer, in a sweep by screen distance, and brings it back at once.</summary>
public class FiltrosColorTests
{
    public static TheoryData<T> Tipos => new() { T.Izquierda, T.Derecha, T.Arriba, T.Abajo };

    [Theory]
    [MemberData(nameof(Tipos))]
    public void A_filter_hides_exactly_its_layer_and_switching_it_off_brings_it_back(T tipo)
    {
        using var e = new FiltrosEscena();
        e.F.Activar(tipo);
        // Longer than the far block's wait of about 0.135 s, so both blocks have had time to
        // vanish.
        e.H.StepSeconds(0.3f);
        foreach (var t in FiltrosEscena.Tipos)
        {
            Assert.Equal(t != tipo, e.Visible(t + "Cerca"));
            Assert.Equal(t != tipo, e.Visible(t + "Lejos"));
        }
        e.F.Desactivar(tipo);
        // No step lies between the switch and this check: the objects must be back when the call
        // returns.
        Assert.All(FiltrosEscena.Tipos, t => Assert.True(e.Visible(t + "Lejos")));
        Assert.False(e.F.HayAlgunFiltroActivo());
    }

    [Fact]
    public void Switching_yellow_on_over_red_drops_the_red_lens_and_shows_red_before_yellow_grows()
    {
        using var e = new FiltrosEscena();
        e.F.ActivarFiltroDerecha();
        e.H.StepSeconds(0.3f);
        Assert.True(e.F.filtroDerecha!.Transform.LocalScale.X > 2000);
        e.F.ActivarFiltroArriba();
        // Also checked without a step, so the red side is undone within the same call that starts
        // yellow.
        Assert.Equal(Vector3.Zero, e.F.filtroDerecha.Transform.LocalScale);
        Assert.True(e.Visible("DerechaCerca") && e.Visible("DerechaLejos"));
        Assert.Equal((false, true), (e.F.filtroDerechaOn, e.F.filtroArribaOn));
        // The yellow lens starts from nothing, full in 0.45 s.
        Assert.True(e.F.filtroArriba!.Transform.LocalScale.X < 1);
        e.H.StepSeconds(0.5f);
        Assert.Equal(2700f, e.F.filtroArriba.Transform.LocalScale.X, 1);
        Assert.False(e.Visible("ArribaLejos"));
    }

    // With a 0.45 s lens and a 16:9 screen.
    [Theory]
    [InlineData(0.05f, 0f)]
    [InlineData(0.1f, 0f)]
    [InlineData(0.2f, 0.0383f)]
    [InlineData(0.5f, 0.1098f)]
    [InlineData(1.0f, 0.1274f)]
    [InlineData(3.0f, 0.1274f)]
    public void The_vanish_delay_grows_with_screen_distance_up_to_a_cap(float distancia, float espera)
    {
        // The last argument is the screen's aspect measured against 4:3, here 1.778 / 1.333 =
        // 1.333. Up to a distance of 0.1 the table expects no wait, and 1.0 and 3.0 share the cap.
        Assert.Equal(espera, ControlFiltrosColor.EsperaDesaparecer(distancia, 0.45f, 16f / 9f / (4f / 3f)), 4);
    }

    [Fact]
    public void A_near_object_hides_on_the_switch_and_a_far_one_after_its_delay_and_the_effect()
    {
        using var e = new FiltrosEscena();
        var lejos = e.Control("DerechaLejos");
        // The holders left the layer for the level's container; their effects stay with them.
        Assert.Equal("/Nivel/ContenedorEfectosFiltroDerecha", lejos.Transform.Parent!.Path);
        Assert.NotNull(lejos.efectoDesaparecer!.GetComponent<EfectoDesaparecerEjecutar>());
        e.F.ActivarFiltroDerecha();
        Assert.False(e.Visible("DerechaCerca"));
        Assert.True(e.Visible("DerechaLejos"));
        // 0.1098 s to the effect, 0.025 s more to the hiding.
        e.H.StepSeconds(0.12f);
        // At 0.12 s the effect has begun, at 0.1098, but the hiding is due only at 0.1348; the
        // next step goes past that.
        Assert.True(e.Visible("DerechaLejos"));
        Assert.True(lejos.efectoDesaparecer.GetComponentInChildren<ParticleSystem>()!.isPlaying);
        e.H.StepSeconds(0.04f);
        Assert.False(e.Visible("DerechaLejos"));
    }

    [Fact]
    public void Switching_off_while_objects_wait_to_vanish_keeps_them_shown_with_the_appear_effect()
    {
        using var e = new FiltrosEscena();
        var lejos = e.Control("AbajoLejos");
        e.F.ActivarFiltroAbajo();
        // Stops between the two blocks: the near one is already hidden and the far one still waits
        // its 0.1098 s.
        e.H.StepSeconds(0.04f);
        e.F.DesactivarFiltroAbajo();
        e.H.StepSeconds(0.4f);
        Assert.True(e.Visible("AbajoLejos") && e.Visible("AbajoCerca"));
        Assert.True(lejos.efectoAparecer!.GetComponentInChildren<ParticleSystem>()!.particleCount > 0);
        // The wait must be cancelled, not just outlived, or it would hide the block after the
        // filter is off.
        Assert.False(lejos.DesaparicionPendiente);
    }

    // A second switch-on while the first vanish still waits must not leave a routine that hides the object later.
    [Fact]
    public void Switching_on_again_while_a_vanish_waits_leaves_no_old_routine_behind()
    {
        using var e = new FiltrosEscena();
        e.F.ActivarFiltroDerecha();
        e.H.StepSeconds(0.04f);
        e.F.ActivarFiltroDerecha();
        e.H.StepSeconds(0.04f);
        e.F.DesactivarFiltroDerecha();
        // Long enough for the waits of both switch-ons to run out, so a routine left over from the
        // first would have hidden the block by now.
        e.H.StepSeconds(0.4f);
        Assert.True(e.Visible("DerechaLejos"));
    }

    [Fact]
    public void The_lens_grows_from_the_characters_screen_point_clamped_to_the_screen()
    {
        using var e = new FiltrosEscena();
        var cam = e.H.Find("/Menu/MenuCamera")!.GetComponent<Camera>()!;
        // Far off to the upper right: the lens comes from the corner.
        e.Personaje.Transform.Position = new Vector3(40, 30, 0);
        e.F.ActivarFiltroAbajo();
        // The position lies outside the picture, so X and Y are held at 1, the upper right corner,
        // and Z is 0.
        Assert.Equal(new Vector3(1, 1, 0), e.F.viewPosPersonaje);
        var v = cam.WorldToViewportPoint(e.F.filtroAbajo!.Transform.Position);
        Assert.Equal(1f, v.X, 3);
        Assert.Equal(1f, v.Y, 3);
        // The lens is put 10 units in front of the menu camera, whatever the character's own
        // depth.
        Assert.Equal(10f, v.Z, 3);
        e.H.StepSeconds(0.2f);
        float s = e.F.filtroAbajo.Transform.LocalScale.X;
        // Steady growth would reach only 1200 after 0.2 of 0.45 s, so the range also asks for a
        // lens that grows fastest at the start.
        Assert.InRange(s, 1500, 2600);
        // Off: scale 0 at once, and it does not grow on.
        e.F.DesactivarFiltroAbajo();
        // Outlasts the 0.25 s the lens had left to grow, so a routine still running would show as
        // a scale above zero.
        e.H.StepSeconds(0.3f);
        Assert.Equal(Vector3.Zero, e.F.filtroAbajo.Transform.LocalScale);
    }

    [Fact]
    public void The_lens_camera_alone_draws_the_lenses_and_the_play_camera_never_meets_them()
    {
        using var e = new FiltrosEscena();
        var cam = e.H.Find("/Menu/MenuCamera")!.GetComponent<Camera>()!;
        // The greater depth draws this camera later, and clearing only the depth buffer keeps the
        // play camera's picture under the lenses.
        Assert.True(cam.depth > e.Camara.depth && cam.clearFlags == CameraClearFlags.Depth);
        foreach (var t in FiltrosEscena.Tipos)
        {
            var lente = e.H.Find("/Menu/FiltrosColor/Filtro" + t)!;
            Assert.True(cam.DrawsLayer(lente.Layer));
            Assert.True(lente.Transform.Position.Y > 1000);
            Assert.True(lente.GetComponent<MeshRenderer>()!.sharedMaterials[0].shader.IsTransparent);
        }
    }

    [Fact]
    public void An_object_registered_while_its_filter_is_on_vanishes_just_after_and_one_while_off_stays()
    {
        using var e = new FiltrosEscena();
        var capa = e.H.Find("/Nivel/EscenarioFiltroDerecha")!;
        e.F.ActivarFiltroDerecha();
        var nuevo = FiltrosEscena.Bloque(capa, "Nuevo", Vector3.Zero);
        var c = nuevo.GetComponentInChildren<ControlAparecerDesaparecer>()!;
        e.F.NuevoControlAparecerDesaparecerFiltroDerecha(c);
        // New controls join at the end of the array, after the two blocks of the scene.
        Assert.Same(c, e.F.controlesAparecerDesaparecerFiltroDerecha[^1]);
        Assert.Equal(3, e.F.controlesAparecerDesaparecerFiltroDerecha.Length);
        Assert.Equal("ContenedorEfectosFiltroDerecha", c.Transform.Parent!.Name);
        // Even with the filter on, a newcomer is not hidden at once: it is still shown after 0.02
        // s and gone by 0.06 s.
        e.H.StepSeconds(0.02f);
        Assert.True(nuevo.ActiveSelf);
        e.H.StepSeconds(0.04f);
        Assert.False(nuevo.ActiveSelf);

        var otro = FiltrosEscena.Bloque(e.H.Find("/Nivel/EscenarioFiltroAbajo")!, "Otro", Vector3.Zero);
        e.F.NuevoControlAparecerDesaparecerFiltroAbajo(otro.GetComponentInChildren<ControlAparecerDesaparecer>()!);
        e.H.StepSeconds(0.1f);
        Assert.True(otro.ActiveSelf);
    }

    [Fact]
    public void A_registration_before_the_first_level_set_up_joins_a_container_made_for_it()
    {
        // Without the set-up there is no container yet, so the registration itself has to make one
        // under the level.
        using var e = new FiltrosEscena(inicializar: false);
        var b = FiltrosEscena.Bloque(e.Nivel, "Temprano", Vector3.Zero);
        var c = b.GetComponentInChildren<ControlAparecerDesaparecer>()!;
        e.F.NuevoControlAparecerDesaparecerFiltroArriba(c);
        Assert.Equal("/Nivel/ContenedorEfectosFiltroArriba", c.Transform.Parent!.Path);
        e.F.ActivarFiltroArriba();
        e.H.StepSeconds(0.3f);
        Assert.False(b.ActiveSelf);
        // And with no level at all, it is only listed.
        GameObject.Destroy(e.Nivel);
        // Destruction takes effect with the step, so the level is really gone before the next
        // registration.
        e.H.Step();
        var suelto = FiltrosEscena.Bloque(new GameObject("Suelto"), "X", Vector3.Zero).GetComponentInChildren<ControlAparecerDesaparecer>()!;
        // Drops the old reference, so neither a level nor a container is left to take the control.
        e.F.contenedorEfectosFiltroAbajo = null;
        e.F.NuevoControlAparecerDesaparecerFiltroAbajo(suelto);
        Assert.Same(suelto, e.F.controlesAparecerDesaparecerFiltroAbajo[^1]);
    }

    [Fact]
    public void A_level_without_layers_logs_each_missing_one_and_switches_nothing_of_the_last_level_back()
    {
        using var e = new FiltrosEscena(conNivel: false);
        foreach (var n in new[] { "Derecha", "Izquierda", "Arriba", "Abajo" })
            Assert.Contains("*** error *** nivelFiltro" + n + "==null", e.H.Log.Errors);
        Assert.All(FiltrosEscena.Tipos, t => Assert.Empty(e.F.Lista(t)));
        e.F.ActivarFiltroDerecha();
        e.H.StepSeconds(0.2f);
        // With empty lists the filter still switches on; there is just nothing to hide.
        Assert.True(e.F.filtroDerechaOn);
    }

    [Fact]
    public void A_gone_for_good_object_plays_no_effect_and_never_comes_back()
    {
        using var e = new FiltrosEscena();
        var c = e.Control("ArribaLejos");
        // Marks the object as gone for good. The filter still hides it, but without particles, and
        // switching the filter off leaves it hidden.
        c.activo = false;
        e.F.ActivarFiltroArriba();
        e.H.StepSeconds(0.3f);
        Assert.False(e.Visible("ArribaLejos"));
        Assert.Equal(0, c.efectoDesaparecer!.GetComponentInChildren<ParticleSystem>()!.particleCount);
        e.F.DesactivarFiltroArriba();
        Assert.False(e.Visible("ArribaLejos"));
    }

    [Fact]
    public void The_set_up_switches_everything_off_and_arms_the_red_blink_only_in_the_fourth_and_fifth_levels_of_the_first_world()
    {
        using var e = new FiltrosEscena();
        // Switched on first so that the set-up has something to turn off.
        e.F.ActivarFiltroDerecha();
        // World and level count from zero, so (0, 3) and (0, 4) are the fourth and fifth levels of
        // the first world. The last two pairs go from a blinking level to ones without, so the
        // permission must also be taken back.
        foreach (var (w, l, parpadeo) in new[] { (0, 3, true), (0, 4, true), (0, 2, false), (1, 3, false) })
        {
            GestorPartida.escenarioSel = w;
            GestorPartida.nivelSel = l;
            e.F.InicializarNivel();
            Assert.Equal(parpadeo, e.F.permisoParpadeoBotonFiltroDerecha);
        }
        Assert.False(e.F.HayAlgunFiltroActivo());
        Assert.All(FiltrosEscena.Tipos, t => Assert.Equal(Vector3.Zero, e.H.Find("/Menu/FiltrosColor/Filtro" + t)!.Transform.LocalScale));
    }
}
