/*
 * Checks the cat, skin and inventory models of a running game. Each test starts a new GameFixture,
 * changes the models through their own methods and reads them back. Cat lookups depend on the
 * current map, which mapModel sets. Inventory methods take a kind number that selects the list
 * they work on: 0 for skins, 1 for flowers and 2 for seeds.
 */
using CandyTide.Catalog;

namespace CandyTide.Tests.Catalog;

public class CrewAndInventoryTests
{
    [Fact]
    public void Cats_are_found_on_the_current_map_only_and_each_map_brings_its_first_cat_aboard()
    {
        using var game = new GameFixture();
        var cats = game.Data.catModel;
        Assert.Equal(new[] { "KDM001Ca0001" }, cats.FindAllCatUnlockOnMap().Select(c => c.ID));
        Assert.Null(cats.FindByID("KDM002Ca0001"));

        // Unlocked on the first map just before leaving it, to show that the lookup hides the cat
        // while its state is kept.
        cats.UnlockCatID("KDM001Ca0003");
        game.Data.mapModel.Maps[1].Unlock = true;
        // Map positions count from 0, so 1 is the map whose IDs begin with KDM002. Moving there
        // unlocks its first cat with no further call.
        game.Data.mapModel.ChangeUlitMap(1);

        Assert.Null(cats.FindByID("KDM001Ca0003"));
        Assert.Equal(new[] { "KDM002Ca0001" }, cats.FindAllCatUnlock().Select(c => c.ID));
        Assert.True(cats.Cats.Single(c => c.ID == "KDM001Ca0003").Unlock);
    }

    [Fact]
    public void A_map_skin_also_for_sale_is_listed_twice_and_unlocking_shows_on_both_copies()
    {
        using var game = new GameFixture();
        var skins = game.Data.skinModel;
        // Locked on purpose: this skin must be listed even when the player does not have it.
        skins.Skins.Single(s => s.ID == SkinModel.AlwaysListedSkin).Unlock = false;

        // The empty ID in the middle must be skipped, not listed as a skin.
        skins.LoadDataMap(new List<string> { "KDM001Sk0001", "", "KDM001Sk0005" });

        Assert.Equal(2, skins.SkinsOnMap.Count(s => s.ID == "KDM001Sk0005"));
        Assert.Equal(SkinModel.AlwaysListedSkin, skins.SkinsOnMap[^1].ID);
        // One entry for each of the two map skins, then all the skins for sale, which include
        // KDM001Sk0005 again, then the skin that is always listed.
        Assert.Equal(1 + 1 + skins.SkinInShop_Defaults.Count + 1, skins.SkinsOnMap.Count);
        Assert.Equal(0, skins.SkinsOnMap[0].IndexHat);

        skins.UnlockSkinID("KDM001Sk0005");

        Assert.All(skins.SkinsOnMap.Where(s => s.ID == "KDM001Sk0005"), s => Assert.True(s.Unlock));
        Assert.True(skins.FindByID("KDM001Sk0005")!.Unlock);
    }

    [Fact]
    public void Sorting_puts_unlocked_skins_first()
    {
        using var game = new GameFixture();
        var skins = game.Data.skinModel;
        skins.SkinsOnMap = new List<Skin>
        {
            new() { ID = "a" }, new() { ID = "b", Unlock = true }, new() { ID = "c" }, new() { ID = "d", Unlock = true }, new() { ID = "e" },
        };

        // Within the unlocked and the locked group the former order stays: b, d, then a, c, e.
        Assert.Equal("bdace", string.Concat(skins.SortSkinUnLock().Select(s => s.ID)));
    }

