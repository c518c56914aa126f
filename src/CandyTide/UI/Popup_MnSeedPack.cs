/*
 * Shows what a seed box may give, either for sale or just to look at. CallStart fills the title
 * and three ranges from the pack's box and leaves one of two buttons active: the price button when
 * selling, the confirm button otherwise. Close and confirm both go through OnBackPressed.
 * CallStart does not call Show itself.
 */
using System.Globalization;
using CandyTide.Catalog;
using CandyTide.Engine.Core;
using CandyTide.Engine.UI;

namespace CandyTide.UI;

/// <summary>A seed box's details over the shop: the seeds, gems and coins it may give, and its price button.</summary>
public sealed class Popup_MnSeedPack : Dialog<Popup_MnSeedPack>
{
#pragma warning disable IDE1006 // the dialog's field names
    public ProductButton? btnBuy;
    public UIButton? btnConfirm;
    public UIButton? btnClose;
    public Text? txtTitle;
    public Text? txtSeed;
    public Text? txtGem;
    public Text? txtCoin;
    public PackEvent? resource;
#pragma warning restore IDE1006

    protected override void OnCreate()
    {
        base.OnCreate();
        // The base call can leave this instance destroyed, in which case its buttons are not
        // wired.
        if (!IsDestroyed)
        {
            btnClose?.SetUpEvent(OnBackPressed);
            btnConfirm?.SetUpEvent(OnBackPressed);
        }
    }

    /// <summary>The box's ranges (as what can come out: 3-5); <paramref name="flag"/> false to sell it, true only to show it.</summary>
    public void CallStart(PackEvent pack, bool flag)
    {
        resource = pack;
        if (txtTitle is not null)
        {
            txtTitle.Value = pack.NameInGame;
        }

        // The price button is bound to the pack's name and ID only when it is about to be shown;
        // in show-only mode it keeps its earlier binding but is inactive.
        if (!flag)
        {
            btnBuy?.CallStart(pack.Name, pack.ID);
        }

        btnBuy?.GameObject.SetActive(!flag);
        btnConfirm?.GameObject.SetActive(flag);
        var box = pack.Box;
        Range(txtSeed, box.BeginSeed, box.EndSeed);
        Range(txtGem, box.BeginGem, box.EndGem);
        Range(txtCoin, box.BeginCoin, box.EndCoin);
    }

    /// <summary>
    /// Writes "begin-highest" with invariant digits; the upper number comes from
    /// PackEventModel.Highest, not straight from end. A begin of 3 with a highest of 5 reads "3-5".
    /// </summary>
    private static void Range(Text? text, int begin, int end)
    {
        if (text is not null)
        {
            var c = CultureInfo.InvariantCulture;
            text.Value = begin.ToString(c) + "-" + PackEventModel.Highest(begin, end).ToString(c);
        }
    }

    protected override void OnCloned(CloneContext context)
    {
        base.OnCloned(context);
        btnBuy = context.RemapOrNull(btnBuy);
        btnConfirm = context.RemapOrNull(btnConfirm);
        btnClose = context.RemapOrNull(btnClose);
        txtTitle = context.RemapOrNull(txtTitle);
        txtSeed = context.RemapOrNull(txtSeed);
        txtGem = context.RemapOrNull(txtGem);
        txtCoin = context.RemapOrNull(txtCoin);
        // A clone holds no pack until its own CallStart.
        resource = null;
    }
}
