using CandyTide.Core;
using CandyTide.Engine.Core;
using CandyTide.Engine.Timing;
using CandyTide.Engine.UI;
using CandyTide.Run;
using CandyTide.Scenes;
using CandyTide.Services;
using CandyTide.UI;

namespace CandyTide.Tests.UI;

public class BootTests
{
    [Fact]
    public void The_boot_loads_the_game_once_shows_its_bar_for_two_and_a_half_seconds_and_hands_over_with_its_services()
    {
        using var h = ScreenHost.Start(scene: null);
        var loop = h.Host.Loop;
        Assert.Equal(BootScene.Name, loop.ActiveScene.Name);
        var boot = loop.FindObjectOfType<UIBoot>()!;

        // The loading screen shows first; the saved game is read in the frame after.
        h.Step();
        var data = GameData.Instance;
        Assert.NotNull(data);
        Assert.True(data!.IsLoaded);

        // Just short of 2.5 s the bar is still filling and the game scene waits, whatever the art is doing.
        h.Step(144);
        Assert.Equal(BootScene.Name, loop.ActiveScene.Name);
        Assert.InRange(boot.imLoading!.FillAmount, 0.9f, 0.9999f);
        Assert.True(boot.twe.IsActive, "the text types on repeat while the bar fills");
        Assert.StartsWith(boot.txtLoading!.Value, UIBoot.LoadingText, StringComparison.Ordinal);

        // The art loads on a worker in real time while headless frames fly by: the switch waits for it.
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (loop.ActiveScene.Name != UIBoot.NextScene && watch.Elapsed < TimeSpan.FromMinutes(2))
        {
            h.Step();
            if (!h.Host.Assets.IsDone)
            {
                Thread.Sleep(1);
            }
        }

        Assert.Equal(UIBoot.NextScene, loop.ActiveScene.Name);
        Assert.True(Time.UnscaledTime >= UIBoot.FillSeconds);
        Assert.True(h.Host.Assets.IsDone);
        Assert.Equal(1, GameServices.DataLoads);

        // The long-lived services came through the switch, made once, in the persistent scene.
        Assert.Same(data, GameData.Instance);
        Assert.False(data.IsDestroyed);
        foreach (var service in new Behaviour?[] { DialogManager.Instance, SoundManager.Instance, SoundInGame.Instance, LovinAdsManager.Instance, EventSystem.Current })
        {
            Assert.NotNull(service);
            Assert.True(service!.GameObject.Scene!.IsPersistent, service.Name + " is not kept alive");
        }

        // Every dialog type exists, hidden, under the dialog canvas drawn above the scene's.
        var manager = DialogManager.Instance!;
        Assert.Equal(DialogLayouts.PopupLayer, manager.GetComponent<Canvas>()!.SortingLayerName);
        var dialogs = new Dialog?[]
        {
            Popup_Profile.Instance, Popup_Setting.Instance, Popup_Upgrade.Instance, Popup_TreePot.Instance, Popup_Event.Instance,
            Popup_Treasure.Instance, Popup_Map.Instance, Popup_Inventory.Instance, Popup_Shop.Instance, Popup_DailyQuest.Instance,
            Popup_DailyLogin.Instance, Popup_Achievement.Instance, Popup_TreeGrowFaster.Instance, Popup_Remove_Tree.Instance,
            Popup_Preview_Trees.Instance, Popup_MnSeedPack.Instance, Popup_MnSkinPack.Instance, Popup_MnSkinCollect.Instance,
            Popup_Received.Instance, Popup_ToolGame.Instance, DialogTutorials.Instance, Popup_RqmGem.Instance,
            Popup_MnBirdReward.Instance, Popup_MnCanX4.Instance, DialogWarning.Instance,
        };
        Assert.All(dialogs, d =>
        {
            Assert.NotNull(d);
            Assert.False(d!.GameObject.ActiveSelf);
            Assert.True(d.Transform.IsChildOf(manager.Transform));
        });
        Assert.False(Popup_RqmGem.Instance!.isShowAlone);
        Assert.True(Popup_Shop.Instance!.isShowAlone);

        h.Step(10);
        Assert.Equal(1, GameServices.DataLoads);
        Assert.Equal(0, h.Logged.Count(Engine.Common.LogLevel.Error));
    }
}
