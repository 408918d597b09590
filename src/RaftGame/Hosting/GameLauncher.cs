using RaftGame.CommandLine;

namespace RaftGame.Hosting;

/// <summary>
/// The whole command-line life of the game: read the options, print help or a usage error (exit code 2; 4 when another game holds the data folder), create the
/// session, and run it in the window host or, with --headless, the headless host. A window run on a machine with
/// no display stops with one line before anything (the data folder included) is touched.
/// </summary>
public static class GameLauncher
{
    /// <summary>The exit code of a window run that found no display.</summary>
    public const int NoDisplayExitCode = 3;

    /// <summary>Exit code when another running game holds the data folder.</summary>
    public const int FolderInUseExitCode = 4;

    /// <summary>Exit code when the game stopped on an error that nothing else handled.</summary>
    public const int UnexpectedErrorExitCode = 70;

    /// <param name="findDisplayProblem">what keeps a window from opening, or null; the real display check by default</param>
    public static int Run(string[] args, Func<GameOptions, IGameSession> createSession, TextWriter? output = null, TextWriter? error = null,
        Func<string?>? findDisplayProblem = null)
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

        if (!options.Headless && (findDisplayProblem ?? (() => Engine.Raylib.DisplayCheck.FindProblem()))() is { } problem)
        {
            error.WriteLine($"RaftGame: {problem}; use --headless to run without a window, or start it under xvfb-run.");
            return NoDisplayExitCode;
        }

        IGameSession session;
        try { session = createSession(options); }
        catch (Engine.App.DataFolderException ex)
        {
            error.WriteLine($"RaftGame: {ex.Message}");
            return ex.InUse ? FolderInUseExitCode : CommandLineException.ExitCode;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The folder passed its checks but a file in it (the log, the analytics record) cannot be opened.
            error.WriteLine($"RaftGame: the data folder '{Engine.Logging.PrintableText.Of(options.DataDirectory, 1000)}' cannot be used: {Engine.Logging.PrintableText.Of(ex.Message)}");
            return CommandLineException.ExitCode;
        }
        using var _ = session;
        using var signals = QuitSignals.Listen();
        try
        {
            return options.Headless ? HeadlessHost.Run(session, options, script, signals) : WindowHost.Run(session, options, script, signals);
        }
        catch (Exception ex) when (ex is not GameStartException)
        {
            // The last chance, while log.txt is still open: the log keeps the whole exception, the player gets one line.
            Engine.Logging.Log.Error($"The game stopped on an unexpected error: {ex}");
            error.WriteLine($"RaftGame stopped on an unexpected error ({ex.GetType().Name}: {Engine.Logging.PrintableText.Of(ex.Message)}); the details are in {Path.Combine(options.DataDirectory, "log.txt")}");
            return UnexpectedErrorExitCode;
        }
    }
}
