/*
 * Plays the garden popup inside a running game and checks pots, seeds, popups and timers after
 * each action. Start takes a callback that prepares the saved game, OpenGarden taps the tree
 * button and waits until the popup stands still, and only then does a test drop, tap or press
 * back. State is shared through static instances such as GameData, DialogManager, Module and
 * SoundManager, so the host is held in a using declaration for the length of each test. Two kinds
 * of time are driven separately: h.Step runs frames for tweens and input, while ScreenHost.Clock
 * moves the time of day.
 */
using CandyTide.Catalog;
using CandyTide.Core;
using CandyTide.Engine.Core;
using CandyTide.Engine.Tweening;
using CandyTide.Engine.UI;
using CandyTide.Garden;
using CandyTide.Run;
using CandyTide.Services;
using CandyTide.UI;
using static CandyTide.Tests.UI.GardenScreens;

namespace CandyTide.Tests.UI;

/// <summary>The garden in the real game: its rows and seed bar, drops by the pointer, the pot timers, the popups over it.</summary>
public class GardenScreenTests
{
    /// <summary>
    /// The cases fit pots / 3 + 1 rows in whole numbers, so a full row still gets a row of locked
    /// slots under it: 3 pots give 3 / 3 + 1 = 2 rows. One row is 534 high and the second adds 510,
    /// giving 1044.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 534f)]
    [InlineData(3, 2, 1044f)]
    [InlineData(4, 2, 1044f)]
    public void Pots_show_in_rows_of_three_followed_by_locked_slots(int pots, int rows, float height)
    {
        using var h = Start(d => d.treeModel.UpgradeTreePot(pots, 0));
        var garden = OpenGarden(h);

        Assert.Equal(rows, garden.gTreePot.Count);
        var locked = garden.gTreePot.SelectMany(r => r.taskTreePots).Select(c => c.objLockTree!.ActiveSelf).ToList();
        // Slots are flattened row by row, so slot i must be locked exactly when i >= pots. Three
        // pots in two rows expect three open slots, then three locked ones.
        Assert.Equal(Enumerable.Range(0, rows * 3).Select(i => i >= pots), locked);
        Assert.Equal(height, garden.contentTreePot!.SizeDelta.Y);
    }

    /// <summary>
    /// The last page is (kinds - 1) / 6 in whole numbers: 6 kinds fit on page 0, 7 need page 1, and
    /// 13 need page 2 for the thirteenth seed alone.
    /// </summary>
    [Theory]
    [InlineData(6, 0)]
    [InlineData(7, 1)]
    [InlineData(13, 2)]
    public void The_seed_bar_pages_six_at_a_time_and_every_held_seed_can_be_reached(int kinds, int lastPage)
    {
        using var h = Start(d =>
        {
            foreach (var s in d.inventoryModel.Seed_Defaults.Take(kinds))
            {
                d.inventoryModel.AddInventory(s.ID, 2, 1);
            }
        });
        var garden = OpenGarden(h);
        Assert.Equal((kinds, 0, lastPage), (garden.gSeed.Count, garden.IndexSeedNow, garden.IndexSeedMax));
        // Taps once more than there are pages to turn, so the final tap lands on an arrow already
        // at its end and shows that the index stays at lastPage.
        for (int i = 0; i <= lastPage; i++)
        {
            h.Tap(garden.btnNext!);
            h.Step(15);
        }

        // The last page shows the last seed; the next arrow is off and does nothing more.
        Assert.Equal(lastPage, garden.IndexSeedNow);
        // The mask sits on the parent of the scrolled content, so a seed counts as reachable only
        // if its position falls inside that parent's rectangle, not merely because its cell
        // exists.
        var view = garden.contentSeed!.Parent!.GameObject.GetComponent<RectMask2D>()!;
        var last = garden.gSeed[^1].Transform.Position;
        Assert.True(view.ContainsWorld(new System.Numerics.Vector2(last.X, last.Y)), "the last seed is out of view");
        // Sprite 1 is the off look and sprite 0 the on look. With 6 kinds there is a single page,
        // so both arrows must be off.
        Assert.Same(garden.sprOnOffNext[1], garden.imgNext!.Sprite);
        Assert.Same(garden.sprOnOffPre[lastPage > 0 ? 0 : 1], garden.imgPre!.Sprite);
    }

