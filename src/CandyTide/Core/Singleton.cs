using CandyTide.Engine.Core;

namespace CandyTide.Core;

/// <summary>
/// A long-lived service: the first instance registers itself, survives scene loads and runs InitAwake;
/// any later copy destroys its own object at once.
/// </summary>
public abstract class Singleton<T> : Behaviour
    where T : Singleton<T>
{
    public static T? Instance { get; private set; }

    static Singleton() => GameStatics.Register(static () => Instance = null);

    protected sealed override void Awake()
    {
        if (Instance is null || Instance.IsDestroyed)
        {
            Instance = (T)this;
            GameObject.DontDestroyOnLoad(GameObject);
            InitAwake();
        }
        else if (!ReferenceEquals(Instance, this))
        {
            GameObject.DestroyImmediate(GameObject);
        }
    }

    /// <summary>Runs once, right after this instance registered itself.</summary>
    protected virtual void InitAwake()
    {
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }
}
