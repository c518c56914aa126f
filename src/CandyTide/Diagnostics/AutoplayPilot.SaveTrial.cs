using System.Globalization;
using System.Text;
using CandyTide.Core;

namespace CandyTide.Diagnostics;

// The save trial: with CANDYTIDE_SAVE_TRIAL set, the bot saves at the end of every frame and prints, around every
// save (its own and the game's), what the save holds ("SAVE <state>") and whether it was committed ("SAVED" or
// "UNSAVED"), so a trial that kills the process at any moment can check the store against the last commits.
public sealed partial class AutoplayPilot
{
    public const string SaveTrialVariable = "CANDYTIDE_SAVE_TRIAL";

    private bool? saveTrial;
    private Action? saveStarting;
    private Action<bool>? saveEnded;
    private Action<bool>? saveCounted;

    /// <summary>Saves committed while the bot played, and saves that failed.</summary>
    public int Saves { get; private set; }

    public int FailedSaves { get; private set; }

    /// <summary>The progress a save keeps, in one line: coins, gems, the current map, every part's level, planted pots.</summary>
    public static string ProgressLine(SaveData s)
    {
        var b = new StringBuilder();
        b.Append(CultureInfo.InvariantCulture, $"coins={s.user_Data.NCoin} gems={s.user_Data.NGem} map={s.MapNow} parts=");
        foreach (var part in s.Ships)
        {
            b.Append(CultureInfo.InvariantCulture, $"{part.ID}:{part.Level},");
        }

        int planted = 0;
        foreach (var pot in s.TreePots)
        {
            if (pot.HaveTree)
            {
                planted++;
            }
        }

        b.Append(CultureInfo.InvariantCulture, $" pots={planted}");
        return b.ToString();
    }

    private void SaveTrialFrame()
    {
        if (saveCounted is null)
        {
            saveCounted = ok =>
            {
                if (ok)
                {
                    Saves++;
                }
                else
                {
                    FailedSaves++;
                }
            };
            GameData.SaveEnded += saveCounted;
        }

        saveTrial ??= Environment.GetEnvironmentVariable(SaveTrialVariable) is { Length: > 0 };
        if (saveTrial != true || GameData.Instance is not { IsLoaded: true } data)
        {
            return;
        }

        if (saveStarting is null)
        {
            saveStarting = () => Console.Out.WriteLine("SAVE " + ProgressLine(Live()));
            saveEnded = ok => Console.Out.WriteLine(ok ? "SAVED" : "UNSAVED");
            GameData.SaveStarting += saveStarting;
            GameData.SaveEnded += saveEnded;
        }

        data.SaveData();
    }

    private static SaveData Live()
    {
        var d = GameData.Instance!;
        return new SaveData
        {
            user_Data = d.userModel.DBUser,
            Ships = d.shipModel.Ships,
            TreePots = d.treeModel.TreePots,
            MapNow = d.mapModel.MapNow,
        };
    }
}
