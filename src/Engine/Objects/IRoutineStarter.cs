using System.Collections;

namespace Engine.Objects;

/// <summary>Makes the timed routines components start; the run's task layer provides it.</summary>
internal interface IRoutineStarter
{
    /// <summary>A routine on <paramref name="owner"/>, not yet begun.</summary>
    Coroutine Create(Component owner, IEnumerator routine);
}
