/*
 * Control enters through the network's two events: Present stores the advert, fills its card once
 * and shows it, while Dismiss only starts a fade. LateUpdate then works from the stored advert,
 * either animating it or running the fade, at whose end the card is hidden, the advert forgotten
 * and the borrowed sky returned. The buttons hide nothing themselves: they call the network, and
 * its Dismissed event starts the fade. Texts and buttons are touched only when the whole second or
 * the state changes, motion on each frame.
 */
using System.Globalization;
using System.Numerics;
using CandyTide.Catalog;
using CandyTide.Core;
using CandyTide.Engine.Core;
using CandyTide.Engine.Rendering;
using CandyTide.Engine.Timing;
using CandyTide.Engine.UI;
using CandyTide.Services;
using CandyTide.Services.Ads;

namespace CandyTide.UI;

/// <summary>
/// The house network's full-screen adverts, drawn above everything: a card promoting one of the game's features
/// (the next sea, the crew, the garden) with its countdown, then a way out. Everything moves on the real clock, since
/// an interstitial stops the game's. It listens to the network for as long as it is enabled; without it the network
/// cannot show a full-screen advert and reports the display as failed.
/// </summary>
public sealed class HouseAdScreen : Behaviour
{
    public const string RewardEarned = "Reward earned!";

    private const float PopSeconds = 0.3f;
    private const float FadeSeconds = 0.2f;

    /// <summary>
    /// The three countdown tables are built once, so a tick picks a ready string instead of joining
    /// a new one.
    /// </summary>
    private static readonly string[] Digits = Counting(string.Empty);
    private static readonly string[] RewardIn = Counting("Reward in ");
    private static readonly string[] ContinueIn = Counting("Continue in ");

#pragma warning disable IDE1006 // the screen's field names
    public GameObject? goCard;
    public CanvasGroup? group;
    public RectTransform? rectPanel;
    public Image? imgSky;
    public RectTransform? rectRays;
    public Text? txtTitle;
    public Text? txtLine;
    public Text? txtStatus;
    public Text? txtTimer;
    public Image? imgProgress;
    public GameObject? goTimer;
    public GameObject? goEarned;
    public UIButton? btnClose;
    public UIButton? btnContinue;
    public UIButton? btnSkip;
    public UIButton? btnHero;

    public GameObject? goNewSea;
    public Image? imgSea;
    public Image? imgPorthole;
    public GameObject? goCrew;
    public Image[] imgCats = Array.Empty<Image>();
    public GameObject? goGarden;
    public Image[] imgPots = Array.Empty<Image>();
    public RectTransform? rectCan;
    public RectTransform[] rectSparkles = Array.Empty<RectTransform>();
#pragma warning restore IDE1006

    /// <summary>
    /// The instance subscribed to in OnEnable, kept so that OnDisable unsubscribes from that same
    /// one.
    /// </summary>
    private HouseAdNetwork? network;
    private Action<HouseAdShow>? presenting;
    private Action? dismissed;
    private HouseAdShow? show;
    /// <summary>
    /// Seconds of fade left; above zero LateUpdate fades instead of animating.
    /// </summary>
    private float fadeLeft;
    private MapArtLoan? skyArt;
    /// <summary>
    /// What was last written to the texts and buttons; -1 matches no state, so the first Animate of
    /// an advert writes them all.
    /// </summary>
    private int shownSecond = -1;
    private int shownState = -1;

    public static HouseAdScreen? Instance { get; private set; }

    static HouseAdScreen() => GameStatics.Register(static () => Instance = null);

    /// <summary>The advert drawn now (also while it fades out), or null.</summary>
    public HouseAdShow? Current => show;

    protected override void Awake()
    {
        Instance = this;
        GameObject.DontDestroyOnLoad(GameObject);
        btnClose?.SetUpEvent(CloseAd);
        btnContinue?.SetUpEvent(CloseAd);
        btnSkip?.SetUpEvent(CloseAd);
        btnHero?.SetUpEvent(Click);
        goCard?.SetActive(false);
    }

