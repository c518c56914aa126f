using CandyTide.Catalog;
using CandyTide.Core;
using CandyTide.Engine.Core;
using CandyTide.Run;

namespace CandyTide.UI;

/// <summary>
/// The seven-day login calendar, one cell per day. Today's cell pays its day through the rewards dialog, which opens
/// over the calendar; the calendar stays open below it.
/// </summary>
public sealed class Popup_DailyLogin : Dialog<Popup_DailyLogin>
{
    /// <summary>The skin the seventh day gives.</summary>
    public const string SkinDay7 = "KDEvSk004";

    public const int Days = 7;

#pragma warning disable IDE1006 // the calendar's field names
    public List<TaskDayDaily> taskDayDailies = new();

    /// <summary>The cat wearing the seventh day's skin.</summary>
    public MixAndMatchSkin? matchSkinDay7;

    public UIButton? btnClose;
#pragma warning restore IDE1006

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!IsDestroyed)
        {
            btnClose?.SetUpEvent(OnBackPressed);
        }
    }

    public void CallStart()
    {
        DressDay7();
        var user = GameData.Instance?.userModel.DBUser;
        if (user is null)
        {
            return;
        }

        foreach (var task in taskDayDailies)
        {
            task.CheckInfo(user.dayLogin, user.isLoginReward);
        }
    }

    /// <summary>Grants day <paramref name="day"/> (0 to 6) through the rewards dialog, and marks today's reward taken.</summary>
    public void Action_Collect(int day)
    {
        var data = GameData.Instance;
        if (data is null)
        {
            return;
        }

        var user = data.userModel.DBUser;
        data.Wallet.GiveRewards(Rewards(day, data.inventoryModel), WalletSource.DailyLogin);
        user.isLoginReward = true;
        user.dayLogin++;
        Module.Action_NoticeCheck();
        data.RequestSave();
    }

    /// <summary>What day <paramref name="day"/> gives; the seed days draw their seeds now.</summary>
    public static List<ReceivedElement> Rewards(int day, InventoryModel inventory)
    {
        var list = new List<ReceivedElement>();
        switch (day)
        {
            case 0:
                list.Add(new ReceivedElement(ReceivedType.Coin, 20000, ""));
                break;
            case 1:
                list.Add(new ReceivedElement(ReceivedType.Coin, 50000, ""));
                break;
            case 2:
                list.Add(new ReceivedElement(ReceivedType.Gem, 100, ""));
                break;
            case 3:
                AddSeeds(list, inventory.listRandomSeed(10));
                break;
            case 4:
                AddSeeds(list, inventory.listRandomSeed(15));
                break;
            case 5:
                list.Add(new ReceivedElement(ReceivedType.Gem, 1000, ""));
                break;
            case 6:
                list.Add(new ReceivedElement(ReceivedType.Skin, 1, SkinDay7));
                break;
        }

        return list;
    }

#pragma warning disable IDE1006
    public int currentDay() => GameData.Instance?.userModel.DBUser.dayLogin ?? 0;

    public bool isReward() => GameData.Instance?.userModel.DBUser.isLoginReward ?? false;
#pragma warning restore IDE1006

    protected override void OnCloned(CloneContext context)
    {
        base.OnCloned(context);
        taskDayDailies = context.RemapList(taskDayDailies);
        matchSkinDay7 = context.RemapOrNull(matchSkinDay7);
        btnClose = context.RemapOrNull(btnClose);
    }

    private static void AddSeeds(List<ReceivedElement> list, List<Inventory> seeds)
    {
        foreach (var seed in seeds)
        {
            list.Add(new ReceivedElement(ReceivedType.Seed, seed.Number, seed.ID));
        }
    }

    /// <summary>The preview cat: the current map's first cat in the seventh day's skin, without fishing gear.</summary>
    private void DressDay7()
    {
        if (matchSkinDay7 is null)
        {
            return;
        }

        var data = GameData.Instance;
        if (data?.skinModel.FindByID(SkinDay7) is { } skin)
        {
            matchSkinDay7.activeClothesIndex = skin.IndexClothes;
            matchSkinDay7.activeHatIndex = skin.IndexHat;
        }

        if (data?.catModel.CatsOnMap is { Count: > 0 } cats)
        {
            matchSkinDay7.ID = cats[0].ID;
        }

        matchSkinDay7.CallStartFix();
    }
}
