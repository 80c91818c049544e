using Tindrel.Engine;

namespace Tindrel.Game;

public enum HapticKind { SelectionChange = 0, ImpactLight = 1, ImpactMedium = 2, ImpactHeavy = 3, Success = 4, Warning = 5, Failure = 6 }

/// <summary>A haptic-feedback device: whether there is one, the on/off switch, and the seven patterns.</summary>
public interface IHapticService
{
    bool IsSupported();
    void SetEnabled(bool enabled);
    void Play(HapticKind kind);
}

/// <summary>A desktop has no haptic device.</summary>
public sealed class NoHapticService : IHapticService
{
    public bool IsSupported() => false;
    public void SetEnabled(bool enabled) { }
    public void Play(HapticKind kind) { }
}

/// <summary>Haptic feedback of seven kinds, played only when the device has haptics.</summary>
public class HapticController : Component
{
    public static HapticController? instance;
    /// <summary>The device supports haptics; false until the component's first frame.</summary>
    public static bool HapticDevice;
    /// <summary>The kind played at an explosion when the player never chose one.</summary>
    public int DefaultIdHapticFeedbackExplosionType = 6;

    /// <summary>The haptic device; the one place a real one plugs in.</summary>
    public static IHapticService Service = new NoHapticService();

    public override void Awake() => instance = this;

    public override void Start() => InitializeHapticSupport();

    public override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public static void InitializeHapticSupport()
    {
        Log.Info("Starting HapticController...");
        HapticDevice = Service.IsSupported();
        Service.SetEnabled(HapticDevice);
        Log.Info("Haptic Supported: " + (HapticDevice ? "True" : "False"));
        Log.Info("Haptic Enabled: " + (HapticDevice ? "True" : "False"));
    }

    /// <summary>Plays kind 0 to 6; any other value (the options store -1 for off) plays nothing.</summary>
    public static void PlayHaptics(int idHapticFeedbackExplosionType)
    {
        switch (idHapticFeedbackExplosionType)
        {
            case 0: SelectionChange(); break;
            case 1: ImpactLight(); break;
            case 2: ImpactMedium(); break;
            case 3: ImpactHeavy(); break;
            case 4: Success(); break;
            case 5: Warning(); break;
            case 6: Failure(); break;
        }
    }

    static void Play(HapticKind kind)
    {
        if (HapticDevice) Service.Play(kind);
    }

    public static void SelectionChange() => Play(HapticKind.SelectionChange);
    public static void ImpactLight() => Play(HapticKind.ImpactLight);
    public static void ImpactMedium() => Play(HapticKind.ImpactMedium);
    public static void ImpactHeavy() => Play(HapticKind.ImpactHeavy);
    public static void Success() => Play(HapticKind.Success);
    public static void Warning() => Play(HapticKind.Warning);
    public static void Failure() => Play(HapticKind.Failure);
}
