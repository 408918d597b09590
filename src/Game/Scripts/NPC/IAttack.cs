using Game.Scripts.NPC.Interface;

/// <summary>Hits a target once.</summary>
public interface IAttack
{
    void Attack(IDamagable target);
}
