using System.Numerics;
using Engine.App;

namespace Engine.Maths;

/// <summary>
/// The random source of the current run, which every game draw goes through, so that a run with the same seed and
/// the same input repeats exactly.
/// </summary>
public static class GameRandom
{
    /// <summary>The seed used until the host seeds the source.</summary>
    public const int DefaultSeed = 1;

    public static RandomSource Current => EngineContext.Current.Random;

    /// <summary>Restarts the current source from <paramref name="seed"/>.</summary>
    public static void Seed(int seed) => Current.Reseed(seed);

    /// <inheritdoc cref="RandomSource.Value"/>
    public static float Value => Current.Value;

    /// <inheritdoc cref="RandomSource.Range(float, float)"/>
    public static float Range(float a, float b) => Current.Range(a, b);

    /// <inheritdoc cref="RandomSource.Range(int, int)"/>
    public static int Range(int a, int b) => Current.Range(a, b);

    public static Vector3 InsideUnitSphere => Current.InsideUnitSphere;

    public static Vector3 OnUnitSphere => Current.OnUnitSphere;

    public static Vector2 InsideUnitCircle => Current.InsideUnitCircle;
}
