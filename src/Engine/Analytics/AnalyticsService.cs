namespace Engine.Analytics;

/// <summary>
/// The engine's own analytics session: a user id kept in the data folder, a session id, a state and the time
/// since the session began. It raises its state and identity-token events as a session starts and changes.
/// </summary>
public sealed class AnalyticsService
{
    private readonly System.Diagnostics.Stopwatch _elapsed = new();

    public AnalyticsService(string? dataFolder)
    {
        UserId = dataFolder is null ? NewId() : LoadOrCreateUserId(Path.Combine(dataFolder, "analytics-user.txt"));
        SessionId = NewSessionId();
    }

    /// <summary>The current run's session.</summary>
    public static AnalyticsService Current => App.EngineContext.Current.Analytics;

    public string UserId { get; }

    public long SessionId { get; }

    public SessionState SessionState { get; private set; } = SessionState.NotStarted;

    /// <summary>Milliseconds since the session started.</summary>
    public long SessionElapsedTime => _elapsed.ElapsedMilliseconds;

    public bool Enabled { get; set; } = true;

    public bool DeviceStatsEnabled { get; set; } = true;

    /// <summary>(state, session id, elapsed milliseconds, whether the session is new).</summary>
    public event Action<SessionState, long, long, bool>? SessionStateChanged;

    /// <summary>Raised with a new identity token; the token is a secret and is never written anywhere.</summary>
    public event Action<string>? IdentityTokenChanged;

    public void StartSession()
    {
        if (SessionState is SessionState.Started or SessionState.Resumed) return;
        var isNew = SessionState == SessionState.NotStarted;
        _elapsed.Start();
        SetState(SessionState.Started, isNew);
        IdentityTokenChanged?.Invoke(NewId());
    }

    public void Pause(bool paused)
    {
        if (SessionState == SessionState.NotStarted || SessionState == SessionState.Stopped) return;
        SetState(paused ? SessionState.Paused : SessionState.Resumed, false);
    }

    public void StopSession()
    {
        if (SessionState is SessionState.NotStarted or SessionState.Stopped) return;
        _elapsed.Stop();
        SetState(SessionState.Stopped, false);
    }

    private void SetState(SessionState state, bool isNew)
    {
        SessionState = state;
        SessionStateChanged?.Invoke(state, SessionId, SessionElapsedTime, isNew);
    }

    private static string LoadOrCreateUserId(string path)
    {
        try
        {
            if (File.Exists(path))
            {
                var saved = File.ReadAllText(path).Trim();
                if (saved.Length is > 0 and <= 64) return saved;
            }
            var id = NewId();
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, id);
            return id;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return NewId();
        }
    }

    // Ids come from random GUIDs: as unguessable as the system's random source, without loading the cryptography
    // library (several megabytes and milliseconds at start-up) for it.
    private static string NewId() => Guid.NewGuid().ToString("N");

    /// <summary>From 1000 to about 2.1e12: a random number of 1 to 2^31 - 2, times 1000, plus a random 0 to 999.</summary>
    private static long NewSessionId()
    {
        Span<byte> bytes = stackalloc byte[16];
        Guid.NewGuid().TryWriteBytes(bytes);
        // Bytes 0-3 and 10-13 of a random GUID are all random (6 and 8 hold its version and variant).
        var high = (uint)System.Buffers.Binary.BinaryPrimitives.ReadInt32LittleEndian(bytes) % (int.MaxValue - 1) + 1;
        var low = (uint)System.Buffers.Binary.BinaryPrimitives.ReadInt32LittleEndian(bytes[10..]) % 1000;
        return high * 1000L + low;
    }
}
