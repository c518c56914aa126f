using System.Text.Json;

namespace CandyTide.Engine.Animation;

/// <summary>Reads skeleton data text (see docs/skeleton-format.md). Bad data raises <see cref="SkeletonDataException"/>.</summary>
public static class SkeletonDataLoader
{
    private static readonly JsonDocumentOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <param name="jsonText">The file's text.</param>
    /// <param name="name">The data's name (usually the file name); errors name it.</param>
    public static SkeletonData Load(string jsonText, string name)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(jsonText, Options);
        }
        catch (JsonException e)
        {
            string detail = e.Message;
            int cut = detail.IndexOf(" Path:", StringComparison.Ordinal);
            if (cut < 0)
            {
                cut = detail.IndexOf(" LineNumber:", StringComparison.Ordinal);
            }

            if (cut > 0)
            {
                detail = detail[..cut];
            }

            string at = "line " + ((e.LineNumber ?? 0) + 1) + ", column " + ((e.BytePositionInLine ?? 0) + 1);
            throw new SkeletonDataException(name, "", "not valid JSON at " + at + ": " + detail, e);
        }

        using (doc)
        {
            return new SkeletonJsonReader(name).Read(doc.RootElement);
        }
    }

    /// <summary>Loads a file; the data is named after the file without its extension.</summary>
    public static SkeletonData LoadFile(string path) => Load(File.ReadAllText(path), Path.GetFileNameWithoutExtension(path));
}
