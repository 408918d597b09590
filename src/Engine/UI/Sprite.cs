namespace Engine.UI;

/// <summary>A picture by name; the backend finds (or draws) its pixels.</summary>
public sealed class Sprite
{
    public Sprite(string name) => Name = name;

    public string Name { get; }

    public override string ToString() => Name;
}
