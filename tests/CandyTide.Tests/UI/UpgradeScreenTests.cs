/*
 * Checks the upgrade screen, and the gem exchange it opens, against the wallet and the player's
 * parts. A test starts a ScreenHost, usually sets coins and levels first, and then calls Open,
 * which shows the screen on one part and lets it settle. Taps, or direct calls to a button's
 * action, then change coins, gems or levels, and the asserts compare texts, sounds and data.
 * SoundManager.Requested is shared and cumulative, so tests that compare it clear it just before
 * the press.
 */
using CandyTide.Catalog;
using CandyTide.Core;
using CandyTide.Engine.Common;
using CandyTide.Run;
using CandyTide.Services;
using CandyTide.UI;

namespace CandyTide.Tests.UI;

/// <summary>
/// Level is a zero-based index into Levels, while the screen shows it one higher: level 0 reads
/// "1". Levels[n].RequirementCoin is the price of reaching index n, so Levels[1] holds the first
/// purchase.
/// </summary>
public class UpgradeScreenTests
{
    /// <summary>
    /// Colours the current level's values while a next level exists; at the top level those texts
    /// turn to G. These are constants because attribute arguments must be known at compile time.
    /// </summary>
    private const string Y = "#fdfb5e";
    /// <summary>
    /// Used for next-level values, for a coin amount that reaches the price, and for the current
    /// values at the top level.
    /// </summary>
    private const string G = "#41ad32";
    /// <summary>
    /// Used for a coin amount below the price and for a gem cost the player cannot pay.
    /// </summary>
    private const string R = "#9d2325";

    [Theory]
    [InlineData(UpgradeType.Ship, "Ship", "Speed:\n<color=" + Y + ">10</color>", "Speed:\n<color=" + G + ">12</color>", "IconShips/Map1_L")]
    [InlineData(UpgradeType.Hook, "Hook", "Capacity:\n<color=" + Y + ">3</color>", "Capacity:\n<color=" + G + ">5</color>", "IconHooks/L")]
    [InlineData(UpgradeType.Anchor, "Anchor", "Depth:\n<color=" + Y + ">30</color>", "Depth:\n<color=" + G + ">45</color>", "IconAnchors/Map1_L")]
    [InlineData(UpgradeType.CrowNest, "Crow Nest", "Eye Range:\n<color=" + Y + ">20</color>", "Eye Range:\n<color=" + G + ">30</color>", "IconCrowNests/Map1_L")]
    [InlineData(UpgradeType.TreePot, "Tree Pot", "Plant Slot:\n<color=" + Y + ">1</color>\nReduce Tree:\n<color=" + Y + ">0</color>%",
        "Plant Slot:\n<color=" + G + ">2</color>\nReduce Tree:\n<color=" + G + ">4</color>%", "IconTreePots/Map1_L")]
    public void Each_part_shows_its_current_level_in_yellow_beside_its_next_level_in_green(UpgradeType type, string title, string now, string next, string icon)
    {
        using var h = ScreenHost.Start();
        var s = Open(h, type);

        Assert.Equal(title, s.txtTitle!.Value);
        Assert.Equal(s.resource!.Name, s.txtName!.Value);
        Assert.Same(s.resource, Popup_Upgrade.PartOf(type));
        Assert.Equal((now, next), (s.txtValueBg!.Value, s.txtValueRs!.Value));
        Assert.Equal(("Level: <color=" + Y + ">1</color>", "Level: <color=" + G + ">2</color>"), (s.txtLevelBg!.Value, s.txtLevelRs!.Value));
        // Icon names end in the zero-based level, so the part shown as level 1 uses icon 0 and its
        // next level uses icon 1.
        Assert.Equal((icon + "0", icon + "1"), (s.imgIconBg!.Sprite!.Name, s.imgIconRs!.Sprite!.Name));
        // The icon's width must follow its sprite's pixel width at the image's own scale, rather
        // than being stretched to a fixed box.
        Assert.Equal(s.imgIconBg.Sprite.Width * s.imgIconBg.UnitsPerSpritePixel, s.imgIconBg.RectTransform.SizeDelta.X, 2);
        Assert.True(s.btnUpgrade!.GameObject.ActiveSelf && s.goRes!.ActiveSelf && s.goArrow!.ActiveSelf);
    }

