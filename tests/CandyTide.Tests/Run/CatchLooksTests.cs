using System.Numerics;
using CandyTide.Catalog;
using CandyTide.Engine.Pooling;
using CandyTide.Run;
using CandyTide.UI;

namespace CandyTide.Tests.Run;

/// <summary>
/// The looks of a catch and what it buys: the pop of a hooked element, the payout's floating amounts and landing
/// sparkles, the flourish of an upgraded ship part.
/// </summary>
public class CatchLooksTests
{
    [Fact]
    public void A_hooked_candy_pops_on_its_picture_with_a_sparkle_and_a_reused_element_starts_at_rest()
    {
        using var run = new SceneRun();
        run.PlayToClimb();
        var e = run.Swimming(ElementType.None);
        var picture = e.goItem[0].Transform;
        var rest = picture.LocalScale;

        run.Touch(e);
        Assert.Equal(ElementState.Hooking, e.Type);
        Assert.True(picture.LocalScale.X > rest.X * 1.05f, "the picture swells");
        Assert.Equal(Vector3.One, e.Transform.LocalScale); // the element itself keeps its swing
        Assert.Equal(1, BurstEffect.LiveCopies());

        run.Step(60);
        Assert.Equal(rest, picture.LocalScale);
        Assert.Equal(0, BurstEffect.LiveCopies()); // the sparkle went back to its pool

        // Back in the pool mid-pop, then taken again: it shows at rest.
        var other = run.Swimming(ElementType.None);
        var otherPicture = other.goItem[0].Transform;
        run.Touch(other);
        ObjectPool.Instance.Despawn(other.GameObject);
        var again = ObjectPool.Instance.Spawn(run.Elements.elementTemplate!, Vector3.Zero);
        Assert.Same(other, again);
        Assert.Equal(rest, otherPicture.LocalScale);
    }

    [Fact]
    public void Amounts_paid_together_on_one_cat_never_cover_one_another_and_every_landing_sparkles()
    {
        using var run = new SceneRun();
        var ui = run.Ui;
        var at = run.MainCat.trfCat!.Position;
        int most = 0, sparkles = 0;
        for (int f = 0; f < 60; f++)
        {
            if (f % 3 == 0 && f < 24)
            {
                ui.CollectCoin(at, 100 + f, 0);
            }

            run.Step();
            var shown = run.Host.Loop.ActiveScene.RootObjects
                .SelectMany(o => o.ActiveSelf ? o.GetComponentsInChildren<FloatingAmount>() : new List<FloatingAmount>()).ToList();
            most = Math.Max(most, shown.Count);
            sparkles = Math.Max(sparkles, BurstEffect.LiveCopies());
            for (int i = 0; i < shown.Count; i++)
            {
                for (int j = i + 1; j < shown.Count; j++)
                {
                    Assert.False(Shrunk(shown[i]).Overlaps(Shrunk(shown[j])), "two amounts overlap at frame " + f);
                }
            }
        }

        Assert.True(most >= 4, "several amounts showed at once");
        Assert.True(sparkles > 0, "the coins landed with a sparkle");
        run.Step(120);
        Assert.Equal(0, BurstEffect.LiveCopies());
        Assert.Equal(0, ObjectPool.Instance.CountLive(ui.textCoinCollect!.GameObject));
    }

    /// <summary>An amount's outline box less a hair, so boxes that only touch do not count.</summary>
    private static Engine.Common.Rect Shrunk(FloatingAmount a)
    {
        var b = a.GetWorldBounds();
        return new Engine.Common.Rect(b.X + 0.01f, b.Y + 0.01f, b.Width - 0.02f, b.Height - 0.02f);
    }

    [Fact]
    public void Parts_bought_on_the_upgrade_screen_flourish_on_the_ship_one_after_another_once_it_has_closed()
    {
        using var run = new SceneRun(prepare: d => d.userModel.DBUser.NCoin = 1_000_000);
        var flourish = ShipControl.Instance!.GetComponent<ShipFlourish>()!;
        var screen = Popup_Upgrade.Instance!;
        screen.Show();
        foreach (var type in new[] { UpgradeType.Anchor, UpgradeType.CrowNest, UpgradeType.Anchor })
        {
            screen.CallStart(type);
            run.Step(15);
            screen.ActionBtnUpgrade();
        }

        run.Step(30);
        Assert.Equal(2, flourish.Pending); // the anchor twice is one flourish
        Assert.Equal(0, BurstEffect.LiveCopies());

        var ship = ShipControl.Instance.shipElementControls.Single(v => v.GameObject.ActiveSelf);
        var anchor = ship.sprAnchor!.Transform;
        screen.OnBackPressed();
        bool swelled = false;
        int sparkled = 0;
        for (int f = 0; f < 120; f++)
        {
            run.Step();
            swelled |= anchor.LocalScale.X > 1.05f;
            sparkled = Math.Max(sparkled, BurstEffect.LiveCopies());
        }

        Assert.True(swelled, "the anchor bounced");
        Assert.Equal(2, sparkled); // the second part starts before the first part's sparkle has gone
        Assert.Equal(0, flourish.Pending);
        Assert.Equal(Vector3.One, anchor.LocalScale);
        Assert.Equal(Vector3.One, ship.sprCrowNest!.Transform.LocalScale);
    }
}
