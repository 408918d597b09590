namespace Engine.Analytics;

/// <summary>
/// The publisher's analytics interface. This build has no network: each report is recorded, in order,
/// with its frame number (or handed to the run's chosen sender), and answered with an event identifier.
/// </summary>
public sealed class PublisherAnalytics
{
    private readonly IReportSender _sender;
    private long _nextId;

    /// <param name="recorder">the run's analytics record</param>
    /// <param name="sender">where reports go; the record when null</param>
    public PublisherAnalytics(AnalyticsRecorder recorder, IReportSender? sender = null)
    {
        Recorder = recorder;
        _sender = sender ?? recorder;
    }

    /// <summary>The current run's interface.</summary>
    public static PublisherAnalytics Current => App.EngineContext.Current.Publisher;

    public AnalyticsRecorder Recorder { get; }

    public bool SecondarySdkInitialized { get; private set; }

    /// <summary>Starts the second analytics library, which the game only initialises.</summary>
    public void InitializeSecondarySdk()
    {
        SecondarySdkInitialized = true;
        Report("SecondarySdkInitialized");
    }

    public string GameplayStarted() => Report("GameplayStarted");

    public string LevelStarted(int level) => Report("LevelStarted", ("level", level));

    public string LevelCompleted() => Report("LevelCompleted");

    public string LevelFailed() => Report("LevelFailed");

    public string TutorialStepStarted(int stepId) => Report("TutorialStepStarted", ("step", stepId));

    public string TutorialStepCompleted() => Report("TutorialStepCompleted");

    public string TutorialStepFailed() => Report("TutorialStepFailed");

    public string DesignEvent(string eventName, DesignDimensions dimensions, float? score = null) =>
        Report("DesignEvent", ("name", eventName), ("key1", dimensions.Key1), ("key2", dimensions.Key2), ("key3", dimensions.Key3),
            ("key4", dimensions.Key4), ("key5", dimensions.Key5), ("score", score));

    private string Report(string call, params (string, object?)[] fields)
    {
        _sender.Send(call, fields);
        return (++_nextId).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
