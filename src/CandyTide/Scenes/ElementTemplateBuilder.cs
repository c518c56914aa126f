/*
 * Assembles the single template object for sea elements and wires its parts into ElementControl.
 * It carries three alternative pictures side by side (plain sprite, cat skeleton, x2 marker) plus
 * a particle sparkle, all as children of the object that holds the collider. The same three
 * pictures are then listed for the control and for HookPop, so a new picture has to be added to
 * both lists.
 */
using System.Numerics;
using CandyTide.Catalog;
using CandyTide.Engine.Animation;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Rendering;
using CandyTide.Run;

namespace CandyTide.Scenes;

/// <summary>
/// The pooled element template on the element layer: a trigger the hook touches, the plain picture, the cat in its
/// bubble, the x2 marker and the chests' sparkle; each picture reports leaving the view; the pop of being hooked.
/// </summary>
public static class ElementTemplateBuilder
{
    public const string Layer = "Sea";

    public static ElementControl Build()
    {
        var go = GameObject.CreateTemplate("Element");
        // The layer number comes from HookPlayControl, so the hook's side and the elements cannot
        // drift apart.
        go.Layer = HookPlayControl.ElementLayer;
        var element = go.AddComponent<ElementControl>();
        element.boxCollider = WorldBuild.Box(go, new Vector2(1.0f, 1.0f), Vector2.Zero);

        var plain = WorldBuild.Sprite("Picture", go.Transform, Vector3.Zero, "Elements/KDM001Cd0001", Layer, 5);
        plain.GameObject.AddComponent<ElementPicture>();
        element.render = plain;

        var catGo = WorldBuild.Node("Cat", go.Transform, new Vector3(0, -0.6f, 0));
        catGo.Transform.LocalScale = new Vector3(0.85f, 0.85f, 1f);
        var body = catGo.AddComponent<SkeletonAnimation>();
        body.SkeletonDataName = "Cat";
        body.SortingLayerName = Layer;
        body.SortingOrder = 5;
        catGo.AddComponent<ElementPicture>();
        // The skeleton's data name and sorting are set before the body is handed over to get its
        // bubble look.
        element.matchSkin = ShipBuilder.CatLook(catGo, body, SkinSpineType.Bubble);

        var x2 = WorldBuild.Sprite("X2", go.Transform, Vector3.Zero, "Elements/ElementX2", Layer, 5);
        x2.GameObject.AddComponent<ElementPicture>();

        var sparkle = WorldBuild.Node("Sparkle", go.Transform).AddComponent<ParticleSystem>();
        sparkle.Sprite = GameAssetModel.Resolve("UI/IconSparkle");
        sparkle.SortingLayerName = Layer;
        // One above the pictures' order of 5, so the sparkle draws in front of them.
        sparkle.SortingOrder = 6;
        sparkle.Main.StartLifetime = new FloatRange(0.5f, 1.0f);
        sparkle.Main.StartSpeed = new FloatRange(0.1f, 0.4f);
        sparkle.Main.StartSize = new FloatRange(0.15f, 0.35f);
        // At 5 particles a second living at most 1 second, about 5 are alive at once, so this cap
        // leaves room to spare.
        sparkle.Main.MaxParticles = 16;
        sparkle.Emission.RateOverTime = 5f;
        sparkle.Shape.Type = ParticleShapeType.Circle;
        sparkle.Shape.Radius = 0.5f;
        sparkle.ColorOverLifetime.Enabled = true;
        sparkle.ColorOverLifetime.Gradient = ColorGradient.FadeOut(Color.White);
        element.particle = sparkle;

        // The order fixes the indices: 0 plain, 1 cat, 2 x2. Inserting a picture in between shifts
        // those after it.
        element.goItem.Add(plain.GameObject);
        element.goItem.Add(catGo);
        element.goItem.Add(x2.GameObject);

        var pop = go.AddComponent<HookPop>();
        pop.pictures.Add(plain.Transform);
        pop.pictures.Add(catGo.Transform);
        pop.pictures.Add(x2.Transform);
        element.pop = pop;
        return element;
    }
}
