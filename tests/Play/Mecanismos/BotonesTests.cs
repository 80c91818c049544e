/*
 * Tests floor buttons, the remote-controlled platform and the components that switch a body's
 * gravity on. The tests in a bare Cuerpos world call the trigger callbacks or IrPos by hand and
 * then step time. Those in the Gimnasio scene move the character or a crate onto the mechanism and
 * let physics raise the callbacks. A component's fields are filled in before the first step,
 * because that step is where it reads them and fixes its start positions. Expected numbers are
 * therefore offsets from the places chosen in the helpers or in the gym scene.
 */
using System.Numerics;
using Tindrel.Engine;
using Tindrel.Game;

namespace Tindrel.Tests.Play.Mecanismos;

public class FloorButtonTests
{
    /// <summary>
    /// Builds a button at height 0.5 wired to a block at height 1, and steps once so that the
    /// button starts with its fields already set. The heights asserted in the tests are measured
    /// from these two values. ajustar runs after the defaults, so it can override them.
    /// </summary>
    static (T boton, Transform bloque) Boton<T>(Cuerpos w, Action<T>? ajustar = null) where T : Component, new()
    {
        var bloque = new GameObject("BloqueColor").Transform;
        bloque.Position = new Vector3(3, 1, 0);
        var b = Cuerpos.Zona<T>("Boton", new Vector3(0, 0.5f, 0));
        switch (b)
        {
            // The 0.2 s wait is what the on/off test relies on when it checks that the block has
            // not moved after 0.1 s.
            case HincharBloqueColorOnOff o: o.bloqueColor = bloque; o.esperaInicioTween = 0.2f; break;
            case HincharBloqueColor h: h.bloqueColor = bloque; break;
        }
        ajustar?.Invoke(b);
        w.H.Step();
        return (b, bloque);
    }

    /// <summary>
    /// Follows the occupant count through 0, 2, 1, 0, 1, 0 and checks the block after each change.
    /// It runs at two frame times because the tweens must reach the same ends at both.
    /// </summary>
    [Theory]
    [InlineData(0.02f)]
    [InlineData(1f / 60)]
    public void On_off_button_holds_the_block_up_while_anything_is_on_it_and_its_count_never_goes_below_zero(float frame)
    {
        using var w = new Cuerpos(frame);
        var (b, bloque) = Boton<HincharBloqueColorOnOff>(w);
        var uno = Cuerpos.Volumen("Uno", new Vector3(5, 0, 0));
        var dos = Cuerpos.Volumen("Dos", new Vector3(6, 0, 0));
        b.OnTriggerExit(uno);                      // an exit without an entry
        Assert.Equal(0, b.contadorObjetosEncimaDelBoton);

        b.OnTriggerEnter(uno);
        b.OnTriggerEnter(dos);
        // Two bodies entered but only one press is logged, so the second entry raises the count
        // without starting the rise again.
        Assert.Equal(1, w.H.Log.Count("pulsado por"));
        w.H.StepSeconds(0.1f);
        Assert.Equal(1f, bloque.Position.Y, 4);    // its start wait
        // 1.25 s have now passed since the press, enough for the 0.2 s wait and the whole rise.
        // The scale grows by 0.8 and the centre climbs by half of that, so a unit-high block keeps
        // its base at 0.5 (1.4 - 0.9).
        w.H.StepSeconds(1.15f);
        Assert.Equal(1.4f, bloque.Position.Y, 3);
        Assert.Equal(1.8f, bloque.LocalScale.Y, 3);
        Assert.Equal(0.5f - 0.18f, b.Transform.Position.Y, 3);

        b.OnTriggerExit(uno);
        w.H.StepSeconds(0.5f);
        Assert.Equal(1.4f, bloque.Position.Y, 3);  // one is still on it
        b.OnTriggerExit(dos);
        w.H.StepSeconds(0.5f);
        // Kept as the reference for the next check: the block must hold this height while the new
        // rise is still waiting.
        float medio = bloque.Position.Y;
        Assert.InRange(medio, 1.01f, 1.39f);       // falling
        b.OnTriggerEnter(uno);                     // back on during the fall
        w.H.StepSeconds(0.1f);
        Assert.InRange(bloque.Position.Y, medio - 0.01f, medio + 0.01f); // the fall is cancelled, the rise waits
        w.H.StepSeconds(1.2f);
        Assert.Equal(1.4f, bloque.Position.Y, 3);
        b.OnTriggerExit(uno);
        // The count was 1, so the first exit empties the button and the second must leave it at 0.
        // A count of -1 would make the next entry look like no occupant at all.
        b.OnTriggerExit(uno);
        Assert.Equal(0, b.contadorObjetosEncimaDelBoton);
        w.H.StepSeconds(1.1f);
        Assert.Equal(1f, bloque.Position.Y, 3);
        Assert.Equal(1f, bloque.LocalScale.Y, 3);
        Assert.Equal(0.5f, b.Transform.Position.Y, 3);
    }

