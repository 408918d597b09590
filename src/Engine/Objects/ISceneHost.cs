namespace Engine.Objects;

/// <summary>Knows which scene a new root object belongs to: the scene manager of the run.</summary>
internal interface ISceneHost
{
    /// <summary>The active scene, the one being torn down, else the persistent scene.</summary>
    Scene? SceneForNewObjects { get; }

    /// <summary>True for a loaded scene whose objects are drawn and found: the active scene or the persistent one.</summary>
    bool IsShown(Scene scene);
}
