using Engine.Objects;
using Game.Scripts.NPC.Interface;

namespace Game.Scripts.NPC;

/// <summary>A rifle shot: an instant hit for its whole damage. The muzzle point is only for what the shooter shows.</summary>
public sealed class AttackRiffleRange : IAttack
{
    private readonly int _damage;

    public AttackRiffleRange(int damage, Transform? pointSpawnBullet) => _damage = damage;

    public void Attack(IDamagable target) => target.TakeDamage(_damage);
}
