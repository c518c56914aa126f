using System.Numerics;
using CandyTide.Engine.Core;
using CandyTide.Engine.Rendering;
using CandyTide.Engine.Timing;

namespace CandyTide.Run;

/// <summary>
/// Keeps the hook's capacity pill on screen: it rides on the hook's right, and slides over to its left while the
/// hook is steered so close to the right edge that the pill would leave the view.
/// </summary>
public sealed class HookBadgeSide : Behaviour
{
    /// <summary>The pill and its number, moved together.</summary>
    public Transform? pill;
    public Transform? number;

    /// <summary>The centre's distance from the hook either side.</summary>
    public float distance = 1.05f;

    /// <summary>Half the pill's width, plus the room it keeps from the edge.</summary>
    public float halfWidth = 0.5f;

    /// <summary>Seconds the slide from one side to the other roughly takes.</summary>
    public float slide = 0.12f;

    private float side = 1f;
    private float x = float.NaN;

    /// <summary>-1 while the pill rides on the hook's left.</summary>
    public float Side => side;

    protected override void LateUpdate()
    {
        if (pill is null || Camera.Main is not { } cam)
        {
            return;
        }

        var view = cam.ViewRect;
        float hookX = Transform.Position.X;
        float room = distance + halfWidth;

        // A little slack either way, so a hook held near the edge does not make the pill flicker.
        if (side > 0f && hookX + room > view.XMax)
        {
            side = -1f;
        }
        else if (side < 0f && (hookX + room + 0.3f < view.XMax || hookX - room < view.XMin))
        {
            side = 1f;
        }

        float target = side * distance;
        if (float.IsNaN(x))
        {
            x = target;
        }
        else
        {
            float k = slide <= 0f ? 1f : 1f - MathF.Exp(-Time.UnscaledDeltaTime * 3f / slide);
            x += (target - x) * k;
            if (MathF.Abs(target - x) < 1e-3f)
            {
                x = target;
            }
        }

        // Whatever the slide, the pill never crosses the view's edge.
        float world = Math.Clamp(hookX + x, view.XMin + halfWidth, view.XMax - halfWidth);
        float local = world - hookX;
        Place(pill, local);
        if (number is not null)
        {
            Place(number, local);
        }
    }

    private static void Place(Transform t, float localX)
    {
        var p = t.LocalPosition;
        if (p.X != localX)
        {
            t.LocalPosition = new Vector3(localX, p.Y, p.Z);
        }
    }

    protected override void OnCloned(CloneContext context)
    {
        base.OnCloned(context);
        pill = context.RemapOrNull(pill);
        number = context.RemapOrNull(number);
    }
}
