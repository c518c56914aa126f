using System.Numerics;
using CandyTide.Catalog;
using CandyTide.Core;
using CandyTide.Engine.Core;
using CandyTide.Services;

namespace CandyTide.Run;

/// <summary>One cat on the ship: its record, its place, its animations and its look.</summary>
public sealed class CatControl : Behaviour
{
#pragma warning disable IDE1006 // the cat's field names
    public Transform? trfCat;
    public SpineAnim? anim;
    public MixAndMatchSkin? mixAndMatchSkin;
    public bool IsMain;
    public bool IsPet;
    public bool IsBath;
    public bool IsEating;
#pragma warning restore IDE1006

    /// <summary>
    /// End callbacks are built on first use and then reused, so repeated plays do not create new
    /// delegates.
    /// </summary>
    private Action? endOneShot;
    private Action? endCast;
    private Action? endReel;

#pragma warning disable IDE1006
    /// <summary>
    /// Set for hidden cats too, so a record here does not mean the cat is on deck; the active state
    /// of its object tells that.
    /// </summary>
    public Cat? resource { get; private set; }
#pragma warning restore IDE1006

    private Transform Place => trfCat ?? Transform;

    private static CatManager? Names => CatManager.Instance;

    private static string MainIdle => Names?.animIdle_CatMain ?? "Idle_CatMain";

    private static int HookLevel => GameData.Instance?.shipModel.HookOnMap?.Level ?? 0;

    /// <summary>
    /// The worn skin goes on last: the CallStart of mixAndMatchSkin is given -1 for clothes and
    /// hat, and SetSkinCat then applies what the record says. Clearing the flags lets a refilled
    /// slot react again even if an earlier animation never reached its end.
    /// </summary>
    public void CallStart(Cat cat, bool IsMain)
    {
        resource = cat;
        IsPet = IsBath = IsEating = false;
        this.IsMain = IsMain;
        PlayIdle();
        mixAndMatchSkin?.CallStart(cat.ID, -1, -1, IsMain, HookLevel);
        Place.GameObject.SetActive(true);
        SetSkinCat(cat.IDSkin);
    }

    public void DisableCat(Cat cat)
    {
        resource = cat;
        Place.GameObject.SetActive(false);
    }

    /// <summary>Dresses the cat: "None" takes clothes and hat off; the main cat keeps its gear and hanging hook.</summary>
    public void SetSkinCat(string ID)
    {
        if (resource is null)
        {
            return;
        }

        // Written to the record first, so the choice is still there when CallStart next dresses
        // the cat. An ID the skin model does not find is stored as well, but leaves both indices
        // at -1, the same look as no skin.
        resource.IDSkin = ID;
        int clothes = -1, hat = -1;
        if (ID != Cat.NoSkin && GameData.Instance?.skinModel.FindByID(ID) is { } skin)
        {
            clothes = skin.IndexClothes;
            hat = skin.IndexHat;
        }

        if (IsMain)
        {
            mixAndMatchSkin?.SetSkin(clothes, hat, true, HookLevel);
        }
        else
        {
            mixAndMatchSkin?.SetSkin(clothes, hat, false, -1);
        }
    }

    public void Pet()
    {
        if (IsPet)
        {
            return;
        }

        IsPet = true;
        SoundManager.Instance?.PlayOnCamera(SoundId.CatPetted);
        anim?.Play(Names?.animPetting ?? "Petting", false, 1f, endOneShot ??= EndOneShot);
    }

    public void Bath()
    {
        if (IsBath)
        {
            return;
        }

        IsBath = true;
        var p = Place.Position;
        ShipControl.Instance?.BathCatToPosition(new Vector3(p.X, p.Y + 0.5f, 0f));
        SoundManager.Instance?.PlayOnCamera(SoundId.CatBath);
        anim?.Play(Names?.animBath ?? "Bath", false, 1f, endOneShot ??= EndOneShot);
    }

    public void Eating()
    {
        if (IsEating)
        {
            return;
        }

        IsEating = true;
        anim?.Play(Names?.animEat ?? "Eat", false, 1f, endOneShot ??= EndOneShot);
    }

    /// <summary>The cast: the hanging hook shows, taps are blocked, "ReelOut" plays once, then the idle resumes without it.</summary>
    public void HookDown()
    {
        // The cast replaces any one-shot playing (its end will never come), so its flag goes with it.
        EndOneShotFlags();
        mixAndMatchSkin?.SetSkin(true);
        MainScreen.ShowBlocker(true);
        endCast ??= () =>
        {
            mixAndMatchSkin?.SetSkin(false);
            PlayIdle();
        };
        anim?.Play(Names?.animHookDown ?? SpineAnim.ReelOutEvent, false, 1f, endCast);
    }

    /// <summary>The reel-in: taps are let through again, the hook shows and "ReelIn" plays once.</summary>
    public void HookUp()
    {
        EndOneShotFlags();
        MainScreen.ShowBlocker(false);
        mixAndMatchSkin?.SetSkin(true);
        endReel ??= PlayIdle;
        anim?.Play(Names?.animHookUp ?? SpineAnim.ReelInEvent, false, 1f, endReel);
    }

    public void SetLayerZoomIn() => SetLayer("UI");

    public void SetLayerZoomOut() => SetLayer("Ship");

    /// <summary>The idle loop again, and the look with or without the fishing gear (the tutorials use it).</summary>
    public void EnableHook(bool Visiable)
    {
        EndOneShotFlags();
        anim?.Play(Visiable ? MainIdle : RandomIdle(), true, 1f, null);
        mixAndMatchSkin?.CallStart(resource?.ID ?? "", -1, -1, Visiable, Visiable ? 0 : -1);
    }

    private void EndOneShot()
    {
        EndOneShotFlags();
        PlayIdle();
    }

    private void EndOneShotFlags() => IsPet = IsBath = IsEating = false;

    private void PlayIdle() => anim?.Play(IsMain ? MainIdle : RandomIdle(), true, 1f, null);

    private static string RandomIdle() => Names?.GetRandomIdle() ?? MainIdle;

    private void SetLayer(string layer)
    {
        if (mixAndMatchSkin?.mesh is { } mesh)
        {
            mesh.SortingLayerName = layer;
        }
    }

    protected override void OnCloned(CloneContext context)
    {
        trfCat = context.RemapOrNull(trfCat);
        anim = context.RemapOrNull(anim);
        mixAndMatchSkin = context.RemapOrNull(mixAndMatchSkin);
        // The cached callbacks are bound to the source object; a clone that kept them would send
        // the source back to idle instead of itself.
        endOneShot = endCast = endReel = null;
    }
}
