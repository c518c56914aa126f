namespace CandyTide.App;

/// <summary>
/// The run tools the command line can ask for: each provider looks at the options and makes a tool for this run, or
/// none. Providers register once, when their code loads; the first that answers wins.
/// </summary>
public static class RunTools
{
    private static readonly List<Func<GameOptions, RunTool?>> Providers = new();
    private static readonly object Gate = new();

    public static void Add(Func<GameOptions, RunTool?> provider)
    {
        lock (Gate)
        {
            Providers.Add(provider);
        }
    }

    /// <summary>A new tool for the run these options ask for, or null for plain play.</summary>
    public static RunTool? For(GameOptions options)
    {
        lock (Gate)
        {
            foreach (var provider in Providers)
            {
                if (provider(options) is { } tool)
                {
                    return tool;
                }
            }
        }

        return null;
    }
}
