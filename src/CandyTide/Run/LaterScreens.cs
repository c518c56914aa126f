using CandyTide.Core;

namespace CandyTide.Run;

/// <summary>
/// Calls from the run into screens and services that arrive with later work. Each sets its hook when it registers;
/// while a hook is empty the call is skipped, so the run never waits on a screen that is not there yet.
/// </summary>
public static class LaterScreens
{
    /// <summary>The tutorial dialog: shows itself and starts the given script.</summary>
    public static Action<Tut_Info>? ShowTutorial;

    /// <summary>True while the tutorial lets taps through to the scene.</summary>
    public static Func<bool>? IsClickTut;

    /// <summary>The x2/x4 coin offer: shows itself with the catch's coin sum.</summary>
    public static Action<int>? ShowCanX4;

    /// <summary>The upgrade screen, opened on the part that was tapped.</summary>
    public static Action<SelectType>? OpenUpgrade;

    /// <summary>The advertising bridge: an interstitial, the banner.</summary>
    public static Action? ShowInter;

    public static Action? ShowBanner;

    internal static void Reset()
    {
        ShowTutorial = null;
        IsClickTut = null;
        ShowCanX4 = null;
        OpenUpgrade = null;
        ShowInter = null;
        ShowBanner = null;
    }
}
