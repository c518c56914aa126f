using CandyTide.Engine.Common;
using CandyTide.Engine.Rendering;
using CandyTide.Engine.Tweening;

namespace CandyTide.Engine.UI;

/// <summary>
/// Camera tweens; their target is the camera component, not its transform, so killing one leaves the other. They read
/// and write through the target with cached lambdas, so starting one allocates nothing (the dive tints the camera).
/// </summary>
public static class CameraTweenExtensions
{
    public static Tween DOOrthoSize(this Camera camera, float endSize, float duration) =>
        Tweens.To(camera, static o => ((Camera)o).OrthographicSize, static (o, v) => ((Camera)o).OrthographicSize = v, endSize, duration);

    public static Tween DOColor(this Camera camera, Color endColor, float duration) =>
        Tweens.To(camera, static o => ((Camera)o).BackgroundColor, static (o, c) => ((Camera)o).BackgroundColor = c, endColor, duration);
}
