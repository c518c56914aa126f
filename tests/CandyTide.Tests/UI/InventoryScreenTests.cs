/*
 * Checks the inventory popup: its grid, its tab badges, its map selector and its detail panels.
 * Each test fills the saved game before the host starts, then opens the popup through Open, which
 * calls it directly and does not tap the main screen's button. One number stands for a kind
 * throughout, in tabs, lookups and item records: 0 for clothes, 1 for flowers and 2 for seeds. The
 * popup writes to the shared inventory model, both its badge flags and its lists for the chosen
 * map, so the tests look at the model as well as at the screen.
 */
using CandyTide.Catalog;
using CandyTide.Core;
using CandyTide.UI;

namespace CandyTide.Tests.UI;

public class InventoryScreenTests
{
    [Fact]
    public void The_grid_shows_forty_cells_the_first_forty_items_held_over_all_maps_and_empty_cells_after_them()
    {
        using var h = ScreenHost.Start(before: d =>
        {
            var flowers = d.inventoryModel.Flowers;
            for (int i = 0; i < flowers.Count; i++)
            {
                // Gives the authored flowers the numbers 1 to 18, so a cell's text tells which
                // record it shows: x1 in the first cell, x18 in the eighteenth.
                flowers[i].Number = i + 1;
            }

            // 45 flowers held: the authored 18 and 27 more of the same records.
            for (int i = 0; i < 27; i++)
            {
                // The index i % 18 stays within the authored records even though the list grows
                // during the loop, so every added flower carries a known ID.
                flowers.Add(new Inventory { ID = flowers[i % 18].ID, Name = "Extra", Number = 2 });
            }
        });
        var s = Open(h);
        s.ActionBtnFlower();
        // All 45 records are collected but only 40 cells exist, so the last five have no cell.
        Assert.Equal(45, s.resources.Count);
        Assert.Equal(40, s.goItems.Count);
        Assert.All(s.goItems, c => Assert.NotNull(c.resource));
        Assert.Equal(("x1", "x18"), (s.goItems[0].txtNumber!.Value, s.goItems[17].txtNumber!.Value));
        Assert.Contains(GameData.Instance!.inventoryModel.Flowers[17], s.resources);
        Assert.Equal(2190f, s.rectContentItem!.SizeDelta.Y);

        // No seeds are held, so the same 40 cells must drop their flowers and show as empty.
        s.ActionBtnSeed();
        Assert.Equal(40, s.goItems.Count);
        Assert.All(s.goItems, c => Assert.Null(c.resource));
        Assert.All(s.goItems, c => Assert.False(c.imgIcon!.Enabled));
        Assert.Same(s.goItems[0].sprBorders[1], s.goItems[0].imgBorder!.Sprite);
    }

    /// <summary>
    /// A badge is cleared by showing its tab. The popup opens on tab 0, which clears the clothes
    /// flag alone; tapping seeds then clears that one, and the flower flag stays set because its
    /// tab was not shown.
    /// </summary>
    [Fact]
    public void Opening_clears_only_the_clothes_badge_and_each_tab_shown_clears_its_own()
    {
        using var h = ScreenHost.Start(before: d => d.inventoryModel.HaveNotiCat = d.inventoryModel.HaveNotiFlower = d.inventoryModel.HaveNotiSeed = true);
        var inv = GameData.Instance!.inventoryModel;
        var s = Open(h);
        Assert.Equal((false, true, true), (inv.HaveNotiCat, inv.HaveNotiFlower, inv.HaveNotiSeed));
        Assert.Equal(new[] { false, true, true }, s.imgNotiTasks.Select(b => b.GameObject.ActiveSelf));
        Assert.Equal(0, s.TaskNow);

        h.Tap(s.btnSeed!);
        h.Step(15);
        Assert.Equal((2, false, true), (s.TaskNow, inv.HaveNotiSeed, inv.HaveNotiFlower));
        Assert.Equal(new[] { false, true, false }, s.imgNotiTasks.Select(b => b.GameObject.ActiveSelf));
        Assert.Equal(new[] { false, false, true }, s.imgActiveTasks.Select(b => b.GameObject.ActiveSelf));
        Assert.Equal(Popup_Inventory.Cyan, s.txtTasks[2].Color);
    }

