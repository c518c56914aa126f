using System.Numerics;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Platform;
using CandyTide.Engine.Timing;
using CandyTide.Engine.Tweening;
using CandyTide.Engine.UI;

namespace CandyTide.UI;

/// <summary>
/// A paged slider: a content rectangle of equal pages that moves to a page in a short tween and lights the page's
/// dot, turns the page by itself every few seconds, and follows a drag, snapping to the next or previous page when
/// it ends (<see cref="TypeScroll.FlickSnapSlide"/>). A drag across its only axis goes to the scroll view around it.
/// </summary>
public sealed class ScrollTool : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>Seconds a page move and a dot's grow or shrink take.</summary>
    public const float MoveSeconds = 0.1f;

    public enum TypeScroll
    {
        Normal = 0,
        FlickSnapBar = 1,
        FlickSnapSlide = 2,
    }

#pragma warning disable IDE1006 // the widget's field names
    public TypeScroll Type = TypeScroll.FlickSnapSlide;
    public bool IsHorizontal = true;
    public bool IsVertical;

    /// <summary>The size of one page.</summary>
    public Vector2 SizeContent;

    /// <summary>The content that moves.</summary>
    public RectTransform? rectMain;

    /// <summary>One dot per page, in page order: the lit one at scale 1, the others at 0.</summary>
    public List<Image> imgSlides = new();

    public bool AutoNextSlide = true;
    public float NextSlideTime = 2f;

    /// <summary>Take the dialog canvas when first active.</summary>
    public bool InitCanvas;
    public bool IsDragging;
    public Canvas? canvas;
    public int IndexCurrentSlide;

    /// <summary>The pointer where the drag began.</summary>
    public Vector2 posBgSlide;

    /// <summary>Seconds left until the next automatic page.</summary>
    public float _NextSlideTime;
