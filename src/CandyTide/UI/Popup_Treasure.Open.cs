using System.Numerics;
using CandyTide.Core;
using CandyTide.Engine.Core;
using CandyTide.Engine.Tweening;
using CandyTide.Run;
using CandyTide.Services;

namespace CandyTide.UI;

// The opening: the chest grows, shakes and shrinks away, then the rewards dialog pays what it held; once that dialog
// has closed, the treasure popup closes too.
public sealed partial class Popup_Treasure
{
    private Action? grown;
    private Action? shaken;
    private Action? swelled;
    private Action? gone;
    private Action? rewardsClosed;

    /// <summary>The chest's opening animation, ending in <see cref="GetChest"/>.</summary>
    public void EffectOpenTreasureBox()
    {
        if (IsOpening)
        {
            return;
        }

        IsOpening = true;
        twe.Kill();
        if (UIMainGame.Instance?.btnTreasure is { } button)
        {
            Tweens.Kill(button.Transform);
            button.GameObject.SetActive(false);
        }

        mainPopup?.SetActive(false);
        btnClose?.GameObject.SetActive(false);
        animCollect?.SetActive(true);
        SoundManager.Instance?.PlayOnCamera(SoundId.TreasureOpening);
        if (imgTreasure is null)
        {
            GetChest();
            return;
        }

        imgTreasure.GameObject.SetActive(true);
        imgTreasure.Transform.LocalScale = Vector3.One;
        imgTreasure.Transform.DOScale(1.5f, 1f).OnComplete(grown ??= Grown);
    }

    /// <summary>
    /// The chest pays: today's chest count and the daily quests go up, what it held goes to the rewards dialog and the
    /// treasure is gone at once (a save between the two can no longer keep a treasure already paid).
    /// </summary>
    public void GetChest()
    {
        SoundManager.Instance?.PlayOnCamera(SoundId.ChestPaid);
        var data = GameData.Instance;
        if (data is null)
        {
            return;
        }

        var received = Popup_Received.Instance;
        received?.EndAnimComplete.Add(rewardsClosed ??= Confirm);
        var rewards = data.questModel.OpenTreasure();
        UIMainGame.Instance?.SetUI();
        if (rewards.Count == 0 || received is null)
        {
            received?.EndAnimComplete.Remove(rewardsClosed!);
            Confirm();
        }
    }

    /// <summary>Done with this treasure: the popup closes, the main screen's treasure button goes, the handler comes off.</summary>
    public void Confirm()
    {
        twe.Kill();
        Unsubscribe();
        IsOpening = false;
        if (UIMainGame.Instance is { } ui)
        {
            ui.btnTreasure?.GameObject.SetActive(false);
            ui.SetUI();
        }

        animCollect?.SetActive(false);
        if (GameObject.ActiveSelf)
        {
            DialogManager.Instance?.CloseDialog(this);
        }
    }

    private void Grown()
    {
        imgTreasure?.Transform.DOPunchRotation(new Vector3(0f, 0f, 6f), 2f, 6, 0f).OnComplete(shaken ??= Shaken);
    }

    private void Shaken() => imgTreasure?.Transform.DOScale(1.5f, 0.1f).OnComplete(swelled ??= Swelled);

    private void Swelled() => imgTreasure?.Transform.DOScale(0f, 0.2f).OnComplete(gone ??= Gone);

    private void Gone()
    {
        if (imgTreasure is not null)
        {
            Tweens.Kill(imgTreasure.Transform);
        }

        GetChest();
        imgTreasure?.GameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        Unsubscribe();
        twe.Kill();
        base.OnDestroy();
    }

    protected override void OnCloned(CloneContext context)
    {
        base.OnCloned(context);
        resource = null;
        txtTime = context.RemapOrNull(txtTime);
        txtGemRqm = context.RemapOrNull(txtGemRqm);
        btnWatchAds = context.RemapOrNull(btnWatchAds);
        btnOpenNow = context.RemapOrNull(btnOpenNow);
        mainPopup = context.RemapOrNull(mainPopup);
        mainBorder = context.RemapOrNull(mainBorder);
        animCollect = context.RemapOrNull(animCollect);
        imgTreasure = context.RemapOrNull(imgTreasure);
        imgAds = context.RemapOrNull(imgAds);
        txtAds = context.RemapOrNull(txtAds);
        goGemRqm = context.RemapOrNull(goGemRqm);
        imgBtnOpen = context.RemapOrNull(imgBtnOpen);
        sprBtnOnOff = new List<Engine.Rendering.Sprite?>(sprBtnOnOff);
        btnClose = context.RemapOrNull(btnClose);
        imgChest = context.RemapOrNull(imgChest);
        rectWatchAds = context.RemapOrNull(rectWatchAds);
        goTime = context.RemapOrNull(goTime);
        twe = default;
        tick = null;
        showAds = null;
        grown = shaken = swelled = gone = rewardsClosed = null;
        IsOpening = false;
        EndCD = false;
    }
}
