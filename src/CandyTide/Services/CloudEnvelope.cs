/*
 * Wraps a saved game's text in an indented JSON object and unwraps it again, checking it on the
 * way. CloudFolder calls Write when it commits, and TryRead on files it finds beside or under the
 * copy's name. Both sides compute length and digest over the UTF-8 bytes of the text, so they must
 * change together. Digest also serves CloudFolder on whole files, to tell whether a copy changed
 * since it was opened.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace CandyTide.Services;

/// <summary>
/// The file of a cloud copy: one JSON object holding the copy's metadata, the exchanged text and its SHA-256, so a
/// file cut short, changed by hand or written by something else reads as damaged instead of as a saved game.
/// </summary>
public static class CloudEnvelope
{
    public const string Format = "candytide-cloud-save";

    /// <summary>
    /// TryRead refuses any other number, so raising this makes files already written unreadable.
    /// </summary>
    public const int Version = 1;

    /// <summary>A file larger than this is not a copy of ours.</summary>
    public const long MaxBytes = 64L * 1024 * 1024;

    private static readonly CultureInfo C = CultureInfo.InvariantCulture;

    public static byte[] Write(string name, byte[] data, CloudMetadataUpdate update, DateTime savedAtUtc, string device)
    {
        // Bytes that are not valid UTF-8 become replacement characters here, so length and digest
        // below are taken from the re-encoded text, as TryRead will see it. Length counts bytes:
        // "é" counts 2.
        string text = new UTF8Encoding(false).GetString(data);
        var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteString("format", Format);
            w.WriteNumber("version", Version);
            w.WriteString("name", name);
            w.WriteString("savedAt", savedAtUtc.ToUniversalTime().ToString("O", C));
            w.WriteString("device", device);
            w.WriteString("description", update.Description);
            w.WriteNumber("playedTimeMs", (long)update.PlayedTime.TotalMilliseconds);
            w.WriteNumber("length", Encoding.UTF8.GetByteCount(text));
            w.WriteString("sha256", Digest(Encoding.UTF8.GetBytes(text)));
            w.WriteString("data", text);
            w.WriteEndObject();
        }

        // Disposing the writer has flushed it; taken earlier, the array could lack the end of the
        // object.
        return buffer.ToArray();
    }

    /// <summary>The metadata and data of a file's bytes; false with the reason when they are not a whole copy.</summary>
    public static bool TryRead(string fileName, byte[] bytes, out CloudMetadata metadata, out byte[] data, out string problem)
    {
        // Metadata is replaced only after the last step that can throw, so a false result carries
        // just the file name.
        metadata = new CloudMetadata { FileName = fileName };
        data = Array.Empty<byte>();
        try
        {
            using var doc = JsonDocument.Parse(bytes);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("format", out var format) || format.GetString() != Format)
            {
                problem = "it is not a saved-game copy of this game";
                return false;
            }

            if (root.GetProperty("version").GetInt32() != Version)
            {
                problem = "it was written by another version of the game";
                return false;
            }

            string text = root.GetProperty("data").GetString() ?? "";
            data = Encoding.UTF8.GetBytes(text);
            // Runs before the metadata is parsed; data is already assigned, so each failure from
            // here on has to empty it again.
            if (root.GetProperty("sha256").GetString() != Digest(data) || root.GetProperty("length").GetInt32() != data.Length)
            {
                data = Array.Empty<byte>();
                problem = "its data does not match its digest";
                return false;
            }

            metadata = new CloudMetadata
            {
                FileName = fileName,
                SavedAt = DateTime.Parse(root.GetProperty("savedAt").GetString() ?? "", C, DateTimeStyles.RoundtripKind).ToUniversalTime(),
                Device = root.GetProperty("device").GetString() ?? "",
                Description = root.GetProperty("description").GetString() ?? "",
                PlayedTime = TimeSpan.FromMilliseconds(root.GetProperty("playedTimeMs").GetInt64()),
                Length = data.Length,
            };
            problem = "";
            return true;
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException or ArgumentException)
        {
            data = Array.Empty<byte>();
            problem = "it cannot be read (" + e.Message + ")";
            return false;
        }
    }

    /// <summary>
    /// Lowercase hex, 64 characters. Digests are compared as exact strings with those in stored
    /// files, so the casing must stay.
    /// </summary>
    public static string Digest(byte[] bytes) => Convert.ToHexString(SHA256.HashData(bytes)).ToLowerInvariant();
}
