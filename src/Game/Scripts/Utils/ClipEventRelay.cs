using Engine.Animation;
using Engine.Objects;

namespace Game.Scripts.Utils;

/// <summary>
/// Listens to an animator's clip events while this component lives and hands each event's name to
/// <see cref="OnClipEvent"/>; the animator can be set, changed or cleared at any time.
/// </summary>
public abstract class ClipEventRelay : Component
{
    private readonly Action<string> _onClipEvent;
    private Animator? _animator;

    protected ClipEventRelay() => _onClipEvent = OnClipEvent;

    /// <summary>The animator whose clip events are relayed while this component lives.</summary>
    public Animator? Animator
    {
        get => _animator;
        set
        {
            if (_animator is not null) _animator.OnClipEvent -= _onClipEvent;
            _animator = value;
            if (_animator is not null) _animator.OnClipEvent += _onClipEvent;
        }
    }

    /// <summary>One clip event, by the name the clip gives it; names the relay does not know are ignored.</summary>
    protected abstract void OnClipEvent(string name);

    protected override void OnDestroy() => Animator = null;
}
