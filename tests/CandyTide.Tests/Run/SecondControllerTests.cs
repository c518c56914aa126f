/*
 * Builds the second controller by hand and follows it through one cast: markers and bands at
 * start, spawning on Hook_Start, hooking, the cat bonus, and the return of items to the pool. Rig
 * makes the templates and wires the controller to its background and spawner, while GameFixture
 * supplies the data and the loop. One frame has to pass after Rig is built, so that the start
 * steps have run before Hook_Start is called. The last test uses a full SceneRun instead, because
 * it needs the real event and treasure screens.
 */
using System.Numerics;
using CandyTide.Catalog;
using CandyTide.Core;
using CandyTide.Engine.Core;
using CandyTide.Engine.Physics;
using CandyTide.Engine.Pooling;
using CandyTide.Engine.Rendering.Text;
using CandyTide.Engine.Tweening;
using CandyTide.Run;

namespace CandyTide.Tests.Run;

/// <summary>The second controller: band markers, the band spawner and its items, the rope mover. Nothing in the game starts it.</summary>
public class SecondControllerTests
{
    private sealed class Rig
    {
        public Rig()
        {
            var marker = GameObject.CreateTemplate("Rock").AddComponent<TextRenderer>();
            var itemGo = GameObject.CreateTemplate("Item");
            var capsule = itemGo.AddComponent<CapsuleCollider2D>();
            capsule.IsTrigger = true;
            Item = itemGo.AddComponent<ItemControl>();
            Item.goItem.Add(GameObject.CreateTemplate("Picture", itemGo.Transform));
            Item.goItem.Add(GameObject.CreateTemplate("Cat", itemGo.Transform));

            var go = new GameObject("Gameplay");
            // The parent stays inactive while its components are added and wired, so that they
            // wake with their references in place when it is switched on at the end.
            go.SetActive(false);
            Background = new GameObject("BackgroundControl", go.Transform).AddComponent<BackgroundControl>();
            Background.rock = marker;
            Background.pointStart = 0;
            Background.pointEnd = 0;
            Spawner = new GameObject("ElementSpawn", go.Transform).AddComponent<ElementSpawn>();
            Spawner.item = Item;
            var bonusGo = GameObject.CreateTemplate("CatBonus");
            var bonus = bonusGo.AddComponent<CatBonusControl>();
            bonus.sprIcon = bonusGo.AddComponent<Engine.Rendering.SpriteRenderer>();
            Controller = go.AddComponent<GameplayController>();
            Controller.backgroundControl = Background;
            Controller.elementSpawn = Spawner;
            Controller.catBonus = bonus;
            go.SetActive(true);
        }

        public ItemControl Item { get; }

        public BackgroundControl Background { get; }

        public ElementSpawn Spawner { get; }

        public GameplayController Controller { get; }
    }

    [Fact]
    public void At_start_it_marks_each_band_and_hands_the_bands_to_the_spawner_and_a_second_controller_removes_itself()
    {
        using var fx = new GameFixture();
        var rig = new Rig();
        fx.Loop.Frame();
        var bands = fx.Data.deepModel.DeepsOnMap;
        var markers = rig.Background.GameObject.GetComponentsInChildren<TextRenderer>();
        Assert.Equal(bands.Count, markers.Count);
        for (int i = 0; i < bands.Count; i++)
        {
            // The marker sits at half the band's depth but its text shows the full number: a band
            // starting at 20 is marked at y -10 and reads 20.
            Assert.Equal(bands[i].DeepMin / -2, markers[i].Transform.LocalPosition.Y);
            Assert.Equal(bands[i].DeepMin.ToString(System.Globalization.CultureInfo.InvariantCulture), markers[i].Text);
        }

        // The spawner holds the model's own list and not a copy, so both see the same bands.
        Assert.Same(bands, rig.Spawner.deeps);
        var second = new GameObject("Again").AddComponent<GameplayController>();
        fx.Loop.Frame();
        Assert.True(second.IsDestroyed);
        Assert.Same(rig.Controller, GameplayController.Instance);
    }

