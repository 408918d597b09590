using Game.Content.Raft;

namespace Game.Content.Scenes;

/// <summary>
/// The level's raft, built from the level's layout (<see cref="RaftLayouts"/>): its tiles, their badges and bars,
/// the day list and the interaction loop, with the raft's installer.
/// </summary>
public static class LevelRaft
{
    public static RaftParts Build(LevelBuild level)
    {
        var layout = RaftContent.Build(level.Root("Raft"), RaftLayouts.For(level.Style), level.Style.Wood);
        var installer = level.AddInstaller<RaftInstaller>();
        installer._raftConstructor = layout;
        return new RaftParts(layout.GameObject, layout, installer);
    }
}
