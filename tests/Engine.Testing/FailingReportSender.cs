using Engine.Analytics;

namespace Engine.Testing;

/// <summary>A publisher's network library that is down: every report it is handed throws the given error.</summary>
public sealed class FailingReportSender(Exception error) : IReportSender
{
    public void Send(string call, (string Key, object? Value)[] fields) => throw error;
}
