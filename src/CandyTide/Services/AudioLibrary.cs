/*
 * Holds the clips that AssetLoader.Update adds on the main thread once loading ends, found by
 * exact, case-sensitive name or listed by kind.
 */
using CandyTide.Engine.Audio;

namespace CandyTide.Services;

/// <summary>The game's rendered sounds by name: effects and music tracks.</summary>
public static class AudioLibrary
{
    private static readonly Dictionary<string, AudioClip> ByName = new(StringComparer.Ordinal);
    private static readonly List<AudioClip> Effects = new();
    private static readonly List<AudioClip> MusicTracks = new();

    public static IReadOnlyList<AudioClip> AllEffects => Effects;

    public static IReadOnlyList<AudioClip> Music => MusicTracks;

    public static void Add(AudioClip clip)
    {
        // A repeated name makes lookups return the newest clip.
        ByName[clip.Name] = clip;
        (clip.IsMusic ? MusicTracks : Effects).Add(clip);
    }

    /// <summary>
    /// On false, clip is null despite its non-nullable type.
    /// </summary>
    public static bool TryGet(string name, out AudioClip clip) => ByName.TryGetValue(name, out clip!);

    public static void Clear()
    {
        ByName.Clear();
        Effects.Clear();
        MusicTracks.Clear();
    }
}
