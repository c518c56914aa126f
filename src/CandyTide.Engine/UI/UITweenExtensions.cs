using System.Numerics;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Tweening;

namespace CandyTide.Engine.UI;

/// <summary>
/// Tween shortcuts for UI parts; the target of each tween is the component it was called on. A fade moves only the
/// alpha (the colour channels are read live); an x or y move of a rectangle leaves the other axis live.
/// </summary>
public static class UITweenExtensions
{
    public static Tween DOFade(this Graphic graphic, float endAlpha, float duration) =>
        Tweens.To(() => graphic.Color.A, a => graphic.Color = graphic.Color.WithAlpha(a), endAlpha, duration).SetTarget(graphic);

    public static Tween DOFade(this CanvasGroup group, float endAlpha, float duration) =>
        Tweens.To(() => group.Alpha, a => group.Alpha = a, endAlpha, duration).SetTarget(group);

    public static Tween DOColor(this Graphic graphic, Color endColor, float duration) =>
        Tweens.To(() => graphic.Color, c => graphic.Color = c, endColor, duration).SetTarget(graphic);

    public static Tween DOFillAmount(this Image image, float endAmount, float duration) =>
        Tweens.To(() => image.FillAmount, v => image.FillAmount = v, Mathf.Clamp01(endAmount), duration).SetTarget(image);

    public static Tween DOAnchorPos(this RectTransform rect, Vector2 end, float duration) =>
        Tweens.To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, end, duration).SetTarget(rect);

    public static Tween DOAnchorPosX(this RectTransform rect, float endX, float duration) =>
        Tweens.To(() => rect.AnchoredPosition.X, x => rect.AnchoredPosition = new Vector2(x, rect.AnchoredPosition.Y), endX, duration).SetTarget(rect);

    public static Tween DOAnchorPosY(this RectTransform rect, float endY, float duration) =>
        Tweens.To(() => rect.AnchoredPosition.Y, y => rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, y), endY, duration).SetTarget(rect);

    public static Tween DOSizeDelta(this RectTransform rect, Vector2 end, float duration) =>
        Tweens.To(() => rect.SizeDelta, v => rect.SizeDelta = v, end, duration).SetTarget(rect);
}
