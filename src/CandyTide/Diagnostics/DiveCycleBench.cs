using System.Globalization;
using System.Numerics;
using CandyTide.App;
using CandyTide.Core;
using CandyTide.Engine.Core;
using CandyTide.Engine.Rendering;
using CandyTide.Engine.Rendering.Text;
using CandyTide.Run;
using CandyTide.UI;

namespace CandyTide.Diagnostics;

/// <summary>
/// Plays plain dives on the game scene as the player leaves it (past the first lessons), tapping play and leaving the
/// hook be, closing what the payout opens with the back key, and reports the bytes of the heaviest frame of each part
/// of a dive: the cast (tap to climb), the climb, and the end (the reel-in and the payout, until the play button is
/// back). Frames that drew text at a size for the first time (its glyphs are made then, once) are shown apart. The
/// first dives warm the pools up and are not counted.
/// </summary>
public static class DiveCycleBench
{
    private const int WarmupDives = 2;
    private const int MeasuredDives = 2;
    private const int MaxFrames = 100_000;

    public static void Run(GameHost host, TextWriter output)
    {
        var pointer = host.Backend as ScriptedPointerBackend
            ?? throw new InvalidOperationException("The dives need a scripted pointer (--bench)");
        var tut = TutorialModel.Instance;
        foreach (var step in new[] { tut.tut_StartGame, tut.tut_PickHook, tut.tut_HookDownCandy, tut.tut_Upgrade, tut.tut_NextMap, tut.tut_TreePot })
        {
            step.State = STATE_TUT.Done;
        }

        var heaviest = new long[3];
        long withNewText = 0, total = 0;
        int frames = 0;
        Span<Vector3> corners = stackalloc Vector3[4];
        for (int dive = 0; dive < WarmupDives + MeasuredDives; dive++)
        {
            if (!host.StepUntil(() => ReadyToPlay(pointer), MaxFrames))
            {
                throw new InvalidOperationException("The play button never came back");
            }

            TapPlay(pointer, corners);
            bool counted = dive >= WarmupDives;
            int phase = 0;
            for (int f = 0; f < MaxFrames; f++)
            {
                int glyphs = GlyphsMade();
                long before = GC.GetAllocatedBytesForCurrentThread();
                host.Step();
                long made = GC.GetAllocatedBytesForCurrentThread() - before;
                var game = GameControl.Instance;
                if (phase == 0 && game is { IsGamePlaying: true })
                {
                    phase = 1;
                }
                else if (phase == 1 && game is { IsGamePlaying: false })
                {
                    phase = 2;
                }

                if (counted)
                {
                    total += made;
                    frames++;
                    if (GlyphsMade() != glyphs)
                    {
                        withNewText = Math.Max(withNewText, made);
                    }
                    else
                    {
                        heaviest[phase] = Math.Max(heaviest[phase], made);
                    }
                }

                if (phase == 2 && ScreenBench.MainScreenReady())
                {
                    break;
                }

                // A screen that opens (rewards, the x2 offer, a gift) is closed with the back key, as a player might; a
                // tap that one of them took is made again.
                if (pointer.Pending == 0 && f % 30 == 29)
                {
                    if (DialogManager.Instance is { } dialogs && dialogs.isOnPopup())
                    {
                        pointer.Back();
                    }
                    else if (phase == 0 && GameManager.Instance is { IsPlay: false } && ScreenBench.MainScreenReady())
                    {
                        TapPlay(pointer, corners);
                    }
                }
            }
        }

        var c = CultureInfo.InvariantCulture;
        output.WriteLine(string.Create(c, $"Dive cycle benchmark: {MeasuredDives} plain dives after {WarmupDives} to warm up, {frames} frames, on the {host.Backend.Name} backend"));
        output.WriteLine("| part of the dive | bytes of its heaviest frame |");
        output.WriteLine("|---|---:|");
        output.WriteLine(string.Create(c, $"| cast (tap to climb) | {heaviest[0]} |"));
        output.WriteLine(string.Create(c, $"| climb | {heaviest[1]} |"));
        output.WriteLine(string.Create(c, $"| end (reel-in and payout) | {heaviest[2]} |"));
        output.WriteLine(string.Create(c, $"| a frame drawing text at a size for the first time (glyphs made once) | {withNewText} |"));
        output.WriteLine(string.Create(c, $"bytes per frame over the dives: {(double)total / Math.Max(1, frames):0.0}"));
    }

    private static void TapPlay(ScriptedPointerBackend pointer, Span<Vector3> corners)
    {
        var play = UIMainGame.Instance!.btnTapToPlay!.rectTransform;
        play.GetWorldCorners(corners);
        var canvas = play.GameObject.GetComponentInParent<Engine.UI.Canvas>()!;
        pointer.Tap(canvas.WorldToScreenPoint((corners[0] + corners[2]) * 0.5f));
    }

    /// <summary>The play button shows and no screen is open over it (one left open is closed with the back key).</summary>
    private static bool ReadyToPlay(ScriptedPointerBackend pointer)
    {
        if (DialogManager.Instance is { } dialogs && dialogs.isOnPopup())
        {
            if (pointer.Pending == 0)
            {
                pointer.Back();
            }

            return false;
        }

        return ScreenBench.MainScreenReady();
    }

    private static int GlyphsMade()
    {
        int n = 0;
        foreach (var weight in Fonts.Weights)
        {
            if (Fonts.TryGet(weight, out var font))
            {
                n += font.RasterizedGlyphCount;
            }
        }

        return n;
    }
}
