namespace RaftGame.CommandLine;

/// <summary>The command line, or a file it names, cannot be used; the message says what is wrong in one line.</summary>
public sealed class CommandLineException : Exception
{
    /// <summary>The process exit code for a usage error.</summary>
    public const int ExitCode = 2;

    public CommandLineException(string message) : base(message) { }
}
