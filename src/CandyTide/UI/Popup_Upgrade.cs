/*
 * Shows one ship part at a time, comparing its current level with the next, and passes the
 * purchase to ActionBtnUpgrade. CallStart is the entry for first showing, tab switches and the
 * refill after a purchase: it turns the next-level widgets on, then Fill picks the records and
 * writes texts, icons and coin bar, or LevelMax hides those widgets again. The static helpers turn
 * a level record into text, width or icon without touching the screen. While enabled, the screen
 * listens for notices, which refresh only the tabs, and for earned maps, which may close it.
 */
using System.Globalization;
using System.Numerics;
using CandyTide.Catalog;
using CandyTide.Core;
using CandyTide.Engine.Core;
using CandyTide.Engine.Rendering;
using CandyTide.Engine.UI;

namespace CandyTide.UI;

/// <summary>
/// The upgrade screen of one ship part: the current level beside the next one with the statistic the level raises,
/// the coin line and bar, and the button that buys the next level. Tabs switch between the five parts.
/// </summary>
public sealed partial class Popup_Upgrade : Dialog<Popup_Upgrade>
{
    /// <summary>The coin bar's full width.</summary>
    public const float BarWidth = 706f;

    /// <summary>
    /// SetBar writes the whole size, so the height is set again with each new width.
    /// </summary>
    public const float BarHeight = 30f;

    /// <summary>
    /// Marks the current level's values while there is a next level to compare with.
    /// </summary>
    public const string Yellow = "#fdfb5e";
    /// <summary>
    /// Marks the next level's values, the current ones at the highest level, and a coin count that
    /// covers the price.
    /// </summary>
    public const string Green = "#41ad32";
    public const string Red = "#9d2325";
    public const string LevelMaxText = "Level Max!!!";

#pragma warning disable IDE1006 // the screen's field names are part of the game's vocabulary
    /// <summary>The part shown.</summary>
    public UpgradeType Type;

    /// <summary>
    /// The part's record that Fill last looked up. ActionBtnUpgrade buys on it, and closing or
    /// switching tabs writes it back, so it has to match Type.
    /// </summary>
    public Ship? resource;

    /// <summary>The current level.</summary>
    public ShipElement? bgRes;

    /// <summary>The next level; none at the highest level.</summary>
    public ShipElement? rsRes;

    public Text? txtTitle;
    public Text? txtName;
    public Image? imgIconBg;
    public Text? txtValueBg;
    public Text? txtLevelBg;
    public Image? imgIconRs;
    public Text? txtValueRs;
    public Text? txtLevelRs;
    public Text? txtCoinRqm;
    public RectTransform? rectCoinRqm;
    public UIButton? btnUpgrade;
    public GameObject? effectNow;
    public GameObject? effectUpgrade;

    /// <summary>The next-level panel.</summary>
    public GameObject? goRes;
    public GameObject? goArrow;

    public UIButton? btnClose;

    /// <summary>The current level's card: it moves to the middle once the next-level panel is hidden.</summary>
    public RectTransform? rectBg;
    public List<UpgradeTab> tabs = new();
#pragma warning restore IDE1006

    private Notice? onNotice;
    private Action<Map>? onMapEarned;
    /// <summary>
    /// The model subscribed to in OnEnable, kept so that OnDisable unsubscribes from that same
    /// object even if GameData.Instance has changed since.
    /// </summary>
    private MapModel? maps;
    /// <summary>
    /// The card's authored position, read once in OnCreate before LevelMax can move the card; Fill
    /// needs it to put the card back.
    /// </summary>
    private Vector2 bgPosition;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (IsDestroyed)
        {
            return;
        }

        if (rectBg is not null)
        {
            bgPosition = rectBg.AnchoredPosition;
        }

