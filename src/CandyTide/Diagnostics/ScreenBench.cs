using System.Diagnostics;
using System.Globalization;
using CandyTide.App;
using CandyTide.Core;
using CandyTide.UI;

namespace CandyTide.Diagnostics;

/// <summary>
/// Measures the game scene as the player leaves it, with each screen of the game open over it in turn: game logic
/// per frame (mean and worst) and the bytes allocated per frame, after a warm-up.
/// </summary>
public static class ScreenBench
{
    private const int MaxWait = 100_000;
    private const int Warmup = 120;
    private const int Measured = 600;

    // Frames after a screen has closed, for its closing animation to end.
    private const int Settle = 60;

    /// <summary>The screens measured, one line each.</summary>
    public static readonly BenchedScreen[] Screens =
    {
        new("main screen, idle"),
        new("garden, every pot", OpenGarden, Close: static () => Popup_TreePot.Instance?.OnBackPressed()),
        new("achievements, scrolling", static () => UIMainGame.Instance?.ActionBtnAchivement(), ScrollAchievements, static () => Popup_Achievement.Instance?.OnBackPressed()),
        new("shop, carousel paging", static () => UIMainGame.Instance?.ActionBtnShop(), PageShop, static () => Popup_Shop.Instance?.OnBackPressed()),
    };

    /// <summary>Most pots a garden can hold (the tree pot's top level): the bench's garden gets them all.</summary>
    public const int AllPots = 18;

    // Frames a carousel page is shown before the next.
    private const int PageFrames = 45;

    public static void Run(GameHost host, TextWriter output)
    {
        var c = CultureInfo.InvariantCulture;
        output.WriteLine(string.Create(c, $"Screen benchmark: {Measured} frames each after {Warmup} on the {host.Backend.Name} backend"));
        output.WriteLine("| screen | game logic per frame | worst frame | bytes per frame | frames that allocated |");
        output.WriteLine("|---|---:|---:|---:|---:|");
        foreach (var screen in Screens)
        {
            if (!host.StepUntil(MainScreenReady, MaxWait))
            {
                throw new InvalidOperationException("The main screen never came up");
            }

            screen.Open?.Invoke();
            for (int i = 0; i < Warmup; i++)
            {
                screen.EachFrame?.Invoke(i);
                host.Step();
            }

            long logic = 0, worst = 0, bytes = 0;
            int allocating = 0;
            for (int i = 0; i < Measured; i++)
            {
                screen.EachFrame?.Invoke(Warmup + i);
                long before = GC.GetAllocatedBytesForCurrentThread();
                host.Step();
                long made = GC.GetAllocatedBytesForCurrentThread() - before;
                bytes += made;
                allocating += made > 0 ? 1 : 0;
                long t = host.Loop.Timings.Logic;
                logic += t;
                worst = Math.Max(worst, t);
            }

            screen.Close?.Invoke();

            // The next screen opens once this one has closed (a dialog opened while another closes is not stacked).
            if (!host.StepUntil(NoDialog, MaxWait))
            {
                throw new InvalidOperationException(screen.Name + " never closed");
            }

            host.Step(Settle);
            output.WriteLine(string.Create(c, $"| {screen.Name} | {Ms(logic) / Measured:0.000} ms | {Ms(worst):0.000} ms | {(double)bytes / Measured:0.0} | {allocating} |"));
        }
    }

    private static void OpenGarden()
    {
        // The bench plays on a data folder of its own, so its garden may be given every pot.
        GameData.Instance?.treeModel.UpgradeTreePot(AllPots, 0);
        UIMainGame.Instance?.ActionBtnTreePots();
    }

    /// <summary>Down the list and back up again, a little each frame, as a finger would.</summary>
    private static void ScrollAchievements(int frame)
    {
        if (Popup_Achievement.Instance?.scroller is { } scroller)
        {
            float t = (frame % 240) / 120f;
            scroller.VerticalNormalizedPosition = t <= 1f ? 1f - t : t - 1f;
        }
    }

    private static void PageShop(int frame)
    {
        if (frame % PageFrames == 0 && Popup_Shop.Instance is { } shop && shop.goTaskSlideInShops.Count > 0)
        {
            shop.NextSlideByIndex(frame / PageFrames % shop.goTaskSlideInShops.Count);
        }
    }

    private static bool NoDialog() => DialogManager.Instance is not { } dialogs || !dialogs.isOnPopup();

    /// <summary>The ship has sailed in and the play button shows.</summary>
    public static bool MainScreenReady() =>
        UIMainGame.Instance is { gameState: GameState.playing } ui && ui.btnTapToPlay!.GameObject.ActiveInHierarchy;

    private static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}
