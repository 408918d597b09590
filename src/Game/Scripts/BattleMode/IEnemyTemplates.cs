using Engine.Objects;
using Game.Scripts.NPC;

namespace Game.Scripts.BattleMode;

/// <summary>Where the enemy sets find the templates they name.</summary>
public interface IEnemyTemplates
{
    /// <summary>The raft template of that name and how many spawn points it has; none when there is no such raft.</summary>
    Template<EnemyRaft>? FindRaft(string name, out int spawnPoints);

    /// <summary>The crew template of that name; none when there is no such crew member.</summary>
    Template<HumanBase>? FindCrew(string name);
}
