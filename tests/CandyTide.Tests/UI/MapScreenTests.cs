/*
 * Drives the map popup in a started game, mostly by tapping its tiles and buttons and stepping
 * frames, and checks both the widgets and the game data behind them. A test starts its own
 * ScreenHost, and data that must be in place when the main screen starts is set in the `before`
 * callback; other data is changed through GameData.Instance afterwards. Open then shows the popup,
 * fills it with CallStart and lets its animations run. The requirements panel temporarily swaps
 * the loaded map data, and an earned map passes through a timed reveal, so many checks depend on
 * when they are made.
 */
using CandyTide.Catalog;
using CandyTide.Core;
using CandyTide.Engine.Tweening;
using CandyTide.UI;

namespace CandyTide.Tests.UI;

public class MapScreenTests
{
    /// <summary>
    /// The text for a stored level of 0: the panel shows the stored level plus one, in red while it
    /// is below 5.
    /// </summary>
    private const string Red1 = "Lv: <color=#9d2325>1</color>/5";

    [Fact]
    public void With_no_map_waiting_the_tiles_show_their_maps_the_current_one_pinned_and_the_locked_ones_misty_under_a_lock()
    {
        using var h = ScreenHost.Start();
        var s = Open(h);
        var maps = GameData.Instance!.mapModel.Maps;
        Assert.False(s.goNewMap!.ActiveSelf);
        for (int i = 0; i < maps.Count; i++)
        {
            var t = s.taskMaps[i];
            // Tile numbers are one-based while maps are indexed from zero, and in a new game the
            // selection rests on map 0.
            Assert.Equal(((i + 1).ToString(), maps[i].Name, i == 0), (t.txtIndex!.Value, t.txtName!.Value, t.IsSelection));
            Assert.Equal(i == 0 ? TaskMap.PinRest : 0f, t.rectPin!.SizeDelta.Y, 2);
            Assert.Equal(i != 0, t.imgLock!.GameObject.ActiveSelf);
            Assert.Same(i == 0 ? GameData.Instance.GameAssetModel.GetSprIconMap(0) : t.sprOnOff[1], t.imgIconMap!.Sprite);
        }
    }

    /// <summary>What a tap on a tile does: the tile's map, whether it is open and chosen, and where the game is.</summary>
    [Theory]
    [InlineData(1, false, false, "requirements")]
    [InlineData(1, true, false, "pin")]
    [InlineData(1, true, true, "travel")]
    [InlineData(2, true, true, "travel")]
    [InlineData(3, true, true, "coming soon")]
    [InlineData(0, true, true, "nothing")]
    public void A_tap_on_a_tile_shows_requirements_moves_the_pin_travels_or_shows_coming_soon(int map, bool open, bool chosen, string outcome)
    {
        using var h = ScreenHost.Start(before: d =>
        {
            for (int i = 0; i < d.mapModel.Maps.Count; i++)
            {
                // Only map 0 and, when `open` is set, the tapped map are unlocked. With map 2
                // open, map 1 stays locked, so travelling to 2 does not need 1. Map 3 is opened
                // too, which shows that "coming soon" wins over the unlocked flag.
                d.mapModel.Maps[i].Unlock = i == 0 || (i == map && open);
            }
        });
        var d = GameData.Instance!;
        var s = Open(h);
        var tile = s.taskMaps[map];
        // The first tap only moves the pin, so the tap under test lands on a tile that is already
        // chosen. Map 0 is chosen from the start and needs no such tap.
        if (chosen && map != 0)
        {
            h.Tap(tile.btnMap!);
            h.Step(30);
        }

        h.Tap(tile.btnMap!);
        h.Step(30);
        Assert.Equal(outcome == "requirements", s.Popup_MnMapRpm!.GameObject.ActiveSelf);
        Assert.Equal(outcome == "coming soon", s.popup_MnComing!.GameObject.ActiveSelf);
        // Only travelling changes MapNow; moving the pin must leave the player on map 0.
        Assert.Equal(outcome == "travel" ? map : 0, d.mapModel.MapNow);
        Assert.Equal(outcome == "travel", !s.GameObject.ActiveSelf);
        if (outcome == "pin")
        {
            Assert.True(tile.IsSelection && !s.taskMaps[0].IsSelection);
            Assert.Equal((TaskMap.PinRest, 0f), (tile.rectPin!.SizeDelta.Y, s.taskMaps[0].rectPin!.SizeDelta.Y));
            // The popup's own index has to move together with the tile flags, with exactly one of
            // the two tiles left pinned.
            Assert.Equal(map, s.IndexSelectionNow);
        }
    }