        btnClose?.SetUpEvent(OnBackPressed);
        foreach (var tab in tabs)
        {
            // The handler captures the type as it is now, not the tab, so each button keeps
            // opening the part its tab had at creation.
            var type = tab.Type;
            tab.btnTab?.SetUpEvent(() => ShowTab(type));
        }
    }

    protected override void OnEnable()
    {
        onNotice ??= RefreshTabs;
        Module.Event_Notice += onNotice;
        onMapEarned ??= MapEarned;
        maps = GameData.Instance?.mapModel;
        if (maps is not null)
        {
            maps.MapEarned += onMapEarned;
        }
    }

    protected override void OnDisable()
    {
        Module.Event_Notice -= onNotice;
        if (maps is not null)
        {
            maps.MapEarned -= onMapEarned;
            maps = null;
        }
    }

    /// <summary>Fills the screen for one part; show the screen first.</summary>
    public void CallStart(UpgradeType type)
    {
        // These must be shown before Fill runs, because a previous part at its highest level left
        // them hidden and Fill hides them again through LevelMax when needed.
        btnUpgrade?.GameObject.SetActive(true);
        goRes?.SetActive(true);
        goArrow?.SetActive(true);
        Type = type;
        Fill();
        btnUpgrade?.SetUpEvent(ActionBtnUpgrade);
        // Sizing follows Fill because the native size comes from the sprites Fill has just
        // assigned.
        imgIconBg?.SetNativeSize();
        imgIconRs?.SetNativeSize();
        RefreshTabs();
    }

    /// <summary>The part's record on the current map, by the part's name.</summary>
    public static Ship? PartOf(UpgradeType type)
    {
        // Without game data each arm gives null, which Fill and RefreshTabs both accept.
        var ships = GameData.Instance?.shipModel;
        return type switch
        {
            UpgradeType.Ship => ships?.ShipOnMap,
            UpgradeType.Hook => ships?.HookOnMap,
            UpgradeType.Anchor => ships?.AnchorOnMap,
            UpgradeType.TreePot => ships?.TreePotOnMap,
            UpgradeType.CrowNest => ships?.CrowNestOnMap,
            _ => null,
        };
    }

    public static string TitleOf(UpgradeType type) => type switch
    {
        UpgradeType.Ship => "Ship",
        UpgradeType.Hook => "Hook",
        UpgradeType.Anchor => "Anchor",
        UpgradeType.TreePot => "Tree Pot",
        UpgradeType.CrowNest => "Crow Nest",
        _ => "",
    };

    /// <summary>The statistic of a level with its value in the colour given.</summary>
    public static string ValueText(UpgradeType type, ShipElement level, string color)
    {
        // A tree pot level raises two statistics, so it gets two label and value pairs, the second
        // with a percent sign outside the colour.
        if (type == UpgradeType.TreePot)
        {
            return "Plant Slot:\n<color=" + color + ">" + Num(level.PlantSlot) + "</color>\nReduce Tree:\n<color="
                + color + ">" + Num(level.CDPlant) + "</color>%";
        }

        var (label, n) = type switch
        {
            UpgradeType.Ship => ("Speed:\n", level.Speed),
            UpgradeType.Hook => ("Capacity:\n", level.Capacity),
            UpgradeType.Anchor => ("Depth:\n", level.Deep),
            _ => ("Eye Range:\n", level.EyeRange),
        };
        return label + "<color=" + color + ">" + Num(n) + "</color>";
    }

    public static string LevelText(ShipElement level, string color) => "Level: <color=" + color + ">" + Num(level.Level) + "</color>";

    /// <summary>
    /// Coins equal to the price count as enough, the same test ActionBtnUpgrade makes. With 300
    /// coins and a price of 500 the 300 is red, followed by a plain /500.
    /// </summary>
    public static string CoinText(int coins, int price) =>
        "Coin: <color=" + (coins < price ? Red : Green) + ">" + Num(coins) + "</color>/" + Num(price);

    /// <summary>The coin bar's width: the share of the price the coins reach, at most the full bar.</summary>
    public static float CoinBarWidth(int coins, int price) =>
        price <= 0 ? BarWidth : Math.Clamp((float)coins / price * BarWidth, 0f, BarWidth);

    /// <summary>The icon of a level (levels are numbered from 1, the icon lists from 0).</summary>
    public static Sprite? IconOf(UpgradeType type, ShipElement level)
    {
        var art = GameData.Instance?.GameAssetModel;
        int i = level.Level - 1;
        return type switch
        {
            UpgradeType.Ship => art?.GetImageIconShipByID(i),
            UpgradeType.Hook => art?.GetImageIconHookByID(i),
            UpgradeType.Anchor => art?.GetImageIconAnchorByID(i),
            UpgradeType.TreePot => art?.GetImageIconTreePotByID(i),
            UpgradeType.CrowNest => art?.GetImageIconCrowNestByID(i),
            _ => null,
        };
    }

    private void Fill()
    {
        resource = PartOf(Type);
        if (resource is null || resource.Level < 0 || resource.Level >= resource.Levels.Count)
        {
            // With no next level recorded, ActionBtnUpgrade returns at once, so nothing can be
            // bought from a missing or out-of-range record. The texts keep what they showed
            // before.
            bgRes = rsRes = null;
            return;
        }

        bgRes = resource.Levels[resource.Level];
        // The part's Level is an index into Levels. With five levels, index 3 has Levels[4] as its
        // next, while at index 4 the test 5 < 5 fails and the part is at its highest.
        rsRes = resource.Level + 1 < resource.Levels.Count ? resource.Levels[resource.Level + 1] : null;
        SetText(txtTitle, TitleOf(Type));
        SetText(txtName, resource.Name);
        SetIcon(imgIconBg, IconOf(Type, bgRes));
        if (rsRes is null)
        {
            SetText(txtValueBg, ValueText(Type, bgRes, Green));
            SetText(txtLevelBg, LevelText(bgRes, Green));
            LevelMax();
            return;
        }

        // The card may still be centred from a part at its highest level.
        PlaceCard(bgPosition);
        SetText(txtValueBg, ValueText(Type, bgRes, Yellow));
        SetText(txtValueRs, ValueText(Type, rsRes, Green));
        SetText(txtLevelBg, LevelText(bgRes, Yellow));
        SetText(txtLevelRs, LevelText(rsRes, Green));
        SetIcon(imgIconRs, IconOf(Type, rsRes));
        // Coins are read once per fill, so the coin line and bar change only when CallStart runs
        // again.
        int coins = Module.DrCoin.Value;
        SetBar(CoinBarWidth(coins, rsRes.RequirementCoin));
        SetText(txtCoinRqm, CoinText(coins, rsRes.RequirementCoin));
    }

    private void LevelMax()
    {
        SetBar(BarWidth);
        SetText(txtCoinRqm, LevelMaxText);
        btnUpgrade?.GameObject.SetActive(false);
        goRes?.SetActive(false);
        goArrow?.SetActive(false);
        // Only the horizontal position changes; the card keeps its authored height on the screen.
        PlaceCard(new Vector2(0f, bgPosition.Y));
    }

    /// <summary>Each tab shows its part's current icon, the one shown is lit, and a badge marks an affordable part.</summary>
    private void RefreshTabs()
    {
        foreach (var tab in tabs)
        {
            var part = PartOf(tab.Type);
            tab.goSelected?.SetActive(tab.Type == Type);
            // A missing part compares as null == true, which is false, so its badge is hidden.
            tab.goNotice?.SetActive(part?.isNotice() == true);
            // The level is checked before indexing; a tab whose part is missing or out of range
            // keeps its present icon.
            if (tab.imgIcon is not null && part is not null && part.Level >= 0 && part.Level < part.Levels.Count)
            {
                tab.imgIcon.Sprite = IconOf(tab.Type, part.Levels[part.Level]);
            }
        }
    }

    private void SetBar(float width)
    {
        if (rectCoinRqm is not null)
        {
            rectCoinRqm.SizeDelta = new Vector2(width, BarHeight);
        }
    }

    private void PlaceCard(Vector2 at)
    {
        if (rectBg is not null)
        {
            rectBg.AnchoredPosition = at;
        }
    }

    private static void SetText(Text? text, string value)
    {
        if (text is not null)
        {
            text.Value = value;
        }
    }

    private static void SetIcon(Image? image, Sprite? sprite)
    {
        if (image is not null)
        {
            // A null sprite is assigned too, so an icon that isn't found doesn't leave the
            // previous part's picture.
            image.Sprite = sprite;
        }
    }

    /// <summary>
    /// The invariant culture keeps the numbers alike whatever the device's language settings.
    /// </summary>
    private static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);

    protected override void OnCloned(CloneContext context)
    {
        base.OnCloned(context);
        // The copy starts with no part; until its own CallStart, buying and writing back both stop
        // at the null check.
        resource = null;
        bgRes = rsRes = null;
        txtTitle = context.RemapOrNull(txtTitle);
        txtName = context.RemapOrNull(txtName);
        imgIconBg = context.RemapOrNull(imgIconBg);
        txtValueBg = context.RemapOrNull(txtValueBg);
        txtLevelBg = context.RemapOrNull(txtLevelBg);
        imgIconRs = context.RemapOrNull(imgIconRs);
        txtValueRs = context.RemapOrNull(txtValueRs);
        txtLevelRs = context.RemapOrNull(txtLevelRs);
        txtCoinRqm = context.RemapOrNull(txtCoinRqm);
        rectCoinRqm = context.RemapOrNull(rectCoinRqm);
        btnUpgrade = context.RemapOrNull(btnUpgrade);
        effectNow = context.RemapOrNull(effectNow);
        effectUpgrade = context.RemapOrNull(effectUpgrade);
        goRes = context.RemapOrNull(goRes);
        goArrow = context.RemapOrNull(goArrow);
        btnClose = context.RemapOrNull(btnClose);
        rectBg = context.RemapOrNull(rectBg);
        // The copy needs a list of its own, or both screens would share one. Tabs that remap to
        // null are left out, so the loops over tabs need no null check.
        var copies = new List<UpgradeTab>(tabs.Count);
        foreach (var tab in tabs)
        {
            if (context.RemapOrNull(tab) is { } copy)
            {
                copies.Add(copy);
            }
        }

        tabs = copies;
        // These delegates are bound to the instance that created them. Cleared, they are made
        // again by ??= for the copy, so they act on its own tabs and effects.
        onNotice = null;
        hideNow = hideUpgrade = null;
    }
}
