/*
 * Hands out balances and items, resets tutorials, and flips a stored switch that makes house ads
 * fail to load. OnCreate wires the buttons to their handlers, and CallStart clears the result line
 * and redraws the switch. The grants go through the wallet under WalletSource.Developer and, like
 * the tutorial reset, end in Finish; without a GameData instance they return with nothing changed
 * and no message. The ad switch stays outside the game data: its state is read back from
 * PlayerPrefs whenever needed, so the dialog keeps no copy of it.
 */
using CandyTide.Catalog;
using CandyTide.Core;
using CandyTide.Engine.Core;
using CandyTide.Engine.Rendering;
using CandyTide.Engine.Storage;
using CandyTide.Engine.UI;

namespace CandyTide.UI;

/// <summary>
/// The developer tools, opened from the profile by typing the developer code as the name: coins and gems, flowers,
/// seeds, every skin, the tutorials played again, and the house-ad network's failure switch.
/// </summary>
public sealed class Popup_ToolGame : Dialog<Popup_ToolGame>
{
    /// <summary>
    /// Credited once as coins and once as gems. CoinGemDone spells the number out by hand, so
    /// change the two together.
    /// </summary>
    public const int CoinGemAmount = 10000;

    /// <summary>The house-ad network's failure switch: the preference the advertising bridge reads.</summary>
    public const string HouseAdFailureKey = Services.LovinAdsManager.FailLoadsKey;

    public const string CoinGemDone = "+10,000 coins and gems";
    /// <summary>
    /// The 10 here is only text: Grant passes the wallet a kind and no quantity, so this line and
    /// the seed one must be kept in step with GrantAll.
    /// </summary>
    public const string FlowerDone = "+10 of every flower";
    public const string SeedDone = "+10 of every seed";
    public const string SkinDone = "Every skin unlocked";
    public const string TutorialDone = "The tutorials will play again";
    public const string AdsFailOn = "House ads now fail to load";
    public const string AdsFailOff = "House ads load again";

#pragma warning disable IDE1006 // the screen's field names
    public UIButton? btnAddCoinGem;
    public UIButton? btnAddFlower;
    public UIButton? btnAddSeed;
    public UIButton? btnUnlockFullSkin;
    public UIButton? btnLockTutorial;
    public UIButton? btnAdsFail;
    public Image? imAdsFail;

    /// <summary>The switch's sprites: [0] off, [1] on.</summary>
    public Sprite?[] sprSwitch = new Sprite?[2];

    /// <summary>What the last button did.</summary>
    public Text? txtDone;
    public UIButton? btnClose;
#pragma warning restore IDE1006

    protected override void OnCreate()
    {
        base.OnCreate();
        // The base call can leave this dialog destroyed, in which case no button is wired.
        if (IsDestroyed)
        {
            return;
        }

        btnAddCoinGem?.SetUpEvent(ActionBtnAddCoinGem);
        btnAddFlower?.SetUpEvent(ActionBtnAddFlower);
        btnAddSeed?.SetUpEvent(ActionBtnAddSeed);
        btnUnlockFullSkin?.SetUpEvent(ActionBtnUnlockFullSkin);
        btnLockTutorial?.SetUpEvent(ActionBtnLockTutorial);
        btnAdsFail?.SetUpEvent(ActionBtnAdsFail);
        btnClose?.SetUpEvent(OnBackPressed);
    }

    /// <summary>True while the house-ad network is told to fail.</summary>
    public static bool AdsFail => PlayerPrefs.Store is not null && PlayerPrefs.GetInt(HouseAdFailureKey) != 0;

    public void CallStart()
    {
        Done("");
        ShowSwitch();
    }

    public void ActionBtnAddCoinGem()
    {
        if (GameData.Instance is not { } data)
        {
            return;
        }

        data.Wallet.Credit(ReceivedType.Coin, CoinGemAmount, "", WalletSource.Developer);
        data.Wallet.Credit(ReceivedType.Gem, CoinGemAmount, "", WalletSource.Developer);
        Finish(data, CoinGemDone);
    }

