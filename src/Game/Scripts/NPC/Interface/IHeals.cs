namespace Game.Scripts.NPC.Interface;

/// <summary>Reports health as a fraction of the maximum, 0 to 1, on every change.</summary>
public interface IHeals
{
    event Action<float>? OnUpdateHealsProgress;
}
