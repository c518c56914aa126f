using System.Numerics;
using CandyTide.Catalog;
using CandyTide.Core;
using CandyTide.Engine.Core;
using CandyTide.Engine.Pooling;
using CandyTide.Engine.Rendering;
using CandyTide.Engine.Tweening;
using CandyTide.Engine.UI;

namespace CandyTide.UI;

// The seed bar: one cell per held seed kind, six to a page, paged by the arrows with a short slide.
public sealed partial class Popup_TreePot
{
    /// <summary>Width of one seed cell; a page is six of them.</summary>
    public const float SeedWidth = 130f;
    public const int SeedsPerPage = 6;
    public const float SeedPage = SeedWidth * SeedsPerPage;

#pragma warning disable IDE1006 // the seed bar's field names
    public TaskSeedInTreePot? seedTemplate;
    public RectTransform? contentSeed;
    public List<TaskSeedInTreePot> gSeed = new();
    public List<Inventory> Seeds = new();
    public bool IsClickPre;
    public bool IsClickNext;
    public int IndexSeedNow;
    public int IndexSeedMax;
    public float anchoredXContentSeed;
    public UIButton? btnNext;
    public Image? imgNext;
    public List<Sprite?> sprOnOffNext = new();
    public UIButton? btnPre;
    public Image? imgPre;
    public List<Sprite?> sprOnOffPre = new();

    /// <summary>Says where seeds come from while none are held.</summary>
    public GameObject? goNoSeeds;
#pragma warning restore IDE1006

    private Action? nextDone;
    private Action? preDone;

    /// <summary>
    /// The last page of a bar of <paramref name="seeds"/> cells: every seed held must be reachable, six to a page
    /// (so 6 seeds have one page, 7 to 12 two, 13 three).
    /// </summary>
    public static int LastSeedPage(int seeds) => seeds <= SeedsPerPage ? 0 : (seeds - 1) / SeedsPerPage;

    /// <summary>The bar anew from the seeds held; it stays on its page when that page still exists.</summary>
    public void ShowSeeds()
    {
        int page = IndexSeedNow;
        Seeds = GameData.Instance?.inventoryModel.GetAllInvenorysByNumber(InventoryModel.KindSeed) ?? new List<Inventory>();
        ReturnSeeds();
        if (seedTemplate is not null && contentSeed is not null)
        {
            var pool = ObjectPool.Instance;
            for (int i = 0; i < Seeds.Count; i++)
            {
                var cell = pool.Spawn(seedTemplate, contentSeed);
                cell.Transform.LocalScale = Vector3.One;
                if (cell.RectTransform is { } rt)
                {
                    rt.AnchoredPosition = new Vector2((i + 0.5f) * SeedWidth, 0f);
                }

                cell.CallStart(Seeds[i]);
                gSeed.Add(cell);
            }
        }

        goNoSeeds?.SetActive(Seeds.Count == 0);
        SetUISeedsContent();
        while (IndexSeedNow < page && IndexSeedNow < IndexSeedMax)
        {
            IndexSeedNow++;
            anchoredXContentSeed -= SeedPage;
        }

        PlaceSeedBar();
    }

    /// <summary>The bar's size and first page, the arrows' looks and handlers.</summary>
    public void SetUISeedsContent()
    {
        int n = Seeds.Count;
        anchoredXContentSeed = (n - SeedsPerPage) * 0.5f * SeedWidth;
        if (contentSeed is not null)
        {
            contentSeed.SizeDelta = new Vector2(n * SeedWidth, contentSeed.SizeDelta.Y);
            contentSeed.AnchoredPosition = new Vector2(anchoredXContentSeed, 7f);
        }

        IndexSeedNow = 0;
        IndexSeedMax = LastSeedPage(n);
        IsClickPre = false;
        IsClickNext = false;
        Looks();
        btnNext?.SetUpEvent(ActionBtnNext);
        btnPre?.SetUpEvent(ActionBtnPre);
    }

    public void ActionBtnNext()
    {
        if (IsClickNext || IsClickPre || IndexSeedNow >= IndexSeedMax)
        {
            return;
        }

        IndexSeedNow++;
        anchoredXContentSeed -= SeedPage;
        Looks();
        IsClickNext = true;
        Slide(nextDone ??= () => IsClickNext = false);
    }

    public void ActionBtnPre()
    {
        if (IsClickNext || IsClickPre || IndexSeedNow <= 0)
        {
            return;
        }

        IndexSeedNow--;
        anchoredXContentSeed += SeedPage;
        Looks();
        IsClickPre = true;
        Slide(preDone ??= () => IsClickPre = false);
    }

    private void Slide(Action done)
    {
        if (contentSeed is null)
        {
            done();
            return;
        }

        Tweens.Kill(contentSeed);
        contentSeed.DOAnchorPosX(anchoredXContentSeed, 0.2f).OnComplete(done);
    }

    private void PlaceSeedBar()
    {
        if (contentSeed is not null)
        {
            Tweens.Kill(contentSeed);
            contentSeed.AnchoredPosition = new Vector2(anchoredXContentSeed, 7f);
        }

        Looks();
    }

    /// <summary>Each arrow is lit while there is a page its way.</summary>
    private void Looks()
    {
        SetLook(imgNext, sprOnOffNext, IndexSeedNow < IndexSeedMax);
        SetLook(imgPre, sprOnOffPre, IndexSeedNow >= 1);
    }

    private static void SetLook(Image? image, List<Sprite?> sprites, bool on)
    {
        if (image is not null && sprites.Count > 1)
        {
            image.Sprite = sprites[on ? 0 : 1];
        }
    }

    private void ReturnSeeds()
    {
        var pool = ObjectPool.Instance;
        foreach (var cell in gSeed)
        {
            pool.Despawn(cell.GameObject);
        }

        gSeed.Clear();
    }

    private void ClonedSeeds(CloneContext context)
    {
        seedTemplate = context.RemapOrNull(seedTemplate);
        contentSeed = context.RemapOrNull(contentSeed);
        gSeed = new List<TaskSeedInTreePot>();
        Seeds = new List<Inventory>();
        btnNext = context.RemapOrNull(btnNext);
        imgNext = context.RemapOrNull(imgNext);
        sprOnOffNext = new List<Sprite?>(sprOnOffNext);
        btnPre = context.RemapOrNull(btnPre);
        imgPre = context.RemapOrNull(imgPre);
        sprOnOffPre = new List<Sprite?>(sprOnOffPre);
        goNoSeeds = context.RemapOrNull(goNoSeeds);
        nextDone = preDone = null;
    }
}
