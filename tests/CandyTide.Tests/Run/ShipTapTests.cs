/*
 * Runs a real scene and checks that taps in the world land on what the ship draws at that moment.
 * The first test walks the shown ship's parts, taps at each badge's own position and reads the
 * result from the shared upgrade popup, so one popup has to close before the next tap. The second
 * compares points worked out from the cat's posed skeleton with its collider while the scene
 * moves. ShownShip picks the ship to inspect, and SlotMiddle turns a skeleton slot into the world
 * point to aim at.
 */
using System.Numerics;
using CandyTide.Core;
using CandyTide.Engine.Animation;
using CandyTide.Engine.Common;
using CandyTide.Engine.Physics;
using CandyTide.Engine.Rendering;
using CandyTide.Engine.Rendering.Text;
using CandyTide.Run;
using CandyTide.UI;

namespace CandyTide.Tests.Run;

/// <summary>Taps on the ship land where things are drawn: the parts' badges, the hanging hook, the swaying cats.</summary>
public class ShipTapTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void Every_part_badge_reads_01_sits_on_its_part_and_a_tap_on_it_opens_that_part(int level)
    {
        using var run = new SceneRun(prepare: d =>
        {
            // Ample coins and one common level are set in the prepare step, so the five parts
            // reach the notice check in the same state.
            d.userModel.DBUser.NCoin = 100_000_000;
            foreach (var part in new[] { d.shipModel.ShipOnMap!, d.shipModel.HookOnMap!, d.shipModel.AnchorOnMap!, d.shipModel.TreePotOnMap!, d.shipModel.CrowNestOnMap! })
            {
                part.Level = level;
            }
        });
        Module.Action_NoticeCheck();
        run.Step(2);
        var selects = ShownShip().GameObject.GetComponentsInChildren<OnSelect>().Where(s => s.goNotice is not null).ToList();
        Assert.Equal(5, selects.Count);
        foreach (var part in selects)
        {
            var badge = part.goNotice!;
            Assert.True(badge.ActiveSelf, part.Type + " wears no badge");
            Assert.Equal("01", badge.GetComponentInChildren<TextRenderer>()!.Text);

            // On the part: inside what the part draws, or for the hull and the hook inside their tap boxes.
            var at = badge.Transform.Position;
            // A badge with no drawn renderer is checked against the bounds of its tap area
            // instead.
            var place = badge.GetComponent<PartBadge>()!;
            var on = place.drawn?.GetWorldBounds() ?? place.area!.Bounds;
            Assert.True(Inflate(on, 0.05f).Contains(new Vector2(at.X, at.Y)), part.Type + "'s badge at " + at + " is off its part " + on);

            run.TapWorld(at);
            var screen = Popup_Upgrade.Instance!;
            Assert.True(screen.GameObject.ActiveSelf, "a tap on the " + part.Type + "'s badge opened nothing");
            Assert.Equal(OnSelect.UpgradeOf(part.Type), screen.Type);
            // Frames pass on both sides of the back press so that the popup can open and close
            // before the next part is tapped.
            run.Step(15);
            screen.OnBackPressed();
            run.Step(15);
        }

        // The hook a player sees hangs from the main cat's rod: a tap on it opens the hook.
        run.TapWorld(SlotMiddle(run.MainCat.anim!.bone!, "hook"));
        Assert.Equal(UpgradeType.Hook, Popup_Upgrade.Instance!.Type);
        Assert.True(Popup_Upgrade.Instance.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_main_cats_tap_box_covers_its_ears_and_hat_through_its_sway_and_the_ships_bob_and_fitting_allocates_nothing()
    {
        using var run = new SceneRun();
        var cat = run.MainCat;
        var hat = run.Data.skinModel.SkinsOnMap.First(s => s.IndexHat >= 0);
        CatManager.Instance!.SetSkinCat(cat, hat.ID);
        var body = cat.anim!.bone!;
        var box = cat.GetComponent<BoxCollider2D>()!;
        // Forty samples, five frames apart, spread the check over 200 frames of movement.
        for (int frame = 0; frame < 200; frame += 5)
        {
            run.Step(5);
            foreach (string slot in new[] { "earL", "earR", "hat", "head" })
            {
                // The hat is sampled at 0.5 + 0.35 = 0.85 of its height, where a box that stops
                // short of the top would miss.
                var p = SlotMiddle(body, slot, up: slot == "hat" ? 0.35f : 0f);
                Assert.Same(box, Physics2D.Raycast(new Vector2(p.X, p.Y), Vector2.UnitX, 0.1f).Collider);
            }
        }

        var area = cat.GetComponent<SlotTapArea>()!;
        var badge = ShownShip().GameObject.GetComponentsInChildren<PartBadge>(includeInactive: true)[0];
        // One call of each before counting starts keeps first-call costs out of the measured
        // bytes.
        area.Fit();
        badge.Place();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 50; i++)
        {
            area.Fit();
            badge.Place();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Single throws unless exactly one ship is active, so a second visible ship fails the test
    /// here.
    /// </summary>
    private static ShipElementControl ShownShip() => ShipControl.Instance!.shipElementControls.Single(v => v.GameObject.ActiveSelf);

    /// <summary>The world point at the middle of what a slot draws, or that far up its height from there.</summary>
    private static Vector3 SlotMiddle(SkeletonAnimation body, string slotName, float up = 0f)
    {
        body.Player.EnsurePosed();
        var slot = body.Skeleton.FindSlot(slotName)!;
        Assert.True(slot.Attachment!.TryResolve(out _, out var rect));
        var local = new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height * (0.5f + up));
        // Row vectors multiply from left to right: attachment to bone, bone to skeleton, skeleton
        // to world.
        var w = Vector2.Transform(local, slot.Attachment.LocalMatrix * slot.Bone.WorldMatrix * body.Transform.LocalToWorldMatrix);
        return new Vector3(w, 0f);
    }

    /// <summary>
    /// Grows the rectangle on all four sides: a 1 by 1 box at (0, 0) grown by 0.05 starts at
    /// (-0.05, -0.05) and measures 1.1 by 1.1.
    /// </summary>
    private static Rect Inflate(Rect r, float by) => new(r.X - by, r.Y - by, r.Width + 2 * by, r.Height + 2 * by);
}
