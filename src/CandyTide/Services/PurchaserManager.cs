using System.Runtime.InteropServices;
using CandyTide.Catalog;
using CandyTide.Core;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Storage;

namespace CandyTide.Services;

/// <summary>
/// The bridge to the store: it starts the store when the game scene starts, buys products by store identifier and
/// grants what a completed payment bought (PurchaserManager.Grants.cs). A grant is saved before the store is told
/// it is complete, and the transactions granted are kept with the saved game, so a payment delivered again after a
/// stop between the two is not granted twice.
/// </summary>
public sealed partial class PurchaserManager : Singleton<PurchaserManager>, IStoreListener
{
    /// <summary>Set once any gem pack has been bought; hides the shop's x2 badge.</summary>
    public const string X2GemKey = "X2Gem";

    /// <summary>The store transactions whose grant is in the saved game (record JSON of <see cref="StoreGrants"/>).</summary>
    public const string GrantedKey = "StoreGranted";

    /// <summary>A granted list that could not be read is kept here.</summary>
    public const string GrantedUnreadableKey = "StoreGrantedUnreadable";

    /// <summary>How many granted transactions are remembered (a pending one is delivered again long before).</summary>
    public const int GrantedKept = 64;

#pragma warning disable IDE1006 // the bridge's field names
    /// <summary>The authored products; several entries may share one store identifier.</summary>
    public List<ProductIAP> productIAP = new();
#pragma warning restore IDE1006

    private static IStore? m_StoreController;
    private static IStoreExtensions? m_StoreExtensionProvider;

    private readonly List<string> granted = new();
    private readonly List<string> unconfirmed = new();
    private IStore? store;
    private GameData? data;
    private Action? saving;
    private Action<bool>? saveEnded;
    private bool? lastSave;

    static PurchaserManager() => GameStatics.Register(static () =>
    {
        m_StoreController = null;
        m_StoreExtensionProvider = null;
    });

    /// <summary>A product entry was granted (after its rewards went to the rewards dialog); the pack for pack products.</summary>
    public event Action<ProductIAP, PackEvent?>? Purchased;

    /// <summary>The store being started or ready, if any.</summary>
    public IStore? Store => store;

    /// <summary>The store transactions whose grant is kept, oldest first.</summary>
    public IReadOnlyList<string> Granted => granted;

    /// <summary>Makes the bridge once; a scene built again finds the one that is alive.</summary>
    public static PurchaserManager EnsureCreated()
    {
        if (Instance is { IsDestroyed: false } alive)
        {
            return alive;
        }

        // Kept from the start: made inside a scene's build, it must not leave the scene's roots while they wake.
        var go = new GameObject("PurchaserManager");
        GameObject.DontDestroyOnLoad(go);
        return go.AddComponent<PurchaserManager>();
    }

    /// <summary>True once the store reported that it is ready.</summary>
    public static bool IsInitialized() => m_StoreController is not null && m_StoreExtensionProvider is not null;

    /// <summary>The store's product with this identifier, once the store is ready.</summary>
    public static StoreProduct? ProductWithID(string? id) => m_StoreController?.WithID(id);

    public ProductIAP? EntryNamed(string? name)
    {
        foreach (var p in productIAP)
        {
            if (string.Equals(p.Name, name, StringComparison.Ordinal))
            {
                return p;
            }
        }

        return null;
    }

    protected override void InitAwake()
    {
        data = GameData.Instance;
        if (data is not null)
        {
            productIAP = data.productCatalog.productIAP;
            saving ??= WriteGranted;
            data.Saving += saving;
        }

        saveEnded ??= SaveEnded;
        GameData.SaveEnded += saveEnded;
        ReadGranted();
    }

    protected override void Start()
    {
        if (!IsInitialized())
        {
            InitializePurchasing();
        }
    }

    protected override void OnDestroy()
    {
        if (data is not null)
        {
            data.Saving -= saving;
            data = null;
        }

        GameData.SaveEnded -= saveEnded;
        if (store is not null && ReferenceEquals(m_StoreController, store))
        {
            m_StoreController = null;
            m_StoreExtensionProvider = null;
        }

        store?.Dispose();
        store = null;
        base.OnDestroy();
    }

