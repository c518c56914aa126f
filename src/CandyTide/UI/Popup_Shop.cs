using System.Numerics;
using CandyTide.Catalog;
using CandyTide.Core;
using CandyTide.Engine.Core;
using CandyTide.Engine.Pooling;
using CandyTide.Engine.Rendering;
using CandyTide.Engine.Tweening;
using CandyTide.Engine.UI;
using CandyTide.Services;

namespace CandyTide.UI;

/// <summary>
/// The shop: a carousel of the seed boxes and skin packs sold in the store, the special deal (a skin for flowers),
/// the gem packs, and the coin offers (a video a few times a day, and gems for coins). It is rebuilt by every
/// <see cref="CallStart"/>, opened at the section the player asked for: 0 the top, 1 the gems, 2 the coins.
/// The deal is in Popup_Shop.Deal.cs, the coin offers in Popup_Shop.Coins.cs, purchases in Popup_Shop.Packs.cs.
/// </summary>
public sealed partial class Popup_Shop : Dialog<Popup_Shop>
{
    /// <summary>Width and height of one carousel page.</summary>
    public const float PageWidth = 871f;

    public const float PageHeight = 482f;

    /// <summary>Width of one page dot.</summary>
    public const float DotWidth = 40f;

    public const int SectionTop = 0;
    public const int SectionGems = 1;
    public const int SectionCoins = 2;

#pragma warning disable IDE1006 // the shop's field names
    /// <summary>The scrolled content of the whole shop.</summary>
    public RectTransform? contentMain;

    /// <summary>The scroll view showing <see cref="contentMain"/>.</summary>
    public ScrollRect? scrollMain;

    /// <summary>Where each section (top, gems, coins) begins, down from the content's top.</summary>
    public float[] sectionTops = new float[3];

    /// <summary>The header of each section, pulsed when the shop opens at it.</summary>
    public RectTransform?[] sectionHeads = new RectTransform?[3];

    public List<PackEvent> packResources = new();

    /// <summary>The section the shop was opened at.</summary>
    public int Type;

    public TaskSlideInShop? taskSlideTemplate;
    public RectTransform? rectContentTaskSlide;
    public ScrollTool? scrollToolSlide;
    public SlideInShop? slideTemplate;
    public RectTransform? rectContentSlide;
    public List<TaskSlideInShop> goTaskSlideInShops = new();
    public List<SlideInShop> goSlideInShops = new();

    public UIButton? btnClose;

    /// <summary>The running countdown: the deal's end or the next deal's coming.</summary>
    public Tween twe;
#pragma warning restore IDE1006

