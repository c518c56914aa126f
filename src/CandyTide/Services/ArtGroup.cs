using CandyTide.Engine.Rendering.Atlas;

namespace CandyTide.Services;

/// <summary>One atlas of the game's art (see <see cref="ArtGroups"/>) and how far it has come.</summary>
internal sealed class ArtGroup
{
    public ArtGroup(string name, AtlasBuilder builder)
    {
        Name = name;
        Builder = builder;
    }

    public string Name { get; }

    public AtlasBuilder Builder { get; }

    /// <summary>Main thread: its sprites are registered (its pages may still be loading).</summary>
    public bool Registered { get; set; }

    /// <summary>Main thread: every page is resident, or failed to load (logged).</summary>
    public bool Loaded
    {
        get
        {
            if (!Registered)
            {
                return false;
            }

            foreach (var page in Builder.Pages)
            {
                if (!page.IsResident && !page.LoadFailed)
                {
                    return false;
                }
            }

            return true;
        }
    }

    public int ResidentPages
    {
        get
        {
            int n = 0;
            foreach (var page in Builder.Pages)
            {
                n += page.IsResident ? 1 : 0;
            }

            return n;
        }
    }
}
