namespace CandyTide.Engine.Platform;

/// <summary>Remembers the window's size between runs (the host keeps it in the preference store).</summary>
public interface IWindowSettings
{
    /// <summary>The size saved last time, or null when there is none.</summary>
    (int Width, int Height)? Load();

    void Save(int width, int height);
}
