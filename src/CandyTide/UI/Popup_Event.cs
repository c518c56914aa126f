using System.Numerics;
using CandyTide.Catalog;
using CandyTide.Core;
using CandyTide.Engine.Core;
using CandyTide.Engine.Rendering;
using CandyTide.Engine.Tweening;
using CandyTide.Engine.UI;
using CandyTide.Garden;
using CandyTide.Run;
using CandyTide.Services;

namespace CandyTide.UI;

/// <summary>
/// The current map's flower trade, started by a caught bottle: the skin it pays, the flowers it asks for against
/// those held, the time left, and the trade button. Without a trade running it says how to start one.
/// </summary>
public sealed class Popup_Event : Dialog<Popup_Event>
{
    public const string NoTrade = "Collect bottle to start trade event";
    public const string Ask = "Use flower to trade?";
    public const string TimePrefix = "Event Time: ";
    public const string TimeOut = "Event Time: out";

    /// <summary>Distance between the middles of two flower rows.</summary>
    public const float FlowerSpacing = 240f;

#pragma warning disable IDE1006 // the screen's field names
    public Quest? quest;
    public Text? txtTime;

    /// <summary>The trade panel, shown while a trade runs.</summary>
    public GameObject? goMain;

    /// <summary>What shows without a trade: the bottle to catch.</summary>
    public GameObject? goEmpty;
    public UIButton? btnTrade;
    public List<GameObject> goFlowers = new();
    public List<Text> txtNumberFlowers = new();
    public List<Image> imgFlowers = new();
    public Image? imgSkin;
    public Text? txtSkinName;
    public Image? imgBtnTrade;

    /// <summary>[0] the live trade button, [1] the dimmed one.</summary>
    public List<Sprite?> sprOnOff = new();
    public Text? txtTitle;
    public UIButton? btnClose;

    /// <summary>The button under the bottle, without a trade.</summary>
    public UIButton? btnOk;
    public Tween twe;

    /// <summary>Seconds left.</summary>
    public int time;

    /// <summary>The player holds every flower the trade asks for.</summary>
    public bool IsTrade;
#pragma warning restore IDE1006

