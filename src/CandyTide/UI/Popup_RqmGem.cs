using System.Globalization;
using CandyTide.Core;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Rendering;
using CandyTide.Engine.UI;
using CandyTide.Run;
using CandyTide.Services;

namespace CandyTide.UI;

/// <summary>
/// Turns gems into coins when coins run short. It opens over the screen that ran short, which stays open below it
/// and is refreshed after the exchange. Opened for gems that run short (<see cref="CallStartShortOfGems"/>) it shows
/// the gems missing and leads to the shop's gems instead.
/// </summary>
public sealed class Popup_RqmGem : Dialog<Popup_RqmGem>
{
    public static readonly Color Short = Color.Hex("#9d2325");

#pragma warning disable IDE1006 // the screen's field names are part of the game's vocabulary
    public UIButton? btnConfirm;
    public Image? imgConfirm;

    /// <summary>Sprite 0: the confirm button's live look; sprite 1: its disabled look.</summary>
    public Sprite?[] sprConfirm = new Sprite?[2];
    public Text? txtGem;
    public Text? txtCoin;
    public bool IsConfirm;
    public int nGem;
    public UIButton? btnClose;

    /// <summary>The title, the line of help and the picture of the card, which differ when gems are short.</summary>
    public Text? txtTitle;
    public Text? txtLine;
    public Image? imgCard;

    /// <summary>The button's face: pay the gems, or go to the shop.</summary>
    public GameObject? goPay;
    public GameObject? goShop;

    /// <summary>The card's pictures (coins, gems) and the confirm button's look when it leads to the shop.</summary>
    public Sprite? sprCoins;
    public Sprite? sprGems;
    public Sprite? sprShop;
#pragma warning restore IDE1006

    /// <summary>The shop's section of gems (as the gem counter's plus button opens it).</summary>
    public const int ShopGemSection = 1;

    public const string CoinsTitle = "Need Coins?";
    public const string CoinsLine = "Trade gems for the coins\nyou are missing!";
    public const string GemsTitle = "Need Gems?";
    public const string GemsLine = "You are short of gems.\nFind more in the shop!";

    /// <summary>Opened because gems ran short: the confirm button opens the shop at its gems.</summary>
    public bool ToShop { get; private set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!IsDestroyed)
        {
            btnClose?.SetUpEvent(OnBackPressed);
        }
    }

    public void CallStart(int NGemRqm)
    {
        ToShop = false;
        Face(CoinsTitle, CoinsLine, sprCoins);
        nGem = NGemRqm;
        btnConfirm?.SetUpEvent(ActionBtnConfirm);

        // Strictly fewer gems than held: holding exactly the price is not enough.
        IsConfirm = NGemRqm < Module.DrGem.Value;
        if (imgConfirm is not null && sprConfirm.Length > 1)
        {
            imgConfirm.Sprite = sprConfirm[IsConfirm ? 0 : 1];
        }

        if (txtGem is not null)
        {
            txtGem.Value = NGemRqm.ToString(CultureInfo.InvariantCulture);
            txtGem.Color = IsConfirm ? Color.White : Short;
        }

        if (btnConfirm is not null)
        {
            btnConfirm.Interactable = IsConfirm;
        }

        if (txtCoin is not null)
        {
            txtCoin.Value = (NGemRqm * Module.GemToCoin).ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// Gems ran short (<paramref name="NGemRqm"/> missing) for a treasure or a faster tree: no exchange, which would
    /// spend the few gems held on coins; the card shows the gems missing and the button opens the shop's gems.
    /// </summary>
    public void CallStartShortOfGems(int NGemRqm)
    {
        ToShop = true;
        Face(GemsTitle, GemsLine, sprGems);
        nGem = NGemRqm;
        IsConfirm = true;
        btnConfirm?.SetUpEvent(ActionBtnConfirm);
        if (btnConfirm is not null)
        {
            btnConfirm.Interactable = true;
        }

        if (imgConfirm is not null)
        {
            imgConfirm.Sprite = sprShop ?? (sprConfirm.Length > 0 ? sprConfirm[0] : null);
        }

        if (txtCoin is not null)
        {
            txtCoin.Value = NGemRqm.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void ActionBtnConfirm()
    {
        // While it pops in the panel could not close after paying, and would stay open with its button dead.
        if (IsAnimating)
        {
            return;
        }

        if (ToShop)
        {
            // This panel leaves the stack first, so the shop returns to the screen that ran short.
            IsConfirm = false;
            OnBackPressed();
            Popup_Shop.Instance?.Show();
            Popup_Shop.Instance?.CallStart(ShopGemSection);
            return;
        }

        if (IsConfirm)
        {
            // One exchange per opening: a second tap while the panel pops out must not pay again.
            IsConfirm = false;
            if (btnConfirm is not null)
            {
                btnConfirm.Interactable = false;
            }

            var sound = SoundManager.Instance;
            sound?.PlayFx(SoundId.GemsExchanged);
            GameData.Instance?.Wallet.Exchange(nGem, nGem * Module.GemToCoin);
            GameData.Instance?.RequestSave();
            if (Popup_Upgrade.Instance is { } upgrade)
            {
                upgrade.CallStart(upgrade.Type);
            }

            sound?.PlayFx(SoundId.GemsExchanged);
        }

        OnBackPressed();
    }

    private void Face(string title, string line, Sprite? card)
    {
        if (txtTitle is not null)
        {
            txtTitle.Value = title;
        }

        if (txtLine is not null)
        {
            txtLine.Value = line;
        }

        if (imgCard is not null && card is not null)
        {
            imgCard.Sprite = card;
        }

        goPay?.SetActive(!ToShop);
        goShop?.SetActive(ToShop);
    }

    protected override void OnCloned(CloneContext context)
    {
        base.OnCloned(context);
        txtTitle = context.RemapOrNull(txtTitle);
        txtLine = context.RemapOrNull(txtLine);
        imgCard = context.RemapOrNull(imgCard);
        goPay = context.RemapOrNull(goPay);
        goShop = context.RemapOrNull(goShop);
        btnConfirm = context.RemapOrNull(btnConfirm);
        imgConfirm = context.RemapOrNull(imgConfirm);
        sprConfirm = (Sprite?[])sprConfirm.Clone();
        txtGem = context.RemapOrNull(txtGem);
        txtCoin = context.RemapOrNull(txtCoin);
        btnClose = context.RemapOrNull(btnClose);
    }
}
