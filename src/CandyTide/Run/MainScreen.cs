using CandyTide.UI;

namespace CandyTide.Run;

/// <summary>What the scene does to the main screen: show or hide it, its play button, its touch blocker, its state.</summary>
public static class MainScreen
{
    public static void Show(bool visible) => UIMainGame.Instance?.GameObject.SetActive(visible);

    /// <summary>The play button comes back when a payout is over, a quiet moment to save.</summary>
    public static void ShowPlayButton(bool visible)
    {
        UIMainGame.Instance?.btnTapToPlay?.GameObject.SetActive(visible);
        if (visible)
        {
            Core.GameData.Instance?.RequestSave();
        }
    }

    public static void ShowBlocker(bool visible) => UIMainGame.Instance?.cannotClick?.SetActive(visible);

    public static void ShowBase(bool visible) => UIMainGame.Instance?.UIBase?.SetActive(visible);

    public static void SetState(GameState state)
    {
        if (UIMainGame.Instance is { } ui)
        {
            ui.gameState = state;
        }
    }

    public static bool IsLoading => UIMainGame.Instance is { gameState: GameState.loading };
}
