using System.Globalization;
using System.Numerics;
using CandyTide.Catalog;
using CandyTide.Core;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Rendering;
using CandyTide.Engine.Tweening;
using CandyTide.Run;

namespace CandyTide.Scenes;

/// <summary>
/// The sea of one map: sky, sun, island and back waves above the water (over the sea's layer); the depth gradient,
/// drifting light rays, far life and reefs (slower layers), the creatures swimming by, the canyon walls with their
/// plants, drifting decorations and specks under it (<see cref="SeaLifeBuilder"/>); the front waves over the ship's
/// hull.
/// </summary>
public static class SeaBuilder
{
    private const string Back = "Default";

    /// <summary>
    /// Each map's sun or moon, where its sky's glow is drawn: between the main screen's button columns and below its
    /// counters, so it frames the ship without touching the interface.
    /// </summary>
    private static readonly Vector2[] Suns = { new(1.6f, 3.6f), new(1.3f, 2.7f), new(-1.7f, 4.6f), new(1.6f, 3.6f), new(-1.7f, 4.6f) };

    private static readonly string[] Decorations =
    {
        "Seaweed1", "Rock1", "Coral1", "Bubbles", "Seaweed2", "Shell1", "Coral2", "Seaweed3", "Rock2", "Shell2",
    };

    /// <summary>The sea of map <paramref name="indexMap"/> (1 for the first), reaching below <paramref name="maxDepth"/>.</summary>
    public static GameObject Build(Transform parent, int indexMap, int mapIndex, int maxDepth, GameAssetModel art)
    {
        string m = "Map" + indexMap.ToString(CultureInfo.InvariantCulture);
        var root = WorldBuild.Node("Sea_" + m, parent);
        var t = root.Transform;
        float bottom = -(maxDepth + 16f);

        // Above the water: the per-map pictures resolve through the sprite lists (by map index). They draw over the
        // sea's layer, so the hook and its rope vanish as they leave the water and show as they enter it.
        Above(t, "Sky", new Vector3(0, -4.8f, 0), Named(art.sprSkys, "Skys", mapIndex, "Skys/" + m), -40).Transform.LocalScale = new Vector3(1.15f, 1f, 1f);
        Above(t, "Sun", ToV3(Suns[(indexMap - 1) % Suns.Length]), Named(art.sprSuns, "Suns", mapIndex, "Suns/" + m), -39);
        Above(t, "Island", new Vector3(0, -3.9f, 0), Named(art.sprIslands, "Islands", mapIndex, "Islands/" + m), -38);
        Waves(t, "WavesBack", "Scene/" + m + "_WavesBack", -3.7f, ShipBuilder.Layer, -37, 7.2f, 26f);

        var depth = Sprite(t, "SeaDepth", new Vector3(0, -4.6f, 0), "Scene/" + m + "_SeaDepth", 4);
        depth.Transform.LocalScale = new Vector3(50f, (-bottom - 4.6f) / 5.12f, 1f);
        if (SeaLifeBuilder.HasLife(indexMap))
        {
            SeaLifeBuilder.WaterColour(t, indexMap, 4);
        }

        var rays = Sprite(t, "LightRays", new Vector3(0, -4.15f, 0), "Scene/" + m + "_LightRays", 5);
        rays.Transform.LocalScale = new Vector3(1.4f, 1f, 1f);
        bool alive = SeaLifeBuilder.HasLife(indexMap);
        if (alive)
        {
            SeaLifeBuilder.Light(rays);
            SeaLifeBuilder.Far(t, indexMap, bottom);
        }

        // Far reefs pass more slowly than the walls: they follow a share of the camera's height.
        var far = WorldBuild.Node("FarReefs", t);
        far.AddComponent<ParallaxLayer>().Follow = 0.3f;
        float[] gaps = { 8f, 9f, 14f, 14f };
        int r = 0;
        var reefs = new List<Vector3>();
        for (float y = -13f; y > bottom * 0.7f - 10f; y -= gaps[r++ % gaps.Length])
        {
            bool left = r % 2 == 0;
            var at = new Vector3(left ? -5.4f : 5.4f, y, 0);
            var reef = Sprite(far.Transform, left ? "ReefLeft" : "ReefRight", at,
                "Scene/" + m + (left ? "_ReefFarLeft" : "_ReefFarRight"), SeaLifeBuilder.ReefOrder);
            reef.Color = new Color(1f, 1f, 1f, 0.75f);
            reefs.Add(at);
        }

        if (alive)
        {
            SeaLifeBuilder.ReefPlants(t, indexMap, reefs);
            SeaLifeBuilder.Creatures(t, indexMap, bottom);
        }

        Sprite(t, "DeepsTop", new Vector3(0, -30f, 0), "Scene/" + m + "_DeepsTop", SeaLifeBuilder.WallOrder);
        for (float y = -36f; y > bottom; y -= 10f)
        {
            Sprite(t, "Deeps", new Vector3(0, y, 0), "Scene/" + m + "_Deeps", SeaLifeBuilder.WallOrder);
        }

        if (alive)
        {
            SeaLifeBuilder.WallPlantsOf(t, indexMap, -30f, bottom);
        }

        // Decorations sway and drift while in view, each under a holder at its side.
        int k = 0;
        for (float y = -13f; y > bottom + 6f; y -= 4.5f + (k % 3))
        {
            float side = k % 2 == 0 ? -3.6f : 3.6f;
            string kind = Decorations[k % Decorations.Length];
            var holder = WorldBuild.Node("Holder", t, new Vector3(side, y, 0));
            var deco = Sprite(holder.Transform, kind, Vector3.Zero, "Scene/" + m + "_" + kind, SeaLifeBuilder.DecorationOrder);
            deco.GameObject.AddComponent<AnimationItemUnderSea>();
            k++;
        }

        if (alive)
        {
            SeaLifeBuilder.Motes(t, indexMap);
        }

        Waves(t, "WavesFront", "Scene/" + m + "_WavesFront", -4.0f, "Ship", 20, -7.2f, 20f);
        return root;
    }

    private static SpriteRenderer Sprite(Transform parent, string name, Vector3 pos, string sprite, int order) =>
        WorldBuild.Sprite(name, parent, pos, sprite, Back, order);

    private static SpriteRenderer Above(Transform parent, string name, Vector3 pos, string sprite, int order) =>
        WorldBuild.Sprite(name, parent, pos, sprite, ShipBuilder.Layer, order);

    /// <summary>Copies tiled side by side that drift one tile along and start again, so the crest seems to roll.</summary>
    private static void Waves(Transform parent, string name, string sprite, float y, string layer, int order, float drift, float seconds)
    {
        var holder = WorldBuild.Node(name, parent, new Vector3(0, y, 0));
        for (int i = -2; i <= 2; i++)
        {
            WorldBuild.Sprite(name, holder.Transform, new Vector3(i * 7.2f, 0, 0), sprite, layer, order);
        }

        holder.Transform.DOLocalMoveX(drift, seconds).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
    }

    private static string Named(List<string> list, string folder, int index, string fallback) =>
        index >= 0 && index < list.Count ? folder + "/" + list[index] : fallback;

    private static Vector3 ToV3(Vector2 v) => new(v.X, v.Y, 0);
}
