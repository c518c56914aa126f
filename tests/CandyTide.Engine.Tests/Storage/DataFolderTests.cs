/*
 * Checks how the data folder is chosen and created. Locate gets the variable lookup, platform and
 * home folder as arguments, so the cases run without touching the real environment, while Resolve
 * works on a real temporary folder.
 */
using CandyTide.Engine.Storage;

namespace CandyTide.Engine.Tests.Storage;

public class DataFolderTests
{
    /// <summary>
    /// An empty value counts as not set, and a relative XDG path is ignored. XDG matters only on
    /// Linux, and a folder named outright is used as it is, without candytide added.
    /// </summary>
    [Theory]
    [InlineData("/cli", "/env", "/xdg", DataPlatform.Linux, "/cli")]
    [InlineData(null, "/env", "/xdg", DataPlatform.Linux, "/env")]
    [InlineData("", "/env", "/xdg", DataPlatform.Windows, "/env")]
    [InlineData(null, "", "/xdg", DataPlatform.Linux, "/xdg/candytide")]
    [InlineData(null, null, null, DataPlatform.Linux, "/home/kelp/.local/share/candytide")]
    [InlineData(null, null, "relative/xdg", DataPlatform.Linux, "/home/kelp/.local/share/candytide")]
    [InlineData(null, null, "/xdg", DataPlatform.MacOS, "/home/kelp/Library/Application Support/candytide")]
    [InlineData(null, null, "/xdg", DataPlatform.Windows, "/roaming/candytide")]
    public void The_command_line_wins_then_the_environment_then_the_platform_folder(
        string? cli, string? env, string? xdg, DataPlatform platform, string expected)
    {
        var vars = new Dictionary<string, string?>
        {
            ["CANDYTIDE_DATA_DIR"] = env,
            ["XDG_DATA_HOME"] = xdg,
            ["APPDATA"] = "/roaming",
        };

        string found = DataFolder.Locate(cli, name => vars.GetValueOrDefault(name), platform, "/home/kelp");

        Assert.Equal(expected, found);
    }

    [Fact]
    public void Resolve_returns_a_full_path_and_creates_the_folder()
    {
        using var dir = new TempFolder();
        // Neither nested nor data exists yet, so Resolve has to create both levels.
        string wanted = Path.Combine(dir.Path, "nested", "data");

        string found = DataFolder.Resolve(wanted);

        Assert.Equal(wanted, found);
        Assert.True(Directory.Exists(found));
        // With no override, no variables and an empty home there is nothing to build a path from,
        // so Locate throws.
        Assert.Throws<InvalidOperationException>(() => DataFolder.Locate(null, _ => null, DataPlatform.Linux, ""));
    }
}
