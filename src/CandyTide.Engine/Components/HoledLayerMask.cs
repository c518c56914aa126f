using System.Collections;
using System.Numerics;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Rendering;
using CandyTide.Engine.UI;
using Rect = CandyTide.Engine.Common.Rect;

namespace Utilities.Components;

/// <summary>
/// A dimming layer over a container with one rectangular hole: four border images, re-sized every frame, fill the
/// container around the hole image. The borders take touches; the hole never does, so a touch inside it reaches what
/// lies below. The hole goes on an interface rectangle (and follows its size as it scales), on a world sprite seen
/// through a camera, or closes for a full lock; its shape can also be cut from a sprite.
/// </summary>
public sealed class HoledLayerMask : Behaviour
{
    /// <summary>Frames a post-checking call repeats itself on, for a target whose layout settles late.</summary>
    public const int PostCheckFrames = 5;

#pragma warning disable IDE1006 // the overlay's field names
    /// <summary>The area the layer covers.</summary>
    public RectTransform? rectContainer;

    public Image? imgHole;
    public Image? imgLeft;
    public Image? imgRight;
    public Image? imgTop;
    public Image? imgBot;

    public RectTransform? mRectHole;
    public RectTransform? mRectBorderLeft;
    public RectTransform? mRectBorderRight;
    public RectTransform? mRectBorderTop;
    public RectTransform? mRectBorderBot;

    /// <summary>The interface rectangle the hole follows in size, or none.</summary>
    public RectTransform? mCurrentTarget;

    /// <summary>The container's area in its parent's coordinates.</summary>
    public Rect mBounds;
#pragma warning restore IDE1006

    private Texture? holeTexture;

    /// <summary>Post-check routines started and not yet ended.</summary>
    public int PostChecksRunning { get; private set; }

    protected internal override void OnEnable() => ComputeBounds();

    protected internal override void OnDisable() => PostChecksRunning = 0;

    protected internal override void OnDestroy() => ReleaseHoleTexture();

    protected internal override void OnCloned(CloneContext context)
    {
        rectContainer = context.RemapOrNull(rectContainer);
        imgHole = context.RemapOrNull(imgHole);
        imgLeft = context.RemapOrNull(imgLeft);
        imgRight = context.RemapOrNull(imgRight);
        imgTop = context.RemapOrNull(imgTop);
        imgBot = context.RemapOrNull(imgBot);
        mRectHole = context.RemapOrNull(mRectHole);
        mRectBorderLeft = context.RemapOrNull(mRectBorderLeft);
        mRectBorderRight = context.RemapOrNull(mRectBorderRight);
        mRectBorderTop = context.RemapOrNull(mRectBorderTop);
        mRectBorderBot = context.RemapOrNull(mRectBorderBot);
        mCurrentTarget = context.RemapOrNull(mCurrentTarget);
        holeTexture = null;
        PostChecksRunning = 0;
    }

    // After the tweens of the frame, so a target pulsed this frame is followed this frame.
    protected internal override void LateUpdate() => Layout();

    /// <summary>Shows or hides the overlay (component and object).</summary>
    public void Active(bool pValue)
    {
        Enabled = pValue;
        GameObject.SetActive(pValue);
    }

    public void SetColor(Color pColor)
    {
        foreach (var border in Borders())
        {
            if (border is not null)
            {
                border.Color = pColor;
            }
        }
    }

    /// <summary>Closes the hole: the borders cover the whole container.</summary>
    public void Lock(bool pPostChecking)
    {
        Active(true);
        ComputeBounds();
        mCurrentTarget = null;
        if (mRectHole is not null)
        {
            mRectHole.Position = Vector3.Zero;
            mRectHole.SizeDelta = Vector2.Zero;
            mRectHole.AnchoredPosition = Vector2.Zero;
        }

        NoTouches();
        Layout();
        if (pPostChecking)
        {
            StartCoroutine(IELock());
        }
    }

