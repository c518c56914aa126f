/*
 * Unpacks the built release into a temporary folder, checks its main files, then runs it under
 * Xvfb with a bare environment and looks for the screenshot and the save it should leave.
 * FindArchive decides whether there is anything to test, and Run carries out both the unpacking
 * and the game with a time limit.
 */
using System.Diagnostics;
using CandyTide.Diagnostics;

namespace CandyTide.Tests.Game;

/// <summary>
/// The Linux release that scripts/package builds (./scripts/test builds it first), unpacked in a clean folder and
/// started as a player would, under Xvfb with no .NET on the PATH and an empty home: it reaches the main screen.
/// </summary>
public class PackageTests
{
    public const string Archive = "candytide-linux-x64.tar.gz";

    [Fact]
    public void The_unpacked_linux_release_starts_without_dotnet_and_reaches_the_main_screen()
    {
        string? archive = FindArchive();
        if (archive is null || !WindowRun.XvfbAvailable)
        {
            Console.WriteLine("SMOKE package skipped: run scripts/package linux (and install xvfb) first");
            return;
        }

        string dir = Directory.CreateTempSubdirectory("ct-package-").FullName;
        try
        {
            Assert.Equal(0, Run("tar", null, "-xzf", archive, "-C", dir).ExitCode);
            string game = Path.Combine(dir, "candytide-linux-x64");
            foreach (string part in new[] { "candytide", "candytide.desktop", "candytide.png", "README.txt", "lib/CandyTide", "lib/Content/Icon/candytide.svg" })
            {
                Assert.True(File.Exists(Path.Combine(game, part)), part + " is missing from the package");
            }

            Assert.Contains("Exec=candytide", File.ReadAllText(Path.Combine(game, "candytide.desktop")), StringComparison.Ordinal);

            // A PATH with only what the launcher itself uses: no dotnet anywhere.
            string tools = Path.Combine(dir, "tools");
            string home = Path.Combine(dir, "home");
            Directory.CreateDirectory(tools);
            Directory.CreateDirectory(home);
            // The launcher finds its tools through PATH, so each one it calls needs a link here; a
            // new tool in the launcher means a new name in this list.
            foreach (string tool in new[] { "sh", "readlink", "dirname" })
            {
                File.CreateSymbolicLink(Path.Combine(tools, tool), "/bin/" + tool);
            }

            string shots = Path.Combine(home, "shots");
            // With sh -c, the arguments after the script become $0, $1 and $2: here tools, home
            // and shots. env -i drops the inherited environment, so DISPLAY and XAUTHORITY, set by
            // xvfb-run, are handed on by name or the game could not open its window. The working
            // directory is the unpacked folder, which makes ./candytide resolve.
            var (code, output) = Run("xvfb-run", game, "-a", "-s", "-screen 0 540x960x24", "/bin/sh", "-c",
                "exec env -i PATH=\"$0\" HOME=\"$1\" DISPLAY=\"$DISPLAY\" XAUTHORITY=\"$XAUTHORITY\" " + AutoplayPilot.ShotsVariable + "=\"$2\" ./candytide --autoplay --skip-tutorials --frames 500 --fixed-step",
                tools, home, shots);
            Assert.True(code == 0, "the packaged game exited with " + code + ":\n" + output);
            Assert.True(File.Exists(Path.Combine(shots, "main.png")), "the packaged game never showed the main screen:\n" + output);
            // With HOME as the only hint left in the environment, the save must land under
            // .local/share.
            Assert.True(File.Exists(Path.Combine(home, ".local", "share", "candytide", "prefs.db")), "no saved game in the player's data folder");
            Console.WriteLine("SMOKE package: started from a clean folder without dotnet and reached the main screen");
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>
    /// Climbs from the test binaries to the folder holding the solution and looks for the archive
    /// there. It returns null when either is missing, which the test takes as a skip.
    /// </summary>
    private static string? FindArchive()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
        {
            if (File.Exists(Path.Combine(d.FullName, "CandyTide.sln")))
            {
                string path = Path.Combine(d.FullName, "artifacts", "package", Archive);
                return File.Exists(path) ? path : null;
            }
        }

        return null;
    }

    private static (int ExitCode, string Output) Run(string program, string? workingDirectory, params string[] args)
    {
        var psi = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (workingDirectory is not null)
        {
            psi.WorkingDirectory = workingDirectory;
        }

        foreach (string a in args)
        {
            psi.ArgumentList.Add(a);
        }

        using var p = Process.Start(psi)!;
        // Both pipes are read while the process runs; a child that filled an unread pipe would
        // block and never exit.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromMinutes(3)))
        {
            // The whole tree is killed because xvfb-run starts the X server and the game as
            // children. The -1 then fails the callers' checks for exit code 0.
            p.Kill(entireProcessTree: true);
            return (-1, "timed out");
        }

        return (p.ExitCode, stdout.Result + stderr.Result);
    }
}
