/*
 * Runs a tabbed item grid whose contents depend on the tab and, optionally, on one chosen map.
 * CallStart must run on each opening: it wires the buttons, resets the map choice and fills the
 * first tab. A tab tap goes through Tab, which updates the tab visuals with ShowStatusTask and
 * then rebuilds the grid with Fill. A map choice arrives through SwitchMap, which repoints the
 * per-map lists and refills the same tab. Cells and map entries come from the shared object pool,
 * so they are handed back before new ones are spawned, and Close undoes the map switch.
 */
using System.Numerics;
using CandyTide.Catalog;
using CandyTide.Core;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Pooling;
using CandyTide.Engine.Tweening;
using CandyTide.Engine.UI;
using CandyTide.Run;
using CandyTide.Services;

namespace CandyTide.UI;

/// <summary>
/// The inventory: clothes, flowers and seeds in three tabs, each a grid of cells with a badge for new items, a detail
/// panel per item, and a map selector that shows one map's items.
/// </summary>
public sealed class Popup_Inventory : Dialog<Popup_Inventory>
{
    public const float RowHeight = 219f;
    public const float MapRowHeight = 95f;
    public const int Columns = 4;
    public const float CellSpacing = 212f;

    /// <summary>The tab label of the kind shown, and of the others.</summary>
    public static readonly Color Cyan = new(0f, 1f, 1f, 1f);

#pragma warning disable IDE1006 // the screen's field names are part of the game's vocabulary
    public Popup_MnDetailInventory? detailInventorySkin;
    public Popup_MnDetailInventory? detailInventoryFlowerSeed;
    public List<Text> txtTasks = new();
    public List<Image> imgNotiTasks = new();
    public List<Image> imgActiveTasks = new();
    public Button? btnClothes;
    public Button? btnFlower;
    public Button? btnSeed;
    /// <summary>
    /// The kind of the tab shown, set by ShowStatusTask; SwitchMap refills from it, so choosing a
    /// map keeps the tab.
    /// </summary>
    public int TaskNow;
    /// <summary>
    /// What the next selector tap will do, not whether the list is open: true means that tap opens
    /// it, false that it hides it. ShowMap flips it on each tap.
    /// </summary>
    public bool IsSelectMap;
    public Button? btnCBB;
    public Text? txtMap;
    public GameObject? gCBB;
    public TaskMapInventory? taskMapTemplate;
    public RectTransform? rectContentMap;
    public List<TaskMapInventory> goMaps = new();
    public Map? resourceMap;
    public List<Inventory> resources = new();
    /// <summary>
    /// The number of cells Fill lays out however many items are held; with 4 columns, 40 cells make
    /// 10 rows.
    /// </summary>
    public int MaxSlotItem = 40;
    public TaskItemInventory? taskItemTemplate;
    public RectTransform? rectContentItem;
    public List<TaskItemInventory> goItems = new();
    public UIButton? btnClose;
#pragma warning restore IDE1006

    /// <summary>
    /// Handlers are created once per instance on the first CallStart and reused on later openings.
    /// </summary>
    private Action? clothes;
    private Action? flower;
    private Action? seed;
    private Action? showMap;

