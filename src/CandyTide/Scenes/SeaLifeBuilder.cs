using System.Globalization;
using System.Numerics;
using CandyTide.Catalog;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Rendering;
using CandyTide.Run;

namespace CandyTide.Scenes;

/// <summary>
/// The living part of a map's sea: far schools and giants (a slow parallax layer behind the reefs), the creatures
/// of each depth swimming by (behind the canyon walls), plants swaying on the reefs and walls, drifting light and
/// specks. Each map has its own creatures and colours; shallow, twilight and deep water each have their own.
/// </summary>
public static class SeaLifeBuilder
{
    /// <summary>Draw orders on the sea's back layer, between the pictures of <see cref="SeaBuilder"/>.</summary>
    public const int FarOrder = 6;
    public const int ReefOrder = 7;
    public const int LifeOrder = 8;
    public const int WallOrder = 9;
    public const int PlantOrder = 10;
    public const int DecorationOrder = 11;
    public const int MoteOrder = 12;

    private const string Back = "Default";

    /// <summary>The creatures of a map: name, way, speed, size, depths, weight, own light.</summary>
    private static readonly (string Name, SeaSwim Swim, float Slow, float Fast, float Small, float Big, float Min, float Max, float Weight, bool Glows)[][] Life =
    {
        new[]
        {
            ("LifeStripe", SeaSwim.Swim, 0.9f, 1.4f, 0.88f, 1.12f, 4.5f, 45f, 3f, false),
            ("LifeTang", SeaSwim.Swim, 0.6f, 1.0f, 0.88f, 1.06f, 4.5f, 60f, 2f, false),
            ("LifeTurtle", SeaSwim.Glide, 0.45f, 0.6f, 1.12f, 1.38f, 6f, 40f, 1f, false),
            ("LifeJelly", SeaSwim.Pulse, 0.08f, 0.2f, 0.88f, 1.12f, 22f, 85f, 1.4f, false),
            ("LifeRay", SeaSwim.Glide, 0.5f, 0.8f, 1.06f, 1.38f, 35f, 110f, 1.2f, false),
            ("LifeLantern", SeaSwim.Swim, 0.4f, 0.7f, 0.88f, 1.06f, 62f, 200f, 2.5f, true),
        },
        new[]
        {
            ("LifeAngel", SeaSwim.Swim, 0.7f, 1.1f, 0.88f, 1.06f, 4.5f, 55f, 3f, false),
            ("LifePuffer", SeaSwim.Hover, 0.3f, 0.5f, 0.88f, 1.06f, 4.5f, 50f, 1.5f, false),
            ("LifeSeahorse", SeaSwim.Hover, 0.15f, 0.3f, 0.94f, 1.12f, 8f, 60f, 1.2f, false),
            ("LifeJelly", SeaSwim.Pulse, 0.08f, 0.2f, 0.88f, 1.12f, 25f, 100f, 1.5f, false),
            ("LifeOctopus", SeaSwim.Hover, 0.2f, 0.35f, 0.94f, 1.12f, 40f, 110f, 1.2f, false),
            ("LifeSquid", SeaSwim.Swim, 0.6f, 0.9f, 0.94f, 1.12f, 70f, 200f, 2.5f, true),
        },
        new[]
        {
            ("LifePenguin", SeaSwim.Swim, 1.3f, 1.8f, 0.94f, 1.12f, 4.5f, 35f, 2.5f, false),
            ("LifeSeal", SeaSwim.Glide, 0.8f, 1.1f, 1.06f, 1.25f, 4.5f, 60f, 1.5f, false),
            ("LifeIcefish", SeaSwim.Swim, 0.7f, 1.1f, 0.88f, 1.06f, 10f, 90f, 2.5f, false),
            ("LifeNarwhal", SeaSwim.Glide, 0.5f, 0.7f, 1.12f, 1.31f, 35f, 110f, 1f, false),
            ("LifeComb", SeaSwim.Pulse, 0.08f, 0.18f, 0.88f, 1.12f, 60f, 200f, 1.8f, true),
            ("LifeAngler", SeaSwim.Swim, 0.35f, 0.6f, 0.94f, 1.12f, 85f, 200f, 2.2f, true),
        },
    };

    /// <summary>Per map: far silhouettes' tint, far plants' tint, the glints near the surface and the deep plankton.</summary>
    private static readonly (string Far, string Reef, string Glint, string Plankton)[] Colours =
    {
        ("#C9F4F2", "#8FD9D2", "#FFFFFF", "#8FF0E8"),
        ("#FFD2CC", "#D98AA6", "#FFF4D6", "#FF9EC8"),
        ("#CFE8FA", "#8FB7D9", "#F2FBFF", "#7CF2B0"),
    };

