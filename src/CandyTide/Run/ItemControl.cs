/*
 * Dresses a spawned item from its Element record, as a plain picture or as a cat skin, and sets it
 * swimming from side to side. CallStart starts an endless tween under a group id shared by the
 * items; Hooked kills that whole group, hangs the item on the given transform and starts a swing
 * of its own.
 */
using System.Numerics;
using CandyTide.Catalog;
using CandyTide.Core;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Physics;
using CandyTide.Engine.Rendering;
using CandyTide.Engine.Tweening;

namespace CandyTide.Run;

/// <summary>An item of the band spawner: it swims sideways within its limits until hooked.</summary>
public sealed class ItemControl : Behaviour
{
    /// <summary>Every item's swim; stopped when one of them leaves the view.</summary>
    public const string TweenGroup = "200";

#pragma warning disable IDE1006 // the item's field names
    public float limitX = 2.5f;
    public float minTime = 0.5f;
    public float maxTime = 1.5f;
    public SpriteRenderer? sprIcon;
    public MixAndMatchSkin? matchSkin;
    public int coin;
    public Element? info;

    /// <summary>[0] picture, [1] cat.</summary>
    public List<GameObject> goItem = new();
    public Tween tw;
#pragma warning restore IDE1006

    public void CallStart(Element info)
    {
        this.info = info;
        bool cat = info.Type == ElementType.Cat;
        if (cat)
        {
            // The -1 indexes and the false leave out clothes, hat and hook, so just the cat's body
            // is dressed.
            matchSkin?.CallStart(info.IDCat, -1, -1, false, -1);
        }
        else if (sprIcon is not null)
        {
            sprIcon.Sprite = GameData.Instance?.GameAssetModel.GetImageElementByID(info.ID);
        }

        GameObject.Name = info.ID;
        if (goItem.Count > 1)
        {
            goItem[1].SetActive(cat);
            goItem[0].SetActive(!cat);
        }

        coin = info.Coin;
        // x0 does not move the item; its sign picks the side to swim to. With limitX 2.5, an x0 of
        // 1.2 gives a target between -1 and -2.5, and -0.7 gives one between 1 and 2.5.
        float x0 = GameRandom.Range(-limitX, limitX);
        float target = x0 > 0 ? GameRandom.Range(-1f, -limitX) : GameRandom.Range(1f, limitX);
        float duration = GameRandom.Range(minTime, maxTime);
        tw = Transform.DOLocalMoveX(target, duration).SetLoops(-1, LoopType.Yoyo).SetId(TweenGroup);
    }

    /// <summary>On the hook: it hangs there, stops every item's swim, stops taking touches and swings.</summary>
    public void Hooked(Transform tr)
    {
        Transform.SetParent(tr, worldPositionStays: true);
        Transform.Position = tr.Position;
        // Has to come before the swing starts and covers this item's own swim too, which would
        // otherwise pull it off the hook.
        Tweens.KillById(TweenGroup);
        if (GetComponent<CapsuleCollider2D>() is { } capsule)
        {
            capsule.Enabled = false;
        }

        GameplayController.Instance?.elementSpawn?.list_Items.Remove(GameObject);
        // Carries no group id, so hooking another item later does not stop this swing.
        Transform.DOLocalRotate(new Vector3(0, 0, 90f), 0.5f).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void OnCloned(CloneContext context)
    {
        sprIcon = context.RemapOrNull(sprIcon);
        matchSkin = context.RemapOrNull(matchSkin);
        goItem = context.RemapList(goItem);
        // The handle belongs to the template's tween; the clone gets its own in CallStart.
        tw = default;
    }
}
