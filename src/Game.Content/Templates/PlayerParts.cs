namespace Game.Content.Templates;

/// <summary>
/// Where the player template takes the parts that other areas of the game own: each area implements its hook in
/// a file of its own (<c>PlayerParts.Health.cs</c>, <c>PlayerParts.Weapons.cs</c>); a hook left out adds nothing.
/// The template calls the weapon hook before the health hook, after the body, model, probe and effects exist.
/// </summary>
public static partial class PlayerParts
{
    /// <summary>Adds the player's weapon controller (hand at index 0, pistol at index 1) and sets <c>Weapon</c>.</summary>
    static partial void AddWeapons(PlayerBuild player);

    /// <summary>Adds the damage controller, pressure and depth, and the health bar's anchor.</summary>
    static partial void AddHealth(PlayerBuild player);

    /// <summary>Adds the carried-wood counter over the player and sets <c>PlayerResources</c>.</summary>
    static partial void AddResources(PlayerBuild player);

    /// <summary>Adds the fishing system and the catch zone at the hips, and sets <c>FishingSystem</c>; after the weapon, whose sphere it listens to.</summary>
    static partial void AddFishing(PlayerBuild player);

    /// <summary>Runs every hook in order.</summary>
    internal static void Build(PlayerBuild player)
    {
        AddWeapons(player);
        AddHealth(player);
        AddResources(player);
        AddFishing(player);
    }
}
