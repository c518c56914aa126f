/*
 * Tests how ship parts are upgraded, how maxed parts earn the next map, and how the current map
 * selects its parts, cats, seeds and quests. Each test builds its own GameFixture and changes the
 * models directly. Maps is indexed from zero while IndexMap counts from one, so Maps[1] is map
 * two. A map is first earned (Unlocking) and only later open (Unlock), and the tests keep the two
 * apart.
 */
using CandyTide.Catalog;
using CandyTide.Core;

namespace CandyTide.Tests.Catalog;

public class ShipAndMapTests
{
    /// <summary>
    /// Sets the level directly and so skips the next-map check that UpgradeLevel runs; a test that
    /// uses it must call CheckNextMap or make a real upgrade afterwards.
    /// </summary>
    private static void Max(Ship part) => part.Level = part.Levels.Count - 1;

    /// <summary>
    /// Finds a part of any map, current or not, by the ID that the map holds for it. The map is an
    /// index from zero, and types not named in the switch count as the tree pot.
    /// </summary>
    private static Ship Part(GameFixture game, int map, ShipElementType type)
    {
        var m = game.Data.mapModel.Maps[map];
        string id = type switch
        {
            ShipElementType.Ship => m.IDShip,
            ShipElementType.Hook => m.IDHook,
            ShipElementType.Anchor => m.IDAnchor,
            ShipElementType.CrowNest => m.IDCrowNest,
            _ => m.IDTreePot,
        };
        return game.Data.shipModel.FindShipByID(id)!;
    }

    /// <summary>
    /// Goes through the real upgrade, with its map check at each level. The loop ends only because
    /// every call raises the level.
    /// </summary>
    private static void UpgradeToTop(Ship part)
    {
        while (part.Level < part.Levels.Count - 1)
        {
            part.UpgradeLevel();
        }
    }

