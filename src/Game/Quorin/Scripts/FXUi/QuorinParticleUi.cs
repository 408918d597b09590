using System.Collections;
using Engine.Objects;
using Engine.Tasks;

/// <summary>Hides its object four seconds (game time) after each time it is shown.</summary>
public sealed class QuorinParticleUi : Component
{
    private const float ShowSeconds = 4f;
    private static readonly WaitForSeconds Wait = new(ShowSeconds);

    protected override void OnEnable() => StartCoroutine(WaitDestroy());

    private IEnumerator WaitDestroy()
    {
        yield return Wait;
        GameObject.SetActive(false);
    }
}