    [Fact]
    public void A_seed_dragged_by_the_pointer_floats_above_the_lists_lets_the_cell_take_the_drop_and_goes_home()
    {
        using var h = Start(d => d.inventoryModel.AddInventory(Seed, 2, 2));
        var garden = OpenGarden(h);
        var cell = garden.gTreePot[0].taskTreePots[0];
        var seed = garden.gSeed[0];
        var udd = seed.udd!;
        bool seenAbove = false;
        bool seenThrough = false;
        // Drag runs this callback after its last move and before the release, so the seed is still
        // held over the middle of the cell. The flags start false, so the asserts below also fail
        // if the callback never runs.
        Drag(h, udd, cell.btnShowDetail!, () =>
        {
            // The last sibling is drawn over the others, so hanging from the garden itself in last
            // place is what keeps the seed above both lists.
            seenAbove = ReferenceEquals(udd.Transform.Parent, garden.Transform) && udd.Transform.GetSiblingIndex() == garden.Transform.ChildCount - 1;
            // The ray goes through the point where the seed hangs. It can reach the cell only
            // while the seed's canvas group lets rays pass; otherwise the drop would find the seed
            // itself.
            var hit = EventSystem.Current!.Raycast(ScreenOf(cell.btnShowDetail!));
            seenThrough = !udd.canvasGroup!.BlocksRaycasts && hit is not null && hit.Transform.IsChildOf(cell.Transform);
        });

        Assert.True(seenAbove, "the dragged seed did not hang above the lists");
        Assert.True(seenThrough, "the dragged seed blocked the cell under it");
        var pot = cell.treePot!;
        Assert.Equal(("KDM001Tr0001", "Sugar Daisy"), (pot.Tree.ID, cell.txtName!.Value));
        Assert.Contains((SoundId.SeedPlanted, true), SoundManager.Requested);
        // Two seeds were held and planting used one.
        Assert.Equal("x1", garden.gSeed[0].txtNumber!.Value);
        Assert.Same(seed.trfUDD, udd.Transform.Parent);
        Assert.Equal(System.Numerics.Vector2.Zero, udd.M_Transform!.AnchoredPosition);
        // Rays must be blocked again after the drop, or the pointer could not pick the seed up a
        // second time.
        Assert.True(udd.canvasGroup!.BlocksRaycasts);

        // A tool dropped on the wrong pot does nothing, and still comes home.
        Drag(h, garden.uddHarvest!, cell.btnShowDetail!);
        Assert.True(pot.HaveTree);
        Assert.Same(garden.tarHarvest, garden.uddHarvest!.Transform.Parent);
    }

    /// <summary>
    /// Tries four drop types on four pots, 16 pairs in all, and expects a change only in the pair
    /// meant for each type. Reset rebuilds the same starting position before every pair, so no
    /// result depends on the one before it.
    /// </summary>
    [Fact]
    public void Each_seed_and_tool_works_only_on_the_pot_it_is_meant_for()
    {
        var shown = new List<List<ReceivedElement>>();
        using var h = Start(d => d.treeModel.UpgradeTreePot(4, 0));
        var d = GameData.Instance!;
        d.Wallet.RewardsToShow += shown.Add;
        var garden = OpenGarden(h);
        var pots = d.treeModel.TreePots;

        // Puts the state of all the pots into one string, so a drop that alters a pot other than
        // its target is noticed too.
        string State() => string.Join(" | ", pots.Select(p => $"{p.HaveTree} {p.HasSpray} {p.HaveInsect} {p.IsHarvest} {p.PlantTime}"));
        void Reset()
        {
            // A harvest leaves its reward popup above the garden. The popups are switched off and
            // popped directly, without their closing animation, until the garden is on top; the
            // garden must therefore still be on the stack.
            while (DialogManager.Instance!.GetTopDialog() is not Popup_TreePot)
            {
                DialogManager.Instance.GetTopDialog().GameObject.SetActive(false);
                DialogManager.Instance.dialogStack.Pop();
            }

            foreach (var p in pots)
            {
                p.CancelTree();
            }

            // Planting uses up seeds: of these five, three go into pots 1 to 3, which leaves some
            // for the seed drop on pot 0.
            d.inventoryModel.AddInventory(Seed, 2, 5);
            // Pot 0 stays empty for the seed. Of the planted ones, pot 1 is set to take water, pot
            // 2 gets the insect and pot 3 is ready to harvest, so each drop type has one fitting
            // target.
            for (int i = 1; i < 4; i++)
            {
                pots[i].PlantTree(Seed);
            }

            (pots[1].HasSpray, pots[1].HaveInsect) = (true, false);
            (pots[2].HasSpray, pots[2].HaveInsect) = (false, true);
            (pots[3].HasSpray, pots[3].IsHarvest) = (false, true);
            // The flags were written straight into the records, so the cells have to be rebuilt
            // from them before a drop.
            garden.ResetUITreepot();
            h.Step();
        }

        var cases = new (DropType Type, object? Data, int Pot)[]
        {
            (DropType.Seed, Seed, 0), (DropType.Water, null, 1), (DropType.Catching, null, 2), (DropType.Harvest, null, 3),
        };
        foreach (var (type, data, meant) in cases)
        {
            for (int target = 0; target < 4; target++)
            {
                Reset();
                string before = State();
                // Calls the cell's drop handler directly, leaving out the pointer, since only the
                // rule of what fits where is in question here.
                garden.CellOf(pots[target])!.OnDrop(type, data);
                h.Step(40);
                // Checks both directions at once: the meant pot must change, and each of the other
                // three must leave the state as it was.
                Assert.True((State() != before) == (target == meant), type + " on pot " + target + ": " + before + " -> " + State());
            }
        }

        // Only one of the 16 drops is a fitting harvest, so exactly one reward with one flower may
        // have been raised over the whole loop.
        Assert.Equal("Flower 1 KDM001Fl0001", string.Join(", ", shown.Select(GardenKitText)));

        // The shovel asks before it digs, only over a planted pot.
        Reset();
        garden.CellOf(pots[0])!.OnDrop(DropType.Cancel, null);
        // Gives a wrongly opened question time to appear before its absence is checked.
        h.Step(20);
        Assert.False(Popup_Remove_Tree.Instance!.GameObject.ActiveSelf);
        garden.CellOf(pots[1])!.OnDrop(DropType.Cancel, null);
        // Shown steps up to 40 frames and fails if the question has not opened and come to rest by
        // then.
        Assert.Same(Popup_Remove_Tree.Instance, Shown(h, Popup_Remove_Tree.Instance!));
    }

