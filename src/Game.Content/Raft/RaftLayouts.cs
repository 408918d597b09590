using Game.Content.Scenes;
using static Game.Scripts.Raft.PartTile;

namespace Game.Content.Raft;

/// <summary>
/// Every level's raft: rows of slots (row 0 the walkable front row, row 1 the back row), which parts each slot's
/// tile shows, which tiles float built from the start, and on which day each other tile is offered at what cost.
/// Costs rise gently, so a day's floating wood buys a tile or two.
/// </summary>
public static class RaftLayouts
{
    private const Game.Scripts.Raft.PartTile Deck = RaftDown | RaftTop;
    private const Game.Scripts.Raft.PartTile Hut = RaftDown | WallOne | WallTwo | DoorLeft;

    /// <summary>The intro's small raft: three planked tiles, one more on each side on the first days.</summary>
    public static readonly RaftLayoutData Intro = new("Intro", 5,
    [
        new(0, 0, Deck | BeamsLeft, Day: 1, Cost: 6),
        new(0, 1, Deck | LadderFront, Built: true),
        new(0, 2, Deck, Built: true),
        new(0, 3, Deck | RaftFishingFront, Built: true),
        new(0, 4, Deck | BeamsRight, Day: 0, Cost: 4),
    ]);

    /// <summary>Summer: a five-tile raft that grows to nine, with a hut in the back row.</summary>
    public static readonly RaftLayoutData Summer = new("Summer", 9,
    [
        new(0, 0, Deck | BeamsLeft, Day: 5, Cost: 16),
        new(0, 1, Deck, Day: 3, Cost: 11),
        new(0, 2, Deck | LadderFront, Built: true),
        new(0, 3, Deck, Built: true),
        new(0, 4, Deck | RaftFishingFront, Built: true),
        new(0, 5, Deck, Built: true),
        new(0, 6, Deck, Built: true),
        new(0, 7, Deck, Day: 0, Cost: 5),
        new(0, 8, Deck | BeamsRight, Day: 2, Cost: 8),
        new(1, 3, RaftDown | WallOne, Day: 4, Cost: 12),
        new(1, 4, Hut, Built: true),
        new(1, 5, RaftDown | WallOne, Day: 1, Cost: 7),
    ]);

    /// <summary>Winter: the same growth on a raft of weathered wood, its back row walled against the wind.</summary>
    public static readonly RaftLayoutData Winter = new("Winter", 9,
    [
        new(0, 0, Deck | BeamsLeft, Day: 4, Cost: 14),
        new(0, 1, Deck, Day: 2, Cost: 10),
        new(0, 2, Deck | LadderFront, Built: true),
        new(0, 3, Deck, Built: true),
        new(0, 4, Deck | RaftFishingFront, Built: true),
        new(0, 5, Deck, Built: true),
        new(0, 6, Deck, Built: true),
        new(0, 7, Deck, Day: 0, Cost: 6),
        new(0, 8, Deck | BeamsRight, Day: 3, Cost: 12),
        new(1, 3, RaftDown | WallOne | WallTwo, Day: 1, Cost: 9),
        new(1, 4, Hut, Built: true),
        new(1, 5, RaftDown | WallOne | WallTwo, Day: 5, Cost: 16),
    ]);

    /// <summary>Lava: dark wood, dearer tiles, a wider back row.</summary>
    public static readonly RaftLayoutData Lava = new("Lava", 9,
    [
        new(0, 0, Deck | BeamsLeft, Day: 4, Cost: 16),
        new(0, 1, Deck, Day: 1, Cost: 10),
        new(0, 2, Deck | LadderFront, Built: true),
        new(0, 3, Deck, Built: true),
        new(0, 4, Deck | RaftFishingFront, Built: true),
        new(0, 5, Deck, Built: true),
        new(0, 6, Deck, Built: true),
        new(0, 7, Deck, Day: 0, Cost: 7),
        new(0, 8, Deck | BeamsRight, Day: 3, Cost: 14),
        new(1, 2, RaftDown | WallOne, Day: 5, Cost: 18),
        new(1, 3, RaftDown | WallOne | WallTwo, Day: 2, Cost: 12),
        new(1, 4, Hut, Built: true),
        new(1, 5, RaftDown | WallOne | WallTwo, Day: 6, Cost: 20),
    ]);

    /// <summary>The layout of a level scene.</summary>
    public static RaftLayoutData For(LevelStyle style) => style.SceneName switch
    {
        SceneNames.IntroLevel => Intro,
        SceneNames.SummerLevel => Summer,
        SceneNames.WinterLevel => Winter,
        SceneNames.LavaLevel => Lava,
        _ => throw new ArgumentOutOfRangeException(nameof(style), style.SceneName, "No raft layout for this level."),
    };
}
