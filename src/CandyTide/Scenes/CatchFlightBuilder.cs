using System.Numerics;
using CandyTide.Catalog;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Physics;
using CandyTide.Engine.Rendering;
using CandyTide.Run;

namespace CandyTide.Scenes;

/// <summary>
/// The pooled flights of the catch: a candy jumping to its cat over the ship, a box or a bottle drawn above the main
/// screen (the bottle rises into its light burst there), a rescued cat's picture jumping onto the deck, and the
/// sparkle of a candy being eaten.
/// </summary>
public static class CatchFlightBuilder
{
    public static void Build(ElementManager manager)
    {
        var candy = GameObject.CreateTemplate("CandyFlight");
        var candyControl = candy.AddComponent<ElementRigibodyControl>();
        candyControl.rigidbody2D = candy.AddComponent<Rigidbody2D>();
        // The picture rides a little above the flight's point, so a candy aimed at a cat's feet lands at its mouth.
        candyControl.render = WorldBuild.Sprite("Picture", candy.Transform, new Vector3(0f, 0.7f, 0f), "Elements/KDM001Cd0001", "Fx", 10);
        candyControl.render.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        manager.candyFlight = candyControl;

        // Box and bottle share one flight; its picture is drawn larger than in the sea, so the bottle grows to a
        // clear sight in the light and the box lands about the size of the treasure button.
        var chest = GameObject.CreateTemplate("ChestFlight");
        var chestControl = chest.AddComponent<ElementSpecialCollectControl>();
        chestControl.rigidbody2D = chest.AddComponent<Rigidbody2D>();
        chestControl.render = WorldBuild.Sprite("Picture", chest.Transform, Vector3.Zero, "Elements/KDM001TC", "UI", 18);
        chestControl.render.Transform.LocalScale = new Vector3(2.6f, 2.6f, 1f);
        chestControl.chestBottle = GameAssetModel.Resolve("Elements/KDM001Bt0001");
        manager.chestFlight = chestControl;

        var cat = GameObject.CreateTemplate("CatFlight");
        var catControl = cat.AddComponent<ElementSpecialCollectControl>();
        catControl.rigidbody2D = cat.AddComponent<Rigidbody2D>();
        catControl.render = WorldBuild.Sprite("Picture", cat.Transform, new Vector3(0f, 0.6f, 0f), "IconCats/KDM001Ca0001", "Fx", 10);
        catControl.render.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        manager.catFlight = catControl;
        manager.eatEffect = EatSparkle();
    }

    /// <summary>A little golden puff where a cat eats a candy.</summary>
    private static ParticleMan EatSparkle()
    {
        var go = GameObject.CreateTemplate("EatSparkle");
        var ps = go.AddComponent<ParticleSystem>();
        ps.Sprite = GameAssetModel.Resolve("UI/IconSparkle");
        ps.SortingLayerName = "Fx";
        ps.SortingOrder = 12;
        ps.Main.Looping = false;
        ps.Main.Duration = 0.3f;
        ps.Main.PlayOnAwake = false;
        ps.Main.StartLifetime = new FloatRange(0.35f, 0.7f);
        ps.Main.StartSpeed = new FloatRange(1.5f, 3f);
        ps.Main.StartSize = new FloatRange(0.14f, 0.3f);
        ps.Main.StartColor = Color.Hex("#FFE45C");
        ps.Main.GravityModifier = 0.4f;
        ps.Main.SimulationSpace = SimulationSpace.World;
        ps.Main.MaxParticles = 16;
        ps.Emission.RateOverTime = 0f;
        ps.Emission.SetBursts(new ParticleBurst(0f, 8, 12));
        ps.Shape.Type = ParticleShapeType.Circle;
        ps.Shape.Radius = 0.25f;
        ps.ColorOverLifetime.Enabled = true;
        ps.ColorOverLifetime.Gradient = ColorGradient.FadeOut(Color.White);
        var man = go.AddComponent<ParticleMan>();
        man.particleSystem = ps;
        return man;
    }
}
