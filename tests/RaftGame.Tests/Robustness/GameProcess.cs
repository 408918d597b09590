using System.Diagnostics;

namespace RaftGame.Tests.Robustness;

/// <summary>The built game run as its own process, as a player or a script starts it.</summary>
internal static class GameProcess
{
    public static Process Start(params string[] args) => StartDll(Path.Combine(AppContext.BaseDirectory, "RaftGame.dll"), args);

    /// <summary>Runs to the end; the exit code and everything written to standard error.</summary>
    public static (int Code, string Error) Run(params string[] args) => RunCopy(Path.Combine(AppContext.BaseDirectory, "RaftGame.dll"), args);

    /// <summary>The game from another copy of its files.</summary>
    public static (int Code, string Error) RunCopy(string dll, params string[] args) => RunWith(dll, null, args);

    /// <summary>Runs to the end with one environment variable set (or removed, when its value is null).</summary>
    public static (int Code, string Error) RunWith(string? dll, (string Name, string? Value)? variable, params string[] args)
    {
        using var process = StartDll(dll ?? Path.Combine(AppContext.BaseDirectory, "RaftGame.dll"), args, variable);
        return Finish(process, TimeSpan.FromSeconds(60));
    }

    /// <summary>Runs to the end from <paramref name="workingDirectory"/>, with environment variables set (or removed, when null).</summary>
    public static (int Code, string Error) RunFrom(string workingDirectory, IReadOnlyDictionary<string, string?> variables, params string[] args)
    {
        using var process = StartDll(Path.Combine(AppContext.BaseDirectory, "RaftGame.dll"), args, null, workingDirectory, variables);
        return Finish(process, TimeSpan.FromSeconds(60));
    }

    /// <summary>
    /// Waits up to <paramref name="limit"/> for a started game to end; one still running then is killed and fails
    /// the test, so a game that never quits cannot hang the run.
    /// </summary>
    public static (int Code, string Error) Finish(Process process, TimeSpan limit)
    {
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(limit))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            throw new Xunit.Sdk.XunitException($"The game was still running after {limit.TotalSeconds} s and was killed. It wrote:\n{error.Result}");
        }
        return (process.ExitCode, error.Result);
    }

    private static Process StartDll(string dll, string[] args, (string Name, string? Value)? variable = null,
        string? workingDirectory = null, IReadOnlyDictionary<string, string?>? variables = null)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(dll);
        if (variable is { } v) info.Environment[v.Name] = v.Value;
        foreach (var (name, value) in variables ?? new Dictionary<string, string?>())
            if (value is null) info.Environment.Remove(name);
            else info.Environment[name] = value;
        if (workingDirectory is not null) info.WorkingDirectory = workingDirectory;
        foreach (var a in args) info.ArgumentList.Add(a);
        var process = Process.Start(info)!;
        process.OutputDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        return process;
    }
}
