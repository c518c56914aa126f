using System.Collections;
using System.Numerics;
using CandyTide.Engine.Core;
using CandyTide.Engine.Timing;
using CandyTide.Engine.Tweening;
using CandyTide.Engine.UI;
using CandyTide.Scenes;
using CandyTide.Services;

namespace CandyTide.UI;

/// <summary>
/// The loading screen: once its first frame is on screen it loads the saved game, asks for the current map's art,
/// then fills its bar over 2.5 s while the game scene waits behind it. The art and sounds load behind the bar too;
/// the game scene takes over once the bar is full and they are ready.
/// </summary>
public sealed class UIBoot : Behaviour
{
    public const string NextScene = "MainMenu";
    public const string LoadingText = "Loading .....";
    public const float FillSeconds = 2.5f;

#pragma warning disable IDE1006
    public Image? imLoading;

    public Text? txtLoading;

    public Tween twe;
#pragma warning restore IDE1006

    /// <summary>Loads the art and sounds; none means they are already loaded.</summary>
    public AssetLoader? Loader { get; set; }

    /// <summary>The current map's art, asked for once the saved game says which map that is.</summary>
    public ArtRequest? MapArt { get; private set; }

    /// <summary>The background, sized to cover the screen whatever its shape.</summary>
    public RectTransform? Backdrop { get; set; }

    public SceneLoadOperation? Operation { get; private set; }

    public bool Filled { get; private set; }

    private bool artReady;
    private bool settled;
    private Canvas? canvas;
    private Vector2 coveredSize;

    private bool AssetsDone => Loader is null || (Loader.IsDone && MapArt is { IsReady: true });

    protected override void Start()
    {
        canvas = GetComponentInParent<Canvas>();
        Cover();
        if (txtLoading is not null)
        {
            txtLoading.RichText = true;
            txtLoading.Value = string.Empty;
            twe = Tweens.ToText(txtLoading, static o => ((Text)o).Value, static (o, v) => ((Text)o).Value = v, LoadingText, 0.2f)
                .SetLoops(-1, LoopType.Restart);
        }

        StartCoroutine(LoadingSequence());
    }

    protected override void Update()
    {
        if (artReady && !settled)
        {
            // The load is over and the screen holds still: a good moment to give the start's garbage back (a frame
            // after the services, so neither frame takes long).
            settled = true;
            AssetLoader.Settle();
        }

        if (!artReady && AssetsDone)
        {
            artReady = true;
            GameServices.CreateArtServices();
        }

        Cover();
        TryRelease();
    }

    private IEnumerator LoadingSequence()
    {
        // The loading screen shows first; reading the saved game waits for the next frame.
        int shown = Time.FrameCount;
        while (Time.FrameCount == shown)
        {
            yield return null;
        }

        var data = GameServices.LoadData();
        MapArt = Loader?.RequestMap((data.mapModel.Current?.IndexMap) ?? 1);
        yield return null;

        Operation = SceneManager.LoadSceneAsync(NextScene, allowActivation: false);
        if (imLoading is null)
        {
            Filled = true;
            yield break;
        }

        imLoading.DOFillAmount(1f, FillSeconds).OnComplete(() =>
        {
            Tweens.Kill(imLoading);
            Filled = true;
            TryRelease();
        });
    }

    private void TryRelease()
    {
        // The bar alone decides the earliest moment; art still loading holds the switch (the text keeps typing), and
        // so does the cloud copy's first answer, for a few seconds at most.
        if (!Filled || !settled || Operation is null || Operation.AllowSceneActivation || PlayGamesScript.Instance is { BootMayGo: false })
        {
            return;
        }

        twe.Kill();
        PlayGamesScript.Instance?.StopTakingOver();
        Operation.AllowSceneActivation = true;
    }

    protected override void OnDestroy()
    {
        Loader?.ReleaseLoadingScreen();
    }

    private void Cover()
    {
        if (Backdrop is null || canvas is null || canvas.Size == coveredSize)
        {
            return;
        }

        coveredSize = canvas.Size;
        float k = MathF.Max(coveredSize.X / 1080f, coveredSize.Y / 1920f);
        Backdrop.SizeDelta = new Vector2(1080f * k, 1920f * k);
    }
}
