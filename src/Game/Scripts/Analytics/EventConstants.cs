namespace Quorin.Analytics;

/// <summary>Names of the design events.</summary>
public static class EventConstants
{
    public static readonly string TimeSpentInWater = "TimeSpentInWater";
    public static readonly string ResourceCollected = "ResourceCollected";
}
