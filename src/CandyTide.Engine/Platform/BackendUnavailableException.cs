namespace CandyTide.Engine.Platform;

/// <summary>The backend cannot run here (no display, no window library). The host reports the message and exits.</summary>
public sealed class BackendUnavailableException : Exception
{
    public BackendUnavailableException(string message)
        : base(message)
    {
    }

    public BackendUnavailableException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
