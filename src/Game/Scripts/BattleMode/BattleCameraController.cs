using Engine.Objects;
using Engine.Tweening;
using Game.Scripts.CameraSystem.Cameras;
using Game.Scripts.CameraSystem.Interfaces;

namespace Game.Scripts.BattleMode;

/// <summary>
/// The battle's camera work: a focus shows a target through the focus camera for a while, then hands back to the
/// player camera and calls back. A new focus replaces the kept one without stopping it.
/// </summary>
public sealed class BattleCameraController
{
    private readonly ICameraService _cameraService;
    private readonly FocusVirtualCamera _focusCam;
    private Tween _sequence;

    public BattleCameraController(ICameraService cameraService)
    {
        _cameraService = cameraService;
        _focusCam = cameraService.GetCamera<FocusVirtualCamera>();
    }

    /// <summary>The last focus.</summary>
    public Tween Sequence => _sequence;

    /// <summary>Shows <paramref name="target"/> now; after <paramref name="delay"/> seconds, the player camera and <paramref name="callback"/>.</summary>
    public void Focus(Transform target, float delay, Action? callback)
    {
        _cameraService.ChangeActiveCamera<FocusVirtualCamera>();
        _focusCam.SetFollowAt(target).SetLookAt(target);
        _sequence = Tween.Sequence()
            .AppendInterval(delay)
            .AppendCallback(() =>
            {
                _cameraService.ChangeActiveCamera<PlayerVirtualCamera>();
                callback?.Invoke();
            });
    }

    /// <summary>Stops the kept focus without finishing it.</summary>
    public void Destroy() => _sequence.Kill();
}
