/*
 * Checks the firecracker parade run by IntroGenerarpetardos: when walkers appear, how they follow
 * a path, and when they and their bursts are removed. EscenaDesfile builds a small scene in code,
 * loads it and steps one frame; a test then either lets the spawner run or stops it with UnPetardo
 * and follows one walker. A walker is a container under the spawner that holds the firecracker and
 * its shadow. Its burst copy starts inside that container, moves out beside it and outlives it.
 * Moments are read from Time.GameTime and compared within a frame or two. The last test runs the
 * real home screen instead.
 */
using System.Numerics;
using Tindrel.Engine;
using Tindrel.Game;

namespace Tindrel.Tests.Levels;

/// <summary>
/// A meadow with the parade's burst under "/Efectos", one or more paths and the spawner, its walkers lighting
/// after <c>encender</c> s and bursting <c>explosion</c> s later.
/// </summary>
public sealed class EscenaDesfile : IDisposable
{
    public const string Escena = "desfile-de-prueba";
    public readonly Harness H = new() { FrameTime = 0.02f };
    public readonly IntroGenerarpetardos Generador;
    /// <summary>Game time of the first frame, when the spawner started.</summary>
    public readonly float Inicio;

    /// <summary>
    /// A level stretch, a climb that also turns, and a descent back: the climb lets a test tell
    /// whether the walker tilts. The whole path takes 4 s.
    /// </summary>
    public static readonly (Vector3[] nodos, float duracion)[] UnCamino =
        { (new Vector3[] { new(0, 0, 0), new(4, 0, 0), new(4, 1, 4), new(0, 0, 6) }, 4f) };

    /// <summary>
    /// The two callbacks run while the scene is being built, after the standard values are set, so
    /// they can override them before the spawner's first frame.
    /// </summary>
    public EscenaDesfile(float encender = 1, float explosion = 1, (Vector3[] nodos, float duracion)[]? caminos = null,
        bool efectos = true, Action<GameObject>? petardo = null, Action<IntroGenerarpetardos>? ajustar = null)
    {
        // Field initializers run before this body, so the harness already exists when the statics
        // are reset. The fixed seed makes the random spawn gaps repeat from run to run.
        GameStatics.Reset();
        Rng.Seed(30);
        IntroGenerarpetardos? generador = null;
        List<GameObject> Construir()
        {
            var raices = new List<GameObject>();
            // Left out, there is no burst for a walker to borrow, which one of the never-bursting
            // cases relies on.
            if (efectos) raices.Add(PlantillasIntro.EfectosIntro());
            var suelo = GameObject.CreateDetached("Suelo");
            // The box is 1 high and centred at -0.5, so its top lies at 0, the height where the
            // paths begin.
            suelo.Transform.LocalPosition = new Vector3(0, -0.5f, 0);
            suelo.AddComponent<BoxCollider>().size = new Vector3(60, 1, 60);
            raices.Add(suelo);

            var intro = GameObject.CreateDetached("Intro");
            var padreCaminos = PiezasNivel.Hijo(intro, "Caminos");
            int i = 0;
            foreach (var (nodos, duracion) in caminos ?? UnCamino)
            {
                var c = PiezasNivel.Hijo(padreCaminos, "Camino" + i++).AddComponent<Polyline>();
                c.nodes = nodos.ToList();
                c.duracionRecorrido = duracion;
            }
            var prefab = PlantillasIntro.PetardoIntro();
            var aux = prefab.GetComponent<IdentidadPetardoAux>()!;
            // Equal minimum and maximum take the chance out of the fuse, so a burst falls at
            // encender + explosion seconds.
            aux.minTiempoEncenderMecha = aux.maxTiempoEncenderMecha = encender;
            aux.minTiempoExplosion = aux.maxTiempoExplosion = explosion;
            petardo?.Invoke(prefab);
            generador = PiezasNivel.Hijo(intro, "Desfile").AddComponent<IntroGenerarpetardos>();
            generador.prefabPetardo = prefab;
            generador.proyectorSombra = PlantillasIntro.SombraPetardoIntro();
            generador.caminos = padreCaminos;
            ajustar?.Invoke(generador);
            raices.Add(intro);
            return raices;
        }
        // The name is registered only around the load, so no builder stays behind for a later
        // test.
        SceneManager.Register(Escena, Construir);
        H.LoadScene(Escena);
        SceneManager.Unregister(Escena);
        H.Step(1);
        // Read after the first step, since arrival times are counted from the frame in which the
        // spawner started.
        Inicio = Time.GameTime;
        Generador = H.Find("/Intro/Desfile")!.GetComponent<IntroGenerarpetardos>()!;
    }

