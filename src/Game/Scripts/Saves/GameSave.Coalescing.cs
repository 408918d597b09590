using Engine.Objects;
using System.Diagnostics;
using Engine.Loop;

namespace Game.Scripts.Saves;

public sealed partial class GameSave
{
    /// <summary>Shortest time between two writes made because the map changed.</summary>
    public const double CoalescedWriteInterval = 1.0;

    private static readonly Stopwatch Wall = Stopwatch.StartNew();
    private bool _changed;
    private bool _scheduled;
    private double _lastWrite = double.NegativeInfinity;

    /// <summary>Seconds of wall-clock time; tests replace it.</summary>
    internal Func<double> Clock { get; set; } = static () => Wall.Elapsed.TotalSeconds;

    /// <summary>True while the map holds a change that has not been written yet.</summary>
    public bool HasUnsavedChanges => _changed;

    private void MarkChanged()
    {
        _changed = true;
        if (_scheduled || !EngineObject.Exists(this)) return;
        _scheduled = true;
        FrameLoop.Current.RunEachFrame(FramePhase.EndOfFrame, WriteIfDue, DestroyCancellationToken);
    }

    /// <summary>End of each frame from the first change on: writes a change once the last write is a second old.</summary>
    private void WriteIfDue()
    {
        if (!_changed || !EngineObject.Exists(this) || _current is null) return;
        if (Clock() - _lastWrite < CoalescedWriteInterval) return;
        if (_current.HaveLoad() && HaveLoadSystem) Write();
    }

    private void Write()
    {
        _lastWrite = Clock();
        _current!.Save();
        // A failed write keeps the change pending: it is tried again at the next write.
        _changed = !_store!.IsSaving;
    }
}
