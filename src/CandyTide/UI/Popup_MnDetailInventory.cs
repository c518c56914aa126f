/*
 * Fills and shows a panel with one inventory item's details. CallStart activates the object,
 * starts the panel's pop and sets the texts and icon from the item and its kind; the close button
 * and a tap on the cover share one delegate that deactivates the object.
 */
using CandyTide.Catalog;
using CandyTide.Engine.Core;
using CandyTide.Engine.UI;

namespace CandyTide.UI;

/// <summary>The inventory's detail of one item: its name, icon and (flowers and seeds) description.</summary>
public sealed class Popup_MnDetailInventory : Behaviour
{
#pragma warning disable IDE1006
    public Text? txtDesc;
    public Text? txtName;
    public Image? imgIcon;
    public RectTransform? rectPanel;
    public UIButton? btnClose;
    public float iconBox = 260f;
#pragma warning restore IDE1006

    private Action? close;

    protected override void Awake()
    {
        // Both listeners below get this same delegate, built once per instance.
        close ??= Close;
        btnClose?.SetUpEvent(close);

        // A tap on the dimmed cover around the panel closes it too.
        GetComponent<Button>()?.OnClick.AddListener(close);
    }

    public void CallStart(Inventory item, int kind)
    {
        GameObject.SetActive(true);
        PanelPop.In(rectPanel);

        if (txtName is not null)
        {
            txtName.Value = item.Name;
        }

        if (kind != InventoryModel.KindSkin && txtDesc is not null)
        {
            txtDesc.Value = item.Desc;
        }

        if (imgIcon is not null)
        {
            // The sprite goes in before Fit, which is given the image already holding it and
            // iconBox as the size.
            imgIcon.Sprite = TaskItemInventory.IconOf(item, kind);
            TaskItemInventory.Fit(imgIcon, iconBox);
        }
    }

    public void Close() => GameObject.SetActive(false);

    protected override void OnCloned(CloneContext context)
    {
        txtDesc = context.RemapOrNull(txtDesc);
        txtName = context.RemapOrNull(txtName);
        imgIcon = context.RemapOrNull(imgIcon);
        rectPanel = context.RemapOrNull(rectPanel);
        btnClose = context.RemapOrNull(btnClose);
        // Left set, the ??= in Awake would keep a delegate bound to the source panel, and the
        // clone's button would hide that one.
        close = null;
    }
}