    private static string GardenKitText(List<ReceivedElement> list) => Garden.GardenKit.Text(list);

    /// <summary>
    /// Growth is applied one stage per tick, even when the whole growing time has long passed. The
    /// old tree starts at level 0 with no time left, reaches levels 1 and 2 on the first two ticks,
    /// and turns to the finish text on the third.
    /// </summary>
    [Fact]
    public void Cells_count_down_each_second_and_after_a_long_absence_step_one_stage_a_second_to_Finish()
    {
        using var h = Start(d =>
        {
            d.inventoryModel.AddInventory(Seed, 2, 2);
            d.treeModel.UpgradeTreePot(2, 0);
            var old = d.treeModel.TreePots[0];
            old.PlantTree(Seed);
            // Planting stamps the current time, so the text is overwritten with a moment one day
            // back to make this tree overdue.
            old.PlantTime = DateTimeText.Format(ScreenHost.Now.AddDays(-1));
            d.treeModel.TreePots[1].PlantTree(Seed);
        });
        var garden = OpenGarden(h);
        var old = garden.gTreePot[0].taskTreePots[0];
        var fresh = garden.gTreePot[0].taskTreePots[1];
        Assert.Equal(("00:00:00", 0), (old.txtValueTime!.Value, old.treePot!.Level));
        Assert.Equal("00:02:30", fresh.txtValueTime!.Value);

        var seen = new List<string>();
        for (int s = 0; s < 4; s++)
        {
            // The clock moves before the frames run, so the tick that falls within these 60 frames
            // already reads the new time.
            ScreenHost.Clock.AdvanceSeconds(1);
            h.Step(60);
            seen.Add(old.treePot.Level + " " + old.txtValueTime.Value);
        }

        Assert.Equal(new[] { "1 00:00:00", "2 00:00:00", "2 " + TaskTreePot.FinishText, "2 " + TaskTreePot.FinishText }, seen);
        Assert.True(old.treePot.IsHarvest);
        // A finished tree needs no more ticks, so its timer ends while the neighbour's goes on:
        // 00:02:30 less four seconds is 00:02:26.
        Assert.False(old.IsTicking);
        Assert.False(old.imgWater!.GameObject.ActiveSelf);
        Assert.Equal("00:02:26", fresh.txtValueTime.Value);
        Assert.True(fresh.IsTicking);
    }

