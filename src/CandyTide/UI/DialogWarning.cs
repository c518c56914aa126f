/*
 * Fades a warning text in a loop and closes the dialog after one second; CallStart starts both,
 * and the delayed callback ends the loop.
 */
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Tweening;
using CandyTide.Engine.UI;

namespace CandyTide.UI;

/// <summary>A short-lived warning: its text blinks and the dialog closes itself after one real second.</summary>
public sealed class DialogWarning : Dialog<DialogWarning>
{
#pragma warning disable IDE1006
    public Text? txtWarning;

    public Color colEnd = new(1, 1, 1, 0);

    public Tween twe;
#pragma warning restore IDE1006

    protected override void OnCloned(CloneContext context)
    {
        base.OnCloned(context);
        txtWarning = context.RemapOrNull(txtWarning);
        // The clone drops the source's tween handle, so its own Kill cannot reach the source's
        // delayed call.
        twe = default;
    }

    public void CallStart()
    {
        if (txtWarning is not null)
        {
            // A loop count of -1 never ends by itself; the callback below kills it.
            txtWarning.DOColor(colEnd, 0.2f).SetLoops(-1, LoopType.Restart);
        }

        twe = Tweens.DelayedCall(1f, () =>
        {
            OnBackPressed();
            if (txtWarning is not null)
            {
                txtWarning.DOKill();
            }

            twe.Kill();
        }, unscaled: true);
    }
}
