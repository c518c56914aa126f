using System.Numerics;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Tweening;
using CandyTide.Engine.UI;

namespace CandyTide.UI;

/// <summary>
/// Arrows at the ends of a sideways scrolling row: each shows while there is more of the row beyond its end, and a
/// tap glides the row by most of a view that way. Dragging still scrolls as before.
/// </summary>
public sealed class ScrollHint : Behaviour
{
    public ScrollRect? scroll;
    public UIButton? btnLeft;
    public UIButton? btnRight;

    /// <summary>The share of the visible width one tap scrolls.</summary>
    public float page = 0.8f;

    public float glide = 0.25f;

    private Action? left;
    private Action? right;

    protected override void OnEnable()
    {
        left ??= ScrollLeft;
        right ??= ScrollRight;
        btnLeft?.SetUpEvent(left);
        btnRight?.SetUpEvent(right);
        Refresh();
    }

    protected override void LateUpdate() => Refresh();

    /// <summary>How far the row reaches past the view's left and right edges, in the view's units (0 when it does not).</summary>
    public (float Left, float Right) Beyond()
    {
        if (scroll?.Content is not { } content || scroll.Viewport is not { } view)
        {
            return (0f, 0f);
        }

        Span<Vector3> c = stackalloc Vector3[4];
        content.GetWorldCorners(c);
        Matrix3x2.Invert(view.LocalToWorldMatrix, out var toView);
        float a = Vector2.Transform(new Vector2(c[0].X, c[0].Y), toView).X;
        float b = Vector2.Transform(new Vector2(c[2].X, c[2].Y), toView).X;
        var r = view.Rect;
        return (MathF.Max(0f, r.XMin - MathF.Min(a, b)), MathF.Max(0f, MathF.Max(a, b) - r.XMax));
    }

    public void ScrollLeft() => Glide(-1f);

    public void ScrollRight() => Glide(1f);

    private void Refresh()
    {
        var (l, r) = Beyond();
        Show(btnLeft, l > 2f);
        Show(btnRight, r > 2f);
    }

    private void Glide(float way)
    {
        if (scroll?.Content is not { } content || scroll.Viewport is not { } view)
        {
            return;
        }

        float spare = content.Rect.Width - view.Rect.Width;
        if (spare <= 0f)
        {
            return;
        }

        scroll.StopMovement();
        scroll.DOKill();
        float to = Math.Clamp(scroll.HorizontalNormalizedPosition + way * page * view.Rect.Width / spare, 0f, 1f);
        Tweens.To(scroll, static o => ((ScrollRect)o).HorizontalNormalizedPosition, static (o, v) => ((ScrollRect)o).HorizontalNormalizedPosition = v, to, glide)
            .SetEase(Ease.OutQuad).SetUpdate(true);
    }

    private static void Show(UIButton? button, bool shown)
    {
        if (button is not null && button.GameObject.ActiveSelf != shown)
        {
            button.GameObject.SetActive(shown);
        }
    }

    protected override void OnCloned(CloneContext context)
    {
        base.OnCloned(context);
        scroll = context.RemapOrNull(scroll);
        btnLeft = context.RemapOrNull(btnLeft);
        btnRight = context.RemapOrNull(btnRight);
        left = right = null;
    }
}
