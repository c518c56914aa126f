using CandyTide.Engine.Timing;

namespace CandyTide.Core;

// Saves at the quiet moments of play (a payout over, a purchase, a claim, a travel), so a crash costs at most the
// dive in progress. A request is only noted; the save runs at the end of the frame's updates, once nothing holds
// saves (a reward being credited), at most once a second.
public sealed partial class GameData
{
    /// <summary>Least seconds between two saves that were asked for.</summary>
    public const float QuietSaveSpacing = 1f;

    private readonly List<object> saveHolders = new();
    private bool saveRequested;
    private float lastSaveTime = float.NegativeInfinity;

    /// <summary>True while a save is asked for and has not run yet.</summary>
    public bool SaveRequested => saveRequested;

    /// <summary>
    /// Asks for a save at the next quiet point of the frame. Any number of requests before it make one save. Call
    /// it when a change worth keeping is complete: the end of a payout, a purchase, a claim, a travel.
    /// </summary>
    public void RequestSave() => saveRequested = true;

    /// <summary>Holds requested saves while <paramref name="owner"/> is half-way through crediting something.</summary>
    public void HoldSaves(object owner)
    {
        if (!saveHolders.Contains(owner))
        {
            saveHolders.Add(owner);
        }
    }

    public void ReleaseSaves(object owner) => saveHolders.Remove(owner);

    protected override void LateUpdate()
    {
        if (saveRequested && IsLoaded && saveHolders.Count == 0 && Time.UnscaledTime - lastSaveTime >= QuietSaveSpacing)
        {
            SaveData();
        }
    }
}
