using CandyTide.Core;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;

namespace CandyTide.UI;

/// <summary>Scene switches by name.</summary>
public static class LoadScenes
{
    public const string LoadingSceneName = "Loading";

    public static void LoadScene(string name) => SceneManager.LoadScene(name);

    /// <summary>Goes through the loading scene, which then opens <paramref name="next"/>.</summary>
    public static void LoadingScene(string next)
    {
        Module.SceneName = next;
        if (!SceneManager.IsRegistered(LoadingSceneName))
        {
            // No loading scene in this build: go straight on.
            Log.Info("No scene '" + LoadingSceneName + "'; loading " + next + " directly");
            SceneManager.LoadScene(next);
            return;
        }

        SceneManager.LoadScene(LoadingSceneName);
    }

#pragma warning disable IDE1006
    public static string nameScene() => SceneManager.ActiveScene.Name;
#pragma warning restore IDE1006
}
