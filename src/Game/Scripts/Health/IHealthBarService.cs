using Engine.Objects;
using Game.Scripts.NPC.Interface;

namespace Game.Scripts.Health;

/// <summary>Screen-space health bars kept over world objects.</summary>
public interface IHealthBarService
{
    /// <summary>The object's bar (made when missing) shows <paramref name="value"/> + 1 on a green badge.</summary>
    void SetLevel(Transform transform, int value);

    /// <summary>The object's bar (made when missing) follows <paramref name="value"/>.</summary>
    void SetValue(Transform transform, IHeals value);

    /// <summary>Hands the object's bar back to the pool and forgets it; nothing when it has none.</summary>
    void RemovePanel(Transform transform);
}
