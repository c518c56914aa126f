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

/// <summary>
/// The sea chart: a tile per map, the reveal of a newly earned map, the pin on the chosen one and the voyage to it;
/// a locked map shows what it asks for, and maps past the third answer with a coming-soon panel.
/// </summary>
public sealed class Popup_Map : Dialog<Popup_Map>
{
    /// <summary>The reveal's backdrop: black at 200 of 255.</summary>
    public const float BorderAlpha = 0.78431374f;

    /// <summary>Maps past this many answer travel with the coming-soon panel.</summary>
    public const int TravelMaps = 3;

#pragma warning disable IDE1006 // the screen's field names are part of the game's vocabulary
    public List<TaskMap> taskMaps = new();
    public List<Map> source = new();
    public int IndexSelectionNow;
    public Popup_MnMapRpm? Popup_MnMapRpm;

    /// <summary>The reveal's confirm button.</summary>
    public UIButton? btnConfirm;
    public GameObject? goNewMap;
    public ShineEffect? ptcShine;
    public RectTransform? rectIconNewMap;
    public Image? imgIconNewMap;
    public Text? txtLevel;
    public Text? txtName;
    public Image? imgBorder;
    public Popup_MnComingSoon? popup_MnComing;
    public UIButton? btnClose;
#pragma warning restore IDE1006

    private Action? setUIMap;
    private Action? sailOut;
    private Action? finishReveals;
    private Tween confirmDelay;

    /// <summary>Voyages started from this screen (the player bot reports them).</summary>
    public int Voyages { get; private set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (IsDestroyed)
        {
            return;
        }

        btnClose?.SetUpEvent(CloseScreen);

        // Heard for the screen's whole life: a save taken during a lock's punch must not find the map neither
        // earned nor open.
        finishReveals ??= FinishReveals;
        GameData.SaveStarting += finishReveals;
    }

    protected override void OnDestroy()
    {
        GameData.SaveStarting -= finishReveals;
        confirmDelay.Kill();
        base.OnDestroy();
    }

    /// <summary>Prepares the screen; the tiles are filled once it has popped in.</summary>
    public void CallStart()
    {
        Popup_MnMapRpm?.OnBackPress();
        popup_MnComing?.Close();
        UIMainGame.Instance?.UnEffectUnlockNewMap();
        var maps = GameData.Instance?.mapModel;
        source = maps?.Maps ?? new List<Map>();
        IndexSelectionNow = maps?.MapNow ?? 0;
        OnOpenComplete.Clear();
        OnOpenComplete.Add(setUIMap ??= SetUIMap);
        OnCloseComplete.Clear();
        btnConfirm?.SetUpEvent(ActionBtnConfirm);
        confirmDelay.Kill();
        goNewMap?.SetActive(false);
    }

    public void SetUIMap()
    {
        int now = GameData.Instance?.mapModel.MapNow ?? 0;
        for (int i = 0; i < taskMaps.Count; i++)
        {
            bool shown = i < source.Count;
            taskMaps[i].GameObject.SetActive(shown);
            if (shown)
            {
                taskMaps[i].CallStart(source[i], i == now);
            }
        }
    }

    /// <summary>Moves the pin to tile <paramref name="index"/>.</summary>
    public void OnClickChooseMap(int index)
    {
        if (index < 0 || index >= taskMaps.Count)
        {
            return;
        }

        taskMaps[index].IsSelection = true;
        taskMaps[index].PinStatus(true);
        if (IndexSelectionNow >= 0 && IndexSelectionNow < taskMaps.Count && IndexSelectionNow != index)
        {
            taskMaps[IndexSelectionNow].IsSelection = false;
            taskMaps[IndexSelectionNow].PinStatus(false);
        }

        IndexSelectionNow = index;
    }

    /// <summary>The start of a reveal: the overlay shows, dark-free and empty, waiting for the lock to open.</summary>
    public void LockClick()
    {
        goNewMap?.SetActive(true);
        if (imgBorder is not null)
        {
            imgBorder.DOKill();
            imgBorder.Color = new Color(0f, 0f, 0f, 0f);
        }

        btnConfirm?.GameObject.SetActive(false);
        ptcShine?.Stop();
        if (rectIconNewMap is not null)
        {
            rectIconNewMap.DOKill();
            rectIconNewMap.LocalScale = Vector3.Zero;
        }

        SetText(txtLevel, "");
        SetText(txtName, "");
    }

