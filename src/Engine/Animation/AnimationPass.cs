using Engine.Logging;
using Engine.Rendering;

namespace Engine.Animation;

/// <summary>
/// Updates every enabled animator of the loaded scenes once a frame, in the frame loop's animation pass. The list is
/// a swap-remove bag and the pass works on a reused copy, so animators switched on or off by events do not disturb
/// it and nothing is allocated.
/// </summary>
internal sealed class AnimationPass
{
    private readonly List<Animator> _enabled = new(64);
    private Animator[] _snapshot = new Animator[64];

    public int Count => _enabled.Count;

    public void Register(Animator animator)
    {
        if (animator.PassIndex >= 0) return;
        animator.PassIndex = _enabled.Count;
        _enabled.Add(animator);
    }

    public void Unregister(Animator animator)
    {
        var index = animator.PassIndex;
        if (index < 0) return;
        var last = _enabled.Count - 1;
        var moved = _enabled[last];
        _enabled[index] = moved;
        moved.PassIndex = index;
        _enabled.RemoveAt(last);
        animator.PassIndex = -1;
    }

    public void Clear()
    {
        foreach (var animator in _enabled) animator.PassIndex = -1;
        _enabled.Clear();
    }

    /// <summary>The frame's "animation pass" system.</summary>
    public void Run()
    {
        var count = _enabled.Count;
        if (_snapshot.Length < count) _snapshot = new Animator[Math.Max(count, _snapshot.Length * 2)];
        _enabled.CopyTo(_snapshot);
        for (var i = 0; i < count; i++)
        {
            var animator = _snapshot[i];
            _snapshot[i] = null!;
            if (!animator.IsActiveAndEnabled || !RenderList.IsInLoadedScene(animator)) continue;
            try { animator.Evaluate(animator.FrameDelta); }
            catch (Exception ex) { animator.GameObject.World.Log.Exception(ex, $"Animator on '{animator.GameObject.Name}'"); }
        }
    }
}
