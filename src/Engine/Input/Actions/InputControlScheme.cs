namespace Engine.Input.Actions;

/// <summary>A named set of bindings (one binding group) and the devices it needs.</summary>
public sealed class InputControlScheme
{
    public InputControlScheme(string name, string bindingGroup, IReadOnlyList<InputDeviceRequirement> devices)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        BindingGroup = string.IsNullOrEmpty(bindingGroup) ? name : bindingGroup;
        DeviceRequirements = devices ?? Array.Empty<InputDeviceRequirement>();
    }

    public string Name { get; }

    /// <summary>The binding group whose bindings belong to this scheme.</summary>
    public string BindingGroup { get; }

    public IReadOnlyList<InputDeviceRequirement> DeviceRequirements { get; }

    public override string ToString() => Name;
}
