using CandyTide.Engine.Common;
using CandyTide.Engine.Physics;
using CandyTide.Engine.Rendering;
using CandyTide.Run;
using CandyTide.Services;
using CandyTide.Services.Ads;
using CandyTide.UI;

namespace CandyTide.Diagnostics;

// Adverts and the bird: the bot closes every interstitial once it may, watches a rewarded video for the catch's offer
// or the bird's gift now and then (and skips one now and then, which must pay nothing), and taps a flying bird three
// times when the main screen is idle. Its choices come from a random stream of its own, seeded with the game.
public sealed partial class AutoplayPilot
{
    /// <summary>Chances that the bot watches the video of an offer, of a bird's gift, and skips a video it started.</summary>
    public const float WatchOfferChance = 0.3f;
    public const float WatchBirdChance = 0.85f;
    public const float SkipChance = 0.15f;

    /// <summary>Frames a watch tap gets for its video to come before the bot takes the dialog's other way.</summary>
    public const int VideoWait = 90;

    private const int RandomSalt = 0x0B07;

    private RandomSource? choices;
    private HouseAdShow? advertSeen;
    private bool skipAdvert;
    private Dialog? askedFor;
    private bool watchWanted;
    private bool watchTapped;
    private int watchFrames;
    private BirdControl? birdSeen;
    private int caughtSeen;

    /// <summary>Rewarded videos watched to their end, and those skipped.</summary>
    public int AdsWatched { get; private set; }

    public int AdsSkipped { get; private set; }

    /// <summary>Interstitials the bot closed.</summary>
    public int Interstitials { get; private set; }

    /// <summary>Birds caught (their gift dialog opened), and bird taps.</summary>
    public int Birds { get; private set; }

    public int BirdTaps { get; private set; }

    private RandomSource Choices => choices ??= GameRandom.Stream(RandomSalt);

    /// <summary>A full-screen advert is up: the bot waits for its way out, or skips a video. True while one shows.</summary>
    private bool Advert()
    {
        if (askedFor is not null && !askedFor.GameObject.ActiveSelf)
        {
            askedFor = null;
        }

        var show = LovinAdsManager.Instance?.House?.Showing;
        var screen = HouseAdScreen.Instance;
        if (show is null || screen is null)
        {
            advertSeen = null;
            return false;
        }

        if (!ReferenceEquals(show, advertSeen))
        {
            advertSeen = show;
            skipAdvert = show.Placement == AdPlacement.Rewarded && Choices.Value < SkipChance;
        }

        if (show.Elapsed > 1f && WantShot(show.Placement == AdPlacement.Rewarded ? "video" : "interstitial"))
        {
            return true;
        }

        if (cooldown > 0 || pointer!.Pending > 0)
        {
            return true;
        }

        if (skipAdvert && !show.Done && show.Elapsed > 1.5f && screen.btnSkip is { } skip && skip.GameObject.ActiveInHierarchy)
        {
            AdsSkipped++;
            Tap(skip);
        }
        else if (show.Done && screen.btnContinue is { } go && go.GameObject.ActiveInHierarchy)
        {
            if (show.Placement == AdPlacement.Rewarded)
            {
                AdsWatched++;
            }
            else
            {
                Interstitials++;
            }

            Tap(go);
        }

        return true;
    }

    /// <summary>
    /// A dialog offering a video: true while the bot goes for the video (it taps the watch button once, then waits for
    /// the video); false when it takes the dialog's other way, also when no video came.
    /// </summary>
    private bool WatchInstead(Dialog dialog, UIButton? watch, float chance)
    {
        if (!ReferenceEquals(askedFor, dialog))
        {
            askedFor = dialog;
            watchWanted = Choices.Value < chance;
            watchTapped = false;
            watchFrames = 0;
        }

        if (!watchWanted)
        {
            return false;
        }

        if (!watchTapped)
        {
            watchTapped = true;
            Tap(watch);
            return true;
        }

        if (++watchFrames > VideoWait)
        {
            watchWanted = false;
            return false;
        }

        return true;
    }

    /// <summary>The bird's gift: a video now and then, else closed (forfeited).</summary>
    private void AnswerBird(Popup_MnBirdReward gift)
    {
        // Counted by the bird's own catches: a gift another dialog closed comes back and is not a new bird.
        if (BirdControl.Instance is { } bird)
        {
            int seen = ReferenceEquals(bird, birdSeen) ? caughtSeen : 0;
            Birds += Math.Max(0, bird.Caught - seen);
            birdSeen = bird;
            caughtSeen = bird.Caught;
        }

        if (WantShot("gift") || WatchInstead(gift, gift.btnWatchAds, WatchBirdChance))
        {
            return;
        }

        Tap(gift.btnClose);
    }

    /// <summary>The main screen is idle and the bird flies where a tap reaches it: the bot taps it.</summary>
    private bool Bird()
    {
        if (BirdControl.Instance is not { IsFly: true } bird || Camera.Main is not { } cam
            || bird.GameObject.GetComponent<Collider2D>() is not { Enabled: true } area || Aimed(cam, bird.GameObject, area.Bounds) is not { } at)
        {
            return false;
        }

        if (WantShot("bird"))
        {
            return true;
        }

        BirdTaps++;
        TapScreen(at);
        return true;
    }
}