    [Fact]
    public void The_spawner_places_candies_in_their_bands_brings_every_locked_cat_unlocked_and_hooked_items_leave_its_lists()
    {
        using var fx = new GameFixture();
        var rig = new Rig();
        fx.Loop.Frame();
        // The anchor level and the rates are set before GetAllElementOnMap builds the lists that
        // the spawned items are compared with below.
        fx.Data.shipModel.AnchorOnMap!.Level = 4;
        foreach (var band in fx.Data.deepModel.DeepsOnMap)
        {
            foreach (var row in band.deepElements)
            {
                row.Rate = 100;
            }
        }

        fx.Data.deepModel.GetAllElementOnMap();
        rig.Controller.Hook_Start();
        var lists = fx.Data.deepModel.ElementsOnMap;
        // Only elements of kind None go to list_Items; cats are found in list_Items_Special.
        Assert.Equal(lists.Sum(l => l.Count(e => e.Type == ElementType.None)), rig.Spawner.list_Items.Count);
        Assert.All(rig.Spawner.list_Items, go =>
        {
            var item = go.GetComponent<ItemControl>()!;
            float y = go.Transform.LocalPosition.Y;
            var bands = fx.Data.deepModel.DeepsOnMap;
            // List i belongs to band i, and the item must lie in the band whose list holds its
            // info. Depth is negative y here, so a band from 10 to 20 accepts -20 up to, but not
            // including, -10.
            Assert.Contains(Enumerable.Range(0, lists.Count), i => lists[i].Contains(item.info!) && y >= -bands[i].DeepMax && y < -bands[i].DeepMin);
            Assert.InRange(go.Transform.LocalPosition.X, -2.6f, 2.6f);
            Assert.Equal(item.info!.Coin, item.coin);
        });
        // The spawn itself unlocks the cats, before any of them has been hooked.
        Assert.All(fx.Data.catModel.CatsOnMap, c => Assert.True(c.Unlock));
        Assert.Contains(rig.Spawner.list_Items_Special, go => go.GetComponent<ItemControl>()!.info!.Type == ElementType.Cat);

        var hooked = rig.Spawner.list_Items[0];
        var at = new GameObject("Hook").Transform;
        at.Position = new Vector3(1, -5, 0);
        // Hooking makes the item a child of the hook, switches its collider off and takes it out
        // of the spawner's list. None of the items left in that list may be tweening afterwards.
        hooked.GetComponent<ItemControl>()!.Hooked(at);
        Assert.Same(at, hooked.Transform.Parent);
        Assert.False(hooked.GetComponent<CapsuleCollider2D>()!.Enabled);
        Assert.DoesNotContain(hooked, rig.Spawner.list_Items);
        Assert.DoesNotContain(rig.Spawner.list_Items, go => Tweens.IsTweening(go.Transform));

        var catItem = rig.Spawner.list_Items_Special.First(go => go.GetComponent<ItemControl>()!.info!.Type == ElementType.Cat);
        string catId = catItem.GetComponent<ItemControl>()!.info!.IDCat;
        // Locked again by hand, since the spawn has already unlocked it; otherwise the unlock
        // checked below would prove nothing about GetCatBonus.
        fx.Data.catModel.FindByID(catId)!.Unlock = false;
        rig.Controller.list_ItemHooked_Special.Add(catItem);
        rig.Controller.GetCatBonus(new Vector3(2, -3, 0));
        // The bonus appears as an active root object named after the cat, and Single demands
        // exactly one.
        var shown = fx.Loop.ActiveScene.RootObjects.Single(go => go.GetComponent<CatBonusControl>() is not null && go.ActiveSelf);
        Assert.Equal(catId, shown.Name);
        Assert.Equal(new Vector3(2, -3, 0), shown.Transform.Position);
        Assert.True(fx.Data.catModel.FindByID(catId)!.Unlock);

        rig.Controller.list_ItemHooked.Add(hooked);
        // Clearing empties the list and gives the items back to the pool. The collider that
        // hooking switched off must be on again, or a reused item could not be touched.
        rig.Controller.ClearItemHooked(rig.Controller.list_ItemHooked);
        Assert.Empty(rig.Controller.list_ItemHooked);
        Assert.False(ObjectPool.Instance.IsSpawned(hooked));
        Assert.True(hooked.GetComponent<CapsuleCollider2D>()!.Enabled);
    }

