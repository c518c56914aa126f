/*
 * Flies one pooled special catch out of the water and hands the screen back when it arrives. Each
 * CallStart method dresses the object and starts a tween whose completion callback does the rest:
 * BoxLanded for a box, BottleUp then BottleGrown for a bottle, CatLanded for a cat. Those last
 * steps kill the tweens, despawn the object and bring the play button back. The bottle and cat
 * flights also raise the screen blocker at the start, so their chains must reach the end to lower
 * it.
 */
using System.Numerics;
using CandyTide.Catalog;
using CandyTide.Core;
using CandyTide.Engine.Core;
using CandyTide.Engine.Physics;
using CandyTide.Engine.Pooling;
using CandyTide.Engine.Rendering;
using CandyTide.Engine.Tweening;
using CandyTide.Services;
using CandyTide.UI;

namespace CandyTide.Run;

/// <summary>
/// The flight of a chest, a bottle or a rescued cat from the water: a box to the treasure button, a bottle up into a
/// burst of light that opens the trade, a cat onto its place on the deck.
/// </summary>
public sealed class ElementSpecialCollectControl : Behaviour
{
#pragma warning disable IDE1006 // the flight's field names
    public Rigidbody2D? rigidbody2D;
    public SpriteRenderer? render;

    /// <summary>The bottle's picture.</summary>
    public Sprite? chestBottle;

    /// <summary>Where a box flies to: the treasure button.</summary>
    public Vector2 posChestBox;
#pragma warning restore IDE1006

    /// <summary>
    /// Kept from CallStartCat because the landing callback takes no argument and needs the cat's
    /// place again.
    /// </summary>
    private string catID = "";
    /// <summary>
    /// Each callback is created on first use and kept, so later flights of the same pooled object
    /// reuse it.
    /// </summary>
    private Action? boxLanded;
    private Action? bottleUp;
    private Action? bottleGrown;
    private Action? catLanded;
    private Action? lightGrown;
    private Action? rotated;

    private static UIMainGame? Ui => UIMainGame.Instance;

    public void CallStartChestBox(Element e)
    {
        // Read afresh for each box; without the button the last stored target stands.
        if (Ui?.btnTreasure is { } treasure)
        {
            var p = treasure.Transform.Position;
            posChestBox = new Vector2(p.X, p.Y);
        }

        if (render is not null)
        {
            render.Sprite = GameData.Instance?.GameAssetModel.GetImageElementByID(e.ID);
        }

        Transform.LocalScale = new Vector3(0.5f, 0.5f, 0.5f);
        Transform.Position = ElementRigibodyControl.StartPosition;
        Jump(posChestBox, Module.EasyRandom(5f, 10f), Module.EasyRandom(0.5f, 1.5f), boxLanded ??= BoxLanded);
    }

    /// <summary>The bottle rises into the light burst; <paramref name="e"/> is not read (every bottle looks alike).</summary>
    public void CallStartChestBottle(Element e)
    {
        MainScreen.ShowBlocker(true);
        if (render is not null)
        {
            render.Sprite = chestBottle;
        }

        Transform.Position = ElementRigibodyControl.StartPosition;
        Transform.LocalScale = new Vector3(0.2f, 0.2f, 0.2f);
        // The first of two stages: 1 second of rising, then 1.5 seconds of growth in BottleUp, so
        // the blocker stays up for about 2.5 seconds.
        Transform.DOMoveY(4f, 1f).OnComplete(bottleUp ??= BottleUp);
    }

    public void CallStartCat(Element e)
    {
        MainScreen.ShowBlocker(true);
        catID = e.IDCat;
        if (render is not null)
        {
            render.Sprite = GameData.Instance?.GameAssetModel.GetImageIconCatByID(e.IDCat);
        }

        SoundManager.Instance?.PlayFx(SoundId.CatFlies);
        var to = CatManager.Instance?.PosCatUnlock(e.IDCat) ?? Vector3.Zero;
        Transform.LocalRotation = 0f;
        // No start position is set here, so the jump leaves from wherever the object stands.
        Transform.DOJump(to, 5f, 1, Module.EasyRandom(1.5f, 2f)).OnComplete(catLanded ??= CatLanded);
        // The turn lasts 2 seconds and the jump 1.5 to 2, so the landing usually comes first and
        // CatLanded cuts the turn short.
        Transform.DORotate(new Vector3(0f, 0f, 30f), 2f).OnComplete(rotated ??= KillOwnTweens);
    }

