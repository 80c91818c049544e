/*
 * Checks the tween shortcuts for lights, audio sources and materials. Each test starts tweens on
 * scene objects, steps a harness a counted number of frames and reads the properties back, along
 * with whether the tween is still active.
 */
using Tindrel.Engine;

namespace Tindrel.Tests.Engine;

public class TweensPresentationTests
{
    [Fact]
    public void Light_flash_runs_out_and_back_and_volume_fades_stay_in_range()
    {
        using var h = new Harness { FrameTime = 1f / 64 };
        var light = new GameObject("luz-explota").AddComponent<Light>();
        light.intensity = 2;
        int steps = 0;
        // Two cycles of 0.05 s end after 0.1 s, well within the 16 frames (0.25 s) stepped below.
        light.TweenIntensity(8, 0.05f).SetEase(Ease.OutBounce).SetLoops(2, LoopType.Yoyo).OnStepComplete(() => steps++);
        float peak = 0;
        // The peak falls between the assertions, so a second tween samples the intensity on its
        // updates and keeps the highest value.
        var watch = Tween.Float(0, 1, 0.2f, _ => peak = MathF.Max(peak, light.intensity));
        var music = new GameObject("MusicaGeneral").AddComponent<AudioSource>();
        music.volume = 0.6f;
        music.TweenVolume(0, 0.5f).SetEase(Ease.Linear);
        h.Step(16);
        Assert.Equal(2, steps);
        Assert.Equal(2, light.intensity);
        Assert.InRange(peak, 7.9f, 8f);
        Assert.Equal(0.6f * 0.5f, music.volume, 3);
        h.Step(32);
        Assert.Equal(0, music.volume);
    }

    [Fact]
    public void Material_fade_uses_the_renderers_own_copy_and_dies_with_it()
    {
        using var h = new Harness { FrameTime = 0.125f };
        var shared = new Material(Shader.Standard, "cubo");
        var a = Primitives.Create(PrimitiveType.Cube, "a", shared);
        var b = Primitives.Create(PrimitiveType.Cube, "b", shared);
        var ra = a.GetComponent<MeshRenderer>()!;
        // The endless loop means the fade cannot finish by itself, so its end below must come from
        // destroying the object.
        var fade = ra.FadeMaterial(0, 1)!.SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        h.Step(4);
        Assert.Equal(0.5f, ra.sharedMaterial!.Alpha, 4);
        Assert.Equal(1f, shared.Alpha);
        Assert.Equal(1f, b.GetComponent<MeshRenderer>()!.sharedMaterial!.Alpha);
        Assert.True(Tween.IsTweeningTarget(ra.sharedMaterial));

        GameObject.Destroy(a);
        h.Step(2);
        Assert.False(fade.IsActive);

        // Tweening the shared material directly does change it, unlike the fade through the
        // renderer.
        var named = shared.TweenColor(Color.Red, 1).SetEase(Ease.Linear);
        h.Step(8);
        Assert.Equal(Color.Red, shared.color);
        Assert.False(named.IsActive);
    }
}
