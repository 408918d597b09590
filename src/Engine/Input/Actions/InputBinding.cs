namespace Engine.Input.Actions;

/// <summary>
/// One binding of an action to a control path such as "&lt;Mouse&gt;/position" or "&lt;Keyboard&gt;/#(W)". A composite
/// binding ("2DVector") is followed by its parts, each naming its role ("up", "down", "left", "right").
/// </summary>
public sealed class InputBinding
{
    public InputBinding(string action, string path, string name = "", string groups = "", string interactions = "",
        string processors = "", bool isComposite = false, bool isPartOfComposite = false)
    {
        ArgumentNullException.ThrowIfNull(action);
        ArgumentNullException.ThrowIfNull(path);
        if (isComposite && isPartOfComposite) throw new ArgumentException("A binding cannot be a composite and a part of one.");
        Action = action;
        Path = path;
        Name = name ?? string.Empty;
        Groups = groups ?? string.Empty;
        Interactions = interactions ?? string.Empty;
        Processors = processors ?? string.Empty;
        IsComposite = isComposite;
        IsPartOfComposite = isPartOfComposite;
    }

    /// <summary>The name of the action this binding feeds.</summary>
    public string Action { get; }

    /// <summary>The control path, or the composite's kind for a composite.</summary>
    public string Path { get; }

    /// <summary>The composite's name, or a part's role; empty for a plain binding.</summary>
    public string Name { get; }

    /// <summary>The binding groups, separated by ';'.</summary>
    public string Groups { get; }

    public string Interactions { get; }

    public string Processors { get; }

    public bool IsComposite { get; }

    public bool IsPartOfComposite { get; }

    /// <summary>True when <paramref name="group"/> is one of this binding's groups (case-insensitive).</summary>
    public bool InGroup(string group)
    {
        foreach (var range in Groups.AsSpan().Split(';'))
            if (Groups.AsSpan()[range].Trim().Equals(group, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    public override string ToString() => IsPartOfComposite ? $"{Action}:{Name}={Path}" : $"{Action}={Path}";
}
