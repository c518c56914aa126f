/*
 * Builders and probes shared by the UI tests. The Make methods create game objects with the wanted
 * component, MakeImage going through MakeRect; Screen turns canvas points into pointer positions.
 * QuadsOf and QuadOf read what the last frame drew, and Near compares positions within a
 * tolerance. The class holds no state: a test creates its TestLoop, builds the tree, and steps
 * before it asks for quads.
 */
using System.Numerics;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Rendering;
using CandyTide.Engine.UI;

namespace CandyTide.Engine.Tests.UI;

/// <summary>Builds small UI trees. On the default 540 x 960 screen one canvas unit is half a pixel.</summary>
internal static class UiFixture
{
    public static Camera MakeCamera(float size = 9.6f, Vector3 position = default)
    {
        var go = new GameObject("Main Camera");
        go.Transform.LocalPosition = position;
        var cam = go.AddComponent<Camera>();
        cam.OrthographicSize = size;
        return cam;
    }

    public static Canvas MakeCanvas(string name = "Canvas", string layer = "Default", int order = 0)
    {
        var canvas = new GameObject(name, null, rect: true).AddComponent<Canvas>();
        canvas.SortingLayerName = layer;
        canvas.SortingOrder = order;
        return canvas;
    }

    public static RectTransform MakeRect(string name, Transform parent, Vector2 size, Vector2 position = default)
    {
        // The RectTransform is there because the object is created with rect: true, which is what
        // the null-forgiving mark relies on.
        var rt = new GameObject(name, parent, rect: true).RectTransform!;
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        return rt;
    }

    public static Image MakeImage(string name, Transform parent, Vector2 size, Vector2 position = default) =>
        MakeRect(name, parent, size, position).GameObject.AddComponent<Image>();

    /// <summary>The screen pixel (y up) of a canvas point on the default screen.</summary>
    public static Vector2 Screen(float x, float y) => new(270 + x * 0.5f, 480 + y * 0.5f);

    /// <summary>
    /// The sprite takes the corner at 0, 0 of a 200 x 200 page, so its UVs are pixels / 200. The
    /// border order is left, bottom, right, top.
    /// </summary>
    public static Sprite MakeSprite(float width, float height, Vector4 border = default, float ppu = 100) =>
        new("s", new Texture(7, 200, 200, "page"), new Rect(0, 0, width, height), new Vector2(0.5f, 0.5f), ppu, border);

    /// <summary>
    /// Keeps the order of the frame's commands, so the first and last quad can be told apart.
    /// </summary>
    public static List<DrawCommand> QuadsOf(TestLoop t, object source)
    {
        var list = new List<DrawCommand>();
        foreach (var c in t.Backend.LastFrame.Commands)
        {
            // Compared by reference, so only quads of this very component count.
            if (c.Kind == DrawKind.Quad && ReferenceEquals(c.Source, source))
            {
                list.Add(c);
            }
        }

        return list;
    }

    /// <summary>
    /// Fails when the component drew no quad or more than one.
    /// </summary>
    public static DrawCommand QuadOf(TestLoop t, object source) => Assert.Single(QuadsOf(t, source));

    public static void Near(Vector2 expected, Vector2 actual, float tolerance = 0.01f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, "expected " + expected + " but was " + actual);

    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 0.0005f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, "expected " + expected + " but was " + actual);
}
