using CandyTide.Catalog;
using CandyTide.Core;
using CandyTide.Engine.Timing;

namespace CandyTide.Garden;

/// <summary>A trade quest: flowers for a skin, open for Time hours from TimeStart.</summary>
public sealed class Quest
{
    public string ID = "";
    public string IDMap = "";
    public int Time;
    public List<string> IDFlower = new();
    public string IDSkin = "";
    public List<int> NumberFlower = new();
    public string TimeStart = "";

    public void StartQuest() => TimeStart = DateTimeText.Format(WallClock.UtcNow);

    /// <summary>Seconds left; 0 or less means the quest is over. A start that cannot be read counts as over.</summary>
    public int GetTime() =>
        DateTimeText.WholeSecondsSince(TimeStart) is { } elapsed ? (Time * 3600) - elapsed : 0;

    /// <summary>
    /// Trades: the flowers are taken (the caller has checked they are held) and the skin goes to the rewards
    /// dialog, which unlocks it. The quest is then over for good, also in the saved game.
    /// </summary>
    public void CollectQuest()
    {
        var data = GameData.Instance;
        if (data is null)
        {
            return;
        }

        int n = Math.Min(IDFlower.Count, NumberFlower.Count);
        for (int i = 0; i < n; i++)
        {
            data.Wallet.Take(ReceivedType.Flower, IDFlower[i], NumberFlower[i], WalletSource.Trade);
        }

        data.Wallet.GiveRewards(new List<ReceivedElement> { new(ReceivedType.Skin, 1, IDSkin) }, WalletSource.Trade);
        data.questModel.EndQuest(ID);
        data.questModel.RaiseTradeChanged();
    }
}
