/*
 * Runs the enemy crew from first spawn to battle result. SpawnHuman feeds both the opening deck
 * crew and the timed boarding queue, advancing the shared _currentSpawnIndex and filling
 * _activeHumans. Deaths return through RemoveHuman, which checks for a win, while the player's
 * death state ends the battle as a loss. Both results go out through OnPlayerWins, whose handlers
 * include Destroy once Init has run.
 */
using System.Collections;
using System.Numerics;
using Engine.Loop;
using Engine.Maths;
using Engine.Objects;
using Game.Scripts.NPC;
using Game.Scripts.Player.EntityGame;
using Game.Scripts.Player.PlayerController.PlayerStates;
using Game.Scripts.Player.StateMachine;

public sealed partial class EnemyRaft
{
    private const float ArrivedDistanceSquared = 1e-10f;

    /// <summary>The first crew, one per spawn point in order while the queue lasts, standing idle on deck.</summary>
    private void InitialSpawn()
    {
        // SpawnHuman advances _currentSpawnIndex, so with 3 points and 5 queue entries this places
        // entries 0 to 2 and leaves 3 and 4 to SpawnQueue.
        for (var i = 0; i < _spawnPoints.Length && _currentSpawnIndex < _humanQueue.Length; i++)
            SpawnHuman(_humanQueue[_currentSpawnIndex], _spawnPoints[i].Position, HumanBase.State.Idle);
    }

    private IEnumerator MoveToPlayerRaft(Vector3 target)
    {
        // Squared distances are compared, so 1e-10 means the raft stops within 0.00001 units of
        // the target.
        while (Vector3.DistanceSquared(Transform.Position, target) >= ArrivedDistanceSquared)
        {
            Transform.Position = VectorMath.MoveTowards(Transform.Position, target, _speedMove * Time.DeltaTime);
            yield return null;
        }
        for (var i = 0; i < _activeHumans.Count; i++) _activeHumans[i].CurrentState = HumanBase.State.Movement;
        StartCoroutine(SpawnQueue());
    }

    private IEnumerator SpawnQueue()
    {
        while (_currentSpawnIndex < _humanQueue.Length)
        {
            yield return _cooldown;
            // The index wraps over the points: with 3 points, entry 3 boards at point 0 and entry
            // 4 at point 1.
            var point = _spawnPoints[_currentSpawnIndex % _spawnPoints.Length];
            SpawnHuman(_humanQueue[_currentSpawnIndex], point.Position, HumanBase.State.Movement);
        }
    }

    private void SpawnHuman(Template<HumanBase> template, Vector3 position, HumanBase.State state)
    {
        var yaw = GameRandom.Range(60f, 130f);
        var member = _poolManager!.GetPool(template, position, Rotations.Euler(0f, yaw, 0f));
        member.Transform.SetParent(Transform, true);
        member.Init(_npcNavigation!, _damageEffectSpawner, state);
        member.OnDeathCallback += _removeHuman;
        _currentSpawnIndex++;
        _activeHumans.Add(member);
    }

    /// <summary>A member's death clip has ended: its loot drops, it goes back to the pool, and the battle may be won.</summary>
    private void RemoveHuman(HumanBase member)
    {
        DropLoot(member);
        // Unsubscribing before pooling keeps a reused member from calling this handler twice,
        // since SpawnHuman subscribes again.
        member.OnDeathCallback -= _removeHuman;
        _activeHumans.Remove(member);
        _poolManager!.SetPool(member);
        DestructionCheck();
    }

    private void DestructionCheck()
    {
        // An empty deck is no win while queue entries still wait to board.
        if (_currentSpawnIndex < _humanQueue.Length || _activeHumans.Count > 0) return;
        OnPlayerWins?.Invoke(true);
        ResourceSpawn();
    }

    private void OnDeathStatePlayer(EntityState? state, Entity? entity)
    {
        if (state is not PlayerDeathInGround) return;
        if (_playerMachine is not null) _playerMachine.OnEnterState -= _onDeathStatePlayer;
        _playerMachine = null;
        // Halts the approach and the boarding, so nobody spawns after the loss.
        StopAllCoroutines();
        // Must precede the result, because Destroy empties _activeHumans.
        for (var i = 0; i < _activeHumans.Count; i++) _activeHumans[i].CurrentState = HumanBase.State.Idle;
        OnPlayerWins?.Invoke(false);
    }

    /// <summary>The raft's own result handler: the crew goes, and the raft with it, after its tiles burst when the player won.</summary>
    private void Destroy(bool anim)
    {
        for (var i = 0; i < _activeHumans.Count; i++)
        {
            _activeHumans[i].OnDeathCallback -= _removeHuman;
            _poolManager!.SetPool(_activeHumans[i]);
        }
        _activeHumans.Clear();
        if (!anim)
        {
            Destroy(GameObject);
            return;
        }
        if (_boxCollider is not null) _boxCollider.Enabled = false;
        // Tiles burst at 0.8 s and the raft goes at 5.8 s; OnDestroy kills the sequence if the
        // raft goes sooner.
        _sequence = Engine.Tweening.Tween.Sequence()
            .AppendInterval(0.8f)
            .AppendCallback(Explode)
            .AppendInterval(5f)
            .AppendCallback(DestroySelf);
    }

    private void DestroySelf()
    {
        if (EngineObject.Exists(this)) Destroy(GameObject);
    }
}
