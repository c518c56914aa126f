/*
 * Plays the four tutorial scripts as coroutines that share one pattern: reset the flags and
 * objects, start a tween, then poll each frame until the object its completion shows is active.
 * CatEntrance shows the bubble and TypeLine shows the tap sign, so each must be hidden before the
 * wait that follows. The flags carry control both ways: a script raises one when a tap may count,
 * and waits on others that are set outside it. The first script takes the main cat's hook away and
 * the second gives it back, so they belong in that order.
 */
using System.Collections;
using System.Numerics;
using CandyTide.Engine.Core;
using CandyTide.Engine.Tweening;
using CandyTide.Engine.UI;
using CandyTide.Run;

namespace CandyTide.UI;

// The four scripts. Each wait is tested once a frame.
public sealed partial class DialogTutorials
{
    public const string LineArrival = "Where am I ? This sea look strange to me";
    public const string LinePickUp = "Please pick up the fishing rod";
    public const string LineRod = "A rod ! I can do some fishing";
    public const string LineCandy = "Candy ? A whole sea is full of candy ! Yummy";
    public const string LineRich = "It make me feel happy ! And it give me more coins ! I'm gonna get RICH";
    public const string LineUpgrade = "So good ! Let's fishing more to get rich";

    /// <summary>Where the rod comes from and where it rests for the pick-up.</summary>
    public static readonly Vector2 RodStart = new(800, -835);

    /// <summary>
    /// Counts as hidden when there is no main screen at all, so the waits that test it cannot hang
    /// on a missing instance.
    /// </summary>
    private static bool MainHidden => UIMainGame.Instance is not { } ui || !ui.GameObject.ActiveSelf;

    private static bool UpgradeShown => Popup_Upgrade.Instance is { } u && u.GameObject.ActiveSelf;

    private static CatControl? MainCat => CatManager.Instance?.GetCatMain();

    /// <summary>Arrival at sea: the cat wonders where it is, without its rod.</summary>
    private IEnumerator IEProcessTut01()
    {
        IsClickTabToContinue_Tut1 = false;
        goBorder_Tut1?.SetActive(true);
        go_Tut1?.SetActive(true);
        MainScreen.Show(false);
        // The hook stays off after this script ends; IEProcessTut02 turns it on again once the rod
        // has shrunk away.
        MainCat?.EnableHook(false);
        Dress(cat_Tut1);
        goTabToContinue_Tut1?.SetActive(false);
        goBobble_Tut1?.SetActive(false);
        CatEntrance(rectCat_Tut1, goBobble_Tut1, CatY);
        while (!Shown(goBobble_Tut1))
        {
            yield return null;
        }

        TypeLine(txtBobble_Tut1, goTabToContinue_Tut1, LineArrival, 2f);
        while (!(Shown(goTabToContinue_Tut1) && MainHidden))
        {
            yield return null;
        }

        // Raised last, so a tap counts only after the whole line is typed and the main screen is
        // gone.
        IsClickTabToContinue_Tut1 = true;
    }

