using Engine.Tweening;

namespace Engine.Tests.Tweening;

/// <summary>
/// Sequences whose steps move the same value one after another, as a path of legs does: at every frame the value
/// is where the play head says, going forward, coming back in a yoyo and starting over in a restart, also when one
/// frame carries the head across a whole step.
/// </summary>
public sealed class SequenceSharedPropertyTests : IDisposable
{
    private readonly TweenWorld _world = new();
    private readonly float[] _values = new float[2];

    public void Dispose() => _world.Dispose();

    /// <summary>A step of the sequence: which value it moves, where to, in how long, and whether it joins the one before.</summary>
    public sealed record Leg(int Value, float To, float Seconds, bool Joined = false);

    private static readonly Leg[] TwoLegs = [new(0, 4f, 0.5f), new(0, 2f, 0.25f)];
    private static readonly Leg[] ThreeLegs = [new(0, 4f, 0.5f), new(0, 2f, 0.25f), new(0, 6f, 0.5f)];
    // A short middle leg that a frame of 0.3 s jumps over whole, both ways.
    private static readonly Leg[] ShortMiddle = [new(0, 4f, 0.45f), new(0, 2f, 0.1f), new(0, 6f, 0.5f)];
    // A pulse of the second value alongside the first leg, outlasting it, then the first value goes on.
    private static readonly Leg[] WithJoined = [new(0, 1f, 0.5f), new(1, 3f, 1f, Joined: true), new(0, -2f, 0.5f)];

    public static TheoryData<string, Leg[], LoopType, int, float> Cases => new()
    {
        { "two legs, restart", TwoLegs, LoopType.Restart, 3, 0.125f },
        { "two legs, yoyo", TwoLegs, LoopType.Yoyo, 4, 0.125f },
        { "three legs, restart", ThreeLegs, LoopType.Restart, 3, 0.125f },
        { "three legs, yoyo", ThreeLegs, LoopType.Yoyo, 4, 0.125f },
        { "three legs, yoyo, uneven frames", ThreeLegs, LoopType.Yoyo, 4, 0.1f },
        { "a frame jumps a whole leg, yoyo", ShortMiddle, LoopType.Yoyo, 4, 0.3f },
        { "a frame jumps a whole leg, restart", ShortMiddle, LoopType.Restart, 3, 0.3f },
        { "a joined step on another value, yoyo", WithJoined, LoopType.Yoyo, 4, 0.125f },
        { "a joined step on another value, restart", WithJoined, LoopType.Restart, 3, 0.125f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_frame_each_value_is_where_the_play_head_puts_it(string name, Leg[] legs, LoopType loopType, int loops, float step)
    {
        var placed = Build(legs, loopType, loops, out var length);
        var elapsed = 0f;
        var full = length * loops;
        while (elapsed < full + step)
        {
            _world.Frames(1, step);
            elapsed += step;
            var head = PlayHead(MathF.Min(elapsed, full), length, loopType, loops);
            for (var v = 0; v < _values.Length; v++)
                Assert.True(MathF.Abs(Expected(placed, v, head) - _values[v]) < 1e-3f,
                    $"{name}: value {v} is {_values[v]} at {elapsed:0.###} s (head {head:0.###} s), expected {Expected(placed, v, head)}");
        }
        Assert.Equal(0, Tween.RunningCount);
    }

    private (Leg Leg, float At, float From)[] Build(Leg[] legs, LoopType loopType, int loops, out float length)
    {
        var sequence = Tween.Sequence();
        var placed = new (Leg, float, float)[legs.Length];
        var last = new float[_values.Length];
        float appendAt = 0f, lastAppendAt = 0f;
        for (var i = 0; i < legs.Length; i++)
        {
            var leg = legs[i];
            var value = leg.Value;
            var tween = Tween.To(() => _values[value], x => _values[value] = x, leg.To, leg.Seconds).SetEase(Ease.Linear);
            if (leg.Joined) sequence.Join(tween);
            else { lastAppendAt = appendAt; sequence.Append(tween); }
            placed[i] = (leg, lastAppendAt, last[value]);
            last[value] = leg.To;
            appendAt = MathF.Max(appendAt, lastAppendAt + leg.Seconds);
        }
        sequence.SetLoops(loops, loopType);
        length = appendAt;
        return placed;
    }

    private static float PlayHead(float elapsed, float length, LoopType loopType, int loops)
    {
        var loop = Math.Min((int)MathF.Floor(elapsed / length), loops - 1);
        var local = elapsed - loop * length;
        return loopType == LoopType.Yoyo && (loop & 1) == 1 ? length - local : local;
    }

    /// <summary>The value of the last step on <paramref name="value"/> that has begun by <paramref name="head"/>, or where the first begins.</summary>
    private static float Expected((Leg Leg, float At, float From)[] placed, int value, float head)
    {
        var result = 0f;
        var seen = false;
        foreach (var (leg, at, from) in placed)
        {
            if (leg.Value != value) continue;
            if (!seen) result = from;
            seen = true;
            if (head < at) break;
            result = from + (leg.To - from) * Math.Clamp((head - at) / leg.Seconds, 0f, 1f);
        }
        return result;
    }
}
