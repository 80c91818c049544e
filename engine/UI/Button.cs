namespace Tindrel.Engine;

/// <summary>
/// A clickable control. A click (a touch pressed and released on it, not taken by a scroll drag,
/// or <see cref="Click"/> by code) runs the scene-bound calls (<see cref="clickTargets"/> with
/// <see cref="clickMethods"/>) and then the listeners of <see cref="onClick"/>.
/// </summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public GameObject[] clickTargets = Array.Empty<GameObject>();
    public string[] clickMethods = Array.Empty<string>();
    public readonly UIEvent onClick;

    public Button() => onClick = new UIEvent(RunSceneCalls);

    void RunSceneCalls() => SceneCalls.Run(clickTargets, clickMethods, "Button " + (GameObject?.Name ?? ""));

    /// <summary>Clicks as a tap would: nothing when the button is not interactable.</summary>
    public bool Click()
    {
        if (!IsInteractable()) return false;
        onClick.Invoke();
        return true;
    }

    public void OnPointerClick(PointerData p) => Click();
}
