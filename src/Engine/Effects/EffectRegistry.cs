namespace Engine.Effects;

/// <summary>
/// The enabled effects the backend draws each frame: particle systems, lines and outlines. Lists are filled on
/// enable and emptied on disable, so drawing walks them without searching the scene.
/// </summary>
internal static class EffectRegistry
{
    private static readonly List<ParticleSystem> ParticleSystemList = new(64);
    private static readonly List<LineRenderer> LineList = new(16);
    private static readonly List<Outline> OutlineList = new(16);

    public static IReadOnlyList<ParticleSystem> ParticleSystems => ParticleSystemList;

    public static IReadOnlyList<LineRenderer> Lines => LineList;

    public static IReadOnlyList<Outline> Outlines => OutlineList;

    public static void Add(ParticleSystem system) => AddOnce(ParticleSystemList, system);

    public static void Remove(ParticleSystem system) => ParticleSystemList.Remove(system);

    public static void Add(LineRenderer line) => AddOnce(LineList, line);

    public static void Remove(LineRenderer line) => LineList.Remove(line);

    public static void Add(Outline outline) => AddOnce(OutlineList, outline);

    public static void Remove(Outline outline) => OutlineList.Remove(outline);

    private static void AddOnce<T>(List<T> list, T item) where T : class
    {
        if (!list.Contains(item)) list.Add(item);
    }
}
