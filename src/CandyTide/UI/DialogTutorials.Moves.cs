using System.Numerics;
using CandyTide.Engine.Core;
using CandyTide.Engine.Tweening;
using CandyTide.Engine.UI;
using CandyTide.Run;

namespace CandyTide.UI;

// The moves every script shares: the cat's entrance, the typed line and the cat's dress.
public sealed partial class DialogTutorials
{
    /// <summary>The tutorial cat: the main cat of the first map in its captain's jacket, no hat, no rod.</summary>
    public const string CatID = "KDM001Ca0001";
    public const int CatClothes = 8;

    /// <summary>The cat's idle while it talks (one without the rod).</summary>
    public const string CatIdle = "Idle1";

    /// <summary>Where the cat stands while it talks, and where it waits off screen.</summary>
    public const float CatX = -270f;
    public const float CatOffX = -700f;
    public const float CatY = -750f;

#pragma warning disable IDE1006 // authored places of the rod tutorial's tap sign
    public Vector2 signAtRod_Tut2;
    public Vector2 signAtBigRod_Tut2;
    public Vector2 signAtBubble_Tut2;
#pragma warning restore IDE1006

    private Action? armTut3;
    private Action? armTut4;

    /// <summary>The cat's look: the first map's main cat in its jacket, without hat or rod; it idles while shown.</summary>
    private static void Dress(MixAndMatchSkin? cat)
    {
        if (cat is null)
        {
            return;
        }

        cat.CallStart(CatID, CatClothes, -1, false, -1);
        if (cat.skeletonGraphic is { IsValid: true } g && g.AnimationState.GetCurrent(0) is null
            && g.SkeletonData?.FindAnimation(CatIdle) is not null)
        {
            g.AnimationState.SetAnimation(0, CatIdle, true);
        }
    }

    /// <summary>The cat slides in from the left at height y; the bubble shows once it stands.</summary>
    private static void CatEntrance(RectTransform? cat, GameObject? bubble, float y)
    {
        if (cat is null)
        {
            bubble?.SetActive(true);
            return;
        }

        cat.DOKill();
        cat.AnchoredPosition = new Vector2(CatOffX, y);
        cat.DOAnchorPosX(CatX, 1f).OnComplete(() =>
        {
            cat.DOKill();
            bubble?.SetActive(true);
        });
    }

    private static void PlaceCat(RectTransform? cat, Vector2 at)
    {
        if (cat is not null)
        {
            cat.DOKill();
            cat.AnchoredPosition = at;
        }
    }

    private static void PlaceSign(GameObject? sign, Vector2 at)
    {
        if (sign?.RectTransform is { } rt)
        {
            rt.AnchoredPosition = at;
        }
    }

    /// <summary>The line typed into the bubble over its seconds; then the tap sign shows (and anything else asked).</summary>
    private static void TypeLine(Text? text, GameObject? sign, string line, float seconds, Action? then = null)
    {
        if (text is null)
        {
            sign?.SetActive(true);
            then?.Invoke();
            return;
        }

        text.DOKill();
        text.RichText = true;
        text.Value = "";
        Tweens.ToText(text, static o => ((Text)o).Value, static (o, v) => ((Text)o).Value = v, line, seconds).OnComplete(() =>
        {
            text.DOKill();
            sign?.SetActive(true);
            then?.Invoke();
        });
    }
}
