using System.Globalization;
using System.Reflection;
using System.Text;
using CandyTide.Core;
using CandyTide.Services;
using CandyTide.UI;

namespace CandyTide.Diagnostics;

// The daily gift, the profile, the settings and the developer tools. The bot claims each day's gift when the button
// shows; after its first dive it opens the profile once, goes to the settings, opens the language list and picks the
// language, then opens the developer tools (the code is handed to the profile's name edit, as typing it would, so
// no tape ever holds it) and leaves them all with the back key.
public sealed partial class AutoplayPilot
{
    private bool profileDone;
    private bool settingsDone;
    private bool toolsDone;

    public int DailyClaims { get; private set; }

    public int ProfileVisits { get; private set; }

    public int SettingsVisits { get; private set; }

    public int ToolsOpened { get; private set; }

    /// <summary>On the main screen: the daily gift, else the profile once after the first dive. False when neither is due.</summary>
    private bool VisitLogin(UIMainGame ui)
    {
        if (ui.btnDailyLogin is { } daily && daily.GameObject.ActiveInHierarchy)
        {
            // The main screen at rest, before the gift covers it.
            Shot("main");
            Tap(daily);
            return true;
        }

        if (!profileDone && Dives >= 1 && ui.btnProfile is { } profile)
        {
            profileDone = true;
            ProfileVisits++;
            Tap(profile);
            return true;
        }

        return false;
    }

    private void AnswerLogin(Dialog top)
    {
        switch (top)
        {
            case Popup_DailyLogin calendar:
                if (WantShot("daily"))
                {
                    return;
                }

                foreach (var day in calendar.taskDayDailies)
                {
                    if (day.btnClaim is { Interactable: true } claim && claim.GameObject.ActiveInHierarchy)
                    {
                        DailyClaims++;
                        Tap(claim);
                        return;
                    }
                }

                Back();
                return;
            case Popup_Profile profile:
                if (WantShot("profile"))
                {
                    return;
                }

                if (!settingsDone)
                {
                    settingsDone = true;
                    SettingsVisits++;
                    Tap(profile.btnSetting);
                }
                else if (!toolsDone && ToolsCode() is { } code)
                {
                    toolsDone = true;
                    profile.ChangeName(code);
                    cooldown = TapPause;
                }
                else
                {
                    Back();
                }

                return;
            case Popup_Setting settings:
                if (WantShot("settings"))
                {
                    return;
                }

                if (settings.gListItem is { ActiveSelf: false } && settings.listGOTaskLanguage.Count == 0)
                {
                    Tap(settings.btnComboBoxLanguage);
                }
                else if (settings.gListItem is { ActiveSelf: true } && settings.listGOTaskLanguage.Count > 0)
                {
                    if (!WantShot("language"))
                    {
                        Tap(settings.listGOTaskLanguage[0].btn);
                    }
                }
                else
                {
                    Back();
                }

                return;
            case Popup_ToolGame:
                if (!WantShot("tools"))
                {
                    ToolsOpened++;
                    Back();
                }

                return;
        }
    }

    /// <summary>Headless, a cloud request is waited for, so the frame its answer is taken in never depends on the machine.</summary>
    private static void WaitForCloud() => PlayGamesScript.Instance?.WaitForAnswer(TimeSpan.FromSeconds(30));

    private void LoginSummary(StringBuilder s)
    {
        var c = CultureInfo.InvariantCulture;
        var cloud = PlayGamesScript.Instance;
        s.Append(c, $",\"dailyClaims\":{DailyClaims},\"dayLogin\":{GameData.Instance?.userModel.DBUser.dayLogin ?? 0}");
        s.Append(c, $",\"profileVisits\":{ProfileVisits},\"settingsVisits\":{SettingsVisits},\"toolsOpened\":{ToolsOpened}");
        s.Append(c, $",\"cloud\":\"{cloud?.State ?? CloudState.Off}\"");
    }

    /// <summary>The build's developer code, read from the game's assembly as the game reads it.</summary>
    private static string? ToolsCode()
    {
        foreach (var a in typeof(DeveloperCode).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>())
        {
            if (a.Key == DeveloperCode.MetadataKey && a.Value is { Length: DeveloperCode.Length } value)
            {
                return value;
            }
        }

        return null;
    }
}
