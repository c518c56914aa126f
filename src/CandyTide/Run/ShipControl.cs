using System.Numerics;
using CandyTide.Core;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Rendering;

namespace CandyTide.Run;

/// <summary>The ship variants of the scene (one per ship and level), the flag positions and the bath water.</summary>
public sealed class ShipControl : Behaviour
{
#pragma warning disable IDE1006 // scene references keep the game's names
    /// <summary>Flag positions on the crow nest, five per map (one per crow-nest level).</summary>
    public Vector3[] posOfFlag = Array.Empty<Vector3>();

    /// <summary>The flag's look (its tint).</summary>
    public Color flag = Color.White;
    public ParticleSystem? ptcWater;
    public List<ShipElementControl> shipElementControls = new();
#pragma warning restore IDE1006

    public static ShipControl? Instance { get; private set; }

    static ShipControl() => GameStatics.Register(static () => Instance = null);

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    /// <summary>Shows the variant of the current ship at <paramref name="Level"/>, rebuilding its parts, cats and hook.</summary>
    public void UpgradeLevelShip(int Level)
    {
        string? id = GameData.Instance?.shipModel.ShipOnMap?.ID;
        var found = new List<ShipElementControl>();
        foreach (var v in shipElementControls)
        {
            if (v.IDShip == id)
            {
                found.Add(v);
            }
        }

        foreach (var v in shipElementControls)
        {
            v.Close();
        }

        for (int i = 0; i < found.Count; i++)
        {
            if (i == Level)
            {
                found[i].CallStart();
                Module.Action_NoticeCheck();
            }
            else
            {
                found[i].Close();
            }
        }
    }

    public void BathCatToPosition(Vector3 pos)
    {
        if (ptcWater is null)
        {
            return;
        }

        ptcWater.Transform.Position = pos;
        ptcWater.Play();
    }
}