    /// <summary>
    /// A body that is switched off or destroyed never moves out of the zone, yet the button must
    /// still count it as gone. Otherwise the count would stay at 1 and the block would remain up.
    /// </summary>
    [Theory]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    public void A_body_removed_while_on_the_gym_button_lets_its_block_down(string como)
    {
        using var g = new Gimnasio();
        var boton = g.Componente<HincharBloqueColorOnOff>("BotonBloqueOnOff/Boton");
        var caja = Templates.Instantiate("CajaExplosiones", g.H.Find("/Nivel/Mecanismos")!.Transform)!;
        // Placed before any step runs, so physics first meets the crate just above the button.
        caja.Transform.Position = new Vector3(84, 6.1f, 0);
        Assert.True(g.H.StepUntil(() => boton.contadorObjetosEncimaDelBoton == 1, 50));
        g.Segundos(1.2f);
        var bloque = boton.bloqueColor!;
        // The end height is read from the component, so the check follows whatever the gym scene
        // sets.
        Assert.Equal(boton.yPosFinalBloqueColor, bloque.Position.Y, 3);
        if (como == "destroy") GameObject.Destroy(caja);
        else caja.SetActive(false);
        g.Segundos(1.2f);
        Assert.Equal(0, boton.contadorObjetosEncimaDelBoton);
        Assert.Equal(boton.yPosInicialBloqueColor, bloque.Position.Y, 3);
    }

    /// <summary>
    /// The first entry disables the button's collider. The second entry is called by hand, which
    /// bypasses the collider, so the single log line shows that the callback itself leads to no
    /// second press.
    /// </summary>
    [Fact]
    public void One_shot_button_raises_its_block_once_and_then_reacts_to_nothing()
    {
        using var w = new Cuerpos();
        var (b, bloque) = Boton<HincharBloqueColor>(w);
        var uno = Cuerpos.Volumen("Uno", new Vector3(5, 0, 0));
        b.OnTriggerEnter(uno);
        Assert.False(b.GetComponent<BoxCollider>()!.Enabled);
        b.OnTriggerEnter(uno);
        w.H.StepSeconds(1.1f);
        Assert.Equal(1.4f, bloque.Position.Y, 3);
        Assert.Equal(1.8f, bloque.LocalScale.Y, 3);
        Assert.Equal(0.5f - 0.18f, b.Transform.Position.Y, 3);
        Assert.Equal(1, w.H.Log.Count("pulsado por"));
    }

