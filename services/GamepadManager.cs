using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// The one input player every component reads the controller through, the controller maps of the
/// current mode, the known-controllers list, and the glyph that shows which face button works a filter.
/// </summary>
public class GamepadManager : Component
{
    public static GamepadManager? instance;

    // Glyph sprites by resource path.
    public string Generic_a = "Gamepad/Generic_a";
    public string Generic_b = "Gamepad/Generic_b";
    public string Generic_x = "Gamepad/Generic_x";
    public string Generic_y = "Gamepad/Generic_y";
    public string Ps_down = "Gamepad/Ps_down";
    public string Ps_left = "Gamepad/Ps_left";
    public string Ps_right = "Gamepad/Ps_right";
    public string Ps_up = "Gamepad/Ps_up";
    public string Switch_generic_down = "Gamepad/Switch_generic_down";
    public string Switch_generic_left = "Gamepad/Switch_generic_left";
    public string Switch_generic_right = "Gamepad/Switch_generic_right";
    public string Switch_generic_up = "Gamepad/Switch_generic_up";

    public int PlayerId;
    /// <summary>The input player <see cref="PlayerId"/>; read by every user of the controller.</summary>
    public InputPlayer Player { get; private set; } = null!;

    GameMode _currentGameMode;
    GamepadController[] _gamepadControllers = Array.Empty<GamepadController>();
    static readonly Dictionary<GameMode, string> _gameModeToMapCategory = new() { [GameMode.Default] = "Default" };

    InputSystem? system;

    public IReadOnlyList<GamepadController> Controllers => _gamepadControllers;
    public GameMode CurrentGameMode => _currentGameMode;

    public override void Awake()
    {
        instance = this;
        system = Input.System;
        Player = system.GetPlayer(PlayerId);
        _currentGameMode = GameMode.Default;
        ApplyMaps();
        system.ControllerAdded += OnControllerAdded;
        _gamepadControllers = GamepadCatalog.Load();
    }

    public override void OnDestroy()
    {
        if (system != null) system.ControllerAdded -= OnControllerAdded;
        if (instance == this) instance = null;
    }

    // A newly connected pad gets only the current mode's maps.
    void OnControllerAdded(Controller c) => ApplyMaps();

    public void ChangeGameMode(GameMode mode)
    {
        _currentGameMode = mode;
        ApplyMaps();
    }

    void ApplyMaps()
    {
        Player.SetMapsEnabled(false);
        if (_gameModeToMapCategory.TryGetValue(_currentGameMode, out var category))
            Player.SetMapsEnabled(true, category);
    }

    /// <summary>The family of one controller; none at all is Generic.</summary>
    public ControllerType GetControllerType(Controller? controller) =>
        controller == null ? ControllerType.Generic : GamepadCatalog.Family(_gamepadControllers, controller.Name, controller.HardwareTypeGuid);

    /// <summary>The controller the glyphs are for: the last active one, else the first pad.</summary>
    public Controller? CurrentController()
    {
        var c = Player.LastActiveController;
        if (c != null) return c;
        var pads = Player.Joysticks;
        return pads.Count > 0 ? pads[0] : null;
    }

    /// <summary>Resource path of the glyph for a filter slot on the current controller; none for an unknown slot.</summary>
    public string? GetSpriteForCurrentController(MFiGlyphType glyphType)
    {
        var family = GetControllerType(CurrentController());
        return (glyphType, family) switch
        {
            (MFiGlyphType.Arriba, ControllerType.Xbox) => Generic_y,
            (MFiGlyphType.Arriba, ControllerType.PS) => Ps_up,
            (MFiGlyphType.Arriba, ControllerType.Switch) => Generic_x,
            (MFiGlyphType.Arriba, _) => Switch_generic_up,
            (MFiGlyphType.Derecha, ControllerType.Xbox) => Generic_b,
            (MFiGlyphType.Derecha, ControllerType.PS) => Ps_right,
            (MFiGlyphType.Derecha, ControllerType.Switch) => Generic_a,
            (MFiGlyphType.Derecha, _) => Switch_generic_right,
            (MFiGlyphType.Abajo, ControllerType.Xbox) => Generic_a,
            (MFiGlyphType.Abajo, ControllerType.PS) => Ps_down,
            (MFiGlyphType.Abajo, ControllerType.Switch) => Generic_b,
            (MFiGlyphType.Abajo, _) => Switch_generic_down,
            _ => null,
        };
    }

    /// <summary>The glyph of a filter slot for the controller in use; the neutral set while no manager is in the scene.</summary>
    public static string? SpriteParaControlActual(MFiGlyphType glyphType)
    {
        if (instance.Alive()) return instance!.GetSpriteForCurrentController(glyphType);
        return glyphType switch
        {
            MFiGlyphType.Arriba => "Gamepad/Switch_generic_up",
            MFiGlyphType.Derecha => "Gamepad/Switch_generic_right",
            MFiGlyphType.Abajo => "Gamepad/Switch_generic_down",
            _ => null,
        };
    }
}
