/*
 * Tells loading from playing; loading, being 0, is the default.
 */
namespace CandyTide.UI;

#pragma warning disable IDE1006 // the game's own value names
public enum GameState
{
    loading = 0,
    playing = 1,
}
#pragma warning restore IDE1006