    /// <summary>The rod slides in, is picked up in a sparkle and goes to the main cat.</summary>
    private IEnumerator IEProcessTut02()
    {
        IsClickTabToPickUp_Tut2 = IsDoneTabToPickUp_Tut2 = IsClickTabToContinue_Tut2 = false;
        // Runs 0, 1, 2: the script sets 1 when the enlarged rod may be tapped, and waits for the 2
        // that is set outside it.
        IsClickTabToContinue_Tut2_1 = 0;
        goBorder_Tut2?.SetActive(false);
        go_Tut2?.SetActive(true);
        ptc_Tut2?.SetActive(false);
        goBobble_Tut2?.SetActive(false);
        PlaceCat(rectCat_Tut2, new Vector2(CatOffX, CatY));
        MainScreen.Show(false);
        Dress(cat_Tut2);
        goTabToContinue_Tut2?.SetActive(false);
        if (txtBobble_Tut2 is not null)
        {
            // The bubble shows before TypeLine starts, so text left from an earlier run would be
            // seen for a moment.
            txtBobble_Tut2.Value = "";
        }

        var rod = rectHook_Tut2;
        if (rod is not null)
        {
            rod.DOKill();
            // An earlier run leaves the rod at scale 0; without this reset it would slide in
            // unseen.
            rod.LocalScale = Vector3.One;
            rod.AnchoredPosition = RodStart;
            rod.DOAnchorPosX(0f, 2f).OnComplete(() =>
            {
                goBorder_Tut2?.SetActive(true);
                IsClickTabToPickUp_Tut2 = true;
                rod.DOKill();
            });
        }
        else
        {
            // With no rod to slide, its end state is set at once, or the wait on the border below
            // would never end.
            goBorder_Tut2?.SetActive(true);
            IsClickTabToPickUp_Tut2 = true;
        }

        while (!Shown(goBorder_Tut2))
        {
            yield return null;
        }

        // Height 0 here instead of CatY; the cat is put back at CatY after the pick-up.
        CatEntrance(rectCat_Tut2, goBobble_Tut2, 0f);
        while (!Shown(goBobble_Tut2))
        {
            yield return null;
        }

        PlaceSign(goTabToContinue_Tut2, signAtRod_Tut2);
        TypeLine(txtBobble_Tut2, goTabToContinue_Tut2, LinePickUp, 2f);
        while (!Shown(goTabToContinue_Tut2))
        {
            yield return null;
        }

        // The pick-up is allowed from the moment the rod rests, so it may be done before the line
        // ends; the sign is awaited first so that the line plays out either way.
        while (!(IsDoneTabToPickUp_Tut2 && MainHidden))
        {
            yield return null;
        }

        // Sign and bubble are hidden here because later waits take their showing as the sign that
        // the next step has finished.
        goTabToContinue_Tut2?.SetActive(false);
        PlaceCat(rectCat_Tut2, new Vector2(CatOffX, CatY));
        goBobble_Tut2?.SetActive(false);
        PlaceSign(goTabToContinue_Tut2, signAtBigRod_Tut2);
        if (rod is not null)
        {
            // Move and growth run together for 1 s; the completion hangs on the growth alone and
            // then clears both tweens.
            rod.DOAnchorPosY(2f, 1f);
            rod.DOScale(2f, 1f).OnComplete(() =>
            {
                ptc_Tut2?.SetActive(true);
                IsClickTabToContinue_Tut2_1 = 1;
                goTabToContinue_Tut2?.SetActive(true);
                rod.DOKill();
            });
        }
        else
        {
            IsClickTabToContinue_Tut2_1 = 1;
            goTabToContinue_Tut2?.SetActive(true);
        }

        while (!(Shown(goTabToContinue_Tut2) && IsClickTabToContinue_Tut2_1 == 2))
        {
            yield return null;
        }

        goTabToContinue_Tut2?.SetActive(false);
        if (rod is not null)
        {
            // The rod swells from 2 to 2.2, then shrinks to 0, 0.5 s each; the sparkle goes off
            // only at the end of the shrink.
            rod.DOScale(2.2f, 0.5f).OnComplete(() => rod.DOScale(0f, 0.5f).OnComplete(() =>
            {
                ptc_Tut2?.SetActive(false);
                rod.DOKill();
            }));
        }
        else
        {
            ptc_Tut2?.SetActive(false);
        }

        // Both tests are needed: with no sparkle object the rod's scale alone holds the script,
        // and with no rod the sparkle is already off.
        while (Shown(ptc_Tut2) || (rod is not null && rod.LocalScale.X != 0f))
        {
            yield return null;
        }

        MainCat?.EnableHook(true);
        var cat = rectCat_Tut2;
        if (cat is not null)
        {
            // Only x moves; the height is the CatY set by PlaceCat after the pick-up.
            cat.DOAnchorPosX(CatX, 1f).OnComplete(() =>
            {
                cat.DOKill();
                goBobble_Tut2?.SetActive(true);
            });
        }
        else
        {
            goBobble_Tut2?.SetActive(true);
        }

        while (!Shown(goBobble_Tut2))
        {
            yield return null;
        }

        PlaceSign(goTabToContinue_Tut2, signAtBubble_Tut2);
        TypeLine(txtBobble_Tut2, goTabToContinue_Tut2, LineRod, 1.5f);
        while (!(Shown(goTabToContinue_Tut2) && MainHidden))
        {
            yield return null;
        }

        IsClickTabToContinue_Tut2 = true;
    }

