using System.Collections;
using Engine.Objects;
using Engine.Tasks;

namespace Game.Scripts.NPC;

/// <summary>A wait in scaled game time on a routine runner; triggering it drops the callback.</summary>
public sealed class IdleBehavior : IWait
{
    private readonly ICoroutineRunner _runner;
    private Coroutine? _routine;

    public IdleBehavior(ICoroutineRunner runner) => _runner = runner;

    public void Wait(Action? callback, float time) => _routine = _runner.StartCoroutine(WaitThen(callback, time));

    public void Trigger() => _runner.StopCoroutine(_routine);

    private static IEnumerator WaitThen(Action? callback, float time)
    {
        yield return new WaitForSeconds(time);
        callback?.Invoke();
    }
}
