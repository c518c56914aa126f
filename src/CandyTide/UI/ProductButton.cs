using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Tweening;
using CandyTide.Engine.UI;
using CandyTide.Services;

namespace CandyTide.UI;

/// <summary>
/// The price button of a purchasable page: it shows the store's price of its product, asking again every second
/// until the store is ready, and buys the product when pressed.
/// </summary>
public sealed class ProductButton : Behaviour
{
    /// <summary>Seconds between two looks for the price while the store is not ready.</summary>
    public const float RetrySeconds = 1f;

    /// <summary>Shown until the store's price is known.</summary>
    public const string Waiting = "...";

#pragma warning disable IDE1006 // the button's field names
    /// <summary>The product entry shown (<see cref="ProductIAP.Name"/>).</summary>
    public new string Name = "";

    /// <summary>Where the price is written.</summary>
    public Text? price;

    /// <summary>The store product identifier bought.</summary>
    public string productID = "";

    public UIButton? btnBuy;

    /// <summary>Look the price up as soon as the button is made.</summary>
    public bool IsInit = true;
#pragma warning restore IDE1006

    private Tween retry;
    private Action? reload;
    private Action? click;

    /// <summary>True once the store's price is shown.</summary>
    public bool HasPrice { get; private set; }

    protected override void Awake()
    {
        if (IsInit)
        {
            ReloadCost();
        }
    }

    protected override void OnEnable() => btnBuy?.SetUpEvent(click ??= OnClick);

    protected override void OnDestroy() => retry.Kill();

    public void CallStart(string _Name, string _productID)
    {
        Name = _Name;
        productID = _productID;
        ReloadCost();
    }

    /// <summary>Shows the price now if the store knows it, else asks again a second later, and so on.</summary>
    public void ReloadCost()
    {
        retry.Kill();
        HasPrice = false;
        if (price is not null)
        {
            price.Value = Waiting;
        }

        if (!UpdateData(Name))
        {
            retry = Tweens.DelayedCall(RetrySeconds, reload ??= ReloadCost, unscaled: true);
        }
    }

    /// <summary>
    /// Takes the product entry's store identifier and, once the store is ready and knows it, shows its price. False
    /// when there is no bridge, no such entry, or no price to show yet.
    /// </summary>
    public bool UpdateData(string productName)
    {
        if (PurchaserManager.Instance is not { } purchaser || purchaser.EntryNamed(productName) is not { } entry)
        {
            return false;
        }

        Name = productName;
        productID = entry.ID;
        if (!PurchaserManager.IsInitialized() || PurchaserManager.ProductWithID(productID) is not { } product || price is null
            || product.LocalizedPriceString.Length == 0)
        {
            return false;
        }

        price.Value = product.LocalizedPriceString;
        HasPrice = true;
        return true;
    }

    public void OnClick()
    {
        Log.Info("Buy button " + GameObject.Name);
        if (PurchaserManager.Instance is { } purchaser && productID.Length > 0)
        {
            purchaser.BuyProductID(productID);
        }
    }

    protected override void OnCloned(CloneContext context)
    {
        base.OnCloned(context);
        price = context.RemapOrNull(price);
        btnBuy = context.RemapOrNull(btnBuy);
        retry = default;
        reload = null;
        click = null;
        HasPrice = false;
    }
}
