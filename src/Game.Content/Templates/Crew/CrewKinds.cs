using Engine.Animation.Figures;
using Engine.Maths;
using Game.Scripts.ResourceController.Enums;

namespace Game.Content.Templates.Crew;

/// <summary>
/// The kinds of crew the enemy sets name. The player's starting pistol deals 10 a shot every 0.6 s and reaches
/// 7.5 units, and the player starts with 100 health: a lone brawler falls before it lands a punch, a rifleman
/// shoots from inside the pistol's reach, and a brute takes a long volley.
/// </summary>
public static class CrewKinds
{
    public const string BrawlerName = "Brawler";
    public const string RiflemanName = "Rifleman";
    public const string BruteName = "Brute";

    private static readonly Color Skin = Color.FromHex("#C98E66");
    private static readonly Color Boots = Color.FromHex("#1E1712");

    public static readonly CrewKind Brawler = new(BrawlerName, Rifle: false,
        new HumanoidLook { Height = 1.75f, Skin = Skin, Shirt = Color.FromHex("#5E2B7E"), Trousers = Color.FromHex("#2A2530"), Shoes = Boots },
        Health: 30, Damage: 8, Reach: 1f, SpeedMove: 2f, CooldownShoot: 0f, Drop: [(EResourceType.Coin, 3)]);

    public static readonly CrewKind Rifleman = new(RiflemanName, Rifle: true,
        new HumanoidLook { Height = 1.8f, Skin = Skin, Shirt = Color.FromHex("#7A2E45"), Trousers = Color.FromHex("#2B2F38"), Shoes = Boots },
        Health: 40, Damage: 5, Reach: 5.5f, SpeedMove: 1.8f, CooldownShoot: 1.2f, Drop: [(EResourceType.Coin, 4), (EResourceType.Wood, 2)]);

    public static readonly CrewKind Brute = new(BruteName, Rifle: false,
        new HumanoidLook { Height = 2.05f, Build = 1.35f, Skin = Skin, Shirt = Color.FromHex("#3F1F5A"), Trousers = Color.FromHex("#201C24"), Shoes = Boots },
        Health: 90, Damage: 15, Reach: 1.2f, SpeedMove: 1.6f, CooldownShoot: 0f, Drop: [(EResourceType.Coin, 8), (EResourceType.Crystals, 1)]);

    public static IReadOnlyList<CrewKind> All { get; } = [Brawler, Rifleman, Brute];
}
