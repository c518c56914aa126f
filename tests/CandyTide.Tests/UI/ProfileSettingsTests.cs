/*
 * Runs the profile, settings and developer tools popups in a full SceneRun, tapping at the screen
 * positions of real buttons and typing through the key input. Rename and OpenSettings walk the
 * path from the main screen through the profile, and the tests then compare the widgets with the
 * game data and the static values in Module. Frames are stepped after each input, because popups,
 * focus and delayed storing need time to take effect. The name filter is also tested on its own
 * through CleanName.
 */
using System.Reflection;
using Module = CandyTide.Core.Module;
using CandyTide.Catalog;
using CandyTide.Core;
using CandyTide.Engine.Platform;
using CandyTide.Engine.Storage;
using CandyTide.Run;
using CandyTide.Tests.Run;
using CandyTide.UI;

namespace CandyTide.Tests.UI;

/// <summary>The profile, the settings and the developer tools in the real game, driven by the pointer and the keys.</summary>
public class ProfileSettingsTests
{
    /// <summary>The build's developer code, read as the game reads it.</summary>
    private static string Code => typeof(DeveloperCode).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(a => a.Key == DeveloperCode.MetadataKey).Value!;

    /// <summary>Opens the profile from the main screen's button and types <paramref name="name"/> over the name, ending with Enter.</summary>
    private static Popup_Profile Rename(SceneRun run, string name)
    {
        // Opens the profile only when it is missing or hidden, so a test can rename several times
        // in a row while it stays open.
        if (Popup_Profile.Instance is not { GameObject.ActiveSelf: true })
        {
            run.Pointer.Tap(SceneRun.ScreenOf(run.Ui.btnProfile!.rectTransform));
            run.Step(20);
        }

        var profile = Popup_Profile.Instance!;
        var field = profile.inpName!;
        run.Pointer.Tap(SceneRun.ScreenOf(field.RectTransform!));
        run.Step(2);
        // Without focus the keys below would not reach the field, so a missed tap fails here and
        // not later as a wrong name.
        Assert.True(field.IsFocused);
        // The length is read once, before anything is deleted, and gives one Backspace and one
        // frame per character. An empty field needs none.
        for (int i = field.Value.Length; i > 0; i--)
        {
            run.Pointer.KeyPress(KeyCode.Backspace);
            run.Step(1);
        }

        run.Pointer.Type(name);
        run.Step(1);
        run.Pointer.KeyPress(KeyCode.Enter);
        run.Step(20);
        return profile;
    }

    [Fact]
    public void A_typed_name_shows_on_the_main_screen_and_is_saved_and_the_developer_code_opens_the_tools_but_never_becomes_the_name()
    {
        using var run = new SceneRun();
        var profile = Rename(run, "Captain Mew");
        Assert.Equal("Captain Mew", run.Data.userModel.DBUser.Name);
        Assert.Equal("Captain Mew", run.Ui.txtName!.Value);
        // Either state will do: the save is still waiting, or it has been written and holds the
        // name.
        Assert.True(run.Data.SaveRequested || run.Host.Prefs.GetString(SaveKeys.SaveData).Contains("Captain Mew", StringComparison.Ordinal));

        // Letter case counts: the code with one letter changed is only a name.
        string other = char.IsUpper(Code[0]) ? char.ToLowerInvariant(Code[0]) + Code[1..] : char.ToUpperInvariant(Code[0]) + Code[1..];
        // Flipping the case of the first character gives a different string only if the code
        // starts with a letter; otherwise this would be the code itself and the tools would open.
        Rename(run, other);
        Assert.Equal(other, run.Data.userModel.DBUser.Name);
        Assert.False(Popup_ToolGame.Instance!.GameObject.ActiveSelf);

        Rename(run, Code);
        var tools = Popup_ToolGame.Instance!;
        Assert.True(tools.GameObject.ActiveSelf);
        Assert.True(profile.GameObject.ActiveSelf, "the tools open over the profile");
        // After the code is entered, the model, the field and the main screen all go back to the
        // last accepted name.
        Assert.Equal(other, run.Data.userModel.DBUser.Name);
        Assert.Equal(other, profile.inpName!.Value);
        Assert.Equal(other, run.Ui.txtName.Value);
    }

    /// <summary>
    /// Control characters are removed with nothing put in their place, so tab, U+0007 and U+0085
    /// vanish and the words close up. "ThirteenChars" has 13 characters and loses its last one. An
    /// empty name stays empty.
    /// </summary>
    [Theory]
    [InlineData("Kelp", "Kelp")]
    [InlineData("", "")]
    [InlineData("Tab\tand\u0007bell\u0085", "Tabandbell")]
    [InlineData("ThirteenChars", "ThirteenChar")]
    public void A_name_keeps_any_text_but_control_characters_up_to_twelve_characters(string typed, string kept)
    {
        Assert.Equal(kept, Popup_Profile.CleanName(typed));
    }