    /// <summary>
    /// Twelve rounds go four times each through a plain opening, a forced rebuild and a hiding by
    /// another popup. Tweens are counted over the whole game, so a timer left behind in one round
    /// would show in the next.
    /// </summary>
    [Fact]
    public void A_cell_never_has_two_timers_however_often_the_garden_opens_closes_rebuilds_or_hides()
    {
        using var h = Start(d =>
        {
            d.treeModel.UpgradeTreePot(4, 0);
            d.inventoryModel.AddInventory(Seed, 2, 3);
            for (int i = 0; i < 3; i++)
            {
                d.treeModel.TreePots[i].PlantTree(Seed);
            }
        });
        // Lets the main screen settle first, because the number of tweens playing now is the
        // baseline for every later count.
        h.Step(30);
        int idle = Tweens.TotalPlaying;
        for (int round = 0; round < 12; round++)
        {
            var garden = OpenGarden(h);
            // Three of the four pots are planted, and each planted cell adds one timer.
            Assert.Equal(idle + 3, Tweens.TotalPlaying);
            switch (round % 3)
            {
                case 1:
                    // All three calls set the cells up again while their timers run; the total
                    // must stay the same, so a new timer has to replace the old one.
                    garden.ResetUITreepot();
                    garden.CallStart();
                    garden.gTreePot[0].taskTreePots[0].SetUI();
                    break;
                case 2:
                    // The faster-growing popup hides the garden: its timers stop, and start again when it shows.
                    h.Tap(garden.gTreePot[0].taskTreePots[1].btnShowDetail!);
                    var grow = Shown(h, Popup_TreeGrowFaster.Instance!);
                    h.Step(15);
                    Assert.False(garden.GameObject.ActiveSelf);

                    // Only the popup's own: its countdown and its turning rays.
                    Assert.Equal(idle + 2, Tweens.TotalPlaying);
                    grow.OnBackPressed();
                    Shown(h, garden);
                    break;
            }

            Assert.Equal(idle + 3, Tweens.TotalPlaying);
            // The total alone could hide one cell with two timers and another with none. Three
            // separate ticking cells and three added tweens together mean one each.
            Assert.Equal(3, garden.gTreePot.SelectMany(r => r.taskTreePots).Count(c => c.IsTicking));
            garden.OnBackPressed();
            Assert.True(h.StepUntil(() => !garden.GameObject.ActiveSelf, 30));
            h.Step(2);
            Assert.Equal(idle, Tweens.TotalPlaying);
            Assert.False(DialogManager.Instance!.isOnPopup());
        }
    }

    /// <summary>
    /// The daily use is taken when the button is pressed, not when the video ends: 2 becomes 1
    /// although the popup is closed before the reward arrives.
    /// </summary>
    [Fact]
    public void A_video_for_an_hour_uses_a_daily_use_even_unwatched_and_a_video_watched_after_closing_buys_nothing()
    {
        using var h = Start(d => Planted(d));
        var d = GameData.Instance!;
        Module.CountShowAdsInTreePot = 2;
        var garden = OpenGarden(h);
        var pot = d.treeModel.TreePots[0];
        string planted = pot.PlantTime;
        var grow = Popup_TreeGrowFaster.Instance!;

        h.Tap(garden.gTreePot[0].taskTreePots[0].btnShowDetail!);
        Shown(h, grow);
        Assert.Equal((pot.ID, "00:02:30"), (grow.ID, grow.txtTime!.Value));
        grow.ActionBtnWatchAnAds();
        Assert.Equal((1, "ShowReward"), (Module.CountShowAdsInTreePot, LovinAdsManager.Requests[^1]));
        grow.OnBackPressed();
        h.Step(20);
        // The reward comes in after the popup has closed, so the planting time must stay as it
        // was.
        VideoWatched();
        Assert.Equal(planted, pot.PlantTime);

        h.Tap(garden.gTreePot[0].taskTreePots[0].btnShowDetail!);
        Shown(h, grow);
        grow.ActionBtnWatchAnAds();
        Assert.Same(grow.sprBtns[1], grow.imgBtnWatchAnAds!.Sprite);
        VideoWatched();
        // A second reward for the same request must not count: the plant time moves back by 3600
        // seconds once, not by 7200.
        VideoWatched();
        Assert.Equal(DateTimeText.AddSeconds(planted, -3600), pot.PlantTime);
        Assert.True(h.StepUntil(() => !grow.GameObject.ActiveSelf, 30));
        Assert.True(h.StepUntil(() => garden.GameObject.ActiveSelf && !garden.IsAnimating, 30));
        // Only 150 seconds were left, so an hour's gain leaves the timer at zero, not at a
        // negative time.
        Assert.Equal("00:00:00", garden.gTreePot[0].taskTreePots[0].txtValueTime!.Value);

        // None left today: the button does nothing.
        int requests = LovinAdsManager.Requests.Count;
        grow.ActionBtnWatchAnAds();
        // Comparing the number of requests shows that no advert was asked for, and the zero shows
        // that the counter does not go negative.
        Assert.Equal((0, requests), (Module.CountShowAdsInTreePot, LovinAdsManager.Requests.Count));
    }

