using Engine.Objects;
using Quorin.Analytics;

/// <summary>A debug component that sends one level-start report for level 0 on its first frame.</summary>
public sealed class MonoAnalyticsTest : Component
{
    protected override void Start() => QuorinAnalytics.LevelStart(0, lvlCount: 0, attemptNum: 1);
}
