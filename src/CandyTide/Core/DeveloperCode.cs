using System.Reflection;
using System.Security.Cryptography;
using System.Text;

namespace CandyTide.Core;

/// <summary>
/// The developer tools' code, a build setting (see the game's project file). It is compared, never logged or shown.
/// </summary>
public static class DeveloperCode
{
    public const string MetadataKey = "DeveloperCode";

    public const int Length = 5;

    private static readonly byte[] Code = Encoding.UTF8.GetBytes(Read());

    /// <summary>True when <paramref name="name"/> is the code exactly, letter case included.</summary>
    public static bool Matches(string? name)
    {
        if (name is null || name.Length != Length || Code.Length == 0)
        {
            return false;
        }

        return CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(name), Code);
    }

    private static string Read()
    {
        foreach (var a in typeof(DeveloperCode).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>())
        {
            if (a.Key == MetadataKey && a.Value is { Length: Length } value)
            {
                return value;
            }
        }

        return "";
    }
}
