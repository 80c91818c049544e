namespace Tindrel.Engine;

/// <summary>
/// Fades a widget subtree (alpha multiplies down the tree), and can make it ignore input:
/// not interactable (controls do not react) or not blocking (touches pass through to what is behind).
/// </summary>
public sealed class CanvasGroup : Component
{
    public float alpha = 1f;
    public bool interactable = true;
    public bool blocksRaycasts = true;
    /// <summary>Stops the groups above from affecting this subtree.</summary>
    public bool ignoreParentGroups;
}
