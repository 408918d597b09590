/*
 * Ranks background loading in four rising steps; settings start at Normal.
 */
namespace Engine.App;

public enum BackgroundLoadingPriority
{
    Low = 0,
    BelowNormal = 1,
    Normal = 2,
    High = 4,
}
