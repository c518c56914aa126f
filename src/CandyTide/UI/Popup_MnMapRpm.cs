using System.Globalization;
using CandyTide.Catalog;
using CandyTide.Core;
using CandyTide.Engine.Core;
using CandyTide.Engine.UI;

namespace CandyTide.UI;

/// <summary>
/// The requirements of a locked map, inside the sea chart: the ship, crow nest and tree pot of the map before it, each
/// with its level out of five. Reading them loads that map's data for a moment; hiding the panel loads the current
/// map's again.
/// </summary>
public sealed class Popup_MnMapRpm : Behaviour
{
    public const string Green = "#41ad32";
    public const string Red = "#9d2325";

    /// <summary>What a map past the fourth shows for each part, without reading any level.</summary>
    public const string UnreadLevel = "Lv: <color=#9d2325>1</color>/5";

#pragma warning disable IDE1006 // the panel's field names
    public Text? txtTitle;
    public Text? txtCrowNest;
    public Text? txtTreePot;
    public Text? txtShip;
    public Text? txtNameMap1;
    public Text? txtNameMap2;
    public Text? txtNameMap3;

    /// <summary>The three parts' top-level pictures, of the map before the one asked about when its data is read.</summary>
    public Image? imgShip;
    public Image? imgCrowNest;
    public Image? imgTreePot;

    /// <summary>The panel that pops in, and its close button.</summary>
    public RectTransform? rectPanel;
    public UIButton? btnClose;
#pragma warning restore IDE1006

    private Action? back;
    private MapArtLoan? previousArt;

    protected override void Awake()
    {
        back ??= OnBackPress;
        btnClose?.SetUpEvent(back);

        // A tap on the dimmed cover around the panel closes it too.
        GetComponent<Button>()?.OnClick.AddListener(back);
    }

    public static string TitleText(Map map) => "Map " + map.Name + " Requirment:";

    /// <summary>"Lv: n/5", green at the fifth level (level index 4), red below it.</summary>
    public static string LevelText(int level) =>
        "Lv: <color=" + (level == 4 ? Green : Red) + ">" + (level + 1).ToString(CultureInfo.InvariantCulture) + "</color>/5";

    /// <summary>The requirements of the map at <paramref name="index"/> (from 0); the map before it must exist.</summary>
    public void CallStart(int index)
    {
        var data = GameData.Instance;
        var maps = data?.mapModel.Maps;
        if (data is null || maps is null || index < 1 || index >= maps.Count)
        {
            return;
        }

        GameObject.SetActive(true);
        PanelPop.In(rectPanel);
        var previous = maps[index - 1];
        Set(txtTitle, TitleText(maps[index]));
        Set(txtNameMap1, previous.Name);
        Set(txtNameMap2, previous.Name);
        Set(txtNameMap3, previous.Name);
        if (index > 3)
        {
            Set(txtCrowNest, UnreadLevel);
            Set(txtTreePot, UnreadLevel);
            Set(txtShip, UnreadLevel);
            return;
        }

        previous.ChangeUlitGame();
        (previousArt ??= new MapArtLoan()).Show(previous.IndexMap);
        var ships = data.shipModel;
        Set(txtCrowNest, LevelText(ships.CrowNestOnMap?.Level ?? 0));
        Set(txtTreePot, LevelText(ships.TreePotOnMap?.Level ?? 0));
        Set(txtShip, LevelText(ships.ShipOnMap?.Level ?? 0));
        var art = data.GameAssetModel;
        Picture(imgShip, art.GetImageIconShipByID(TopLevel(ships.ShipOnMap)));
        Picture(imgCrowNest, art.GetImageIconCrowNestByID(TopLevel(ships.CrowNestOnMap)));
        Picture(imgTreePot, art.GetImageIconTreePotByID(TopLevel(ships.TreePotOnMap)));
    }

    private static int TopLevel(Ship? part) => Math.Max(0, (part?.Levels.Count ?? 1) - 1);

    private static void Picture(Image? image, Engine.Rendering.Sprite? sprite)
    {
        if (image is not null && sprite is not null)
        {
            image.Sprite = sprite;
        }
    }

    /// <summary>Hides the panel and gives the models the current map's data again.</summary>
    public void OnBackPress()
    {
        previousArt?.Return();
        GameObject.SetActive(false);
        GameData.Instance?.mapModel.Current?.ChangeUlitGame();
    }

    private static void Set(Text? text, string value)
    {
        if (text is not null)
        {
            text.Value = value;
        }
    }

    protected override void OnCloned(CloneContext context)
    {
        txtTitle = context.RemapOrNull(txtTitle);
        txtCrowNest = context.RemapOrNull(txtCrowNest);
        txtTreePot = context.RemapOrNull(txtTreePot);
        txtShip = context.RemapOrNull(txtShip);
        txtNameMap1 = context.RemapOrNull(txtNameMap1);
        txtNameMap2 = context.RemapOrNull(txtNameMap2);
        txtNameMap3 = context.RemapOrNull(txtNameMap3);
        imgShip = context.RemapOrNull(imgShip);
        imgCrowNest = context.RemapOrNull(imgCrowNest);
        imgTreePot = context.RemapOrNull(imgTreePot);
        rectPanel = context.RemapOrNull(rectPanel);
        btnClose = context.RemapOrNull(btnClose);
        back = null;
        previousArt = null;
    }
}
