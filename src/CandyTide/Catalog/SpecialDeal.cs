using CandyTide.Core;
using CandyTide.Engine.Timing;

namespace CandyTide.Catalog;

/// <summary>The skin offered for flowers: on offer while ID is set, awaited while it is empty.</summary>
public sealed class SpecialDeal
{
    public const string NewDealID = "Tovark";
    public const int OfferHours = 96;
    public const int CycleHours = 168;

    public string ID = "";
    public string IDSkin = "";
    public string EndTime = "";
    public string ComingTime = "";
    public bool IsTrade;

    /// <summary>A new game's deal: the first skin for sale, on offer from now.</summary>
    public static SpecialDeal StartNew(string idSkin)
    {
        var now = WallClock.UtcNow;
        return new SpecialDeal
        {
            ID = NewDealID,
            IDSkin = idSkin,
            EndTime = DateTimeText.Format(now.AddHours(OfferHours)),
            ComingTime = DateTimeText.Format(now.AddHours(CycleHours)),
            IsTrade = false,
        };
    }

    /// <summary>Brings the deal's phase up to date at load; the shop's schedule is filled in with the shop.</summary>
    public void CheckInit()
    {
    }
}
