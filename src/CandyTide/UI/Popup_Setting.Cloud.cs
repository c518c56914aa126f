/*
 * Shows on the settings screen how the cloud copy stands. CloudLine turns the service's folder and
 * state into two texts and a flag, ShowCloud paints them and records the state in shownCloud, and
 * FollowCloud repaints once the state differs from it. The screen's CallStart paints the card at
 * each opening, and its Update calls FollowCloud.
 */
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.UI;
using CandyTide.Services;

namespace CandyTide.UI;

// The settings' cloud card: whether the saved game is copied to a synced folder, which one, and how it went.
public sealed partial class Popup_Setting
{
    public const string CloudTitle = "Cloud copy";
    public const string CloudOn = "On: kept in step through this folder";
    public const string CloudConnecting = "Connecting to this folder...";
    public const string CloudOff = "Off";
    public const string CloudTrouble = "The cloud folder cannot be used.";
    public const string CloudPlaysOn = "You play on with this computer's save.";
    public static readonly Color Navy = Color.Hex("#2B3A55");
    public const string CloudOffHelp = "Start the game with --cloud-dir FOLDER (or CANDYTIDE_CLOUD_DIR) to keep a copy in a folder your sync tool shares between your computers.";

    public static readonly Color CloudGood = Color.Hex("#41ad32");
    public static readonly Color CloudBad = Color.Hex("#9d2325");

#pragma warning disable IDE1006 // the screen's field names
    public Text? txtCloud;
    public Text? txtCloudWhere;
    public Image? imCloud;
#pragma warning restore IDE1006

    /// <summary>The cloud line as it stands now.</summary>
    public static (string State, string Where, bool Good) CloudLine(PlayGamesScript? cloud)
    {
        // No service or no folder reads as Off with the start-up help, whatever the state says.
        if (cloud?.Where is not { } where)
        {
            return (CloudOff, CloudOffHelp, false);
        }

        // Connecting counts as good, so it shows green; an empty Problem falls back to
        // CloudTrouble.
        return cloud.State switch
        {
            CloudState.On => (CloudOn, where, true),
            CloudState.Unreachable => (cloud.Problem.Length > 0 ? cloud.Problem : CloudTrouble, where + "\n" + CloudPlaysOn, false),
            CloudState.Connecting => (CloudConnecting, where, true),
            _ => (CloudOff, where, false),
        };
    }

    /// <summary>
    /// Starts at -1, so a state of any other value counts as changed until ShowCloud has run.
    /// </summary>
    private CloudState shownCloud = (CloudState)(-1);

    /// <summary>The card follows the exchange while the screen is open (the start's write may end meanwhile).</summary>
    private void FollowCloud()
    {
        // Runs every frame, so the texts are rewritten on a change of state alone.
        if (PlayGamesScript.Instance is { } cloud && cloud.State != shownCloud)
        {
            ShowCloud();
        }
    }

    private void ShowCloud()
    {
        shownCloud = PlayGamesScript.Instance?.State ?? CloudState.Off;
        var (state, where, good) = CloudLine(PlayGamesScript.Instance);
        if (txtCloud is not null)
        {
            txtCloud.Value = state;
            // The folder is tested first: without one the flag is false too, yet the text is navy,
            // not red. Unreachable with a folder gives red.
            txtCloud.Color = PlayGamesScript.Instance?.Where is null ? Navy : good ? CloudGood : CloudBad;
        }

        if (txtCloudWhere is not null)
        {
            txtCloudWhere.Value = where;
        }

        if (imCloud is not null)
        {
            // Without a folder the picture fades to 0.45 alpha.
            imCloud.Color = PlayGamesScript.Instance?.Where is null ? Color.White.WithAlpha(0.45f) : Color.White;
        }
    }

    private void CloneCloud(CloneContext context)
    {
        txtCloud = context.RemapOrNull(txtCloud);
        txtCloudWhere = context.RemapOrNull(txtCloudWhere);
        imCloud = context.RemapOrNull(imCloud);
    }
}
