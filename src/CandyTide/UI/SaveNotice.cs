using CandyTide.Core;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Rendering;
using CandyTide.Engine.Tweening;
using CandyTide.Engine.UI;
using CandyTide.Run;

namespace CandyTide.UI;

/// <summary>
/// Tells the player about their progress being kept: a banner slides down from the top with one line (a save that
/// failed, a store that could not be used, a saved game that could not be read, saving that works again), stays a
/// few seconds and slides back. Notices queue; each is shown once. It runs on real time, over every screen.
/// </summary>
public sealed class SaveNotice : Singleton<SaveNotice>
{
    public const float ShownSeconds = 4.5f;
    public const float SlideSeconds = 0.35f;

#pragma warning disable IDE1006
    public RectTransform? rectBanner;

    public Text? txtNotice;

    public Image? imgIcon;

    public Sprite? sprProblem;

    public Sprite? sprGood;

    /// <summary>The exclamation mark over the problem icon.</summary>
    public GameObject? goMark;

    /// <summary>Where the banner rests while shown (below the coin and gem counters), and while hidden above the screen.</summary>
    public float shownY = -235f;

    public float hiddenY = 260f;
#pragma warning restore IDE1006

    private readonly Queue<string> queue = new();
    private Action<string>? enqueue;
    private Action? hold;
    private Action? slideUp;
    private Action? done;

    /// <summary>The notice on screen, or null.</summary>
    public string? Showing { get; private set; }

    protected override void InitAwake()
    {
        enqueue ??= Enqueue;
        SaveHealth.Noticed += enqueue;
        foreach (string text in SaveHealth.TakePending())
        {
            queue.Enqueue(text);
        }

        if (rectBanner is not null)
        {
            rectBanner.AnchoredPosition = new System.Numerics.Vector2(rectBanner.AnchoredPosition.X, hiddenY);
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this) && enqueue is not null)
        {
            SaveHealth.Noticed -= enqueue;
        }

        base.OnDestroy();
    }

    protected override void Update()
    {
        if (Showing is null && queue.Count > 0)
        {
            ShowNext();
        }
    }

    private void Enqueue(string text)
    {
        // The same news twice in a row says nothing new.
        if (text != Showing && (queue.Count == 0 || !queue.Contains(text)))
        {
            queue.Enqueue(text);
        }
    }

    private void ShowNext()
    {
        Showing = queue.Dequeue();
        if (txtNotice is not null)
        {
            txtNotice.Value = Showing;
        }

        if (imgIcon is not null)
        {
            imgIcon.Sprite = Showing is SaveHealth.SavingAgainText or SaveHealth.CloudCopyText ? sprGood : sprProblem;
        }

        goMark?.SetActive(Showing != SaveHealth.SavingAgainText);

        Log.Info("Notice shown: " + Showing);
        if (rectBanner is null)
        {
            Showing = null;
            return;
        }

        SoundManager.Instance?.PlayOnCamera(Showing == SaveHealth.SavingAgainText ? 20 : 25);
        Tweens.Kill(rectBanner);
        rectBanner.DOAnchorPosY(shownY, SlideSeconds).SetEase(Ease.OutBack).SetUpdate(true).OnComplete(hold ??= Hold);
    }

    private void Hold() => Tweens.DelayedCall(ShownSeconds, slideUp ??= SlideUp, unscaled: true);

    private void SlideUp()
    {
        if (rectBanner is null)
        {
            Showing = null;
            return;
        }

        rectBanner.DOAnchorPosY(hiddenY, SlideSeconds).SetEase(Ease.InQuad).SetUpdate(true).OnComplete(done ??= Done);
    }

    private void Done()
    {
        if (rectBanner is not null)
        {
            Tweens.Kill(rectBanner);
        }

        Showing = null;
    }
}
