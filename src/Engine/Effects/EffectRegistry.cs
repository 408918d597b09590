namespace Engine.Effects;

/// <summary>
/// The enabled effects of the current run, which the backend draws each frame: particle systems, lines, outlines and full-screen tints.
/// Lists are filled on enable and emptied on disable, so drawing walks them without searching the scene.
/// </summary>
internal static class EffectRegistry
{
    private static EffectLists Lists => App.EngineContext.Current.Effects;

    public static IReadOnlyList<ParticleSystem> ParticleSystems => Lists.ParticleSystems;

    public static IReadOnlyList<LineRenderer> Lines => Lists.Lines;

    public static IReadOnlyList<Outline> Outlines => Lists.Outlines;

    public static IReadOnlyList<ScreenTint> ScreenTints => Lists.ScreenTints;

    public static void Add(ParticleSystem system) => AddOnce(Lists.ParticleSystems, system);

    public static void Remove(ParticleSystem system) => Lists.ParticleSystems.Remove(system);

    public static void Add(LineRenderer line) => AddOnce(Lists.Lines, line);

    public static void Remove(LineRenderer line) => Lists.Lines.Remove(line);

    public static void Add(Outline outline) => AddOnce(Lists.Outlines, outline);

    public static void Remove(Outline outline) => Lists.Outlines.Remove(outline);

    public static void Add(ScreenTint tint) => AddOnce(Lists.ScreenTints, tint);

    public static void Remove(ScreenTint tint) => Lists.ScreenTints.Remove(tint);

    private static void AddOnce<T>(List<T> list, T item) where T : class
    {
        if (!list.Contains(item)) list.Add(item);
    }
}
