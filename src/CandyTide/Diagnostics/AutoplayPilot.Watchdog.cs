using System.Globalization;
using CandyTide.Engine.Common;
using CandyTide.Run;
using CandyTide.UI;

namespace CandyTide.Diagnostics;

// The watchdog: the bot must never get stuck. A dialog it could not leave, or a state that does not change, within
// its time is reported (a warning naming it, counted in the summary); the bot then presses back and, if that does
// not help either, closes it.
public sealed partial class AutoplayPilot
{
    /// <summary>Seconds the back key gets to work before the watchdog closes what is stuck.</summary>
    public const float RecoverSeconds = 2f;

    private Phase watchedPhase = Phase.Boot;
    private Dialog? watchedDialog;
    private float watchedFor;
    private bool reported;

    private enum Phase
    {
        Boot,
        Main,
        Dive,
        Dialog,
        Advert,
    }

    /// <summary>Seconds one dialog may stay on top.</summary>
    public float DialogSeconds { get; set; } = 20f;

    /// <summary>Seconds the main screen or a dive may last without a change (the deepest climb takes under a minute).</summary>
    public float StateSeconds { get; set; } = 90f;

    /// <summary>Dialogs and states the watchdog had to report.</summary>
    public int Stuck { get; private set; }

    private void Watch(GameControl? game, float dt)
    {
        var dialogs = DialogManager.Instance;
        var top = dialogs is not null && dialogs.isOnPopup() ? dialogs.GetTopDialog() : null;
        var phase = game is null ? Phase.Boot
            : Services.LovinAdsManager.Instance?.IsShowingFullScreen == true ? Phase.Advert
            : top is not null ? Phase.Dialog
            : GameManager.Instance is { IsPlay: true } ? Phase.Dive
            : Phase.Main;
        if (phase != watchedPhase || !ReferenceEquals(top, watchedDialog))
        {
            watchedPhase = phase;
            watchedDialog = top;
            watchedFor = 0f;
            reported = false;
            return;
        }

        watchedFor += dt;
        float limit = phase switch
        {
            Phase.Dialog or Phase.Advert => DialogSeconds,
            Phase.Boot => 2f * StateSeconds,
            _ => StateSeconds,
        };
        if (!reported && watchedFor >= limit)
        {
            reported = true;
            Stuck++;
            Log.Warning("Autoplay watchdog: could not leave " + Describe(phase, top) + " within " + limit.ToString(CultureInfo.InvariantCulture) + " s; pressing back, then closing it");
            if (pointer is not null && phase != Phase.Boot)
            {
                Back();
            }
        }
        else if (reported && phase != Phase.Boot && watchedFor >= limit + RecoverSeconds)
        {
            Close(phase, top, game);
            watchedFor = 0f;
            reported = false;
        }
    }

    /// <summary>The back key did not help: the dialog comes off the stack and hides, or the state is ended by hand.</summary>
    private static void Close(Phase phase, Dialog? top, GameControl? game)
    {
        switch (phase)
        {
            case Phase.Dialog when top is not null:
                DialogManager.Instance?.CloseDialog(top);
                if (top.GameObject.ActiveSelf && !top.IsAnimating)
                {
                    top.GameObject.SetActive(false);
                }

                break;
            case Phase.Dive when game is not null:
                if (game.IsGamePlaying)
                {
                    game.HookUp();
                }
                else
                {
                    game.HookEnd();
                }

                break;
            case Phase.Advert:
                Services.LovinAdsManager.Instance?.House?.Close();
                break;
            case Phase.Main:
                MainScreen.Show(true);
                MainScreen.ShowBlocker(false);
                MainScreen.ShowPlayButton(true);
                break;
        }
    }

    private static string Describe(Phase phase, Dialog? top) => phase switch
    {
        Phase.Dialog => "the dialog " + (top?.GetType().Name ?? "?"),
        Phase.Dive => "the dive",
        Phase.Advert => "the advert",
        Phase.Main => "the main screen (no play tap possible)",
        _ => "the boot",
    };
}
