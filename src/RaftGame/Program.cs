using Engine.App;
using RaftGame;
using RaftGame.CommandLine;
using RaftGame.Hosting;

// An exception on another thread ends the process; it reaches log.txt first.
AppDomain.CurrentDomain.UnhandledException += (_, e) => Engine.Logging.Log.Error($"The game stopped on an unexpected error: {e.ExceptionObject}");

try
{
    return GameLauncher.Run(args, options => new GameSession(ToRuntime(options)));
}
catch (GameStartException ex)
{
    Console.Error.WriteLine($"RaftGame could not start: {ex.Message}");
    return 1;
}

static RuntimeOptions ToRuntime(GameOptions options) => new()
{
    DataDirectory = options.DataDirectory,
    Seed = options.Seed ?? 1,
    ResetSave = options.Reset,
    Headless = options.Headless,
    // A player's release build logs a composition failure and plays on; a debug build, or --strict, stops on it.
    StrictComposition = options.Strict || IsDebugBuild(),
};

static bool IsDebugBuild()
{
#if DEBUG
    return true;
#else
    return false;
#endif
}
