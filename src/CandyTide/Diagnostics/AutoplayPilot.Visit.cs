using System.Numerics;
using CandyTide.Engine.Common;
using CandyTide.Engine.Rendering;
using CandyTide.Run;
using CandyTide.UI;

namespace CandyTide.Diagnostics;

// Visits: after the first dive, and every few dives after it, the bot taps the main cat on its drawn head, pets it
// in the cat dialog and leaves with the back key, then presses the help button and waits for its hints to go.
public sealed partial class AutoplayPilot
{
    /// <summary>Dives between two visits of the cat dialog and the help overlay.</summary>
    public const int VisitEvery = 15;

    /// <summary>Taps on the cat that opened nothing before the bot gives up on this visit.</summary>
    public const int CatTapTries = 3;

    private Visit visit = Visit.None;
    private int visitedAtDive = -1;
    private int catTries;
    private int visitFrames;

    private enum Visit
    {
        None,
        Cat,
        Petted,
        Help,
    }

    /// <summary>Cat dialogs opened by a tap on the drawn cat.</summary>
    public int CatVisits { get; private set; }

    /// <summary>Taps on the drawn cat's head that did not open its dialog.</summary>
    public int CatMisses { get; private set; }

    public int HelpShown { get; private set; }

    /// <summary>On the main screen at rest: the next step of a visit. False when no visit is due.</summary>
    private bool VisitMain(UIMainGame ui)
    {
        if (visit == Visit.None)
        {
            if (Dives < 1 || Dives == visitedAtDive || (Dives - 1) % VisitEvery != 0)
            {
                return false;
            }

            visitedAtDive = Dives;
            visit = Visit.Cat;
            catTries = 0;
        }

        switch (visit)
        {
            case Visit.Cat when catTries < CatTapTries && CatHeadOnScreen() is { } head:
                if (catTries > 0)
                {
                    CatMisses++;
                    Log.Warning("Autoplay: a tap on the main cat's head opened no dialog");
                }

                catTries++;
                TapScreen(head);
                return true;
            case Visit.Cat:
            case Visit.Petted:
                visit = Visit.Help;
                Tap(ui.btnTut);
                visitFrames = 0;
                return true;
            case Visit.Help:
                visitFrames++;
                if (visitFrames == 10)
                {
                    Shot("help");
                }

                if (!ui.IsShowTuting)
                {
                    HelpShown++;
                    visit = Visit.None;
                }

                return true;
            default:
                return false;
        }
    }

    /// <summary>In the cat dialog once it has popped in: a shot, a pet, then back.</summary>
    private void VisitCat(DialogCat dialog)
    {
        if (visit == Visit.Cat)
        {
            CatVisits++;
            visit = Visit.Petted;
            Shot("cat");
            Tap(dialog.btnPet);
            return;
        }

        Back();
    }

    /// <summary>A point a little above the middle of the main cat's drawn head, as a player would aim.</summary>
    private static Vector2? CatHeadOnScreen()
    {
        var cat = CatManager.Instance?.GetCatMain();
        var body = cat?.anim?.bone;
        var cam = Camera.Main;
        if (body is null || cam is null || !body.GameObject.ActiveInHierarchy || !body.IsValid || body.Skeleton.FindBone("head") is not { } head)
        {
            return null;
        }

        var w = Vector2.Transform(head.LocalToSkeleton(new Vector2(0f, 0.45f)), body.Transform.LocalToWorldMatrix);
        var s = cam.WorldToScreenPoint(new Vector3(w, 0f));
        return new Vector2(s.X, s.Y);
    }
}