    /// <summary>
    /// The width is 706 times coins over price, capped at 706: 250 of 1000 gives 176.5, 999 gives
    /// 705.294, and 9000 stays at 706. The colour turns green at exactly the price.
    /// </summary>
    [Theory]
    [InlineData(250, 1000, "Coin: <color=" + R + ">250</color>/1000", 176.5f)]
    [InlineData(999, 1000, "Coin: <color=" + R + ">999</color>/1000", 705.294f)]
    [InlineData(1000, 1000, "Coin: <color=" + G + ">1000</color>/1000", 706f)]
    [InlineData(9000, 1000, "Coin: <color=" + G + ">9000</color>/1000", 706f)]
    [InlineData(0, 1000, "Coin: <color=" + R + ">0</color>/1000", 0f)]
    public void The_coin_line_is_red_below_the_price_and_the_bar_shows_the_share_of_it_up_to_full(int coins, int price, string line, float width)
    {
        // The price is changed before the host starts, on the entry the ship at level 0 would buy
        // next.
        using var h = ScreenHost.Start(before: d => d.shipModel.ShipOnMap!.Levels[1].RequirementCoin = price);
        Module.DrCoin.Value = coins;
        var s = Open(h, UpgradeType.Ship);

        Assert.Equal(line, s.txtCoinRqm!.Value);
        Assert.Equal(width, s.rectCoinRqm!.SizeDelta.X, 2);
        Assert.Equal(Popup_Upgrade.BarHeight, s.rectCoinRqm.SizeDelta.Y);
    }

    [Fact]
    public void Coins_exactly_at_the_price_of_the_last_level_buy_it_and_the_screen_shows_level_max()
    {
        using var h = ScreenHost.Start(before: d =>
        {
            // Makes this quest the day's only one with its progress reset, so entry 0 can be
            // checked for exactly one counted upgrade after the purchase.
            var quest = d.questModel.DailyQuest_Defaults.Find(q => q.ID == "KDMDQ10")!;
            quest.Reset();
            d.questModel.DailyQuests_InDay = new() { quest };
        });
        var d = GameData.Instance!;
        var nest = d.shipModel.CrowNestOnMap!;
        // One below the top. The crow nest has five levels, so this is index 3, and the purchase
        // leads to index 4, shown as level 5.
        nest.Level = nest.Levels.Count - 2;
        int price = nest.Levels[^1].RequirementCoin;
        Module.DrCoin.Value = price;
        var s = Open(h, UpgradeType.CrowNest);
        Assert.StartsWith("Coin: <color=" + G + ">", s.txtCoinRqm!.Value);
        // Subscribed after the coins are set, so the list must hold the purchase and nothing else.
        var changes = new List<WalletChange>();
        d.Wallet.Changed += changes.Add;
        SoundManager.Requested.Clear();

        h.Tap(s.btnUpgrade!);

        // Holding exactly the price is enough: the coins drop to 0 and the level reaches the last
        // index.
        Assert.Equal((0, nest.Levels.Count - 1), (Module.DrCoin.Value, nest.Level));
        Assert.Equal(new[] { new WalletChange(ReceivedType.Coin, "", -price, WalletSource.Upgrade) }, changes);
        Assert.Contains((SoundId.Upgrade, false), SoundManager.Requested);
        Assert.Equal(1, d.questModel.DailyQuests_InDay[0].Number);
        Assert.True(s.GameObject.ActiveSelf, "the screen stays open after a purchase");
        Assert.Equal(Popup_Upgrade.LevelMaxText, s.txtCoinRqm.Value);
        // At the top level the bar is full whatever the player holds; here the coins are 0.
        Assert.Equal(Popup_Upgrade.BarWidth, s.rectCoinRqm!.SizeDelta.X);
        Assert.False(s.btnUpgrade!.GameObject.ActiveSelf || s.goRes!.ActiveSelf || s.goArrow!.ActiveSelf);
        Assert.Equal(("Eye Range:\n<color=" + G + ">60</color>", "Level: <color=" + G + ">5</color>"), (s.txtValueBg!.Value, s.txtLevelBg!.Value));

        // The effects show for one second on the real clock, and a press at the top level does nothing.
        Assert.True(s.effectNow!.ActiveSelf && s.effectUpgrade!.ActiveSelf);
        // Called directly because the button is hidden by now and cannot be tapped.
        s.ActionBtnUpgrade();
        Assert.Equal((0, nest.Levels.Count - 1), (Module.DrCoin.Value, nest.Level));
        h.Step(70);
        Assert.False(s.effectNow.ActiveSelf || s.effectUpgrade.ActiveSelf);

        // Closing leaves the authored part as authored.
        s.OnBackPressed();
        h.Step(15);
        Assert.False(s.GameObject.ActiveSelf);
        // The authored list keeps the crow nest under the same ID. It must still read level 0
        // although the player's part is at its top.
        Assert.Equal(0, d.shipModel.Ship_Defaults.Find(x => x.ID == nest.ID)!.Level);
    }

