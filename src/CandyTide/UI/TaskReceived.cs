using System.Globalization;
using CandyTide.Catalog;
using CandyTide.Core;
using CandyTide.Engine.Core;
using CandyTide.Engine.Rendering;
using CandyTide.Engine.Tweening;
using CandyTide.Engine.UI;

namespace CandyTide.UI;

/// <summary>One reward cell of the rewards dialog: it credits its reward when filled and flies it to the main screen.</summary>
public sealed class TaskReceived : Behaviour
{
    /// <summary>Seconds between the three flights of one reward (real time).</summary>
    public const float FlightSpacing = 0.25f;

#pragma warning disable IDE1006 // the cell's field names
    public ReceivedElement? resource;
    public Image? imgIcon;
    public Text? txtValue;

    /// <summary>The tag under the amount; hidden when there is no amount to show (a cat).</summary>
    public GameObject? goValue;

    /// <summary>[0] the coin, [1] the gem.</summary>
    public List<Sprite?> sprCoinGem = new();

    /// <summary>The largest an icon is drawn; a bigger picture keeps its shape and shrinks to fit the cell.</summary>
    public float iconBox = 132f;
#pragma warning restore IDE1006

    /// <summary>Fills the cell and credits the reward at once, so it counts even if the player never confirms.</summary>
    public void CallStart(ReceivedElement element)
    {
        resource = element;
        var data = GameData.Instance;
        var art = data?.GameAssetModel;
        string value = element.Value.ToString(CultureInfo.InvariantCulture);
        Sprite? icon = imgIcon?.Sprite;
        switch (element.Type)
        {
            case ReceivedType.Coin:
                icon = CoinGem(0);
                break;
            case ReceivedType.Gem:
                icon = CoinGem(1);
                break;
            case ReceivedType.Seed:
                icon = art?.GetImageIconSeedByID(element.ID);
                break;
            case ReceivedType.Skin:
                icon = art?.GetImageIconSkinByID(element.ID);
                break;
            case ReceivedType.Cat:
                icon = art?.GetImageIconCatByID(element.ID);
                value = "";
                break;
            case ReceivedType.Flower:
                icon = art?.GetImageIconFlowerByID(element.ID);
                break;
            default:
                value = txtValue?.Value ?? "";
                break;
        }

        data?.Wallet.CreditReward(element);

        if (imgIcon is not null)
        {
            imgIcon.Sprite = icon;
            TaskItemInventory.Fit(imgIcon, iconBox);
        }

        if (txtValue is not null)
        {
            txtValue.Value = value;
        }

        goValue?.SetActive(value.Length > 0);
    }

    /// <summary>Three flights of the reward to its counter (coins, gems) or to the bag, a quarter second apart.</summary>
    public void EffectCollect()
    {
        if (resource is null || UIMainGame.Instance is not { } ui)
        {
            return;
        }

        int kind = resource.Type switch
        {
            ReceivedType.Coin => 0,
            ReceivedType.Gem => 1,
            _ => 2,
        };
        var sprite = kind == 2 ? imgIcon?.Sprite : null;
        var pos = Transform.Position;
        ui.EffectCollectItem(kind, pos, sprite);
        Action again = () => ui.EffectCollectItem(kind, pos, sprite);
        Tweens.DelayedCall(FlightSpacing, again, unscaled: true);
        Tweens.DelayedCall(2 * FlightSpacing, again, unscaled: true);
    }

    private Sprite? CoinGem(int i) => i < sprCoinGem.Count ? sprCoinGem[i] : null;

    protected override void OnCloned(CloneContext context)
    {
        imgIcon = context.RemapOrNull(imgIcon);
        txtValue = context.RemapOrNull(txtValue);
        goValue = context.RemapOrNull(goValue);
        sprCoinGem = new List<Sprite?>(sprCoinGem);
        resource = null;
    }
}
