/*
 * Parses input action assets from JSON text, once with a well-formed asset whose parts are looked
 * up again, and then with broken ones that must raise a FormatException pointing to the faulty
 * place.
 */
using Engine.Input.Actions;

namespace Engine.Tests.Input;

public sealed class InputActionAssetJsonTests
{
    [Fact]
    public void An_asset_reads_its_maps_actions_bindings_and_control_schemes_from_json()
    {
        var asset = InputActionAsset.FromJson("""
        {
          "name": "Pad",
          "maps": [ { "name": "Ui", "actions": [ { "name": "Ok", "type": "Button", "interactions": "Press" } ],
                      "bindings": [ { "path": "<Keyboard>/enter", "groups": "Keyboard", "action": "Ok" } ] } ],
          "controlSchemes": [ { "name": "Keyboard", "bindingGroup": "Keyboard", "devices": [ { "devicePath": "<Keyboard>", "isOptional": false } ] } ]
        }
        """);
        // The lookup path is the map name, a slash and the action name.
        var ok = asset.FindAction("Ui/Ok", throwIfNotFound: true)!;
        Assert.Equal(InputActionType.Button, ok.Type);
        Assert.Equal("<Keyboard>/enter", Assert.Single(ok.Bindings).Path);
        // The file says "Keyboard", so this also shows that group names match without regard to
        // case.
        Assert.True(ok.Bindings[0].InGroup("keyboard"));
        var scheme = Assert.Single(asset.ControlSchemes);
        Assert.Equal(new InputDeviceRequirement("<Keyboard>", false), Assert.Single(scheme.DeviceRequirements));
        // Enumerating the asset yields its actions, here the single Ok.
        Assert.Same(ok, Assert.Single(asset));
    }

    /// <summary>
    /// The cases are an unknown property, an unknown action type, a binding to an action the map
    /// lacks, and a missing name. The third is reported at the whole binding, not at its action
    /// field.
    /// </summary>
    [Theory]
    [InlineData("""{ "name": "A", "extra": 1 }""", "$.extra")]
    [InlineData("""{ "name": "A", "maps": [ { "name": "M", "actions": [ { "name": "X", "type": "Tap" } ] } ] }""", "$.maps[0].actions[0].type")]
    [InlineData("""{ "name": "A", "maps": [ { "name": "M", "bindings": [ { "path": "<Mouse>/press", "action": "Nope" } ] } ] }""", "$.maps[0].bindings[0]")]
    [InlineData("""{ "maps": [] }""", "$.name")]
    public void A_broken_asset_fails_naming_the_place(string json, string where)
    {
        var ex = Assert.Throws<FormatException>(() => InputActionAsset.FromJson(json));
        Assert.Contains(where, ex.Message);
    }
}