    public void ActionBtnAddFlower() => Grant(InventoryModel.KindFlower, FlowerDone);

    public void ActionBtnAddSeed() => Grant(InventoryModel.KindSeed, SeedDone);

    public void ActionBtnUnlockFullSkin() => Grant(InventoryModel.KindSkin, SkinDone);

    public void ActionBtnLockTutorial()
    {
        if (GameData.Instance is not { } data)
        {
            return;
        }

        // The states are written straight onto the model, not through the wallet, so it is Finish
        // that asks for them to be saved.
        var t = data.tutorialModel;
        t.tut_StartGame.State = STATE_TUT.Locked;
        t.tut_PickHook.State = STATE_TUT.Locked;
        t.tut_NextMap.State = STATE_TUT.Locked;
        t.tut_HookDownCandy.State = STATE_TUT.Locked;
        t.tut_TreePot.State = STATE_TUT.Locked;
        t.tut_Upgrade.State = STATE_TUT.Locked;

        // The first and second runs' tutorials start from the hook drops counted since; without this they never would.
        t.hooked = 0;
        Module.Action_NoticeCheck();
        Finish(data, TutorialDone);
    }

    /// <summary>Flips the house-ad network's failure switch (a preference, kept at once).</summary>
    public void ActionBtnAdsFail()
    {
        // Read before anything is written, since AdsFail reflects the stored value. With 0 stored,
        // on becomes true, 1 is stored, and ShowSwitch then reads it back and picks sprite 1.
        bool on = !AdsFail;
        // A live ads manager is told directly; without one, only the preference is set. The redraw
        // below rereads that preference, so it must be up to date by then.
        if (Services.LovinAdsManager.Instance is { } ads)
        {
            ads.SetFailLoads(on);
        }
        else
        {
            PlayerPrefs.SetInt(HouseAdFailureKey, on ? 1 : 0);
        }

        ShowSwitch();
        Done(on ? AdsFailOn : AdsFailOff);
    }

    protected override void OnCloned(CloneContext context)
    {
        base.OnCloned(context);
        btnAddCoinGem = context.RemapOrNull(btnAddCoinGem);
        btnAddFlower = context.RemapOrNull(btnAddFlower);
        btnAddSeed = context.RemapOrNull(btnAddSeed);
        btnUnlockFullSkin = context.RemapOrNull(btnUnlockFullSkin);
        btnLockTutorial = context.RemapOrNull(btnLockTutorial);
        btnAdsFail = context.RemapOrNull(btnAdsFail);
        imAdsFail = context.RemapOrNull(imAdsFail);
        // Gives the copy its own array, so replacing a sprite in one dialog leaves the other
        // alone; the sprites themselves stay shared.
        sprSwitch = (Sprite?[])sprSwitch.Clone();
        txtDone = context.RemapOrNull(txtDone);
        btnClose = context.RemapOrNull(btnClose);
    }

    /// <summary>
    /// Expects one of the InventoryModel kinds. The notice check comes after the grant so that it
    /// sees the new items.
    /// </summary>
    private void Grant(int kind, string done)
    {
        if (GameData.Instance is not { } data)
        {
            return;
        }

        data.Wallet.GrantAll(kind, WalletSource.Developer);
        Module.Action_NoticeCheck();
        Finish(data, done);
    }

    private void Finish(GameData data, string done)
    {
        data.RequestSave();
        Done(done);
    }

    private void Done(string text)
    {
        if (txtDone is not null)
        {
            txtDone.Value = text;
        }
    }

    private void ShowSwitch()
    {
        // Both looks must be present, as index 1 may be read; with a shorter array the image keeps
        // its current sprite.
        if (imAdsFail is not null && sprSwitch.Length > 1)
        {
            imAdsFail.Sprite = sprSwitch[AdsFail ? 1 : 0];
        }
    }
}
