/*
 * Checks which elements ElementManager spawns and at what height. The tests build a manager on top
 * of a GameFixture, set the bands, anchor level or tutorial states it reads, and call Spawn, which
 * fills goElements until Despawn empties it. Bands give depth as positive numbers and elements lie
 * at negative heights, so each comparison changes the sign. The gate and the height of the x2 item
 * are also tested alone, through static methods that need no manager.
 */
using CandyTide.Catalog;
using CandyTide.Core;
using CandyTide.Engine.Core;
using CandyTide.Run;
using CandyTide.Scenes;

namespace CandyTide.Tests.Run;

/// <summary>Spawning by depth: the slot layout of the bands, the x2 item's gate and placement.</summary>
public class SpawnTests
{
    /// <summary>
    /// The template is assigned before any Spawn, because the elements are made from it.
    /// </summary>
    private static ElementManager Manager()
    {
        var em = new GameObject("ElementManager").AddComponent<ElementManager>();
        em.elementTemplate = ElementTemplateBuilder.Build();
        return em;
    }

    /// <summary>
    /// Rate 100 leaves no copy to chance, so a test can count on Number elements per row. Without
    /// rows the band is empty.
    /// </summary>
    private static Deep Band(int min, int max, params (string Id, int Number)[] rows)
    {
        var band = new Deep { DeepMin = min, DeepMax = max };
        foreach (var (id, n) in rows)
        {
            band.deepElements.Add(new DeepElement { IDElement = id, Rate = 100, Number = n });
        }

        return band;
    }

    [Fact]
    public void Bands_are_laid_one_below_the_other_from_minus_ten_with_one_slot_per_copy_and_an_empty_band_places_nothing()
    {
        using var fx = new GameFixture();
        var data = fx.Data;
        data.deepModel.DeepsOnMap = new List<Deep>
        {
            Band(10, 30, ("KDM001Cd0001", 4)),
            Band(30, 60, ("KDM001Cd0002", 3)),
            Band(60, 100),
        };
        // The locked tut_StartGame set next keeps the x2 item out, so the total is exactly 4 + 3 =
        // 7.
        data.shipModel.AnchorOnMap!.Level = 4;
        data.tutorialModel.tut_StartGame.State = STATE_TUT.Locked;
        var em = Manager();

        em.Spawn();

        Assert.Equal(3, em.resources.Count);
        var ys = em.goElements.Select(go => go.Transform.Position.Y).ToList();
        Assert.Equal(7, ys.Count);
        // Four copies share the 20 units from 10 to 30, 5 each: the first lies between -15 and
        // -10, the last between -30 and -25.
        for (int k = 0; k < 4; k++)
        {
            Assert.InRange(ys[k], -10f - 5 * (k + 1), -10f - 5 * k);
        }

        // The second band's copies follow in the list from index 4. Three share 30 units, so each
        // slot is 10 high.
        for (int k = 0; k < 3; k++)
        {
            Assert.InRange(ys[4 + k], -30f - 10 * (k + 1), -30f - 10 * k);
        }

        Assert.All(em.goElements, go => Assert.InRange(go.Transform.Position.X, -4f, 4f));
        // Each element adds one handler to actHookUp. Despawn has to remove them all, which leaves
        // the delegate null.
        Assert.Equal(7, CountHookEnds(em));
        em.Despawn();
        Assert.Empty(em.goElements);
        Assert.Null(em.actHookUp);
    }

    private static int CountHookEnds(ElementManager em) => em.actHookUp?.GetInvocationList().Length ?? 0;

    [Theory]
    [InlineData("tut_StartGame", false)]
    [InlineData("tut_PickHook", false)]
    [InlineData("tut_HookDownCandy", false)]
    [InlineData("tut_Upgrade", false)]
    [InlineData("tut_TreePot", false)]
    [InlineData("tut_NextMap", true)]
    public void The_x2_item_waits_until_none_of_the_five_first_tutorials_is_locked(string locked, bool allowed)
    {
        var t = new TutorialModel();
        // Locks the one field named by the row and sets the others to Doing, so Doing must count
        // as not locked. The tut_NextMap row shows that a tutorial outside the five does not hold
        // the item back.
        foreach (var f in typeof(TutorialModel).GetFields())
        {
            if (f.GetValue(t) is Tut_Info info)
            {
                info.State = f.Name == locked ? STATE_TUT.Locked : STATE_TUT.Doing;
            }
        }

        Assert.Equal(allowed, ElementManager.X2Allowed(t));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_x2_item_lies_between_two_bands_above_the_anchors_band_and_that_band_and_band_zero_bounds_the_shallow_levels(int level)
    {
        using var fx = new GameFixture();
        var bands = fx.Data.deepModel.DeepsOnMap;
        // Level 4 allows from the top of band 2 to the bottom of band 4. Levels 0 and 1 would give
        // a negative index, so band 0 is the upper bound there.
        int top = bands[Math.Max(level - 2, 0)].DeepMin;
        int bottom = bands[level].DeepMax;
        // The height is random, so many draws are checked against the bounds.
        for (int i = 0; i < 300; i++)
        {
            Assert.InRange(-ElementManager.X2Height(bands, level), top, bottom);
        }
    }

    [Fact]
    public void At_the_first_anchor_level_the_dive_still_spawns_its_one_x2_item_inside_band_zero()
    {
        using var fx = new GameFixture();
        Assert.Equal(0, fx.Data.shipModel.AnchorOnMap!.Level);
        var em = Manager();
        // Repeated because placement is random. Despawn closes each round, so Single counts the
        // item of one dive only.
        for (int dive = 0; dive < 20; dive++)
        {
            em.Spawn();
            var x2 = em.goElements.Select(go => go.GetComponent<ElementControl>()!).Where(e => e.resource!.Type == ElementType.x2).ToList();
            Assert.Single(x2);
            Assert.InRange(x2[0].Transform.Position.Y, -30f, -10f);
            // Of the three child pictures, only the one at index 2 may show for an x2 item.
            Assert.True(x2[0].goItem[2].ActiveSelf && !x2[0].goItem[0].ActiveSelf && !x2[0].goItem[1].ActiveSelf);
            em.Despawn();
        }
    }
}
