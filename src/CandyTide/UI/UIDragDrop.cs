using CandyTide.Engine.Core;
using CandyTide.Engine.UI;

namespace CandyTide.UI;

/// <summary>
/// A draggable image (a seed or a garden tool). While dragged it hangs under <see cref="parentTransform"/>, so it
/// draws above the lists, follows the pointer in canvas space and lets hits through to the cell under it, which
/// receives the drop; when the drag ends it always goes back home to <see cref="targetTransform"/>.
/// </summary>
public sealed class UIDragDrop : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
#pragma warning disable IDE1006 // the game's field names
    public RectTransform? M_Transform;
    public DropType Type;
    public CanvasGroup? canvasGroup;

    /// <summary>What the drop carries: a seed's ID, nothing for a tool.</summary>
    public object? data;

    /// <summary>Home: where the image rests between drags.</summary>
    public Transform? targetTransform;

    /// <summary>Where the image hangs while dragged.</summary>
    public Transform? parentTransform;
    public Canvas? canvas;
    public Action? eventBeginDrag;
    public Action? eventEndDrag;
#pragma warning restore IDE1006

    public bool IsDragging { get; private set; }

    protected override void Awake()
    {
        canvasGroup ??= GetComponent<CanvasGroup>();
        M_Transform ??= RectTransform;
        canvas ??= DialogManager.Instance?.GetComponent<Canvas>();
    }

    public void SetUpUI(Transform? _targetTransform, Transform? _parentTransform, DropType _Type, object? _data)
    {
        targetTransform = _targetTransform;
        parentTransform = _parentTransform;
        Type = _Type;
        data = _data;
    }

    public void SetUpEvent(Action? beginDrag, Action? endDrag)
    {
        eventBeginDrag = beginDrag;
        eventEndDrag = endDrag;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        IsDragging = true;
        eventBeginDrag?.Invoke();
        if (parentTransform is not null)
        {
            Transform.SetParent(parentTransform, worldPositionStays: true);
            Transform.SetAsLastSibling();
        }

        if (canvasGroup is not null)
        {
            canvasGroup.Alpha = 1f;
            canvasGroup.BlocksRaycasts = false;
        }

        Follow(eventData);
    }

    public void OnDrag(PointerEventData eventData) => Follow(eventData);

    public void OnEndDrag(PointerEventData eventData) => GoHome();

    /// <summary>A drag cut short (the garden hid under the pointer) still brings the image home.</summary>
    protected override void OnDisable()
    {
        if (IsDragging)
        {
            GoHome();
        }
    }

    private void GoHome()
    {
        IsDragging = false;
        eventEndDrag?.Invoke();
        if (targetTransform is not null)
        {
            Transform.SetParent(targetTransform, worldPositionStays: false);
        }

        if (M_Transform is not null)
        {
            M_Transform.AnchoredPosition = System.Numerics.Vector2.Zero;
        }
        else
        {
            Transform.LocalPosition = System.Numerics.Vector3.Zero;
        }

        if (canvasGroup is not null)
        {
            canvasGroup.Alpha = 1f;
            canvasGroup.BlocksRaycasts = true;
        }
    }

    /// <summary>The image's centre goes to the pointer, on the plane of the place it hangs under.</summary>
    private void Follow(PointerEventData eventData)
    {
        var plane = parentTransform as RectTransform ?? M_Transform;
        if (plane is not null && RectTransformUtility.ScreenPointToWorldPointInRectangle(plane, eventData.Position, null, out var world))
        {
            Transform.Position = world;
        }
    }

    protected override void OnCloned(CloneContext context)
    {
        base.OnCloned(context);
        M_Transform = context.RemapOrNull(M_Transform);
        canvasGroup = context.RemapOrNull(canvasGroup);
        targetTransform = context.RemapOrNull(targetTransform);
        parentTransform = context.RemapOrNull(parentTransform);
        eventBeginDrag = null;
        eventEndDrag = null;
        IsDragging = false;
    }
}
