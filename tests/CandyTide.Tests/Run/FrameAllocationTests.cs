using CandyTide.Run;
using CandyTide.UI;

namespace CandyTide.Tests.Run;

/// <summary>The game's own frames in steady state allocate nothing: the main screen at rest, the dive and the climb.</summary>
public class FrameAllocationTests
{
    [Fact]
    public void Main_screen_dive_and_climb_frames_allocate_nothing_once_the_game_has_played()
    {
        // A clock of the test's own: the session's tape (which grows by a chunk now and then) is not kept.
        using var run = new SceneRun(clock: new Engine.Timing.FakeClock(new DateTime(2027, 1, 2, 12, 0, 0, DateTimeKind.Utc)));

        // Two whole dives and payouts first: pools, lists, caches and the cats' looks reach their working sizes.
        for (int i = 0; i < 2; i++)
        {
            Dive(run, new List<long>(), new List<long>());
            int quiet = 0;
            Assert.True(run.StepUntil(() => (quiet = Settled(run) ? quiet + 1 : 0) > 300, 3000), "a payout never ended");
        }

        var rest = new List<long>();
        for (int i = 0; i < 120; i++)
        {
            rest.Add(Frame(run));
        }

        var dive = new List<long>();
        var climb = new List<long>();
        Dive(run, dive, climb);

        Assert.True(dive.Count > 20 && climb.Count > 100, "too few frames measured: " + dive.Count + " diving, " + climb.Count + " climbing");

        // The main cat puts its fishing gear on and off at every cast: both looks are made once and reused.
        var look = run.MainCat.mixAndMatchSkin!;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 4; i++)
        {
            look.SetSkin(i % 2 == 0);
        }

        long switching = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal((0L, 0L, 0L, 0L), (rest.Sum(), dive.Sum(), climb.Sum(), switching));
    }

    /// <summary>
    /// One dive, measuring the frames of the descent once the cast has ended (the cat's idle loop starts on a new
    /// animation track entry, which the engine allocates), and every frame of the climb under a steering pointer.
    /// </summary>
    private static void Dive(SceneRun run, List<long> dive, List<long> climb)
    {
        run.TapPlay();
        Assert.True(run.StepUntil(() => run.HookState == Hook_State.HookDown && run.MainCat.anim!.currentAnimation != SpineAnim.ReelOutEvent, 240), "the dive never started");
        for (int i = 0; i < 600 && !run.Game.IsGamePlaying; i++)
        {
            dive.Add(Frame(run));
        }

        for (int i = 0; i < 2400 && run.Game.IsGamePlaying; i++)
        {
            run.SteerTo(MathF.Sin(i * 0.02f) * 3f);
            climb.Add(Frame(run));
        }

        Assert.False(run.Game.IsGamePlaying);
    }

    /// <summary>The payout is over and the main screen waits for play; a dialog the catch opened is answered with the back key.</summary>
    private static bool Settled(SceneRun run)
    {
        if (DialogManager.Instance!.isOnPopup())
        {
            var top = DialogManager.Instance.GetTopDialog();
            if (!top.IsAnimating && top is not Popup_Received { EndAnim: false })
            {
                top.OnBackPressed();
            }

            return false;
        }

        return !run.Game.PayoutPending && run.Ui.btnTapToPlay!.GameObject.ActiveInHierarchy && !run.Ui.cannotClick!.ActiveSelf;
    }

    /// <summary>The bytes one frame allocated on the game's thread.</summary>
    private static long Frame(SceneRun run)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        run.Step();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
