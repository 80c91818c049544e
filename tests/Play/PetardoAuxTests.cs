/*
 * Tests the background firecrackers, which light their fuse after a delay, burn it in steps and
 * are replaced by a copy of the explosion template. EscenaPetardoAux builds and loads a scene with
 * the template and one firecracker; the tests then step it at 0.02 s per frame and measure times
 * with Cuando. A tutorial object in the scene makes the fuse and the explosion wait for its two
 * permissions. The scene name and the selected level decide whether the firecracker appears at
 * all.
 */
using System.Numerics;
using Tindrel.Engine;
using Tindrel.Game;

namespace Tindrel.Tests.Play;

/// <summary>A scene with the explosion template under "/Efectos" and one background firecracker.</summary>
public sealed class EscenaPetardoAux : IDisposable
{
    public readonly Harness H = new() { FrameTime = 0.02f };
    /// <summary>
    /// Filled in by the constructor after the scene has loaded, and valid until Dispose.
    /// </summary>
    public GameObject Petardo = null!;
    public IdentidadPetardoAux Aux = null!;
    /// <summary>
    /// Stays null unless the scene was built with a tutorial.
    /// </summary>
    public Nivel0x0ControlTutorial? Tutorial;

    public EscenaPetardoAux(float encender, float explosion, bool tutorial = false, string? escena = null, Action<IdentidadPetardoAux>? ajustar = null)
    {
        NivelPersonaje.Reiniciar();
        // Runs when the scene is loaded and returns its root objects. All the settings are made
        // here, before the firecracker takes its first step.
        List<GameObject> Construir()
        {
            var efectos = GameObject.CreateDetached("Efectos");
            var ex = GameObject.CreateDetached("explosion");
            ex.Transform.SetParent(efectos.Transform, false);
            ex.AddComponent<DesactivarEnAwake>();
            // The tests look these children up by name in the copy, so the names must match
            // exactly.
            foreach (var hijo in new[] { "luz-explota", "SpriteExplosion", "ManchaPetardoExplotado", "confeti" })
                GameObject.CreateDetached(hijo).Transform.SetParent(ex.Transform, false);
            ex.Transform.Find("luz-explota")!.GameObject.AddComponent<Light>().intensity = 1;
            ex.Transform.Find("confeti")!.GameObject.AddComponent<ModificarColorConfeti>();

            var decorado = GameObject.CreateDetached("Decorado");
            var p = GameObject.CreateDetached("PetardoFondo");
            p.Transform.SetParent(decorado.Transform, false);
            // Away from the origin, so that comparing the copy's position with the firecracker's
            // means something.
            p.Transform.LocalPosition = new Vector3(3, 0, 1);
            var aux = p.AddComponent<IdentidadPetardoAux>();
            aux.prefabsTipoPetardo = ModelosPetardo.Plantillas();
            // Equal minimum and maximum leave no range to draw from, so each test knows the exact
            // delay and burn time.
            aux.minTiempoEncenderMecha = aux.maxTiempoEncenderMecha = encender;
            aux.minTiempoExplosion = aux.maxTiempoExplosion = explosion;
            ajustar?.Invoke(aux);
            var raices = new List<GameObject> { efectos, decorado };
            if (tutorial)
            {
                var t = GameObject.CreateDetached("Nivel0x0ControlTutorial");
                t.AddComponent<Nivel0x0ControlTutorial>();
                raices.Add(t);
            }
            return raices;
        }
        // A made-up name by default; the tests of the level rule pass the name of the game scene
        // instead.
        escena ??= "petardos-de-prueba";
        SceneManager.Register(escena, Construir);
        H.LoadScene(escena);
        // Dropped as soon as the scene is loaded, so that the name does not stay registered for
        // later tests.
        SceneManager.Unregister(escena);
        Petardo = H.World.Roots.First(r => r.Name == "Decorado").Transform.Find("PetardoFondo")!.GameObject;
        Aux = Petardo.GetComponent<IdentidadPetardoAux>()!;
        Tutorial = GameObject.Find("Nivel0x0ControlTutorial")?.GetComponent<Nivel0x0ControlTutorial>();
    }

    /// <summary>
    /// Null until the firecracker has built its model under "personaje"; Encendida then reads as
    /// false.
    /// </summary>
    public GameObject? Mecha => Petardo.Transform.Find("personaje/" + ModelosPetardo.RutaMechaEncendida)?.GameObject;
    public bool Encendida => Mecha is { ActiveSelf: true };
    /// <summary>
    /// The copy is a sibling of the firecracker, so hiding the firecracker does not hide the
    /// explosion.
    /// </summary>
    public GameObject? Copia => Petardo.Transform.Parent!.Find("explosion(Clone)")?.GameObject;

    /// <summary>Game time when the condition first held, stepping up to <paramref name="max"/> seconds.</summary>
    public float Cuando(Func<bool> cond, float max = 30)
    {
        // The condition is tested before each step, so one that already holds returns the current
        // time without stepping. If it never holds the result is NaN, which fails any range check;
        // 30 s is about 1500 steps.
        for (int i = 0; i < max / 0.02f; i++) { if (cond()) return Time.GameTime; H.Step(1); }
        return float.NaN;
    }

