namespace Engine.App;

/// <summary>The start-up stages, in the order they run.</summary>
public enum StartupStage
{
    /// <summary>The earliest stage, before anything of the game is loaded.</summary>
    SubsystemRegistration,
    AfterAssembliesLoaded,
    BeforeSplashScreen,
    /// <summary>Before the first scene loads; the project-wide container is built right after these hooks.</summary>
    BeforeSceneLoad,
    AfterSceneLoad,
}
