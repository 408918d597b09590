namespace Engine.Analytics;

/// <summary>
/// Where the publisher's interface hands each report: the publisher's network library in a store build, the
/// analytics record in this one. A sender that throws fails the report, as a broken network library does.
/// </summary>
public interface IReportSender
{
    void Send(string call, (string Key, object? Value)[] fields);
}
