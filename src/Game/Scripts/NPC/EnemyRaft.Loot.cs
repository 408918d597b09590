using Engine.Objects;
using System.Numerics;
using Engine.Maths;
using Game.Scripts.CollectingResources;
using Game.Scripts.NPC;
using Game.Scripts.Raft;

public sealed partial class EnemyRaft
{
    private readonly List<CollectingResourceObject> _uncollectedResource = new();
    private Action<CollectingResourceObject>? _onItemCollected;
    private ResourceSpawner? _resourceSpawner;

    /// <summary>The raft's tiles, which burst upward after a win.</summary>
    public TileRaft? _tileRaft { get; set; }

    /// <summary>Crew loot lying in the world and not yet collected.</summary>
    public IReadOnlyList<CollectingResourceObject> UncollectedResource => _uncollectedResource;

    /// <summary>A dead member's loot, one pickup per entry, just above where it fell.</summary>
    private void DropLoot(HumanBase member)
    {
        if (_resourceSpawner is null) return;
        var drop = member.Drop;
        for (var i = 0; i < drop.Count; i++)
        {
            var item = _resourceSpawner.SpawnLoot(member.Position + Vector3.UnitY, drop[i].ResourceType, drop[i].Count);
            _uncollectedResource.Add(item);
            item.OnCollection += _onItemCollected ??= ItemOnOnCollection;
        }
    }

    /// <summary>After a win: the raft's own loot drops below its spawn points, and the crew's loot flies to the player.</summary>
    private void ResourceSpawn()
    {
        if (_resourceSpawner is not null && _spawnPoints.Length > 0)
        {
            for (var i = 0; i < _dropItems.Length; i++)
            {
                var point = _spawnPoints[i % _spawnPoints.Length].Position;
                var below = point - new Vector3(0f, GameRandom.Range(2f, 4f), 0f);
                _resourceSpawner.SpawnLoot(below, _dropItems[i].ResourceType, _dropItems[i].Count);
            }
        }
        var hips = _npcNavigation?.Player is { } player && EngineObject.Exists(player) ? player.Hips : null;
        if (hips is null) return;
        for (var i = 0; i < _uncollectedResource.Count; i++) _uncollectedResource[i].MoveToTarget?.SetTarget(hips, Vector3.Zero);
    }

    private void ItemOnOnCollection(CollectingResourceObject item)
    {
        item.OnCollection -= _onItemCollected;
        _uncollectedResource.Remove(item);
    }

    /// <summary>The raft is going: its crew loot stays in the world (and keeps flying), untracked.</summary>
    private void ForgetUncollected()
    {
        for (var i = 0; i < _uncollectedResource.Count; i++) _uncollectedResource[i].OnCollection -= _onItemCollected;
        _uncollectedResource.Clear();
    }

    private void Explode() => _tileRaft?.Explosion(Vector3.UnitY);
}