    /// <summary>Starts the store unless it is ready or starting.</summary>
    public void InitializePurchasing()
    {
        if (IsInitialized() || store is not null)
        {
            return;
        }

        var catalog = GameData.Instance?.productCatalog ?? new ProductCatalog();
        string? folder = PlayerPrefs.Store is { } prefs ? Path.GetDirectoryName(prefs.Path) : null;
        store = new LocalStore(folder, catalog.storeListing);
        store.Initialize(this, productIAP);
    }

    public void OnInitialized(IStore controller, IStoreExtensions extensions)
    {
        Logger("OnInitialized: PASS");
        m_StoreController = controller;
        m_StoreExtensionProvider = extensions;
    }

    /// <summary>Nothing more: a later purchase attempt starts the store again.</summary>
    public void OnInitializeFailed(InitializationFailureReason error)
    {
        Logger("OnInitializeFailed: " + error);
        store?.Dispose();
        store = null;
    }

    public void BuyProductID(string? productId)
    {
        if (!IsInitialized())
        {
            Logger("BuyProductID FAIL. Not initialized.");
            InitializePurchasing();
            return;
        }

        var product = m_StoreController!.WithID(productId);
        if (product is not { AvailableToPurchase: true })
        {
            Logger("BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase");
            return;
        }

        Logger(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Purchasing product asychronously: '{0}'", product.ID));
        m_StoreController.InitiatePurchase(product);
    }

    public void OnPurchaseFailed(StoreProduct? product, PurchaseFailureReason failureReason) =>
        Logger(string.Format(System.Globalization.CultureInfo.InvariantCulture, "OnPurchaseFailed: FAIL. Product: '{0}', PurchaseFailureReason: {1}",
            product?.StoreSpecificID ?? "", failureReason));

    /// <summary>Only the stores of Apple's systems restore; no screen offers it.</summary>
    public void RestorePurchases()
    {
        if (!IsInitialized())
        {
            Logger("RestorePurchases FAIL. Not initialized.");
            return;
        }

        if (OperatingSystem.IsMacOS() || OperatingSystem.IsIOS())
        {
            Logger("RestorePurchases started ...");
            m_StoreExtensionProvider!.RestoreTransactions(result =>
                Logger("RestorePurchases continuing: " + result + ". If no further messages, no purchases available to restore."));
            return;
        }

        Logger("RestorePurchases FAIL. Not supported on this platform. Current = " + PlatformName());
    }

    /// <summary>Buys the first product of that kind standing for at least that quantity. No screen calls it.</summary>
    public void AutoBuy(ProductType type, int quantity)
    {
        foreach (var p in productIAP)
        {
            if (p.productType == type && p.Count >= quantity)
            {
                BuyProductID(p.ID);
                return;
            }
        }
    }

#pragma warning disable CA1822 // the bridge's log, an instance operation as the screens call it
    public void Logger(string log) => Log.Info(log);
#pragma warning restore CA1822

    private static string PlatformName() =>
        OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsLinux() ? "Linux" : RuntimeInformation.OSDescription;

    private void SaveEnded(bool committed)
    {
        lastSave = committed;
        if (!committed || unconfirmed.Count == 0 || store is null)
        {
            return;
        }

        // Grants answered Pending because their save failed are kept now: the store may close them.
        foreach (string id in unconfirmed.ToArray())
        {
            store.ConfirmPendingPurchase(id);
        }

        unconfirmed.Clear();
    }

    private void ReadGranted()
    {
        granted.Clear();
        if (PlayerPrefs.Store is null)
        {
            return;
        }

        string text = PlayerPrefs.GetString(GrantedKey);
        try
        {
            granted.AddRange(RecordJson.FromJson<StoreGrants>(text.Length == 0 ? "{}" : text).Transactions);
        }
        catch (RecordJsonException e)
        {
            Log.Error("The store's granted transactions cannot be read (" + e.Message + "); they are kept under \"" + GrantedUnreadableKey + "\"");
            PlayerPrefs.SetString(GrantedUnreadableKey, text);
        }
    }

    /// <summary>Inside the save's transaction: the transactions whose grants this save keeps.</summary>
    private void WriteGranted() =>
        PlayerPrefs.SetString(GrantedKey, granted.Count == 0 ? "" : RecordJson.ToJson(new StoreGrants { Transactions = new List<string>(granted) }));
}
