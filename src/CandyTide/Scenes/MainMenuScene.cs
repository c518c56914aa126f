/*
 * Assembles the game scene in one pass and wires its parts together by setting fields on them.
 * Build reads the loaded game data and the ship layouts, then makes the camera first, because the
 * clouds, the underwater hook and the game controller take its transform. The seas, the ship and
 * the controllers follow, and the main screen comes late, since warming the pools needs both that
 * screen and the element manager. Private helpers make the camera, the clouds, the one-shot
 * splashes and the depth each sea is built for.
 */
using System.Numerics;
using CandyTide.Catalog;
using CandyTide.Core;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Rendering;
using CandyTide.Run;
using CandyTide.Services;

namespace CandyTide.Scenes;

/// <summary>
/// The game scene: the camera, the sea of every map, the ship variants with their cats, the underwater hook, the
/// element template and the run's controllers; the main screen is laid over it.
/// </summary>
public static class MainMenuScene
{
    public const string Name = "MainMenu";

    public static void Build(Scene scene)
    {
        // Without game data the build stops here, before any object is made;
        // LongLivedServices.Ensure creates and loads the data when it is missing.
        var data = GameData.Instance ?? throw new InvalidOperationException("The game scene needs the game data");
        var layouts = ShipLayouts.Load();
        var maps = data.mapModel.Maps;

        var camera = Camera(data.deepModel);

        var background = new GameObject("Background");
        var manager = background.AddComponent<BackgroundManager>();
        var sail = background.AddComponent<BackgroundAnimation>();
        manager.bg = sail;
        // Seas are appended in the order of the map list, and each gets both the map's own number
        // and its list position, which are separate values.
        for (int i = 0; i < maps.Count; i++)
        {
            manager.goBGs.Add(SeaBuilder.Build(background.Transform, maps[i].IndexMap, i, MaxDepth(data.shipModel, maps[i]), data.GameAssetModel));
        }

        manager.animCat = Splash("CatLanding", "UI/IconSparkle", Color.White);
        Clouds(camera.Transform, sail);

        var ship = WorldBuild.Node("Ship", null, new Vector3(-12f, -4f, 0f));
        sail.ship = ship.Transform;
        var shipControl = new GameObject("ShipControl").AddComponent<ShipControl>();
        shipControl.posOfFlag = layouts.PosOfFlag;
        shipControl.shipElementControls = ShipBuilder.Build(ship.Transform, layouts, maps, data.shipModel);
        shipControl.ptcWater = Splash("BathWater", "UI/IconWaterDrop", Color.Hex("#BFEFFF"));
        shipControl.GameObject.AddComponent<ShipFlourish>();

        var cats = new GameObject("CatManager").AddComponent<CatManager>();
        cats.animIdle.AddRange(new[] { "Idle1", "Idle2", "Idle3" });

        var current = data.mapModel.Current;
        // With no current map the layout of map 1 is used, and with no ship on the map level 0.
        // The hook's x is read once here, for the ship as it stands when the scene is built.
        float hookX = layouts.For(current?.IndexMap ?? 1, data.shipModel.ShipOnMap?.Level ?? 0).Hook.X;
        var hooks = new GameObject("HookManager").AddComponent<HookManager>();
        // The hook hangs under the camera and so moves with it. The hook manager gets its game
        // object, the game controller below the component itself.
        var hookPlay = UnderwaterHookBuilder.Build(camera.Transform, hookX);
        hooks.Hook = hookPlay.GameObject;

        var elements = new GameObject("ElementManager").AddComponent<ElementManager>();
        elements.elementTemplate = ElementTemplateBuilder.Build();
        CatchFlightBuilder.Build(elements);
        FxBuilder.Build();
        BirdBuilder.Build();

        var game = new GameObject("GameControl").AddComponent<GameControl>();
        game.trfCamera = camera.Transform;
        game.hookPlay = hookPlay;

        new GameObject("GameManager").AddComponent<GameManager>().bg = manager;

        // The store starts with the game scene (once; it lives on across scene loads).
        PurchaserManager.EnsureCreated();

        var ui = MainScreenBuilder.Build(scene);
        RunPools.Prewarm(data, elements, ui);
        StartupTimeline.Mark("main scene built");
    }

