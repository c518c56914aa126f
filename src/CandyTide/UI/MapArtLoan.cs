using CandyTide.Core;
using CandyTide.Services;

namespace CandyTide.UI;

/// <summary>
/// A screen's look at another map's art (the requirement panel's part icons, an advert's sky): asked for while the
/// screen shows it and let go afterwards, unless it has become the current map's meanwhile.
/// </summary>
public sealed class MapArtLoan
{
    private int borrowed;

    public void Show(int indexMap)
    {
        Return();
        if (indexMap > 0 && indexMap != CurrentMap() && AssetLoader.Current is { } loader)
        {
            loader.RequestMap(indexMap);
            borrowed = indexMap;
        }
    }

    public void Return()
    {
        if (borrowed > 0 && borrowed != CurrentMap())
        {
            AssetLoader.Current?.ReleaseMap(borrowed);
        }

        borrowed = 0;
    }

    private static int CurrentMap() => GameData.Instance?.mapModel.Current?.IndexMap ?? 0;
}
