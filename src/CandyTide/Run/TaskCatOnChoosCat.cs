using System.Numerics;
using CandyTide.Catalog;
using CandyTide.Core;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.UI;
using CandyTide.UI;

namespace CandyTide.Run;

/// <summary>One tile of the cat dialog: the cat without a skin, or one skin (dark and disabled while locked).</summary>
public sealed class TaskCatOnChoosCat : Behaviour
{
#pragma warning disable IDE1006 // the tile's field names
    public Skin? resource;
    public UIButton? btnChoose;
    public GameObject? imgToogle;
    public Image? imgSkin;
    public RectTransform? rectTask;

    /// <summary>Its y is the height the picture is scaled to.</summary>
    public Vector2 rectScale = new(140, 140);
    public string IDSkin = Cat.NoSkin;
    public CatControl? catControl;
#pragma warning restore IDE1006

    private Action? choose;

    /// <summary>The no-skin tile, showing the cat itself.</summary>
    public void CallStart(CatControl catControl, Cat cat, bool IsChoose)
    {
        this.catControl = catControl;
        resource = null;
        IDSkin = Cat.NoSkin;
        Fill(GameData.Instance?.GameAssetModel.GetImageIconCatByID(cat.ID), IsChoose);
    }

    public void CallStart(CatControl catControl, Skin skin, bool IsChoose)
    {
        this.catControl = catControl;
        resource = skin;
        IDSkin = skin.ID;
        Fill(GameData.Instance?.GameAssetModel.GetImageIconSkinByID(skin.ID), IsChoose);
        if (!skin.Unlock)
        {
            SetOff();
        }
    }

    public void SetOff()
    {
        if (btnChoose is not null)
        {
            btnChoose.Interactable = false;
        }

        if (imgSkin is not null)
        {
            imgSkin.Color = Color.Black;
        }
    }

    /// <summary>Dresses the cat in this tile's skin (moving it from another cat) and refills the row.</summary>
    public void ActionBtn()
    {
        if (catControl is not null)
        {
            CatManager.Instance?.SetSkinCat(catControl, IDSkin);
        }

        DialogCat.Instance?.ShowCats();
    }

    /// <summary>The picture at its own size, then scaled to the tile height keeping its shape.</summary>
    public void ScaleSize()
    {
        if (imgSkin is null)
        {
            return;
        }

        imgSkin.SetNativeSize();
        var rt = imgSkin.RectTransform;
        var size = rt.SizeDelta;
        if (size.Y > 0)
        {
            rt.SizeDelta = new Vector2(size.X * rectScale.Y / size.Y, rectScale.Y);
        }

        rt.AnchoredPosition = Vector2.Zero;
    }

    public Vector2 GetRect() => rectTask?.SizeDelta ?? Vector2.Zero;

    public void SetPos(Vector2 pos)
    {
        if (rectTask is not null)
        {
            rectTask.AnchoredPosition = pos;
        }
    }

    private void Fill(Engine.Rendering.Sprite? sprite, bool chosen)
    {
        if (imgSkin is not null)
        {
            imgSkin.Sprite = sprite;
            ScaleSize();
            imgSkin.Color = Color.White;
        }

        if (btnChoose is not null)
        {
            btnChoose.Interactable = true;
            choose ??= ActionBtn;
            btnChoose.SetUpEvent(choose);
        }

        imgToogle?.SetActive(chosen);
    }

    protected override void OnCloned(CloneContext context)
    {
        btnChoose = context.RemapOrNull(btnChoose);
        imgToogle = context.RemapOrNull(imgToogle);
        imgSkin = context.RemapOrNull(imgSkin);
        rectTask = context.RemapOrNull(rectTask);
        choose = null;
        resource = null;
        catControl = null;
    }
}
