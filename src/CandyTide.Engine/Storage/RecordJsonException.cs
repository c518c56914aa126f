namespace CandyTide.Engine.Storage;

/// <summary>
/// The text given to <see cref="RecordJson"/> is not JSON, or does not fit the record's fields. The message names
/// where: a line and byte for broken JSON, a member path such as <c>$.Cats[2].Unlock</c> for a wrong value.
/// </summary>
public sealed class RecordJsonException : Exception
{
    public RecordJsonException()
    {
    }

    public RecordJsonException(string message)
        : base(message)
    {
    }

    public RecordJsonException(string message, Exception innerException)
        : base(message, innerException)
    {
    }

    internal RecordJsonException(string message, string? memberPath, long? lineNumber, long? bytePositionInLine, Exception? innerException)
        : base(message, innerException)
    {
        MemberPath = memberPath;
        LineNumber = lineNumber;
        BytePositionInLine = bytePositionInLine;
    }

    /// <summary>Path of the offending member (<c>$</c> is the root), when the JSON itself was well formed.</summary>
    public string? MemberPath { get; }

    /// <summary>Line of a syntax error, counted from 0.</summary>
    public long? LineNumber { get; }

    /// <summary>Byte position of a syntax error within its line, counted from 0.</summary>
    public long? BytePositionInLine { get; }
}
