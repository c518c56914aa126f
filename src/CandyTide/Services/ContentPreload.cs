using CandyTide.Catalog;

namespace CandyTide.Services;

/// <summary>
/// The authored catalogues read on a worker while the window opens, so the loading screen's frame that reads the
/// saved game does not also parse every data file for the first time. A failure is thrown where the content is taken.
/// </summary>
public static class ContentPreload
{
    private static Task<GameContent>? reading;

    public static void Start() => reading = Task.Run(() => GameContent.Load());

    public static void Reset() => reading = null;

    /// <summary>The content read ahead, waiting for it if needed; null when none was started.</summary>
    public static GameContent? Take()
    {
        var task = reading;
        reading = null;
        return task?.GetAwaiter().GetResult();
    }
}
