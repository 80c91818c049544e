/*
 * Tests the music control: which clip plays, when a level track is kept or replaced, and how the
 * volume follows the player's setting and the fades. MusicaDePrueba builds a world holding just
 * the sound objects and puts a manual wall clock in place of the system one. Tests move that clock
 * to pass the 30 second limit on keeping a track, and step the harness to let fades run. Clock,
 * preferences and game mode are static state, so each fixture must be disposed before another is
 * made.
 */
using Tindrel.Engine;
using Tindrel.Game;

namespace Tindrel.Tests.State;

public sealed class MusicaDePrueba : IDisposable
{
    public readonly Harness H;
    public readonly ManualWallClock Reloj = new(new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc));
    public readonly ControlMusicaGeneral M;
    public readonly AudioSource Fuente;

    public MusicaDePrueba(int volumenUsuario = 100, float referencia = 0.8f)
    {
        // Statics are cleared before the harness exists, and clock and preference are set before
        // the sounds are attached, so the music control never meets leftovers of an earlier test.
        JuegoDePrueba.ReiniciarEstaticos();
        H = new Harness();
        WallClock.Source = Reloj;
        Prefs.SetInt("volumenMusica", volumenUsuario);
        var sonidos = PlantillasEscenaJuego.SonidosRaiz();
        H.World.Attach(sonidos);
        M = H.Find("/Sonidos/MusicaGeneral")!.GetComponent<ControlMusicaGeneral>()!;
        // One reference for all four kinds of music keeps the expected volumes independent of
        // which kind is playing.
        M.volumenHome = M.volumenMenus = M.volumenJuego = M.volumenTheEnd = referencia;
        Fuente = M.GetComponent<AudioSource>()!;
        H.Step();
    }

    public void Dispose()
    {
        // The clock source is static and outlives this object; left in place, the manual clock
        // would stand still for whatever runs next.
        WallClock.Source = new SystemWallClock();
        H.Dispose();
        JuegoDePrueba.ReiniciarEstaticos();
    }
}

public class MusicTests
{
    [Fact]
    public void The_level_track_is_kept_within_thirty_seconds_and_the_volume_comes_back()
    {
        using var m = new MusicaDePrueba();
        m.M.PlayMusicaJuego();
        var pista = m.Fuente.clip;
        int veces = m.Fuente.PlayCount;
        Assert.Contains(pista, m.M.musicaJuego);
        Assert.Equal(ControlMusicaGeneral.TipoMusicaActiva.Juego, m.M.tipoMusicaActiva);
        Assert.Equal(0.8f, m.Fuente.volume, 4);

        // A duration of 0 applies the volume at once, so no step is needed before the check: 0.8 /
        // 3 = 0.2667.
        m.M.ActualizarVolumenMenuFinPuzzle(0);
        Assert.Equal(0.8f / 3, m.Fuente.volume, 4);

        m.Reloj.Advance(TimeSpan.FromSeconds(20));
        Assert.True(m.M.RetenerMusicaJuego());
        // At 20 seconds the request keeps the clip and does not restart it, so the play count
        // stays put; it only starts a fade back to full volume.
        m.M.PlayMusicaJuego();
        Assert.Same(pista, m.Fuente.clip);
        Assert.Equal(veces, m.Fuente.PlayCount);
        m.H.StepSeconds(0.5f);
        // Halfway through the fade the volume must lie strictly between both ends, which rules out
        // a jump. After 1.1 seconds in all it has arrived.
        Assert.InRange(m.Fuente.volume, 0.8f / 3 + 0.05f, 0.8f - 0.05f);
        m.H.StepSeconds(0.6f);
        Assert.Equal(0.8f, m.Fuente.volume, 4);

        // The 30 s count from the first start: 40 s after it a different track starts at once.
        m.Reloj.Advance(TimeSpan.FromSeconds(20));
        m.M.ActualizarVolumenMenuFinPuzzle(0);
        // A new track does not fade in: the lowered volume is back at 0.8 without a step.
        m.M.PlayMusicaJuego();
        Assert.NotSame(pista, m.Fuente.clip);
        Assert.Equal(veces + 1, m.Fuente.PlayCount);
        Assert.Equal(0.8f, m.Fuente.volume, 4);
    }

