/*
 * Checks the character's losses in the small FuseEscena scene: what happens at once, what follows
 * on a timeline, and how the next attempt is reset. Most tests light the fuse with Encender, cause
 * a loss through ExplotarPersonaje or FinPorPerdidoEnLaCaida, then advance frames of 1/64 s to
 * either side of a due time. The restart is observed through its two log messages, which Reinicios
 * adds up. Other tests cover the haptics, the rule of one outcome per attempt and the ending
 * march.
 */
using System.Numerics;
using Tindrel.Engine;
using Tindrel.Game;
using Xunit;

namespace Tindrel.Tests.Play;

public class LossesTests
{
    const string ReinicioSinVidasInfinitas = "ReiniciarPartida () sin HayVidasInfinitas ()";
    const string ReinicioConVidasInfinitas = "ReiniciarPartida () con HayVidasInfinitas ()";

    /// <summary>
    /// Adds both variants, so a check for no restart or a single restart holds whichever lives
    /// option is on.
    /// </summary>
    static int Reinicios(FuseEscena e) => e.H.Log.Count(ReinicioSinVidasInfinitas) + e.H.Log.Count(ReinicioConVidasInfinitas);

    [Fact]
    public void Explosion_timeline_count_stop_flash_stain_rename_and_restart_at_1_8s()
    {
        using var e = new FuseEscena();
        // 300 is far more energy than this test burns, so the fuse cannot run out and cause a loss
        // of its own.
        e.Encender(300);
        e.Filtros.permisoAplicarFiltros = true;
        e.Frames(10);
        var posicion = e.H.Find("/Personaje")!.Transform.Position;
        // Kept in a variable because e.Modelo becomes null once the model is removed, while its
        // name and destroyed state are checked later.
        var modelo = e.Modelo!.GameObject;

        e.Personaje.ExplotarPersonaje();
        // At once: counted, the fuse stopped, the attempt closed, the body stopped.
        Assert.Equal(1, e.Gestor.datosPartida.vidasConsumidas);
        Assert.Equal(9, e.Gestor.VidasActuales());
        Assert.False(e.Energia.menuEnergiaActivo);
        Assert.True(e.Personaje.reiniciandoPartida);
        Assert.False(e.Personaje.controlConseguidoEnElPrimerIntento);
        Assert.False(e.Filtros.permisoAplicarFiltros);
        Assert.True(e.Cuerpo.isKinematic);
        Assert.False(e.Cuerpo.useGravity);
        Assert.False(e.H.Find("/Personaje")!.GetComponent<Collider>()!.Enabled);
        Assert.True(e.Explosion.ActiveSelf);
        Assert.Equal(posicion, e.Explosion.Transform.Position);
        Assert.False(e.Mancha.ActiveSelf);
        Assert.False(e.SpriteExplosion.ActiveSelf);
        Assert.True(e.Camara.vibracionActiva);
        Assert.Equal(4f, e.Camara.intensidadVibracion);
        // The burning fuse stays in the level, no longer sparking.
        var mecha = e.H.Find("/Nivel/mecha-encendida");
        Assert.NotNull(mecha);
        Assert.False(mecha!.GetComponent<ParticleSystem>()!.emission.enabled);

        var luz = e.Luz.GetComponent<Light>()!;
        // -1 means not seen yet. Each time is stored only on the first frame that shows the
        // change, so later frames can't overwrite it.
        float luzMaxima = 0, spriteDesde = -1, spriteHasta = -1, modeloFuera = -1;
        for (int f = 1; f <= 8; f++)
        {
            e.Frames(1);
            float t = f * FuseEscena.Frame;
            luzMaxima = MathF.Max(luzMaxima, luz.intensity);
            if (e.SpriteExplosion.ActiveSelf && spriteDesde < 0) spriteDesde = t;
            // The sprite is also inactive before it first appears, so its end counts only after a
            // start has been recorded.
            if (!e.SpriteExplosion.ActiveSelf && spriteDesde >= 0 && spriteHasta < 0) spriteHasta = t;
            if (e.Modelo == null && modeloFuera < 0) modeloFuera = t;
        }
        Assert.InRange(luzMaxima, 7.5f, 8f);
        Assert.InRange(luz.intensity, 0f, 0.01f);
        // A change is noticed at the first frame end after it is due, hence the tolerance of one
        // frame. The sprite due at 0.04 s is seen at 3/64 = 0.047 s, and its end at 0.075 s is
        // seen at 5/64 = 0.078 s.
        Assert.InRange(spriteDesde, 0.04f, 0.04f + FuseEscena.Frame);
        Assert.InRange(spriteHasta, 0.075f, 0.075f + FuseEscena.Frame);
        Assert.InRange(modeloFuera, 0.1f, 0.1f + FuseEscena.Frame);
        Assert.Equal("explotado", modelo.Name);
        Assert.True(modelo.IsDestroyed);
        // The stain: flat on the ground with a whole-degree yaw; the shadow goes.
        Assert.True(e.Mancha.ActiveSelf);
        var giro = e.Mancha.Transform.LocalEulerAngles;
        Assert.Equal(90f, giro.X, 2);
        // Comparing the yaw with its own rounded value checks that it is a whole number of degrees
        // without fixing which one, so any whole angle passes.
        Assert.Equal(MathF.Round(giro.Y), giro.Y, 2);
        Assert.False(e.Sombra.ActiveSelf);

        // 1.796875 s is 115 frames, of which the loop has already used 8. The next frame ends at
        // 116/64 = 1.8125 s and is the first past 1.8 s.
        e.Segundos(1.796875f - 8 * FuseEscena.Frame);
        Assert.Equal(0, Reinicios(e));
        e.Frames(1);
        Assert.Equal(1, e.H.Log.Count(ReinicioSinVidasInfinitas));
        // Two more seconds show that the restart isn't repeated and that no second life is spent.
        e.Segundos(2);
        Assert.Equal(1, Reinicios(e));
        Assert.Equal(1, e.Gestor.datosPartida.vidasConsumidas);
        Assert.Empty(e.H.Log.Errors);
    }

