using CandyTide.Catalog;
using CandyTide.Core;
using CandyTide.Services;

namespace CandyTide.UI;

// What the shop does once the store has granted a purchase (the grant itself is the purchase bridge's): a bought gem
// pack takes the x2 label away; once the rewards dialog has closed, a seed box's details close, and a skin pack's
// close too, the skin collected shows and the shop is filled again without the pack.
public sealed partial class Popup_Shop
{
    private Action? afterSeedPack;
    private Action? afterSkinPack;
    private string seedPackBought = "";
    private string skinPackBought = "";

    /// <summary>A pack's details over the shop: the seed box's ranges or the skin pack's skin, with its price button.</summary>
    public static void ShowPackDetail(PackEvent pack)
    {
        if (pack.Type == PackType.Box && Popup_MnSeedPack.Instance is { } seeds)
        {
            seeds.Show();
            seeds.CallStart(pack, false);
        }
        else if (pack.Type == PackType.Skin && Popup_MnSkinPack.Instance is { } skins)
        {
            skins.Show();
            skins.CallStart(pack, 0);
        }
    }

    /// <summary>A seed box was bought: its details close once its rewards have been collected.</summary>
    public void ShowPopupSeed(string IDEvent)
    {
        seedPackBought = IDEvent;
        AfterRewards(afterSeedPack ??= AfterSeedPack);
    }

    /// <summary>
    /// A skin pack was bought: once its rewards have been collected its details close, the collected skin shows and
    /// the shop is filled again without the pack.
    /// </summary>
    public void ShowPopupPack(string IDEvent)
    {
        skinPackBought = IDEvent;
        AfterRewards(afterSkinPack ??= AfterSkinPack);
    }

    /// <summary>Runs once the rewards dialog showing the purchase has closed (at once when none shows).</summary>
    private static void AfterRewards(Action action)
    {
        if (Popup_Received.Instance is { } received && received.GameObject.ActiveSelf)
        {
            received.EndAnimComplete.Add(action);
        }
        else
        {
            action();
        }
    }

    private void OnPurchased(ProductIAP entry, PackEvent? pack)
    {
        if (pack is null)
        {
            ShowAds();
            return;
        }

        if (pack.Type == PackType.Box)
        {
            ShowPopupSeed(pack.ID);
        }
        else if (pack.Type == PackType.Skin)
        {
            ShowPopupPack(pack.ID);
        }
    }

    private void AfterSeedPack()
    {
        if (Popup_MnSeedPack.Instance is { resource: { } shown } details && shown.ID == seedPackBought && details.GameObject.ActiveSelf)
        {
            details.OnBackPressed();
        }
    }

    private void AfterSkinPack()
    {
        if (Popup_MnSkinPack.Instance is { resource: { } shown } details && shown.ID == skinPackBought && details.GameObject.ActiveSelf)
        {
            details.OnBackPressed();
        }

        var data = GameData.Instance;
        if (data?.packEventModel.FindEventByID(skinPackBought) is { } pack && Popup_MnSkinCollect.Instance is { } collect)
        {
            var skin = data.skinModel.FindByID(pack.Skin.IDSkin);
            collect.Show();
            collect.CallStart(data.GameAssetModel.GetImageIconSkinByID(pack.Skin.IDSkin), skin?.Name ?? "");
        }

        if (GameObject.ActiveSelf)
        {
            CallStart(SectionTop);
        }
    }
}