    /// <summary>The reveal: the backdrop darkens, the map's number and big icon pop with a shine, then its name and the confirm button.</summary>
    public void UnlockingMap(Map map)
    {
        var art = GameData.Instance?.GameAssetModel;
        if (imgIconNewMap is not null)
        {
            imgIconNewMap.Sprite = art?.GetSprIconMap(map.IndexMap - 1);
        }

        if (imgBorder is null || rectIconNewMap is null)
        {
            return;
        }

        var border = imgBorder;
        var icon = rectIconNewMap;
        border.DOColor(new Color(0f, 0f, 0f, BorderAlpha), 0.1f).OnComplete(() =>
        {
            border.DOKill();
            SetText(txtLevel, Num(map.IndexMap));
            icon.DOScale(1.2f, 0.1f).OnComplete(() =>
            {
                ptcShine?.Play();
                SoundManager.Instance?.PlayFx(SoundId.Rewards);
                icon.DOScale(1f, 0.1f).OnComplete(() =>
                {
                    SetText(txtName, map.Name);
                    icon.DOKill();
                    confirmDelay = Tweens.DelayedCall(0.2f, () => btnConfirm?.GameObject.SetActive(true), unscaled: true);
                });
            });
        });
    }

    public void ActionBtnConfirm()
    {
        btnConfirm?.GameObject.SetActive(false);
        if (rectIconNewMap is not { } icon)
        {
            goNewMap?.SetActive(false);
            return;
        }

        icon.DOScale(1.2f, 0.1f).OnComplete(() => icon.DOScale(0f, 0.1f).OnComplete(() =>
        {
            icon.DOKill();
            confirmDelay = Tweens.DelayedCall(0.1f, () =>
            {
                ptcShine?.Stop();
                goNewMap?.SetActive(false);
            }, unscaled: true);
        }));
    }

    /// <summary>Travels to map <paramref name="index"/>: the models take its data and the ship sails out once the screen has closed.</summary>
    public void NextMap(int index)
    {
        var data = GameData.Instance;
        if (data is null || index < 0 || index >= data.mapModel.Maps.Count)
        {
            return;
        }

        data.mapModel.ChangeUlitMap(index);
        Voyages++;
        UIMainGame.Instance?.SetUI();
        OnCloseComplete.Add(sailOut ??= SailOut);
        data.RequestSave();
        base.OnBackPressed();
    }

    /// <summary>The requirements of the locked map at <paramref name="index"/>.</summary>
    public void ShowMapRqm(int index) => Popup_MnMapRpm?.CallStart(index);

    /// <summary>The coming-soon panel, for a voyage to a map not built yet.</summary>
    public void ShowComingSoon() => popup_MnComing?.CallStart();

    /// <summary>The back key closes an open panel first, then the screen.</summary>
    public override void OnBackPressed()
    {
        if (IsAnimating)
        {
            return;
        }

        if (Popup_MnMapRpm is { GameObject.ActiveSelf: true } rqm)
        {
            rqm.OnBackPress();
            return;
        }

        if (popup_MnComing is { GameObject.ActiveSelf: true } coming)
        {
            coming.Close();
            return;
        }

        base.OnBackPressed();
    }

    /// <summary>However the screen closes, the models hold the current map's data again.</summary>
    public override void Close()
    {
        if (!IsAnimating && GameObject.ActiveSelf)
        {
            Popup_MnMapRpm?.OnBackPress();
            popup_MnComing?.Close();
        }

        base.Close();
    }

    private void CloseScreen() => base.OnBackPressed();

    private static void SailOut() => BackgroundAnimation.Instance?.ShipMoveOutSide();

    private void FinishReveals()
    {
        foreach (var tile in taskMaps)
        {
            tile.FinishUnlock();
        }
    }

    private static void SetText(Text? text, string value)
    {
        if (text is not null)
        {
            text.Value = value;
        }
    }

    private static string Num(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    protected override void OnCloned(CloneContext context)
    {
        base.OnCloned(context);
        taskMaps = context.RemapList(taskMaps);
        source = new List<Map>();
        Popup_MnMapRpm = context.RemapOrNull(Popup_MnMapRpm);
        btnConfirm = context.RemapOrNull(btnConfirm);
        goNewMap = context.RemapOrNull(goNewMap);
        ptcShine = context.RemapOrNull(ptcShine);
        rectIconNewMap = context.RemapOrNull(rectIconNewMap);
        imgIconNewMap = context.RemapOrNull(imgIconNewMap);
        txtLevel = context.RemapOrNull(txtLevel);
        txtName = context.RemapOrNull(txtName);
        imgBorder = context.RemapOrNull(imgBorder);
        popup_MnComing = context.RemapOrNull(popup_MnComing);
        btnClose = context.RemapOrNull(btnClose);
        setUIMap = sailOut = finishReveals = null;
        confirmDelay = default;
    }
}