    /// <summary>
    /// The cost is the missing coins divided by 500, rounded down, plus one. So 499 missing costs 1
    /// gem, while exactly 500 costs 2 and 1000 costs 3.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(499, 1)]
    [InlineData(500, 2)]
    [InlineData(1000, 3)]
    public void Coins_short_of_the_price_open_the_gem_exchange_over_the_screen_and_change_nothing(int missing, int gems)
    {
        using var h = ScreenHost.Start();
        var hook = GameData.Instance!.shipModel.HookOnMap!;
        int price = hook.Levels[1].RequirementCoin;
        Module.DrCoin.Value = price - missing;
        var s = Open(h, UpgradeType.Hook);
        SoundManager.Requested.Clear();

        h.Tap(s.btnUpgrade!);
        h.Step(15);

        var gem = Popup_RqmGem.Instance!;
        Assert.True(gem.GameObject.ActiveSelf);
        Assert.Equal(gems, gem.nGem);
        Assert.Equal((gems * 500).ToString(System.Globalization.CultureInfo.InvariantCulture), gem.txtCoin!.Value);
        // The list is compared whole and in order: the button's own sound comes first, then the
        // refusal.
        Assert.Equal(new[] { (SoundId.Button, true), (SoundId.NotEnough, false) }, SoundManager.Requested);
        Assert.True(s.GameObject.ActiveSelf, "the upgrade screen stays open under the exchange");
        Assert.Equal((price - missing, 0), (Module.DrCoin.Value, hook.Level));
    }

    /// <summary>
    /// Holding exactly the cost is refused: 3 gems for a cost of 3 fails, and 4 gems passes.
    /// </summary>
    [Theory]
    [InlineData(3, 3, false)]
    [InlineData(4, 3, true)]
    [InlineData(0, 1, false)]
    public void The_exchange_needs_strictly_more_gems_than_it_costs_and_then_pays_500_coins_a_gem_and_refreshes_the_screen(int held, int cost, bool allowed)
    {
        using var h = ScreenHost.Start();
        var ship = GameData.Instance!.shipModel.ShipOnMap!;
        int price = ship.Levels[1].RequirementCoin;
        // Leaves the player short by one coin less than the gems are worth. For a cost of 3 that
        // is 1499 missing, which the exchange prices at 1499 / 500 + 1 = 3 gems.
        int coins = price - (cost * 500) + 1;
        Module.DrCoin.Value = coins;
        Module.DrGem.Value = held;
        var s = Open(h, UpgradeType.Ship);
        h.Tap(s.btnUpgrade!);
        h.Step(15);
        var gem = Popup_RqmGem.Instance!;
        Assert.Equal(cost, gem.nGem);

        Assert.Equal(allowed, gem.IsConfirm);
        Assert.Equal(allowed, gem.btnConfirm!.Interactable);
        Assert.Equal(allowed ? "UI/ButtonWarning" : "UI/ButtonDisabled", gem.imgConfirm!.Sprite!.Name);
        Assert.Equal(allowed ? Color.White : Color.Hex(R), gem.txtGem!.Color);
        Assert.Equal(cost.ToString(System.Globalization.CultureInfo.InvariantCulture), gem.txtGem.Value);
        var refused = gem.btnConfirm.GetComponent<RefusedPress>()!;
        Assert.Equal(allowed ? Color.White : RefusedPress.OffLabel, refused.label!.Color);
        // Kept from before the press, so the check after the shake can show that the button came
        // back to the same place.
        var place = gem.btnConfirm.Transform.LocalPosition;
        SoundManager.Requested.Clear();

        // A press on the grey button is heard: "not enough" and a shake that settles back in place.
        h.Tap(gem.btnConfirm);
        h.Step(30);
        Assert.Equal((allowed ? 0 : 1, place), (refused.Refused, gem.btnConfirm.Transform.LocalPosition));
        // Calls the action past the button's disabled state. In the allowed row, the tap and this
        // call together must take only one payment; in the refused rows, the exchange ends up
        // closed with the wallet unchanged.
        gem.ActionBtnConfirm();
        h.Step(15);

        Assert.False(gem.GameObject.ActiveSelf);
        Assert.True(s.GameObject.ActiveSelf);
        // An allowed exchange leaves one coin more than the price, since 1499 were missing and
        // 1500 came in. The level stays 0: the exchange tops up coins but does not buy the
        // upgrade.
        int after = allowed ? coins + (cost * 500) : coins;
        Assert.Equal((after, allowed ? held - cost : held, 0), (Module.DrCoin.Value, Module.DrGem.Value, ship.Level));
        Assert.Equal(Popup_Upgrade.CoinText(after, price), s.txtCoinRqm!.Value);
        Assert.Equal(allowed ? new[] { (SoundId.Button, true), (SoundId.GemsExchanged, true), (SoundId.GemsExchanged, true) } : new[] { (SoundId.NotEnough, false) }, SoundManager.Requested);
    }