    [Fact]
    public void Fall_out_timeline_no_effects_model_removed_at_0_8s_restart_at_1_3s()
    {
        using var e = new FuseEscena();
        e.Encender(300);
        e.Frames(10);
        // Unlike an explosion, a fall leaves the body moving and the collider on, so the character
        // keeps dropping while the loss is already counted.
        e.Personaje.FinPorPerdidoEnLaCaida();
        Assert.Equal(1, e.Gestor.datosPartida.vidasConsumidas);
        Assert.False(e.Energia.menuEnergiaActivo);
        Assert.True(e.Personaje.reiniciandoPartida);
        // The physics go on, nothing bursts.
        Assert.False(e.Cuerpo.isKinematic);
        Assert.True(e.H.Find("/Personaje")!.GetComponent<Collider>()!.Enabled);
        Assert.False(e.Explosion.ActiveSelf);
        Assert.False(e.Camara.vibracionActiva);

        e.Frames(51); // 0.797 s
        Assert.NotNull(e.Modelo);
        // The fuse joins the level only when the model is removed, one frame later, whereas an
        // explosion moves it there at once.
        Assert.Null(e.H.Find("/Nivel/mecha-encendida"));
        e.Frames(1); // 0.8125 s
        Assert.Null(e.Modelo);
        Assert.NotNull(e.H.Find("/Nivel/mecha-encendida"));
        Assert.False(e.Mancha.ActiveSelf);
        Assert.True(e.Sombra.ActiveSelf);
        Assert.Equal(0f, e.Luz.GetComponent<Light>()!.intensity);

        // 52 frames have passed, so 31 more make 83, or 83/64 = 1.297 s; the next frame ends past
        // 1.3 s.
        e.Frames(83 - 52); // 1.297 s
        Assert.Equal(0, Reinicios(e));
        e.Frames(1); // 1.3125 s
        Assert.Equal(1, e.H.Log.Count(ReinicioSinVidasInfinitas));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Restart_repeats_the_level_with_infinite_lives_else_opens_the_lives_panel(bool infinitas)
    {
        using var e = new FuseEscena(vidasInfinitas: infinitas);
        e.Encender(300);
        e.Frames(2);
        e.Personaje.ExplotarPersonaje();
        // With infinite lives the loss takes nothing from the 10; otherwise one life goes at the
        // moment of the explosion, well before the restart.
        Assert.Equal(infinitas ? 10 : 9, e.Gestor.VidasActuales());
        e.Segundos(1.796875f);
        Assert.Equal(0, Reinicios(e));
        e.Frames(1);
        // Exactly one of the two messages must appear, which shows the branch taken and that the
        // other one stayed out.
        Assert.Equal(infinitas ? 1 : 0, e.H.Log.Count(ReinicioConVidasInfinitas));
        Assert.Equal(infinitas ? 0 : 1, e.H.Log.Count(ReinicioSinVidasInfinitas));
        Assert.False(e.H.Log.Contains("*** ERROR *** ReiniciarPartida sin"));
    }

    /// <summary>
    /// Records each kind it is asked to play, in order, so a test can compare the whole list and
    /// notice an extra or missing vibration.
    /// </summary>
    sealed class HapticaDePrueba : IHapticService
    {
        public readonly List<HapticKind> Tocadas = new();
        public bool IsSupported() => true;
        public void SetEnabled(bool enabled) { }
        public void Play(HapticKind kind) => Tocadas.Add(kind);
    }

    /// <summary>
    /// The first argument is the stored preference: null leaves it unset and expects Failure, 2 and
    /// 0 choose a kind, while 7 and -1 match none and must play nothing.
    /// </summary>
    [Theory]
    [InlineData(null, HapticKind.Failure)]
    [InlineData(2, HapticKind.ImpactMedium)]
    [InlineData(0, HapticKind.SelectionChange)]
    [InlineData(7, null)]
    [InlineData(-1, null)]
    public void Explosion_plays_the_chosen_haptic_kind(int? preferencia, HapticKind? esperada)
    {
        var servicio = new HapticaDePrueba();
        using var e = new FuseEscena(conHaptica: true);
        // The recording service is put in place before support is initialised and before the
        // explosion, so the controller is already using it when the haptic is played.
        HapticController.Service = servicio;
        HapticController.InitializeHapticSupport();
        if (preferencia is int p) Prefs.SetInt(ControlPersonaje.PreferenciaHapticaExplosion, p);
        e.Personaje.ExplotarPersonaje();
        e.Segundos(0.25f);
        // An expected null becomes an empty list; otherwise the list must hold that single kind,
        // so a repeated vibration fails too.
        Assert.Equal(esperada is HapticKind k ? new[] { k } : Array.Empty<HapticKind>(), servicio.Tocadas);
    }

    [Fact]
    public void Explosion_without_a_haptics_component_plays_nothing_and_goes_on()
    {
        var servicio = new HapticaDePrueba();
        using var e = new FuseEscena(conHaptica: false);
        HapticController.Service = servicio;
        HapticController.InitializeHapticSupport();
        e.Personaje.ExplotarPersonaje();
        e.Segundos(2);
        Assert.Empty(servicio.Tocadas);
        // The stain and the restart still arrive, so a missing haptics component doesn't cut the
        // explosion's sequence short.
        Assert.True(e.Mancha.ActiveSelf);
        Assert.Equal(1, Reinicios(e));
    }

    // ----- one outcome per attempt -----

    public enum Secuencia { ExplosionDosVeces, CaidaYLuegoExplosion, ExplosionYLuegoCaida, MechaAgotadaTrasCaida }

    /// <summary>
    /// The second argument is the restart delay of the first loss in the sequence: 1.8 s after an
    /// explosion, 1.3 s after a fall. A second loss must neither shorten nor extend it.
    /// </summary>
    [Theory]
    [InlineData(Secuencia.ExplosionDosVeces, 1.8f)]
    [InlineData(Secuencia.CaidaYLuegoExplosion, 1.3f)]
    [InlineData(Secuencia.ExplosionYLuegoCaida, 1.8f)]
    [InlineData(Secuencia.MechaAgotadaTrasCaida, 1.3f)]
    public void A_second_loss_is_ignored_counted_once_restarted_by_the_first(Secuencia s, float reinicio)
    {
        using var e = new FuseEscena();
        // Only the fuse case needs a short fuse that could run out during the test; the others get
        // one that outlasts them.
        e.Encender(s == Secuencia.MechaAgotadaTrasCaida ? 20 : 300);
        e.Frames(4);
        double primera = e.H.World.Clock.RealTime; // the first loss happens now
        switch (s)
        {
            case Secuencia.ExplosionDosVeces:
                e.Personaje.ExplotarPersonaje();
                e.Frames(3);
                e.Personaje.ExplotarPersonaje();
                break;
            case Secuencia.CaidaYLuegoExplosion:
                e.Personaje.FinPorPerdidoEnLaCaida();
                e.Frames(3);
                e.Personaje.ExplotarPersonaje();
                break;
            case Secuencia.ExplosionYLuegoCaida:
                e.Personaje.ExplotarPersonaje();
                // No frame passes between the two calls, so the first loss must close the attempt
                // immediately, not on the next update.
                e.Personaje.FinPorPerdidoEnLaCaida();
                break;
            case Secuencia.MechaAgotadaTrasCaida:
                e.Personaje.FinPorPerdidoEnLaCaida();
                e.Segundos(0.5f + 2); // well past the 2 s fuse
                break;
        }
        Assert.Equal(1, e.Gestor.datosPartida.vidasConsumidas);
        Assert.Equal(1, e.Registro()!.Value.numMuertes);
        // Zero even in the fuse case: the fall stopped the fuse, so its 2 s never end in a loss by
        // time.
        Assert.Equal(0, e.Energia.NumMuertesPorTiempoParaTramoNivelDificil());
        if (s == Secuencia.CaidaYLuegoExplosion) Assert.False(e.Explosion.ActiveSelf);
        // The restart keeps the first loss's timing: none yet just before it is due.
        float antes = reinicio - 0.1f - (float)(e.H.World.Clock.RealTime - primera);
        if (antes > 0) { e.Segundos(antes); Assert.Equal(0, Reinicios(e)); }
        e.Segundos(3);
        Assert.Equal(1, Reinicios(e));
        Assert.Equal(1, e.Gestor.datosPartida.vidasConsumidas);
    }

    [Fact]
    public void A_loss_after_the_win_is_ignored()
    {
        using var e = new FuseEscena();
        e.Encender(300);
        e.Segundos(5);
        // The win closes the attempt after 5 s, which is the best time expected below; the three
        // losses that follow must leave that record alone.
        e.Energia.FinNivelOk();
        // A crusher reaching the firecracker in the water, a fall, the fuse: none of them counts now.
        e.Personaje.ExplotarPersonaje();
        e.Personaje.FinPorPerdidoEnLaCaida();
        e.Personaje.FinTiempo();
        e.Segundos(3);
        Assert.Equal(0, e.Gestor.datosPartida.vidasConsumidas);
        var r = e.Registro()!.Value;
        Assert.Equal(1, r.numIntentos);
        Assert.Equal(0, r.numMuertes);
        Assert.Equal(5f, r.mejorTiempo);
        Assert.False(e.Explosion.ActiveSelf);
        Assert.False(e.Personaje.reiniciandoPartida);
        Assert.Equal(0, Reinicios(e));
    }

    public enum AntesDelAgua { OtraVictoria, Perdida, ParadaForzada, NivelFinal, MechaAgotada, SinEncender }

    [Theory]
    [InlineData(AntesDelAgua.OtraVictoria)]
    [InlineData(AntesDelAgua.Perdida)]
    [InlineData(AntesDelAgua.ParadaForzada)]
    [InlineData(AntesDelAgua.NivelFinal)]
    [InlineData(AntesDelAgua.MechaAgotada)]
    [InlineData(AntesDelAgua.SinEncender)]
    public void The_win_counts_once_per_lit_fuse_and_never_after_the_fuse_stopped(AntesDelAgua antes)
    {
        using var e = new FuseEscena();
        // The unlit case sets the level's energy without lighting the fuse, so the later win finds
        // nothing burning to stop.
        if (antes == AntesDelAgua.SinEncender) e.Energia.ActualizarValoresMenuEnergiaDelNivel(300, 20, 25, -1);
        else e.Encender(antes == AntesDelAgua.MechaAgotada ? 20 : 300);
        // Three seconds outlast the 2 s fuse, so the burnt-out case needs no branch in the switch:
        // its loss has already happened here.
        e.Segundos(3);
        switch (antes)
        {
            case AntesDelAgua.OtraVictoria: e.Energia.FinNivelOk(); break;
            case AntesDelAgua.Perdida: e.Personaje.ExplotarPersonaje(); break;
            case AntesDelAgua.ParadaForzada: e.Energia.ForzarParadaMenuEnergia(); break;
            case AntesDelAgua.NivelFinal: e.Energia.ActivarEstadoNivelFinal(); break;
        }
        // Read after the earlier event, since a loss may already have spent a life; the check is
        // only that the win call changes nothing more.
        int vidasConsumidas = e.Gestor.datosPartida.vidasConsumidas;
        e.Energia.FinNivelOk();
        var r = e.Registro();
        // Wins are the attempts that were not deaths, and a missing record counts as none. One win
        // gives 1 - 0 = 1, one loss gives 1 - 1 = 0.
        int victorias = r is { } p ? p.numIntentos - p.numMuertes : 0;
        Assert.Equal(antes == AntesDelAgua.OtraVictoria ? 1 : 0, victorias);
        Assert.Equal(vidasConsumidas, e.Gestor.datosPartida.vidasConsumidas);
    }

    // ----- the reset for the next attempt -----

    [Theory]
    [InlineData(0, 0, 0f)]
    [InlineData(0, 3, 90f)]
    [InlineData(2, 0, 90f)]
    public void Reset_after_an_explosion_brings_the_body_and_effects_back(int escenario, int nivel, float giro)
    {
        using var e = new FuseEscena(escenario: escenario, nivel: nivel);
        e.Personaje.avanceX = 1;
        e.Personaje.avanceZ = 0;
        // Both the actual angle and the turning target are put at 45 degrees, so the reset has to
        // replace a stale direction.
        e.H.Find("/Personaje")!.Transform.LocalEulerAngles = new Vector3(0, 45, 0);
        e.Personaje.rotacionObjetivoEjeYActual = 45;
        e.Encender(300);
        e.Frames(2);
        e.Personaje.ExplotarPersonaje();
        e.Segundos(2);

        e.Personaje.ReiniciarPersonaje();
        Assert.False(e.Personaje.reiniciandoPartida);
        Assert.False(e.Cuerpo.isKinematic);
        Assert.True(e.Cuerpo.useGravity);
        Assert.Equal(0.5f, e.Cuerpo.drag);
        Assert.Equal(Vector3.Zero, e.Cuerpo.Velocity);
        Assert.True(e.H.Find("/Personaje")!.GetComponent<Collider>()!.Enabled);
        Assert.False(e.Explosion.ActiveSelf);
        Assert.False(e.Salpicar.ActiveSelf);
        Assert.True(e.Sombra.ActiveSelf);
        // The level advances along +X, which means a yaw of 90 degrees; of the three cases, only
        // scenario 0 with level 0 expects 0.
        Assert.Equal(giro, e.H.Find("/Personaje")!.Transform.LocalEulerAngles.Y, 2);
    }

    [Fact]
    public void Reset_shows_the_model_with_the_fuse_out()
    {
        using var e = new FuseEscena();
        e.Encender(300);
        e.Frames(2);
        Assert.True(e.MechaEncendida.ActiveSelf);
        e.Personaje.OcultarPersonaje();
        Assert.All(e.Modelo!.Children, c => Assert.False(c.GameObject.ActiveSelf));

        e.Personaje.ReiniciarPersonaje();
        Assert.False(e.MechaEncendida.ActiveSelf);
        // Switching the object off is not enough: the sparks must be cleared too, or old ones
        // could show when the fuse is next lit.
        Assert.Equal(0, e.MechaEncendida.GetComponent<ParticleSystem>()!.particleCount);
        // Every direct child of the model is active while MechaEncendida is not, so the lit fuse
        // can't be one of those children.
        Assert.All(e.Modelo!.Children, c => Assert.True(c.GameObject.ActiveSelf));
    }

    // ----- the ending march -----

    [Theory]
    [InlineData(0f, 20)]
    [InlineData(-4f, 20)]
    [InlineData(-4.5f, 0)]
    public void Ending_march_pushes_twenty_times_along_minus_x_only_below_the_speed_cap(float vx, int empujones)
    {
        using var e = new FuseEscena();
        e.H.FrameTime = 0.02f; // one physics step a frame
        var pasos = e.H.Find("/Sonidos/Pasos")!.GetComponent<AudioSource>()!;
        e.Personaje.permisoMover = true;
        e.Personaje.PararPersonajeYNoPermitirMover();
        Assert.False(e.Personaje.permisoMover);
        Assert.False(pasos.isPlaying);

        var cuerpo = e.Cuerpo;
        cuerpo.Velocity = new Vector3(vx, 0, 0);
        int vistos = 0;
        float primero = -1, tiempo = 0;
        // Before each frame the hook looks at the speed left by the previous one, then sets it
        // back to vx. Each push is thus seen alone, and the speed never builds up to the cap.
        e.H.BeforeFrame += () =>
        {
            float v = cuerpo.Velocity.X;
            // A push changes the speed by 1, so half of that separates a push from small changes
            // such as drag. Starting at -4, a pushed frame shows -5.
            if (v < vx - 0.5f)
            {
                vistos++;
                if (primero < 0) primero = tiempo;
                Assert.Equal(vx - 1f, v, 3); // 50 along -X for one 0.02 s step
            }
            cuerpo.Velocity = new Vector3(vx, 0, 0);
            tiempo += 0.02f;
        };
        e.Personaje.GirarYMarcharEnTheEnd();
        Assert.True(pasos.isPlaying);
        e.H.Step(150); // 3 s
        Assert.Equal(empujones, vistos);
        if (empujones > 0) Assert.InRange(primero, 0.1f, 0.2f);
        Assert.Equal(180f, e.H.Find("/Personaje")!.Transform.LocalEulerAngles.Y, 1);
    }

    [Fact]
    public void Ending_march_fades_the_walk_sound_from_1_1s_to_4_6s()
    {
        using var e = new FuseEscena();
        var pasos = e.H.Find("/Sonidos/Pasos")!.GetComponent<AudioSource>()!;
        e.Personaje.GirarYMarcharEnTheEnd();
        e.Segundos(1.0625f);
        Assert.Equal(1f, pasos.volume, 3);
        // The total is now about 2.859 s, near the middle of the fade from 1.1 s to 4.6 s (2.85
        // s), so the volume should be about half.
        e.Segundos(2.8594f - 1.0625f);
        Assert.InRange(pasos.volume, 0.45f, 0.55f);
        e.Segundos(2);
        Assert.Equal(0f, pasos.volume, 3);
    }
}
