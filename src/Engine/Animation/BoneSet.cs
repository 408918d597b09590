using System.Numerics;
using Engine.Objects;

namespace Engine.Animation;

/// <summary>
/// The bones of an animated figure: every object under the animator's object, found by name or by path, with the
/// local placement each had when the figure was bound (its bind pose).
/// </summary>
internal sealed class BoneSet
{
    private readonly Dictionary<string, int> _byName = new(StringComparer.Ordinal);
    // Arrays sized when the figure is bound (its bones are counted first), kept for a later bind.
    private Transform[] _transforms = [];
    private Vector3[] _bindPositions = [];
    private Quaternion[] _bindRotations = [];
    private Vector3[] _bindScales = [];
    // Each bone's name and parent bone (-1 under the root) as bound, for lookups by path: every copy of a figure has
    // the same paths, so they are followed through the names rather than kept as texts of their own.
    private string[] _names = [];
    private int[] _parents = [];
    // A bone whose name holds the separator: its paths are kept as texts, as a path and a name could then be alike.
    private bool _pathKeys;

    public int Count { get; private set; }

    public Transform this[int index] => _transforms[index];

    public Vector3 BindPosition(int index) => _bindPositions[index];

    public Quaternion BindRotation(int index) => _bindRotations[index];

    public Vector3 BindScale(int index) => _bindScales[index];

    /// <summary>Bone index by path ("Hips/Spine") or by plain name (the first in depth-first order wins); -1 when absent.</summary>
    public int IndexOf(string nameOrPath)
    {
        if (_byName.TryGetValue(nameOrPath, out var i)) return i;
        return _pathKeys || !nameOrPath.Contains('/') ? -1 : IndexOfPath(nameOrPath);
    }

    /// <summary>Index of a bone's transform; -1 when it is not one of the figure's bones.</summary>
    /// <remarks>A search of the bones (a figure has a few dozen): a table of them would be one more for every figure bound.</remarks>
    public int IndexOf(Transform bone) => Array.IndexOf(_transforms, bone, 0, Count);

    /// <summary>Collects the bones under <paramref name="root"/>, taking their current local placement as the bind pose.</summary>
    public void Bind(Transform root)
    {
        _byName.Clear();
        Array.Clear(_transforms);
        Array.Clear(_names);
        Count = 0;
        // Room for every bone at once: grown step by step, the tables would leave their smaller copies behind for
        // every figure bound.
        var count = CountBelow(root, out _pathKeys);
        _byName.EnsureCapacity(_pathKeys ? count * 2 : count);
        if (_transforms.Length < count)
        {
            _transforms = new Transform[count];
            _bindPositions = new Vector3[count];
            _bindRotations = new Quaternion[count];
            _bindScales = new Vector3[count];
            _names = new string[count];
            _parents = new int[count];
        }
        for (var i = 0; i < root.ChildCount; i++) Collect(root.Children[i], -1, null);
    }

    private static int CountBelow(Transform t, out bool separatorInName)
    {
        var count = t.ChildCount;
        separatorInName = false;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.Children[i];
            separatorInName |= child.GameObject.Name.Contains('/');
            count += CountBelow(child, out var below);
            separatorInName |= below;
        }
        return count;
    }

    private void Collect(Transform t, int parent, string? parentPath)
    {
        var name = t.GameObject.Name;
        var index = Count++;
        _transforms[index] = t;
        _bindPositions[index] = t.LocalPosition;
        _bindRotations[index] = t.LocalRotation;
        _bindScales[index] = t.LocalScale;
        _names[index] = name;
        _parents[index] = parent;
        string? path = null;
        if (_pathKeys)
        {
            path = parentPath is null ? name : parentPath + "/" + name;
            _byName.TryAdd(path, index);
        }
        _byName.TryAdd(name, index);
        for (var i = 0; i < t.ChildCount; i++) Collect(t.Children[i], index, path);
    }

    /// <summary>The first bone in depth-first order whose names from the root spell <paramref name="path"/>.</summary>
    private int IndexOfPath(ReadOnlySpan<char> path)
    {
        for (var i = 0; i < Count; i++)
        {
            if (PathIs(i, path)) return i;
        }
        return -1;
    }

    private bool PathIs(int bone, ReadOnlySpan<char> path)
    {
        while (true)
        {
            var slash = path.LastIndexOf('/');
            if (!path[(slash + 1)..].SequenceEqual(_names[bone])) return false;
            bone = _parents[bone];
            if (slash < 0) return bone < 0;
            if (bone < 0) return false;
            path = path[..slash];
        }
    }
}
