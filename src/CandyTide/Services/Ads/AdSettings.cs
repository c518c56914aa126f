using System.Text.Json;
using System.Text.RegularExpressions;

namespace CandyTide.Services.Ads;

/// <summary>
/// The advertising bridges' build settings (Content/Settings/ads.json): the network key, the player identifier, the
/// unit identifiers and the second network's key, each in its network's format. The values are never logged: a
/// problem names the setting and the format it should have.
/// </summary>
public sealed partial class AdSettings
{
    public const string FileName = "ads.json";

    public string adUnitId = "";
    public string SDKKey = "";
    public string UserID = "";
    public string IDReward = "";
    public string IDInter = "";
    public string IDBanner = "";
    public string IDFacebook = "";
    public string IDAdmob = "";
    public string appKey = "";

    /// <summary>The file beside the game.</summary>
    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "Content", "Settings", FileName);

    /// <summary>Reads the settings; a file that is missing or not an object of strings gives empty settings and says why.</summary>
    public static AdSettings Load(string? path, out string? problem)
    {
        path ??= DefaultPath;
        problem = null;
        var s = new AdSettings();
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                problem = FileName + " does not hold an object";
                return s;
            }

            foreach (var p in doc.RootElement.EnumerateObject())
            {
                if (p.Value.ValueKind != JsonValueKind.String)
                {
                    continue;
                }

                string v = p.Value.GetString() ?? "";
                switch (p.Name)
                {
                    case nameof(adUnitId): s.adUnitId = v; break;
                    case nameof(SDKKey): s.SDKKey = v; break;
                    case nameof(UserID): s.UserID = v; break;
                    case nameof(IDReward): s.IDReward = v; break;
                    case nameof(IDInter): s.IDInter = v; break;
                    case nameof(IDBanner): s.IDBanner = v; break;
                    case nameof(IDFacebook): s.IDFacebook = v; break;
                    case nameof(IDAdmob): s.IDAdmob = v; break;
                    case nameof(appKey): s.appKey = v; break;
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            // The reason only: a parse error's message could quote the file.
            problem = FileName + " cannot be read (" + e.GetType().Name + ")";
        }

        return s;
    }

    /// <summary>The settings of the main network that are not in their format, by name, with the format wanted.</summary>
    public List<string> ProblemsOfMainNetwork()
    {
        var problems = new List<string>();
        Check(problems, nameof(SDKKey), SDKKey, SdkKeyFormat(), "86 URL-safe characters");
        Check(problems, nameof(UserID), UserID, UserIdFormat(), "22 letters or digits");
        Check(problems, nameof(IDReward), IDReward, UnitFormat(), "16 hexadecimal digits");
        Check(problems, nameof(IDInter), IDInter, UnitFormat(), "16 hexadecimal digits");
        Check(problems, nameof(IDBanner), IDBanner, UnitFormat(), "16 hexadecimal digits");
        Check(problems, nameof(IDFacebook), IDFacebook, FacebookFormat(), "16 digits");
        Check(problems, nameof(IDAdmob), IDAdmob, AdmobFormat(), "ca-app-pub-, 16 digits, ~ and 10 digits");
        return problems;
    }

    /// <summary>The second network's key, when it is not in its format.</summary>
    public List<string> ProblemsOfSecondNetwork()
    {
        var problems = new List<string>();
        Check(problems, nameof(appKey), appKey, AppKeyFormat(), "9 hexadecimal digits");
        return problems;
    }

    private static void Check(List<string> problems, string name, string value, Regex format, string wanted)
    {
        if (!format.IsMatch(value))
        {
            problems.Add(name + " (" + wanted + ")");
        }
    }

    [GeneratedRegex("^[A-Za-z0-9_-]{86}$")]
    private static partial Regex SdkKeyFormat();

    [GeneratedRegex("^[A-Za-z0-9]{22}$")]
    private static partial Regex UserIdFormat();

    [GeneratedRegex("^[0-9a-fA-F]{16}$")]
    private static partial Regex UnitFormat();

    [GeneratedRegex("^[0-9]{16}$")]
    private static partial Regex FacebookFormat();

    [GeneratedRegex("^ca-app-pub-[0-9]{16}~[0-9]{10}$")]
    private static partial Regex AdmobFormat();

    [GeneratedRegex("^[0-9a-fA-F]{9}$")]
    private static partial Regex AppKeyFormat();
}
