using CandyTide.Core;

namespace CandyTide.Garden;

/// <summary>A daily quest or an achievement tier: progress towards a target and its reward.</summary>
#pragma warning disable IDE1006
public sealed class DailyQuest
{
    public const string FirstTier = "None";

    public string ID = "";
    public string Name = "";
    public string Desc = "";
    public int NumberGemCollect;
    public int NumberCoinCollect;
    public string Type = "";
    public int Number;
    public int NumberRqm;
    public string IDRqm = FirstTier;
    public bool IsDone;
    public bool IsCollect;

    public void Reset()
    {
        Number = 0;
        IsDone = false;
        IsCollect = false;
    }

    /// <summary>Adds progress until the target is reached; progress past it stays counted.</summary>
    public void checkProcess(int _Number)
    {
        if (IsCollect || IsDone)
        {
            return;
        }

        Number += _Number;
        IsDone = Number >= NumberRqm;
        if (IsDone)
        {
            Module.Action_NoticeCheck();
        }
    }

    /// <summary>
    /// Claims a reached goal: an achievement tier makes way for the next tier of its chain, and the coins and gems
    /// go to the rewards dialog, which credits them. A goal not reached, or claimed already, gives nothing.
    /// </summary>
    public void Collect()
    {
        if (IsCollect || !IsDone)
        {
            return;
        }

        IsDone = false;
        IsCollect = true;

        // The badges recount on this notice, so it follows the flags and the next tier taking this one's place
        // (which may already be reached).
        var data = GameData.Instance;
        data?.questModel.NextAchivement(ID);
        Module.Action_NoticeCheck();
        data?.questModel.RaiseAchievementsChanged();

        var rewards = new List<ReceivedElement>(2);
        if (NumberCoinCollect > 0)
        {
            rewards.Add(new ReceivedElement(ReceivedType.Coin, NumberCoinCollect, ""));
        }

        if (NumberGemCollect > 0)
        {
            rewards.Add(new ReceivedElement(ReceivedType.Gem, NumberGemCollect, ""));
        }

        if (rewards.Count > 0)
        {
            data?.Wallet.GiveRewards(rewards, WalletSource.Quest);
        }

        GameData.Instance?.RequestSave();
    }
}
#pragma warning restore IDE1006
