using System.Numerics;
using CandyTide.Catalog;
using CandyTide.Engine.Core;
using CandyTide.Engine.Physics;
using CandyTide.Engine.Rendering;

namespace CandyTide.Scenes;

/// <summary>Small helpers the scene builders share for making world objects.</summary>
public static class WorldBuild
{
    public static GameObject Node(string name, Transform? parent, Vector3 localPosition = default)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = localPosition;
        return go;
    }

    /// <summary>A sprite by name (a stand-in of that name until its art loads) on a sorting layer.</summary>
    public static SpriteRenderer Sprite(string name, Transform? parent, Vector3 localPosition, string sprite, string layer, int order)
    {
        var r = Node(name, parent, localPosition).AddComponent<SpriteRenderer>();
        r.Sprite = GameAssetModel.Resolve(sprite);
        r.SortingLayerName = layer;
        r.SortingOrder = order;
        return r;
    }

    public static BoxCollider2D Box(GameObject go, Vector2 size, Vector2 offset, bool trigger = true)
    {
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.Offset = offset;
        box.IsTrigger = trigger;
        return box;
    }
}
