using CandyTide.Engine.Core;
using CandyTide.Engine.Platform;
using CandyTide.Engine.Rendering;

namespace CandyTide.UI;

/// <summary>
/// Fits the camera to the screen's shape: 9:16 and taller keep 10.8 world units across, wider screens 19.2 units
/// of height. A resized window is fitted again, except while <see cref="Hold"/> is set (the camera zoomed on a cat);
/// releasing the hold fits at once if the screen changed meanwhile.
/// </summary>
public sealed class ResolutionFixer : Behaviour
{
    public const float VisibleWidth = 10.8f;
    public const float WideViewSize = 9.6f;

#pragma warning disable IDE1006
    public Camera? camera;
#pragma warning restore IDE1006

    private int fittedWidth = -1;
    private int fittedHeight = -1;
    private bool hold;

    /// <summary>While true, window resizes leave the camera alone.</summary>
    public bool Hold
    {
        get => hold;
        set
        {
            hold = value;
            if (!hold && ScreenChanged)
            {
                Fit();
            }
        }
    }

    private bool ScreenChanged => Screen.Width != fittedWidth || Screen.Height != fittedHeight;

    /// <summary>The view size for a screen of this shape.</summary>
    public static float ViewSizeFor(float width, float height)
    {
        float a = height <= 0 ? 1f : width / height;
        return a <= 0.5625f ? VisibleWidth / (2f * a) : WideViewSize;
    }

    public void Fit()
    {
        fittedWidth = Screen.Width;
        fittedHeight = Screen.Height;
        var cam = camera ?? GetComponent<Camera>();
        if (cam is not null)
        {
            cam.OrthographicSize = ViewSizeFor(Screen.Width, Screen.Height);
        }
    }

    protected override void OnEnable() => Fit();

    protected override void Update()
    {
        if (!hold && ScreenChanged)
        {
            Fit();
        }
    }

    protected override void OnCloned(CloneContext context)
    {
        base.OnCloned(context);
        camera = context.RemapOrNull(camera);
    }
}
