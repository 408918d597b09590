using Engine.Maths;

namespace Game.Scripts.Player.Damage;

/// <summary>The depth damage rule shared by the pressure gauge and the stand-alone water damage.</summary>
public static class DepthDamage
{
    /// <summary>
    /// The damage of one tick at height <paramref name="y"/>: from <paramref name="startDamage"/> just below the
    /// safe depth to <paramref name="maxDamage"/> at and below the kill depth, truncated to a whole number.
    /// </summary>
    public static float TickDamage(float y, float safetyDepth, float killingDepth, float startDamage, float maxDamage)
    {
        var span = killingDepth - safetyDepth;
        var g = span == 0f ? 0f : MathUtil.Clamp01((y - safetyDepth) / span);
        return MathF.Truncate(startDamage + g * (maxDamage - startDamage));
    }

    /// <summary>
    /// Adds the frame time while <paramref name="y"/> is below the safe depth and returns true when the time has
    /// passed <paramref name="delay"/> (the timer then restarts); at or above the safe depth the timer restarts.
    /// </summary>
    public static bool Tick(ref float currentTime, float y, float safetyDepth, float delay, float deltaTime)
    {
        if (y >= safetyDepth)
        {
            currentTime = 0f;
            return false;
        }
        currentTime += deltaTime;
        if (currentTime <= delay) return false;
        currentTime = 0f;
        return true;
    }
}