    /// <summary>
    /// With 150 gems the price of 100 leaves 50 and moves the plant time back an hour. With 60 the
    /// purchase is refused and the panel names the missing 100 - 60 = 40.
    /// </summary>
    [Theory]
    [InlineData(60, false)]
    [InlineData(150, true)]
    public void An_hour_for_gems_costs_100_and_short_of_gems_leads_to_the_shop_gems(int gems, bool bought)
    {
        using var h = Start(d =>
        {
            Planted(d);
            d.userModel.DBUser.NGem = gems;
        });
        var pot = GameData.Instance!.treeModel.TreePots[0];
        string planted = pot.PlantTime;
        var garden = OpenGarden(h);
        h.Tap(garden.gTreePot[0].taskTreePots[0].btnShowDetail!);
        var grow = Shown(h, Popup_TreeGrowFaster.Instance!);
        h.Tap(grow.btnInstantGrow!);

        if (bought)
        {
            Assert.Equal((50, DateTimeText.AddSeconds(planted, -3600)), (Module.DrGem.Value, pot.PlantTime));
            Assert.Contains((SoundId.InstantGrowth, false), SoundManager.Requested);
            return;
        }

        var panel = Shown(h, Popup_RqmGem.Instance!);
        Assert.Equal((true, "40", Popup_RqmGem.GemsTitle), (panel.ToShop, panel.txtCoin!.Value, panel.txtTitle!.Value));
        h.Tap(panel.btnConfirm!);
        Shown(h, Popup_Shop.Instance!);
        Assert.Same(Popup_Shop.Instance, DialogManager.Instance!.GetTopDialog());
        // Being led to the shop must neither spend the gems held nor speed the tree up.
        Assert.Equal((gems, planted), (Module.DrGem.Value, pot.PlantTime));
    }

    [Fact]
    public void Removing_a_tree_asks_first_then_the_shovel_empties_the_pot_and_nothing_comes_back()
    {
        var shown = new List<List<ReceivedElement>>();
        using var h = Start(d => Planted(d));
        var d = GameData.Instance!;
        d.Wallet.RewardsToShow += shown.Add;
        var garden = OpenGarden(h);
        var cell = garden.gTreePot[0].taskTreePots[0];
        // A copy of the list, so that the later comparison notices seed cells replaced or added by
        // the removal.
        var seedCells = garden.gSeed.ToList();
        var remove = Popup_Remove_Tree.Instance!;

        Drag(h, garden.uddCancel!, cell.btnShowDetail!);
        Shown(h, remove);
        Assert.Equal("Remove <color=#9d2325>Sugar Daisy </color>from the pot", remove.txtNameTree!.Value);
        Assert.True(garden.GameObject.ActiveSelf, "the question hid the garden");
        h.Tap(remove.btnNo!);
        h.Step(20);
        Assert.True(cell.treePot!.HaveTree);

        Drag(h, garden.uddCancel!, cell.btnShowDetail!);
        Shown(h, remove);
        h.Tap(remove.btnYes!);
        // The pot is emptied while the shovel plays, so its record is read only after these
        // frames.
        h.Step(70);
        var pot = d.treeModel.TreePots[0];
        Assert.False(pot.HaveTree);
        Assert.Contains((SoundId.TreeRemoved, true), SoundManager.Requested);
        Assert.Empty(shown);
        // Planted adds one seed and plants it, so a count of zero means the removal did not hand
        // it back.
        Assert.Equal(0, d.inventoryModel.GetNumberInventorysByID(Seed, InventoryModel.KindSeed));
        Assert.Equal(seedCells, garden.gSeed);
        Assert.Same(Popup_TreePot.Instance, DialogManager.Instance!.GetTopDialog());
    }

