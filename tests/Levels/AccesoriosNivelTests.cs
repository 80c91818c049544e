/*
 * Exercises single level-object components on bare objects, without their scenes. A test builds
 * the object, steps one 0.02 s frame so the component starts, then moves things or calls the
 * trigger callbacks by hand and reads the outcome. The colliders passed to those callbacks come
 * from Otro, so no physics overlap has to be staged. The exit test is the exception: it needs a
 * running level and its score record, so it works on JuegoReal.
 */
using System.Numerics;
using Tindrel.Tests.Integration;
using Tindrel.Engine;
using Tindrel.Game;

namespace Tindrel.Tests.Levels;

/// <summary>The small behaviours particular level objects carry.</summary>
public class AccesoriosNivelTests
{
    /// <summary>
    /// Colliders made here differ by object name, so swapping "BolaFuego" for "Personaje" tests
    /// whom a trigger reacts to.
    /// </summary>
    static Collider Otro(string nombre, bool cuerpo = false)
    {
        var go = new GameObject(nombre);
        var c = go.AddComponent<SphereCollider>();
        // With gravity off, the body's velocity comes from the push under test alone.
        if (cuerpo) go.AddComponent<Rigidbody>().useGravity = false;
        return c;
    }

    [Theory]
    [InlineData(0.05f, false)] // exactly at the mark: not yet
    [InlineData(0.051f, true)]
    [InlineData(-1f, false)]
    public void The_sheep_hangs_only_when_lifted_more_than_a_little(float subida, bool colgando)
    {
        using var h = new Harness { FrameTime = 0.02f };
        var oveja = new GameObject("Oveja");
        oveja.Transform.Position = new Vector3(0, 2, 0);
        var modelo = new GameObject("modelo");
        modelo.Transform.SetParent(oveja.Transform, false);
        // The animator sits on a child while the behaviour goes on the parent, so the parameter
        // must be reached down the hierarchy.
        var animator = modelo.AddComponent<Animator>();
        animator.runtimeAnimatorController = new AnimatorController("Oveja").AddBool("Colgando");
        oveja.AddComponent<Final0ControlAnimatorOveja>();
        h.Step();
        Assert.False(animator.GetBool("Colgando"));
        // The lift is signed and counted from the starting height of 2: the -1 row lowers the
        // sheep to 1 and it must not hang.
        oveja.Transform.Position = new Vector3(0, 2 + subida, 0);
        h.Step();
        Assert.Equal(colgando, animator.GetBool("Colgando"));
    }

    [Fact]
    public void The_wall_slides_away_when_the_character_touches_only()
    {
        using var h = new Harness { FrameTime = 0.02f };
        var pared = new GameObject("Pared");
        var q = new GameObject("Volumen").AddComponent<Final1QuitarPared>();
        q.pared = pared;
        h.Step();
        q.OnTriggerEnter(Otro("BolaFuego"));
        h.StepSeconds(1);
        Assert.Equal(0, pared.Transform.LocalPosition.Z);
        q.OnTriggerEnter(Otro("Personaje"));
        h.StepSeconds(1.5f);
        // Halfway check: 1.5 s after the touch the wall must be past 50 yet short of its end at
        // 95, so a jump straight to the end fails here.
        Assert.InRange(pared.Transform.LocalPosition.Z, 50, 94.9f);
        h.StepSeconds(1.6f);
        Assert.Equal(95, pared.Transform.LocalPosition.Z, 3);
    }

    [Fact]
    public void The_floating_object_bobs_and_turns_and_comes_back()
    {
        using var h = new Harness { FrameTime = 0.02f };
        var go = new GameObject("Filtro");
        go.Transform.Position = new Vector3(1, 5, 0);
        go.AddComponent<Nivel0x2GirarFiltro>();
        h.Step();
        h.StepSeconds(2f);
        // 2 s is half of the 4 s cycle, the top of the bob: 5 + 0.3.
        Assert.Equal(5.3f, go.Transform.Position.Y, 2);
        Assert.NotEqual(Quaternion.Identity, go.Transform.Rotation);
        h.StepSeconds(2f);
        Assert.InRange(go.Transform.Position.Y, 4.99f, 5.02f);
        // A whole turn at 4 s: facing as at the start.
        Assert.True(MathF.Abs(Quaternion.Dot(go.Transform.Rotation, Quaternion.Identity)) > 0.99f);
    }

