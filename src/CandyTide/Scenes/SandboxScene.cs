/*
 * Assembles the sandbox scene in code: a camera, then moving world objects, then the interface.
 * The looping tweens start as the objects are made and need no further control. The parts that are
 * scripted or measured (sparkles, fish, body text, label, button and slider) are handed to a
 * SandboxDirector, which is created early but uses them only from its Start on, so all of them
 * must be assigned before Build returns. The private Sprite helper makes the world sprites.
 */
using System.Numerics;
using CandyTide.Engine.Animation;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Rendering;
using CandyTide.Engine.Rendering.Text;
using CandyTide.Engine.Tweening;
using CandyTide.Engine.UI;

namespace CandyTide.Scenes;

/// <summary>
/// The developer sandbox (`--scene sandbox`): sprites, rich text, a button, a slider, an animated skeleton,
/// particles and tweens on one screen. The window smoke test photographs it; its end state is written for the
/// window-versus-headless comparison.
/// </summary>
public static class SandboxScene
{
    public const string Name = "sandbox";

    public static readonly Color Sea = Color.Hex("#0B5F8A");
    public static readonly Color PanelCream = Color.Hex("#FFF7E8");
    public static readonly Color ButtonGreen = Color.Hex("#5CC96B");

    public static void Build(Scene scene)
    {
        var camGo = new GameObject("Main Camera");
        var cam = camGo.AddComponent<Camera>();
        // Half the visible height in world units, so the view runs from -9.6 to 9.6; the positions
        // below are chosen against that.
        cam.OrthographicSize = 9.6f;
        cam.BackgroundColor = Sea;
        camGo.Transform.LocalPosition = new Vector3(0, 0, -10);

        var director = new GameObject("Sandbox").AddComponent<SandboxDirector>();

        // World: candies on tweens, bubbles, a swimming fish.
        var candy = Sprite("Candy", new Vector3(-3f, 2.5f, 0), "Sandbox/Candy", 1);
        candy.Transform.DOMoveX(3f, 2f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutQuad);
        var spinner = Sprite("Spinner", new Vector3(2.5f, -5.5f, 0), "Sandbox/Candy", 1);
        var spin = spinner.Transform;
        // Turns once every 3 seconds at an even pace. A full turn ends where it began, so the
        // restart is not visible.
        Tweens.To(() => spin.LocalRotation, v => spin.LocalRotation = v, -360f, 3f).SetTarget(spin).SetLoops(-1, LoopType.Restart).SetEase(Ease.Linear);
        var punchy = Sprite("Punchy", new Vector3(-2.5f, -5.5f, 0), "Sandbox/Candy", 1);
        punchy.Transform.DOPunchScale(new Vector3(0.4f, 0.4f, 0), 1f).SetLoops(-1);
        for (int i = 0; i < 6; i++)
        {
            // Spreads the six bubbles from x -4 to 4 in steps of 1.6 and staggers their start at
            // -8, -9 or -10. Together with durations from 4 to 6.5 seconds this keeps them from
            // rising in step. Bubble3, for example, starts at (0.8, -8) and takes 5.5 seconds; the
            // director records that one by name.
            var bubble = Sprite("Bubble" + i, new Vector3(-4f + i * 1.6f, -8f - (i % 3), 0), "Sandbox/Bubble", 0);
            bubble.Transform.DOLocalMoveY(8f, 4f + i * 0.5f).SetLoops(-1, LoopType.Restart).SetEase(Ease.Linear);
        }

        // Sparkles trail the travelling candy; the seeded random source keeps runs repeatable.
        var sparkGo = new GameObject("Sparkles", candy.Transform);
        var sparks = sparkGo.AddComponent<ParticleSystem>();
        sparks.Sprite = Sprites.Get("Sandbox/Star");
        sparks.SortingLayerName = "Fx";
        sparks.Main.StartLifetime = new FloatRange(0.6f, 1.2f);
        sparks.Main.StartSpeed = new FloatRange(0.4f, 1.2f);
        sparks.Main.StartSize = new FloatRange(0.25f, 0.55f);
        // World space leaves the stars where they were emitted; in local space they would travel
        // with the candy, their parent, and form no trail.
        sparks.Main.SimulationSpace = SimulationSpace.World;
        // Negative, so the stars drift slightly upward instead of falling.
        sparks.Main.GravityModifier = -0.03f;
        // With lifetimes of 0.6 to 1.2 seconds, 24 a second keeps no more than about 29 stars
        // alive at once.
        sparks.Emission.RateOverTime = 24f;
        sparks.Shape.Type = ParticleShapeType.Circle;
        sparks.Shape.Radius = 0.5f;
        sparks.ColorOverLifetime.Enabled = true;
        sparks.ColorOverLifetime.Gradient = ColorGradient.FadeOut(Color.White);
        director.Sparkles = sparks;

        var fishGo = new GameObject("Fish");
        fishGo.Transform.LocalPosition = new Vector3(0, -1.5f, 0);
        fishGo.Transform.LocalScale = new Vector3(1.6f, 1.6f, 1);
        var fish = fishGo.AddComponent<SkeletonAnimation>();
        // Names the skeleton data to load, which must contain the "Swim" animation the director
        // starts.
        fish.SkeletonDataName = "SandboxFish";
        fish.SortingLayerName = "Ship";
        director.Fish = fish;

        // Interface: a panel with rich text, a button with a counter, a slider.
        var canvas = UiBuild.Canvas("Canvas", "UI");
        var panel = UiBuild.Image("Panel", canvas.Transform, "Sandbox/Panel", new Vector2(0.5f, 1f), new Vector2(960, 420), new Vector2(0, -60), ImageType.Sliced);
        var title = UiBuild.Text("Title", panel.Transform, "Candy <color=#E8577E>Tide</color>", 84, Color.Hex("#2B3A55"), TextAnchor.UpperCenter);
        title.RectTransform!.OffsetMax = new Vector2(0, -40);
        // Falls back to the default font when "Bold" is not loaded, so the title still has one;
        // the button's label does the same with "SemiBold".
        title.Font = Fonts.TryGet("Bold", out var bold) ? bold : Fonts.Default;
        // Left empty because the director types the text in. RichText has to be on, as that text
        // contains color tags, and the insets leave 880 by 230 of the panel, below the title.
        var body = UiBuild.Text("Body", panel.Transform, string.Empty, 40, Color.Hex("#2B3A55"), TextAnchor.MiddleCenter);
        body.RectTransform!.OffsetMin = new Vector2(40, 40);
        body.RectTransform.OffsetMax = new Vector2(-40, -150);
        body.RichText = true;
        director.Body = body;

        var button = UiBuild.Image("Button", canvas.Transform, "Sandbox/Button", new Vector2(0.5f, 0f), new Vector2(520, 150), new Vector2(0, 420), ImageType.Sliced);
        var press = button.GameObject.AddComponent<Button>();
        var label = UiBuild.Text("Label", button.Transform, "Tap me", 56, Color.White);
        label.Font = Fonts.TryGet("SemiBold", out var semi) ? semi : Fonts.Default;
        // The director's scripted clicks invoke this same event, so removing the listener would
        // leave its tap count at 0.
        press.OnClick.AddListener(director.Tapped);
        director.Label = label;
        director.Button = press;

        var track = UiBuild.Image("Slider", canvas.Transform, "Sandbox/SliderTrack", new Vector2(0.5f, 0f), new Vector2(760, 56), new Vector2(0, 260), ImageType.Sliced);
        var fillArea = UiBuild.Stretch("Fill Area", track.Transform);
        var fill = UiBuild.Stretch("Fill", fillArea);
        var fillImg = fill.GameObject.AddComponent<Image>();
        fillImg.Sprite = Sprites.Get("Sandbox/SliderFill");
        fillImg.Type = ImageType.Sliced;
        var knob = UiBuild.Image("Knob", track.Transform, "Sandbox/SliderKnob", new Vector2(0, 0.5f), new Vector2(100, 100));
        var slider = track.GameObject.AddComponent<Slider>();
        // The fill and the handle are connected before the value is set, so that 0.3 has parts to
        // act on. It is also the point from which the director glides to 0.8.
        slider.FillRect = fill;
        slider.HandleRect = knob.RectTransform;
        slider.Value = 0.3f;
        director.Slider = slider;
    }

    /// <summary>
    /// Puts world sprites on the "Sea" layer, where order ranks them: candies use 1 and lie over
    /// the bubbles at 0. The name matters too, since the director looks several of these objects up
    /// by it at quit.
    /// </summary>
    private static SpriteRenderer Sprite(string name, Vector3 position, string sprite, int order)
    {
        var go = new GameObject(name);
        go.Transform.LocalPosition = position;
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = Sprites.Get(sprite);
        r.SortingLayerName = "Sea";
        r.SortingOrder = order;
        return r;
    }
}
