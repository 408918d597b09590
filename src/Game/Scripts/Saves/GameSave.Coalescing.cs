using Engine.Objects;
using Engine.Loop;

namespace Game.Scripts.Saves;

public sealed partial class GameSave
{
    /// <summary>Shortest time between two writes made because the map changed.</summary>
    public const double CoalescedWriteInterval = 1.0;

    private bool _changed;
    private bool _scheduled;
    private double _lastWrite = double.NegativeInfinity;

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
        // The run's real time: the wall clock in a window, the run's own steps when the host sets its source (headless).
        if (Time.RealtimeSinceStartup - _lastWrite < CoalescedWriteInterval) return;
        if (_current.HaveLoad() && HaveLoadSystem) Write();
    }

    private void Write()
    {
        _lastWrite = Time.RealtimeSinceStartup;
        _current!.Save();
        // A failed write keeps the change pending: it is tried again at the next write.
        _changed = !_store!.IsSaving;
    }
}
