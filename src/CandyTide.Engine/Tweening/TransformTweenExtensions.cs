/*
 * Starts tweens on a transform by handing the Tweens factories a getter, a setter and the end
 * values, and returns the handle for chaining. The lambdas are static and get the transform back
 * as an object to cast, so no closure is allocated per call. The start value is read at the first
 * update, after any delay, not when the method is called. Tweens that write the same property at
 * the same time overwrite each other.
 */
using System.Numerics;
using CandyTide.Engine.Core;

namespace CandyTide.Engine.Tweening;

/// <summary>
/// Tween shortcuts on a transform; the transform is the target. Moves and jumps use the world position unless
/// named local; scales the local scale; punches the local values. Single-axis tweens read the other axes live.
/// Rotations take the z of the euler angles and turn the short way round.
/// </summary>
public static class TransformTweenExtensions
{
    /// <summary>
    /// The end is an absolute position including z, so a caller who wants to keep the depth must
    /// pass the current z.
    /// </summary>
    public static Tween DOMove(this Transform transform, Vector3 end, float duration) =>
        Tweens.To(transform, static o => ((Transform)o).Position, static (o, v) => ((Transform)o).Position = v, end, duration);

    public static Tween DOMoveX(this Transform transform, float x, float duration) =>
        Tweens.To(transform, static o => ((Transform)o).Position.X, static (o, v) =>
        {
            var t = (Transform)o;
            // Vector3 is a struct, so the change is made on a copy and assigned back. Reading it
            // afresh on every update keeps what others wrote to y and z, which lets DOMoveX and
            // DOMoveY run together with different eases.
            var p = t.Position;
            p.X = v;
            t.Position = p;
        }, x, duration);

    public static Tween DOMoveY(this Transform transform, float y, float duration) =>
        Tweens.To(transform, static o => ((Transform)o).Position.Y, static (o, v) =>
        {
            var t = (Transform)o;
            var p = t.Position;
            p.Y = v;
            t.Position = p;
        }, y, duration);

    public static Tween DOLocalMove(this Transform transform, Vector3 end, float duration) =>
        Tweens.To(transform, static o => ((Transform)o).LocalPosition, static (o, v) => ((Transform)o).LocalPosition = v, end, duration);

    public static Tween DOLocalMoveX(this Transform transform, float x, float duration) =>
        Tweens.To(transform, static o => ((Transform)o).LocalPosition.X, static (o, v) =>
        {
            var t = (Transform)o;
            var p = t.LocalPosition;
            p.X = v;
            t.LocalPosition = p;
        }, x, duration);

    public static Tween DOLocalMoveY(this Transform transform, float y, float duration) =>
        Tweens.To(transform, static o => ((Transform)o).LocalPosition.Y, static (o, v) =>
        {
            var t = (Transform)o;
            var p = t.LocalPosition;
            p.Y = v;
            t.LocalPosition = p;
        }, y, duration);

    public static Tween DOScale(this Transform transform, Vector3 end, float duration) =>
        Tweens.To(transform, static o => ((Transform)o).LocalScale, static (o, v) => ((Transform)o).LocalScale = v, end, duration);

    /// <summary>Scales all three axes to <paramref name="end"/>.</summary>
    public static Tween DOScale(this Transform transform, float end, float duration) =>
        transform.DOScale(new Vector3(end, end, end), duration);

    public static Tween DOScaleX(this Transform transform, float x, float duration) =>
        Tweens.To(transform, static o => ((Transform)o).LocalScale.X, static (o, v) =>
        {
            var t = (Transform)o;
            // Only x is replaced in the current scale, so this can run beside DOScaleY, but a
            // DOScale running at the same time writes x as well.
            var s = t.LocalScale;
            s.X = v;
            t.LocalScale = s;
        }, x, duration);

    public static Tween DOScaleY(this Transform transform, float y, float duration) =>
        Tweens.To(transform, static o => ((Transform)o).LocalScale.Y, static (o, v) =>
        {
            var t = (Transform)o;
            var s = t.LocalScale;
            s.Y = v;
            t.LocalScale = s;
        }, y, duration);

    /// <summary>
    /// Only euler.Z is used; x and y are ignored. The end is an absolute angle, not an amount to
    /// turn by: going from 350 to 10 turns 20 degrees forward, not 340 back.
    /// </summary>
    public static Tween DORotate(this Transform transform, Vector3 euler, float duration) =>
        Tweens.ToAngle(transform, static o => ((Transform)o).Rotation, static (o, v) => ((Transform)o).Rotation = v, euler.Z, duration);

    public static Tween DOLocalRotate(this Transform transform, Vector3 euler, float duration) =>
        Tweens.ToAngle(transform, static o => ((Transform)o).LocalRotation, static (o, v) => ((Transform)o).LocalRotation = v, euler.Z, duration);

    /// <summary>Jumps the world position to <paramref name="end"/>.</summary>
    public static Tween DOJump(this Transform transform, Vector3 end, float power, int jumps, float duration) =>
        Tweens.Jump(transform, static o => ((Transform)o).Position, static (o, v) => ((Transform)o).Position = v, end, power, jumps, duration);

    /// <summary>
    /// Vibrato is swings per second: 10 over 0.5 s gives 5 segments, whose offsets end at P, -0.8P,
    /// 0.6P, -0.4P and 0 with elasticity 1. Elasticity 0 turns the negative swings into returns to
    /// the start.
    /// </summary>
    public static Tween DOPunchPosition(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Tweens.Punch(transform, static o => ((Transform)o).LocalPosition, static (o, v) => ((Transform)o).LocalPosition = v, punch, duration, vibrato, elasticity);

    /// <summary>
    /// The punch is added to the scale, not multiplied: 0.2 on a scale of 1 peaks at 1.2. A punch
    /// started during another takes the shaken scale as its start and settles there, so end the
    /// earlier one first with complete set, which puts its start value back.
    /// </summary>
    public static Tween DOPunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Tweens.Punch(transform, static o => ((Transform)o).LocalScale, static (o, v) => ((Transform)o).LocalScale = v, punch, duration, vibrato, elasticity);

    /// <summary>Punches the local rotation by <paramref name="punch"/>.Z degrees.</summary>
    public static Tween DOPunchRotation(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Tweens.Punch(transform, static o => ((Transform)o).LocalEulerAngles, static (o, v) => ((Transform)o).LocalEulerAngles = v, punch, duration, vibrato, elasticity);
}
