namespace RaftGame;

/// <summary>Start-up could not finish: a broken configuration file, a level list that cannot be played.</summary>
public sealed class GameStartException : Exception
{
    public GameStartException(string message, Exception inner) : base(message, inner)
    {
    }
}
