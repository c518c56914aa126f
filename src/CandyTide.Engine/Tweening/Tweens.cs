using System.Numerics;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;

namespace CandyTide.Engine.Tweening;

/// <summary>
/// Starts tweens and delayed calls on the current loop's <see cref="TweenManager"/>. A tween plays at once with
/// OutQuad, one Restart cycle and no target, and reads its start value at its first update. The overloads that
/// take a target pass it to the getter and setter (so shortcuts can use static lambdas) and make it the target.
/// </summary>
public static class Tweens
{
    private static TweenManager Manager => GameLoop.Require().Tweens;

    /// <summary>Tweens and delayed calls running and not paused.</summary>
    public static int TotalPlaying => GameLoop.Current?.Tweens.TotalPlaying ?? 0;

    public static Tween To(Func<float> getter, Action<float> setter, float end, float duration)
    {
        var t = ValueTween<float, FloatMath>.Create(duration, end);
        t.Bind(getter, setter);
        return Manager.Add(t);
    }

    public static Tween To(object target, Func<object, float> getter, Action<object, float> setter, float end, float duration)
    {
        var t = ValueTween<float, FloatMath>.Create(duration, end);
        t.Bind(target, getter, setter);
        return Manager.Add(t);
    }

    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration)
    {
        var t = ValueTween<Vector2, Vector2Math>.Create(duration, end);
        t.Bind(getter, setter);
        return Manager.Add(t);
    }

    public static Tween To(object target, Func<object, Vector2> getter, Action<object, Vector2> setter, Vector2 end, float duration)
    {
        var t = ValueTween<Vector2, Vector2Math>.Create(duration, end);
        t.Bind(target, getter, setter);
        return Manager.Add(t);
    }

    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration)
    {
        var t = ValueTween<Vector3, Vector3Math>.Create(duration, end);
        t.Bind(getter, setter);
        return Manager.Add(t);
    }

    public static Tween To(object target, Func<object, Vector3> getter, Action<object, Vector3> setter, Vector3 end, float duration)
    {
        var t = ValueTween<Vector3, Vector3Math>.Create(duration, end);
        t.Bind(target, getter, setter);
        return Manager.Add(t);
    }

    /// <summary>Tweens all four channels.</summary>
    public static Tween To(Func<Color> getter, Action<Color> setter, Color end, float duration)
    {
        var t = ValueTween<Color, ColorMath>.Create(duration, end);
        t.Bind(getter, setter);
        return Manager.Add(t);
    }

    public static Tween To(object target, Func<object, Color> getter, Action<object, Color> setter, Color end, float duration)
    {
        var t = ValueTween<Color, ColorMath>.Create(duration, end);
        t.Bind(target, getter, setter);
        return Manager.Add(t);
    }

    /// <summary>An angle in degrees that turns the short way round; it ends exactly at <paramref name="end"/>.</summary>
    public static Tween ToAngle(Func<float> getter, Action<float> setter, float end, float duration)
    {
        var t = ValueTween<float, AngleMath>.Create(duration, end);
        t.Bind(getter, setter);
        return Manager.Add(t);
    }

    public static Tween ToAngle(object target, Func<object, float> getter, Action<object, float> setter, float end, float duration)
    {
        var t = ValueTween<float, AngleMath>.Create(duration, end);
        t.Bind(target, getter, setter);
        return Manager.Add(t);
    }

    /// <summary>Typewriter: writes <paramref name="endText"/> over the current text; tags take no time.</summary>
    public static Tween ToText(Func<string> getter, Action<string> setter, string endText, float duration)
    {
        var t = TextTween.Create(endText, duration);
        t.Bind(getter, setter);
        return Manager.Add(t);
    }

    public static Tween ToText(object target, Func<object, string> getter, Action<object, string> setter, string endText, float duration)
    {
        var t = TextTween.Create(endText, duration);
        t.Bind(target, getter, setter);
        return Manager.Add(t);
    }

    /// <summary>Hops <paramref name="jumps"/> times (at least 1) to <paramref name="end"/>, each hop <paramref name="power"/> high.</summary>
    public static Tween Jump(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float power, int jumps, float duration)
    {
        var t = JumpTween.Create(end, power, jumps, duration);
        t.Bind(getter, setter);
        return Manager.Add(t);
    }

    public static Tween Jump(object target, Func<object, Vector3> getter, Action<object, Vector3> setter, Vector3 end, float power, int jumps, float duration)
    {
        var t = JumpTween.Create(end, power, jumps, duration);
        t.Bind(target, getter, setter);
        return Manager.Add(t);
    }

    /// <summary>Shakes the value by <paramref name="punch"/> and settles back on its start.</summary>
    public static Tween Punch(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        var t = PunchTween.Create(punch, duration, vibrato, elasticity);
        t.Bind(getter, setter);
        return Manager.Add(t);
    }

    public static Tween Punch(object target, Func<object, Vector3> getter, Action<object, Vector3> setter, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        var t = PunchTween.Create(punch, duration, vibrato, elasticity);
        t.Bind(target, getter, setter);
        return Manager.Add(t);
    }

    /// <summary>
    /// Runs <paramref name="callback"/> after <paramref name="delay"/> seconds, or every <paramref name="delay"/>
    /// seconds until killed when <paramref name="repeat"/> is set. It has no target: keep the handle to stop it.
    /// </summary>
    public static Tween DelayedCall(float delay, Action callback, bool unscaled = false, bool repeat = false) =>
        Manager.Add(DelayedCallTween.Create(delay, callback, unscaled, repeat));

    /// <summary>Runs <paramref name="callback"/> every <paramref name="interval"/> seconds until killed.</summary>
    public static Tween Every(float interval, Action callback, bool unscaled = false) =>
        DelayedCall(interval, callback, unscaled, repeat: true);

    /// <summary>Kills every tween whose target is this object; returns how many.</summary>
    public static int Kill(object target, bool complete = false) => GameLoop.Current?.Tweens.Kill(target, complete) ?? 0;

    public static int KillById(string id, bool complete = false) => GameLoop.Current?.Tweens.KillById(id, complete) ?? 0;

    public static int KillAll(bool complete = false) => GameLoop.Current?.Tweens.KillAll(complete) ?? 0;

    public static bool IsTweening(object target) => GameLoop.Current?.Tweens.IsTweening(target) ?? false;
}