    /// <summary>Puts the hole on an interface rectangle, centred on its middle whatever its pivot.</summary>
    public void FocusToTargetImmediately(RectTransform pTarget, bool pPostChecking)
    {
        PlaceOn(pTarget);
        NoTouches();
        Layout();
        if (pPostChecking)
        {
            StartCoroutine(IEPostValidating(pTarget));
        }
    }

    /// <summary>As the immediate focus, without post-checking or touching the hole's touch setting; the time is not used.</summary>
    public void FocusToTarget(RectTransform pTarget, float pTime)
    {
        PlaceOn(pTarget);
        Layout();
    }

    /// <summary>Puts the hole on a world sprite: its place through the camera, its size from the sprite plus an offset.</summary>
    public void FocusToTargetImmediately(SpriteRenderer pTarget, Canvas pMainCanvas, Camera? pWorldCamera, Vector2 pOFfset)
    {
        Active(true);
        ComputeBounds();
        if (mRectHole is not null)
        {
            PlaceAtWorld(pTarget.Transform.Position, pMainCanvas, pWorldCamera);
            mRectHole.SizeDelta = SpriteHoleSize(pTarget, pOFfset);
        }

        NoTouches();
        Layout();
    }

    /// <summary>As the sprite focus; without a sprite the hole goes to the fallback position with the offset as its size.</summary>
    public void FocusToTargetImmediately(SpriteRenderer? pTarget, Vector3 posTarget, Canvas pMainCanvas, Camera? pWorldCamera, Vector2 pOFfset)
    {
        if (pTarget is not null)
        {
            FocusToTargetImmediately(pTarget, pMainCanvas, pWorldCamera, pOFfset);
            return;
        }

        Active(true);
        ComputeBounds();
        if (mRectHole is not null)
        {
            PlaceAtWorld(posTarget, pMainCanvas, pWorldCamera);
            mRectHole.SizeDelta = pOFfset;
        }

        NoTouches();
        Layout();
    }

    /// <summary>Puts the hole on the screen place of an interface rectangle's world position; its size is the offset plus the rectangle's world scale.</summary>
    public void FocusToTargetImmediately(RectTransform pTarget, Canvas pMainCanvas, Camera? pWorldCamera, Vector2 pOFfset)
    {
        Active(true);
        ComputeBounds();
        if (mRectHole is not null)
        {
            PlaceAtWorld(pTarget.Position, pMainCanvas, pWorldCamera);
            var scale = pTarget.LossyScale;
            mRectHole.SizeDelta = new Vector2(pOFfset.X + scale.X, pOFfset.Y + scale.Y);
        }

        NoTouches();
        Layout();
    }

    /// <summary>A world position in canvas coordinates from the canvas's centre, through the camera (the main one when none).</summary>
    public static Vector2 WorldToCanvas(Canvas pMainCanvas, Vector3 pWorldPosition, Camera? pWorldCamera)
    {
        var cam = pWorldCamera ?? Camera.Main;
        if (cam is null)
        {
            return Vector2.Zero;
        }

        var v = cam.WorldToViewportPoint(pWorldPosition);
        var size = pMainCanvas.Size;
        return new Vector2((v.X * size.X) - (size.X * 0.5f), (v.Y * size.Y) - (size.Y * 0.5f));
    }

    public RectTransform? GetHoleTransform() => mRectHole;