    /// <summary>
    /// The same rise of 0.4 and sinking of 0.18 as in the bare world, but here the character's body
    /// sets the button off through physics. The button starts at 5.5 and ends at 5.32.
    /// </summary>
    [Fact]
    public void The_gym_one_shot_button_under_the_character()
    {
        using var g = new Gimnasio();
        var boton = g.Componente<HincharBloqueColor>("BotonBloque/Boton");
        float y0 = boton.bloqueColor!.Position.Y;
        g.Llevar(new Vector3(77, 6, 0));
        g.Segundos(1.2f);
        Assert.Equal(y0 + 0.4f, boton.bloqueColor.Position.Y, 2);
        Assert.Equal(5.5f - 0.18f, boton.Transform.Position.Y, 2);
    }
}

public class RemotePlatformTests
{
    /// <summary>
    /// Creates the controller and, as a separate object, the platform it moves from (1, 2, 3). It
    /// does not step, so the caller must do so before using posPlataforma. ajustar comes last and
    /// can replace the arrays.
    /// </summary>
    static MoverPlataformaControlRemoto Plataforma(Action<MoverPlataformaControlRemoto>? ajustar = null)
    {
        var go = new GameObject("Remota");
        var p = new GameObject("Plataforma");
        p.Transform.Position = new Vector3(1, 2, 3);
        var m = go.AddComponent<MoverPlataformaControlRemoto>();
        m.plataforma = p.Transform;
        m.ancho = new[] { 2f, 3f };
        m.alto = new[] { 0f, 1f };
        ajustar?.Invoke(m);
        return m;
    }

    [Fact]
    public void Positions_build_on_each_other_and_a_new_order_replaces_the_running_one()
    {
        using var w = new Cuerpos();
        // Position 0 takes 1 s with no wait; position 1 takes 0.5 s after waiting 0.2 s. Linear
        // easing makes half the time half the distance, which the mid-travel checks depend on.
        var m = Plataforma(m => { m.tiempoMovimiento = new[] { 1f, 0.5f }; m.esperaInicioTween = new[] { 0f, 0.2f }; m.easeTween = Ease.Linear; });
        w.H.Step();
        // Offsets accumulate: x goes 1 + 2 = 3, then 3 + 3 = 6, and y goes 2 + 0 = 2, then 2 + 1 =
        // 3. posActual is -1 until a position is asked for.
        Assert.Equal(new[] { new Vector3(3, 2, 3), new Vector3(6, 3, 3) }, m.posPlataforma);
        Assert.Equal(-1, m.posActual);
        m.IrPos(0);
        var primera = m.sequenceMovimiento;
        m.IrPos(0);                             // the position last asked for: nothing
        Assert.Same(primera, m.sequenceMovimiento);
        w.H.StepSeconds(0.5f);
        Assert.InRange(m.plataforma!.Position.X, 1.9f, 2.1f);
        m.IrPos(1);                             // mid-travel: from where it is, after its own wait
        // 0.1 s is inside the 0.2 s wait, so the platform must still be near x = 2. Had the first
        // travel kept running, it would be at 2.2.
        w.H.StepSeconds(0.1f);
        Assert.InRange(m.plataforma.Position.X, 1.9f, 2.1f);
        // 0.72 s since the order, just past the 0.2 s wait plus 0.5 s of travel.
        w.H.StepSeconds(0.62f);
        Assert.Equal(new Vector3(6, 3, 3), m.plataforma.Position);
    }

    /// <summary>
    /// The helper gives two positions, so 2 is the first number past the end. posActual already
    /// holds -1 at the start, so -2 is the nearest negative that differs from it.
    /// </summary>
    [Theory]
    [InlineData(2, "no hay posicion 2")]
    [InlineData(-2, "no hay posicion -2")]
    public void A_button_number_past_the_positions_is_logged_and_ignored(int num, string log)
    {
        using var w = new Cuerpos();
        var m = Plataforma();
        w.H.Step();
        m.IrPos(num);
        Assert.Equal(1, w.H.Log.Count(log));
        Assert.Equal(-1, m.posActual);
        Assert.Null(m.sequenceMovimiento);
    }

