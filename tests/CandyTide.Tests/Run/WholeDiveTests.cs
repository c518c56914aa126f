using CandyTide.Catalog;
using CandyTide.Engine.Pooling;
using CandyTide.Engine.Tweening;
using CandyTide.Run;
using CandyTide.Services;

namespace CandyTide.Tests.Run;

/// <summary>A whole dive of the real game, headless, steered by a scripted pointer.</summary>
public class WholeDiveTests
{
    [Fact]
    public void A_dive_casts_dives_climbs_hooks_until_full_reels_in_and_pays_on_the_reel_in_event()
    {
        using var run = new SceneRun();
        var game = run.Game;
        Assert.Equal(Hook_State.Idle, run.HookState);
        Assert.False(run.Hook.GameObject.ActiveSelf);
        int depth = run.Data.shipModel.AnchorOnMap!.GetDeep();
        int capacity = run.Data.shipModel.HookOnMap!.Levels[run.Data.shipModel.HookOnMap.Level].Capacity;

        // The play tap: the run flag, the main screen away, the main cast with its hook shown and taps blocked.
        run.TapPlay();
        Assert.True(run.Data.tutorialModel.hooked == 0 && GameManager.Instance!.IsPlay);
        Assert.False(run.Ui.GameObject.ActiveSelf);
        Assert.Equal("ReelOut", run.MainCat.anim!.currentAnimation);
        Assert.Contains("Hook/L" + run.Data.shipModel.HookOnMap.Level, run.MainCat.mixAndMatchSkin!.LookParts());
        Assert.True(run.Ui.cannotClick!.ActiveSelf);

        // "ReelOut" fills the sea and dives to the anchor's depth in one second.
        Assert.True(run.StepUntil(() => run.HookState == Hook_State.HookDown, 90));
        Assert.Equal(1, run.Data.tutorialModel.hooked);
        Assert.Equal((SoundId.Cast, true), SoundManager.Requested[^1]);
        Assert.True(run.Hook.GameObject.ActiveSelf);
        Assert.False(run.Ui.btnTapToPlay!.GameObject.ActiveSelf);
        Assert.Equal(capacity, run.Hook.Number);
        var spawned = run.Elements.goElements.ToList();
        Assert.NotEmpty(spawned);
        Assert.All(spawned, go => Assert.Equal(HookPlayControl.ElementLayer, go.Layer));
        var x2 = spawned.Single(go => go.GetComponent<ElementControl>()!.resource!.Type == ElementType.x2);

        // Untouchable: this dive catches candies only.
        x2.GetComponent<ElementControl>()!.boxCollider!.Enabled = false;
        Assert.True(run.StepUntil(() => game.IsGamePlaying, 70));
        Assert.Equal(-depth, game.trfCamera!.Position.Y, 3);
        Assert.Equal(Hook_State.Hooking, run.HookState);
        Assert.Equal(run.Data.deepModel.Colors[run.Data.shipModel.AnchorOnMap.Level], Camera().BackgroundColor);

        // The climb under the pointer: the hook follows it and hooks candies until it is full.
        SoundManager.Requested.Clear();
        bool full = run.StepUntil(() =>
        {
            SteerToNextCandy(run);
            return run.Hook.Number == 0 || !game.IsGamePlaying;
        }, 1200);
        Assert.True(full && run.Hook.Number == 0, "the hook never filled: " + run.Hook.Number + " left");
        Assert.Equal(capacity, run.Elements.elementCollect.Count);
        Assert.Equal(Hook_State.HookUp, run.HookState);
        Assert.False(game.IsGamePlaying);
        Assert.All(run.Elements.goElements, go =>
            Assert.NotEqual(ElementState.Idle, go.GetComponent<ElementControl>()!.Type));
        Assert.DoesNotContain(run.Elements.goElements, go => Tweens.IsTweening(go.Transform) && go.GetComponent<ElementControl>()!.Type == ElementState.Hookend);
        var sounds = SoundManager.Requested.Where(s => s.OnChannel).Select(s => s.Id).ToList();
        Assert.Equal(SoundId.ReelIn, sounds[^1]);
        Assert.Equal(capacity, sounds.Count(id => id == SoundId.HookContact));

        // The reel-in: one HookEnd, the sea emptied into the pool, the main screen back without its play button.
        Assert.True(run.StepUntil(() => game.RunsEnded == 1, 60));
        Assert.False(GameManager.Instance.IsPlay);
        Assert.False(run.Hook.GameObject.ActiveSelf);
        Assert.Empty(run.Elements.goElements);
        Assert.All(spawned, go => Assert.False(ObjectPool.Instance.IsSpawned(go)));
        Assert.True(run.Ui.GameObject.ActiveSelf && !run.Ui.btnTapToPlay.GameObject.ActiveSelf);
        Assert.False(run.Ui.cannotClick.ActiveSelf);
        Assert.Equal("ReelIn", run.MainCat.anim.currentAnimation);
        Assert.True(game.PayoutPending);
        Assert.Equal(capacity, run.Elements.elementCollect.Count);

        // "ReelIn" pays: the catch is emptied, the candies fly to the cats, and once their coins are flying the play
        // button comes back, so another dive can follow.
        int coins = CandyTide.Core.Module.DrCoin.Value;
        Assert.True(run.StepUntil(() => !game.PayoutPending, 90));
        Assert.Empty(run.Elements.elementCollect);
        Assert.Equal(capacity, ObjectPool.Instance.CountLive(run.Elements.candyFlight!.GameObject));
        Assert.True(run.StepUntil(() => run.Ui.btnTapToPlay.GameObject.ActiveSelf, 240));
        Assert.Equal(capacity, run.Ui.numberCollectRaise);
        Assert.True(CandyTide.Core.Module.DrCoin.Value > coins);
        run.Step(60);
        Assert.Equal("Idle_CatMain", run.MainCat.anim.currentAnimation);
        Assert.Equal(1, game.RunsEnded);
        run.PlayToClimb();
        Assert.Equal(2, run.Data.tutorialModel.hooked);
    }

    private static Engine.Rendering.Camera Camera() => Engine.Rendering.Camera.Main!;

    /// <summary>The nearest candy above the hook, as a player's finger would find it.</summary>
    private static void SteerToNextCandy(SceneRun run)
    {
        float hookY = CandyTide.Run.HookManager.Instance!.Hook!.Transform.Position.Y;
        var next = run.Elements.goElements
            .Select(go => go.GetComponent<ElementControl>()!)
            .Where(e => e.Type == ElementState.Idle && e.resource!.Type == ElementType.None && e.Transform.Position.Y > hookY + 0.2f)
            .OrderBy(e => e.Transform.Position.Y)
            .FirstOrDefault();
        if (next is not null)
        {
            run.SteerTo(next.Transform.Position.X);
        }
    }
}