    [Fact]
    public void The_selector_opens_on_its_second_tap_with_the_other_maps_and_a_chosen_map_shows_its_own_items_until_the_screen_closes()
    {
        using var h = ScreenHost.Start(before: d =>
        {
            // Cuts the game to three maps, so the selector has exactly two others to offer.
            d.mapModel.Maps.RemoveRange(3, d.mapModel.Maps.Count - 3);
            d.inventoryModel.FindByID("KDM001Se0001", 2)!.Number = 3;
            d.inventoryModel.FindByID("KDM002Se0002", 2)!.Number = 5;
        });
        var d = GameData.Instance!;
        var s = Open(h);
        h.Tap(s.btnSeed!);
        // Before a map is chosen the tab gathers seeds from all maps: one from map 1 and one from
        // map 2.
        Assert.Equal(2, s.resources.Count);

        h.Tap(s.btnCBB!);
        Assert.False(s.gCBB!.ActiveSelf);
        h.Tap(s.btnCBB!);
        Assert.True(s.gCBB.ActiveSelf);
        Assert.Equal(new[] { d.mapModel.Maps[1].Name, d.mapModel.Maps[2].Name }, s.goMaps.Select(m => m.txtName!.Value));
        Assert.Equal(190f, s.rectContentMap!.SizeDelta.Y);

        // The current map is left out of the list, so entry 0 stands for Maps[1].
        h.Tap(s.goMaps[0].btn!);
        Assert.Same(d.mapModel.Maps[1], s.resourceMap);
        Assert.Equal(new[] { "KDM002Se0002" }, s.resources.Select(r => r.ID));
        // The choice also switches the shared model's seed list, which is why closing the popup
        // has to put the first map back.
        Assert.Equal("KDM002Se0001", d.inventoryModel.SeedsOnMap[0].ID);

        h.Tap(s.btnCBB!);
        Assert.Equal(d.mapModel.Maps[1].Name, s.txtMap!.Value);

        s.OnBackPressed();
        h.Step(15);
        Assert.False(s.GameObject.ActiveSelf);
        Assert.Equal("KDM001Se0001", d.inventoryModel.SeedsOnMap[0].ID);
    }

    /// <summary>
    /// Clothes have a detail panel of their own, while flowers and seeds share one. One item of the
    /// kind is added, so cell 0 is filled and cell 1 is the empty one.
    /// </summary>
    [Theory]
    [InlineData(0, "KDM001Sk0001")]
    [InlineData(1, "KDM001Fl0002")]
    [InlineData(2, "KDM002Se0003")]
    public void A_filled_cell_opens_its_kind_s_detail_and_an_empty_one_does_nothing(int kind, string id)
    {
        using var h = ScreenHost.Start(before: d => d.inventoryModel.AddInventory(id, kind, 4));
        var inv = GameData.Instance!.inventoryModel;
        var item = inv.FindByID(id, kind)!;
        var s = Open(h);
        s.SetUI(kind);
        h.Step(15);
        h.Tap(s.goItems[1].btnItem!);
        Assert.False(s.detailInventorySkin!.GameObject.ActiveSelf || s.detailInventoryFlowerSeed!.GameObject.ActiveSelf);

        h.Tap(s.goItems[0].btnItem!);
        var shown = kind == 0 ? s.detailInventorySkin! : s.detailInventoryFlowerSeed!;
        var other = kind == 0 ? s.detailInventoryFlowerSeed! : s.detailInventorySkin!;
        Assert.True(shown.GameObject.ActiveSelf && !other.GameObject.ActiveSelf);
        Assert.Equal(item.Name, shown.txtName!.Value);
        Assert.Same(TaskItemInventory.IconOf(item, kind), shown.imgIcon!.Sprite);
        // Clothes show no count even though four were added.
        Assert.Equal(kind == 0 ? "" : "x4", s.goItems[0].txtNumber!.Value);
        if (kind != 0)
        {
            Assert.Equal(item.Desc, shown.txtDesc!.Value);
        }

        // The back key closes the detail first.
        h.Backend.KeyPress(Engine.Platform.KeyCode.Escape);
        h.Step(3);
        Assert.True(s.GameObject.ActiveSelf && !shown.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Needs a started host, since the popup's instance comes from the running game. The 15 frames
    /// let the opening animation pass before anything is tapped.
    /// </summary>
    private static Popup_Inventory Open(ScreenHost h)
    {
        var s = Popup_Inventory.Instance!;
        s.Show();
        s.CallStart();
        h.Step(15);
        return s;
    }
}
