/*
 * Runs movers derived from MoverBase, and the equaliser block, in a stepped game with a fixed
 * frame time, and checks where they are at chosen moments. A test builds a level, adds a component
 * and sets its fields before the first step, then sets actividadUsuario to let the movement begin.
 * Once sequenceTotalMovimiento is no longer null, the test reads Time.GameTime and measures from
 * there, so expected positions follow from distance, duration and waits. Both frame times, 0.02
 * and 1/60, are used where start or sampling lag matters, and the tolerances are sized from them.
 */
using System.Numerics;
using Tindrel.Engine;
using Tindrel.Game;

namespace Tindrel.Tests.Play.Mecanismos;

public class MoversTests
{
    /// <summary>
    /// The settings go in after AddComponent returns but before the caller steps a frame, so a
    /// sequence built during a later step already sees them. A test that changes a field after
    /// stepping may be too late to affect the sequence.
    /// </summary>
    static T Mover<T>(NivelPersonaje n, Vector3 pos, Action<T>? ajustar = null) where T : MoverBase, new()
    {
        var go = new GameObject("Mover");
        go.Transform.Position = pos;
        var m = go.AddComponent<T>();
        ajustar?.Invoke(m);
        return m;
    }

    static NivelPersonaje Nivel(float frame)
    {
        var n = new NivelPersonaje();
        n.H.FrameTime = frame;
        return n;
    }

    /// <summary>Steps until the mover's sequence exists and returns the game time then.</summary>
    static float EsperarInicio(NivelPersonaje n, MoverBase m)
    {
        // StepUntil reports whether the condition was met within its bound, so a mover that never
        // starts fails here with a clear message instead of later on a null sequence. The time
        // returned is read after the step that created the sequence.
        Assert.True(n.H.StepUntil(() => m.sequenceTotalMovimiento != null, 100), "it never started");
        return Time.GameTime;
    }

    /// <summary>
    /// Four movers at two frame times give eight cases. The last value is how long a mover may take
    /// to notice that it can start: 0.1 s for the first two, and 0 for the others, which must react
    /// on the next frame.
    /// </summary>
    public static IEnumerable<object[]> Clases()
    {
        foreach (var frame in new[] { 0.02f, 1f / 60 })
        {
            yield return new object[] { "MoverDisparo", frame, 0.1f };
            yield return new object[] { "MoverDisparoOscilante", frame, 0.1f };
            yield return new object[] { "MoverDisparoUnaDireccion", frame, 0f };
            yield return new object[] { "MoverPlataforma", frame, 0f };
        }
    }

    /// <summary>
    /// The last arm catches whatever name is left, so a new or misspelt name in Clases would
    /// silently test a MoverPlataforma. Add an arm here together with a row there.
    /// </summary>
    static MoverBase Crear(NivelPersonaje n, string clase) => clase switch
    {
        "MoverDisparo" => Mover<MoverDisparo>(n, Vector3.Zero, m => m.ancho = 2),
        "MoverDisparoOscilante" => Mover<MoverDisparoOscilante>(n, Vector3.Zero, m => m.ancho = 2),
        "MoverDisparoUnaDireccion" => Mover<MoverDisparoUnaDireccion>(n, Vector3.Zero, m => m.ancho = 2),
        _ => Mover<MoverPlataforma>(n, Vector3.Zero, m => m.ancho = 2),
    };

