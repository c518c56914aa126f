using System.Numerics;
using CandyTide.Core;
using CandyTide.Engine.Core;
using CandyTide.Engine.Platform;
using CandyTide.Engine.Timing;
using CandyTide.Engine.Tweening;
using CandyTide.Engine.UI;
using CandyTide.Services;

namespace CandyTide.UI;

/// <summary>
/// The local store's checkout sheet: it slides up from the bottom over everything (apart from the dialog stack, and
/// taking the back key from it), shows the product, what it gives and its price with Buy and Cancel, then a short
/// processing state and how it went. Opening it takes the game's focus as a store's sheet does, so the game saves.
/// </summary>
public sealed class StoreCheckout : Singleton<StoreCheckout>, IStoreCheckout
{
    public const string Processing = "Processing...";
    public const string Done = "Purchase complete";
    public const string Failed = "Purchase not completed";

    /// <summary>Seconds the sheet slides, and shows how a purchase went before it leaves.</summary>
    public const float SlideSeconds = 0.25f;
    public const float ResultSeconds = 0.8f;

#pragma warning disable IDE1006 // the sheet's parts
    /// <summary>The veil over the game and the sheet: shown only while the sheet is.</summary>
    public GameObject? goSheet;
    public RectTransform? rectSheet;
    public Text? txtTitle;
    public Text? txtDescription;
    public Text? txtPrice;
    public UIButton? btnBuy;
    public UIButton? btnCancel;

    /// <summary>Buy and Cancel; hidden while processing.</summary>
    public GameObject? goChoice;
    public GameObject? goProcessing;
    public RectTransform? rectSpinner;
    public GameObject? goResult;
    public GameObject? goDone;
    public GameObject? goFailed;

    /// <summary>The sheet's height: it rests at 0 and hides at minus this.</summary>
    public float sheetHeight = 780f;
#pragma warning restore IDE1006

    private Action<bool>? answer;
    private bool processing;
    private Tween slide;
    private Tween leave;
    private Action? buy;
    private Action? cancel;
    private Action? hide;
    private Action? slideOut;

    public bool IsOpen { get; private set; }

    /// <summary>The sheet waits for Buy or Cancel.</summary>
    public bool IsAsking => IsOpen && answer is not null;

    public StoreProduct? Product { get; private set; }

    protected override void InitAwake()
    {
        LocalStore.Checkout = this;
        btnBuy?.SetUpEvent(buy ??= ActionBuy);
        btnCancel?.SetUpEvent(cancel ??= ActionCancel);
        goSheet?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(LocalStore.Checkout, this))
        {
            LocalStore.Checkout = null;
        }

        slide.Kill();
        leave.Kill();
        base.OnDestroy();
    }

    public void Present(StoreProduct product, Action<bool> answer)
    {
        leave.Kill();
        processing = false;
        Product = product;
        this.answer = answer;
        IsOpen = true;
        SetText(txtTitle, product.Title);
        SetText(txtDescription, product.Description);
        SetText(txtPrice, product.LocalizedPriceString);
        goChoice?.SetActive(true);
        goProcessing?.SetActive(false);
        goResult?.SetActive(false);
        goSheet?.SetActive(true);
        SlideTo(0f);

        // The sheet is the store's window over the game: the game loses the focus, and saves.
        GameLoop.Current?.NotifyFocus(false);
    }

    public void ShowProcessing()
    {
        processing = true;
        goChoice?.SetActive(false);
        goResult?.SetActive(false);
        goProcessing?.SetActive(true);
    }

    /// <summary>A cancelled sheet leaves at once; a payment taken or refused says so for a moment first.</summary>
    public void Finish(bool succeeded)
    {
        answer = null;
        bool processed = processing;
        processing = false;
        goChoice?.SetActive(false);
        goProcessing?.SetActive(false);
        leave.Kill();
        if (!processed && !succeeded)
        {
            goResult?.SetActive(false);
            SlideOut();
            return;
        }

        goResult?.SetActive(true);
        goDone?.SetActive(succeeded);
        goFailed?.SetActive(!succeeded);
        leave = Tweens.DelayedCall(ResultSeconds, slideOut ??= SlideOut, unscaled: true);
    }

    /// <summary>Buy: the answer goes to the store, once.</summary>
    public void ActionBuy() => Answer(true);

    public void ActionCancel() => Answer(false);

    /// <summary>The back key cancels while the sheet asks; the spinner turns while it processes.</summary>
    protected override void Update()
    {
        if (!IsOpen)
        {
            return;
        }

        if (IsAsking && Input.GetKeyDown(KeyCode.Escape))
        {
            ActionCancel();
        }

        if (rectSpinner is not null && goProcessing is { ActiveSelf: true })
        {
            rectSpinner.LocalRotation -= 360f * Time.UnscaledDeltaTime;
        }
    }

    private void Answer(bool yes)
    {
        var a = answer;
        answer = null;
        if (!yes)
        {
            goChoice?.SetActive(false);
        }

        a?.Invoke(yes);
    }

    private void SlideOut() => SlideTo(-sheetHeight);

    private void SlideTo(float y)
    {
        if (rectSheet is not { } sheet)
        {
            if (y < 0f)
            {
                Hide();
            }

            return;
        }

        slide.Kill();
        if (y >= 0f)
        {
            sheet.AnchoredPosition = new Vector2(0f, -sheetHeight);
        }

        slide = Tweens.To(sheet, static o => ((RectTransform)o).AnchoredPosition.Y, static (o, v) =>
        {
            var r = (RectTransform)o;
            r.AnchoredPosition = new Vector2(r.AnchoredPosition.X, v);
        }, y, SlideSeconds).SetEase(y >= 0f ? Ease.OutCubic : Ease.InCubic).SetUpdate(true);
        if (y < 0f)
        {
            slide.OnComplete(hide ??= Hide);
        }
    }

    private void Hide()
    {
        IsOpen = false;
        Product = null;
        goSheet?.SetActive(false);
    }

    private static void SetText(Text? text, string value)
    {
        if (text is not null)
        {
            text.Value = value;
        }
    }
}
