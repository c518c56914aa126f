/*
 * Follows the rewards dialog from Wallet.GiveRewards to its closing, in a full SceneRun. Rewards
 * are credited while the row of cells is built, and the cells then pop in one by one. Until the
 * last cell is in, the dialog refuses to close; closing it returns the cells to the object pool
 * and pays nothing more. The timing checks count frames at 60 per second, so their order and step
 * sizes matter.
 */
using CandyTide.Catalog;
using CandyTide.Core;
using CandyTide.Engine.Platform;
using CandyTide.Engine.Pooling;
using CandyTide.Run;
using CandyTide.Services;
using CandyTide.Tests.Run;
using CandyTide.UI;

namespace CandyTide.Tests.UI;

/// <summary>The rewards dialog in the real game: its pop-in, what it credits and when it lets itself be closed.</summary>
public class ReceivedDialogTests
{
    /// <summary>
    /// Turns the dialog's times in seconds into numbers of frames to step.
    /// </summary>
    private const int FramesPerSecond = 60;

    [Fact]
    public void Three_rewards_pop_in_one_after_another_over_1_2_s_and_the_dialog_closes_only_then()
    {
        using var run = new SceneRun();
        var dialog = Popup_Received.Instance!;
        int coins = Module.DrCoin.Value;
        int ends = 0;
        // A handler added here is expected to run once when the dialog closes and then be removed
        // from the list.
        dialog.EndAnimComplete.Add(() => ends++);
        // The two coin rewards are not merged: they get a cell each and add up to 120 + 30 = 150.
        run.Data.Wallet.GiveRewards(new List<ReceivedElement>
        {
            new(ReceivedType.Coin, 120, ""), new(ReceivedType.Gem, 5, ""), new(ReceivedType.Coin, 30, ""),
        }, WalletSource.Reward);
        Assert.Contains((SoundId.Rewards, true), SoundManager.Requested);

        // The dialog pops in (0.2 s); then the cells, 0.4 s each, crediting as the row is built.
        run.Step(FramesPerSecond / 5 + 2);
        Assert.Equal(3, dialog.goTaskReceived.Count);
        Assert.Equal(new System.Numerics.Vector2(531, 188), dialog.content!.SizeDelta);
        // The full 150 is credited while only the first cell has begun to appear, so payment does
        // not wait for the animation.
        Assert.Equal(coins + 150, Module.DrCoin.Value);
        Assert.True(dialog.goTaskReceived[0].Transform.LocalScale.X > 0f);
        Assert.Equal(0f, dialog.goTaskReceived[1].Transform.LocalScale.X);
        // 14 + 30 = 44 frames are about 0.73 s. The first cell runs from 0.2 to 0.6 s and the
        // second from 0.6 to 1.0 s, so the second is now growing.
        run.Step(FramesPerSecond / 2);
        Assert.Equal(1, dialog.indexReceived);
        Assert.True(dialog.goTaskReceived[1].Transform.LocalScale.X > 0f);

        // Before the last cell is in, neither the back key nor the confirm button closes it; confirm still flies.
        run.Step(FramesPerSecond / 2);
        // At 74 frames, about 1.23 s, the third cell is still on its way, as it ends near 1.4 s.
        Assert.False(dialog.EndAnim);
        run.Pointer.KeyPress(KeyCode.Escape);
        run.Step(2);
        int flights = FlightsLive(run);
        dialog.ActionBtnConfirm();
        // Confirming too early still sends off one flight per reward; only the closing is held
        // back.
        Assert.Equal(flights + 3, FlightsLive(run));
        run.Step(1);
        Assert.True(dialog.GameObject.ActiveSelf);
        Assert.Equal(3, dialog.goTaskReceived.Count);

        // 20 more frames at most bring the time to about 1.6 s, past the last cell's end.
        Assert.True(run.StepUntil(() => dialog.EndAnim, FramesPerSecond / 3));
        Assert.All(dialog.goTaskReceived, c => Assert.Equal(1f, c.Transform.LocalScale.X, 3));
        // The objects are copied out before closing, so they can still be checked once the dialog
        // has given up its cells.
        var cells = dialog.goTaskReceived.Select(c => c.GameObject).ToList();
        run.Pointer.KeyPress(KeyCode.Escape);
        run.Step(20);
        Assert.False(dialog.GameObject.ActiveSelf);
        Assert.All(cells, c => Assert.False(ObjectPool.Instance.IsSpawned(c)));
        Assert.Equal(1, ends);
        Assert.Empty(dialog.EndAnimComplete);

        // Nothing more is paid by closing, and the end handlers ran once.
        Assert.Equal(coins + 150, Module.DrCoin.Value);
        run.Data.Wallet.GiveRewards(new List<ReceivedElement> { new(ReceivedType.Coin, 1, "") }, WalletSource.Reward);
        // One cell needs 0.2 + 0.4 = 0.6 s, so after a full second the back press is allowed to
        // close the dialog.
        run.Step(FramesPerSecond);
        dialog.OnBackPressed();
        run.Step(20);
        // The second closing must not call the handler again, since it was dropped after the
        // first.
        Assert.Equal(1, ends);
    }

