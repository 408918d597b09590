using System.Text.Json;
using System.Text.Json.Nodes;

namespace RaftGame.Tests.Support;

/// <summary>The run's data folder: a save to start from, a copy of the configuration to break, and what the run wrote.</summary>
public abstract partial class HeadlessGameTest
{
    private bool _saveWritten;

    /// <summary>Writes the save the next start reads (start it with <c>resetSave: false</c>).</summary>
    protected void SaveBeforeStart(JsonObject save)
    {
        File.WriteAllText(Path.Combine(Data, "save.json"), save.ToJsonString());
        _saveWritten = true;
    }

    /// <summary>A copy of the shipped configuration folder inside the data folder, for a test to change and start from.</summary>
    protected string CopyOfConfigs()
    {
        var configs = Path.Combine(Data, "Configs");
        CopyFolder(Path.Combine(AppContext.BaseDirectory, "Configs"), configs);
        return configs;
    }

    /// <summary>Copies a folder and everything in it.</summary>
    protected static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (var dir in Directory.GetDirectories(from)) CopyFolder(dir, Path.Combine(to, Path.GetFileName(dir)));
    }

    protected string[] LogLines() => File.ReadAllLines(Path.Combine(Data, "log.txt"));

    protected JsonElement[] AnalyticsCalls() =>
        File.ReadAllLines(Path.Combine(Data, "analytics.jsonl")).Select(l => JsonDocument.Parse(l).RootElement).ToArray();
}
