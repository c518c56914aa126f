using System.Security.Cryptography;
using System.Text;

namespace CandyTide.Tests;

/// <summary>
/// Folders the tests share between runs. Each checkout gets its own, so two checkouts testing different art on one
/// machine never rebuild each other's cache.
/// </summary>
internal static class TestPaths
{
    private static readonly string Checkout =
        Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(AppContext.BaseDirectory)))[..12].ToLowerInvariant();

    /// <summary>The art cache every whole-game test links its data folder's cache to, so the art is rasterised once.</summary>
    public static string SharedCache => Path.Combine(Path.GetTempPath(), "candytide-tests-cache-" + Checkout);

    public static string Shared(string name) => Path.Combine(Path.GetTempPath(), name + "-" + Checkout);
}