    [Theory]
    [InlineData(1, 4, 2, "Lv: <color=#41ad32>5</color>/5", "Lv: <color=#9d2325>3</color>/5")]
    [InlineData(2, 0, 3, Red1, "Lv: <color=#9d2325>4</color>/5")]
    public void Requirements_show_the_map_before_s_levels_green_at_the_fifth_and_red_below(int map, int ship, int pot, string shipText, string potText)
    {
        using var h = ScreenHost.Start();
        var d = GameData.Instance!;
        var before = d.mapModel.Maps[map - 1];
        // Levels are stored from zero: 4 reads as 5/5 and turns green, while 2 reads as 3/5 and
        // stays red. The parts come from the map before the tapped one, as its levels are the
        // requirement.
        d.shipModel.FindShipByID(before.IDShip)!.Level = ship;
        d.shipModel.FindShipByID(before.IDTreePot)!.Level = pot;
        var s = Open(h);
        var r = s.Popup_MnMapRpm!;
        h.Tap(s.taskMaps[map].btnMap!);

        Assert.Equal("Map " + d.mapModel.Maps[map].Name + " Requirment:", r.txtTitle!.Value);
        // The crow's nest level is left as the new game has it, so it reads 1/5 in both cases.
        Assert.Equal((shipText, potText, Red1), (r.txtShip!.Value, r.txtTreePot!.Value, r.txtCrowNest!.Value));
        Assert.All(new[] { r.txtNameMap1, r.txtNameMap2, r.txtNameMap3 }, t => Assert.Equal(before.Name, t!.Value));
    }

    [Fact]
    public void Requirements_past_the_fourth_map_read_no_levels()
    {
        using var h = ScreenHost.Start();
        var d = GameData.Instance!;
        foreach (var part in d.shipModel.Ships)
        {
            // A stored 3 would read as 4/5, so the three texts of 1/5 below can only come from
            // levels that were not looked up.
            part.Level = 3;
        }

        var s = Open(h);
        var r = s.Popup_MnMapRpm!;
        string ship = d.shipModel.ShipOnMap!.ID;
        // The panel is started directly with index 4, without a tap on a tile. The ship on the map
        // must stay the same, since no earlier map's data may be loaded here.
        r.CallStart(4);
        Assert.Equal((Red1, Red1, Red1), (r.txtShip!.Value, r.txtCrowNest!.Value, r.txtTreePot!.Value));
        Assert.Equal(ship, d.shipModel.ShipOnMap!.ID);
    }

    /// <summary>The requirements load the map before's data; every way out of the screen gives the current map's back.</summary>
    [Theory]
    [InlineData("back key twice")]
    [InlineData("close button")]
    [InlineData("panel close")]
    [InlineData("reopen")]
    public void Leaving_the_requirements_in_any_way_restores_the_current_map_s_data(string how)
    {
        using var h = ScreenHost.Start();
        var d = GameData.Instance!;
        var s = Open(h);
        h.Tap(s.taskMaps[2].btnMap!);
        // Confirms that the swap took place: tapping tile 2 loads map 1's ship. Without this check
        // the restore checks at the end could pass with nothing ever swapped.
        Assert.Equal(d.mapModel.Maps[1].IDShip, d.shipModel.ShipOnMap!.ID);

        switch (how)
        {
            // The first press closes only the panel and already restores the data. The panel is
            // then opened again and two presses leave both panel and screen, so the restore is
            // checked on each route.
            case "back key twice":
                h.Backend.KeyPress(Engine.Platform.KeyCode.Escape);
                h.Step(3);
                Assert.True(s.GameObject.ActiveSelf && !s.Popup_MnMapRpm!.GameObject.ActiveSelf);
                Assert.Equal(d.mapModel.Maps[0].IDShip, d.shipModel.ShipOnMap!.ID);
                h.Tap(s.taskMaps[2].btnMap!);
                h.Backend.KeyPress(Engine.Platform.KeyCode.Escape);
                h.Step(3);
                h.Backend.KeyPress(Engine.Platform.KeyCode.Escape);
                break;
            case "close button":
                h.Tap(s.btnClose!);
                break;
            case "panel close":
                h.Tap(s.Popup_MnMapRpm!.btnClose!);
                break;
            default:
                // Starting the popup again while the panel is open must also drop the borrowed
                // data.
                s.CallStart();
                break;
        }

        h.Step(20);
        // Ship, cats and deeps sit in three separate models, so a restore that missed one of them
        // would show up here.
        Assert.Equal(d.mapModel.Maps[0].IDShip, d.shipModel.ShipOnMap!.ID);
        Assert.Equal(d.mapModel.Maps[0].IDCats[0], d.catModel.CatsOnMap[0].ID);
        Assert.Equal(1, d.deepModel.DeepsOnMap[0].IndexInMap);
    }

