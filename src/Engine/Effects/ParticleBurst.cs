namespace Engine.Effects;

/// <summary>Emits <paramref name="Count"/> particles at once, <paramref name="Time"/> seconds into each cycle of a play.</summary>
public readonly record struct ParticleBurst(float Time, int Count);
