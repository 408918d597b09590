namespace Game.Scripts.NPC.Interface;

/// <summary>Reports its owner's death with the dead object.</summary>
public interface IDead<out T>
{
    event Action<T>? OnDead;
}
