/*
 * Separates chest boxes from bottles; a map's treasure must be a Box.
 */
namespace CandyTide.Catalog;

public enum ChestType
{
    Box = 0,
    Bottle = 1,
}
