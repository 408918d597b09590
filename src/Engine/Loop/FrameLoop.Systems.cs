using System.Diagnostics;
using Engine.Logging;

namespace Engine.Loop;

public sealed partial class FrameLoop
{
    private readonly List<FrameSystem>[] _systems = NewPhaseLists();
    private readonly List<FrameSystem> _allSystems = new();
    private readonly double[] _phaseMilliseconds = new double[PhaseCount];
    private long _phaseStarted;

    private static int PhaseCount => (int)FramePhase.EndOfFrame + 1;

    /// <summary>Every declared system, in the order the frame runs them.</summary>
    public IReadOnlyList<FrameSystem> Systems => _allSystems;

    /// <summary>Milliseconds each phase took in the last frame, indexed by <see cref="FramePhase"/> (fixed steps summed).</summary>
    public ReadOnlySpan<double> PhaseMilliseconds => _phaseMilliseconds;

    /// <summary>
    /// Declares a system: it runs every frame (every fixed step, in the fixed phase) in <paramref name="phase"/>, after
    /// the systems of lower <paramref name="order"/>. One that throws is logged under its name and the others still run.
    /// </summary>
    /// <exception cref="InvalidOperationException">a system of that name exists</exception>
    public FrameSystem AddSystem(string name, FramePhase phase, int order, Action tick)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(tick);
        foreach (var existing in _allSystems)
            if (existing.Name == name) throw new InvalidOperationException($"A frame system named '{name}' is already declared.");
        var system = new FrameSystem(name, phase, order, tick);
        Insert(_systems[(int)phase], system);
        _allSystems.Clear();
        foreach (var list in _systems) _allSystems.AddRange(list);
        return system;
    }

    private static void Insert(List<FrameSystem> list, FrameSystem system)
    {
        var at = list.Count;
        while (at > 0 && list[at - 1].Order > system.Order) at--;
        list.Insert(at, system);
    }

    private void RunSystems(FramePhase phase)
    {
        var list = _systems[(int)phase];
        for (var i = 0; i < list.Count; i++)
        {
            var system = list[i];
            try { system.Tick(); }
            catch (Exception ex) { Objects.Log.Exception(ex, system.Name); }
        }
    }

    private void BeginTiming() => _phaseStarted = Stopwatch.GetTimestamp();

    private void EndTiming(FramePhase phase)
    {
        var now = Stopwatch.GetTimestamp();
        _phaseMilliseconds[(int)phase] = (now - _phaseStarted) * 1000.0 / Stopwatch.Frequency;
        _phaseStarted = now;
    }

    private static List<FrameSystem>[] NewPhaseLists()
    {
        var lists = new List<FrameSystem>[PhaseCount];
        for (var i = 0; i < lists.Length; i++) lists[i] = new List<FrameSystem>(4);
        return lists;
    }
}