    [Fact]
    public void A_confirm_tapped_while_the_exchange_pops_in_pays_nothing_and_the_next_one_pays_once_and_closes()
    {
        using var h = ScreenHost.Start();
        var ship = GameData.Instance!.shipModel.ShipOnMap!;
        // One coin short means a cost of 1 gem, so of the 5 held, 4 must remain after a single
        // payment.
        Module.DrCoin.Value = ship.Levels[1].RequirementCoin - 1;
        Module.DrGem.Value = 5;
        var s = Open(h, UpgradeType.Ship);
        s.ActionBtnUpgrade();
        var gem = Popup_RqmGem.Instance!;
        // A single step leaves the exchange still popping in, which is the moment the first
        // confirm must be ignored. The 15 steps further down let it finish.
        h.Step(1);

        gem.ActionBtnConfirm();
        Assert.Equal(5, Module.DrGem.Value);
        h.Step(15);
        Assert.True(gem.GameObject.ActiveSelf && gem.btnConfirm!.Interactable);

        gem.ActionBtnConfirm();
        h.Step(15);
        Assert.Equal(4, Module.DrGem.Value);
        Assert.False(gem.GameObject.ActiveSelf);
    }

    [Fact]
    public void Levels_bought_under_one_tab_stay_on_the_players_parts_not_the_authored_ones_when_another_tab_is_shown_last()
    {
        using var h = ScreenHost.Start();
        var parts = GameData.Instance!.shipModel;
        var ship = parts.ShipOnMap!;
        Module.DrCoin.Value = ship.Levels[1].RequirementCoin;
        var s = Open(h, UpgradeType.Ship);
        h.Tap(s.btnUpgrade!);
        h.Step(15);
        // Changes the shown part after the purchase, so the screen closes on the hook while the
        // ship is the part that was upgraded.
        h.Tap(s.tabs.Single(t => t.Type == UpgradeType.Hook).btnTab!);
        s.OnBackPressed();
        h.Step(15);

        Assert.Equal(1, ship.Level);
        Assert.Equal(0, parts.Ship_Defaults.Find(x => x.ID == ship.ID)!.Level);
    }

