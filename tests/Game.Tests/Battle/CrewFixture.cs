using System.Numerics;
using Engine.Objects;
using Game.Content.Templates.Crew;
using Game.Scripts.NPC;
using Game.Scripts.NPC.Interface;
using Game.Scripts.Player;
using Game.Scripts.Player.EntityGame;
using Game.Scripts.Player.PlayerController.PlayerStates;
using Game.Scripts.Player.StateMachine;
using Game.Tests.Support;

namespace Game.Tests.Battle;

/// <summary>A player that only stands and counts the hits it takes, and crew members made from the real templates.</summary>
public sealed class CrewFixture : IDisposable
{
    private readonly List<float> _hits = new();

    public CrewFixture()
    {
        World = new TestWorld();
        var go = new GameObject("Player");
        go.Transform.Position = new Vector3(0f, 0.25f, 0f);
        Player = go.AddComponent<EntityPlayer>();
        Player.Type = EntityType.Player;
        Player.OnDamage += OnPlayerHit;
        Machine = new EntityStateMachine();
        Machine.AddState(new PlayerDeathInGround(null, null, [], Machine, Player));
        Machine.AddState(new PlayerDeathInWater(null, null, [], null, Machine, Player));
        Player.InitState(Machine);
        Navigation = new NPCNavigation(null) { Player = Player };
    }

    /// <summary>The player's state machine, with only its two deaths.</summary>
    public EntityStateMachine Machine { get; }

    public TestWorld World { get; }
    public EntityPlayer Player { get; }
    public NPCNavigation Navigation { get; }

    /// <summary>The damage of every hit the player took, in order.</summary>
    public IReadOnlyList<float> PlayerHits => _hits;

    /// <summary>A crew member of the named kind at <paramref name="position"/>, initialised in <paramref name="state"/>.</summary>
    public T Spawn<T>(string kind, Vector3 position, HumanBase.State state) where T : HumanBase
    {
        var member = (T)CrewTemplates.Find(kind)!.Instantiate(position, Engine.Maths.Rotations.Euler(0f, 90f, 0f));
        member.Init(Navigation, null, state);
        return member;
    }

    /// <summary>Runs frames of 1/60 s until <paramref name="done"/> holds; fails after <paramref name="limit"/> frames.</summary>
    public int RunUntil(Func<bool> done, int limit = 600)
    {
        for (var i = 1; i <= limit; i++)
        {
            World.Frames();
            if (done()) return i;
        }
        throw new Xunit.Sdk.XunitException($"Still waiting after {limit} frames.");
    }

    /// <summary>An enemy raft made at <paramref name="at"/> and started toward <paramref name="border"/>.</summary>
    public EnemyRaft Raft(Engine.Objects.Template<EnemyRaft> template, Vector3 at, Vector3 border, params string[] crew)
    {
        var raft = template.Instantiate(at, Quaternion.Identity);
        var queue = crew.Select(name => CrewTemplates.Find(name)!).ToArray();
        raft.Init(Navigation, null, border, queue, [], null);
        return raft;
    }

    public void Dispose() => World.Dispose();

    private void OnPlayerHit(IDamagable target, float damage) => _hits.Add(damage);
}