    [Fact]
    public void A_name_never_keeps_half_of_a_character_pair()
    {
        // One symbol made of two UTF-16 characters, so it takes two of the twelve places.
        const string Cat = "\ud83d\ude3a";
        // 3 + 4 × 2 + 1 = 12 characters, which just fits; the next case adds a thirteenth and
        // loses only that.
        Assert.Equal("Hi " + Cat + Cat + Cat + Cat + "!", Popup_Profile.CleanName("Hi " + Cat + Cat + Cat + Cat + "!"));
        Assert.Equal("Hi " + Cat + Cat + Cat + Cat + "!", Popup_Profile.CleanName("Hi " + Cat + Cat + Cat + Cat + "!?"));
        // "Hello Kel" is 9 characters and one pair makes 11. A second pair would need 13, so it is
        // dropped whole and the twelfth place stays empty.
        Assert.Equal("Hello Kel" + Cat, Popup_Profile.CleanName("Hello Kel" + Cat + Cat));
        // With 11 characters taken, only the first half of the pair would fit, so neither half is
        // kept.
        Assert.Equal("Hello Kelpy", Popup_Profile.CleanName("Hello Kelpy" + Cat));
        // Halves that arrive without their partner are removed wherever they stand.
        Assert.Equal("halfcut", Popup_Profile.CleanName("half\ud83dcut\ude3a"));
    }

    [Fact]
    public void The_developer_tools_grant_coins_gems_flowers_seeds_and_skins_through_the_wallet_replay_the_tutorials_and_flip_the_ad_switch()
    {
        using var run = new SceneRun();
        var d = run.Data;
        var changes = new List<WalletChange>();
        // Collects each wallet change, so that both the source and the number of grants can be
        // checked.
        d.Wallet.Changed += changes.Add;
        var tools = Popup_ToolGame.Instance!;
        tools.Show();
        tools.CallStart();
        run.Step(20);
        int coins = Module.DrCoin.Value, gems = Module.DrGem.Value;
        var flower = d.inventoryModel.Flowers[0];
        int flowers = flower.Number;
        // The last seed is watched where the first flower is, so a grant that stopped at the first
        // seed would be noticed.
        var seed = d.inventoryModel.Seeds[^1];
        int seeds = seed.Number;

        foreach (var button in new[] { tools.btnAddCoinGem, tools.btnAddFlower, tools.btnAddSeed, tools.btnUnlockFullSkin, tools.btnLockTutorial })
        {
            run.Pointer.Tap(SceneRun.ScreenOf(button!.rectTransform));
            run.Step(3);
        }

        Assert.Equal((coins + 10000, gems + 10000), (Module.DrCoin.Value, Module.DrGem.Value));
        Assert.Equal(flowers + 10, flower.Number);
        Assert.Equal(seeds + 10, seed.Number);
        // Skins are kept in two models, and unlocking must reach both.
        Assert.All(d.skinModel.Skins, s => Assert.True(s.Unlock));
        Assert.All(d.inventoryModel.Skins, s => Assert.True(s.Unlock));
        Assert.All(changes, c => Assert.Equal(WalletSource.Developer, c.Source));
        // One change each for coins and gems, then one per flower, seed and skin. Resetting the
        // tutorials must add none.
        Assert.Equal(2 + d.inventoryModel.Flowers.Count + d.inventoryModel.Seeds.Count + d.inventoryModel.Skins.Count, changes.Count);
        var t = d.tutorialModel;
        // Replaying the tutorials means putting each one back to the Locked state.
        Assert.All(new[] { t.tut_StartGame, t.tut_PickHook, t.tut_NextMap, t.tut_HookDownCandy, t.tut_TreePot, t.tut_Upgrade }, x => Assert.Equal(STATE_TUT.Locked, x.State));
        Assert.Equal(Popup_ToolGame.TutorialDone, tools.txtDone!.Value);

        Assert.False(Popup_ToolGame.AdsFail);
        run.Pointer.Tap(SceneRun.ScreenOf(tools.btnAdsFail!.rectTransform));
        run.Step(3);
        Assert.True(Popup_ToolGame.AdsFail);
        // The switch is also written to the preferences as 1, not only held in the static flag.
        Assert.Equal(1, PlayerPrefs.GetInt(Popup_ToolGame.HouseAdFailureKey));
        Assert.Same(tools.sprSwitch[1], tools.imAdsFail!.Sprite);
    }

