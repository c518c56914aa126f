using System.Numerics;
using CandyTide.Catalog;
using CandyTide.Core;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Tweening;
using CandyTide.Engine.UI;
using CandyTide.Run;
using CandyTide.Services;

namespace CandyTide.UI;

// What a seed or a tool does when it is dropped on the pot, and the small animations of the hand, the racket and the
// shovel. A drop whose condition fails does nothing (the dragged picture goes home all the same).
public sealed partial class TaskTreePot : IDrop, IDropHandler
{
    /// <summary>Where the hand lifts the flower to, and where the shovel digs and comes back to (cell units).</summary>
    public const float HandLift = 160f;
    public static readonly Vector2 ShovelDig = new(55f, 85f);
    public static readonly Vector2 ShovelBack = new(80f, 113f);

    private Vector2 handHome;
    private bool handHomeKnown;
    private Action? harvested;
    private Action? handFaded;
    private Action? treeFaded;
    private Action? swung;
    private Action? dug;
    private Action? shovelBack;

    /// <summary>The drop reaches the cell under the pointer with the dragged picture's kind and what it carries.</summary>
    public void OnDrop(PointerEventData eventData)
    {
        if (eventData.PointerDrag?.GetComponent<UIDragDrop>() is { } udd)
        {
            OnDrop(udd.Type, udd.data);
        }
    }

    public void OnDrop(DropType Type, object? data)
    {
        if (treePot is null)
        {
            return;
        }

        switch (Type)
        {
            case DropType.Seed:
                ActionUDDSeed(data as string);
                break;
            case DropType.Water:
                ActionUDDWater();
                break;
            case DropType.Harvest:
                ActionUDDHarvest();
                break;
            case DropType.Catching:
                ActionUDDCatching();
                break;
            case DropType.Cancel:
                ActionUDDCancel();
                break;
        }
    }

    /// <summary>A held seed on an empty pot is planted; the seed bar shows one fewer.</summary>
    public void ActionUDDSeed(string? IDSeed)
    {
        var pot = treePot;
        var data = GameData.Instance;
        if (pot is null || pot.HaveTree || data is null
            || data.inventoryModel.GetNumberInventorysByID(IDSeed, InventoryModel.KindSeed) < 1)
        {
            return;
        }

        SoundManager.Instance?.PlayFx(SoundId.SeedPlanted);
        pot.PlantTree(IDSeed);
        KillTW();
        SetUI();
        if (pot.HaveTree)
        {
            particle?.Play();
        }

        Popup_TreePot.Instance?.ShowSeeds();
        data.RequestSave();
    }

    /// <summary>The watering can on a stage that waits for its water.</summary>
    public void ActionUDDWater()
    {
        var pot = treePot;
        if (pot is null || !pot.HasSpray)
        {
            return;
        }

        SoundManager.Instance?.PlayFx(SoundId.Watering);
        water?.Play();
        pot.Water();
        KillTW();
        SetUI();
        GameData.Instance?.RequestSave();
    }

    /// <summary>The hand on a ready flower: it lifts the flower out and fades; the rewards dialog gives it.</summary>
    public void ActionUDDHarvest()
    {
        var pot = treePot;
        if (pot is null || !pot.IsHarvest || hand is null || treeInHand is null || Busy)
        {
            return;
        }

        Busy = true;
        SoundManager.Instance?.PlayFx(SoundId.Harvest);
        var rt = hand.RectTransform;
        if (!handHomeKnown)
        {
            handHome = rt.AnchoredPosition;
            handHomeKnown = true;
        }

        rt.AnchoredPosition = handHome;
        hand.Color = Color.White;
        treeInHand.Color = Color.White;

        // The flower leaves its pot in the paw; the pot stays behind, empty.
        var art = GameData.Instance?.GameAssetModel;
        treeInHand.Sprite = art?.GetImageIconFlowerByID(pot.Tree.IDFlower) ?? treeInHand.Sprite;
        if (imgIconTree is not null)
        {
            imgIconTree.Sprite = sprSeed;
        }

        hand.GameObject.SetActive(true);
        rt.DOAnchorPosY(HandLift, 0.5f).OnComplete(harvested ??= Harvested);
        hand.DOFade(0f, 0.5f).OnComplete(handFaded ??= HandFaded);
        treeInHand.DOFade(0f, 0.5f).OnComplete(treeFaded ??= TreeFaded);
    }