    [Fact]
    public void An_earned_map_is_revealed_once_its_lock_punches_open_and_the_reveal_plays_in_order()
    {
        // The flag is set before the start so that the main screen finds an earned map and sets
        // its button bobbing.
        using var h = ScreenHost.Start(before: d => d.mapModel.Maps[1].Unlocking = true);
        var d = GameData.Instance!;
        var map = d.mapModel.Maps[1];
        Assert.True(h.Screen.IsMapBobbing);
        // No settling here: the default 40 frames would run past the early states checked below.
        var s = Open(h, settle: 0);
        h.Step(14);
        var tile = s.taskMaps[1];
        Assert.False(h.Screen.IsMapBobbing);
        Assert.True(s.goNewMap!.ActiveSelf);
        Assert.Same(tile.lockCanUnlock, tile.imgLock!.Sprite);
        // Opening the popup uses up Unlocking at once, while Unlock is set only after the lock's
        // punch. In between both flags are false.
        Assert.Equal((false, false), (map.Unlocking, map.Unlock));
        Assert.Equal(0f, s.imgBorder!.Color.A);
        Assert.Equal((0f, ""), (s.rectIconNewMap!.LocalScale.X, s.txtLevel!.Value));

        // The waits are chained, each starting where the last one ended, so together they prove
        // the order: map unlocked, level text, name, confirm button. The level reads "2" because
        // Maps[1] is the second map.
        Assert.True(h.StepUntil(() => map.Unlock, 70));
        Assert.False(tile.imgLock.GameObject.ActiveSelf);
        Assert.True(h.StepUntil(() => s.txtLevel.Value == "2", 10));
        Assert.Equal(Popup_Map.BorderAlpha, s.imgBorder.Color.A, 3);
        // The name must still be empty when the level appears, or the two steps would have merged.
        Assert.Equal("", s.txtName!.Value);
        Assert.True(h.StepUntil(() => s.txtName.Value == map.Name, 20));
        Assert.True(s.ptcShine!.IsPlaying);
        Assert.False(s.btnConfirm!.GameObject.ActiveSelf);
        Assert.True(h.StepUntil(() => s.btnConfirm.GameObject.ActiveSelf, 20));

        h.Tap(s.btnConfirm);
        Assert.True(h.StepUntil(() => !s.goNewMap.ActiveSelf, 30));
        Assert.Equal(0f, s.rectIconNewMap.LocalScale.X, 3);

        // Shown once: the next opening only fills the tiles.
        s.OnBackPressed();
        h.Step(20);
        Open(h);
        Assert.False(s.goNewMap.ActiveSelf);
        Assert.True(map.Unlock);
    }

    [Fact]
    public void A_save_during_the_lock_s_punch_keeps_the_map_open_and_the_reveal_goes_on()
    {
        using var h = ScreenHost.Start(before: d => d.mapModel.Maps[1].Unlocking = true);
        var d = GameData.Instance!;
        var s = Open(h, settle: 0);
        h.Step(20);
        Assert.True(s.taskMaps[1].IsUnlocking);
        // The save falls in the gap where both flags are false. Saving has to settle the map as
        // unlocked, or the stored game would hold neither the earned nor the open state.
        d.SaveData();
        Assert.True(d.mapModel.Maps[1].Unlock);
        // Matching on through the map's ship ID ties the two flags to this map's record in the
        // saved text.
        Assert.Contains("\"Unlock\":true,\"Unlocking\":false,\"IDShip\":\"" + d.mapModel.Maps[1].IDShip, Engine.Storage.PlayerPrefs.GetString(SaveKeys.SaveData));
        // Unlocking the map early through the save must not cut the reveal short.
        Assert.True(h.StepUntil(() => s.btnConfirm!.GameObject.ActiveSelf, 120));
    }

    [Fact]
    public void The_map_button_bobs_as_one_loop_however_often_it_is_started_and_rests_where_it_was_when_stopped()
    {
        using var h = ScreenHost.Start();
        var ui = h.Screen;
        var rect = ui.imgMap!.RectTransform;
        float rest = rect.AnchoredPosition.Y;
        // Other tweens may be running, so the loop is counted against this starting number.
        int before = Tweens.TotalPlaying;
        ui.EffectUnlockNewMap();
        h.Step(10);
        ui.EffectUnlockNewMap();
        h.Step(10);
        // The second start must leave one loop; a stacked one would give before + 2 and could pull
        // the button away from its rest position.
        Assert.Equal(before + 1, Tweens.TotalPlaying);
        Assert.NotEqual(rest, rect.AnchoredPosition.Y);
        ui.UnEffectUnlockNewMap();
        Assert.False(ui.IsMapBobbing);
        Assert.Equal((before, rest), (Tweens.TotalPlaying, rect.AnchoredPosition.Y));
    }

    /// <summary>
    /// Show makes the popup active and CallStart fills it. `settle` is the number of frames stepped
    /// afterwards; pass 0 to observe the opening itself.
    /// </summary>
    private static Popup_Map Open(ScreenHost h, int settle = 40)
    {
        var s = Popup_Map.Instance!;
        s.Show();
        s.CallStart();
        h.Step(settle);
        return s;
    }
}
