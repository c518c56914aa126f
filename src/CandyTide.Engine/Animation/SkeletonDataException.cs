namespace CandyTide.Engine.Animation;

/// <summary>Bad skeleton data. The message names the file and the entry at fault.</summary>
public sealed class SkeletonDataException : Exception
{
    public SkeletonDataException(string fileName, string entry, string problem, Exception? inner = null)
        : base(fileName + ": " + (entry.Length > 0 ? entry + ": " : "") + problem, inner)
    {
        FileName = fileName;
        Entry = entry;
    }

    public SkeletonDataException()
    {
        FileName = "";
        Entry = "";
    }

    public SkeletonDataException(string message)
        : base(message)
    {
        FileName = "";
        Entry = "";
    }

    public SkeletonDataException(string message, Exception inner)
        : base(message, inner)
    {
        FileName = "";
        Entry = "";
    }

    public string FileName { get; }

    /// <summary>Where in the file: for example "animation 'Eat', bone 'tail'".</summary>
    public string Entry { get; }
}
