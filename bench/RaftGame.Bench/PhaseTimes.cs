using System.Globalization;
using Engine.Loop;

namespace RaftGame.Bench;

/// <summary>
/// The mean time of each frame phase over a run of frames, handed from the benchmark's process to the report's
/// <see cref="PhaseTimesColumn"/> through a file.
/// </summary>
public static class PhaseTimes
{
    public static string FilePath => Path.Combine(Path.GetTempPath(), "raftgame-bench-phase-times.txt");

    /// <summary>Runs <paramref name="frames"/> frames and writes the mean milliseconds of each phase.</summary>
    public static void Record(FrameLoop loop, int frames, Action frame)
    {
        var phases = Enum.GetValues<FramePhase>();
        var sums = new double[phases.Length];
        for (var f = 0; f < frames; f++)
        {
            frame();
            var times = loop.PhaseMilliseconds;
            for (var i = 0; i < sums.Length; i++) sums[i] += times[i];
        }
        var text = string.Join(" ", phases.Select((p, i) => string.Create(CultureInfo.InvariantCulture, $"{p} {sums[i] / frames * 1000.0:F1}")));
        File.WriteAllText(FilePath, text);
    }

    /// <summary>What the last run wrote, as "Phase micro-seconds" pairs; null when nothing was recorded.</summary>
    public static string? Read() => File.Exists(FilePath) ? File.ReadAllText(FilePath) : null;
}
