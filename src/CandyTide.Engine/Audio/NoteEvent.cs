namespace CandyTide.Engine.Audio;

/// <summary>One note of a track: its first step, how many steps it is held, and its MIDI pitch (69 = A4).</summary>
internal readonly record struct NoteEvent(int Start, int Steps, int Midi);
