using System.Globalization;
using System.Numerics;
using CandyTide.Core;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Platform;
using CandyTide.Engine.Pooling;
using CandyTide.Engine.Rendering;
using CandyTide.Run;
using CandyTide.Services;
using CandyTide.UI;

namespace CandyTide.Diagnostics;

/// <summary>
/// Plays dives by itself with a scripted pointer (`--autoplay`): taps play when the button shows, steers the hook
/// under the nearest element above it during the climb, and closes any dialog with the back key. With the
/// environment variable <see cref="ShotsVariable"/> naming a folder it saves a screenshot at each moment of the
/// first dive (main screen, mid-climb, hook full, reel-in, the catch flying to the cats) and of the first bonus
/// offer and rewards dialog.
/// </summary>
public sealed class AutoplayPilot : Behaviour
{
    public const string ShotsVariable = "CANDYTIDE_AUTOPLAY_SHOTS";

    private readonly HashSet<string> shotsTaken = new(StringComparer.Ordinal);
    private ScriptedPointerBackend? pointer;
    private string? shotsFolder;
    private int lastRunsEnded;
    private int climbFrames;
    private int cooldown;
    private float sweep;
    private string? pendingShot;
    private int payFrames;

    public int Frames { get; private set; }

    /// <summary>Dives played to their end.</summary>
    public int Dives { get; private set; }

    public int Taps { get; private set; }

    /// <summary>Elements caught over every dive.</summary>
    public int Caught { get; private set; }

    /// <summary>Headless, the bot waits for the art behind the loading bar, so its frames do not depend on the machine.</summary>
    public AssetLoader? WaitForArt { get; set; }

    public static AutoplayPilot Create(ScriptedPointerBackend pointer)
    {
        var go = new GameObject("Autoplay");
        GameObject.DontDestroyOnLoad(go);
        var pilot = go.AddComponent<AutoplayPilot>();
        pilot.pointer = pointer;
        pilot.shotsFolder = Environment.GetEnvironmentVariable(ShotsVariable);
        return pilot;
    }

    /// <summary>The autoplay was asked to save its screenshots.</summary>
    public static bool ShotsWanted(GameOptions options) => options.Autoplay && Environment.GetEnvironmentVariable(ShotsVariable) is { Length: > 0 };

    /// <summary>The one-line summary printed at exit.</summary>
    public string Summary() => string.Create(CultureInfo.InvariantCulture,
        $"{{\"frames\":{Frames},\"dives\":{Dives},\"caught\":{Caught},\"taps\":{Taps},\"errors\":{Log.ErrorCount},\"warnings\":{Log.WarningCount}}}");

    protected override void Update()
    {
        Frames++;
        if (WaitForArt is { IsStarted: true, IsDone: false } art)
        {
            art.LoadNow();
        }
        if (pendingShot is not null)
        {
            Shot(pendingShot);
            pendingShot = null;
        }

        var game = GameControl.Instance;
        if (pointer is null || game is null)
        {
            return;
        }

        if (game.RunsEnded != lastRunsEnded)
        {
            Dives += game.RunsEnded - lastRunsEnded;
            lastRunsEnded = game.RunsEnded;
            if (game.hookPlay is { } hp)
            {
                Caught += hp.NumberElement - hp.Number;
            }
        }

        if (cooldown > 0)
        {
            cooldown--;
        }

        if (game.IsGamePlaying)
        {
            Steer(game);
            return;
        }

        climbFrames = 0;
        if (game.hookPlay is { Number: 0 } && HookManager.Instance?.hookControl?.Type == Hook_State.HookUp
            && game.trfCamera is { Position.Y: < -6f })
        {
            pendingShot ??= shotsTaken.Contains("full") ? null : "full";
        }

        if (cooldown > 0 || pointer.Pending > 0)
        {
            return;
        }

        if (DialogManager.Instance?.isOnPopup() == true)
        {
            if (shotsFolder is not null && DialogShot() is { } moment && !shotsTaken.Contains(moment))
            {
                pendingShot = moment;
                return;
            }

            pointer.Back();
            cooldown = 30;
            return;
        }

        var ui = UIMainGame.Instance;
        var play = ui?.btnTapToPlay;
        if (ui is null || play is null || !play.GameObject.ActiveInHierarchy || ui.gameState != GameState.playing
            || GameManager.Instance is { IsPlay: true } || ui.cannotClick?.ActiveInHierarchy == true)
        {
            return;
        }

        Shot("main");
        pointer.Tap(ScreenOf(play.rectTransform));
        Taps++;
        cooldown = 20;
    }

    private void Steer(GameControl game)
    {
        climbFrames++;
        var cam = Camera.Main;
        var hook = HookManager.Instance?.Hook;
        if (cam is null || hook is null)
        {
            return;
        }

        var h = hook.Transform.Position;
        float best = float.MaxValue;
        float x = float.NaN;
        if (ElementManager.Instance is { } em)
        {
            foreach (var go in em.goElements)
            {
                if (!go.ActiveInHierarchy || go.GetComponent<ElementControl>() is not { Type: ElementState.Idle } e)
                {
                    continue;
                }

                var p = e.Transform.Position;
                float above = p.Y - h.Y;
                if (above > 0.2f && above < best)
                {
                    best = above;
                    x = p.X;
                }
            }
        }

        if (float.IsNaN(x))
        {
            sweep += Engine.Timing.Time.DeltaTime;
            x = MathF.Sin(sweep) * 3f;
        }

        var s = cam.WorldToScreenPoint(new Vector3(x, h.Y, 0));
        pointer!.Move(new Vector2(s.X, s.Y));
        if (climbFrames == 90)
        {
            Shot("dive");
        }
    }

    /// <summary>The rewards dialog once its cards are in, the bonus offer once it has popped in.</summary>
    private static string? DialogShot()
    {
        if (Popup_Received.Instance is { EndAnim: true } r && r.GameObject.ActiveSelf && !r.IsAnimating)
        {
            return "rewards";
        }

        if (Popup_MnCanX4.Instance is { } x4 && x4.GameObject.ActiveSelf && !x4.IsAnimating)
        {
            return "offer";
        }

        return null;
    }

    protected override void LateUpdate()
    {
        if (ElementManager.Instance is { candyFlight: { } candy } && ObjectPool.Instance.CountLive(candy.GameObject) > 0)
        {
            payFrames++;
            if (payFrames == 25)
            {
                Shot("pay");
            }
        }


        if (GameControl.Instance is { PayoutPending: true } && CatManager.Instance?.GetCatMain()?.anim?.currentAnimation == SpineAnim.ReelInEvent)
        {
            Shot("reel");
        }
    }

    private static Vector2 ScreenOf(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var mid = (corners[0] + corners[2]) * 0.5f;
        var cam = Camera.Main;
        if (cam is null)
        {
            return new Vector2(Screen.Width * 0.5f, Screen.Height * 0.2f);
        }

        var s = cam.WorldToScreenPoint(mid);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>Saves the last shown frame once per moment, when a folder was asked for.</summary>
    private void Shot(string moment)
    {
        if (shotsFolder is null || !shotsTaken.Add(moment))
        {
            return;
        }

        Directory.CreateDirectory(shotsFolder);
        string path = Path.Combine(shotsFolder, moment + ".png");
        if (!GameLoop.Require().Backend.SaveScreenshot(path))
        {
            Log.Warning("Autoplay could not save the screenshot " + path);
        }
    }
}
