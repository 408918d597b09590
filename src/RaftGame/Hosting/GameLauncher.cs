using RaftGame.CommandLine;

namespace RaftGame.Hosting;

/// <summary>
/// The whole command-line life of the game: read the options, print help or a usage error (exit code 2), create the
/// session, and run it in the window host or, with --headless, the headless host.
/// </summary>
public static class GameLauncher
{
    public static int Run(string[] args, Func<GameOptions, IGameSession> createSession, TextWriter? output = null, TextWriter? error = null)
    {
        output ??= Console.Out;
        error ??= Console.Error;
        GameOptions options;
        InputScript script;
        try
        {
            options = CommandLineParser.Parse(args);
            if (options.Help)
            {
                output.WriteLine(CommandLineParser.HelpText);
                return 0;
            }
            script = ScriptedInput.LoadFor(options);
        }
        catch (CommandLineException ex)
        {
            error.WriteLine($"RaftGame: {ex.Message}");
            return CommandLineException.ExitCode;
        }

        using var session = createSession(options);
        return options.Headless ? HeadlessHost.Run(session, options, script) : WindowHost.Run(session, options, script);
    }
}
