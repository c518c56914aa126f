using System.Numerics;
using CandyTide.Core;
using CandyTide.Engine.Core;
using CandyTide.Engine.UI;
using CandyTide.Garden;
using CandyTide.UI;

namespace CandyTide.Diagnostics;

// The garden and the goals: the bot opens a free treasure, claims the daily quests and achievements it has reached,
// and tends the garden by dragging seeds and tools onto the pots (picking ripe flowers, catching insects, watering,
// planting), scrolling the pots when the one it wants is out of view. Once a session it also looks at the faster-
// growing popup, the removal question (answered no) and the tree book.
public sealed partial class AutoplayPilot
{
    /// <summary>Actions the bot takes on one visit to the garden before it leaves it.</summary>
    public const int GardenActions = 10;

    /// <summary>Seconds the bot waits in the garden for a pot whose stage has run out to step on.</summary>
    public const float GardenPatience = 4f;

    private Wallet? goalsWallet;
    private Action<WalletChange>? goalsChanged;
    private int claimedBefore = -1;
    private int gardenDone;
    private float gardenWaited;
    private bool growLooked;
    private bool removeLooked;
    private bool treesLooked;
    private int dragFrames;

    /// <summary>Flowers picked in the garden.</summary>
    public int Harvests { get; private set; }

    /// <summary>Treasure chests opened.</summary>
    public int Treasures { get; private set; }

    /// <summary>Daily quests and achievement tiers claimed (counted from the goals' own flags).</summary>
    public int Claims => claimedBefore < 0 ? 0 : ClaimedNow() - claimedBefore;

    /// <summary>On the main screen: a goal to see to opens its screen. False when there is none.</summary>
    private bool Goals(UIMainGame ui)
    {
        var data = GameData.Instance;
        if (data is null)
        {
            return false;
        }

        WatchGoals(data);
        var quests = data.questModel;
        if (quests.HasTreasure && quests.TreaSures.GetTime() <= 0 && ui.btnTreasure is { } treasure && treasure.GameObject.ActiveInHierarchy)
        {
            Tap(treasure);
            return true;
        }

        if (quests.CountDailyQuestIsClaim() > 0)
        {
            Tap(ui.btnDailyQuest);
            return true;
        }

        if (quests.CountAchievementIsClaim() > 0)
        {
            Tap(ui.btnAchivement);
            return true;
        }

        if (GardenWork(data) && ui.btnTree is { } tree)
        {
            gardenDone = 0;
            gardenWaited = 0f;
            Tap(tree);
            return true;
        }

        return false;
    }

    /// <summary>The dialogs of the goals, once they have popped in; false for any other dialog.</summary>
    private bool AnswerGoals(Dialog top)
    {
        switch (top)
        {
            case Popup_TreePot garden:
                if (!WantShot("garden"))
                {
                    Garden(garden);
                }

                return true;
            case Popup_Treasure treasure:
                if (!treasure.IsOpening && !WantShot("treasure"))
                {
                    if (treasure.EndCD)
                    {
                        Tap(treasure.btnWatchAds);
                    }
                    else
                    {
                        Back();
                    }
                }

                return true;
            case Popup_DailyQuest daily:
                if (!WantShot("daily"))
                {
                    Claim(daily.taskQuests);
                }

                return true;
            case Popup_Achievement achievements:
                if (!WantShot("achievements"))
                {
                    ClaimAchievement(achievements);
                }

                return true;
            case Popup_TreeGrowFaster:
                if (!WantShot("grow"))
                {
                    Back();
                }

                return true;
            case Popup_Remove_Tree remove:
                if (!WantShot("remove"))
                {
                    Tap(remove.btnNo);
                }

                return true;
            case Popup_Preview_Trees:
                if (!WantShot("trees"))
                {
                    Back();
                }

                return true;
            default:
                return false;
        }
    }

    /// <summary>Looks of the goals worth a shot: a tool or seed on its way to a pot, a chest shaking open.</summary>
    private void GoalsLooks()
    {
        LookShot(ref dragFrames, Popup_TreePot.Instance is { } garden && garden.GameObject.ActiveInHierarchy && Dragged(garden) is not null, 8, "garden-drag");

        if (Popup_Treasure.Instance is { IsOpening: true, animCollect.ActiveInHierarchy: true } t && t.imgTreasure is { } chest
            && chest.Transform.LocalScale.X > 1.45f)
        {
            Shot("treasure-open");
        }
    }

