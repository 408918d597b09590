using Engine.Animation.Figures;
using Game.Scripts.ResourceController.Enums;

namespace Game.Content.Templates.Crew;

/// <summary>One kind of enemy crew member as the designers tune it.</summary>
public sealed record CrewKind(
    string Name,
    bool Rifle,
    HumanoidLook Look,
    int Health,
    int Damage,
    float Reach,
    float SpeedMove,
    float CooldownShoot,
    (EResourceType Kind, int Count)[] Drop)
{
    /// <summary>The figure's height, for the bar and the collider.</summary>
    public float Height => Look.Height;
}
