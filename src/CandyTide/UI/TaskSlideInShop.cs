using System.Globalization;
using CandyTide.Catalog;
using CandyTide.Core;
using CandyTide.Engine.Core;
using CandyTide.Engine.Rendering;
using CandyTide.Engine.UI;

namespace CandyTide.UI;

/// <summary>
/// One page of the shop's carousel: a seed box or a skin pack with what it holds, its badges and its price button.
/// A tap on the page shows the pack's details.
/// </summary>
public sealed class TaskSlideInShop : Behaviour
{
#pragma warning disable IDE1006 // the page's field names
    public PackEvent? resource;
    public Image? imgSource;
    public Text? txtSource;
    public Text? txtGem;
    public Text? txtCoin;

    /// <summary>The picture of a seed box.</summary>
    public Sprite? sprSeed;
    public ProductButton? btnBuy;
    public GameObject? goBestValue;
    public Text? txtTitle;
    public Text? txtSale;
    public GameObject? goSale;

    /// <summary>The seed line, hidden for a skin pack.</summary>
    public GameObject? goSource;

    /// <summary>The page itself: a tap opens the pack's details.</summary>
    public UIButton? btnDetail;

    /// <summary>The largest the picture is drawn; a bigger one keeps its shape and shrinks to fit.</summary>
    public float pictureBox = 300f;
#pragma warning restore IDE1006

    private Action? detail;

    public void CallStart(PackEvent pack)
    {
        resource = pack;
        btnBuy?.CallStart(pack.Name, pack.ID);
        Set(txtTitle, pack.NameInGame);
        btnDetail?.SetUpEvent(detail ??= ShowDetail);
        var c = CultureInfo.InvariantCulture;
        bool best = false;
        if (pack.Type == PackType.Skin)
        {
            SetPicture(GameData.Instance?.GameAssetModel.GetImageIconSkinByID(pack.Skin.IDSkin));
            Set(txtSource, "");
            Set(txtGem, pack.Skin.Gem.ToString(c));
            Set(txtCoin, pack.Skin.Coin.ToString(c));
            best = pack.Skin.IsBest;
        }
        else if (pack.Type == PackType.Box)
        {
            // The box draws below its upper bound: the range reads as what can come out of it.
            var box = pack.Box;
            SetPicture(sprSeed);
            Set(txtSource, box.BeginSeed.ToString(c) + "-" + PackEventModel.Highest(box.BeginSeed, box.EndSeed).ToString(c));
            Set(txtGem, box.BeginGem.ToString(c));
            Set(txtCoin, box.BeginCoin.ToString(c));
            best = box.IsBest;
        }

        goSource?.SetActive(txtSource is { Value.Length: > 0 });
        goBestValue?.SetActive(best);
        goSale?.SetActive(pack.Sale > 0f);
        if (pack.Sale > 0f)
        {
            Set(txtSale, pack.Sale.ToString(c) + "%\nOFF");
        }
    }

    /// <summary>The seed box's or skin pack's details, with its own price button.</summary>
    public void ShowDetail()
    {
        if (resource is { } pack)
        {
            Popup_Shop.ShowPackDetail(pack);
        }
    }

    private static void Set(Text? text, string value)
    {
        if (text is not null)
        {
            text.Value = value;
        }
    }

    /// <summary>The picture at its natural size, shrunk (keeping its shape) when larger than the page's picture box.</summary>
    private void SetPicture(Sprite? sprite)
    {
        if (imgSource is null)
        {
            return;
        }

        imgSource.Sprite = sprite;
        TaskItemInventory.Fit(imgSource, pictureBox);
    }

    protected override void OnCloned(CloneContext context)
    {
        base.OnCloned(context);
        imgSource = context.RemapOrNull(imgSource);
        txtSource = context.RemapOrNull(txtSource);
        txtGem = context.RemapOrNull(txtGem);
        txtCoin = context.RemapOrNull(txtCoin);
        btnBuy = context.RemapOrNull(btnBuy);
        goBestValue = context.RemapOrNull(goBestValue);
        txtTitle = context.RemapOrNull(txtTitle);
        txtSale = context.RemapOrNull(txtSale);
        goSale = context.RemapOrNull(goSale);
        goSource = context.RemapOrNull(goSource);
        btnDetail = context.RemapOrNull(btnDetail);
        resource = null;
        detail = null;
    }
}
