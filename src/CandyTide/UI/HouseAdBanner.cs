using System.Numerics;
using CandyTide.Core;
using CandyTide.Engine.Core;
using CandyTide.Engine.Rendering;
using CandyTide.Engine.Timing;
using CandyTide.Engine.UI;
using CandyTide.Services;
using CandyTide.Services.Ads;

namespace CandyTide.UI;

/// <summary>
/// The house network's banner: a strip along the bottom of the screen over the game, sliding up when the banner is
/// shown and loaded and down when it is hidden. It turns through the promotions, starting with the one it loaded.
/// </summary>
public sealed class HouseAdBanner : Behaviour
{
    /// <summary>Seconds each promotion stays on the strip.</summary>
    public const float TurnSeconds = 12f;

    private const float SlideSeconds = 0.35f;
    private const float FadeSeconds = 0.4f;
    private const float HiddenAlpha = 0.001f;

#pragma warning disable IDE1006 // the banner's field names
    public RectTransform? rectStrip;

    /// <summary>One line and one picture per promotion, all laid out once; turning only fades them.</summary>
    public Text[] txtLines = Array.Empty<Text>();
    public Image[] imgIcons = Array.Empty<Image>();
    public RectTransform? rectArrow;
    public UIButton? btnStrip;

    /// <summary>The strip's height: how far it slides.</summary>
    public float height = 170f;
#pragma warning restore IDE1006

    private HouseAdNetwork? network;
    private Action<bool>? changed;
    private bool wanted;
    private float shown;
    private float clock;
    private int creative = -1;
    private int previous = -1;

    public static HouseAdBanner? Instance { get; private set; }

    static HouseAdBanner() => GameStatics.Register(static () => Instance = null);

    /// <summary>The strip is up (or on its way up).</summary>
    public bool IsUp => wanted;

    protected override void Awake()
    {
        Instance = this;
        GameObject.DontDestroyOnLoad(GameObject);
        btnStrip?.SetUpEvent(Click);
        rectStrip?.GameObject.SetActive(false);
    }

    protected override void OnEnable()
    {
        network = LovinAdsManager.Instance?.House;
        if (network is null)
        {
            return;
        }

        network.BannerChanged += changed ??= Changed;
        if (network.BannerVisible)
        {
            Changed(true);
        }
    }

    protected override void OnDisable()
    {
        if (network is not null)
        {
            network.BannerChanged -= changed;
            network = null;
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    private void Changed(bool visible)
    {
        wanted = visible;

        // A strip on its way down takes no tap: what it leaves uncovered is the game's again at once.
        if (btnStrip?.TargetGraphic is { } face)
        {
            face.RaycastTarget = visible;
        }

        if (!visible)
        {
            // Hidden before it ever rose: no frame will slide it away, so it goes now.
            if (shown <= 0f)
            {
                rectStrip?.GameObject.SetActive(false);
            }

            return;
        }

        Prepare();
        clock = FadeSeconds;
        Turn((int)(network?.BannerCreative ?? HouseAdCreative.NewSea));
        previous = -1;
        Fade(1f);
        if (rectStrip is not null)
        {
            // It rises from where it is, so the first frame never shows it up before it slides.
            float eased = 1f - ((1f - shown) * (1f - shown));
            rectStrip.AnchoredPosition = new Vector2(0f, -height * (1f - eased));
            rectStrip.GameObject.SetActive(true);
        }
    }

    private void Click() => network?.Click(AdPlacement.Banner);

    protected override void LateUpdate()
    {
        if (rectStrip is null || (!wanted && shown <= 0f))
        {
            return;
        }

        float dt = Time.UnscaledDeltaTime;
        shown = Math.Clamp(shown + ((wanted ? dt : -dt) / SlideSeconds), 0f, 1f);
        float eased = 1f - ((1f - shown) * (1f - shown));
        rectStrip.AnchoredPosition = new Vector2(0f, -height * (1f - eased));
        if (shown <= 0f)
        {
            rectStrip.GameObject.SetActive(false);
            return;
        }

        clock += dt;
        if (clock >= TurnSeconds)
        {
            clock -= TurnSeconds;
            Turn((creative + 1) % Math.Max(1, txtLines.Length));
        }

        Fade(Math.Min(1f, clock / FadeSeconds));

        if (rectArrow is not null)
        {
            rectArrow.AnchoredPosition = new Vector2(-70f + (8f * MathF.Sin(clock * 5f)), 0f);
        }
    }

    private void Turn(int next)
    {
        previous = creative;
        creative = next;
        Fade(0f);
    }

    /// <summary>The promotion turned to fades in over the one before it.</summary>
    private void Fade(float t)
    {
        for (int i = 0; i < txtLines.Length; i++)
        {
            // Out, then in: two lines in one place never show at once.
            float a = i == creative ? Math.Max(0f, (2f * t) - 1f) : i == previous ? Math.Max(0f, 1f - (2f * t)) : 0f;

            // Never quite 0: a text that is not drawn is not laid out, and laying out at its turn would allocate.
            txtLines[i].Color = txtLines[i].Color.WithAlpha(Math.Max(a, HiddenAlpha));
            if (i < imgIcons.Length)
            {
                imgIcons[i].Color = imgIcons[i].Color.WithAlpha(a);
            }
        }
    }

    /// <summary>The three promotions' lines and pictures, from what the player has now.</summary>
    private void Prepare()
    {
        var data = GameData.Instance;
        var maps = data?.mapModel.Maps;
        int now = data?.mapModel.MapNow ?? 0;
        var next = maps is not null && now + 1 < maps.Count ? maps[now + 1] : data?.mapModel.Current;
        var cats = data?.catModel.CatsOnMap;
        var flowers = data?.inventoryModel.FlowersOnMap;
        Fill(HouseAdCreative.NewSea, next is null ? "New seas are waiting for your ship!" : "Set sail for " + next.Name + "!",
            "IconMaps/" + (next?.ID ?? "KDM001Mp0001"));
        Fill(HouseAdCreative.Crew, "Rescue cats from the deep!", "IconCats/" + (cats is { Count: > 1 } ? cats[1].ID : "KDM001Ca0002"));
        Fill(HouseAdCreative.Garden, "Grow flowers, dress up your cats!",
            "IconFlowerWithPots/" + (flowers is { Count: > 0 } ? flowers[0].ID : "KDM001Fl0001"));
    }

    private void Fill(HouseAdCreative which, string line, string icon)
    {
        int i = (int)which;
        if (i < txtLines.Length)
        {
            txtLines[i].Value = line;
        }

        if (i < imgIcons.Length && Find(icon) is { } sprite)
        {
            imgIcons[i].Sprite = sprite;
        }
    }

    private static Sprite? Find(string name) => Sprites.TryGet(name, out var s) ? s : null;
}
