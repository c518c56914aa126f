using System.Numerics;
using CandyTide.Catalog;
using CandyTide.Engine.Core;
using CandyTide.Engine.Physics;
using CandyTide.Run;

namespace CandyTide.Scenes;

/// <summary>
/// The pooled flights of the catch: a candy jumping to its cat over the ship, a box or a bottle drawn above the main
/// screen (the bottle rises into its light burst there), and a rescued cat's picture jumping onto the deck.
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
        catControl.render = WorldBuild.Sprite("Picture", cat.Transform, Vector3.Zero, "IconCats/KDM001Ca0001", "Fx", 10);
        catControl.render.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        manager.catFlight = catControl;
    }
}
