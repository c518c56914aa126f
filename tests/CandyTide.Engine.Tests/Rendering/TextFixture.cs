using System.Reflection;
using CandyTide.Engine.Rendering.Text;

namespace CandyTide.Engine.Tests.Rendering;

/// <summary>The font the build restores into the test output (or the fallback when npm could not fetch it).</summary>
internal static class TextFixture
{
    private static Font? regular;
    private static Font? bold;

    public static string FontFolder => Path.Combine(AppContext.BaseDirectory, "Content", "Fonts");

    public static string RegularPath => Path.Combine(FontFolder, "Fredoka-Regular.ttf");

    /// <summary>True when the build fetched the font; then the files must be in the output.</summary>
    public static bool FontRestored =>
        typeof(TextFixture).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Any(a => a.Key == "FredokaFontRestored" && a.Value == "true");

    public static Font Regular
    {
        get
        {
            if (regular is null)
            {
                regular = Font.Load(RegularPath, "Regular");
                regular.Bold = Bold;
            }

            return regular;
        }
    }

    public static Font Bold => bold ??= Font.Load(Path.Combine(FontFolder, "Fredoka-Bold.ttf"), "Bold");
}
