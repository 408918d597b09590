namespace Engine.Loop;

/// <summary>One declared step of the frame: a name, the phase it runs in, its place within the phase, and its work.</summary>
public sealed class FrameSystem
{
    internal FrameSystem(string name, FramePhase phase, int order, Action tick)
    {
        Name = name;
        Phase = phase;
        Order = order;
        Tick = tick;
    }

    /// <summary>The name the log and the frame's table use.</summary>
    public string Name { get; }

    public FramePhase Phase { get; }

    /// <summary>Lower runs first within the phase.</summary>
    public int Order { get; }

    internal Action Tick { get; }

    public override string ToString() => $"{Phase} {Order} {Name}";
}