    [Fact]
    public void Every_kind_is_credited_when_its_cell_is_built_even_if_the_player_never_confirms()
    {
        using var run = new SceneRun();
        var d = run.Data;
        const string skin = "KDM001Sk0001", seed = "KDM001Se0001", flower = "KDM001Fl0001", cat = "KDM001Ca0003";
        int gems = Module.DrGem.Value;
        int seeds = d.inventoryModel.GetNumberInventorysByID(seed, InventoryModel.KindSeed);
        int flowers = d.inventoryModel.GetNumberInventorysByID(flower, InventoryModel.KindFlower);
        // Achievements 161 to 165 in one-based numbering, at indexes 160 to 164; all five count
        // unlocked skins.
        var skinChain = Enumerable.Range(161, 5).Select(n => d.questModel.Achievement_Defaults[n - 1]).ToList();
        // ToList takes the numbers now. A lazy query would read them after the reward and compare
        // the new values with themselves.
        var before = skinChain.Select(a => a.Number).ToList();
        Assert.False(d.skinModel.FindByID(skin)!.Unlock);
        Assert.False(d.catModel.FindByID(cat)!.Unlock);

        run.Data.Wallet.GiveRewards(new List<ReceivedElement>
        {
            new(ReceivedType.Gem, 7, ""), new(ReceivedType.Seed, 2, seed), new(ReceivedType.Skin, 1, skin),
            new(ReceivedType.Cat, 1, cat), new(ReceivedType.Flower, 3, flower),
        }, WalletSource.Reward);
        // Waits only until the row is built; nothing is confirmed or closed before the credits are
        // checked.
        Assert.True(run.StepUntil(() => Popup_Received.Instance!.goTaskReceived.Count == 5, 30));

        Assert.Equal(gems + 7, Module.DrGem.Value);
        Assert.Equal(seeds + 2, d.inventoryModel.GetNumberInventorysByID(seed, InventoryModel.KindSeed));
        Assert.Equal(flowers + 3, d.inventoryModel.GetNumberInventorysByID(flower, InventoryModel.KindFlower));
        // The skin reward has to unlock the inventory entry and the skin model's entry alike.
        Assert.True(d.inventoryModel.FindByID(skin, InventoryModel.KindSkin)!.Unlock);
        Assert.True(d.skinModel.FindByID(skin)!.Unlock);
        // One new skin moves each tier of the chain forward by one, not only the tier currently
        // shown.
        Assert.Equal(before.Select(n => n + 1), skinChain.Select(a => a.Number));
        Assert.True(d.catModel.FindByID(cat)!.Unlock);

        // The amounts under the cards; a cat has none, so its tag is hidden.
        var cells = Popup_Received.Instance!.goTaskReceived;
        // Cells keep the order in which the rewards were given: gem, seed, skin, cat, flower.
        Assert.Equal(new[] { "7", "2", "1", "", "3" }, cells.Select(c => c.txtValue!.Value));
        Assert.False(cells[3].goValue!.ActiveSelf);
        Assert.Same(d.GameAssetModel.GetImageIconSeedByID(seed), cells[1].imgIcon!.Sprite);
    }

    /// <summary>
    /// Counts the live pooled copies of the flying sprite. Callers compare two readings, so flights
    /// already under way do not matter.
    /// </summary>
    private static int FlightsLive(SceneRun run) => ObjectPool.Instance.CountLive(run.Ui.sprFly!.GameObject);
}
