/*
 * Stores the window's width and height as two integers under separate keys, written in one
 * transaction and read back only as a pair.
 */
using CandyTide.Engine.Platform;
using CandyTide.Engine.Storage;

namespace CandyTide.Core;

/// <summary>Remembers the window size in the preference store, beside the saved game.</summary>
public sealed class PrefsWindowSettings : IWindowSettings
{
    public const string WidthKey = "WindowWidth";
    public const string HeightKey = "WindowHeight";
    private readonly PreferenceStore store;

    public PrefsWindowSettings(PreferenceStore store)
    {
        this.store = store;
    }

    public (int Width, int Height)? Load()
    {
        // One key alone counts as nothing saved, so the caller never gets half a size.
        if (!store.HasKey(WidthKey) || !store.HasKey(HeightKey))
        {
            return null;
        }

        return (store.GetInt(WidthKey), store.GetInt(HeightKey));
    }

    public void Save(int width, int height)
    {
        // Keeps a new width from being stored beside an old height.
        using var tx = store.BeginTransaction();
        store.SetInt(WidthKey, width);
        store.SetInt(HeightKey, height);
        tx.Commit();
    }
}
