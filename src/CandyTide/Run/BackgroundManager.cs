using CandyTide.Core;
using CandyTide.Engine.Core;
using CandyTide.Engine.Rendering;

namespace CandyTide.Run;

/// <summary>The sea of the current map and the ship's sail-in.</summary>
public sealed class BackgroundManager : Behaviour
{
#pragma warning disable IDE1006 // scene references keep the game's names
    public BackgroundAnimation? bg;

    /// <summary>Played where a rescued cat lands.</summary>
    public ParticleSystem? animCat;

    /// <summary>One background per map, by map index.</summary>
    public List<GameObject> goBGs = new();
#pragma warning restore IDE1006

    public static BackgroundManager? Instance { get; private set; }

    static BackgroundManager() => GameStatics.Register(static () => Instance = null);

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    public void CallStart()
    {
        bg?.ShipMoveInSide();
        int now = GameData.Instance?.mapModel.MapNow ?? 0;
        for (int i = 0; i < goBGs.Count; i++)
        {
            goBGs[i].SetActive(i == now);
        }
    }
}
