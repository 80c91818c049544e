/*
 * Checks AudioSource, AudioClip and AudioListener as state and clocks: tests step a Harness at
 * 1/60 s and read the play position, the flags and the effective volume. Source makes an active
 * object with a registered clip, and the tests then drive Play, Pause, Stop and activation. Clips
 * are looked up by name, while listener volume and pause belong to the Harness's world and start
 * afresh with the next one.
 */
using Tindrel.Engine;

namespace Tindrel.Tests.Engine;

public class AudioTests
{
    /// <summary>
    /// The source does not start by itself: it is created on an active object before the clip is
    /// set, and playOnAwake is left alone.
    /// </summary>
    static AudioSource Source(string name, string clip, float length, bool loop = false)
    {
        var s = new GameObject(name).AddComponent<AudioSource>();
        s.clip = AudioClip.Register(clip, length);
        s.loop = loop;
        return s;
    }

    [Fact]
    public void A_source_plays_on_real_time_pauses_and_ends_at_the_clip_length()
    {
        using var h = new Harness();
        var salto = Source("Salto", "prueba-salto", 0.5f);
        Assert.False(salto.isPlaying);
        salto.Play();
        Assert.True(salto.isPlaying);
        Assert.Equal(1, salto.PlayCount);

        // 15 steps are 0.25 s of real time, half of the 0.5 s clip, and they count although the
        // time scale is 0.
        h.TimeScale = 0;                               // sound does not stop with the game clock
        h.Step(15);
        Assert.Equal(0.25f, salto.time, 3);
        salto.Pause();
        h.Step(15);
        Assert.False(salto.isPlaying);
        Assert.True(salto.IsPaused);
        Assert.Equal(0.25f, salto.time, 3);
        salto.Play();                                  // Play on a paused source resumes it
        Assert.Equal(0.25f, salto.time, 3);
        // A resume does not add to PlayCount; a start from the beginning does.
        Assert.Equal(1, salto.PlayCount);
        salto.Pause();
        salto.UnPause();
        // 16 steps add about 0.267 s to the 0.25 s already played, just past the 0.5 s end.
        h.Step(16);
        Assert.False(salto.isPlaying);                // past 0.5 s: over, back to the start
        Assert.Equal(0f, salto.time);

        salto.Play();
        h.Step(10);
        salto.Play();                                  // playing again starts over
        Assert.Equal(0f, salto.time);
        // Three starts count: the first Play, the one after the clip ended, and the one that cut
        // in. The resume is left out.
        Assert.Equal(3, salto.PlayCount);
        salto.Stop();
        Assert.False(salto.isPlaying);
        Assert.Equal(0f, salto.time);
    }

    [Fact]
    public void A_looping_source_wraps_and_switching_its_object_off_silences_it()
    {
        using var h = new Harness();
        var musica = Source("MusicaGeneral", "prueba-musica", 1f, loop: true);
        musica.Play();
        // 90 steps are 1.5 s; in a 1 s loop the position wraps to 0.5.
        h.Step(90);
        Assert.True(musica.isPlaying);
        Assert.Equal(0.5f, musica.time, 2);
        musica.time = 5f;                              // clamped into the clip
        Assert.Equal(1f, musica.time);

        // Deactivation stops the sound inside the call, with no step between.
        musica.GameObject.SetActive(false);
        Assert.False(musica.isPlaying);
        musica.Play();                                 // refused while inactive, with a warning
        Assert.False(musica.isPlaying);
        Assert.True(h.Log.Contains("inactivo"));
        // Coming back does not resume the sound: playOnAwake is not set, and the earlier Play is
        // forgotten.
        musica.GameObject.SetActive(true);
        Assert.False(musica.isPlaying);

        var sinClip = new GameObject("Vacio").AddComponent<AudioSource>();
        sinClip.Play();
        Assert.False(sinClip.isPlaying);
        Assert.True(h.Log.Contains("sin clip"));

        // playOnAwake is set after the component woke, so the object is switched off and on to
        // give the flag an activation to act on.
        var auto = Source("Auto", "prueba-auto", 2f);
        auto.playOnAwake = true;
        auto.GameObject.SetActive(false);
        auto.GameObject.SetActive(true);
        Assert.True(auto.isPlaying);
    }

    /// <summary>
    /// The heard volume is the listener's, clamped to 0..1, times the source's: 0.5 × 0.8 = 0.4,
    /// and -1 counts as 0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.8f, 0.4f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(2f, 0.5f, 0.5f)]      // listener volume clamps to 1
    [InlineData(-1f, 0.5f, 0f)]
    public void The_listener_volume_scales_every_source(float listener, float volume, float heard)
    {
        using var h = new Harness();
        var s = Source("GUI_In", "prueba-gui", 0.1f);
        s.volume = volume;
        AudioListener.Volume = listener;
        Assert.Equal(heard, s.EffectiveVolume, 4);
        // Mute wins over both volumes but is kept apart from them.
        s.mute = true;
        Assert.Equal(0f, s.EffectiveVolume);
    }

    [Fact]
    public void Listener_state_belongs_to_the_world_and_clips_are_found_by_name()
    {
        // Braces end the first world before the second begins, so a value left over in static
        // state would show up below.
        using (var h = new Harness())
        {
            AudioListener.Volume = 0;
            AudioListener.Pause = true;
            var s = Source("Pasos", "prueba-pasos", 1f);
            s.Play();
            h.Step(30);
            Assert.Equal(0f, s.time);                  // a paused listener holds every clock
        }
        using (var h = new Harness())
        {
            Assert.Equal(1f, AudioListener.Volume);
            Assert.False(AudioListener.Pause);
            // The scene names a clip not registered yet. It gets a placeholder of length 0, which
            // a later Register fills in place, so sources already holding it see the new length.
            var roots = SceneFile.Build("object Chapuzon\n  component AudioSource\n    clip prueba-chapuzon\n    volume 0.7\n", "s.scene", h.World);
            var src = roots[0].GetComponent<AudioSource>()!;
            Assert.Same(AudioClip.Find("prueba-chapuzon"), src.clip);
            Assert.Equal(0f, src.clip!.length);         // unknown until the window registers the sound
            AudioClip.Register("prueba-chapuzon", 1.5f);
            Assert.Equal(1.5f, src.clip.length);
            Assert.Equal(0.7f, src.volume);
        }
    }
}
