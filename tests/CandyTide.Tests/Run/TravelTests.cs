/*
 * Sails between maps through the sea chart, as a player would, and checks that everything tied to
 * a map changes with it. Voyage does the tapping and returns after the ship has arrived; Scene
 * then compares models, background, ship and cats with the map's data, and plays a dive to check
 * what spawns. Scene ends back on the main screen, which the next Voyage needs for its map button.
 * The second test uses tween counts to check that repeated arrivals don't add up.
 */
using CandyTide.Catalog;
using CandyTide.Core;
using CandyTide.Run;
using CandyTide.UI;

namespace CandyTide.Tests.Run;

public class TravelTests
{
    [Fact]
    public void A_voyage_from_map_one_to_two_and_back_brings_in_each_map_s_scene_dive_and_parts_and_survives_a_restart()
    {
        var run = new SceneRun(prepare: d => d.mapModel.Maps[1].Unlock = true);
        // Restart replaces the run, and a using variable can't be reassigned, so finally disposes
        // whichever run is current.
        try
        {
            Voyage(run, 1);
            Assert.Equal(1, run.Data.mapModel.MapNow);
            Scene(run, run.Data.mapModel.Maps[1]);

            // The voyage brought in the new map's art and let the old map's go.
            Assert.True(Loaded("Scene/Map2_WavesBack") && Loaded("Elements/KDM002Cd0001"));
            Assert.False(Loaded("Scene/Map1_WavesBack"));

            // Checking the scene again after the restart shows that the map choice came back from
            // saved state.
            run = run.Restart();
            Assert.Equal(1, run.Data.mapModel.MapNow);
            Scene(run, run.Data.mapModel.Maps[1]);

            Voyage(run, 0);
            Scene(run, run.Data.mapModel.Maps[0]);
            Assert.True(Loaded("Scene/Map1_WavesBack"));
            Assert.False(Loaded("Scene/Map2_WavesBack"));
        }
        finally
        {
            run.Dispose();
        }
    }

    [Fact]
    public void Sail_ins_after_voyages_start_the_ship_s_rocking_afresh_instead_of_stacking_it()
    {
        using var run = new SceneRun(prepare: d => d.mapModel.Maps[1].Unlock = true);
        var ship = BackgroundAnimation.Instance!.ship!;
        run.Step(120);
        // Kill returns how many tweens it stopped, so taking the baseline also ends the rocking.
        // The sail-in that follows has to start it again.
        int before = Engine.Tweening.Tweens.Kill(ship);
        BackgroundAnimation.Instance.ShipMoveInSide();
        run.Step(400);
        Voyage(run, 1);
        run.Step(120);
        // If arrivals stacked their tweens, the count after two more sail-ins would be higher than
        // the baseline.
        Assert.Equal(before, Engine.Tweening.Tweens.Kill(ship));
    }

    private static bool Loaded(string sprite) => Engine.Rendering.Sprites.Get(sprite).Texture.IsLoaded;

    /// <summary>Picks map <paramref name="index"/> on the sea chart, taps it again, and waits for the sail-in.</summary>
    private static void Voyage(SceneRun run, int index)
    {
        // Arrivals is a running count, so it is read before the voyage and a later rise marks this
        // one's end.
        int arrivals = BackgroundAnimation.Instance!.Arrivals;
        run.Ui.ActionBtnMap();
        var chart = Popup_Map.Instance!;
        // A tile can be tapped once the chart has stopped animating and the tile has been given
        // its map.
        Assert.True(run.StepUntil(() => !chart.IsAnimating && chart.taskMaps[index].source is not null, 60));
        var tile = chart.taskMaps[index];
        run.Pointer.Tap(SceneRun.ScreenOf(tile.btnMap!.rectTransform));
        run.Step(20);
        // The first tap only selects the tile; the second one sets off.
        Assert.True(tile.IsSelection);
        run.Pointer.Tap(SceneRun.ScreenOf(tile.btnMap.rectTransform));
        run.Step(2);
        Assert.Equal(index, run.Data.mapModel.MapNow);
        Assert.True(run.StepUntil(() => BackgroundAnimation.Instance!.Arrivals > arrivals, 900), "the ship never sailed in");
        run.Step(5);
    }

    /// <summary>The models, the sea, the ship and a dive all belong to <paramref name="map"/>.</summary>
    private static void Scene(SceneRun run, Map map)
    {
        var d = run.Data;
        Assert.Equal((map.IDShip, map.IDHook, map.IDAnchor), (d.shipModel.ShipOnMap!.ID, d.shipModel.HookOnMap!.ID, d.shipModel.AnchorOnMap!.ID));
        Assert.Equal(map.IDCats[0], d.catModel.CatsOnMap[0].ID);
        Assert.True(d.catModel.CatsOnMap[0].Unlock);
        Assert.All(d.deepModel.DeepsOnMap, b => Assert.Equal(map.IndexMap, b.IndexInMap));

        // IndexMap counts from 1 and the backgrounds from 0, so map 2 must show the background at
        // index 1 and no other.
        int index = map.IndexMap - 1;
        var seas = BackgroundManager.Instance!.goBGs;
        Assert.Equal(Enumerable.Range(0, seas.Count).Select(i => i == index), seas.Select(g => g.ActiveSelf));
        var shown = Assert.Single(ShipControl.Instance!.shipElementControls, v => v.GameObject.ActiveSelf);
        Assert.Equal(map.IDShip, shown.IDShip);
        Assert.Equal(map.IDCrowNest, shown.resCrowNest!.ID);
        Assert.Same(d.GameAssetModel.GetImageAnchor(d.shipModel.AnchorOnMap.Level), shown.sprAnchor!.Sprite);
        Assert.Same(shown.catControls[0], CatManager.Instance!.GetCatMain());
        Assert.Equal(map.IDCats[0], CatManager.Instance.GetCatMain()!.resource!.ID);

        // Map 2 gives the prefix KDM002, which the IDs of its elements start with.
        string prefix = "KDM" + map.IndexMap.ToString("000");
        run.PlayToClimb();
        Assert.NotEmpty(run.Elements.goElements);
        // The x2 element is left out of the prefix check. What remains must not be empty, since
        // Assert.All passes on an empty list.
        var caught = run.Elements.goElements.Select(g => g.GetComponent<ElementControl>()!.resource!).Where(e => e.Type != ElementType.x2).ToList();
        Assert.NotEmpty(caught);
        Assert.All(caught, e => Assert.StartsWith(prefix, e.ID));
        // Nothing has been hooked yet, so the number left on the hook still equals its full
        // capacity.
        Assert.Equal(d.shipModel.HookOnMap.Levels[d.shipModel.HookOnMap.Level].Capacity, run.Hook.Number);
        run.Game.HookUp();
        Assert.True(run.StepUntil(() => run.Ui.btnTapToPlay!.GameObject.ActiveInHierarchy && DialogManager.Instance!.isOnPopup() == false, 900));
        while (DialogManager.Instance!.isOnPopup())
        {
            DialogManager.Instance.GetTopDialog().OnBackPressed();
            run.Step(20);
        }
    }
}