    [Theory]
    [MemberData(nameof(Clases))]
    public void Movers_wait_for_the_move_permission_and_the_first_input_then_start_within_their_test_period(string clase, float frame, float periodo)
    {
        using var n = Nivel(frame);
        var m = Crear(n, clase);
        // A MoverDisparo moves its disparo transform when it has one, so the position must be read
        // there; otherwise the mover's own transform travels.
        var movido = m is MoverDisparo d ? d.disparo ?? m.Transform : m.Transform;
        n.H.StepSeconds(0.5f);
        Assert.Null(m.sequenceTotalMovimiento); // permission given, the first input not yet
        Assert.Equal(0f, movido.Position.X);

        n.C.permisoMover = false;               // a start hold of a scripted level
        // Input is now present while the permission is missing, the reverse of the first half
        // second. Together the two checks show that neither condition starts the mover alone.
        n.Cargador.actividadUsuario = true;
        n.H.StepSeconds(0.5f);
        Assert.Null(m.sequenceTotalMovimiento);

        n.C.permisoMover = true;
        float t = Time.GameTime;
        float t0 = EsperarInicio(n, m);
        // With a period of 0.1 and a frame of 0.02 the start may come up to 0.12 s after the
        // permission; with a period of 0, within one frame. The extra 1e-4 covers float rounding.
        Assert.InRange(t0 - t, 0, periodo + frame + 1e-4f);
        n.H.StepSeconds(0.5f);
        // The flight covers 2 units in 1 s, so half a second gives about 1. The margin of 0.2
        // equals 0.1 s of travel.
        Assert.InRange(movido.Position.X, 0.8f, 1.2f);
        // Losing the permission later stops nothing.
        n.C.permisoMover = false;
        float x = movido.Position.X;
        n.H.StepSeconds(0.1f);
        Assert.NotEqual(x, movido.Position.X);
    }

    /// <summary>
    /// The shot goes from (1, 2) to (5, 3) in 1 s and rests 0.5 s, so a cycle lasts 1.5 s. The
    /// samples fall in the first flight, the rest, the second flight and the third.
    /// </summary>
    [Theory]
    [InlineData(0.02f)]
    [InlineData(1f / 60)]
    public void A_shot_flies_its_offset_waits_at_the_end_then_jumps_back_and_flies_again(float frame)
    {
        using var n = Nivel(frame);
        var m = Mover<MoverDisparo>(n, new Vector3(1, 2, 0), m => { m.ancho = 4; m.alto = 1; m.esperaFinTween = 0.5f; });
        var bala = new GameObject("Bala");
        bala.Transform.Position = new Vector3(1, 2, 0);
        m.disparo = bala.Transform;
        n.Cargador.actividadUsuario = true;
        float t0 = EsperarInicio(n, m);
        // The test leaves loopsTween unset, so this is the count an endless-looking mover ends up
        // with.
        Assert.Equal(999999, m.loopsTween);
        // One frame of lag or lead either side (the start frame and the sampling frame).
        float tol = 8 * frame + 1e-3f;
        // Game time only moves forward, so calls must come in ascending order of t. The 1e-4 keeps
        // rounding in the summed frame times from costing one more step.
        void En(float t, float x, float y)
        {
            n.H.StepUntil(() => Time.GameTime - t0 >= t - 1e-4f);
            Assert.InRange(bala.Transform.Position.X, x - tol, x + tol);
            Assert.InRange(bala.Transform.Position.Y, y - tol / 4, y + tol / 4);
        }
        En(0.5f, 3, 2.5f);
        En(1.25f, 5, 3);
        En(1.75f, 2, 2.25f);   // 0.25 s into the second flight
        // Two cycles of 1.5 s have passed, so this is half way through the third flight.
        En(3.0f + 0.5f, 3, 2.5f);
        Assert.Equal(3.0, m.sequenceInternaMovimiento!.CycleDuration * 2, 4);
    }

    /// <summary>
    /// uno makes three flights of 0.5 s and is done after 1.5 s. ida waits 0.5 s, then goes out and
    /// back three times at 1 s a round, which makes 3.5 s.
    /// </summary>
    [Fact]
    public void A_counted_mover_stops_where_its_last_cycle_ends()
    {
        using var n = Nivel(0.02f);
        var uno = Mover<MoverDisparoUnaDireccion>(n, Vector3.Zero, m => { m.ancho = 1; m.tiempoMovimiento = 0.5f; m.loopsTween = 3; });
        var ida = Mover<MoverPlataforma>(n, Vector3.Zero, m => { m.ancho = 1; m.tiempoMovimiento = 0.5f; m.loopsTween = 3; m.esperaInicial = 0.5f; });
        n.Cargador.actividadUsuario = true;
        n.H.Step(2);
        n.H.StepSeconds(1.25f);
        // The third flight starts at 1.0 s, so 1.25 s is half way along its 1 unit. The upper
        // limit leaves room for the two steps already taken.
        Assert.InRange(uno.Transform.Position.X, 0.4f, 0.7f);  // third flight, about half way
        // esperaInicial counts once, outside the loops: 0.5 + 3 × 1. Inside the cycle it would
        // give 4.5.
        Assert.Equal(3.5, ida.sequenceTotalMovimiento!.Duration(), 4);
        // Brings the total to about 3.8 s, past the end of the longer sequence.
        n.H.StepSeconds(2.5f);
        Assert.Equal(1f, uno.Transform.Position.X, 3);    // stays at the end of the third
        Assert.Equal(0f, ida.Transform.Position.X, 3);    // out and back, three times
        Assert.False(ida.sequenceTotalMovimiento!.IsActive);
    }

