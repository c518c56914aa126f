using System.Numerics;
using CandyTide.App;
using CandyTide.Core;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Platform;
using CandyTide.Engine.Pooling;
using CandyTide.Engine.Rendering;
using CandyTide.Engine.Timing;
using CandyTide.Engine.UI;
using CandyTide.Run;
using CandyTide.Services;
using CandyTide.UI;

namespace CandyTide.Diagnostics;

/// <summary>
/// The player bot of `--autoplay`: it plays as a person would, through the screens under a scripted pointer. It taps
/// play, steers the hook under the nearest element above it during the climb, collects the x2 offer (or now and then
/// watches its video), closes adverts, catches the bird (AutoplayPilot.Ads.cs), confirms the
/// rewards dialog once its cards are in, taps the ship part whose next level is the cheapest it can pay and buys it
/// on the upgrade screen (through the gem exchange when coins fall short and gems cover them), visits the shop now and
/// then (AutoplayPilot.ShopScreen.cs), closes the upgrade screen it opened and any other dialog with the back key. A watchdog reports what it could not leave (see
/// AutoplayPilot.Watchdog.cs). With the environment variable <see cref="ShotsVariable"/> naming a folder it saves a
/// screenshot at each moment of the first dive and of the first offer, rewards dialog and upgrade screen, of the
/// first hook's pop, payout amounts and upgrade flourish, of the shop, its coin offers and the trade screen, and of
/// the cat dialog and the help overlay it visits (AutoplayPilot.Visit.cs). It also opens free treasures, claims
/// goals and tends the garden (AutoplayPilot.Goals.cs).
/// </summary>
public sealed partial class AutoplayPilot : Behaviour
{
    public const string ShotsVariable = "CANDYTIDE_AUTOPLAY_SHOTS";

    /// <summary>Frames the bot leaves a tap or a key press to take effect before it acts again.</summary>
    public const int TapPause = 20;

    private readonly HashSet<string> shotsTaken = new(StringComparer.Ordinal);
    private ScriptedPointerBackend? pointer;
    private string? shotsFolder;
    private int lastRunsEnded;
    private int climbFrames;
    private int cooldown;
    private float sweep;
    private string? pendingShot;
    private int payFrames;
    private int hookedFrames;
    private int amountFrames;
    private int flourishFrames;

    public int Frames { get; private set; }

    /// <summary>Dives played to their end.</summary>
    public int Dives { get; private set; }

    public int Taps { get; private set; }

    /// <summary>Elements caught over every dive.</summary>
    public int Caught { get; private set; }

    /// <summary>Headless, the bot waits for the art behind the loading bar, so its frames do not depend on the machine.</summary>
    public AssetLoader? WaitForArt { get; set; }

    /// <summary>What the sources granted and what was paid, counted where it arose.</summary>
    public CoinLedger Ledger { get; } = new();

    public static AutoplayPilot Create(ScriptedPointerBackend pointer)
    {
        var go = new GameObject("Autoplay");
        GameObject.DontDestroyOnLoad(go);
        var pilot = go.AddComponent<AutoplayPilot>();
        pilot.pointer = pointer;
        pilot.shotsFolder = Environment.GetEnvironmentVariable(ShotsVariable);
        pilot.errorsBefore = Log.ErrorCount;
        pilot.warningsBefore = Log.WarningCount;
        return pilot;
    }

    /// <summary>The autoplay was asked to save its screenshots.</summary>
    public static bool ShotsWanted(GameOptions options) => options.Autoplay && Environment.GetEnvironmentVariable(ShotsVariable) is { Length: > 0 };

    /// <summary>A bot put to rest does not finish a tap it had started: a play tap would start a dive it never sees.</summary>
    protected override void OnDisable() => pointer?.Cancel();

    protected override void OnDestroy()
    {
        Ledger.Dispose();
        GameData.SaveStarting -= saveStarting;
        GameData.SaveEnded -= saveEnded;
        GameData.SaveEnded -= saveCounted;
        GoalsDone();
    }