    /// <summary>The racket on an insect: one swing catches it.</summary>
    public void ActionUDDCatching()
    {
        var pot = treePot;
        if (pot is null || !pot.HaveInsect || racket is null || Busy)
        {
            return;
        }

        Busy = true;
        SoundManager.Instance?.PlayFx(SoundId.InsectCaught);
        racket.Transform.LocalRotation = 0f;
        racket.GameObject.SetActive(true);
        racket.Transform.DORotate(new Vector3(0f, 0f, 30f), 0.5f).OnComplete(swung ??= Swung);
    }

    /// <summary>The shovel on a planted pot asks before the tree is dug out.</summary>
    public void ActionUDDCancel()
    {
        var pot = treePot;
        if (pot is null || !pot.HaveTree || Busy)
        {
            return;
        }

        Popup_Remove_Tree.Instance?.Show();
        Popup_Remove_Tree.Instance?.CallStart(pot, this);
    }

    /// <summary>After the removal was confirmed: the shovel digs, the pot empties (nothing comes back) and it returns.</summary>
    public void ActionRemoveTree()
    {
        if (shovel is null || Busy)
        {
            return;
        }

        Busy = true;
        shovel.RectTransform.AnchoredPosition = ShovelBack;
        shovel.GameObject.SetActive(true);
        shovel.RectTransform.DOAnchorPos(ShovelDig, 0.5f).OnComplete(dug ??= Dug);
    }

    /// <summary>A harvest, a swing or a dig is under way on this cell (the garden does not close meanwhile).</summary>
    public bool Busy { get; private set; }

    private void Harvested()
    {
        Busy = false;
        var pot = treePot;
        if (pot is null)
        {
            return;
        }

        pot.Harvest();
        ResetUI();
        GameData.Instance?.RequestSave();
    }

    private void HandFaded()
    {
        if (hand is not null)
        {
            hand.Color = Color.White;
        }
    }

    private void TreeFaded()
    {
        if (hand is null || treeInHand is null)
        {
            return;
        }

        Tweens.Kill(hand);
        Tweens.Kill(treeInHand);
        treeInHand.Color = Color.White;
        hand.RectTransform.AnchoredPosition = handHome;
        hand.GameObject.SetActive(false);
    }

    private void Swung()
    {
        Busy = false;
        if (racket is not null)
        {
            racket.GameObject.SetActive(false);
            racket.Transform.LocalRotation = 0f;
        }

        if (treePot is not { } pot)
        {
            return;
        }

        pot.Catching();
        KillTW();
        SetUI();
        GameData.Instance?.RequestSave();
    }

    private void Dug()
    {
        treePot?.CancelTree();
        GameData.Instance?.RequestSave();
        Popup_TreePot.Instance?.ResetUITreepot();
        shovel?.RectTransform.DOAnchorPos(ShovelBack, 0.5f).OnComplete(shovelBack ??= ShovelHome);
    }

    private void ShovelHome()
    {
        Busy = false;
        if (shovel is not null)
        {
            Tweens.Kill(shovel.RectTransform);
            shovel.GameObject.SetActive(false);
        }

        KillTW();
        SetUI();
    }

    protected override void OnCloned(CloneContext context)
    {
        base.OnCloned(context);
        treePot = null;
        imgWater = context.RemapOrNull(imgWater);
        imgInsect = context.RemapOrNull(imgInsect);
        imgIconTree = context.RemapOrNull(imgIconTree);
        txtValueTime = context.RemapOrNull(txtValueTime);
        gTreePot = context.RemapOrNull(gTreePot);
        gTreePotTime = context.RemapOrNull(gTreePotTime);
        water = context.RemapOrNull(water);
        hand = context.RemapOrNull(hand);
        treeInHand = context.RemapOrNull(treeInHand);
        shovel = context.RemapOrNull(shovel);
        racket = context.RemapOrNull(racket);
        btnShowDetail = context.RemapOrNull(btnShowDetail);
        particle = context.RemapOrNull(particle);
        goTreePot = context.RemapOrNull(goTreePot);
        txtName = context.RemapOrNull(txtName);
        objLockTree = context.RemapOrNull(objLockTree);
        twe = default;
        tick = showDetail = harvested = handFaded = treeFaded = swung = dug = shovelBack = null;
        handHomeKnown = false;
        Busy = false;
        levelShown = -1;
    }
}
