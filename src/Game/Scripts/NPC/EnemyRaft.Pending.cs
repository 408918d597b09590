using Game.Scripts.NPC;

// Stands in for the pickups and tile bursts until the resource and raft parts of the game exist: no loot drops
// and the tiles stay whole. The real drop, pull and burst replace this file.
public sealed partial class EnemyRaft
{
#pragma warning disable CS0414 // kept for the loot drop that replaces this file
    private LootSpawner? _resourceSpawner;
#pragma warning restore CS0414

    private void DropLoot(HumanBase member)
    {
    }

    private void ResourceSpawn()
    {
    }

    private void ForgetUncollected()
    {
    }

    private void Explode()
    {
    }
}

/// <summary>Stands in for the level's pickup spawner until it exists.</summary>
public sealed class LootSpawner
{
}
