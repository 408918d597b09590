using Engine.Objects;

namespace Game.Scripts.CameraSystem.Interfaces;

/// <summary>Keeps one of the level's virtual cameras active, points them at the player and sets the field of view.</summary>
public interface ICameraService
{
    /// <summary>Stops any field-of-view animation and sets the active camera's field of view now.</summary>
    void SetFovInstantly(float value);

    /// <summary>Stops any field-of-view animation and moves the field of view linearly to the value over the duration.</summary>
    void SetFov(float value, float duration);

    /// <summary>Points every camera at a fresh follow point that tracks the target.</summary>
    void SetLookAndFollowToAll(Transform target);

    BaseVirtualCamera GetActiveCamera();

    /// <summary>The first camera of the kind; fails when there is none.</summary>
    T GetCamera<T>() where T : BaseVirtualCamera;

    /// <summary>Makes the first camera of the kind the active one and returns it.</summary>
    T ChangeActiveCamera<T>() where T : BaseVirtualCamera;

    /// <summary>Makes the camera at the index the active one and returns it.</summary>
    BaseVirtualCamera ChangeActiveCamera(int id);
}
