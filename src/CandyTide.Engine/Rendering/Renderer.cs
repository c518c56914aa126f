using CandyTide.Engine.Common;
using CandyTide.Engine.Core;

namespace CandyTide.Engine.Rendering;

/// <summary>
/// A world-space drawable with bounds. It becomes visible when its bounds first overlap the main camera's view while
/// it is shown, and invisible when it stops overlapping or is hidden after having been visible; a renderer that was
/// never visible never becomes invisible. Both notifications reach every behaviour of its object.
/// </summary>
public abstract class Renderer : Drawable
{
    internal int SeenFrame { get; set; } = -1;

    public bool IsVisible { get; internal set; }

    /// <summary>World-space bounds of what this renderer draws.</summary>
    public abstract Rect GetWorldBounds();

    internal void SetVisible(bool visible)
    {
        if (visible == IsVisible)
        {
            return;
        }

        IsVisible = visible;
        var comps = GameObject.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Behaviour b || b.IsDestroyed)
            {
                continue;
            }

            try
            {
                if (visible)
                {
                    b.OnBecameVisible();
                }
                else
                {
                    b.OnBecameInvisible();
                }
            }
            catch (Exception e)
            {
                Log.Error(b.GetType().Name + (visible ? ".OnBecameVisible" : ".OnBecameInvisible") + " on '" + GameObject.Name + "' failed: " + e);
            }
        }
    }
}
