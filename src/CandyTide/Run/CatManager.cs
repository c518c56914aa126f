using CandyTide.Engine.Core;

namespace CandyTide.Run;

/// <summary>The cat slots of the current ship; slot 0 is the main cat, which fishes.</summary>
public sealed class CatManager : Behaviour
{
    public static CatManager? Instance { get; private set; }

#pragma warning disable IDE1006
    public List<CatControl> catControls = new();
#pragma warning restore IDE1006

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    public void CatMainHookDown()
    {
    }

    public void CatMainHookUp()
    {
    }

    public CatControl? GetCatMain() => catControls.Count > 0 ? catControls[0] : null;
}
