using System.Numerics;
using Engine.Cameras;
using Engine.Rendering;
using Engine.Objects;
using Game.Scripts.CameraSystem;
using Game.Scripts.CameraSystem.Cameras;

namespace Game.Content.Scenes;

/// <summary>
/// The level's virtual cameras. Offsets are from the followed point (the player's feet) in world space; until
/// something is followed each camera stands where its offsets put it around the raft's centre.
/// </summary>
public static class LevelCameras
{
    /// <summary>The gameplay view: behind and above the player, looking ahead (+z) and down onto the raft.</summary>
    private static readonly Vector3 PlayerOffset = new(0f, 5.5f, -11f);
    private static readonly Vector3 PlayerAim = new(0f, 0.6f, 1f);

    /// <summary>From the right of the raft, looking across it.</summary>
    private static readonly Vector3 SideOffset = new(8f, 2.8f, 0f);
    private static readonly Vector3 SideAim = new(0f, 0.4f, 0f);

    /// <summary>Battle focus, from the enemy raft it follows: in front and to the right, so its crew and the player's raft both show.</summary>
    private static readonly Vector3 FocusOffset = new(3f, 4.5f, -12f);
    private static readonly Vector3 FocusAim = new(1.2f, 1f, 0f);

    /// <summary>Builds the real camera with its brain, then the virtual cameras, and gives them to the camera installer.</summary>
    public static CameraParts Build(LevelBuild level)
    {
        var cameraObject = level.Root("Main Camera");
        cameraObject.Tag = "MainCamera";
        cameraObject.Transform.Position = PlayerOffset;
        cameraObject.Transform.LookAt(PlayerAim);
        var main = cameraObject.AddComponent<Camera>();
        main.FieldOfView = 60f;
        main.BackgroundColor = level.Style.SkyHorizon;
        cameraObject.AddComponent<CameraBrain>().DefaultBlend = CameraBlend.Default;

        var root = level.Root("Virtual Cameras");
        var player = Add<PlayerVirtualCamera>(root, "PlayerVirtualCamera", PlayerOffset, PlayerAim, 60f, priority: 1, blendIn: null);
        var side = Add<SideVirtualCamera>(root, "SideVirtualCamera", SideOffset, SideAim, 50f, priority: 0, blendIn: null);
        var focus = Add<FocusVirtualCamera>(root, "FocusVirtualCamera", FocusOffset, FocusAim, 50f, priority: 0,
            blendIn: new CameraBlend(CameraBlendStyle.EaseInOut, 1f));
        var installer = level.AddInstaller<LevelCameraInstaller>();
        installer._camerasSettings = new SerializableCamerasSettings { Cameras = new BaseVirtualCamera[] { player, side, focus } };
        return new CameraParts(main, installer._camerasSettings, installer);
    }

    private static T Add<T>(GameObject root, string name, Vector3 offset, Vector3 aim, float fieldOfView, int priority, CameraBlend? blendIn)
        where T : BaseVirtualCamera, new()
    {
        var cameraObject = new GameObject(name, root.Transform);
        cameraObject.Transform.Position = offset;
        cameraObject.Transform.LookAt(aim);
        var camera = cameraObject.AddComponent<VirtualCamera>();
        camera.Priority = priority;
        camera.FollowOffset = offset;
        camera.LookAtOffset = aim;
        camera.FollowDamping = 0.2f;
        camera.LookAtDamping = 0.1f;
        camera.Lens.FieldOfView = fieldOfView;
        camera.BlendIn = blendIn;
        var kind = cameraObject.AddComponent<T>();
        kind.Camera = camera;
        return kind;
    }
}
