namespace Engine.Analytics;

/// <summary>
/// The publisher's analytics interface. This build has no network: each report is recorded, in order,
/// with its frame number, and answered with an event identifier.
/// </summary>
public sealed class PublisherAnalytics
{
    private long _nextId;

    public PublisherAnalytics(AnalyticsRecorder recorder) => Recorder = recorder;

    /// <summary>The current run's interface.</summary>
    public static PublisherAnalytics Current => App.EngineContext.Current.Publisher;

    public AnalyticsRecorder Recorder { get; }

    /// <summary>Set to make every report fail, as a broken network library would; tests use it.</summary>
    public Exception? FailWith { get; set; }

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
        if (FailWith is not null) throw FailWith;
        Recorder.Record(call, fields);
        return (++_nextId).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
