using System.Collections;
using Engine.Objects;
using Engine.Tasks;

/// <summary>Starts and stops a timed routine on the scene component that owns it.</summary>
public interface ICoroutineRunner
{
    Coroutine StartCoroutine(IEnumerator routine);

    void StopCoroutine(Coroutine? coroutine);
}
