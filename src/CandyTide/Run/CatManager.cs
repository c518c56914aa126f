using System.Numerics;
using CandyTide.Catalog;
using CandyTide.Core;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;

namespace CandyTide.Run;

/// <summary>The cat slots of the current ship; slot 0 is the main cat, which fishes.</summary>
public sealed class CatManager : Behaviour
{
#pragma warning disable IDE1006 // the game's animation and slot names
    public string animBath = "Bath";
    public string animCatBubble = "CatBubble";
    public string animEat = "Eat";
    public string animIdle_CatMain = "Idle_CatMain";
    public string animPetting = "Petting";
    public string animHookUp = "ReelIn";
    public string animHookDown = "ReelOut";

    /// <summary>Idle loops of the cats other than the main one.</summary>
    public List<string> animIdle = new();

    public List<CatControl> catControls = new();
#pragma warning restore IDE1006

    public static CatManager? Instance { get; private set; }

    static CatManager() => GameStatics.Register(static () => Instance = null);

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    /// <summary>Fills the slots of a ship with the map's cats: unlocked ones come aboard, locked ones stay hidden.</summary>
    public void ShowCat(List<CatControl> catControls)
    {
        this.catControls = catControls;
        var cats = GameData.Instance?.catModel.CatsOnMap;
        if (cats is null)
        {
            return;
        }

        for (int i = 0; i < cats.Count && i < catControls.Count; i++)
        {
            if (cats[i].Unlock)
            {
                catControls[i].CallStart(cats[i], i == 0);
            }
            else
            {
                catControls[i].DisableCat(cats[i]);
            }
        }
    }

    public Vector3 PosCatUnlock(string ID)
    {
        foreach (var c in catControls)
        {
            if (c.resource is { } cat && cat.ID == ID)
            {
                return (c.trfCat ?? c.Transform).Position;
            }
        }

        return Vector3.Zero;
    }

    /// <summary>A skin is worn by one cat at a time: it moves to the new wearer.</summary>
    public void SetSkinCat(CatControl catControl, string IDSkin)
    {
        foreach (var c in catControls)
        {
            if (c.resource is not { } cat)
            {
                continue;
            }

            if (cat.IDSkin == IDSkin && IDSkin != Cat.NoSkin)
            {
                c.SetSkinCat(Cat.NoSkin);
            }

            if (catControl.resource is { } chosen && cat.ID == chosen.ID)
            {
                c.SetSkinCat(IDSkin);
            }
        }
    }

    /// <summary>The slot of that cat when it is on deck, else the main cat.</summary>
    public CatControl? GetCatControlByID(string ID)
    {
        foreach (var c in catControls)
        {
            if (c.resource is { } cat && cat.ID == ID)
            {
                return (c.trfCat ?? c.Transform).GameObject.ActiveSelf ? c : GetCatMain();
            }
        }

        return GetCatMain();
    }

    public void CatMainHookDown() => GetCatMain()?.HookDown();

    public void CatMainHookUp() => GetCatMain()?.HookUp();

    public CatControl? GetCatMain() => catControls.Count > 0 ? catControls[0] : null;

    public string GetRandomIdle() => animIdle.Count == 0 ? animIdle_CatMain : animIdle[GameRandom.Range(0, animIdle.Count)];
}
