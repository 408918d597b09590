using Engine.Loop;
using Engine.Maths;
using Engine.Objects;
using Engine.Tasks;
using Game.Scripts.CameraSystem.Interfaces;
using Game.Scripts.Utils;

namespace Game.Scripts.CameraSystem;

/// <summary>
/// Keeps exactly one of the level's virtual cameras active: the camera it activates gets priority 1 and the one it
/// leaves priority 0, so the camera brain shows the activated one. It points every camera at a follow point that
/// tracks the player, and sets or animates the active camera's field of view.
/// </summary>
public sealed class CameraService : ICameraService
{
    public const string CameraNotFoundMessage = "This camera wasn't presented in collection";

    private const int ActivePriority = 1;
    private const int InactivePriority = 0;

    private BaseVirtualCamera _activeCamera;
    private CancellationTokenSource? _animationCancellation;
    private readonly BaseVirtualCamera[] _cameras;
    private readonly Dictionary<string, PointFollow> _pointFollows;

    public CameraService(SerializableCamerasSettings camerasSettings)
    {
        ArgumentNullException.ThrowIfNull(camerasSettings);
        _pointFollows = new Dictionary<string, PointFollow>();
        _cameras = camerasSettings.Cameras;
        if (_cameras.Length == 0) throw new ArgumentException("The level has no virtual cameras.", nameof(camerasSettings));
        // Priorities stay as the designer set them until the first switch.
        _activeCamera = _cameras[0];
    }

    /// <summary>The field of view the service last set or took over from a camera it activated.</summary>
    public float FOV { get; private set; }

    public void SetFovInstantly(float value)
    {
        StopAnimation();
        _activeCamera.Camera.Lens.FieldOfView = value;
        FOV = value;
    }

    public void SetFov(float value, float duration)
    {
        StopAnimation();
        _animationCancellation = new CancellationTokenSource();
        AnimateFov(value, duration, _animationCancellation.Token).Forget();
    }

    public void SetLookAndFollowToAll(Transform target)
    {
        var name = target.GameObject.Name;
        if (_pointFollows.TryGetValue(name, out var old))
        {
            if (old.Exists()) EngineObject.Destroy(old.GameObject);
            _pointFollows.Remove(name);
        }

        // Placed on the target from the start, so the cameras do not see it come from the origin before its first step.
        var pointObject = new GameObject("Follower_" + name);
        pointObject.Transform.Position = target.Position;
        var point = pointObject.AddComponent<PointFollow>().SetTarget(target);
        _pointFollows[name] = point;

        foreach (var camera in _cameras) camera.SetLookAt(point.Transform).SetFollowAt(point.Transform);
    }

    public BaseVirtualCamera GetActiveCamera() => _activeCamera;

    public T GetCamera<T>() where T : BaseVirtualCamera
    {
        foreach (var camera in _cameras)
        {
            if (camera is not T found) continue;
            if (!found.Exists()) break;
            return found;
        }
        throw new InvalidOperationException(CameraNotFoundMessage);
    }

    public T ChangeActiveCamera<T>() where T : BaseVirtualCamera
    {
        var camera = GetCamera<T>();
        SwitchTo(camera);
        return camera;
    }

    public BaseVirtualCamera ChangeActiveCamera(int id)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(id);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(id, _cameras.Length);
        var camera = _cameras[id];
        SwitchTo(camera);
        return camera;
    }

    /// <summary>A running field-of-view animation carries on and writes to the new camera.</summary>
    private void SwitchTo(BaseVirtualCamera camera)
    {
        _activeCamera.Camera.Priority = InactivePriority;
        _activeCamera = camera;
        camera.Camera.Priority = ActivePriority;
        FOV = camera.Camera.Lens.FieldOfView;
    }

    private void StopAnimation()
    {
        if (_animationCancellation is null) return;
        _animationCancellation.Cancel();
        _animationCancellation.Dispose();
        _animationCancellation = null;
    }

    /// <summary>Steps at the end of each update phase, linear in game time from the current FOV to the value.</summary>
    private async Task AnimateFov(float value, float duration, CancellationToken cancellation)
    {
        var remaining = duration;
        var total = duration;
        var start = FOV;
        while (remaining > 0f)
        {
            await FrameTasks.Yield(FramePhase.EndOfUpdate);
            if (cancellation.IsCancellationRequested) return;
            remaining -= Time.DeltaTime;
            var fov = value + (start - value) * MathUtil.Clamp01(remaining / total);
            _activeCamera.Camera.Lens.FieldOfView = fov;
            FOV = fov;
        }
    }
}
