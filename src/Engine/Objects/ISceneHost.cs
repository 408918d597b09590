namespace Engine.Objects;

/// <summary>Knows which scene a new root object belongs to: the scene manager of the run.</summary>
internal interface ISceneHost
{
    /// <summary>The active scene, the one being torn down, else the persistent scene.</summary>
    Scene? SceneForNewObjects { get; }
}
