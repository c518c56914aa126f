using CandyTide.Engine.Core;
using CandyTide.Engine.Tweening;

namespace CandyTide.UI;

/// <summary>One day of the login calendar: claimed, today's (with its claim button), or still to come.</summary>
public sealed class TaskDayDaily : Behaviour
{
    /// <summary>Seconds of one beat of today's highlight.</summary>
    public const float FocusBeat = 0.6f;

#pragma warning disable IDE1006 // the cell's field names
    /// <summary>The day, 0 to 6.</summary>
    public int IDDay;

    /// <summary>The "claimed" mark.</summary>
    public GameObject? objClear;

    /// <summary>Today's highlight.</summary>
    public GameObject? objFocus;

    public UIButton? btnClaim;
#pragma warning restore IDE1006

    private Action? claim;

    /// <summary>Marks the cell for <paramref name="day"/> days claimed so far, today's reward taken or not.</summary>
    public void CheckInfo(int day, bool isReward)
    {
        if (IDDay < day)
        {
            objClear?.SetActive(true);
            return;
        }

        if (isReward)
        {
            return;
        }

        if (IDDay == day)
        {
            ShowFocus(true);
            if (btnClaim is not null)
            {
                btnClaim.GameObject.SetActive(true);
                btnClaim.Interactable = true;
                btnClaim.SetUpEvent(claim ??= Action_BtnClaim);
            }
        }
        else
        {
            objClear?.SetActive(false);
        }
    }

    public void Action_BtnClaim()
    {
        // One claim per day however fast the taps come: the button is off before anything is paid.
        if (btnClaim is { Interactable: false })
        {
            return;
        }

        if (btnClaim is not null)
        {
            btnClaim.Interactable = false;
            btnClaim.GameObject.SetActive(false);
        }

        ShowFocus(false);
        objClear?.SetActive(true);
        Popup_DailyLogin.Instance?.Action_Collect(IDDay);
    }

    // The highlight beats only while the calendar shows.
    protected override void OnEnable()
    {
        if (objFocus is { ActiveSelf: true })
        {
            ShowFocus(true);
        }
    }

    protected override void OnDisable()
    {
        if (objFocus is not null)
        {
            Tweens.Kill(objFocus.Transform);
        }
    }

    protected override void OnCloned(CloneContext context)
    {
        base.OnCloned(context);
        objClear = context.RemapOrNull(objClear);
        objFocus = context.RemapOrNull(objFocus);
        btnClaim = context.RemapOrNull(btnClaim);
        claim = null;
    }

    private void ShowFocus(bool on)
    {
        if (objFocus is null)
        {
            return;
        }

        Tweens.Kill(objFocus.Transform);
        objFocus.Transform.LocalScale = System.Numerics.Vector3.One;
        objFocus.SetActive(on);
        if (on)
        {
            objFocus.Transform.DOScale(1.06f, FocusBeat).SetLoops(-1, LoopType.Yoyo);
        }
    }
}