    /// <summary>Per map: the water just under the surface, the colour it fades through, and how much of it covers the
    /// camera's clear colour (which the anchor levels tint).</summary>
    private static readonly (string Surface, string Below, float Cover)[] Water =
    {
        ("#3FD6D0", "#259BAD", 0.25f),
        ("#F08A7E", "#C66475", 0.85f),
        ("#6FB7D9", "#4A8AB2", 0.3f),
    };

    private static readonly string[] WallPlants = { "Kelp", "Seaweed1", "Coral1", "Seaweed3", "Kelp", "Seaweed2" };

    public static bool HasLife(int indexMap) => indexMap >= 1 && indexMap <= Life.Length;

    /// <summary>The map's own water colour near the surface, over the depth gradient.</summary>
    public static SeaWater WaterColour(Transform sea, int indexMap, int order)
    {
        var w = Water[indexMap - 1];
        var water = Layer<SeaWater>("SeaWater", sea, order);
        water.Surface = Color.Hex(w.Surface).WithAlpha(w.Cover);
        water.Below = Color.Hex(w.Below).WithAlpha(w.Cover);
        water.Top = -4.6f;
        water.Reach = 40f;
        return water;
    }

    /// <summary>The far layer: school silhouettes and now and then a giant, in the sea's own colour.</summary>
    public static SeaLife Far(Transform sea, int indexMap, float bottom)
    {
        string m = Map(indexMap);
        var far = Layer<SeaLife>("FarLife", sea, FarOrder);
        far.Follow = 0.45f;
        far.Count = 3;
        far.Wait = new FloatRange(3f, 8f);
        far.Floor = bottom;
        far.DeepLight = 0.7f;
        far.Tint = Color.Hex(Colours[indexMap - 1].Far).WithAlpha(0.3f);
        far.Kinds.Add(new SeaLifeKind(GameAssetModel.Resolve("Scene/" + m + "_LifeSchool"), SeaSwim.Swim, new FloatRange(0.35f, 0.6f), new FloatRange(0.9f, 1.3f), 4.5f, 400f, 3f));
        far.Kinds.Add(new SeaLifeKind(GameAssetModel.Resolve("Scene/" + m + "_LifeGiant"), SeaSwim.Glide, new FloatRange(0.3f, 0.45f), new FloatRange(0.9f, 1.3f), 12f, 400f, 0.7f));
        return far;
    }

    /// <summary>The creatures of the map's depths, nearer than the reefs and behind the walls.</summary>
    public static SeaLife Creatures(Transform sea, int indexMap, float bottom)
    {
        string m = Map(indexMap);
        var life = Layer<SeaLife>("SeaLife", sea, LifeOrder);
        life.Follow = 0.12f;
        life.Count = 6;
        life.Floor = bottom;
        // A little of the water between them and the eye, so they never pass for something to catch.
        life.Tint = new Color(0.86f, 0.93f, 0.96f, 0.88f);
        foreach (var k in Life[indexMap - 1])
        {
            life.Kinds.Add(new SeaLifeKind(GameAssetModel.Resolve("Scene/" + m + "_" + k.Name), k.Swim, new FloatRange(k.Slow, k.Fast),
                new FloatRange(k.Small, k.Big), k.Min, k.Max, k.Weight, k.Glows));
        }

        return life;
    }

    /// <summary>Plants on the far reefs' ledges, swaying with the reefs' parallax.</summary>
    public static SeaPlants ReefPlants(Transform sea, int indexMap, IReadOnlyList<Vector3> reefs)
    {
        string m = Map(indexMap);
        var plants = Layer<SeaPlants>("ReefPlants", sea, ReefOrder);
        plants.Follow = 0.3f;
        plants.Tint = Color.Hex(Colours[indexMap - 1].Reef).WithAlpha(0.7f);
        var kelp = GameAssetModel.Resolve("Scene/" + m + "_Kelp");
        var tuft = GameAssetModel.Resolve("Scene/" + m + "_Seaweed3");
        for (int i = 0; i < reefs.Count; i++)
        {
            var r = reefs[i];
            float side = r.X < 0 ? 1f : -1f;
            plants.Add(kelp, r.X + side * 0.6f, r.Y + 2.55f, 0.55f + 0.1f * (i % 3), -side * 8f, 5f, 5.5f + i % 4, i * 1.3f);
            plants.Add(tuft, r.X + side * 1.45f, r.Y + 2.35f, 0.7f, -side * 12f, 6f, 4.2f, i * 2.1f);
        }

        return plants;
    }

