using System.Numerics;
using CandyTide.Engine.Core;
using CandyTide.Engine.Rendering;
using CandyTide.Engine.Rendering.Text;
using CandyTide.Run;

namespace CandyTide.Scenes;

/// <summary>
/// The underwater hook, carried by the camera at the middle of the view so it sweeps every band between the anchor's
/// depth and the climb's end: its rope, its picture, its trigger and the capacity left, on a small pill that stays
/// on screen when the hook is steered to the right edge.
/// </summary>
public static class UnderwaterHookBuilder
{
    public const string Layer = "Sea";

    public static HookPlayControl Build(Transform camera, float startX)
    {
        var go = WorldBuild.Node("Hook", camera, new Vector3(startX, 0f, -camera.LocalPosition.Z));
        var hook = go.AddComponent<HookPlayControl>();

        var rope = go.AddComponent<LineRenderer>();
        rope.UseWorldSpace = false;
        rope.PositionCount = 2;
        rope.SetPosition(0, new Vector3(0, 10, 0));
        rope.SetPosition(1, Vector3.Zero);
        rope.Sprite = Catalog.GameAssetModel.Resolve("Scene/Rope");
        rope.TextureMode = LineTextureMode.Tile;
        rope.TileLength = 0.64f;
        rope.StartWidth = rope.EndWidth = 0.18f;
        rope.SortingLayerName = Layer;
        rope.SortingOrder = 9;
        hook.lineRender = rope;

        var target = WorldBuild.Node("Target", go.Transform);
        target.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        hook.targetHook = target.Transform;
        var picture = target.AddComponent<SpriteRenderer>();
        picture.Sprite = Catalog.GameAssetModel.Resolve("Scene/HookUnderwater");
        picture.SortingLayerName = Layer;
        picture.SortingOrder = 10;
        hook.renHook = picture;

        // The catch hangs at the hook's bend; the trigger covers the hook's lower part.
        hook.contentElement = WorldBuild.Node("Content", go.Transform, new Vector3(0.1f, -1.25f, 0)).Transform;
        WorldBuild.Box(go, new Vector2(1.1f, 1.2f), new Vector2(0.05f, -0.7f));

        var pill = WorldBuild.Sprite("CapacityPill", go.Transform, new Vector3(1.05f, -0.45f, 0), "UI/CounterPill", Layer, 11);
        pill.Transform.LocalScale = new Vector3(0.55f, 0.55f, 1f);
        var number = WorldBuild.Node("Capacity", go.Transform, new Vector3(1.05f, -0.45f, 0)).AddComponent<TextRenderer>();
        number.FontSize = 0.42f;
        number.Color = Engine.Common.Color.White;
        number.SortingLayerName = Layer;
        number.SortingOrder = 12;
        if (Fonts.TryGet("Bold", out var bold))
        {
            number.Font = bold;
        }

        hook.txtNumber = number;
        var side = go.AddComponent<HookBadgeSide>();
        side.pill = pill.Transform;
        side.number = number.Transform;
        side.distance = 1.05f;
        side.halfWidth = 0.5f;
        go.SetActive(false);
        return hook;
    }
}
