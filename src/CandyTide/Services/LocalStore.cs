using System.Globalization;
using System.Text;
using CandyTide.Core;
using CandyTide.Engine.Common;
using CandyTide.Engine.Timing;
using CandyTide.Engine.Tweening;

namespace CandyTide.Services;

/// <summary>
/// The store the game ships with: its products and prices come from the authored listing, a purchase is taken on
/// its own checkout sheet, and every payment goes into its ledger before the game is told. A transaction is pending
/// from the moment it is recorded until the game answers that its grant is kept; one still pending at start (the
/// game stopped in between) is delivered again once the store is ready. Everything runs in the frame loop: the
/// short start-up wait and the processing wait are delayed calls on real time.
/// </summary>
public sealed class LocalStore : IStore, IStoreExtensions
{
    /// <summary>Seconds the store takes to become ready.</summary>
    public const float InitDelay = 1f;

    /// <summary>Seconds the checkout sheet shows its processing state before the payment is taken.</summary>
    public const float ProcessingSeconds = 0.8f;

    private readonly string? folder;
    private readonly IReadOnlyList<StoreListing> listing;
    private readonly List<StoreProduct> products = new();
    private IStoreListener? listener;
    private StoreLedger? ledger;
    private StoreProduct? buying;
    private Tween wait;
    private bool ready;
    private bool disposed;

    static LocalStore() => GameStatics.Register(static () => Checkout = null);

    /// <param name="folder">The data folder the ledger lives in (beside the preference store); none makes a store that cannot start.</param>
    public LocalStore(string? folder, IReadOnlyList<StoreListing> listing)
    {
        this.folder = folder;
        this.listing = listing;
    }

    /// <summary>Where to stop a purchase, for tests of a game killed half-way.</summary>
    public enum HaltPoint
    {
        None,

        /// <summary>The payment is recorded, the game is never told (killed right after the ledger's write).</summary>
        BeforeDelivery,

        /// <summary>The game granted and answered, the ledger is never closed (killed right after the grant's save).</summary>
        BeforeCompletion,
    }

    /// <summary>The sheet purchases are taken on; the interface sets it when it is made.</summary>
    public static IStoreCheckout? Checkout { get; set; }

    /// <summary>For tests and trials: a purchase confirmed on the sheet fails with this reason instead of being taken.</summary>
    public PurchaseFailureReason? FailWith { get; set; }

    internal HaltPoint Halt { get; set; }

    public IReadOnlyList<StoreProduct> Products => products;

    public StoreLedger? Ledger => ledger;

    public bool IsReady => ready;

    public void Initialize(IStoreListener listener, IReadOnlyList<ProductIAP> catalog)
    {
        if (disposed || this.listener is not null)
        {
            return;
        }

        this.listener = listener;
        products.Clear();
        foreach (var p in catalog)
        {
            if (WithID(p.ID) is not null)
            {
                continue;
            }

            var page = Find(p.ID);
            products.Add(new StoreProduct(p.ID, p.productType, page?.Title ?? p.Name, page?.Description ?? "", page?.Price ?? "")
            {
                AvailableToPurchase = page is { Price.Length: > 0 },
            });
        }

        wait = Tweens.DelayedCall(InitDelay, Ready, unscaled: true);
    }

    public StoreProduct? WithID(string? id)
    {
        foreach (var p in products)
        {
            if (string.Equals(p.ID, id, StringComparison.Ordinal))
            {
                return p;
            }
        }

        return null;
    }

    public void InitiatePurchase(StoreProduct product)
    {
        if (!ready || ledger is not { IsWritable: true } || Checkout is not { } sheet)
        {
            listener?.OnPurchaseFailed(product, PurchaseFailureReason.PurchasingUnavailable);
            return;
        }

        if (buying is not null || sheet.IsOpen)
        {
            listener?.OnPurchaseFailed(product, PurchaseFailureReason.ExistingPurchasePending);
            return;
        }

        if (!product.AvailableToPurchase)
        {
            listener?.OnPurchaseFailed(product, PurchaseFailureReason.ProductUnavailable);
            return;
        }

        buying = product;
        sheet.Present(product, Answered);
    }