    /// <summary>
    /// Cuts the hole's shape from a sprite: its opaque pixels become the hole, the rest dims like the borders. A sprite
    /// with a border is drawn sliced. Any failure leaves the hole without a sprite and fully transparent.
    /// </summary>
    public void CreateHoleFromSprite(Sprite spriteToClone)
    {
        if (imgHole is null)
        {
            return;
        }

        try
        {
            var source = SpritePixels.Read(spriteToClone);
            int w = (int)(spriteToClone.Size.X * spriteToClone.PixelsPerUnit);
            int h = (int)(spriteToClone.Size.Y * spriteToClone.PixelsPerUnit);
            var pixels = InvertAlpha(source.Pixels, source.Width, source.Height, w, h);
            ReleaseHoleTexture();
            holeTexture = GameLoop.Require().Backend.CreateTexture("hole of " + spriteToClone.Name, w, h, pixels);
            var sprite = new Sprite("hole of " + spriteToClone.Name, holeTexture, new Rect(0, 0, w, h), spriteToClone.Pivot,
                spriteToClone.PixelsPerUnit, spriteToClone.Border);
            imgHole.Sprite = sprite;
            imgHole.Color = imgLeft?.Color ?? Color.Black;
            imgHole.Type = spriteToClone.Border.LengthSquared() >= 1e-10f ? ImageType.Sliced : ImageType.Simple;
        }
        catch (Exception e)
        {
            ClearSpriteMask();
            Log.Error(e.Message);
        }
    }

    /// <summary>No shape on the hole: it is fully transparent again.</summary>
    public void ClearSpriteMask()
    {
        if (imgHole is null)
        {
            return;
        }

        imgHole.Sprite = null;
        imgHole.Type = ImageType.Simple;
        imgHole.Color = imgHole.Color.WithAlpha(0f);
        ReleaseHoleTexture();
    }

