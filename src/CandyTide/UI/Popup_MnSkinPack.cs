/*
 * Shows a skin pack's contents, either for sale or just to look at. CallStart takes the gems,
 * coins and skin ID from the pack, looks up the skin's picture and name by that ID in the game
 * data, and then picks which button is active. Close and confirm both go through OnBackPressed.
 */
using System.Globalization;
using CandyTide.Catalog;
using CandyTide.Core;
using CandyTide.Engine.Core;
using CandyTide.Engine.UI;

namespace CandyTide.UI;

/// <summary>A skin pack's details over the shop: its skin, the gems and coins with it, and its price button.</summary>
public sealed class Popup_MnSkinPack : Dialog<Popup_MnSkinPack>
{
#pragma warning disable IDE1006 // the dialog's field names
    public ProductButton? btnBuy;
    public UIButton? btnConfirm;
    public UIButton? btnClose;
    public Text? txtTitle;
    public Text? txtSkinName;
    public Image? imgSkin;
    public Image? imgIconSkin;
    public Text? txtGem;
    public Text? txtCoin;
    public PackEvent? resource;
#pragma warning restore IDE1006

    protected override void OnCreate()
    {
        base.OnCreate();
        // The base call can leave this instance destroyed; its buttons are then left unwired.
        if (!IsDestroyed)
        {
            btnClose?.SetUpEvent(OnBackPressed);
            btnConfirm?.SetUpEvent(OnBackPressed);
        }
    }

    /// <summary>The pack's skin, gems and coins; <paramref name="kind"/> 0 to sell it, any other only to show it.</summary>
    public void CallStart(PackEvent pack, int kind)
    {
        resource = pack;
        var data = GameData.Instance;
        // One lookup serves both images below; without game data the icon is null, and both images
        // are set to null rather than keeping the last pack's skin.
        var icon = data?.GameAssetModel.GetImageIconSkinByID(pack.Skin.IDSkin);
        if (imgSkin is not null)
        {
            imgSkin.Sprite = icon;
        }

        if (imgIconSkin is not null)
        {
            imgIconSkin.Sprite = icon;
        }

        if (txtTitle is not null)
        {
            txtTitle.Value = pack.NameInGame;
        }

        if (txtSkinName is not null)
        {
            // The pack carries only the skin's ID, so the name comes from the skin model; a
            // missing model or unknown ID gives an empty text.
            txtSkinName.Value = data?.skinModel.FindByID(pack.Skin.IDSkin)?.Name ?? "";
        }

        var c = CultureInfo.InvariantCulture;
        if (txtGem is not null)
        {
            txtGem.Value = pack.Skin.Gem.ToString(c);
        }

        if (txtCoin is not null)
        {
            txtCoin.Value = pack.Skin.Coin.ToString(c);
        }

        // Only kind 0 binds the price button to this pack. A kind of 1 or 2, say, skips the
        // binding, hides the price button and shows confirm.
        if (kind == 0)
        {
            btnBuy?.CallStart(pack.Name, pack.ID);
        }

        btnBuy?.GameObject.SetActive(kind == 0);
        btnConfirm?.GameObject.SetActive(kind != 0);
    }

    protected override void OnCloned(CloneContext context)
    {
        base.OnCloned(context);
        btnBuy = context.RemapOrNull(btnBuy);
        btnConfirm = context.RemapOrNull(btnConfirm);
        btnClose = context.RemapOrNull(btnClose);
        txtTitle = context.RemapOrNull(txtTitle);
        txtSkinName = context.RemapOrNull(txtSkinName);
        imgSkin = context.RemapOrNull(imgSkin);
        imgIconSkin = context.RemapOrNull(imgIconSkin);
        txtGem = context.RemapOrNull(txtGem);
        txtCoin = context.RemapOrNull(txtCoin);
        // The pack shown belongs to the source dialog; the clone gets its own from CallStart.
        resource = null;
    }
}
