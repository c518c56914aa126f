using System.Globalization;
using CandyTide.Engine.Core;
using CandyTide.UI;

namespace CandyTide.Diagnostics;

// The tutorials, played as a player would: a tap on the dim frame whenever the tutorial waits for one (to go on, to
// pick up the rod, to take it), and in the upgrade tutorial a tap through the mask's hole on the ship's anchor.
public sealed partial class AutoplayPilot
{
    /// <summary>Taps the bot gave the tutorials.</summary>
    public int TutorialTaps { get; private set; }

    private void AnswerTutorial(DialogTutorials tutorial)
    {
        if (DialogTutorials.IsClickTut && tutorial.mask is { IsActiveAndEnabled: true } && tutorial.rectBorderMask_Tut4 is { } hole
            && hole.GameObject.ActiveInHierarchy && tutorial.mask.PostChecksRunning == 0)
        {
            if (!WantShot("mask"))
            {
                TutorialTaps++;
                TapScreen(ScreenOf(hole));
            }

            return;
        }

        var (frame, moment) = WaitingTap(tutorial);
        if (frame is null || !frame.ActiveInHierarchy || frame.RectTransform is not { } area)
        {
            return;
        }

        if (moment is not null && WantShot(moment))
        {
            return;
        }

        TutorialTaps++;
        TapScreen(ScreenOf(area));
    }

    /// <summary>The frame to tap when the tutorial waits for a tap, with the moment to photograph first; none while it plays.</summary>
    private static (GameObject? Frame, string? Moment) WaitingTap(DialogTutorials t)
    {
        if (t.IsClickTabToContinue_Tut1)
        {
            return (t.goBorder_Tut1, "tutorial1");
        }

        if (t.IsClickTabToPickUp_Tut2 && t.goTabToContinue_Tut2 is { ActiveSelf: true })
        {
            return (t.goBorder_Tut2, "pickup");
        }

        if (t.IsClickTabToContinue_Tut2_1 == 1)
        {
            return (t.goBorder_Tut2, "rod");
        }

        if (t.IsClickTabToContinue_Tut2)
        {
            return (t.goBorder_Tut2, "tutorial2");
        }

        if (t.IsClickTabToContinue_Tut3_1 == 1)
        {
            return (t.goBorder_Tut3, "tutorial3");
        }

        if (t.IsClickTabToContinue_Tut3)
        {
            return (t.goBorder_Tut3, null);
        }

        return t.IsClickTabToContinue_Tut4 ? (t.goBorder_Tut4, "tutorial4") : (null, null);
    }

    private static string TutorialSummary()
    {
        var t = DialogTutorials.Instance;
        return string.Create(CultureInfo.InvariantCulture, $",\"tutorials\":{t?.Completed ?? 0},\"tutorialSkips\":{t?.Skips ?? 0}");
    }
}
