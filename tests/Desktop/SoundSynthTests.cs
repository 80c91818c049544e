/*
 * Checks the synthesised sounds as plain data: the level, length and repeatability of each clip's
 * samples, their packing into WAV bytes, and the matching of scene clip names to known clips. The
 * name lists of SoundSynth feed the per-clip checks, so a clip added to them is covered without a
 * new case here. The last test starts an AudioPlayer without sound and compares the lengths in the
 * engine's clip registry with freshly made samples; that registry outlives the test, so its
 * lengths are restored.
 */
using Tindrel.Desktop;

namespace Tindrel.Tests.Desktop;

[Collection(nameof(SoundSynthTests))] // only computes, touching nothing shared: runs beside the other tests
public class SoundSynthTests
{
    public static IEnumerable<object[]> AllClips =>
        SoundSynth.EffectNames.Concat(SoundSynth.MusicNames).Select(n => new object[] { n });

    [Theory]
    [MemberData(nameof(AllClips))]
    public void Every_clip_is_audible_in_range_and_starts_and_ends_quietly(string name)
    {
        var s = SoundSynth.Make(name);
        Assert.NotNull(s);
        Assert.All(s!, v => Assert.InRange(v, -1f, 1f));
        // An array of zeros would pass the range check and both end checks, so the peak is what
        // catches silence.
        Assert.True(s!.Max(MathF.Abs) > 0.1f, "clip is near silent");
        // No click at either end: the first and last samples are close to zero.
        Assert.InRange(MathF.Abs(s[0]), 0f, 0.05f);
        Assert.InRange(MathF.Abs(s[^1]), 0f, 0.05f);
        // The length the engine is told before the clip is made is the clip's own.
        Assert.Equal(SoundSynth.For(name)!.Value.Samples, s.Length);
        // Without the cast the division would be between integers, and a half-second effect would
        // count as 0 s.
        float seconds = s.Length / (float)SoundSynth.SampleRate;
        if (SoundSynth.IsMusic(name)) Assert.InRange(seconds, 6f, 40f);
        else Assert.InRange(seconds, 0.03f, 1.5f);
    }

    [Fact]
    public void Clips_are_the_same_every_start_and_unknown_names_give_nothing()
    {
        Assert.Equal(SoundSynth.Make("Explosion"), SoundSynth.Make("Explosion"));
        Assert.Equal(SoundSynth.Make("MusicaJuego1"), SoundSynth.Make("MusicaJuego1"));
        Assert.NotEqual(SoundSynth.Make("MusicaJuego1"), SoundSynth.Make("MusicaJuego2"));
        Assert.Null(SoundSynth.Make("NoSuchSound"));
    }

    [Fact]
    public void Wav_has_a_valid_header_and_clamped_samples()
    {
        var wav = SoundSynth.ToWav(new[] { 0f, 1f, -1f, 2f, float.NaN, 0.5f });
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(wav, 8, 4));
        // The RIFF size leaves out the first 8 bytes, the tag and the size field itself.
        Assert.Equal(wav.Length - 8, BitConverter.ToInt32(wav, 4));
        Assert.Equal(SoundSynth.SampleRate, BitConverter.ToInt32(wav, 24));
        // Six samples of 2 bytes each make 12 bytes of data, which begin at offset 44.
        Assert.Equal(12, BitConverter.ToInt32(wav, 40));
        var samples = Enumerable.Range(0, 6).Select(i => BitConverter.ToInt16(wav, 44 + 2 * i)).ToArray();
        // Full scale is 32767 on both sides, 2 is clamped to 1 and NaN becomes 0. Half scale is
        // 16383.5 and must come out as 16384, so truncating would fail.
        Assert.Equal(new short[] { 0, 32767, -32767, 32767, 0, 16384 }, samples);
    }
}

public class ClipNameTests
{
    static readonly string[] Known = SoundSynth.EffectNames.Concat(SoundSynth.MusicNames).ToArray();

    /// <summary>
    /// Case, spaces and hyphens do not prevent a match, and an unmatched ending is dropped:
    /// ExplosionPetardo finds Explosion. A name with no relative gives null.
    /// </summary>
    [Theory]
    [InlineData("Salto", "Salto")]
    [InlineData("FiltroAbajoOff", "FiltroAbajoOff")]
    [InlineData("ExplosionPetardo", "Explosion")]
    [InlineData("pasos-hierba", "Pasos")]
    [InlineData("MusicaHome2", "MusicaHome")]
    [InlineData("Musica Menus", "MusicaMenus")]
    [InlineData("musica-juego-3", "MusicaJuego1")]
    [InlineData("Zumbido", null)]
    public void Scene_clip_names_find_a_sound(string clip, string? expected) =>
        Assert.Equal(expected, AudioPlayer.Resolve(clip, Known));
}

public class AudioPlayerTests
{
    /// <summary>Without sound the clips are not made, yet every source knows how long its clip lasts.</summary>
    [Fact]
    public void Without_sound_every_clip_is_registered_with_its_own_length()
    {
        var names = SoundSynth.EffectNames.Concat(SoundSynth.MusicNames).ToArray();
        // The clip registry is the process's: the lengths other tests saw are put back afterwards.
        var before = names.Select(n => Tindrel.Engine.AudioClip.Find(n)?.length ?? 0).ToArray();
        try
        {
            using var player = new AudioPlayer();
            player.Start(false);
            Assert.False(player.Enabled);
            foreach (var name in names)
            {
                var clip = Tindrel.Engine.AudioClip.Find(name);
                Assert.NotNull(clip);
                // The 5 is the number of decimal places compared.
                Assert.Equal(SoundSynth.Make(name)!.Length / (float)SoundSynth.SampleRate, clip!.length, 5);
            }
        }
        finally
        {
            // A name that had no clip before goes back with length 0; it is not removed.
            for (int i = 0; i < names.Length; i++) Tindrel.Engine.AudioClip.Register(names[i], before[i]);
        }
    }
}
