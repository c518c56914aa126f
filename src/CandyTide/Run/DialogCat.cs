/*
 * Shows a row of pooled skin tiles for one cat, with buttons that pass bath and pet on to its
 * CatControl. CallStart must come first: it stores the cat, fetches the sorted skins, places the
 * panel, wires the buttons and fills the row through ShowCats. Closing starts the camera's zoom
 * out, whose callback restores the cat's layer and the main screen.
 */
using System.Numerics;
using CandyTide.Catalog;
using CandyTide.Core;
using CandyTide.Engine.Core;
using CandyTide.Engine.Pooling;
using CandyTide.Engine.Rendering;
using CandyTide.UI;

namespace CandyTide.Run;

/// <summary>The cat dialog: skins to dress the tapped cat, bath and pet buttons.</summary>
public sealed class DialogCat : Dialog<DialogCat>
{
    /// <summary>Width of one tile in the row.</summary>
    public const float TileWidth = 157f;

#pragma warning disable IDE1006 // the dialog's field names
    public List<Skin> resources = new();
    public CatControl? cat;
    public RectTransform? rectMain;
    public RectTransform? rectScVCats;
    public UIButton? btnFeed;
    public UIButton? btnBath;
    public UIButton? btnPet;
    public RectTransform? content;

    /// <summary>The tile template, pooled.</summary>
    public TaskCatOnChoosCat? taskTemplate;
    public List<TaskCatOnChoosCat> goTaskSkins = new();
#pragma warning restore IDE1006

    private Action? zoomedOut;

    public void CallStart(CatControl cat)
    {
        this.cat = cat;
        resources = GameData.Instance?.skinModel.SortSkinUnLock() ?? new List<Skin>();
        if (rectMain is not null && Camera.Main is { } c)
        {
            var at = (cat.trfCat ?? cat.Transform).Position;
            // The panel is centred on the camera horizontally but follows the cat vertically, one
            // unit above it.
            rectMain.Position = new Vector3(c.Transform.Position.X, at.Y + 1f, 0f);
        }

        btnFeed?.SetUpEvent(ActionBtnDress);
        btnBath?.SetUpEvent(ActionBtnBath);
        btnPet?.SetUpEvent(ActionBtnPet);
        ShowCats();
    }

    /// <summary>The no-skin tile, then one tile per skin of the map, unlocked ones first.</summary>
    public void ShowCats()
    {
        var pool = ObjectPool.Instance;
        // Old tiles go back to the pool before the list is cleared, since the list is how they are
        // found. It must be empty before new tiles are made, because NewTile places each one by
        // the list's count.
        foreach (var t in goTaskSkins)
        {
            pool.Despawn(t);
        }

        goTaskSkins.Clear();
        // A slot without a record leaves the row empty, as does a missing content or template;
        // NewTile relies on this check for both.
        if (cat?.resource is not { } record || content is null || taskTemplate is null)
        {
            return;
        }

        var none = NewTile(pool);
        // The first tile is given the cat's record where the others get a skin, and is marked when
        // the cat wears none.
        none.CallStart(cat, record, record.IDSkin == Cat.NoSkin);
        foreach (var skin in resources)
        {
            NewTile(pool).CallStart(cat, skin, skin.ID == record.IDSkin);
        }

        // One extra width covers the no-skin tile: three skins give 157 * 4 = 628.
        content.SizeDelta = new Vector2(TileWidth * (resources.Count + 1), content.SizeDelta.Y);
    }

    public void ActionBtnBath() => cat?.Bath();

    public void ActionBtnPet() => cat?.Pet();

    /// <summary>The feed button has no effect: cats eat from the catch.</summary>
    public void ActionBtnDress()
    {
    }

    /// <summary>The camera zooms back out; when it is out the cat returns to the deck's layer and the screen comes back.</summary>
    public override void OnBackPressed()
    {
        // A local copy, because the callback may run after the zoom, when the dialog could already
        // hold another cat.
        var shown = cat;
        zoomedOut = () =>
        {
            shown?.SetLayerZoomOut();
            MainScreen.ShowBase(true);
        };
        if (CameraInput.Instance is { } input)
        {
            input.ZoomOutForPosition(Vector3.Zero, zoomedOut);
        }
        else
        {
            // With no camera input there is no zoom to wait for, so the screen is restored at
            // once.
            zoomedOut();
        }

        base.OnBackPressed();
    }

    private TaskCatOnChoosCat NewTile(ObjectPool pool)
    {
        var tile = pool.Spawn(taskTemplate!, content!);
        tile.Transform.LocalScale = Vector3.One;
        // The count is read before the tile is added, which centres each tile in its own cell: x
        // is 78.5 for the first and 235.5 for the second.
        tile.SetPos(new Vector2(TileWidth * (goTaskSkins.Count + 0.5f), 0f));
        goTaskSkins.Add(tile);
        return tile;
    }

    protected override void OnCloned(CloneContext context)
    {
        base.OnCloned(context);
        rectMain = context.RemapOrNull(rectMain);
        rectScVCats = context.RemapOrNull(rectScVCats);
        btnFeed = context.RemapOrNull(btnFeed);
        btnBath = context.RemapOrNull(btnBath);
        btnPet = context.RemapOrNull(btnPet);
        content = context.RemapOrNull(content);
        taskTemplate = context.RemapOrNull(taskTemplate);
        // New lists keep the clone from sharing tiles and skins with its source; the cat stays
        // null until CallStart.
        goTaskSkins = new List<TaskCatOnChoosCat>();
        resources = new List<Skin>();
        cat = null;
    }
}
