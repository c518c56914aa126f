/*
 * Reads the game's source files as text and matches each line against regular expressions, one per
 * rule. Offending does the walking and returns the lines that break a rule, so a test passes on an
 * empty list and a failing one shows where to look. The source tree is found from the folder the
 * tests run in, which must therefore lie below the solution.
 */
using System.Text.RegularExpressions;

namespace CandyTide.Tests.App;

/// <summary>Rules of the game's source tree that the compiler cannot hold: which folders may use which, and where balances change.</summary>
public class SourceRulesTests
{
    private static readonly string Game = Path.Combine(RepositoryRoot(), "src", "CandyTide");

    /// <summary>Calls that change a holding; only the wallet makes them (the models define them, and a record copies its own fields).</summary>
    private static readonly Regex BalanceWrite = new(
        @"Dr(Coin|Gem)\.(Add\(|Value\s*=[^=])|\.N(Coin|Gem)\s*=[^=]|\.(AddInventory|UnlockInventory|UseInventoryByID|UnlockSkinID|UnlockCatID)\(",
        RegexOptions.Compiled);

    /// <summary>
    /// Paths are relative to the game's folder with forward slashes, the form in which Offending
    /// passes them, and must match exactly.
    /// </summary>
    private static readonly string[] MayWriteBalances =
    {
        "Core/Wallet.cs", "Core/DRInt.cs", "Core/User_Data.cs", "Core/UserModel.cs",
        "Catalog/InventoryModel.cs", "Catalog/SkinModel.cs", "Catalog/CatModel.cs",
    };

    public static TheoryData<string> ModelFolders() => new() { "Core", "Catalog", "Garden", "Services" };

    [Theory]
    [MemberData(nameof(ModelFolders))]
    public void Models_and_services_use_nothing_of_the_screens_the_run_the_scene_builders_the_host_or_the_diagnostics(string folder)
    {
        // The closing word boundary keeps the rule to these exact names, so a longer name that
        // merely starts with UI is not caught.
        var screen = new Regex(@"\bCandyTide\.(UI|Run|Scenes|Diagnostics|App)\b");
        Assert.Empty(Offending(Path.Combine(Game, folder), (_, line) => screen.IsMatch(line)));
    }

    [Fact]
    public void Only_the_diagnostics_name_the_diagnostics()
    {
        var diagnostics = new Regex(@"\bDiagnostics\.|\bCandyTide\.Diagnostics\b");
        // Lines with System.Diagnostics are exempt because the first half of the pattern would
        // match that namespace too.
        Assert.Empty(Offending(Game, (file, line) => !file.StartsWith("Diagnostics/", StringComparison.Ordinal)
            && !line.Contains("System.Diagnostics", StringComparison.Ordinal) && diagnostics.IsMatch(line)));
    }

    [Fact]
    public void Balances_change_only_in_the_wallet()
    {
        // In the pattern a single equals sign counts as a write and a double one does not:
        // "DrCoin.Value = 5" is reported, "DrCoin.Value == 5" is not.
        Assert.Empty(Offending(Game, (file, line) => Array.IndexOf(MayWriteBalances, file) < 0 && BalanceWrite.IsMatch(line)));
    }

    /// <summary>"file:line: text" of each code line under the folder that breaks the rule (comments are skipped).</summary>
    private static List<string> Offending(string folder, Func<string, string, bool> breaks)
    {
        var found = new List<string>();
        foreach (string path in Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories))
        {
            // Taken relative to the game's folder even when only a subfolder is searched, so the
            // rules see "Core/Wallet.cs" either way.
            string file = Path.GetRelativePath(Game, path).Replace('\\', '/');
            if (file.StartsWith("bin/", StringComparison.Ordinal) || file.StartsWith("obj/", StringComparison.Ordinal))
            {
                continue;
            }

            string[] lines = File.ReadAllLines(path);
            for (int i = 0; i < lines.Length; i++)
            {
                string line = lines[i].TrimStart();
                if (!line.StartsWith("//", StringComparison.Ordinal) && breaks(file, line))
                {
                    found.Add(file + ":" + (i + 1) + ": " + line);
                }
            }
        }

        return found;
    }

    /// <summary>
    /// Runs while the static field Game is being set, so a missing solution file makes every test
    /// of this class fail at type initialisation.
    /// </summary>
    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "CandyTide.sln")))
            {
                return dir.FullName;
            }
        }

        throw new InvalidOperationException("The source tree is not above " + AppContext.BaseDirectory);
    }
}