    [Fact]
    public void The_rope_mover_drops_to_the_anchor_depth_then_rises_five_units_a_second_and_springs_back()
    {
        using var fx = new GameFixture();
        var rig = new Rig();
        rig.Background.pointEnd = 10;
        fx.Loop.Frame();
        rig.Controller.Hook_Start();
        Assert.False(Module.isUp);
        int deep = fx.Data.shipModel.AnchorOnMap!.GetDeep();
        // About 2.1 seconds at 60 frames a second, just past the end of the drop.
        for (int i = 0; i < 125; i++)
        {
            fx.Loop.Frame();
        }

        Assert.True(Module.isUp);
        Assert.Equal(1, rig.Background.indexOfDeep);
        float y = rig.Background.Transform.Position.Y;
        // The background moves up as the rope goes down, so y is near deep at the bottom. The
        // lower bound allows for six frames of rising: 5 * 6 / 60 = 0.5 units.
        Assert.InRange(y, deep - 5f * 6 / 60f, deep);
        for (int i = 0; i < 60; i++)
        {
            fx.Loop.Frame();
        }

        // Sixty frames are one second, hence five units less.
        Assert.Equal(y - 5f, rig.Background.Transform.Position.Y, 1);
        // The loop stops as soon as the rise is over; 400 frames, about 33 units of travel, only
        // keep a stuck mover from hanging the test.
        for (int i = 0; i < 400 && Module.isUp; i++)
        {
            fx.Loop.Frame();
        }

        Assert.False(Module.isUp);
        Assert.True(rig.Background.Transform.Position.Y <= 10f);
    }

    [Fact]
    public void Its_bottle_swells_for_1_5_s_then_starts_a_quest_on_the_event_screen_and_its_chest_box_starts_a_treasure_on_the_treasure_screen()
    {
        using var run = new SceneRun();
        var quests = run.Data.questModel;
        // Cleared so that a quest found later can only have come from the bottle.
        quests.QuestOnMap = null;
        var controller = new GameObject("Gameplay").AddComponent<GameplayController>();
        controller.bottle = new GameObject("Bottle").Transform;
        controller.bottle.GameObject.SetActive(false);

        controller.GetBottle();
        Assert.True(controller.bottle.GameObject.ActiveSelf);
        // One second is still inside the swelling, so there is no quest yet. The 40 frames after
        // it bring the total to about 1.67 seconds, past the 1.5 second mark.
        run.Step(60);
        Assert.Null(quests.QuestOnMap);
        run.Step(40);
        Assert.NotNull(quests.QuestOnMap);
        // The bottle is hidden at its full size; the scale is not set back when it disappears.
        Assert.Equal(new Vector3(2f, 2f, 1f), controller.bottle.LocalScale);
        Assert.False(controller.bottle.GameObject.ActiveSelf);
        Assert.True(run.StepUntil(() => CandyTide.UI.Popup_Event.Instance!.GameObject.ActiveSelf, 5));

        controller.GetEventChestBox();
        // The treasure is chosen within the call, before any frame passes; only its screen needs a
        // few frames to open.
        Assert.NotEmpty(quests.TreaSures.ID);
        Assert.True(run.StepUntil(() => CandyTide.UI.Popup_Treasure.Instance!.GameObject.ActiveSelf, 5));
    }
}