    public Transform Desfile => Generador.Transform;

    public List<GameObject> Contenedores => Hijos(IntroGenerarpetardos.NombreContenedor);
    public List<GameObject> Explosiones => Hijos(IntroGenerarpetardos.NombreExplosion);
    /// <summary>
    /// Looks at direct children only: a burst copy still inside its container is not counted until
    /// it has moved out.
    /// </summary>
    List<GameObject> Hijos(string nombre) => Desfile.Children.Select(c => c.GameObject).Where(g => g.Name == nombre && g.Alive()).ToList();

    /// <summary>Stops the endless spawning, so a test can send its own walkers one at a time.</summary>
    public GameObject UnPetardo()
    {
        // Stopping comes first so that it cannot end routines GenerarPetardo starts. A second call
        // here would stop any the first walker has on the spawner, so a further walker is sent
        // through Generador directly.
        Generador.StopAllRoutines();
        return Generador.GenerarPetardo();
    }

    /// <summary>Game time when the condition first held, stepping up to <paramref name="max"/> seconds.</summary>
    public float Cuando(Func<bool> cond, float max = 30)
    {
        // The condition is tested before stepping, so one that already holds returns the current
        // time. On a timeout the NaN fails a later Assert.InRange, because it compares below every
        // number.
        for (int i = 0; i < max / 0.02f; i++) { if (cond()) return Time.GameTime; H.Step(1); }
        return float.NaN;
    }

    public static IEnumerable<GameObject> Todos(World w)
    {
        // A depth-first walk with its own stack. Dead and inactive objects are not filtered out,
        // so callers test Alive themselves.
        var pila = new Stack<Transform>(w.Roots.Select(r => r.Transform));
        while (pila.Count > 0)
        {
            var t = pila.Pop();
            yield return t.GameObject;
            foreach (var c in t.Children) pila.Push(c);
        }
    }

    public void Dispose() { H.Dispose(); GameStatics.Reset(); }
}

public class DesfilePetardosTests
{
    /// <summary>
    /// Must equal the harness's FrameTime: events are seen only once a frame, so this is the
    /// allowance on measured times.
    /// </summary>
    const float Frame = 0.02f;

    [Fact]
    public void Walkers_come_3_s_after_the_start_then_every_2_5_to_4_s_and_several_live_at_once()
    {
        using var e = new EscenaDesfile();
        var vistos = new HashSet<GameObject>();
        var llegadas = new List<float>();
        int maxContenedores = 0, maxExplosiones = 0;
        // 19 s is 3 + 4 × 4, the fifth arrival if every gap were the longest one.
        for (float t = 0; t < 19; t += Frame)
        {
            // Add returns true only the first time a container is seen, so a walker gives one
            // arrival however many frames it lives.
            foreach (var c in e.Contenedores)
                if (vistos.Add(c)) llegadas.Add(Time.GameTime - e.Inicio);
            maxContenedores = Math.Max(maxContenedores, e.Contenedores.Count);
            maxExplosiones = Math.Max(maxExplosiones, e.Explosiones.Count);
            e.H.Step(1);
        }

        Assert.InRange(llegadas[0], 3f - Frame, 3f + Frame);
        Assert.True(llegadas.Count >= 5, "only " + llegadas.Count + " walkers in 19 s");
        // Pairs each arrival with the next: arrivals at 3, 5.6 and 9 s would give gaps of 2.6 and
        // 3.4 s.
        foreach (var (a, b) in llegadas.Zip(llegadas.Skip(1)))
            Assert.InRange(b - a, 2.5f - Frame, 4f + Frame);
        // Each walker lives at least 5 s and its burst 12 s more: they overlap.
        Assert.True(maxContenedores >= 2);
        Assert.True(maxExplosiones >= 2);
        Assert.DoesNotContain(e.H.Log.Lines, l => l.Level >= LogLevel.Warning);
    }

