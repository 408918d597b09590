using Engine.Loop;

namespace Engine.Tests.Tasks;

/// <summary>An engine world per test, a log recorder, and a timeline of where code ran.</summary>
public sealed class FrameWorld : EngineWorld
{
    public List<string> Timeline { get; } = new();

    /// <summary>Frame number and phase running now, as "3:EndOfUpdate".</summary>
    public static string Now => $"{Time.FrameCount}:{FrameLoop.Current.Phase}";

    public void Mark(string what) => Timeline.Add($"{what}@{Now}");
}
