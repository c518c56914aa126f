namespace CandyTide.Catalog;

/// <summary>The shop packs (authored and the player's, with their bought flags) and the special deal.</summary>
public sealed class PackEventModel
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

    public void LoadDataUser(List<PackEvent>? packEvents, SpecialDeal? specialDeal)
    {
        if (packEvents is not null)
        {
            PackEvents = packEvents;
            SpecialDeal = specialDeal ?? new SpecialDeal();
            SpecialDeal.CheckInit();
            return;
        }

        PackEvents = new List<PackEvent>(PackEvent_Default);
        var shop = Core.GameData.Instance?.skinModel.SkinInShop_Defaults;
        SpecialDeal = SpecialDeal.StartNew(shop is { Count: > 0 } ? shop[0].ID : "");
    }
}
