using System.Collections;

namespace Engine.Input.Actions;

/// <summary>
/// A named set of action maps and control schemes, built in code or read from JSON text (<see cref="FromJson"/>).
/// Enumerating it yields every action of every map.
/// </summary>
public sealed partial class InputActionAsset : IEnumerable<InputAction>
{
    private readonly List<InputActionMap> _maps = new();
    private readonly List<InputControlScheme> _schemes = new();
    private string? _bindingMask;

    public InputActionAsset(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
    }

    public string Name { get; }

    public IReadOnlyList<InputActionMap> ActionMaps => _maps;

    public IReadOnlyList<InputControlScheme> ControlSchemes => _schemes;

    /// <summary>Only bindings in this binding group take part; null lets every binding take part.</summary>
    public string? BindingMask
    {
        get => _bindingMask;
        set
        {
            _bindingMask = string.IsNullOrEmpty(value) ? null : value;
            foreach (var map in _maps) map.ResolveAll(_bindingMask);
        }
    }

    /// <summary>True when some action of the asset is enabled.</summary>
    public bool Enabled
    {
        get
        {
            foreach (var action in this)
                if (action.Enabled) return true;
            return false;
        }
    }

    public InputActionMap AddActionMap(string name)
    {
        if (FindActionMap(name) is not null) throw new ArgumentException($"Asset '{Name}' already has a map '{name}'.", nameof(name));
        var map = new InputActionMap(this, name);
        _maps.Add(map);
        return map;
    }

    public void AddControlScheme(InputControlScheme scheme)
    {
        ArgumentNullException.ThrowIfNull(scheme);
        if (FindControlSchemeIndex(scheme.Name) >= 0) throw new ArgumentException($"Asset '{Name}' already has a control scheme '{scheme.Name}'.", nameof(scheme));
        _schemes.Add(scheme);
    }

    /// <summary>The map with that name (case-insensitive), or null; with <paramref name="throwIfNotFound"/> a miss throws.</summary>
    public InputActionMap? FindActionMap(string name, bool throwIfNotFound = false)
    {
        foreach (var map in _maps)
            if (string.Equals(map.Name, name, StringComparison.OrdinalIgnoreCase)) return map;
        if (throwIfNotFound) throw new ArgumentException($"Cannot find action map '{name}' in asset '{Name}'.", nameof(name));
        return null;
    }

    /// <summary>An action by "Map/Action" or by its name alone (the first map having it).</summary>
    public InputAction? FindAction(string nameOrPath, bool throwIfNotFound = false)
    {
        var slash = nameOrPath.IndexOf('/');
        if (slash >= 0)
        {
            var action = FindActionMap(nameOrPath[..slash])?.FindAction(nameOrPath[(slash + 1)..]);
            if (action is not null) return action;
        }
        else
        {
            foreach (var map in _maps)
                if (map.FindAction(nameOrPath) is { } action) return action;
        }
        if (throwIfNotFound) throw new ArgumentException($"Cannot find action '{nameOrPath}' in asset '{Name}'.", nameof(nameOrPath));
        return null;
    }

    /// <summary>True when <paramref name="action"/> belongs to one of this asset's maps.</summary>
    public bool Contains(InputAction? action) => action is not null && action.ActionMap.Asset == this;

    /// <summary>The index of the scheme with that name in <see cref="ControlSchemes"/>, or -1.</summary>
    public int FindControlSchemeIndex(string name)
    {
        for (var i = 0; i < _schemes.Count; i++)
            if (string.Equals(_schemes[i].Name, name, StringComparison.OrdinalIgnoreCase)) return i;
        return -1;
    }

    public void Enable()
    {
        foreach (var map in _maps) map.Enable();
    }

    public void Disable()
    {
        foreach (var map in _maps) map.Disable();
    }

    public IEnumerator<InputAction> GetEnumerator()
    {
        foreach (var map in _maps)
            foreach (var action in map.Actions)
                yield return action;
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override string ToString() => Name;
}