    /// <summary>
    /// Out and back take 1 s each, so the bare cycle is 2 s; waits of 0.2, 0.3 and 0.4 bring it to
    /// 2.9.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 2.0)]
    [InlineData(0.2f, 0.3f, 0.4f, 2.9)]
    public void A_platform_appends_only_waits_above_zero(float inicio, float medio, float fin, double ciclo)
    {
        using var n = Nivel(0.02f);
        var m = Mover<MoverPlataforma>(n, Vector3.Zero, m => { m.ancho = 2; m.alto = 1; m.ejeX = false; m.esperaInicioTween = inicio; m.esperaMedioTween = medio; m.esperaFinTween = fin; });
        n.Cargador.actividadUsuario = true;
        EsperarInicio(n, m);
        Assert.Equal(ciclo, m.sequenceInternaMovimiento!.CycleDuration, 4);
        n.H.StepSeconds(inicio + 1f);
        // Off the X axis the horizontal offset runs along world Z.
        Assert.Equal(new Vector3(0, 1, 2), Vector3.Round(m.Transform.Position * 10) / 10);
    }

    [Fact]
    public void One_way_movers_along_z_log_their_error_and_stay_put()
    {
        using var n = Nivel(0.02f);
        var d = Mover<MoverDisparo>(n, Vector3.Zero, m => { m.ancho = 2; m.ejeX = false; m.esperaFinTween = 0.5f; });
        var u = Mover<MoverDisparoUnaDireccion>(n, Vector3.Zero, m => { m.ancho = 2; m.ejeX = false; m.esperaFinTween = 0.5f; });
        n.Cargador.actividadUsuario = true;
        n.H.StepSeconds(1f);
        // Two movers stepped for a whole second leave two lines, so the error is not repeated on
        // each frame.
        Assert.Equal(2, n.H.Log.Count("*** ERROR *** Falta implementar ejeZ"));
        Assert.Equal(Vector3.Zero, d.Transform.Position);
        Assert.Equal(Vector3.Zero, u.Transform.Position);
    }

    /// <summary>
    /// Builds a shot that goes 2 units out in 1 s, waits medio at the far end and returns. The
    /// model and both trails are children of the mover and are assigned before the first step, so
    /// they travel with it.
    /// </summary>
    static (MoverDisparoOscilante m, ParticleSystem e1, ParticleSystem e2, Transform skin) Oscilante(NivelPersonaje n, float medio)
    {
        var m = Mover<MoverDisparoOscilante>(n, Vector3.Zero, m => { m.ancho = 2; m.tiempoMovimiento = 1; m.esperaMedioTween = medio; });
        var skin = new GameObject("Skin");
        skin.Transform.SetParent(m.Transform, false);
        m.skin = skin.Transform;
        ParticleSystem Estela(string nombre)
        {
            var go = new GameObject(nombre);
            go.Transform.SetParent(m.Transform, false);
            return go.AddComponent<ParticleSystem>();
        }
        m.estela1 = Estela("E1");
        m.estela2 = Estela("E2");
        return (m, m.estela1, m.estela2, skin.Transform);
    }

