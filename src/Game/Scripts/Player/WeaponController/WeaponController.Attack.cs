/*
 * Carries out an attack with the weapon in use and gates the next one through the shared ready
 * flag. A pistol fires at once and leaves a countdown that Update runs down. The hand instead
 * waits for two animation events: one deals the damage through DamageTarget, the other restores
 * the flag through CompleteReload.
 */
using Game.Scripts.NPC.Interface;

namespace Game.Scripts.Player.WeaponController;

public sealed partial class WeaponController
{
    private readonly Action _onAttack;
    private readonly Action _onEndAttack;

    private void Attack()
    {
        if (_current is null || !_haveReload) return;
        var entry = _current.WeaponEntityData;
        switch (entry.Type)
        {
            case WeaponType.Pistol:
                // Leaving before the flag is cleared keeps a pistol without behaviour ready.
                if (entry.Behaviour is null) return;
                entry.Behaviour.Shot(TargetEntity);
                _haveReload = false;
                // At 0.5, Update blocks shots until half a second is used up; without weapon data
                // this is 0, so the next Update makes the pistol ready again.
                _progressReload = entry.Behaviour.TimeReload();
                break;
            case WeaponType.Hand:
                AttackComponent?.StartAttack();
                if (AttackComponent is not null)
                {
                    AttackComponent.OnAttackEvent += _onAttack;
                    AttackComponent.OnEndAttackEvent += _onEndAttack;
                }
                _haveReload = false;
                break;
            case WeaponType.Melee:
            case WeaponType.Rifle:
                break;
            default:
                throw new ArgumentOutOfRangeException();
        }
    }

    private void DamageTarget()
    {
        if (_current is null || _target is null) return;
        switch (_current.WeaponEntityData.Type)
        {
            case WeaponType.Melee:
            case WeaponType.Pistol:
            case WeaponType.Rifle:
                break;
            case WeaponType.Hand:
                // Unsubscribing at the first hit limits a swing to one damage call, even if the
                // event repeats.
                if (AttackComponent is not null) AttackComponent.OnAttackEvent -= _onAttack;
                // The hand always hits for 1, whatever the weapon data says.
                if (_target is IDamagable damagable) damagable.TakeDamage(1f);
                break;
            default:
                throw new ArgumentOutOfRangeException();
        }
    }

    private void CompleteReload()
    {
        if (_current is not null)
        {
            switch (_current.WeaponEntityData.Type)
            {
                case WeaponType.Hand:
                    if (AttackComponent is not null)
                    {
                        AttackComponent.OnAttackEvent -= _onAttack;
                        AttackComponent.OnEndAttackEvent -= _onEndAttack;
                    }
                    break;
                case WeaponType.Melee:
                case WeaponType.Pistol:
                case WeaponType.Rifle:
                    break;
                default:
                    throw new ArgumentOutOfRangeException();
            }
        }
        // Outside the null check, so readiness returns even when the weapon was hidden mid-swing.
        _haveReload = true;
    }
}
