using Engine.Rendering;

namespace Engine.Cameras;

/// <summary>A run's enabled virtual cameras, and the choice of the one that is live.</summary>
internal static class VirtualCameraRegistry
{
    /// <summary>A number larger than every one handed out before: the order in which cameras were activated.</summary>
    public static long NextStamp(VirtualCamera camera) => ++Of(camera).LastStamp;

    public static void Add(VirtualCamera camera)
    {
        var enabled = Of(camera).Enabled;
        if (!enabled.Contains(camera)) enabled.Add(camera);
    }

    public static void Remove(VirtualCamera camera) => Of(camera).Enabled.Remove(camera);

    // A camera joins the list of its own run, whichever run is current.
    private static VirtualCameraList Of(VirtualCamera camera) => camera.GameObject.World.Get<VirtualCameraList>();

    /// <summary>The enabled camera of highest priority in a loaded scene; of equal ones, the most recently activated; null when none.</summary>
    public static VirtualCamera? PickLive(VirtualCameraList cameras)
    {
        VirtualCamera? best = null;
        var enabled = cameras.Enabled;
        for (var i = 0; i < enabled.Count; i++)
        {
            var candidate = enabled[i];
            if (!candidate.IsActiveAndEnabled || !RenderList.IsInLoadedScene(candidate)) continue;
            if (best is null
                || candidate.Priority > best.Priority
                || (candidate.Priority == best.Priority && candidate.ActivationStamp > best.ActivationStamp))
                best = candidate;
        }
        return best;
    }
}