    [Fact]
    public void A_walker_follows_its_path_facing_its_way_about_Y_only_and_stands_at_the_last_node()
    {
        // A fuse of 30 + 30 s keeps the burst out of the way of the 4 s walk and the stand after
        // it.
        using var e = new EscenaDesfile(encender: 30, explosion: 30);
        var c = e.UnPetardo();
        var camino = EscenaDesfile.UnCamino[0].nodos;
        Assert.Same(e.Desfile, c.Transform.Parent);
        Assert.Equal(new Vector3(0.9f), c.Transform.LocalScale);
        Assert.Equal(camino[0], c.Transform.Position);
        var petardo = c.Transform.Find("petardo")!;
        Assert.NotNull(petardo.GameObject.GetComponent<IdentidadPetardoAux>());
        Assert.Equal(new Vector3(0, 0.45f, 0), petardo.LocalPosition);
        var sombra = c.Transform.Find("poyectorSombra")!;
        Assert.Equal(new Vector3(0, 2.327f, 0), sombra.LocalPosition);
        Assert.Equal(2048, sombra.GameObject.GetComponent<Projector>()!.ignoreLayers);

        // Holds the nearest approach to each node. In straight lines the path is 4 + 4.12 + 4.58 =
        // 12.7 long, about 0.064 a frame over 4 s, so passing within 0.1 of a node is a fair
        // demand.
        var cercania = camino.Select(_ => float.MaxValue).ToArray();
        var anterior = c.Transform.Position;
        bool andaba = false;
        for (float t = 0; t < 4f; t += Frame)
        {
            e.H.Step(1);
            var p = c.Transform.Position;
            for (int i = 0; i < camino.Length; i++) cercania[i] = MathF.Min(cercania[i], Vector3.Distance(p, camino[i]));
            var paso = p - anterior;
            anterior = p;
            // Steps under 0.001 have no usable direction, and normalizing a zero vector would give
            // NaN.
            if (paso.LengthSquared() < 1e-6f) continue;
            // Height is dropped because the container turns about Y only, even on the climb.
            var rumbo = Vector3.Normalize(paso with { Y = 0 });
            var euler = c.Transform.EulerAngles;
            // The sine is near 0 at 0, 180 and 360 degrees alike, so an upright pose passes
            // however its Euler angles are written.
            Assert.True(MathF.Abs(MathF.Sin(euler.X * MathF.PI / 180)) < 1e-3f && MathF.Abs(MathF.Sin(euler.Z * MathF.PI / 180)) < 1e-3f,
                "the container tilts: " + euler);
            // A dot product of 0.95 allows about 18 degrees, room for the turn at a corner.
            Assert.True(Vector3.Dot(c.Transform.Forward, rumbo) > 0.95f, "the container does not face its way at " + p);
            // The firecracker itself, not only its container, looks where it goes.
            var modelo = petardo.Find("personaje")!;
            Assert.True(Vector3.Dot(modelo.Forward, rumbo) > 0.95f, "the firecracker looks aside at " + p);
            andaba |= petardo.GameObject.GetComponentInChildren<Animator>()!.GetBool("Andar");
        }
        // Within a frame's walk of every node.
        Assert.All(cercania, d => Assert.True(d < 0.1f, "a node was missed by " + d));
        Assert.True(andaba);

        e.H.StepSeconds(0.1f);
        Assert.Equal(camino[^1], c.Transform.Position);
        // This reaches 5.6 s, past the 5 s check, and the walker must still stand there because it
        // has not burst.
        e.H.StepSeconds(1.5f);
        Assert.Equal(camino[^1], c.Transform.Position);
        var animator = petardo.GameObject.GetComponentInChildren<Animator>()!;
        Assert.True(animator.GetBool("Parar"));
        Assert.False(animator.GetBool("Andar"));
        Assert.True(c.Alive());
    }