    public void Dispose() { H.Dispose(); GameStatics.Reset(); }
}

public class PetardoAuxTests
{
    [Fact]
    public void Without_a_tutorial_the_fuse_lights_after_its_delay_burns_in_steps_and_explodes()
    {
        using var e = new EscenaPetardoAux(encender: 2f, explosion: 3.2f);
        e.H.Step(1);
        Assert.False(e.Encendida);
        var copia = e.Copia!;
        // The copy is made ahead of time and waits hidden until the explosion.
        Assert.False(copia.ActiveSelf);
        Assert.False(copia.GetComponent<DesactivarEnAwake>()!.desactivar);
        var confeti = copia.Transform.Find("confeti")!.GameObject.GetComponent<ModificarColorConfeti>()!;
        Assert.True(confeti.forzarSetColores);
        Assert.Equal(e.Aux.coloresCuerpo, confeti.setColoresForzados);
        // The confetti takes its colours from the body materials of the model, in the same order.
        Assert.Equal(ColoresPetardo.MaterialesCuerpo(e.Petardo.Transform).Select(m => m.color), e.Aux.coloresCuerpo);

        float t0 = Time.GameTime - 0.02f; // the first frame ran the first step
        float encendida = e.Cuando(() => e.Encendida);
        Assert.InRange(encendida - t0, 1.98f, 2.06f);

        // 3.2 s of fuse: 5 steps for each started second, 20 of 0.16 s.
        var animator = e.Petardo.GetComponentInChildren<Animator>()!;
        int capa = animator.GetLayerIndex("Mecha");
        var tiempos = new List<float>();
        float explota = e.Cuando(() =>
        {
            var t = animator.GetCurrentAnimatorStateInfo(capa).NormalizedTime;
            // Only changes are recorded, so each entry is one burn step, however many frames it
            // lasted.
            if (tiempos.Count == 0 || tiempos[^1] != t) tiempos.Add(t);
            return !e.Petardo.ActiveSelf;
        });
        Assert.InRange(explota - encendida, 3.18f, 3.28f);
        // Drops the entry at time 0, the unburnt fuse. Of the 20 left, the first is 1 / 20 = 0.05
        // and the last is exactly 1, so the fuse ends fully burnt.
        var pasos = tiempos.Where(t => t > 0).ToList();
        Assert.Equal(20, pasos.Count);
        Assert.Equal(0.05f, pasos[0], 4);
        Assert.Equal(1f, pasos[^1], 4);

        Assert.True(copia.ActiveSelf);
        Assert.Equal(e.Petardo.Transform.Position, copia.Transform.Position);
        Assert.False(copia.Transform.Find("SpriteExplosion")!.GameObject.ActiveSelf);
        var mancha = copia.Transform.Find("ManchaPetardoExplotado")!.LocalEulerAngles;
        Assert.Equal(90f, mancha.X, 1);
        // The flash goes up to 8 and back.
        var luz = copia.Transform.Find("luz-explota")!.GameObject.GetComponent<Light>()!;
        float pico = 0;
        // Ten frames are 0.2 s, which covers the whole flash. The peak is sampled once per frame
        // and may miss the exact top, hence the lower bound of 6; the light ends at 1, the
        // template's intensity.
        for (int i = 0; i < 10; i++) { e.H.Step(1); pico = MathF.Max(pico, luz.intensity); }
        Assert.InRange(pico, 6f, 8.001f);
        Assert.Equal(1f, luz.intensity, 3);
    }

    /// <summary>
    /// The burn time is rounded up to whole seconds and multiplied by 5: 1 gives 5, 1.01 rounds up
    /// to 2 and gives 10, and 10 gives 50.
    /// </summary>
    [Theory]
    [InlineData(1f, 5)]
    [InlineData(1.01f, 10)]
    [InlineData(10f, 50)]
    public void The_fuse_burns_in_five_steps_per_started_second(float u, int pasos)
    {
        using var e = new EscenaPetardoAux(encender: 0.1f, explosion: u);
        e.H.Step(1);
        var animator = e.Petardo.GetComponentInChildren<Animator>()!;
        int capa = animator.GetLayerIndex("Mecha");
        var vistos = new HashSet<float>();
        e.Cuando(() =>
        {
            vistos.Add(animator.GetCurrentAnimatorStateInfo(capa).NormalizedTime);
            return !e.Petardo.ActiveSelf;
        }, 15);
        // The set keeps each time once, so the count above 0 is the number of steps.
        Assert.Equal(pasos, vistos.Count(t => t > 0));
    }

