using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Rendering;

namespace CandyTide.UI;

/// <summary>
/// A bar of two sprites: the background and, under it, the value sprite, stretched along x by the fill amount
/// (0 to 1). The value sprite is found on first use and kept.
/// </summary>
public sealed class CustomProgressBar
{
#pragma warning disable IDE1006 // the bar's own names
    /// <summary>The bar's background.</summary>
    public SpriteRenderer? sprProgressBar;

    private SpriteRenderer? _sprProgressBarValue;

    public CustomProgressBar(SpriteRenderer? background = null)
    {
        sprProgressBar = background;
    }

    /// <summary>The first sprite renderer found on or below the background's children, in order; then kept.</summary>
    public SpriteRenderer? mSprProgressBarValue
    {
        get
        {
            if (_sprProgressBarValue is null && sprProgressBar is { } bg)
            {
                var children = bg.Transform.Children;
                for (int i = 0; i < children.Count && _sprProgressBarValue is null; i++)
                {
                    _sprProgressBarValue = children[i].GameObject.GetComponentInChildren<SpriteRenderer>(includeInactive: true);
                }
            }

            return _sprProgressBarValue;
        }
    }

    /// <summary>The value sprite's x scale; written values are held to 0..1 (a value that is no number is 0).</summary>
    public float fillAmount
    {
        get => mSprProgressBarValue?.Transform.LocalScale.X ?? 0f;
        set
        {
            if (mSprProgressBarValue is not { } v)
            {
                return;
            }

            var s = v.Transform.LocalScale;
            s.X = float.IsNaN(value) ? 0f : Mathf.Clamp01(value);
            v.Transform.LocalScale = s;
        }
    }

    public Color bgColor
    {
        get => sprProgressBar?.Color ?? Color.White;
        set
        {
            if (sprProgressBar is not null)
            {
                sprProgressBar.Color = value;
            }
        }
    }

    public Color valueColor
    {
        get => mSprProgressBarValue?.Color ?? Color.White;
        set
        {
            if (mSprProgressBarValue is { } v)
            {
                v.Color = value;
            }
        }
    }

    public Transform? transform => sprProgressBar?.Transform;

    public GameObject? gameObject => sprProgressBar?.GameObject;
#pragma warning restore IDE1006

    public void SetActive(bool on) => sprProgressBar?.GameObject.SetActive(on);
}
