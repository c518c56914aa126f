/*
 * Signals that a named sprite is missing, keeping the name readable separately from the message.
 */
namespace CandyTide.Engine.Rendering;

public sealed class MissingSpriteException : Exception
{
    public MissingSpriteException(string name)
        : base("Missing sprite '" + name + "'")
    {
        SpriteName = name;
    }

    public string SpriteName { get; }
}