    private static UIDragDrop? Dragged(Popup_TreePot garden)
    {
        foreach (var udd in new[] { garden.uddWater, garden.uddHarvest, garden.uddCatching, garden.uddCancel })
        {
            if (udd is { IsDragging: true })
            {
                return udd;
            }
        }

        foreach (var seed in garden.gSeed)
        {
            if (seed.udd is { IsDragging: true })
            {
                return seed.udd;
            }
        }

        return null;
    }

    /// <summary>Something in the garden wants a hand: a flower, an insect, water, a stage run out, or seeds for an empty pot.</summary>
    private static bool GardenWork(GameData data)
    {
        bool seeds = data.inventoryModel.GetAllInvenorysByNumber(Catalog.InventoryModel.KindSeed).Count > 0;
        foreach (var pot in data.treeModel.TreePots)
        {
            if (pot.HaveTree ? pot.IsHarvest || pot.HaveInsect || pot.HasSpray || pot.GetTime() <= 0 : seeds)
            {
                return true;
            }
        }

        return false;
    }

    private void Garden(Popup_TreePot garden)
    {
        var data = GameData.Instance;
        if (data is null || gardenDone >= GardenActions)
        {
            Back();
            return;
        }

        foreach (var row in garden.gTreePot)
        {
            foreach (var cell in row.taskTreePots)
            {
                if (cell.Busy)
                {
                    return;
                }
            }
        }

        if (NextPot(garden, data, out var tool) is not { } target)
        {
            // A pot whose stage has run out steps on by itself once a second; wait a little for it.
            gardenWaited += AutoplayPilot.TapPause / 60f;
            bool stepping = false;
            foreach (var p in data.treeModel.TreePots)
            {
                stepping |= p.HaveTree && !p.IsHarvest && p.GetTime() <= 0;
            }

            if (stepping && gardenWaited < GardenPatience)
            {
                cooldown = TapPause;
                return;
            }

            LookOnce(garden, data);
            return;
        }

        if (!InView(garden, target))
        {
            ScrollTo(garden, target);
            return;
        }

        gardenDone++;
        if (tool?.M_Transform is { } from && target.btnShowDetail?.RectTransform is { } to)
        {
            pointer!.Drag(ScreenOf(from), ScreenOf(to));
            Taps++;
            cooldown = TapPause;
        }
        else
        {
            Back();
        }
    }

    /// <summary>The pot to tend next and the tool (or seed) for it: ripe first, then insects, water, and empty pots.</summary>
    private static TaskTreePot? NextPot(Popup_TreePot garden, GameData data, out UIDragDrop? tool)
    {
        UIDragDrop? seed = null;
        int first = garden.IndexSeedNow * Popup_TreePot.SeedsPerPage;
        if (first < garden.gSeed.Count)
        {
            seed = garden.gSeed[first].udd;
        }

        foreach (var (want, udd) in new (Func<TreePot, bool>, UIDragDrop?)[]
        {
            (static p => p.IsHarvest, garden.uddHarvest),
            (static p => p.HaveTree && p.HaveInsect, garden.uddCatching),
            (static p => p.HaveTree && !p.IsHarvest && p.HasSpray, garden.uddWater),
            (static p => !p.HaveTree, seed),
        })
        {
            if (udd is null)
            {
                continue;
            }

            foreach (var p in data.treeModel.TreePots)
            {
                if (want(p) && garden.CellOf(p) is { } cell)
                {
                    tool = udd;
                    return cell;
                }
            }
        }

        tool = null;
        return null;
    }

    /// <summary>Once a session: the tree book, the removal question (no) and the faster-growing popup; then back.</summary>
    private void LookOnce(Popup_TreePot garden, GameData data)
    {
        if (!treesLooked && garden.btnPreview is { } book)
        {
            treesLooked = true;
            Tap(book);
            return;
        }

        foreach (var pot in data.treeModel.TreePots)
        {
            if (!pot.HaveTree || pot.IsHarvest || garden.CellOf(pot) is not { } cell || !InView(garden, cell))
            {
                continue;
            }

            if (!removeLooked && garden.uddCancel?.M_Transform is { } shovel && cell.btnShowDetail?.RectTransform is { } at)
            {
                removeLooked = true;
                pointer!.Drag(ScreenOf(shovel), ScreenOf(at));
                cooldown = TapPause;
                return;
            }

            if (!growLooked)
            {
                growLooked = true;
                Tap(cell.btnShowDetail);
                return;
            }
        }

        Back();
    }

