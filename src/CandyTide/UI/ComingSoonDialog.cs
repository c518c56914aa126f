using CandyTide.Engine.Core;
using CandyTide.Engine.UI;

namespace CandyTide.UI;

/// <summary>
/// A screen still to come: a small panel with the screen's name, a friendly line and a close button. It opens and
/// closes like every dialog, so each button leading to it works; the screen's own issue replaces it.
/// </summary>
public abstract class ComingSoonDialog<T> : Dialog<T>
    where T : ComingSoonDialog<T>
{
#pragma warning disable IDE1006
    public Text? txtTitle;

    public UIButton? btnClose;

    public UIButton? btnOk;
#pragma warning restore IDE1006

    protected override void OnCreate()
    {
        base.OnCreate();
        if (IsDestroyed)
        {
            return;
        }

        btnClose?.SetUpEvent(OnBackPressed);
        btnOk?.SetUpEvent(OnBackPressed);
    }

    protected override void OnCloned(CloneContext context)
    {
        base.OnCloned(context);
        txtTitle = context.RemapOrNull(txtTitle);
        btnClose = context.RemapOrNull(btnClose);
        btnOk = context.RemapOrNull(btnOk);
    }
}
