namespace CandyTide.Core;

/// <summary>
/// The one reset of the game's static state. A class that keeps something in a static registers, once, how to put
/// it back to its first-run value; it does so from its static constructor, so a class never touched has nothing to
/// reset. The host resets everything when it creates a game, so a game never sees what an earlier one in the same
/// process left behind (tests make many).
/// </summary>
public static class GameStatics
{
    private static readonly List<Action> Resets = new();
    private static readonly object Gate = new();

    /// <summary>Adds a reset; call it from the static constructor of the class that owns the statics.</summary>
    public static void Register(Action reset)
    {
        lock (Gate)
        {
            Resets.Add(reset);
        }
    }

    /// <summary>
    /// Module first (it draws the shared random generator from the engine's source, so it always draws at the same
    /// moment), then every registered static, in the order they registered.
    /// </summary>
    public static void ResetAll()
    {
        Module.ResetStatics();
        Action[] resets;
        lock (Gate)
        {
            resets = Resets.ToArray();
        }

        // A reset that touches a class for the first time registers that class here; it starts fresh anyway.
        foreach (var reset in resets)
        {
            reset();
        }
    }
}
