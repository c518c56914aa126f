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
    /// Brings the phase up to date at load, as if stepping through every change since the last time: an offer whose
    /// end has passed is over; an awaited offer whose time has come starts (not traded yet), and each time that has
    /// passed moves on by a week. A player back after weeks lands in the phase of today. A deal whose times cannot
    /// be read, or that lies more than a week ahead of the clock (a clock that was set forward and back), starts
    /// afresh. The steps are counted, not walked, and every date saturates at the calendar's ends.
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
        if (end - now > week || coming - now > week)
        {
            StartAt(now);
            return;
        }

        if (ID.Length > 0 && now >= end)
        {
            ID = "";
        }

        if (ID.Length == 0 && now >= coming)
        {
            // The last offer that has begun started `weeks` whole weeks after the awaited one; its end is the last
            // end moved on by whole weeks past that start.
            long weeks = (now - coming).Ticks / week.Ticks;
            var start = DateTimeText.Plus(coming, TimeSpan.FromTicks(weeks * week.Ticks));
            if (end <= start)
            {
                end = DateTimeText.Plus(end, TimeSpan.FromTicks(((start - end).Ticks / week.Ticks + 1) * week.Ticks));
            }

            coming = DateTimeText.Plus(start, week);
            IsTrade = false;
            ID = now < end ? NewDealID : "";
        }

        EndTime = DateTimeText.Format(end);
        ComingTime = DateTimeText.Format(coming);
    }

    private void StartAt(DateTime now)
    {
        ID = NewDealID;
        EndTime = DateTimeText.Format(DateTimeText.Plus(now, TimeSpan.FromHours(OfferHours)));
        ComingTime = DateTimeText.Format(DateTimeText.Plus(now, TimeSpan.FromHours(CycleHours)));
        IsTrade = false;
    }
}
