/*
 * Shows one skin's picture and name, both handed in by the caller through CallStart, so it looks
 * nothing up itself; close and confirm both end in OnBackPressed.
 */
using CandyTide.Engine.Core;
using CandyTide.Engine.Rendering;
using CandyTide.Engine.UI;

namespace CandyTide.UI;

/// <summary>The skin a pack brought, shown once its rewards have been collected.</summary>
public sealed class Popup_MnSkinCollect : Dialog<Popup_MnSkinCollect>
{
#pragma warning disable IDE1006 // the dialog's field names
    public Image? imgIcon;
    public Text? txtName;
    public UIButton? btnConfirm;
    public UIButton? btnClose;
#pragma warning restore IDE1006

    protected override void OnCreate()
    {
        base.OnCreate();
        // Wiring is skipped when the base call has left this instance destroyed.
        if (!IsDestroyed)
        {
            btnClose?.SetUpEvent(OnBackPressed);
            btnConfirm?.SetUpEvent(OnBackPressed);
        }
    }

    public void CallStart(Sprite? sprite, string name)
    {
        if (imgIcon is not null)
        {
            // A null sprite is assigned too, so the picture of an earlier skin does not stay.
            imgIcon.Sprite = sprite;
        }

        if (txtName is not null)
        {
            txtName.Value = name;
        }
    }

    protected override void OnCloned(CloneContext context)
    {
        // The base remaps its own state first; the fields below then point at the clone's children
        // instead of the source's.
        base.OnCloned(context);
        imgIcon = context.RemapOrNull(imgIcon);
        txtName = context.RemapOrNull(txtName);
        btnConfirm = context.RemapOrNull(btnConfirm);
        btnClose = context.RemapOrNull(btnClose);
    }
}
