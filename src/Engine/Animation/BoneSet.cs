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
    private readonly Dictionary<Transform, int> _byTransform = new();
    // Arrays sized when the figure is bound (its bones are counted first), kept for a later bind.
    private Transform[] _transforms = [];
    private Vector3[] _bindPositions = [];
    private Quaternion[] _bindRotations = [];
    private Vector3[] _bindScales = [];

    public int Count { get; private set; }

    public Transform this[int index] => _transforms[index];

    public Vector3 BindPosition(int index) => _bindPositions[index];

    public Quaternion BindRotation(int index) => _bindRotations[index];

    public Vector3 BindScale(int index) => _bindScales[index];

    /// <summary>Bone index by path ("Hips/Spine") or by plain name (the first in depth-first order wins); -1 when absent.</summary>
    public int IndexOf(string nameOrPath) => _byName.TryGetValue(nameOrPath, out var i) ? i : -1;

    /// <summary>Index of a bone's transform; -1 when it is not one of the figure's bones.</summary>
    public int IndexOf(Transform bone) => _byTransform.TryGetValue(bone, out var i) ? i : -1;

    /// <summary>Collects the bones under <paramref name="root"/>, taking their current local placement as the bind pose.</summary>
    public void Bind(Transform root)
    {
        _byName.Clear();
        _byTransform.Clear();
        Array.Clear(_transforms);
        Count = 0;
        // Room for every bone at once (each is found by name and by path): grown step by step, the tables would
        // leave their smaller copies behind for every figure bound.
        var count = CountBelow(root);
        _byName.EnsureCapacity(count * 2);
        _byTransform.EnsureCapacity(count);
        if (_transforms.Length < count)
        {
            _transforms = new Transform[count];
            _bindPositions = new Vector3[count];
            _bindRotations = new Quaternion[count];
            _bindScales = new Vector3[count];
        }
        for (var i = 0; i < root.ChildCount; i++) Collect(root.Children[i], null);
    }

    private static int CountBelow(Transform t)
    {
        var count = t.ChildCount;
        for (var i = 0; i < t.ChildCount; i++) count += CountBelow(t.Children[i]);
        return count;
    }

    private void Collect(Transform t, string? parentPath)
    {
        var name = t.GameObject.Name;
        var path = parentPath is null ? name : parentPath + "/" + name;
        var index = Count++;
        _transforms[index] = t;
        _byTransform[t] = index;
        _bindPositions[index] = t.LocalPosition;
        _bindRotations[index] = t.LocalRotation;
        _bindScales[index] = t.LocalScale;
        _byName.TryAdd(path, index);
        _byName.TryAdd(name, index);
        for (var i = 0; i < t.ChildCount; i++) Collect(t.Children[i], path);
    }
}
