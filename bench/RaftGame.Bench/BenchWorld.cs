using Engine.Testing;

namespace RaftGame.Bench;

/// <summary>
/// The engine run a benchmark stands on: the tests' <see cref="EngineWorld"/>, so that benchmarks and tests build a
/// run and step its frames one way. Its log is not kept in memory, since a benchmark runs a great many frames, and
/// configuration assets are the game's shipped ones even with a data folder. The whole-game benchmarks boot the
/// headless game session instead, as the whole-game tests do.
/// </summary>
internal static class BenchWorld
{
    /// <summary>A new world, current on this thread; new objects land in its persistent scene unless a scene is named.</summary>
    public static EngineWorld Create(EngineWorldOptions? options = null)
    {
        options ??= new EngineWorldOptions();
        return new EngineWorld(options with { CaptureLog = false, ConfigDirectory = options.ConfigDirectory ?? ShippedConfigs });
    }

    private static string ShippedConfigs => Path.Combine(AppContext.BaseDirectory, "Configs");
}
