using CandyTide.Engine.Common;
using CandyTide.Engine.Rendering;
using CandyTide.Engine.Tweening;

namespace CandyTide.Engine.UI;

/// <summary>Camera tweens; their target is the camera component, not its transform, so killing one leaves the other.</summary>
public static class CameraTweenExtensions
{
    public static Tween DOOrthoSize(this Camera camera, float endSize, float duration) =>
        Tweens.To(() => camera.OrthographicSize, v => camera.OrthographicSize = v, endSize, duration).SetTarget(camera);

    public static Tween DOColor(this Camera camera, Color endColor, float duration) =>
        Tweens.To(() => camera.BackgroundColor, c => camera.BackgroundColor = c, endColor, duration).SetTarget(camera);
}
