using System.Collections;
using Engine.Loop;
using Engine.Objects;

namespace Engine.Tasks;

/// <summary>Makes the routines of one run's components, each scheduled on that run's frame loop.</summary>
internal sealed class RoutineStarter(FrameLoop loop) : IRoutineStarter
{
    public Coroutine Create(Component owner, IEnumerator routine) => new CoroutineRun(owner, routine, loop);
}
