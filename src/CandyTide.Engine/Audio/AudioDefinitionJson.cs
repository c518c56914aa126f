using System.Text.Json;
using System.Text.Json.Serialization;

namespace CandyTide.Engine.Audio;

/// <summary>
/// Reads and writes sound and music definitions as JSON (content files). Names match the properties
/// (any case), waveforms and filters are written by name, comments and trailing commas are allowed, and an
/// unknown member is an error, so a misspelt field does not go silently unused.
/// </summary>
public static class AudioDefinitionJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        WriteIndented = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter() },
    };

    public static SoundDefinition ReadSound(string json) => Read<SoundDefinition>(json, "sound");

    /// <summary>A JSON array of sound definitions.</summary>
    public static SoundDefinition[] ReadSounds(string json) => Read<SoundDefinition[]>(json, "sound list");

    public static MusicDefinition ReadMusic(string json) => Read<MusicDefinition>(json, "music");

    public static string Write(SoundDefinition definition) => JsonSerializer.Serialize(definition, Options);

    public static string Write(MusicDefinition definition) => JsonSerializer.Serialize(definition, Options);

    private static T Read<T>(string json, string what)
        where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(json, Options) ?? throw new FormatException("Empty " + what + " definition");
        }
        catch (JsonException e)
        {
            throw new FormatException("Bad " + what + " definition: " + e.Message, e);
        }
    }
}
