/*
 * Dresses, pets, feeds and taps the cats of a live SceneRun, then reads back their state. Each
 * test builds its own run through TwoCats, advances it by frames with Step, and disposes it at the
 * end. Cats are reached through the run or the CatManager singleton, so a run must exist before
 * SecondCat is read. Looks are checked through LookParts, whose order counts, and through the
 * combined skin that the skeleton wears. Action tests depend on how many frames an animation
 * lasts, so changed animation lengths call for changed step counts.
 */
using CandyTide.Catalog;
using CandyTide.Engine.Platform;
using CandyTide.Run;
using CandyTide.Services;

namespace CandyTide.Tests.Run;

/// <summary>The cats on the ship: dressing, their one-shot actions, their looks and the cat dialog.</summary>
public class CatTests
{
    /// <summary>
    /// The id TwoCats unlocks and SecondCat looks up; it is also the suffix of the body part
    /// expected inside the rescue bubble.
    /// </summary>
    private const string Second = "KDM001Ca0002";

    /// <summary>
    /// The callback edits the run's data to put a second cat aboard and to make one more skin
    /// wearable. The caller owns the run and must dispose it.
    /// </summary>
    private static SceneRun TwoCats() => new(prepare: d =>
    {
        d.catModel.FindByID(Second)!.Unlock = true;
        d.skinModel.UnlockSkinID("KDM001Sk0003");
    });

    /// <summary>
    /// Looked up afresh at each access, so it belongs to the current run; a test keeps the result
    /// in a local once its run exists.
    /// </summary>
    private static CatControl SecondCat => CatManager.Instance!.GetCatControlByID(Second)!;

    [Fact]
    public void A_skin_moves_to_its_new_wearer_and_the_no_skin_tile_leaves_the_main_cat_its_gear_and_hook()
    {
        using var run = TwoCats();
        var main = run.MainCat;
        var other = SecondCat;
        Assert.NotSame(main, other);
        CatManager.Instance!.SetSkinCat(main, "KDM001Sk0002");
        Assert.Equal("KDM001Sk0002", main.resource!.IDSkin);

        // A skin has one wearer at a time: giving it to the second cat must also reset the main
        // cat to NoSkin, with no separate call.
        CatManager.Instance.SetSkinCat(other, "KDM001Sk0002");
        Assert.Equal(Cat.NoSkin, main.resource.IDSkin);
        Assert.Equal("KDM001Sk0002", other.resource!.IDSkin);
        Assert.Contains("Hat/03", other.mixAndMatchSkin!.LookParts());

        // The main cat first puts on another skin, so that NoSkin has something to take off.
        // Neither step may strip the second cat of the skin it took over.
        CatManager.Instance.SetSkinCat(main, "KDM001Sk0003");
        CatManager.Instance.SetSkinCat(main, Cat.NoSkin);
        Assert.Equal("KDM001Sk0002", other.resource.IDSkin);
        // The part names end in the hook's level, so the expected names are built from the data
        // and not from a fixed number.
        int hook = run.Data.shipModel.HookOnMap!.Level;
        Assert.Equal(new[] { "Gear/L" + hook, "Hook/L" + hook, "Base/KDM001Ca0001" }, main.mixAndMatchSkin!.LookParts());
    }

    [Fact]
    public void A_look_worn_again_is_the_one_made_before_and_a_changed_look_is_made_anew()
    {
        using var run = TwoCats();
        var look = run.MainCat.mixAndMatchSkin!;
        // The arguments are clothes, hat, whether the hook hangs, and the gear's level: 2, 3,
        // true, 1 gives Clothes/02, Hat/03, Hook/L1 and Gear/L1.
        look.SetSkin(2, 3, true, 1);
        var hooked = look.characterSkin!;
        look.SetSkin(false);
        var bare = look.characterSkin!;
        Assert.NotSame(hooked, bare);
        Assert.True(hooked.Count > bare.Count);

        // The cast switches the hanging hook on and off every run: nothing is made again.
        look.SetSkin(true);
        Assert.Same(hooked, look.characterSkin);
        look.SetSkin(false);
        Assert.Same(bare, look.characterSkin);

        // Only the clothes differ from the bare look, 5 in place of 2, so a cache that ignored the
        // clothes would wrongly hand back the old skin.
        look.SetSkin(5, 3, false, 1);
        Assert.NotSame(bare, look.characterSkin);
        Assert.Equal(new[] { "Clothes/05", "Gear/L1", "Hat/03", "Base/KDM001Ca0001" }, look.LookParts());
        // Equal entry counts tie the skin the skeleton wears to the newly assembled one.
        Assert.Equal(look.characterSkin!.Count, look.skeletonAnimation!.Skeleton.Skin!.Count);
    }

    [Fact]
    public void Looks_are_assembled_clothes_gear_hat_hook_then_body_and_under_water_the_bubble_then_the_body()
    {
        using var run = TwoCats();
        var look = run.MainCat.mixAndMatchSkin!;
        look.SetSkin(2, 3, true, 1);
        Assert.Equal(new[] { "Clothes/02", "Gear/L1", "Hat/03", "Hook/L1", "Base/KDM001Ca0001" }, look.LookParts());
        Assert.Equal("character-combined", run.MainCat.anim!.bone!.Skeleton.Skin!.Name);
        // An index of -1 leaves its part out: no clothes and no gear, while the hat and the body
        // remain.
        look.SetSkin(-1, 11, false, -1);
        Assert.Equal(new[] { "Hat/11", "Base/KDM001Ca0001" }, look.LookParts());

        run.PlayToClimb();
        var cat = run.Swimming();
        // The swimming element is restarted as a rescue, so its picture must change from goItem[0]
        // to goItem[1], and its look becomes the bubble with the second cat's body inside.
        cat.CallStart(run.Data.elementModel.FindByID("KDM001Rc0002")!, -20f);
        Assert.Equal(new[] { "Bubble/Shell", "Base/" + Second }, cat.matchSkin!.LookParts());
        Assert.True(cat.goItem[1].ActiveSelf && !cat.goItem[0].ActiveSelf && !cat.particle!.GameObject.ActiveSelf);
        Assert.Equal("bubble-combined", cat.matchSkin.skeletonAnimation!.Skeleton.Skin!.Name);
    }

