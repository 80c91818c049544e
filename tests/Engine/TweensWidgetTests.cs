/*
 * Steps a harness by a fixed 0.125 s frame and reads widget values between steps, so expected
 * mid-way values follow from frame counts: eight frames make one second.
 */
using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Tests.Engine;

public class TweensWidgetTests
{
    [Fact]
    public void Widget_fades_slides_and_scrolls()
    {
        using var h = new Harness { FrameTime = 0.125f };
        var canvas = UI.Canvas();
        var panel = UI.Box("Panel", canvas, 0, 0, 400, 200);
        var group = panel.GameObject.AddComponent<CanvasGroup>();
        var label = panel.Img();
        label.color = new Color(1, 0.5f, 0, 1);
        group.Fade(0, 1).SetEase(Ease.Linear);
        label.Fade(0.5f, 1).SetEase(Ease.Linear);
        panel.TweenAnchorPosX(100, 1).SetEase(Ease.Linear);

        var content = UI.Box("Content", panel, 0, 0, 1200, 200);
        var scroll = panel.GameObject.AddComponent<ScrollRect>();
        scroll.content = content; scroll.vertical = false;
        h.Step();
        // Starts a frame after the other tweens. Two frames are 0.25 s of its 0.5 s, hence the 0.5
        // below.
        scroll.TweenHorizontalNormalizedPosition(1, 0.5f).SetEase(Ease.Linear);
        h.Step(2);
        Assert.Equal(0.5f, scroll.horizontalNormalizedPosition, 3);
        h.Step(1);
        // Four frames, or 0.5 s, have run since the fades began: label alpha is halfway from 1 to
        // 0.5, giving 0.75.
        Assert.Equal(0.5f, group.alpha, 4);
        Assert.Equal(new Color(1, 0.5f, 0, 0.75f), label.color);
        Assert.Equal(new Vector2(50, 0), panel.anchoredPosition);
        h.Step(4);
        Assert.Equal(0, group.alpha);
        Assert.Equal(1f, scroll.horizontalNormalizedPosition, 3);
    }

    [Fact]
    public void Killing_a_groups_fade_without_completing_skips_its_end_step()
    {
        using var h = new Harness { FrameTime = 0.125f };
        var fondo = UI.Box("PanelFondo", UI.Canvas(), 0, 0, 1024, 768);
        var group = fondo.GameObject.AddComponent<CanvasGroup>();
        group.Fade(0, 1).OnComplete(() => fondo.GameObject.SetActive(false));
        h.Step(2);
        Assert.Equal(1, Tween.KillTarget(group));
        group.Fade(1, 0.5f);
        // One second outlasts the new fade and the killed one's full length, so a surviving end
        // step would have deactivated the object by now.
        h.Step(8);
        Assert.True(fondo.GameObject.ActiveSelf);
        Assert.Equal(1, group.alpha);
    }
}
