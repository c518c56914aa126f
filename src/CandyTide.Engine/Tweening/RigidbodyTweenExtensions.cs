using System.Numerics;
using CandyTide.Engine.Physics;

namespace CandyTide.Engine.Tweening;

/// <summary>Tween shortcuts on a 2D rigid body; the body is the target, so killing the body's tweens stops them.</summary>
public static class RigidbodyTweenExtensions
{
    /// <summary>Jumps the body's world position to <paramref name="end"/> (its z is kept).</summary>
    public static Tween DOJump(this Rigidbody2D body, Vector2 end, float power, int jumps, float duration) =>
        Tweens.Jump(body, static o => ((Rigidbody2D)o).Transform.Position, static (o, v) => ((Rigidbody2D)o).Position = new Vector2(v.X, v.Y),
            new Vector3(end, 0f), power, jumps, duration);
}
