using System.Globalization;
using System.Numerics;
using CandyTide.Catalog;
using CandyTide.Core;
using CandyTide.Engine.Animation;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.UI;
using CandyTide.Services;

namespace CandyTide.UI;

/// <summary>
/// The gift of a caught bird, granted after a rewarded video: five flowers the very first time, then coins with a
/// chance of gems, flowers and seeds. Closing it without the video forfeits the gift.
/// </summary>
public sealed class Popup_MnBirdReward : Dialog<Popup_MnBirdReward>
{
    /// <summary>Preference: 1 once the first bird's gift was handed over.</summary>
    public const string FirstBirdKey = "FisrtBird";

    public const string FirstFlower = "KDM001Fl0001";
    public const int FirstFlowers = 5;

    public const int CoinMin = 3000;
    public const int CoinMax = 10000;

    private const int RandomSalt = 0x0B12DF7;

#pragma warning disable IDE1006 // the dialog's field names
    public GameObject? gSeed;
    public Image? imgSeed;
    public Text? txtSeed;
    public int NumberSeed;
    public string IDSeed = "";

    public GameObject? gFlower;
    public Image? imgFlower;
    public Text? txtFlower;
    public int NumberFlower;
    public string IDFlower = "";

    public GameObject? gGem;
    public Text? txtGem;
    public int NumberGem;

    public GameObject? gCoin;
    public Text? txtCoin;
    public int NumberCoin;

    /// <summary>The video's reward was granted.</summary>
    public bool IsCollect;

    public UIButton? btnWatchAds;
    public UIButton? btnClose;

    /// <summary>The bird flapping over the gift.</summary>
    public SkeletonGraphic? skeletonBird;

    /// <summary>Distance between the middles of two shown groups; the shown ones are centred.</summary>
    public float groupStep = 200f;
#pragma warning restore IDE1006

    private RandomSource random = new(0);
    private Admobs? collectAds;
    private Action? showReviced;
    private List<ReceivedElement>? held;

    /// <summary>The gift is the first bird's (five flowers) rather than coins and chances.</summary>
    public bool IsFirstBird { get; private set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (IsDestroyed)
        {
            return;
        }

        random = GameRandom.Stream(RandomSalt);
        btnWatchAds?.SetUpEvent(ActionBtnWatchAds);
        btnClose?.SetUpEvent(OnBackPressed);
    }

    protected override void OnEnable()
    {
        if (skeletonBird is { IsValid: true } bird && bird.AnimationState.GetCurrent(0) is null)
        {
            bird.AnimationState.SetAnimation(0, Run.BirdControl.FlapAnimation, true);
        }
    }

    protected override void OnDestroy()
    {
        if (collectAds is not null)
        {
            Module.Event_Admobs -= collectAds;
        }

        base.OnDestroy();
    }

    public void CallStart()
    {
        IsCollect = false;
        held = null;
        OnlyOneEventClose(showReviced ??= ShowReviced);
        IsFirstBird = DeferredPrefs.GetInt(FirstBirdKey, 0) == 0;
        if (!IsFirstBird)
        {
            gCoin?.SetActive(true);
            NumberCoin = Inclusive(CoinMin, CoinMax);
            NumberGem = Inclusive(0, 99) < 20 ? Inclusive(10, 30) : 0;
            (NumberFlower, IDFlower) = Item(GameData.Instance?.inventoryModel.Flowers);
            (NumberSeed, IDSeed) = Item(GameData.Instance?.inventoryModel.Seeds);
            SetUI();
            return;
        }

        gCoin?.SetActive(false);
        gGem?.SetActive(false);
        gSeed?.SetActive(false);
        gFlower?.SetActive(true);
        Write(txtFlower, FirstFlowers);
        Picture(imgFlower, GameData.Instance?.GameAssetModel.GetImageIconFlowerByID(FirstFlower));
        LayGroups();
    }

    public void SetUI()
    {
        Write(txtCoin, NumberCoin);
        gGem?.SetActive(NumberGem != 0);
        Write(txtGem, NumberGem);
        gFlower?.SetActive(NumberFlower != 0);
        Write(txtFlower, NumberFlower);
        if (NumberFlower != 0)
        {
            Picture(imgFlower, GameData.Instance?.GameAssetModel.GetImageIconFlowerByID(IDFlower));
        }

        gSeed?.SetActive(NumberSeed != 0);
        Write(txtSeed, NumberSeed);
        if (NumberSeed != 0)
        {
            Picture(imgSeed, GameData.Instance?.GameAssetModel.GetImageIconSeedByID(IDSeed));
        }

        LayGroups();
    }