    [Fact]
    public void In_the_first_level_the_fuse_waits_for_the_tutorial_and_burns_only_with_the_explosion_permission()
    {
        using var e = new EscenaPetardoAux(encender: 2f, explosion: 1f, tutorial: true);
        // 5 s is well past the 2 s delay, so only the missing permission can be keeping the fuse
        // unlit.
        e.H.StepSeconds(5);
        Assert.False(e.Encendida);

        e.Tutorial!.permisoEncederMechas = true;
        float dado = Time.GameTime;
        float encendida = e.Cuando(() => e.Encendida);
        // About t counted in steps of 0.1 s after the permission is seen (polled every 0.1 s).
        Assert.InRange(encendida - dado, 1.95f, 2.25f);

        // 3 s is three times the burn time; the firecracker is still there because the burn has
        // not been allowed to begin.
        e.H.StepSeconds(3);
        Assert.True(e.Petardo.ActiveSelf);
        e.Tutorial.permisoProgramarExplosion = true;
        dado = Time.GameTime;
        float explota = e.Cuando(() => !e.Petardo.ActiveSelf);
        // The burn of 1 s is counted from the second permission, not from the lighting, with some
        // room for polling.
        Assert.InRange(explota - dado, 1.0f, 1.15f);
    }

    [Fact]
    public void An_explosion_permission_during_the_count_lights_the_fuse_after_the_rest_over_two_and_a_quarter()
    {
        using var e = new EscenaPetardoAux(encender: 2f, explosion: 1f, tutorial: true);
        e.Tutorial!.permisoEncederMechas = true;
        e.H.StepSeconds(0.6f);
        Assert.False(e.Encendida);
        // After 0.6 s about five counts of 0.1 s have passed, since the permission is seen only at
        // a poll. The 1.5 s left become 1.5 / 2.25 = 0.67 s, give or take 0.15.
        float restante = 2f - 0.5f;
        e.Tutorial.permisoProgramarExplosion = true;
        float dado = Time.GameTime;
        float encendida = e.Cuando(() => e.Encendida);
        Assert.InRange(encendida - dado, restante / 2.25f - 0.15f, restante / 2.25f + 0.15f);
        float explota = e.Cuando(() => !e.Petardo.ActiveSelf);
        // Only the wait is shortened; the burn still lasts its full second.
        Assert.InRange(explota - encendida, 0.98f, 1.08f);
    }

    [Fact]
    public void In_the_first_level_of_the_game_scene_with_the_story_closed_it_never_shows()
    {
        using var e = new EscenaPetardoAux(encender: 0.5f, explosion: 1f, escena: "5-juego-petardos");
        // Scenario 0 and level 0 are the first level. There the firecracker hides itself before
        // making either its model or its explosion copy.
        GestorPartida.escenarioSel = 0;
        GestorPartida.nivelSel = 0;
        e.H.Step(3);
        Assert.False(e.Petardo.ActiveSelf);
        Assert.Null(e.Copia);
        Assert.Null(e.Petardo.Transform.Find("personaje"));
    }

    [Fact]
    public void Another_level_of_the_game_scene_shows_it()
    {
        using var e = new EscenaPetardoAux(encender: 0.5f, explosion: 1f, escena: "5-juego-petardos");
        GestorPartida.escenarioSel = 0;
        // Only the level number differs from the test above, so it alone decides.
        GestorPartida.nivelSel = 3;
        e.H.Step(3);
        Assert.True(e.Petardo.ActiveSelf);
        Assert.NotNull(e.Copia);
    }

    [Fact]
    public void A_custom_controller_replaces_the_model_s_own()
    {
        // The controller needs a "Mecha" layer with a "Consumo mecha" state, the names the fuse is
        // played by; the "Base" layer is free to differ from the models' own.
        var propio = new AnimatorController("PetardoDeBaile");
        propio.AddLayer("Base").State("Bailar", 1f, true);
        propio.AddLayer("Mecha").State("Consumo mecha", 1f, false, null, 0f);
        using var e = new EscenaPetardoAux(encender: 0.2f, explosion: 1f, ajustar: a => a.animatorControlerPersonalizado = propio);
        e.H.Step(1);
        var animator = e.Petardo.GetComponentInChildren<Animator>()!;
        Assert.Same(propio, animator.runtimeAnimatorController);
        // A finite time means that the firecracker did explode within 5 s, since Cuando gives NaN
        // otherwise.
        Assert.True(float.IsFinite(e.Cuando(() => !e.Petardo.ActiveSelf, 5)));
    }

    [Fact]
    public void Without_the_explosion_template_it_burns_and_leaves_with_an_error()
    {
        // There is no "/Efectos" here, so the template cannot be found. 1.5 s covers the 0.2 s
        // delay and the 0.4 s burn: the firecracker must still hide itself at the end.
        using var h = new Harness { FrameTime = 0.02f };
        var p = new GameObject("PetardoSolo");
        var aux = p.AddComponent<IdentidadPetardoAux>();
        aux.prefabsTipoPetardo = ModelosPetardo.Plantillas();
        aux.minTiempoEncenderMecha = aux.maxTiempoEncenderMecha = 0.2f;
        aux.minTiempoExplosion = aux.maxTiempoExplosion = 0.4f;
        h.StepSeconds(1.5f);
        Assert.False(p.ActiveSelf);
        Assert.Contains(h.Log.Errors, x => x.Contains("'/Efectos/explosion'"));
    }
}
