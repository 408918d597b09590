using Game.Scripts.NPC.Interface;

namespace Game.Scripts.NPC;

/// <summary>A fist: each attack deals its whole damage to the target at once.</summary>
public sealed class AttackMeleeBehavior : IAttack
{
    private readonly int _damage;

    public AttackMeleeBehavior(int damage) => _damage = damage;

    public void Attack(IDamagable target) => target.TakeDamage(_damage);
}
