namespace CandyTide.Catalog;

/// <summary>The economy of one playable map, as the sheet prints it.</summary>
public sealed class MapEconomy
{
    public required Map Map { get; init; }

    /// <summary>The map's five parts, in the order of <see cref="ShipElementType"/>.</summary>
    public required IReadOnlyList<Ship> Parts { get; init; }

    /// <summary>Average coins of one dive, [anchor level, hook level].</summary>
    public required double[,] Pay { get; init; }

    public required IReadOnlyList<UpgradeStep> Plan { get; init; }

    /// <summary>Dives until the ship, crow nest and tree pot are at their highest levels (the next map is earned).</summary>
    public int DivesToNextMap { get; init; }

    /// <summary>Rough play time of those dives: cast, dive, climb, reel-in.</summary>
    public double Minutes { get; init; }
}
