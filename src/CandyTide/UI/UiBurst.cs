using System.Numerics;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Timing;
using CandyTide.Engine.UI;

namespace CandyTide.UI;

/// <summary>
/// A short burst drawn by the pictures under it, for the garden's effects: sparkles that pop where they stand, or drops
/// that fall from where they stand. <see cref="Play"/> shows it; it hides itself when the burst is over. Each picture
/// starts a little after the one before, so they never move as one.
/// </summary>
public sealed class UiBurst : Behaviour
{
#pragma warning disable IDE1006
    /// <summary>Seconds one picture's pop or fall lasts.</summary>
    public float seconds = 0.7f;

    /// <summary>Drops fall this far (canvas units); sparkles stay in place.</summary>
    public float fall;

    /// <summary>Seconds between the start of one picture and the next; the burst repeats its pictures while it lasts.</summary>
    public float stagger = 0.08f;

    /// <summary>Seconds the whole burst lasts.</summary>
    public float length = 0.9f;
#pragma warning restore IDE1006

    private List<Image> pictures = new();
    private List<Vector2> homes = new();
    private float age;

    public bool IsPlaying => GameObject.ActiveSelf;

    public void Play()
    {
        age = 0f;
        GameObject.SetActive(true);
        Pose();
    }

    protected override void Awake() => Collect();

    protected override void Update()
    {
        age += Time.UnscaledDeltaTime;
        if (age >= length)
        {
            GameObject.SetActive(false);
            return;
        }

        Pose();
    }

    private void Collect()
    {
        if (pictures.Count > 0)
        {
            return;
        }

        foreach (var child in Transform.Children)
        {
            if (child.GameObject.GetComponent<Image>() is { } img && child is RectTransform rt)
            {
                pictures.Add(img);
                homes.Add(rt.AnchoredPosition);
            }
        }
    }

    private void Pose()
    {
        for (int i = 0; i < pictures.Count; i++)
        {
            float t = age - (i * stagger);
            var img = pictures[i];
            var rt = img.RectTransform;
            if (t < 0f)
            {
                img.Color = img.Color.WithAlpha(0f);
                continue;
            }

            float p = (t % seconds) / seconds;
            float scale = fall > 0f ? 1f : MathF.Sin(p * MathF.PI) * 1.2f;
            rt.LocalScale = new Vector3(scale, scale, 1f);
            rt.AnchoredPosition = homes[i] - new Vector2(0f, fall * p * p);
            img.Color = img.Color.WithAlpha(fall > 0f ? 1f - (p * p) : Mathf.Clamp01(2f - (2f * p)));
        }
    }

    protected override void OnCloned(CloneContext context)
    {
        base.OnCloned(context);
        pictures = new List<Image>();
        homes = new List<Vector2>();
        age = 0f;
    }
}