    private Action<ProductIAP, PackEvent?>? purchased;
    private PurchaserManager? purchaser;
    private ChangeValue? balanceChanged;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!IsDestroyed)
        {
            btnClose?.SetUpEvent(OnBackPressed);
            WireCoinButtons();
        }
    }

    protected override void OnEnable()
    {
        purchased ??= OnPurchased;
        purchaser = PurchaserManager.Instance;
        if (purchaser is not null)
        {
            purchaser.Purchased += purchased;
        }

        balanceChanged ??= OnBalanceChanged;
        Module.Event_ChangeValue += balanceChanged;
    }

    protected override void OnDisable()
    {
        twe.Kill();
        if (purchaser is not null)
        {
            purchaser.Purchased -= purchased;
            purchaser = null;
        }

        Module.Event_ChangeValue -= balanceChanged;

        // A video asked for here pays only while the shop is open.
        if (adsReward is not null)
        {
            Module.Event_Admobs -= adsReward;
        }
    }

    /// <summary>Fills the whole shop and scrolls to the section asked for.</summary>
    public void CallStart(int section)
    {
        Type = section;
        var packs = GameData.Instance?.packEventModel;
        CoinCollectToAds = packs?.GetCoinInShop() ?? 0;
        specialSource = packs?.SpecialDeal;
        packResources = packs?.GetPackShowInShop() ?? new List<PackEvent>();
        ShowSlide();
        if (string.IsNullOrEmpty(specialSource?.ID))
        {
            ShowComingDeal();
        }
        else
        {
            ShowSpecialDeal();
        }

        ShowAds();
        ShowBalances();
        MoveContentByType();
    }

    /// <summary>Brings the section the shop was opened at to the top of the view (as far as the content goes).</summary>
    public void MoveContentByType()
    {
        if (contentMain is null)
        {
            return;
        }

        int section = Math.Clamp(Type, SectionTop, SectionCoins);
        float view = scrollMain?.Viewport?.Rect.Height ?? 0f;
        float most = MathF.Max(0f, contentMain.SizeDelta.Y - view);
        scrollMain?.StopMovement();
        contentMain.AnchoredPosition = new Vector2(contentMain.AnchoredPosition.X, Math.Clamp(sectionTops[section], 0f, most));
        if (section != SectionTop && sectionHeads[section] is { } head)
        {
            Tweens.Kill(head);
            head.LocalScale = Vector3.One;
            head.DOPunchScale(new Vector3(0.12f, 0.12f, 0f), 0.5f, 6);
        }
    }

    /// <summary>The carousel anew: one page and one dot per pack, the first lit, on the first page.</summary>
    public void ShowSlide()
    {
        var pool = ObjectPool.Instance;
        foreach (var page in goTaskSlideInShops)
        {
            pool.Despawn(page.GameObject);
        }

        goTaskSlideInShops.Clear();
        if (taskSlideTemplate is not null && rectContentTaskSlide is not null)
        {
            for (int i = 0; i < packResources.Count; i++)
            {
                var page = pool.Spawn(taskSlideTemplate, rectContentTaskSlide);
                page.CallStart(packResources[i]);
                page.Transform.LocalScale = Vector3.One;
                if (page.RectTransform is { } rt)
                {
                    rt.AnchoredPosition = new Vector2((i + 0.5f) * PageWidth, 0f);
                }

                goTaskSlideInShops.Add(page);
            }

            rectContentTaskSlide.SizeDelta = new Vector2(PageWidth * goTaskSlideInShops.Count, PageHeight);
            rectContentTaskSlide.AnchoredPosition = new Vector2(-428f, 0f);
        }

        foreach (var dot in goSlideInShops)
        {
            pool.Despawn(dot.GameObject);
        }

        goSlideInShops.Clear();
        if (slideTemplate is not null && rectContentSlide is not null)
        {
            for (int i = 0; i < packResources.Count; i++)
            {
                var dot = pool.Spawn(slideTemplate, rectContentSlide);
                dot.Transform.LocalScale = Vector3.One;
                if (dot.RectTransform is { } rt)
                {
                    rt.AnchoredPosition = new Vector2((i + 0.5f) * DotWidth, 0f);
                }

                dot.CallStart(i);
                goSlideInShops.Add(dot);
            }

            rectContentSlide.SizeDelta = new Vector2(DotWidth * goSlideInShops.Count, DotWidth);
        }

        if (scrollToolSlide is not { } slider)
        {
            return;
        }

        slider.imgSlides.Clear();
        for (int i = 0; i < goSlideInShops.Count; i++)
        {
            if (goSlideInShops[i].imgToggle is { } lit)
            {
                Tweens.Kill(lit.Transform);
                lit.Transform.LocalScale = i == 0 ? Vector3.One : Vector3.Zero;
                slider.imgSlides.Add(lit);
            }
        }

        slider.MoveByIndexSlide(0);
    }

    /// <summary>A page dot was tapped: its page.</summary>
    public void NextSlideByIndex(int index) => scrollToolSlide?.MoveByIndexSlide(index);

    public override void OnBackPressed()
    {
        twe.Kill();
        base.OnBackPressed();
    }

    protected override void OnCloned(CloneContext context)
    {
        base.OnCloned(context);
        contentMain = context.RemapOrNull(contentMain);
        scrollMain = context.RemapOrNull(scrollMain);
        sectionTops = (float[])sectionTops.Clone();
        var heads = new RectTransform?[sectionHeads.Length];
        for (int i = 0; i < heads.Length; i++)
        {
            heads[i] = context.RemapOrNull(sectionHeads[i]);
        }

        sectionHeads = heads;
        taskSlideTemplate = context.RemapOrNull(taskSlideTemplate);
        rectContentTaskSlide = context.RemapOrNull(rectContentTaskSlide);
        scrollToolSlide = context.RemapOrNull(scrollToolSlide);
        slideTemplate = context.RemapOrNull(slideTemplate);
        rectContentSlide = context.RemapOrNull(rectContentSlide);
        btnClose = context.RemapOrNull(btnClose);
        packResources = new List<PackEvent>();
        goTaskSlideInShops = new List<TaskSlideInShop>();
        goSlideInShops = new List<SlideInShop>();
        twe = default;
        purchased = null;
        purchaser = null;
        balanceChanged = null;
        afterSeedPack = afterSkinPack = null;
        seedPackBought = skinPackBought = "";
        CloneDeal(context);
        CloneCoins(context);
    }
}
