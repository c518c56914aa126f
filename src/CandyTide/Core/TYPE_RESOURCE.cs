/*
 * Tells coins from gems in Module's balances and change events.
 */
namespace CandyTide.Core;

public enum TYPE_RESOURCE
{
    Coin = 0,
    Gem = 1,
}