    [Fact]
    public void Unequal_arrays_z_axis_and_empty_timings_are_refused_with_their_errors()
    {
        using var w = new Cuerpos();
        var a = Plataforma(m => m.alto = new[] { 1f });
        var b = Plataforma(m => m.ejeX = false);
        // Its ancho and alto still match in length, so this platform adds nothing to the length
        // error, which must be logged exactly once.
        var c = Plataforma(m => { m.tiempoMovimiento = Array.Empty<float>(); m.esperaInicioTween = Array.Empty<float>(); });
        w.H.Step();
        Assert.Equal(1, w.H.Log.Count("*** ERROR *** como minimo ancho y alto han de tener el mismo numero de elementos"));
        Assert.Equal(1, w.H.Log.Count("*** ERROR *** Falta implementar ejeZ"));
        // None of the three ended up with a position 0, so the shared log must hold one refusal
        // from each.
        a.IrPos(0);
        b.IrPos(0);
        c.IrPos(0);
        Assert.Equal(3, w.H.Log.Count("no hay posicion 0"));
        Assert.Equal(new Vector3(1, 2, 3), c.plataforma!.Position);
    }

    /// <summary>
    /// The character stands on BotonRemoto1 at x = 106, on BotonRemoto0 at 97 and on neither at 95.
    /// BotonRemoto1 disables its collider and stays down, while BotonRemoto0 counts its occupants
    /// and comes back up when left.
    /// </summary>
    [Fact]
    public void Gym_buttons_send_the_platform_and_a_one_shot_button_stays_down_after_it_is_left()
    {
        using var g = new Gimnasio();
        var plataforma = g.Componente<MoverPlataformaControlRemoto>("PlataformaRemota");
        var b0 = g.Componente<MoverPlataformaControlRemotoBoton>("BotonRemoto0");
        var b1 = g.Componente<MoverPlataformaControlRemotoBoton>("BotonRemoto1");
        g.Llevar(new Vector3(106, 6, 0));
        g.Segundos(1.2f);
        Assert.Equal(1, plataforma.posActual);
        Assert.Equal(103f, plataforma.plataforma!.Position.X, 2);
        Assert.False(b1.GetComponent<BoxCollider>()!.Enabled);
        g.Llevar(new Vector3(97, 6, 0));
        g.Segundos(1.2f);
        Assert.Equal(0, plataforma.posActual);
        Assert.Equal(101f, plataforma.plataforma.Position.X, 2);
        Assert.Equal(5.5f - 0.18f, b1.Transform.Position.Y, 2);   // spent: stays pressed
        Assert.Equal(5.5f - 0.18f, b0.Transform.Position.Y, 2);
        g.Llevar(new Vector3(95, 6, 0));
        g.Segundos(0.5f);
        Assert.Equal(5.5f, b0.Transform.Position.Y, 2);           // released
        Assert.Equal(0, b0.contadorObjetosEncimaDelBoton);
    }
}

public class GravityStarterTests
{
    /// <summary>
    /// Makes a body without gravity, 20 up, that waits the given seconds. Its x is three times the
    /// seconds, so -1, 0, 1 and 999 land at -3, 0, 3 and 2997, too far apart to touch.
    /// </summary>
    static Rigidbody Cuerpo(float segundos)
    {
        var rb = Cuerpos.Cuerpo("Bloque" + segundos, new Vector3(segundos * 3, 20, 0));
        rb.GameObject.AddComponent<ProgramarMomentoInicioGravedad>().segundosEsperaIniciarGravedad = segundos;
        return rb;
    }