    [Theory]
    [InlineData(0.5f, 0.2f)]
    [InlineData(-0.5f, -0.2f)]
    [InlineData(0f, 0f)]
    public void The_platform_pushes_the_ball_once_the_way_it_moved(float movida, float empujeX)
    {
        using var h = new Harness { FrameTime = 0.02f };
        var plataforma = new GameObject("Plataforma");
        var g = new GameObject("Volumen").AddComponent<Nivel0x59GirarBola>();
        g.plataformaAguantaBola = plataforma.Transform;
        var bola = Otro("BolaFuego", cuerpo: true);
        var rb = bola.GameObject.GetComponent<Rigidbody>()!;
        h.Step();
        g.OnTriggerEnter(bola);
        g.OnTriggerStay(bola);
        // The ball is inside but the platform has not moved yet, so nothing may be applied.
        Assert.False(g.efectoAplicado);
        plataforma.Transform.LocalPosition = new Vector3(movida, 0, 0);
        // Now the platform has moved, but the collider is the character's, which must not use up
        // the single push.
        g.OnTriggerStay(Otro("Personaje"));
        Assert.False(g.efectoAplicado);
        g.OnTriggerStay(bola);
        // No frame runs between the callback and this read, so it sees the velocity just as the
        // push set it: 0.2 towards the side of the move, or 0 when movida is 0.
        Assert.Equal(empujeX, rb.Velocity.X, 3);
        Assert.Equal(movida != 0, g.efectoAplicado);
        // Entering again does not arm it again.
        g.OnTriggerEnter(bola);
        // With movida 0.5 the platform is now at 1.5; a second push would change the 0.2 already
        // there.
        plataforma.Transform.LocalPosition = new Vector3(movida * 3, 0, 0);
        g.OnTriggerStay(bola);
        Assert.Equal(empujeX, rb.Velocity.X, 3);
    }

    [Fact]
    public void The_exit_stops_play_counts_the_level_once_and_loads_the_next_one()
    {
        using var p = new JuegoReal("0x1");
        p.H.Step();
        var salida = new GameObject("SalidaFinal").AddComponent<ActivarNivelFinal>();
        var personaje = p.Personaje.GetComponent<Collider>()!;
        int antes = p.Gestor.ObtenerPuntuacionNivelSel().numIntentos;
        salida.OnTriggerEnter(Otro("BolaFuego"));
        Assert.True(p.Personaje.permisoMover);
        salida.OnTriggerEnter(personaje);
        // The second call stands for a repeated contact; the attempt count below must still rise
        // by one only.
        salida.OnTriggerEnter(personaje);
        Assert.False(p.Personaje.permisoMover);
        Assert.Equal(antes + 1, p.Gestor.ObtenerPuntuacionNivelSel().numIntentos);
        // The change of level is delayed: 1.2 s after the touch 0x1 is still selected, and at 1.9
        // s it is 0x2.
        p.H.StepSeconds(1.2f);
        Assert.Equal("0x1", GestorPartida.NombreEscenaEnMotorDelNivelSel());
        p.H.StepSeconds(0.7f);
        Assert.Equal("0x2", GestorPartida.NombreEscenaEnMotorDelNivelSel());
        Assert.Single(p.H.Log.Lines, l => l.Text.Contains("ActualizarFinDeNivelSelOkSinAgua"));
        Assert.DoesNotContain(p.H.Log.Errors, e => e.Contains("CargarSiguienteNivel"));
    }
}
