using System.Globalization;
using CandyTide.Catalog;
using CandyTide.Core;
using CandyTide.Engine.Core;
using CandyTide.Engine.UI;

namespace CandyTide.UI;

/// <summary>One seed of the garden's seed bar: its picture, how many are held, and the draggable that plants it.</summary>
public sealed class TaskSeedInTreePot : Behaviour
{
#pragma warning disable IDE1006 // the cell's field names
    public Image? imgIcon;
    public Text? txtNumber;
    public UIDragDrop? udd;

    /// <summary>Home of the draggable picture.</summary>
    public Transform? trfUDD;
#pragma warning restore IDE1006

    private Action? hideNumber;
    private Action? showNumber;

    /// <summary>The seed shown, or null.</summary>
    public Inventory? Seed { get; private set; }

    /// <summary>Shows a held seed; its picture hangs under the garden popup while dragged.</summary>
    public void CallStart(Inventory seed)
    {
        Seed = seed;
        if (imgIcon is not null)
        {
            imgIcon.Sprite = GameData.Instance?.GameAssetModel.GetImageIconSeedByID(seed.ID);
        }

        if (txtNumber is not null)
        {
            txtNumber.Value = "x" + seed.Number.ToString(CultureInfo.InvariantCulture);
            txtNumber.GameObject.SetActive(true);
        }

        if (udd is not null)
        {
            udd.SetUpUI(trfUDD, Popup_TreePot.Instance?.Transform, DropType.Seed, seed.ID);
            udd.SetUpEvent(hideNumber ??= HideNumber, showNumber ??= ShowNumber);
        }
    }

    private void HideNumber() => txtNumber?.GameObject.SetActive(false);

    private void ShowNumber() => txtNumber?.GameObject.SetActive(true);

    protected override void OnCloned(CloneContext context)
    {
        base.OnCloned(context);
        imgIcon = context.RemapOrNull(imgIcon);
        txtNumber = context.RemapOrNull(txtNumber);
        udd = context.RemapOrNull(udd);
        trfUDD = context.RemapOrNull(trfUDD);
        hideNumber = showNumber = null;
        Seed = null;
    }
}
