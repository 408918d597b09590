using Engine.Loop;
using Engine.Tasks;
using Game.Scripts.Quest.Interfaces;

/// <summary>Reports ready five frames after each day start; the first-day tutorial can force its state.</summary>
public sealed class QuestManager : IQuestService, IDisposable
{
    private const int FramesAfterDayStart = 5;
    private readonly DayController _dayController;
    private CancellationTokenSource? _source;

    public QuestManager(DayController dayController)
    {
        _dayController = dayController;
        _dayController.OnDayStart += ValidateDay;
    }

    public event Action<bool>? OnStatusChanged;

    public void SetButtonReady(bool value)
    {
        ClearSourceToken();
        OnStatusChanged?.Invoke(value);
    }

    public void Dispose()
    {
        ClearSourceToken();
        _dayController.OnDayStart -= ValidateDay;
        OnStatusChanged = null;
    }

    private void ClearSourceToken()
    {
        if (_source is not null)
        {
            _source.Cancel();
            _source.Dispose();
        }
        _source = null;
    }

    private void ValidateDay(int id) => ValidateDayAsync().Forget();

    private async Task ValidateDayAsync()
    {
        ClearSourceToken();
        _source = new CancellationTokenSource();
        try
        {
            // Resume where the wait completes (the frame loop), never on a context the caller happened to have.
            await WaitDayTransition().ConfigureAwait(false);
            ClearSourceToken();
            OnStatusChanged?.Invoke(true);
        }
        catch (Exception)
        {
            // A cancelled or failed wait, or a failing ready handler: the gate reports not ready.
            ClearSourceToken();
            OnStatusChanged?.Invoke(false);
        }
    }

    private async Task WaitDayTransition() =>
        await FrameTasks.DelayFrame(FramesAfterDayStart, FramePhase.EndOfUpdate, _source?.Token ?? new CancellationToken(true));
}
