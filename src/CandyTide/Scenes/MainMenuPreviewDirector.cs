/*
 * Reads a comma-separated wish list from the environment once, at start, and puts the main screen
 * into the matching states. Treasure, quest and badges change the loaded quest model, and the
 * refresh after the loop brings those changes to the screen. Coins, hints and dialogs are delayed
 * calls, so they act on the refreshed screen. Without a wish list, game data or a screen nothing
 * happens.
 */
using System.Numerics;
using CandyTide.Core;
using CandyTide.Engine.Core;
using CandyTide.Engine.Tweening;
using CandyTide.UI;

namespace CandyTide.Scenes;

/// <summary>
/// Sets the stand-in game scene up for a look (CANDYTIDE_PREVIEW=treasure,quest,badges,coins,hints,dialog:Shop):
/// a running treasure, a map quest, claimable badges, a coin payout, the help hints, or one dialog open.
/// Goes with <see cref="MainMenuPreview"/>.
/// </summary>
public sealed class MainMenuPreviewDirector : Behaviour
{
    /// <summary>
    /// Read once, in Start, so it has to be set before then; MainMenuPreview.Build does so right
    /// after adding the component.
    /// </summary>
    public UIMainGame? Screen { get; set; }

    protected override void Start()
    {
        string? wish = Environment.GetEnvironmentVariable("CANDYTIDE_PREVIEW");
        var data = GameData.Instance;
        if (string.IsNullOrEmpty(wish) || data is null || Screen is null)
        {
            return;
        }

        var ui = Screen;
        // Words are compared exactly, with no trimming and with case counting: in "quest, badges"
        // the second word begins with a space, matches nothing and is skipped.
        foreach (string part in wish.Split(','))
        {
            switch (part)
            {
                case "treasure":
                    data.questModel.TreaSures = new Garden.TreaSure { ID = "preview", Time = 95, TimeStart = DateTimeText.Format(Engine.Timing.WallClock.UtcNow) };
                    break;
                case "quest":
                    data.questModel.QuestOnMap = new Garden.Quest { ID = "preview" };
                    break;
                case "badges":
                    foreach (var a in data.questModel.Achievements)
                    {
                        a.IsDone = true;
                    }

                    // Marks just the first daily quest, so the list must hold at least one.
                    data.questModel.DailyQuests_InDay[0].IsDone = true;
                    break;
                case "coins":
                    Tweens.DelayedCall(0.3f, () =>
                    {
                        // The expected count has to equal the number of coins the loop sends, here
                        // 6.
                        ui.numberCollect = 6;
                        ui.numberCollectRaise = 0;
                        for (int i = 0; i < 6; i++)
                        {
                            // Declared inside the loop so that each delayed call keeps its own
                            // position. X runs from -2.5 to 2.5, and Y alternates between -1.5 and
                            // -2.5.
                            var pos = new Vector3(-2.5f + i, -1.5f - (i % 2), 0);
                            // pos.X + 3 is i + 0.5, which the cast cuts back to i, so the factor
                            // runs 1, 2, 3, 1, 2, 3 and the amounts are 12.9, 25.8 and 38.7, twice
                            // over. The coins start 0.08 seconds apart.
                            Tweens.DelayedCall(i * 0.08f, () => ui.CollectCoin(pos, 12.9f * (1 + (int)(pos.X + 3f) % 3), 0));
                        }
                    });
                    break;
                case "hints":
                    Tweens.DelayedCall(0.2f, ui.ActionBtnTut);
                    break;
                case "newmap":
                    ui.EffectUnlockNewMap();
                    break;
                default:
                    if (part.StartsWith("dialog:", StringComparison.Ordinal))
                    {
                        string which = part["dialog:".Length..];
                        // Finds the handler by name, so "dialog:Shop" calls ActionBtnShop. The
                        // method must be public and take no arguments; an unknown name does
                        // nothing. Renaming such a method breaks its word here without a compile
                        // error.
                        Tweens.DelayedCall(0.2f, () => typeof(UIMainGame).GetMethod("ActionBtn" + which)?.Invoke(ui, null));
                    }

                    break;
            }
        }

        ui.SetUI();
        ui.NoticeAllCheck();
    }
}