    [Fact]
    public void A_part_at_its_top_level_neither_upgrades_nor_shows_a_notice()
    {
        using var game = new GameFixture();
        var hook = game.Data.shipModel.HookOnMap!;
        Max(hook);
        // A full purse rules out a lack of coins as the reason for the missing notice.
        Module.DrCoin.Value = int.MaxValue;

        hook.UpgradeLevel();

        // Levels count from zero, so 4 is the top of five.
        Assert.Equal(4, hook.Level);
        Assert.False(hook.isNotice());
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void The_notice_shows_once_the_balance_reaches_the_next_price(int extra, bool notice)
    {
        using var game = new GameFixture();
        var anchor = game.Data.shipModel.AnchorOnMap!;
        // With extra 0 the balance is one coin short of the price; with 1 it matches exactly,
        // which is already enough.
        Module.DrCoin.Value = anchor.Levels[1].RequirementCoin - 1 + extra;
        Assert.Equal(notice, anchor.isNotice());
    }

    [Fact]
    public void Maxing_the_ship_crow_nest_and_tree_pot_earns_the_next_map_and_says_so()
    {
        using var game = new GameFixture();
        var d = game.Data;
        var earned = new List<(int, bool)>();
        // Records the flag as it stands while the event runs, since it changes right afterwards.
        d.mapModel.MapEarned += m => earned.Add((m.IndexMap, m.Unlocking));
        UpgradeToTop(d.shipModel.HookOnMap!);
        UpgradeToTop(d.shipModel.AnchorOnMap!);
        UpgradeToTop(d.shipModel.ShipOnMap!);
        UpgradeToTop(d.shipModel.CrowNestOnMap!);
        // Four parts are at the top by now, yet the tree pot is missing, so the map must not be
        // earned.
        Assert.False(d.mapModel.Maps[1].Unlocking);

        UpgradeToTop(d.shipModel.TreePotOnMap!);

        var next = d.mapModel.Maps[1];
        Assert.Equal((true, false), (next.Unlocking, next.Unlock));
        Assert.False(d.mapModel.Maps[2].Unlocking);

        // Heard before the map waits for its reveal, so the upgrade screen can get out of the main screen's way.
        Assert.Equal(new[] { (2, false) }, earned);
    }

    [Fact]
    public void An_earned_map_waiting_for_its_reveal_is_earned_again_by_the_next_qualifying_upgrade()
    {
        using var game = new GameFixture();
        var d = game.Data;
        int effects = 0;
        d.mapModel.MapEarned += _ => effects++;
        Max(d.shipModel.ShipOnMap!);
        Max(d.shipModel.CrowNestOnMap!);
        Max(d.shipModel.TreePotOnMap!);

        d.shipModel.CheckNextMap();
        // The hook is not one of the parts a map needs, but upgrading it runs the same check, so
        // the event comes a second time.
        d.shipModel.HookOnMap!.UpgradeLevel();

        Assert.Equal(2, effects);
        Assert.Equal((true, false), (d.mapModel.Maps[1].Unlocking, d.mapModel.Maps[1].Unlock));
    }

    [Fact]
    public void Map_two_earns_map_three()
    {
        using var game = new GameFixture();
        var d = game.Data;
        var earned = new List<int>();
        d.mapModel.MapEarned += m => earned.Add(m.IndexMap);
        d.mapModel.Maps[1].Unlock = true;
        // Makes map two current, so that the OnMap properties below return its parts and not those
        // of map one.
        d.mapModel.ChangeUlitMap(1);
        Max(d.shipModel.ShipOnMap!);
        Max(d.shipModel.CrowNestOnMap!);

        // Stops short of the top so that the last level comes from a real upgrade, which triggers
        // the check.
        d.shipModel.TreePotOnMap!.Level = 3;
        d.shipModel.TreePotOnMap.UpgradeLevel();

        Assert.True(d.mapModel.Maps[2].Unlocking);
        Assert.Equal(new[] { 3 }, earned);
    }

    [Fact]
    public void Map_four_needs_the_current_map_and_map_three_both_maxed()
    {
        using var game = new GameFixture();
        var d = game.Data;
        d.mapModel.Maps[1].Unlock = true;
        d.mapModel.Maps[2].Unlock = true;
        foreach (var t in new[] { ShipElementType.Ship, ShipElementType.CrowNest, ShipElementType.TreePot })
        {
            Max(Part(game, 0, t));
        }

        // Map one is still current and now maxed, but map three is not, so map four stays closed.
        d.shipModel.CheckNextMap();
        Assert.False(d.mapModel.Maps[3].Unlocking);

        Max(Part(game, 2, ShipElementType.Ship));
        Max(Part(game, 2, ShipElementType.CrowNest));
        Max(Part(game, 2, ShipElementType.TreePot));
        d.shipModel.CheckNextMap();

        Assert.True(d.mapModel.Maps[3].Unlocking);
        // One check earns one map at most, even with the conditions still met.
        Assert.False(d.mapModel.Maps[4].Unlocking);
    }

    [Fact]
    public void With_every_map_open_the_next_map_check_does_nothing()
    {
        using var game = new GameFixture();
        var d = game.Data;
        int effects = 0;
        d.mapModel.MapEarned += _ => effects++;
        // The parts are maxed as well, so the only thing that can hold back the event is that no
        // closed map is left.
        d.mapModel.Maps.ForEach(m => m.Unlock = true);
        Max(d.shipModel.ShipOnMap!);
        Max(d.shipModel.CrowNestOnMap!);
        Max(d.shipModel.TreePotOnMap!);

        d.shipModel.CheckNextMap();

        Assert.Equal(0, effects);
        Assert.DoesNotContain(d.mapModel.Maps, m => m.Unlocking);
    }

    [Fact]
    public void Switching_maps_swaps_every_current_subset_and_coming_back_keeps_the_levels()
    {
        using var game = new GameFixture();
        var d = game.Data;
        var hook1 = d.shipModel.HookOnMap!;
        // Gives map one's hook a level of its own, to tell it from map two's hook, which must
        // still be at 0.
        hook1.UpgradeLevel();
        d.mapModel.Maps[1].Unlock = true;

        d.mapModel.ChangeUlitMap(1);

        Assert.Equal("KDM002Hk0001", d.shipModel.HookOnMap!.ID);
        Assert.Equal(0, d.shipModel.HookOnMap.Level);
        Assert.True(d.catModel.CatsOnMap[0].Unlock);
        Assert.Equal("KDM002Ca0001", d.catModel.CatsOnMap[0].ID);
        Assert.All(d.elementModel.ElementsOnMap, e => Assert.Equal(2, e.IndexInMap));
        Assert.All(d.deepModel.DeepsOnMap, b => Assert.Equal(2, b.IndexInMap));
        Assert.Same(d.questModel.Quests[1], d.questModel.QuestOnMap);
        Assert.Equal(6, d.inventoryModel.SeedsOnMap.Count);
        Assert.StartsWith("KDM002", d.inventoryModel.SeedsOnMap[0].ID, StringComparison.Ordinal);

        d.mapModel.ChangeUlitMap(0);

        // The very same object comes back, not a fresh copy, and so its level is kept.
        Assert.Same(hook1, d.shipModel.HookOnMap);
        Assert.Equal(1, hook1.Level);
    }

    [Fact]
    public void The_player_parts_are_copies_and_a_new_game_after_upgrades_in_the_same_run_starts_from_the_authored_levels()
    {
        using var game = new GameFixture();
        var d = game.Data;
        var ship = d.shipModel.ShipOnMap!;
        var authored = d.shipModel.Ship_Defaults.Single(s => s.ID == ship.ID);
        Assert.NotSame(authored, ship);
        // The level entries are compared too, because a shallow copy would share them with the
        // authored part.
        Assert.NotSame(authored.Levels[0], ship.Levels[0]);

        ship.UpgradeLevel();
        d.shipModel.UpdateShip(ship);
        Assert.Equal(0, authored.Level);

        // What a new game does with the parts.
        d.shipModel.LoadDataUser(d.shipModel.Ship_Defaults);
        // Loading replaces the player's parts; this call then picks the current map's parts from
        // them again, so ShipOnMap is read only afterwards.
        d.mapModel.Current!.ChangeUlitGame();
        Assert.Equal(0, d.shipModel.ShipOnMap!.Level);
    }

    [Fact]
    public void Part_lookups_by_type_follow_the_current_map()
    {
        using var game = new GameFixture();
        var ships = game.Data.shipModel;
        Assert.Same(ships.AnchorOnMap, ships.GetElementInShip(ShipElementType.Anchor));
        Assert.Same(ships.TreePotOnMap, ships.GetElementInShip(ShipElementType.TreePot));
        // A value outside the enum gives null instead of throwing.
        Assert.Null(ships.GetElementInShip((ShipElementType)7));
        Assert.Equal(30, ships.AnchorOnMap!.GetDeep());
        Assert.Equal(0, ships.TreePotOnMap!.GetReduceCD());
    }
}
