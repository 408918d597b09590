namespace Engine.Effects;

/// <summary>
/// The enabled effects of a run, which the backend draws each frame (through the run's render snapshot): particle systems, lines, outlines and full-screen tints.
/// Lists are filled on enable and emptied on disable, so drawing walks them without searching the scene.
/// </summary>
internal static class EffectRegistry
{
    public static void Add(ParticleSystem system) => AddOnce(Of(system).ParticleSystems, system);

    public static void Remove(ParticleSystem system) => Of(system).ParticleSystems.Remove(system);

    public static void Add(LineRenderer line) => AddOnce(Of(line).Lines, line);

    public static void Remove(LineRenderer line) => Of(line).Lines.Remove(line);

    public static void Add(Outline outline) => AddOnce(Of(outline).Outlines, outline);

    public static void Remove(Outline outline) => Of(outline).Outlines.Remove(outline);

    public static void Add(ScreenTint tint) => AddOnce(Of(tint).ScreenTints, tint);

    public static void Remove(ScreenTint tint) => Of(tint).ScreenTints.Remove(tint);

    // A component joins the lists of its own run, whichever run is current.
    private static EffectLists Of(Objects.Component component) => component.GameObject.World.Get<EffectLists>();

    private static void AddOnce<T>(List<T> list, T item) where T : class
    {
        if (!list.Contains(item)) list.Add(item);
    }
}
