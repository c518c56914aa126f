/*
 * Tells which type-specific field of an Element goes into its copy.
 */
namespace CandyTide.Catalog;

public enum ElementType
{
    None = 0,
    Chest = 1,
    Cat = 2,
    x2 = 3,
}
