using Tindrel.Engine;

namespace Tindrel.Game;

public enum GameMode { Default = 0 }

/// <summary>Controller family: which face-button glyphs the controller shows.</summary>
public enum ControllerType { Generic = 0, Xbox = 1, PS = 2, Switch = 3 }

/// <summary>Glyph slot: the colour-filter button the glyph belongs to.</summary>
public enum MFiGlyphType { Arriba = 0, Derecha = 1, Abajo = 2 }

/// <summary>One entry of the known-controllers list.</summary>
public sealed class GamepadController
{
    public string EditorControllerName = "";
    public string ControllerName = "";
    public string ControllerGUID = "";
    public string ControllerType = "";

    /// <summary>The family by its exact member name; anything else is Generic.</summary>
    public ControllerType GetControllerType() =>
        Enum.TryParse<ControllerType>(ControllerType, false, out var t) && Enum.IsDefined(t) && !int.TryParse(ControllerType, out _)
            ? t : Game.ControllerType.Generic;
}

/// <summary>
/// The known-controllers list and the family rule. A controller is found by its hardware-type
/// identifier when it reports one; the desktop's devices often do not, so their name is tried next.
/// </summary>
public static class GamepadCatalog
{
    public const string ResourcePath = "json/gamepad/controllers";
    public const string MFiEditorName = "iOS MFi Gamepad";

    static readonly string[] psNamesUnderMFi =
        { "DUALSHOCK 4 Wireless Controller", "DualSense Wireless Controller", "PLAYSTATION(R)3 Controller", "HORIPAD mini4" };

    /// <summary>Reads a {"Items": [...]} text; a missing or broken text gives an empty list and an error line.</summary>
    public static GamepadController[] Parse(string? json)
    {
        if (string.IsNullOrWhiteSpace(json))
        {
            Log.Error("*** ERROR *** GamepadManager: no se encuentra la lista de mandos '" + ResourcePath + "'");
            return Array.Empty<GamepadController>();
        }
        var items = JsonHelper.FromJson<GamepadController>(json);
        if (items == null)
        {
            Log.Error("*** ERROR *** GamepadManager: lista de mandos no válida '" + ResourcePath + "'");
            return Array.Empty<GamepadController>();
        }
        var list = new List<GamepadController>(items.Length);
        foreach (var c in items)
        {
            if (c == null) continue;
            c.EditorControllerName ??= "";
            c.ControllerName ??= "";
            c.ControllerGUID ??= "";
            c.ControllerType ??= "";
            list.Add(c);
        }
        return list.ToArray();
    }

    public static GamepadController[] Load() => Parse(Resources.LoadText(ResourcePath));

    /// <summary>The hardware-type identifier as the list writes it: 32 lowercase hex digits, 8-4-4-4-12.</summary>
    public static string GuidText(Guid g) => g.ToString("D");

    /// <summary>The family of a controller with this name and hardware type, logging the search.</summary>
    public static ControllerType Family(IReadOnlyList<GamepadController> list, string? name, Guid hardwareType)
    {
        name ??= "";
        Log.Info("Gamepad controller name: " + name);
        string guid = GuidText(hardwareType);
        Log.Info("Searching controller GUID in gamepad DDBB: " + guid);
        GamepadController? match = null;
        if (hardwareType != Guid.Empty)
            foreach (var c in list)
                if (c.ControllerGUID == guid) { match = c; break; }
        match ??= ByName(list, name);
        if (match == null) return ControllerType.Generic;

        Log.Info("Controller found in gamepad DDBB");
        Log.Info("Controller Name: " + match.ControllerName);
        Log.Info("Editor Controller Name: " + match.EditorControllerName);
        if (match.EditorControllerName == MFiEditorName && psNamesUnderMFi.Contains(name)) return ControllerType.PS;
        return match.GetControllerType();
    }

    // Device names vary by driver ("Xbox 360 Controller for Windows", "Sony Interactive Entertainment
    // Wireless Controller"): a whole-name match first, then the longest listed name inside the device's.
    static GamepadController? ByName(IReadOnlyList<GamepadController> list, string name)
    {
        string n = name.Trim();
        if (n.Length == 0) return null;
        foreach (var c in list)
            if (Same(c.ControllerName, n) || Same(c.EditorControllerName, n)) return c;
        GamepadController? best = null;
        int bestLen = 0;
        foreach (var c in list)
        {
            var key = c.ControllerName.Trim();
            if (key.Length > bestLen && n.Contains(key, StringComparison.OrdinalIgnoreCase)) { best = c; bestLen = key.Length; }
        }
        return best;
    }

    static bool Same(string a, string b) => a.Trim().Length > 0 && string.Equals(a.Trim(), b, StringComparison.OrdinalIgnoreCase);
}