    /// <summary>
    /// A negative time starts at once, 0 starts with the user's first activity, 1 starts a second
    /// after it, and 999 does not start within the test.
    /// </summary>
    [Theory]
    [InlineData(0.02f)]
    [InlineData(1f / 60)]
    public void Timed_starts_by_their_seconds_after_the_coordinated_start(float frame)
    {
        using var n = new NivelPersonaje();
        n.H.FrameTime = frame;
        var antes = Cuerpo(-1);
        var cero = Cuerpo(0);
        var uno = Cuerpo(1);
        var nunca = Cuerpo(999);
        n.H.Step();
        Assert.True(antes.useGravity);             // at the first frame, before any permission
        n.H.StepSeconds(0.5f);
        Assert.False(cero.useGravity || uno.useGravity);
        n.Cargador.actividadUsuario = true;
        float t = Time.GameTime;
        Assert.True(n.H.StepUntil(() => cero.useGravity, 20));
        // The start may come up to 0.1 s after the permission, plus one frame and a little float
        // slack. The one-second body gets the same margin on top of its second.
        Assert.InRange(Time.GameTime - t, 0, 0.1f + frame + 1e-4f);
        Assert.False(uno.useGravity);
        Assert.True(n.H.StepUntil(() => uno.useGravity, 200));
        Assert.InRange(Time.GameTime - t, 1f, 1.1f + frame + 1e-4f);
        n.H.StepSeconds(2f);
        Assert.False(nunca.useGravity);
        Assert.True(uno.Transform.Position.Y < 19f);
    }

    [Fact]
    public void Pass_starters_count_only_their_collider_and_wait_their_delay_on_game_time()
    {
        using var w = new Cuerpos();
        var a = Cuerpos.Cuerpo("A", new Vector3(0, 10, 0));
        var b = Cuerpos.Cuerpo("B", new Vector3(3, 10, 0));
        var paso = Cuerpos.Zona<ActivarInicioGravedadPorPasoPersonaje>("Paso", Vector3.Zero);
        paso.rigidbodyActivarGravedad = a;
        var otro = Cuerpos.Zona<ActivarInicioGravedadPorPasoOtroObjetoDelNivel>("PasoOtro", new Vector3(5, 0, 0));
        var bola = Cuerpos.Volumen("Bola", new Vector3(9, 0, 0));
        otro.objetoProvocaInicioGravedad = bola.GameObject;
        otro.rigidbodyActivarGravedad = b;
        otro.segundosRetardoActivacion = 1.5f;
        var personaje = Cuerpos.Volumen("Personaje", new Vector3(-9, 0, 0));
        w.H.Step();

        // The triggers are crossed on purpose: each zone first receives the collider that only the
        // other one accepts, and neither body may start.
        paso.OnTriggerEnter(bola);
        otro.OnTriggerEnter(personaje);
        Assert.False(a.useGravity || b.useGravity);
        paso.OnTriggerEnter(personaje);
        Assert.True(a.useGravity);                 // delay 0: in the same callback
        otro.OnTriggerEnter(bola);
        w.H.TimeScale = 0;
        // Twice the 1.5 s delay passes with the time scale at 0. The 1.4 s and 0.15 s that follow
        // then bracket the delay, at 1.4 and 1.55 s of game time.
        w.H.StepSeconds(3f);
        Assert.False(b.useGravity);                // paused
        w.H.TimeScale = 1;
        w.H.StepSeconds(1.4f);
        Assert.False(b.useGravity);
        w.H.StepSeconds(0.15f);
        Assert.True(b.useGravity);
    }

    [Fact]
    public void The_gym_block_falls_when_the_character_passes_and_crushes_it_below()
    {
        using var g = new Gimnasio();
        var bloque = g.Componente<Rigidbody>("BloqueCaida");
        g.PrimeraEntrada();
        g.Llevar(new Vector3(24.8f, 6, 0));
        // The right key stays down through both waits, so the character walks under the block by
        // itself and the crushing comes from physics. Gimnasio releases the keys on disposal.
        g.Teclas(true);
        Assert.True(g.H.StepUntil(() => bloque.useGravity, 60));
        Assert.True(g.H.StepUntil(() => g.Control.reiniciandoPartida, 120), "crushed");
    }
}
