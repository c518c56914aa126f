using System.Numerics;
using CandyTide.Core;
using CandyTide.Engine.Core;
using CandyTide.Engine.UI;
using CandyTide.Garden;
using CandyTide.UI;

namespace CandyTide.Tests.UI;

/// <summary>The real game's dialogs over the main screen, on the fake clock, with the garden and goal screens at hand.</summary>
internal static class GardenScreens
{
    public const string Seed = "KDM001Se0001";

    /// <summary>A fresh game with the clock at <see cref="ScreenHost.Now"/>; <paramref name="before"/> prepares the saved game.</summary>
    public static ScreenHost Start(Action<GameData>? before = null) => ScreenHost.Start(before: before);

    /// <summary>The main screen's tree button opens the garden; it has popped in on return.</summary>
    public static Popup_TreePot OpenGarden(ScreenHost h)
    {
        h.Tap(h.Screen.btnTree!);
        var garden = Popup_TreePot.Instance!;
        Assert.True(h.StepUntil(() => garden.GameObject.ActiveSelf && !garden.IsAnimating, 40), "the garden did not open");
        return garden;
    }

    public static T Shown<T>(ScreenHost h, T dialog)
        where T : Dialog
    {
        Assert.True(h.StepUntil(() => dialog.GameObject.ActiveSelf && !dialog.IsAnimating, 40), typeof(T).Name + " did not open");
        return dialog;
    }

    /// <summary>Drags with the pointer from the middle of one element to the middle of another, a few frames on the way.</summary>
    public static void Drag(ScreenHost h, Component from, Component to, Action? midway = null)
    {
        var a = ScreenOf(from);
        var b = ScreenOf(to);
        h.Backend.PointerDown(a);
        h.Step();
        for (int i = 1; i <= 8; i++)
        {
            h.Backend.PointerMove(Vector2.Lerp(a, b, i / 8f));
            h.Step();
        }

        midway?.Invoke();
        h.Backend.PointerUp();
        h.Step(2);
    }

    public static Vector2 ScreenOf(Component c)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        c.RectTransform!.GetWorldCorners(corners);
        return c.GetComponentInParent<Canvas>()!.WorldToScreenPoint((corners[0] + corners[2]) / 2f);
    }

    /// <summary>The first pot planted now with the first seed of map 1 (held first).</summary>
    public static TreePot Planted(GameData d, int pot = 0)
    {
        d.inventoryModel.AddInventory(Seed, 2, 1);
        var p = d.treeModel.TreePots[pot];
        p.PlantTree(Seed);
        return p;
    }

    /// <summary>Raises an advert's reward as the advertising bridge does when a video has been watched.</summary>
    public static void VideoWatched() => Module.Action_Admods();
}
