using CandyTide.Core;
using CandyTide.Engine.Timing;

namespace CandyTide.Catalog;

/// <summary>
/// The skin offered for flowers, once a week: on offer while ID is set (until EndTime), awaited while it is empty
/// (until ComingTime, when the next offer starts).
/// </summary>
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
        var deal = new SpecialDeal { IDSkin = idSkin };
        deal.StartAt(WallClock.UtcNow);
        return deal;
    }

    /// <summary>
    /// Brings the phase up to date at load, stepping through every change since the last time: an offer whose end
    /// has passed is over; an awaited offer whose time has come starts (not traded yet), and each time that has
    /// passed moves on by a week. A player back after weeks lands in the phase of today. A deal whose times cannot
    /// be read starts afresh.
    /// </summary>
    public void CheckInit()
    {
        var now = WallClock.UtcNow;
        if (DateTimeText.Parse(EndTime) is not { } end || DateTimeText.Parse(ComingTime) is not { } coming)
        {
            StartAt(now);
            return;
        }

        var week = TimeSpan.FromHours(CycleHours);
        while (true)
        {
            if (ID.Length > 0)
            {
                if (now < end)
                {
                    break;
                }

                ID = "";
                continue;
            }

            if (now < coming)
            {
                break;
            }

            // The awaited offer began at `coming`. Its end is the last end moved on by whole weeks past that start.
            ID = NewDealID;
            IsTrade = false;
            while (end <= coming)
            {
                end += week;
            }

            coming += week;
        }

        EndTime = DateTimeText.Format(end);
        ComingTime = DateTimeText.Format(coming);
    }

    private void StartAt(DateTime now)
    {
        ID = NewDealID;
        EndTime = DateTimeText.Format(now.AddHours(OfferHours));
        ComingTime = DateTimeText.Format(now.AddHours(CycleHours));
        IsTrade = false;
    }
}
