using System.Collections;
using Engine.Objects;
using Engine.Tasks;

namespace Game.Content.Scenes;

/// <summary>A scene's wiring: calls one method of another component a while after the scene starts.</summary>
public sealed class DelayedCall : Component
{
    private float _seconds;
    private Action? _call;

    public void Set(float seconds, Action call)
    {
        _seconds = seconds;
        _call = call;
    }

    protected override void Start() => StartCoroutine(CallLater());

    private IEnumerator CallLater()
    {
        yield return new WaitForSeconds(_seconds);
        _call?.Invoke();
    }
}
