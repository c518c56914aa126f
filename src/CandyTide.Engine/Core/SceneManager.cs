namespace CandyTide.Engine.Core;

/// <summary>
/// Named scenes built by code. A load replaces the active scene at the end of the frame; objects made
/// persistent survive it. All Awakes of a newly built scene run before any Start.
/// </summary>
public static class SceneManager
{
    private static readonly Dictionary<string, Action<Scene>> Builders = new(StringComparer.Ordinal);

    /// <summary>Registers the code that builds a scene. A later registration replaces an earlier one.</summary>
    public static void Register(string name, Action<Scene> build) => Builders[name] = build;

    public static bool IsRegistered(string name) => Builders.ContainsKey(name);

    public static void ClearRegistrations() => Builders.Clear();

    public static Scene ActiveScene => GameLoop.Require().ActiveScene;

    public static Scene PersistentScene => GameLoop.Require().PersistentScene;

    /// <summary>Replaces the active scene by <paramref name="name"/> at the end of this frame.</summary>
    public static void LoadScene(string name) => GameLoop.Require().RequestSceneLoad(Builder(name), name, allowActivation: true);

    /// <summary>Loads in the background; with activation held the switch waits until it is allowed.</summary>
    public static SceneLoadOperation LoadSceneAsync(string name, bool allowActivation = true) =>
        GameLoop.Require().RequestSceneLoad(Builder(name), name, allowActivation);

    /// <summary>Builds and activates a scene at once (host start-up and tests).</summary>
    public static Scene LoadSceneNow(string name) => GameLoop.Require().SwitchScene(name, Builder(name));

    private static Action<Scene> Builder(string name) =>
        Builders.TryGetValue(name, out var b) ? b : throw new InvalidOperationException("No scene named '" + name + "' is registered");
}
