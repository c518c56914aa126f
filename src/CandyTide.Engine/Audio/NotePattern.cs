/*
 * Turns a track's text into timed notes in two passes: Parse converts each token to its pitches,
 * then walks the loop's steps, repeating the pattern by taking the index modulo its length. Step
 * order matters, because a hold acts on the events most recently added. For eight steps, "C4 - .
 * E4" gives C4 at steps 0 and 4 for two steps each, and E4 at 3 and 7 for one. Malformed notes
 * surface as a FormatException, which Synthesizer rewraps with the music name and track.
 */
namespace CandyTide.Engine.Audio;

/// <summary>Reads the note text of a track (see <see cref="MusicTrack"/>) into notes over a loop of steps.</summary>
internal static class NotePattern
{
    internal static List<NoteEvent> Parse(string? notes, int loopSteps)
    {
        var tokens = new List<string>();
        foreach (var t in (notes ?? "").Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
        {
            if (t != "|")
            {
                tokens.Add(t);
            }
        }

        var events = new List<NoteEvent>();
        if (tokens.Count == 0)
        {
            return events;
        }

        var pitches = new List<int>[tokens.Count];
        for (int i = 0; i < tokens.Count; i++)
        {
            // Tokens are parsed before the walk, so a bad one throws even when the loop is too
            // short to reach it.
            pitches[i] = ParseToken(tokens[i]);
        }

        // The notes still sounding are events[open..]; a hold lengthens them, anything else ends them.
        int open = -1;
        for (int step = 0; step < loopSteps; step++)
        {
            string token = tokens[step % tokens.Count];
            if (token == "-")
            {
                // A hold after a rest, or before the first note, has nothing to lengthen and stays
                // silent. One at the pattern's start lengthens a note still open from the previous
                // repeat.
                if (open >= 0)
                {
                    for (int e = open; e < events.Count; e++)
                    {
                        events[e] = events[e] with { Steps = events[e].Steps + 1 };
                    }
                }

                continue;
            }

            open = -1;
            var chord = pitches[step % tokens.Count];
            if (chord.Count == 0)
            {
                continue;
            }

            open = events.Count;
            foreach (int midi in chord)
            {
                events.Add(new NoteEvent(step, 1, midi));
            }
        }

        return events;
    }

    /// <summary>A chord of notes ("C4+E4"), or nothing for a rest or hold.</summary>
    private static List<int> ParseToken(string token)
    {
        var result = new List<int>();
        if (token == "-" || token == ".")
        {
            return result;
        }

        foreach (var part in token.Split('+'))
        {
            result.Add(ParseNote(part, token));
        }

        return result;
    }

    internal static int ParseNote(string note, string token)
    {
        if (note.Length < 2)
        {
            throw new FormatException("Bad note '" + token + "'");
        }

        int semitone = char.ToUpperInvariant(note[0]) switch
        {
            'C' => 0,
            'D' => 2,
            'E' => 4,
            'F' => 5,
            'G' => 7,
            'A' => 9,
            'B' => 11,
            _ => throw new FormatException("Bad note '" + token + "'"),
        };

        int i = 1;
        if (note[i] == '#')
        {
            semitone++;
            i++;
        }
        else if (note[i] == 'b')
        {
            semitone--;
            i++;
        }

        if (!int.TryParse(note.AsSpan(i), System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out int octave))
        {
            throw new FormatException("Bad note '" + token + "'");
        }

        // For C4 this is 5 * 12 + 0 = 60, and A4 is 69. Accidentals may cross the octave: Cb4 is
        // 59.
        int midi = (octave + 1) * 12 + semitone;
        if (midi is < 0 or > 127)
        {
            throw new FormatException("Note out of range '" + token + "'");
        }

        return midi;
    }
}
