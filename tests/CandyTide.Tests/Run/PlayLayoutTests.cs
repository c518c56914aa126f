/*
 * Measures, in the running scene, where on-screen helpers end up relative to what they describe.
 * Each test drives the scene by pointer or button, steps frames, and compares positions taken from
 * the live transforms, colliders and camera. Checks that must hold during movement sit inside the
 * frame loop, while those on a final place come after enough frames for the motion to settle.
 */
using System.Numerics;
using CandyTide.Engine.Physics;
using CandyTide.Engine.Platform;
using CandyTide.Engine.Rendering;
using CandyTide.Run;
using CandyTide.UI;

namespace CandyTide.Tests.Run;

/// <summary>What the player sees stays readable and on screen: the hook's capacity, the cat dialog, the help hints.</summary>
public class PlayLayoutTests
{
    [Fact]
    public void The_capacity_pill_slides_to_the_hooks_left_at_the_right_edge_stays_in_view_and_comes_back()
    {
        using var run = new SceneRun();
        run.PlayToClimb();
        var side = HookManager.Instance!.Hook!.GetComponent<HookBadgeSide>()!;
        var pill = side.pill!;
        // The pill rests to the right of the hook, at plus distance; the left side is the same
        // distance negated.
        Assert.Equal(side.distance, pill.LocalPosition.X, 3);

        for (int i = 0; i < 40; i++)
        {
            // The pointer is held on the last pixel column in every frame, so the hook keeps
            // pressing towards the right edge.
            run.Pointer.PointerMove(new Vector2(Screen.Width - 1, Screen.Height / 2f));
            run.Step();
            var view = Camera.Main!.ViewRect;
            // The pill's position is its centre, so half its width is added to get its right edge.
            // This is checked on the way as well, not only once the pill has changed sides.
            Assert.True(pill.Position.X + side.halfWidth <= view.XMax + 1e-3f, "the pill left the view at frame " + i);
        }

        Assert.Equal(-side.distance, pill.LocalPosition.X, 2);
        // The number must travel with the pill, so the two offsets are compared without tolerance.
        Assert.Equal(pill.LocalPosition.X, side.number!.LocalPosition.X);

        for (int i = 0; i < 40; i++)
        {
            run.SteerTo(0f);
            run.Step();
        }

        Assert.Equal(side.distance, pill.LocalPosition.X, 2);
    }

    [Fact]
    public void The_cat_dialog_stands_clear_of_the_zoomed_cats_hat_as_the_ship_bobs_and_its_row_shows_arrows_where_more_skins_lie()
    {
        using var run = new SceneRun();
        var cat = run.MainCat;
        // A negative IndexHat means no hat. A skin with one is chosen because the hat is what
        // could reach into the panel.
        var hat = run.Data.skinModel.SkinsOnMap.First(s => s.IndexHat >= 0);
        CatManager.Instance!.SetSkinCat(cat, hat.ID);
        run.TapWorld(cat.trfCat!.Position + new Vector3(0, 0.6f, 0));
        Assert.True(run.StepUntil(() => DialogCat.Instance!.GameObject.ActiveInHierarchy, 30));

        var dialog = DialogCat.Instance!;
        var panel = dialog.GetComponent<DialogCatPlacement>()!.panel!;
        var box = cat.GetComponent<BoxCollider2D>()!;
        Span<Vector3> corners = stackalloc Vector3[4];
        float lowest = float.MaxValue;
        for (int i = 0; i < 150; i++)
        {
            run.Step();
            panel.GetWorldCorners(corners);
            // The first corner is at the panel's bottom, so this is the gap above the cat's box.
            // The smallest gap over 150 frames is kept, because the ship's bobbing keeps changing
            // it.
            lowest = MathF.Min(lowest, corners[0].Y - box.Bounds.YMax);
        }

        Assert.True(lowest > 0f, "the cat's hat reached " + (-lowest) + " into the panel");

        // Five whole tiles show; the arrow on the right says there is more, the left one comes once scrolled.
        var hint = dialog.GetComponentInChildren<ScrollHint>()!;
        // The row must hold more than the five visible tiles, or there would be nothing for the
        // right arrow to announce.
        Assert.True(dialog.goTaskSkins.Count > 5);
        Assert.True(hint.btnRight!.GameObject.ActiveSelf && !hint.btnLeft!.GameObject.ActiveSelf);
        run.Pointer.Tap(SceneRun.ScreenOf(hint.btnRight.rectTransform));
        run.Step(30);
        Assert.True(hint.btnLeft.GameObject.ActiveSelf);
        // A positive value means that part of the row now lies hidden beyond the left edge, which
        // is what the left arrow stands for.
        Assert.True(hint.Beyond().Left > 0f);
    }

    [Fact]
    public void The_help_hints_say_what_to_tap_and_point_at_the_main_cat_and_the_hull_as_drawn()
    {
        using var run = new SceneRun();
        var ui = run.Ui;
        // Inactive objects are included, so hints that are not showing are found before the help
        // is opened.
        var hints = ui.GameObject.GetComponentsInChildren<HelpHint>(includeInactive: true);
        Assert.Equal(3, hints.Count);
        Assert.All(hints, h => Assert.False(h.words!.Enabled));

        ui.ActionBtnTut();
        run.Step(2);
        Assert.All(hints, h => Assert.True(h.words!.Enabled && h.words.Value.Length > 0));
        // The texts are compared in the order the hints were found, so reordering them in the
        // scene breaks this check.
        Assert.Equal(new[] { "Tap to fish!", "Tap a cat\nto dress it", "Tap a part\nto upgrade it" }, hints.Select(h => h.words!.Value));

        // Each scene hint's fingertip (its holder's point) lies where a tap reaches what it names.
        var cat = hints.Single(h => h.target == HelpTarget.MainCat).Transform.Position;
        var ship = hints.Single(h => h.target == HelpTarget.Ship).Transform.Position;
        // The ray is only 0.1 long, so it works as a test of the point itself: it must hit the
        // main cat's own box.
        Assert.Same(run.MainCat.GetComponent<BoxCollider2D>(), Physics2D.Raycast(new Vector2(cat.X, cat.Y), Vector2.UnitX, 0.1f).Collider);
        // A miss yields null through the chain and fails the comparison instead of throwing.
        Assert.Equal(SelectType.Ship, Physics2D.Raycast(new Vector2(ship.X, ship.Y), Vector2.UnitX, 0.1f).Collider?.GameObject.GetComponent<OnSelect>()?.Type);

        // The help ends by itself: 64 frames after the button, with no further input, the words
        // must be off again.
        run.Step(62);
        Assert.False(ui.IsShowTuting);
        Assert.All(hints, h => Assert.False(h.words!.Enabled));
    }
}
