namespace Engine.Input.Actions;

/// <summary>A device a control scheme asks for, by device path such as "&lt;Keyboard&gt;".</summary>
public readonly record struct InputDeviceRequirement(string DevicePath, bool IsOptional);
