/*
 * Builds an asset from JSON text in one pass over maps, then control schemes, adding each item
 * through the same Add methods that code uses. Every object is first checked against its list of
 * allowed fields, then read by helpers that treat an absent field as empty, false or no items. A
 * JSON path such as $.maps[0].actions[2] is carried along so that errors can say where they arose.
 * Within a map, actions are added before bindings, because a binding is accepted only if its
 * action exists.
 */
using System.Text.Json;

namespace Engine.Input.Actions;

public sealed partial class InputActionAsset
{
    /// <summary>
    /// These lists are the whole accepted vocabulary: a new JSON field must be added here as well
    /// as read in FromJson, or Check rejects it.
    /// </summary>
    private static readonly string[] AssetFields = { "name", "maps", "controlSchemes" };
    private static readonly string[] MapFields = { "name", "actions", "bindings" };
    private static readonly string[] ActionFields = { "name", "type", "expectedControlType", "interactions", "processors", "initialStateCheck" };
    private static readonly string[] BindingFields = { "name", "path", "interactions", "processors", "groups", "action", "isComposite", "isPartOfComposite" };
    private static readonly string[] SchemeFields = { "name", "bindingGroup", "devices" };
    private static readonly string[] DeviceFields = { "devicePath", "isOptional" };

    /// <summary>
    /// Reads an asset from JSON: { name, maps: [{ name, actions: [{ name, type, expectedControlType, interactions,
    /// processors, initialStateCheck }], bindings: [{ name, path, interactions, processors, groups, action,
    /// isComposite, isPartOfComposite }] }], controlSchemes: [{ name, bindingGroup, devices: [{ devicePath,
    /// isOptional }] }] }. Unknown fields, wrong types or a missing name fail with the JSON path in the message.
    /// </summary>
    public static InputActionAsset FromJson(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        // The elements read below belong to this document and are usable only until it is disposed
        // at the end of the method. The lambdas that capture them are run at once by Wrap, so none
        // outlives it.
        using var doc = JsonDocument.Parse(json);
        var root = doc.RootElement;
        Check(root, "$", AssetFields);
        var asset = new InputActionAsset(RequiredString(root, "name", "$"));
        var mi = 0;
        foreach (var m in Array(root, "maps", "$"))
        {
            var mapPath = $"$.maps[{mi++}]";
            Check(m, mapPath, MapFields);
            var map = asset.AddActionMap(RequiredString(m, "name", mapPath));
            var ai = 0;
            foreach (var a in Array(m, "actions", mapPath))
            {
                var path = $"{mapPath}.actions[{ai++}]";
                Check(a, path, ActionFields);
                var typeText = OptionalString(a, "type", path);
                // Enum.TryParse also accepts numbers, so text such as "1" is turned away by the
                // int test. A missing type arrives as an empty string, which does not parse, so
                // the field is in effect required.
                if (!Enum.TryParse<InputActionType>(typeText, ignoreCase: true, out var type) || int.TryParse(typeText, out _))
                    throw new FormatException($"{path}.type: '{typeText}' is not an action type (Value, Button, PassThrough).");
                Wrap(path, () => map.AddAction(RequiredString(a, "name", path), type, OptionalString(a, "expectedControlType", path),
                    OptionalString(a, "interactions", path), OptionalString(a, "processors", path), OptionalBool(a, "initialStateCheck", path)));
            }
            var bi = 0;
            foreach (var b in Array(m, "bindings", mapPath))
            {
                var path = $"{mapPath}.bindings[{bi++}]";
                Check(b, path, BindingFields);
                var binding = Wrap(path, () => new InputBinding(RequiredString(b, "action", path), RequiredString(b, "path", path),
                    OptionalString(b, "name", path), OptionalString(b, "groups", path), OptionalString(b, "interactions", path),
                    OptionalString(b, "processors", path), OptionalBool(b, "isComposite", path), OptionalBool(b, "isPartOfComposite", path)));
                // AddBinding returns nothing, so the lambda returns the binding only to fit Wrap's
                // Func. The file's order is kept, which matters because composite parts must come
                // after their composite.
                Wrap(path, () => { map.AddBinding(binding); return binding; });
            }
        }
        var si = 0;
        foreach (var s in Array(root, "controlSchemes", "$"))
        {
            var path = $"$.controlSchemes[{si++}]";
            Check(s, path, SchemeFields);
            var devices = new List<InputDeviceRequirement>();
            var di = 0;
            foreach (var d in Array(s, "devices", path))
            {
                var devicePath = $"{path}.devices[{di++}]";
                Check(d, devicePath, DeviceFields);
                devices.Add(new InputDeviceRequirement(RequiredString(d, "devicePath", devicePath), OptionalBool(d, "isOptional", devicePath)));
            }
            var scheme = new InputControlScheme(RequiredString(s, "name", path), OptionalString(s, "bindingGroup", path), devices);
            Wrap(path, () => { asset.AddControlScheme(scheme); return scheme; });
        }
        return asset;
    }

    /// <summary>
    /// Adds the JSON path to argument errors from the constructors and Add methods, such as a
    /// duplicate action name. A FormatException from a helper inside the lambda is not caught, so
    /// its more exact path, for example $.maps[0].actions[2].name, is not prefixed a second time.
    /// </summary>
    private static T Wrap<T>(string path, Func<T> make)
    {
        try { return make(); }
        catch (ArgumentException ex) { throw new FormatException($"{path}: {ex.Message}", ex); }
    }

    private static void Check(JsonElement e, string path, string[] fields)
    {
        if (e.ValueKind != JsonValueKind.Object) throw new FormatException($"{path}: expected an object.");
        // Names are compared exactly, so "Name" is unknown where "name" is allowed. A field given
        // twice passes, and TryGetProperty then returns the last one.
        foreach (var p in e.EnumerateObject())
            if (System.Array.IndexOf(fields, p.Name) < 0) throw new FormatException($"{path}.{p.Name}: unknown field.");
    }

    /// <summary>
    /// This name hides System.Array inside the class, which is why Check spells that type out in
    /// full.
    /// </summary>
    private static JsonElement.ArrayEnumerator Array(JsonElement e, string name, string path)
    {
        // A default enumerator yields no elements, so a missing array reads as an empty one. An
        // explicit null is not missing and fails the next test.
        if (!e.TryGetProperty(name, out var v)) return default;
        if (v.ValueKind != JsonValueKind.Array) throw new FormatException($"{path}.{name}: expected an array.");
        return v.EnumerateArray();
    }

    private static string RequiredString(JsonElement e, string name, string path)
    {
        // Absent and empty text both come back with length 0, so both are reported as required.
        var s = OptionalString(e, name, path);
        if (s.Length == 0) throw new FormatException($"{path}.{name}: required.");
        return s;
    }

    private static string OptionalString(JsonElement e, string name, string path)
    {
        if (!e.TryGetProperty(name, out var v)) return string.Empty;
        if (v.ValueKind != JsonValueKind.String) throw new FormatException($"{path}.{name}: expected a string.");
        return v.GetString() ?? string.Empty;
    }

    private static bool OptionalBool(JsonElement e, string name, string path)
    {
        if (!e.TryGetProperty(name, out var v)) return false;
        if (v.ValueKind is not (JsonValueKind.True or JsonValueKind.False)) throw new FormatException($"{path}.{name}: expected true or false.");
        return v.GetBoolean();
    }
}
