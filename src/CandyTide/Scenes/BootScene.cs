using System.Numerics;
using CandyTide.Core;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Rendering;
using CandyTide.Engine.Rendering.Text;
using CandyTide.Engine.Tweening;
using CandyTide.Engine.UI;
using CandyTide.Services;
using CandyTide.UI;

namespace CandyTide.Scenes;

/// <summary>
/// The boot scene: the loading screen over its picture, with the emblem, the title, the bar and the typed text.
/// </summary>
public static class BootScene
{
    public const string Name = "Boot";

    /// <summary>The loading screen's own pictures, made before everything else.</summary>
    public static readonly string[] EarlySprites = ArtGroups.LoadingScreenSprites;

    private static readonly Color Sky = Color.Hex("#9EDFFF");
    private static readonly Color TitlePink = Color.Hex("#E8577E");
    private static readonly Color TitleEdge = Color.Hex("#B23A62");

    /// <summary>The loader the host hands over; the boot starts it and waits for it behind the bar.</summary>
    public static AssetLoader? Assets { get; set; }

    static BootScene() => GameStatics.Register(static () => Assets = null);

    public static void Build(Scene scene)
    {
        // The fonts come first, then the four pictures of this screen from their own small atlas (both read while the
        // window opened); the rest of the art and the sounds go on loading on workers behind the bar.
        var loader = Assets;
        if (loader is not null)
        {
            loader.Begin();
            loader.LoadLoadingScreen();
        }

        var camGo = new GameObject("Main Camera");
        camGo.Transform.LocalPosition = new Vector3(0, 0, -10);
        var cam = camGo.AddComponent<Camera>();
        cam.BackgroundColor = Sky;
        camGo.AddComponent<ResolutionFixer>().camera = cam;

        var canvas = UiBuild.Canvas("Canvas", "UI");
        var root = canvas.Transform;

        var backdrop = Picture("Background", root, EarlySprites[0], new Vector2(0.5f, 0.5f), new Vector2(1080, 1920), Vector2.Zero);

        // Everything else keeps its place on the picture's 1080 x 1920 layout, centred on any screen.
        var frame = UiBuild.Rect("Frame", root, new Vector2(0.5f, 0.5f), new Vector2(1080, 1920));
        var top = new Vector2(0.5f, 1f);
        var emblem = Picture("Emblem", frame, EarlySprites[1], top, new Vector2(520, 520), new Vector2(0, -470));
        if (emblem is not null)
        {
            emblem.RectTransform.Anchor(top, new Vector2(0.5f, 0.5f));

            // The life ring floats gently on its wave while the game loads.
            emblem.RectTransform.DOAnchorPosY(-456f, 1.4f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
        }

        var titleRect = UiBuild.Rect("Title", frame, top, new Vector2(1000, 160), new Vector2(0, -840));
        titleRect.Pivot = new Vector2(0.5f, 0.5f);
        OutlinedTitle(titleRect, "Candy Tide", 150);

        var barFrame = Picture("LoadingBar", frame, EarlySprites[2], top, new Vector2(840, 104), new Vector2(0, -1652), ImageType.Sliced);
        barFrame?.RectTransform.Anchor(top, new Vector2(0.5f, 0.5f));
        Image? fill = null;
        if (barFrame is not null)
        {
            fill = Picture("Fill", barFrame.Transform, EarlySprites[3], new Vector2(0f, 1f), new Vector2(800, 60), new Vector2(20, -20), ImageType.Filled);
            if (fill is not null)
            {
                fill.FillAmount = 0f;
            }
        }

        var textRect = UiBuild.Rect("LoadingText", frame, top, new Vector2(840, 80), new Vector2(0, -1556));
        textRect.Pivot = new Vector2(0.5f, 0.5f);
        var loading = ScreenKit.Label("Text", textRect, string.Empty, 56, Color.White, ScreenKit.SemiBold, TextAnchor.MiddleLeft);

        // The typed text grows from the left edge of a box sized for the whole line, so it never jumps sideways.
        textRect.SizeDelta = new Vector2(Math.Max(80, loading.MeasureWidth(UIBoot.LoadingText)), 80);

        var boot = canvas.GameObject.AddComponent<UIBoot>();
        boot.imLoading = fill;
        boot.txtLoading = loading;
        boot.Loader = loader;
        boot.Backdrop = backdrop?.RectTransform;
        StartupTimeline.Mark("boot scene");
    }

    private static Image? Picture(string name, Transform parent, string sprite, Vector2 anchor, Vector2 size, Vector2 position, ImageType type = ImageType.Simple)
    {
        if (!Sprites.Contains(sprite))
        {
            Log.Warning("The loading screen has no picture " + sprite);
            return null;
        }

        var img = UiBuild.Image(name, parent, sprite, anchor, size, position, type);
        img.RaycastTarget = false;
        return img;
    }

    /// <summary>The game's name in white with a thick pink rim and a soft drop shadow, like a candy label.</summary>
    private static void OutlinedTitle(RectTransform rect, string value, float size)
    {
        var font = ScreenKit.Bold;
        var drop = ScreenKit.Label("Drop", rect, value, size, ScreenKit.Shadow, font);
        Offset(drop, 0, -14);
        const float r = 7f;
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.PI / 6f;
            var rim = ScreenKit.Label("Rim" + i, rect, value, size, i < 6 ? TitlePink : TitleEdge, font);
            Offset(rim, r * MathF.Cos(a), r * MathF.Sin(a) - 3f);
        }

        ScreenKit.Label("Face", rect, value, size, Color.White, font);
    }

    private static void Offset(Text text, float x, float y)
    {
        text.RectTransform.OffsetMin = new Vector2(x, y);
        text.RectTransform.OffsetMax = new Vector2(x, y);
    }
}
