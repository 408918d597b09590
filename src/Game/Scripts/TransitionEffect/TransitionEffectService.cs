using Engine.Maths;
using Engine.Tweening;
using Engine.UI;
using Game.Scripts.CameraSystem.Interfaces;
using Game.Scripts.TransitionEffect;
using Game.Scripts.TransitionEffect.Enums;
using Game.Scripts.TransitionEffect.Interfaces;

/// <summary>
/// A screen-darkening transition: the active camera is pushed away (multiplier above 1) or brought closer (below 1)
/// at once, and a full-screen image fades to black. Neither is undone; the next scene starts afresh.
/// </summary>
public class TransitionEffectService : ITransitionEffectService, IDisposable
{
    private readonly ICameraService _cameraService;
    private readonly Image _image;

    public TransitionEffectService(ICameraService cameraService, SerializableTransitionSettings transitionSettings)
    {
        ArgumentNullException.ThrowIfNull(transitionSettings);
        _cameraService = cameraService;
        _image = transitionSettings.DarkeningSprite
            ?? throw new ArgumentException("The transition settings have no darkening image.", nameof(transitionSettings));
    }

    public virtual void ShowDarkening(float duration, EZoomType zoomType, float multiplier)
    {
        var camera = _cameraService.GetActiveCamera().Camera;
        camera.FollowOffset *= multiplier;
        _image.DoColor(new Color(0f, 0f, 0f, 1f), duration);
    }

    public virtual void Dispose() => Tween.Kill(_image);
}
