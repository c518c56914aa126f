/*
 * Selects which of the current map's five parts ShipModel.GetElementInShip returns.
 */
namespace CandyTide.Catalog;

public enum ShipElementType
{
    Ship = 0,
    Hook = 1,
    Anchor = 2,
    CrowNest = 3,
    TreePot = 4,
}