    public void ConfirmPendingPurchase(string transactionID) => ledger?.Complete(transactionID);

    public void RestoreTransactions(Action<bool> callback)
    {
        if (ready)
        {
            DeliverPending();
        }

        callback(ready);
    }

    /// <summary>The ledger's rows as one text, for the state digests of replays.</summary>
    public string DigestText()
    {
        if (ledger is null)
        {
            return "";
        }

        var s = new StringBuilder();
        foreach (var t in ledger.Transactions)
        {
            s.Append(t.ID).Append(' ').Append(t.Product).Append(' ').Append(t.State).Append('\n');
        }

        return s.ToString();
    }

    public void Dispose()
    {
        disposed = true;
        wait.Kill();
        ledger?.Dispose();
        ledger = null;
        ready = false;
        listener = null;
    }

    private StoreListing? Find(string id)
    {
        foreach (var l in listing)
        {
            if (string.Equals(l.ID, id, StringComparison.Ordinal))
            {
                return l;
            }
        }

        return null;
    }

    private void Ready()
    {
        if (disposed || listener is null)
        {
            return;
        }

        ledger = StoreLedger.Open(folder);
        if (!ledger.IsUsable)
        {
            var failed = listener;
            Dispose();
            failed.OnInitializeFailed(InitializationFailureReason.PurchasingUnavailable);
            return;
        }

        ready = true;
        listener.OnInitialized(this, this);
        DeliverPending();
    }

    /// <summary>Every payment taken and never closed goes to the game again, oldest first.</summary>
    private void DeliverPending()
    {
        if (ledger is null)
        {
            return;
        }

        foreach (var t in ledger.Transactions.ToArray())
        {
            if (!t.IsPending || listener is null)
            {
                continue;
            }

            var product = WithID(t.Product);
            if (product is null)
            {
                Log.Warning("The store holds a payment for " + t.Product + ", which is no longer sold; it stays pending");
                continue;
            }

            Log.Info("The store delivers the pending transaction " + t.ID + " again");
            Deliver(t, product);
        }
    }

    private void Answered(bool buy)
    {
        var product = buying;
        if (product is null)
        {
            return;
        }

        if (!buy)
        {
            buying = null;
            Checkout?.Finish(false);
            listener?.OnPurchaseFailed(product, PurchaseFailureReason.UserCancelled);
            return;
        }

        Checkout?.ShowProcessing();
        wait = Tweens.DelayedCall(ProcessingSeconds, Charge, unscaled: true);
    }

    /// <summary>The payment: recorded as pending first, then delivered; a failure takes nothing.</summary>
    private void Charge()
    {
        var product = buying;
        buying = null;
        if (product is null || listener is null)
        {
            return;
        }

        var failure = FailWith;
        var t = new StoreTransaction
        {
            ID = NewTransactionID(),
            Product = product.ID,
            Created = DateTimeText.Format(WallClock.UtcNow),
        };
        if (failure is null && ledger?.Record(t) != true)
        {
            failure = PurchaseFailureReason.PurchasingUnavailable;
        }

        if (failure is { } reason)
        {
            Checkout?.Finish(false);
            listener.OnPurchaseFailed(product, reason);
            return;
        }

        Checkout?.Finish(true);
        if (Halt != HaltPoint.BeforeDelivery)
        {
            Deliver(t, product);
        }
    }

    private void Deliver(StoreTransaction t, StoreProduct product)
    {
        var result = listener!.ProcessPurchase(new PurchaseEventArgs(product, t.ID));
        if (result == PurchaseProcessingResult.Complete && Halt != HaltPoint.BeforeCompletion)
        {
            ledger?.Complete(t.ID);
        }
    }

    /// <summary>From the wall clock and the ledger's length, so a replay makes the same identifiers.</summary>
    private string NewTransactionID()
    {
        int n = (ledger?.Transactions.Count ?? 0) + 1;
        return "LT" + WallClock.UtcNow.ToString("yyyyMMddHHmmssfff", CultureInfo.InvariantCulture) + "-" + n.ToString(CultureInfo.InvariantCulture);
    }
}
