using System.Text;
using System.Text.Json;

namespace CandyTide.Services;

/// <summary>The four requests to a cloud copy.</summary>
public enum CloudCall
{
    Authenticate = 0,
    Open = 1,
    Read = 2,
    Commit = 3,
}

/// <summary>
/// One answer of the cloud: what was asked, how it ended, the opened copy or the data read, and a line for the log.
/// Its text form goes on a session's tape, so a replay is given the very same answers.
/// </summary>
public sealed class CloudAnswer
{
    public CloudCall Call { get; init; }

    public CloudStatus Status { get; init; }

    /// <summary>The opened copy (an open's answer).</summary>
    public CloudSavedGame? Game { get; init; }

    /// <summary>The data read (a read's answer).</summary>
    public byte[] Data { get; init; } = Array.Empty<byte>();

    /// <summary>What happened, for the log; empty when all went well.</summary>
    public string Message { get; init; } = "";

    public bool IsSuccess => Status == CloudStatus.Success;

    public static CloudAnswer Of(CloudCall call, CloudStatus status, string message = "") => new() { Call = call, Status = status, Message = message };

    public string ToText()
    {
        var buffer = new System.IO.MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteString("call", Call.ToString());
            w.WriteNumber("status", (int)Status);
            w.WriteString("name", Game?.Name ?? "");
            w.WriteString("data", Convert.ToBase64String(Data));
            w.WriteString("message", Message);
            w.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>An answer from its text form; throws <see cref="FormatException"/> on anything else.</summary>
    public static CloudAnswer FromText(string text)
    {
        try
        {
            using var doc = JsonDocument.Parse(text);
            var root = doc.RootElement;
            if (!Enum.TryParse<CloudCall>(root.GetProperty("call").GetString(), out var call) || !Enum.IsDefined(call))
            {
                throw new FormatException("an unknown cloud request");
            }

            var status = (CloudStatus)root.GetProperty("status").GetInt32();
            if (!Enum.IsDefined(status))
            {
                throw new FormatException("an unknown cloud status");
            }

            string name = root.GetProperty("name").GetString() ?? "";
            return new CloudAnswer
            {
                Call = call,
                Status = status,
                Game = call == CloudCall.Open && status == CloudStatus.Success ? new CloudSavedGame { Name = name } : null,
                Data = Convert.FromBase64String(root.GetProperty("data").GetString() ?? ""),
                Message = root.GetProperty("message").GetString() ?? "",
            };
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            throw new FormatException("a cloud answer that cannot be read: " + e.Message, e);
        }
    }
}