    protected override void Update()
    {
        Frames++;
        if (WaitForArt is { IsStarted: true, IsDone: false } art)
        {
            art.LoadNow();
        }

        if (WaitForArt is not null)
        {
            WaitForCloud();
        }

        if (pendingShot is not null)
        {
            Shot(pendingShot);
            pendingShot = null;
        }

        var game = GameControl.Instance;
        Watch(game, Time.UnscaledDeltaTime);
        if (pointer is null || game is null)
        {
            return;
        }

        Track(game, Time.UnscaledDeltaTime);
        if (cooldown > 0)
        {
            cooldown--;
        }

        if (game.IsGamePlaying)
        {
            Steer();
            return;
        }

        climbFrames = 0;
        if (game.hookPlay is { Number: 0 } && HookManager.Instance?.hookControl?.Type == Hook_State.HookUp
            && game.trfCamera is { Position.Y: < -6f })
        {
            pendingShot ??= shotsTaken.Contains("full") ? null : "full";
        }

        if (Advert())
        {
            return;
        }

        if (cooldown > 0 || pointer.Pending > 0)
        {
            return;
        }

        if (DialogManager.Instance is { } dialogs && dialogs.isOnPopup())
        {
            Answer(dialogs.GetTopDialog());
            return;
        }

        var ui = UIMainGame.Instance;
        var play = ui?.btnTapToPlay;
        if (ui is null || play is null || !play.GameObject.ActiveInHierarchy || ui.gameState != GameState.playing
            || GameManager.Instance is { IsPlay: true } || ui.cannotClick?.ActiveInHierarchy == true)
        {
            return;
        }

        // The next dive waits for the last payout's pool check, which the new run's own effects would muddle.
        if (VisitLogin(ui) || Maps(ui) || VisitMain(ui) || Goals(ui) || Bird() || Shop(ui) || auditing)
        {
            return;
        }

        if (VisitShop(ui))
        {
            return;
        }

        // Each map's main screen once: after a voyage it shows the new map's art.
        int map = GameData.Instance?.mapModel.Current?.IndexMap ?? 1;
        Shot(map <= 1 ? "main" : "main-map" + map.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Tap(play);
    }

    /// <summary>The dialog on top, once it has popped in: confirm rewards, collect the offer, shop, or go back.</summary>
    private void Answer(Dialog top)
    {
        if (top.IsAnimating)
        {
            return;
        }

        switch (top)
        {
            case Popup_Received received:
                if (received.EndAnim && !WantShot("rewards"))
                {
                    Tap(received.btnConfirm);
                }

                break;
            case DialogTutorials tutorial:
                AnswerTutorial(tutorial);
                break;
            case Popup_MnCanX4 offer:
                if (!WantShot("offer") && !WatchInstead(offer, offer.btnWatchAds, WatchOfferChance))
                {
                    Tap(offer.btnCollect);
                }

                break;
            case Popup_MnBirdReward gift:
                AnswerBird(gift);
                break;
            case Popup_Upgrade upgrade:
                if (!WantShot("upgrade"))
                {
                    ShopIn(upgrade);
                }

                break;
            case Popup_Map map:
                AnswerMap(map);
                break;
            case Popup_Inventory inventory:
                AnswerInventory(inventory);
                break;
            case Popup_Shop shop:
                InShop(shop);
                break;
            case Popup_Event trade:
                InEvent(trade);
                break;
            case Popup_MnSkinCollect collected:
                Tap(collected.btnConfirm);
                break;
            case DialogCat cat:
                VisitCat(cat);
                break;
            case Popup_RqmGem exchange:
                if (WantShot("gems"))
                {
                    break;
                }

                if (exchange.IsConfirm && exchangeWanted)
                {
                    exchangeWanted = false;
                    Tap(exchange.btnConfirm);
                }
                else
                {
                    Back();
                }

                break;
            case Popup_DailyLogin or Popup_Profile or Popup_Setting or Popup_ToolGame:
                AnswerLogin(top);
                break;
            case var goal when AnswerGoals(goal):
                break;
            default:
                Back();
                break;
        }
    }

    private void Steer()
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
            sweep += Time.DeltaTime;
            x = MathF.Sin(sweep) * 3f;
        }

        var s = cam.WorldToScreenPoint(new Vector3(x, h.Y, 0));
        pointer!.Move(new Vector2(s.X, s.Y));
        if (climbFrames == 90)
        {
            Shot("dive");
        }
    }

    /// <summary>Taps the middle of a button; one that is missing, hidden or off is answered with the back key.</summary>
    private void Tap(Button? button)
    {
        if (button is null || !button.GameObject.ActiveInHierarchy || !button.Interactable || button.RectTransform is not { } rect)
        {
            Back();
            return;
        }

        pointer!.Tap(ScreenOf(rect));
        Taps++;
        cooldown = TapPause;
    }

    private void TapScreen(Vector2 screen)
    {
        pointer!.Tap(screen);
        Taps++;
        cooldown = TapPause;
    }

    private void Back()
    {
        pointer!.Back();
        cooldown = TapPause;
    }

    /// <summary>The screen point of a rectangle's middle, through the canvas it is drawn on.</summary>
    private static Vector2 ScreenOf(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var mid = (corners[0] + corners[2]) * 0.5f;
        if (rect.GameObject.GetComponentInParent<Canvas>() is { } canvas)
        {
            return canvas.WorldToScreenPoint(mid);
        }

        var s = Camera.Main?.WorldToScreenPoint(mid) ?? new Vector3(Screen.Width * 0.5f, Screen.Height * 0.2f, 0f);
        return new Vector2(s.X, s.Y);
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

        SaveTrialFrame();

        // The looks of a catch: a hook's pop, the payout's amounts rising together, a bought part's flourish.
        LookShot(ref hookedFrames, BurstEffect.LiveCopies(HookPop.Sparkle) > 0, 4, "hooked");
        LookShot(ref amountFrames, UIMainGame.Instance?.textCoinCollect is { } t && ObjectPool.Instance.CountLive(t.GameObject) >= 3, 2, "amounts");
        LookShot(ref flourishFrames, BurstEffect.LiveCopies(ShipFlourish.Sparkle) > 0, 6, "flourish");
        GoalsLooks();
    }

    /// <summary>Takes the moment's shot once it has lasted <paramref name="frames"/> frames.</summary>
    private void LookShot(ref int count, bool now, int frames, string moment)
    {
        count = now ? count + 1 : 0;
        if (count == frames)
        {
            Shot(moment);
        }
    }

    /// <summary>True when a shot of this moment is still to take: it is taken next frame, once this one is drawn.</summary>
    private bool WantShot(string moment)
    {
        if (shotsFolder is null || shotsTaken.Contains(moment))
        {
            return false;
        }

        pendingShot = moment;
        return true;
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
