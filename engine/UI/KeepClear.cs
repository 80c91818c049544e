namespace Tindrel.Engine;

/// <summary>
/// Marks a widget that whole-screen panels must leave uncovered (a pause button drawn over them, say).
/// </summary>
public sealed class KeepClear : Component
{
    public override void OnEnable() => GameObject.World.GetModule<UISystem>().AddKeepClear(this);
    public override void OnDisable() => GameObject.World.FindModule<UISystem>()?.RemoveKeepClear(this);
}
