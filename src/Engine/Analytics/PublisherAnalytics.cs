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

    public long GameplayStarted() => Report("GameplayStarted");

    public long LevelStarted(int level) => Report("LevelStarted", "level", level);

    public long LevelCompleted() => Report("LevelCompleted");

    public long LevelFailed() => Report("LevelFailed");

    public long TutorialStepStarted(int stepId) => Report("TutorialStepStarted", "step", stepId);

    public long TutorialStepCompleted() => Report("TutorialStepCompleted");

    public long TutorialStepFailed() => Report("TutorialStepFailed");

    public long DesignEvent(string eventName, DesignDimensions dimensions, float? score = null)
    {
        if (FailWith is not null) throw FailWith;
        var json = Recorder.Begin("DesignEvent");
        json.WriteString("name", eventName);
        WriteText(json, "key1", dimensions.Key1);
        WriteText(json, "key2", dimensions.Key2);
        WriteText(json, "key3", dimensions.Key3);
        WriteText(json, "key4", dimensions.Key4);
        WriteText(json, "key5", dimensions.Key5);
        if (score is { } value) json.WriteNumber("score", value);
        else json.WriteNull("score");
        Recorder.End();
        return ++_nextId;
    }

    // Reports are made as play goes, some on every move of the player: no array of fields, no boxed number, no
    // text for the id.
    private long Report(string call)
    {
        if (FailWith is not null) throw FailWith;
        Recorder.Begin(call);
        Recorder.End();
        return ++_nextId;
    }

    private long Report(string call, string key, int value)
    {
        if (FailWith is not null) throw FailWith;
        Recorder.Begin(call).WriteNumber(key, value);
        Recorder.End();
        return ++_nextId;
    }

    private static void WriteText(System.Text.Json.Utf8JsonWriter json, string key, string? text)
    {
        if (text is null) json.WriteNull(key);
        else json.WriteString(key, text);
    }
}
