using System.Numerics;
using CandyTide.Engine.Core;
using CandyTide.Engine.Pooling;
using CandyTide.Engine.Rendering;
using CandyTide.Engine.Tweening;

namespace CandyTide.Run;

/// <summary>
/// A pooled one-shot of particle systems (a sparkle, a pop): it plays where it is put and goes back to the pool once
/// played. Builders register their templates by name, so whoever plays one needs only the name.
/// </summary>
public sealed class BurstEffect : Behaviour
{
    private static readonly Dictionary<string, BurstEffect> Templates = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, int> Warm = new(StringComparer.Ordinal);

    static BurstEffect() => Core.GameStatics.Register(static () =>
    {
        Templates.Clear();
        Warm.Clear();
    });

#pragma warning disable IDE1006
    public List<ParticleSystem> systems = new();

    /// <summary>Seconds from playing to going back to the pool (the longest particle life).</summary>
    public float seconds = 1f;
#pragma warning restore IDE1006

    private Action? release;
    private Tween pending;

    /// <summary>Copies of every registered effect that are out of the pool.</summary>
    public static int LiveCopies()
    {
        int n = 0;
        foreach (var t in Templates.Values)
        {
            n += ObjectPool.Instance.CountLive(t.GameObject);
        }

        return n;
    }

    /// <summary>Copies of one named effect out of the pool.</summary>
    public static int LiveCopies(string name) =>
        Templates.TryGetValue(name, out var t) && !t.IsDestroyed ? ObjectPool.Instance.CountLive(t.GameObject) : 0;

    /// <summary>
    /// Makes <paramref name="template"/> the effect played by that name (a new scene replaces the old one). The first
    /// play makes <paramref name="copies"/> copies at once, so later bursts of up to that many take waiting ones.
    /// </summary>
    public static void Register(string name, BurstEffect template, int copies = 1)
    {
        Templates[name] = template;
        Warm[name] = copies;
    }

    /// <summary>
    /// Plays a copy of the named effect at a world position, riding along under <paramref name="parent"/> when given;
    /// nothing when no such effect was built.
    /// </summary>
    public static void PlayAt(string name, Vector3 position, Transform? parent = null)
    {
        if (Templates.TryGetValue(name, out var template) && !template.IsDestroyed)
        {
            if (Warm.Remove(name, out int copies))
            {
                ObjectPool.Instance.Prewarm(template.GameObject, copies);
            }

            ObjectPool.Instance.Spawn(template, position, parent).Play();
        }
    }

    public void Play()
    {
        for (int i = 0; i < systems.Count; i++)
        {
            systems[i].Stop(clear: true);
            systems[i].Play();
        }

        pending.Kill();
        pending = Tweens.DelayedCall(seconds, release ??= Release);
    }

    private void Release() => ObjectPool.Instance.Despawn(GameObject);

    protected override void OnCloned(CloneContext context)
    {
        systems = context.RemapList(systems);

        // Bound to the copy when it is made, so its first play allocates nothing.
        release = Release;
        pending = default;
    }
}
