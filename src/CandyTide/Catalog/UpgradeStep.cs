namespace CandyTide.Catalog;

/// <summary>One purchase of the economy sheet's plan: the dives it took at the pay of the levels then reached.</summary>
public sealed record UpgradeStep(ShipElementType Part, int ToLevel, int Price, double PayPerDive, int Dives);
