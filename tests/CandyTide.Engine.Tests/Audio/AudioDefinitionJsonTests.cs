/*
 * Checks that sound and music definitions can be read from JSON and written back without changing
 * what they sound like. Reading is compared with the code-built fixtures by rendering both through
 * Synthesizer, and writing is compared as text after a second pass.
 */
using CandyTide.Engine.Audio;

namespace CandyTide.Engine.Tests.Audio;

public class AudioDefinitionJsonTests
{
    /// <summary>
    /// Must describe the same sound as AudioFixtures.Coin, so change both together. It also shows
    /// what the reader accepts: comments, trailing commas, wave names in any of the letter cases
    /// used here, and left-out fields.
    /// </summary>
    private const string CoinJson = """
        {
          // a content file as an author writes it
          "name": "coin",
          "duration": 0.35,
          "volume": 0.8,
          "seed": 7,
          "layers": [
            {
              "wave": "Square", "frequency": 988, "duty": 0.25,
              "arpeggio": [0, 7, 12], "arpeggioStep": 0.05,
              "envelope": { "attack": 0.001, "decay": 0.08, "sustain": 0.5, "release": 0.15 },
              "filter": "LowPass", "cutoff": 6000, "cutoffEnd": 2500,
            },
            { "wave": "noise", "frequency": 0, "gain": 0.3, "delay": 0.02, "duration": 0.1, "filter": "HighPass", "cutoff": 3000 },
            { "wave": "Sine", "frequency": 494, "vibratoRate": 6, "vibratoDepth": 0.3, "gain": 0.4 },
          ],
        }
        """;

    [Fact]
    public void An_authored_file_reads_to_the_same_sound_as_the_code_definition()
    {
        var read = AudioDefinitionJson.ReadSound(CoinJson);
        Assert.Equal(3, read.Layers.Length);
        Assert.Equal(Waveform.Noise, read.Layers[1].Wave);
        Assert.Equal(new[] { 0f, 7f, 12f }, read.Layers[0].Arpeggio);
        // The text gives no resonance, so this value is the default of the layer.
        Assert.Equal(0.707f, read.Layers[2].Resonance);
        // Comparing samples shows any difference in a field that affects this sound.
        Assert.Equal(Synthesizer.Render(AudioFixtures.Coin).Samples, Synthesizer.Render(read).Samples);

        var list = AudioDefinitionJson.ReadSounds("[" + CoinJson + ", { \"name\": \"empty\" }]");
        Assert.Equal(new[] { "coin", "empty" }, list.Select(d => d.Name));
    }

    [Fact]
    public void Definitions_survive_a_round_trip()
    {
        string sound = AudioDefinitionJson.Write(AudioFixtures.Coin);
        Assert.Contains("\"Square\"", sound, StringComparison.Ordinal);
        // Text is compared after write, read and write again, so a field lost in reading shows up
        // as changed text.
        Assert.Equal(sound, AudioDefinitionJson.Write(AudioDefinitionJson.ReadSound(sound)));

        string music = AudioDefinitionJson.Write(AudioFixtures.Tune);
        var back = AudioDefinitionJson.ReadMusic(music);
        Assert.Equal(music, AudioDefinitionJson.Write(back));
        Assert.Equal(Synthesizer.Render(AudioFixtures.Tune).Samples, Synthesizer.Render(back).Samples);
    }

    /// <summary>
    /// The cases are a misspelt property, an unknown wave name, text that breaks off, and a bare
    /// JSON null. All must surface as FormatException.
    /// </summary>
    [Theory]
    [InlineData("{ \"name\": \"x\", \"durration\": 1 }")]
    [InlineData("{ \"layers\": [ { \"wave\": \"Organ\" } ] }")]
    [InlineData("{ \"name\": ")]
    [InlineData("null")]
    public void Bad_files_raise_a_format_error(string json)
    {
        Assert.Throws<FormatException>(() => AudioDefinitionJson.ReadSound(json));
    }
}