    [Fact]
    public void The_garden_waits_for_a_harvest_before_closing_and_empties_the_stack_only_when_closed_by_back()
    {
        using var h = Start(d =>
        {
            d.treeModel.UpgradeTreePot(2, 0);
            Planted(d, 0).IsHarvest = true;
            Planted(d, 1);
        });
        var d = GameData.Instance!;
        var manager = DialogManager.Instance!;
        var garden = OpenGarden(h);
        var ready = garden.gTreePot[0].taskTreePots[0];
        Assert.Equal(TaskTreePot.FinishText, ready.txtValueTime!.Value);

        ready.OnDrop(DropType.Harvest, null);
        // Back is pressed with no frame after the harvest drop, while the reward is still on its
        // way. The garden has to stay open until the reward popup has come up over it.
        garden.OnBackPressed();
        var received = Popup_Received.Instance!;
        Assert.True(h.StepUntil(() => received.EndAnim && received.GameObject.ActiveSelf, 90));
        Assert.Equal(new[] { "Popup_Received", "Popup_TreePot" }, manager.dialogStack.Select(x => x.GetType().Name));
        // The flower is already in the inventory here, before the reward popup is confirmed.
        Assert.Equal(1, d.inventoryModel.GetNumberInventorysByID("KDM001Fl0001", InventoryModel.KindFlower));
        h.Tap(received.btnConfirm!);
        h.Step(20);
        garden.OnBackPressed();
        Assert.True(h.StepUntil(() => !garden.GameObject.ActiveSelf, 30));
        Assert.False(manager.isOnPopup());

        // Opened again: the faster-growing popup hides the garden, which must not empty the stack under it.
        garden = OpenGarden(h);
        // Uses the second pot, since the first was emptied by the harvest.
        h.Tap(garden.gTreePot[0].taskTreePots[1].btnShowDetail!);
        var grow = Shown(h, Popup_TreeGrowFaster.Instance!);
        h.Step(15);
        Assert.Same(grow, manager.GetTopDialog());
        h.Backend.KeyPress(Engine.Platform.KeyCode.Escape);
        h.Step(2);
        Shown(h, garden);
        Assert.Same(garden, manager.GetTopDialog());
    }

    /// <summary>
    /// Counts the bytes allocated in each frame, first with the garden at rest and then under a
    /// dragged tool. Frames in which a cell ticked are left out because they write new time texts.
    /// </summary>
    [Fact]
    public void The_garden_at_rest_and_under_a_dragged_tool_allocates_nothing_but_its_once_a_second_texts()
    {
        using var h = Start(d =>
        {
            d.treeModel.UpgradeTreePot(4, 0);
            d.inventoryModel.AddInventory(Seed, 2, 5);
            for (int i = 0; i < 3; i++)
            {
                d.treeModel.TreePots[i].PlantTree(Seed);
            }
        });
        var garden = OpenGarden(h);
        h.Step(120);
        var cells = garden.gTreePot.SelectMany(r => r.taskTreePots).ToList();
        var ticks = new int[cells.Count];
        var stray = new List<string>();

        // Notes the tick counters, runs one frame between two readings of this thread's allocation
        // counter, and records the frame if it allocated without any cell ticking.
        void Measure(int frames, Action<int>? each = null)
        {
            for (int i = 0; i < frames; i++)
            {
                for (int c = 0; c < cells.Count; c++)
                {
                    ticks[c] = cells[c].Ticks;
                }

                // Runs before the first reading, so the pointer call's own allocations are not
                // charged to the frame.
                each?.Invoke(i);
                long before = GC.GetAllocatedBytesForCurrentThread();
                h.Step();
                long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                // The query itself allocates, so it has to come after the bytes have been worked
                // out.
                bool ticked = cells.Where((c, k) => c.Ticks != ticks[k]).Any();
                if (bytes > 0 && !ticked)
                {
                    stray.Add(i + ": " + bytes);
                }

                // Keeps the time of day in step with the frames: 150 frames are 2.5 seconds,
                // enough for ticks to fall inside the measurement.
                ScreenHost.Clock.AdvanceSeconds(1 / 60.0);
            }
        }

        Measure(150);
        var from = ScreenOf(garden.uddWater!);
        var to = ScreenOf(cells[4].btnShowDetail!);
        h.Backend.PointerDown(from);
        h.Step();
        h.Backend.PointerMove(System.Numerics.Vector2.Lerp(from, to, 0.1f));

        // The press and the drag's start are events; the frames of the drag after them are measured.
        h.Step(3);
        // Sweeps from the tool towards the target three times in 150 frames, jumping back to the
        // start after every 50.
        Measure(150, i => h.Backend.PointerMove(System.Numerics.Vector2.Lerp(from, to, (i % 50) / 50f)));
        h.Backend.PointerUp();
        h.Step(2);
        Assert.Empty(stray);
    }
}
