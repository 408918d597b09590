using Engine.Cameras;
using Engine.Objects;

namespace Game.Scripts.CameraSystem;

/// <summary>A virtual camera of the level, of a kind the camera service can find and activate.</summary>
public abstract class BaseVirtualCamera : Component
{
    /// <summary>The virtual camera on the same object; set by the designer.</summary>
    public VirtualCamera Camera { get; set; } = null!;

    /// <summary>Sets what the camera moves with.</summary>
    public BaseVirtualCamera SetFollowAt(Transform? target)
    {
        Camera.Follow = target;
        return this;
    }

    /// <summary>Sets what the camera turns toward.</summary>
    public BaseVirtualCamera SetLookAt(Transform? target)
    {
        Camera.LookAt = target;
        return this;
    }

    /// <summary>Takes the virtual camera found on the same object.</summary>
    public void Initialize() => Camera = GetComponent<VirtualCamera>()!;
}
