using System.Globalization;
using CandyTide.App;
using CandyTide.Core;
using CandyTide.Diagnostics;
using CandyTide.Engine.Common;
using CandyTide.Run;
using CandyTide.Services;
using CandyTide.UI;

namespace CandyTide.Tests.Game;

/// <summary>The player bot plays a new game headless from the boot, through the real screens.</summary>
public sealed class PlayerBotTests : IDisposable
{
    private readonly string dir;
    private readonly Warnings warnings = new();
    private GameHost? host;
    private AutoplayTool? tool;

    public PlayerBotTests()
    {
        dir = Directory.CreateTempSubdirectory("ct-bot-").FullName;
        Directory.CreateDirectory(SharedCache);
        Directory.CreateSymbolicLink(Path.Combine(dir, "cache"), SharedCache);
    }

    private static string SharedCache => TestPaths.SharedCache;

    private AutoplayPilot Bot => tool!.Pilot!;

    [Fact]
    public void A_new_game_played_until_map_2_is_earned_keeps_the_books_balanced_the_pools_whole_and_the_pay_near_the_sheet()
    {
        // About an hour of play: every part of map 1 bought to its last level.
        Start(seed: 7);
        Assert.True(host!.StepUntil(() => Bot.MapsEarned > 0, 240_000), Bot.Summary());
        host.Step(3000);

        // Back on the main screen, once the last payout has landed and the bot has counted it, the bot rests.
        int resting = 0;
        Assert.True(host.StepUntil(() => (resting = GameManager.Instance is { IsPlay: false } && GameControl.Instance is { IsGamePlaying: false, PayoutPending: false }
            && AutoplayPilot.PooledOut() == 0 ? resting + 1 : 0) > 60, 3000));
        Bot.Enabled = false;
        host.Step(900);

        var ledger = Bot.Ledger;
        string summary = Bot.Summary();
        Assert.True(Bot.Dives >= 40, summary);
        // Every part of map 1 at its top, then the voyage to map 2 (where it may have begun buying).
        var data = GameData.Instance!;
        var first = data.mapModel.Maps[0];
        var parts = new[] { first.IDShip, first.IDHook, first.IDAnchor, first.IDCrowNest, first.IDTreePot }.Select(id => data.shipModel.FindShipByID(id)!);
        Assert.True(parts.All(p => p.IsAtHighestLevel) && ledger.Upgrades >= 20 && ledger.Offers > 0, "the bot did not buy all 20 levels or met no offer: " + summary);
        Assert.Equal(1, Bot.MapsEarned);
        Assert.Equal((1, 1), (AutoplayPilot.MapsTravelled, data.mapModel.MapNow));
        Assert.Equal(Array.Empty<string>(), warnings.Lines);
        Assert.Equal((0, 0), (Bot.Stuck, Bot.PoolLeaks));
        Assert.Equal((4, 0), (DialogTutorials.Instance!.Completed, DialogTutorials.Instance.Skips));
        Assert.Equal(STATE_TUT.Done, GameData.Instance!.tutorialModel.tut_Upgrade.State);
        Assert.True(Bot.PoolChecks >= Bot.Dives - 1, summary);

        // Between dives it opened treasures and claimed goals.
        Assert.True(Bot.Treasures > 0 && Bot.Claims > 0, summary);

        // Balances are what the sources reported granting minus what was paid, to the coin.
        Assert.Equal((0L, 0L), (ledger.CoinGap, ledger.GemGap));
        Assert.Equal((ledger.CandiesSent, 0), (ledger.CandiesPaid, ledger.OfferMismatches));
        Assert.True(ledger.CoinsEarned > 0 && ledger.SpentCoins > 0, summary);

        // The sheet assumes a full hook every dive, so a real player lands a little under it.
        double ratio = Bot.CandyValuePerDive / Bot.SheetPerDive;
        Assert.InRange(ratio, 0.6, 1.1);

        // What the books say is what the saved game keeps.
        int coins = Module.DrCoin.Value;
        host.Dispose();
        using var prefs = new Engine.Storage.PreferenceStore(dir);
        Assert.Contains("\"NCoin\":" + coins.ToString(CultureInfo.InvariantCulture), prefs.GetString("SaveData", ""), StringComparison.Ordinal);
    }

    [Fact]
    public void A_main_screen_without_its_play_button_is_reported_and_left()
    {
        Start(seed: 3, tutorials: false);

        // The bot rests from the end of its first dive until the payout is over; then the play button stays away.
        Assert.True(host!.StepUntil(() => Bot.Dives >= 1, 4000));
        Bot.Enabled = false;
        Assert.True(host.StepUntil(() => GameControl.Instance is { PayoutPending: false } && AutoplayPilot.PooledOut() == 0, 2000));
        Bot.StateSeconds = 5f;
        Bot.Enabled = true;
        Assert.True(host.StepUntil(() =>
        {
            MainScreen.ShowPlayButton(false);
            return Bot.Stuck > 0;
        }, 400), Bot.Summary());
        Assert.True(warnings.Lines.Exists(l => l.Contains("watchdog", StringComparison.Ordinal) && l.Contains("main screen", StringComparison.Ordinal)), string.Join("\n", warnings.Lines));

        // The back key does not bring it back, so the watchdog does, and the bot dives on.
        Assert.True(host.StepUntil(() => UIMainGame.Instance!.btnTapToPlay!.GameObject.ActiveSelf, 200));
        Bot.StateSeconds = 90f;
        Assert.True(host.StepUntil(() => Bot.Dives >= 2, 3000), Bot.Summary());
        Assert.Equal(1, Bot.Stuck);
    }

    public void Dispose()
    {
        host?.Dispose();
        Log.RemoveSink(warnings);
        Directory.Delete(dir, recursive: true);
    }

    private void Start(int seed, bool tutorials = true)
    {
        var args = new List<string> { "--autoplay", "--headless", "--seed", seed.ToString(CultureInfo.InvariantCulture), "--data-dir", dir };
        if (!tutorials)
        {
            args.Add("--skip-tutorials");
        }

        var options = GameOptions.Parse(args);
        tool = Assert.IsType<AutoplayTool>(RunTools.For(options));
        host = GameHost.Create(options, tool: tool);
        Log.AddSink(warnings);
        host.Start();
    }

    private sealed class Warnings : ILogSink
    {
        public List<string> Lines { get; } = new();

        public void Write(LogLevel level, string message)
        {
            if (level >= LogLevel.Warning)
            {
                Lines.Add(level + ": " + message);
            }
        }

        public void Dispose()
        {
        }
    }
}
