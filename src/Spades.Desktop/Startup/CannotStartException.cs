namespace Spades.Desktop.Startup;

/// <summary>The game cannot start as installed; the message tells the player what is missing or broken, and where.</summary>
public sealed class CannotStartException : Exception
{
    public CannotStartException(string message) : base(message) { }

    /// <summary>What the player reads on the terminal and in the log.</summary>
    public string Report => "Spades cannot start: " + Message;
}