    /// <summary>Plants rooted along both canyon walls, leaning out into the water.</summary>
    public static SeaPlants WallPlantsOf(Transform sea, int indexMap, float top, float bottom)
    {
        string m = Map(indexMap);
        var plants = Layer<SeaPlants>("WallPlants", sea, PlantOrder);
        int k = 0;
        for (float y = top - 2.5f; y > bottom + 2f; y -= 3.3f + (k % 3) * 0.9f)
        {
            float side = k % 2 == 0 ? -1f : 1f;
            float edge = WallEdge(side, y, top);
            string kind = WallPlants[(k / 2) % WallPlants.Length];
            bool tall = kind == "Kelp";
            float lean = side * (tall ? 22f + 8f * (k % 3) : 35f + 10f * (k % 2));
            plants.Add(GameAssetModel.Resolve("Scene/" + m + "_" + kind), edge - side * 0.12f, y, tall ? 0.7f + 0.08f * (k % 3) : 0.85f,
                lean, tall ? 6f : 4f, tall ? 6f + (k % 4) : 4.5f + (k % 3), k * 0.9f, flip: side > 0);
            k++;
        }

        return plants;
    }

    /// <summary>Specks and bubbles drifting round the camera, glints near the surface and plankton in the deep.</summary>
    public static SeaMotes Motes(Transform sea, int indexMap)
    {
        var c = Colours[indexMap - 1];
        var motes = Layer<SeaMotes>("SeaMotes", sea, MoteOrder);
        motes.Mote = GameAssetModel.Resolve("Scene/SeaMote");
        motes.Bubble = GameAssetModel.Resolve("Scene/SeaBubble");
        motes.Surface = -4.75f;
        motes.Shallow = Color.Hex(c.Glint).WithAlpha(0.5f);
        motes.Deep = Color.Hex(c.Plankton).WithAlpha(0.95f);
        motes.DeepAt = 75f;
        return motes;
    }

    /// <summary>The light beams drift and shimmer; a fainter second set crosses them at another pace.</summary>
    public static void Light(SpriteRenderer rays)
    {
        var first = rays.GameObject.AddComponent<SeaLight>();
        first.Seconds = 11f;
        var second = WorldBuild.Sprite("LightRays2", rays.Transform.Parent, rays.Transform.LocalPosition + new Vector3(0.9f, 0.05f, 0), rays.Sprite!.Name, rays.SortingLayerName, rays.SortingOrder);
        second.Transform.LocalScale = new Vector3(-rays.Transform.LocalScale.X * 0.9f, rays.Transform.LocalScale.Y * 0.85f, 1f);
        var light = second.GameObject.AddComponent<SeaLight>();
        light.Seconds = 17f;
        light.Phase = 2f;
        light.Drift = 0.6f;
        light.Dim = 0.1f;
        light.Bright = 0.5f;
    }

    /// <summary>Where the canyon wall of one side meets the water at height y (its profile as the sea art draws it).</summary>
    public static float WallEdge(float side, float y, float top)
    {
        const float half = 5.4f;
        float depthIn = top - y;
        float w;
        if (depthIn < 6f)
        {
            // The walls grow out of the sides over the first six units.
            float t = depthIn / 6f;
            float e = t * t * (3f - 2f * t);
            float end = 1.2f + 0.45f * MathF.Sin(side);
            w = -0.25f + (end + 0.25f) * e;
        }
        else
        {
            float t = ((depthIn - 6f) % 10f) / 10f;
            w = 1.2f + 0.45f * MathF.Sin(MathF.Tau * t * 2f + side) + 0.3f * MathF.Sin(MathF.Tau * t * 3f);
        }

        return side * (half - w);
    }

    /// <summary>A node of the sea drawing on its back layer at <paramref name="order"/>.</summary>
    private static T Layer<T>(string name, Transform sea, int order)
        where T : Renderer, new()
    {
        var r = WorldBuild.Node(name, sea).AddComponent<T>();
        r.SortingLayerName = Back;
        r.SortingOrder = order;
        return r;
    }

    private static string Map(int indexMap) => "Map" + indexMap.ToString(CultureInfo.InvariantCulture);
}
