/*
 * Turns the loop's two scenes into one ordered run of draws, in two calls per frame. Collect walks
 * the persistent scene and then the active one into a shared list, and tells renderers when they
 * enter or leave the main camera's view. Draw then keys, sorts and draws that same list, so
 * Collect has to run first. A drawable's position in the list serves as its hierarchy index in the
 * sort key.
 */
using CandyTide.Engine.Core;
using CandyTide.Engine.Platform;

namespace CandyTide.Engine.Rendering;

/// <summary>
/// Collects the frame's drawables in hierarchy order, updates renderer visibility against the main camera, sorts by
/// sorting layer, order in layer and hierarchy order, and lets each drawable append its draws.
/// </summary>
public sealed class RenderPass
{
    private readonly List<Drawable> collected = new(256);
    private readonly List<Renderer> visible = new(256);
    private long[] keys = new long[256];
    private Drawable[] sorted = new Drawable[256];
    private int sortedCount;
    private int frame;

    public RenderPass()
    {
        Context = new RenderContext(DrawList);
    }

    public DrawList DrawList { get; } = new();

    public RenderContext Context { get; }

    /// <summary>Drawables drawn last frame, in draw order.</summary>
    public ReadOnlySpan<Drawable> LastOrder => new(sorted, 0, sortedCount);

    /// <summary>Walks the scenes and updates visibility (step 6 of the frame).</summary>
    public void Collect(GameLoop loop)
    {
        frame++;
        collected.Clear();
        Walk(loop.PersistentScene);
        Walk(loop.ActiveScene);

        var cam = Camera.Main;
        var view = cam?.ViewRect ?? default;
        for (int i = 0; i < collected.Count; i++)
        {
            if (collected[i] is not Renderer r)
            {
                continue;
            }

            // The stamp lets the second loop spot renderers the walk no longer reached, without
            // searching the list.
            r.SeenFrame = frame;
            // With no main camera nothing counts as in view, so visible renderers are all told
            // they left. Being out of view does not remove a drawable from the list; Draw still
            // calls it.
            bool inView = cam is not null && r.GetWorldBounds().Overlaps(view);
            if (inView && !r.IsVisible)
            {
                r.SetVisible(true);
                visible.Add(r);
            }
        }

        // Renderers that were visible and are now hidden or out of view.
        for (int i = visible.Count - 1; i >= 0; i--)
        {
            var r = visible[i];
            bool keep = !r.IsDestroyed && r.SeenFrame == frame && r.IsActiveAndEnabled && cam is not null && r.GetWorldBounds().Overlaps(view);
            if (keep)
            {
                continue;
            }

            // Going backwards, a removal shifts only entries already checked.
            visible.RemoveAt(i);
            if (r.IsDestroyed)
            {
                // Set directly, because SetVisible would notify the behaviours of a destroyed
                // renderer's object.
                r.IsVisible = false;
            }
            else
            {
                r.SetVisible(false);
            }
        }
    }

    /// <summary>Sorts and draws into <see cref="DrawList"/> (step 7 of the frame).</summary>
    public void Draw()
    {
        var list = DrawList;
        list.Clear();
        var cam = Camera.Main;
        Context.Camera = cam;
        Context.ResetClip();
        if (cam is not null)
        {
            list.ClearColor = cam.BackgroundColor;
            Context.WorldToScreen = cam.WorldToDrawMatrix();
            Context.WorldView = cam.ViewRect;
        }

        int n = collected.Count;
        if (keys.Length < n)
        {
            // Growing from 256 for 300 drawables gives 512. Old contents can be dropped, as both
            // arrays are refilled below.
            keys = new long[Math.Max(n, keys.Length * 2)];
            sorted = new Drawable[keys.Length];
        }

        sortedCount = 0;
        for (int i = 0; i < n; i++)
        {
            var d = collected[i];
            // Checked again because a drawable may have been disabled since Collect.
            if (!d.IsActiveAndEnabled)
            {
                continue;
            }

            // Array.Sort is not stable, so ties within a layer and order must be settled by the
            // index i inside the key.
            keys[sortedCount] = d.SortKey(i);
            sorted[sortedCount] = d;
            sortedCount++;
        }

        Array.Sort(keys, sorted, 0, sortedCount);
        for (int i = 0; i < sortedCount; i++)
        {
            var d = sorted[i];
            try
            {
                d.Draw(Context);
            }
            catch (Exception e)
            {
                // One failing drawable is reported and the rest still draw.
                Core.Lifecycle.Report(e, d, "Draw");
            }
        }

        Array.Clear(sorted, sortedCount, Math.Min(sorted.Length - sortedCount, n));
        // A clip can be left open, for example by a drawable that threw before PopClip.
        if (Context.Clip is not null)
        {
            list.ClearScissor();
            Context.ResetClip();
        }
    }

    private void Walk(Scene scene)
    {
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            Walk(roots[i]);
        }
    }

    private void Walk(GameObject go)
    {
        // An inactive or destroyed object drops its whole subtree.
        if (!go.ActiveInHierarchy || go.IsDestroyed)
        {
            return;
        }

        bool descend = true;
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Drawable d && d.IsActiveAndEnabled)
            {
                collected.Add(d);
                if (d.DrawsChildren)
                {
                    // That component takes over the subtree, but the object's other components are
                    // still collected.
                    descend = false;
                }
            }
        }

        if (!descend)
        {
            return;
        }

        var children = go.Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            Walk(children[i].GameObject);
        }
    }

    internal void Clear()
    {
        collected.Clear();
        visible.Clear();
        Array.Clear(sorted);
        sortedCount = 0;
    }
}