    private static bool InView(Popup_TreePot garden, TaskTreePot cell)
    {
        if (garden.scrollTreePot?.Viewport is not { } view || cell.btnShowDetail?.RectTransform is not { } target)
        {
            return false;
        }

        var (bottom, top) = ScreenSpan(view);
        var (cellBottom, cellTop) = ScreenSpan(target);
        return cellBottom >= bottom - 2f && cellTop <= top + 2f;
    }

    /// <summary>Drags the pot list so the cell's row comes into view (a slow drag, so the list barely coasts).</summary>
    private void ScrollTo(Popup_TreePot garden, TaskTreePot cell)
    {
        if (garden.scrollTreePot?.Viewport is not { } view || cell.btnShowDetail?.RectTransform is not { } target)
        {
            Back();
            return;
        }

        var (bottom, top) = ScreenSpan(view);
        var (cellBottom, cellTop) = ScreenSpan(target);
        float middle = (bottom + top) * 0.5f;
        float shift = Math.Clamp(middle - ((cellBottom + cellTop) * 0.5f), -(top - bottom) * 0.4f, (top - bottom) * 0.4f);
        var from = new Vector2(ScreenOf(view).X, middle - (shift * 0.5f));
        pointer!.Drag(from, from + new Vector2(0f, shift), 30);
        cooldown = TapPause * 2;
    }

    /// <summary>The lowest and highest screen y of a rectangle.</summary>
    private static (float Bottom, float Top) ScreenSpan(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var canvas = rect.GameObject.GetComponentInParent<Canvas>();
        if (canvas is null)
        {
            return (0f, 0f);
        }

        float a = canvas.WorldToScreenPoint(corners[0]).Y;
        float b = canvas.WorldToScreenPoint(corners[1]).Y;
        return (MathF.Min(a, b), MathF.Max(a, b));
    }

    private void Claim(List<TaskQuest> cells)
    {
        foreach (var cell in cells)
        {
            if (cell.GameObject.ActiveInHierarchy && cell.resource is { IsDone: true, IsCollect: false })
            {
                Tap(cell.btnClaim);
                return;
            }
        }

        Back();
    }

    private void ClaimAchievement(Popup_Achievement screen)
    {
        var cells = new List<TaskQuest>();
        if (screen.viewAchivement?.sView?.ScrollRect?.Content is { } content)
        {
            content.GameObject.GetComponentsInChildren(cells);
        }

        if (screen.viewAchivement?.sView?.ScrollRect is { } scroll)
        {
            // The claimable tiers come first: back to the top of the list for them.
            scroll.StopMovement();
        }

        Claim(cells);
    }

    /// <summary>Starts counting claims, and hears the wallet for the flowers picked and the chests opened.</summary>
    private void WatchGoals(GameData data)
    {
        if (claimedBefore < 0)
        {
            claimedBefore = ClaimedNow();
        }

        if (ReferenceEquals(goalsWallet, data.Wallet))
        {
            return;
        }

        GoalsDone();
        goalsChanged ??= GoalChanged;
        goalsWallet = data.Wallet;
        goalsWallet.Changed += goalsChanged;
    }

    private void GoalChanged(WalletChange c)
    {
        if (c.Source == WalletSource.Treasure && c.Kind == ReceivedType.Coin && c.Amount > 0)
        {
            Treasures++;
        }
        else if (c.Source == WalletSource.Harvest && c.Kind == ReceivedType.Flower && c.Amount > 0)
        {
            Harvests++;
        }
    }

    /// <summary>Lets go of the wallet (the bot is going away).</summary>
    private void GoalsDone()
    {
        if (goalsWallet is not null && goalsChanged is not null)
        {
            goalsWallet.Changed -= goalsChanged;
        }

        goalsWallet = null;
    }

    private static int ClaimedNow()
    {
        var quests = GameData.Instance?.questModel;
        int n = 0;
        if (quests is null)
        {
            return n;
        }

        foreach (var q in quests.DailyQuests_InDay)
        {
            n += q.IsCollect ? 1 : 0;
        }

        foreach (var a in quests.Achievement_Defaults)
        {
            n += a.IsCollect ? 1 : 0;
        }

        return n;
    }
}