    [Fact]
    public void Petting_a_bathing_cat_switches_to_petting_and_its_end_clears_both_flags()
    {
        using var run = TwoCats();
        var cat = SecondCat;
        cat.Bath();
        Assert.True(cat.IsBath);
        Assert.Equal("Bath", cat.anim!.currentAnimation);
        Assert.Contains((SoundId.CatBath, false), SoundManager.Requested);
        run.Step(30);
        cat.Pet();
        Assert.Equal("Petting", cat.anim.currentAnimation);
        // Petting takes over the animation but leaves the bath flag up, so both are set until the
        // petting ends.
        Assert.True(cat.IsPet && cat.IsBath);
        // The bath is now 90 frames old and the petting 60. The petting must still be running here
        // and be over within the next 20 frames.
        run.Step(60);
        Assert.True(cat.IsPet, "the bath's end must not end the petting");
        run.Step(20);
        Assert.False(cat.IsPet || cat.IsBath || cat.IsEating);
        Assert.StartsWith("Idle", cat.anim.currentAnimation);
    }

    [Fact]
    public void Asking_an_eating_cat_to_eat_again_schedules_nothing_and_its_flag_stays_until_the_first_end()
    {
        using var run = TwoCats();
        var cat = SecondCat;
        cat.Eating();
        // The track entry serves as the identity of this one meal; a restarted animation would put
        // a different entry on track 0.
        var entry = cat.anim!.bone!.AnimationState.GetCurrent(0);
        run.Step(30);
        cat.Eating();
        // Clearing the flag by hand shows that the flag alone does not decide: the third call must
        // still leave the running animation as it is.
        cat.IsEating = false;
        cat.Eating();
        Assert.Same(entry, cat.anim.bone.AnimationState.GetCurrent(0));
        // The first meal is 61 frames old here, whereas one begun by the later calls would be only
        // 31.
        run.Step(31);
        Assert.False(cat.IsEating);
        Assert.StartsWith("Idle", cat.anim.currentAnimation);
    }

    [Fact]
    public void A_tap_on_a_cat_zooms_on_it_and_opens_its_dialog_whose_tiles_dress_it_and_the_back_key_zooms_out()
    {
        using var run = TwoCats();
        var cat = SecondCat;
        var cam = Engine.Rendering.Camera.Main!;
        // Kept from before the tap, because closing the dialog must bring back exactly this size.
        float fitted = cam.OrthographicSize;
        // The tap is aimed 0.6 units above the cat's own point.
        run.TapWorld(cat.trfCat!.Position + new System.Numerics.Vector3(0, 0.6f, 0));
        Assert.False(run.Ui.UIBase!.ActiveSelf);
        run.Step(15);
        Assert.Equal(CameraInput.ZoomSize, cam.OrthographicSize, 3);
        var dialog = DialogCat.Instance!;
        Assert.True(dialog.GameObject.ActiveInHierarchy);
        Assert.Same(cat, dialog.cat);
        Assert.Equal("UI", cat.mixAndMatchSkin!.mesh!.SortingLayerName);
        var skins = run.Data.skinModel.SkinsOnMap;
        // There is one tile more than there are skins, because the NoSkin tile stands first; the
        // content's width must count it too.
        Assert.Equal(skins.Count + 1, dialog.goTaskSkins.Count);
        Assert.Equal(DialogCat.TileWidth * (skins.Count + 1), dialog.content!.SizeDelta.X);
        Assert.Equal(Cat.NoSkin, dialog.goTaskSkins[0].IDSkin);
        Assert.True(dialog.goTaskSkins[0].imgToogle!.ActiveSelf);
        // Skip(1) passes over the NoSkin tile. First throws when no skin is locked, so the map
        // must keep at least one locked skin.
        var locked = dialog.goTaskSkins.Skip(1).First(t => !t.resource!.Unlock);
        Assert.False(locked.btnChoose!.Interactable);
        Assert.Equal(Engine.Common.Color.Black, locked.imgSkin!.Color);

        // The tapped tile must be the skin TwoCats unlocked, since a locked tile's button is not
        // interactable.
        Assert.Equal("KDM001Sk0003", dialog.goTaskSkins[1].IDSkin);
        run.Pointer.Tap(SceneRun.ScreenOf(dialog.goTaskSkins[1].rectTask!));
        run.Step(2);
        Assert.Equal("KDM001Sk0003", cat.resource!.IDSkin);
        Assert.Contains("Clothes/12", cat.mixAndMatchSkin!.LookParts());
        Assert.True(dialog.goTaskSkins[1].imgToogle!.ActiveSelf && !dialog.goTaskSkins[0].imgToogle!.ActiveSelf);

        run.Pointer.KeyPress(KeyCode.Escape);
        run.Step(15);
        Assert.False(dialog.GameObject.ActiveInHierarchy);
        Assert.Equal(fitted, cam.OrthographicSize, 3);
        Assert.Equal("Ship", cat.mixAndMatchSkin.mesh.SortingLayerName);
        Assert.True(run.Ui.UIBase.ActiveSelf);
    }
}