    [Theory]
    [InlineData(1f, 1f, 5f)]      // burst long before the first check
    [InlineData(3.6f, 2f, 6f)]    // burst at 5.6 s: the 5 s check finds it whole
    [InlineData(4.4f, 3f, 8f)]    // burst at 7.4 s
    public void The_walker_goes_at_the_first_check_finding_it_burst_and_its_scorch_mark_shrinks_for_12_s_more(
        float encender, float explosion, float sale)
    {
        // The checks fall at 5 s and then every second. A burst at 5.6 s is found at 6 s and one
        // at 7.4 s at 8 s, while one at 2 s still waits for the 5 s check.
        using var e = new EscenaDesfile(encender, explosion);
        var c = e.UnPetardo();
        float t0 = Time.GameTime;
        var petardo = c.Transform.Find("petardo")!.GameObject;

        e.H.StepSeconds(0.9f);
        var copia = c.Transform.Find("explosion(Clone)")!.GameObject;
        // A change of parent marks the move: at 1 s the copy leaves the container, so removing the
        // walker later does not take the burst with it.
        float movida = e.Cuando(() => copia.Transform.Parent == e.Desfile, 1);
        Assert.InRange(movida - t0, 1f - Frame, 1f + Frame);

        // The firecracker switching itself off is taken as the moment of the burst.
        float burst = e.Cuando(() => !petardo.ActiveSelf, 10);
        Assert.InRange(burst - t0, encender + explosion - Frame, encender + explosion + 2 * Frame);
        Assert.True(copia.ActiveSelf);
        var mancha = copia.Transform.Find("ManchaPetardoExplotado")!.GameObject.GetComponent<Projector>()!;
        Assert.True(mancha.Decal.Enabled, "the scorch mark is not on the ground");

        float fuera = e.Cuando(() => !c.Alive(), 10);
        Assert.InRange(fuera - t0, sale - Frame, sale + Frame);
        Assert.True(copia.Alive() && copia.ActiveSelf);
        // Searches the whole world, so a firecracker or shadow that had been moved elsewhere would
        // be found too.
        Assert.DoesNotContain(Contenido(e), g => g.Name == "petardo" || g.Name == "poyectorSombra");

        // The mark keeps its size 2 s, then shrinks away over 10 s, OutQuad.
        e.H.StepSeconds(1.9f);
        Assert.Equal(PlantillasIntro.LadoMancha, mancha.orthographicSize);
        e.H.StepSeconds(5.1f);
        // 7 s after the walker went, 5 s into the 10 s shrink. OutQuad at half time has covered 1
        // - 0.5² = 0.75, so a quarter of the size is left.
        Assert.InRange(mancha.orthographicSize, 0.2f * PlantillasIntro.LadoMancha, 0.3f * PlantillasIntro.LadoMancha);
        float quitada = e.Cuando(() => !copia.Alive(), 6);
        Assert.InRange(quitada - fuera, 12f - Frame, 12f + Frame);
        Assert.True(mancha.orthographicSize < 0.01f);
        Assert.Empty(e.Contenedores);
        Assert.Empty(e.Explosiones);
    }

    static IEnumerable<GameObject> Contenido(EscenaDesfile e) => EscenaDesfile.Todos(e.H.World).Where(g => g.Alive());

    [Fact]
    public void Until_the_burst_copy_exists_the_routine_looks_again_every_half_second()
    {
        using var e = new EscenaDesfile(encender: 1, explosion: 1);
        var c = e.UnPetardo();
        float t0 = Time.GameTime;
        e.H.StepSeconds(0.9f);
        var copia = c.Transform.Find("explosion(Clone)")!.GameObject;
        // Renaming hides the copy from the lookup by name, as if it had not been made yet.
        copia.Name = "todavia-no";
        // Now at 2.2 s: the looks at 1, 1.5 and 2 s have missed it, so the next one, at 2.5 s, is
        // the first that can succeed.
        e.H.StepSeconds(1.3f);
        Assert.Same(c.Transform, copia.Transform.Parent);
        copia.Name = "explosion(Clone)";

        float movida = e.Cuando(() => copia.Transform.Parent == e.Desfile, 1);
        Assert.InRange(movida - t0, 2.5f - Frame, 2.5f + Frame);
        // The 4 s wait starts only once it is found.
        float fuera = e.Cuando(() => !c.Alive(), 6);
        Assert.InRange(fuera - t0, 6.5f - Frame, 6.5f + Frame);
    }

    public static TheoryData<string> SinCaminos => new() { "no path parent", "no paths", "paths without nodes", "no walker" };

    [Theory]
    [MemberData(nameof(SinCaminos))]
    public void With_nothing_to_walk_the_parade_logs_once_and_spawns_nothing(string caso)
    {
        var vacio = new[] { (Array.Empty<Vector3>(), 5f), (Array.Empty<Vector3>(), 3f) };
        // Null falls back to UnCamino, so in the "no path parent" and "no walker" cases the
        // missing reference is the only thing wrong.
        using var e = new EscenaDesfile(caminos: caso == "no paths" ? Array.Empty<(Vector3[], float)>() : caso == "paths without nodes" ? vacio : null,
            ajustar: g =>
            {
                if (caso == "no path parent") g.caminos = null;
                if (caso == "no walker") g.prefabPetardo = null;
            });
        // Long past the first arrival at 3 s, so the single warning below also shows that it is
        // not repeated for each spawn due.
        e.H.StepSeconds(10);
        Assert.Empty(e.Contenedores);
        Assert.Equal(1, e.H.Log.Lines.Count(l => l.Level == LogLevel.Warning && l.Text.Contains("IntroGenerarpetardos")));
    }

