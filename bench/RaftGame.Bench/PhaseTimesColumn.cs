/*
 * Prints, beside the results of PlayerFrameBenchmarks, the text that PhaseTimes.Record saved to a
 * temporary file in that benchmark's cleanup. The nested Config adds the column, and
 * PlayerFrameBenchmarks asks for it through its Config attribute.
 */
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace RaftGame.Bench;

/// <summary>A report column with the mean time of each phase (micro-seconds) of the swimming frame.</summary>
public sealed class PhaseTimesColumn : IColumn
{
    public string Id => nameof(PhaseTimesColumn);
    public string ColumnName => "Phases (us)";
    public bool AlwaysShow => true;
    public ColumnCategory Category => ColumnCategory.Custom;
    public int PriorityInCategory => 0;
    /// <summary>
    /// A cell holds phase names mixed with numbers, so it can't be treated as one number.
    /// </summary>
    public bool IsNumeric => false;
    public UnitType UnitType => UnitType.Dimensionless;
    /// <summary>
    /// The 600 repeats the count that PlayerFrameBenchmarks.Cleanup passes to Record; change both
    /// together.
    /// </summary>
    public string Legend => "Mean time of each frame phase in micro-seconds, over 600 swimming frames after the measured run";

    /// <summary>
    /// A dash stands both for other benchmark classes and for a missing file.
    /// </summary>
    public string GetValue(Summary summary, BenchmarkCase benchmarkCase) =>
        benchmarkCase.Descriptor.Type == typeof(PlayerFrameBenchmarks) ? PhaseTimes.Read() ?? "-" : "-";

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style) => GetValue(summary, benchmarkCase);

    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;

    public bool IsAvailable(Summary summary) => true;

    /// <summary>The configuration that adds the column.</summary>
    public sealed class Config : ManualConfig
    {
        public Config() => AddColumn(new PhaseTimesColumn());
    }
}
