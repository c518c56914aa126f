using CandyTide.Core;
using CandyTide.Engine.Common;

namespace CandyTide.Catalog;

/// <summary>The shop packs (authored and the player's, with their bought flags) and the special deal.</summary>
public sealed partial class PackEventModel
{
    public List<PackEvent> PackEvent_Default = new();
    public List<PackEvent> PackEvents = new();
    public SpecialDeal SpecialDeal = new();

    public PackEvent? FindEventByID(string? ID)
    {
        foreach (var p in PackEvents)
        {
            if (string.Equals(p.ID, ID, StringComparison.Ordinal))
            {
                return p;
            }
        }

        return null;
    }

    public List<PackEvent> FindAllByType(PackType Type) => PackEvents.FindAll(p => p.Type == Type);

    /// <summary>The shop's pack slides: seed and skin packs not bought yet, in order.</summary>
    public List<PackEvent> GetPackShowInShop() => PackEvents.FindAll(p => IsSlide(p) && !p.IsBuy);

    /// <summary>Seed and skin packs, bought or not.</summary>
    public List<PackEvent> GetPackEventSlides() => PackEvents.FindAll(IsSlide);

    /// <summary>
    /// The saved packs and deal, the deal brought up to date; or a new game's packs (the authored ones) and a new
    /// deal on the first skin for sale.
    /// </summary>
    public void LoadDataUser(List<PackEvent>? packEvents, SpecialDeal? specialDeal)
    {
        string firstSkin = FirstSkinForSale();
        if (packEvents is not null)
        {
            PackEvents = packEvents;
            SpecialDeal = specialDeal ?? new SpecialDeal();
            if (GameData.Instance?.skinModel.GetSkinInShopByID(SpecialDeal.IDSkin) is null && firstSkin.Length > 0)
            {
                // The skin is no longer for sale (or none was saved): the deal offers the first one.
                SpecialDeal.IDSkin = firstSkin;
            }

            SpecialDeal.CheckInit();
            return;
        }

        PackEvents = new List<PackEvent>(PackEvent_Default);
        SpecialDeal = SpecialDeal.StartNew(firstSkin);
    }

    /// <summary>
    /// Coins one rewarded advert pays in the shop, from the anchor and hook levels of the current map; 0 on maps
    /// past the third (the shop raises small amounts itself).
    /// </summary>
    public int GetCoinInShop()
    {
        var data = GameData.Instance;
        int map = data?.mapModel.MapNow ?? 0;
        Log.Info("Coins in the shop for MapNow " + map);
        float a = (data?.shipModel.AnchorOnMap?.Level ?? 0) + 1;
        float h = (data?.shipModel.HookOnMap?.Level ?? 0) + 1;
        float coins = map switch
        {
            0 => (a * 100f * h) + 110f,
            1 => (a * 900f * h) + 202.5f,
            2 => (a * 2800f * h) + 460f,
            _ => 0f,
        };
        return (int)coins;
    }

    private static bool IsSlide(PackEvent p) => p.Type is PackType.Box or PackType.Skin;

    private static string FirstSkinForSale()
    {
        var shop = GameData.Instance?.skinModel.SkinInShop_Defaults;
        return shop is { Count: > 0 } ? shop[0].ID : "";
    }
}
