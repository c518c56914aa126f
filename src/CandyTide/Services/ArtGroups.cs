namespace CandyTide.Services;

/// <summary>
/// Which atlas a sprite goes to: the loading screen's own pictures; one atlas per map for the art that only that map
/// shows (its elements, sea, sky, island, sun, ship variants and ship parts, tree pots and trees, and the icons of its
/// ship parts, which the screens look up for the current map only), named by the map's number in the file
/// ("Scene/Map2_WavesBack", "Scene/Ship_Map2_L0", "Elements/KDM002Cd0001"); and the shared atlas for everything else:
/// the interface and the icons of cats, skins, flowers, seeds and maps, which screens show for any map.
/// </summary>
public static class ArtGroups
{
    public const string LoadingScreen = "boot";
    public const string Shared = "shared";

    /// <summary>The loading screen's pictures, made before anything else and let go once the game scene is up.</summary>
    public static readonly string[] LoadingScreenSprites =
    {
        "UI/LoadingBackground", "UI/LoadingEmblem", "UI/LoadingBarFrame", "UI/LoadingBarFill",
    };

    // The folders of one map's art; art in any other folder is shared.
    private static readonly string[] WorldFolders =
    {
        "Anchors", "CrowNests", "Elements", "Flags", "Islands", "Pots", "Scene", "Skys", "Suns", "Trees",
        "IconAnchors", "IconCrowNests", "IconFlag", "IconShips", "IconTreePots",
    };

    public static string Map(int indexMap) => "map" + indexMap.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static string Of(string sprite)
    {
        if (Array.IndexOf(LoadingScreenSprites, sprite) >= 0)
        {
            return LoadingScreen;
        }

        int map = MapOf(sprite);
        return map > 0 ? Map(map) : Shared;
    }

    /// <summary>The map whose atlas holds the sprite, or 0 for shared art.</summary>
    public static int MapOf(string sprite)
    {
        int slash = sprite.IndexOf('/');
        if (slash <= 0 || Array.IndexOf(WorldFolders, sprite[..slash]) < 0)
        {
            return 0;
        }

        var file = sprite.AsSpan(sprite.LastIndexOf('/') + 1);
        if (file.StartsWith("Ship_", StringComparison.Ordinal))
        {
            file = file[5..];
        }

        if (file.StartsWith("KDM", StringComparison.Ordinal) && file.Length >= 6 && IsDigits(file[3..6]))
        {
            return int.Parse(file[3..6], System.Globalization.CultureInfo.InvariantCulture);
        }

        if (!file.StartsWith("Map", StringComparison.Ordinal))
        {
            return 0;
        }

        int end = 3;
        while (end < file.Length && char.IsAsciiDigit(file[end]))
        {
            end++;
        }

        bool whole = end > 3 && (end == file.Length || file[end] == '_');
        return whole ? int.Parse(file[3..end], System.Globalization.CultureInfo.InvariantCulture) : 0;
    }

    private static bool IsDigits(ReadOnlySpan<char> s)
    {
        foreach (char c in s)
        {
            if (!char.IsAsciiDigit(c))
            {
                return false;
            }
        }

        return true;
    }
}
