using Engine.Loop;
using Engine.Tasks;
using Game.Scripts.Saves;
using Quorin.Analytics;

/// <summary>
/// Owns the current day: announces every day start, moves to the next day or repeats the current one,
/// reports each step to analytics and keeps the day in the save hub.
/// </summary>
public sealed class DayController : IDisposable
{
    /// <summary>The last day the game counts to; a saved day beyond it is unreadable, and completing it stays on it.</summary>
    public const int MaxDay = 1_000_000;

    private readonly GameSave _saveController;

    public DayController(GameSave saveController)
    {
        OnDayStart = delegate { };
        _saveController = saveController;
        CurrentDay = _saveController.GetData(SaveConstants.CurrentDay, 0, static day => day is >= 0 and <= MaxDay);
        NotifyAllControllers().Forget();
    }

    /// <summary>Raised with the day that starts.</summary>
    public event Action<int>? OnDayStart;

    public int CurrentDay { get; set; }

    public void CompleteDay()
    {
        QuorinAnalytics.LevelComplete(CurrentDay);
        if (CurrentDay < MaxDay) CurrentDay++;
        else Engine.Logging.Log.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"Day {MaxDay:N0} is the last day the game counts; it is played again."));
        OnDayStart?.Invoke(CurrentDay);
        QuorinAnalytics.LevelStart(CurrentDay);
        Save();
    }

    public void RestartDay()
    {
        QuorinAnalytics.LevelFail(CurrentDay);
        OnDayStart?.Invoke(CurrentDay);
        QuorinAnalytics.LevelStart(CurrentDay);
        Save();
    }

    public void Save() => _saveController.SetData(SaveConstants.CurrentDay, CurrentDay);

    public void Dispose() => OnDayStart = null;

    /// <summary>The first day start of the process, at the next early update after construction.</summary>
    private async Task NotifyAllControllers()
    {
        await FrameTasks.Yield(FramePhase.EarlyUpdate);
        OnDayStart?.Invoke(CurrentDay);
        QuorinAnalytics.LevelStart(CurrentDay);
    }
}
