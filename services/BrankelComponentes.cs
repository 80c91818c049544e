using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>Marks objects that only exist on other platforms: they remove themselves at their first frame.</summary>
public class BrankelDestroyOnAndroid : Component
{
    public override void Start() => Destroy(GameObject);
}

/// <summary>A button for trying the services by hand; counts its taps.</summary>
public class BrankelTestButton : Component
{
    public int taps;
    public void OnClick() => taps++;
}

/// <summary>Shows this platform's icon in a slot that carries one texture per platform.</summary>
public class BrankelIconSwitcher : Component
{
    public RawImage? slot;
    public string ios = "";
    public string android = "";

    public override void Start()
    {
        if (slot != null) slot.texture = android;
    }
}
