using Engine.Loop;
using Engine.Maths;
using Engine.Objects;

namespace Game.Scripts.Utils;

/// <summary>
/// A point the cameras follow: every physics step it moves onto its target's position (never its rotation), and
/// stays where it was once the target is gone.
/// </summary>
public sealed class PointFollow : Component
{
    /// <summary>How fast the point catches up, per second of physics; at 50 steps a second it lands exactly.</summary>
    private const float CatchUpRate = 200f;

    private Transform? _target;

    /// <summary>Sets the followed transform.</summary>
    public PointFollow SetTarget(Transform target)
    {
        _target = target;
        return this;
    }

    protected override void FixedUpdate()
    {
        if (_target is null || !EngineObject.Exists(_target.GameObject)) return;
        var position = Transform.Position;
        var share = MathUtil.Clamp01(Time.FixedDeltaTime * CatchUpRate);
        Transform.Position = position + (_target.Position - position) * share;
    }
}
