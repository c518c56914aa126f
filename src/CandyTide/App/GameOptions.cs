using System.Globalization;

namespace CandyTide.App;

/// <summary>The command line. The switches are stable: scripts and checks rely on them.</summary>
public sealed class GameOptions
{
    public bool Headless { get; set; }

    /// <summary>Exit after this many frames (0 = run until closed).</summary>
    public int Frames { get; set; }

    public string? ScreenshotPath { get; set; }

    public int? Seed { get; set; }

    public string? DataDir { get; set; }

    public string? Scene { get; set; }

    /// <summary>Every frame lasts exactly 1/60 s, so window and headless runs agree.</summary>
    public bool FixedStep { get; set; }

    public bool Autoplay { get; set; }

    public bool Economy { get; set; }

    public string? ContactSheetPath { get; set; }

    public bool Bench { get; set; }

    /// <summary>Print where the start's time and memory went once the game scene is up.</summary>
    public bool StartupReport { get; set; }

    /// <summary>A UTC moment the wall clock reads at start (for trying day changes).</summary>
    public string? Clock { get; set; }

    public bool Verbose { get; set; }

    /// <summary>A new game starts past the four scripted tutorials (for tests and tools that are not about them).</summary>
    public bool SkipTutorials { get; set; }

    /// <summary>A folder the player's sync tool keeps in step between machines, for the saved game's cloud copy.</summary>
    public string? CloudDir { get; set; }

    /// <summary>Every advert fails to load, so the retry cycle runs.</summary>
    public bool AdsFail { get; set; }

    /// <summary>The command line asks for a run tool (the player bot, the benchmarks or the contact sheet).</summary>
    public bool WantsRunTool => Autoplay || Bench || StartupReport || ContactSheetPath is not null;

    /// <summary>Write the session's replay to this file at the end.</summary>
    public string? RecordPath { get; set; }

    /// <summary>Play this replay file instead of taking input.</summary>
    public string? ReplayPath { get; set; }

    public bool Help { get; set; }

    /// <summary>Write the game's icon as a PNG here and exit (packaging).</summary>
    public string? IconPath { get; set; }

    public static GameOptions Parse(IReadOnlyList<string> args)
    {
        var o = new GameOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            string Next()
            {
                if (i + 1 >= args.Count)
                {
                    throw new ArgumentException("Missing value after " + a);
                }

                return args[++i];
            }

            int NextInt()
            {
                string v = Next();
                return int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n)
                    ? n
                    : throw new ArgumentException(a + " needs a whole number, not '" + v + "'");
            }

            switch (a)
            {
                case "--headless":
                    o.Headless = true;
                    break;
                case "--frames":
                    o.Frames = Math.Max(0, NextInt());
                    break;
                case "--screenshot":
                    o.ScreenshotPath = Next();
                    break;
                case "--seed":
                    o.Seed = NextInt();
                    break;
                case "--data-dir":
                    o.DataDir = Next();
                    break;
                case "--scene":
                    o.Scene = Next();
                    break;
                case "--fixed-step":
                    o.FixedStep = true;
                    break;
                case "--autoplay":
                    o.Autoplay = true;
                    break;
                case "--economy":
                    o.Economy = true;
                    break;
                case "--contact-sheet":
                    o.ContactSheetPath = Next();
                    break;
                case "--bench":
                    o.Bench = true;
                    break;
                case "--startup-report":
                    o.StartupReport = true;
                    break;
                case "--clock":
                    o.Clock = Next();
                    break;
                case "--verbose":
                    o.Verbose = true;
                    break;
                case "--cloud-dir":
                    o.CloudDir = Next();
                    break;
                case "--ads-fail":
                    o.AdsFail = true;
                    break;
                case "--record":
                    o.RecordPath = Next();
                    break;
                case "--replay":
                    o.ReplayPath = Next();
                    break;
                case "--skip-tutorials":
                    o.SkipTutorials = true;
                    break;
                case "--icon":
                    o.IconPath = Next();
                    break;
                case "--help" or "-h":
                    o.Help = true;
                    break;
                default:
                    throw new ArgumentException("Unknown switch '" + a + "'");
            }
        }

        return o;
    }

    public const string Usage =
        "Usage: CandyTide [switches]\n" +
        "  --headless            no window: a fixed 1/60 s frame, for tests and automation\n" +
        "  --frames N            quit after N frames\n" +
        "  --screenshot PATH     save the last frame as a PNG\n" +
        "  --seed N              seed the game's random numbers\n" +
        "  --data-dir DIR        keep the saved game, settings, log and caches in DIR (also CANDYTIDE_DATA_DIR)\n" +
        "  --scene NAME          start in another scene (sandbox shows the engine's pieces)\n" +
        "  --fixed-step          the window also advances exactly 1/60 s per frame\n" +
        "  --clock UTC           the wall clock reads this moment at start and runs on (also CANDYTIDE_CLOCK)\n" +
        "  --cloud-dir DIR       keep a cloud copy of the saved game in DIR, a folder your sync tool shares (also CANDYTIDE_CLOUD_DIR)\n" +
        "  --record FILE         write a replay of the session to FILE when it ends\n" +
        "  --replay FILE         play a replay (in a window, or with --headless) and say whether it ends the same\n" +
        "  --autoplay            the player bot plays by itself and prints a summary at exit\n" +
        "  --bench               measure the render pass and the heaviest dive\n" +
        "  --startup-report      print where the start's time and memory went\n" +
        "  --economy             print the balance sheet\n" +
        "  --contact-sheet PATH  draw all the art into PATH (a PNG, or a folder for one page per group)\n" +
        "  --verbose             copy informational log lines to standard error\n" +
        "  --skip-tutorials      a new game starts past the first tutorials\n" +
        "  --ads-fail            every advert fails to load (tries the retry cycle)\n" +
        "  --icon PATH           write the game's icon as a 256 px PNG and exit\n" +
        "  --help                print this and exit";
}
