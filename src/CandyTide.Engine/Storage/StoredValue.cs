namespace CandyTide.Engine.Storage;

/// <summary>
/// A preference as it lies in the file: the kind it was written as ("int", "float", "string"), SQLite's type of
/// the value ("text", "blob", "integer", "real") and its exact bytes (a number as its text).
/// </summary>
public sealed record StoredValue(string Kind, string StorageType, byte[] Bytes)
{
    /// <summary>A text written by the store: kind string, stored as text.</summary>
    public bool IsText => Kind == "string" && StorageType == "text";
}
