/*
 * Owns the actions and bindings of one map and turns the bindings into the sources that each
 * action reads. AddBinding validates a binding, stores it in the map and in its action, and
 * resolves that action again. The asset calls ResolveAll when its binding mask changes, which
 * rebuilds the sources of every action from the stored bindings. Order carries meaning: a
 * composite's parts are the bindings directly after it, and both AddBinding and ReadComposite rely
 * on that.
 */
namespace Engine.Input.Actions;

/// <summary>A named set of actions and their bindings inside an <see cref="InputActionAsset"/>.</summary>
public sealed class InputActionMap
{
    private readonly List<InputAction> _actions = new();
    private readonly List<InputBinding> _bindings = new();

    internal InputActionMap(InputActionAsset asset, string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Asset = asset;
        Name = name;
    }

    public string Name { get; }

    public InputActionAsset Asset { get; }

    public IReadOnlyList<InputAction> Actions => _actions;

    /// <summary>Every binding of the map, in order.</summary>
    public IReadOnlyList<InputBinding> Bindings => _bindings;

    /// <summary>True when every action of the map is enabled.</summary>
    public bool Enabled
    {
        get
        {
            // Without this an empty map would pass the loop and count as enabled.
            if (_actions.Count == 0) return false;
            foreach (var a in _actions)
                if (!a.Enabled) return false;
            return true;
        }
    }

    /// <summary>The action with that name (case-insensitive), or null; with <paramref name="throwIfNotFound"/> a miss throws.</summary>
    public InputAction? FindAction(string name, bool throwIfNotFound = false)
    {
        foreach (var a in _actions)
            if (string.Equals(a.Name, name, StringComparison.OrdinalIgnoreCase)) return a;
        if (throwIfNotFound) throw new ArgumentException($"Cannot find action '{name}' in map '{Name}'.", nameof(name));
        return null;
    }

    /// <summary>The action with that name; a miss throws.</summary>
    public InputAction this[string name] => FindAction(name, throwIfNotFound: true)!;

    public InputAction AddAction(string name, InputActionType type, string expectedControlType = "", string interactions = "",
        string processors = "", bool initialStateCheck = false)
    {
        // The lookup ignores case, so "Jump" and "jump" collide. Names must stay unique because
        // bindings find their action by name.
        if (FindAction(name) is not null) throw new ArgumentException($"Map '{Name}' already has an action '{name}'.", nameof(name));
        var action = new InputAction(this, name, type, expectedControlType, interactions, processors, initialStateCheck);
        _actions.Add(action);
        return action;
    }

    /// <summary>Adds a binding for one of the map's actions; composite parts follow their composite.</summary>
    public void AddBinding(InputBinding binding)
    {
        ArgumentNullException.ThrowIfNull(binding);
        var action = FindAction(binding.Action)
            ?? throw new ArgumentException($"Binding '{binding.Path}' names action '{binding.Action}', which map '{Name}' does not have.", nameof(binding));
        // Checked before anything is stored, so that Resolve never meets a part without its
        // composite in front of it.
        if (binding.IsPartOfComposite && (_bindings.Count == 0 || !FollowsComposite(binding)))
            throw new ArgumentException($"Binding part '{binding.Name}' of action '{binding.Action}' does not follow a composite of that action.", nameof(binding));
        _bindings.Add(binding);
        action.AddBinding(binding);
        // Resolving after each addition lets a composite grow step by step: alone it yields no
        // source, and each usable part that follows gives a fuller one.
        Resolve(action, Asset.BindingMask);
    }

    public void Enable()
    {
        foreach (var a in _actions) a.Enable();
    }

    public void Disable()
    {
        foreach (var a in _actions) a.Disable();
    }

    public override string ToString() => Name;

    internal void ResolveAll(string? bindingMask)
    {
        foreach (var a in _actions) Resolve(a, bindingMask);
    }

    private bool FollowsComposite(InputBinding part)
    {
        // Walks back over earlier parts to the nearest binding that is not one. After a Move
        // composite, up and down, a Move part left is accepted; with a plain binding in between it
        // is refused.
        for (var i = _bindings.Count - 1; i >= 0; i--)
        {
            var b = _bindings[i];
            if (b.IsPartOfComposite) continue;
            return b.IsComposite && string.Equals(b.Action, part.Action, StringComparison.OrdinalIgnoreCase);
        }
        return false;
    }

    /// <summary>Turns the action's bindings that pass the mask into distinct sources (the mouse and touch paths share one pointer).</summary>
    private static void Resolve(InputAction action, string? bindingMask)
    {
        var sources = new List<ActionSource>();
        var bindings = action.Bindings;
        for (var i = 0; i < bindings.Count; i++)
        {
            var b = bindings[i];
            if (b.IsComposite)
            {
                // ReadComposite moves i to the composite's last part, and the loop's own increment
                // then steps past it. With a composite at 0 and parts at 1 and 2, i returns as 2
                // and the next binding read is 3.
                var composite = ReadComposite(bindings, ref i, bindingMask, action);
                if (composite is { } c && !sources.Contains(c)) sources.Add(c);
                continue;
            }
            if (!Passes(b, bindingMask)) continue;
            var control = InputControl.Parse(b.Path);
            if (control.Kind == InputControlKind.None) continue;
            var source = ActionSource.Single(control);
            // ActionSource is a record struct, so Contains compares its controls by value and two
            // paths that parse to equal controls give one source.
            if (!sources.Contains(source)) sources.Add(source);
        }
        // Replaces the whole set, which also resets the action's remembered reads.
        action.SetSources(sources.ToArray());
    }

    private static ActionSource? ReadComposite(IReadOnlyList<InputBinding> bindings, ref int index, string? bindingMask, InputAction action)
    {
        var composite = bindings[index];
        if (!string.Equals(composite.Path, "2DVector", StringComparison.OrdinalIgnoreCase))
            throw new FormatException($"Action '{action.Name}': unknown composite '{composite.Path}'.");
        InputControl up = InputControl.None, down = InputControl.None, left = InputControl.None, right = InputControl.None;
        var any = false;
        // Parts outside the mask are still consumed here, or the caller would take them for single
        // controls. The mask is tested on the parts only; the composite's own groups are not
        // looked at.
        while (index + 1 < bindings.Count && bindings[index + 1].IsPartOfComposite)
        {
            var part = bindings[++index];
            if (!Passes(part, bindingMask)) continue;
            var control = InputControl.Parse(part.Path);
            // Part names ignore case, and when a direction is given twice the last part that
            // passes the mask wins.
            switch (part.Name.ToLowerInvariant())
            {
                case "up": up = control; break;
                case "down": down = control; break;
                case "left": left = control; break;
                case "right": right = control; break;
                default: throw new FormatException($"Action '{action.Name}': a 2-D vector has no part '{part.Name}'.");
            }
            any |= control.Kind != InputControlKind.None;
        }
        // One usable part is enough, and the missing directions stay None. With no usable part, as
        // when the mask excludes them all, null keeps the composite out of the sources.
        return any ? new ActionSource(InputControl.None, up, down, left, right, true) : null;
    }

    private static bool Passes(InputBinding binding, string? bindingMask) =>
        string.IsNullOrEmpty(bindingMask) || binding.InGroup(bindingMask);
}
