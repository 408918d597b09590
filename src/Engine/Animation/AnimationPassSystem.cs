using Engine.Logging;
using Engine.Loop;
using Engine.Rendering;

namespace Engine.Animation;

/// <summary>
/// Updates every enabled animator of the loaded scenes once a frame, in the frame loop's animation pass. It joins the
/// current loop's pass when the first animator enables there; the list is a swap-remove bag and the pass works on a
/// reused copy, so animators switched on or off by events do not disturb it and nothing is allocated.
/// </summary>
internal static class AnimationPassSystem
{
    private static readonly List<Animator> Enabled = new(64);
    private static readonly Action Pass = RunPass;
    private static Animator[] _snapshot = new Animator[64];
    private static FrameLoop? _joined;

    public static int Count => Enabled.Count;

    public static void Register(Animator animator)
    {
        if (animator.PassIndex >= 0) return;
        animator.PassIndex = Enabled.Count;
        Enabled.Add(animator);
        Join(FrameLoop.Current);
    }

    public static void Unregister(Animator animator)
    {
        var index = animator.PassIndex;
        if (index < 0) return;
        var last = Enabled.Count - 1;
        var moved = Enabled[last];
        Enabled[index] = moved;
        moved.PassIndex = index;
        Enabled.RemoveAt(last);
        animator.PassIndex = -1;
    }

    private static void Join(FrameLoop loop)
    {
        if (_joined == loop) return;
        if (_joined is not null) _joined.AnimationPass -= Pass;
        _joined = loop;
        loop.AnimationPass += Pass;
    }

    private static void RunPass()
    {
        var count = Enabled.Count;
        if (_snapshot.Length < count) _snapshot = new Animator[Math.Max(count, _snapshot.Length * 2)];
        Enabled.CopyTo(_snapshot);
        for (var i = 0; i < count; i++)
        {
            var animator = _snapshot[i];
            _snapshot[i] = null!;
            if (!animator.IsActiveAndEnabled || !RenderList.IsInLoadedScene(animator)) continue;
            try { animator.Evaluate(animator.FrameDelta); }
            catch (Exception ex) { Log.Exception(ex, $"Animator on '{animator.GameObject.Name}'"); }
        }
    }
}
