using Engine.Rendering;

namespace Engine.Cameras;

/// <summary>The enabled virtual cameras, and the choice of the one that is live.</summary>
internal static class VirtualCameraRegistry
{
    private static readonly List<VirtualCamera> Enabled = new();
    private static long _lastStamp;

    public static int Count => Enabled.Count;

    /// <summary>A number larger than every one handed out before: the order in which cameras were activated.</summary>
    public static long NextStamp() => ++_lastStamp;

    public static void Add(VirtualCamera camera)
    {
        if (!Enabled.Contains(camera)) Enabled.Add(camera);
    }

    public static void Remove(VirtualCamera camera) => Enabled.Remove(camera);

    /// <summary>The enabled camera of highest priority in a loaded scene; of equal ones, the most recently activated; null when none.</summary>
    public static VirtualCamera? PickLive()
    {
        VirtualCamera? best = null;
        for (var i = 0; i < Enabled.Count; i++)
        {
            var candidate = Enabled[i];
            if (!candidate.IsActiveAndEnabled || !RenderList.IsInLoadedScene(candidate)) continue;
            if (best is null
                || candidate.Priority > best.Priority
                || (candidate.Priority == best.Priority && candidate.ActivationStamp > best.ActivationStamp))
                best = candidate;
        }
        return best;
    }
}
