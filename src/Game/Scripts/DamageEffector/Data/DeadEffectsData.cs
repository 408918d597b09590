using Engine.Objects;
using Game.Scripts.Core;

namespace Game.Scripts.DamageEffector.Data;

/// <summary>The death effect's template; set by the designer on the level's installer.</summary>
public sealed record DeadEffectsData
{
    /// <summary>The effect played where a registered creature dies.</summary>
    public Template<ParticleController>? PrefabDead { get; set; }
}
