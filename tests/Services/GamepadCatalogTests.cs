/*
 * Covers how a pad is sorted into a controller family from a JSON list. Parse reads a given text
 * and Load the shipped list; both yield entries that Family searches, by hardware GUID when there
 * is one and by pad name when the GUID is empty. A pad that matches nothing, or whose entry has an
 * unusable type, comes out as Generic. Log lines are part of what is checked, through the harness
 * inherited from ServiceTest.
 */
using Tindrel.Engine;
using Tindrel.Game;

namespace Tindrel.Tests.Services;

public class GamepadCatalogTests : ServiceTest
{
    /// <summary>
    /// Matches the fixture's MFi entry, whose own type is Xbox, so a PS result cannot have come
    /// from the entry.
    /// </summary>
    static readonly Guid dualSenseGuid = Guid.Parse("0CE6054C-0000-0000-0000-504944564944");
    static readonly Guid xboxGuid = Guid.Parse("02FF045E-0000-0000-0000-504944564944");

    // A small list in the resource's shape: one GUID-keyed entry per family and the MFi entry.
    const string Fixture = """
    {"Items": [
      {"EditorControllerName": "XInput Gamepad", "ControllerName": "Xbox One", "ControllerGUID": "02ff045e-0000-0000-0000-504944564944", "ControllerType": "Xbox"},
      {"EditorControllerName": "iOS MFi Gamepad", "ControllerName": "MFi", "ControllerGUID": "0ce6054c-0000-0000-0000-504944564944", "ControllerType": "Xbox"},
      {"EditorControllerName": "Pro Controller", "ControllerName": "Switch Pro", "ControllerGUID": "2009057e-0000-0000-0000-504944564944", "ControllerType": "Switch"},
      {"EditorControllerName": "Odd", "ControllerName": "Odd pad", "ControllerGUID": "11111111-0000-0000-0000-000000000000", "ControllerType": "xbox"}
    ]}
    """;

    /// <summary>
    /// The GUID is the same in the three rows, so the name alone decides between PS and the entry's
    /// Xbox type.
    /// </summary>
    [Theory]
    [InlineData("DualSense Wireless Controller", ControllerType.PS)]   // listed under MFi: PS whatever the entry says
    [InlineData("DUALSHOCK 4 Wireless Controller", ControllerType.PS)]
    [InlineData("Some MFi pad", ControllerType.Xbox)]                   // MFi entry, not a PS name: the entry's own type
    public void ByHardwareType_TheMFiEntryGivesPSForPlayStationNames(string name, ControllerType expected)
    {
        var list = GamepadCatalog.Parse(Fixture);
        Assert.Equal(expected, GamepadCatalog.Family(list, name, dualSenseGuid));
        // Guid prints in lower case, so the GUID parsed from upper-case text above is searched and
        // logged in this form.
        Assert.True(h.Log.Contains("Searching controller GUID in gamepad DDBB: 0ce6054c-0000-0000-0000-504944564944"));
        Assert.True(h.Log.Contains("Editor Controller Name: iOS MFi Gamepad"));
    }

    [Fact]
    public void By_hardware_type_exact_text_only_and_type_names_are_case_sensitive()
    {
        var list = GamepadCatalog.Parse(Fixture);
        Assert.Equal(ControllerType.Xbox, GamepadCatalog.Family(list, "whatever", xboxGuid));
        // A random GUID matches no entry, and the unknown GUID does not fall back to an error: the
        // family is simply Generic.
        Assert.Equal(ControllerType.Generic, GamepadCatalog.Family(list, "unknown", Guid.NewGuid()));
        // The entry's GUID is lowercase; an entry written in upper case would never match.
        var upper = GamepadCatalog.Parse(Fixture.Replace("02ff045e", "02FF045E"));
        Assert.Equal(ControllerType.Generic, GamepadCatalog.Family(upper, "whatever", xboxGuid));
        // "xbox" is not a member name.
        Assert.Equal(ControllerType.Generic, GamepadCatalog.Family(list, "x", Guid.Parse("11111111-0000-0000-0000-000000000000")));
    }

    /// <summary>
    /// Names match without regard to case, as the lower-case dualshock row shows. "Wireless
    /// Controller" alone must not count as PlayStation, or the 8BitDo row would come out as PS.
    /// </summary>
    [Theory]
    [InlineData("Xbox 360 Controller", ControllerType.Xbox)]
    [InlineData("Xbox Wireless Controller", ControllerType.Xbox)]
    [InlineData("XInput Gamepad (GLFW)", ControllerType.Xbox)]
    [InlineData("Microsoft X-Box One pad", ControllerType.Xbox)]
    [InlineData("PS4 Controller", ControllerType.PS)]
    [InlineData("Sony Interactive Entertainment Wireless Controller", ControllerType.PS)]
    [InlineData("DualSense Wireless Controller", ControllerType.PS)]
    [InlineData("dualshock 4 wireless controller", ControllerType.PS)]
    [InlineData("Nintendo Switch Pro Controller", ControllerType.Switch)]
    [InlineData("Joy-Con (L/R)", ControllerType.Switch)]
    [InlineData("8BitDo Wireless Controller", ControllerType.Generic)]
    [InlineData("Logitech Dual Action", ControllerType.Generic)]
    [InlineData("Keyboard", ControllerType.Generic)]
    [InlineData("", ControllerType.Generic)]
    public void Without_a_hardware_type_the_shipped_list_matches_by_name(string name, ControllerType expected)
    {
        var list = GamepadCatalog.Load();
        Assert.NotEmpty(list);
        // Guid.Empty stands for a pad with no hardware type and switches the search to names.
        Assert.Equal(expected, GamepadCatalog.Family(list, name, Guid.Empty));
    }

    [Fact]
    public void The_shipped_list_only_uses_family_names()
    {
        var list = GamepadCatalog.Load();
        // The false argument keeps the parse case-sensitive, so a type such as "xbox" in the
        // shipped list fails here, with the offending text as the message, instead of quietly
        // turning pads into Generic.
        Assert.All(list, c => Assert.True(Enum.TryParse<ControllerType>(c.ControllerType, false, out _), c.ControllerType));
        Assert.Contains(list, c => c.GetControllerType() == ControllerType.Switch);
        Assert.Empty(h.Log.Errors);
    }

    /// <summary>
    /// The last row is valid JSON without an Items list, and it must be handled like unreadable
    /// text: an empty list and a logged error, with no exception reaching the caller.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("{\"Other\": []}")]
    public void AMissingOrBrokenList_GivesNoEntriesAndAnErrorLine(string? text)
    {
        Assert.Empty(GamepadCatalog.Parse(text));
        Assert.Contains(h.Log.Errors, e => e.Contains("GamepadManager"));
    }
}
