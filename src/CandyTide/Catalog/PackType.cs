/*
 * Sorts the shop packs; Box and Skin form the slides.
 */
namespace CandyTide.Catalog;

public enum PackType
{
    BuyGem = 0,
    GemtoCoin = 1,
    Box = 2,
    Skin = 3,
}