    /// <summary>
    /// With a 0.3 s wait the timeline is: out until 1.0, wait until 1.3, back until 2.3, then out
    /// again. The samples at 0.5, 1.15, 1.8 and 2.4 land inside those four stretches.
    /// </summary>
    [Fact]
    public void The_oscillating_shot_turns_its_model_at_each_end_and_its_trails_stop_only_during_a_far_end_wait()
    {
        using var n = Nivel(0.02f);
        var (m, e1, e2, skin) = Oscilante(n, 0.3f);
        n.H.Step(2);
        Assert.False(e1.isPlaying || e2.isPlaying); // off while it waits
        n.Cargador.actividadUsuario = true;
        float t0 = EsperarInicio(n, m);
        n.H.StepUntil(() => Time.GameTime - t0 >= 0.5f);
        Assert.True(e1.isPlaying && e2.isPlaying);
        n.H.StepUntil(() => Time.GameTime - t0 >= 1.15f);
        Assert.False(e1.isPlaying || e2.isPlaying); // the wait at the far end
        // DeltaAngle with Abs compares headings rather than raw angles, so 359.99 counts as 0, and
        // -180 as 180.
        Assert.Equal(0f, MathF.Abs(MathEx.DeltaAngle(0, skin.EulerAngles.Y)), 1);
        n.H.StepUntil(() => Time.GameTime - t0 >= 1.8f);
        Assert.Equal(180f, MathF.Abs(MathEx.DeltaAngle(0, skin.EulerAngles.Y)), 1); // turned after the wait
        Assert.True(e1.isPlaying && e2.isPlaying);
        n.H.StepUntil(() => Time.GameTime - t0 >= 2.4f);
        Assert.Equal(0f, MathF.Abs(MathEx.DeltaAngle(0, skin.EulerAngles.Y)), 1); // turned again at home

        using var n2 = Nivel(0.02f);
        var (m2, f1, _, _) = Oscilante(n2, 0f);
        n2.Cargador.actividadUsuario = true;
        float u0 = EsperarInicio(n2, m2);
        bool siempre = true;
        // Checks the trails after each step up to 1.9 s, which spans the turn at 1.0 s and stops
        // short of the one at 2.0 s. A single frame without them would leave siempre false.
        while (Time.GameTime - u0 < 1.9f) { n2.H.Step(); siempre &= f1.isPlaying; }
        Assert.True(siempre, "without a far-end wait the trails play through the turn");
    }

    /// <summary>
    /// Hiding the model at 0.5 s does not cut the flight short: the shot still reaches x = 2 at 1.0
    /// s and stays there. The 2 s that follow would fit a full round trip, so an unchanged x proves
    /// that it stopped.
    /// </summary>
    [Fact]
    public void A_hidden_model_stops_the_oscillating_shot_at_its_next_turn_for_good()
    {
        using var n = Nivel(0.02f);
        var (m, _, _, skin) = Oscilante(n, 0f);
        n.Cargador.actividadUsuario = true;
        float t0 = EsperarInicio(n, m);
        n.H.StepUntil(() => Time.GameTime - t0 >= 0.5f);
        skin.GameObject.SetActive(false);
        n.H.StepSeconds(1f);
        float x = m.Transform.Position.X;
        Assert.Equal(2f, x, 1);
        n.H.StepSeconds(2f);
        Assert.Equal(x, m.Transform.Position.X);
    }
}

public class EqualiserTests
{
    /// <summary>
    /// The component sits on one object and moves another, bloqueColor, which starts at height 1
    /// with scale 1. Linear easing makes the half-way values plain averages.
    /// </summary>
    static BloqueEcualizado Bloque(NivelPersonaje n, Action<BloqueEcualizado> ajustar)
    {
        var go = new GameObject("Ecualizado");
        var b = go.AddComponent<BloqueEcualizado>();
        var bloque = new GameObject("BloqueColor");
        bloque.Transform.Position = new Vector3(0, 1, 0);
        b.bloqueColor = bloque.Transform;
        b.easeTween = Ease.Linear;
        ajustar(b);
        return b;
    }

