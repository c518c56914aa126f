using System.Numerics;
using CandyTide.Engine.Core;
using CandyTide.Engine.Tweening;

namespace CandyTide.Run;

/// <summary>
/// The little pop of an element as it is hooked: its picture swells and settles, and a sparkle bursts where it caught.
/// A look only: the pop lives on the pictures, never on the element's own transform, so the run's swings and their
/// kills never meet it.
/// </summary>
public sealed class HookPop : Behaviour
{
    /// <summary>The registered sparkle of a hook (<see cref="BurstEffect"/>).</summary>
    public const string Sparkle = "HookSparkle";

    public const float Seconds = 0.4f;

#pragma warning disable IDE1006
    public List<Transform> pictures = new();
#pragma warning restore IDE1006

    private Vector3[] rest = Array.Empty<Vector3>();

    public void Play()
    {
        Settle();
        for (int i = 0; i < pictures.Count; i++)
        {
            var p = pictures[i];
            if (p.GameObject.ActiveSelf)
            {
                p.DOPunchScale(rest[i] * 0.45f, Seconds, 6, 0.5f);
            }
        }

        // It rides with the hook (not with the element's swing), so it stays round the catch as the hook climbs.
        BurstEffect.PlayAt(Sparkle, Transform.Position, Transform.Parent);
    }

    protected override void Awake()
    {
        rest = new Vector3[pictures.Count];
        for (int i = 0; i < pictures.Count; i++)
        {
            rest[i] = pictures[i].LocalScale;
        }
    }

    /// <summary>A reused element starts at rest, whatever pop it was in when it went back to the pool.</summary>
    protected override void OnEnable() => Settle();

    private void Settle()
    {
        for (int i = 0; i < pictures.Count && i < rest.Length; i++)
        {
            Tweens.Kill(pictures[i]);
            pictures[i].LocalScale = rest[i];
        }
    }

    protected override void OnCloned(CloneContext context)
    {
        pictures = context.RemapList(pictures);
        rest = Array.Empty<Vector3>();
    }
}