    public static TheoryData<string, float> SinExplosion => new()
    {
        // Its fuse never runs: no burst copy is ever made. Limit: 1 + 1 s of fuse + 1 s of walk.
        { "fuse switched off", 3f },
        // No "/Efectos" to borrow: it goes out without a copy.
        { "no burst to borrow", 3f },
        // The copy is made and moved out at 1 s, but the fuse stops: the 5 s check is the first past the limit.
        { "fuse stopped", 5f },
    };

    [Theory]
    [MemberData(nameof(SinExplosion))]
    public void A_walker_that_never_bursts_is_taken_away_at_its_limit(string caso, float sale)
    {
        var corto = new[] { (new Vector3[] { new(0, 0, 0), new(2, 0, 0) }, 1f) };
        // The fuse is switched off on the prefab, before any walker is made from it.
        using var e = new EscenaDesfile(encender: 1, explosion: 1, caminos: corto, efectos: caso != "no burst to borrow",
            petardo: p => { if (caso == "fuse switched off") p.GetComponent<IdentidadPetardoAux>()!.Enabled = false; });
        var a = e.UnPetardo();
        // The second walker shares the fate of the first, so the count of one log line below
        // proves that the message is not given per walker.
        var b = e.Generador.GenerarPetardo();
        float t0 = Time.GameTime;
        if (caso == "fuse stopped")
        {
            // The fuse routines must have started before they can be stopped.
            e.H.Step(2);
            foreach (var c in new[] { a, b }) c.Transform.Find("petardo")!.GameObject.GetComponent<IdentidadPetardoAux>()!.StopAllRoutines();
        }

        float fuera = e.Cuando(() => !a.Alive() && !b.Alive(), 10);
        Assert.InRange(fuera - t0, sale - Frame, sale + Frame);
        e.H.Step(1);
        Assert.Empty(e.Explosiones);
        Assert.Equal(1, e.H.Log.Count("IntroGenerarpetardos: un petardo no explotó"));
    }

    [Fact]
    public void The_home_screen_parades_over_the_meadow_and_leaves_nothing_behind()
    {
        GameStatics.Reset();
        using var h = new Harness { FrameTime = 0.02f };
        h.LoadScene("2-home");
        // By 9 s a second walker has come, at the latest at 3 + 4 = 7 s, and it lives at least 5
        // s, so a container is there to inspect.
        h.StepSeconds(9);
        var generador = h.Find("/FondoHome/Desfile")!.GetComponent<IntroGenerarpetardos>()!;
        Assert.True(generador.polylinesCaminos.Length >= 4);
        var contenedores = generador.Transform.Children.Where(c => c.GameObject.Name == "contenedorPetardo").ToList();
        Assert.NotEmpty(contenedores);
        // Shadows lie on the meadow (its top at 0).
        var sombras = contenedores.Select(c => c.Find("poyectorSombra")!.GameObject.GetComponent<Projector>()!).ToList();
        Assert.All(sombras, s => Assert.True(s.Decal.Enabled && MathF.Abs(s.Decal.Transform.Position.Y - 0.02f) < 0.01f));
        h.StepSeconds(6);
        Assert.Contains(generador.Transform.Children, c => c.GameObject.Name == "explosion(Clone)");
        Assert.Empty(h.Log.Errors);

        h.LoadScene("2.1-seleccion tipo juego");
        h.Step(2);
        var dejado = EscenaDesfile.Todos(h.World).Where(g => g.Alive()).Select(g => g.Name)
            .Where(n => n is "contenedorPetardo" or "explosion(Clone)" or "petardo" or "poyectorSombra" or "Efectos").ToList();
        Assert.Empty(dejado);
        // Longer than the 12 s a burst outlasts its walker, so a routine that survived the scene
        // change would have time to show itself in the log.
        h.StepSeconds(20);
        Assert.Empty(h.Log.Errors);
    }
}
