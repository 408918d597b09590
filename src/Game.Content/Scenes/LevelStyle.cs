using Engine.Maths;
using Game.Scripts.Levels.Enums;

namespace Game.Content.Scenes;

/// <summary>How a level looks: its sky, its sea and its raft's wood (the raft's layout is in RaftLayouts).</summary>
public sealed record LevelStyle(
    string SceneName,
    EBiomeType Biome,
    Color SkyTop,
    Color SkyHorizon,
    Color Sea,
    Color Wood);

/// <summary>The look of every level scene the game registers.</summary>
public static class LevelStyles
{
    public static readonly LevelStyle Intro = new(SceneNames.IntroLevel, EBiomeType.ESummer,
        Color.FromHex("#4FA3E0"), Color.FromHex("#CDEBF7"), Color.FromHex("#1E8FB8C0"), Color.FromHex("#B07A45"));

    public static readonly LevelStyle Summer = new(SceneNames.SummerLevel, EBiomeType.ESummer,
        Color.FromHex("#3E95DA"), Color.FromHex("#BFE6F5"), Color.FromHex("#178AB0C0"), Color.FromHex("#B07A45"));

    public static readonly LevelStyle Winter = new(SceneNames.WinterLevel, EBiomeType.EWinter,
        Color.FromHex("#8FB3CF"), Color.FromHex("#EEF4F8"), Color.FromHex("#3C6F8CC8"), Color.FromHex("#9C7A5A"));

    public static readonly LevelStyle Lava = new(SceneNames.LavaLevel, EBiomeType.ELava,
        Color.FromHex("#3A1F2B"), Color.FromHex("#D2693C"), Color.FromHex("#5A2A1EC8"), Color.FromHex("#6E4A36"));

    public static IReadOnlyList<LevelStyle> All { get; } = new[] { Intro, Summer, Winter, Lava };
}
