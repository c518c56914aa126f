using CandyTide.Engine.Platform.Raylib;

namespace CandyTide.Engine.Tests.Audio;

/// <summary>A fact that is skipped where raylib's native library cannot be loaded.</summary>
public sealed class RaylibFactAttribute : FactAttribute
{
    public RaylibFactAttribute()
    {
        if (!RaylibAudioDevice.NativeLibraryLoads())
        {
            Skip = "raylib's native library does not load on this machine";
        }
    }
}
