using System.Numerics;
using CandyTide.Catalog;
using CandyTide.Core;
using CandyTide.Engine.Core;
using CandyTide.Engine.Pooling;
using CandyTide.Engine.Rendering;
using CandyTide.Engine.Tweening;
using CandyTide.Engine.UI;
using CandyTide.Garden;

namespace CandyTide.UI;

/// <summary>
/// The garden: every tree pot in rows of three (locked slots after the last pot), the bar of held seeds in pages of
/// six, and the four tools. Everything is done by dragging a seed or a tool onto a pot; a tap on a growing pot offers
/// to make it grow faster. The pot timers run only while the garden shows.
/// </summary>
public sealed partial class Popup_TreePot : Dialog<Popup_TreePot>
{
    /// <summary>Height of one row of pots, and of the content with its first row and margins.</summary>
    public const float RowHeight = 510f;
    public const float ContentBase = 534f;

    public const int PotsPerRow = 3;

#pragma warning disable IDE1006 // the garden's field names
    public GameObject? tut;
    public UIButton? btnTut;
    public TaskHorizontalTree? rowTemplate;
    public RectTransform? contentTreePot;
    public List<TaskHorizontalTree> gTreePot = new();
    public Transform? tarWater;
    public Transform? tarHarvest;
    public Transform? tarCatching;
    public Transform? tarCancel;
    public UIDragDrop? uddWater;
    public UIDragDrop? uddHarvest;
    public UIDragDrop? uddCatching;
    public UIDragDrop? uddCancel;
    public List<TreePot> TreePots = new();
    public UIButton? btnClose;

    /// <summary>Opens the picture book of the trees.</summary>
    public UIButton? btnPreview;

    /// <summary>The pots' scroll view.</summary>
    public ScrollRect? scrollTreePot;
#pragma warning restore IDE1006

    private Action? hideTut;
    private Action? closedByBack;
    private Tween tutTween;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (IsDestroyed)
        {
            return;
        }