    /// <summary>
    /// The sprite's pixels with their coverage turned over: drawn pixels become clear, clear ones opaque white. The
    /// source is read from its top-left corner; what lies outside it stays opaque.
    /// </summary>
    public static byte[] InvertAlpha(byte[] rgba, int sourceWidth, int sourceHeight, int width, int height)
    {
        var result = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                int o = ((y * width) + x) * 4;
                bool drawn = x < sourceWidth && y < sourceHeight && rgba[(((y * sourceWidth) + x) * 4) + 3] != 0;
                byte v = drawn ? (byte)0 : (byte)255;
                result[o] = v;
                result[o + 1] = v;
                result[o + 2] = v;
                result[o + 3] = v;
            }
        }

        return result;
    }

    /// <summary>The borders around the hole, and the hole following its target's size as the target scales.</summary>
    public void Layout()
    {
        var hole = mRectHole ?? TakeRects();
        if (hole is null)
        {
            return;
        }

        // The hole's size first, so the borders fit the hole of this frame.
        if (mCurrentTarget is { IsDestroyed: false } target)
        {
            var r = target.Rect;
            var s = target.LocalScale;
            hole.SizeDelta = new Vector2(r.Width * s.X, r.Height * s.Y);
        }

        var p = hole.AnchoredPosition;
        var size = hole.SizeDelta;
        float x0 = mBounds.XMin;
        float x1 = mBounds.XMax;
        float y0 = mBounds.YMin;
        float y1 = mBounds.YMax;
        float width = mBounds.Width;

        // A hole that runs past an edge leaves that border empty rather than turned inside out.
        if (mRectBorderLeft is { } left)
        {
            left.SizeDelta = new Vector2(Math.Max(0f, p.X - (size.X / 2f) - x0), size.Y);
            left.AnchoredPosition = new Vector2(left.AnchoredPosition.X, p.Y);
        }

        if (mRectBorderRight is { } right)
        {
            right.SizeDelta = new Vector2(Math.Max(0f, x1 - (p.X + (size.X / 2f))), size.Y);
            right.AnchoredPosition = new Vector2(right.AnchoredPosition.X, p.Y);
        }

        if (mRectBorderTop is { } top)
        {
            top.SizeDelta = new Vector2(width, Math.Max(0f, y1 - (p.Y + (size.Y / 2f))));
        }

        if (mRectBorderBot is { } bot)
        {
            bot.SizeDelta = new Vector2(width, Math.Max(0f, p.Y - (size.Y / 2f) - y0));
        }
    }

    /// <summary>The container's area: its rectangle's centre (whatever its pivot) and size, in its parent's coordinates.</summary>
    public void ComputeBounds()
    {
        TakeRects();
        if (rectContainer is not { } c)
        {
            return;
        }

        var a = c.AnchoredPosition;
        var pivot = c.Pivot;
        var size = c.Rect.Size;
        var centre = new Vector2(a.X - (pivot.X * size.X) + (0.5f * size.X), a.Y - (pivot.Y * size.Y) + (0.5f * size.Y));
        mBounds = Rect.MinMax(centre - (size / 2f), centre + (size / 2f));
    }

    private void PlaceOn(RectTransform target)
    {
        Active(true);
        ComputeBounds();
        mCurrentTarget = target;
        if (mRectHole is not { } hole)
        {
            return;
        }

        hole.Position = target.Position;
        var size = target.Rect.Size;
        hole.SizeDelta = size;
        var p = target.Pivot;
        var a = hole.AnchoredPosition;
        hole.AnchoredPosition = new Vector2(a.X - (p.X * size.X) + (0.5f * size.X), a.Y - (p.Y * size.Y) + (0.5f * size.Y));
    }

    private void PlaceAtWorld(Vector3 world, Canvas canvas, Camera? camera)
    {
        var at = WorldToCanvas(canvas, world, camera);
        mRectHole!.LocalPosition = new Vector3(at.X, at.Y, 0f);
    }

    private static Vector2 SpriteHoleSize(SpriteRenderer target, Vector2 offset)
    {
        var size = target.Sprite?.Size ?? Vector2.Zero;
        var scale = target.Transform.LossyScale;
        return new Vector2(offset.X + (scale.X * size.X * 100f), offset.Y + (scale.Y * size.Y * 100f));
    }

    private IEnumerator IEPostValidating(RectTransform target)
    {
        PostChecksRunning++;
        for (int i = 0; i < PostCheckFrames; i++)
        {
            yield return null;
            FocusToTargetImmediately(target, false);
        }

        PostChecksRunning--;
    }

    private IEnumerator IELock()
    {
        PostChecksRunning++;
        for (int i = 0; i < PostCheckFrames; i++)
        {
            yield return null;
            Lock(false);
        }

        PostChecksRunning--;
    }

    /// <summary>The five images' rectangles (images given after enabling count too); returns the hole's.</summary>
    private RectTransform? TakeRects()
    {
        mRectHole = imgHole?.RectTransform ?? mRectHole;
        mRectBorderLeft = imgLeft?.RectTransform ?? mRectBorderLeft;
        mRectBorderRight = imgRight?.RectTransform ?? mRectBorderRight;
        mRectBorderTop = imgTop?.RectTransform ?? mRectBorderTop;
        mRectBorderBot = imgBot?.RectTransform ?? mRectBorderBot;

        // Each border grows from the container edge it is anchored to.
        SetPivot(mRectBorderTop, new Vector2(0.5f, 1f));
        SetPivot(mRectBorderBot, new Vector2(0.5f, 0f));
        SetPivot(mRectBorderLeft, new Vector2(0f, 0.5f));
        SetPivot(mRectBorderRight, new Vector2(1f, 0.5f));
        return mRectHole;
    }

    private void NoTouches()
    {
        if (imgHole is not null)
        {
            imgHole.RaycastTarget = false;
        }
    }

    private Image?[] Borders() => new[] { imgLeft, imgRight, imgTop, imgBot };

    private void ReleaseHoleTexture()
    {
        if (holeTexture is not null)
        {
            GameLoop.Current?.Backend.DestroyTexture(holeTexture);
            holeTexture = null;
        }
    }

    private static void SetPivot(RectTransform? rect, Vector2 pivot)
    {
        if (rect is not null && rect.Pivot != pivot)
        {
            rect.Pivot = pivot;
        }
    }
}
