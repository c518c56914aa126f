using System.Globalization;
using System.Numerics;
using CandyTide.Catalog;
using CandyTide.Core;
using CandyTide.Engine.Core;
using CandyTide.Engine.Rendering;
using CandyTide.Engine.UI;
using CandyTide.Run;
using CandyTide.Services;

namespace CandyTide.UI;

/// <summary>One cell of the inventory's grid: an item's icon and count, or an empty slot.</summary>
public sealed class TaskItemInventory : Behaviour
{
#pragma warning disable IDE1006 // the cell's field names
    public Image? imgBorder;
    public Image? imgIcon;
    public Text? txtNumber;

    /// <summary>The dark tag behind the count, hidden with it.</summary>
    public GameObject? goNumber;
    public Button? btnItem;

    /// <summary>[0] the border of a filled cell, [1] that of an empty one.</summary>
    public List<Sprite?> sprBorders = new();
    public Inventory? resource;
    public int Type;

    /// <summary>The largest side an icon is shown at; a larger picture is shrunk to it.</summary>
    public float iconBox = 150f;
#pragma warning restore IDE1006

    private Action? actionBtn;

    /// <summary>Fills the cell with <paramref name="item"/> of kind <paramref name="kind"/>, or empties it when none.</summary>
    public void CallStart(Inventory? item, int kind)
    {
        resource = item;
        Type = kind;
        if (item is null)
        {
            SetBorder(1);
            if (imgIcon is not null)
            {
                imgIcon.Enabled = false;
            }

            SetNumber("");
            return;
        }

        if (btnItem is not null)
        {
            btnItem.OnClick.RemoveAllListeners();
            btnItem.OnClick.AddListener(actionBtn ??= ActionBtn);
        }

        SetBorder(0);
        SetNumber(kind == InventoryModel.KindSkin ? "" : "x" + item.Number.ToString(CultureInfo.InvariantCulture));
        if (imgIcon is not null)
        {
            imgIcon.Enabled = true;
            imgIcon.Sprite = IconOf(item, kind);
            Fit(imgIcon, iconBox);
        }
    }

    public void ActionBtn()
    {
        if (resource is null)
        {
            return;
        }

        SoundManager.Instance?.PlayFx(SoundId.Button);
        var screen = Popup_Inventory.Instance;
        var panel = Type == InventoryModel.KindSkin ? screen?.detailInventorySkin : screen?.detailInventoryFlowerSeed;
        panel?.CallStart(resource, Type);
    }

    /// <summary>The icon of an item of a kind (clothes show their skin).</summary>
    public static Sprite? IconOf(Inventory item, int kind)
    {
        var art = GameData.Instance?.GameAssetModel;
        return kind switch
        {
            InventoryModel.KindSkin => art?.GetImageIconSkinByID(item.ID),
            InventoryModel.KindFlower => art?.GetImageIconFlowerByID(item.ID),
            InventoryModel.KindSeed => art?.GetImageIconSeedByID(item.ID),
            _ => null,
        };
    }

    /// <summary>The picture at its natural size, shrunk (keeping its shape) when larger than <paramref name="box"/>.</summary>
    public static void Fit(Image img, float box)
    {
        img.SetNativeSize();
        var size = img.RectTransform.SizeDelta;
        float big = MathF.Max(size.X, size.Y);
        float k = big > box && big > 0 ? box / big : 1f;
        img.RectTransform.LocalScale = new Vector3(k, k, 1f);
    }

    private void SetBorder(int i)
    {
        if (imgBorder is not null && i < sprBorders.Count)
        {
            imgBorder.Sprite = sprBorders[i];
        }
    }

    private void SetNumber(string text)
    {
        if (txtNumber is not null)
        {
            txtNumber.Value = text;
        }

        goNumber?.SetActive(text.Length > 0);
    }

    protected override void OnCloned(CloneContext context)
    {
        imgBorder = context.RemapOrNull(imgBorder);
        imgIcon = context.RemapOrNull(imgIcon);
        txtNumber = context.RemapOrNull(txtNumber);
        goNumber = context.RemapOrNull(goNumber);
        btnItem = context.RemapOrNull(btnItem);
        sprBorders = new List<Sprite?>(sprBorders);
        resource = null;
        actionBtn = null;
    }
}
