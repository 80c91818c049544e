using System.Numerics;

namespace Tindrel.Engine;

/// <summary>
/// Lays its active children out left to right with <see cref="spacing"/> between them, aligned
/// inside the padding; with <see cref="fitContentWidth"/> its own width follows the row.
/// </summary>
public sealed class HorizontalLayoutGroup : Component
{
    public float spacing;
    public int paddingLeft, paddingRight, paddingTop, paddingBottom;
    public TextAnchor childAlignment = TextAnchor.UpperLeft;
    public bool fitContentWidth;

    public override void Awake() => GameObject.World.GetModule<UISystem>();

    /// <summary>Places the children now (the UI system also does it each frame).</summary>
    public void Arrange()
    {
        if (Transform is not RectTransform self) return;
        var kids = new List<(RectTransform rt, Vector2 size)>();
        foreach (var ch in self.Children)
            if (ch is RectTransform rt && ch.GameObject.ActiveSelf && !ch.GameObject.IsDestroyed)
                kids.Add((rt, rt.Size));
        float row = 0;
        foreach (var k in kids) row += k.size.X;
        if (kids.Count > 1) row += spacing * (kids.Count - 1);
        if (fitContentWidth) self.SetSizeWithCurrentAnchors(0, row + paddingLeft + paddingRight);

        var size = self.Size;
        float availW = size.X - paddingLeft - paddingRight, availH = size.Y - paddingTop - paddingBottom;
        int col = (int)childAlignment % 3, rowIdx = (int)childAlignment / 3;
        float hAlign = col * 0.5f;
        float x = paddingLeft + (availW - row) * hAlign;
        foreach (var (rt, s) in kids)
        {
            rt.anchorMin = rt.anchorMax = Vector2.Zero;
            rt.sizeDelta = s;
            float y = rowIdx switch
            {
                0 => size.Y - paddingTop - s.Y * (1 - rt.pivot.Y),
                1 => paddingBottom + (availH - s.Y) * 0.5f + s.Y * rt.pivot.Y,
                _ => paddingBottom + s.Y * rt.pivot.Y,
            };
            rt.anchoredPosition = new Vector2(x + s.X * rt.pivot.X, y);
            x += s.X + spacing;
        }
    }
}
