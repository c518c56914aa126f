using CandyTide.Core;
using CandyTide.Engine.Core;
using CandyTide.Engine.Rendering;
using CandyTide.Engine.Tweening;
using CandyTide.Engine.UI;
using CandyTide.Garden;

namespace CandyTide.UI;

/// <summary>
/// One pot of the garden: the plant's stage picture with its name, the water and insect signs and the countdown of
/// its stage, or a locked slot. Its once-a-second timer (on the unscaled clock) steps the pot's growth: a stage that
/// has run out gives way to the next, one a second, and after the last the flower is ready ("Finish!"). The timer
/// runs only while the cell is shown, and a cell never has two.
/// </summary>
public sealed partial class TaskTreePot : Behaviour
{
    public const string FinishText = "Finish!";

#pragma warning disable IDE1006 // the cell's field names
    /// <summary>The pot shown; none for a locked slot.</summary>
    public TreePot? treePot;
    public Image? imgWater;
    public Image? imgInsect;
    public Image? imgIconTree;
    public Text? txtValueTime;

    /// <summary>The plant group and the countdown group.</summary>
    public GameObject? gTreePot;
    public GameObject? gTreePotTime;

    /// <summary>The picture of a pot with nothing planted.</summary>
    public Sprite? sprSeed;
    public UiBurst? water;
    public Image? hand;
    public Image? treeInHand;
    public Image? shovel;
    public Image? racket;
    public UIButton? btnShowDetail;
    public UiBurst? particle;
    public GameObject? goTreePot;
    public Text? txtName;
    public GameObject? objLockTree;
    public Tween twe;

    /// <summary>Seconds left in the current stage, as shown.</summary>
    public float time;
#pragma warning restore IDE1006

    private Action? tick;
    private Action? showDetail;
    private int levelShown = -1;

    /// <summary>The cell's timer is running.</summary>
    public bool IsTicking => twe.IsActive;

    /// <summary>Seconds the cell's timer has ticked since it was made.</summary>
    public int Ticks { get; private set; }

    public void CallStart(TreePot? pot)
    {
        KillTW();
        treePot = pot;
        if (pot is null)
        {
            Active(false);
            return;
        }

        Active(true);
        btnShowDetail?.SetUpEvent(showDetail ??= ShowGrowFaster);
        if (pot.HaveTree)
        {
            particle?.Play();
        }

        SetUI();
    }

    /// <summary>A pot shows its body; a locked slot its cover.</summary>
    public void Active(bool IsActive)
    {
        goTreePot?.SetActive(IsActive);
        objLockTree?.SetActive(!IsActive);
    }

    /// <summary>Everything anew from the pot, and the timer started again while it grows.</summary>
    public void SetUI()
    {
        KillTW();
        var pot = treePot;
        if (pot is null)
        {
            return;
        }

        if (pot.HaveTree)
        {
            SetText(txtName, pot.Tree.Name);
        }

        Signs(pot);
        ShowStage(pot);
        ShowGroups(pot);
        if (pot.IsHarvest)
        {
            Ready(pot);
            return;
        }

        if (!pot.HaveTree)
        {
            return;
        }

        time = pot.GetTime();
        Signs(pot);
        if (pot.Level < pot.Tree.Levels.Count)
        {
            SetText(txtValueTime, Module.SecondCustomToTime2((int)time));
        }

        // A hidden cell keeps no timer: the garden starts it again when it shows.
        if (GameObject.ActiveInHierarchy)
        {
            twe = Tweens.DelayedCall(1f, tick ??= Tick, unscaled: true, repeat: true);
        }
    }

    /// <summary>After a harvest: the signs and pictures of what the pot holds now.</summary>
    public void ResetUI()
    {
        var pot = treePot;
        if (pot is null)
        {
            return;
        }

        Signs(pot);
        ShowStage(pot);
        ShowGroups(pot);
    }

    public void KillTW()
    {
        twe.Kill();
        twe = default;
    }

    protected override void OnDisable() => KillTW();

    /// <summary>Shown again (the garden back from under another screen): a growing pot ticks again, read afresh.</summary>
    protected override void OnEnable()
    {
        if (treePot is { HaveTree: true, IsHarvest: false } && !IsTicking)
        {
            SetUI();
        }
    }

    /// <summary>
    /// Once a second: the countdown is read again from the pot (an insect may have come and lengthened the stage);
    /// a stage that has run out gives way to the next, and after the last the flower is ready.
    /// </summary>
    private void Tick()
    {
        Ticks++;
        var pot = treePot;
        if (pot is null || !pot.HaveTree)
        {
            KillTW();
            return;
        }

        time = pot.UpdateGrowth();
        if (pot.IsHarvest)
        {
            Ready(pot);
            return;
        }

        Signs(pot);
        if (pot.Level != levelShown)
        {
            ShowStage(pot);
            ShowGroups(pot);
        }

        SetText(txtValueTime, Module.SecondCustomToTime2((int)time));
    }

    /// <summary>The flower is ready: "Finish!", no signs, the flower in its pot, and no timer.</summary>
    private void Ready(TreePot pot)
    {
        KillTW();
        pot.IsHarvest = true;
        SetText(txtValueTime, FinishText);
        imgWater?.GameObject.SetActive(false);
        imgInsect?.GameObject.SetActive(false);
        var flower = GameData.Instance?.GameAssetModel.GetImageIconFlowerWithPotsByID(pot.Tree.IDFlower);
        SetPicture(flower ?? sprSeed);
    }

    private void Signs(TreePot pot)
    {
        imgWater?.GameObject.SetActive(pot.HasSpray);
        imgInsect?.GameObject.SetActive(pot.HaveInsect);
    }

    /// <summary>The stage picture; a pot with no tree (or a stage outside its tree) shows the empty pot.</summary>
    private void ShowStage(TreePot pot)
    {
        levelShown = pot.Level;
        if (pot.Tree.ID.Length > 0 && pot.Level != -1 && pot.Level < pot.Tree.Levels.Count)
        {
            SetPicture(GameData.Instance?.GameAssetModel.GetImageIconTree(pot.Level) ?? sprSeed);
        }
        else
        {
            SetText(txtName, "");
            SetPicture(sprSeed);
        }
    }

    private void ShowGroups(TreePot pot)
    {
        gTreePot?.SetActive(pot.HaveTree);
        gTreePotTime?.SetActive(pot.HaveTree);
    }

    private void SetPicture(Sprite? sprite)
    {
        if (imgIconTree is not null)
        {
            imgIconTree.Sprite = sprite;
            imgIconTree.SetNativeSize();
        }

        if (treeInHand is not null)
        {
            treeInHand.Sprite = sprite;
        }
    }

    /// <summary>A tap on a growing pot offers to make it grow an hour faster.</summary>
    private void ShowGrowFaster()
    {
        var pot = treePot;
        if (pot is null || pot.ID.Length == 0 || pot.Tree is null)
        {
            return;
        }

        if (pot.Level != -1 && pot.Tree.ID.Length > 0 && !pot.IsHarvest)
        {
            Popup_TreeGrowFaster.Instance?.Show();
            Popup_TreeGrowFaster.Instance?.CallStart(pot.ID, (int)time);
        }
    }

    private static void SetText(Text? text, string value)
    {
        if (text is not null && !string.Equals(text.Value, value, StringComparison.Ordinal))
        {
            text.Value = value;
        }
    }
}