    [Fact]
    public void The_music_slider_at_a_quarter_shows_25_is_heard_at_once_and_is_read_back_at_the_next_start()
    {
        using var run = new SceneRun();
        var settings = OpenSettings(run);
        Assert.Equal("100", settings.txtMusic!.Value);

        // A press a quarter of the way along the track.
        var slider = settings.slMusic!;
        // The handle's parent is the area it travels in, so a fraction of this width matches the
        // same fraction of the slider's value.
        var area = (Engine.Core.RectTransform)slider.HandleRect!.Parent!;
        Span<System.Numerics.Vector3> c = stackalloc System.Numerics.Vector3[4];
        area.GetWorldCorners(c);
        var canvas = slider.GetComponentInParent<Engine.UI.Canvas>()!;
        var left = canvas.WorldToScreenPoint(c[0]);
        var right = canvas.WorldToScreenPoint(c[2]);
        // Corners 0 and 2 are opposite each other, which gives both ends and the middle height.
        // With ends at 100 and 500 the press lands at x = 200.
        run.Pointer.Tap(new System.Numerics.Vector2(left.X + (right.X - left.X) * 0.25f, (left.Y + right.Y) / 2));
        run.Step(2);
        Assert.Equal(0.25f, slider.Value, 2);
        // The press comes only within two decimals of a quarter. Setting the exact value lets the
        // volume checks below compare for equality.
        settings.ChangeValueMusic(0.25f);
        Assert.Equal("25", settings.txtMusic.Value);
        // The playing volume follows at once, before the setting is stored.
        Assert.Equal(0.25f, SoundInGame.Instance!.audioSource!.Volume);

        // Once the slider rests the value is stored; the sound effects follow their own slider.
        run.Step(30);
        Assert.Equal(0.25f, Module.Volume_Music);
        Assert.Equal(1f, Module.Volume_Sound);

        // The restarted game must take the value from storage, which is why the setting, the audio
        // source and the slider's text are all read again.
        using var again = run.Restart();
        Assert.Equal(0.25f, Module.Volume_Music);
        Assert.Equal(0.25f, SoundInGame.Instance!.audioSource!.Volume);
        Assert.Equal("25", OpenSettings(again).txtMusic!.Value);
    }

    [Fact]
    public void The_language_list_holds_English_alone_and_choosing_it_closes_the_list_and_changes_nothing_else()
    {
        using var run = new SceneRun();
        var settings = OpenSettings(run);
        Assert.Equal("English", settings.txtLanguage!.Value);
        run.Pointer.Tap(SceneRun.ScreenOf(settings.btnComboBoxLanguage!.rectTransform));
        run.Step(3);
        Assert.True(settings.gListItem!.ActiveSelf);
        // Single both checks that there is one entry and returns it.
        var entry = Assert.Single(settings.listGOTaskLanguage);
        Assert.Equal("English", entry.Language);

        // The back key closes the list first, then the screen.
        run.Pointer.KeyPress(KeyCode.Escape);
        run.Step(3);
        Assert.False(settings.gListItem.ActiveSelf);
        Assert.True(settings.GameObject.ActiveSelf);

        // Opening the list a second time must not append another English entry to the first.
        settings.ActionComboBoxLanguage();
        run.Step(2);
        Assert.Single(settings.listGOTaskLanguage);
        run.Pointer.Tap(SceneRun.ScreenOf(settings.listGOTaskLanguage[0].btn!.rectTransform));
        run.Step(3);
        Assert.False(settings.gListItem.ActiveSelf);
        Assert.Equal("English", Module.Language);
        Assert.Equal(new List<string> { "English" }, Module.Languages);
    }

    [Fact]
    public void Each_sign_in_button_only_blinks_the_short_warning_over_the_profile()
    {
        using var run = new SceneRun();
        run.Ui.ActionBtnProfile();
        run.Step(20);
        var profile = Popup_Profile.Instance!;
        foreach (var button in new[] { profile.btnConnectToFacebook, profile.btnConnectToGoogle, profile.btnConnectToIcloud })
        {
            run.Pointer.Tap(SceneRun.ScreenOf(button!.rectTransform));
            run.Step(3);
            Assert.True(DialogWarning.Instance!.GameObject.ActiveSelf);
            // The warning has to go away unaided within 120 frames, which also leaves it hidden
            // before the next button is tried.
            Assert.True(run.StepUntil(() => !DialogWarning.Instance.GameObject.ActiveSelf, 120));
            Assert.True(profile.GameObject.ActiveSelf);
        }
    }

    /// <summary>
    /// Settings are reached only through the profile here, so both popups are open afterwards. The
    /// active check makes a failed tap show up here and not in the calling test.
    /// </summary>
    private static Popup_Setting OpenSettings(SceneRun run)
    {
        run.Ui.ActionBtnProfile();
        run.Step(20);
        run.Pointer.Tap(SceneRun.ScreenOf(Popup_Profile.Instance!.btnSetting!.rectTransform));
        run.Step(30);
        var settings = Popup_Setting.Instance!;
        Assert.True(settings.GameObject.ActiveSelf);
        return settings;
    }
}
