namespace CandyTide.Catalog;

/// <summary>The authored data is missing, unreadable or breaks a rule the game relies on; the message names where.</summary>
public sealed class GameContentException : Exception
{
    public GameContentException()
    {
    }

    public GameContentException(string message)
        : base(message)
    {
    }

    public GameContentException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
