using System.Numerics;

namespace Engine.Animation;

/// <summary>Local placement of every bone of a figure, and which bones a clip moved; buffers grow, never shrink.</summary>
internal sealed class Pose
{
    public Vector3[] Positions = [];
    public Quaternion[] Rotations = [];
    public Vector3[] Scales = [];
    public bool[] Touched = [];
    public int Count;

    /// <summary>Resets to the bind pose of <paramref name="bones"/>.</summary>
    public void ResetTo(BoneSet bones)
    {
        Count = bones.Count;
        if (Positions.Length < Count)
        {
            Positions = new Vector3[Count];
            Rotations = new Quaternion[Count];
            Scales = new Vector3[Count];
            Touched = new bool[Count];
        }
        for (var i = 0; i < Count; i++)
        {
            Positions[i] = bones.BindPosition(i);
            Rotations[i] = bones.BindRotation(i);
            Scales[i] = bones.BindScale(i);
            Touched[i] = false;
        }
    }

    /// <summary>Blends this pose toward <paramref name="other"/> by <paramref name="weight"/> (0 keeps this one), bone by bone.</summary>
    public void BlendToward(Pose other, float weight)
    {
        for (var i = 0; i < Count; i++)
        {
            if (!Touched[i] && !other.Touched[i]) continue;
            Positions[i] = Vector3.Lerp(Positions[i], other.Positions[i], weight);
            Rotations[i] = Quaternion.Slerp(Rotations[i], other.Rotations[i], weight);
            Scales[i] = Vector3.Lerp(Scales[i], other.Scales[i], weight);
            Touched[i] = true;
        }
    }
}
