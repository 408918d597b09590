/*
 * On the frame C goes down, Update finds the first player in the scene, switches the camera
 * service to the side camera and makes that player both its follow and look-at target. Presses do
 * nothing until injection has supplied the camera service.
 */
using Engine.Injection;
using Engine.Input;
using Engine.Objects;
using Game.Scripts.CameraSystem.Cameras;
using Game.Scripts.CameraSystem.Interfaces;
using Game.Scripts.Health;
using Game.Scripts.Player;

namespace Game.Scripts.Core.Debug;

/// <summary>Debug hook: key C shows the player through the side camera.</summary>
public sealed class CameraExampleTest : Component
{
    private ICameraService? _cameraService;
    private IHealthBarService? _healthBarService;

    [Inject]
    public void Construct(ICameraService cameraService, IHealthBarService healthBarService)
    {
        _cameraService = cameraService;
        _healthBarService = healthBarService;
    }

    protected override void Update()
    {
        var devices = InputDevices.Current;
        if (_cameraService is null || !devices.IsKeyboardPresent || !devices.Keyboard.WasPressedThisFrame(Key.C)) return;
        // Searched on each press, before the switch, so with no player the active camera stays as
        // it is.
        var player = GameObject.Scene?.FindFirst<EntityPlayer>();
        if (player is null) return;
        // Straight at the player, not at its follow point.
        _cameraService.ChangeActiveCamera<SideVirtualCamera>()
            .SetFollowAt(player.Transform)
            .SetLookAt(player.Transform);
    }
}