        btnClose?.SetUpEvent(OnBackPressed);
        btnPreview?.SetUpEvent(ActionBtnPreview);
    }

    public void CallStart()
    {
        uddWater?.SetUpUI(tarWater, Transform, DropType.Water, null);
        uddHarvest?.SetUpUI(tarHarvest, Transform, DropType.Harvest, null);
        uddCatching?.SetUpUI(tarCatching, Transform, DropType.Catching, null);
        uddCancel?.SetUpUI(tarCancel, Transform, DropType.Cancel, null);
        tut?.SetActive(false);
        btnTut?.SetUpEvent(ActionBtnTut);

        // Opened afresh it starts at the top; filled again while open (an hour bought) it keeps its place.
        bool fresh = gTreePot.Count == 0;
        ShowTreePots();
        if (fresh && contentTreePot is not null)
        {
            scrollTreePot?.StopMovement();
            contentTreePot.AnchoredPosition = new Vector2(contentTreePot.AnchoredPosition.X, 0f);
        }

        IndexSeedNow = 0;
        ShowSeeds();
    }

    /// <summary>The rows anew: pots in threes, then locked slots, so there is always at least one locked slot.</summary>
    public void ShowTreePots()
    {
        var data = GameData.Instance;
        TreePots = data?.treeModel.TreePots ?? new List<TreePot>();
        float scrolled = contentTreePot?.AnchoredPosition.Y ?? 0f;
        ReturnRows();
        if (rowTemplate is null || contentTreePot is null)
        {
            return;
        }

        int rows = (TreePots.Count / PotsPerRow) + 1;
        var pool = ObjectPool.Instance;
        for (int r = 0; r < rows; r++)
        {
            var row = pool.Spawn(rowTemplate, contentTreePot);
            row.Transform.LocalScale = Vector3.One;
            if (row.RectTransform is { } rt)
            {
                rt.AnchoredPosition = new Vector2(0f, -r * RowHeight);
            }

            var pots = new List<TreePot>(PotsPerRow);
            for (int i = r * PotsPerRow; i < (r + 1) * PotsPerRow && i < TreePots.Count; i++)
            {
                pots.Add(TreePots[i]);
            }

            row.CallStart(pots);
            gTreePot.Add(row);
        }

        Module.SetRect(contentTreePot, 0f, 0f, 0.13f, 0f);
        contentTreePot.SizeDelta = new Vector2(contentTreePot.SizeDelta.X, ContentHeight(TreePots.Count));

        // A rebuild while the garden is open keeps the player's place in the list.
        contentTreePot.AnchoredPosition = new Vector2(contentTreePot.AnchoredPosition.X, scrolled);
    }

    /// <summary>The pots' content: one row per three pots, plus the first row and its margins.</summary>
    public static float ContentHeight(int pots) => (pots / PotsPerRow * RowHeight) + ContentBase;

    /// <summary>The timers stop, the rows go back to the pool, and the rows are built again.</summary>
    public void ResetUITreepot()
    {
        ReturnRows();
        ShowTreePots();
    }

    /// <summary>The help overlay shows for one second.</summary>
    public void ActionBtnTut()
    {
        if (tut is null)
        {
            return;
        }

        tut.SetActive(true);
        tutTween.Kill();
        tutTween = Tweens.DelayedCall(1f, hideTut ??= HideTut, unscaled: true);
    }

    public void ActionBtnPreview()
    {
        Popup_Preview_Trees.Instance?.Show();
        Popup_Preview_Trees.Instance?.CallStart();
    }

    /// <summary>
    /// Closes the garden once no harvest, swing or dig is under way. Its timers stop at once; once it has closed its
    /// rows go back to the pool and the dialog stack is emptied, this closing only (a later closing by a screen
    /// opened over the garden must not empty the stack under that screen).
    /// </summary>
    public override void OnBackPressed()
    {
        if (IsAnimating || AnyCellBusy())
        {
            return;
        }

        foreach (var row in gTreePot)
        {
            row.KillTW();
        }

        OnlyOneEventClose(closedByBack ??= ClosedByBack);
        base.OnBackPressed();
    }

    /// <summary>The cell showing a pot, or null when no row shows it.</summary>
    public TaskTreePot? CellOf(TreePot pot)
    {
        foreach (var row in gTreePot)
        {
            foreach (var cell in row.taskTreePots)
            {
                if (ReferenceEquals(cell.treePot, pot))
                {
                    return cell;
                }
            }
        }

        return null;
    }

    private bool AnyCellBusy()
    {
        foreach (var row in gTreePot)
        {
            foreach (var cell in row.taskTreePots)
            {
                if (cell.Busy)
                {
                    return true;
                }
            }
        }

        return false;
    }

    private void ClosedByBack()
    {
        ReturnRows();
        ReturnSeeds();
        DialogManager.Instance?.ClearDialogs();
        OnlyOneEventClose(static () => { });
    }

    private void ReturnRows()
    {
        var pool = ObjectPool.Instance;
        foreach (var row in gTreePot)
        {
            row.KillTW();
            pool.Despawn(row.GameObject);
        }

        gTreePot.Clear();
    }

    private void HideTut() => tut?.SetActive(false);

    protected override void OnCloned(CloneContext context)
    {
        base.OnCloned(context);
        tut = context.RemapOrNull(tut);
        btnTut = context.RemapOrNull(btnTut);
        rowTemplate = context.RemapOrNull(rowTemplate);
        contentTreePot = context.RemapOrNull(contentTreePot);
        gTreePot = new List<TaskHorizontalTree>();
        tarWater = context.RemapOrNull(tarWater);
        tarHarvest = context.RemapOrNull(tarHarvest);
        tarCatching = context.RemapOrNull(tarCatching);
        tarCancel = context.RemapOrNull(tarCancel);
        uddWater = context.RemapOrNull(uddWater);
        uddHarvest = context.RemapOrNull(uddHarvest);
        uddCatching = context.RemapOrNull(uddCatching);
        uddCancel = context.RemapOrNull(uddCancel);
        TreePots = new List<TreePot>();
        btnClose = context.RemapOrNull(btnClose);
        btnPreview = context.RemapOrNull(btnPreview);
        scrollTreePot = context.RemapOrNull(scrollTreePot);
        hideTut = closedByBack = null;
        tutTween = default;
        ClonedSeeds(context);
    }
}
