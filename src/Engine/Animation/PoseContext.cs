using System.Numerics;
using Engine.Maths;

namespace Engine.Animation;

/// <summary>
/// What a clip's pose function writes to: the figure's bones, starting from their bind pose. Bones are found by name
/// or path; a bone the figure lacks is skipped, so one clip serves figures with fewer parts. Turns are in each bone's
/// own (bind) frame and add up in the order they are made.
/// </summary>
public sealed class PoseContext
{
    private BoneSet _bones = null!;
    private Pose _pose = null!;

    internal void Begin(BoneSet bones, Pose pose)
    {
        _bones = bones;
        _pose = pose;
        pose.ResetTo(bones);
    }

    public int BoneCount => _bones.Count;

    /// <summary>Seconds of one pass of the clip being sampled, for pose functions that run in cycles.</summary>
    public float ClipLength { get; internal set; } = 1f;

    /// <summary>A bone's index, by child object name or by path under the animator's object; -1 when absent.</summary>
    public int IndexOf(string bone) => _bones.IndexOf(bone);

    /// <summary>Where the bone sits under its parent in the bind pose; proportions for clips that scale with the figure.</summary>
    public Vector3 BindPosition(string bone)
    {
        var i = _bones.IndexOf(bone);
        return i < 0 ? Vector3.Zero : _bones.BindPosition(i);
    }

    /// <summary>Turns the bone by <paramref name="delta"/> in its own frame.</summary>
    public void Rotate(int bone, Quaternion delta)
    {
        if ((uint)bone >= (uint)_pose.Count) return;
        _pose.Rotations[bone] = Quaternion.Normalize(_pose.Rotations[bone] * delta);
        _pose.Touched[bone] = true;
    }

    public void Rotate(string bone, Quaternion delta) => Rotate(_bones.IndexOf(bone), delta);

    /// <summary>Turns the bone by Euler angles in degrees (z, then x, then y) in its own frame.</summary>
    public void Rotate(string bone, float x, float y, float z) => Rotate(_bones.IndexOf(bone), Rotations.Euler(x, y, z));

    /// <summary>Moves the bone by <paramref name="delta"/> in its parent's frame.</summary>
    public void Offset(int bone, Vector3 delta)
    {
        if ((uint)bone >= (uint)_pose.Count) return;
        _pose.Positions[bone] += delta;
        _pose.Touched[bone] = true;
    }

    public void Offset(string bone, Vector3 delta) => Offset(_bones.IndexOf(bone), delta);

    /// <summary>Multiplies the bone's scale.</summary>
    public void Scale(int bone, Vector3 factor)
    {
        if ((uint)bone >= (uint)_pose.Count) return;
        _pose.Scales[bone] *= factor;
        _pose.Touched[bone] = true;
    }

    public void Scale(string bone, Vector3 factor) => Scale(_bones.IndexOf(bone), factor);

    /// <summary>Sets the bone's local position outright.</summary>
    public void SetLocalPosition(string bone, Vector3 position)
    {
        var i = _bones.IndexOf(bone);
        if (i < 0) return;
        _pose.Positions[i] = position;
        _pose.Touched[i] = true;
    }

    /// <summary>Sets the bone's local rotation outright.</summary>
    public void SetLocalRotation(string bone, Quaternion rotation)
    {
        var i = _bones.IndexOf(bone);
        if (i < 0) return;
        _pose.Rotations[i] = Quaternion.Normalize(rotation);
        _pose.Touched[i] = true;
    }
}