    private void Jump(Vector2 to, float power, float duration, Action landed)
    {
        // The tween's target is the body when there is one, otherwise the Transform, which is why
        // KillBodyTweens covers both.
        if (rigidbody2D is { } body)
        {
            body.DOJump(to, power, 1, duration).OnComplete(landed);
        }
        else
        {
            Transform.DOJump(new Vector3(to, 0f), power, 1, duration).OnComplete(landed);
        }
    }

    private void BoxLanded()
    {
        SoundManager.Instance?.PlayOnCamera(SoundId.ChestLands);
        var ui = Ui;
        ui?.btnTreasure?.GameObject.SetActive(true);
        ui?.EffectChestBox();
        KillBodyTweens();
        ObjectPool.Instance.Despawn(GameObject);
        ui?.SetUI();
        MainScreen.ShowPlayButton(true);
    }

    private void BottleUp()
    {
        var light = Ui?.effectLight;
        if (light is not null)
        {
            light.SetActive(true);
            // The previous burst left the light at scale 2; without this reset the next one would
            // have nothing to grow.
            light.Transform.LocalScale = Vector3.One;
        }

        SoundManager.Instance?.PlayOnCamera(SoundId.BottleLight);
        if (light is not null)
        {
            var t = light.Transform;
            t.DOScale(2f, 1f).OnComplete(lightGrown ??= LightGrown);
        }

        // Started even when there is no light, since BottleGrown opens the trade and lowers the
        // blocker. It outlasts the light's 1 second growth, so LightGrown runs before the light is
        // hidden.
        Transform.DOScale(0.5f, 1.5f).OnComplete(bottleGrown ??= BottleGrown);
    }

    private void LightGrown()
    {
        if (Ui?.effectLight is { } light)
        {
            Tweens.Kill(light.Transform);
        }
    }

    private void BottleGrown()
    {
        Transform.LocalScale = new Vector3(0.2f, 0.2f, 0.2f);
        // Tweens go before the despawn, so none is left moving the object once the pool hands it
        // out again.
        Tweens.Kill(Transform);
        ObjectPool.Instance.Despawn(GameObject);
        var ui = Ui;
        ui?.ActionBtnEvent();
        ui?.btnEvent?.GameObject.SetActive(true);
        ui?.effectLight?.SetActive(false);
        MainScreen.ShowBlocker(false);
        MainScreen.ShowPlayButton(true);
    }

    private void CatLanded()
    {
        var place = CatManager.Instance?.PosCatUnlock(catID) ?? Transform.Position;
        if (BackgroundManager.Instance?.animCat is { } burst)
        {
            burst.Transform.Position = place;
            burst.Play();
        }

        KillOwnTweens();
        ObjectPool.Instance.Despawn(GameObject);
        // Undoes the tilt of the flight; the box and bottle starts set position and scale but not
        // rotation.
        Transform.LocalRotation = 0f;
        if (GameData.Instance?.shipModel.ShipOnMap is { } ship)
        {
            // Passes the level the ship already has, as GameManager.Start does, so no level is
            // gained here.
            ShipControl.Instance?.UpgradeLevelShip(ship.Level);
        }

        MainScreen.ShowBlocker(false);
        MainScreen.ShowPlayButton(true);
    }

    private void KillOwnTweens() => Tweens.Kill(Transform);

    private void KillBodyTweens()
    {
        if (rigidbody2D is not null)
        {
            Tweens.Kill(rigidbody2D);
        }

        Tweens.Kill(Transform);
    }

    protected override void OnCloned(CloneContext context)
    {
        rigidbody2D = context.RemapOrNull(rigidbody2D);
        render = context.RemapOrNull(render);
        catID = "";
        // A delegate copied from the source would still call the source's methods, so the clone
        // builds its own on first use.
        boxLanded = bottleUp = bottleGrown = catLanded = lightGrown = rotated = null;
    }
}
