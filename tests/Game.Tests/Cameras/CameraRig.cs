/*
 * Sets up the shared ground for the camera tests. The constructor creates the world first, then
 * three cameras in it, then the service that switches between them. Their order is part of the
 * contract: Player, Side, Focus are indexes 0, 1, 2 for the service, and the first starts active.
 * Disposing the rig disposes the world.
 */
using System.Numerics;
using Engine.Cameras;
using Engine.Objects;
using Game.Scripts.CameraSystem;
using Game.Scripts.CameraSystem.Cameras;
using Game.Tests.Support;

namespace Game.Tests.Cameras;

/// <summary>A test world with the level's three kinds of virtual camera and a camera service over them.</summary>
internal sealed class CameraRig : IDisposable
{
    public CameraRig()
    {
        World = new TestWorld();
        Player = Add<PlayerVirtualCamera>("Player camera", priority: 5, fieldOfView: 60f);
        Side = Add<SideVirtualCamera>("Side camera", priority: 3, fieldOfView: 50f);
        Focus = Add<FocusVirtualCamera>("Focus camera", priority: 7, fieldOfView: 40f);
        Service = new CameraService(new SerializableCamerasSettings { Cameras = new BaseVirtualCamera[] { Player, Side, Focus } });
    }

    public TestWorld World { get; }
    public PlayerVirtualCamera Player { get; }
    public SideVirtualCamera Side { get; }
    public FocusVirtualCamera Focus { get; }
    public CameraService Service { get; }

    public IEnumerable<BaseVirtualCamera> All => new BaseVirtualCamera[] { Player, Side, Focus };

    /// <summary>
    /// Static, so a test can add a further camera that the rig's service does not know; a TestWorld
    /// must be alive. The VirtualCamera goes on before the kind is initialized, as the kind's
    /// Camera gives access to its lens and priority.
    /// </summary>
    public static T Add<T>(string name, int priority, float fieldOfView) where T : BaseVirtualCamera, new()
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(0f, 5f, -10f);
        var camera = go.AddComponent<VirtualCamera>();
        camera.Priority = priority;
        camera.Lens.FieldOfView = fieldOfView;
        var kind = go.AddComponent<T>();
        kind.Initialize();
        return kind;
    }

    public void Dispose() => World.Dispose();
}
