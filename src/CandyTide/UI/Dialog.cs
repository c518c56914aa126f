using System.Numerics;
using CandyTide.Engine.Core;
using CandyTide.Engine.Tweening;

namespace CandyTide.UI;

/// <summary>
/// A screen opened over what is showing: it pops in (scale 0 → 1.2 → 1) and out (1.2 → 0), 0.1 s each step, and
/// runs its opening or closing handlers when the animation ends. While either animation runs, open and close
/// requests are ignored.
/// </summary>
public abstract class Dialog : Behaviour
{
#pragma warning disable IDE1006 // the dialog's field names are part of the game's vocabulary
    /// <summary>Opening this dialog closes every dialog on the stack; closing it re-opens the one below.</summary>
    public bool isShowAlone = true;

    /// <summary>Run when the opening animation has finished; they stay attached until a caller replaces the list.</summary>
    public List<Action> OnOpenComplete = new() { static () => { } };

    public List<Action> OnCloseComplete = new() { static () => { } };

    /// <summary>The panel the animations scale; without one the dialog opens and closes at once.</summary>
    public RectTransform? popup;

    public Tween twOpen;

    public Tween twClose;
#pragma warning restore IDE1006

    public bool IsAnimating => twOpen.IsActive || twClose.IsActive;

    /// <summary>The creation hook; derived dialogs register themselves here.</summary>
    protected sealed override void Awake() => OnCreate();

    protected virtual void OnCreate()
    {
    }

    public virtual void Open()
    {
        if (twOpen.IsActive || twClose.IsActive)
        {
            return;
        }

        GameObject.SetActive(true);
        if (popup is null)
        {
            RunAll(OnOpenComplete);
            return;
        }

        popup.LocalScale = Vector3.Zero;
        twOpen = popup.DOScale(1.2f, 0.1f).OnComplete(() =>
        {
            twOpen = popup.DOScale(1f, 0.1f).OnComplete(() =>
            {
                RunAll(OnOpenComplete);
                twOpen = default;
            });
        });
    }

    public virtual void Close()
    {
        if (twOpen.IsActive || twClose.IsActive)
        {
            return;
        }

        if (popup is null)
        {
            GameObject.SetActive(false);
            RunAll(OnCloseComplete);
            return;
        }

        twClose = popup.DOScale(1.2f, 0.1f).OnComplete(() =>
        {
            twClose = popup.DOScale(0f, 0.1f).OnComplete(() =>
            {
                GameObject.SetActive(false);
                RunAll(OnCloseComplete);
                twClose = default;
            });
        });
    }

    public virtual void OnlyOneEventClose(Action action)
    {
        OnCloseComplete.Clear();
        OnCloseComplete.Add(action);
    }

    public virtual void OnBackPressed()
    {
        if (!twOpen.IsActive && !twClose.IsActive)
        {
            DialogManager.Instance?.CloseDialog(this);
        }
    }

    /// <summary>
    /// Ends a running close at once, as if its animation had played out (the stack uses it before opening again, so a
    /// dialog asked to open during its close never stays invisible on top).
    /// </summary>
    public void FinishClosing()
    {
        if (!twClose.IsActive)
        {
            return;
        }

        var running = twClose;
        running.Kill();
        popup?.DOKill();
        twClose = default;
        if (popup is not null)
        {
            popup.LocalScale = Vector3.Zero;
        }

        GameObject.SetActive(false);
        RunAll(OnCloseComplete);
    }

    /// <summary>A copy made from a template gets its own handler lists and its own panel.</summary>
    protected override void OnCloned(CloneContext context)
    {
        base.OnCloned(context);
        popup = context.RemapOrNull(popup);
        OnOpenComplete = new List<Action>(OnOpenComplete);
        OnCloseComplete = new List<Action>(OnCloseComplete);
        twOpen = default;
        twClose = default;
    }

    private static void RunAll(List<Action> handlers)
    {
        // A handler may replace the list it is in; walk a snapshot of the current entries.
        var snapshot = handlers.ToArray();
        foreach (var h in snapshot)
        {
            h();
        }
    }
}
