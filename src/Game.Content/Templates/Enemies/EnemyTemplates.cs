using Engine.Objects;
using Game.Content.Templates.Crew;
using Game.Scripts.BattleMode;
using Game.Scripts.NPC;

namespace Game.Content.Templates.Enemies;

/// <summary>The rafts and crew kinds that enemy sets name, by name.</summary>
public sealed class EnemyTemplates : IEnemyTemplates
{
    public static EnemyTemplates Instance { get; } = new();

    public Template<EnemyRaft>? FindRaft(string name, out int spawnPoints) => EnemyRaftTemplates.Find(name, out spawnPoints);

    public Template<HumanBase>? FindCrew(string name) => CrewTemplates.Find(name);
}
