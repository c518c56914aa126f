namespace CandyTide.Engine.Platform.Headless;

/// <summary>One play request seen by the recording device: which clip, how loud, looping or not, in which frame.</summary>
public readonly record struct AudioPlayRecord(string Clip, float Volume, bool Loop, int Frame, int Voice);