    /// <summary>
    /// Each step lasts 0.3 + 2 + 0.5 = 2.8 s, so three take 8.4 s. Height goes 1, 2, 3, 1 and scale
    /// 1, 1.5, 2, 1: the last negative increments undo the first two, so the cycle ends where it
    /// began.
    /// </summary>
    [Theory]
    [InlineData(0.02f)]
    [InlineData(1f / 60)]
    public void Steps_take_the_one_entry_timings_with_their_logs_and_each_cycle_starts_again_from_the_first(float frame)
    {
        using var n = new NivelPersonaje();
        n.H.FrameTime = frame;
        var b = Bloque(n, b =>
        {
            b.incrementoPosYfinal = new[] { 1f, 1f, -2f };
            b.incrementoScaleYfinal = new[] { 0.5f, 0.5f, -1f };
            b.tiempoMovimiento = new[] { 2f };
            b.esperaFinTween = new[] { 0.5f };
            b.esperaInicioTween = new[] { 0.3f };
        });
        n.Cargador.actividadUsuario = true;
        Assert.True(n.H.StepUntil(() => b.sequenceTotalMovimiento != null, 100));
        float t0 = Time.GameTime;
        // One line per step, although the array has a single entry: that entry serves for the
        // three steps.
        Assert.Equal(3, n.H.Log.Count("*** tiempoMovimientoAux=2"));
        Assert.Equal(3, n.H.Log.Count("*** esperaFinTweenAux=0.5"));
        Assert.Equal(3 * (0.3 + 2 + 0.5), b.sequenceInternaMovimiento!.CycleDuration, 4);
        var t = b.bloqueColor!;
        // The fastest step drops 2 units in 2 s, so two frames of lag amount to 2 × frame.
        float tol = 2 * frame;
        void En(float s, float y, float escala)
        {
            n.H.StepUntil(() => Time.GameTime - t0 >= s - 1e-4f);
            Assert.InRange(t.Position.Y, y - tol, y + tol);
            Assert.InRange(t.LocalScale.Y, escala - tol, escala + tol);
        }
        En(0.3f + 1f, 1.5f, 1.25f);      // half the first step: moves and stretches together
        En(2.5f, 2f, 1.5f);             // the end wait of step 1
        En(2.8f + 2f + 0.25f, 3f, 2f);  // in step 2's end wait
        En(8.4f + 0.2f, 1f, 1f);        // the second cycle's start wait, back at the first cycle's start
    }

    /// <summary>
    /// Blocks a and c must each log their own error and build no sequence, while d must run. They
    /// share one level and one log, so a count of 1 also shows that the other two did not log that
    /// message.
    /// </summary>
    [Fact]
    public void Unequal_step_arrays_and_an_empty_duration_list_leave_the_block_still_with_an_error()
    {
        using var n = new NivelPersonaje();
        var a = Bloque(n, b => { b.incrementoPosYfinal = new[] { 1f, 1f, 1f }; b.incrementoScaleYfinal = new[] { 1f, 1f }; });
        var c = Bloque(n, b => { b.incrementoPosYfinal = new[] { 1f }; b.incrementoScaleYfinal = new[] { 1f }; b.tiempoMovimiento = Array.Empty<float>(); });
        // Empty waits count as no wait.
        var d = Bloque(n, b => { b.incrementoPosYfinal = new[] { 1f }; b.incrementoScaleYfinal = new[] { 1f }; b.esperaFinTween = Array.Empty<float>(); b.esperaInicioTween = Array.Empty<float>(); });
        n.Cargador.actividadUsuario = true;
        n.H.StepSeconds(1.5f);
        Assert.Equal(1, n.H.Log.Count("*** ERROR *** como minimo incrementoPosYfinal y incrementoScaleYfinal han de tener el mismo numero de elementos"));
        Assert.Equal(1, n.H.Log.Count("sin tiempoMovimiento"));
        Assert.Null(a.sequenceTotalMovimiento);
        Assert.Null(c.sequenceTotalMovimiento);
        Assert.Equal(1f, a.bloqueColor!.Position.Y);
        // Without waits the cycle is just the 1 s movement d has when tiempoMovimiento is left
        // unset.
        Assert.Equal(1.0, d.sequenceInternaMovimiento!.CycleDuration, 4);
        Assert.Equal(999999, d.loopsTween);
    }
}