    [Fact]
    public void After_other_music_the_level_music_always_starts_anew()
    {
        using var m = new MusicaDePrueba();
        m.M.PlayMusicaJuego();
        m.M.PlayMusicaHome();
        Assert.Equal("MusicaHome", m.Fuente.clip!.name);
        // Only 0 seconds have passed, but playing the home music ends the right to keep the level
        // track. The restart after 5 seconds below confirms it.
        Assert.False(m.M.RetenerMusicaJuego());
        int veces = m.Fuente.PlayCount;
        m.Reloj.Advance(TimeSpan.FromSeconds(5));
        m.M.PlayMusicaJuego();
        Assert.Equal(veces + 1, m.Fuente.PlayCount);
        Assert.StartsWith("MusicaJuego", m.Fuente.clip!.name);
    }

    /// <summary>
    /// The normal volume is the reference times the setting over 100; pause takes half of it and
    /// the end menu a third. With 50 and 0.8 that is 0.4, 0.2 and 0.1333.
    /// </summary>
    [Theory]
    [InlineData(100, 0.8f, 0.8f, 0.4f, 0.26666f)]
    [InlineData(50, 0.8f, 0.4f, 0.2f, 0.13333f)]
    [InlineData(0, 0.8f, 0f, 0f, 0f)]
    [InlineData(250, 0.5f, 0.5f, 0.25f, 0.16666f)]   // an out-of-range preference counts as 100
    public void VolumesForPlayPauseAndEndMenuFollowThePlayersSetting(int u, float referencia, float normal, float pausa, float fin)
    {
        using var m = new MusicaDePrueba(u, referencia);
        m.M.PlayMusicaJuego();
        Assert.Equal(normal, m.Fuente.volume, 4);
        m.M.ActualizarVolumenMenuPause(0.5f);
        // Each wait is 0.1 seconds longer than its fade, so the final value is read and not one on
        // the way.
        m.H.StepSeconds(0.6f);
        Assert.Equal(pausa, m.Fuente.volume, 4);
        m.M.ActualizarVolumenMenuFinPuzzle(1);
        m.H.StepSeconds(1.1f);
        Assert.Equal(fin, m.Fuente.volume, 4);
        m.M.ActualizarVolumenSegunPreferenciasUsuario(0);
        Assert.Equal(normal, m.Fuente.volume, 4);
        Assert.Equal(ControlMusicaGeneral.TipoMusicaActiva.Juego, m.M.tipoMusicaActiva);
    }

    [Fact]
    public void The_pause_fade_runs_while_the_game_is_frozen_when_the_tweens_run_on_real_time()
    {
        using var m = new MusicaDePrueba();
        m.M.PlayMusicaJuego();
        // Game time stands still from here, so the fade can reach 0.8 / 2 = 0.4 only by counting
        // real time.
        m.H.TimeScale = 0;
        Tween.DefaultIgnoreTimeScale = true;   // what the pause menu does
        m.M.ActualizarVolumenMenuPause(0.5f);
        m.H.StepSeconds(0.6f);
        Assert.Equal(0.4f, m.Fuente.volume, 4);
    }

    [Fact]
    public void Menus_music_in_pinyata_mode_plays_the_home_clip()
    {
        using var m = new MusicaDePrueba();
        // Pinyata mode changes the clip but not the recorded kind of music, which is still Menus.
        GestorPartida.tipoJuegoSel = 1;
        m.M.PlayMusicaMenus();
        Assert.Equal("MusicaHome", m.Fuente.clip!.name);
        Assert.Equal(ControlMusicaGeneral.TipoMusicaActiva.Menus, m.M.tipoMusicaActiva);
        GestorPartida.tipoJuegoSel = 0;
        m.M.PlayMusicaMenus();
        Assert.Equal("MusicaMenus", m.Fuente.clip!.name);
        m.M.PlayMusicaTheEnd();
        Assert.Equal(("MusicaTheEnd", ControlMusicaGeneral.TipoMusicaActiva.TheEnd), (m.Fuente.clip!.name, m.M.tipoMusicaActiva));
    }