#pragma warning restore IDE1006

    private Vector2 contentAtDrag;
    private Vector2 pointerAtDrag;
    private ScrollRect? passTo;
    private int shrinkTo;
    private Action? shrunk;

    protected override void Start()
    {
        if (InitCanvas && DialogManager.Instance is { } dialogs)
        {
            canvas = dialogs.GameObject.GetComponent<Canvas>();
        }

        if (AutoNextSlide)
        {
            _NextSlideTime = NextSlideTime;
        }
    }

    /// <summary>
    /// The automatic countdown, held while a finger is on the slider (so a page never turns under a press on its
    /// button) and restarted when it lifts; nothing to turn without pages.
    /// </summary>
    protected override void Update()
    {
        if (!AutoNextSlide || IsDragging || imgSlides.Count == 0)
        {
            return;
        }

        if (Input.GetMouseButton(0) && RectTransform is { } area && RectTransformUtility.RectangleContainsScreenPoint(area, Input.PointerPosition))
        {
            _NextSlideTime = NextSlideTime;
            return;
        }

        _NextSlideTime -= Time.DeltaTime;
        if (_NextSlideTime <= 0f)
        {
            _NextSlideTime = NextSlideTime;
            MoveByIndexSlide((Math.Max(0, IndexCurrentSlide) + 1) % imgSlides.Count);
        }
    }

    /// <summary>Restarts the automatic countdown.</summary>
    public void RestNextSlideTime() => _NextSlideTime = NextSlideTime;

    /// <summary>
    /// Goes to a page: its dot grows, the current one shrinks (the index follows when it has), the content glides.
    /// An index out of range is brought to the nearest page, with a warning.
    /// </summary>
    public void MoveByIndexSlide(int NewIndex)
    {
        if (AutoNextSlide)
        {
            _NextSlideTime = NextSlideTime;
        }

        int n = imgSlides.Count;
        if (n == 0)
        {
            Log.Error("Slide Count = 0");
            return;
        }

        if (NewIndex < 0)
        {
            Log.Warning("Slide Index < 0");
            NewIndex = 0;
        }
        else if (NewIndex >= n)
        {
            Log.Warning("Slide Index > Max Size");
            NewIndex = n - 1;
        }

        var grow = imgSlides[NewIndex].Transform;
        Tweens.Kill(grow);
        grow.DOScale(1f, MoveSeconds);

        int current = IndexCurrentSlide;
        if (current >= 0 && current < n && current != NewIndex)
        {
            var shrink = imgSlides[current].Transform;
            Tweens.Kill(shrink);
            shrinkTo = NewIndex;
            shrink.DOScale(0f, MoveSeconds).OnComplete(shrunk ??= Shrunk);
        }
        else if (current < 0 || current >= n)
        {
            // The dots were rebuilt fewer: there is no current dot to shrink.
            IndexCurrentSlide = NewIndex;
        }

        // A dot lit by a move cut short goes out too, so one dot is lit.
        for (int i = 0; i < n; i++)
        {
            var dot = imgSlides[i].Transform;
            if (i != NewIndex && i != current && dot.LocalScale.X > 0f)
            {
                Tweens.Kill(dot);
                dot.DOScale(0f, MoveSeconds);
            }
        }

        if (rectMain is not { } content)
        {
            return;
        }

        Tweens.Kill(content);
        if (IsHorizontal)
        {
            float x = (-0.5f * SizeContent.X) - (SizeContent.X * NewIndex);
            Tweens.To(content, static o => ((RectTransform)o).AnchoredPosition.X, static (o, v) =>
            {
                var r = (RectTransform)o;
                r.AnchoredPosition = new Vector2(v, r.AnchoredPosition.Y);
            }, x, MoveSeconds);
        }

        if (IsVertical)
        {
            float y = (0.5f * SizeContent.Y) + (SizeContent.Y * NewIndex);
            Tweens.To(content, static o => ((RectTransform)o).AnchoredPosition.Y, static (o, v) =>
            {
                var r = (RectTransform)o;
                r.AnchoredPosition = new Vector2(r.AnchoredPosition.X, v);
            }, y, MoveSeconds);
        }
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!IsHorizontal && !IsVertical)
        {
            return;
        }

        // A slider along one axis hands a drag mostly across it to the scroll view it sits in.
        var moved = eventData.Position - eventData.PressPosition;
        bool across = IsHorizontal ? MathF.Abs(moved.Y) > MathF.Abs(moved.X) : MathF.Abs(moved.X) > MathF.Abs(moved.Y);
        if (IsHorizontal != IsVertical && across && Transform.Parent?.GameObject.GetComponentInParent<ScrollRect>() is { } outer)
        {
            passTo = outer;
            outer.OnBeginDrag(eventData);
            return;
        }

        IsDragging = true;
        posBgSlide = eventData.Position;
        if (rectMain is { } content)
        {
            Tweens.Kill(content);
            contentAtDrag = content.AnchoredPosition;
            // From where the finger went down, so the content keeps under it from the first pixel.
            pointerAtDrag = LocalPointer(content, eventData.PressPosition);
        }
    }

    /// <summary>The content follows the finger along the slider's axes, from where it was when the drag began.</summary>
    public void OnDrag(PointerEventData eventData)
    {
        if (passTo is { } outer)
        {
            outer.OnDrag(eventData);
            return;
        }

        if (!IsDragging || canvas is null || rectMain is not { } content)
        {
            return;
        }

        var delta = LocalPointer(content, eventData.Position) - pointerAtDrag;
        var p = content.AnchoredPosition;
        content.AnchoredPosition = new Vector2(IsHorizontal ? contentAtDrag.X + delta.X : p.X, IsVertical ? contentAtDrag.Y + delta.Y : p.Y);
    }

    /// <summary>A flick to the left (or up) turns to the next page, to the right (or down) to the previous one.</summary>
    public void OnEndDrag(PointerEventData eventData)
    {
        if (passTo is { } outer)
        {
            passTo = null;
            outer.OnEndDrag(eventData);
            return;
        }

        if (!IsDragging)
        {
            return;
        }

        IsDragging = false;
        if (Type != TypeScroll.FlickSnapSlide)
        {
            if (AutoNextSlide)
            {
                _NextSlideTime = NextSlideTime;
            }

            return;
        }

        var moved = eventData.Position - posBgSlide;
        float d = IsVertical && !IsHorizontal ? moved.Y : moved.X;
        if ((d <= 0f && IsHorizontal) || (d >= 0f && IsVertical))
        {
            MoveByIndexSlide(IndexCurrentSlide + 1);
        }

        if ((d > 0f && IsHorizontal) || (d < 0f && IsVertical))
        {
            MoveByIndexSlide(IndexCurrentSlide - 1);
        }
    }

    protected override void OnDisable()
    {
        IsDragging = false;
        passTo = null;
    }

    private void Shrunk()
    {
        if (IndexCurrentSlide >= 0 && IndexCurrentSlide < imgSlides.Count)
        {
            Tweens.Kill(imgSlides[IndexCurrentSlide].Transform);
        }

        IndexCurrentSlide = shrinkTo;
    }

    /// <summary>The pointer in the space the content is placed in (its parent's).</summary>
    private static Vector2 LocalPointer(RectTransform content, Vector2 screen)
    {
        var space = content.Parent?.GameObject.RectTransform ?? content;
        return RectTransformUtility.ScreenPointToLocalPointInRectangle(space, screen, null, out var local) ? local : screen;
    }

    protected override void OnCloned(CloneContext context)
    {
        base.OnCloned(context);
        rectMain = context.RemapOrNull(rectMain);
        canvas = context.RemapOrNull(canvas);
        imgSlides = context.RemapList(imgSlides);
        passTo = null;
        shrunk = null;
    }
}