    [Fact]
    public void A_tab_wears_its_badge_while_its_part_is_affordable_and_not_at_its_top_level_and_switches_the_part()
    {
        using var h = ScreenHost.Start();
        var parts = GameData.Instance!.shipModel;
        var hook = parts.HookOnMap!;
        // One coin below the hook's price. The check that all badges are off also needs every
        // other part to be out of reach at this amount.
        Module.DrCoin.Value = hook.Levels[1].RequirementCoin - 1;
        var s = Open(h, UpgradeType.Ship);
        UpgradeTab Tab(UpgradeType t) => s.tabs.Single(x => x.Type == t);
        Assert.Equal(5, s.tabs.Count);
        Assert.All(s.tabs, t => Assert.False(t.goNotice!.ActiveSelf));
        Assert.True(Tab(UpgradeType.Ship).goSelected!.ActiveSelf);

        // The badge follows the next notice event once the coins reach the next price.
        GameData.Instance.userModel.DBUser.NCoin++;
        Assert.False(Tab(UpgradeType.Hook).goNotice!.ActiveSelf);
        Module.Action_NoticeCheck();
        // A lazy query, so each assert below reads the badges again. It keeps the order of the
        // tabs, as the expected list does.
        var shown = s.tabs.Where(t => t.goNotice!.ActiveSelf).Select(t => t.Type);
        Assert.Equal(s.tabs.Where(t => Popup_Upgrade.PartOf(t.Type)!.isNotice()).Select(t => t.Type), shown);
        Assert.Contains(UpgradeType.Hook, shown);
        Assert.Equal("01", Tab(UpgradeType.Hook).goNotice!.GetComponent<NoticeInButton>()!.txtNotice!.Value);

        // A part at its top level never shows one, however rich the player.
        hook.Level = hook.Levels.Count - 1;
        // The hook's badge was on a moment ago and no notice check is called here, so these
        // assignments alone must bring the tabs up to date.
        Module.DrCoin.Value = int.MaxValue;
        Assert.False(Tab(UpgradeType.Hook).goNotice!.ActiveSelf);

        h.Tap(Tab(UpgradeType.Anchor).btnTab!);
        Assert.Equal((UpgradeType.Anchor, "Anchor"), (s.Type, s.txtTitle!.Value));
        Assert.True(Tab(UpgradeType.Anchor).goSelected!.ActiveSelf);
        Assert.False(Tab(UpgradeType.Ship).goSelected!.ActiveSelf);
    }

    /// <summary>
    /// The index counts from 0: finishing map 0 starts unlocking map 1 and closes the screen, while
    /// finishing map 1 starts unlocking map 2 and leaves it open.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void Maxing_the_ship_crow_nest_and_tree_pot_earns_the_next_map_and_only_map_two_closes_the_screen_without_its_closing_handlers(int map, bool closes)
    {
        using var h = ScreenHost.Start();
        var d = GameData.Instance!;
        d.mapModel.Maps[map].Unlock = true;
        d.mapModel.ChangeUlitMap(map);
        // The parts are read after the map switch, because the OnMap properties depend on the
        // current map.
        var parts = d.shipModel;
        parts.ShipOnMap!.Level = parts.ShipOnMap.Levels.Count - 1;
        parts.CrowNestOnMap!.Level = parts.CrowNestOnMap.Levels.Count - 1;
        var pot = parts.TreePotOnMap!;
        // The ship and crow nest are already at the top and the pot is one level below, so this
        // one purchase completes the three.
        pot.Level = pot.Levels.Count - 2;
        // The 7 extra coins must be left over, which shows that exactly the price was taken.
        Module.DrCoin.Value = pot.Levels[^1].RequirementCoin + 7;
        var s = Open(h, UpgradeType.TreePot);
        int handlers = 0;
        // Must stay 0 in both rows: on one map the screen does not close, and on the other it
        // closes without running its handlers.
        s.OnCloseComplete.Add(() => handlers++);

        h.Tap(s.btnUpgrade!);
        h.Step(15);

        Assert.True(d.mapModel.Maps[map + 1].Unlocking);
        Assert.Equal(!closes, s.GameObject.ActiveSelf);
        Assert.Equal(0, handlers);
        Assert.Equal(!closes, DialogManager.Instance!.isOnPopup());
        Assert.Equal(7, Module.DrCoin.Value);
        // The authored pot must stay at level 0 even when the screen closes without its handlers.
        Assert.Equal(0, parts.Ship_Defaults.Find(x => x.ID == pot.ID)!.Level);
    }

    /// <summary>
    /// Show comes first, then CallStart picks the part; the 15 steps let the opening finish so that
    /// taps are accepted. Tests set coins before calling this, so the first texts already reflect
    /// them.
    /// </summary>
    private static Popup_Upgrade Open(ScreenHost h, UpgradeType type)
    {
        var s = Popup_Upgrade.Instance!;
        s.Show();
        s.CallStart(type);
        h.Step(15);
        return s;
    }
}
