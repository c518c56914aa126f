/*
 * Each enable restarts one endless linear tween of the rotation, and each disable kills it.
 */
using CandyTide.Engine.Core;
using CandyTide.Engine.Tweening;

namespace CandyTide.UI;

/// <summary>Turns its object slowly and endlessly while it is shown (the light rays behind rewards).</summary>
public sealed class RaysSpin : Behaviour
{
#pragma warning disable IDE1006
    public float secondsPerTurn = 18f;
#pragma warning restore IDE1006

    private Tween spin;

    protected override void OnEnable()
    {
        spin.Kill();
        // Starting at 0 makes every loop a whole turn, so the restart from -360 to 0 shows no
        // jump.
        Transform.LocalRotation = 0f;
        spin = Tweens.To(Transform, static o => ((Transform)o).LocalRotation, static (o, v) => ((Transform)o).LocalRotation = v, -360f, secondsPerTurn)
            .SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
    }

    protected override void OnDisable() => spin.Kill();

    /// <summary>
    /// Drops the handle so the clone cannot kill its source's tween.
    /// </summary>
    protected override void OnCloned(CloneContext context) => spin = default;
}
