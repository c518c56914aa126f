using System.Diagnostics;

namespace CandyTide.Tests.Game;

/// <summary>Runs the real game in a window under Xvfb, as a child process.</summary>
internal static class WindowRun
{
    public static bool XvfbAvailable =>
        Environment.GetEnvironmentVariable("PATH")?.Split(':').Any(d => File.Exists(Path.Combine(d, "xvfb-run"))) == true;

    public static string GameDll => Path.Combine(AppContext.BaseDirectory, "CandyTide.dll");

    /// <summary>Starts the game with the arguments under a virtual 540x960 screen; returns the exit code and output.</summary>
    public static (int ExitCode, string Output) Run(TimeSpan timeout, params string[] args) => Run(timeout, null, args);

    /// <summary>The same, with extra environment variables for the game.</summary>
    public static (int ExitCode, string Output) Run(TimeSpan timeout, IReadOnlyDictionary<string, string>? environment, params string[] args)
    {
        var psi = new ProcessStartInfo("xvfb-run")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (environment is not null)
        {
            foreach (var (key, value) in environment)
            {
                psi.Environment[key] = value;
            }
        }

        foreach (var a in new[] { "-a", "-s", "-screen 0 540x960x24", "dotnet", GameDll })
        {
            psi.ArgumentList.Add(a);
        }

        foreach (var a in args)
        {
            psi.ArgumentList.Add(a);
        }

        using var p = Process.Start(psi)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeout))
        {
            p.Kill(entireProcessTree: true);
            return (-1, "timed out after " + timeout);
        }

        return (p.ExitCode, stdout.Result + stderr.Result);
    }
}