    /// <summary>The shown groups side by side, centred in their row.</summary>
    private void LayGroups()
    {
        Span<bool> shown = stackalloc bool[4];
        GameObject?[] groups = { gCoin, gGem, gFlower, gSeed };
        int n = 0;
        for (int i = 0; i < groups.Length; i++)
        {
            shown[i] = groups[i] is { ActiveSelf: true };
            n += shown[i] ? 1 : 0;
        }

        float x = -0.5f * (n - 1) * groupStep;
        for (int i = 0; i < groups.Length; i++)
        {
            if (shown[i] && groups[i]!.RectTransform is { } rect)
            {
                rect.AnchoredPosition = new Vector2(x, rect.AnchoredPosition.Y);
                x += groupStep;
            }
        }
    }

    /// <summary>The watch button: the handler comes off before it goes on, so it is never on twice.</summary>
    public void ActionBtnWatchAds()
    {
        collectAds ??= CollectAds;
        Module.Event_Admobs -= collectAds;
        Module.Event_Admobs += collectAds;
        LovinAdsManager.Instance?.ShowReward();
    }

    /// <summary>The video paid: the gift is held at once, so a save from now on keeps it, and the dialog closes.</summary>
    public void CollectAds()
    {
        IsCollect = true;
        held = Rewards();
        GameData.Instance?.Wallet.Hold(held, WalletSource.Bird);
        if (IsFirstBird)
        {
            // Written by the save that also keeps the flowers, so neither lands without the other.
            DeferredPrefs.SetIntAtSave(FirstBirdKey, 1);
        }

        OnBackPressed();
    }

    /// <summary>After every close: the handler comes off; after the video, the gift goes to the rewards dialog.</summary>
    public void ShowReviced()
    {
        if (collectAds is not null)
        {
            Module.Event_Admobs -= collectAds;
        }

        if (!IsCollect)
        {
            return;
        }

        var rewards = held ?? Rewards();
        held = null;
        GameData.Instance?.Wallet.GiveRewards(rewards, WalletSource.Bird);
        GameData.Instance?.RequestSave();
    }

    /// <summary>The gift as reward cards, in order: coins, gems, flowers, seeds (or the first bird's flowers).</summary>
    public List<ReceivedElement> Rewards()
    {
        var list = new List<ReceivedElement>(4);
        if (IsFirstBird)
        {
            list.Add(new ReceivedElement(ReceivedType.Flower, FirstFlowers, FirstFlower));
            return list;
        }

        list.Add(new ReceivedElement(ReceivedType.Coin, NumberCoin, ""));
        if (NumberGem != 0)
        {
            list.Add(new ReceivedElement(ReceivedType.Gem, NumberGem, ""));
        }

        if (NumberFlower != 0)
        {
            list.Add(new ReceivedElement(ReceivedType.Flower, NumberFlower, IDFlower));
        }

        if (NumberSeed != 0)
        {
            list.Add(new ReceivedElement(ReceivedType.Seed, NumberSeed, IDSeed));
        }

        return list;
    }

    /// <summary>Four birds in five bring one to three of a random flower (or seed); an empty list brings none.</summary>
    private (int Number, string ID) Item(List<Inventory>? items)
    {
        if (Inclusive(0, 99) >= 80)
        {
            return (0, "");
        }

        int number = Inclusive(1, 3);
        if (items is null || items.Count == 0)
        {
            return (0, "");
        }

        return (number, items[random.Range(0, items.Count)].ID);
    }

    private int Inclusive(int min, int max) => random.Range(min, max + 1);

    private static void Write(Text? text, int amount)
    {
        if (text is not null)
        {
            text.Value = "x" + amount.ToString(CultureInfo.InvariantCulture);
        }
    }

    private static void Picture(Image? image, Engine.Rendering.Sprite? sprite)
    {
        if (image is not null && sprite is not null)
        {
            image.Sprite = sprite;
            image.SetNativeSize();
        }
    }

    protected override void OnCloned(CloneContext context)
    {
        base.OnCloned(context);
        gSeed = context.RemapOrNull(gSeed);
        imgSeed = context.RemapOrNull(imgSeed);
        txtSeed = context.RemapOrNull(txtSeed);
        gFlower = context.RemapOrNull(gFlower);
        imgFlower = context.RemapOrNull(imgFlower);
        txtFlower = context.RemapOrNull(txtFlower);
        gGem = context.RemapOrNull(gGem);
        txtGem = context.RemapOrNull(txtGem);
        gCoin = context.RemapOrNull(gCoin);
        txtCoin = context.RemapOrNull(txtCoin);
        btnWatchAds = context.RemapOrNull(btnWatchAds);
        btnClose = context.RemapOrNull(btnClose);
        skeletonBird = context.RemapOrNull(skeletonBird);
        collectAds = null;
        showReviced = null;
        held = null;
    }
}
