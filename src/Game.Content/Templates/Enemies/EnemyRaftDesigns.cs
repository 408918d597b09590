namespace Game.Content.Templates.Enemies;

/// <summary>The enemy rafts the enemy sets name: a skiff for the first fights, a sloop and a galley for larger crews.</summary>
public static class EnemyRaftDesigns
{
    public const string SkiffName = "Skiff";
    public const string SloopName = "Sloop";
    public const string GalleyName = "Galley";

    // Lanes stay within a bullet's reach of the player's line (z = 0), so the pistol can hit whoever comes.
    public static readonly EnemyRaftDesign Skiff = new(SkiffName, 2, [(0.6f, 0f), (-0.9f, 0.25f)], Masts: 1);

    public static readonly EnemyRaftDesign Sloop = new(SloopName, 3, [(1.6f, 0f), (0f, -0.25f), (-1.6f, 0.25f)], Masts: 1);

    public static readonly EnemyRaftDesign Galley = new(GalleyName, 4, [(2.6f, 0f), (1f, 0.25f), (-0.6f, -0.25f), (-2.2f, 0f)], Masts: 2);

    public static IReadOnlyList<EnemyRaftDesign> All { get; } = [Skiff, Sloop, Galley];
}
