using System.Numerics;
using CandyTide.Engine.Core;
using CandyTide.Engine.Rendering;

namespace CandyTide.Scenes;

/// <summary>A far layer of the sea: it follows a share of the camera's height, so it seems to pass more slowly.</summary>
public sealed class ParallaxLayer : Behaviour
{
    /// <summary>0 stays put like the near walls; 1 would move with the camera.</summary>
    public float Follow { get; set; } = 0.3f;

    public float BaseY { get; set; }

    protected override void LateUpdate()
    {
        if (Camera.Main is not { } cam)
        {
            return;
        }

        var p = Transform.LocalPosition;
        float y = BaseY + cam.Transform.Position.Y * Follow;
        if (p.Y != y)
        {
            Transform.LocalPosition = new Vector3(p.X, y, p.Z);
        }
    }
}
