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
/// and is refreshed after the exchange.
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
#pragma warning restore IDE1006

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

    public void ActionBtnConfirm()
    {
        // While it pops in the panel could not close after paying, and would stay open with its button dead.
        if (IsAnimating)
        {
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

    protected override void OnCloned(CloneContext context)
    {
        base.OnCloned(context);
        btnConfirm = context.RemapOrNull(btnConfirm);
        imgConfirm = context.RemapOrNull(imgConfirm);
        sprConfirm = (Sprite?[])sprConfirm.Clone();
        txtGem = context.RemapOrNull(txtGem);
        txtCoin = context.RemapOrNull(txtCoin);
        btnClose = context.RemapOrNull(btnClose);
    }
}