    private Action? tick;
    private Action? trade;
    private Action? changed;
    private QuestModel? quests;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!IsDestroyed)
        {
            btnClose?.SetUpEvent(OnBackPressed);
            btnOk?.SetUpEvent(OnBackPressed);
        }
    }

    protected override void OnEnable()
    {
        quests = GameData.Instance?.questModel;
        if (quests is not null)
        {
            changed ??= CallStart;
            quests.TradeChanged += changed;
        }
    }

    protected override void OnDisable()
    {
        twe.Kill();
        if (quests is not null)
        {
            quests.TradeChanged -= changed;
            quests = null;
        }
    }

    public void CallStart()
    {
        twe.Kill();
        var model = GameData.Instance?.questModel;
        quest = model?.QuestOnMap;
        bool running = quest is { ID.Length: > 0 };
        if (!running)
        {
            quest = null;
        }

        goMain?.SetActive(running);
        goEmpty?.SetActive(!running);
        btnTrade?.SetUpEvent(trade ??= ActionBtnTrade);
        if (!running)
        {
            SetText(txtTitle, NoTrade);
            return;
        }

        SetText(txtTitle, Ask);
        SetUI();
        time = quest!.GetTime();
        if (time <= 0)
        {
            TimeIsOut();
            return;
        }

        SetText(txtTime, TimePrefix + Module.SecondCustomToTime2(time));
        twe = Tweens.Every(1f, tick ??= Tick, unscaled: true);
    }

    /// <summary>The skin, each flower's "held/needed" (red while short) and the trade button's look.</summary>
    public void SetUI()
    {
        IsTrade = quest is not null;
        var data = GameData.Instance;
        if (imgSkin is not null)
        {
            imgSkin.Sprite = data?.GameAssetModel.GetImageIconSkinByID(quest?.IDSkin);
            imgSkin.SetNativeSize();
        }

        SetText(txtSkinName, data?.skinModel.FindByID(quest?.IDSkin)?.Name ?? "");
        int n = quest?.IDFlower.Count ?? 0;
        for (int i = 0; i < goFlowers.Count; i++)
        {
            bool shown = i < n;
            goFlowers[i].SetActive(shown);
            if (!shown)
            {
                continue;
            }

            // The rows shown are centred under the skin, side by side.
            if (goFlowers[i].RectTransform is { } rt)
            {
                rt.AnchoredPosition = new Vector2((i - ((n - 1) * 0.5f)) * FlowerSpacing, rt.AnchoredPosition.Y);
            }

            string flower = quest!.IDFlower[i];
            int need = i < quest.NumberFlower.Count ? quest.NumberFlower[i] : 0;
            int have = data?.inventoryModel.GetNumberInventorysByID(flower, InventoryModel.KindFlower) ?? 0;
            if (have < need)
            {
                IsTrade = false;
            }

            if (i < imgFlowers.Count)
            {
                imgFlowers[i].Sprite = data?.GameAssetModel.GetImageIconFlowerByID(flower);
                imgFlowers[i].PreserveAspect = true;
            }

            if (i < txtNumberFlowers.Count)
            {
                txtNumberFlowers[i].Value = Popup_Shop.Count(have, need);
            }
        }

        if (imgBtnTrade is not null && sprOnOff.Count > 1)
        {
            imgBtnTrade.Sprite = sprOnOff[IsTrade ? 0 : 1];
        }
    }

    /// <summary>The trade, while it runs and every flower is held: the screen closes, the flowers go, the skin comes.</summary>
    public void ActionBtnTrade()
    {
        if (quest is { ID.Length: > 0 } q)
        {
            // The flowers are counted again: another screen may have used some since the fill.
            SetUI();
            if (IsTrade)
            {
                twe.Kill();
                OnBackPressed();
                GameData.Instance?.questModel.CollectQuest(q.ID);
                GameData.Instance?.RequestSave();
                UIMainGame.Instance?.SetUI();
                return;
            }
        }

        SoundManager.Instance?.PlayFx(SoundId.NotEnough);
    }

    public override void OnBackPressed()
    {
        twe.Kill();
        base.OnBackPressed();
    }

    private void Tick()
    {
        time--;
        if (time <= 0)
        {
            TimeIsOut();
            return;
        }

        SetText(txtTime, TimePrefix + Module.SecondCustomToTime2(time));
    }

    /// <summary>The trade's time is over: it is forgotten (a new bottle starts another) and cannot be made.</summary>
    private void TimeIsOut()
    {
        twe.Kill();
        if (quest is { } q)
        {
            GameData.Instance?.questModel.EndQuest(q.ID);
            UIMainGame.Instance?.SetUI();
        }

        quest = null;
        IsTrade = false;
        if (imgBtnTrade is not null && sprOnOff.Count > 1)
        {
            imgBtnTrade.Sprite = sprOnOff[1];
        }

        SetText(txtTime, TimeOut);
    }

    private static void SetText(Text? text, string value)
    {
        if (text is not null)
        {
            text.Value = value;
        }
    }

    protected override void OnCloned(CloneContext context)
    {
        base.OnCloned(context);
        txtTime = context.RemapOrNull(txtTime);
        goMain = context.RemapOrNull(goMain);
        goEmpty = context.RemapOrNull(goEmpty);
        btnTrade = context.RemapOrNull(btnTrade);
        goFlowers = context.RemapList(goFlowers);
        txtNumberFlowers = context.RemapList(txtNumberFlowers);
        imgFlowers = context.RemapList(imgFlowers);
        imgSkin = context.RemapOrNull(imgSkin);
        txtSkinName = context.RemapOrNull(txtSkinName);
        imgBtnTrade = context.RemapOrNull(imgBtnTrade);
        sprOnOff = new List<Sprite?>(sprOnOff);
        txtTitle = context.RemapOrNull(txtTitle);
        btnClose = context.RemapOrNull(btnClose);
        btnOk = context.RemapOrNull(btnOk);
        quest = null;
        twe = default;
        tick = trade = changed = null;
        quests = null;
    }
}
