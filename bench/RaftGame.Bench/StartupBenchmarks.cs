/*
 * Times a whole session from construction to disposal inside the measured method; the five
 * iterations share one process, so later ones find code already compiled.
 */
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Engine.App;

namespace RaftGame.Bench;

/// <summary>Start-up of the whole game, headless, to its first level frame.</summary>
[SimpleJob(RunStrategy.ColdStart, launchCount: 1, warmupCount: 0, iterationCount: 5)]
public class StartupBenchmarks
{
    [Benchmark]
    public int BootToFirstLevel()
    {
        var data = Directory.CreateTempSubdirectory("raftgame-bench-").FullName;
        try
        {
            // Disposed on leaving the try block, so the session is closed before the finally
            // clause deletes its data folder.
            using var session = new GameSession(new RuntimeOptions { DataDirectory = data, Headless = true, LogToConsole = false });
            session.Boot();
            session.Frame(1f / 60f);
            session.Frame(1f / 60f);
            session.Quit();
            return session.FrameCount;
        }
        finally { Directory.Delete(data, recursive: true); }
    }
}