    private static Camera Camera(DeepModel deeps)
    {
        var go = new GameObject("Main Camera");
        go.Transform.LocalPosition = new Vector3(0, 0, -10);
        var cam = go.AddComponent<Camera>();
        // An empty colour list leaves the camera's own background colour in place instead of
        // failing on index 0.
        if (deeps.Colors.Count > 0)
        {
            cam.BackgroundColor = deeps.Colors[0];
        }

        go.AddComponent<CameraInput>().cam = cam;
        return cam;
    }

    /// <summary>Four clouds carried by the camera; closed they cover any screen, and they part for the sail-in.</summary>
    private static void Clouds(Transform camera, BackgroundAnimation sail)
    {
        // Local z 10 cancels the camera's -10, which puts the clouds on the z = 0 plane.
        var holder = WorldBuild.Node("Clouds", camera, new Vector3(0, 0, 10));
        sail.cloudLeft2 = WorldBuild.Sprite("CloudLeft2", holder.Transform, Vector3.Zero, "Scene/CloudLeft2", "Fx", 0).Transform;
        sail.cloudRight2 = WorldBuild.Sprite("CloudRight2", holder.Transform, Vector3.Zero, "Scene/CloudRight2", "Fx", 0).Transform;
        // Order 1 draws this inner pair over the pair above, which has order 0 on the same layer.
        sail.cloudLeft1 = WorldBuild.Sprite("CloudLeft1", holder.Transform, Vector3.Zero, "Scene/CloudLeft1", "Fx", 1).Transform;
        sail.cloudRight1 = WorldBuild.Sprite("CloudRight1", holder.Transform, Vector3.Zero, "Scene/CloudRight1", "Fx", 1).Transform;
    }

    /// <summary>
    /// Makes a burst that stays silent until it is played: no looping, no play on awake and a zero
    /// emission rate, so particles come just from the burst at time 0.
    /// </summary>
    private static ParticleSystem Splash(string name, string sprite, Color colour)
    {
        var ps = new GameObject(name).AddComponent<ParticleSystem>();
        ps.Sprite = GameAssetModel.Resolve(sprite);
        ps.SortingLayerName = "Fx";
        ps.Main.Looping = false;
        ps.Main.Duration = 0.6f;
        ps.Main.PlayOnAwake = false;
        ps.Main.StartLifetime = new FloatRange(0.5f, 0.9f);
        ps.Main.StartSpeed = new FloatRange(1.5f, 3f);
        ps.Main.StartSize = new FloatRange(0.12f, 0.28f);
        ps.Main.StartColor = colour;
        ps.Main.GravityModifier = 0.35f;
        // In world space, particles already thrown stay on their own path if the emitter moves.
        ps.Main.SimulationSpace = SimulationSpace.World;
        ps.Emission.RateOverTime = 0f;
        ps.Emission.SetBursts(new ParticleBurst(0f, 14, 20));
        ps.Shape.Type = ParticleShapeType.Circle;
        ps.Shape.Radius = 0.3f;
        return ps;
    }

    /// <summary>The deepest anchor level of a map: its sea reaches a little below it.</summary>
    private static int MaxDepth(ShipModel ships, Map map)
    {
        // 60 is the floor: anchor depths of 40, 90 and 75 give 90, while 20 and 45, or no matching
        // anchor at all, give 60.
        int deepest = 60;
        foreach (var s in ships.Ship_Defaults)
        {
            if (s.ID != map.IDAnchor)
            {
                continue;
            }

            foreach (var l in s.Levels)
            {
                deepest = Math.Max(deepest, l.Deep);
            }
        }

        return deepest;
    }
}
