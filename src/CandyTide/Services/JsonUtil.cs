using System.Globalization;
using System.Text.Json;

namespace CandyTide.Services;

/// <summary>JSON objects holding one array of texts, as the cloud copy's conflict resolution reads them.</summary>
public static class JsonUtil
{
    /// <summary>A JSON object with one member <paramref name="jsonKey"/>: an array of the elements' text forms, as strings.</summary>
    public static string CollectionToJsonString<T>(IEnumerable<T> arr, string jsonKey)
    {
        var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteStartArray(jsonKey);
            foreach (var item in arr)
            {
                w.WriteStringValue(Convert.ToString(item, CultureInfo.InvariantCulture) ?? "");
            }

            w.WriteEndArray();
            w.WriteEndObject();
        }

        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>
    /// The array member <paramref name="jsonKey"/> of a JSON object, each element's text converted by
    /// <paramref name="parser"/>. A text that is no such object, a missing member or an element the parser refuses
    /// gives an empty array: there is nothing to read.
    /// </summary>
    public static T[] JsonStringToArray<T>(string jsonString, string jsonKey, Func<string, T> parser)
    {
        try
        {
            using var doc = JsonDocument.Parse(jsonString);
            if (doc.RootElement.ValueKind != JsonValueKind.Object
                || !doc.RootElement.TryGetProperty(jsonKey, out var array) || array.ValueKind != JsonValueKind.Array)
            {
                return Array.Empty<T>();
            }

            var result = new T[array.GetArrayLength()];
            int i = 0;
            foreach (var element in array.EnumerateArray())
            {
                result[i++] = parser(element.ValueKind == JsonValueKind.String ? element.GetString()! : element.GetRawText());
            }

            return result;
        }
        catch (Exception e) when (e is JsonException or FormatException or OverflowException or ArgumentException)
        {
            return Array.Empty<T>();
        }
    }
}