    protected override void OnEnable()
    {
        // Without a network at this moment nothing is subscribed, and the next try comes only when
        // the screen is enabled again.
        network = LovinAdsManager.Instance?.House;
        if (network is null)
        {
            return;
        }

        network.Presenting += presenting ??= Present;
        network.Dismissed += dismissed ??= Dismiss;
    }

    protected override void OnDisable()
    {
        if (network is not null)
        {
            network.Presenting -= presenting;
            network.Dismissed -= dismissed;
            network = null;
        }
    }

    protected override void OnDestroy()
    {
        // Only the registered screen clears the reference, so destroying an older one does not
        // unregister a newer one.
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    /// <summary>The close button, the continue button and the skip button: the advert ends (early, it pays nothing).</summary>
    public void CloseAd() => network?.Close();

    private void Click()
    {
        if (show is not null)
        {
            network?.Click(show.Placement);
        }
    }

    private void Present(HouseAdShow ad)
    {
        show = ad;
        // Cancels a fade still running from the previous advert; otherwise LateUpdate would carry
        // it on and clear the new advert at its end.
        fadeLeft = 0f;
        shownSecond = -1;
        shownState = -1;
        Fill(ad.Creative);
        if (group is not null)
        {
            // The previous fade left the alpha at or near 0.
            group.Alpha = 1f;
        }

        goCard?.SetActive(true);
        // Sets the scale, texts and buttons at once, so the card does not appear with what the
        // last advert left on it.
        Animate(ad);
    }

    /// <summary>
    /// The advert stays current during the fade; LateUpdate finishes the job.
    /// </summary>
    private void Dismiss() => fadeLeft = FadeSeconds;

    protected override void LateUpdate()
    {
        if (show is null)
        {
            return;
        }

        if (fadeLeft > 0f)
        {
            fadeLeft -= Time.UnscaledDeltaTime;
            if (group is not null)
            {
                // After 0.05 s of the 0.2 s fade the alpha is 0.75; the lower bound covers a last
                // frame that overshoots zero.
                group.Alpha = Math.Max(0f, fadeLeft / FadeSeconds);
            }

            // The sky goes back only here because the card still shows it while fading. Clearing
            // the advert makes later frames return at the top.
            if (fadeLeft <= 0f)
            {
                goCard?.SetActive(false);
                show = null;
                skyArt?.Return();
            }

            return;
        }

        Animate(show);
    }

    /// <summary>The texts and pictures of one promotion, from what the player has now.</summary>
    private void Fill(HouseAdCreative creative)
    {
        var data = GameData.Instance;
        goNewSea?.SetActive(creative == HouseAdCreative.NewSea);
        goCrew?.SetActive(creative == HouseAdCreative.Crew);
        goGarden?.SetActive(creative == HouseAdCreative.Garden);
        var current = data?.mapModel.Current;
        int index = current?.IndexMap ?? 1;
        switch (creative)
        {
            case HouseAdCreative.NewSea:
                // When no locked map lies ahead, the card falls back to the current map, and
                // without that to the fixed texts and IDs.
                var next = NextMap(data) ?? current;
                int n = next?.IndexMap ?? index;
                // The sky loaded and drawn at the end follows this index: the promoted sea here,
                // the current map for the other promotions.
                index = n;
                SetText(txtTitle, "Set Sail for " + (next?.Name ?? "New Seas") + "!");
                SetText(txtLine, "Max your ship, crow nest and tree pot to reach a new sea full of sweets.");
                SetSprite(imgSea, "Maps/Map" + n.ToString(CultureInfo.InvariantCulture));
                SetSprite(imgPorthole, "IconMaps/" + (next?.ID ?? "KDM001Mp0001"));
                break;
            case HouseAdCreative.Crew:
                SetText(txtTitle, "Rescue the Crew!");
                SetText(txtLine, "Hook a cat in a bubble and it joins your ship for good.");
                var cats = data?.catModel.CatsOnMap;
                // With three cats on the map, pictures 0, 1 and 2 show cats 1, 2 and 2: the index
                // stops at the last cat, so a short list repeats it. With no list, built-in IDs
                // numbered from 2 are used.
                for (int i = 0; i < imgCats.Length; i++)
                {
                    // The main cat is already aboard: show the ones waiting at sea.
                    string id = cats is not null && cats.Count > 0 ? cats[Math.Min(cats.Count - 1, i + 1)].ID : "KDM001Ca000" + (i + 2).ToString(CultureInfo.InvariantCulture);
                    SetSprite(imgCats[i], "IconCats/" + id);
                }

                break;
            default:
                SetText(txtTitle, "Grow a Garden!");
                SetText(txtLine, "Plant seeds in your tree pot, then trade the flowers for outfits.");
                var flowers = data?.inventoryModel.FlowersOnMap;
                for (int i = 0; i < imgPots.Length; i++)
                {
                    // Steps through the flowers by two and wraps round: five flowers give 0, 2, 4,
                    // 1, 3, while four give 0, 2, 0, 2.
                    string id = flowers is not null && flowers.Count > 0 ? flowers[i * 2 % flowers.Count].ID : "KDM001Fl000" + (i + 1).ToString(CultureInfo.InvariantCulture);
                    SetSprite(imgPots[i], "IconFlowerWithPots/" + id);
                }

                break;
        }

        // The sky of a map not sailed yet is loaded for the advert and let go after it.
        (skyArt ??= new MapArtLoan()).Show(index);
        SetSprite(imgSky, "Skys/Map" + index.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Every frame of the advert: its pop-in, the promotion's motion, the countdown and the way out.</summary>
    private void Animate(HouseAdShow ad)
    {
        float t = ad.Elapsed;
        if (rectPanel is not null)
        {
            rectPanel.LocalScale = Vector3.One * PopScale(t / PopSeconds);
        }

        if (rectRays is not null)
        {
            rectRays.LocalRotation = -t * 18f;
        }

        Motion(t);

        if (imgProgress is not null)
        {
            // An advert without a countdown shows a full bar, which also avoids dividing by zero.
            imgProgress.FillAmount = ad.Countdown <= 0f ? 1f : Math.Clamp(t / ad.Countdown, 0f, 1f);
        }

        // Rounded up, so 4.2 seconds left reads 5 and 0 appears only once no time remains.
        int second = (int)MathF.Ceiling(ad.Remaining);
        // Bit 1 is done and bit 2 is rewarded, so 3 is a finished rewarded advert. Comparing it
        // along with the second catches an advert that becomes done without the number changing.
        int state = (ad.Done ? 1 : 0) | (ad.Placement == AdPlacement.Rewarded ? 2 : 0);
        if (second == shownSecond && state == shownState)
        {
            return;
        }

        shownSecond = second;
        shownState = state;
        bool rewarded = ad.Placement == AdPlacement.Rewarded;
        // Keeps the index inside the ten-entry tables: 12 seconds left reads 9 until the count
        // drops below that.
        int d = Math.Clamp(second, 0, Digits.Length - 1);
        SetText(txtTimer, Digits[d]);
        SetText(txtStatus, ad.Done ? (rewarded ? RewardEarned : string.Empty) : rewarded ? RewardIn[d] : ContinueIn[d]);
        goTimer?.SetActive(!ad.Done);
        goEarned?.SetActive(rewarded && ad.Done);
        btnClose?.GameObject.SetActive(ad.Done);
        btnContinue?.GameObject.SetActive(ad.Done);
        // Skip is offered only on an unfinished rewarded advert; other placements show no way out
        // until they are done.
        btnSkip?.GameObject.SetActive(rewarded && !ad.Done);
    }

    /// <summary>The promotion's own motion: the sea drifts, cats hop one after another, flowers grow in turn.</summary>
    private void Motion(float t)
    {
        if (imgSea is not null && goNewSea is { ActiveSelf: true })
        {
            imgSea.RectTransform!.LocalScale = Vector3.One * (1.04f + 0.04f * MathF.Sin(t * 0.9f));
            imgSea.RectTransform.AnchoredPosition = new Vector2(18f * MathF.Sin(t * 0.6f), 0f);
        }

        if (imgPorthole is not null && goNewSea is { ActiveSelf: true })
        {
            imgPorthole.RectTransform!.LocalScale = Vector3.One * (1f + 0.06f * MathF.Sin(t * 3f));
            imgPorthole.RectTransform.LocalRotation = 6f * MathF.Sin(t * 1.5f);
        }

        for (int i = 0; i < imgCats.Length; i++)
        {
            // Each cat runs a third of a cycle behind the one before, and a cycle lasts about 0.71
            // s. The negative half of the sine is cut to 0, so a cat rests for half of it.
            float phase = (t * 1.4f) - (i * 0.33f);
            float hop = MathF.Max(0f, MathF.Sin(phase * MathF.PI * 2f));
            var r = imgCats[i].RectTransform!;
            r.AnchoredPosition = new Vector2(r.AnchoredPosition.X, -20f + (70f * hop));
            // Squashed to 1.06 by 0.94 at rest and stretched to 1 by 1.04 at the top of the hop.
            r.LocalScale = new Vector3(1f + (0.06f * (1f - hop)), 1f - (0.06f * (1f - hop)) + (0.04f * hop), 1f);
        }

        for (int i = 0; i < imgPots.Length; i++)
        {
            // Each pot grows for 0.6 s of a 3.6 s cycle, then holds. At 0.9 s pot 0 is full, pot 1
            // is at 0.75 and pot 2 is just starting; before a pot's turn the remainder is negative
            // and clamps to 0.
            float grown = Math.Clamp(((t - (i * 0.45f)) % 3.6f) / 0.6f, 0f, 1f);
            imgPots[i].RectTransform!.LocalScale = Vector3.One * (0.35f + (0.65f * PopScale(grown)));
        }

        if (rectCan is not null)
        {
            rectCan.LocalRotation = 20f + (16f * MathF.Sin(t * 2.2f));
        }

        for (int i = 0; i < rectSparkles.Length; i++)
        {
            float s = 0.5f + (0.5f * MathF.Sin((t * 3.1f) + (i * 2.1f)));
            rectSparkles[i].LocalScale = Vector3.One * (0.4f + (0.8f * s));
            rectSparkles[i].LocalRotation = t * 40f * (i % 2 == 0 ? 1f : -1f);
        }
    }

    /// <summary>0 to 1 with a small overshoot, like the dialogs' pop.</summary>
    private static float PopScale(float x)
    {
        if (x >= 1f)
        {
            return 1f;
        }

        x = Math.Max(0f, x);
        const float c1 = 1.70158f;
        const float c3 = c1 + 1f;
        // At x = 0 the terms cancel to 0; at x = 0.5 the result is about 1.09, the overshoot,
        // which settles back to 1.
        float u = x - 1f;
        return 1f + (c3 * u * u * u) + (c1 * u * u);
    }

    private static Map? NextMap(GameData? data)
    {
        if (data is null)
        {
            return null;
        }

        var maps = data.mapModel.Maps;
        int now = data.mapModel.MapNow;
        // Looks only past the current map, so a locked map before it is not offered.
        for (int i = now + 1; i < maps.Count; i++)
        {
            if (!maps[i].Unlock)
            {
                return maps[i];
            }
        }

        return null;
    }

    private static void SetText(Text? text, string value)
    {
        // Compares references, not contents: a table string already shown is skipped, while a
        // freshly joined one is written.
        if (text is not null && !ReferenceEquals(text.Value, value))
        {
            text.Value = value;
        }
    }

    private static void SetSprite(Image? image, string name)
    {
        // An unknown name leaves the previous picture in place.
        if (image is not null && Sprites.TryGet(name, out var sprite))
        {
            image.Sprite = sprite;
        }
    }

    private static string[] Counting(string prefix)
    {
        // Animate clamps by the length of Digits alone, so the three tables must stay equally
        // long.
        var texts = new string[10];
        for (int i = 0; i < texts.Length; i++)
        {
            texts[i] = prefix + i.ToString(CultureInfo.InvariantCulture);
        }

        return texts;
    }
}