    [Fact]
    public void Random_login_seeds_come_from_authored_positions_4_to_9_counted_per_seed()
    {
        using var game = new GameFixture();
        var inv = game.Data.inventoryModel;
        // Skipping 4 and taking 6 gives positions 4 to 9.
        var allowed = inv.Seed_Defaults.Skip(4).Take(6).Select(s => s.ID).ToHashSet();

        var one = inv.listRandomSeed(1);
        Assert.Equal(1, one.Single().Number);

        var many = inv.listRandomSeed(300);
        // Draws of the same seed are merged into one entry, so the numbers add up to 300 though
        // there are at most six entries.
        Assert.Equal(300, many.Sum(e => e.Number));
        // With 300 draws over six seeds, missing one is practically impossible if the draws are
        // even.
        Assert.Equal(allowed, many.Select(e => e.ID).ToHashSet());
        // Drawing only proposes seeds; none is added to the inventory.
        Assert.All(inv.Seeds, s => Assert.Equal(0, s.Number));

        // Repeats until all three draws hit the same seed, 1 call in 36 if the draws are even, to
        // show one entry with number 3 instead of three entries.
        List<Inventory>? same = null;
        for (int i = 0; i < 2000 && same is null; i++)
        {
            var pick = inv.listRandomSeed(3);
            same = pick.Count == 1 ? pick : null;
        }

        Assert.Equal(3, same!.Single().Number);
    }

    [Theory]
    [InlineData(0, "KDM001Sk0002", true, false, false)]
    [InlineData(1, "KDM001Fl0002", false, true, false)]
    [InlineData(2, "KDM001Se0002", false, false, true)]
    [InlineData(3, "KDM001Se0002", false, false, false)]
    public void Adding_items_raises_the_notice_of_their_kind(int kind, string id, bool cat, bool flower, bool seed)
    {
        using var game = new GameFixture();
        var inv = game.Data.inventoryModel;

        inv.AddInventory(id, kind, 3);
        inv.UnlockInventory(id, kind);

        Assert.Equal((cat, flower, seed), (inv.HaveNotiCat, inv.HaveNotiFlower, inv.HaveNotiSeed));
        // For flowers and seeds unlocking adds one more, so 3 + 1 = 4. Skins are marked as
        // unlocked without a count, and kind 3 matches no list, so both give 0.
        int expected = kind is 1 or 2 ? 4 : 0;
        Assert.Equal(expected, inv.GetNumberInventorysByID(id, kind));
        Assert.Equal(expected, inv.GetNumberInventoryOnMapByID(id, kind));
        Assert.Equal(kind == 0, inv.FindByID(id, 0) is { Unlock: true });
    }

    [Fact]
    public void Using_more_than_held_goes_negative_and_held_lists_leave_out_empty_entries()
    {
        using var game = new GameFixture();
        var inv = game.Data.inventoryModel;
        inv.AddInventory("KDM001Fl0001", 1, 2);
        inv.AddInventory("KDM001Fl0003", 1, 1);

        // Nothing stops at zero: 1 - 4 = -3.
        inv.UseInventoryByID("KDM001Fl0003", 1, 4);
        // Using a skin must have no effect on the held list of kind 0, which is still empty below.
        inv.UseInventoryByID("KDM001Sk0001", 0, 4);

        Assert.Equal(-3, inv.GetNumberInventorysByID("KDM001Fl0003", 1));
        Assert.Equal(new[] { "KDM001Fl0001" }, inv.GetAllInvenorysByNumber(1).Select(i => i.ID));
        Assert.Empty(inv.GetAllInvenorysByNumber(0));
        // An unknown kind gives an empty list, not null.
        Assert.Empty(inv.GetAllInvenoryOnMapByNumber(9));
    }

    [Fact]
    public void The_developer_skin_hack_unlocks_every_skin_item_and_skin()
    {
        using var game = new GameFixture();
        game.Data.inventoryModel.HackGame(0);

        Assert.All(game.Data.inventoryModel.Skins, s => Assert.Equal((true, 1), (s.Unlock, s.Number)));
        // The call goes through the inventory, but the skin model must be unlocked along with it.
        Assert.All(game.Data.skinModel.Skins, s => Assert.True(s.Unlock));
        Assert.True(game.Data.inventoryModel.HaveNotiCat);
    }
}
