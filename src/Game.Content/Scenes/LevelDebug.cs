using Game.Scripts.CameraSystem.Extras;

namespace Game.Content.Scenes;

/// <summary>The level's debug keys: A completes the day, C shows the player from the side camera.</summary>
public static class LevelDebug
{
    public static DebugParts Build(LevelBuild level)
    {
        var hooks = level.Root("DebugHooks");
        hooks.AddComponent<MonoDayControllerTest>();
        hooks.AddComponent<CameraExampleTest>();
        return new DebugParts(hooks);
    }
}