    /// <summary>A map was chosen in the selector: the grid shows that map's items, not every map's.</summary>
    public bool IsMapChosen { get; private set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!IsDestroyed)
        {
            btnClose?.SetUpEvent(CloseScreen);
        }
    }

    /// <summary>Opens on the clothes tab, with the current map named by the selector.</summary>
    public void CallStart()
    {
        detailInventorySkin?.Close();
        detailInventoryFlowerSeed?.Close();
        var maps = GameData.Instance?.mapModel;
        resourceMap = maps?.Current;
        IsMapChosen = false;
        // Wire replaces the listeners rather than adding to them, so reopening the screen doesn't
        // make one tap fire twice.
        Wire(btnCBB, showMap ??= ShowMap);
        Wire(btnClothes, clothes ??= ActionBtnClothes);
        Wire(btnFlower, flower ??= ActionBtnFlower);
        Wire(btnSeed, seed ??= ActionBtnSeed);
        // Badges are read from the model here; ShowStatusTask below then clears the one for the
        // clothes tab, since opening a tab counts as having seen its news.
        SetNotice();
        gCBB?.SetActive(false);
        if (txtMap is not null && resourceMap is not null)
        {
            txtMap.Value = resourceMap.Name;
        }

        IsSelectMap = false;
        ShowStatusTask(InventoryModel.KindSkin);
        ShowClothes();
    }

    /// <summary>
    /// The same refresh as Tab without the click sound, for changes that don't come from a tab
    /// button.
    /// </summary>
    public void SetUI(int kind)
    {
        IsSelectMap = false;
        ShowStatusTask(kind);
        Fill(kind);
    }

    public void ActionBtnClothes() => Tab(InventoryModel.KindSkin);

    public void ActionBtnFlower() => Tab(InventoryModel.KindFlower);

    public void ActionBtnSeed() => Tab(InventoryModel.KindSeed);

    /// <summary>
    /// The kind doubles as the index into imgActiveTasks, txtTasks and imgNotiTasks, so those lists
    /// must follow the order of the InventoryModel kind values. A shorter text or badge list is
    /// tolerated by the bounds checks.
    /// </summary>
    public void ShowStatusTask(int kind)
    {
        for (int i = 0; i < imgActiveTasks.Count; i++)
        {
            bool shown = i == kind;
            if (shown)
            {
                TaskNow = kind;
            }

            ImageSelectTagMove(shown ? 0 : 1, imgActiveTasks[i]);
            if (i < txtTasks.Count)
            {
                txtTasks[i].Color = shown ? Cyan : Color.White;
            }
        }

        // The badge and the model's flag are cleared together; with the flag left set, SetNotice
        // would light the badge again at the next opening.
        if (kind >= 0 && kind < imgNotiTasks.Count)
        {
            imgNotiTasks[kind].GameObject.SetActive(false);
        }

        var inventory = GameData.Instance?.inventoryModel;
        if (inventory is null)
        {
            return;
        }

        switch (kind)
        {
            case InventoryModel.KindSkin:
                inventory.HaveNotiCat = false;
                break;
            case InventoryModel.KindFlower:
                inventory.HaveNotiFlower = false;
                break;
            case InventoryModel.KindSeed:
                inventory.HaveNotiSeed = false;
                break;
        }
    }

    public void ShowClothes() => Fill(InventoryModel.KindSkin);

    public void ShowFlower() => Fill(InventoryModel.KindFlower);

    public void ShowSeed() => Fill(InventoryModel.KindSeed);

    /// <summary>Each tab's badge shows while the inventory model has news of that kind.</summary>
    public void SetNotice()
    {
        var inventory = GameData.Instance?.inventoryModel;
        SetBadge(InventoryModel.KindSkin, inventory?.HaveNotiCat == true);
        SetBadge(InventoryModel.KindFlower, inventory?.HaveNotiFlower == true);
        SetBadge(InventoryModel.KindSeed, inventory?.HaveNotiSeed == true);
    }

    /// <summary>A tab's highlight scales in (0) or out and hides (1).</summary>
    public void ImageSelectTagMove(int typeMove, Image image)
    {
        var rect = image.RectTransform;
        // Stops a scale still running from a quick tab change; an old scale-out would otherwise
        // finish later and hide a highlight that has just been shown.
        Tweens.Kill(rect);
        if (typeMove == 0)
        {
            image.GameObject.SetActive(true);
            rect.DOScale(1f, 0.2f).OnComplete(() => Tweens.Kill(rect));
        }
        else
        {
            rect.DOScale(0f, 0.2f).OnComplete(() =>
            {
                Tweens.Kill(rect);
                // Deactivated only when the scale ends, so the shrink stays visible.
                image.GameObject.SetActive(false);
            });
        }
    }

    /// <summary>
    /// The map selector: the first tap after an opening or a tab change leaves the list hidden, the next one opens it
    /// with the maps other than the one named.
    /// </summary>
    public void ShowMap()
    {
        SoundManager.Instance?.PlayFx(SoundId.Button);
        if (txtMap is not null && resourceMap is not null)
        {
            txtMap.Value = resourceMap.Name;
        }

        gCBB?.SetActive(IsSelectMap);
        if (!IsSelectMap)
        {
            IsSelectMap = true;
            return;
        }

        // Besides freeing the old entries, this empties goMaps, whose count places each new row
        // below.
        ReturnMaps();
        var maps = GameData.Instance?.mapModel.Maps;
        if (maps is not null && taskMapTemplate is not null && rectContentMap is not null)
        {
            var pool = ObjectPool.Instance;
            foreach (var map in maps)
            {
                if (map.ID == resourceMap?.ID)
                {
                    continue;
                }

                var entry = pool.Spawn(taskMapTemplate, rectContentMap);
                entry.Transform.LocalScale = Vector3.One;
                if (entry.RectTransform is { } rt)
                {
                    // The count is read before the entry is added, so it is the row's index: the
                    // first row's middle is at -47.5, the second at -142.5.
                    rt.AnchoredPosition = new Vector2(0f, -(goMaps.Count + 0.5f) * MapRowHeight);
                }

                entry.CallStart(map);
                goMaps.Add(entry);
            }

            Module.SetRect(rectContentMap, 0f, 0f, 0f, -117f);
            // One map fewer than the total, as the named one is skipped: 4 maps give 3 rows, 285
            // high, and a list frame of 309.
            float height = (maps.Count - 1) * MapRowHeight;
            rectContentMap.SizeDelta = new Vector2(rectContentMap.SizeDelta.X, height);
            if (gCBB?.RectTransform is { } list)
            {
                list.SizeDelta = new Vector2(list.SizeDelta.X, height + 24f);
            }
        }

        IsSelectMap = false;
    }

    /// <summary>A map chosen in the selector: the per-map lists follow it and the grid shows its items.</summary>
    public void SwitchMap(Map map)
    {
        // The order matters: Fill, reached through SetUI, reads both IsMapChosen and the per-map
        // lists, so both must be switched first. The selector's label changes at the next ShowMap.
        resourceMap = map;
        IsMapChosen = true;
        map.SwitchInventory();
        SetUI(TaskNow);
    }

    /// <summary>The back key closes an open detail first, then the screen.</summary>
    public override void OnBackPressed()
    {
        if (IsAnimating)
        {
            return;
        }

        if (detailInventorySkin is { GameObject.ActiveSelf: true } skin)
        {
            skin.Close();
            return;
        }

        if (detailInventoryFlowerSeed is { GameObject.ActiveSelf: true } item)
        {
            item.Close();
            return;
        }

        base.OnBackPressed();
    }

    /// <summary>However the screen closes, the per-map lists are the current map's again.</summary>
    public override void Close()
    {
        // Tested before base.Close, while the screen still counts as open; a call on a hidden or
        // animating screen leaves the lists and the choice alone.
        if (!IsAnimating && GameObject.ActiveSelf)
        {
            GameData.Instance?.mapModel.Current?.SwitchInventory();
            IsMapChosen = false;
        }

        base.Close();
    }

    /// <summary>
    /// Goes straight to the base handler, so the close button leaves the screen even with a detail
    /// panel open, unlike the back key.
    /// </summary>
    private void CloseScreen() => base.OnBackPressed();

    private void Tab(int kind)
    {
        SoundManager.Instance?.PlayFx(SoundId.Button);
        IsSelectMap = false;
        ShowStatusTask(kind);
        Fill(kind);
    }

    /// <summary>The grid of a kind: every item held (or the chosen map's), then empty cells up to <see cref="MaxSlotItem"/>.</summary>
    private void Fill(int kind)
    {
        var inventory = GameData.Instance?.inventoryModel;
        // Without an inventory model the list is empty and the grid shows only empty cells.
        resources = inventory is null ? new List<Inventory>()
            : IsMapChosen ? inventory.GetAllInvenoryOnMapByNumber(kind) : inventory.GetAllInvenorysByNumber(kind);
        var pool = ObjectPool.Instance;
        foreach (var cell in goItems)
        {
            pool.Despawn(cell.GameObject);
        }

        // Cleared before the early return below, so the list never keeps cells already given back
        // to the pool.
        goItems.Clear();
        if (taskItemTemplate is null || rectContentItem is null)
        {
            return;
        }

        for (int i = 0; i < MaxSlotItem; i++)
        {
            var cell = pool.Spawn(taskItemTemplate, rectContentItem);
            if (cell.RectTransform is { } rt)
            {
                // Columns are centred on x = 0, at -318, -106, 106 and 318. Cell 5 is column 1 of
                // row 1, so it sits at (-106, -328.5).
                rt.AnchoredPosition = new Vector2((i % Columns - (Columns - 1) * 0.5f) * CellSpacing, -(i / Columns + 0.5f) * RowHeight);
            }

            if (i < resources.Count)
            {
                cell.CallStart(resources[i], kind);
            }
            else
            {
                // Empty slots are started too, because a pooled cell may have shown an item in an
                // earlier fill.
                cell.CallStart(null, 0);
            }

            cell.Transform.LocalScale = Vector3.One;
            goItems.Add(cell);
        }

        Module.SetRect(rectContentItem, 0f, 0f, 0f, -407.8f);
        // Rounds up, so a partly filled last row still gets its height: 40 slots give 10 rows and
        // 2190, while 41 would give 11.
        int rows = (MaxSlotItem + Columns - 1) / Columns;
        rectContentItem.SizeDelta = new Vector2(rectContentItem.SizeDelta.X, rows * RowHeight);
        // Puts the content back at its starting height, so a new tab doesn't open at the last
        // one's scroll position.
        rectContentItem.AnchoredPosition = new Vector2(rectContentItem.AnchoredPosition.X, 0f);
    }

    private void ReturnMaps()
    {
        var pool = ObjectPool.Instance;
        foreach (var entry in goMaps)
        {
            pool.Despawn(entry.GameObject);
        }

        goMaps.Clear();
    }

    private void SetBadge(int kind, bool on)
    {
        if (kind < imgNotiTasks.Count)
        {
            imgNotiTasks[kind].GameObject.SetActive(on);
        }
    }

    private static void Wire(Button? button, Action action)
    {
        if (button is not null)
        {
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(action);
        }
    }

    protected override void OnCloned(CloneContext context)
    {
        base.OnCloned(context);
        detailInventorySkin = context.RemapOrNull(detailInventorySkin);
        detailInventoryFlowerSeed = context.RemapOrNull(detailInventoryFlowerSeed);
        txtTasks = context.RemapList(txtTasks);
        imgNotiTasks = context.RemapList(imgNotiTasks);
        imgActiveTasks = context.RemapList(imgActiveTasks);
        btnClothes = context.RemapOrNull(btnClothes);
        btnFlower = context.RemapOrNull(btnFlower);
        btnSeed = context.RemapOrNull(btnSeed);
        btnCBB = context.RemapOrNull(btnCBB);
        txtMap = context.RemapOrNull(txtMap);
        gCBB = context.RemapOrNull(gCBB);
        taskMapTemplate = context.RemapOrNull(taskMapTemplate);
        rectContentMap = context.RemapOrNull(rectContentMap);
        rectContentItem = context.RemapOrNull(rectContentItem);
        taskItemTemplate = context.RemapOrNull(taskItemTemplate);
        btnClose = context.RemapOrNull(btnClose);
        // The clone starts with its own empty lists; sharing them would let it despawn cells that
        // belong to the source screen.
        goMaps = new List<TaskMapInventory>();
        goItems = new List<TaskItemInventory>();
        resources = new List<Inventory>();
        resourceMap = null;
        // The cached handlers are bound to the source instance, and CallStart's ??= would keep
        // them, so the clone's buttons would drive the wrong screen.
        clothes = flower = seed = showMap = null;
    }
}
