/*
 * Backs EffectRegistry, which reaches these lists through the current engine context and keeps
 * duplicates out when adding.
 */
namespace Engine.Effects;

/// <summary>One run's enabled effects: particle systems, lines and outlines.</summary>
internal sealed class EffectLists
{
    /// <summary>
    /// The numbers are starting capacities, not limits; a fuller list grows.
    /// </summary>
    public readonly List<ParticleSystem> ParticleSystems = new(64);
    public readonly List<LineRenderer> Lines = new(16);
    public readonly List<Outline> Outlines = new(16);
    public readonly List<ScreenTint> ScreenTints = new(4);

    public void Clear()
    {
        ParticleSystems.Clear();
        Lines.Clear();
        Outlines.Clear();
        ScreenTints.Clear();
    }
}
