using System.Collections;

namespace Engine.Objects;

/// <summary>
/// The components of one object, read live: a component added or removed shows at once. It makes nothing when read
/// by index or walked by foreach.
/// </summary>
public readonly struct ComponentList : IReadOnlyList<Component>
{
    private readonly GameObject? _owner;

    internal ComponentList(GameObject? owner) => _owner = owner;

    /// <summary>No components: what a destroyed object offers its listeners.</summary>
    public static ComponentList Empty => default;

    public int Count => _owner?.ComponentCount ?? 0;

    public Component this[int index] => (uint)index < (uint)Count ? _owner!.ComponentAt(index) : throw new ArgumentOutOfRangeException(nameof(index));

    public bool Contains(Component component) => _owner is not null && _owner.IndexOfComponent(component) >= 0;

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<Component> IEnumerable<Component>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public struct Enumerator(ComponentList list) : IEnumerator<Component>
    {
        private int _index = -1;

        public readonly Component Current => list[_index];

        readonly object IEnumerator.Current => Current;

        public bool MoveNext() => ++_index < list.Count;

        public void Reset() => _index = -1;

        public readonly void Dispose()
        {
        }
    }
}