    [Fact]
    public void Each_new_level_track_differs_from_the_one_just_heard()
    {
        using var m = new MusicaDePrueba();
        Rng.Seed(99);
        AudioClip? anterior = null;
        var vistas = new HashSet<string>();
        for (int i = 0; i < 200; i++)
        {
            // 31 seconds is just past the limit; without it the current track would be kept and
            // nothing new drawn.
            m.Reloj.Advance(TimeSpan.FromSeconds(31));
            m.M.PlayMusicaJuego();
            Assert.NotSame(anterior, m.Fuente.clip);
            anterior = m.Fuente.clip;
            vistas.Add(anterior!.name);
        }
        // Over 200 draws all three tracks must turn up, so avoiding the last one does not shut
        // another out.
        Assert.Equal(3, vistas.Count);
    }

    [Fact]
    public void With_one_level_clip_or_none_the_draw_still_ends()
    {
        using var m = new MusicaDePrueba();
        var unica = AudioClip.Named("MusicaJuego2");
        // With a single clip, drawing until a different one appears would never end. The same clip
        // is started again instead, as the play count of 2 shows.
        m.M.musicaJuego = new[] { unica };
        m.M.PlayMusicaJuego();
        m.Reloj.Advance(TimeSpan.FromSeconds(31));
        m.M.PlayMusicaJuego();
        Assert.Same(unica, m.Fuente.clip);
        Assert.Equal(2, m.Fuente.PlayCount);

        m.M.PlayMusicaHome();
        // An array holding only null has nothing to play: the error is logged, and both the home
        // clip and the recorded kind stay as they were.
        m.M.musicaJuego = new AudioClip[] { null! };
        m.M.PlayMusicaJuego();
        Assert.Equal("MusicaHome", m.Fuente.clip!.name);
        Assert.Equal(ControlMusicaGeneral.TipoMusicaActiva.Home, m.M.tipoMusicaActiva);
        Assert.Contains(m.H.Log.Errors, e => e.Contains("no hay musicaJuego"));
    }

    [Fact]
    public void Fade_out_stops_a_fade_already_running()
    {
        using var m = new MusicaDePrueba();
        m.M.PlayMusicaJuego();
        // Lowering the volume first gives the slow fade upwards some distance to cover.
        m.M.ActualizarVolumenMenuPause(0);
        m.M.ActualizarVolumenSegunPreferenciasUsuario(3);   // slowly back up...
        m.H.StepSeconds(0.5f);
        m.M.FadeOut(0.5f);                                  // ...and out over it
        m.H.StepSeconds(0.6f);
        Assert.Equal(0f, m.Fuente.volume, 4);
        // The first fade had 2.5 seconds left when it was cut off. Waiting past that point shows
        // that it does not bring the volume back.
        m.H.StepSeconds(3f);
        Assert.Equal(0f, m.Fuente.volume, 4);
        Assert.True(m.Fuente.isPlaying);   // the clip goes on, silent
    }

    [Fact]
    public void Interface_clicks_play_only_when_their_object_exists()
    {
        using var m = new MusicaDePrueba();
        var ui = m.H.Find("/Sonidos")!.GetComponent<SonidosUI>()!;
        var entra = m.H.Find("/Sonidos/GUI_In")!.GetComponent<AudioSource>()!;
        ui.SonidosGUI_In();
        Assert.Equal(1, entra.PlayCount);
        GameObject.Destroy(m.H.Find("/Sonidos/GUI_Out")!);
        // A step passes after the destruction, so the click is tried once the object is gone.
        m.H.Step();
        ui.SonidosGUI_Out();
        // A missing object gives false and no logged error, while an existing one gives true.
        Assert.False(SonidosUI.Reproducir("GUI_Out"));
        Assert.True(SonidosUI.Reproducir("Chapuzon"));
        Assert.Empty(m.H.Log.Errors);
    }
}
