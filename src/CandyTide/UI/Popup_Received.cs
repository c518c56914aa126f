using System.Numerics;
using CandyTide.Core;
using CandyTide.Engine.Core;
using CandyTide.Engine.Pooling;
using CandyTide.Engine.Tweening;
using CandyTide.Run;
using CandyTide.Services;

namespace CandyTide.UI;

/// <summary>
/// The one rewards dialog: the rewards pop in one after another, each credited as its cell is built; confirming
/// flies them to the main screen's counters. It cannot be closed before every cell has popped in.
/// </summary>
public sealed class Popup_Received : Dialog<Popup_Received>
{
    /// <summary>Width of one cell in the row.</summary>
    public const float CellWidth = 177f;

    public const float RowHeight = 188f;

    /// <summary>Seconds of one cell's pop (up to 1.2, back to 1).</summary>
    public const float PopStep = 0.2f;

#pragma warning disable IDE1006 // the dialog's field names
    /// <summary>The reward-cell template (pooled).</summary>
    public TaskReceived? taskTemplate;

    /// <summary>The row of cells.</summary>
    public RectTransform? content;

    /// <summary>The widest the row may be drawn; a longer row is scaled down to fit the panel.</summary>
    public float maxRowWidth = 900f;

    public UIButton? btnConfirm;

    public List<TaskReceived> goTaskReceived = new();

    /// <summary>The rewards shown.</summary>
    public List<ReceivedElement> receiveds = new();

    /// <summary>Run once when the dialog has finished closing, then emptied; callers append to it.</summary>
    public List<Action> EndAnimComplete = new();

    /// <summary>The next cell to pop in.</summary>
    public int indexReceived;

    /// <summary>Every cell has popped in.</summary>
    public bool EndAnim;
#pragma warning restore IDE1006

    private Action? animUI;
    private Action? popBack;
    private Action? popped;
    private Action? runEnd;
    private Action<List<ReceivedElement>>? showReceived;
    private Wallet? wallet;

    // Heard for the dialog's whole life, hidden or not: it opens itself when rewards are handed over.
    protected override void OnCreate()
    {
        base.OnCreate();
        if (IsDestroyed)
        {
            return;
        }

        showReceived ??= ShowAndStart;
        wallet = GameData.Instance?.Wallet;
        if (wallet is not null)
        {
            wallet.RewardsToShow += showReceived;
        }

        btnConfirm?.SetUpEvent(ActionBtnConfirm);
    }

    protected override void OnDestroy()
    {
        if (wallet is not null)
        {
            wallet.RewardsToShow -= showReceived;
            wallet = null;
        }

        GameData.Instance?.ReleaseSaves(this);
        base.OnDestroy();
    }

    /// <summary>
    /// Sets the rewards to show; they pop in once the dialog has popped in. They stay pending in the wallet until their
    /// cards are built, whoever handed them over.
    /// </summary>
    public void CallStart(List<ReceivedElement> list)
    {
        GameData.Instance?.Wallet.Hold(list, WalletSource.Reward);
        SoundManager.Instance?.PlayFx(SoundId.Rewards);
        indexReceived = 0;
        EndAnim = false;
        receiveds = list;

        // Nothing is saved between a claim and its credit, so a save never keeps the one without the other.
        GameData.Instance?.HoldSaves(this);
        OnOpenComplete.Clear();
        OnOpenComplete.Add(animUI ??= AnimUI);
    }

    /// <summary>Pops the next cell in (up to 1.2 and back, 0.4 s), then the one after, until all are in.</summary>
    public void AnimUI()
    {
        if (indexReceived == 0)
        {
            SetUI();
        }

        if (indexReceived >= goTaskReceived.Count)
        {
            EndAnim = true;
            return;
        }

        goTaskReceived[indexReceived].Transform.DOScale(1.2f, PopStep).OnComplete(popBack ??= PopBack);
    }

    /// <summary>The row anew: one cell per reward, each crediting its reward, all at scale 0 until they pop.</summary>
    public void SetUI()
    {
        ReturnCells();
        if (taskTemplate is null || content is null)
        {
            return;
        }

        var pool = ObjectPool.Instance;
        for (int i = 0; i < receiveds.Count; i++)
        {
            var cell = pool.Spawn(taskTemplate, content);
            cell.Transform.LocalScale = Vector3.Zero;
            if (cell.RectTransform is { } rt)
            {
                rt.AnchoredPosition = new Vector2((i + 0.5f) * CellWidth, 0f);
            }

            cell.CallStart(receiveds[i]);
            goTaskReceived.Add(cell);
        }

        if (GameData.Instance is { } data)
        {
            data.ReleaseSaves(this);
            data.RequestSave();
        }

        float width = CellWidth * goTaskReceived.Count;
        content.SizeDelta = new Vector2(width, RowHeight);
        float fit = width > maxRowWidth ? maxRowWidth / width : 1f;
        content.LocalScale = new Vector3(fit, fit, 1f);
    }

    /// <summary>The confirm button: every reward flies to its counter, then the dialog closes if it may.</summary>
    public void ActionBtnConfirm()
    {
        foreach (var cell in goTaskReceived)
        {
            cell.EffectCollect();
        }

        OnBackPressed();
    }

    /// <summary>Closes once every cell has popped in; the end handlers run when it has closed.</summary>
    public override void OnBackPressed()
    {
        if (!EndAnim)
        {
            return;
        }

        ReturnCells();
        Popup_Treasure.Instance?.animCollect?.SetActive(false);
        OnlyOneEventClose(runEnd ??= RunEndAnimComplete);
        base.OnBackPressed();
    }

    private void ShowAndStart(List<ReceivedElement> list)
    {
        Show();
        CallStart(list);
    }

    private void PopBack()
    {
        if (indexReceived < goTaskReceived.Count)
        {
            goTaskReceived[indexReceived].Transform.DOScale(1f, PopStep).OnComplete(popped ??= Popped);
        }
    }

    private void Popped()
    {
        if (indexReceived < goTaskReceived.Count)
        {
            Tweens.Kill(goTaskReceived[indexReceived].Transform);
        }

        indexReceived++;
        if (indexReceived >= goTaskReceived.Count)
        {
            EndAnim = true;
        }
        else
        {
            AnimUI();
        }
    }

    private void ReturnCells()
    {
        var pool = ObjectPool.Instance;
        foreach (var cell in goTaskReceived)
        {
            Tweens.Kill(cell.Transform);
            pool.Despawn(cell.GameObject);
        }

        goTaskReceived.Clear();
    }

    private void RunEndAnimComplete()
    {
        // Handlers appended while these run belong to the next closing.
        var handlers = EndAnimComplete.ToArray();
        EndAnimComplete.Clear();
        foreach (var h in handlers)
        {
            h();
        }
    }

    protected override void OnCloned(CloneContext context)
    {
        base.OnCloned(context);
        taskTemplate = context.RemapOrNull(taskTemplate);
        content = context.RemapOrNull(content);
        btnConfirm = context.RemapOrNull(btnConfirm);
        goTaskReceived = new List<TaskReceived>();
        receiveds = new List<ReceivedElement>();
        EndAnimComplete = new List<Action>();
        animUI = popBack = popped = runEnd = null;
        showReceived = null;
        wallet = null;
    }
}