    /// <summary>After the first run: the sea is full of candy, and candy is coins.</summary>
    private IEnumerator IEProcessTut03()
    {
        IsClickTabToContinue_Tut3 = false;
        IsClickTabToContinue_Tut3_1 = 0;
        goBorder_Tut3?.SetActive(true);
        go_Tut3?.SetActive(true);
        Dress(cat_Tut3);
        goTabToContinue_Tut3?.SetActive(false);
        goBobble_Tut3?.SetActive(false);
        CatEntrance(rectCat_Tut3, goBobble_Tut3, CatY);
        while (!Shown(goBobble_Tut3))
        {
            yield return null;
        }

        // The callback moves the flag from 0 to 1 once the line is typed; it is made on the first
        // run and kept in the field for later ones.
        TypeLine(txtBobble_Tut3, goTabToContinue_Tut3, LineCandy, 1.5f, armTut3 ??= () => IsClickTabToContinue_Tut3_1 = 1);
        while (!(Shown(goTabToContinue_Tut3) && IsClickTabToContinue_Tut3_1 == 2))
        {
            yield return null;
        }

        // TypeLine does not hide the sign itself, so if it stayed on, the next wait would pass
        // before the second line was typed.
        goTabToContinue_Tut3?.SetActive(false);
        TypeLine(txtBobble_Tut3, goTabToContinue_Tut3, LineRich, 1.5f);
        while (!Shown(goTabToContinue_Tut3))
        {
            yield return null;
        }

        IsClickTabToContinue_Tut3 = true;
    }

    /// <summary>After the second run: all is dimmed but the ship's anchor, which opens the upgrade screen.</summary>
    private IEnumerator IEProcessTut04()
    {
        IsClickTabToContinue_Tut4 = false;
        goBorder_Tut4?.SetActive(false);
        go_Tut4?.SetActive(true);
        var target = rectBorderMask_Tut4;
        if (target is not null)
        {
            target.GameObject.SetActive(true);
            target.GameObject.GetComponent<ShipPartFocus>()?.Follow();
            mask?.FocusToTargetImmediately(target, true);
        }

        Dress(cat_Tut4);
        goTabToContinue_Tut4?.SetActive(false);
        goBobble_Tut4?.SetActive(false);
        PlaceCat(rectCat_Tut4, new Vector2(CatOffX, CatY));
        // Up only while the hole is open over the anchor; it drops as soon as the upgrade screen
        // shows.
        IsClickTut = true;
        while (!UpgradeShown)
        {
            // The ship rocks and bobs: the hole keeps to the anchor.
            if (target is not null && mask is { IsActiveAndEnabled: true } m && m.PostChecksRunning == 0)
            {
                // Refocused with time 0 each frame, but left alone while the mask is inactive or
                // has post checks running.
                m.FocusToTarget(target, 0f);
            }

            yield return null;
        }

        mask?.Active(false);
        target?.GameObject.SetActive(false);
        IsClickTut = false;
        // The cat speaks only after the upgrade screen has been closed again.
        while (UpgradeShown)
        {
            yield return null;
        }

        goBorder_Tut4?.SetActive(true);
        CatEntrance(rectCat_Tut4, goBobble_Tut4, CatY);
        while (!Shown(goBobble_Tut4))
        {
            yield return null;
        }

        // The coroutine ends while the line is still being typed; the continue flag is raised by
        // the callback, not by a wait here.
        TypeLine(txtBobble_Tut4, goTabToContinue_Tut4, LineUpgrade, 1f, armTut4 ??= () => IsClickTabToContinue_Tut4 = true);
    }

    /// <summary>
    /// A missing object counts as not shown, so a wait for a bubble, sign or border to appear needs
    /// that reference set.
    /// </summary>
    private static bool Shown(GameObject? go) => go is { ActiveSelf: true };
}
