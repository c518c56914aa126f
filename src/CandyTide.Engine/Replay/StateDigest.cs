using System.Globalization;
using System.Numerics;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Timing;

namespace CandyTide.Engine.Replay;

/// <summary>
/// A short account of the game's state, as "name=value" pairs separated by spaces: the frame and clocks, the
/// random generator, the active scene, the live tweens, and one hash per root object of each scene (names, active
/// flags and transforms of its whole tree). The game adds its own parts through <see cref="Sources"/>. Two digests
/// that differ say where: <see cref="Compare"/> names the parts.
/// </summary>
public static class StateDigest
{
    /// <summary>The game's own parts (its saved records, balances...), added after the engine's.</summary>
    public static List<Action<DigestBuilder>> Sources { get; } = new();

    public static string Take(GameLoop loop)
    {
        var d = new DigestBuilder();
        d.Add("frame", Time.FrameCount);
        d.Add("time", Hash.Of(Time.TimeSinceStart).And(Time.UnscaledTime).And(Time.TimeScale).Value);
        d.Add("random", GameRandom.Source.Fingerprint);
        d.Add("scene", loop.ActiveScene.Name);
        d.Add("tweens", loop.Tweens.ActiveCount);
        foreach (var s in Sources)
        {
            s(d);
        }

        AddRoots(d, loop.PersistentScene);
        AddRoots(d, loop.ActiveScene);
        return d.ToString();
    }

    /// <summary>The parts two digests disagree on, each with both values; null when they agree.</summary>
    public static string? Compare(string recorded, string replayed)
    {
        if (recorded == replayed)
        {
            return null;
        }

        var a = Parse(recorded);
        var b = Parse(replayed);
        var diffs = new List<string>();
        foreach (var (key, value) in a)
        {
            string other = b.TryGetValue(key, out var v) ? v : "(none)";
            if (other != value)
            {
                diffs.Add(key + " " + value + " -> " + other);
            }
        }

        foreach (var (key, value) in b)
        {
            if (!a.ContainsKey(key))
            {
                diffs.Add(key + " (none) -> " + value);
            }
        }

        return diffs.Count == 0 ? "the order of the parts" : string.Join(", ", diffs);
    }

    private static Dictionary<string, string> Parse(string digest)
    {
        var parts = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (string p in digest.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            int eq = p.IndexOf('=', StringComparison.Ordinal);
            if (eq > 0)
            {
                parts[p[..eq]] = p[(eq + 1)..];
            }
        }

        return parts;
    }

    private static void AddRoots(DigestBuilder d, Scene scene)
    {
        var roots = scene.RootObjects;
        var seen = new Dictionary<string, int>(StringComparer.Ordinal);
        for (int i = 0; i < roots.Count; i++)
        {
            var root = roots[i];
            if (root.IsDestroyed)
            {
                continue;
            }

            string name = (scene.IsPersistent ? "~" : "/") + root.Name;
            int n = seen.TryGetValue(name, out int c) ? c + 1 : 1;
            seen[name] = n;
            d.Add(n == 1 ? name : name + "#" + n.ToString(CultureInfo.InvariantCulture), Tree(root.Transform, Hash.Start).Value);
        }
    }

    private static Hash Tree(Transform t, Hash h)
    {
        var go = t.GameObject;
        h = h.And(go.Name).And(go.ActiveSelf ? 1 : 0).And(t.LocalPosition).And(t.LocalRotation).And(t.LocalScale);
        for (int i = 0; i < t.ChildCount; i++)
        {
            h = Tree(t.GetChild(i), h);
        }

        return h.And(t.ChildCount);
    }

    /// <summary>FNV-1a over 64 bits, fed with exact bits.</summary>
    private readonly struct Hash
    {
        public static readonly Hash Start = new(14695981039346656037UL);

        private Hash(ulong value) => Value = value;

        public ulong Value { get; }

        public static Hash Of(float f) => Start.And(f);

        public Hash And(ulong bits)
        {
            ulong v = Value;
            for (int i = 0; i < 8; i++)
            {
                v = (v ^ ((bits >> (8 * i)) & 0xff)) * 1099511628211UL;
            }

            return new Hash(v);
        }

        public Hash And(int i) => And((ulong)(uint)i);

        public Hash And(float f) => And((ulong)(uint)BitConverter.SingleToInt32Bits(f));

        public Hash And(Vector3 v) => And(v.X).And(v.Y).And(v.Z);

        public Hash And(string s)
        {
            var h = this;
            foreach (char ch in s)
            {
                h = h.And(ch);
            }

            return h.And(s.Length);
        }
    }
}
